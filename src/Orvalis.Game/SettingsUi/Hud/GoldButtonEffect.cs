namespace Orvalis.Game.SettingsUi;

/// <summary>Has the money button shine now and then.</summary>
public sealed class GoldButtonEffect : Component
{
    public const float ANIM_DURATION = 3.433f;
    const float INTERVAL = 25;
    const float IntervalSpread = 5;

    public required ClipPlayer Shine;

    /// <summary>Seconds until the next shine.</summary>
    float deltaTimePause;

    protected override void OnEnable()
    {
        Shine.Stop();
        deltaTimePause = Rng.Range(0, INTERVAL / 2);
    }

    // The pause runs on while the shine plays, and a new one is drawn only once it has ended.
    protected override void Step()
    {
        if (!Shine.IsPlaying && deltaTimePause <= 0)
        {
            deltaTimePause = INTERVAL + Rng.Range(0, IntervalSpread);
            return;
        }
        deltaTimePause -= Clock.UnscaledDelta;
        if (deltaTimePause <= 0 && !Shine.IsPlaying)
            Shine.Play();
    }
}
