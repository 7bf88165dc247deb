using Orvalis.Content.Geography;
using Orvalis.Content.Places.Locations;

namespace Orvalis.Tests.Content.Places;

public class HarbourFlagTests
{
    // An object's line: its kind, then its place, turn and scale.
    const int ObjectLine = 10;

    // A town of no faction flies no flag, neither on the quay nor in the street behind its clerk: a flag of no people
    // shows the first of them, the pirates'. Every town of a people flies its own.
    [Fact]
    public void OnlyATownOfAPeopleFliesAFlag()
    {
        foreach (var town in Towns.All.Where(town => town != Towns.OwnTown))
        {
            var kinds = Harbours
                .TownFile(town)
                .Split('\n')
                .Select(line => line.Split(' '))
                .Where(words => words.Length >= ObjectLine)
                .Select(words => int.Parse(words[0]))
                .ToHashSet();
            int clerk = kinds.Single(kind =>
                kind is LocationKinds.FlaglessClerk or >= LocationKinds.FirstClerk and < LocationKinds.FirstOwnTownClerk
            );
            bool clerkFlies = clerk != LocationKinds.FlaglessClerk;
            bool ofAPeople = town.Faction >= 0;
            Assert.Equal((ofAPeople, ofAPeople), (kinds.Contains(LocationKinds.Flag), clerkFlies));
        }
        Assert.Empty(TownClerk.Build(TownStyle.Crown, 0, flies: false).AllInTree<Q_Flag>(includeInactive: true));
    }
}
