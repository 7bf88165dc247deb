using Jitter2.Dynamics;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Orvalis.Engine.Physics;

/// <summary>
/// A shape that casts find and bodies run into. It is part of the nearest <see cref="RigidBody"/> at or above its
/// object; without one it is an immovable obstacle. It may be moved, scaled, resized and switched at any time.
/// </summary>
public abstract class Collider : Component
{
    [NotCopied]
    ColliderShape? shape;

    [NotCopied]
    SolverBody? obstacle;

    [NotCopied]
    SceneObject? knownParent;

    /// <summary>A trigger stops nothing; it tells <see cref="ITriggerListener"/>s what comes and goes.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The body that this collider is part of, if any.</summary>
    public RigidBody? Body => RigidBody.Carrying(Owner);

    /// <summary>The box round it, along the world's axes.</summary>
    public Bounds Bounds
    {
        get
        {
            var solid = WorldSolid;
            return Bounds.Around(solid.Centre, solid.Reach * 2);
        }
    }

    /// <summary>Whether a ball touches this collider where it stands now, whether or not it is switched on.</summary>
    public bool Touches(Vector3 centre, float radius) => PhysicsWorld.Overlaps(this, Solid.Sphere(centre, radius));

    /// <summary>Where it is now. For a surface this is the box round the triangles.</summary>
    internal Solid WorldSolid => SolidAt(Placement.Of(Owner));

    internal virtual CollisionSurface? Surface => null;

    /// <summary>An obstacle of no body, which the solver holds where it stands.</summary>
    internal bool IsStill => obstacle is not null;

    /// <summary>Where it was when the solver was last told.</summary>
    [field: NotCopied]
    internal Solid SolvedSolid { get; private set; }

    /// <summary>The body it was part of when the solver was last told.</summary>
    [field: NotCopied]
    internal RigidBody? SolvedBody { get; private set; }

    /// <summary>Its shape about its object's origin, with the object's scale worked in.</summary>
    private protected abstract Solid Scaled(Vector3 scale);

    private protected static float Largest(Vector3 scale) =>
        Math.Max(Math.Abs(scale.X), Math.Max(Math.Abs(scale.Y), Math.Abs(scale.Z)));

    protected override void OnEnable() => PhysicsWorld.Colliders.Add(this);

    protected override void OnDisable()
    {
        PhysicsWorld.Colliders.Remove(this);
        LeaveSolver();
    }

    internal void UpdateSolver(bool bodiesChanged)
    {
        var solid = WorldSolid;
        bool isCurrent = solid == SolvedSolid && ReferenceEquals(knownParent, Owner.Parent);
        if (isCurrent && !bodiesChanged && IsTrigger == (shape is null))
            return;

        var body = Body;
        if (IsTrigger || !ReferenceEquals(body, SolvedBody))
            LeaveSolver();
        (SolvedSolid, SolvedBody, knownParent) = (solid, body, Owner.Parent);
        if (IsTrigger)
            return;

        shape ??= new ColliderShape(this);
        if (body is not null)
            body.Hold(shape, SolidAt(Placement.Within(body.Owner, Owner)));
        else
            StandAlone(shape, solid);
    }

    internal void LeaveSolver()
    {
        if (obstacle is not null)
            Solver.World.Remove(obstacle);
        else if (shape is not null)
            SolvedBody?.Release(shape);
        (shape, obstacle, SolvedBody, SolvedSolid) = (null, null, null, default);
    }

    void StandAlone(ColliderShape shape, Solid solid)
    {
        obstacle ??= Solver.CreateBody(MotionType.Static);
        shape.Solid = solid with { Centre = Vector3.Zero };
        obstacle.Position = Solver.In(solid.Centre);
        shape.FixTo(obstacle);
    }

    Solid SolidAt(in Placement place)
    {
        var solid = Scaled(place.Scale);
        var centre = place.Position + Vector3.Transform(solid.Centre, place.Rotation);
        return solid with { Centre = centre, Rotation = place.Rotation };
    }
}
