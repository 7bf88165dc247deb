namespace Orvalis.Playtest.Running;

/// <summary>The player could not go on, or the game misbehaved.</summary>
public sealed class PlaytestFailure(string message) : Exception(message);
