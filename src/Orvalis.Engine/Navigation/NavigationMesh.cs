namespace Orvalis.Engine.Navigation;

/// <summary>The ground on which something of a certain width can travel, and the ways across it.</summary>
public sealed class NavigationMesh(
    IReadOnlyList<Vector2> domain,
    IEnumerable<IReadOnlyList<Vector2>> obstacles,
    float clearance
)
{
    /// <summary>The cheapest known way into a triangle: by which side of which other, and at what point.</summary>
    readonly record struct Arrival(Triangle? From, int Side, Vector2 Point, float Cost);

    readonly Triangle[] triangles = Triangulation.OfOpenGround(domain, obstacles, clearance);

    /// <summary>Every triangle's sides.</summary>
    public IEnumerable<(Vector2 From, Vector2 To)> Edges =>
        triangles.SelectMany(triangle => Enumerable.Range(0, 3).Select(triangle.Side));

    /// <summary>The corners of a way from start to target, both included; empty when there is none.</summary>
    public List<Vector2> FindPath(Vector2 start, Vector2 target)
    {
        if (
            Locate(start) is not { } first
            || Locate(target) is not { } last
            || Search(first, start, last, target) is not { } arrivals
        )
            return [];

        var gates = new List<(Vector2 Left, Vector2 Right)> { (target, target) };
        for (var arrival = arrivals[last]; arrival.From is not null; arrival = arrivals[arrival.From])
            gates.Add(arrival.From.Side(arrival.Side));
        gates.Reverse();
        return PullTaut(start, gates);
    }

    // A point within the clearance of an obstacle still counts, by way of the nearest open ground.
    Triangle? Locate(Vector2 point)
    {
        foreach (var triangle in triangles)
            if (triangle.Contains(point))
                return triangle;
        return
            triangles.MinBy(triangle => triangle.DistanceTo(point)) is { } nearest
            && nearest.DistanceTo(point) < clearance
            ? nearest
            : null;
    }

    static Dictionary<Triangle, Arrival>? Search(Triangle first, Vector2 start, Triangle last, Vector2 target)
    {
        var arrivals = new Dictionary<Triangle, Arrival> { [first] = new(null, 0, start, 0) };
        var settled = new HashSet<Triangle>();
        var frontier = new PriorityQueue<Triangle, float>([(first, 0)]);
        while (frontier.TryDequeue(out var triangle, out _))
        {
            if (triangle == last)
                return arrivals;
            if (!settled.Add(triangle))
                continue;
            var here = arrivals[triangle];
            for (int side = 0; side < 3; side++)
            {
                if (triangle.Neighbours[side] is not { } next || settled.Contains(next))
                    continue;
                var point = BestCrossing(here.Point, triangle.Side(side), target);
                float cost = here.Cost + Vector2.Distance(here.Point, point);
                float estimate = cost + Vector2.Distance(point, target);
                if (
                    arrivals.TryGetValue(next, out var known)
                    && known.Cost + Vector2.Distance(known.Point, target) <= estimate
                )
                    continue;
                arrivals[next] = new(triangle, side, point, cost);
                frontier.Enqueue(next, estimate);
            }
        }
        return null;
    }

    // Where the shortest way to the target would touch the gate. Costing by the middles of long sides bends straight routes.
    static Vector2 BestCrossing(Vector2 from, (Vector2 Left, Vector2 Right) gate, Vector2 target)
    {
        var along = gate.Right - gate.Left;
        float before = MathF.Abs(Triangle.Leftness(gate.Left, gate.Right, from)),
            after = MathF.Abs(Triangle.Leftness(gate.Left, gate.Right, target));
        var between = Maths.Lerp(from, target, before + after == 0 ? 0 : before / (before + after));
        return Maths.Lerp(gate.Left, gate.Right, Vector2.Dot(between - gate.Left, along) / along.LengthSquared());
    }

    // Narrows the view through gate after gate; where its edges cross, the way turns a corner.
    static List<Vector2> PullTaut(Vector2 start, List<(Vector2 Left, Vector2 Right)> gates)
    {
        var path = new List<Vector2> { start };
        int left = 0,
            right = 0;
        for (int gate = 1; gate < gates.Count; gate++)
        {
            var apex = path[^1];
            bool pastLeft = Triangle.Leftness(apex, gates[left].Left, gates[gate].Right) > 0;
            if (pastLeft || Triangle.Leftness(apex, gates[right].Right, gates[gate].Left) < 0)
            {
                path.Add(pastLeft ? gates[left].Left : gates[right].Right);
                gate = left = right = (pastLeft ? left : right) + 1;
                continue;
            }
            if (Triangle.Leftness(apex, gates[left].Left, gates[gate].Left) <= 0)
                left = gate;
            if (Triangle.Leftness(apex, gates[right].Right, gates[gate].Right) >= 0)
                right = gate;
        }
        path.Add(gates[^1].Left);
        return path;
    }
}
