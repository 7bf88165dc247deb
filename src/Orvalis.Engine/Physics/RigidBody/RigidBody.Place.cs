using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Orvalis.Engine.Physics;

// Physics steps and frames do not keep time with each other, so between steps the object is shown part of the way
// from where the body was to where it is. If the object is found anywhere else, someone has moved it.
public sealed partial class RigidBody
{
    const float PositionTolerance = 1e-6f;

    Vector3 position;
    Vector3 previousPosition;
    Vector3 shownPosition;
    Quaternion rotation = Quaternion.Identity;
    Quaternion previousRotation = Quaternion.Identity;
    Quaternion shownRotation = Quaternion.Identity;
    bool isSolverBehind;

    /// <summary>Where the last physics step left it. Setting this, or moving the object, teleports the body.</summary>
    public Vector3 Position
    {
        get
        {
            FollowObject();
            return position;
        }
        set
        {
            FollowObject();
            Owner.Position = position = previousPosition = value;
            shownPosition = Owner.Position;
            isSolverBehind = true;
        }
    }

    public Quaternion Rotation
    {
        get
        {
            FollowObject();
            return rotation;
        }
        set => Owner.Rotation = value;
    }

    internal void FollowObject()
    {
        if (solved is null || IsKinematic)
        {
            JumpToObject();
            return;
        }
        if (Owner.Position != shownPosition)
            FollowPosition(Owner.Position);
        if (Owner.Rotation != shownRotation)
        {
            rotation = previousRotation = shownRotation = Owner.Rotation;
            isSolverBehind = true;
        }
    }

    internal void ShowAt(float share)
    {
        if (IsKinematic)
            return;
        bool isBetweenSteps = share < 1;
        var place = isBetweenSteps ? previousPosition + (position - previousPosition) * share : position;
        var turn = isBetweenSteps ? Quaternion.Lerp(previousRotation, rotation, share) : rotation;
        if (place != shownPosition)
            Owner.Position = place;
        if (turn != shownRotation && (Locks & Locks.Turn) != Locks.Turn)
            Owner.Rotation = turn;
        (shownPosition, shownRotation) = (Owner.Position, Owner.Rotation);
    }

    // Axis by axis, so that setting a walker on the ground every frame does not rob him of his stride.
    void FollowPosition(Vector3 moved)
    {
        for (int axis = 0; axis < 3; axis++)
            if (Math.Abs(moved[axis] - shownPosition[axis]) > PositionTolerance * (1 + Math.Abs(moved[axis])))
                position[axis] = previousPosition[axis] = moved[axis];
        shownPosition = moved;
        isSolverBehind = true;
    }

    void JumpToObject()
    {
        isSolverBehind |= position != Owner.Position || rotation != Owner.Rotation;
        position = previousPosition = shownPosition = Owner.Position;
        rotation = previousRotation = shownRotation = Owner.Rotation;
    }

    void GivePlaceTo(SolverBody body)
    {
        if (!isSolverBehind)
            return;
        body.Orientation = Quaternion.Normalize(rotation);
        body.Position = Solver.In(position + Vector3.Transform(CentreOfMass, rotation));
        isSolverBehind = false;
    }

    void TakePlaceFrom(SolverBody body)
    {
        (previousPosition, previousRotation) = (position, rotation);
        rotation = body.Orientation;
        position = Solver.Out(body.Position) - Vector3.Transform(CentreOfMass, rotation);
        ShowAt(1);
    }
}
