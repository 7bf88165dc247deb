using static Orvalis.Content.Sounds.Synthesis.Envelope;
using static Orvalis.Content.Sounds.Synthesis.Units;

namespace Orvalis.Content.Sounds.Synthesis;

/// <summary>What a ship's band, or a tavern's, might have had to hand.</summary>
public static class Instruments
{
    public static readonly Instrument Fiddle = new SustainedInstrument
    {
        Spectrum = (number, hertz) => Body(hertz, 480, 1.2f) * Body(hertz, 2400, 1.3f) * Below(hertz, 3600) / number,
        Attack = 0.045f,
        Vibrato = 0.006f,
        Scoop = 0.008f,
        Breath = 0.16f,
    };

    public static readonly Instrument Cello = new SustainedInstrument
    {
        Spectrum = (number, hertz) => Body(hertz, 210, 1) * Body(hertz, 1100, 0.8f) * Below(hertz, 1900) / number,
        Attack = 0.06f,
        Release = 0.14f,
        Vibrato = 0.005f,
        Breath = 0.1f,
        MelodyShift = -Octave,
    };

    public static readonly Instrument Viols = new SustainedInstrument
    {
        Spectrum = (number, hertz) => Body(hertz, 420, 0.6f) * Below(hertz, 1800) / number,
        Attack = 0.28f,
        Release = 0.5f,
        Vibrato = 0.003f,
        Chorus = 0.005f,
        Breath = 0.06f,
    };

    public static readonly Instrument Flute = new SustainedInstrument
    {
        Spectrum = (number, _) => MathF.Pow(number, -2.2f),
        Attack = 0.05f,
        Vibrato = 0.004f,
        Scoop = 0.006f,
        Breath = 0.3f,
    };

    public static readonly Instrument Fife = new SustainedInstrument
    {
        Spectrum = (number, _) => MathF.Pow(number, number % 2 == 0 ? -3.4f : -2.4f),
        Attack = 0.022f,
        Release = 0.05f,
        Vibrato = 0.002f,
        Scoop = 0.012f,
        Breath = 0.3f,
        MelodyShift = Octave,
    };

    public static readonly Instrument Concertina = new SustainedInstrument
    {
        Spectrum = (number, hertz) => (number % 2 == 0 ? 0.55f : 1) * Below(hertz, 2600) / number,
        Attack = 0.03f,
        Release = 0.06f,
        Chorus = 0.005f,
        Breath = 0.03f,
    };

    public static readonly Instrument Oboe = new SustainedInstrument
    {
        Spectrum = (number, hertz) => Body(hertz, 1150, 3) * Below(hertz, 2800) * MathF.Pow(number, -1.2f),
        Attack = 0.035f,
        Vibrato = 0.003f,
        Breath = 0.05f,
    };

    public static readonly Instrument Trumpet = new SustainedInstrument
    {
        Spectrum = (number, hertz) => Body(hertz, 1200, 1) * Below(hertz, 2300) * MathF.Pow(number, -0.6f),
        Attack = 0.04f,
        Vibrato = 0.002f,
        Scoop = 0.025f,
        Chorus = 0.002f,
        Breath = 0.05f,
    };

    public static readonly Instrument Horn = new SustainedInstrument
    {
        Spectrum = (number, hertz) => Below(hertz, 850) * MathF.Pow(number, -0.6f),
        Attack = 0.06f,
        Release = 0.16f,
        Scoop = 0.018f,
        Chorus = 0.003f,
        Breath = 0.04f,
        MelodyShift = -Octave,
    };

    public static readonly Instrument Guitar = new PluckedInstrument { Sustain = 2.8f, Brightness = 0.65f };
    public static readonly Instrument Harpsichord = new PluckedInstrument { Sustain = 2.6f, Brightness = 1.1f };
    public static readonly Instrument PluckedBass = new PluckedInstrument { Sustain = 3, Brightness = 0.45f };
    public static readonly Instrument Harp = new PluckedInstrument
    {
        Sustain = 4,
        Brightness = 0.3f,
        Release = 0.7f,
    };
    public static readonly Instrument Chimes = new StruckInstrument(0.4f, 1, 2, 4, 5.4f) { MelodyShift = Octave };
    public static readonly Instrument Marimba = new StruckInstrument(0.2f, 1, 4, 9.2f);

    public static readonly Instrument GreatDrum = new Drum(
        0.9f,
        wave => wave.Tone(120, 55, Blow(0.14f)).Rumble(700, 120, Blow(0.07f), 0.7f)
    );

    public static readonly Instrument FrameDrum = new Drum(
        0.45f,
        wave => wave.Tone(170, 88, Blow(0.07f)).Hiss(900, 400, Blow(0.018f), 0.5f)
    );

    public static readonly Instrument SideDrum = new Drum(
        0.3f,
        wave => wave.Tone(260, 185, Blow(0.03f), 0.7f).Hiss(3200, 2400, Blow(0.05f), 0.9f)
    );

    public static readonly Instrument Tambourine = new Drum(
        0.3f,
        wave => wave.Hiss(6800, 6400, new(0.004f, 0.045f), sharpness: 4).Ring(4700, 0.04f, [1, 1.31f, 1.74f], 0.3f)
    );

    public static readonly Instrument Bones = new Drum(
        0.12f,
        wave => wave.Ring(wave.Random.Between(1150, 1300), 0.012f, [1, 1.7f, 2.6f]).Hiss(2500, 2000, Blow(0.004f))
    );

    // A resonance of the instrument's body, most of an octave wide.
    static float Body(float hertz, float centre, float lift) =>
        1 + lift * MathF.Exp(-6 * MathF.Pow(MathF.Log2(hertz / centre), 2));

    static float Below(float hertz, float limit) => 1 / (1 + MathF.Pow(hertz / limit, 3));
}
