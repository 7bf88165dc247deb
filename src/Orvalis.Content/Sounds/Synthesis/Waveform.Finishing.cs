using static Orvalis.Content.Sounds.Synthesis.Units;

namespace Orvalis.Content.Sounds.Synthesis;

// Treatments of everything that has been layered so far.
public sealed partial class Waveform
{
    // Levels: the root mean square of a sound's loudest tenth of a second.
    public const float Loud = 0.32f;
    public const float Moderate = 0.18f;
    public const float Quiet = 0.09f;

    /// <summary>The seconds that a loop's recipe runs on for, to be blended into its start.</summary>
    public const float LoopOverlap = 0.5f;

    const float HighestPeak = 0.9f;
    const float LowestHertz = 28;

    /// <summary>Makes the loudness wander, some times a second, by a share of itself.</summary>
    public Waveform Waver(float hertz, float depth)
    {
        var stride = Samples(1 / hertz);
        float from = 0,
            to = Random.NextSingle();
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % stride == 0)
                (from, to) = (to, Random.NextSingle());
            var blend = 0.5f - 0.5f * MathF.Cos(MathF.PI * (i % stride) / stride);
            samples[i] *= 1 - depth * float.Lerp(from, to, blend);
        }
        return this;
    }

    /// <summary>Squashes the peaks, as a blast does to the ear.</summary>
    public Waveform Overdrive(float amount)
    {
        foreach (ref var sample in samples.AsSpan())
            sample = MathF.Tanh(sample * amount);
        return this;
    }

    public Waveform Echo(float seconds, float wet)
    {
        var reverb = new Reverb(seconds);
        foreach (ref var sample in samples.AsSpan())
            sample += wet * reverb.Next(sample);
        return this;
    }

    /// <summary>The samples at a level, beginning and ending in silence.</summary>
    public float[] Finish(float level)
    {
        RemoveDrift();
        float fadeIn = Samples(0.0005f),
            fadeOut = samples.Length / 5f;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= MathF.Min(1, MathF.Min(i / fadeIn, (samples.Length - 1 - i) / fadeOut));
        return Levelled(samples, level);
    }

    /// <summary>The samples at a level, shorter by the overlap, their end running into their start.</summary>
    public float[] FinishLoop(float level)
    {
        RemoveDrift();
        var overlap = Samples(LoopOverlap);
        var loop = samples[..^overlap];
        for (var i = 0; i < overlap; i++)
        {
            var (rising, falling) = MathF.SinCos(MathF.PI / 2 * i / overlap);
            loop[i] = loop[i] * rising + samples[loop.Length + i] * falling;
        }
        return Levelled(loop, level);
    }

    void RemoveDrift()
    {
        var filter = new Filter(LowestHertz);
        foreach (ref var sample in samples.AsSpan())
            sample = filter.HighPass(sample);
    }

    static float[] Levelled(float[] sound, float level)
    {
        var window = Samples(0.1f);
        float loudest = 0,
            energy = 0,
            peak = 0;
        for (var i = 0; i < sound.Length; i++)
        {
            energy += sound[i] * sound[i] - (i < window ? 0 : sound[i - window] * sound[i - window]);
            loudest = MathF.Max(loudest, energy);
            peak = MathF.Max(peak, MathF.Abs(sound[i]));
        }

        var gain = MathF.Min(level / MathF.Sqrt(loudest / window), HighestPeak / peak);
        foreach (ref var sample in sound.AsSpan())
            sample *= gain;
        return sound;
    }
}
