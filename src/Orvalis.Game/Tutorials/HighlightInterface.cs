namespace Orvalis.Game.Tutorials;

/// <summary>The frame with which a lesson points at a control.</summary>
public sealed class HighlightInterface : Component;
