using static Orvalis.Content.Sounds.Synthesis.Units;

namespace Orvalis.Content.Sounds.Synthesis;

/// <summary>
/// A mono sound being built up in layers. Each layer is about equally strong at a gain of 1, and starts at the
/// time last given to <see cref="At"/>.
/// </summary>
public sealed partial class Waveform
{
    readonly float[] samples;
    int cursor;

    Waveform(float seconds, int seed)
    {
        samples = new float[Samples(seconds)];
        Random = new Random(seed);
    }

    /// <summary>The wave's own chance, so that making a sound never disturbs the game's.</summary>
    public Random Random { get; }

    public float Length => samples.Length / Rate;

    public static Waveform Make(float seconds, int seed, Action<Waveform> recipe)
    {
        var wave = new Waveform(seconds, seed);
        recipe(wave);
        return wave;
    }

    /// <summary>A value within 12 % of the one given, which makes each take of a recipe its own.</summary>
    public float About(float value) => value * Random.Between(0.88f, 1.12f);

    public Waveform At(float seconds)
    {
        cursor = Math.Min(Samples(seconds), samples.Length);
        return this;
    }

    /// <summary>Noise below a frequency that slides.</summary>
    public Waveform Rumble(float from, float to, Envelope envelope, float gain = 1) =>
        Noise(from, to, envelope, gain, sharpness: 0.7f, lowPass: true);

    /// <summary>Noise around a frequency that slides.</summary>
    public Waveform Hiss(float from, float to, Envelope envelope, float gain = 1, float sharpness = 1) =>
        Noise(from, to, envelope, gain, sharpness, lowPass: false);

    /// <summary>A pure tone that slides.</summary>
    public Waveform Tone(float from, float to, Envelope envelope, float gain = 1)
    {
        var layer = Layer(envelope.Length);
        var phase = 0.0;
        for (var i = 0; i < layer.Length; i++)
        {
            phase += Slide(from, to, i / Rate, envelope) / Rate;
            layer[i] += gain * envelope.At(i / Rate) * (float)Math.Sin(Math.Tau * phase);
        }
        return this;
    }

    /// <summary>Something hard being struck, with partials at these ratios.</summary>
    public Waveform Ring(float hertz, float decay, ReadOnlySpan<float> ratios, float gain = 1)
    {
        StruckInstrument.Strike(samples.AsSpan(cursor), hertz, decay, ratios, gain);
        return this;
    }

    /// <summary>A buzz through a throat, its pitch arching from a start over a peak to an end.</summary>
    public Waveform Cry(Throat throat, (float Start, float Peak, float End) hertz, float seconds, float gain = 1)
    {
        var layer = Layer(seconds);
        Filter low = new(throat.Low, throat.Sharpness),
            middle = new(throat.Middle, throat.Sharpness);
        Filter high = new(throat.High, throat.Sharpness);
        float phase = 0,
            unsteadiness = 0;
        for (var i = 0; i < layer.Length; i++)
        {
            var progress = i / Rate / seconds;
            var arch = MathF.Sin(MathF.PI * MathF.Pow(progress, 0.6f));
            var pitch = float.Lerp(float.Lerp(hertz.Start, hertz.End, progress), hertz.Peak, arch);
            phase += pitch * (1 + unsteadiness * throat.Hoarseness * 0.2f) / Rate;
            if (phase >= 1)
                (phase, unsteadiness) = (phase - 1, Random.Noise());

            var buzz = (1 - 2 * phase) * (1 + unsteadiness * throat.Hoarseness) + Random.Noise() * throat.Hoarseness;
            var voiced = low.BandPass(buzz) + 0.9f * middle.BandPass(buzz) + 0.5f * high.BandPass(buzz);
            layer[i] += 3 * gain * voiced * MathF.Min(1, 1.6f * arch);
        }
        return this;
    }

    /// <summary>Notes one after another, each this many seconds long.</summary>
    public Waveform Play(Instrument instrument, float seconds, ReadOnlySpan<int> pitches, float gain = 1)
    {
        var buffer = new float[samples.Length];
        for (var n = 0; n < pitches.Length; n++)
        {
            var layer = samples.AsSpan(Math.Min(samples.Length, cursor + Samples(n * seconds)));
            var note = instrument.Play(pitches[n], seconds, buffer, Random);
            for (var i = 0; i < Math.Min(note.Length, layer.Length); i++)
                layer[i] += 0.5f * gain * note[i];
        }
        return this;
    }

    /// <summary>Adds a layer at chance times over some seconds, handing it a strength that falls from 1 to 0.</summary>
    public Waveform Scatter(int count, float seconds, Action<float> add)
    {
        var start = cursor;
        for (var n = 0; n < count; n++)
        {
            var progress = (n + Random.NextSingle()) / count;
            At(start / Rate + progress * seconds);
            add(1 - progress);
        }
        cursor = start;
        return this;
    }

    /// <summary>Adds a layer several times at an even pace.</summary>
    public Waveform Repeat(int count, float interval, Action add)
    {
        var start = cursor;
        for (var n = 0; n < count; n++)
        {
            At(start / Rate + n * interval);
            add();
        }
        cursor = start;
        return this;
    }

    Waveform Noise(float from, float to, Envelope envelope, float gain, float sharpness, bool lowPass)
    {
        const int RetuneEvery = 16;
        var layer = Layer(envelope.Length);
        var filter = new Filter(from, sharpness);
        var level = 0f;
        for (var i = 0; i < layer.Length; i++)
        {
            if (i % RetuneEvery == 0)
            {
                var hertz = Slide(from, to, i / Rate, envelope);
                filter.Tune(hertz);

                // A narrow band holds less of the noise, and is raised to make up for it.
                level = gain * envelope.At(i / Rate) * 0.5f * MathF.Sqrt(Rate * sharpness / hertz);
            }
            layer[i] += level * (lowPass ? filter.LowPass(Random.Noise()) : filter.BandPass(Random.Noise()));
        }
        return this;
    }

    Span<float> Layer(float seconds) => samples.AsSpan(cursor, Math.Min(Samples(seconds), samples.Length - cursor));

    // Most of a slide is over by the time the layer has begun to fade.
    static float Slide(float from, float to, float time, Envelope envelope) =>
        float.Lerp(to, from, MathF.Exp(-time / (envelope.Attack + envelope.Hold + envelope.Decay)));
}
