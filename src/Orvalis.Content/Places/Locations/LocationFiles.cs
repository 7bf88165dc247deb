using Orvalis.Content.Geography;
using static Orvalis.Content.Places.Locations.LocationKinds;

namespace Orvalis.Content.Places.Locations;

/// <summary>Every location file of the game, made from its layout when it is first read.</summary>
public static class LocationFiles
{
    /// <summary>The own town's file at each of its four levels.</summary>
    public static readonly string[] OwnTownLevels = ["OurTown_0", "OurTown_1", "OurTown_2", "OurTown_3"];

    /// <summary>The town at each level: a landing stage and a few roofs, growing to a walled port.</summary>
    static readonly Harbours.Size[] OwnTownSizes =
    [
        new(1, 2.2f, 1, Landmark: false, Fill: 0.8f, Flags: false),
        new(2, 3.5f, 1, Landmark: true, Fill: 0.75f, Flags: false),
        new(3, 4.8f, 2, Landmark: true, Fill: 0.8f, Flags: false),
        new(4, 6f, 3, Landmark: true, Fill: 0.9f, Flags: false),
    ];

    /// <summary>Every location by file name.</summary>
    public static IEnumerable<(string Name, Func<string> Write)> All()
    {
        foreach (var town in Towns.All.Where(town => town != Towns.OwnTown))
            yield return (Harbours.LocationOf(town), () => Harbours.TownFile(town));
        for (int level = 0; level < OwnTownLevels.Length; level++)
        {
            int reached = level;
            yield return (OwnTownLevels[level], () => OwnTown(reached));
        }
        foreach (var fort in Forts.All)
            yield return (FortSites.LocationOf(fort), () => FortSites.FortFile(fort));
        foreach (var site in SeaSites.All())
            yield return site;
    }

    public static void Register()
    {
        foreach (var (name, write) in All())
            Resources.Register($"{Location_Load.FileFolder}/{name}", write);
    }

    static string OwnTown(int level)
    {
        var place = Towns.OwnTown;
        var file = Harbours.Build(
            TownStyle.Colonial,
            SeaLook.Of(place.Map),
            OwnTownSizes[level],
            Harbours.Seed(place.Id),
            (text, ground) =>
            {
                // The top level has a keep of its own above the harbour.
                if (level == OwnTownLevels.Length - 1)
                    text.Put(
                        Of(TownStyle.Garrison, LandmarkPiece),
                        new(-5.2f, ground.Height(-5.2f, -6.4f), -6.4f),
                        170
                    );
            },
            FirstOwnTownClerk + level
        );
        return file.ToString();
    }
}
