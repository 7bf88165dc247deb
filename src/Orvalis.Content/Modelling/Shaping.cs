namespace Orvalis.Content.Modelling;

/// <summary>The small functions that models are written in. Meant for <c>using static</c>.</summary>
public static class Shaping
{
    public static readonly Vector3 Up = Vector3.UnitY;

    /// <summary>For whatever is built once on each side.</summary>
    public static readonly int[] Sides = [-1, 1];

    /// <summary>Blends, and carries on beyond both ends.</summary>
    public static float Mix(float a, float b, float t) => a + (b - a) * t;

    /// <inheritdoc cref="Mix(float, float, float)"/>
    public static Vector3 Mix(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    /// <summary>0 at both ends of 0..1 and 1 in the middle.</summary>
    public static float Arch(float t) => MathF.Max(0, MathF.Sin(t * MathF.PI));

    /// <summary>A point on the level unit circle.</summary>
    public static Vector3 Ring(float turns) => new(MathF.Cos(turns * MathF.Tau), 0, MathF.Sin(turns * MathF.Tau));

    /// <summary>The direction of a vector however short; up if it has none.</summary>
    public static Vector3 Unit(Vector3 v) => v.LengthSquared() > 1e-30f ? Vector3.Normalize(v) : Up;

    /// <summary>A tint that only lightens or darkens.</summary>
    public static Colour Shade(float brightness) => Colour.White.Shaded(brightness);

    /// <summary>Scales, turns clockwise as seen from above by <paramref name="yaw"/> degrees, then moves.</summary>
    public static Matrix4x4 Place(Vector3 at, float yaw = 0, float scale = 1) =>
        Matrix4x4.CreateScale(scale)
        * Matrix4x4.CreateRotationY(float.DegreesToRadians(yaw))
        * Matrix4x4.CreateTranslation(at);

    /// <summary><paramref name="count"/> even steps over 0..1 with both ends; a single one is the middle.</summary>
    public static IEnumerable<float> Spread(int count) =>
        Enumerable.Range(0, count).Select(i => count == 1 ? 0.5f : i / (count - 1f));

    public static Vector3 Through(this Vector3 point, Matrix4x4 transform) => Vector3.Transform(point, transform);

    // Models draw from a seeded Random of their own: they may be made on any thread, and must not disturb the game's.
    public static float Range(this Random random, float from, float to) => Mix(from, to, random.NextSingle());

    /// <summary>A point in the cube from -1 to 1.</summary>
    public static Vector3 Jitter(this Random random) =>
        new(random.Range(-1, 1), random.Range(-1, 1), random.Range(-1, 1));
}
