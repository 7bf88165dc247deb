/*
 * Runs single passes of the event runner over small hand-made scripts and checks what each pass
 * leaves behind. An event starts with ENABLE at 1 and drops to 0 when its script ends, while EXE
 * is the index of the step it stands on. Calling the runner with an event focuses the pass on it,
 * and calling it with none goes through the running list. Each test starts play first, then adds
 * its events.
 */
using static Orvalis.Tests.Game.EventScript.ScriptFixtures;

namespace Orvalis.Tests.Game.EventScript;

public sealed class RunnerTests
{
    /// <summary>
    /// A condition the tests count on to pass at once, so an event made only of it ends in a single
    /// pass.
    /// </summary>
    static CMD Holds() =>
        new()
        {
            type = CommandTypes.IfHasItem,
            IF = true,
            param_int = [-1, 0],
        };

    /// <summary>
    /// The saved count starts at 3, so a step that was cleared (0) can be told from one that was
    /// left alone.
    /// </summary>
    static CMD Tally() =>
        new()
        {
            type = CommandTypes.IfDoneBoardings,
            IF = true,
            param_int = [-1, 2],
            param_int_save = 3,
        };

    static CMD Note() => new() { type = CommandTypes.RemoveAnyNoteFromJournal, DO = true };

    static CMD Waiting() => new() { type = CommandTypes.WaitForNextScriptStep, WAIT = true };

    [Fact]
    public Task AnEventEndsByItsLastStepAndKeepsOnlyWhatAConditionCounted() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // Two separate steps, because the count is stored in the step itself and a shared one
            // would mix the two outcomes.
            var (byCondition, byAction) = (Tally(), Tally());
            var endsOnIf = Running("ends_on_if", byCondition, Holds());
            var endsOnDo = Running("ends_on_do", byAction, Holds(), Note());

            Events.NEW_DisablingEnablingEventsPoint();

            Assert.Equal((0, 0), (endsOnIf.ENABLE, endsOnDo.ENABLE));
            // Both scripts end, but the one whose last step is a condition keeps its 3, and the
            // one ending on an action has it set to 0.
            Assert.Equal((3, 0), (byCondition.param_int_save, byAction.param_int_save));
        });

    [Fact]
    public Task AnswersMoveAWaitingStepOnOrBack() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var wait = Waiting();
            wait.param_int_save = 4;
            var eve = Running("answered", Note(), wait);

            Events.NEW_DisablingEnablingEventsPoint(eve);
            Assert.Equal(1, eve.EXE);

            // With no condition before it, going back takes the step before, which runs again in the same pass.
            eve.Answer_BACK = true;
            Events.NEW_DisablingEnablingEventsPoint(eve);
            Assert.Equal((1, false), (eve.EXE, eve.Answer_BACK));

            // With both answers set, forward wins: step 1 is the last, so the event ends. Both
            // flags are dropped, and the 4 stored in the waiting step becomes 0.
            eve.Answer_FORVARD = eve.Answer_BACK = true;
            Events.NEW_DisablingEnablingEventsPoint(eve);
            Assert.Equal((0, false, false, 0), (eve.ENABLE, eve.Answer_FORVARD, eve.Answer_BACK, wait.param_int_save));
        });

    [Fact]
    public Task AStepOfNoKindIsBrokenOffWithAMessageAndTheNextEventRuns() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // The step sets none of IF, DO and WAIT, so the runner has no way to pass it.
            var stuck = Running("stuck", new CMD { type = CommandTypes.ShowWindow });
            var after = Running("after", Holds());

            Events.NEW_DisablingEnablingEventsPoint();

            Assert.True(Q_Message.singletone.MsgWin.Active);
            Assert.Contains("INFINITY BREAKED instuck", Q_Message.singletone.MessageText.Text);
            Assert.Equal((1, 0, 0), (stuck.ENABLE, stuck.EXE, after.ENABLE));
        });

    [Fact]
    public Task AFocusHeldOnFromBeforeAResetIsNotRun() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // Built by hand because Running would add it to the running list, and this event must
            // be absent from it.
            var stale = new NewEvent
            {
                ID = "stale",
                ENABLE = 1,
                HAVE_QWEST = true,
                SCR = [Holds()],
            };
            int quests = SavesManager.Statictics.questsDone;

            Events.NEW_DisablingEnablingEventsPoint(stale);

            Assert.Equal((1, 0, quests), (stale.ENABLE, stale.EXE, SavesManager.Statictics.questsDone));
        });

    [Fact]
    public Task WhileTheEventWindowShowsOneEventOnlyThatEventRuns() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var (shown, other) = (Running("shown", Holds()), Running("other", Holds()));
            Events.ShowText_Event = shown;
            M_Event_ResultWin.singletone.MySelf.Active = true;

            // Neither a focus on the other event nor a full pass moves anything while the window
            // is up; the shown event too needs a pass of its own.
            Events.NEW_DisablingEnablingEventsPoint(other);
            Events.NEW_DisablingEnablingEventsPoint();
            Assert.Equal((1, 1), (shown.ENABLE, other.ENABLE));

            Events.NEW_DisablingEnablingEventsPoint(shown);
            Assert.Equal((0, 1), (shown.ENABLE, other.ENABLE));
            Assert.Null(Events.ShowText_Event);
        });
}
