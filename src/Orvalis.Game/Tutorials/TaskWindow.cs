namespace Orvalis.Game.Tutorials;

/// <summary>Shows a lesson's present task.</summary>
public sealed class TaskWindow : Component;
