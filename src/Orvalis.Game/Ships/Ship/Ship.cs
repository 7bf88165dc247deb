namespace Orvalis.Game.Ships;

/// <summary>
/// Every floating combatant: the player's ship, AI and ghost ships, other players' ships, previews, fort towers and
/// the hulls of sea monsters. Flags say which. Parts that only a sailing hull has are none on a tower.
/// </summary>
public sealed partial class Ship : Component
{
    /// <summary>The roles: the player's own, driven by the AI, another player's ghost, for display only.</summary>
    public bool is_Me,
        is_AI,
        is_PlayerAI,
        is_Preview;
    public bool IsTower;

    /// <summary>Spawned for a quest.</summary>
    public bool IsQwest;
    public string MultiplayerName = "";

    /// <summary>The same on every peer of a room.</summary>
    public int UniqueID;

    /// <summary>The id of the ship type that a tower or monster takes at set-up.</summary>
    public string Sys_config = "";

    /// <summary>The ship type.</summary>
    public ShipParams ParamsLink = null!;

    /// <summary>The hull's number, from 1.</summary>
    public int CaseIndex;

    /// <summary>The faction 0 to 8, plus 100 when hostile and 200 for a hostile fort; 500 for monsters.</summary>
    public int FracIndex = -1;

    /// <summary>The crew looks undead in fights on foot.</summary>
    public bool isZombieCrew;

    /// <summary>With this hull the crew's morale never falls.</summary>
    public bool maximumMorale;

    /// <summary>The model's node, and the ship's first child, which holds it.</summary>
    public SceneObject? MyVisualTransform,
        MyNewVisualTransform;

    public bool IsEnemy => FracIndex > 99;
    public int InitialFracIndex { get; set; } = -1;

    /// <summary>The event that spawned the ship.</summary>
    public NewEvent? InitedFromHere { get; set; }

    /// <summary>The ship turns hostile once the player leaves the town.</summary>
    public bool DetectEnemyExitFromTown { get; set; }

    /// <summary>The ship's map marker stands at a town.</summary>
    public bool InMapTown { get; set; }
}
