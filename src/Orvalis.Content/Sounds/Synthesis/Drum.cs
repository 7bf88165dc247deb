namespace Orvalis.Content.Sounds.Synthesis;

/// <summary>An unpitched instrument: every note is one of a few takes of the same recipe.</summary>
public sealed class Drum(float length, Action<Waveform> recipe) : Instrument
{
    const int TakeCount = 4;

    readonly Lazy<float[][]> takes = new(() =>
        [.. Enumerable.Range(0, TakeCount).Select(seed => Waveform.Make(length, seed, recipe).Finish(Waveform.Loud))]
    );

    public override Span<float> Play(int pitch, float seconds, Span<float> buffer, Random random)
    {
        const float Strength = 5;
        var take = takes.Value[random.Next(TakeCount)];
        for (var i = 0; i < take.Length; i++)
            buffer[i] = take[i] * Strength;
        return buffer[..take.Length];
    }
}
