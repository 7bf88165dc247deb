namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    /// <summary>Beaten: the hull is gone, or the crew was wiped out in a fight.</summary>
    public bool DEFEATED;

    /// <summary>How far the sinking has gone.</summary>
    public float sinkin;
    public Loot? LootLink;

    /// <summary>Which rows of the loot table will drop.</summary>
    public bool[] LootSolver = [];
    public bool AlreadyLooted;

    /// <summary>The player's ship was beaten, and is raised when the map opens.</summary>
    public bool WasDestroyed { get; set; }
}
