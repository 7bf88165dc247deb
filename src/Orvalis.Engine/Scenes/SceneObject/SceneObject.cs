namespace Orvalis.Engine.Scenes;

/// <summary>
/// A node of the scene graph: a name, a place, children and components. A new one is off stage, where no callback
/// runs, so a whole tree can be built and wired before <see cref="Stage.Add"/> or a parent brings it to life.
/// </summary>
public sealed partial class SceneObject : Entity
{
    // One stack for all activations under way, since callbacks switch further objects.
    static readonly List<Component> Affected = [];

    bool active = true;
    bool destroying;

    public SceneObject(string name, params ReadOnlySpan<SceneObject> children)
    {
        Name = name;
        foreach (var child in children)
            AddChild(child);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>0 to 31: the bit that cameras and casts test their masks against.</summary>
    public int Layer { get; set; }

    /// <summary>This object's own switch.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            RefreshActivity();
        }
    }

    /// <summary>On stage and switched on, with every ancestor.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Switches the object off and returns it, for building trees.</summary>
    public SceneObject Inactive()
    {
        Active = false;
        return this;
    }

    public void SetLayerOfTree(int layer)
    {
        Layer = layer;
        foreach (var child in children)
            child.SetLayerOfTree(layer);
    }

    public override void DestroyNow()
    {
        if (destroying)
            return;
        destroying = true;
        RefreshActivity();
        AnnounceDestruction();
        Detach();
        MarkDestroyed();
    }

    public override string ToString() => Name;

    /// <summary>Settles every flag of the tree first, so that a callback sees the final state and may change it again.</summary>
    internal void RefreshActivity()
    {
        int first = Affected.Count;
        Propagate(parent?.ActiveInHierarchy ?? rootOf is not null);
        CallbackOrder.Sort(Affected, first);
        try
        {
            Settle(Affected, first);
        }
        finally
        {
            Affected.RemoveRange(first, Affected.Count - first);
        }
    }

    /// <summary>Wakes the roots of a scene together, so that their components' order holds across all of them.</summary>
    internal static void WakeTogether(List<SceneObject> roots)
    {
        int first = Affected.Count;
        foreach (var root in roots)
            root.Propagate(parentActive: true);
        var components = Affected[first..];
        Affected.RemoveRange(first, components.Count);
        CallbackOrder.Sort(components, 0);
        Settle(components, 0);
    }

    static void Settle(List<Component> components, int first)
    {
        for (int i = first, end = components.Count; i < end; i++)
            components[i].Settle();
    }

    void Propagate(bool parentActive)
    {
        bool nowActive = parentActive && active && !destroying;
        if (nowActive == ActiveInHierarchy)
            return;
        ActiveInHierarchy = nowActive;
        foreach (var component in components)
        {
            if (!nowActive)
                component.StopAllRoutines();
            Affected.Add(component);
        }
        foreach (var child in children)
            child.Propagate(nowActive);
    }

    void AnnounceDestruction()
    {
        destroying = true;
        foreach (var component in components.ToArray())
            component.AnnounceDestruction();
        foreach (var child in children.ToArray())
            child.AnnounceDestruction();
    }

    void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var component in components)
            component.MarkDestroyed();
        foreach (var child in children)
            child.MarkDestroyed();
    }
}
