namespace Orvalis.Game.Ships;

/// <summary>The arrows round the player's ship that show the wind.</summary>
public sealed class WindDirection : Component;
