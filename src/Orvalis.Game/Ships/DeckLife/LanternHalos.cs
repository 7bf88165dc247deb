namespace Orvalis.Game.Ships;

/// <summary>Brings up a halo round each of a ship's lanterns while her night lights burn.</summary>
public sealed class LanternHalos : Component
{
    public required ParticleSystem NightLights { get; init; }
    public required SpriteRenderer[] Halos { get; init; }

    float brightness;

    protected override void Step()
    {
        Q_math.Fade(ref brightness, NightLights.IsEmitting ? 1 : 0, StepAutoTF: 1);
        foreach (var halo in Halos)
            halo.Alpha = brightness;
    }
}
