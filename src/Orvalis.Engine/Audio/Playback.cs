namespace Orvalis.Engine.Audio;

/// <summary>One sounding of a clip by a source. The engine clock moves it on, whether or not anything is heard.</summary>
public sealed class Playback
{
    readonly float? oneShotVolume;

    internal Playback(SoundSource source, SoundClip clip, float? oneShotVolume = null)
    {
        Source = source;
        Clip = clip;
        this.oneShotVolume = oneShotVolume;
    }

    public SoundSource Source { get; }
    public SoundClip Clip { get; }

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; private set; }

    public bool IsOver { get; internal set; }
    internal bool IsPaused { get; set; }
    internal bool IsHeld => IsPaused || SoundListener.Paused;
    internal bool Loops => Source.Loop && oneShotVolume is null;

    /// <summary>The mixer's side of this playback, while it has one.</summary>
    internal Voice? Voice { get; set; }

    /// <summary>How loud it arrives at the left (X) and right (Y) ear.</summary>
    public Vector2 Gain
    {
        get
        {
            if (Source.Muted)
                return Vector2.Zero;
            var volume = Source.Volume * (oneShotVolume ?? 1);
            if (!Source.IgnoresListenerVolume)
                volume *= SoundListener.Volume;
            return volume * (Clip.IsPositional ? SoundListener.Hear(Source) : Vector2.One);
        }
    }

    internal void Advance(float seconds)
    {
        if (IsHeld)
            return;
        Position += seconds * Source.Pitch;
        if (Position < Clip.Length)
            return;
        if (Loops)
            Position %= Clip.Length;
        else
            IsOver = true;
    }
}
