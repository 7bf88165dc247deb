using Jitter2.Dynamics;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Orvalis.Engine.Physics;

/// <summary>World axes along or about which a body cannot move.</summary>
[Flags]
public enum Locks
{
    None = 0,
    MoveX = MotionAxes.LinearX,
    MoveY = MotionAxes.LinearY,
    MoveZ = MotionAxes.LinearZ,
    TurnX = MotionAxes.AngularX,
    TurnY = MotionAxes.AngularY,
    TurnZ = MotionAxes.AngularZ,
    Move = MoveX | MoveY | MoveZ,
    Turn = TurnX | TurnY | TurnZ,
}

/// <summary>Lets forces and contacts move its object. Its shape is that of the colliders on the object and below it.</summary>
public sealed partial class RigidBody : Component
{
    // In radians a second. Without a limit a small body, knocked hard, spins faster than a step can follow.
    const float FastestSpin = 7;

    static readonly Dictionary<SceneObject, RigidBody> ByObject = new(ReferenceEqualityComparer.Instance);

    [NotCopied]
    SolverBody? solved;

    /// <summary>The share of its velocity that it loses in a second.</summary>
    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;
    public float Friction { get; set; } = 0.4f;
    public bool UsesGravity { get; set; } = true;
    public Locks Locks { get; set; }

    /// <summary>
    /// Whether each step's move is followed against the colliders that stand still, so that no speed or squeeze
    /// carries the body through a wall: it stops at the wall and slides along it. Meant for upright walkers; ground
    /// that can be walked up is left to the contacts.
    /// </summary>
    public bool IsSwept { get; set; }

    /// <summary>A kinematic body goes only where its object is put, and pushes others aside. Becoming one stops it.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (value)
                Halt();
        }
    }

    [field: NotCopied]
    public Vector3 Velocity
    {
        get;
        set => field = IsSound(value) ? value : field;
    }

    /// <summary>In radians a second about the world's axes.</summary>
    [field: NotCopied]
    public Vector3 AngularVelocity
    {
        get;
        set => field = IsSound(value) ? value : field;
    }

    public Vector3 VelocityAt(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - WorldCentreOfMass);

    protected override void OnEnable()
    {
        solved = Solver.CreateBody(MotionType.Dynamic);
        ByObject[Owner] = this;
        PhysicsWorld.Add(this);
        isMassStale = true;
        JumpToObject();
    }

    protected override void OnDisable()
    {
        while (shapes.Count > 0)
            shapes[^1].Collider.LeaveSolver();
        solved?.World.Remove(solved);
        solved = null;
        ByObject.Remove(Owner);
        PhysicsWorld.Remove(this);
        Halt();
    }

    /// <summary>The nearest working body at or above an object.</summary>
    internal static RigidBody? Carrying(SceneObject? part)
    {
        for (; part is not null; part = part.Parent)
            if (ByObject.TryGetValue(part, out var body))
                return body;
        return null;
    }

    internal static void ForgetAll() => ByObject.Clear();

    internal void BeginStep(float seconds)
    {
        if (solved is null)
            return;
        FollowObject();
        if (isMassStale)
            SpreadMass(solved);
        if (IsKinematic)
            Halt();
        else
            Accelerate(seconds);
        Describe(solved);
    }

    internal void EndStep()
    {
        if (solved is null || IsKinematic)
            return;
        Velocity = Solver.Out(solved.Velocity);
        AngularVelocity = solved.AngularVelocity;
        var from = position;
        TakePlaceFrom(solved);
        if (IsSwept)
            KeepClearOfWalls(from);
    }

    [NotCopied]
    readonly List<Vector3> wallsMet = [];

    void KeepClearOfWalls(Vector3 from)
    {
        if (position == from || shapes.Count == 0)
            return;
        var end = PhysicsWorld.SweepAgainstStill(shapes, rotation, from, position, wallsMet);
        if (wallsMet.Count == 0)
            return;
        foreach (var normal in wallsMet)
            Velocity -= normal * Math.Min(0, Vector3.Dot(Velocity, normal));
        position = end;
        isSolverBehind = true;
        ShowAt(1);
    }

    void Accelerate(float seconds)
    {
        ApplyPushes();
        if (UsesGravity)
            Velocity += PhysicsWorld.Gravity * seconds;
        Velocity *= Math.Max(0, 1 - Drag * seconds) * FreeAxes(Locks.MoveX, Locks.MoveY, Locks.MoveZ);
        AngularVelocity *= Math.Max(0, 1 - AngularDrag * seconds) * FreeAxes(Locks.TurnX, Locks.TurnY, Locks.TurnZ);
        if (AngularVelocity.Length() > FastestSpin)
            AngularVelocity = Vector3.Normalize(AngularVelocity) * FastestSpin;
    }

    void Describe(SolverBody body)
    {
        var motion = IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.MotionType != motion)
            body.MotionType = motion;
        var allowed = MotionAxes.All & ~(MotionAxes)Locks;
        if (body.AllowedMotion != allowed)
            body.AllowedMotion = allowed;
        body.Friction = Friction;
        GivePlaceTo(body);
        body.Velocity = Solver.In(Velocity);
        body.AngularVelocity = AngularVelocity;
    }

    void Halt()
    {
        Velocity = AngularVelocity = Vector3.Zero;
        ForgetPushes();
    }

    Vector3 FreeAxes(Locks x, Locks y, Locks z) => new(Freedom(x), Freedom(y), Freedom(z));

    float Freedom(Locks axis) => (Locks & axis) == 0 ? 1 : 0;

    // One bad number would silently spread to everything the body touches.
    bool IsSound(Vector3 value)
    {
        bool isSound = float.IsFinite(value.X + value.Y + value.Z);
        if (!isSound)
            EngineLog.Error($"{Owner.Name} was given the impossible force or velocity {value}.");
        return isSound;
    }
}
