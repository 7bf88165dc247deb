namespace Orvalis.Game.Landing;

// A quest's shore is dressed as a treasure shore is, without its buildings and traps: the same scatters of plants,
// kept off the camp fire only, and barrels on the low, middle and high ground.
public partial class ExploreLandingQuest
{
    /// <summary>Dresses the quest's shore anew with plants and a few barrels, between the given counts.</summary>
    public void GenerateFoliage(int minBarel, int MaxBarel)
    {
        var fire = Stage.Find("FireCamp");
        var room = new ShoreRoom();
        foreach (var group in ExploreLandingTotems.PlantGroups)
            ExploreLandingTotems.ScatterPlants(group, explore, mainland, fire, isFree: null, room);
        var barrel = explore.Barrel;
        int low = Rng.Range(minBarel, MaxBarel);
        ExploreLandingTotems.BarrelSpots(barrel, mainland, low, ExploreLandingTotems.LowBarrels, null, stack: 2, room);
        int middle = Rng.Range(minBarel, MaxBarel);
        ExploreLandingTotems.BarrelSpots(
            barrel,
            mainland,
            middle,
            ExploreLandingTotems.MiddleBarrels,
            null,
            stack: 2,
            room
        );
        ExploreLandingTotems.BarrelSpots(barrel, mainland, 1, ExploreLandingTotems.HighBarrels, null, stack: 1, room);
        ExploreLandingTotems.ClearChests();
    }
}
