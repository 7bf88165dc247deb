namespace Orvalis.Engine.Numerics;

/// <summary>The game's one random source. Whatever only a window draws uses its own, so that a seed repeats headless.</summary>
public static class Rng
{
    static Random source = new();

    /// <summary>From 0 up to 1.</summary>
    public static float Value => source.NextSingle();

    public static Vector2 InUnitCircle
    {
        get
        {
            var (sine, cosine) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cosine, sine) * MathF.Sqrt(Value);
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            float height = Range(-1f, 1f);
            return (InUnitCircle.Normalised * MathF.Sqrt(1 - height * height)).AtHeight(height);
        }
    }

    public static Vector3 InUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary><paramref name="from"/> can come up and <paramref name="to"/> cannot, whichever is greater; equal bounds give that value.</summary>
    public static int Range(int from, int to) => from <= to ? source.Next(from, to) : source.Next(to, from) + 1;

    public static float Range(float from, float to) => from + (to - from) * Value;

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];
}
