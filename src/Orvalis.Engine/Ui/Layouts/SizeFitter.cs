namespace Orvalis.Engine.Ui;

/// <summary>Gives its rectangle the size that its text, picture or layout prefers.</summary>
public sealed class SizeFitter : Widget
{
    public bool FitsWidth
    {
        get;
        set => Change(ref field, value);
    }
    public bool FitsHeight
    {
        get;
        set => Change(ref field, value);
    }

    protected override void OnEnable() => InvalidateLayout();

    internal void Fit(Axis axis)
    {
        if (axis == Axis.Horizontal ? FitsWidth : FitsHeight)
            Rect.SetLength(axis, LayoutPass.Measure(Owner, axis).Preferred);
    }
}
