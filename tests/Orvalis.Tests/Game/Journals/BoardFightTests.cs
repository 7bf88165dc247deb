using System.Runtime.CompilerServices;

namespace Orvalis.Tests.Game.Journals;

/// <summary>
/// A board quest's fight pays only when it is won: running away passes a fight as victory does, so the step after it
/// looks at the ships beaten. The game keeps its state in statics, so each outcome is a fact of its own.
/// </summary>
public sealed class BoardFightTests
{
    const string Quest = "Frac_0_3";

    /// <summary>The crown's first fight, which paid on a retreat too.</summary>
    const string KingdomsQuest = "Frac_5_3";

    static NewEvent Event(string id) => Events.NewEventsList.First(eve => eve.ID == id);

    [Fact]
    public Task AShipSunkIsAVictory() => Fight(sunk: 1, boarded: 0, paid: true);

    [Fact]
    public Task AShipTakenIsAVictory() => Fight(sunk: 0, boarded: 1, paid: true);

    [Fact]
    public Task RunningAwayEndsTheQuestUnpaid() => Fight(sunk: 0, boarded: 0, paid: false);

    [Fact]
    public Task RunningFromTheCrownsFightEndsItUnpaid() => Fight(sunk: 0, boarded: 0, paid: false, KingdomsQuest);

    static Task Fight(int sunk, int boarded, bool paid, string id = Quest, [CallerMemberName] string fact = "") =>
        WholeGame.Test(
            game =>
            {
                game.StartPlaying();
                var quest = Event(id);
                int fight = quest.SCR.FindIndex(step => step.type == CommandTypes.Fight);
                // As the fight leaves its count in the step right after it.
                foreach (var condition in quest.SCR[fight + 1].multiChoice.SelectMany(way => way.conditions))
                    condition.counterForTask = condition.type == TaskTypes.IfBoardedInPreviousFight ? boarded : sunk;
                (quest.ENABLE, quest.EXE) = (1, fight + 1);

                Events.NEW_DisablingEnablingEventsPoint(quest);

                Assert.False(quest.IsRunning);
                Assert.True(Event($"{id}_culldown").IsRunning, "The quest rests, whatever came of it.");
                var (follows, not) = paid ? ("won", "fled") : ("fled", "won");
                Assert.True(Event($"{id}_{follows}").IsRunning);
                Assert.False(Event($"{id}_{not}").IsRunning);
                Assert.Equal(
                    paid,
                    Event($"{id}_{follows}").SCR.Exists(step => step.type == CommandTypes.ChangeItemAmount)
                );
            },
            fact
        );
}
