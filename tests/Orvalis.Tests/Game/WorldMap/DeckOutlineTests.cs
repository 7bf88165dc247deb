/*
 * Checks the geometry that joins the decks of two grappled ships into one walled fighting area.
 * Plain squares try the steps one by one: where edges cross, the walk round both outlines, the
 * boarding area and the wall built from a closed outline. After that, each pairing of the ship
 * designs is built, laid side by side, joined and walked over from deck to deck. Outlines are in
 * the space of the object that owns the collider, so points are converted before they are
 * compared.
 */
using Orvalis.Content.Ships;

namespace Orvalis.Tests.Game.WorldMap;

// Building hulls touches the engine's shared scene state, so these wait their turn with the engine's tests.
[Collection(nameof(Orvalis.Tests.Engine.EngineTest))]
public class DeckOutlineTests
{
    static Vector3 P(float x, float z) => new(x, 0, z);

    /// <summary>A square over (x, z), from the corner a walk starts at, running the way a crossing's corners do.</summary>
    static Vector3[] Square(float x, float z, float size = 2) =>
        [P(x, z + size), P(x + size, z + size), P(x + size, z), P(x, z)];

    /// <summary>
    /// The collider is put on a scene object because its transforms go through the owner; a test
    /// that needs a certain position passes its own.
    /// </summary>
    static PolygonCollider Deck(Vector3[] outline, Rect crossing = default, SceneObject? on = null)
    {
        var deck = new PolygonCollider
        {
            points = outline,
            wallHeight = 0.3f,
            boardingArea = crossing,
        };
        (on ?? new SceneObject("Deck")).Add(deck);
        return deck;
    }

    /// <summary>Errors logged while an action runs that come from a deck outline.</summary>
    static List<string> OutlineErrors(Action action)
    {
        // The lock lets messages arrive from several threads at once. The handler is taken off in
        // a finally, since the log's event is static and would otherwise go on calling it after an
        // action that throws.
        var errors = new List<string>();
        void Note(Severity severity, string text)
        {
            if (severity == Severity.Error && text.Contains("deck outlines"))
                lock (errors)
                    errors.Add(text);
        }
        EngineLog.Written += Note;
        try
        {
            action();
        }
        finally
        {
            EngineLog.Written -= Note;
        }
        return errors;
    }

    [Fact]
    public void SquaresOverlappingAtACornerJoinIntoEightPointsFromTheLeftmost()
    {
        // The walk starts at (0, 2), the higher of the two leftmost corners, and changes outline
        // at the crossings (1, 2) and (2, 1). The corners (2, 2) and (1, 1) each lie inside the
        // other square, so they drop out: 8 - 2 + 2 = 8 points.
        var union = Deck(Square(0, 0)).FindPolygonUnion(Square(1, 1));
        Vector3[] expected = [P(0, 2), P(1, 2), P(1, 3), P(3, 3), P(3, 1), P(2, 1), P(2, 0), P(0, 0)];
        Assert.Equal(expected.Length, union.Count);
        Assert.All(expected.Zip(union), pair => Assert.True(pair.First.IsNear(pair.Second), $"{pair}"));

        // Started from the other outline, the walk still begins at the leftmost point and finds the same outline.
        Assert.Equal(union, Deck(Square(1, 1)).FindPolygonUnion(Square(0, 0)));
    }

    [Fact]
    public void DisjointOutlinesGiveTheOneReachingFurthestLeftAndATieGoesToTheHigherZ()
    {
        // Outlines that do not meet are not merged: the one holding the leftmost point is returned
        // alone, whichever of them was the collider's own.
        Assert.Equal(Square(0, 0), Deck(Square(5, 0)).FindPolygonUnion(Square(0, 0)));
        Assert.Equal(Square(5, 0), Deck(Square(5, 0)).FindPolygonUnion(Square(9, 0)));

        // Both begin at x 0; the upper one starts the walk, and meeting nothing, gives itself back.
        Assert.Equal(Square(0, 5, 1), Deck(Square(0, 0, 1)).FindPolygonUnion(Square(0, 5, 1)));
    }

    [Fact]
    public void ParallelEdgesNeverCrossEvenWhereTheyOverlap()
    {
        (Vector3 A, Vector3 B, Vector3 C, Vector3 D)[] parallel =
        [
            (P(0, 0), P(2, 0), P(0, 1), P(2, 1)),
            (P(0, 0), P(2, 0), P(1, 0), P(3, 0)),
        ];
        // The second pair lies on one line and shares the stretch from x 1 to 2, and still counts
        // as not crossing.
        foreach (var (a, b, c, d) in parallel)
        {
            PolygonCollider.FindIntersection(a, b, c, d, out _, out bool crosses, out _, out _, out _, out _, out _);
            Assert.False(crosses);
        }

        // The lines meet at (1, 1), which is halfway along the first segment, and a quarter along
        // the second: (0, 2) + 0.25 * (4, -4).
        PolygonCollider.FindIntersection(
            P(0, 0),
            P(2, 2),
            P(0, 2),
            P(4, -2),
            out bool lines,
            out bool segments,
            out var at,
            out _,
            out var nearestOnSecond,
            out float t1,
            out float t2
        );
        Assert.True(lines && segments);
        Assert.True(at.IsNear(P(1, 1)));
        Assert.Equal((0.5f, 0.25f), (t1, t2));
        Assert.True(nearestOnSecond.IsNear(P(1, 1)));

        // Lines that meet beyond the segments: the ends are limited to the segments.
        PolygonCollider.FindIntersection(
            P(0, 0),
            P(1, 0),
            P(3, -1),
            P(3, 1),
            out lines,
            out segments,
            out _,
            out var near,
            out _,
            out t1,
            out _
        );
        // The lines meet at (3, 0), three lengths along the first segment, so its share is cut to
        // 1 and the nearest point is its end (1, 0).
        Assert.True(lines && !segments);
        Assert.Equal(1, t1);
        Assert.True(near.IsNear(P(1, 0)));
    }

    [Fact]
    public void TheCrossingsPositionCountsTwice()
    {
        // Only the position is doubled, not the size: x runs from 2 * 1 = 2 to 2 + 3 = 5, and z
        // from 2 * 2 = 4 to 4 + 4 = 8.
        var deck = Deck(Square(0, 0), new Rect(1, 2, 3, 4));
        Assert.Equal([P(2, 4), P(2, 8), P(5, 8), P(5, 4)], deck.GetBoardingAreaAsPolygon());
    }

    [Fact]
    public void TheNarrowerCrossingIsTakenAndTheOtherShipsIsBroughtIntoThisSpace()
    {
        var ours = Deck(Square(0, 0), new Rect(0, 0, 1, 1));
        var theirs = Deck(
            Square(0, 0),
            new Rect(0, 0, 1, 0.5f),
            new SceneObject("Theirs") { Position = new(10, 0, 0) }
        );
        // Half a turn at x 10 takes a point (x, z) to (10 - x, -z). Their crossing's corner (1,
        // 0.5) therefore arrives at (9, -0.5), and their deck's corner (2, 2) at (8, -2).
        theirs.Owner.Euler = new(0, 180, 0);

        Assert.Equal(ours.GetBoardingAreaAsPolygon(), ours.GetSmallestBoardingAreaAsPolygon(ours));
        var crossing = ours.GetSmallestBoardingAreaAsPolygon(theirs);
        Vector3[] expected = [P(10, 0), P(10, -0.5f), P(9, -0.5f), P(9, 0)];
        Assert.All(expected.Zip(crossing), pair => Assert.True(pair.First.IsNear(pair.Second), $"{pair}"));

        var moved = theirs.GetPolygonTransformed(ours.Owner);
        Assert.True(moved[1].IsNear(P(8, -2)));
        // The transformed outline is a separate array, so the other ship's own points stay in her
        // own space.
        Assert.Equal(Square(0, 0), theirs.points);
    }

    [Fact]
    public void AWallHasTwoCornersAPointAndClosesFromTheLastPointToTheFirst()
    {
        // Four points give eight corners, and four edges of two triangles each give 24 indices.
        // Point i owns corner 2i at the top and 2i + 1 at the bottom, so the closing edge joins 6
        // and 7 to 0 and 1.
        var (corners, triangles) = PolygonCollider.Wall(Square(0, 0), 0.5f);
        Assert.Equal(8, corners.Length);
        Assert.Equal(24, triangles.Length);
        Assert.Equal([6, 0, 7, 0, 1, 7], triangles[^6..]);
        Assert.Equal([P(0, 0) + Vector3.UnitY * 0.5f, P(0, 0) - Vector3.UnitY * 0.5f], corners[6..]);

        // Building twice leaves two wall colliders, and one call of Clean takes down one of them,
        // so the number of calls must match.
        var deck = Deck(Square(0, 0));
        deck.BuildWallCollider(deck.points);
        deck.BuildWallCollider(deck.points);
        deck.Clean();
        Assert.Single(deck.Owner.Components.OfType<MeshCollider>());
        deck.Clean();
        Assert.Empty(deck.Owner.Components.OfType<MeshCollider>());
    }

    /// <summary>
    /// The second case is the same square with its corners listed from another start. In both, the
    /// walk ends at its bound, which is logged as one error, and the hull is returned in place of
    /// the walk's result.
    /// </summary>
    [Fact]
    public void OutlinesOnEachOtherOrSharingCornersStopAtTheBoundWithTheHullRoundBoth()
    {
        (Vector3[] Ours, Vector3[] Theirs, Vector3[] Hull)[] cases =
        [
            (Square(0, 0), Square(0, 0), Square(0, 0)),
            (Square(0, 0), [P(2, 2), P(2, 0), P(0, 0), P(0, 2)], Square(0, 0)),
        ];
        foreach (var (ours, theirs, hull) in cases)
        {
            List<Vector3> union = [];
            var errors = OutlineErrors(() => union = Deck(ours).FindPolygonUnion(theirs));
            Assert.Single(errors);
            Assert.Equal(hull, union);
        }
    }

    /// <summary>
    /// Pairs are ordered and include a hull with itself, so each design is tried both as the
    /// player's ship and as the boarded one.
    /// </summary>
    public static TheoryData<int, int> HullPairs =>
        [.. from own in ShipDesigns.All from enemy in ShipDesigns.All select (own.Number, enemy.Number)];

    [Theory]
    [MemberData(nameof(HullPairs))]
    public void EveryPairOfHullsJoinsIntoOneWalledDeck(int own, int enemy)
    {
        var (player, boarded) = (Grappled(own), Grappled(enemy));
        // The boarded ship is turned half round, which negates her sizer's offset. Placing her at
        // the sum of both offsets therefore brings the sizers together: own + enemy - enemy = own,
        // in x and in z.
        var ownSizer = player.BoardingSizer!.LocalPosition;
        var enemySizer = boarded.BoardingSizer!.LocalPosition;
        (player.CaseIndex, boarded.CaseIndex) = (own, enemy);
        // If either hull is number 9, both ships stay at height 0 and the walk across is left out;
        // the joined outline is still checked.
        bool placed = own != 9 && enemy != 9;
        player.Owner.Position = new(0, placed ? Explore.GetShipHeight(own) : 0, 0);
        boarded.Owner.Position = new(
            ownSizer.X + enemySizer.X,
            placed ? Explore.GetShipHeight(enemy) : 0,
            ownSizer.Z + enemySizer.Z
        );
        boarded.Owner.Euler = new(0, 180, 0);

        var (ours, theirs) = (player.boardingCollider!, boarded.boardingCollider!);
        var outline = ours.points;
        List<Vector3> joined = [];
        Assert.Empty(OutlineErrors(() => joined = PolygonCollider.JoinDecks(ours, theirs, own == enemy)));
        // The outline was taken before the join, so this shows that the joined one is returned and
        // not written over the ship's own.
        Assert.Same(outline, ours.points);
        Assert.Single(ours.Owner.Components.OfType<MeshCollider>());

        // Everyone who starts the fight stands inside the wall, on either deck.
        var standing =
            from ship in (Ship[])[player, boarded]
            from spot in ship.CrewSpounPoints!.Children
            select spot.Position;
        Assert.All(standing, spot => Assert.True(Inside(joined, ours.Owner.PointToLocal(spot)), $"{spot} is outside"));
        // Crossings may add corners, but fewer than 12 beyond the points of both outlines
        // together.
        Assert.True(joined.Count < outline.Length + theirs.points.Length + 12);
        if (placed)
            WalkAcross(player, boarded, joined);
    }

    /// <summary>
    /// Walks from the captain's place over the boarding line to every man of hers, and back to every man of ours:
    /// each step lies inside the wall, and the feet stand on the planks of the deck underfoot, never below them.
    /// </summary>
    static void WalkAcross(Ship player, Ship boarded, List<Vector3> joined)
    {
        // The crossing is in the player's space, so the mean of its four corners is turned into a
        // world point before it is used with the crew's places.
        var crossing = player.boardingCollider!.GetSmallestBoardingAreaAsPolygon(boarded.boardingCollider!);
        var middle = player.Owner.PointToWorld(crossing.Aggregate(Vector3.Zero, (sum, corner) => sum + corner) / 4);
        var start = player.FirstPersonCampos!.Position;
        float line = player.Owner.Position.X + player.BoardingSizer!.LocalPosition.X;
        // One point lies just to each side of the boarding line, so the path passes through the
        // crossing itself before it heads for a man.
        var (ours, theirs) = (middle + new Vector3(0.04f, 0, 0), middle - new Vector3(0.04f, 0, 0));
        Vector3[] over = [start, ours, middle, theirs];
        var legs = boarded
            .CrewSpounPoints!.Children.Select(spot => (Vector3[])[.. over, spot.Position])
            .Concat(player.CrewSpounPoints!.Children.Select(spot => (Vector3[])[theirs, middle, ours, spot.Position]))
            .SelectMany(path => path.Zip(path.Skip(1)));
        // Each path was cut into legs by pairing its points with the next ones, so five points
        // give four legs. Each leg is tried at 21 places, both ends included.
        foreach (var (from, to) in legs)
            for (int step = 0; step <= 20; step++)
            {
                var at = Vector3.Lerp(from, to, step / 20f);
                Assert.True(Inside(joined, player.Owner.PointToLocal(at)), $"{at} lies outside the wall");
                // The boarded ship lies on the side of smaller x, so the line's x alone decides
                // whose planks the feet are measured against.
                var under = at.X < line ? boarded : player;
                float planks =
                    under.Owner.Position.Y
                    + ShipDesigns.All.Single(design => design.Number == under.CaseIndex).MainDeck;
                float feet = Explore.DeckHeightAt(player, boarded, at);
                // Feet may be up to 0.22 above the main deck, but only a rounding's worth, 0.003,
                // below it.
                Assert.InRange(feet, planks - 0.003f, planks + 0.22f);
            }
    }

    static Ship Grappled(int hull) => HullTemplate.Build(ShipModels.Of(hull)).Get<Ship>();

    /// <summary>
    /// Counts the edges crossed by a ray towards larger x; an odd count means inside, and height is
    /// ignored. An edge counts only if its ends lie on different sides of the point's z, which also
    /// keeps level edges out of the division. For a square from 0 to 2 and the point (1, 1), the
    /// edge at x 2 is crossed and the one at x 0 is not, so the point is inside.
    /// </summary>
    static bool Inside(List<Vector3> outline, Vector3 point)
    {
        bool inside = false;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            var (a, b) = (outline[i], outline[j]);
            if ((a.Z > point.Z) != (b.Z > point.Z) && point.X < (b.X - a.X) * (point.Z - a.Z) / (b.Z - a.Z) + a.X)
                inside = !inside;
        }
        return inside;
    }
}
