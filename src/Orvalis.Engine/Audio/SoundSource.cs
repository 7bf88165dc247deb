namespace Orvalis.Engine.Audio;

/// <summary>Plays clips at its object's position. It falls silent when disabled, and the time scale does not slow it.</summary>
public sealed class SoundSource : Component
{
    const float HighestPitch = 3;

    [NotCopied]
    Playback? current;

    public SoundClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool Muted { get; set; }
    public bool PlayOnEnable { get; set; }

    /// <summary>Set on music, which has a volume setting of its own.</summary>
    public bool IgnoresListenerVolume { get; set; }

    /// <summary>Kept within 0..1.</summary>
    public float Volume
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>The playing speed; 2 is an octave up.</summary>
    public float Pitch
    {
        get;
        set => field = Math.Clamp(value, 0, HighestPitch);
    } = 1;

    /// <summary>0 is heard the same everywhere; 1 is panned and weakened wholly by where it is.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Within this distance the sound is at full volume.</summary>
    public float MinDistance { get; set; } = 1;

    /// <summary>Beyond this distance the sound dies away.</summary>
    public float MaxDistance { get; set; } = 500;

    /// <summary>Whether <see cref="Clip"/> is sounding. One-shots do not count.</summary>
    public bool IsPlaying => current is { IsOver: false, IsPaused: false };

    /// <summary>Seconds into the clip; 0 when stopped.</summary>
    public float Position => current is { IsOver: false } ? current.Position : 0;

    /// <summary>Plays the clip from its start, or goes on from a pause.</summary>
    public void Play()
    {
        if (current is { IsOver: false, IsPaused: true } && current.Clip == Clip)
        {
            current.IsPaused = false;
            return;
        }
        current?.IsOver = true;
        current = IsRunning && Clip is not null ? Soundscape.Begin(new Playback(this, Clip)) : null;
    }

    /// <summary>Plays a clip once, on top of whatever this source is playing.</summary>
    public void PlayOnce(SoundClip clip, float volume = 1)
    {
        if (IsRunning)
            Soundscape.Begin(new Playback(this, clip, volume));
    }

    public void Pause() => current?.IsPaused = true;

    /// <summary>Ends the clip and any one-shots.</summary>
    public void Stop() => Soundscape.End(this);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();
}
