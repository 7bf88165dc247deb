/*
 * Keeps a rectangle as corner and size, and derives its other corner, containment and overlap from
 * them.
 */
namespace Orvalis.Engine.Numerics;

/// <summary>A rectangle by its lowest corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y) { }

    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => Min + Size;
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Centre => Min + Size / 2;
    public readonly bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect FromCorners(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    /// <summary>
    /// Low edges count and high ones do not: with X 0 and Width 10, 0 is inside and 10 is not.
    /// </summary>
    public readonly bool Contains(Vector2 point) =>
        point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    public readonly bool Contains(Rect other) =>
        other.X >= X && other.Y >= Y && other.X + other.Width <= X + Width && other.Y + other.Height <= Y + Height;

    /// <summary>
    /// Sharing just an edge is no overlap, since the intersection then has zero width or height.
    /// </summary>
    public readonly bool Overlaps(Rect other) => !Intersection(other).IsEmpty;

    public readonly Rect Intersection(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // For rectangles apart, spans 0..2 and 5..6 give 2 - 5 = -3, raised to 0.
        return new(min, Vector2.Max(Vector2.Zero, Vector2.Min(Max, other.Max) - min));
    }
}
