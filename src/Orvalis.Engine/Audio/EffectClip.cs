/*
 * Shares one lazily made sample array among readers, each of which steps its own fractional cursor
 * through it and yields no frames until the making is done.
 */
namespace Orvalis.Engine.Audio;

/// <summary>A short mono sound, made once and kept.</summary>
public sealed class EffectClip(string name, float length, Func<float[]> make) : SoundClip(name, length)
{
    readonly Lazy<float[]> samples = new(make);

    /// <summary>Makes the samples if need be, which takes a while: not for the main thread.</summary>
    public float[] GetSamples() => samples.Value;

    internal override ClipReader Open(float position) =>
        new Reader(samples.IsValueCreated ? Task.FromResult(samples.Value) : Task.Run(GetSamples), position);

    sealed class Reader(Task<float[]> making, float position) : ClipReader
    {
        double cursor = (double)position * SampleRate;

        public override int Read(Span<Vector2> frames, float pitch, bool loop)
        {
            // The cursor stays put meanwhile, so a sound whose samples come late still begins
            // where it was opened.
            if (!making.IsCompleted)
                return 0;

            var samples = making.Result;
            for (var i = 0; i < frames.Length; i++, cursor += pitch)
            {
                if (cursor >= samples.Length)
                {
                    if (!loop)
                        return i;
                    // Keeps the overshoot: with 100 samples, 99.5 plus a pitch of 3 wraps from
                    // 102.5 to 2.5.
                    cursor %= samples.Length;
                }
                var index = (int)cursor;
                // The last sample blends towards the first, which joins the ends of a loop.
                var next = samples[index + 1 < samples.Length ? index + 1 : 0];
                frames[i] = new Vector2(float.Lerp(samples[index], next, (float)(cursor - index)));
            }
            return frames.Length;
        }
    }
}
