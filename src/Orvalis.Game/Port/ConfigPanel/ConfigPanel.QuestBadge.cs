namespace Orvalis.Game.Port;

public sealed partial class ConfigPanel
{
    /// <summary>The price badge of a town: how its prices stand against the usual. Its parent is the badge itself.</summary>
    public required Label OffersOutput;

    /// <summary>Counts the quests that the town's board offers, and shows the count on the board's button.</summary>
    public void CountAvailableQwests() => NotBuilt.Yet();
}
