/*
 * Tests the developer's event monitor: how it words an event's current step, that it does not stay
 * open in play, and how its rows show and switch the events in Events.NewEventsList. The window is
 * built apart from the game's interface and driven by hand, UpdateItems making the rows and
 * OnToggleChange passing a row's toggle on to its event.
 */
namespace Orvalis.Tests.Game.EventScript;

public sealed class EventMonitorTests
{
    [Fact]
    public void AStepIsShownByItsIndexAndKindAndPastTheEndByItsIndexAlone()
    {
        // Two steps make 0 and 1 valid indexes; 2 lies just past the end and -1 before the start.
        // Those two give "2-" and "-1-" and do not throw.
        var eve = new NewEvent
        {
            ID = "shown",
            SCR = [new() { type = CommandTypes.Fight }, new() { type = CommandTypes.Town }],
        };
        (int Step, string Shown)[] cases = [(1, "1-Town"), (0, "0-Fight"), (2, "2-"), (-1, "-1-")];
        foreach (var (step, shown) in cases)
        {
            eve.EXE = step;
            Assert.Equal(shown, EventMonitor.StepOf(eve));
        }
    }

    [Fact]
    public Task TheMonitorNeverStaysInPlayYetListsEveryEventAndSwitchesOnlyTheFirstOfAnId() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var hud = NEW_UI_aditional.singletne;
            Assert.True(hud.cheatsEventMonitor == null, "The monitor takes itself away as the interface comes up.");
            hud.ShowEventsMonitor = true;
            game.RunFrames();
            Assert.False(hud.ShowEventsMonitor);

            // What it does is still there for a developer who calls it on a window of his own, kept off stage.
            var monitor = Orvalis.Content.Screens.EventMonitorWindow.Build();
            var first = new NewEvent
            {
                ID = "twin",
                ENABLE = 0,
                SCR = [new() { type = CommandTypes.Fight }],
            };
            var second = new NewEvent { ID = "twin", ENABLE = 2 };
            Events.NewEventsList.AddRange([first, second]);
            monitor.UpdateItems();
            var rows = monitor.content.Children;
            Assert.Equal(Events.NewEventsList.Count, rows.Count);
            // Rows follow the order of the list, so the two events just appended are the last two
            // rows.
            var (firstRow, secondRow) = (rows[^2], rows[^1]);
            Assert.Equal("twin", firstRow.Child(EventMonitor.IdChild).Get<Label>().Text);
            Assert.Equal("0-Fight", firstRow.Child(EventMonitor.StepChild).Get<Label>().Text);
            // ENABLE is 2 here, and the toggle is still off.
            Assert.False(secondRow.Get<EventMonitorItem>().toggle.IsOn);

            var item = secondRow.Get<EventMonitorItem>();
            item.toggle.SetSilently(true);
            item.OnToggleChange();
            // The row finds its event by ID, so the second row's toggle sets the first "twin" to 1
            // while the second keeps its 2.
            Assert.Equal((1, 2, 0), (first.ENABLE, second.ENABLE, first.EXE));

            // A second update has to replace the rows; if it added to them, the count would no
            // longer match the list.
            monitor.UpdateItems();
            Assert.Equal(Events.NewEventsList.Count, monitor.content.Children.Count);
            Assert.True(monitor.content.Children[^2].Get<EventMonitorItem>().toggle.IsOn);
        });
}
