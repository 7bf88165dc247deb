namespace Orvalis.Engine.Ui;

/// <summary>Overrides the room that its object asks of a layout. A value left unset keeps what the object asks itself.</summary>
public sealed class LayoutElement : Widget
{
    /// <summary>Takes the object out of its parent's layout, so that it is placed by its own anchors.</summary>
    public bool IgnoresLayout
    {
        get;
        set => Change(ref field, value);
    }

    public float? MinWidth
    {
        get;
        set => Change(ref field, value);
    }
    public float? MinHeight
    {
        get;
        set => Change(ref field, value);
    }
    public float? PreferredWidth
    {
        get;
        set => Change(ref field, value);
    }
    public float? PreferredHeight
    {
        get;
        set => Change(ref field, value);
    }
    public float? FlexibleWidth
    {
        get;
        set => Change(ref field, value);
    }
    public float? FlexibleHeight
    {
        get;
        set => Change(ref field, value);
    }

    protected override void OnEnable() => InvalidateLayout();

    protected override void OnDisable() => InvalidateLayout();

    internal Demand Override(Demand own, Axis axis) =>
        axis == Axis.Horizontal
            ? new(MinWidth ?? own.Min, PreferredWidth ?? own.Preferred, FlexibleWidth ?? own.Flexible)
            : new(MinHeight ?? own.Min, PreferredHeight ?? own.Preferred, FlexibleHeight ?? own.Flexible);
}
