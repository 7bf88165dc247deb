namespace Orvalis.Game.WorldMap;

/// <summary>
/// The outline of a deck. Boarding joins two of them and the crossing between into one floor walled all round.
/// Outlines lie in the ship's x-z plane and all run the way the crossing's corners do.
/// </summary>
public sealed class PolygonCollider : Component
{
    /// <summary>Below this a step along an edge is the point where the walk has just changed outlines.</summary>
    const float LeastStep = 0.001f;

    /// <summary>In the ship's own space; the last point joins the first.</summary>
    public required Vector3[] points;

    /// <summary>How far the wall round the deck reaches above and below the outline.</summary>
    public required float wallHeight;

    /// <summary>Where boarders cross, in the ship's x and z. Its position counts twice.</summary>
    public required Rect boardingArea;

    public void SetPoints(IEnumerable<Vector3> p) => points = [.. p];

    public Vector3[] GetPoints() => points;

    public Rect GetBoardingArea() => boardingArea;

    /// <summary>The crossing's four corners. The position is added to both edges, so it counts twice.</summary>
    public Vector3[] GetBoardingAreaAsPolygon()
    {
        var (x, y) = (boardingArea.X, boardingArea.Y);
        var (xMin, xMax) = (boardingArea.X, boardingArea.X + boardingArea.Width);
        var (yMin, yMax) = (boardingArea.Y, boardingArea.Y + boardingArea.Height);
        return
        [
            new(x + xMin, 0, y + yMin),
            new(x + xMin, 0, y + yMax),
            new(x + xMax, 0, y + yMax),
            new(x + xMax, 0, y + yMin),
        ];
    }

    /// <summary>The narrower of the two crossings, in this ship's space.</summary>
    public Vector3[] GetSmallestBoardingAreaAsPolygon(PolygonCollider anotherCollider)
    {
        if (boardingArea.Height <= anotherCollider.boardingArea.Height)
            return GetBoardingAreaAsPolygon();
        var theirs = anotherCollider.GetBoardingAreaAsPolygon();
        ChangePolygonPivot(theirs, anotherCollider.Owner, Owner);
        return theirs;
    }

    /// <summary>Rewrites each point, in place, from one object's space into another's.</summary>
    public static void ChangePolygonPivot(Vector3[] polygon, SceneObject orginalPivot, SceneObject newPivot)
    {
        for (int i = 0; i < polygon.Length; i++)
            polygon[i] = newPivot.PointToLocal(orginalPivot.PointToWorld(polygon[i]));
    }

    /// <summary>This outline in another object's space; the outline itself stays.</summary>
    public Vector3[] GetPolygonTransformed(SceneObject newPivot)
    {
        Vector3[] copy = [.. points];
        ChangePolygonPivot(copy, Owner, newPivot);
        return copy;
    }

    /// <summary>
    /// The outline round both this one and another in this space. It walks the outer edge from the point furthest to
    /// the left, switching outlines wherever an edge crosses. Outlines that share corners or lie on each other can
    /// keep the walk from ever closing; past a bound it gives up and returns the hull round both.
    /// </summary>
    public List<Vector3> FindPolygonUnion(Vector3[] otherPoints)
    {
        Vector3[][] outlines = [points, otherPoints];
        if (points.Length == 0 || otherPoints.Length == 0)
            return [.. points, .. otherPoints];

        var (start, current, i) = LeftmostCorner(outlines);
        var union = new List<Vector3> { start };
        var here = start;
        int bound = points.Length + otherPoints.Length + 2 * points.Length * otherPoints.Length;
        for (int steps = 0; steps < bound; steps++)
        {
            var outline = outlines[current];
            var other = outlines[1 - current];
            var next = outline[(i + 1) % outline.Length];

            var (crossing, crossedEdge) = FirstCrossing(here, next, other);
            if (crossedEdge >= 0)
            {
                here = crossing with { Y = 0 };
                union.Add(here);
                (current, i) = (1 - current, crossedEdge);
            }
            else if (IsSamePoint(next, start))
                return union;
            else
            {
                union.Add(next);
                here = next;
                i = (i + 1) % outline.Length;
            }
        }

        EngineLog.Error(
            $"The deck outlines of {Owner.Path} ({points.Length} and {otherPoints.Length} corners) did not close after {bound} steps; walling in the hull round both."
        );
        return ConvexHull([.. points, .. otherPoints]);
    }

    // The corner furthest to the left, the one furthest along +z among equals, where the outer edge surely begins.
    static (Vector3 Corner, int Outline, int Index) LeftmostCorner(Vector3[][] outlines)
    {
        var found = (Corner: outlines[0][0], Outline: 0, Index: 0);
        for (int which = 0; which < outlines.Length; which++)
        for (int k = 0; k < outlines[which].Length; k++)
        {
            var point = outlines[which][k];
            if (point.X < found.Corner.X || (point.X == found.Corner.X && point.Z > found.Corner.Z))
                found = (point, which, k);
        }
        return found;
    }

    // Where the edge from one point to the next first meets the other outline, past the least step, and which of its
    // edges it meets there; -1 for none.
    static (Vector3 At, int Edge) FirstCrossing(Vector3 from, Vector3 to, Vector3[] other)
    {
        var (crossing, crossedEdge, nearest) = (Vector3.Zero, -1, float.PositiveInfinity);
        for (int k = 0; k < other.Length; k++)
        {
            FindIntersection(
                from,
                to,
                other[k],
                other[(k + 1) % other.Length],
                out _,
                out bool meet,
                out var at,
                out _,
                out _,
                out float t1,
                out _
            );
            if (meet && t1 > LeastStep && t1 < nearest)
                (crossing, crossedEdge, nearest) = (at, k, t1);
        }
        return (crossing, crossedEdge);
    }

    /// <summary>Where the segments p1-p2 and p3-p4 cross in the x-z plane, and the nearest points of each.</summary>
    public static void FindIntersection(
        Vector3 p1,
        Vector3 p2,
        Vector3 p3,
        Vector3 p4,
        out bool lines_intersect,
        out bool segments_intersect,
        out Vector3 intersection,
        out Vector3 close_p1,
        out Vector3 close_p2,
        out float t1,
        out float t2
    )
    {
        float dx12 = p2.X - p1.X,
            dz12 = p2.Z - p1.Z,
            dx34 = p4.X - p3.X,
            dz34 = p4.Z - p3.Z;
        float den = dz12 * dx34 - dx12 * dz34;
        t1 = ((p3.Z - p1.Z) * dx34 + (p1.X - p3.X) * dz34) / den;
        if (float.IsInfinity(t1))
        {
            // Parallel edges never cross, not even where they overlap.
            (lines_intersect, segments_intersect) = (false, false);
            intersection = close_p1 = close_p2 = new(float.NaN);
            t2 = float.PositiveInfinity;
            return;
        }

        // Edges on one line give NaN here and so never cross either.
        lines_intersect = true;
        t2 = (dx12 * (p1.Z - p3.Z) + dz12 * (p3.X - p1.X)) / -den;
        intersection = new(p1.X + dx12 * t1, 0, p1.Z + dz12 * t1);
        segments_intersect = t1 is >= 0 and <= 1 && t2 is >= 0 and <= 1;
        t1 = Math.Clamp(t1, 0, 1);
        t2 = Math.Clamp(t2, 0, 1);
        close_p1 = new(p1.X + dx12 * t1, 0, p1.Z + dz12 * t1);
        close_p2 = new(p3.X + dx34 * t2, 0, p3.Z + dz34 * t2);
    }

    /// <summary>
    /// Walls in the player's deck, the crossing and the enemy's deck as one floor, and gives its outline in the player's
    /// space. The player's own outline is the same afterwards.
    /// </summary>
    public static List<Vector3> JoinDecks(PolygonCollider player, PolygonCollider enemy, bool sameHull)
    {
        var crossing = sameHull ? player.GetBoardingAreaAsPolygon() : player.GetSmallestBoardingAreaAsPolygon(enemy);
        var own = player.points;
        player.SetPoints(player.FindPolygonUnion(crossing));
        var joined = player.FindPolygonUnion(enemy.GetPolygonTransformed(player.Owner));
        player.SetPoints(joined);
        player.BuildWallCollider(joined);
        player.points = own;
        return joined;
    }

    /// <summary>Raises a wall round an outline: a band of two triangles on each edge, reaching up and down by the wall's height.</summary>
    public void BuildWallCollider(IReadOnlyList<Vector3> refPoints)
    {
        Owner.Add(new MeshCollider { Mesh = WallMesh(refPoints, wallHeight) });
    }

    /// <summary>Takes one wall away, if there is one.</summary>
    public void Clean() => Owner.Find<MeshCollider>()?.DestroyNow();

    /// <summary>Two corners for each point, the top one first; the last edge joins the last point to the first.</summary>
    public static (Vector3[] Corners, int[] Triangles) Wall(IReadOnlyList<Vector3> refPoints, float wallHeight)
    {
        int n = refPoints.Count;
        var corners = new Vector3[2 * n];
        for (int j = 0; j < n; j++)
        {
            corners[2 * j] = refPoints[j] + Vector3.UnitY * wallHeight;
            corners[2 * j + 1] = refPoints[j] - Vector3.UnitY * wallHeight;
        }
        var triangles = new List<int>(6 * n);
        for (int j = 0; j < n - 1; j++)
            triangles.AddRange([2 * j, 2 * j + 2, 2 * j + 1, 2 * j + 2, 2 * j + 3, 2 * j + 1]);
        triangles.AddRange([2 * n - 2, 0, 2 * n - 1, 0, 1, 2 * n - 1]);
        return (corners, [.. triangles]);
    }

    static CollisionMesh WallMesh(IReadOnlyList<Vector3> refPoints, float wallHeight)
    {
        var (corners, triangles) = Wall(refPoints, wallHeight);
        return new(corners, triangles);
    }

    /// <summary>The engine's equality of points, which overlooks differences below a hundred-thousandth.</summary>
    static bool IsSamePoint(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    /// <summary>The hull round a set of points in x and z, running the way the crossing's corners do.</summary>
    internal static List<Vector3> ConvexHull(IEnumerable<Vector3> all)
    {
        var sorted = all.Select(point => point with { Y = 0 })
            .OrderBy(point => point.X)
            .ThenBy(point => point.Z)
            .ToList();
        if (sorted.Count < 3)
            return sorted;

        static float Turn(Vector3 o, Vector3 a, Vector3 b) => (a.X - o.X) * (b.Z - o.Z) - (a.Z - o.Z) * (b.X - o.X);

        // Lower chain then upper chain turns left each time; reversed, it runs like the crossing.
        var hull = new List<Vector3>();
        foreach (var pass in (IEnumerable<Vector3>[])[sorted, Enumerable.Reverse(sorted)])
        {
            int floor = hull.Count + 1;
            foreach (var point in pass)
            {
                while (hull.Count > floor && Turn(hull[^2], hull[^1], point) <= 0)
                    hull.RemoveAt(hull.Count - 1);
                hull.Add(point);
            }
            hull.RemoveAt(hull.Count - 1);
        }
        hull.Reverse();

        // Begin where a walk would: furthest left, and of those the highest.
        int first = hull.IndexOf(hull.OrderBy(point => point.X).ThenByDescending(point => point.Z).First());
        return [.. hull[first..], .. hull[..first]];
    }
}
