namespace Orvalis.Game.Ships;

/// <summary>The artefact octopus, which holds a ship fast.</summary>
public sealed class Octopus : Component;
