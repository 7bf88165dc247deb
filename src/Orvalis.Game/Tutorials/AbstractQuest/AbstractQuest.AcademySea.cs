namespace Orvalis.Game.Tutorials;

// The academy's own stretch of water, where the lessons at sea are sailed. A lesson leaves the open world for it
// behind the black screen and comes back to the chart at the end, where the player's saved game is read back.
public abstract partial class AbstractQuest
{
    /// <summary>The scene of the academy's water, loaded beside the open world.</summary>
    public const string AcademyScene = "Scenes/TUTORIAL/LOCATION_TUTORIAL";

    /// <summary>Where the academy's water lies: the world origin taken off, and the marker on the chart above it.</summary>
    public static readonly Vector3 AcademySeaOrigin = new(8.3f, 0, -153.6f);

    // The marker stands a little west of the origin, on the chart and so in map units.
    public static readonly Vector3 AcademySeaMarker = new Vector3(6.4f, 0, -153.6f) / NewGlobalMap.SCALE_COORD;

    /// <summary>Clears the open world, its ships and the town's state, so that the academy's water can be put up.</summary>
    public void UnloadAcademy()
    {
        var controls = NewControlling.singletone;
        if (controls.BoardingResult.Active)
            return;
        // Every screen of the town goes, with the windows stacked over it, or the sea's controls and, later, the town's
        // buttons would stay hidden. The lesson has locked the back button by now, so its screens are closed directly.
        var port = ConfigPanel.Singleton;
        if (port.AnyBackButtonsActive || port.HasBackActions || !NEW_UI_aditional.singletne.UIConfVisibleExtra)
        {
            port.Call_BACK_All();
            port.CloseWindows();
        }
        GC.Collect();
        HideTownScreens();
        ColossusAttack.AttackCount = 0;
        if (port.OffersOutput.Owner.Parent is { } offers)
            offers.Active = false;
        var ship = V_Core.MyShip;
        ship.Ship_RotationChange = 0;
        Q_Core.DisableTimeScale();
        controls.LinkToIt(-1);
        Explore.PlayerExitFromLocation = false;
        Events.LockFightInOpenWorld = 0;
        PointOnMap.ClickedTown = false;
        controls.ExitMouseLook();
        LeaveTown();
        port.townUpgradeBtnBack.Active = port.townUpgradeBtn.Active = false;
        ship.team_HP = ship.Max_HP_team;
        Q_Core.SetSlowMo(1);
        Q_Network.CheckConnection();
        Q_Sound_Music.playTrack(-1);
        Ship.ClearShips();
        PlaceJournalBadge();
        NewGlobalMap.ClearOpenWorld();
        NewGlobalMap.singletone.Owner.Active = true;
        WeatherController.SetWeather(false);
        NewGlobalMap.singletone.RefreshDate();
        Explore.DestroySeaContent();
        if (MapController.singletone != null)
            MapController.singletone.HideIslands();
    }

    static void HideTownScreens()
    {
        var hud = NEW_UI_aditional.singletne;
        foreach (
            var screen in new[]
            {
                hud.UI_conf_equip,
                hud.UI_conf_artef,
                hud.UI_conf_qwest,
                hud.UI_conf_decor,
                hud.UI_conf_team,
                hud.UI_conf_skill,
                hud.UI_trum_storage_market,
            }
        )
            screen.Active = false;
        // The mark of the town screen last open would otherwise stay over its button out at sea.
        ConfigPanel.Singleton.SelectorCONFIG.Active = false;
    }

    static void LeaveTown()
    {
        Events.InTown = false;
        Events.CloseTownServices();
        Events.InTown_SAVEINDEX = -1;
    }

    static void PlaceJournalBadge()
    {
        var journal = NEW_UI_aditional.singletne.UI_journBtn;
        if (journal.Children.Count > 0 && journal.Children[0].Find<UiRect>() is { } badge)
            badge.AnchoredPosition = new Vector2(36.4f, 132.6f);
    }

    /// <summary>
    /// Writes the player's game down before a lesson at sea locks saving: the lesson ends by reading the saved profile
    /// back, and whatever was done since the last save would be lost with the lesson's own changes.
    /// </summary>
    protected static void SaveBeforeTheLesson()
    {
        if (!Q_Core.SaveNow())
            Log.OutError("A lesson at sea could not save the game before it began.");
    }

    /// <summary>At full black: the marker goes to the academy's water on the chart and the ship to its middle.</summary>
    protected static void MoveToAcademySea()
    {
        var map = NewGlobalMap.singletone;
        map.ShipPoint.Position = map.ShipPointVirtual = AcademySeaMarker;
        NewGlobalMap.OFFSET = AcademySeaOrigin;
        V_Core.MyShip.Owner.Position = Vector3.Zero;
    }

    /// <summary>The night hour put aside while a lesson at sea is sailed at noon; -1 when it was day.</summary>
    public float savedTime = -1;

    // Set by the chart's action once the ship is out on the sea again.
    bool backAtSea;

    /// <summary>The HUD's shared frame, and its task panel given the width it has at sea.</summary>
    protected static (HighlightInterface highlight, TaskWindow task) TakeSeaWidgets()
    {
        var hud = NEW_UI_aditional.singletne;
        hud.taskWindow.SetSizeInTheSea();
        return (hud.highlightInterface, hud.taskWindow);
    }

    /// <summary>
    /// How every lesson at sea begins: it listens for a progress reset, clears the script's fight bars, writes the
    /// player's game down and only then locks what it does not teach.
    /// </summary>
    protected void BeginAtSea(Action<bool> lockSet)
    {
        Listen(InGameEvents.OnResetProgress, OnResetProgress);
        if (Events.FightBAR_cnt != 0)
            Events.Singletone.DisableAllFightBars();
        SaveBeforeTheLesson();
        lockSet(true);
    }

    /// <summary>
    /// Behind the black screen: the open world is cleared, a night made noon and the academy's water loaded, and the
    /// screen lifts once the water stands. The lessons differ only in the frames they wait and when they take their
    /// first step: before the load starts or once it is done.
    /// </summary>
    protected IEnumerator<Wait> OpenAcademySea(
        bool waitFirst,
        bool waitBeforeLoad,
        Action? beforeLoad,
        Action? loaded = null
    )
    {
        if (waitFirst)
            yield return Wait.Frame;
        UnloadAcademy();
        yield return Wait.Frame;
        SetTimeToDay(ref savedTime);
        if (waitBeforeLoad)
            yield return Wait.Frame;
        beforeLoad?.Invoke();
        yield return Wait.For(LoadAcademySea());
        loaded?.Invoke();
        Q_blackScreen.HideBlackScreen();
    }

    /// <summary>Behind the black screen: back to the chart with the academy's water gone; then the screen lifts.</summary>
    protected IEnumerator<Wait> OpenChart(Action arrived)
    {
        NewGlobalMap.ShowMap(true);
        UnloadAcademySea();
        yield return Wait.Frame;
        arrived();
        Q_blackScreen.HideBlackScreen();
    }

    /// <summary>
    /// The last three steps of a lesson at sea, EnterToTown, WaitForTown and GetReward: the ship leaves the chart for the
    /// sea, and once it is there the reward is offered. Where a shared sea has dropped the chart's action, the closed
    /// chart is enough. Returns the step that follows; any other step comes back as it was.
    /// </summary>
    protected TState Homeward<TState>(TState state, TState enterToTown, TState waitForTown, TState getReward)
        where TState : struct, Enum
    {
        var same = EqualityComparer<TState>.Default;
        if (same.Equals(state, enterToTown))
        {
            backAtSea = false;
            NEW_UI_aditional.Ship_Map_TimeGoStop(() => backAtSea = true);
            return waitForTown;
        }
        if (same.Equals(state, waitForTown))
            return backAtSea || MapHasClosed ? getReward : waitForTown;
        if (same.Equals(state, getReward))
        {
            ShowRewardWindow(null, null, null);
            return default;
        }
        return state;
    }

    protected SceneLoad LoadAcademySea() => Stage.Load(additionalScene, additive: true);

    protected void UnloadAcademySea()
    {
        if (Stage.FindScene(additionalScene) is { } sea)
            Stage.Unload(sea);
    }

    /// <summary>
    /// The chart has given way to the sea. A lesson that waits for this goes on to its reward even where the map's
    /// own action was dropped, as it is in a shared sea when another captain's marker stands on the same point.
    /// </summary>
    protected static bool MapHasClosed =>
        !NewGlobalMap.MapShowed && !NewGlobalMap.MapTargetShowed && !Q_blackScreen.WasShown;
}
