namespace Orvalis.Content.Screens;

/// <summary>Keeps a picture turning, or swinging to and fro, in real time.</summary>
sealed class Rocking : Component
{
    const float RadiansPerSecond = 3;

    public float DegreesPerSecond { get; init; }
    public float SwingDegrees { get; init; }

    protected override void Step()
    {
        float time = Clock.UnscaledTime;
        Owner.LocalEuler = new Vector3(
            0,
            0,
            SwingDegrees * MathF.Sin(time * RadiansPerSecond) - DegreesPerSecond * time
        );
    }
}
