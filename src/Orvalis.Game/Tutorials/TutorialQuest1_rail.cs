namespace Orvalis.Game.Tutorials;

/// <summary>
/// The quest-board lesson: open the board, then take the first quest on it. What the player reads comes from the
/// lesson's event; the lesson only points and locks, and leaves the event where it is when it ends.
/// </summary>
public sealed class TutorialQuest1_rail() : TownLesson<TutorialQuest1_rail.State>(State.Start, State.Final)
{
    public enum State
    {
        Start = -1,
        PrepareClickQuests = 0,
        WaitClickQuests = 1,
        PrepareSelectQuest = 2,
        WaitSelectQuest = 3,
        WaitBeforeFinal = 4,
        Final = 5,
    }

    const string BoardLesson = "t_quest_1_rail";

    public QWEST_window? quest_wnd;

    /// <summary>
    /// The board lesson keeps on its own step whether it was shown through. Until it has been, the events that start
    /// it are set back to their beginning at every load, so that one broken off (the game quit half-way) is shown
    /// again at the next visit. Runs before the loaded events are brought in line with the fixed rules, which switch
    /// the lesson's own event off with the other lessons.
    /// </summary>
    public static void OfferAgainIfBrokenOff(List<NewEvent> events)
    {
        if (events.Find(quest => quest.ID == BoardLesson) is not { } board)
            return;
        if (board.SCR.Find(step => step.type == CommandTypes.CreateQuestPrefab) is not { param_int_save: < 0 })
            return;
        foreach (var starter in events)
        {
            if (
                !starter.SCR.Exists(step =>
                    step.type == CommandTypes.EnableEvent && step.param_str is [BoardLesson, ..]
                )
            )
                continue;
            Events.ResetEventParams(starter);
            starter.ENABLE = 1;
            starter.GoTo(0);
            Log.OutDebug(
                Log.Lvl.CheckQuestsActivation,
                $"quest {starter.ID} set back: {BoardLesson} is not shown through yet."
            );
        }
    }

    public override void Launch()
    {
        LaunchFrame();
        quest_wnd = QWEST_window.singletone;
        state = State.Start;
        last_state = State.Final;
    }

    /// <summary>The board's first quest that is posted; on a full board that is the first slot.</summary>
    public Button? FirstQuestButton =>
        quest_wnd?.qwests_buttons.FirstOrDefault(button => button != null && button.Owner.ActiveInHierarchy)
        ?? quest_wnd?.qwests_buttons.FirstOrDefault();

    public override void QuestLogic()
    {
        switch (state)
        {
            case State.Start:
                state = State.PrepareClickQuests;
                break;
            case State.PrepareClickQuests:
                SetActiveAllButtons(false);
                SetInteractibleButton(btnQuest?.Owner, true);
                Highlight(btnQuest?.Owner);
                if (btnQuest is { } board)
                    AddListenerOneTime(board);
                state = State.WaitClickQuests;
                break;
            case State.PrepareSelectQuest:
                // The board lays its slots out as it opens: wait for the first posted quest to show.
                if (FirstQuestButton is not { } first || !first.Owner.ActiveInHierarchy)
                    break;
                SetActiveAllButtons(false);
                Highlight(first.Owner);
                AddListenerOneTime(first);
                state = State.WaitSelectQuest;
                break;
            case State.WaitBeforeFinal:
                HighlightOff();
                Task(null);
                state = State.Final;
                break;
            case State.Final:
                // The lesson's own step keeps that the board was shown through, as a paid lesson's keeps its reward:
                // one broken off before this is offered again after the next load.
                if (questCMD != null)
                    questCMD.param_int_save = 0;
                FinalizeQuestLogic();
                break;
        }
    }

    public void FinalizeQuestLogic()
    {
        Task(null);
        HighlightOff();
        SetActiveAllButtons(true);
        EndQuest();
    }

    protected override void Interrupted()
    {
        Task(null);
        HighlightOff();
        SetActiveAllButtons(true);
    }
}
