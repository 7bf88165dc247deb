/*
 * Sails the chart marker over a real map and checks how routes start, stop and resume.
 * ShipGotoCoords sets a destination, MapCreatePath then builds MyWay over several frames until
 * GainEnding, and GlobalMapSwimming moves ShipPointVirtual along it. The Sail helper drives that
 * sequence, while the tests edit the static grid to put land or sea where they need it.
 */
using Orvalis.Content.Geography;
using static Orvalis.Game.WorldMap.NewGlobalMap;

namespace Orvalis.Tests.Game.WorldMap;

public class RouteTests
{
    static NewGlobalMap Map => singletone;

    [Fact]
    public Task AfterRunningOntoLandTheNextRouteIsSailed() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            MapLoader.singletone.LOAD_MAP(0);
            // The drawn marker and its virtual position are set together, so that both start from
            // the same cell.
            Map.ShipPoint.Position = Map.ShipPointVirtual = CellCentre(66, 22);
            int sailed = SavesManager.Statictics.distancePassed;
            float hours = SavesManager.Profile.map.time;

            Map.ShipGotoCoords(CellCentre(69, 35).X, CellCentre(69, 35).Z);
            Sail(game, () => SwimTo >= 3);
            Assert.True(SavesManager.Statictics.distancePassed >= sailed + 3);
            Assert.NotEqual(hours, SavesManager.Profile.map.time);

            // Land rises ahead of the marker, which stops before it.
            var ahead = MyWay[SwimTo + 1];
            // The cell changed is the one holding the waypoint after SwimTo, so the marker is
            // still short of it. The casts cut grid units down to cell indexes.
            grid[(int)ToGridUnits(ahead).X, (int)ToGridUnits(ahead).Z] = CoastCell;
            Sail(game, () => Map.wasBreakWhileDrag);
            Assert.Empty(MyWay);
            var stopped = Map.ShipPointVirtual;
            // The condition is never met, so this simply runs 60 frames to show that the marker
            // stays put.
            Sail(game, () => false, frames: 60);
            Assert.Equal(stopped, Map.ShipPointVirtual);

            Map.ShipGotoCoords(CellCentre(80, 22).X, CellCentre(80, 22).Z);
            Sail(game, () => GainEnding && SwimTo > 2);
            Assert.False(Map.wasBreakWhileDrag);
            Assert.NotEmpty(MyWay);
            Assert.True(Map.ShipPointVirtual.X > stopped.X);
        });

    [Fact]
    public Task AnOverloadedShipNeitherDrawsNorSails() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            MapLoader.singletone.LOAD_MAP(0);
            Map.ShipPoint.Position = Map.ShipPointVirtual = CellCentre(66, 22);
            // A zero multiplier leaves the ship no carrying capacity, so it counts as overloaded.
            ConfigPanel.GRUZOPODJOMmul = 0;
            Map.ShipGotoCoords(CellCentre(69, 35).X, CellCentre(69, 35).Z);
            Sail(game, () => false, frames: 60);
            Assert.Empty(MyWay);
            Assert.Equal(CellCentre(66, 22), Map.ShipPointVirtual);
        });

    [Fact]
    public Task APressOnLandStartsTheRouteThereAndMovesTheMarkerToTheNearestSeaCorner() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            MapLoader.singletone.LOAD_MAP(0);
            const int column = 60,
                row = 30;
            for (int across = -1; across <= 1; across++)
            for (int up = -1; up <= 1; up++)
                grid[column + across, row + up] = BareLandCell;
            // The fractions put the point off centre in its cell, so that one corner is clearly
            // nearest.
            var onLand = GridToWorld(new(column + 0.8f, 0, row + 0.7f));

            // Land all round: the marker stays where it is.
            Map.ShipPointVirtual = onLand;
            Map.GetPointInSea();
            Assert.Equal(onLand, Map.ShipPointVirtual);

            // Two sea cells beside it: the corner of the nearer one is taken, and the route still starts on land.
            grid[column - 1, row - 1] = SeaCell;
            grid[column + 1, row] = SeaCell;
            Map.GetPointInSea();
            Assert.Equal(onLand.XZ, Map.Drag_curr);
            // In grid units the point is (60.8, 30.7), so the corner (61, 30) is about 0.73 away.
            Assert.Equal(new(GridToWrldX(column + 1), 0, GridToWrldY(row)), Map.ShipPointVirtual);

            // At sea nothing moves.
            var atSea = Map.ShipPointVirtual = CellCentre(column + 1, row);
            Map.GetPointInSea();
            Assert.Equal(atSea, Map.ShipPointVirtual);
        });

    /// <summary>
    /// Builds the route until it is complete and moves the marker once per frame, stopping early
    /// when the condition holds. Only the default limit of 3600 frames makes an unmet condition a
    /// failure; a shorter limit is for watching that nothing happens.
    /// </summary>
    static void Sail(WholeGame game, Func<bool> until, int frames = 3600)
    {
        for (int frame = 0; frame < frames && !until(); frame++)
        {
            if (!GainEnding)
                Map.MapCreatePath();
            Map.GlobalMapSwimming();
            game.RunFrames();
        }
        Assert.True(frames < 3600 || until(), "the marker never got there");
    }
}
