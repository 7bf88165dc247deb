namespace Orvalis.Game.Tutorials;

/// <summary>
/// The ammunition and boarding lesson. On the academy's water a practice pirate lies close by; the player loads
/// shrapnel and fires it, loads chain shot and fires it at her sails, boards the crippled ship, takes the result of
/// the fight and leaves her deck. The player's saved game is read back afterwards, the ship put to sea and the reward
/// offered.
/// </summary>
public sealed partial class TutorialQuest4 : AbstractQuest
{
    public enum States
    {
        None,
        SpawnEnemy,
        SetupPlayerAndEnemy,
        ChooseAmmunitionShrapnel,
        ChooseShrapnel,
        ShowMessageShootShrapnel,
        WaitForTheShotShrapnel,
        ShowMessageChooseKnippel,
        ChooseAmmunitionKnippel,
        ChooseKnippel,
        ShowMessageShootKnippel,
        WaitForTheShotKnippel,
        ShowMessageForBoarding,
        BoardingProcess,
        FightEnded,
        WaitForPlayerSelectReward,
        OpenMap,
        RestoreProfile,
        EnterToTown,
        WaitForTown,
        GiveReward,
        Final,
    }

    const string Lesson = "t_quest_4",
        LessonNumber = "04";

    public States state,
        lastState;
    public HighlightInterface highlight = null!;
    public Ship? enemyShip;
    public bool isPlayerShot;

    public static TutorialQuest4? Running { get; private set; }

    // Whether the lesson has stopped the world for a choice of shot, and has asked once for the way back to the chart.
    bool stoppedTheWorld,
        leavingTheDeck;

    // Whether the pirate is to be kept within reach, from her setting up until the boarding is over, and whether
    // the chain shot has left her sails in rags.
    bool pirateInPlay,
        chainShotStruck;

    public override void Launch()
    {
        Running = this;
        highlight = NEW_UI_aditional.singletne.highlightInterface;
        BeginAtSea(SetQuestParametersState);
        Q_blackScreen.ShowBlackScreen(СloseMap);
    }

    public override void OnResetProgress(object? notice) => EndQuest();

    /// <summary>Locks, or gives back, everything that the ammunition lesson does not teach.</summary>
    public void SetQuestParametersState(bool active)
    {
        isLockedMyCaptainHP = isLockedMyShipHP = isLockedEnemyShipParusHP = isLockedEnemyCaseParusHP = active;
        isDisabledShipRam = isDisabledArtefact = isDisabledAdditionalCannons = isDisabledEnemyFiring = active;
        isDisabledSave = isDisabledAnalytics = isDisabledBackButton = isDisabledMenuSettings = active;
        isDisabledOpenWorldResourcesLoading = isDisabledTornado = isDisabledRainAndWind = active;
        isSearchAreaIncreased = isDisabledAmmunitionSwitch = isDisabledEnemyShipSpawning = active;
        isLockedIntestitialAdsInTutorial = isLockedIntestitialTimerReset = active;
        SetInteractibleButton(btnPause?.Owner, !active);
    }

    /// <summary>The sails, the hints of the bars and the turning of the firing zones, locked while shot is chosen.</summary>
    public void DisableSpecialButtons(bool active)
    {
        SetInteractibleButton(btnSails?.Owner, !active);
        isDisabledHintHP = isDisabledHintMorale = isDisabledShipSails = isDisabledCannonRotation = active;
    }

    /// <summary>At full black: the ship goes to the academy's water.</summary>
    public void СloseMap()
    {
        MoveToAcademySea();
        StartRoutine(OpenSea());
    }

    // The pirate is put on the water while the academy's scenery is still loading.
    IEnumerator<Wait> OpenSea() =>
        OpenAcademySea(waitFirst: true, waitBeforeLoad: false, beforeLoad: () => state = States.SpawnEnemy);

    /// <summary>At full black, once the captain is back aboard: to the chart, where the player's game is read back.</summary>
    public void CloseSea()
    {
        state = States.None;
        StartRoutine(OpenMap(States.RestoreProfile));
    }

    IEnumerator<Wait> OpenMap(States nextState) => OpenChart(() => state = nextState);

    public void PlayerShot(object? notice) => isPlayerShot = true;

    protected override void LateStep()
    {
        FasterReload();
        QuestLogic();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A lesson broken off while shot was being chosen must not leave the world standing still.
        if (stoppedTheWorld && Q_Core.UserSlowMo < 1 && !NewGlobalMap.MapShowed)
            Q_Core.SetSlowMo(1);
        if (enemyShip != null)
            enemyShip.Owner.Destroy();
        UnloadAcademySea();
        if (Running == this)
            Running = null;
    }
}
