namespace Orvalis.Game.EventScript;

/// <summary>The event script: every event, the runner, and the state that the script shares with the rest of the game.</summary>
public sealed partial class Events : Component
{
    public const int FightBarCount = 3;

    /// <summary>The squared distance within which ships manoeuvre against their enemy.</summary>
    public const float EnemyAgressiveArea_SQR = 120;

    public static Events Singletone { get; private set; } = null!;
    public static List<NewEvent> NewEventsList { get; private set; } = [];

    /// <summary>While set, the script does not run.</summary>
    public static bool isDisabledEvents;

    /// <summary>Seconds for which the script may start no fight at sea.</summary>
    public static float LockFightInOpenWorld;

    public static bool InTown,
        InTown_serv_repair,
        InTown_serv_reconfig,
        InTown_serv_storage,
        InTown_serv_market,
        InTown_serv_tabern;

    /// <summary>The town's price factor.</summary>
    public static float InTown_serv_OFFER = 1;
    public static Tovar[]? InTown_sale_list;

    /// <summary>The town's warehouse number, and the faction of the town or fort; -1 outside.</summary>
    public static int InTown_SAVEINDEX = -1,
        InTownFortFraction = -1;
    public static NewEvent? Town_Event;

    /// <summary>The index of the town's step in <see cref="Town_Event"/>.</summary>
    public static int Town_EXE;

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

    public static int GetEventIndex(string id) => NewEventsList.FindIndex(candidate => candidate.ID == id);

    /// <summary>The script runner: one pass over the given event, or over all.</summary>
    public static void NEW_DisablingEnablingEventsPoint(
        NewEvent? Focus = null,
        bool CanExecuteFight = false,
        bool AllowDecline = false,
        string OverrideTextAccept = "",
        string OverrideTextTitle = ""
    ) => NotBuilt.Yet();

    public void ResetEvents() => NotBuilt.Yet();

    public void DisableAllFightBars() => NotBuilt.Yet();

    public void FightBarAct(int index) => NotBuilt.Yet();

    public void FightBarActAuto(int index) => NotBuilt.Yet();

    public void HideCurrentExeVisual() => NotBuilt.Yet();

    public void Refresh_small_icons(NewEvent? concret_check = null) => NotBuilt.Yet();

    public string? GetCurrentGhostShipID() => NotBuilt.Yet<string?>();

    protected override void SetUp() => Singletone = this;
}
