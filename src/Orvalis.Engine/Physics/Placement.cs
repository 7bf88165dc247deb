namespace Orvalis.Engine.Physics;

/// <summary>A position, rotation and scale taken from a scene object at one moment.</summary>
readonly record struct Placement(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static Placement Of(SceneObject thing) => new(thing.Position, thing.Rotation, thing.WorldScale);

    /// <summary>
    /// Where a part lies along the axes of an object above it, in world lengths. Built from local values alone, so
    /// it does not tremble with rounding as the whole moves about.
    /// </summary>
    public static Placement Within(SceneObject whole, SceneObject part)
    {
        if (part == whole || part.Parent is not { } parent)
            return new(Vector3.Zero, Quaternion.Identity, whole.WorldScale);
        var outer = Within(whole, parent);
        return new(outer.ToWorld(part.LocalPosition), outer.Rotation * part.LocalRotation, part.WorldScale);
    }

    public Vector3 ToWorld(Vector3 point) => Position + Vector3.Transform(point * Scale, Rotation);

    public Vector3 ToLocal(Vector3 point) => VectorToLocal(point - Position);

    public Vector3 VectorToLocal(Vector3 vector) => Vector3.Transform(vector, Quaternion.Conjugate(Rotation)) / Scale;

    public Triangle ToWorld(in Triangle triangle) => new(ToWorld(triangle.A), ToWorld(triangle.B), ToWorld(triangle.C));
}
