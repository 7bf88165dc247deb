namespace Orvalis.Game.Ships;

/// <summary>Flies a picture across the screen, fading as it goes, and removes it.</summary>
public sealed class flyAnim : Component
{
    const float FlightSeconds = 0.5f;

    public required Image Myself;
    public Vector3 To;

    /// <summary>It fades in instead of out.</summary>
    public bool InvertAlpha;

    Vector3 From;
    float Proc;

    protected override void Start() => From = Owner.Position;

    protected override void Step()
    {
        Proc += Clock.Delta / FlightSeconds;
        // Not held at the target: a long last frame carries the picture past it, in the frame it is removed.
        Owner.Position = From + (To - From) * Proc;
        Myself.Colour = Colour.White.WithAlpha(InvertAlpha ? Proc : 1 - Proc);
        if (Proc >= 1)
            Owner.Destroy();
    }
}
