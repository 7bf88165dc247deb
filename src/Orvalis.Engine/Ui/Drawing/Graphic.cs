namespace Orvalis.Engine.Ui;

/// <summary>
/// Anything that is drawn on a canvas. A plain graphic draws nothing, and serves as an unseen area that takes the
/// pointer.
/// </summary>
public class Graphic : Widget, IFadeable
{
    public Colour Colour { get; set; } = Colour.White;

    public float Alpha
    {
        get => Colour.A;
        set => Colour = Colour.WithAlpha(value);
    }

    /// <summary>0 for full colour, 1 for shades of grey.</summary>
    public float Greyness { get; set; }

    /// <summary>Whether the pointer finds the graphic; when off it passes through.</summary>
    public bool HitTestable { get; set; } = true;

    public virtual float PreferredWidth => 0;

    /// <summary>The height wanted at the present width.</summary>
    public virtual float PreferredHeight => 0;

    internal virtual float MinWidth => 0;

    /// <summary>Adds the graphic's quads, in its object's own space.</summary>
    protected internal virtual void Draw(DrawList list) { }

    protected override void OnEnable() => InvalidateLayout();

    protected override void OnDisable() => InvalidateLayout();

    internal Demand Measure(Axis axis) =>
        axis == Axis.Horizontal ? new(MinWidth, PreferredWidth) : new(0, PreferredHeight);
}
