namespace Orvalis.Engine.Audio;

/// <summary>Everything that is sounding: what a mixer plays, and what a playtest hears.</summary>
public static class Soundscape
{
    static readonly List<Playback> Current = [];
    static readonly Dictionary<SoundClip, int> Starts = [];

    /// <summary>Every playback under way, paused ones included.</summary>
    public static IReadOnlyList<Playback> Playing => Current;

    /// <summary>How often any of these clips has been started.</summary>
    public static int TimesPlayed(params IEnumerable<SoundClip> clips) => clips.Sum(Starts.GetValueOrDefault);

    internal static Playback Begin(Playback playback)
    {
        Current.Add(playback);
        Starts[playback.Clip] = Starts.GetValueOrDefault(playback.Clip) + 1;
        return playback;
    }

    internal static void End(SoundSource source)
    {
        foreach (var playback in Current)
            playback.IsOver |= playback.Source == source;
        DropEnded();
    }

    internal static void Advance(float seconds)
    {
        foreach (var playback in Current)
            playback.Advance(seconds);
        DropEnded();
    }

    internal static void Reset()
    {
        foreach (var playback in Current)
            playback.IsOver = true;
        Current.Clear();
        Starts.Clear();
        SoundListener.Reset();
    }

    static void DropEnded() => Current.RemoveAll(static playback => playback.IsOver);
}
