namespace Orvalis.Engine.Audio;

/// <summary>
/// Turns the soundscape into stereo frames. The main thread calls <see cref="Follow"/> once a frame and a device's
/// thread calls <see cref="Mix"/> at its own pace, so a slow frame delays changes but never the sound itself.
/// </summary>
public sealed class Mixer
{
    public const int MostVoices = 40;

    const float Ceiling = 0.95f;
    const float RecoveryPerFrame = 4f / SoundClip.SampleRate;

    readonly Lock gate = new();
    readonly List<Voice> voices = [];
    Vector2[] scratch = [];
    float limiterGain = 1;

    /// <summary>Playbacks that are being mixed: the most important, when there are too many.</summary>
    public int VoiceCount { get; private set; }

    public void Follow()
    {
        lock (gate)
        {
            voices.RemoveAll(static voice => voice.IsFinished);
            foreach (var voice in voices)
                Refresh(voice);

            var playing = Soundscape.Playing;
            for (var i = 0; i < playing.Count; i++)
                Admit(playing[i]);
        }
    }

    public void Mix(Span<Vector2> frames)
    {
        frames.Clear();
        if (scratch.Length < frames.Length)
            scratch = new Vector2[frames.Length];

        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(frames, scratch.AsSpan(0, frames.Length));
        }
        Limit(frames);
    }

    void Refresh(Voice voice)
    {
        if (voice.IsReleased)
            return;
        if (voice.Playback.IsOver)
            Release(voice);
        else
            voice.Follow();
    }

    // A one-shot that has lost its voice stays silent; a loop keeps asking for one.
    void Admit(Playback playback)
    {
        var wantsVoice = playback.Voice is null || (playback.Voice.IsReleased && playback.Loops);
        if (!wantsVoice || playback.IsOver || (VoiceCount == MostVoices && !MakeRoomFor(playback)))
            return;
        playback.Voice = new Voice(playback);
        voices.Add(playback.Voice);
        VoiceCount++;
    }

    bool MakeRoomFor(Playback newcomer)
    {
        Voice? weakest = null;
        var least = Importance(newcomer);
        foreach (var voice in voices)
        {
            if (!voice.IsReleased && Importance(voice.Playback) is var importance && importance < least)
                (weakest, least) = (voice, importance);
        }
        if (weakest is not null)
            Release(weakest);
        return weakest is not null;
    }

    // Music is never dropped. A one-shot matters less as it dies away.
    static float Importance(Playback playback) =>
        playback.Clip is StreamedClip
            ? float.MaxValue
            : playback.Gain.Length() * (playback.Loops ? 1 : 1 - playback.Position / playback.Clip.Length);

    void Release(Voice voice)
    {
        voice.Release();
        VoiceCount--;
    }

    // Ducks at once under a peak and recovers slowly, so that a full broadside swells instead of crackling.
    void Limit(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            limiterGain += (1 - limiterGain) * RecoveryPerFrame;
            var peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            if (peak * limiterGain > Ceiling)
                limiterGain = Ceiling / peak;
            frame *= limiterGain;
        }
    }
}
