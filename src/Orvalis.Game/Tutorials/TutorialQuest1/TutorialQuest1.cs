namespace Orvalis.Game.Tutorials;

/// <summary>
/// The sailing lesson. On the academy's water the ship is turned across the wind; the player steers to run before it,
/// sets sail, sails into a marked ring, speeds time up at sea and sails into a second ring, then speeds time up on the
/// chart. The player's saved game is read back afterwards, the ship put to sea and the reward offered.
/// </summary>
public sealed partial class TutorialQuest1 : AbstractQuest
{
    public enum States
    {
        None,
        QuestPreparation,
        ShipRotate,
        ClosedInstructionForSails,
        WaitForPlayerSetSail,
        WaitForPlayerReachFirstArea,
        ClosedInstructionForSpeedUPSea,
        ClickSpeedUPSea,
        WaitingForPlayerReachSecondArea,
        ClosedInstructionForSpeedUPGlobalMap,
        ClickSpeedUPSeaGlobalMap,
        WaitingForTownMode,
        GiveRewards,
    }

    const string Lesson = "t_quest_1",
        LessonNumber = "01";

    /// <summary>Pictures of the lesson's windows; the first shows the wind's marker.</summary>
    public required Sprite[] questSprites;

    /// <summary>The ring on the water that the ship must sail into.</summary>
    public required Template areaPrefab;

    public States state,
        lastState;
    public HighlightInterface highlight = null!;
    public TaskWindow task_wnd = null!;
    public bool isSpeedUpClicked;
    public SceneObject? targetArea;

    /// <summary>The steering arrow now pointed at: -1 left, 1 right, 0 none yet.</summary>
    public int currentShipDirection;

    public static TutorialQuest1? Running { get; private set; }

    public override void Launch()
    {
        Running = this;
        (highlight, task_wnd) = TakeSeaWidgets();
        BeginAtSea(SetQuestParametrsState);
        Q_blackScreen.ShowBlackScreen(СloseMap);
    }

    public override void OnResetProgress(object? notice) => EndQuest();

    /// <summary>Locks, or gives back, everything that the sailing lesson does not teach.</summary>
    public void SetQuestParametrsState(bool active)
    {
        DisableAllControl(active);
        DisableAllUIButtons(!active);
        isDisabledArtefact = isDisabledBackButton = isDisabledMenuSettings = isDisableFirstPersonMode = active;
        isDisabledWindChanging = isDisabledOpenWorldResourcesLoading = isDisabledRainAndWind = active;
        isDisabledTornado = isDisabledSave = isDisabledAnalytics = isDisabledHintHP = isDisabledHintMorale = active;
        isDisabledEnemyShipSpawning = active;
        isLockedIntestitialAdsInTutorial = isLockedIntestitialTimerReset = active;
    }

    public void DisableAllControl(bool action)
    {
        isDisabledPointToSwim = isDisabledShipRotation = isDisabledShipSails = action;
        isDisabledSpyGlass = isDisabledJournalCall = isDisabledMapMovement = action;
    }

    public void DisableAllUIButtons(bool status)
    {
        foreach (var holder in ConfigPanel.Singleton.buttonsCONFIG)
            SetInteractibleButton(holder, status);
        Button?[] buttons =
        [
            btnHelpMobile,
            btnFractionChange,
            btnSwitchToMap,
            btnJournal,
            btnSails,
            btnSwitchToWorld,
            btnChooseAmmunition,
        ];
        foreach (var button in buttons)
            SetInteractibleButton(button?.Owner, status);
        SetInteractibleButtonSpeedUP(status);
        foreach (var button in (Button?[])[btnBack, btnBackMobile, btnPause, btnNetwork, btnNetworkRegion])
            SetInteractibleButton(button?.Owner, status);
    }

    /// <summary>At full black: the ship goes to the academy's water.</summary>
    public void СloseMap()
    {
        MoveToAcademySea();
        StartRoutine(OpenSea());
    }

    IEnumerator<Wait> OpenSea() =>
        OpenAcademySea(
            waitFirst: true,
            waitBeforeLoad: true,
            beforeLoad: null,
            loaded: () => state = States.QuestPreparation
        );

    /// <summary>At full black: back to the chart, where the last press of the speed-up button is asked for.</summary>
    public void CloseSea() => StartRoutine(OpenMap());

    IEnumerator<Wait> OpenMap() =>
        OpenChart(() => ShowInformationWindow("t_quest_1_map_speedUP", States.ClosedInstructionForSpeedUPGlobalMap));

    public void SpeedUpClicked(object? notice) => isSpeedUpClicked = true;

    protected override void LateStep() => QuestLogic();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (targetArea != null)
            targetArea.Destroy();
        UnloadAcademySea();
        if (Running == this)
            Running = null;
    }
}
