namespace Orvalis.Engine.Scenes;

public sealed partial class SceneObject
{
    /// <summary>A deep copy on stage with this object's local pose, under a parent or as a root of the active scene.</summary>
    public SceneObject Copy(SceneObject? parent = null) => Enter(CopyOffStage(), parent);

    /// <summary>A deep copy on stage that already stands at this world pose when it is set up.</summary>
    public SceneObject Copy(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = CopyOffStage();
        copy.LocalPosition = parent?.PointToLocal(position) ?? position;
        copy.LocalRotation = parent is null ? rotation : Quaternion.Conjugate(parent.Rotation) * rotation;
        Enter(copy, parent);
        // An interface rectangle has just been hung from its anchors instead.
        if (copy.Placement != null)
            copy.Position = position;
        return copy;
    }

    /// <summary>A deep copy on which no callback has run.</summary>
    public SceneObject CopyOffStage()
    {
        // Ships and balls are copied mid-battle, so the copier's tables are kept for the next copy.
        var copier = spareCopier ?? new DeepCopier();
        spareCopier = null;
        var copy = CopyShape(copier);
        copy.Name += "(Clone)";
        copier.FillComponents();
        copier.Clear();
        spareCopier = copier;
        return copy;
    }

    [ThreadStatic]
    static DeepCopier? spareCopier;

    static SceneObject Enter(SceneObject copy, SceneObject? parent) =>
        parent == null ? Stage.Add(copy) : parent.AddChild(copy);

    SceneObject CopyShape(DeepCopier copier)
    {
        var copy = new SceneObject(Name)
        {
            Tag = Tag,
            Layer = Layer,
            active = active,
            localPosition = localPosition,
            localRotation = localRotation,
            localScale = localScale,
        };
        copier.Pair(this, copy);
        foreach (var component in components)
            copy.components.Add(copier.Blank(component));
        copy.Placement = (UiRect?)copier.Translate(Placement);
        foreach (var child in children)
        {
            var childCopy = child.CopyShape(copier);
            childCopy.parent = copy;
            copy.children.Add(childCopy);
        }
        return copy;
    }
}
