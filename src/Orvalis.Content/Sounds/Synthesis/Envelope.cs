namespace Orvalis.Content.Sounds.Synthesis;

/// <summary>Rises for <c>Attack</c> seconds, stays for <c>Hold</c>, then falls to a third every <c>Decay</c>.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Hold = 0)
{
    const float DecaysToSilence = 7;

    /// <summary>At full strength from first to last, for loops.</summary>
    public static readonly Envelope Steady = new(0, 1, Hold: 60);

    public float Length => Attack + Hold + Decay * DecaysToSilence;

    public static Envelope Blow(float decay) => new(0.001f, decay);

    public float At(float time)
    {
        if (time >= Attack)
            return time <= Attack + Hold ? 1 : MathF.Exp((Attack + Hold - time) / Decay);
        var rise = time / Attack;
        return rise * rise * (3 - 2 * rise);
    }
}
