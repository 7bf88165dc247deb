using System.Runtime.CompilerServices;
using Orvalis.Engine.Physics;

namespace Orvalis.Engine.Graphics;

/// <summary>
/// What stands in the way of a look: the drawn meshes themselves, not their colliders, so that a lantern or a sail
/// with no collider of its own still blocks the view. Each mesh gets a search tree on first use, in its own space.
/// Only meshes already made count: what stands in view has been drawn, and a look never makes one, which would cost
/// a run without a window the time it saves and could draw on the game's random numbers.
/// </summary>
public static class LineOfSight
{
    static readonly ConditionalWeakTable<Mesh, Tree> Trees = [];
    static readonly List<Triangle> Found = [];
    static readonly List<MeshRenderer> Near = [];

    /// <summary>
    /// How far the first drawn surface lies along each of the lines from one point to the ends given, as a share of
    /// that line's length (1 where nothing is met). Both sides of a surface count; meshes that are drawn many times
    /// over, or on layers not in the mask, are passed over, and so is whatever <paramref name="ignore"/> picks out.
    /// </summary>
    public static void Clearances(
        Vector3 from,
        ReadOnlySpan<Vector3> ends,
        Span<float> shares,
        int layers,
        Func<Renderer, bool>? ignore = null
    )
    {
        var (low, high) = (from, from);
        foreach (var end in ends)
            (low, high) = (Vector3.Min(low, end), Vector3.Max(high, end));
        shares.Fill(1);

        Near.Clear();
        foreach (var renderer in Renderer.All)
            if (
                renderer is MeshRenderer { Mesh: { IsGenerated: true } mesh, Poses: null } drawn
                && (layers & 1 << drawn.Owner.Layer) != 0
                && mesh.Indices.Length >= 3
                && Overlaps(drawn.Bounds, low, high)
                && ignore?.Invoke(drawn) != true
            )
                Near.Add(drawn);

        foreach (var drawn in Near)
        {
            if (!Matrix4x4.Invert(drawn.Owner.LocalToWorld, out var toLocal))
                continue;
            var tree = TreeOf(drawn.Mesh!);
            var start = Vector3.Transform(from, toLocal);
            for (int i = 0; i < ends.Length; i++)
                shares[i] = MathF.Min(shares[i], tree.FirstAlong(start, Vector3.Transform(ends[i], toLocal)));
        }
        Near.Clear();
    }

    /// <summary>How far along the line from one point to another the first drawn surface lies, as a share of it.</summary>
    public static float Clearance(Vector3 from, Vector3 to, int layers, Func<Renderer, bool>? ignore = null)
    {
        Span<float> share = stackalloc float[1];
        Clearances(from, [to], share, layers, ignore);
        return share[0];
    }

    static bool Overlaps(Bounds bounds, Vector3 low, Vector3 high) =>
        bounds.Min.X <= high.X
        && bounds.Min.Y <= high.Y
        && bounds.Min.Z <= high.Z
        && bounds.Max.X >= low.X
        && bounds.Max.Y >= low.Y
        && bounds.Max.Z >= low.Z;

    static Tree TreeOf(Mesh mesh)
    {
        if (Trees.TryGetValue(mesh, out var tree) && tree.Version == mesh.Version)
            return tree;
        tree = new Tree(mesh);
        Trees.AddOrUpdate(mesh, tree);
        return tree;
    }

    sealed class Tree(Mesh mesh)
    {
        readonly CollisionMesh surface = new([.. mesh.Vertices.Select(vertex => vertex.Position)], mesh.Indices);

        public int Version { get; } = mesh.Version;

        /// <summary>The share of the way from one point to another at which a triangle is first met, from either side.</summary>
        public float FirstAlong(Vector3 from, Vector3 to)
        {
            var way = to - from;
            Found.Clear();
            surface.GatherAlong(from, to, Found);
            float first = 1;
            foreach (var triangle in Found)
            {
                if (triangle.IsHit(from, way, out float share) && share < first)
                    first = share;
                if (new Triangle(triangle.A, triangle.C, triangle.B).IsHit(from, way, out share) && share < first)
                    first = share;
            }
            Found.Clear();
            return first;
        }
    }
}
