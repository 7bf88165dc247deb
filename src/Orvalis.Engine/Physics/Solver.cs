using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Orvalis.Engine.Physics;

/// <summary>The Jitter world, which resolves contacts and moves bodies on. Forces, gravity and drag are ours.</summary>
static class Solver
{
    /// <summary>
    /// Jitter lets bodies sink 0.01 into each other, which is nearly the whole radius of a person, so everything is
    /// made larger for it. A power of two goes there and back without rounding.
    /// </summary>
    public const float Scale = 16;

    static World? world;

    public static World World => world ??= CreateWorld();

    public static JVector In(Vector3 length) => length * Scale;

    public static Vector3 Out(JVector length) => (Vector3)length / Scale;

    public static SolverBody CreateBody(MotionType motion)
    {
        var body = World.CreateRigidBody();
        body.MotionType = motion;
        body.DeactivationTime = TimeSpan.MaxValue;
        body.AffectedByGravity = false;
        body.Damping = (0, 0);
        // Of two bodies the rougher decides, and that should be the moving one.
        body.Friction = 0;
        return body;
    }

    public static void Reset()
    {
        world?.Dispose();
        world = null;
    }

    static World CreateWorld()
    {
        var filter = new PairFilter();
        return new World
        {
            SolveMode = SolveMode.Deterministic,
            BroadPhaseFilter = filter,
            NarrowPhaseFilter = filter,
        };
    }

    /// <summary>Lets only pairs with a moving body meet, finds the contacts with surfaces, notes every touch.</summary>
    sealed class PairFilter : IBroadPhaseFilter, INarrowPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            var (a, b) = ((ColliderShape)proxyA, (ColliderShape)proxyB);
            if (!(IsDynamic(a) || IsDynamic(b)))
                return false;
            if (a.Collider.Surface is null && b.Collider.Surface is null)
                return true;

            if (ShouldBeSolid(a, b))
                TouchSurface(a, b);
            else
                TouchSurface(b, a);
            return false;
        }

        public bool Filter(
            RigidBodyShape shapeA,
            RigidBodyShape shapeB,
            ref JVector pointA,
            ref JVector pointB,
            ref JVector normal,
            ref float penetration
        )
        {
            Contacts.Note((ColliderShape)shapeA, (ColliderShape)shapeB, Out(pointA), normal);
            return true;
        }

        static bool IsDynamic(ColliderShape shape) => shape.RigidBody?.MotionType == MotionType.Dynamic;

        static bool ShouldBeSolid(ColliderShape shape, ColliderShape other)
        {
            if (shape.Collider.Surface is null || other.Collider.Surface is null)
                return shape.Collider.Surface is null;
            return IsDynamic(shape) == IsDynamic(other) ? shape.ShapeId < other.ShapeId : IsDynamic(shape);
        }

        static void TouchSurface(ColliderShape mover, ColliderShape ground)
        {
            if (mover.RigidBody is not { } moverBody || ground.RigidBody is not { } groundBody)
                return;
            var solid = mover.Collider.SolvedSolid;
            foreach (var triangle in SurfaceSearch.Near(ground.Collider, solid, sweep: Vector3.Zero))
            {
                if (!triangle.Touches(solid, out var point, out var normal, out float depth))
                    continue;
                var deepest = In(point + normal * depth);
                World.RegisterContact(mover.ShapeId, ground.ShapeId, moverBody, groundBody, deepest, In(point), normal);
                Contacts.Note(mover, ground, point, normal);
            }
        }
    }
}
