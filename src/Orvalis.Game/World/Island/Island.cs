namespace Orvalis.Game.World;

public enum IslandState
{
    Unloaded,
    Loaded,
    Shown,
}

/// <summary>
/// Where one island of the island map stands, how near the ship must come for it to load and to show, and its
/// instance once loaded. Instances belong to the islands factory: hiding never unloads.
/// </summary>
public sealed class Island : Component
{
    public string islandResourceID = "";

    /// <summary>World units.</summary>
    public float lowLoadingRadius,
        showingRadius;

    public IslandState state;

    /// <summary>The radii in squares, squared.</summary>
    public int chunkedLowLoadingRadius,
        chunkedshowingRadius;

    public Vector2 chunkedPosition;
    public bool showOnLoad;
    public SceneObject? island;
    public TerrianIniter? terrainIniter;

    public void Init(int chunkSize)
    {
        int loading = (int)(lowLoadingRadius / chunkSize);
        int showing = (int)(showingRadius / chunkSize);
        (chunkedLowLoadingRadius, chunkedshowingRadius) = (loading * loading, showing * showing);
        UpdateChunkedPosition(chunkSize);
    }

    public void UpdateChunkedPosition(int chunkSize) =>
        chunkedPosition = ChunksController.ChunkOf(Owner.Position, chunkSize);

    /// <summary>The islands factory has made the instance.</summary>
    public void InstantiateIsland(string ID, SceneObject g)
    {
        island = RecourcesFactoriesManager.GetDLCIslandsFactory().GetAsset(islandResourceID);
        terrainIniter = island?.Find<TerrianIniter>();
        if (island == null)
        {
            state = IslandState.Unloaded;
            return;
        }
        state = IslandState.Loaded;
        if (!showOnLoad)
        {
            island.Active = false;
            return;
        }
        showOnLoad = false;
        Show();
    }

    public void SetIslandActive(bool active)
    {
        switch (state)
        {
            case IslandState.Unloaded when active:
                showOnLoad = true;
                break;
            case IslandState.Loaded when active:
                Show();
                break;
            case IslandState.Shown when !active:
                island!.Active = false;
                state = IslandState.Loaded;
                break;
        }
    }

    void Show()
    {
        var root = Owner.Parent ?? Owner;
        island!.Position = root.Position;
        island.Active = true;
        state = IslandState.Shown;
    }

    /// <summary>Forgets the instance; the caller takes it out of the islands factory too, or it never loads again.</summary>
    public void DestroyIsland()
    {
        (island, terrainIniter, state) = (null, null, IslandState.Unloaded);
    }

    public Vector2 GetChunkedPosition() => chunkedPosition;

    public int GetChunckedLoadingRadius() => chunkedLowLoadingRadius;

    public int GetChunckedShowingRadius() => chunkedshowingRadius;

    public string GetResourceID() => islandResourceID;
}
