namespace Orvalis.Content.Places.Locations;

/// <summary>
/// Swings cloth hung from a line or an edge to and fro about its own x axis, in two gusts that never fall into step,
/// and in real time, so that it stirs also while a window holds the game still.
/// </summary>
public sealed class Flutter : Component
{
    /// <summary>How far it swings each way, in degrees.</summary>
    public float Degrees { get; init; } = 8;

    /// <summary>Where in its swing it begins, so that pieces side by side move apart.</summary>
    public float Phase { get; init; }

    protected override void Step()
    {
        float time = Clock.UnscaledTime + Phase;
        float swing = 0.65f * MathF.Sin(time * 2.3f) + 0.35f * MathF.Sin(time * 5.1f + 1.3f);
        Owner.LocalEuler = new Vector3(Degrees * swing, 0, 0);
    }
}
