/*
 * Checks that paths over water exist where a ship fits, keep off the land and are straight where
 * nothing is in the way. A mesh is built from an outline, island outlines and a clearance, and
 * FindPath returns the points of a route, or none. It needs no stage and no frames, so it does not
 * derive from EngineTest.
 */
using Orvalis.Engine.Navigation;

namespace Orvalis.Tests.Engine.Navigation;

public class NavigationMeshTests
{
    /// <summary>
    /// Just under half a cell, so a strait one cell wide keeps 1 - 2 * 0.49 = 0.02 of free width.
    /// </summary>
    const float Clearance = 0.49f;

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void AStraitOneCellWideLetsAShipThrough(int gap, bool passable)
    {
        // The two islands form a wall across the whole sea, and the gap at y = 4 is the only way
        // through.
        var sea = new NavigationMesh(Box(0, 0, 20, 20), [Box(9, 0, 3, 4), Box(9, 4 + gap, 3, 16)], Clearance);
        Assert.Equal(passable, sea.FindPath(new(2.5f, 15.5f), new(17.5f, 15.5f)).Count > 0);
    }

    [Fact]
    public void RoutesAmongOverlappingIslandsNeverCrossLandAndClearOnesAreStraight()
    {
        // The fixed seed gives the same islands and trials in each run.
        var random = new Random(7);
        var islands = Enumerable
            .Range(0, 120)
            .Select(_ => new Rect(random.Next(140), random.Next(70), random.Next(1, 8), random.Next(1, 8)))
            .ToList();
        var sea = new NavigationMesh(
            Box(0, 0, 140, 70),
            islands.Select(land => Box(land.X, land.Y, land.Width, land.Height)),
            Clearance
        );
        Vector2 AnyCell() => new(random.Next(140) + 0.5f, random.Next(70) + 0.5f);
        // Tests 601 points along the line against every island grown by the margin on all sides.
        bool IsClear(Vector2 from, Vector2 to, float margin) =>
            Enumerable
                .Range(0, 601)
                .Select(i => Vector2.Lerp(from, to, i / 600f))
                .All(point =>
                    !islands.Any(land =>
                        new Rect(land.Min - new Vector2(margin), land.Size + new Vector2(2 * margin)).Contains(point)
                    )
                );

        int found = 0;
        for (int trial = 0; trial < 300; trial++)
        {
            var (start, target) = (AnyCell(), AnyCell());
            var path = sea.FindPath(start, target);
            // A margin of 0.7 is well over the clearance, so the straight line must be allowed and
            // the path as long as it. The check on each leg uses 0.4, a little under the
            // clearance, to leave room for rounding.
            if (IsClear(start, target, margin: 0.7f))
                Assert.Equal(Vector2.Distance(start, target), path.Zip(path.Skip(1), Vector2.Distance).Sum(), 0.01f);
            Assert.All(
                path.Zip(path.Skip(1)),
                leg =>
                    Assert.True(IsClear(leg.First, leg.Second, margin: 0.4f), $"{start} to {target} grounds on {leg}")
            );
            found += Math.Sign(path.Count);
        }
        // Cells may lie on land, so not every trial need find a path. Too few would make the check
        // of the legs empty.
        Assert.InRange(found, 150, 300);
    }

    /// <summary>
    /// The corners go clockwise when y points up.
    /// </summary>
    static Vector2[] Box(float x, float y, float width, float height) =>
        [new(x, y), new(x, y + height), new(x + width, y + height), new(x + width, y)];
}
