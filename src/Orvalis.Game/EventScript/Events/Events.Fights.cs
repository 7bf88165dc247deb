namespace Orvalis.Game.EventScript;

// The state of the script's fights.
public sealed partial class Events
{
    public const int FightBarCount = 3;

    /// <summary>The squared distance within which ships manoeuvre against their enemy.</summary>
    public const float EnemyAgressiveArea_SQR = 120;

    /// <summary>Seconds for which the script may start no fight at sea.</summary>
    public static float LockFightInOpenWorld;

    /// <summary>How many fights the map offers.</summary>
    public static int FightBAR_cnt;
    public static float FightBAR_shadowAlpha;

    /// <summary>What each fight bar, and its auto button, does.</summary>
    public static readonly Q_Core.Q_delegate?[] FightBAR_Delegate = new Q_Core.Q_delegate?[FightBarCount],
        FightBAR_DelegateAuto = new Q_Core.Q_delegate?[FightBarCount];

    public required SceneObject[] FightBAR;

    /// <summary>Each bar's first time strip, which has the colour <see cref="skipAllay1"/> when the fleet is allied.</summary>
    public required Image[] FightBAR_skip1;
    public required Colour skipAllay1;

    /// <summary>The event whose fight is being set up.</summary>
    public NewEvent? initEventThis;
    public readonly List<GhostShipsEventController> ghostControllers = [];

    public void DisableAllFightBars() => NotBuilt.Yet();

    public void FightBarAct(int index) => NotBuilt.Yet();

    public void FightBarActAuto(int index) => NotBuilt.Yet();

    public string? GetCurrentGhostShipID() => NotBuilt.Yet<string?>();

    /// <summary>After a won ghost fight: its reward, and the fight's end.</summary>
    public static void ProcessGhostShips() => NotBuilt.Yet();
}
