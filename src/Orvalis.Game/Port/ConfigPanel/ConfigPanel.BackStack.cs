using Orvalis.Engine.Input;

namespace Orvalis.Game.Port;

// Every window pushes the action that closes it. Such an action may run others, but never pushes one.
public sealed partial class ConfigPanel
{
    const float BackdropWhileOpen = 0.85f,
        BackdropAfterClosing = 0.75f;

    /// <summary>Active while a town screen is open. Its first child is a backdrop that takes a click as a step back.</summary>
    public required SceneObject BackBtn;

    /// <summary>The back button, shown while there is an action on the stack.</summary>
    public required Button BackBtnMobile;

    /// <summary>The pop-up about the crew's effectiveness, which closes with the screens.</summary>
    public SceneObject? TeamEffectivityObject;

    readonly Stack<Action> backBtnMobileActions = [];
    bool backBtnInteractablePrev = true;

    /// <summary>The backdrop's button.</summary>
    public Button BackBtnSelf => BackBtn.Child(0).Get<Button>();

    public bool AnyBackButtonsActive => BackBtn.Active || BackBtnMobile.Owner.Active;

    /// <summary>Some window has left the action that closes it.</summary>
    public bool HasBackActions => backBtnMobileActions.Count > 0;

    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;

    /// <summary>One of the town screens that trade, refit or man the ship is open.</summary>
    public static bool IsTradingOrRefitting =>
        Hud.UI_trum_storage_market.Active
        || Hud.UI_conf_team_mobile.Active
        || Hud.UI_conf_skill.Active
        || Hud.UI_conf_equip.Active
        || Hud.UI_conf_decor_mobile.Active
        || Hud.UI_conf_artef.Active;

    /// <summary>The step back that details lifted over another window put on the stack, while they are open.</summary>
    Action? liftedDetailsBack;

    bool LiftedDetailsStepOnTop =>
        liftedDetailsBack != null && backBtnMobileActions.TryPeek(out var top) && top == liftedDetailsBack;

    public void PushBackActionMobile(Action action)
    {
        backBtnMobileActions.Push(action);
        ShowBackButton();
    }

    /// <summary>Takes the top action off without running it.</summary>
    public Action? PopBackActionMobile()
    {
        if (backBtnMobileActions.TryPop(out var action))
            ShowBackButton();
        return action;
    }

    /// <summary>
    /// The back button stands in the menu's corner while there is a step back. While a lesson holds the back key, a
    /// lesson page that any press answers is no step back of the player's: the corner keeps the menu button, which
    /// Escape opens over the page, rather than a back button whose key would do nothing.
    /// </summary>
    void ShowBackButton() => BackBtnMobile.Owner.Active = backBtnMobileActions.Count > 0 && !IsOnlyALessonPageOpen;

    bool IsOnlyALessonPageOpen =>
        GUIWindowsController.isDisabledBackButton
        && backBtnMobileActions.Count == 1
        && M_Event_ResultWin.singletone is { IsPageAnsweredByAnyPress: true };

    /// <summary>One step back. In a town the game is saved when the last window has closed.</summary>
    public void Call_BACK()
    {
        Call_BACK(out _);
        bool maySave = !SaveLoadUtils.isDisabledSave && !SaveLoadUtils.isDisabledSavePreviewQuest;
        if (maySave && Events.InTown && !IsTradingOrRefitting)
        {
            Analytics.singletone.PushTransactionList();
            Q_Core.SaveEverything();
        }
        M_Event_ResultWin.singletone.HideCloseWinText();
    }

    /// <summary>Whether a step back would only close the screens while a lesson forbids it.</summary>
    public bool IsClosingLocked =>
        !BackBtnSelf.Interactable
        && !BackBtnMobile.Interactable
        && backBtnMobileActions.Count == 1
        && backBtnMobileActions.Peek() == Call_BACK;

    /// <summary>
    /// What a window's close button does: one step back, or, while a lesson holds the window open, what Escape does
    /// then: the menu, which says how to leave the lesson.
    /// </summary>
    public void CloseWindowOrAskWhy()
    {
        if (IsClosingLocked)
            CallSettings();
        else
            Call_BACK();
    }

    /// <summary>Runs the top action, or closes the screens when there is none; handled in the first case.</summary>
    public void Call_BACK(out bool handled)
    {
        var action = PopBackActionMobile();
        handled = action is not null;
        (action ?? CloseScreens)();
    }

    public void Call_BACK_All()
    {
        while (PopBackActionMobile() is { } action)
            action();
        CloseScreens();
    }

    /// <summary>Sets whether a click on the backdrop is a step back, until the screens close.</summary>
    public void SetBackBtnInteractableMobile(bool interactable) =>
        (backBtnInteractablePrev, BackBtnSelf.Interactable) = (BackBtnSelf.Interactable, interactable);

    public void RestoreBackBtnInteractableMobile() => BackBtnSelf.Interactable = backBtnInteractablePrev;

    /// <summary>Closes the offer dialog if it is open, else every town window. A lesson can forbid both.</summary>
    public void CloseScreens()
    {
        if (TeamEffectivityObject != null)
            TeamEffectivityObject.Active = false;
        if (BackBtnSelf.Interactable || BackBtnMobile.Interactable)
        {
            SelectorCONFIG.Active = false;
            if (Hud == null)
            {
                Log.Out("ConfigPanel.CloseScreens() NEW_UI_aditional.singletne is null");
                return;
            }
            if (Hud.UI_slot_predlog.Active)
                CloseOfferDialog();
            else if (BackBtn.Active || BackBtnMobile.Interactable)
                CloseWindows();
        }
        RetakeCursorAshore();
    }

    /// <summary>Leaves the town screens for the map.</summary>
    public void Call_Exit()
    {
        if (NewControlling.singletone.BoardingResult.Active)
            return;
        if (BackBtn.Active)
            Call_BACK();
        HideWorkWindows();
        Hide(Hud.UI_conf_decor, Hud.UI_conf_team, Hud.UI_conf_skill);
        NewGlobalMap.ShowMap(Show: true);
    }

    static void Hide(params ReadOnlySpan<SceneObject> parts)
    {
        foreach (var part in parts)
            part.Active = false;
    }

    static void HideWorkWindows() =>
        Hide(Hud.UI_conf_qwest, Hud.UI_conf_artef, Hud.UI_conf_equip, Hud.UI_trum_storage_market);

    static void CloseSkills()
    {
        if (!Hud.UI_conf_skill.Active)
            return;
        Hud.UI_conf_skill.Active = false;
        if (Q_camera.CurCamera != null)
            Q_camera.CurCamera.Exit_firstPerson();
        CalculateShipParametrs(true, true);
    }

    static void ReturnToTheShip()
    {
        if (!NewGlobalMap.MapShowed && !Explore.ExploreMode)
            Q_camera.ChangeCamera(Q_camera.Sea);
        if (V_Core.MyShip != null && V_Core.MyShip.PirateOnShip != null)
            V_Core.MyShip.PirateOnShip.Active = false;
    }

    static void RetakeCursorAshore()
    {
        var landing = Explore.Singletone;
        if (!landing.FREE_EXPLORE || landing.ExitToShipFromFreeLanding.Active)
            return;
        if (Hud.UI_trum_storage_market.Active || Hud.UI_conf_team.Active || Hud.UI_conf_skill.Active)
            return;
        Q_input.Hide_Cursor();
        Cursor.Lock = CursorLock.Locked;
    }

    void CloseOfferDialog()
    {
        HideEquipmentDialog();
        RefreshAllSlotsIcons();
    }

    /// <summary>Closes the town's screens and gives the town's buttons back, whatever the back button allows.</summary>
    public void CloseWindows()
    {
        if (PirateAnimation.singletone != null)
            PirateAnimation.singletone.Owner.Active = false;
        if (Hud.UI_conf_equip.Active && NewControlling.singletone != null)
            NewControlling.singletone.UpdatemainPanel();
        if (Hud.UI_conf_decor_mobile.Active && V_Core.MyShip != null)
            V_Core.MyShip.AlwaysShowFullSails = false;

        Hide(BackBtn, Hud.UI_conf_decor_mobile, Hud.UI_conf_team_mobile, Hud.UI_faction_change_mobile);
        HideWorkWindows();
        ReturnToTheShip();
        CloseSkills();

        HideMailButtons();
        InTownRefreshQwests = ScriptPassDelay;
        Info_ship_mobile.ChangeState(expand: false);
        Info_ship_mobile.Owner.Active = false;
        BackBtnSelf.Owner.Get<Image>().Alpha = BackdropAfterClosing;
        Hud.UIConfVisibleExtra = true;
        RestoreTitleAndHelp();
        RestoreBackBtnInteractableMobile();
    }

    void RestoreTitleAndHelp()
    {
        if (Events.InTown && Events.Town_Event is { } town && !Explore.Singletone.FREE_EXPLORE)
        {
            Hud.SetTopTitleOnMobile(Q_Localization.GetTextLang(town.NAME));
            CurrentHelpDataMobile = TownButtonsHelpData;
            return;
        }
        Hud.SetTopTitleOnMobile("");
        CurrentHelpDataMobile = NewGlobalMap.MapShowed ? NewGlobalMap.singletone.HelpData : ShipControllingHelpData;
    }
}
