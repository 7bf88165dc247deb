namespace Orvalis.Content.Ships;

/// <summary>Where a piece of a ship sits, in the ship's own space.</summary>
public readonly record struct PiecePose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public PiecePose(Vector3 position, Quaternion rotation)
        : this(position, rotation, Vector3.One) { }

    public Matrix4x4 Matrix =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);

    public void ApplyTo(SceneObject target)
    {
        target.LocalPosition = Position;
        target.LocalRotation = Rotation;
        target.LocalScale = Scale;
    }
}
