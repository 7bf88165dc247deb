namespace Orvalis.Engine.Timing;

/// <summary>
/// A smooth line through keyed values. It never overshoots a key, and holds its first and last value outside them.
/// </summary>
public sealed class Curve
{
    readonly (float Time, float Value)[] keys;
    readonly float[] slopes;

    /// <summary>A curve that leaves its first key and reaches its last one gently.</summary>
    public Curve(params ReadOnlySpan<(float Time, float Value)> keys)
    {
        if (keys.IsEmpty)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        this.keys = [.. keys.ToArray().OrderBy(key => key.Time)];
        slopes = new float[keys.Length];
        for (int i = 1; i < keys.Length - 1; i++)
        {
            // The harmonic mean of the two gradients is gentle enough to keep the line between its keys.
            float before = Gradient(i - 1);
            float after = Gradient(i);
            slopes[i] = before * after > 0 ? 2 * before * after / (before + after) : 0;
        }
    }

    /// <summary>A straight line from one value at time 0 to another at time 1.</summary>
    public static Curve Line(float from, float to)
    {
        var line = new Curve((0, from), (1, to));
        Array.Fill(line.slopes, to - from);
        return line;
    }

    public float At(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
            if (time < keys[i].Time)
                return Between(i - 1, i, time);
        return keys[^1].Value;
    }

    float Gradient(int key)
    {
        float span = keys[key + 1].Time - keys[key].Time;
        return span > 0 ? (keys[key + 1].Value - keys[key].Value) / span : 0;
    }

    float Between(int from, int to, float time)
    {
        float span = keys[to].Time - keys[from].Time;
        float t = (time - keys[from].Time) / span;
        float bow = t * (1 - t) * span * ((1 - t) * slopes[from] - t * slopes[to]);
        return float.Lerp(keys[from].Value, keys[to].Value, Maths.SmoothStep(0, 1, t)) + bow;
    }
}
