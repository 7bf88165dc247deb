namespace Orvalis.Content.Ships;

/// <summary>The zones that show where guns bear.</summary>
public static class FiringZones
{
    /// <summary>One of the player's two firing lines.</summary>
    public static SceneObject Strip() => new SceneObject("Firing line").With(new Telegraph());

    /// <summary>The arc of any other ship's side, or of a tower.</summary>
    public static SceneObject Cone() => new SceneObject("Firing arc").With(new Telegraph());
}
