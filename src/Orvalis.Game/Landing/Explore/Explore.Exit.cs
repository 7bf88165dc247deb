namespace Orvalis.Game.Landing;

// Every landing and boarding ends here: the captain's things are cleared away and the sea is given back.
public sealed partial class Explore
{
    /// <summary>Seconds that the fallen captain lies before the mode ends.</summary>
    const float DeathPause = 3.5f;

    /// <summary>Squared distance from the exit area at which the captain leaves.</summary>
    const float ExitReach = 0.003f;

    const float SeaShadowDistance = 27;

    /// <summary>The follow-up strike points of the ship's guns still to fall.</summary>
    public int setSeveralCnt;

    /// <summary>The land quest's follow-up as the landing found it, put back when the captain leaves.</summary>
    string? nextQuestAtLanding;

    /// <summary>The sea was calmed for this landing and wants its own scale back.</summary>
    bool oceanCalmed;

    /// <summary>Remembers, at the start of a landing, what its end puts back.</summary>
    void RememberForExit()
    {
        nextQuestAtLanding = QuestExploreAnsver?.SCR[QuestExploreAnsver.EXE].landTasks?.nextQuest;
        oceanCalmed = Ocean.Instance != null;
    }

    void DeathWatch()
    {
        if (!PlayerDied || CameraSetTimer >= 5)
            return;
        CameraSetTimer += Clock.Delta;
        if (CameraSetTimer <= DeathPause)
            return;
        CameraSetTimer = 5.5f;
        Winner = false;
        if (AbordageMode)
        {
            if (targetImageUI != null)
                targetImageUI.Owner.Active = false;
            Q_camera.ChangeCamera(Q_camera.Killed);
            var ship = V_Core.MyShip;
            var deck =
                ship.CrewSpounPoints != null && ship.CrewSpounPoints.Children.Count > 0
                    ? ship.CrewSpounPoints.Child(0).Position.Y
                    : ship.Owner.Position.Y;
            Auto_camera.singletone.Owner.Position = new Vector3(ship.Owner.Position.X, deck, ship.Owner.Position.Z);
            Q_input.SetCursorLockState();
            Q_input.Show_Cursor();
            return;
        }
        Ship.PlayerRespawn();
        BoardingFinished = true;
        MapLoader.singletone.LoadMapTexture();
        Location_Load.Instance?.LoadResources();
        ColossusAttack.Instance?.Preload();
        if (FREE_EXPLORE)
            sysExitDlcChina();
        NewGlobalMap.ShowMap(
            Show: true,
            () =>
            {
                ExitBoarding(ChangeCamera: false, Victory: true);
                NewGlobalMap.ClearOpenWorld();
                Q_Core.GLOBAL_SAVE(true, true, true, true);
                NewGlobalMap.AnyMapMovement = NewGlobalMap.AllowSpounLoot = true;
            }
        );
    }

    void WatchExitArea()
    {
        if (FREE_EXPLORE || ExitAreaInited == null || lockExitArea)
            return;
        ExitTimer += Clock.Delta;
        bool reached = Vector3.DistanceSquared(ExitAreaInited.Position, Hero.Root.Position) < ExitReach;
        if (!reached && !(PlayerDied && BoardingFinished))
            return;
        if (Level_Type != -1)
            SavesManager.Profile.achievements.UpdateLandGameplayAchivement(Level_Type);
        ExitAreaInited.Destroy();
        ExitAreaInited = null;
        // Whether the captain still stands is asked once the screen is black: one who falls while it darkens has
        // not won.
        Q_blackScreen.CallBlackScreen(() =>
        {
            Q_camera.ChangeCamera(Q_camera.Sea);
            ExitBoarding(ChangeCamera: true, Victory: !PlayerDied);
        });
    }

    /// <summary>Ends the captain's time on foot, in any mode, and hands the landing's result to the script.</summary>
    public void ExitBoarding(bool ChangeCamera, bool Victory)
    {
        var ship = V_Core.MyShip;
        ClearTheMission(ship);
        Hero.Root.Active = false;
        bool wasLanding = ExploreMode && !AbordageMode;
        AbordageMode = ExploreMode = false;
        Auto_camera.singletone.Enabled = true;

        if (ship != null)
            Unboard(ship, ChangeCamera);
        if (Hero.ForcesBar != null)
            Hero.ForcesBar.Active = false;
        // A profile loaded while the result of a won boarding was still asked for must not leave it open at sea,
        // where an answer would pay again for a ship that is gone.
        NewControlling.singletone.BoardingResult.Active = false;
        if (PlayerDied)
            Ship.ChargeDeathPenalty(removeOnlyItemPrem: true);
        ResumeTheSea();
        // At sea the cursor is the player's again, whatever the deck or the shore had done with it.
        FootInput.FreeCursor();
        cursorLent = false;
        StandTheHeroDown();
        if (Auto_camera.FirstPerson && ChangeCamera && Q_camera.CurCamera != null)
            Q_camera.CurCamera.Exit_firstPerson();

        if (wasLanding && Ocean.Instance is { } ocean && oceanCalmed)
            ocean.WaveScale = originalOceanScale;
        oceanCalmed = false;
        // A free landing left by a profile load must also give the island back to the sea, but what happened ashore
        // is thrown away with the rest of that game.
        if (FREE_EXPLORE)
            sysExitDlcChina(writeIslandFile: false);

        Log.OutDebug("mainlandScene=" + mainlandScene);
        if (exploreLogic != null || mainlandScene != null || wasLanding)
        {
            UnloadMissionScene();
            if (ship != null)
                (ship.Owner.Position, ship.Owner.Rotation) = (Vector3.Zero, Quaternion.Identity);
            if (ChangeCamera)
                NewGlobalMap.singletone.OpenWorld(RepositionOfPlayer: false, allowSpoun: false);
            else
                NewGlobalMap.ClearOpenWorld();
        }
        HandOverResults(ChangeCamera && Victory);
    }

    /// <summary>
    /// The ship's guns, the sounds of the sea, and nothing left of the mission: its panels, exit, strike points and
    /// fighters.
    /// </summary>
    void ClearTheMission(Ship? ship)
    {
        // The firing zones that a boarding took off the ship come back with her guns.
        foreach (var zone in (ReadOnlySpan<Telegraph?>)[ship?.Telegraph_LEFT, ship?.Telegraph_RIGHT])
            if (zone != null)
            {
                zone.Owner.Active = true;
                zone.SetVisible(true);
            }
        OnExit3rdPerson();
        SeaAmbient?.Volume = 0.22f;
        Q_Sound_Music.playTrack(-1);
        JungleSound?.Stop();
        BoardingSound?.Stop();
        foreach (var panel in (ReadOnlySpan<SceneObject?>)[LandQwestWin, Totems])
            if (panel != null)
                panel.Active = false;
        if (ExitAreaInited != null)
            ExitAreaInited.Destroy();
        ExitAreaInited = null;
        LandQwestWin?.Active = false;
        (Winner, ExitTimer, PistolSelected) = (false, 1, null);
        CallOffTheStrike();

        foreach (var fighter in AllEnemOrAllay)
            if (fighter != null)
                fighter.Owner.Destroy();
        AllEnemOrAllay = [];
    }

    /// <summary>
    /// Strike points still to fall would hurt whoever stands there in the next landing or boarding; the ones marked
    /// already go with the mode.
    /// </summary>
    void CallOffTheStrike()
    {
        setSeveralCnt = 0;
        foreach (var mark in Stage.All<LandShoot>())
            mark.Owner.Destroy();
    }

    /// <summary>The ship, and the one she was grappled to, let go of each other and look as they do at sea.</summary>
    static void Unboard(Ship ship, bool changeCamera)
    {
        HideBoardingAreas(ship);
        if (changeCamera && Q_camera.CurCamera != null)
            Q_camera.CurCamera.Exit_firstPerson();
        Release(ship);
        if (ship.UnderAbordage is { } partner)
        {
            Release(partner);
            partner.UnderAbordage = null;
            partner.SetShipView(Ship.ViewType.Default);
        }
        ship.UnderAbordage = null;
        ship.SetShipView(Ship.ViewType.Default);
        ship.boardingCollider?.Clean();
    }

    /// <summary>The captain whole again, standing idle with his sword put up and his aim let go.</summary>
    void StandTheHeroDown()
    {
        UI_HP.Value = 100;
        PlayerDied = false;
        Pers.SetTrigger("idle");
        showAimWeight = showRapireWeight = 0;
        Pers.SetLayerWeight(1, 0);
        ImStandWalkRun = 0;
        BreakAim();
    }

    /// <summary>The mission's scene goes at the end of the frame, and the game's own scene takes new objects again.</summary>
    void UnloadMissionScene()
    {
        if (mainlandScene is { } name && Stage.FindScene(name) is { } scene)
            this.ActionAfterFrame(() => Stage.Unload(scene));
        mainlandScene = null;
        if (mainScene != null && Stage.Scenes.Contains(mainScene))
            Stage.ActiveScene = mainScene;
    }

    static void Release(Ship ship)
    {
        if (ship.Owner.Find<CapsuleCollider>() is { } hull)
            hull.Enabled = true;
        if (ship.Owner.Find<RigidBody>() is { } body)
            body.IsKinematic = false;
        ship.Enabled = true;
    }

    void HandOverResults(bool won)
    {
        if (ExploreAnsver is { } treasure && won)
        {
            treasure.Answer_FORVARD = true;
            Events.NEW_DisablingEnablingEventsPoint(
                treasure,
                false,
                false,
                "Land_Win_" + Level_Type,
                "Land_Title_" + Level_Type
            );
        }
        ExploreAnsver = null;
        if (QuestExploreAnsver is { } quest && quest.SCR[quest.EXE].landTasks is { } tasks)
        {
            if (IsLandQuestFinished(quest))
            {
                if (tasks.nextQuest != "")
                    Events.Singletone.EnableQuest(tasks.nextQuest);
                quest.EXE++;
                quest.debug_EXE++;
            }
            // Escaping or falling before the end keeps the authored follow-up, so that a retry can still enable it.
            tasks.nextQuest = nextQuestAtLanding ?? tasks.nextQuest;
        }
        nextQuestAtLanding = null;
        QuestExploreAnsver = null;
        ArenaAnsver = null;
    }

    /// <summary>The land quest's step pointer stands on its end step; a pointer off the list has not finished.</summary>
    static bool IsLandQuestFinished(NewEvent quest) =>
        quest.SCR[quest.EXE] is { landTasks.conditions: var steps, param_int_save: var at }
        && at >= 0
        && at < steps.Count
        && steps[at].type == LandTaskTypes.End;

    /// <summary>The cleanup shared with the free landing's own exit.</summary>
    public void OnExit3rdPerson()
    {
        Q_Localization.LanguageChanged -= OnLanguageChanged;
        // Only a resolution that a landing changed is put back; a landing never changes it.
        if (resolutionBackup >= 0)
            Q_Settings.singletone.SetResolution(resolutionBackup);
        resolutionBackup = -1;
        canUsePistol = canUseCannons = true;
        if (exploreLogic != null)
        {
            exploreLogic.Owner.Active = false;
            exploreLogic.Owner.Destroy();
            exploreLogic = null;
        }
    }

    /// <summary>Takes away the grapple areas of the ship and of the one she is grappled to.</summary>
    static void HideBoardingAreas(Ship ship)
    {
        foreach (
            var area in (ReadOnlySpan<SceneObject?>)
                [
                    ship.BoardingArea1,
                    ship.BoardingArea2,
                    ship.UnderAbordage?.BoardingArea1,
                    ship.UnderAbordage?.BoardingArea2,
                ]
        )
            if (area != null)
                area.Active = false;
    }

    /// <summary>The sea's shadows, its script, chart, helm and panels come back, and the captain's own panel goes.</summary>
    void ResumeTheSea()
    {
        Sky.ShadowDistance = SeaShadowDistance;
        Events.Singletone.Enabled = true;
        NewGlobalMap.singletone.Enabled = true;
        NewControlling.singletone.Enabled = true;
        NEW_UI_aditional.singletne.Enabled = true;
        Hero.Hud.Active = false;
    }
}
