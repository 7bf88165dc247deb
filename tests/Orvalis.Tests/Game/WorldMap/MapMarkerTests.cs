namespace Orvalis.Tests.Game.WorldMap;

public class MapMarkerTests
{
    static MapShipGhost Ghost() => new() { point = new PointOnMap { ClickHighlight = new SceneObject("Highlight") } };

    static List<Vector3> Route(int points) =>
        [.. Enumerable.Range(1, points).Select(i => new Vector3(i * 0.03f, 0, 0))];

    [Fact]
    public void AGhostWithoutARouteStaysWhereItIsAndWaitsAgain()
    {
        var ghost = Ghost();
        ghost.state = MapShipGhost.shipState.Moving;
        ghost.SetOut([]);
        Assert.Equal(MapShipGhost.shipState.Waiting, ghost.state);
        Assert.Empty(ghost.shipPath);
        Assert.InRange(ghost.waitTimer, MapShipGhost.ShortestWait, MapShipGhost.LongestWait);
        Assert.False(ghost.positionChanged);
    }

    [Fact]
    public void AGhostDropsTheLastPointOnlyOfARouteLongerThanTwo()
    {
        (int Points, int Kept)[] cases = [(1, 1), (2, 2), (5, 4)];
        foreach (var (points, kept) in cases)
        {
            var ghost = Ghost();
            ghost.SetOut(Route(points));
            Assert.Equal(MapShipGhost.shipState.Moving, ghost.state);
            Assert.Equal(Route(points).Take(kept), ghost.shipPath);
            Assert.Equal(0, ghost.swimTo);
        }
    }
}
