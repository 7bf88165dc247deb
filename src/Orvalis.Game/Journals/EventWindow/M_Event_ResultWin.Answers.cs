namespace Orvalis.Game.Journals;

// The window's answers: accept, decline, a tap on the background and the back key.
public sealed partial class M_Event_ResultWin : Component
{
    // What the back key answers, kept so that choosing a reward can offer it again.
    Action? backAnswer;

    public void AcceptBtnAct() => OnAcceptButtonClick();

    public void OnAcceptButtonClick()
    {
        PopOwnBackAction();
        SaveLoadUtils.isDisabledSavePreviewQuest = false;
        ClearAdditionalTextFields();
        var onAccept = OnAcceptAction;
        OnAcceptAction = null;
        onAccept?.Invoke();
        RestoreBackButton();
        if (Events.ShowText_Event is { } scripted)
        {
            var textStep = scripted.SCR.ElementAtOrDefault(Events.ShowText_EXE);
            if (textStep is { param_journ_save: not -1 })
            {
                var map = SavesManager.Profile.map;
                textStep.param_journ_save = map.year * 10000 + map.month * 100 + map.day;
            }
            HideWindow();
            scripted.Answer_FORVARD = true;
            if (scripted.IS_LEGEND)
                Analytics.singletone.EventQuestStepComplete(scripted, true);
            RunOn(scripted);
            if (Events.InTown)
                Events.NEW_DisablingEnablingEventsPoint();
            Events.Singletone.Refresh_small_icons();
            ConfigPanel.RecalcMass();
        }
        else
            HideWindow();
        Q_Core.GLOBAL_SAVE(save_settings: true, save_base: true, save_map: true, save_quests: true);
        // The answer closes the window's own level; a screen that the accept action has put back stays open, and the
        // back key then steps back from it.
        if (Events.InTown && onAccept == null)
            Port.Call_BACK();
        Events.NEW_DisablingEnablingEventsPoint();
        if (!NewGlobalMap.MapShowed && Q_Core.UserSlowMo < 1)
            Q_Core.SetSlowMo(1);
    }

    public void AcceptBtnActOptionBack()
    {
        PopOwnBackAction();
        SaveLoadUtils.isDisabledSavePreviewQuest = false;
        ClearAdditionalTextFields();
        RestoreBackButton();
        if (Events.ShowText_Event is { } scripted)
        {
            scripted.Answer_BACK = true;
            scripted.Answer_FORVARD = false;
            RunOn(scripted);
            HideWindow();
        }
        if (Events.InTown)
            Port.Call_BACK();
    }

    /// <summary>Gives a quest from the board back.</summary>
    public void DeclineBtnAct()
    {
        SaveLoadUtils.isDisabledSavePreviewQuest = false;
        PopOwnBackAction();
        OnAcceptAction = null;
        RestoreBackButton();
        ForgetChoice();
        if (Events.ShowText_Event is not { } scripted)
            return;
        HideWindow();
        scripted.ENABLE = 0;
        scripted.GoTo(0);
        scripted.Answer_BACK = scripted.Answer_FORVARD = false;
        if (scripted.SCR is [{ param_bool: [_, ..] } first, ..])
            first.param_bool[0] = false;
        Events.ShowText_Event = null;
        QWEST_window.CallWindow();
    }

    /// <summary>Closes a choice window after one of its own answers.</summary>
    public void CloseWindow()
    {
        RestoreBackButton();
        if (Events.InTown)
            Port.Call_BACK();
        HideWindow();
        Events.ShowText_Event = null;
    }

    /// <summary>A tap on the background answers a window that shows no button of its own.</summary>
    /// <summary>
    /// The frame in which a press answered the window: the ship, whose keys step after the window in some frames and
    /// before it in others, leaves that press alone.
    /// </summary>
    public static int AnsweredInFrame { get; private set; } = -1;

    /// <summary>A click on the window's background, which answers it once the window has been seen.</summary>
    public void OnBackgroundClick()
    {
        if (!IsAtFirstGlance)
            BgOnPointerClick();
    }

    public void BgOnPointerClick()
    {
        HideCloseWinText();
        if (Accept.Owner.Active && Decline.Owner.Active)
            return;
        if (RequireChoose && SelectedTrophy < 0)
            return;
        PopOwnBackAction();
        AnsweredInFrame = Clock.FrameCount;
        if (!Accept.Owner.Active && !Decline.Owner.Active)
            Accept.Clicked.Raise();
        else if (Decline.Owner.Active)
            DeclineBtnAct();
    }

    void ValidateAcceptBtnListeners(bool moveForward, Action? callback)
    {
        Accept.Clicked.RemoveAll();
        if (callback != null)
            Accept.Clicked.Add(callback);
        Accept.Clicked.Add(moveForward ? AcceptBtnAct : AcceptBtnActOptionBack);
        Decline.Clicked.RemoveAll();
        Decline.Clicked.Add(DeclineBtnAct);
        // A choice before this one may have greyed a caption or recoloured the decline button.
        if (Decline.Owner.Find<Image>() is { } face)
            face.Colour = declineColorBack;
        declineText.Colour = declineColorText;
        acceptText.Colour = acceptColorTextEnabled;
        acceptText.Text = Q_Localization.GetTextLang("Accept");
        declineText.Text = Q_Localization.GetTextLang("cancel");
    }

    void PushBack(Action answer)
    {
        backAnswer = answer;
        Port.PushBackActionMobile(() =>
        {
            backActionInStack = false;
            // Nothing is chosen yet: the key leaves the window as it is, and choosing puts the answer back.
            if (!(RequireChoose && SelectedTrophy < 0))
                answer();
        });
        backActionInStack = true;
    }

    void PopOwnBackAction()
    {
        if (!backActionInStack)
            return;
        Port.PopBackActionMobile();
        backActionInStack = false;
    }

    void RestoreBackButton() => Port.BackBtn.Active = BackWasVisible;

    // In a town the captain stands beside the window, and the town's back button must come back with the answer.
    static void KeepBackButtonForTheCaptain()
    {
        if (!NewGlobalMap.MapShowed && Events.InTown && PirateAnimation.singletone != null)
            Port.BackBtn.Active = true;
    }
}
