namespace Orvalis.Engine.Scenes;

/// <summary>A loaded set of root objects, which go when it is unloaded.</summary>
public sealed class Scene(string name)
{
    /// <summary>The index of scenes that are loaded by name only.</summary>
    public const int NoIndex = -1;

    public string Name => name;
    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    public override string ToString() => name;
}
