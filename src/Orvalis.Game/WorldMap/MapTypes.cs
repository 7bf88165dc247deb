namespace Orvalis.Game.WorldMap;

/// <summary>The four world maps, by the numbers that saves and events use.</summary>
public enum MapTypes
{
    CalmWaters,
    EasternWaters,
    GhostlySeas,

    /// <summary>The map with islands that are explored on foot.</summary>
    NewWorld,
}
