namespace Orvalis.Game.World;

/// <summary>A bush that a blow, a shot or a burst clears away.</summary>
public sealed class FoliageDestr : Component { }
