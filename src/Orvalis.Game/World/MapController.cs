namespace Orvalis.Game.World;

/// <summary>The islands of the New World, which are streamed in by distance and keep their own state.</summary>
public sealed class MapController : Component
{
    public static MapController? singletone { get; private set; }

    /// <summary>Lets go of every island scene that is loaded.</summary>
    public void UnloadResources() => NotBuilt.Yet();

    /// <summary>Takes the islands off the sea while the chart is up.</summary>
    public void HideIslands() => NotBuilt.Yet();

    /// <summary>Streams the islands in and out around the ship; the root of the islands stands at a point of the world.</summary>
    public void UpdateIslands(Vector3 rootPosition) => NotBuilt.Yet();

    /// <summary>How many islands the map has.</summary>
    public int GetIslandsCount() => NotBuilt.Yet<int>();

    /// <summary>The island of that number, while it is streamed in.</summary>
    public TerrianIniter? GetIsland(int index) => NotBuilt.Yet<TerrianIniter?>();

    protected override void SetUp() => singletone = this;
}
