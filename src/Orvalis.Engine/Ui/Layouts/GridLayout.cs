/*
 * Divides its items into columns and rows and sets each at its cell, one axis at a time. The base
 * class gathers the items and stores what MeasureItems returns; Arrange then places them along
 * that axis. Columns and rows are worked out afresh at each call, and a flexible grid reads its
 * width for them, so the width must be settled before heights are measured.
 */
namespace Orvalis.Engine.Ui;

public enum GridConstraint
{
    /// <summary>As many columns as the width holds.</summary>
    Flexible,
    FixedColumns,

    /// <summary>Fills column by column, and grows to the right.</summary>
    FixedRows,
}

/// <summary>Puts its children in equal cells, from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>
    /// Keeps a width that holds a whole number of cells from losing a column to rounding.
    /// </summary>
    const float RoundingSlack = 0.001f;

    public Vector2 CellSize
    {
        get;
        set => Change(ref field, value);
    } = new(100);
    public Vector2 Spacing
    {
        get;
        set => Change(ref field, value);
    }
    public GridConstraint Constraint
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The number of columns or rows, when one of them is fixed.</summary>
    public int ConstraintCount
    {
        get;
        set => Change(ref field, Math.Max(value, 1));
    } = 2;

    int Columns =>
        Constraint switch
        {
            GridConstraint.FixedColumns => ConstraintCount,
            GridConstraint.FixedRows => LinesOf(ConstraintCount),
            _ => Math.Max(1, (int)((Room(Axis.Horizontal) + Spacing.X + RoundingSlack) / (CellSize.X + Spacing.X))),
        };

    int Rows => Constraint == GridConstraint.FixedRows ? ConstraintCount : LinesOf(Columns);

    protected override Demand MeasureItems(Axis axis)
    {
        // The column count would depend on the width being asked for, so a roughly square block is
        // preferred instead: 10 items ask for 4 columns.
        if (axis == Axis.Horizontal && Constraint == GridConstraint.Flexible)
            return new Demand(CellSize.X, Span((int)MathF.Ceiling(MathF.Sqrt(Items.Count)), axis));
        var span = Span(axis == Axis.Horizontal ? Columns : Rows, axis);
        return new Demand(span, span);
    }

    protected internal override void Arrange(Axis axis)
    {
        var (columns, rows) = (Columns, Rows);
        // Aligns only the cells in use: 2 items in 5 columns are centred as 2.
        var start = StartOf(Span(Math.Min(axis == Axis.Horizontal ? columns : rows, Items.Count), axis), axis);
        var cell = CellSize[(int)axis];
        for (var i = 0; i < Items.Count; i++)
        {
            var (column, row) =
                Constraint == GridConstraint.FixedRows ? (i / rows, i % rows) : (i % columns, i / columns);
            var line = axis == Axis.Horizontal ? column : row;
            Items[i].PlaceFromTopLeft(axis, start + line * (cell + Spacing[(int)axis]), cell);
        }
    }

    /// <summary>
    /// Rounds up: 7 items at 3 per line give (7 + 2) / 3 = 3 lines, and no items give none.
    /// </summary>
    int LinesOf(int perLine) => (Items.Count + perLine - 1) / perLine;

    float Span(int cells, Axis axis) => cells == 0 ? 0 : cells * CellSize[(int)axis] + (cells - 1) * Spacing[(int)axis];
}
