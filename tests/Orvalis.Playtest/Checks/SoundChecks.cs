/*
 * Runs the samples of the sound effects and music tracks through a Meter and reports faults in
 * length, loudness, peak, centring and the clip's ends. Effects come as one mono array, tracks as
 * stereo blocks added one after another, so the Meter keeps running totals instead of samples. Its
 * Faults are to be read only once the last sample is in.
 */
using System.Runtime.InteropServices;
using Orvalis.Content.Sounds;

namespace Orvalis.Playtest.Checks;

/// <summary>Makes every sound and measures it, for the faults that an ear would catch.</summary>
static class SoundChecks
{
    const int TrackCount = 22;
    /// <summary>
    /// An amplitude, on the scale where 1 is full.
    /// </summary>
    const float Inaudible = 0.002f;

    [ContentCheck]
    static IEnumerable<string> SoundEffects() => Sfx.All.AsParallel().AsOrdered().SelectMany(EffectFaults);

    [ContentCheck]
    static IEnumerable<string> MusicTracks() =>
        Music.Tracks.Count == TrackCount
            ? Music.Tracks.Cast<StreamedClip>().AsParallel().AsOrdered().SelectMany(TrackFaults)
            : [$"There are {Music.Tracks.Count} music tracks, not {TrackCount}."];

    static IEnumerable<string> EffectFaults(EffectClip clip)
    {
        var samples = clip.GetSamples();
        var meter = new Meter(channels: 1);
        meter.Add(samples);
        var faults = meter.Faults(clip, quietest: -40, loudest: -12);
        // A loop jumps from its last sample back to its first, so that jump may be no steeper than
        // the steepest step inside it. Other effects must begin and end near zero.
        var isClean = clip.Name.EndsWith("Loop")
            ? MathF.Abs(samples[0] - samples[^1]) <= meter.SteepestStep
            : MathF.Abs(samples[0]) + MathF.Abs(samples[^1]) < Inaudible;
        return isClean ? faults : faults.Append($"{clip} clicks where it begins or ends.");
    }

    static IEnumerable<string> TrackFaults(StreamedClip clip)
    {
        var meter = new Meter(channels: 2);
        foreach (var block in clip.GetBlocks())
            meter.Add(MemoryMarshal.Cast<Vector2, float>(block));
        var faults = meter.Faults(clip, quietest: -25, loudest: -21);
        // Last is a single sample, from the second channel of the final pair.
        return MathF.Abs(meter.Last) < Inaudible ? faults : faults.Append($"{clip} is cut off.");
    }

    sealed class Meter(int channels)
    {
        long count;
        double sum;
        double energy;
        float peak;

        public float Last { get; private set; }
        public float SteepestStep { get; private set; }

        public void Add(ReadOnlySpan<float> samples)
        {
            foreach (var sample in samples)
            {
                sum += sample;
                energy += sample * sample;
                peak = MathF.Max(peak, MathF.Abs(sample));
                // The first sample has no predecessor. In stereo the neighbours belong to
                // different channels, so SteepestStep has meaning only for mono clips.
                if (count++ > 0)
                    SteepestStep = MathF.Max(SteepestStep, MathF.Abs(sample - Last));
                Last = sample;
            }
        }

        /// <summary>The bounds of loudness are in decibels below full scale.</summary>
        public IEnumerable<string> Faults(SoundClip clip, float quietest, float loudest)
        {
            var seconds = (double)count / channels / SoundClip.SampleRate;
            // Turns the mean square into decibels: 0.01 gives -20.
            var decibels = 10 * Math.Log10(energy / count);
            if (Math.Abs(seconds - clip.Length) > 0.001)
                yield return $"{clip} lasts {seconds:0.000} s, but says {clip.Length:0.000} s.";
            // Written as a negation so that the NaN of a clip without samples is reported;
            // silence, at minus infinity, is too.
            if (!(decibels >= quietest && decibels <= loudest))
                yield return $"{clip} averages {decibels:0.0} dB, outside {quietest}..{loudest}.";
            if (peak >= 1)
                yield return $"{clip} clips.";
            if (Math.Abs(sum / count) > Inaudible)
                yield return $"{clip} is off centre.";
        }
    }
}
