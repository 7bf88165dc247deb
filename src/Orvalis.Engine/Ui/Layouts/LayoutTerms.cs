namespace Orvalis.Engine.Ui;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>One of the nine places in a rectangle, row by row from the top left.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>The room wanted along one axis; <paramref name="Flexible"/> is the claim on any room left over.</summary>
public readonly record struct Demand(float Min, float Preferred, float Flexible = 0);

public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public Padding(float all)
        : this(all, all, all, all) { }

    public Padding(float sides, float ends)
        : this(sides, sides, ends, ends) { }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    internal float Before(Axis axis) => axis == Axis.Horizontal ? Left : Top;

    internal float Along(Axis axis) => axis == Axis.Horizontal ? Horizontal : Vertical;
}

public static class AlignmentExtensions
{
    extension(Alignment alignment)
    {
        /// <summary>As an anchor or pivot: (0, 0) is the bottom left and (1, 1) the top right.</summary>
        public Vector2 Point => new((int)alignment % 3 / 2f, 1 - (int)alignment / 3 / 2f);

        /// <summary>The share of spare room that lies to the left or above.</summary>
        internal float Lead(Axis axis) => axis == Axis.Horizontal ? alignment.Point.X : 1 - alignment.Point.Y;
    }
}
