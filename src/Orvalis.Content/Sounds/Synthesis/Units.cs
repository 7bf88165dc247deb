namespace Orvalis.Content.Sounds.Synthesis;

/// <summary>Conversions between seconds, samples, notes and hertz.</summary>
public static class Units
{
    public const float Rate = SoundClip.SampleRate;
    public const int Octave = 12;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>Pitches count semitones: 60 is middle C, 69 the A of 440 Hz.</summary>
    public static float Hertz(int pitch) => 440 * MathF.Pow(2, (pitch - 69f) / Octave);

    extension(Random random)
    {
        public float Between(float least, float most) => float.Lerp(least, most, random.NextSingle());

        /// <summary>A sample of white noise, -1..1.</summary>
        public float Noise() => random.NextSingle() * 2 - 1;
    }
}
