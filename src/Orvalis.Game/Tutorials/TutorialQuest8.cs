/*
 * Plays the artefact lesson as a state machine that LateStep advances through the shared field
 * state. Launch merely sets it waiting: QuestLogic polls the result window, and once that is gone
 * LateLaunch, at full black, does the real start and opens the sea. Texts, delays and fades park
 * the machine in States.None; their callbacks set the next state or, for the second wave, call
 * SpawnEnemies. When both later pirates are sunk, CloseSea leads over the chart to Final, where
 * GiveTheGameBack restores the profile before Homeward takes over.
 */
namespace Orvalis.Game.Tutorials;

/// <summary>
/// The artefact lesson. On the academy's water the player's artefacts are taken off and one weak artefact fitted; the
/// player sinks a pirate with it, learns that it must recharge, and sinks two more. The player's saved game is read
/// back afterwards. It begins only once the board's window has closed.
/// </summary>
public sealed class TutorialQuest8 : AbstractQuest
{
    /// <summary>
    /// The numeric order matters: QuestLogic compares and subtracts these values when it reports a
    /// step, so a state inserted among them shifts the reported numbers of those after it.
    /// </summary>
    public enum States
    {
        None,
        WaitForCloseInfoWindows,
        LateLaunch,
        SpawnFirstEnemy,
        SetupPlayerAndEnemy,
        WaitForPlayerUseArtefact,
        SetupEnemies,
        RotateCameraTowardsEnemies,
        WaitForEnemiesDestroyed,
        RestoreProfile,
        EnterToTown,
        WaitForTown,
        GetReward,
        Final,
    }

    const string Lesson = "t_quest_8",
        LessonNumber = "08",
        EnemyType = "Пират_2",
        WeakArtefact = "Artef_weak_5";

    /// <summary>The first state that is reported, and how far the reported numbers stand below the states'.</summary>
    const States FirstReported = States.SpawnFirstEnemy;
    /// <summary>
    /// SpawnFirstEnemy is 3 and is reported as 1; Final is 13 and would be 11.
    /// </summary>
    const int ReportedFrom = 2;

    const int ArtefactPower = 300;
    const float EnemyHeading = 15;
    static readonly Vector3 FirstEnemyAt = new(0, 0, -10);
    const float FarSide = 9,
        NearSide = 6;

    /// <summary>The lesson's sea part is running, and the HUD hides its speed-up button meanwhile.</summary>
    public static bool isTutor8;

    public States state,
        lastState;
    /// <summary>
    /// This and task_wnd stay null until LateLaunch, so the waiting state must not touch them.
    /// </summary>
    public HighlightInterface highlight = null!;
    public TaskWindow task_wnd = null!;
    /// <summary>
    /// The first is fought alone; the other two stay null until SpawnEnemies.
    /// </summary>
    public Ship? enemyShip1,
        enemyShip2,
        enemyShip3;

    /// <summary>The artefact slots emptied by the lesson, with the cells that were fitted in them.</summary>
    public readonly Dictionary<int, int> equipedArtefacts = [];

    public static TutorialQuest8? Running { get; private set; }

    public override void Launch()
    {
        Running = this;
        state = States.WaitForCloseInfoWindows;
    }

    /// <summary>At full black, once the board's window has gone: what the other lessons at sea do at their start.</summary>
    public void LateLaunch()
    {
        (highlight, task_wnd) = TakeSeaWidgets();
        BeginAtSea(SetQuestParametersState);
        СloseMap();
    }

    public override void OnResetProgress(object? notice) => EndQuest();

    /// <summary>Locks, or gives back, everything that the artefact lesson does not teach.</summary>
    public void SetQuestParametersState(bool active)
    {
        // Shooting and auto-shooting are among the locks, which leaves the artefact as the weapon
        // to be learnt. The whole set is released together in GiveTheGameBack.
        isLockedEnemyShipParusHP = isDisabledShipRam = isDisabledAdditionalCannons = isDisabledEnemyFiring = active;
        isDisabledSave = isDisabledAnalytics = isDisabledBackButton = isDisabledMenuSettings = active;
        isDisabledRainAndWind = isDisabledTornado = isDisabledOpenWorldResourcesLoading = active;
        isSearchAreaIncreased = isDisabledEnemyShipSpawning = isDisabledAutoShoot = isDisabledShooting = active;
        isLockedIntestitialAdsInTutorial = isLockedIntestitialTimerReset = active;
        SetInteractibleButton(btnPause?.Owner, !active);
    }

    public void SetInteractableAllUI(bool action)
    {
        // The artefact button is left out, since the player needs it while the guns' buttons are
        // dead.
        SetInteractibleButton(btnChooseAmmunition?.Owner, action);
        SetInteractibleButton(btnShoot?.Owner, action);
    }

    public void СloseMap()
    {
        MoveToAcademySea();
        StartRoutine(OpenSea());
    }

    /// <summary>
    /// beforeLoad sets the machine going, while loaded raises artefactLessonRunning;
    /// GiveTheGameBack lowers that flag again.
    /// </summary>
    IEnumerator<Wait> OpenSea() =>
        OpenAcademySea(
            waitFirst: false,
            waitBeforeLoad: false,
            beforeLoad: () => state = States.SpawnFirstEnemy,
            loaded: () => artefactLessonRunning = true
        );

    public void CloseSea()
    {
        // The machine rests until OpenChart calls back, so Final cannot start while the chart is
        // still opening.
        state = States.None;
        StartRoutine(OpenMap(States.Final));
    }

    IEnumerator<Wait> OpenMap(States nextState) => OpenChart(() => state = nextState);

    protected override void LateStep() => QuestLogic();

    void QuestLogic()
    {
        // A step is reported when it is left, not when it is entered. None,
        // WaitForCloseInfoWindows and LateLaunch are 0 to 2, below FirstReported, so pauses leave
        // no record. Going from WaitForPlayerUseArtefact to None reports 5 - 2 = 3 with the name
        // of the state left.
        if (lastState >= FirstReported && lastState != state)
            RecordStep(Lesson, LessonNumber, LessonStepId((int)lastState - ReportedFrom, lastState.ToString()));
        // Stored before the switch: a change made by a case then still differs from lastState on
        // the next step and gets reported.
        lastState = state;
        switch (state)
        {
            case States.WaitForCloseInfoWindows:
                if (M_Event_ResultWin.singletone.MySelf.ActiveInHierarchy)
                    break;
                // Leaves the waiting state at once, or each step until full black would ask for
                // the fade again.
                state = States.LateLaunch;
                Q_blackScreen.ShowBlackScreen(LateLaunch);
                break;
            case States.SpawnFirstEnemy:
                enemyShip1 = SpawnEnemyShip(FirstEnemyAt);
                if (enemyShip1 != null)
                    Q_camera.LookAtTarget(enemyShip1.Owner.Position);
                // Written into the live profile, which GiveTheGameBack reads back from the save at
                // the end.
                SavesManager.Profile.currentArtefactPower = ArtefactPower;
                state = States.SetupPlayerAndEnemy;
                break;
            case States.SetupPlayerAndEnemy:
                SetUpPlayerAndFirstEnemy();
                break;
            case States.WaitForPlayerUseArtefact:
                highlight.Set(!NewControlling.zoom, btnArtefact0?.Owner, need_resize_effect: false, scale_param: 1);
                // A ship that is gone counts as sunk. The callback below is a method rather than a
                // state: once the text closes, SpawnEnemies brings the second wave and chooses
                // what follows.
                if (enemyShip1 == null || enemyShip1.DEFEATED)
                {
                    HideAllNotify();
                    highlight.Set(false, null, need_resize_effect: false, scale_param: 1);
                    ShowInformation("t_quest_8_reload_artefact", SpawnEnemies);
                }
                break;
            case States.SetupEnemies:
                // Either ship is null if SpawnEnemyShip found no matching type.
                foreach (var ship in new[] { enemyShip2, enemyShip3 })
                    if (ship != null)
                    {
                        RemoveArtefactsFromShip(ship);
                        SetEnemyShipHP(ship);
                    }
                CameraLookAtEnemy();
                state = States.RotateCameraTowardsEnemies;
                break;
            case States.RotateCameraTowardsEnemies:
                // Asked on each step while the camera turns; ShowInformation then parks the
                // machine, so the text is opened once.
                if (IsCameraAimedAtEnemy())
                    ShowInformation("t_quest_8_destroy_ships", States.WaitForEnemiesDestroyed);
                HideAllNotify();
                break;
            case States.WaitForEnemiesDestroyed:
                if (IsSunk(enemyShip2) && IsSunk(enemyShip3))
                {
                    // The buttons stay dead for the second's delay, until Waiting has run its
                    // action and enables them. WaitTime also sets None, so this branch is not
                    // entered again.
                    SetInteractableAllUIButtons(false);
                    task_wnd.SetCurrentTask(null, null);
                    WaitTime(1, OpenSeaAfterBlackScreen);
                }
                break;
            case States.Final:
                GiveTheGameBack();
                state = States.EnterToTown;
                break;
            default:
                // None and LateLaunch come here too while a callback is pending, so Homeward has
                // to hand back unchanged a state it is not given.
                state = Homeward(state, States.EnterToTown, States.WaitForTown, States.GetReward);
                break;
        }
    }

    static bool IsSunk(Ship? ship) => ship == null || ship.DEFEATED;

    void SetUpPlayerAndFirstEnemy()
    {
        // The order counts: the hold and the slots are emptied before the weak artefact is given,
        // or it would be lost with the rest. The refresh must precede SetEnemyShipHP, which reads
        // the artefact from the player's ship.
        ClearTrum();
        // With save false this call remembers nothing in equipedArtefacts; the player's own
        // fittings come back with GLOBAL_LOAD.
        RemoveArtefactsFromMyShip(save: false);
        AddItemToPlayer(WeakArtefact, 1);
        RefreshShipParametrs();
        var ship = V_Core.MyShip;
        ship.Ship_TargetSpeed = ship.Ship_CurrentSpeed = 0;
        if (enemyShip1 != null)
        {
            RemoveArtefactsFromShip(enemyShip1);
            SetEnemyShipHP(enemyShip1);
        }
        ShowInformation("t_quest_8_use_artefact", States.WaitForPlayerUseArtefact);
        SetInteractableAllUI(false);
    }

    void GiveTheGameBack()
    {
        artefactLessonRunning = false;
        // The load comes before RestorePlayerArtefactsOnShip, which writes into the profile: slots
        // put back earlier would be overwritten by the loaded ones.
        Q_Core.GLOBAL_LOAD(load_settings: false, load_base: true, load_map: false, load_quests: false);
        SetQuestParametersState(false);
        SetInteractableAllUI(true);
        RestoreTime(savedTime);
        RestorePlayerArtefactsOnShip();
        task_wnd.SetSizeInTown();
    }

    /// <summary>
    /// Gives null when no type has the ID in EnemyType; the states that use the ships check for it.
    /// </summary>
    public Ship? SpawnEnemyShip(Vector3 spawnCoordinates)
    {
        Ship? spawned = null;
        foreach (var type in ShipListLoader.SingletoneEnemy.ShipParams.Where(type => type.ID == EnemyType))
            spawned = SeaLessonShips.Spawn(type, spawnCoordinates, EnemyHeading, speed: 0);
        return spawned;
    }

    /// <summary>Two more pirates, on the far side of the middle from the player's ship.</summary>
    public void SpawnEnemies()
    {
        // With the player at x = 4 the side is -1 and the pirates appear at x = -9 and -6; at x =
        // 0 or below they appear at 9 and 6.
        float side = V_Core.MyShip.Owner.Position.X > 0 ? -1 : 1;
        enemyShip2 = SpawnEnemyShip(new(FarSide * side, 0, 0));
        enemyShip3 = SpawnEnemyShip(new(NearSide * side, 0, 0));
        WaitTime(1, States.SetupEnemies);
    }

    /// <summary>
    /// The crew stays aboard, so nobody has to be signed on again after the hold is emptied.
    /// </summary>
    public static void ClearTrum() => SeaLessonShips.EmptyHold(keep: IsItemCrewMan);

    public static bool IsItemCrewMan(Tovar t) => SeaLessonShips.IsCrew(t);

    /// <summary>Empties every artefact slot; with <paramref name="save"/> the slots and their cells are remembered.</summary>
    public void RemoveArtefactsFromMyShip(bool save)
    {
        var profile = SavesManager.Profile;
        foreach (
            var slot in ConfigPanel.Singleton.AllSlots_New.Where(slot => slot.EquipType == ZUR_global.SlotType.Artefact)
        )
        {
            // The slot's own number, not its place in the filtered list, is the index into
            // allSlotsEqIndx.
            int index = slot.Auto_InedxNumber;
            // Must be read before the slot is overwritten below. A second call with save would
            // find the slots already empty and remember None for them.
            if (save)
                equipedArtefacts[index] = profile.allSlotsEqIndx[index];
            profile.allSlotsEqIndx[index] = SaveDataProfile.None;
        }
    }

    public void RestorePlayerArtefactsOnShip()
    {
        // Touches just the slots that a call with save remembered; with none remembered the
        // profile stays as it is.
        foreach (var (slot, cell) in equipedArtefacts)
            SavesManager.Profile.allSlotsEqIndx[slot] = cell;
    }

    public static void AddItemToPlayer(string ID, int count) => SeaLessonShips.Give(ID, count);

    /// <summary>
    /// To be called after the hold or the slots change, as the ship's figures, her mass and the
    /// lists shown are worked out afresh here.
    /// </summary>
    public static void RefreshShipParametrs()
    {
        ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: true);
        ConfigPanel.RecalcMass();
        Trum_managment_new.singletone.RefreshTrum();
        Trum_managment_new.singletone.RefreshStorage();
    }

    public static void RemoveArtefactsFromShip(Ship ship)
    {
        SeaLessonShips.DisarmArtefacts(ship);
        ship.LootLink = null;
    }

    /// <summary>A pirate with as much hull as the player's first artefact strikes away.</summary>
    public static void SetEnemyShipHP(Ship ship)
    {
        // With the first artefact slot empty the hull keeps its value, and the marker is shown all
        // the same.
        if (V_Core.MyShip.ArtefactTovar[0] is { } artefact)
            ship.case_HP = artefact._damage_case;
        ship.EnableShipMarker();
    }

    public static void CameraLookAtEnemy() => NewControlling.singletone.LinkToIt(0);

    /// <summary>The camera's smoothed yaw has come within a degree of the one it is turning to.</summary>
    public static bool IsCameraAimedAtEnemy()
    {
        var camera = Q_camera.CurCamera;
        return MathF.Abs(MathF.Abs(camera.Rot_Z - camera.Targ_Rot_Z) - 360) < 1;
    }

    public void ShowInformation(string text, States nextState)
    {
        state = States.None;
        ShowLessonText(text, () => state = nextState);
    }

    public void ShowInformation(string text, Action onClose)
    {
        // None goes first, so that a callback which sets a state, itself or through WaitTime, has
        // the last word.
        state = States.None;
        ShowLessonText(text, onClose);
    }

    public void WaitTime(float time, States nextState)
    {
        state = States.None;
        StartRoutine(WaitingReal(time, nextState));
    }

    /// <summary>
    /// Differs from the overload above in more than its argument: it waits in Seconds instead of
    /// RealSeconds, and the action must set the next state itself, or lead to it, because the
    /// machine is left in None.
    /// </summary>
    public void WaitTime(float time, Q_Core.Q_delegate LoadingMoment)
    {
        state = States.None;
        StartRoutine(Waiting(time, LoadingMoment));
    }

    IEnumerator<Wait> WaitingReal(float time, States nextState)
    {
        yield return Wait.RealSeconds(time);
        state = nextState;
    }

    IEnumerator<Wait> Waiting(float time, Q_Core.Q_delegate action)
    {
        yield return Wait.Seconds(time);
        action();
        // Answers the SetInteractableAllUIButtons(false) in WaitForEnemiesDestroyed. It runs right
        // after the action returns, without waiting for a fade that the action began.
        SetInteractableAllUIButtons(true);
    }

    public void OpenSeaAfterBlackScreen() => Q_blackScreen.ShowBlackScreen(CloseSea);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Ships not yet spawned are null when the lesson ends early.
        foreach (var ship in new[] { enemyShip1, enemyShip2, enemyShip3 })
            if (ship != null)
                ship.Owner.Destroy();
        UnloadAcademySea();
        // Another lesson object may have taken Running since; its entry must survive this one's
        // end.
        if (Running == this)
            Running = null;
    }
}
