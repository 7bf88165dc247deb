namespace Orvalis.Engine.Scenes;

/// <summary>An object tree that stays off stage and is only ever copied. It is built on first use.</summary>
public sealed class Template(Func<SceneObject> build)
{
    public SceneObject Root => field ??= build();

    /// <inheritdoc cref="SceneObject.Copy(SceneObject?)"/>
    public SceneObject Copy(SceneObject? parent = null) => Root.Copy(parent);

    /// <inheritdoc cref="SceneObject.Copy(Vector3, Quaternion, SceneObject?)"/>
    public SceneObject Copy(Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        Root.Copy(position, rotation, parent);
}
