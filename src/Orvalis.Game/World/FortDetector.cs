namespace Orvalis.Game.World;

/// <summary>Watches a fort's towers and gives the fort up when most of them are beaten.</summary>
public sealed class FortDetector : Component
{
    /// <summary>Frames before the first look at the towers.</summary>
    public int timer;

    /// <summary>The faction that holds the fort.</summary>
    public int Fraction;
}
