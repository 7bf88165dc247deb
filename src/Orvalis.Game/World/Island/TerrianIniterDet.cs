namespace Orvalis.Game.World;

/// <summary>The root of an island's walkable detail: its locations, streamed in by the captain's whereabouts.</summary>
public sealed class TerrianIniterDet : Component
{
    /// <summary>The island's locations, in the order of its state file and of the minimap's marks.</summary>
    public IslLocation[] AllIslLocationComplex = [];

    /// <summary>Follows the captain ashore.</summary>
    public required ChunksController chunksController;

    /// <summary>Loads the locations' scenes.</summary>
    public ScenesFactory? scenesFactory;

    /// <summary>Loads, shows, hides and lets go of the locations around the captain's square.</summary>
    public void OnPlayerPositionChanged(Vector2 newPostion) => NotBuilt.Yet();

    /// <summary>Lets go of every location that is loaded, keeping the state of its living fighters.</summary>
    public void UnloadAllLocations()
    {
        foreach (var location in AllIslLocationComplex)
        {
            if (!location.IsLoaded())
                continue;
            var scene = location.GetLocationScene();
            location.Unload(true);
            scenesFactory?.UnloadScene(scene);
        }
    }
}
