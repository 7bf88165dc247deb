namespace Orvalis.Engine.Animation;

/// <summary>Plays one clip at a time on the joints below its object, as told by name.</summary>
public sealed class ClipPlayer : Animated
{
    readonly Rig rig = new();

    [NotCopied]
    readonly RunningClip playback = new();

    /// <summary>The first is the one that <see cref="Play()"/> plays.</summary>
    public required Clip[] Clips { get; init; }

    public bool PlaysWhenEnabled { get; set; } = true;

    public float Speed { get; set; } = 1;

    /// <summary>False once a clip that does not loop has ended; the figure then keeps its last pose.</summary>
    [field: NotCopied]
    public bool IsPlaying { get; private set; }

    /// <summary>How many times the current clip has run through.</summary>
    public float NormalisedTime
    {
        get => playback.Time;
        set => playback.Time = value;
    }

    public bool IsPlayingClip(string name) => IsPlaying && playback.Clip?.Name == name;

    public void Play() => Play(Clips[0].Name);

    /// <summary>Starts a clip, unless it is the one that is playing.</summary>
    public void Play(string name) => CrossFade(name, seconds: 0);

    public void CrossFade(string name, float seconds = 0.3f)
    {
        if (IsPlayingClip(name))
            return;
        foreach (var clip in Clips)
        {
            if (clip.Name != name)
                continue;
            playback.Begin(clip, rig.Bind(Owner, clip), time: 0, seconds);
            IsPlaying = true;
            return;
        }
        EngineLog.Error($"{Owner.Name} has no clip called {name}.");
    }

    public void Stop() => IsPlaying = false;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysWhenEnabled && !IsPlaying)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
    }

    private protected override void Animate(float seconds)
    {
        if (!IsPlaying)
            return;
        playback.Advance(seconds, Speed);
        playback.Sample(rig.Count);
        rig.Apply(playback.Pose);
        IsPlaying = playback.Clip is { Loops: true } || playback.Time < 1;
    }
}
