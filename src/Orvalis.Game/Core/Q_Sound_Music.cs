namespace Orvalis.Game.Core;

/// <summary>Cross-fades the background music, and plays single sounds at places in the world.</summary>
public sealed class Q_Sound_Music : Component
{
    public const int Silence = -1;

    const float FadePerSecond = 0.15f;
    const float OneShotSpatialBlend = 0.9f;
    const float SlowMotionDepth = 0.4f;

    public static Q_Sound_Music singletone { get; private set; } = null!;

    /// <summary>A source for each track number.</summary>
    public required SoundSource[] AllTracks;

    /// <summary>The wanted track. Any number that is not a track's means silence.</summary>
    public int PlayIt = Silence;

    public float StartMusicAfterSeconds = 3;

    /// <summary>Only decides where the music object is placed.</summary>
    public bool AllowSlowMotionOnMusic;

    /// <summary>Names the wanted track; the fading follows over the next frames.</summary>
    public static void playTrack(int Index) => singletone.PlayIt = Index;

    /// <summary>Plays a clip once, at full volume within <paramref name="minDst"/> of its position.</summary>
    public static void PlayClipAt(SoundClip clip, Vector3 pos, float _Volume = 1, float minDst = 3, float maxDst = 25)
    {
        var source = new SoundSource
        {
            Clip = clip,
            Volume = _Volume,
            SpatialBlend = OneShotSpatialBlend,
            MinDistance = minDst,
            MaxDistance = maxDst,
            PlayOnEnable = true,
        };
        Stage.Add(new SceneObject("s") { Position = pos }.With(source)).Destroy(clip.Length);
    }

    protected override void SetUp()
    {
        singletone = this;
        if (AllTracks.Length == 0)
            Enabled = false;
        else
            Owner.Position = new Vector3(0, 0, AllowSlowMotionOnMusic ? SlowMotionDepth : 0);
    }

    protected override void Step()
    {
        if (StartMusicAfterSeconds != 0)
        {
            StartMusicAfterSeconds = MathF.Max(0, StartMusicAfterSeconds - Clock.Delta);
            return;
        }

        for (var i = 0; i < AllTracks.Length; i++)
        {
            if (i == PlayIt)
                FadeIn(AllTracks[i], SavesManager.Instance.Settings.musicVolume);
            else if (AllTracks[i].IsPlaying)
                FadeOut(AllTracks[i]);
        }
    }

    static void FadeIn(SoundSource track, float musicVolume)
    {
        if (!track.IsPlaying && musicVolume != 0)
        {
            track.Volume = 0;
            track.IgnoresListenerVolume = true;
            track.Play();
        }
        FadeTowards(track, musicVolume);
    }

    static void FadeOut(SoundSource track)
    {
        FadeTowards(track, 0);
        if (track.Volume == 0)
            track.Stop();
    }

    static void FadeTowards(SoundSource track, float target)
    {
        var volume = track.Volume;
        Q_math.Fade(ref volume, target, FadePerSecond);
        track.Volume = volume;
    }
}
