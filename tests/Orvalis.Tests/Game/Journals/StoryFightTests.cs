using System.Runtime.CompilerServices;
using Orvalis.Content.Story;

namespace Orvalis.Tests.Game.Journals;

/// <summary>
/// A story goes on from its fight only once the fight is won. A captain who ran is told so and finds the same fight
/// waiting, as often as he runs, while the journal keeps the story; when he wins at last, the story pays once and is
/// counted once. The game keeps its state in statics, so each kind of story is a fact of its own.
/// </summary>
public sealed class StoryFightTests
{
    static M_Event_ResultWin Window => M_Event_ResultWin.singletone;
    static SaveDataStatistics Counts => SavesManager.Statictics;

    static NewEvent Event(string id) => Events.NewEventsList.First(eve => eve.ID == id);

    [Fact]
    public Task AChapterOfTheStory() => FleeTwiceThenWin(MainStory.Chapter(4), fee: 4000);

    [Fact]
    public Task ALegend() => FleeTwiceThenWin("leg_sisters", fee: 2000);

    [Fact]
    public Task TheFirstCruise() => FleeTwiceThenWin(FirstCruise.Id, fee: 400);

    static Task FleeTwiceThenWin(string id, int fee, [CallerMemberName] string fact = "") =>
        WholeGame.Test(
            game =>
            {
                game.StartPlaying();
                var story = Event(id);
                int fight = story.SCR.FindIndex(step => step.type == CommandTypes.Fight);
                (story.ENABLE, story.EXE) = (1, fight);
                int money = SavesManager.Profile.piastresAmount;
                var (quests, legends) = (Counts.questsDone, Counts.legendsDone);

                var again = Event($"{id}_again");
                EndFight(story, won: false);
                Assert.True(again.IsRunning && Events.ShowText_Event == again, "A captain who ran is not told so.");
                Accept(game);
                Assert.Equal(
                    story.SCR[fight].param_flo,
                    again.CurrentStep is { type: CommandTypes.Fight } step ? step.param_flo : null
                );
                Events.NEW_DisablingEnablingEventsPoint();
                Assert.True(story.IsRunning, "The story ended with its fight fled.");
                if (story.HAVE_QWEST)
                    Assert.True(Journal.IsListedTask(story), "The journal lost the story.");

                // Running a second time, and a third, the captain finds the fight waiting still.
                var anew = Event($"{id}_anew");
                EndFight(again, won: false);
                Assert.True(anew.IsRunning && !again.IsRunning && Events.ShowText_Event == anew);
                Accept(game);
                EndFight(anew, won: false);
                Accept(game);
                Assert.True(again.IsRunning && !anew.IsRunning);
                Assert.Equal(money, SavesManager.Profile.piastresAmount);

                EndFight(again, won: true);
                Assert.False(again.IsRunning || anew.IsRunning);
                Finish(game, story);
                Assert.Equal(money + fee, SavesManager.Profile.piastresAmount);
                Assert.Equal(quests + (story.HAVE_QWEST ? 1 : 0), Counts.questsDone);
                Assert.Equal(legends + (story.IS_LEGEND ? 1 : 0), Counts.legendsDone);
                Assert.False(again.IsRunning || anew.IsRunning);
            },
            fact
        );

    /// <summary>Ends the fight that the event waits at, as a flight or a victory: the kills counted in the branch after it.</summary>
    static void EndFight(NewEvent eve, bool won)
    {
        Assert.Equal(CommandTypes.Fight, eve.CurrentStep?.type);
        foreach (var need in eve.SCR[eve.EXE + 1].multiChoice.SelectMany(way => way.conditions))
            need.counterForTask = won && need.type == TaskTypes.IfDestroyedInPreviousFight ? 1 : 0;
        eve.Answer_FORVARD = true;
        Events.NEW_DisablingEnablingEventsPoint(eve, CanExecuteFight: true);
    }

    static void Accept(WholeGame game)
    {
        Assert.True(Window.MySelf.Active, "No page is open.");
        Window.AcceptBtnAct();
        game.RunFrames();
    }

    /// <summary>Reads the story's pages and calls where it asks to, until it is over.</summary>
    static void Finish(WholeGame game, NewEvent story)
    {
        for (int turn = 0; turn < 20 && story.IsRunning; turn++)
        {
            if (story.CurrentStep is { type: CommandTypes.IfVisitOneTown } call)
                call.param_int_save = 1;
            Events.NEW_DisablingEnablingEventsPoint();
            if (Window.MySelf.Active && Events.ShowText_Event == story)
                Accept(game);
        }
        Assert.False(story.IsRunning, $"{story.ID} stopped at step {story.EXE}.");
    }
}
