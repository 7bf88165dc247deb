namespace Orvalis.Engine.Navigation;

/// <summary>A piece of open ground. Its corners run clockwise, and side i goes from corner i to the next.</summary>
sealed class Triangle(Vector2[] corners)
{
    /// <summary>What lies across each side; none at an obstacle.</summary>
    public Triangle?[] Neighbours { get; } = new Triangle?[3];

    /// <summary>Above 0 when <paramref name="point"/> lies to the left of the way from a to b.</summary>
    public static float Leftness(Vector2 a, Vector2 b, Vector2 point) => Vector2.Cross(b - a, point - a);

    /// <summary>A side as it is seen by someone who leaves through it.</summary>
    public (Vector2 Left, Vector2 Right) Side(int index) => (corners[index], corners[(index + 1) % 3]);

    public bool Contains(Vector2 point) =>
        Leftness(corners[0], corners[1], point) <= 0
        && Leftness(corners[1], corners[2], point) <= 0
        && Leftness(corners[2], corners[0], point) <= 0;

    public float DistanceTo(Vector2 point) =>
        Enumerable
            .Range(0, 3)
            .Select(Side)
            .Min(side =>
            {
                var along = side.Right - side.Left;
                float share = Vector2.Dot(point - side.Left, along) / along.LengthSquared();
                return Vector2.Distance(point, Maths.Lerp(side.Left, side.Right, share));
            });
}
