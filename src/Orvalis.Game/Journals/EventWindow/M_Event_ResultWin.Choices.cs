namespace Orvalis.Game.Journals;

// Windows with answers of their own: the script's choice of two, and the greeting of a town visit.
public sealed partial class M_Event_ResultWin
{
    public static readonly Colour declineColorBack = new(0.796f, 0.443f, 0.286f, 1),
        declineColorText = new(1, 0.647f, 0.325f, 1),
        acceptColorBack = new(0.686f, 0.765f, 0.678f, 1),
        acceptColorTextEnabled = new(1, 0.816f, 0.537f, 1),
        acceptColorTextDisabled = new(0.3f, 0.3f, 0.3f, 1);

    /// <summary>
    /// The script's choice: its text step with two captioned answers that run the given actions. Both buttons show, so
    /// the background does nothing; an answer without an action is greyed.
    /// </summary>
    public void SHOW_TEXT_WIN_CHOICE(
        string OverrideTextBtnAccept,
        string OverrideTextBtnDecline,
        float offsetX,
        bool AllowDecline,
        string OverrideTextAccept,
        string OverrideTextTitle,
        bool moveForward,
        Q_Core.Q_delegate? firstBtnAct,
        Q_Core.Q_delegate? secondBtnAct
    )
    {
        SHOW_TEXT_WIN(offsetX, true, OverrideTextAccept, "  ", moveForward, validateBtns: false, false, 0);
        Accept.Owner.Active = Decline.Owner.Active = true;
        Offer(Accept, acceptText, OverrideTextBtnAccept, firstBtnAct);
        Offer(Decline, declineText, OverrideTextBtnDecline, secondBtnAct);
        if (Decline.Owner.Find<Image>() is { } face)
            face.Colour = acceptColorBack;
    }

    /// <summary>A plain text of a town, bound to no step.</summary>
    public void SYS_RUN_WIN_as_townVisit(string title, string _mainText, float offsetX)
    {
        SetWindowOffset(offsetX);
        ValidateAcceptBtnListeners(true, null);
        Events.ShowText_Event = null;
        foreach (var reward in rewards)
            reward.DisableReward();
        TrophyToChoose.Text = "";
        Play_speech(_mainText);
        EventTitle.Text = Localised(title);
        MainTextValue = Localised(_mainText).Replace('#', '\n');
        Accept.Owner.Active = true;
        Decline.Owner.Active = false;
        Accept.Interactable = true;
        PushBack(AcceptBtnAct);
        Open(centred: false);
    }

    static void Offer(Button answer, Label caption, string key, Q_Core.Q_delegate? action)
    {
        answer.Clicked.RemoveAll();
        if (action != null)
        {
            answer.Clicked.Add(() => action());
            answer.Clicked.Add(singletone.CloseWindow);
        }
        answer.Interactable = action != null;
        caption.Text = Localised(key);
        caption.Colour = action != null ? acceptColorTextEnabled : acceptColorTextDisabled;
    }
}
