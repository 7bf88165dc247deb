/*
 * Runs the spyglass lesson as a state machine: LateStep calls QuestLogic, which acts on the shared
 * field state and moves it on. Launch starts the chain behind a black screen, where CloseMap and
 * then OpenSea lead to the first working state, SpawnEnemy. When the lesson must wait for a text,
 * a fade or a scene, it parks in States.None and a callback sets the next state, so the finished
 * case is not repeated meanwhile. The way home goes through CloseSea and OpenMap to
 * RestoreProfile, after which Homeward picks the states. OnDestroy clears the lesson's ship and
 * scene away.
 */
namespace Orvalis.Game.Tutorials;

/// <summary>
/// The spyglass lesson. On the academy's water a pirate lies ahead; the player looks at her through a spyglass until
/// her weak places are spotted, then sinks her with the guns. The player's saved game is read back afterwards.
/// </summary>
public sealed class TutorialQuest7 : AbstractQuest
{
    public enum States
    {
        None,
        SpawnEnemy,
        SetupPlayerAndEnemy,
        WaitForShipExploration,
        WaitForEnemyDestroyed,
        RestoreProfile,
        EnterToTown,
        WaitForTown,
        GetReward,
    }

    const string Lesson = "t_quest_7",
        LessonNumber = "07",
        EnemyType = "Пират_2",
        RoundShot = "AmmoB02",
        Spyglass = "Zoom03";

    const int RoundShotGiven = 100,
        RoundShotTopUp = 50;

    /// <summary>
    /// Both ships lie on the line x = 0, 15 apart along z (from 8 to -7).
    /// </summary>
    static readonly Vector3 EnemyAt = new(0, 0, -7),
        PlayerAt = new(0, 0, 8);

    const float EnemyHeading = 15;

    /// <summary>The spyglass's lens is turned this far, in degrees of yaw, for the lesson.</summary>
    const float SpyglassYaw = 2;

    public States state,
        lastState;
    public HighlightInterface highlight = null!;
    public TaskWindow task_wnd = null!;
    public Ship? enemyShip;

    public static TutorialQuest7? Running { get; private set; }

    public override void Launch()
    {
        Running = this;
        (highlight, task_wnd) = TakeSeaWidgets();
        BeginAtSea(SetQuestParametersState);
        Q_blackScreen.ShowBlackScreen(CloseMap);
    }

    public override void OnResetProgress(object? notice) => EndQuest();

    /// <summary>Locks, or gives back, everything that the spyglass lesson does not teach.</summary>
    public void SetQuestParametersState(bool active)
    {
        // Each flag takes active itself, while the pause button takes its opposite. One method
        // thus serves both ends: BeginAtSea is given it at the start, and RestoreProfile calls it
        // with false, so a flag added here is released there too.
        isLockedEnemyShipParusHP = isDisabledShipRam = isDisabledArtefact = isDisabledShipSails = active;
        isDisabledShipRotation = isDisabledAdditionalCannons = isDisabledEnemyFiring = isDisabledSave = active;
        isDisabledAnalytics = isDisabledBackButton = isDisabledMenuSettings = active;
        isDisabledOpenWorldResourcesLoading = isDisabledTornado = isDisabledRainAndWind = active;
        isSearchAreaIncreased = isDisabledEnemyShipSpawning = active;
        isLockedIntestitialAdsInTutorial = isLockedIntestitialTimerReset = active;
        SetInteractibleButton(btnPause?.Owner, !active);
    }

    public void SetInteractableAllUI(bool action)
    {
        foreach (var button in (Button?[])[btnChooseAmmunition, btnSails, btnShoot])
            SetInteractibleButton(button?.Owner, action);
    }

    /// <summary>At full black: the ship goes to the academy's water.</summary>
    public void CloseMap()
    {
        MoveToAcademySea();
        StartRoutine(OpenSea());
    }

    IEnumerator<Wait> OpenSea() =>
        OpenAcademySea(waitFirst: false, waitBeforeLoad: false, beforeLoad: () => state = States.SpawnEnemy);

    /// <summary>At full black: back to the chart.</summary>
    public void CloseSea()
    {
        // Parks the machine first, since RestoreProfile must not begin before OpenChart calls
        // back.
        state = States.None;
        StartRoutine(OpenMap(States.RestoreProfile));
    }

    IEnumerator<Wait> OpenMap(States nextState) => OpenChart(() => state = nextState);

    protected override void LateStep()
    {
        FasterReload();
        QuestLogic();
    }

    void QuestLogic()
    {
        // Stands before the switch, so a state set by a case or a callback is compared with
        // lastState at the start of the following step.
        ReportLeftState(ref lastState, state, Lesson, LessonNumber);
        switch (state)
        {
            case States.SpawnEnemy:
                enemyShip = SpawnEnemyShip();
                // Needs enemyShip from the line above, as it turns the camera towards her.
                SetMyShipAndCamerRotationTowardsEnemy();
                state = States.SetupPlayerAndEnemy;
                break;
            case States.SetupPlayerAndEnemy:
                RemoveArtefactsFromEnemy();
                SetPlayerPosition();
                // The hold is emptied before the lesson's goods go in, or they would be thrown out
                // with the rest. The refresh follows both, so that it reckons with the new
                // contents.
                ClearTrum();
                AddCannonBallsAndSpyGlass();
                RefreshShipParametrs();
                SetInteractableAllUI(false);
                TurnSpyglassLens(SpyglassYaw);
                ShowInformation("t_quest_7_use_spy_glass", States.WaitForShipExploration);
                break;
            case States.WaitForShipExploration:
                // Set anew on each step: the zoom button is framed while NewControlling.zoom is
                // false, and the frame goes once the player zooms.
                highlight.Set(!NewControlling.zoom, btnZoom?.Owner, need_resize_effect: false, scale_param: 1);
                if (enemyShip != null && enemyShip.Spoted_weak_areas)
                {
                    highlight.Set(false, null, need_resize_effect: false, scale_param: 1);
                    NewControlling.SetZoom(false);
                    SetInteractableAllUI(true);
                    // Just these two locks open for the fight; the other flags hold until
                    // RestoreProfile.
                    isDisabledShipRotation = isDisabledShipSails = false;
                    ShowInformation("t_quest_7_destroy_enemy", States.WaitForEnemyDestroyed);
                }
                break;
            case States.WaitForEnemyDestroyed:
                // Keeps the lesson winnable: when the first 100 rounds are spent the count is 0,
                // and this puts 50 more in the hold, again and again if need be.
                if (!DoesPlayerHasCannonBalls())
                    AddItemToPlayer(RoundShot, RoundShotTopUp);
                // A ship that is gone counts as sunk.
                if (enemyShip == null || enemyShip.DEFEATED)
                {
                    task_wnd.SetCurrentTask(null, null);
                    HideAllNotify();
                    // None comes before the fade, or the next step would find her still defeated
                    // and ask for another black screen.
                    state = States.None;
                    Q_blackScreen.ShowBlackScreen(CloseSea);
                }
                break;
            case States.RestoreProfile:
                SetQuestParametersState(false);
                Q_Core.GLOBAL_LOAD(load_settings: false, load_base: true, load_map: false, load_quests: false);
                RestoreTime(savedTime);
                task_wnd.SetSizeInTown();
                state = States.EnterToTown;
                break;
            default:
                // None comes here too while a callback is pending, so Homeward has to hand it back
                // unchanged or the pause would end early.
                state = Homeward(state, States.EnterToTown, States.WaitForTown, States.GetReward);
                break;
        }
    }

    static void TurnSpyglassLens(float yaw)
    {
        // The rig is looked up by its owner's name on each call; if none bears it, nothing is
        // turned.
        if (Stage.All<Q_camera>().Find(rig => rig.Owner.Name == Q_camera.Spyglass) is { } glass)
            glass.Owner.LocalRotation = Quaternion.FromEuler(0, yaw, 0);
    }

    /// <summary>
    /// Gives null when no type in the enemy list has the ID in EnemyType, so users of enemyShip
    /// must allow for that.
    /// </summary>
    public Ship? SpawnEnemyShip()
    {
        Ship? spawned = null;
        foreach (var type in ShipListLoader.SingletoneEnemy.ShipParams.Where(type => type.ID == EnemyType))
            spawned = SeaLessonShips.Spawn(type, EnemyAt, EnemyHeading, speed: 0);
        return spawned;
    }

    public void SetMyShipAndCamerRotationTowardsEnemy()
    {
        var ship = V_Core.MyShip;
        ship.Owner.Rotation = Quaternion.Identity;
        ship.Ship_RotationCurr360 = 0;
        if (enemyShip != null)
            Q_camera.LookAtTarget(enemyShip.Owner.Position);
    }

    public void RemoveArtefactsFromEnemy()
    {
        if (enemyShip == null)
            return;
        SeaLessonShips.DisarmArtefacts(enemyShip);
        enemyShip.LootLink = null;
    }

    public static void SetPlayerPosition()
    {
        var ship = V_Core.MyShip;
        // The target speed goes to zero along with the current one, so that no earlier order
        // carries the ship off from her new place.
        ship.Ship_TargetSpeed = ship.Ship_CurrentSpeed = 0;
        ship.Owner.Position = PlayerAt;
    }

    /// <summary>
    /// Keeps nothing, not even the crew, which is why AddCannonBallsAndSpyGlass calls SignOnCrew
    /// afterwards.
    /// </summary>
    public static void ClearTrum() => SeaLessonShips.EmptyHold(keep: _ => false);

    public static void AddItemToPlayer(string ID, int count) => SeaLessonShips.Give(ID, count);

    public static void AddCannonBallsAndSpyGlass()
    {
        AddItemToPlayer(RoundShot, RoundShotGiven);
        AddItemToPlayer(Spyglass, 1);
        NewControlling.singletone.SetAmunition(0, Auto: true);
        SeaLessonShips.SignOnCrew();
    }

    public static void RefreshShipParametrs()
    {
        ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: true);
        ConfigPanel.RecalcMass();
        NewControlling.singletone.SetPrecission();
        Trum_managment_new.singletone.RefreshTrum();
        Trum_managment_new.singletone.RefreshStorage();
    }

    public static bool DoesPlayerHasCannonBalls() => SeaLessonShips.RoundsInHold() > 0;

    public void ShowInformation(string text, States nextState)
    {
        // None is set before the text is shown: set afterwards, it could wipe out a nextState that
        // the callback had already stored.
        state = States.None;
        ShowLessonText(text, () => state = nextState);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The glass is the player's own again, looking straight ahead.
        TurnSpyglassLens(0);
        if (enemyShip != null)
            enemyShip.Owner.Destroy();
        UnloadAcademySea();
        // Clears just its own entry, so a lesson launched since then keeps Running.
        if (Running == this)
            Running = null;
    }
}
