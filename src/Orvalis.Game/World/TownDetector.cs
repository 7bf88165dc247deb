namespace Orvalis.Game.World;

/// <summary>Opens a town when the player's ship comes close to it, and leaves it when she sails away.</summary>
public sealed class TownDetector : Component
{
    /// <summary>The town's event, and the step of it that the town answers.</summary>
    public NewEvent? eventLink;
    public int eventLinkEXE;

    /// <summary>Frames before the first look at the ship.</summary>
    public int timer;
}
