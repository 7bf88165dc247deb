namespace Orvalis.Engine.Physics;

/// <summary>Triangles to collide with, in an object's own space. One surface serves any number of colliders.</summary>
public abstract class CollisionSurface
{
    internal Vector3 Min { get; private protected init; }
    internal Vector3 Max { get; private protected init; }

    /// <summary>Adds at least the triangles that touch a box.</summary>
    internal abstract void Gather(Vector3 min, Vector3 max, List<Triangle> found);

    /// <summary>Adds at least the triangles that a line between two points crosses.</summary>
    internal abstract void GatherAlong(Vector3 from, Vector3 to, List<Triangle> found);
}
