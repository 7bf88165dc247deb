/*
 * Checks the chart's geometry and navigation: conversions between spaces, the dressing of coasts
 * and locations, route sampling, land outlines and path finding. Most tests first fill the static
 * grid, with Sea for an empty ocean or Load for a real map, then change a few cells and compare
 * what the game's methods return or write into the shared arrays. Those arrays keep their contents
 * from one test to the next, so a test that depends on certain cells has to set them itself.
 */
using Orvalis.Content.Geography;
using static Orvalis.Game.WorldMap.NewGlobalMap;

namespace Orvalis.Tests.Game.WorldMap;

// The grid and the path finder are statics, so these share one class and never run side by side.
public class ChartTests
{
    /// <summary>
    /// Positions beyond either end are held to columns 0 and 139. With the ends at -2.21 and
    /// 2.2102, 139 even steps are 0.0318 each, so 0 falls at about 69.497 and goes to column 69.
    /// </summary>
    [Theory]
    [InlineData(-2.21f, 0)]
    [InlineData(2.2102f, 139)]
    [InlineData(-9f, 0)]
    [InlineData(9f, 139)]
    [InlineData(0f, 69)]
    public void ChartXGivesTheNearestColumnWithinTheGrid(float x, int column) => Assert.Equal(column, WrldToGridX(x));

    [Fact]
    public void ConversionsAgreeAcrossTheThreeSpaces()
    {
        // A point just short of column 12 tells the two conversions apart: RealWrldToGridX drops
        // to 11, while WrldToGridX takes the nearest, 12.
        var below = GridToWrldX(12) - 0.001f;
        Assert.Equal((11, 12), (RealWrldToGridX(below), WrldToGridX(below)));
        Assert.Equal(2.2102f, GridToWrldX(139), 0.0001f);
        Assert.Equal(69, WrldToGridY(5));

        // The expected values fit a scale of 320 with OFFSET subtracted: 0.5 * 320 - 100 = 60 and
        // -0.25 * 320 + 40 = -40.
        OFFSET = new(100, 0, -40);
        var onMap = new Vector3(0.5f, 0, -0.25f);
        Assert.Equal(new Vector3(60, 0, -40), MapToWorld(onMap));
        Assert.Equal(onMap, WorldToMap(MapToWorld(onMap)));
        // OFFSET is static, so a value left here would shift the conversions in later tests.
        OFFSET = Vector3.Zero;
    }

    [Fact]
    public void ABlockOfCoastGetsItsPiecesTurnedSizedAndFacingTheWater()
    {
        Sea();
        // A three by three block shows each kind of coast cell: corners with water on two sides,
        // edges with water on one, and a centre with none. The table below expects as many
        // quarters as water sides, corners shifted 1.5 towards the centre, and no collider on the
        // enclosed cell.
        for (int column = 10; column <= 12; column++)
        for (int row = 10; row <= 12; row++)
            grid[column, row] = CoastCell;
        MapLoader.Dress(0, []);

        (
            int Column,
            int Row,
            int Turn,
            float ShiftX,
            float ShiftY,
            int Piece,
            string Quarters,
            float Scale,
            bool Collider
        )[] expected =
        [
            (10, 10, 180, 1.5f, 1.5f, 52, "UL", 1.1f, true),
            (11, 10, 270, 0, 0, 73, "R", 1.38f, true),
            (12, 10, 0, -1.5f, 1.5f, 33, "LD", 1.1f, true),
            (10, 11, 270, 0, 0, 63, "U", 1.38f, true),
            (11, 11, 0, 0, 0, 33, "", 1.6f, false),
            (12, 11, 90, 0, 0, 63, "U", 1.38f, true),
            (10, 12, 0, 1.5f, -1.5f, 33, "UR", 1.1f, true),
            (11, 12, 90, 0, 0, 63, "R", 1.38f, true),
            (12, 12, 180, -1.5f, -1.5f, 33, "DR", 1.1f, true),
        ];
        foreach (var cell in expected)
        {
            var (c, r) = (cell.Column, cell.Row);
            string quarters = string.Concat(
                new[] { (prefQ_UP, 'U'), (prefQ_LEFT, 'L'), (prefQ_DOWN, 'D'), (prefQ_RGHT, 'R') }
                    .Where(quarter => quarter.Item1[c, r])
                    .Select(quarter => quarter.Item2)
            );
            Assert.Equal(
                (cell.Turn, cell.Piece, cell.Scale, cell.Collider),
                (prefRotate[c, r], prefIndex[c, r], prefScale[c, r], prefCollider[c, r])
            );
            // Both sides are sorted, so it matters which quarters are set but not the order in
            // which they are listed.
            Assert.Equal(cell.Quarters.Order(), quarters.Order());
            Assert.Equal(GridToWrldX(c) * SCALE_COORD + cell.ShiftX, prefOffsetX[c, r], 0.001f);
            Assert.Equal(GridToWrldY(r) * SCALE_COORD + cell.ShiftY, prefOffsetY[c, r], 0.001f);
        }
    }

    [Fact]
    public void LocationsOnOpenSeaKeepTheirDistanceAndCycleThroughTheirNames()
    {
        Sea();
        // Locations appear at columns 0 and 7 of row 0, with nothing between rows 1 and 6 of
        // column 0. Cell (42, 28) lies on multiples of that same seven, yet must stay empty
        // because it is two cells each way from the point passed in.
        MapLoader.Dress(0, [CellCentre(40, 30)]);
        Assert.Equal(("loc_Fight_101", "loc_Fight_102"), (prefLocation[0, 0], prefLocation[7, 0]));
        Assert.All(Enumerable.Range(1, 6), row => Assert.False(HasLocation(0, row)));
        Assert.False(HasLocation(42, 28));
        // The expected names follow the second argument. Up to 10 the fight names run in fives, so
        // 6 ends in 1 and 10 ends in 5; above 10 the number less ten is used, so 14 ends in 4 and
        // 18 in 8.
        Assert.Equal(
            ["loc_Fight_105", "loc_Fight_201", "loc_QBG_1", "loc_QBG_snow4", "loc_QBG_unicorn1", "loc_QBG_8"],
            [
                MapLoader.LocationName(0, 10),
                MapLoader.LocationName(1, 6),
                MapLoader.LocationName(0, 11),
                MapLoader.LocationName(2, 14),
                MapLoader.LocationName(3, 11),
                MapLoader.LocationName(2, 18),
            ]
        );

        // Every cell starts as open water, so a false afterwards can only have been written by
        // MarkOpenWater.
        for (int column = 0; column < GridColumns; column++)
        for (int row = 0; row < GridRows; row++)
            waterIndex[column, row] = true;
        MapLoader.MarkOpenWater();
        Assert.False(waterIndex[3, 2]);
        Assert.True(waterIndex[3, 3]);
    }

    /// <summary>
    /// The counts fit the whole part of the length, but never less than one. A leg of 2.5 cells
    /// gives points at 1.25 and 2.5, and a leg of 0.4 gives its end alone, so the starting point is
    /// not part of the result.
    /// </summary>
    [Theory]
    [InlineData(1.9f, 1)]
    [InlineData(2.5f, 2)]
    [InlineData(0.4f, 1)]
    public void ALegIsSampledBetweenOneAndTwoCellsApart(float length, int points)
    {
        var route = new List<Vector3>();
        InterpolatePath(route, new(10, 0, 10), new(10 + length, 0, 10));
        Assert.Equal(points, route.Count);
        Assert.Equal(GridToWorld(new(10 + length, 0, 10)), route[^1]);
        if (points == 2)
            Assert.Equal(length / 2 * GLOBAL_SCALE_DOWN.X, route[1].X - route[0].X, 0.0001f);
    }

    [Fact]
    public void ARouteFromOffTheGridStartsAtTheNearestSeaOnItsEdge()
    {
        Sea();
        // Coast along column 0 blocks the way in at row 30, so the start slides along the edge to
        // row 33, the first sea beyond it. Coast at (50, 0) likewise pushes a start to column 51,
        // while a position already on the grid keeps its own cell.
        for (int row = 1; row <= 32; row++)
            grid[0, row] = CoastCell;
        grid[50, 0] = CoastCell;
        (float X, float Y, Vector2 Start)[] cases =
        [
            (-2.5f, GridToWrldY(30), new(0, 33)),
            (-2.5f, -1.3f, new(0, 33)),
            (GridToWrldX(50), -1.3f, new(51, 0)),
            (GridToWrldX(50), GridToWrldY(30), new(50, 30)),
        ];
        foreach (var (x, y, start) in cases)
            Assert.Equal(start, FindOutBorderPoint(x, y));
    }

    public static TheoryData<MapTypes> Maps => [.. Seas.All];

    [Theory]
    [MemberData(nameof(Maps))]
    public void EveryMapsOutlinesHoldItsLandAndLeaveItsSeaAndStraitsOpen(MapTypes map)
    {
        var source = MapSource.Of(map);
        // Corners 0 and 2 of an outline are opposite, with corner 0 the lower one on both axes, so
        // their difference is the box's size: (60, 30) and (80, 40) make a box of 20 by 10.
        var boxes = source
            .Outlines()
            .Select(outline => new Rect(
                outline[0].X,
                outline[0].Z,
                outline[2].X - outline[0].X,
                outline[2].Z - outline[0].Z
            ))
            .ToList();
        for (int column = 0; column < GridColumns; column++)
        for (int row = 0; row < GridRows; row++)
        {
            // Testing the middle of the cell avoids ties on borders that boxes and cells share.
            var centre = new Vector2(column + 0.5f, row + 0.5f);
            Assert.Equal(!source.IsPassable(column, row), boxes.Any(box => box.Contains(centre)));
        }
        Assert.All(
            Straits,
            strait => Assert.Equal(map == MapTypes.GhostlySeas, IsStrait(map, strait.Column, strait.Row))
        );
        // A strait keeps the coast code but can still be sailed, so the cell code alone does not
        // tell whether a ship may pass.
        if (map == MapTypes.GhostlySeas)
            Assert.All(
                Straits,
                strait =>
                    Assert.True(
                        source.CodeAt(strait.Column, strait.Row) == CoastCell
                            && source.IsPassable(strait.Column, strait.Row)
                    )
            );
    }

    // The middle of every map, where ghosts start, and the places where a ship first comes onto each.
    public static TheoryData<MapTypes, int, int> SeaThatMustStayOpen =>
        new()
        {
            { MapTypes.CalmWaters, 66, 22 },
            { MapTypes.CalmWaters, 65, 30 },
            { MapTypes.EasternWaters, 4, 23 },
            { MapTypes.GhostlySeas, 91, 1 },
            { MapTypes.NewWorld, 136, 32 },
        };

    [Theory]
    [MemberData(nameof(SeaThatMustStayOpen))]
    public void RoutesFromTheFixedSeaCellsReachTheMiddleWithoutTouchingLand(MapTypes map, int column, int row)
    {
        Load(map);
        var route = FindPath(column, row, 69, 35);
        Assert.Equal(CellCentre(69, 35), route[^1]);
        // Samples lie less than two cells apart, so 67 columns need at least 33 points. Without
        // this, a route of just its two ends could pass the check below, which looks only at the
        // points.
        Assert.True(route.Count >= Math.Abs(column - 69) / 2, "the route does not run straight across land");
        Assert.All(
            route,
            point =>
            {
                var cell = ((int)ToGridUnits(point).X, (int)ToGridUnits(point).Z);
                Assert.True(
                    grid[cell.Item1, cell.Item2] == SeaCell || IsStrait(map, cell.Item1, cell.Item2),
                    $"{cell} is land"
                );
            }
        );
    }

    [Fact]
    public void AShipThreadsEveryStraitOfTheGhostlySeas()
    {
        Load(MapTypes.GhostlySeas);
        foreach (var (column, row) in Straits)
        {
            // Across the strait, from the sea on one side to the sea on the other.
            bool acrossRows = grid[column - 1, row] != SeaCell;
            // When the cell to the left is not sea, the strait is walled along its row and the
            // ship must cross by rows; otherwise it crosses by columns. Both ends lie two cells
            // from the strait.
            var (from, to) = acrossRows
                ? ((column, row - 2), (column, row + 2))
                : ((column - 2, row), (column + 2, row));
            var route = FindPath(from.Item1, from.Item2, to.Item1, to.Item2);
            // The direct way is four cells long, so six points leave room for a slight bend but
            // not for a detour.
            Assert.True(route.Count <= 6, $"the way through ({column}, {row}) goes round, {route.Count} points");
        }
    }

    [Fact]
    public void AMeshKeepsItsEdgesWithinTheDomainAndEachMapsMeshIsNumberedFromNought()
    {
        // The same checks run on open sea and on a sea with one box of land, which lies across the
        // straight line from (50.5, 35.5) to (90.5, 35.5).
        foreach (
            var island in (Vector3[][][])
                [
                    [],
                    [
                        [new(60, 0, 30), new(60, 0, 40), new(80, 0, 40), new(80, 0, 30)],
                    ],
                ]
        )
        {
            var sea = new LctNavMesh();
            sea.CleanUp();
            sea.createDomain(new Rect(0, 0, GridColumns, GridRows));
            Assert.Equal(0, sea.CreateMesh(island));
            Assert.NotEmpty(sea.mesh);
            // Mesh points come in pairs, two to an edge, so their number must be even.
            Assert.Equal(0, sea.mesh.Length % 2);
            Assert.All(sea.mesh, point => Assert.True(point is { X: >= 0 and <= 140, Y: 0, Z: >= 0 and <= 70 }));

            var way = sea.GetPath(0, 50.5f, 35.5f, 90.5f, 35.5f, RouteClearance);
            Assert.Equal((new Vector3(50.5f, 0, 35.5f), new Vector3(90.5f, 0, 35.5f)), (way[0], way[way.Length - 1]));
            // Open sea needs only the two ends, while the box adds two bends to get round it.
            Assert.Equal(island.Length == 0 ? 2 : 4, way.Length);
        }
        // Asking for a mesh that was never created gives an empty path, and reading a point from
        // it gives null instead of throwing.
        var none = new LctNavMesh().GetPath(mesh: 1, 50.5f, 35.5f, 90.5f, 35.5f, RouteClearance);
        Assert.Equal((0, null), (none.Length, none.get(0)));
    }

    /// <summary>
    /// Three names fit as they are. From four on, two names stay and the last line counts the rest,
    /// so five names give +3, and the closing line break is dropped.
    /// </summary>
    [Theory]
    [InlineData("A\nB\nC\n", "A\nB\nC")]
    [InlineData("A\nB\nC\nD\n", "A\nB\n+2...")]
    [InlineData("A\nB\nC\nD\nE\n", "A\nB\n+3...")]
    public void TheCursorListsAtMostThreeNames(string lines, string shown) => Assert.Equal(shown, Abridged(lines));

    [Fact]
    public Task AMapWithoutItsGridStillHasAllItsWaterOpenAndKeepsTheOldGrid() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // A copy is needed because grid is shared: comparing the array with itself would pass
            // whatever the load did to it.
            var kept = (int[,])grid.Clone();
            for (int column = 0; column < GridColumns; column++)
            for (int row = 0; row < GridRows; row++)
                waterIndex[column, row] = false;
            // The water flags were cleared above and the grid text is taken away here, so any true
            // flag found later must come from LOAD_MAP itself.
            Resources.Unregister<string>(MapLoader.GridAsset(1));

            MapLoader.singletone.LOAD_MAP(1);

            Assert.Equal(1, SavesManager.Profile.map.currentMapNumber);
            Assert.All(waterIndex.Cast<bool>(), Assert.True);
            Assert.Equal(kept, grid);
        });

    /// <summary>
    /// Grid and navigation are filled from the same map, so the cells a test reads match the land
    /// its routes avoid.
    /// </summary>
    static void Load(MapTypes map)
    {
        var source = MapSource.Of(map);
        MapLoader.ReadGrid(source.GridText());
        MapLoader.BuildNavigation(source.ContourFile());
    }

    /// <summary>
    /// Writes one 0 for each cell, which ReadGrid turns into sea, and opens all the water flags.
    /// Navigation is not rebuilt, so tests that need routes on a real map use Load.
    /// </summary>
    static void Sea()
    {
        MapLoader.ReadGrid(string.Join(' ', Enumerable.Repeat("0", GridColumns * GridRows)));
        for (int column = 0; column < GridColumns; column++)
        for (int row = 0; row < GridRows; row++)
            waterIndex[column, row] = true;
    }
}
