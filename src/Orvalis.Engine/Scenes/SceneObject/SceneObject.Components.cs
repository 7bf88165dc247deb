using System.Runtime.InteropServices;

namespace Orvalis.Engine.Scenes;

public sealed partial class SceneObject
{
    readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>For walking the components without allocating; none may be added or removed meanwhile.</summary>
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);

    /// <summary>The interface rectangle, if there is one, which must hear of every change of place.</summary>
    internal UiRect? Placement { get; set; }

    /// <summary>Attaches a component and returns it. On an active object it is set up and enabled before this returns.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        component.NotifyAttached();
        component.Settle();
        return component;
    }

    /// <summary>
    /// Starts at once every running component of this object and of those under it that still waits for its first
    /// frame, for a caller that needs what they put in place before the frame goes on.
    /// </summary>
    public void StartNow()
    {
        foreach (var component in components.ToList())
            if (component.IsRunning)
                component.RunStart();
        foreach (var child in Children.ToList())
            child.StartNow();
    }

    /// <summary>Attaches components and returns the object, for building trees.</summary>
    public SceneObject With(params ReadOnlySpan<Component> added)
    {
        foreach (var component in added)
            Add(component);
        return this;
    }

    /// <summary>The first component of a class or interface, which must be there.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T? Find<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Find<T>() ?? Add(new T());

    /// <summary>Looks on this object, then on its ancestors.</summary>
    public T? FindInParents<T>()
        where T : class => Find<T>() ?? parent?.FindInParents<T>();

    /// <summary>Looks on this object, then depth first below it.</summary>
    public T? FindInTree<T>(bool includeInactive = false)
        where T : class
    {
        if (Find<T>() is { } own)
            return own;
        foreach (var child in children)
            if ((includeInactive || child.active) && child.FindInTree<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public List<T> AllInTree<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectInTree(found, includeInactive);
        return found;
    }

    /// <summary>Appends to a list of the caller's, so that per-frame code need not allocate.</summary>
    public void CollectInTree<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                found.Add(match);
        foreach (var child in children)
            if (includeInactive || child.active)
                child.CollectInTree(found, includeInactive);
    }

    internal void CollectTagged(string tag, List<SceneObject> found)
    {
        if (!ActiveInHierarchy)
            return;
        if (Tag == tag)
            found.Add(this);
        foreach (var child in children)
            child.CollectTagged(tag, found);
    }

    internal void Remove(Component component) => components.Remove(component);
}
