using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Orvalis.Engine.Physics;

public sealed partial class RigidBody
{
    [NotCopied]
    readonly List<ColliderShape> shapes = [];

    Vector3? chosenCentre;
    Vector3 centreOfShapes;

    // About the body's own axes. A body keeps the last values when its colliders are switched off.
    Vector3 inertiaPerMass = Vector3.One;

    [NotCopied]
    bool isMassStale;

    public float Mass
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            field = value;
            isMassStale = true;
        }
    } = 1;

    /// <summary>Along the object's axes, in world lengths. Until it is set it is the middle of the colliders.</summary>
    public Vector3 CentreOfMass
    {
        get => chosenCentre ?? centreOfShapes;
        set
        {
            chosenCentre = value;
            isMassStale = true;
        }
    }

    public Vector3 WorldCentreOfMass => Owner.Position + Vector3.Transform(CentreOfMass, Owner.Rotation);

    /// <summary>Takes a collider's shape into the body, or notes that it has moved there.</summary>
    internal void Hold(ColliderShape shape, in Solid solid)
    {
        if (!shapes.Contains(shape))
            shapes.Add(shape);
        else if (shape.Solid == solid)
            return;
        shape.Solid = solid;
        isMassStale = true;
    }

    internal void Release(ColliderShape shape)
    {
        shapes.Remove(shape);
        shape.RigidBody?.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        isMassStale = true;
    }

    void SpreadMass(SolverBody body)
    {
        Weigh();
        var inertia = inertiaPerMass * Mass * Solver.Scale * Solver.Scale;
        body.SetMassInertia(JSymmetricMatrix.CreateScale(inertia), Mass);
        foreach (var shape in shapes)
        {
            shape.CentreOfMass = CentreOfMass;
            shape.FixTo(body);
        }
        isMassStale = false;
        isSolverBehind = true;
    }

    void Weigh()
    {
        var (bulk, moment) = (0f, Vector3.Zero);
        foreach (var shape in shapes)
            (bulk, moment) = (bulk + shape.Solid.Bulk, moment + shape.Solid.Centre * shape.Solid.Bulk);
        if (bulk <= 0)
            return;
        centreOfShapes = moment / bulk;

        var spread = Vector3.Zero;
        foreach (var shape in shapes)
        {
            var arm = shape.Solid.Centre - centreOfShapes;
            spread += (shape.Solid.Spread + arm * arm) * (shape.Solid.Bulk / bulk);
        }
        inertiaPerMass = new Vector3(spread.Y + spread.Z, spread.X + spread.Z, spread.X + spread.Y);
    }
}
