namespace Orvalis.Engine.Audio;

/// <summary>A playback as the mixing thread sees it: a copy of its settings, and a place in its samples.</summary>
internal sealed class Voice
{
    // A sound that is only a slow frame old is still played from its very beginning.
    const float LateStart = 0.4f;

    readonly ClipReader reader;
    Vector2 gain;
    Vector2 wantedGain;
    float pitch;
    bool loops;
    bool held;

    public Voice(Playback playback)
    {
        Playback = playback;
        reader = playback.Clip.Open(playback.Position < LateStart ? 0 : playback.Position);
        Follow();
        gain = wantedGain;
    }

    public Playback Playback { get; }
    public bool IsReleased { get; private set; }
    public bool IsFinished => IsReleased && gain == Vector2.Zero;

    /// <summary>Takes over the playback's present settings. Main thread only.</summary>
    public void Follow()
    {
        held = Playback.IsHeld;
        wantedGain = held ? Vector2.Zero : Playback.Gain;
        pitch = Playback.Source.Pitch;
        loops = Playback.Loops;
    }

    /// <summary>Fades out over the next block, since a cut would click.</summary>
    public void Release()
    {
        IsReleased = true;
        wantedGain = Vector2.Zero;
        reader.Close();
    }

    public void AddTo(Span<Vector2> mix, Span<Vector2> scratch)
    {
        if ((held || IsReleased) && gain == Vector2.Zero)
            return;

        var from = gain;
        gain = wantedGain;
        var slope = (gain - from) / mix.Length;
        var count = reader.Read(scratch, pitch, loops);
        for (var i = 0; i < count; i++)
            mix[i] += scratch[i] * (from + slope * i);
    }
}
