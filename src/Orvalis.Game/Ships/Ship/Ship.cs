namespace Orvalis.Game.Ships;

/// <summary>
/// Every floating combatant: the player's ship, AI and ghost ships, other players' ships, previews, fort towers and
/// the hulls of sea monsters. Flags say which. Parts that only a sailing hull has are none on a tower.
/// </summary>
public sealed partial class Ship : Component
{
    /// <summary>What hostility adds to a faction's number: for a ship, and for a fort.</summary>
    public const int Hostile = 100,
        HostileFort = 200;

    /// <summary>The faction index of sea monsters and magic towers.</summary>
    public const int MonsterFaction = 500;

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

    public bool IsEnemy => FracIndex >= Hostile;

    /// <summary>Another player's ship, posed by the messages of a room.</summary>
    public bool IsRemote => !is_Me && !is_AI && !is_Preview;

    /// <summary>False for monsters and magic towers.</summary>
    public bool HasGuns => MyShootPoints.ChildCount >= 2;
    public int InitialFracIndex { get; set; } = -1;

    /// <summary>The event that spawned the ship.</summary>
    public NewEvent? InitedFromHere { get; set; }

    /// <summary>The ship turns hostile once the player leaves the town.</summary>
    public bool DetectEnemyExitFromTown { get; set; }

    /// <summary>The ship's map marker stands at a town.</summary>
    public bool InMapTown { get; set; }

    /// <summary>The body that sails; a tower may have none.</summary>
    public RigidBody? rigidBody { get; private set; }

    /// <summary>Many of a ship's parts are optional, or destroyed at its start.</summary>
    static void Show(SceneObject? part, bool shown)
    {
        if (part != null)
            part.Active = shown;
    }

    static void Show(Component? part, bool shown)
    {
        if (part != null)
            part.Owner.Active = shown;
    }

    static void ShowAll(ReadOnlySpan<SceneObject?> parts, bool shown)
    {
        foreach (var part in parts)
            Show(part, shown);
    }

    static void Discard(SceneObject? part)
    {
        if (part != null)
            part.Destroy();
    }

    static void Discard(Component? part)
    {
        if (part != null)
            part.Owner.Destroy();
    }

    static void SetEmitting(ParticleSystem? effect, bool emitting)
    {
        if (effect != null)
            effect.IsEmitting = emitting;
    }
}
