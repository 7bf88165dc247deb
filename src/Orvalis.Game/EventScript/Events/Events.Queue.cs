namespace Orvalis.Game.EventScript;

// The ships of an encounter wait here, on a stack, until the sea controls spawn them one by one.
public sealed partial class Events
{
    const int QueueLength = 12;

    /// <summary>The top entry; -1 when there is none.</summary>
    public static int init_count = -1;

    public static readonly ShipParams[] init_param = new ShipParams[QueueLength];

    /// <summary>The faction with its mark of hostility, and the one that the ship started with.</summary>
    public static readonly int[] init_frac = new int[QueueLength],
        init_initial_frac = new int[QueueLength];

    /// <summary>World x and z, and the heading in degrees.</summary>
    public static readonly Vector2[] init_coord = new Vector2[QueueLength];
    public static readonly float[] init_angle = new float[QueueLength];

    public static readonly bool[] init_as_quest = new bool[QueueLength],
        init_as_questChangeTeam = new bool[QueueLength];
    public static readonly Loot?[] init_loot = new Loot?[QueueLength];

    /// <summary>Boarding the ship offers no repair, or no recruits.</summary>
    public static readonly bool[] init_boarding_reward_repair = new bool[QueueLength],
        init_boarding_reward_recruitment = new bool[QueueLength];
}
