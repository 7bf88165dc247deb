namespace Orvalis.Game.Ships;

/// <summary>A ball in flight.</summary>
public sealed class CanonBall : Component;
