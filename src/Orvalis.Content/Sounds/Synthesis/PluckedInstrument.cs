using static Orvalis.Content.Sounds.Synthesis.Units;

namespace Orvalis.Content.Sounds.Synthesis;

/// <summary>A string as a loop of delay, one period long, that loses a little treble each time round.</summary>
public sealed class PluckedInstrument : Instrument
{
    const float Strength = 1.5f;
    const float Onset = 0.002f;

    /// <summary>Seconds until an undamped string is silent.</summary>
    public required float Sustain { get; init; }

    /// <summary>0 for the flesh of a thumb, 1 for a quill.</summary>
    public required float Brightness { get; init; }

    /// <summary>Seconds that the string goes on sounding after its note.</summary>
    public float Release { get; init; } = 0.25f;

    public override Span<float> Play(int pitch, float seconds, Span<float> buffer, Random random)
    {
        var note = Take(buffer, MathF.Min(seconds + Release, Sustain));
        var hertz = Hertz(pitch);

        // High strings go round more often, so they must lose less each time.
        var dulling = 0.5f * MathF.Min(1, 300 / hertz);

        // The loop is whole samples long; an all-pass stage adds the fraction that brings it into tune.
        var period = Rate / hertz - dulling;
        Span<float> loop = stackalloc float[(int)(period - 0.5f)];
        var fraction = period - loop.Length;
        var tuning = (1 - fraction) / (1 + fraction);
        var keep = MathF.Pow(0.001f, 1 / (hertz * Sustain));
        Pluck(loop, random);

        float previous = 0,
            tunerIn = 0,
            tunerOut = 0;
        float fadeIn = Samples(Onset),
            fadeOut = Samples(Release);
        for (var i = 0; i < note.Length; i++)
        {
            ref var point = ref loop[i % loop.Length];
            note[i] = point * MathF.Min(1, MathF.Min(i / fadeIn, (note.Length - i) / fadeOut));
            var dulled = keep * float.Lerp(point, previous, dulling);
            previous = point;
            point = tunerOut = tuning * (dulled - tunerOut) + tunerIn;
            tunerIn = dulled;
        }
        return note;
    }

    // Shapes the string as a finger would, somewhere near its end.
    void Pluck(Span<float> loop, Random random)
    {
        loop.Clear();
        var place = random.Between(0.13f, 0.19f);
        var falloff = 2 - Brightness;
        var power = 0f;
        for (var number = 1; number <= Math.Min(18, loop.Length / 5); number++)
        {
            var strength = MathF.Sin(MathF.PI * number * place) / MathF.Pow(number, falloff);
            power += strength * strength / 2;
            for (var i = 0; i < loop.Length; i++)
                loop[i] += strength * MathF.Sin(MathF.Tau * number * i / loop.Length + number * number);
        }
        foreach (ref var point in loop)
            point *= Strength / MathF.Sqrt(power);
    }
}
