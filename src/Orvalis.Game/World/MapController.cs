namespace Orvalis.Game.World;

/// <summary>The islands of the New World, which are streamed in by distance and keep their own state.</summary>
public sealed class MapController : Component
{
    public static MapController? singletone { get; private set; }

    /// <summary>Follows the ship.</summary>
    public required ChunksController chunksController;

    /// <summary>The islands in the order of their numbers.</summary>
    public Island[] islands = [];

    protected override void SetUp()
    {
        singletone = this;
        islands =
        [
            .. Owner.Children.Where(child => child.Active).Select(child => child.Find<Island>()).OfType<Island>(),
        ];
        foreach (var island in islands)
            island.Init(chunksController.chunkSize);
        chunksController.onPlayerPositionChanged += OnPlayerPositionChanged;
    }

    protected override void OnDestroy()
    {
        chunksController.onPlayerPositionChanged -= OnPlayerPositionChanged;
        if (singletone == this)
            singletone = null;
    }

    /// <summary>Lets go of every island that is loaded.</summary>
    public void UnloadResources()
    {
        foreach (var island in islands)
            island.DestroyIsland();
        RecourcesFactoriesManager.GetDLCIslandsFactory().DestroyAll();
        RecourcesFactoriesManager.GetDLCResourcesFactory().DestroyAll();
    }

    /// <summary>Takes the islands off the sea while the chart is up; they stay loaded.</summary>
    public void HideIslands()
    {
        foreach (var island in islands)
            island.SetIslandActive(false);
    }

    /// <summary>Streams the islands in and out around the ship; the root of the islands stands at a point of the world.</summary>
    public void UpdateIslands(Vector3 rootPosition)
    {
        Owner.Position = rootPosition;
        foreach (var island in islands)
            island.UpdateChunkedPosition(chunksController.chunkSize);
        OnPlayerPositionChanged(chunksController.GetPlayerChunkedPosition());
    }

    public void OnPlayerPositionChanged(Vector2 newPosition)
    {
        EngineLog.Info("Player chunk changed");
        var distances = islands
            .Select(island => Vector2.DistanceSquared(island.chunkedPosition, newPosition))
            .ToArray();
        var factory = RecourcesFactoriesManager.GetDLCIslandsFactory();
        for (int i = 0; i < islands.Length; i++)
        {
            var island = islands[i];
            if (distances[i] <= island.chunkedLowLoadingRadius)
                factory.Preload(island.islandResourceID, island.InstantiateIsland);
            island.SetIslandActive(distances[i] <= island.chunkedshowingRadius);
        }
    }

    public void SetChunksControllerActive(bool active) => chunksController.active = active;

    /// <summary>How many islands the map has.</summary>
    public int GetIslandsCount() => islands.Length;

    /// <summary>The island of that number, while it is loaded.</summary>
    public TerrianIniter? GetIsland(int index) => islands[index].terrainIniter;
}
