using System.Runtime.InteropServices;

namespace Orvalis.Engine.Physics;

/// <summary>Finds the triangles of a collider's surface that matter to a question asked in world space.</summary>
static class SurfaceSearch
{
    static readonly List<Triangle> Found = [];

    /// <summary>The world triangles that a solid may touch as it moves. They are valid until the next search.</summary>
    public static ReadOnlySpan<Triangle> Near(Collider collider, in Solid solid, Vector3 sweep)
    {
        var place = Placement.Of(collider.Owner);
        var reach =
            solid.ReachWhenTurned(Quaternion.Conjugate(place.Rotation) * solid.Rotation) / Vector3.Abs(place.Scale);
        var (start, end) = (place.ToLocal(solid.Centre), place.ToLocal(solid.Centre + sweep));

        Found.Clear();
        collider.Surface?.Gather(Vector3.Min(start, end) - reach, Vector3.Max(start, end) + reach, Found);
        var triangles = CollectionsMarshal.AsSpan(Found);
        foreach (ref var triangle in triangles)
            triangle = place.ToWorld(triangle);
        return triangles;
    }

    /// <summary>The nearest front face along a ray, within a length.</summary>
    public static bool Cast(Collider collider, Ray ray, float length, out float distance, out Vector3 normal)
    {
        var place = Placement.Of(collider.Owner);
        var (origin, direction) = (place.ToLocal(ray.Origin), place.VectorToLocal(ray.Direction));

        Found.Clear();
        collider.Surface?.GatherAlong(origin, origin + direction * length, Found);
        (distance, normal) = (length, Vector3.Zero);
        foreach (var triangle in Found)
            if (triangle.IsHit(origin, direction, out float reached) && reached <= distance)
                (distance, normal) = (reached, triangle.Normal);

        if (normal == Vector3.Zero)
            return false;
        normal = Vector3.Transform(normal / place.Scale, place.Rotation);
        return true;
    }
}
