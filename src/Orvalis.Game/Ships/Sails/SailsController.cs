namespace Orvalis.Game.Ships;

/// <summary>Drives a hull's sails.</summary>
public sealed class SailsController : Component;
