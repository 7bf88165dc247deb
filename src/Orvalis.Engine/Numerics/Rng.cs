namespace Orvalis.Engine.Numerics;

/// <summary>
/// The game's random draws. What changes only how the game looks or sounds draws from <see cref="Cosmetic"/> instead,
/// so that an effect added, moved or left undrawn never changes how a seeded game goes.
/// </summary>
public static class Rng
{
    static RandomSource game = new(new Random());

    /// <summary>For idle turns, flicker, spray, particles and the like: draws that no rule of the game reads back.</summary>
    public static RandomSource Cosmetic { get; private set; } = new(new Random());

    /// <summary>From 0 up to 1.</summary>
    public static float Value => game.Value;

    /// <summary>Seeds both sources. The cosmetic one runs apart from the game's, yet repeats with the same seed.</summary>
    public static void Seed(int seed)
    {
        game = new(new Random(seed));
        Cosmetic = new(new Random(~seed));
    }

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int from, int to) => game.Range(from, to);

    public static float Range(float from, float to) => game.Range(from, to);

    public static T Pick<T>(IReadOnlyList<T> choices) => game.Pick(choices);
}

/// <summary>One stream of random draws.</summary>
public sealed class RandomSource(Random source)
{
    /// <summary>From 0 up to 1.</summary>
    public float Value => source.NextSingle();

    /// <summary><paramref name="from"/> can come up and <paramref name="to"/> cannot, whichever is greater; equal bounds give that value.</summary>
    public int Range(int from, int to) => from <= to ? source.Next(from, to) : source.Next(to, from) + 1;

    public float Range(float from, float to) => from + (to - from) * Value;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];
}
