namespace Orvalis.Game.WorldMap;

/// <summary>The sea of one map as the path finder sees it. Points are (column, 0, row) in grid units.</summary>
public sealed class LctNavMesh
{
    readonly List<int> meshes = [];

    public void CleanUp() => Pathfinder.cleanUp();

    public void createDomain(Rect domain) =>
        Feed([
            domain.Min.AtHeight(0),
            new(domain.X, 0, domain.Max.Y),
            domain.Max.AtHeight(0),
            new(domain.Max.X, 0, domain.Y),
        ]);

    /// <summary>Cuts the land's outlines out of the domain, and returns the number to ask for paths with.</summary>
    public int CreateMesh(IEnumerable<IEnumerable<Vector3>> contours)
    {
        foreach (var contour in contours)
            Feed(contour);
        meshes.Add(Pathfinder.createMesh());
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
        int length = Pathfinder.getPath(mesh, x1, y1, x2, y2, radius) ? Pathfinder.getPathLength() : 0;
        return new([
            .. Enumerable
                .Range(0, length)
                .Select(Pathfinder.getPathPoint)
                .Select(point => new PPoint(new(point.x, 0, point.y), point.bezier)),
        ]);
    }

    public bool isInPoligon(int mesh, Vector3 begin, Vector3 end) =>
        Pathfinder.inPoligon(mesh, begin.X, begin.Z, end.X, end.Z);

    static void Feed(IEnumerable<Vector3> polygon)
    {
        foreach (var point in polygon)
            Pathfinder.AppendPoint(point.X, point.Z);
        Pathfinder.EndPoligon();
    }
}

public readonly record struct PPoint(Vector3 p, int isBezier);

/// <summary>A way across the chart, from corner to corner.</summary>
public sealed class LctPath(PPoint[] path)
{
    public int Length => path.Length;

    public Vector3 this[int index] => path[index].p;

    public PPoint? get(int index) => index >= 0 && index < Length ? path[index] : null;
}
