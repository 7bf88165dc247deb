/*
 * Checks synthesised sound by measuring it and written music by parsing it. Tuning is judged by
 * Strength, which tells how much of one frequency a note holds; the strain tests repeat a bar with
 * EightTimes to fill a whole strain; the last test renders a piece twice through Listen and
 * compares the loudness with Decibels.
 */
using Orvalis.Content.Sounds;
using Orvalis.Content.Sounds.Composition;
using Orvalis.Content.Sounds.Synthesis;

namespace Orvalis.Tests.Content.Sounds;

public sealed class SynthesisTests
{
    [Theory]
    [InlineData(40)]
    [InlineData(69)]
    [InlineData(88)]
    public void Instruments_are_in_tune(int pitch)
    {
        Instrument[] instruments =
        [
            Instruments.Guitar,
            Instruments.Harpsichord,
            Instruments.Flute,
            Instruments.Oboe,
            Instruments.Marimba,
        ];
        foreach (var instrument in instruments)
        {
            var note = instrument.Play(pitch, 0.5f, new float[SoundClip.SampleRate], new Random(1)).ToArray();
            // Tries 81 frequencies from 40 cents flat to 40 cents sharp and keeps the one the note
            // answers to most strongly.
            var cents = Enumerable
                .Range(-40, 81)
                .MaxBy(cents => Strength(note, Units.Hertz(pitch) * Math.Pow(2, cents / 1200.0)));
            Assert.InRange(cents, -3, 3);
        }
    }

    [Fact]
    public void Notation_gives_pitches_lengths_and_chords()
    {
        // Two flats make B, 58 and e 75, while = and ^ override the key to give 71 and 85. The
        // rest z/ fills 2.5 to 3, where the chord changes.
        var strain = new Strain(EightTimes("[Bbm]B,2 =B/ z/ [F#]^c'3/ e3/"), sharps: -2, quaversPerBar: 6);
        Assert.Equal([new(0, 2, 58), new(2, 0.5f, 71), new(3, 1.5f, 85), new(4.5f, 1.5f, 75)], strain.Melody.Take(4));
        Assert.Equal(
            [new Chord(10, IsMinor: true), new Chord(6, IsMinor: false)],
            [strain.ChordAt(2.9f), strain.ChordAt(3)]
        );
    }

    /// <summary>
    /// The first bar holds 4 quavers of 6, the second has an unknown note letter, and the third
    /// doubles the number of bars.
    /// </summary>
    [Theory]
    [InlineData("[C]C2 D2")]
    [InlineData("[C]C2 D2 H2")]
    [InlineData("[C]C6 | C6")]
    public void A_miswritten_strain_is_refused(string bar) =>
        Assert.Throws<FormatException>(() => new Strain(EightTimes(bar), sharps: 0, quaversPerBar: 6));

    [Fact]
    public void A_tune_comes_round_played_afresh_but_as_long_and_as_loud()
    {
        var tune = (StreamedClip)Music.Pieces.MinBy(piece => piece.Length)!.ToClip();
        var (first, second) = (Listen(tune), Listen(tune));

        Assert.Equal(first.Length, second.Length);
        Assert.False(first.AsSpan().SequenceEqual(second));
        Assert.InRange(Decibels(second) - Decibels(first), -1, 1);
    }

    static Vector2[] Listen(StreamedClip clip) => [.. clip.GetBlocks().SelectMany(block => block)];

    /// <summary>
    /// Halving the squared length averages the two channels, so a steady frame of (0.5, 0.5) has
    /// power 0.25, about -6 dB.
    /// </summary>
    static double Decibels(Vector2[] frames) => 10 * Math.Log10(frames.Average(frame => frame.LengthSquared() / 2));

    static string EightTimes(string bar) => string.Join('|', Enumerable.Repeat(bar, Strain.Bars));

    static double Strength(float[] samples, double hertz)
    {
        // Multiplying the sum by this turn before adding each sample gives the size of one Fourier
        // term, without a separate angle per sample.
        var turn = Complex.FromPolarCoordinates(1, Math.Tau * hertz / SoundClip.SampleRate);
        return samples.Aggregate(Complex.Zero, (sum, sample) => sum * turn + sample).Magnitude;
    }
}
