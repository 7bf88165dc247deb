namespace Orvalis.Game.Ships;

/// <summary>The ring that shows a crew's health.</summary>
public sealed class PFX_Officers : Component;
