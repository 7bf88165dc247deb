using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Orvalis.Engine.Physics;

// A step of the solver moves a body the whole of its velocity at once and only then looks for what it overlaps, so a
// quick body, or one squeezed hard against a thin wall, can come out on the far side. A body that is swept is kept on
// its own side of the walls that stand still: its move is followed from where it began, stopped at the first wall and
// slid along it.
public static partial class PhysicsWorld
{
    /// <summary>
    /// A body swept is made this much slimmer, as a share of its skin, so that the wall it leans on does not already
    /// hold it when the sweep begins and go unseen.
    /// </summary>
    const float SweepInset = 0.25f;

    /// <summary>Faces that slope more gently than this are ground, which a walker goes over rather than stops at.</summary>
    const float SteepestGround = 0.5f;

    const int SlidesPerStep = 3;

    static readonly List<Collider> Still = [];

    /// <summary>
    /// The colliders that stand still, found again before every step. Terrain is left out: it has no far side to
    /// come out on, and walkers are set on it by their own rules.
    /// </summary>
    static void FindStill()
    {
        Still.Clear();
        foreach (var collider in Colliders)
            if (collider.IsStill && collider.Surface is not Heightfield)
                Still.Add(collider);
    }

    /// <summary>
    /// Where a body that went from <paramref name="from"/> to <paramref name="to"/> really ends, its shapes kept out
    /// of the still colliders; the walls it met are put into <paramref name="walls"/>, each by the normal facing it.
    /// </summary>
    internal static Vector3 SweepAgainstStill(
        IReadOnlyList<ColliderShape> shapes,
        Quaternion rotation,
        Vector3 from,
        Vector3 to,
        List<Vector3> walls
    )
    {
        walls.Clear();
        var at = from;
        var left = to - from;
        for (int slide = 0; slide < SlidesPerStep && left.LengthSquared() > 0; slide++)
        {
            if (FirstWall(shapes, rotation, at, left) is not { } wall)
            {
                at += left;
                break;
            }
            // Up to the wall, where the slimmer shape touches it and the true one stands just clear; the rest of the
            // move runs along the wall.
            float length = left.Length();
            var way = left / length;
            at += way * wall.Distance + wall.Normal * WallSkin(shapes);
            left = way * (length - wall.Distance);
            left -= wall.Normal * Math.Min(0, Vector3.Dot(left, wall.Normal));
            walls.Add(wall.Normal);
        }
        return at;
    }

    static float WallSkin(IReadOnlyList<ColliderShape> shapes)
    {
        float skin = 0;
        foreach (var shape in shapes)
            skin = Math.Max(skin, Inset(shape.Solid));
        return skin;
    }

    static float Inset(in Solid solid) =>
        solid.Radius > 0 ? solid.Radius * SweepInset : Math.Min(solid.HalfSize.X, solid.HalfSize.Z) * SweepInset;

    static Solid Slimmer(in Solid solid) =>
        solid.Radius > 0
            ? solid with
            {
                Radius = solid.Radius * (1 - SweepInset),
            }
            : solid with
            {
                HalfSize = solid.HalfSize * (1 - SweepInset),
            };

    /// <summary>The nearest wall that any of the shapes meets on a move, leaving out those it leans on already.</summary>
    static Hit? FirstWall(IReadOnlyList<ColliderShape> shapes, Quaternion rotation, Vector3 at, Vector3 move)
    {
        float length = move.Length();
        var way = move / length;
        Hit? first = null;
        foreach (var shape in shapes)
        {
            var own = shape.Solid;
            var solid = Slimmer(own) with
            {
                Centre = at + Vector3.Transform(own.Centre, rotation),
                Rotation = rotation * own.Rotation,
            };
            var reach = solid.Reach;
            var (low, high) = (
                Vector3.Min(solid.Centre, solid.Centre + move),
                Vector3.Max(solid.Centre, solid.Centre + move)
            );
            foreach (var still in Still)
            {
                var target = still.WorldSolid;
                var (near, far) = (target.Centre - target.Reach, target.Centre + target.Reach);
                if (!Vector3.LessThanOrEqualAll(low - reach, far) || !Vector3.LessThanOrEqualAll(near, high + reach))
                    continue;
                if (
                    WallAlong(still, target, solid, way, length) is { } hit
                    && hit.Distance < (first?.Distance ?? length)
                )
                    first = hit;
            }
        }
        return first;
    }

    static Hit? WallAlong(Collider still, in Solid target, in Solid solid, Vector3 way, float length)
    {
        float distance = length;
        var normal = Vector3.Zero;
        if (still.Surface is null)
        {
            if (!SweepSolid(solid, way, target, target.Centre - solid.Centre, out distance, out normal))
                return null;
        }
        else
        {
            foreach (var triangle in SurfaceSearch.Near(still, solid, way * length))
                if (
                    SweepSolid(
                        solid,
                        way,
                        triangle.SeenFrom(solid.Centre),
                        Vector3.Zero,
                        out float reached,
                        out var facing
                    )
                    && reached < distance
                    && IsWall(facing)
                )
                    (distance, normal) = (reached, facing);
            if (normal == Vector3.Zero)
                return null;
        }
        if (distance > length || !IsWall(normal))
            return null;
        normal = Vector3.Normalize(normal with { Y = 0 });
        return new Hit(still, solid.Centre + way * distance, normal, distance);
    }

    /// <summary>How far a solid goes along a way before it meets a target placed at <paramref name="at"/> from it.</summary>
    static bool SweepSolid<T>(
        in Solid moving,
        Vector3 way,
        in T target,
        Vector3 at,
        out float distance,
        out Vector3 normal
    )
        where T : ISupportMappable
    {
        bool isHit = NarrowPhase.Sweep(
            moving,
            target,
            JQuaternion.Identity,
            Solver.In(at),
            -way,
            out _,
            out _,
            out var inward,
            out distance
        );
        (distance, normal) = (distance / Solver.Scale, -(Vector3)inward);
        return isHit && distance > 0;
    }

    /// <summary>A face too steep to walk up, or one overhead: only its level part is a wall.</summary>
    static bool IsWall(Vector3 normal) =>
        normal.LengthSquared() > 0 && Math.Abs(Vector3.Normalize(normal).Y) < SteepestGround;
}
