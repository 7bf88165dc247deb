namespace Orvalis.Engine.Scenes;

public sealed partial class SceneObject
{
    readonly List<SceneObject> children = [];
    SceneObject? parent;
    Scene? rootOf;

    /// <summary>Setting this keeps the object where it is in the world.</summary>
    public SceneObject? Parent
    {
        get => parent;
        set => SetParent(value, keepWorldPose: true);
    }

    /// <summary>In stable order. Enumerating this allocates; per-frame code uses <see cref="Child"/>.</summary>
    public IReadOnlyList<SceneObject> Children => children;
    public int ChildCount => children.Count;
    public SceneObject Root => parent?.Root ?? this;

    /// <summary>None while the object is off stage.</summary>
    public Scene? Scene => Root.rootOf;

    /// <summary>The names from the root down, joined by slashes.</summary>
    public string Path => parent is null ? Name : $"{parent.Path}/{Name}";

    /// <summary>The place among its siblings; an index past the end means last.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            parent?.NotifyChildrenChanged();
        }
    }

    List<SceneObject>? Siblings => parent?.children ?? rootOf?.RootList;

    public SceneObject Child(int index) => children[index];

    /// <summary>Appends a child, which keeps its local pose, and returns the child.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    /// <summary>Appends a new, empty child.</summary>
    public SceneObject AddChild(string name, Vector3 localPosition = default) =>
        AddChild(new SceneObject(name) { LocalPosition = localPosition });

    /// <summary>Without a parent the object becomes a root of the scene that it was in.</summary>
    public void SetParent(SceneObject? newParent, bool keepWorldPose)
    {
        if (ReferenceEquals(newParent, parent) || destroying)
            return;
        if (newParent is not null && newParent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot go under {newParent.Path}, which is part of it.");

        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        var scene = Scene;
        Detach();
        Attach(newParent, newParent is null ? scene : null);
        if (keepWorldPose)
            KeepWorldPose(position, rotation, scale);
        Placement?.Rehang(keepWorldPose);

        for (int i = 0; i < components.Count; i++)
            components[i].NotifyParentChanged();
        RefreshActivity();
        newParent?.NotifyChildrenChanged();
    }

    /// <summary>True for the object itself and for all its descendants.</summary>
    public bool IsWithin(SceneObject ancestor) =>
        ReferenceEquals(this, ancestor) || (parent?.IsWithin(ancestor) ?? false);

    /// <summary>A child by name, or a deeper one by a path of names; inactive ones too.</summary>
    public SceneObject? FindChild(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
            if (name.SequenceEqual(child.Name))
                return slash < 0 ? child : child.FindChild(path[(slash + 1)..]);
        return null;
    }

    /// <summary>This object and all below it, parents before children, inactive ones too.</summary>
    public IEnumerable<SceneObject> Tree()
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (int i = next.children.Count - 1; i >= 0; i--)
                pending.Push(next.children[i]);
        }
    }

    /// <summary>Makes this a root of a scene without waking it.</summary>
    internal void MoveTo(Scene scene)
    {
        Detach();
        Attach(null, scene);
    }

    void Attach(SceneObject? newParent, Scene? scene)
    {
        parent = newParent;
        rootOf = scene;
        Siblings?.Add(this);
        InvalidatePose();
    }

    void Detach()
    {
        var oldParent = parent;
        Siblings?.Remove(this);
        parent = null;
        rootOf = null;
        oldParent?.NotifyChildrenChanged();
    }

    void NotifyChildrenChanged()
    {
        for (int i = 0; i < components.Count; i++)
            components[i].NotifyChildrenChanged();
    }
}
