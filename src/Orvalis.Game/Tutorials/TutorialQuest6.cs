/*
 * Runs a scripted lesson as a state machine: Launch sets the first state, and LateStep carries out
 * the step for the current state and usually picks the next one. Where a step has to wait for a
 * text or a routine, the state is parked at None, which LateStep ignores, until a callback or the
 * routine sets the next state. The perk's event only raises isPerkUsed, which LateStep polls.
 * Finish then lifts the locks laid on along the way and gives the reward.
 */
namespace Orvalis.Game.Tutorials;

/// <summary>
/// The repair lesson, in the academy's harbour: the ship is battered to less than half her hull, and the player is led
/// through the quest board's button to the academy's first perk, which mends her.
/// </summary>
public sealed class TutorialQuest6 : AbstractQuest
{
    /// <summary>
    /// The steps do not run in the order declared here: RemoveShipHP leads to ShowQuestInfoWindow,
    /// then Wait, and only then ShowQuestButtons.
    /// </summary>
    public enum States
    {
        None,
        Start,
        WaitExitQuestWindow,
        ShowRemoveHPWindow,
        RemoveShipHP,
        Wait,
        ShowQuestButtons,
        ShowQuestInfoWindow,
        WaitForPlayerOpenPerk,
        WaitForPlayerAcceptReward,
    }

    const string Lesson = "t_quest_6";

    /// <summary>What is left of the hull, in percent of its maximum.</summary>
    const int HullLeftPercent = 45;

    public States state;
    public HighlightInterface highlight = null!;
    /// <summary>
    /// Raised by the event handler and read in LateStep, so the closing work runs in the lesson's
    /// own step and not inside the event call.
    /// </summary>
    public bool isPerkUsed;

    public static TutorialQuest6? Running { get; private set; }

    /// <summary>The town's two message buttons.</summary>
    public SceneObject btnTownMail => ConfigPanel.Singleton.Twn_Btn_MAIL;
    public SceneObject btnTownMail2 => ConfigPanel.Singleton.Twn_Btn_MAIL_TownVisit;

    public override void Launch()
    {
        Running = this;
        Listen(InGameEvents.OnResetProgress, OnResetProgress);
        highlight = NEW_UI_aditional.singletne.highlightInterface;
        state = States.Start;
        ReportStep("02_HighlightQuestButton");
    }

    public override void OnResetProgress(object? notice) => EndQuest();

    public void OnPerkClicked(object? notice) => isPerkUsed = true;

    /// <summary>
    /// isDisabledRepairService is left out because it has a longer span: Start raises it before
    /// these locks, and Finish lowers it by itself.
    /// </summary>
    public void SetQuestParametersState(bool active) =>
        isDisabledSave =
            isDisabledShipRotation =
            isDisabledShipSails =
            isDisabledBackButton =
            isDisabledMenuSettings =
                active;

    /// <summary>
    /// Here true means usable, the opposite sense to SetQuestParametersState, so the hint flags
    /// take the negated value.
    /// </summary>
    public override void SetInteractableAllUIButtons(bool status)
    {
        base.SetInteractableAllUIButtons(status);
        SetInteractibleButton(btnPause?.Owner, status);
        SetEnabledButton(btnTownMail, status);
        SetEnabledButton(btnTownMail2, status);
        isDisabledHintHP = isDisabledHintMorale = !status;
    }

    protected override void LateStep()
    {
        switch (state)
        {
            case States.Start:
                // The ship is to be mended by the perk: the shipwright's window stays shut over the board meanwhile.
                isDisabledRepairService = true;
                SetActiveAllQuestButtons(false);
                state = States.ShowRemoveHPWindow;
                break;
            case States.ShowRemoveHPWindow:
                ShowInformation("t_quest_6_shipdamage", States.RemoveShipHP);
                break;
            case States.RemoveShipHP:
                var ship = V_Core.MyShip;
                // Whole-number arithmetic, so the multiplication must come first: 45 / 100 alone
                // would be 0. A maximum of 333 gives 14985 / 100, which is 149.
                ship.case_HP = (int)ship.Max_HP_case * HullLeftPercent / 100;
                state = States.ShowQuestInfoWindow;
                break;
            case States.ShowQuestInfoWindow:
                ShowInformation("t_quest_6_repair", States.Wait);
                break;
            case States.Wait:
                // Parked before the routine starts; left at Wait, the next LateStep would start a
                // second one.
                state = States.None;
                StartRoutine(WaitTwoFrames());
                break;
            case States.ShowQuestButtons:
                highlight = NEW_UI_aditional.singletne.highlightInterface;
                SetQuestParametersState(true);
                SetInteractableAllUIButtons(false);
                // Must follow the general lock, which could otherwise take this button back.
                SetInteractibleButton(btnQuest?.Owner, true);
                highlight.Set(true, btnQuest?.Owner, need_resize_effect: true, scale_param: 1);
                state = States.WaitForPlayerOpenPerk;
                break;
            case States.WaitForPlayerOpenPerk:
                // Checked again on every LateStep until the player has opened the board.
                if (QWEST_window.singletone is { } board && board.MyWindow.Active)
                    PointAtThePerk(board);
                break;
            case States.WaitForPlayerAcceptReward:
                if (isPerkUsed)
                    Finish();
                break;
        }
    }

    IEnumerator<Wait> WaitTwoFrames()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        state = States.ShowQuestButtons;
    }

    void PointAtThePerk(QWEST_window board)
    {
        // The frame goes round the perk's own button rather than round the panel that holds its text too.
        var perk = board.Fraction_spec_button[0];
        highlight.Set(true, perk.FindInTree<Button>()?.Owner ?? perk, need_resize_effect: true, scale_param: 1);
        SetInteractibleButton(btnQuest?.Owner, false);
        SetActiveAllQuestButtons(false);
        Listen(InGameEvents.OnFracPiratePerkClicked, OnPerkClicked);
        ReportStep("03_HilightPerkButton");
        state = States.WaitForPlayerAcceptReward;
    }

    void Finish()
    {
        StopListening(InGameEvents.OnFracPiratePerkClicked, OnPerkClicked);
        highlight.Set(false, null, need_resize_effect: false, scale_param: 1);
        SetQuestParametersState(false);
        SetInteractableAllUIButtons(true);
        isDisabledRepairService = false;
        if (QWEST_window.singletone is { } board && board.MyWindow.Active)
            QWEST_window.CallWindow();
        ReportStep("04_GiveRevard");
        // isPerkUsed stays true, so leaving the waiting state is what keeps Finish, and the
        // reward, from running again.
        state = States.None;
        GiveReward();
    }

    public void ShowInformation(string text, States nextState)
    {
        // Cleared first so that the text is requested once, not on every LateStep while it is
        // showing.
        state = States.None;
        ShowLessonText(text, () => state = nextState);
    }

    static void ReportStep(string step)
    {
        if (Analytics.singletone != null)
            Analytics.singletone.EventQuestStepComplete(Lesson, step);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Cleared only while it still points here, so a lesson launched since keeps its own
        // reference.
        if (Running == this)
            Running = null;
    }
}
