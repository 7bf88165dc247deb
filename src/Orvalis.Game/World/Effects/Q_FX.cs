namespace Orvalis.Game.World;

/// <summary>A particle effect that plays for a time, with a sound now and then if its object has one.</summary>
public sealed class Q_FX : Component
{
    public bool PlayOnAwake;
    public float PlayOnAwake_Sec;

    /// <summary>The chance, in percent, that it is heard.</summary>
    public int FxPercentWithSound;
    public bool DeleteWhenNoParticles;

    float seconds;
    SoundSource? mySFX;
    bool SndLoop;

    ParticleSystem Particles => Owner.Get<ParticleSystem>();

    /// <summary>Plays for so many seconds; with none, until its emission is switched off.</summary>
    public void PlayFX(float Sec)
    {
        seconds = Sec;
        Enabled |= Sec > 0 || DeleteWhenNoParticles;
        Particles.IsEmitting = true;
        if (mySFX == null || Rng.Range(0, 100) > FxPercentWithSound)
            return;
        mySFX.Loop = SndLoop;
        mySFX.Play();
    }

    protected override void SetUp()
    {
        mySFX = Owner.Find<SoundSource>();
        SndLoop = mySFX != null && mySFX.Loop;
        Particles.IsEmitting = Enabled = false;
        if (PlayOnAwake)
            PlayFX(PlayOnAwake_Sec);
    }

    protected override void LateStep()
    {
        if (seconds > 0 && (seconds -= Clock.Delta) <= 0)
            RunOut();
        if (DeleteWhenNoParticles && Particles is { Count: 0, IsEmitting: false })
            Owner.Destroy();
    }

    void RunOut()
    {
        Particles.IsEmitting = false;
        Enabled = DeleteWhenNoParticles;
        if (mySFX != null)
            mySFX.Loop = false;
    }
}
