/*
 * Covers steps that hold an event until the player answers, and what is left once they are passed.
 * The scripts mostly end in a plain waiting step, so an event that gets past its first step stops
 * at EXE 1 instead of ending, and the tests can read that. Events.ShowText_Event tells which event
 * owns the box on screen.
 */
using static Orvalis.Tests.Game.EventScript.ScriptFixtures;

namespace Orvalis.Tests.Game.EventScript;

public sealed class WaitTests
{
    static bool BoxShown => Q_Message.singletone.MsgWin.Active;

    static CMD Choice() =>
        new()
        {
            type = CommandTypes.ShowChoiceWindow,
            WAIT = true,
            param_str = ["choice_text", "", "yes", "", "no", ""],
            param_bool = [true, true, false],
        };

    static CMD Waiting() => new() { type = CommandTypes.WaitForNextScriptStep, WAIT = true };

    [Fact]
    public Task AnAnsweredOrDismissedChoiceHoldsNoLaterWindowBack() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // Both events ask at step 0, but there is one box: the first in the list gets it and
            // the second has to wait.
            var first = Running("choice_first", Choice(), Waiting());
            var second = Running("choice_second", Choice(), Waiting());

            Events.NEW_DisablingEnablingEventsPoint();
            Assert.True(BoxShown);
            Assert.Same(first, Events.ShowText_Event);

            Q_Message.singletone.Act_Btn_1();
            game.RunFrames();
            Assert.Equal(1, first.EXE);
            Assert.True(BoxShown, "The next event's box follows the answer.");
            Assert.Same(second, Events.ShowText_Event);

            // Closed by the back key, it is asked again at the next pass.
            GUIWindowsController.Instance.CloseAndPop();
            // Frames alone do not bring the box back here; the explicit pass below does.
            game.RunFrames();
            Assert.False(BoxShown);
            Events.NEW_DisablingEnablingEventsPoint();
            Assert.True(BoxShown);
            Assert.Same(second, Events.ShowText_Event);
            // Closing the box is no answer, so the event still stands on its question.
            Assert.Equal(0, second.EXE);
        });

    [Fact]
    public Task ARepeatedEventCountsItsOptionsKillsAfresh() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // The count of 5 already exceeds the 2 asked for, so the option is met and the event
            // ends in one pass. The counter must then read 0, or the next round would start with
            // the old kills.
            var sunk = new TaskCondition
            {
                type = TaskTypes.IfDestroyedInPreviousFight,
                valueCount = 2,
                counterForTask = 5,
            };
            var eve = Running(
                "repeated",
                new CMD
                {
                    type = CommandTypes.MultiChice,
                    IF = true,
                    multiChoice = [new() { conditions = [sunk] }],
                }
            );
            Events.NEW_DisablingEnablingEventsPoint(eve);
            Assert.Equal((0, 0), (eve.ENABLE, sunk.counterForTask));

            // Enabling by ID switches the same event on again from step 0.
            Events.Singletone.EnableQuest("repeated");
            Assert.Equal((1, 0), (eve.ENABLE, eve.EXE));
        });

    [Fact]
    public Task AnOptionWithoutTextIsPassedWithoutAWindow() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // The only option has no text, so there is nothing to ask: the runner goes straight on
            // to step 1, and no event is recorded as showing a box.
            var eve = Running(
                "silent_option",
                new CMD
                {
                    type = CommandTypes.ShowMultiOptionalWindow,
                    WAIT = true,
                    multiChoice = [new()],
                    param_str = [""],
                    param_bool = [true],
                },
                Waiting()
            );
            Events.NEW_DisablingEnablingEventsPoint(eve);
            Assert.Equal(1, eve.EXE);
            Assert.Null(Events.ShowText_Event);
        });
}
