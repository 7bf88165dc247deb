namespace Orvalis.Game.Tutorials;

/// <summary>The first lesson: a new player's opening battle.</summary>
public sealed class TutorialQuest0 : AbstractQuest;
