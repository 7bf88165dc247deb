using Orvalis.Content.Figures;

namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// The treasure shore as a player learns it: a grid of the ground that the captain can stand on, drawn from the
/// walls, ruins, houses, bridges and kegs that stand there, with the bushes that the sword cuts through marked apart.
/// A way from one point to another keeps clear of what hurts: armed traps, burning fire, the marks of falling shells
/// and the boat that would take the captain off the shore.
/// </summary>
sealed class ShoreMap
{
    const float Cell = 0.015f;
    const float MinX = -1.7f,
        MinZ = 0.5f;
    const int Columns = 216,
        Rows = 270;

    /// <summary>Room kept between the captain's body and what he walks past.</summary>
    const float Clearance = OnFoot.CapsuleRadius + 0.004f;

    const byte Open = 0,
        Wall = 1,
        Bush = 2;

    readonly byte[] cells = new byte[Columns * Rows];
    readonly int signature;

    ShoreMap(int signature) => this.signature = signature;

    static ShoreMap? known;

    /// <summary>The map of the shore as it stands now; surveyed again only when something on it has changed.</summary>
    public static ShoreMap Now()
    {
        var obstacles = Obstacles();
        int signature = obstacles.Count;
        foreach (var collider in obstacles)
            signature = HashCode.Combine(signature, collider.Owner.Position);
        if (known?.signature == signature)
            return known;
        var map = new ShoreMap(signature);
        foreach (var collider in obstacles)
            map.Mark(collider);
        return known = map;
    }

    /// <summary>What stops a walker: every collider that stands still, but none of the fighters or the captain.</summary>
    static List<Collider> Obstacles()
    {
        var hero = Explore.Singletone.Personague;
        var found = new List<Collider>();
        foreach (var collider in Stage.All<Collider>())
        {
            if (collider.IsTrigger || !collider.Enabled || !collider.Owner.ActiveInHierarchy)
                continue;
            if (collider.Owner.FindInParents<Skeleton>() != null || collider.Body is { IsKinematic: false })
                continue;
            if (hero != null && IsWithin(collider.Owner, hero))
                continue;
            found.Add(collider);
        }
        return found;
    }

    static bool IsWithin(SceneObject part, SceneObject root)
    {
        for (var at = part; at != null; at = at.Parent)
            if (at == root)
                return true;
        return false;
    }

    static float Ground(float x, float z) => Explore.SetZcoord(new Vector3(x, 0, z));

    void Mark(Collider collider)
    {
        var box = collider.Bounds;
        byte kind = collider.Owner.Find<FoliageDestr>() != null ? Bush : Wall;
        var (lo, hi) = (box.Min - new Vector3(Clearance), box.Max + new Vector3(Clearance));
        var (c0, r0) = CellOf(lo);
        var (c1, r1) = CellOf(hi);
        for (int row = Math.Max(0, r0); row <= Math.Min(Rows - 1, r1); row++)
        for (int column = Math.Max(0, c0); column <= Math.Min(Columns - 1, c1); column++)
        {
            ref byte cell = ref cells[row * Columns + column];
            if (cell == Wall || cell == kind)
                continue;
            var at = Centre(column, row);
            float ground = at.Y;
            // A thing lying flat on the ground, or hanging above a head, is walked over or under.
            if (box.Max.Y < ground + 0.006f || box.Min.Y > ground + 0.05f)
                continue;
            if (
                collider.Touches(at + Vector3.UnitY * (Clearance + 0.006f), Clearance)
                || collider.Touches(at + Vector3.UnitY * 0.035f, Clearance)
            )
                cell = kind;
        }
    }

    /// <summary>A round patch of ground that hurts, at some height, within some reach.</summary>
    public readonly record struct Hazard(Vector3 At, float Reach);

    static bool Hurts(IReadOnlyList<Hazard> hazards, Vector3 at)
    {
        foreach (var hazard in hazards)
            if (
                MathF.Abs(hazard.At.Y - at.Y) < 0.04f
                && Vector2.DistanceSquared(new(hazard.At.X, hazard.At.Z), new(at.X, at.Z)) < hazard.Reach * hazard.Reach
            )
                return true;
        return false;
    }

    static (int Column, int Row) CellOf(Vector3 at) =>
        ((int)MathF.Floor((at.X - MinX) / Cell), (int)MathF.Floor((at.Z - MinZ) / Cell));

    static Vector3 Centre(int column, int row)
    {
        float x = MinX + (column + 0.5f) * Cell,
            z = MinZ + (row + 0.5f) * Cell;
        return new Vector3(x, Ground(x, z), z);
    }

    static bool Inside(int column, int row) => column >= 0 && row >= 0 && column < Columns && row < Rows;

    byte At(int column, int row) => Inside(column, row) ? cells[row * Columns + column] : Wall;

    /// <summary>Whether a bush stands in the way within the given distance along a line.</summary>
    public bool BushAhead(Vector3 from, Vector3 to) => Along(from, to).Any(cell => At(cell.Column, cell.Row) == Bush);

    /// <summary>Whether the straight line between two points crosses nothing that stops or hurts.</summary>
    public bool Clear(Vector3 from, Vector3 to, IReadOnlyList<Hazard> hurts) =>
        Along(from, to).All(cell => At(cell.Column, cell.Row) == Open && !Hurts(hurts, Centre(cell.Column, cell.Row)));

    static IEnumerable<(int Column, int Row)> Along(Vector3 from, Vector3 to)
    {
        float length = Vector2.Distance(new(from.X, from.Z), new(to.X, to.Z));
        int steps = Math.Max(1, (int)MathF.Ceiling(length / (Cell * 0.5f)));
        for (int i = 0; i <= steps; i++)
            yield return CellOf(Vector3.Lerp(from, to, i / (float)steps));
    }

    /// <summary>
    /// The way from one point to another as points to walk through, round walls and over a standing bridge, through
    /// bushes only when that is much shorter, and over hurtful ground only when there is no other way. None when
    /// the target cannot be reached at all.
    /// </summary>
    public List<Vector3>? Way(Vector3 from, Vector3 to, IReadOnlyList<Hazard> hurts)
    {
        var start = Nearest(CellOf(from), hurts: null);
        var goal = Nearest(CellOf(to), hurts: null);
        if (start is not { } s || goal is not { } g)
            return null;
        int count = cells.Length;
        var cost = new float[count];
        Array.Fill(cost, float.MaxValue);
        var came = new int[count];
        var penalty = new float[count];
        Array.Fill(penalty, -1);
        var open = new PriorityQueue<int, float>();
        int startIndex = s.Row * Columns + s.Column,
            goalIndex = g.Row * Columns + g.Column;
        cost[startIndex] = 0;
        came[startIndex] = -1;
        open.Enqueue(startIndex, 0);
        var (gc, gr) = g;
        while (open.TryDequeue(out int index, out _))
        {
            if (index == goalIndex)
                break;
            int column = index % Columns,
                row = index / Columns;
            for (int dr = -1; dr <= 1; dr++)
            for (int dc = -1; dc <= 1; dc++)
            {
                if (dr == 0 && dc == 0)
                    continue;
                int nc = column + dc,
                    nr = row + dr;
                byte kind = At(nc, nr);
                if (kind == Wall)
                    continue;
                // No corner is cut past a wall.
                if (dr != 0 && dc != 0 && (At(column + dc, row) == Wall || At(column, row + dr) == Wall))
                    continue;
                int next = nr * Columns + nc;
                // A bush costs a stroke of the sword; hurtful ground is crossed only far out of the way.
                if (penalty[next] < 0)
                    penalty[next] = (kind == Bush ? 0.02f : 0) + (Hurts(hurts, Centre(nc, nr)) ? 0.2f : 0);
                float step = (dr != 0 && dc != 0 ? 1.4142f : 1) * Cell + penalty[next];
                float through = cost[index] + step;
                if (through >= cost[next])
                    continue;
                cost[next] = through;
                came[next] = index;
                float guess = MathF.Sqrt((nc - gc) * (nc - gc) + (nr - gr) * (nr - gr)) * Cell;
                open.Enqueue(next, through + guess);
            }
        }
        if (cost[goalIndex] == float.MaxValue)
            return null;
        var way = new List<Vector3>();
        for (int index = goalIndex; index != -1; index = came[index])
            way.Add(Centre(index % Columns, index / Columns));
        way.Reverse();
        way[^1] = new Vector3(to.X, way[^1].Y, to.Z);
        return way;
    }

    /// <summary>The open cell nearest to a cell, itself if it is open.</summary>
    (int Column, int Row)? Nearest((int Column, int Row) cell, IReadOnlyList<Hazard>? hurts)
    {
        for (int ring = 0; ring < 12; ring++)
        for (int dr = -ring; dr <= ring; dr++)
        for (int dc = -ring; dc <= ring; dc++)
        {
            if (Math.Max(Math.Abs(dr), Math.Abs(dc)) != ring)
                continue;
            var (c, r) = (cell.Column + dc, cell.Row + dr);
            if (Inside(c, r) && At(c, r) == Open && (hurts == null || !Hurts(hurts, Centre(c, r))))
                return (c, r);
        }
        return null;
    }
}
