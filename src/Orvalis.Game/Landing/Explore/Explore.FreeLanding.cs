namespace Orvalis.Game.Landing;

// Going ashore on an island of the island map, and back aboard. While the captain is ashore the world is shifted so
// that the island stands near the origin; everything is shifted back when he leaves.
public sealed partial class Explore
{
    /// <summary>How much bigger the island's minimap is when zoomed.</summary>
    const float ZoomedMapScale = 2.5f;

    /// <summary>The world shift of the running free landing; its height is always 0.</summary>
    public static Vector3 DeltaCoordWrld;

    /// <summary>The captain's last position on ground he may stand on.</summary>
    public static Vector3 WasPersCoord;

    /// <summary>The island's minimap, and the shade that is shown only while it is small.</summary>
    public SceneObject? MiniMapDLC,
        dlcMapShadow;

    /// <summary>The minimap's picture of each island, its marks of locations not yet visited and of visited ones, and
    /// the marks of the captain, the exit and the ship.</summary>
    public SceneObject[] MiniMapView = [],
        MMap_loca = [],
        MMap_vis = [];
    public SceneObject? MMap_player,
        MMap_exit,
        MMap_ship;

    public bool dlcMapZoomed;
    public Vector3 dlc_map_scale,
        dlc_map_pos;

    /// <summary>An exit to the ship is under way.</summary>
    public bool isExitInitiated;

    /// <summary>The names of the roots of the sea's own scenery, kept about the world's origin, that give way while
    /// the captain walks an island: shifted to the origin, the island would stand round them.</summary>
    public string[] sceneryOffAshore = [];

    internal readonly SceneryAside seaSceneryAside = new();

    IEnumerator<Wait> GoLandingChina()
    {
        if (NEW_UI_aditional.singletne.UI_trum_storage_market.Active)
            ConfigPanel.Singleton.Call_BACK();
        if (exploreLogic != null)
            yield break;
        exploreLogic = MakeLogic<ExploreLandingChina>("LandingChina");
        NewControlling.SetZoom(false);
        var load = LoadLandingScene();
        while (load.MoveNext())
            yield return load.Current;
    }

    /// <summary>Ground below this is the sea's, and a step up or down of this much is a cliff.</summary>
    const float ShoreLine = -0.035f,
        CliffStep = 0.025f;

    /// <summary>Sends the captain back where he stood when he walks into the sea or off a cliff.</summary>
    void KeepToTheIsland()
    {
        if (ConnectedToTerrian == null || Personague == null)
            return;
        float was = SetZcoordTerra(WasPersCoord, ConnectedToTerrian, 0, CheckPirs: true).Y;
        float now = SetZcoordTerra(Personague.Position, ConnectedToTerrian, 0, CheckPirs: true).Y;
        if ((now <= ShoreLine && now <= was || MathF.Abs(was - now) >= CliffStep) && !Q_Core.DEV_MODE)
        {
            Hero.Body.Velocity = Vector3.Zero;
            Personague.Position = WasPersCoord;
        }
        WasPersCoord = Personague.Position;
    }

    /// <summary>Moves the island, the ship and the captain together.</summary>
    internal void ShiftWorld(TerrianIniter island, Vector3 by)
    {
        island.Owner.Position += by;
        if (V_Core.MyShip is { } ship)
        {
            ship.PrevMustBeHere += by;
            ship.MustBeHere += by;
            ship.Owner.Position += by;
        }
        if (Personague != null)
            Personague.Position += by;
    }

    /// <summary>Asks to go back aboard; ignored while a chest is being opened or an exit is under way.</summary>
    public void ExitLandDLC()
    {
        if (LockForChest || isExitInitiated)
            return;
        isExitInitiated = true;
        Q_blackScreen.ShowBlackScreen(ExitLandDlcChina);
    }

    void ExitLandDlcChina()
    {
        if (currentIsland?.InitedDetail?.Find<TerrianIniterDet>() is { } detail)
            detail.chunksController.active = false;
        BoardingFinished = true;
        ExitToShipFromFreeLanding.Active = false;
        OnExit3rdPerson();
        MapLoader.singletone.LoadMapTexture();
        Location_Load.Instance?.LoadResources();
        ColossusAttack.Instance?.Preload();
        Q_camera.ChangeCamera(Q_camera.Sea);
        sysExitDlcChina();
        isExitInitiated = false;
        StartRoutine(WaitForUnloadDLC());
    }

    IEnumerator<Wait> WaitForUnloadDLC()
    {
        while (!RecourcesFactoriesManager.GetDLCIslandsFactory().LoadingDone)
            yield return Wait.Frame;
        Q_blackScreen.HideBlackScreen();
    }

    /// <summary>
    /// Gives the island back to the sea after a free landing. A landing thrown away by a profile load writes nothing
    /// of the island's state.
    /// </summary>
    void sysExitDlcChina(bool writeIslandFile = true)
    {
        JungleSound?.Stop();
        Q_Sound_Music.playTrack(-1);
        (ExitTimer, PistolSelected) = (1, null);
        CallOffTheStrike();
        foreach (var fighter in AllEnemOrAllay)
            if (fighter != null)
                fighter.Owner.DestroyNow();
        AllEnemOrAllay = [];
        Hero.Root.Active = false;
        AbordageMode = ExploreMode = false;

        if (MiniMapDLC != null)
            MiniMapDLC.Active = false;
        if (Ocean.Instance is { } ocean)
        {
            ocean.WaveScale = originalOceanScale;
            ocean.Follows = V_Core.MyShip?.Owner;
        }
        oceanCalmed = false;
        if (currentIsland != null)
            ShiftWorld(currentIsland, DeltaCoordWrld);
        seaSceneryAside.BringBack();
        if (MapController.singletone is { } map)
        {
            map.SetChunksControllerActive(true);
            map.UpdateIslands(map.Owner.Position);
        }

        Auto_camera.singletone.Enabled = true;
        if (V_Core.MyShip is { } ship)
        {
            HideBoardingAreas(ship);
            Release(ship);
            ship.SetShipView(Ship.ViewType.Default);
        }
        ResumeTheSea();
        StandTheHeroDown();
        if (!NewGlobalMap.MapShowed && Auto_camera.FirstPerson && Q_camera.CurCamera != null)
            Q_camera.CurCamera.Exit_firstPerson();

        FREE_EXPLORE = false;
        currentIsland?.ExitLandingAditionalSetup(writeIslandFile);
        currentIsland = null;
    }

    /// <summary>Flips the island's minimap between its corner and the middle of the screen, twice as big and a half.</summary>
    public void ZoomDlcMap()
    {
        if (MiniMapDLC == null)
            return;
        dlcMapZoomed = !dlcMapZoomed;
        if (dlcMapZoomed)
        {
            (dlc_map_scale, dlc_map_pos) = (MiniMapDLC.LocalScale, MiniMapDLC.LocalPosition);
            MiniMapDLC.LocalPosition = Vector3.Zero;
            MiniMapDLC.LocalScale = dlc_map_scale * ZoomedMapScale;
        }
        else
            (MiniMapDLC.LocalPosition, MiniMapDLC.LocalScale) = (dlc_map_pos, dlc_map_scale);
        if (dlcMapShadow != null)
            dlcMapShadow.Active = !dlcMapZoomed;
    }
}
