namespace Orvalis.Game.Tutorials;

// The two ways out, the sinking and the skip button, end alike: behind a black screen the saved game is loaded again.
public sealed partial class TutorialQuest0
{
    /// <summary>How far the chart clears round the ship when the real game begins.</summary>
    const float FirstViewDistance = 80;

    /// <summary>The HUD's skip button, while there is one, asks whether to leave the lesson.</summary>
    void SetUpSkipButton()
    {
        if (NEW_UI_aditional.singletne.skipTutBtn is not { } skip)
            return;
        skip.Clicked.RemoveAll();
        skip.Clicked.Add(OnSkipTutorBtnClick);
        ShowSkipButton(true);
    }

    static void ShowSkipButton(bool shown)
    {
        if (NEW_UI_aditional.singletne.skipTutBtn is { } skip)
            skip.Owner.Active = shown;
    }

    public void OnSkipTutorBtnClick()
    {
        Q_Core.Pause = true;
        Q_Message.ShowMessage("ExitTutor", "yes", "no", SkipTutorial, CloseMessage).HoldBackByDefault();
    }

    public void CloseMessage() => Q_Core.Pause = false;

    public void SkipTutorial()
    {
        Q_Core.Pause = false;
        ShowSkipButton(false);
        SendTutorialStep("_tut_skip");
        Q_Core.tutorSkiped = true;
        StopAllRoutines();
        isWaitingForSecondBroadside = false;
        state = States.ExitTutorial;
    }

    void EndTheLesson()
    {
        NewControlling.singletone.PickUP();
        if (Q_camera.CurCamera == null)
        {
            Log.OutError("TutorialQuest0.QuestLogic() ExitTutorial  Q_camera.CurCamera is null");
            return;
        }
        TidyUp();
        isHudHidden = false;
        // The lesson goes now, but keeps the game locked until the saved game is back.
        KeepHoldsPastEnd();
        Q_blackScreen.CallBlackScreen(GiveTheGameBack);
        Q_Settings.singletone.mainCam.Pan_As_Align_To_Object = Auto_camera.singletone.Owner;
        Owner.Destroy();
        if (Events.ShowText_Event is { } pending)
        {
            pending.Answer_FORVARD = true;
            Events.NEW_DisablingEnablingEventsPoint(pending);
            Events.ShowText_Event = null;
        }
        SendTutorialStep("_tut_complete");
        state = States.None;
    }

    /// <summary>Takes away what the battle left on screen and in the ships, however the lesson ends.</summary>
    void TidyUp()
    {
        SetCameraRotation(on: true);
        var window = M_Event_ResultWin.singletone;
        window.ClearAdditionalTextFields();
        if (window.MySelf.Active)
            window.CloseLessonWindow();
        HighlightOff();
        Ship.isEnableFixedUpdate = false;
        if (V_Core.MyShip != null)
            V_Core.MyShip.lockOnTarget = false;
        ShowSkipButton(false);
        DestroyFoes();
        RestoreAutoshoot();
        Q_Core.SetSlowMo(1);
    }

    void DestroyFoes()
    {
        if (krakenInited != null)
            krakenInited.Destroy();
        if (enemyShip != null)
            enemyShip.Owner.Destroy();
    }

    void RestoreAutoshoot()
    {
        if (autoshootBefore is { } before)
            SavesManager.Instance.Settings.autoshoot = before;
    }

    // At full black. The game that was saved before the lesson comes back, and the first real save is made.
    void GiveTheGameBack()
    {
        Events.isDisabledEvents = false;
        RestoreAutoshoot();
        Q_Core.STRICT_LOAD_INSTANT(LoadTutor: false, LoadReset: false, resetAllTutor: false, callFromCloudLoad: false);
        SavesManager.Profile.tutorialAsked = true;
        // The stored settings may have been written with the lesson's automatic fire.
        RestoreAutoshoot();
        SetQuestParametrs(false);
        ReleaseAll();
        // The settings are written even while saving is off, so a save of the lesson's may have just been made; this
        // one is the real game's first and must not be lost to the cool-down.
        Log.Out("GLOBAL_SAVE(True,True,True,True)");
        SaveLoadUtils.Save(
            save_settings: true,
            save_base: true,
            save_map: true,
            save_quests: true,
            ignoreCooldown: true
        );
        Events.NEW_DisablingEnablingEventsPoint();
        if (FogOfWarSystem.Instance != null)
            FogOfWarSystem.Instance.ExternalUpdateViewDistance(
                NewGlobalMap.singletone.ShipPoint.Position,
                FirstViewDistance
            );
        TellHowTheGameBegins();
    }

    /// <summary>
    /// The chart follows the sinking at once, and the captain has a sloop and a few piastres in place of the frigate:
    /// a page says why, unless the script has a page of its own up already.
    /// </summary>
    void TellHowTheGameBegins()
    {
        var window = M_Event_ResultWin.singletone;
        if (window.MySelf.Active)
            return;
        M_Event_ResultWin.ShowTutorialTextWindowMobile(
            Q_Core.tutorSkiped ? AfterTheSkip : AfterTheSinking,
            [],
            [],
            tutorType: "",
            title: Title,
            callback: () => { },
            tovarTypes: [],
            tovarCount: []
        );
    }

    const string AfterTheSinking = "t_mobile_end",
        AfterTheSkip = "t_mobile_end_skip";
}
