using System.Collections.Concurrent;
using Orvalis.Engine.Navigation;

namespace Orvalis.Game.WorldMap;

/// <summary>A point of a path in grid units; <paramref name="bezier"/> is 0 for a plain corner.</summary>
public readonly record struct tmpPPoint(float x, float y, int bezier);

/// <summary>The chart's path finder: it is fed polygons, the first of which is the domain and the others land.</summary>
public static class Pathfinder
{
    /// <summary>The clearance that a mesh is prepared for; any other is worked out when it is first asked for.</summary>
    public const float ShipClearance = 0.49f;

    static readonly List<Vector2> Fed = [];
    static readonly List<Vector2[]> Polygons = [];
    static readonly List<Vector2[][]> Outlines = [];
    static readonly Dictionary<(int Mesh, float Clearance), NavigationMesh> Meshes = [];

    // A sea's mesh for ships takes a while to cut, and each visit to that sea feeds the same outlines again.
    static readonly ConcurrentDictionary<ulong, Lazy<NavigationMesh>> ShipMeshes = new();
    static List<Vector2> edgePoints = [],
        path = [];

    public static void AppendPoint(float x, float y) => Fed.Add(new(x, y));

    public static void EndPoligon()
    {
        Polygons.Add([.. Fed]);
        Fed.Clear();
    }

    /// <summary>Returns the new mesh's number, counted from 0 since the last clean-up.</summary>
    public static int createMesh()
    {
        Outlines.Add([.. Polygons]);
        MeshFor(Outlines.Count - 1, ShipClearance);
        return Outlines.Count - 1;
    }

    /// <summary>Prepares the mesh's edges, two points to each, for the next three operations.</summary>
    public static void getMeshEdges(int mesh) =>
        edgePoints = [.. MeshFor(mesh, ShipClearance).Edges.SelectMany(edge => (Vector2[])[edge.From, edge.To])];

    public static int getMeshLength() => edgePoints.Count;

    public static float getMeshPointX(int index) => edgePoints[index].X;

    public static float getMeshPointY(int index) => edgePoints[index].Y;

    /// <summary>Searches a way that keeps <paramref name="radius"/> from land, and holds it for the operations below.</summary>
    /// <remarks>
    /// The way runs from corner to corner with no limit on its turns and no curves; beyond the radius no further
    /// clearance is kept, since the radius already keeps a ship clear of the outlines.
    /// </remarks>
    public static bool getPath(
        int mesh,
        float x1,
        float y1,
        float x2,
        float y2,
        float radius,
        float angles,
        float extClear,
        bool bezier
    )
    {
        // Before any map's sea is built there is no way anywhere.
        path = mesh >= 0 && mesh < Outlines.Count ? MeshFor(mesh, radius).FindPath(new(x1, y1), new(x2, y2)) : [];
        return path.Count > 0;
    }

    public static int getPathLength() => path.Count;

    public static tmpPPoint getPathPoint(int index) => new(path[index].X, path[index].Y, bezier: 0);

    public static float getPathPointX(int index) => path[index].X;

    public static float getPathPointY(int index) => path[index].Y;

    /// <summary>Whether a ship can sail from the one point to the other.</summary>
    public static bool inPoligon(int mesh, float start_x, float start_y, float x, float y) =>
        MeshFor(mesh, ShipClearance).FindPath(new(start_x, start_y), new(x, y)).Count > 0;

    public static void cleanUp()
    {
        Fed.Clear();
        Polygons.Clear();
        Outlines.Clear();
        Meshes.Clear();
    }

    /// <summary>
    /// Cuts the ships' mesh for these polygons, the domain first, ahead of need: feeding the same polygons later finds
    /// it made. Any thread may call it.
    /// </summary>
    public static void Prepare(Vector2[][] outlines) => _ = ShipMeshFor(outlines);

    static NavigationMesh MeshFor(int mesh, float clearance)
    {
        if (!Meshes.TryGetValue((mesh, clearance), out var built))
            Meshes[(mesh, clearance)] = built =
                clearance == ShipClearance
                    ? ShipMeshFor(Outlines[mesh])
                    : new(Outlines[mesh][0], Outlines[mesh][1..], clearance);
        return built;
    }

    static NavigationMesh ShipMeshFor(Vector2[][] outlines) =>
        ShipMeshes
            .GetOrAdd(Fingerprint(outlines), _ => new(() => new(outlines[0], outlines[1..], ShipClearance)))
            .Value;

    // Tells outlines apart by every coordinate of every point, so that changed content is cut afresh.
    static ulong Fingerprint(Vector2[][] outlines)
    {
        const ulong Prime = 1099511628211;
        ulong hash = 14695981039346656037;
        void Mix(int value) => hash = (hash ^ (uint)value) * Prime;
        foreach (var polygon in outlines)
        {
            Mix(polygon.Length);
            foreach (var point in polygon)
            {
                Mix(BitConverter.SingleToInt32Bits(point.X));
                Mix(BitConverter.SingleToInt32Bits(point.Y));
            }
        }
        return hash;
    }
}
