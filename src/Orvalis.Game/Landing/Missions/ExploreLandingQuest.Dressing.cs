namespace Orvalis.Game.Landing;

public partial class ExploreLandingQuest
{
    /// <summary>Dresses the quest's shore anew with plants and a few barrels, between the given counts.</summary>
    public void GenerateFoliage(int minBarel, int MaxBarel) => NotBuilt.Yet();
}
