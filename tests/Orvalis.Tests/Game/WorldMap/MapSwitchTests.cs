/*
 * Checks the switch between open sea and chart, and the grid of land cells that both depend on. A
 * request sets the target at once, while the shown state follows behind a black screen, so the
 * tests run the game until both the state and the black screen have settled. Others fill the
 * static grid and coast arrays by hand, call the rescue or the streaming of coast directly, and
 * empty the arrays again for the tests that follow. The last ones try small rules without a game.
 */
using Orvalis.Engine.Input;

namespace Orvalis.Tests.Game.WorldMap;

public class MapSwitchTests
{
    static NewGlobalMap Map => NewGlobalMap.singletone;
    static Ship Me => V_Core.MyShip;

    [Fact]
    public Task TheMapKeyOpensTheChartThroughBlackAndTheLatestRequestPutsBackToSea() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            // Both values are set away from what the chart should leave, so that the lifted lock
            // and the restored crew health can be seen to come from opening it.
            Events.LockFightInOpenWorld = 30;
            Me.team_HP = 1;
            game.Tap(Key.M);
            // The key only states the target; the chart itself comes up later, under the black
            // screen.
            Assert.True(NewGlobalMap.MapTargetShowed);
            Assert.False(NewGlobalMap.MapShowed);
            game.RunUntil(() => NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active);
            Assert.True(Map.Owner.Active);
            Assert.Equal(0, Events.LockFightInOpenWorld);
            Assert.Equal(Me.Max_HP_team, Me.team_HP);
            Assert.True(Me.Owner.Get<RigidBody>().IsKinematic);

            var ran = new List<string>();
            // Both requests fall within one switch. The later one replaces the earlier, whose
            // action is dropped and not run as well.
            NewGlobalMap.ShowMap(Show: false, () => ran.Add("first"));
            NewGlobalMap.ShowMap(Show: false, () => ran.Add("second"));
            game.RunUntil(() => !NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active);
            Assert.Equal(["second"], ran);
            Assert.False(Map.Owner.Active);
            Assert.False(Me.Owner.Get<RigidBody>().IsKinematic);
            // Without sailing on the map the ship is put at the new origin, and has sailed little since.
            Assert.InRange(new Vector2(Me.Owner.Position.X, Me.Owner.Position.Z).Length(), 0, 0.5f);
            game.Errors.Clear();
        });

    [Fact]
    public Task TheMapKeyDoesNothingBehindThePauseMenuOrItsQuestion() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            Q_Menu.singletone.MM_CallMenu();
            game.RunFrames(2);
            game.Tap(Key.M);
            Assert.False(NewGlobalMap.MapTargetShowed);
            Assert.True(Q_Core.Pause);

            // This puts the question up over the pause menu, and the key must then stay without
            // effect and leave the question open.
            Q_Settings.singletone.ResetSaves();
            game.RunFrames(2);
            game.Tap(Key.M);
            Assert.False(NewGlobalMap.MapTargetShowed);
            Assert.True(Q_Core.Pause && Q_Message.singletone.IsOpened());
        });

    /// <summary>
    /// A start over answered while the chart is still coming up runs at once, and its first battle puts to sea again:
    /// the chart that was asked for first must not come up over the battle at full black.
    /// </summary>
    [Fact]
    public Task AStartOverDuringTheSwitchToTheChartKeepsItsBattleAtSea() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            game.Tap(Key.M);
            Assert.True(NewGlobalMap.MapTargetShowed && !NewGlobalMap.MapShowed);
            // Called while the chart is only the target and not yet shown, so that the switch
            // under way and the battle's own return to sea overlap.
            Q_Settings.singletone.ConfirmReset(0);
            game.RunUntil(() => M_Event_ResultWin.singletone.MySelf.Active && !Q_blackScreen.singletone.Owner.Active);

            Assert.False(NewGlobalMap.MapShowed || NewGlobalMap.MapTargetShowed || Map.Owner.Active);
            Assert.NotNull(TutorialQuest0.Running!.enemyShip);
            // The two active ships are the player's and the tutorial's enemy.
            Assert.Equal(2, Ship.ShipsArray.Count(ship => ship != null && ship.Owner.Active));
        });

    [Fact]
    public Task TheChartEndsACinematicAngleWhichThenCannotCutAwayFromALaterView() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            Auto_camera.SetRakurs(Me.LeftRightDamageCamera[0], 3, TargOn: null);
            game.RunFrames(2);
            game.OpenChart();
            Assert.False(Auto_camera.Rakurs);
            Assert.Equal(0, NewControlling.cinematic);

            NEW_UI_aditional.Ship_Map_TimeGoStop();
            game.RunUntil(() => !NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active);
            // Stands for a view that comes after the chart, such as the captain's in a town.
            var later = Me.LeftRightDamageCamera[1];
            Q_camera.ChangeCamera(later);
            // Leaves time for anything still pending from the ended angle to change the camera,
            // which must stay on the later view.
            game.RunSeconds(4);
            Assert.Same(later.Owner.Get<Q_camera>(), Q_camera.CurCamera);
        });

    [Fact]
    public Task AMarkerDeepInLandIsRescuedDownItsColumnAndOneAtTheEdgeIsNot() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // Five land cells around the marker are enough for a rescue and four are not. A marker
            // in column 0 has just five neighbours on the grid, all land here, so it is the edge
            // and not the count that keeps it where it is.
            var grid = NewGlobalMap.grid;
            (int Column, int Row, int LandAround, bool Rescued)[] cases =
            [
                (40, 30, 5, true),
                (40, 30, 4, false),
                (0, 30, 8, false),
                (60, 69, 8, false),
            ];
            foreach (var (column, row, landAround, rescued) in cases)
            {
                Array.Clear(grid);
                // The marker's own cell is coast, and the cells left at zero after the clear serve
                // as sea.
                grid[column, row] = NewGlobalMap.CoastCell;
                // The cell straight below is land first, so that the first sea lies two rows down.
                var around = new List<(int, int)> { (column, row - 1) };
                for (int dx = -1; dx <= 1; dx++)
                for (int dy = -1; dy <= 1; dy++)
                    if ((dx, dy) is not (0, 0) and not (0, -1) && NewGlobalMap.IsOnGrid(column + dx, row + dy))
                        around.Add((column + dx, row + dy));
                // Taking from the front of the list keeps the cell below among the land whatever
                // the count, so a rescued marker has to pass over it: from row 30 to row 28.
                foreach (
                    var (c, r) in around.Take(landAround).Where(cell => NewGlobalMap.IsOnGrid(cell.Item1, cell.Item2))
                )
                    grid[c, r] = NewGlobalMap.BareLandCell;
                var start = new Vector3(NewGlobalMap.GridToWrldX(column), 0, NewGlobalMap.GridToWrldY(row));
                Map.ShipPoint.Position = start;
                Map.RescueFromLand();
                var expected = rescued
                    ? new Vector3(NewGlobalMap.GridToWrldX(column), 0, NewGlobalMap.GridToWrldY(row - 2))
                    : start;
                // The marker lies on a plane of its own, so its place comes back within the engine's tolerance.
                Assert.InRange(Vector3.Distance(expected, Map.ShipPoint.Position), 0, 1e-5f);
            }
            Array.Clear(grid);
        });

    [Fact]
    public Task CoastIsBuiltAroundTheShipWithoutTheWindowsCornersAndTakenDownBehindHer() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // Each cell of the grid gets a coast piece, so the number built depends on the
            // window's shape alone.
            for (int column = 0; column < NewGlobalMap.GridColumns; column++)
            for (int row = 0; row < NewGlobalMap.GridRows; row++)
                (NewGlobalMap.prefIndex[column, row], NewGlobalMap.prefScale[column, row]) = (33, 1);
            var here = NewGlobalMap.CellOf(NewGlobalMap.WorldToMap(Me.Owner.Position));
            // Only these two sides are marked, and so the piece has Side 0 and Side 2 beside its
            // land, and no others.
            NewGlobalMap.prefQ_UP[here.Column, here.Row] = NewGlobalMap.prefQ_DOWN[here.Column, here.Row] = true;
            Map.OpenWorld(RepositionOfPlayer: false, allowSpoun: false);
            int Built() => NewGlobalMap.prefGO.Cast<SceneObject?>().Count(piece => piece != null);
            // The window is 7 * 7 = 49 cells less its four corners, which makes 45.
            Assert.Equal(49 - 4, Built());
            var corner = (here.Column + 3, here.Row + 3);
            Assert.Null(NewGlobalMap.prefGO[corner.Item1, corner.Item2]);
            var coast = NewGlobalMap.prefGO[here.Column, here.Row]!;
            Assert.Equal(["Side 0", "Side 2", "Land"], coast.Children.Select(child => child.Name));

            // Two cells east: the cells left behind go, and those ahead come.
            Me.Owner.Position += new Vector3(2 * NewGlobalMap.GLOBAL_SCALE_DOWN.X * NewGlobalMap.SCALE_COORD, 0, 0);
            Map.OpenWorld(RepositionOfPlayer: false, allowSpoun: false);
            Assert.Null(NewGlobalMap.prefGO[here.Column - 3, here.Row]);
            Assert.NotNull(NewGlobalMap.prefGO[here.Column + 5, here.Row]);
            // The old corner now lies inside the window, and stays too.
            Assert.InRange(Built(), 45, 49);

            NewGlobalMap.ClearOpenWorld();
            Assert.Equal(0, Built());
            // The array is static and would otherwise leave coast in every cell for later tests.
            Array.Clear(NewGlobalMap.prefIndex);
            game.Errors.Clear();
        });

    [Fact]
    public void AShipThatHoldsNoArtefactPowerShowsAnEmptyBar()
    {
        // A most of 0 is answered with an empty bar, where a plain float division would give
        // infinity.
        Assert.Equal(0, NewGlobalMap.ArtefactShare(40, 0));
        Assert.Equal(0.5f, NewGlobalMap.ArtefactShare(40, 80));
    }

    [Fact]
    public void TheStreamingWindowIsSevenCellsSquareWithoutItsCorners()
    {
        (int Column, int Row, bool Inside)[] cases =
        [
            (10, 10, true),
            (13, 12, true),
            (7, 13, false),
            (13, 7, false),
            (14, 10, false),
            (10, 6, false),
        ];
        // A cell is inside when it is at most three away in both directions, but not three in both
        // at once: (13, 12) is in, (7, 13) is a corner, and (14, 10) is four away.
        foreach (var (column, row, inside) in cases)
            Assert.Equal(inside, NewGlobalMap.IsInWindow((column, row), (10, 10)));
    }

    [Fact]
    public void OnlyAPointOnATownStepIsATown()
    {
        var eve = new NewEvent
        {
            ID = "town",
            SCR = [new CMD { type = CommandTypes.Town }, new CMD { type = CommandTypes.Fort }],
        };
        (NewEvent? Event, int Step, bool IsTown)[] cases =
        [
            (eve, 0, true),
            (eve, 1, false),
            (eve, -1, false),
            (null, 0, false),
        ];
        // The point's step index picks the command that decides: step 0 is a town and step 1 a
        // fort. An index of -1 or a missing event gives false and does not throw.
        foreach (var (owner, step, isTown) in cases)
        {
            var point = new PointOnMap
            {
                ClickHighlight = new SceneObject("Highlight"),
                MyEvent = owner,
                MyCMDindex = step,
            };
            Assert.Equal(isTown, point.IsTown);
        }
    }

    [Fact]
    public void AMapPointLightsOnlyStrictlyWithinReach()
    {
        // The reach is 0.1, and a point at exactly that distance is already outside.
        Assert.False(PointOnMap.IsNear(Vector2.Zero, new(0.1f, 0)));
        Assert.True(PointOnMap.IsNear(Vector2.Zero, new(0.0999f, 0)));
    }
}
