using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Orvalis.Engine.Physics;

public readonly record struct Hit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

// Questions go straight to the colliders, not through the solver, so the answers are true at any moment of a frame.
// They find triggers too. Layer masks hold the bit 1 << layer for each layer wanted.
public static partial class PhysicsWorld
{
    /// <summary>Casts pass through this layer unless their mask names it.</summary>
    public const int UncastLayer = 2;
    public const int UsualLayers = ~(1 << UncastLayer);

    // A cast is taken up again this far before a collider's box, to keep its arithmetic small and exact.
    const float RunUp = 0.01f;

    public static bool RayCast(
        Vector3 origin,
        Vector3 direction,
        float length = float.MaxValue,
        int layers = UsualLayers
    ) => RayCast(origin, direction, out _, length, layers);

    public static bool RayCast(Ray ray, out Hit hit, float length = float.MaxValue, int layers = UsualLayers) =>
        RayCast(ray.Origin, ray.Direction, out hit, length, layers);

    /// <summary>Finds the nearest collider along a ray, leaving out any that the ray starts inside.</summary>
    public static bool RayCast(
        Vector3 origin,
        Vector3 direction,
        out Hit hit,
        float length = float.MaxValue,
        int layers = UsualLayers
    ) => SphereCast(origin, radius: 0, direction, out hit, length, layers);

    public static bool LineCast(Vector3 from, Vector3 to, out Hit hit, int layers = UsualLayers) =>
        RayCast(from, to - from, out hit, Vector3.Distance(from, to), layers);

    /// <summary>Finds the first collider that a moving ball meets, leaving out any that it touches to begin with.</summary>
    public static bool SphereCast(
        Vector3 origin,
        float radius,
        Vector3 direction,
        out Hit hit,
        float length = float.MaxValue,
        int layers = UsualLayers
    )
    {
        hit = default;
        if (!(direction.LengthSquared() > 0))
            return false;
        var ray = new Ray(origin, Vector3.Normalize(direction));
        foreach (var collider in Colliders)
            if (IsOn(layers, collider) && Cast(collider, ray, radius, length) is { } nearer)
                (hit, length) = (nearer, nearer.Distance);
        return hit.Collider is not null;
    }

    /// <summary>
    /// Whether anything that stops a body lies along a ray: triggers let it through, and so does whatever it starts
    /// inside.
    /// </summary>
    public static bool RayMeetsSolid(Vector3 origin, Vector3 direction, float length, int layers = UsualLayers)
    {
        if (!(direction.LengthSquared() > 0))
            return false;
        var ray = new Ray(origin, Vector3.Normalize(direction));
        foreach (var collider in Colliders)
            if (!collider.IsTrigger && IsOn(layers, collider) && Cast(collider, ray, radius: 0, length) is not null)
                return true;
        return false;
    }

    /// <summary>Casts a ray against one collider alone.</summary>
    public static bool RayCast(Collider collider, Ray ray, out Hit hit, float length = float.MaxValue)
    {
        hit = (collider.IsRunning ? Cast(collider, ray, radius: 0, length) : null) ?? default;
        return hit.Collider is not null;
    }

    /// <summary>The colliders that touch a ball, in a new list unless one is given to refill.</summary>
    public static List<Collider> OverlapSphere(
        Vector3 centre,
        float radius,
        int layers = UsualLayers,
        List<Collider>? found = null
    )
    {
        found ??= [];
        found.Clear();
        foreach (var collider in Colliders)
            if (IsOn(layers, collider) && Overlaps(collider, Solid.Sphere(centre, radius)))
                found.Add(collider);
        return found;
    }

    /// <summary>
    /// The colliders that touch one where it stands now, leaving out itself and the rest of its body, in a new list
    /// unless one is given to refill.
    /// </summary>
    public static List<Collider> Overlapping(Collider collider, int layers = UsualLayers, List<Collider>? found = null)
    {
        found ??= [];
        found.Clear();
        var (solid, body) = (collider.WorldSolid, collider.Body);
        foreach (var other in Colliders)
            if (
                other != collider
                && (body is null || other.Body != body)
                && IsOn(layers, other)
                && Overlaps(other, solid)
            )
                found.Add(other);
        return found;
    }

    internal static bool Overlaps(Collider collider, in Solid solid)
    {
        bool meets = solid.Overlaps(collider.WorldSolid);
        if (!meets || collider.Surface is null)
            return meets;
        foreach (var triangle in SurfaceSearch.Near(collider, solid, sweep: Vector3.Zero))
            if (NarrowPhase.Overlap(solid, triangle.SeenFrom(solid.Centre), JQuaternion.Identity, JVector.Zero))
                return true;
        return false;
    }

    static bool IsOn(int layers, Collider collider) => (layers & 1 << collider.Owner.Layer) != 0;

    static Hit? Cast(Collider collider, Ray ray, float radius, float length)
    {
        var solid = collider.WorldSolid;
        var (enter, leave) = Crossing(ray, solid.Centre, solid.Reach + new Vector3(radius + RunUp));
        (enter, leave) = (Math.Max(enter, 0), Math.Min(leave, length));
        if (!(enter <= leave))
            return null;

        var start = ray.Origin + ray.Direction * enter;
        float distance;
        Vector3 normal;
        bool isHit = (collider.Surface, radius) switch
        {
            (null, 0) => CastAtSolid(solid, start, ray.Direction, out distance, out normal),
            (null, _) => Sweep(radius, ray.Direction, solid, solid.Centre - start, out distance, out normal),
            (_, 0) => SurfaceSearch.Cast(
                collider,
                new Ray(start, ray.Direction),
                leave - enter,
                out distance,
                out normal
            ),
            _ => SweepSurface(
                collider,
                Solid.Sphere(start, radius),
                ray.Direction,
                leave - enter,
                out distance,
                out normal
            ),
        };
        if (!isHit || enter + distance > length)
            return null;
        normal = Vector3.Normalize(normal);
        return new Hit(collider, start + ray.Direction * distance - normal * radius, normal, enter + distance);
    }

    /// <summary>The distances at which a line enters and leaves a box; it misses if it leaves first.</summary>
    static (float Enter, float Leave) Crossing(Ray ray, Vector3 centre, Vector3 reach)
    {
        var toLow = (centre - reach - ray.Origin) / ray.Direction;
        var toHigh = (centre + reach - ray.Origin) / ray.Direction;
        var (near, far) = (Vector3.Min(toLow, toHigh), Vector3.Max(toLow, toHigh));
        return (Math.Max(near.X, Math.Max(near.Y, near.Z)), Math.Min(far.X, Math.Min(far.Y, far.Z)));
    }

    static bool CastAtSolid(in Solid solid, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        bool isHit = NarrowPhase.RayCast(
            solid,
            Solver.In(origin - solid.Centre),
            direction,
            out distance,
            out var outward
        );
        (distance, normal) = (distance / Solver.Scale, outward);
        return isHit && distance > 0;
    }

    static bool Sweep<T>(
        float radius,
        Vector3 direction,
        in T target,
        Vector3 at,
        out float distance,
        out Vector3 normal
    )
        where T : ISupportMappable
    {
        var ball = Solid.Sphere(Vector3.Zero, radius);
        bool isHit = NarrowPhase.Sweep(
            ball,
            target,
            JQuaternion.Identity,
            Solver.In(at),
            -direction,
            out _,
            out _,
            out var inward,
            out distance
        );
        (distance, normal) = (distance / Solver.Scale, -(Vector3)inward);
        return isHit && distance > 0;
    }

    static bool SweepSurface(
        Collider collider,
        in Solid ball,
        Vector3 direction,
        float length,
        out float distance,
        out Vector3 normal
    )
    {
        (distance, normal) = (length, Vector3.Zero);
        foreach (var triangle in SurfaceSearch.Near(collider, ball, direction * length))
        {
            var target = triangle.SeenFrom(ball.Centre);
            if (
                Sweep(ball.Radius, direction, target, Vector3.Zero, out float reached, out var facing)
                && reached < distance
            )
                (distance, normal) = (reached, facing);
        }
        return normal != Vector3.Zero;
    }
}
