using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Orvalis.Engine.Physics;

/// <summary>A collider as the solver sees it.</summary>
sealed class ColliderShape(Collider collider) : RigidBodyShape
{
    public Collider Collider => collider;

    /// <summary>Along the axes of its body, measured from the body's object.</summary>
    public Solid Solid { get; set; }

    /// <summary>The solver turns a body about its origin, so shapes are moved to put the centre of mass there.</summary>
    public Vector3 CentreOfMass { get; set; }

    /// <summary>Joins a body, or tells it that the shape has changed.</summary>
    public void FixTo(SolverBody body)
    {
        if (RigidBody is null)
            body.AddShape(this, MassInertiaUpdateMode.Preserve);
        else
            body.World.DynamicTree.Update(this);
    }

    public override void SupportMap(in JVector direction, out JVector result)
    {
        Solid.SupportMap(direction, out result);
        result += Solver.In(Solid.Centre - CentreOfMass);
    }

    public override void GetCenter(out JVector point) => point = Solver.In(Solid.Centre - CentreOfMass);

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var centre = position + Solver.In(Vector3.Transform(Solid.Centre - CentreOfMass, orientation));
        var reach = Solver.In(Solid.ReachWhenTurned((Quaternion)orientation * Solid.Rotation));
        box = new JBoundingBox(centre - reach, centre + reach);
    }
}
