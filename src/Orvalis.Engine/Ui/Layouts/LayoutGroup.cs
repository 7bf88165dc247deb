namespace Orvalis.Engine.Ui;

/// <summary>Places the active children of its object, in their order.</summary>
public abstract class LayoutGroup : Widget
{
    [NotCopied]
    readonly List<UiRect> items = [];
    Demand width;
    Demand height;

    public Padding Padding
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the children gather when they do not fill the rectangle.</summary>
    public Alignment Alignment
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The width that the children and the padding asked for when they were last laid out.</summary>
    public float PreferredWidth => width.Preferred;

    /// <summary>The height that the children and the padding asked for when they were last laid out.</summary>
    public float PreferredHeight => height.Preferred;

    protected List<UiRect> Items => items;

    public Demand Measure(Axis axis) => axis == Axis.Horizontal ? width : height;

    protected override void OnEnable() => InvalidateLayout();

    protected override void OnDisable() => InvalidateLayout();

    protected override void OnChildrenChanged() => InvalidateLayout();

    protected abstract Demand MeasureItems(Axis axis);

    protected internal abstract void Arrange(Axis axis);

    internal void Remeasure(Axis axis)
    {
        GatherItems();
        var inner = MeasureItems(axis);
        var padding = Padding.Along(axis);
        (axis == Axis.Horizontal ? ref width : ref height) = inner with
        {
            Min = inner.Min + padding,
            Preferred = inner.Preferred + padding,
        };
    }

    /// <summary>The length inside the padding.</summary>
    protected float Room(Axis axis) => Rect.Length(axis) - Padding.Along(axis);

    /// <summary>How far from the left or top edge something of this length starts.</summary>
    protected float StartOf(float length, Axis axis) =>
        Padding.Before(axis) + (Room(axis) - length) * Alignment.Lead(axis);

    void GatherItems()
    {
        items.Clear();
        for (var i = 0; i < Owner.ChildCount; i++)
        {
            var child = Owner.Child(i);
            if (child.Active && child.Placement is { } rect && !LayoutPass.IsIgnored(child))
                items.Add(rect);
        }
    }
}
