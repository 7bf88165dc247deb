namespace Orvalis.Engine.Ui;

/// <summary>Lines its children up from left to right.</summary>
public sealed class RowLayout() : LineLayout(Axis.Horizontal);

/// <summary>Stacks its children from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(Axis.Vertical);

/// <summary>
/// A row or a column. Children get their preferred lengths, shrink towards their minimums when room is short, and
/// share spare room by their flexibility.
/// </summary>
public abstract class LineLayout(Axis direction) : LayoutGroup
{
    public float Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>When off, the children keep the widths that they have.</summary>
    public bool SetsWidths
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>When off, the children keep the heights that they have.</summary>
    public bool SetsHeights
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Every child takes a share of the spare width, unless its layout element says that it has no flexibility.</summary>
    public bool ExpandsWidths
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Every child takes a share of the spare height, unless its layout element says that it has no flexibility.</summary>
    public bool ExpandsHeights
    {
        get;
        set => Change(ref field, value);
    }

    protected override Demand MeasureItems(Axis axis)
    {
        var total = Vector3.Zero;
        foreach (var item in Items)
        {
            var (min, preferred, flexible) = DemandOf(item, axis);
            var demand = new Vector3(min, preferred, flexible);
            total = axis == direction ? total + demand : Vector3.Max(total, demand);
        }
        var gaps = axis == direction ? Spacing * Math.Max(Items.Count - 1, 0) : 0;
        return new Demand(total.X + gaps, total.Y + gaps, total.Z);
    }

    protected internal override void Arrange(Axis axis)
    {
        if (axis == direction)
            ArrangeAlong(axis);
        else
            ArrangeAcross(axis);
    }

    void ArrangeAlong(Axis axis)
    {
        var total = Measure(axis);
        var length = Rect.Length(axis);
        var spare = length - total.Preferred;
        var share = spare > 0 && total.Flexible > 0 ? spare / total.Flexible : 0;
        var comfort = spare >= 0 ? 1 : Maths.InverseLerp(total.Min, total.Preferred, length);
        var position = Padding.Before(axis) + (spare > 0 && share == 0 ? spare * Alignment.Lead(axis) : 0);
        foreach (var item in Items)
        {
            var demand = DemandOf(item, axis);
            var cell = float.Lerp(demand.Min, demand.Preferred, comfort) + demand.Flexible * share;
            PlaceInCell(item, axis, position, cell);
            position += cell + Spacing;
        }
    }

    void ArrangeAcross(Axis axis)
    {
        var room = Room(axis);
        foreach (var item in Items)
        {
            var demand = DemandOf(item, axis);
            var cell = MathF.Max(demand.Min, demand.Flexible > 0 ? room : MathF.Min(room, demand.Preferred));
            PlaceInCell(item, axis, StartOf(cell, axis), cell);
        }
    }

    void PlaceInCell(UiRect item, Axis axis, float start, float cell)
    {
        var length = SetsLengths(axis) ? cell : item.Length(axis);
        item.PlaceFromTopLeft(axis, start + (cell - length) * Alignment.Lead(axis), length);
    }

    static bool IsRigid(UiRect item, Axis axis) =>
        EnabledOn<LayoutElement>(item.Owner) is { } element
        && (axis == Axis.Horizontal ? element.FlexibleWidth : element.FlexibleHeight) == 0;

    Demand DemandOf(UiRect item, Axis axis)
    {
        var demand = SetsLengths(axis)
            ? LayoutPass.Measure(item.Owner, axis)
            : new Demand(item.Length(axis), item.Length(axis));
        var expands = axis == Axis.Horizontal ? ExpandsWidths : ExpandsHeights;
        return expands && !IsRigid(item, axis) ? demand with { Flexible = MathF.Max(demand.Flexible, 1) } : demand;
    }

    bool SetsLengths(Axis axis) => axis == Axis.Horizontal ? SetsWidths : SetsHeights;
}
