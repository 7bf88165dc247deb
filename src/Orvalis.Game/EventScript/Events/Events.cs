namespace Orvalis.Game.EventScript;

/// <summary>The event script: every event, the runner, and the state that the script shares with the rest of the game.</summary>
public sealed partial class Events : Component
{
    /// <summary>A town's ordinary price level, in percent.</summary>
    public const int NormalPrices = 100;

    /// <summary>Stands for "none" in step counters, warehouse numbers and factions.</summary>
    const int None = -1;

    public static Events Singletone { get; private set; } = null!;

    /// <summary>While set, the script opens no windows and tests no areas.</summary>
    public static bool isDisabledEvents;

    /// <summary>The event and step whose text is on screen.</summary>
    public static NewEvent? ShowText_Event;
    public static int ShowText_EXE = None;

    public static bool InTown,
        InTown_serv_repair,
        InTown_serv_reconfig,
        InTown_serv_storage,
        InTown_serv_market,
        InTown_serv_tabern;

    /// <summary>The town's price factor.</summary>
    public static float InTown_serv_OFFER = 1;
    public static Tovar[]? InTown_sale_list;

    /// <summary>Shuts every service of the town and puts prices back to the ordinary ones, as on leaving it.</summary>
    public static void CloseTownServices()
    {
        InTown_serv_repair = InTown_serv_reconfig = InTown_serv_storage = false;
        InTown_serv_market = InTown_serv_tabern = false;
        InTown_serv_OFFER = 1;
    }

    /// <summary>The town's warehouse number, and the faction of the town or fort; -1 outside.</summary>
    public static int InTown_SAVEINDEX = None,
        InTownFortFraction = None;

    /// <summary>The town that was entered last, and the index of its town step.</summary>
    public static NewEvent? Town_Event;

    /// <summary>A fort's fight is on.</summary>
    public static bool InFortBatllt;
    public static int Town_EXE = None;

    /// <summary>The badges that tell of an unread note: on the HUD's journal button, and in the journal.</summary>
    public required SceneObject NewTask_main_btn,
        NewTask_journ_btn;

    static SaveDataProfile Profile => SavesManager.Profile;
    static int CurrentMap => Profile.map.currentMapNumber;

    /// <summary>Shows the badges while a running event has an unread note.</summary>
    public void CheckNewJournalMessage() =>
        ShowNewTaskBadges(NewEventsList.Exists(static eve => eve.IsRunning && eve.NewQwestInJournal));

    protected override void SetUp() => Singletone = this;

    protected override void Start()
    {
        ResetEvents();
        CheckNewJournalMessage();
        WeatherController.SetWeather(hourpass: false);
    }

    protected override void OnQuit() => Resources.Unload<EventsScriptableObject>(AssetName);

    void ShowNewTaskBadges(bool shown) => NewTask_main_btn.Active = NewTask_journ_btn.Active = shown;
}
