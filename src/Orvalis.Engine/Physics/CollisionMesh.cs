using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Orvalis.Engine.Physics;

/// <summary>
/// Any triangles. Bodies are stopped by both sides of one, rays only by the side that Cross(b - a, c - a) points to.
/// The search tree is made on first use and lives in the mesh's own space, so colliders move and copy for free.
/// </summary>
public sealed class CollisionMesh : CollisionSurface
{
    const float LeastArea = 1e-12f;

    static readonly List<IDynamicTreeProxy> Leaves = [];

    readonly Lazy<DynamicTree> tree;

    /// <param name="triangles">Three indices into the points for each triangle.</param>
    public CollisionMesh(Vector3[] points, int[] triangles)
    {
        Min = points.DefaultIfEmpty().Aggregate(Vector3.Min);
        Max = points.DefaultIfEmpty().Aggregate(Vector3.Max);
        tree = new(() => Plant(points, triangles));
    }

    internal override void Gather(Vector3 min, Vector3 max, List<Triangle> found)
    {
        tree.Value.Query(Leaves, new JBoundingBox(Solver.In(min), Solver.In(max)));
        Collect(found);
    }

    internal override void GatherAlong(Vector3 from, Vector3 to, List<Triangle> found)
    {
        tree.Value.Query(Leaves, Solver.In(from), Solver.In(to - from));
        Collect(found);
    }

    static void Collect(List<Triangle> found)
    {
        foreach (var leaf in Leaves)
            found.Add(((Leaf)leaf).Triangle);
        Leaves.Clear();
    }

    static DynamicTree Plant(Vector3[] points, int[] triangles)
    {
        var tree = new DynamicTree(static (_, _) => false);
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            var triangle = new Triangle(points[triangles[i]], points[triangles[i + 1]], points[triangles[i + 2]]);
            if (triangle.Normal.Length() > LeastArea)
                tree.AddProxy(new Leaf(triangle), active: false);
        }
        return tree;
    }

    sealed class Leaf(Triangle triangle) : IDynamicTreeProxy
    {
        static readonly Vector3 Padding = new(1e-4f);

        public Triangle Triangle { get; } = triangle;
        public int SetIndex { get; set; } = -1;
        public int NodePtr { get; set; }
        public JVector Velocity => JVector.Zero;
        public JBoundingBox WorldBoundingBox { get; } =
            new(
                Solver.In(Vector3.Min(triangle.A, Vector3.Min(triangle.B, triangle.C)) - Padding),
                Solver.In(Vector3.Max(triangle.A, Vector3.Max(triangle.B, triangle.C)) + Padding)
            );
    }
}
