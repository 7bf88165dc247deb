namespace Orvalis.Game.WorldMap;

// The one switch between the chart and the sea. A request starts a black screen; at full black the mode asked for is
// built and what the other left behind is torn down.
public sealed partial class NewGlobalMap
{
    const string MapCamera = "Q_Camera_Map",
        SeaCamera = "Q_Camera_Main";
    const int MainMapTheme = 2,
        OtherMapTheme = 11;
    const float MapSoundNear = 100,
        MapSoundFar = 1000;
    const int RescueSearchRows = 99;
    const int RescueLandCount = 6;

    static readonly Vector2 JournalBadgePosition = new(36.4f, 132.6f);

    /// <summary>The action of the last request, run at full black.</summary>
    public Q_Core.Q_delegate? MapAditionalFunc;

    /// <summary>The last request opens the map because the map itself is being replaced: the marker stays where it is.</summary>
    public bool ItsMapChanging;

    /// <summary>Played at every switch.</summary>
    public SoundClip? MapSound;

    /// <summary>The map's date.</summary>
    public Label? DateOutput;

    /// <summary>A long press on the map is being timed, since this moment.</summary>
    public bool checkTouchTime;
    public float touchDownTime;

    /// <summary>Asks for the map or for the sea. The switch happens at full black; the latest action is the one run.</summary>
    public static void ShowMap(bool Show, Q_Core.Q_delegate? MapAditionalFunc = null, bool ItsMapChanging = false)
    {
        var map = singletone;
        if (map == null)
            return;
        map.MapAditionalFunc = MapAditionalFunc;
        map.ItsMapChanging = ItsMapChanging;
        if (Show == MapTargetShowed)
            return;
        ColossusAttack.AttackCount = 0;
        if (ConfigPanel.Singleton != null)
            HideOffers();
        if (V_Core.MyShip != null)
            V_Core.MyShip.Ship_RotationChange = 0;
        Q_Core.DisableTimeScale();
        MapTargetShowed = Show;
        if (Show)
            map.RequestMap();
        else
        {
            Q_Sound_Music.playTrack(-1);
            map.PlayMapSound();
            Q_blackScreen.CallBlackScreen(map.OnMapClose);
        }
    }

    void RequestMap()
    {
        var controls = NewControlling.singletone;
        if (controls == null)
            return;
        controls.LinkToIt(-1);
        Explore.PlayerExitFromLocation = false;
        Events.LockFightInOpenWorld = 0;
        PointOnMap.ClickedTown = false;
        var ship = V_Core.MyShip;
        if (ship != null)
            AnyMapMovement = ship.WasDestroyed;
        AllowSpounLoot = false;
        controls.ExitMouseLook();
        LeaveTownState();
        if (ConfigPanel.Singleton != null)
            ConfigPanel.Singleton.townUpgradeBtnBack.Active = ConfigPanel.Singleton.townUpgradeBtn.Active = false;
        if (ship != null)
            ship.team_HP = ship.Max_HP_team;
        Q_Core.SetSlowMo(1);
        if (Q_Network.singletone != null)
            Q_Network.CheckConnection();
        PlayMapSound();
        Q_Sound_Music.playTrack(-1);
        Q_blackScreen.CallBlackScreen(OnMapShow);
    }

    static void LeaveTownState()
    {
        Events.InTown = false;
        Events.CloseTownServices();
        Events.InTown_SAVEINDEX = -1;
    }

    void PlayMapSound()
    {
        if (MapSound != null)
            Q_Sound_Music.PlayClipAt(MapSound, Vector3.Zero, 1, MapSoundNear, MapSoundFar);
    }

    /// <summary>
    /// At full black: the chart comes up and the sea is torn down, unless a later request, run at once while the
    /// screen closed in, has already put the ship back to sea or brought the chart up itself.
    /// </summary>
    public void OnMapShow()
    {
        if (MapShowed || !MapTargetShowed)
            return;
        var hud = NEW_UI_aditional.singletne;
        if (hud != null && hud.UI_trum_storage_market.Active && ConfigPanel.Singleton != null)
            ConfigPanel.Singleton.Call_BACK();
        Log.Out(Log.Lvl.GamePlayEvent, "Map Showed.");
        TearDownSea(hud);
        PutUpChart(hud);
        MapAditionalFunc?.Invoke();
        PlaceMarker();
        if (Events.Singletone != null)
        {
            Events.NEW_DisablingEnablingEventsPoint();
            Events.Singletone.Refresh_small_icons();
        }
        Explore.DestroySeaContent();
        if (ConfigPanel.Singleton is { } panel && panel != null)
        {
            panel.HideTownBadges();
            HideOffers();
            Q_Core.GLOBAL_SAVE(save_settings: true, save_base: true, save_map: true, save_quests: true);
            panel.CurrentHelpDataMobile = HelpData;
        }
        if (MapController.singletone != null)
            MapController.singletone.HideIslands();
        checkTouchTime = false;
        touchDownTime = Clock.Time;
        Q_Core.GhostShipsTestLaunch(onMap: true);
        SpreadGhosts();
    }

    // Every ship but the forts' towers goes, and so does the world that was streamed around her.
    static void TearDownSea(NEW_UI_aditional? hud)
    {
        var ship = V_Core.MyShip;
        if (ship != null && ship.WasDestroyed)
        {
            RaiseWreck(ship);
            ship.WasDestroyed = false;
        }
        Events.TellFightLeft();
        Ship.ClearShips();
        Events.DropEncounter();
        if (hud != null)
        {
            PlaceJournalBadge(hud);
            ClearOpenWorld();
            hud.ui_InfoBar_Mobile.Active = true;
        }
        NewControlling.SetZoom(IsZoom: false);
    }

    // The chart's camera, music, light and date; the ship waits frozen, and raised again if she was beaten.
    void PutUpChart(NEW_UI_aditional? hud)
    {
        var ship = V_Core.MyShip;
        Auto_camera.CutShort();
        Q_camera.ChangeCamera(MapCamera);
        MapShowed = true;
        if (hud != null && Q_Network.InRoom)
            Q_Network.SetChatButtonActivityMobile(true);
        Q_Sound_Music.playTrack(Rng.Range(0, 100) < 51 ? OtherMapTheme : MainMapTheme);
        if (ship != null)
        {
            ship.Owner.Get<Collider>().Enabled = false;
            ship.Owner.Get<RigidBody>().IsKinematic = true;
        }
        Owner.Active = true;
        WeatherController.SetWeather(hourpass: false);
        RefreshDate();
        Explore.DestroySeaContent();
        if (ship != null && ship.DEFEATED)
            V_Core.HEAL_SHIP(anywayDO: false);
    }

    // The marker goes where the ship is, comes off land if it lies deep in it, and takes her heading.
    void PlaceMarker()
    {
        var ship = V_Core.MyShip;
        if (!ItsMapChanging && ship != null)
            TakeMarkerFromShip(ship);
        RescueFromLand();
        if (ship != null)
            ShipPoint.LocalEuler = new(0, 0, SwapHeading(ship.Ship_RotationCurr360));
        FallowShip = true;
    }

    static void SpreadGhosts()
    {
        if (Events.Singletone == null)
            return;
        foreach (var ghosts in Events.Singletone.ghostControllers)
            if (ghosts != null)
            {
                Log.OutDebug("!!!!!!!!! Randomize ghost ships");
                ghosts.RandomizePosition();
            }
    }

    static void RaiseWreck(Ship ship)
    {
        if (ship.Owner.Find<Buoyancy>() is { } floats)
        {
            floats.sink = false;
            floats.Owner.LocalPosition = floats.Owner.LocalPosition with { Y = 0 };
        }
    }

    static void PlaceJournalBadge(NEW_UI_aditional hud)
    {
        if (hud.UI_journBtn.Children.Count > 0 && hud.UI_journBtn.Children[0].Find<UiRect>() is { } badge)
            badge.AnchoredPosition = JournalBadgePosition;
    }

    // A respawn is not undone by the ship's old place, nor is a ship that has not left the origin taken for one that has.
    void TakeMarkerFromShip(Ship ship)
    {
        var profile = SavesManager.Profile;
        var respawn = new Vector3(profile.respawnPosX, 0, profile.respawnPosY);
        var position = ship.Owner.Position;
        bool atRespawn = Vector3.DistanceSquared(ShipPoint.Position, respawn) < 1e-10f;
        if (!atRespawn && position.X != 0 && position.Z != 0)
            ShipPoint.Position = ShipPointVirtual = WorldToMap(position);
    }

    /// <summary>A marker that has come to lie deep in land is moved down its column to the first sea cell.</summary>
    public void RescueFromLand()
    {
        var (column, row) = CellOf(ShipPoint.Position);
        if (column is < 1 or > GridColumns - 2 || row is < 1 or > GridRows - 2 || grid[column, row] == SeaCell)
            return;
        Log.Out("ONLANDGRID");
        int land = 0;
        for (int dx = -1; dx <= 1; dx++)
        for (int dy = -1; dy <= 1; dy++)
            if (grid[column + dx, row + dy] != SeaCell)
                land++;
        if (land < RescueLandCount)
            return;
        Log.Out("NEED RESQUE");
        for (int r = row - 1; r >= Math.Max(0, row - RescueSearchRows); r--)
            if (grid[column, r] == SeaCell)
            {
                ShipPoint.Position = ShipPointVirtual = new(GridToWrldX(column), 0, GridToWrldY(r));
                return;
            }
    }

    /// <summary>At full black: the sea is built around the ship and the chart is put away, as above unless it is done.</summary>
    public void OnMapClose()
    {
        if (!MapShowed || MapTargetShowed)
            return;
        var ship = V_Core.MyShip;
        var controls = NewControlling.singletone;
        Log.Out(Log.Lvl.GamePlayEvent, "Map Closed.");
        RestoreSeaHud(controls);
        PutShipToSea(ship);
        AnyMapMovement = false;
        MapShowed = false;
        if (Q_Network.InRoom)
            Q_Network.SetChatButtonActivityMobile(true);
        if (MapAditionalFunc != null)
        {
            MapAditionalFunc();
            NewControlling.ResetTimers();
            controls.UpdateMyShip();
        }
        FollowWithCamera(ship);
        ship.ClearPFX_caller();
        ReadyForSea(ship, controls);
        Owner.Active = false;
        controls.ArtefactPower.Value = ArtefactShare(
            SavesManager.Profile.currentArtefactPower,
            ConfigPanel.__ArtefMagicMax
        );
        controls.CheckArtefactEnabing();
        Q_Core.GLOBAL_SAVE(save_settings: true, save_base: true, save_map: true, save_quests: true);
        ConfigPanel.Singleton.CurrentHelpDataMobile = ConfigPanel.Singleton.ShipControllingHelpData;
    }

    static void RestoreSeaHud(NewControlling controls)
    {
        var hud = NEW_UI_aditional.singletne;
        NewControlling.PointTarget = false;
        controls.TrackHlight.Stop();
        if (hud.UI_journBtn.Find<UiRect>() is { } journal)
            journal.AnchorMin = journal.AnchorMax = Vector2.Zero;
        PlaceJournalBadge(hud);
        Q_Core.SetSlowMo(1);
        hud.ui_InfoBar_Mobile.Active = true;
        AccumDmgRefresh.Play_Discover_Music();
        V_Core.LAST_VALUE = SavesManager.Profile.allSlotsEqIndx[0];
        Q_camera.ChangeCamera(SeaCamera);
    }

    // After sailing on the chart the ship sets out from the marker, on its heading, and may land at a town's quay or
    // be moved on to free water; otherwise she stays where she was, only re-centred.
    void PutShipToSea(Ship ship)
    {
        if (AnyMapMovement)
        {
            OpenWrldLastCrd = ShipPoint.Position * SCALE_COORD;
            float heading = SwapHeading(ShipPoint.LocalEuler.Z);
            ship.Owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180);
            ship.Ship_RotationCurr360 = ship.Owner.Euler.Y;
            PrepareOFFSET();
            ship.Owner.Position = ship.Owner.Position with { X = 0.1f, Z = 0.1f };
            OpenWorld(RepositionOfPlayer: true, allowSpoun: true);
        }
        else
        {
            PrepareOFFSET();
            ship.Owner.Position = ship.Owner.Position with { X = 0, Z = 0 };
            OpenWorld(RepositionOfPlayer: false, allowSpoun: false);
        }
    }

    // The ship's parameters, ammunition, guns and body as they must be for sailing and fighting.
    static void ReadyForSea(Ship ship, NewControlling controls)
    {
        ConfigPanel.CalculateShipParametrs(DeepRefresh: false, RedGreenMechanic: true);
        ConfigPanel.Singleton.RefreshAvailableSkillPoint();
        controls.SetAmunition(SavesManager.Profile.selectedAmunition_index, Auto: false);
        ship.AUTO_reload_left = ship.AUTO_reload_right = ConfigPanel.__ReloadSpeed * 0.85f;
        NewControlling.WIDE = ConfigPanel.__ShootZone_Wide * 0.1f;
        controls.SetPrecission();
        ship.sinkin = 0;
        ship.Owner.Get<Collider>().Enabled = true;
        ship.Owner.Get<RigidBody>().IsKinematic = false;
    }

    /// <summary>How full the artefacts' bar is; a ship that holds no artefact power shows it empty.</summary>
    public static float ArtefactShare(int power, float maximum) => maximum > 0 ? power / maximum : 0;

    static void FollowWithCamera(Ship ship)
    {
        var position = ship.Owner.Position;
        if (Auto_camera.singletone != null)
            Auto_camera.singletone.Owner.Position = position;
        Auto_camera.MidPointSmooth = position;
        var camera = Q_camera.CurCamera;
        if (camera == null)
            return;
        camera.PaningX = camera.PaningX_targ = position.X;
        camera.PaningZ = camera.PaningZ_targ = position.Z;
    }

    static void HideOffers()
    {
        if (ConfigPanel.Singleton.ItemsPredlog_LIST.Owner.Parent is { } offers)
            offers.Active = false;
    }

    /// <summary>Writes the calendar's date under the map.</summary>
    public void RefreshDate()
    {
        if (DateOutput != null)
            DateOutput.Text = SavesManager.Profile.map.GetDate();
    }

    public void OnLanguageChanged() => RefreshDate();

    /// <summary>The map offers nothing for sale in its corner.</summary>
    public void TryToShowOffers() { }

    public void CheatMovement() { }

    public void DrawMapEdges() { }
}
