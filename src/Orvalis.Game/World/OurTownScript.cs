namespace Orvalis.Game.World;

/// <summary>The player's own town.</summary>
public sealed class OurTownScript : Component
{
    public static OurTownScript Singleton { get; private set; } = null!;

    public bool InOurTown() => NotBuilt.Yet<bool>();

    /// <summary>Counts a finished quest towards the next level, if it is one of the town's.</summary>
    public void CheckQuest(string id) => NotBuilt.Yet();

    public void UpdateTownEve() => NotBuilt.Yet();

    public void ValidateTown() => NotBuilt.Yet();

    /// <summary>Asks whether to raise the town by a level.</summary>
    public void OfferUpgrade() => NotBuilt.Yet();

    protected override void SetUp() => Singleton = this;
}
