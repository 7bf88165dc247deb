/*
 * Stores an object's local position, rotation and scale, and works out its world matrix and
 * rotation only when they are read. Local setters end in InvalidatePose, which marks the object
 * and its descendants stale; world setters convert through the parent and then use the local ones.
 * Reading LocalToWorld or Rotation runs RefreshPose, which brings the ancestors up to date first.
 * A stale object must never have a fresh descendant, so a new parent calls for InvalidatePose too.
 */
namespace Orvalis.Engine.Scenes;

public sealed partial class SceneObject
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    /// <summary>
    /// This and worldRotation mean something only while poseIsStale is false; go through
    /// LocalToWorld and Rotation, which refresh them.
    /// </summary>
    Matrix4x4 localToWorld;
    Quaternion worldRotation;
    bool poseIsStale = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Placement?.AdoptOwnerPosition();
            InvalidatePose();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // Unit length lets the conjugate stand in for the inverse in PointToLocal and the
            // Rotation setter.
            localRotation = value.Normalised;
            InvalidatePose();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            InvalidatePose();
        }
    }

    public Vector3 Position
    {
        get => parent is null ? localPosition : LocalToWorld.Translation;
        set => LocalPosition = parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshPose();
            return worldRotation;
        }
        // World rotation is parent times local, so the parent's is undone on the left: 120 degrees
        // about y under a parent turned 90 about y gives a local 30.
        set => LocalRotation = parent is null ? value : Quaternion.Conjugate(parent.Rotation) * value;
    }

    /// <summary>Degrees about x, y and z, read back in 0..360.</summary>
    public Vector3 Euler
    {
        get => Rotation.Euler;
        set => Rotation = Quaternion.FromEuler(value);
    }

    public Vector3 LocalEuler
    {
        get => localRotation.Euler;
        set => LocalRotation = Quaternion.FromEuler(value);
    }

    /// <summary>Exact unless an ancestor is both stretched unevenly and turned against this object.</summary>
    public Vector3 WorldScale => parent is null ? localScale : parent.WorldScale * localScale;

    public Vector3 Forward => Rotation * Vector3.UnitZ;
    public Vector3 Right => Rotation * Vector3.UnitX;
    public Vector3 Up => Rotation * Vector3.UnitY;

    public Matrix4x4 LocalToWorld
    {
        get
        {
            RefreshPose();
            return localToWorld;
        }
    }

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 PointToLocal(Vector3 world)
    {
        // Works from the root down, undoing position, rotation and scale at each level. With
        // position 1 and scale 2 on x, a world x of 5 becomes (5 - 1) / 2 = 2.
        var inParent = parent?.PointToLocal(world) ?? world;
        return Unscale(Quaternion.Conjugate(localRotation) * (inParent - localPosition), localScale);
    }

    /// <summary>Directions are turned but not scaled.</summary>
    public Vector3 DirectionToWorld(Vector3 local) => Rotation * local;

    public Vector3 DirectionToLocal(Vector3 world) => Quaternion.Conjugate(Rotation) * world;

    /// <summary>Moves along the object's own axes, in world units.</summary>
    public void MoveLocally(Vector3 offset) => Position += Rotation * offset;

    /// <summary>Turns by Euler degrees about the world's axes.</summary>
    public void TurnInWorld(Vector3 degrees) => Rotation = Quaternion.FromEuler(degrees) * Rotation;

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    /// <summary>Points +z at the target; a target at the object's own position changes nothing.</summary>
    public void LookAt(Vector3 target, Vector3 up)
    {
        var direction = target - Position;
        if (direction != Vector3.Zero)
            Rotation = Quaternion.Looking(direction, up);
    }

    /// <summary>
    /// An axis scaled to zero has lost its value, so it gives 0 and keeps infinities and NaN out of
    /// the pose.
    /// </summary>
    static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        new(
            scale.X == 0 ? 0 : value.X / scale.X,
            scale.Y == 0 ? 0 : value.Y / scale.Y,
            scale.Z == 0 ? 0 : value.Z / scale.Z
        );

    /// <summary>
    /// Runs once the new parent is in place, since the setters convert through it. A world scale of
    /// 6 under a parent scaled by 3 becomes a local 2.
    /// </summary>
    void KeepWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        LocalScale = parent is null ? scale : Unscale(scale, parent.WorldScale);
    }

    // Below a stale object everything is stale already, so moving a big tree many times a frame costs one walk.
    void InvalidatePose()
    {
        if (poseIsStale)
            return;
        poseIsStale = true;
        foreach (var child in children)
            child.InvalidatePose();
    }

    void RefreshPose()
    {
        if (!poseIsStale)
            return;
        // Scale comes first, so it acts along the object's own axes; the translation is set
        // afterwards and is neither scaled nor turned.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        local.Translation = localPosition;
        // Must come before the next line: parent.LocalToWorld refreshes the parent, whose
        // worldRotation field is then read directly. Matrices put the local part on the left,
        // quaternions on the right.
        localToWorld = parent is null ? local : local * parent.LocalToWorld;
        worldRotation = parent is null ? localRotation : parent.worldRotation * localRotation;
        poseIsStale = false;
    }
}
