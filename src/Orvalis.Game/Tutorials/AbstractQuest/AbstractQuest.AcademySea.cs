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
    }

    static void LeaveTown()
    {
        Events.InTown = false;
        Events.InTown_serv_repair = Events.InTown_serv_reconfig = Events.InTown_serv_storage = false;
        Events.InTown_serv_market = Events.InTown_serv_tabern = false;
        Events.InTown_serv_OFFER = 1;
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
