namespace Orvalis.Game.Landing;

// How a request of the script becomes a landing: the sea is cleared behind a black screen, the mission is made and
// set up, and the captain is put ashore.
public sealed partial class Explore
{
    /// <summary>The sea is calmer around a landing; the scale it had before is put back when the captain leaves.</summary>
    public const float landingOceanScale = 0.5f;

    /// <summary>Squared distance to an island's landing place at which the ship puts in.</summary>
    const float IslandApproach = 0.7f;

    /// <summary>The way the captain faces when he comes ashore.</summary>
    const float LandingYaw = -45;

    public float originalOceanScale;

    /// <summary>The resolution the player had before a landing. A landing never changes it, so nothing restores it.</summary>
    public int resolutionBackup = -1;

    /// <summary>Seconds since the camera was last set for the land.</summary>
    public float CameraSetTimer;

    /// <summary>The scene that was active when the landing began.</summary>
    public Scene? mainScene;

    public void LandingTotemsLoad() => StartRoutine(GoLandingTotems());

    public void LandingQuestLoad() => StartRoutine(GoLandingQuest());

    public void LandingArenaLoad() => StartRoutine(GoLandingArena());

    public void LoadIslandScene() => StartRoutine(GoLandingChina());

    IEnumerator<Wait> GoLandingTotems()
    {
        if (exploreLogic != null)
            yield break;
        canUsePistol = canUseCannons = true;
        exploreLogic = MakeLogic<ExploreLandingTotems>("LandingTotemLogic");
        var load = LoadLandingScene();
        while (load.MoveNext())
            yield return load.Current;
    }

    IEnumerator<Wait> GoLandingQuest()
    {
        if (exploreLogic != null)
            yield break;
        exploreLogic = MakeLogic<ExploreLandingQuest>("LandingQuestLogic");
        var step = QuestExploreAnsver?.SCR[QuestExploreAnsver.EXE];
        canUseCannons = step != null && step.param_bool.Count > 0 && step.param_bool[0];
        canUsePistol = step != null && step.param_bool.Count > 1 && step.param_bool[1];
        var load = LoadLandingScene();
        while (load.MoveNext())
            yield return load.Current;
        ShowCannonButton();
    }

    IEnumerator<Wait> GoLandingArena()
    {
        if (exploreLogic != null)
            yield break;
        exploreLogic = MakeLogic<ExploreLandingArena>("LandingQuestLogic");
        canUsePistol = true;
        var step = ArenaAnsver?.SCR[ArenaAnsver.EXE];
        canUseCannons = step != null && step.param_bool.Count > 0 && step.param_bool[0];
        var load = LoadLandingScene();
        while (load.MoveNext())
            yield return load.Current;
        ShowCannonButton();
    }

    /// <summary>Starts a landing with a mission of the caller's own; the mission must be disabled.</summary>
    public void Land(AbstractExploreLogic logic)
    {
        if (exploreLogic != null)
            return;
        exploreLogic = logic;
        StartRoutine(LoadLandingScene());
    }

    void ShowCannonButton()
    {
        if (Hero.CannonButton != null)
            Hero.CannonButton.Active = !AbordageMode && canUseCannons;
    }

    static T MakeLogic<T>(string name)
        where T : AbstractExploreLogic, new()
    {
        var logic = new T { Enabled = false };
        Stage.Add(new SceneObject(name).With(logic));
        return logic;
    }

    /// <summary>The landing load, run to its end by every start routine.</summary>
    public IEnumerator<Wait> LoadLandingScene()
    {
        Q_Localization.LanguageChanged += OnLanguageChanged;
        RememberForExit();
        // The window stays as the player has it: a landing used to lower the resolution, which on a desktop resizes
        // the window at every landing and boarding.
        resolutionBackup = -1;
        mainScene = Stage.ActiveScene;
        RenderSettingsSaver.Instance?.SaveSettings();
        BoardingFinished = false;
        PlayerDied = false;
        yield return Wait.Frame;

        DestroySeaContent();
        Attack = 0;
        DamageAction = 0;
        Q_Sound_Music.playTrack(-1);
        Q_Core.SetSlowMo(1);
        AgrRadius = 0.42f;
        CameraSetTimer = 0;
        AbordageMode = false;
        if (Hero.ForcesBar != null)
            Hero.ForcesBar.Active = false;
        if (Hero.Lantern != null)
            Hero.Lantern.Active = SavesManager.Profile.map.IsNightTime();
        ExploreMode = true;
        if (V_Core.MyShip != null)
            V_Core.MyShip.SetShipView(Ship.ViewType.Default);
        NewGlobalMap.ClearOpenWorld();
        PutHeroAshore();
        if (Q_camera.CurCamera != null && Q_camera.CurCamera.Owner.Name == Q_camera.Spyglass)
            NewControlling.SetZoom(false);
        Q_camera.ChangeCamera(Q_camera.OnFoot);
        FootInput.FreeCursor();
        ParkShip();
        Events.Singletone.Enabled = false;
        ApplyShadowsAshore();
        if (Ocean.Instance is { } ocean)
            (originalOceanScale, ocean.WaveScale) = (ocean.WaveScale, landingOceanScale);
        SwitchOffSea();
        SwitchCaptainAppereance();
        var prepare = exploreLogic!.Prepare(currentIsland);
        while (prepare.MoveNext())
            yield return prepare.Current;

        exploreLogic.Enabled = true;
        showAimWeight = showRapireWeight = 0;
        Hero.Animator.SetLayerWeight(1, 0);
        RenderSettingsSaver.Instance?.RestoreSettings();
        Sky.FogDensity = 0.3f;
        NewGlobalMap.singletone.SaveRespawnParameters();
        this.ActionAfterFrame(ShowCaptainSelectScreen);
        Hero.CameraRig.Seat = new Vector3(0, 0, -0.07f);
        Hero.Hud.Active = true;
        Q_blackScreen.HideBlackScreen();
    }

    void PutHeroAshore()
    {
        Hero.Root.Active = true;
        Hero.CameraRig.Rot_X = Hero.CameraRig.Targ_Rot_X = 0;
        Rot = SmoothRot = LandingYaw;
        Hero.Root.Rotation = Quaternion.FromEuler(0, LandingYaw, 0);
    }

    static void ParkShip()
    {
        var ship = V_Core.MyShip;
        if (ship == null)
            return;
        ship.Owner.Position = Vector3.Zero;
        ship.MustBeHere = ship.PrevMustBeHere = Vector3.Zero;
        foreach (var zone in (ReadOnlySpan<Telegraph?>)[ship.Telegraph_LEFT, ship.Telegraph_RIGHT])
            zone?.SetVisible(false);
        foreach (var area in (ReadOnlySpan<SceneObject?>)[ship.BoardingArea1, ship.BoardingArea2])
            if (area != null)
                area.Active = false;
        ship.Ship_CurrentSpeed = ship.Ship_TargetSpeed = ship.Ship_RotationChange = 0;
        ship.SailsRefresh();
    }

    static void SwitchOffSea()
    {
        NewGlobalMap.singletone.Enabled = false;
        NewControlling.singletone.Enabled = false;
        var hud = NEW_UI_aditional.singletne;
        hud.Enabled = false;
        SceneObject[] seaGroups =
        [
            hud.UI_town,
            hud.UI_fight_controll,
            hud.UI_fight,
            hud.UI_morale,
            hud.UI_artefact_btns,
            hud.UI_conf,
            hud.UI_journBtn,
            hud.UI_SwitchToMap,
            hud.UI_fight_victory_speedUP,
        ];
        foreach (var group in seaGroups)
            group.Active = false;
    }

    void OnLanguageChanged()
    {
        if (Hero.QuestTitle != null)
            Hero.QuestTitle.Text = Q_Localization.GetTextLang("Land_Title_" + Level_Type, "");
        if (Hero.QuestDescribe != null)
            Hero.QuestDescribe.Text = Q_Localization.GetTextLang("Land_Desc_" + Level_Type, "");
        if (Hero.QuestCounterTitle != null)
            Hero.QuestCounterTitle.Text = Q_Localization.GetTextLang("Land_Cnt_" + Level_Type, "");
    }

    /// <summary>Clears the sea of every ship but the player's and the forts, and of loose wreckage.</summary>
    public static void DestroySeaContent()
    {
        foreach (var ship in Ship.ShipsArray)
            if (ship != null && ship != V_Core.MyShip && !ship.IsTower)
                ship.Owner.Destroy();
        foreach (var debris in Stage.All<reparentIt>(includeInactive: true))
            debris.Owner.Destroy();
    }

    void TakeRequests()
    {
        ApproachIsland();
        if (ExploreSignal)
        {
            ExploreSignal = false;
            ClearSea();
            SpounFX = false;
            // The mission panel waits for the treasure mission's own set-up, which fills it: shown now it would bring
            // the last mission's words over the sea while the screen darkens.
            Q_blackScreen.ShowBlackScreen(LandingTotemsLoad);
            // The ship's plate has no place on a treasure shore.
            NEW_UI_aditional.singletne.ui_InfoBar_Mobile.Active = false;
            ConfigPanel.Singleton.CurrentHelpDataMobile = null;
        }
        if (QuestExploreSignal)
        {
            QuestExploreSignal = false;
            ClearSea();
            RequestLanding(LandingQuestLoad);
        }
        if (ArenaSignal)
        {
            ArenaSignal = false;
            ClearSea();
            RequestLanding(LandingArenaLoad);
        }
    }

    void ApproachIsland()
    {
        if (NEW_UI_aditional.singletne.UI_fight.Active || NewGlobalMap.CurrentMap != MapTypes.NewWorld)
            return;
        if (MapController.singletone is not { } islands || currentIsland != null)
            return;
        // Of two islands within reach in the same moment, the later in the list is the one gone ashore on.
        TerrianIniter? reached = null;
        for (int i = 0; i < islands.GetIslandsCount(); i++)
        {
            var island = islands.GetIsland(i);
            if (island == null || island.NearestLanding == null || !island.NearestLanding.Owner.ActiveInHierarchy)
                continue;
            if (
                Vector3.DistanceSquared(V_Core.MyShip.Owner.Position, island.NearestLanding.Owner.Position)
                < IslandApproach
            )
                reached = island;
        }
        if (reached == null)
            return;
        currentIsland = reached;
        ClearSea();
        ConnectedToTerrian = reached.terrain;
        RequestLanding(LoadIslandScene);
    }

    static void ClearSea()
    {
        Q_Core.SetSlowMo(1);
        NEW_UI_aditional.singletne.UI_fight_victory_speedUP.Active = false;
        DestroySeaContent();
    }

    static void RequestLanding(Q_Core.Q_delegate action)
    {
        SpounFX = false;
        Q_blackScreen.ShowBlackScreen(action);
        ConfigPanel.Singleton.CurrentHelpDataMobile = null;
    }
}
