namespace Orvalis.Game.Journals;

/// <summary>
/// The captain's journal: five tabs of what the script and the profile hold, tasks, legends, goods, standing and
/// statistics. It keeps nothing of its own in the save.
/// </summary>
public sealed partial class Journal : Component
{
    /// <summary>Rows to a page of the task and legend lists.</summary>
    public const int RowsOnPage = 10;

    public static Journal singletone { get; private set; } = null!;

    /// <summary>The five playstyle ratings; each unlocks its bonus at 100.</summary>
    public static int hawk,
        ram,
        snake,
        spider,
        rabbit;

    /// <summary>A rank at this share or more is mastered.</summary>
    const int RankCap = 100;

    /// <summary>The events shown in the rows of the task or legend page, whichever was filled last.</summary>
    public static readonly NewEvent?[] OnThisPage = new NewEvent?[RowsOnPage];

    public HelpContentData? HelpData;

    /// <summary>The five tab buttons: tasks, legends, goods, standing, statistics.</summary>
    public required Toggle Btn_Task,
        Btn_Lege,
        Btn_Immu,
        Btn_Frac,
        Btn_Stat;

    /// <summary>The five tab panels, of which one is shown.</summary>
    public required SceneObject Task,
        Legend,
        Goods,
        Status,
        Statistic;

    /// <summary>The five ranks as percentages, and their icons, which only a mastered rank makes live: hawk, ram, spider, rabbit, snake.</summary>
    public Label[] Reputation_Percent = [];
    public Button[] ReputationICONS = [];

    SaveDataProfile? profile;
    SaveDataStatistics? stats;

    static ConfigPanel Port => ConfigPanel.Singleton;
    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;

    Toggle[] TabButtons => [Btn_Task, Btn_Lege, Btn_Immu, Btn_Frac, Btn_Stat];
    SceneObject[] Panels => [Task, Legend, Goods, Status, Statistic];

    /// <summary>Works the playstyle ranks out of the statistics again, and shows them where the journal has room.</summary>
    public static void Recalc_Reputation()
    {
        (hawk, ram, spider, rabbit, snake) = Ranks(SavesManager.Statictics);
        if (singletone != null)
            singletone.ShowRanks();
    }

    /// <summary>Far shots, rams, shots at the rigging, escapes and poisoned shots, each against the shots or kills they are part of.</summary>
    public static (int Hawk, int Ram, int Spider, int Rabbit, int Snake) Ranks(SaveDataStatistics counts)
    {
        float shots = counts.canonballsShoot,
            kills = counts.kills;
        return (
            shots == 0 ? 0 : Rank(counts.HAWK_far_shoot * 4f / shots * 100),
            kills == 0 ? 0 : Rank(counts.RAM_hits * 3f / kills * 100),
            shots == 0 ? 0 : Rank(counts.SPIDER_knipp_canonb * 3f / shots * 100),
            kills == 0 ? 0 : Rank(counts.timesEscaped * 3f / kills * 0.5f * 100),
            shots == 0 ? 0 : Rank(counts.SNAKE_pois_canonb * 3f / shots * 100)
        );
    }

    static int Rank(float share) => Math.Min(RankCap, (int)MathF.Round(share));

    void ShowRanks()
    {
        int[] ranks = [hawk, ram, spider, rabbit, snake];
        foreach (var (label, rank) in Reputation_Percent.Zip(ranks))
            label.Text = $"{rank}%";
        foreach (var (icon, rank) in ReputationICONS.Zip(ranks))
            icon.Interactable = rank >= RankCap;
    }

    /// <summary>
    /// Closes the journal and steps back out of the town screens. Each pass runs one pending back action, such as an
    /// item's description opened from the goods; once a pass has found none, the backdrop is put away for good, since
    /// a lesson may have made both back controls deaf, and closing the screens would then leave it up.
    /// </summary>
    public void Close_Journal()
    {
        bool stackWasEmpty;
        do
        {
            Hud.UI_Journal.Active = false;
            FightBarPickupHiderUI.Show();
            if (Q_camera.CurCamera != null)
                Q_camera.CurCamera.CameraComponent.Enabled = true;
            Q_Menu.singletone.MM_ResumeOrPause(isPause: false);
            Q_Core.GLOBAL_SAVE(false, false, false, true);
            Events.Singletone.Refresh_small_icons(null);
            Events.NEW_DisablingEnablingEventsPoint(null, false, false, "", "");
            stackWasEmpty = !Port.HasBackActions;
            Port.Call_BACK();
        } while (Port.BackBtn.Active && !stackWasEmpty);
        Port.BackBtn.Active = false;
    }

    /// <summary>Shows or hides the tab buttons; a captain ashore sees only the tab that is open.</summary>
    public void ShowTabButtons(bool shown)
    {
        foreach (var tab in TabButtons)
            tab.Owner.Active = shown;
    }

    /// <summary>Redraws the tab that is showing: tasks, legends, goods, standing or statistics.</summary>
    public void RefreshOpenTabs()
    {
        if (Task.Active)
            Task_refresh();
        else if (Legend.Active)
            Legend_refresh();
        else if (Goods.Active)
            Goods_refresh();
        else if (Status.Active)
            Status_Refresh();
        else if (Statistic.Active)
            Statistic_Refresh();
        else
            Task_refresh();
    }

    protected override void SetUp()
    {
        SavesManager.Subscribe(OnProfileLoaded);
        Task_show_on_map.Owner.Active = false;
        singletone = this;
    }

    protected override void Start()
    {
        if (NewGlobalMap.singletone != null)
            NewGlobalMap.singletone.Owner.Active = true;
    }

    protected override void OnDestroy() => SavesManager.Unsubscribe(OnProfileLoaded);

    void OnProfileLoaded(object? _)
    {
        profile = SavesManager.Profile;
        stats = SavesManager.Statictics;
    }

    /// <summary>Shows one tab panel, lights its button and hides the task's description.</summary>
    void ShowOnly(SceneObject panel, Toggle tab)
    {
        foreach (var other in Panels)
            other.Active = other == panel;
        tab.SetSilently(true);
        Task_describe.Active = false;
    }

    /// <summary>"page 2/3": the localised word, the page from 1 and the number of pages.</summary>
    static string PageLabel(int page, int listed, int perPage) =>
        $"{Q_Localization.GetTextLang("page")} {page + 1}/{(listed + perPage - 1) / perPage}";
}
