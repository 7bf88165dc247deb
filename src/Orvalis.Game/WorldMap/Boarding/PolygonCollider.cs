namespace Orvalis.Game.WorldMap;

/// <summary>The outline of a deck.</summary>
public sealed class PolygonCollider : Component;
