using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Modelling;

/// <summary>Repeatable noise in 0..1. It tiles every <c>period</c> cells, which must be a power of two.</summary>
public static class Noise
{
    const int LongPeriod = 4096;

    /// <summary>An unrelated value for every lattice point.</summary>
    public static float Hash(int x, int y, int period = LongPeriod)
    {
        uint bits = (uint)((x & period - 1) * 374761393 + (y & period - 1) * 668265263 + period);
        bits = (bits ^ bits >> 13) * 1274126177;
        return ((bits ^ bits >> 16) & 0xffff) / 65535f;
    }

    /// <summary>Soft blobs about one unit across.</summary>
    public static float Value(float x, float y, int period = LongPeriod)
    {
        int column = (int)MathF.Floor(x);
        int row = (int)MathF.Floor(y);
        float across = Maths.SmoothStep(0, 1, x - column);
        float Along(int line) => Mix(Hash(column, line, period), Hash(column + 1, line, period), across);
        return Mix(Along(row), Along(row + 1), Maths.SmoothStep(0, 1, y - row));
    }

    /// <summary>Four ever finer layers of <see cref="Value"/>: hills, clouds, stains.</summary>
    public static float Fractal(float x, float y, int period = LongPeriod) =>
        0.52f * Value(x, y, period)
        + 0.27f * Value(x * 2, y * 2, period * 2)
        + 0.14f * Value(x * 4, y * 4, period * 4)
        + 0.07f * Value(x * 8, y * 8, period * 8);

    /// <summary>The distance to the nearest of points strewn about one unit apart: billows, bubbles, scales.</summary>
    public static float Cells(float x, float y)
    {
        int column = (int)MathF.Floor(x);
        int row = (int)MathF.Floor(y);
        float nearest = 1;
        for (int j = row - 1; j <= row + 1; j++)
        for (int i = column - 1; i <= column + 1; i++)
            nearest = MathF.Min(nearest, float.Hypot(i + Hash(i, j) - x, j + Hash(j + 5, i + 3) - y));
        return nearest;
    }
}
