namespace Orvalis.Engine.Ui;

/// <summary>A component that lives on a rectangle of the interface.</summary>
public abstract class Widget : Component
{
    UiRect? rect;

    public UiRect Rect => rect ?? Owner.Rect;

    protected override void OnAttached() => rect = Owner.Rect;

    /// <summary>Has the layout that this object is part of redone before the next drawing.</summary>
    protected void InvalidateLayout()
    {
        if (rect != null)
            LayoutPass.Invalidate(Owner);
    }

    /// <summary>Stores a value that the layout depends on.</summary>
    protected void Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;
        stored = value;
        InvalidateLayout();
    }

    /// <summary>The first component of a kind that is switched on, whether or not its object is active.</summary>
    internal static T? EnabledOn<T>(SceneObject owner)
        where T : Component
    {
        foreach (var component in owner.ComponentSpan)
            if (component is T { Enabled: true } found)
                return found;
        return null;
    }
}
