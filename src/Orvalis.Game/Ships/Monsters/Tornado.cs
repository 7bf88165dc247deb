namespace Orvalis.Game.Ships;

/// <summary>A waterspout that wanders the sea.</summary>
public sealed class Tornado : Component
{
    /// <summary>It is near enough to the player to be seen.</summary>
    public bool showed;
}
