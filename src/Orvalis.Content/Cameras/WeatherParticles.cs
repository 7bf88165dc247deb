namespace Orvalis.Content.Cameras;

/// <summary>
/// Rain and wind fill a box before a camera. Their particles start at rest and are pulled up to speed against their
/// drag, so they fly the same way however the camera is turned.
/// </summary>
static class WeatherParticles
{
    static readonly ColourRamp Fading = ColourRamp.Fade(0.25f, 0.7f);

    /// <param name="reach">
    /// The scale of what the camera looks at: 1 for a ship at sea, less for a camera that looks at a figure close by,
    /// whose rain must fall between it and the wall behind.
    /// </param>
    public static SceneObject Rain(float reach = 1)
    {
        var drops = Streaks(
            velocity: new Vector3(0.45f, -3.6f, 0.8f) * reach,
            drag: 25,
            box: new Vector3(3.6f, 2.6f, 3.2f) * reach
        );
        (drops.Rate, drops.Lifetime, drops.MaxParticles) = (1500, 0.4f, 640);
        (drops.Size, drops.Stretch) = ((0.003f * reach, 0.005f * reach), 0.035f);
        drops.Colour = Colour.Hex(0xe4eef8, 0.6f);
        return new SceneObject("Rain") { LocalPosition = new Vector3(0, 0.5f, 2) * reach }.With(drops);
    }

    public static SceneObject Wind(float reach = 1)
    {
        var gusts = Streaks(
            velocity: new Vector3(1.3f, 0, 2.3f) * reach,
            drag: 6,
            box: new Vector3(6, 1.6f, 6) * reach
        );
        (gusts.Rate, gusts.Lifetime, gusts.MaxParticles) = (16, (0.9f, 1.5f), 30);
        (gusts.Size, gusts.Stretch) = ((0.01f * reach, 0.016f * reach), 0.28f);
        gusts.Colour = Colour.White.WithAlpha(0.45f);
        return new SceneObject("Wind") { LocalPosition = new Vector3(0, 0.2f, 4) * reach }.With(gusts);
    }

    static ParticleSystem Streaks(Vector3 velocity, float drag, Vector3 box) =>
        new()
        {
            IsEmitting = false,
            Material = Material.Daylit,
            Shape = EmitterShape.Box,
            BoxSize = box,
            Acceleration = velocity * drag,
            Drag = drag,
            Facing = ParticleFacing.Velocity,
            ColourOverLife = Fading,
        };
}
