namespace Orvalis.Content.Theming;

/// <summary>
/// Arranges themed parts. A part is an object or any component on it. Left to itself, every arrangement is just large
/// enough for what it holds; <see cref="Placing"/> gives it a size and a place.
/// </summary>
public static class Layout
{
    /// <summary>The usual distance between neighbours.</summary>
    public const float Spacing = 8;

    /// <summary>From top to bottom. Parts fill the width, and those of a fixed width are centred.</summary>
    public static SceneObject Column(params ReadOnlySpan<Entity> parts) => Stack(new SceneObject("Column"), parts);

    /// <summary>From left to right, each part at its own size and centred on the row's height.</summary>
    public static SceneObject Row(params ReadOnlySpan<Entity> parts) =>
        Arrange(new SceneObject("Row"), new RowLayout { Spacing = Spacing, Alignment = Alignment.Left }, parts);

    /// <summary>A row whose parts gather in the middle: the buttons at the foot of a window.</summary>
    public static SceneObject CentredRow(params ReadOnlySpan<Entity> parts) => Row(parts).Aligned(Alignment.Centre);

    /// <summary>A row of parts of one width that together fill it.</summary>
    public static SceneObject EqualRow(params ReadOnlySpan<Entity> parts)
    {
        foreach (var part in parts)
            part.FillWidth().Element.PreferredWidth = 0;
        return Row(parts);
    }

    /// <summary>Cells of one size, as many to a row as fit unless <paramref name="columns"/> says how many.</summary>
    public static SceneObject Grid(
        float cellWidth,
        float cellHeight,
        int? columns = null,
        params ReadOnlySpan<Entity> parts
    )
    {
        var grid = new GridLayout { CellSize = new(cellWidth, cellHeight), Spacing = new(Spacing) };
        if (columns is { } count)
            (grid.Constraint, grid.ConstraintCount) = (GridConstraint.FixedColumns, count);
        return Arrange(new SceneObject("Grid"), grid, parts);
    }

    /// <summary>An unseen rectangle as large as its parent, whose parts are placed by their own anchors.</summary>
    public static SceneObject Area(string name, params ReadOnlySpan<Entity> parts)
    {
        var area = new SceneObject(name);
        area.Rect.Stretch();
        return area.Holding(parts);
    }

    /// <summary>Fixed empty room in a row or a column.</summary>
    public static SceneObject Gap(float length) => new SceneObject("Gap").Sized(length, length);

    /// <summary>Takes up the spare width of a row, pushing what follows to the right end.</summary>
    public static SceneObject Spring() => new SceneObject("Spring").FillWidth();

    /// <summary>Takes up the spare height of a column, pushing what follows to the foot.</summary>
    public static SceneObject VerticalSpring() => new SceneObject("Spring").FillHeight();

    internal static SceneObject Stack(SceneObject holder, ReadOnlySpan<Entity> parts) =>
        Arrange(
            holder,
            new ColumnLayout
            {
                Spacing = Spacing,
                Alignment = Alignment.Top,
                ExpandsWidths = true,
            },
            parts
        );

    internal static SceneObject Arrange(SceneObject holder, LayoutGroup group, ReadOnlySpan<Entity> parts)
    {
        holder.Add(group);
        return holder.Hugging().Holding(parts);
    }
}
