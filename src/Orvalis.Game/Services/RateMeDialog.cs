namespace Orvalis.Game.Services;

/// <summary>
/// Asks the player now and then to rate the game with one to five stars. A low rating is thanked with gold; a high one
/// opens the game's page in the store first, and is thanked with the same. When it may ask again depends on the main
/// play time, on the last rating and on the remote settings. The game stands still while it is open.
/// </summary>
public sealed class RateMeDialog : Component
{
    public enum RateState
    {
        Closed,
        StarClicked,
        Rated,
    }

    /// <summary>No showing within this many real seconds of the start of the game.</summary>
    public const float QuietStart = 300;
    const float ClickSettles = 0.1f;
    const float StoreWaitSeconds = 5;

    public static RateMeDialog? Instance { get; private set; }

    public RateState rateState;
    public string placement = "unknow";

    /// <summary>The stars chosen in this showing; 0 for none.</summary>
    public int lastResult;
    public bool isStarsClicked;

    /// <summary>Set while the stars are changed by the dialog itself, whose own change signals are then passed over.</summary>
    public bool isStarsToggleChangeProcess;

    public required Label textTitle,
        textQuestion,
        textGoldCnt,
        textButtonRateMe;
    public required CanvasGroup starsGroup;
    public required Toggle[] starToggles;
    public required Button buttonRateMe;

    /// <summary>The shade over the game; a click on it counts as the close button.</summary>
    public required Button locker;

    /// <summary>What is shown; the component's own object stays active, so that its routines outlive the window.</summary>
    public required SceneObject window;

    public bool IsOpen => window.Active;

    static SaveDataPurchases Record => SavesManager.Profile.purchases;
    static float PlayTime => SavesManager.Profile.analitics.mainGameplayTime;

    /// <summary>The main play time from which the dialog may show; -1 once it is to keep silent.</summary>
    public static float TimeToShow
    {
        get
        {
            if (Record.rateMeResult < 1)
                return Record.rateMeTimeToShow;
            if (
                Record.rateMeResult < RemoteGameSettings.rateMe_Pass
                && DateTime.Now > Record.rateMeDate.AddDays(RemoteGameSettings.rateMe_ForcedCooldown)
            )
                return Record.rateMeTimeToShow;
            Log.OutDebug(Log.Lvl.RateMe, "TimeToShow: wasRate");
            return -1;
        }
        set => Record.rateMeTimeToShow = value;
    }

    public static bool WasRate
    {
        get => TimeToShow == -1;
        set => (Record.rateMeResult, Record.rateMeTimeToShow) = (value ? 1 : 0, PlayTime);
    }

    public static float RepeatTime => RemoteGameSettings.rateMe_RepeatTime;

    /// <summary>Whether the dialog may be shown now.</summary>
    public static bool isReadyToShow()
    {
        float played = PlayTime;
        if (TimeToShow == -1)
        {
            Log.OutDebug(Log.Lvl.RateMe, "isReadyToShow, wasRate: True");
            return false;
        }
        if (played <= RemoteGameSettings.rateMe_FirstTime)
        {
            Log.OutDebug(
                Log.Lvl.RateMe,
                $"playTime <= rateMe_FirstTime\t{played}:{RemoteGameSettings.rateMe_FirstTime}"
            );
            return false;
        }
        if (TimeToShow <= played)
            return true;
        Log.OutDebug(Log.Lvl.RateMe, $"playTime < TimeToShow\t{played}:{TimeToShow}");
        return false;
    }

    /// <param name="placement">The moment at which it is shown, for the report.</param>
    public static void Show(string placement)
    {
        if (Instance is { } dialog && dialog != null)
            dialog.Open(placement);
    }

    protected override void SetUp()
    {
        Instance = this;
        foreach (var star in starToggles)
            star.Changed.Bind(_ => OnStarToggleValueChanged(star));
        buttonRateMe.Clicked.Bind(OnRateMeClick);
        locker.Clicked.Bind(OnCloseButtonClick);
    }

    void Open(string where)
    {
        if (Q_Core.SessionTime < QuietStart)
        {
            Log.OutDebug(Log.Lvl.RateMe, "Show... failed! sessionTime<5min. placement: " + where);
            CloseDialog(sendEvent: false);
            return;
        }
        if (IsOpen)
        {
            Log.OutDebug(Log.Lvl.RateMe, "Show... failed! isActive.  placement: " + where);
            CloseDialog(sendEvent: false);
            return;
        }
        Log.OutDebug(Log.Lvl.RateMe, "Show... success!   placement: " + where);
        placement = where;
        Record.rateMeShowCount++;
        Prepare();
        window.Active = true;
    }

    void Prepare()
    {
        Log.OutDebug(Log.Lvl.RateMe, "OnEnable()...");
        isStarsToggleChangeProcess = true;
        foreach (var star in starToggles)
            star.SetSilently(false);
        isStarsToggleChangeProcess = false;
        (lastResult, isStarsClicked) = (0, false);
        starsGroup.Interactable = true;
        locker.Owner.Active = true;
        Q_Localization.ChangeLocaHolder(textTitle, "rateme_title");
        Q_Localization.ChangeLocaHolder(textQuestion, "rateme_question");
        Q_Localization.ChangeLocaHolder(textButtonRateMe, "rateme_btn");
        textGoldCnt.Text = "+" + RemoteGameSettings.rateMe_Reward;
        buttonRateMe.Owner.Active = false;
        Q_Menu.singletone.MM_ResumeOrPause(true);
        rateState = RateState.Closed;
    }

    public void OnStarToggleValueChanged(Toggle starToggle)
    {
        isStarsClicked = true;
        if (!starsGroup.Interactable || isStarsToggleChangeProcess)
            return;
        isStarsToggleChangeProcess = true;
        int chosen = Array.IndexOf(starToggles, starToggle);
        foreach (var (index, star) in starToggles.Index())
            if (star.IsOn != index <= chosen)
                star.SetSilently(index <= chosen);
        isStarsToggleChangeProcess = false;
        lastResult = chosen + 1;
        buttonRateMe.Owner.Active = true;
        rateState = RateState.StarClicked;
    }

    /// <summary>Once rated, further clicks wait for the thanks like the first one; they are not counted again.</summary>
    public void OnRateMeClick()
    {
        if (rateState == RateState.Rated)
            return;
        Log.OutDebug(Log.Lvl.RateMe, "OnRateMeClick...");
        StartRoutine(lastResult < RemoteGameSettings.rateMe_Pass ? DelayerGiveReward() : DelayerOpenStoreUrl());
        if (lastResult > 0)
        {
            rateState = RateState.Rated;
            starsGroup.Interactable = false;
        }
        Record.rateMeBtnClickCount++;
    }

    public void OnCloseButtonClick()
    {
        if (rateState == RateState.Rated)
            return;
        if (lastResult == 0)
        {
            CloseDialog(sendEvent: true);
            return;
        }
        Log.OutDebug(Log.Lvl.RateMe, "OnCloseButtonClick... call OnRateMeClick()...");
        OnRateMeClick();
    }

    IEnumerator<Wait> DelayerGiveReward()
    {
        Log.OutDebug(Log.Lvl.RateMe, "DelayerGiveReward before pause");
        yield return Wait.RealSeconds(ClickSettles);
        Log.OutDebug(Log.Lvl.RateMe, "DelayerGiveReward after pause");
        CloseDialog(sendEvent: true);
        // Over a script page that waits for its answer, the thanks' accept would answer that page.
        while (M_Event_ResultWin.singletone.MySelf.Active)
            yield return Wait.Frame;
        int stars = lastResult;
        M_Event_ResultWin.ShowTutorialTextWindowMobile(
            "rateme_tnx",
            [],
            [],
            "",
            "rateme_title",
            () => AfterGiveRewardLogic(stars),
            [Loot.GoldChest],
            [RemoteGameSettings.rateMe_Reward]
        );
        Log.OutDebug(Log.Lvl.RateMe, "DelayerGiveReward after rewardwindow call");
    }

    static void AfterGiveRewardLogic(int stars)
    {
        Log.OutDebug(Log.Lvl.RateMe, "AfterGiveRewardLogic");
        SavesManager.Profile.ChangePiastres(RemoteGameSettings.rateMe_Reward, ShowNotify: true, UnderBuff: false);
        (Record.rateMeResult, Record.rateMeDate) = (stars, DateTime.Now);
        Q_Core.GLOBAL_SAVE(save_settings: false, save_base: true, save_map: false, save_quests: false);
    }

    IEnumerator<Wait> DelayerOpenStoreUrl()
    {
        Log.OutDebug(Log.Lvl.RateMe, "DelayerOpenStoreUrl before wait");
        yield return Wait.RealSeconds(ClickSettles);
        WaitLocker.Instance.Show(StoreWaitSeconds);
        string link = Outside.Settings.StoreAddress;
        if (link.Length > 0)
            Outside.Get<ILinks>().Open(link);
        Log.OutDebug(Log.Lvl.RateMe, "DelayerOpenStoreUrl after openUrl: " + link);
        var thanks = DelayerGiveReward();
        while (thanks.MoveNext())
            yield return thanks.Current;
        Log.OutDebug(Log.Lvl.RateMe, "DelayerOpenStoreUrl after DelayerGiveReward(...)");
    }

    public void CloseDialog(bool sendEvent)
    {
        Log.OutDebug(Log.Lvl.RateMe, "CloseDialog...");
        Log.OutDebug(Log.Lvl.RateMe, "OnDisable()...");
        locker.Owner.Active = false;
        Q_Menu.singletone.MM_ResumeOrPause(false);
        if (TimeToShow != -1)
        {
            TimeToShow = PlayTime + RepeatTime;
            Log.OutDebug(Log.Lvl.RateMe, "set timeout: " + TimeSpan.FromSeconds(RepeatTime));
        }
        Q_Core.GLOBAL_SAVE(save_settings: true, save_base: true, save_map: true, save_quests: true);
        if (isStarsClicked)
            Record.rateMeStarClickCount++;
        if (sendEvent)
            Analytics.singletone?.EventRateMe(
                placement,
                rateState.ToString(),
                lastResult,
                Record.rateMeShowCount,
                Record.rateMeStarClickCount,
                Record.rateMeBtnClickCount
            );
        window.Active = false;
    }
}
