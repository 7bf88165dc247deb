using static Orvalis.Content.Sounds.Synthesis.Units;

namespace Orvalis.Content.Sounds.Synthesis;

/// <summary>Something that sounds notes. All instruments come out about equally loud, and may be shared by threads.</summary>
public abstract class Instrument
{
    /// <summary>Semitones by which it moves a melody into its own range.</summary>
    public int MelodyShift { get; init; }

    /// <summary>Writes a note, with its dying away, to the start of a buffer and gives the part that it used.</summary>
    public abstract Span<float> Play(int pitch, float seconds, Span<float> buffer, Random random);

    protected static Span<float> Take(Span<float> buffer, float seconds) =>
        buffer[..Math.Min(buffer.Length, Samples(seconds))];
}
