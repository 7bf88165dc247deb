using System.Reflection;
using System.Runtime.CompilerServices;
using Orvalis.Content.Sounds.Synthesis;

namespace Orvalis.Content.Sounds;

/// <summary>
/// Every sound effect. An array holds several takes of one sound; names ending in "Loop" are for looping sources.
/// </summary>
public static partial class Sfx
{
    public static IEnumerable<EffectClip> All =>
        typeof(Sfx)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .SelectMany(entry => entry.GetValue(null) as SoundClip[] ?? [(SoundClip)entry.GetValue(null)!])
            .Cast<EffectClip>();

    static SoundClip Sound(float seconds, float level, Action<Waveform> recipe, [CallerMemberName] string name = "") =>
        new EffectClip(name, seconds, () => Waveform.Make(seconds, Seed(name), recipe).Finish(level));

    static SoundClip[] Takes(
        int count,
        float seconds,
        float level,
        Action<Waveform> recipe,
        [CallerMemberName] string name = ""
    ) => [.. Enumerable.Range(1, count).Select(take => Sound(seconds, level, recipe, $"{name} {take}"))];

    /// <summary>A sound that is heard alike wherever it is played.</summary>
    static SoundClip Cue(float seconds, float level, Action<Waveform> recipe, [CallerMemberName] string name = "") =>
        new EffectClip(name, seconds, () => Waveform.Make(seconds, Seed(name), recipe).Finish(level))
        {
            IsPositional = false,
        };

    static SoundClip Loop(float seconds, float level, Action<Waveform> recipe, [CallerMemberName] string name = "") =>
        new EffectClip(
            name,
            seconds,
            () => Waveform.Make(seconds + Waveform.LoopOverlap, Seed(name), recipe).FinishLoop(level)
        );

    // A string's own hash code changes from run to run.
    static int Seed(string name) => name.Aggregate(0, (seed, letter) => seed * 31 + letter) & int.MaxValue;
}
