/*
 * Checks what the chart lists under the cursor and when it takes input at all. The tests run
 * inside a whole started game, plant waiting events with the helper at the end, then call the
 * chart's methods directly. What the chart shows is read back from its own list, text and cursor
 * fields, so a later step in a test starts from what the earlier ones left there.
 */
namespace Orvalis.Tests.Game.WorldMap;

public class CursorTests
{
    static NewGlobalMap Map => NewGlobalMap.singletone;

    [Fact]
    public Task TheCursorNamesWhatWaitsThereOnceAndAtMostThree() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var here = new Vector3(0.5f, 0, 0.2f);
            Waiting("Wreck_A", here);
            // The same name waits twice at one place, yet is to be listed once.
            Waiting("Wreck_A", here);
            Map.ShowUnderCursorInfo(new(0.52f, 0.2f));
            Assert.True(Map.QwestList!.Active);
            Assert.Equal("Wreck_A", Map.QwestListText!.Text);
            Assert.Equal(new Vector3(0.52f, 0.12f, 0.28f), Map.QwestList.Position);

            // The event is now 0.2 away instead of 0.02, which is out of reach, so the list is
            // hidden.
            Map.ShowUnderCursorInfo(new(0.7f, 0.2f));
            Assert.False(Map.QwestList.Active);

            // Four different names now lie within reach: two are written out and the third line
            // counts the rest, "+2...".
            foreach (string name in (string[])["Wreck_B", "Wreck_C", "Wreck_D"])
                Waiting(name, here + new Vector3(0.01f, 0, 0));
            // A cursor far off the chart is held at its edge, so 9, 9 becomes 2.2044, 1.066.
            Map.ShowUnderCursorInfo(new(9, 9));
            Assert.Equal(new Vector3(2.2044f, 0, 1.066f), Map.LastCursorVec3);
            Map.ShowUnderCursorInfo(new(0.5f, 0.2f));
            Assert.Equal("Wreck_A\nWreck_B\n+2...", Map.QwestListText.Text);
        });

    [Fact]
    public Task ATouchEndingOnTheChartSetsTheTargetAndListsWhatWaitsThereOutsideATournament() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var here = new Vector3(0.5f, 0, 0.2f);
            Waiting("Wreck_A", here);
            Q_input.PlaneIntersect[0] = here;

            // In a tournament the touch still sets the target, but the list stays hidden.
            Q_Network.TournamentMode = true;
            Map.GetCurrentPos();
            Assert.Equal(new Vector2(0.5f, 0.2f), Map.Drag_targ);
            Assert.False(Map.QwestList!.Active);

            Q_Network.TournamentMode = false;
            Map.GetCurrentPos();
            Assert.True(Map.QwestList.Active);
            Assert.True(Map.ShowedQwestListNow);
        });

    [Fact]
    public Task TheChartTakesNoInputWhileATownsCardIsUp() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            NewGlobalMap.ShowMap(Show: true);
            game.RunUntil(() => NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active);
            Assert.True(Map.CanGetTouchOnMap());
            NEW_UI_aditional.singletne.townInfo.Active = true;
            Assert.False(Map.CanGetTouchOnMap());
        });

    static void Waiting(string name, Vector3 at)
    {
        // The event is found through its step's visualComponent, so the point must stand where the
        // cursor will look.
        var point = Map.Owner.AddChild(name);
        point.Position = at;
        Events.NewEventsList.Add(
            new NewEvent
            {
                ID = name,
                NAME = name,
                ENABLE = 1,
                SCR =
                [
                    new CMD
                    {
                        type = CommandTypes.Fight,
                        WAIT = true,
                        visualComponent = point,
                    },
                ],
            }
        );
    }
}
