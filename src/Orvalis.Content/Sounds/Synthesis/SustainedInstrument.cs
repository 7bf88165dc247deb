using System.Collections.Concurrent;
using static Orvalis.Content.Sounds.Synthesis.Units;

namespace Orvalis.Content.Sounds.Synthesis;

/// <summary>A bowed or blown instrument: a fixed blend of harmonics that brightens as the note speaks.</summary>
public sealed class SustainedInstrument : Instrument
{
    const int CycleLength = 1024;
    const float HighestHarmonic = 9000;
    const float VibratoHertz = 5.4f;
    const float VibratoOnset = 0.45f;

    // Pitch and loudness move slowly, so they are worked out once for this many samples.
    const int ControlStep = 32;

    readonly ConcurrentDictionary<int, Vector2[]> cycles = [];

    /// <summary>The strength of a harmonic, from its number and its frequency.</summary>
    public required Func<int, float, float> Spectrum { get; init; }

    public float Attack { get; init; } = 0.04f;
    public float Release { get; init; } = 0.09f;

    /// <summary>Depth, as a share of the frequency.</summary>
    public float Vibrato { get; init; }

    /// <summary>How far flat a note begins, as a share of the frequency.</summary>
    public float Scoop { get; init; }

    /// <summary>How far apart a pair of reeds or players is tuned; 0 for a single one.</summary>
    public float Chorus { get; init; }

    /// <summary>The noise of breath or bow.</summary>
    public float Breath { get; init; }

    public override Span<float> Play(int pitch, float seconds, Span<float> buffer, Random random)
    {
        var note = Take(buffer, seconds + Release);
        var cycle = cycles.GetOrAdd(pitch, static (pitch, self) => self.DrawCycle(pitch), this);
        var hertz = Hertz(pitch);
        var breath = new Filter(MathF.Min(hertz * 2.5f, 3500), 1.5f);
        var vibratoHertz = VibratoHertz * random.Between(0.9f, 1.1f);
        float phase = 0,
            partnerPhase = random.NextSingle(),
            level = 0;

        for (var start = 0; start < note.Length; start += ControlStep)
        {
            var time = (start + ControlStep) / Rate;
            var sway = MathF.Sin(MathF.Tau * vibratoHertz * time) * MathF.Min(1, time / VibratoOnset) * Vibrato;
            var step = hertz / Rate * (1 + sway - Scoop * MathF.Exp(-2 * time / Attack));
            var rise = (Loudness(time, seconds) * (1 + 12 * sway) - level) / ControlStep;
            var noise = Breath * (1 + 3 * MathF.Exp(-time / Attack));

            foreach (ref var sample in note[start..Math.Min(note.Length, start + ControlStep)])
            {
                level += rise;
                var tone = Advance(cycle, ref phase, step * (1 - Chorus / 3));
                if (Chorus > 0)
                    tone = tone * 0.9f + Advance(cycle, ref partnerPhase, step * (1 + Chorus * 2 / 3)) * 0.42f;
                sample = level * (float.Lerp(tone.X, tone.Y, level) + noise * breath.BandPass(random.Noise()));
            }
        }
        return note;
    }

    // Leans on the start of the note and eases off through it, as a player does.
    float Loudness(float time, float seconds)
    {
        var speaking = new Envelope(Attack, 1, Hold: float.MaxValue).At(time);
        var leaving = 1 - Math.Clamp((time - seconds) / Release, 0, 1);
        return speaking * leaving * leaving * (0.72f + 0.28f * MathF.Exp(-time * 1.5f));
    }

    static Vector2 Advance(Vector2[] cycle, ref float phase, float step)
    {
        phase += step;
        phase -= (int)phase;
        var position = phase * CycleLength;
        var index = (int)position;
        return Vector2.Lerp(cycle[index], cycle[(index + 1) % CycleLength], position - index);
    }

    // One cycle of the wave: X played softly, Y at full strength.
    Vector2[] DrawCycle(int pitch)
    {
        var cycle = new Vector2[CycleLength];
        var hertz = Hertz(pitch);
        var power = 0f;
        for (var number = 1; number * hertz < HighestHarmonic && number < CycleLength / 16; number++)
        {
            var strength = Spectrum(number, number * hertz);
            power += strength * strength / 2;
            var blend = strength * new Vector2(1f / number, 1);

            // Scattered phases keep the wave from piling up into one spike.
            var shift = number * number * 0.7f;
            for (var i = 0; i < CycleLength; i++)
                cycle[i] += blend * MathF.Sin(MathF.Tau * number * i / CycleLength + shift);
        }
        return Array.ConvertAll(cycle, point => point / MathF.Sqrt(power));
    }
}
