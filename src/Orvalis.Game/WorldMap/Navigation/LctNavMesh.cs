namespace Orvalis.Game.WorldMap;

/// <summary>The sea of one map as the path finder sees it. Points are (column, 0, row) in grid units.</summary>
public sealed class LctNavMesh
{
    /// <summary>The extra clearance that every query asks for; the path finder keeps to the radius alone.</summary>
    const float ExtraClearance = 0.5f;

    readonly List<int> meshes = [];

    /// <summary>The sides of the sea's triangles, two points to each, as the last mesh was built.</summary>
    public Vector3[] mesh = [];

    /// <summary>A point from which every reachable point can be reached.</summary>
    Vector3 startPoint;

    public void CleanUp() => Pathfinder.cleanUp();

    public void createDomain(Rect domain) => Feed(Corners(domain));

    /// <summary>The domain's outline, as it is fed to the path finder.</summary>
    public static Vector3[] Corners(Rect domain) =>
        [
            domain.Min.AtHeight(0),
            new(domain.X, 0, domain.Max.Y),
            domain.Max.AtHeight(0),
            new(domain.Max.X, 0, domain.Y),
        ];

    /// <summary>An outline as the path finder takes it: on the water's plane.</summary>
    public static Vector2[] Flat(IEnumerable<Vector3> polygon) => [.. polygon.Select(point => point.XZ)];

    /// <summary>Cuts the land's outlines out of the domain, and returns the number to ask for paths with.</summary>
    public int CreateMesh(IEnumerable<IEnumerable<Vector3>> contours)
    {
        foreach (var contour in contours)
            Feed(contour);
        meshes.Add(Pathfinder.createMesh());
        // Every map's sea is built just after a clean-up, so it is the path finder's mesh 0.
        Pathfinder.getMeshEdges(0);
        mesh = [.. Enumerable.Range(0, Pathfinder.getMeshLength()).Select(EdgePoint)];
        return meshes.Count - 1;
    }

    /// <summary>The corners of the way, with both ends; empty when there is none.</summary>
    /// <remarks>The way is never smoothed into curves, whatever <paramref name="bezier"/> asks.</remarks>
    public LctPath GetPath(
        int mesh,
        float x1,
        float y1,
        float x2,
        float y2,
        float radius,
        float angles = 90,
        bool bezier = false
    )
    {
        if (!Pathfinder.getPath(mesh, x1, y1, x2, y2, radius, angles, ExtraClearance, bezier: false))
            return new(0);
        var path = new LctPath(Pathfinder.getPathLength());
        for (int index = 0; index < path.Length; index++)
        {
            var point = Pathfinder.getPathPoint(index);
            path[index] = new(point.x, 0, point.y);
            path.Bezier(index, point.bezier);
        }
        return path;
    }

    public bool isInPoligon(int mesh, Vector3 begin, Vector3 end) =>
        Pathfinder.inPoligon(mesh, begin.X, begin.Z, end.X, end.Z);

    /// <summary>Whether a point can be reached from <see cref="GetStartPoint"/>.</summary>
    public bool isInPoligon(int mesh, Vector3 end) => isInPoligon(mesh, startPoint, end);

    public Vector3 GetStartPoint() => startPoint;

    public void SetAlwaysReachablePoint(Vector3 point) => startPoint = point;

    static Vector3 EdgePoint(int index) => new(Pathfinder.getMeshPointX(index), 0, Pathfinder.getMeshPointY(index));

    static void Feed(IEnumerable<Vector3> polygon)
    {
        foreach (var point in Flat(polygon))
            Pathfinder.AppendPoint(point.X, point.Y);
        Pathfinder.EndPoligon();
    }
}

public record struct PPoint(Vector3 p, int isBezier);

/// <summary>A way across the chart, from corner to corner.</summary>
public sealed class LctPath(int size)
{
    public readonly PPoint[] path = new PPoint[size];

    public int Length => path.Length;

    public Vector3 this[int index]
    {
        get => path[index].p;
        set => path[index].p = value;
    }

    public void Bezier(int index, int bezier) => path[index].isBezier = bezier;

    public int isBezier(int index) => path[index].isBezier;

    public PPoint? get(int index) => index >= 0 && index < Length ? path[index] : null;

    public void CopyTo(LctPath destination) => path.CopyTo(destination.path, 0);
}
