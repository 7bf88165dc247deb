namespace Orvalis.Game.World;

/// <summary>The islands of the New World, which are streamed in by distance and keep their own state.</summary>
public sealed class MapController : Component
{
    public static MapController? singletone { get; private set; }

    /// <summary>Lets go of every island scene that is loaded.</summary>
    public void UnloadResources() => NotBuilt.Yet();

    protected override void SetUp() => singletone = this;
}
