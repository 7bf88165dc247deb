using static Orvalis.Content.Modelling.Shaping;
using static Orvalis.Content.Places.Locations.LocationKinds;

namespace Orvalis.Content.Places.Locations;

/// <summary>
/// The places of the open sea: what lies on the empty cells of the chart (wrecks, reefs and drift, now and then with
/// something worth picking up), the gates between the seas, and the sites of the open-sea tasks.
/// </summary>
public static class SeaSites
{
    public const string Gate = "loc_Gate";

    /// <summary>A circle to reach and a beacon to steer by.</summary>
    public const string Circle = "loc_Task_Circle";

    /// <summary>A circle over a wreck, with what she carried.</summary>
    public const string WreckTask = "loc_Task_Wreck";

    /// <summary>A circle that two pirate ships appear at as the player comes near.</summary>
    public const string Ambush = "loc_Task_Ambush";

    /// <summary>A gun tower on a reef, which must be beaten before the circle opens.</summary>
    public const string Tower = "loc_Task_Tower";

    /// <summary>The serpent of the New World, coiled about a circle.</summary>
    public const string Serpent = "loc_Task_Serpent";

    /// <summary>A kraken under a wreck.</summary>
    public const string Kraken = "loc_Task_Kraken";

    /// <summary>Nothing at all: the place of a mark on the chart that only shows where a story waits.</summary>
    public const string Mark = "loc_Task_Mark";

    /// <summary>Every open-sea place by file name.</summary>
    public static IEnumerable<(string Name, Func<string> Write)> All()
    {
        var seasByName = SeaLook
            .All.SelectMany(sea =>
                Enumerable.Range(1, 18).Select(counter => (MapLoader.LocationName((int)sea.Sea, counter), sea))
            )
            .GroupBy(entry => entry.Item1, entry => entry.sea);
        foreach (var (name, seas) in seasByName.Select(group => (group.Key, group.Distinct().ToList())))
            yield return (name, () => Filler(name, seas).ToString());
        yield return (Gate, () => GateSite().ToString());
        yield return (Mark, () => Task().ToString());
        yield return (
            Circle,
            () => Task().Put(LocationKinds.Circle, default).Put(Beacon, new(2.5f, 0, -1.5f)).ToString()
        );
        yield return (
            WreckTask,
            () =>
                Task()
                    .Put(LocationKinds.Circle, default)
                    .Put(Wreck, new(-2.5f, 0, -2), 30)
                    .Put(Flotsam, new(1.5f, 0, 2))
                    .Gold(new(1, 0, 1), 2, 6, 100)
                    .ToString()
        );
        yield return (
            Ambush,
            () =>
                Task()
                    .Put(LocationKinds.Circle, default)
                    .Put(HostileSpawner, new(-6, 0, 5), 120, extra: "pirates_3")
                    .Put(HostileSpawner, new(6, 0, 5), 240, extra: "pirates_2")
                    .Put(Mast, new(2, 0, -2))
                    .ToString()
        );
        yield return (
            Tower,
            () =>
                Task()
                    .Put(LocationKinds.Circle, default)
                    .Put(Reef, new(0, 0, -5))
                    .Put(GunTower, new(0, 0, -5), 0)
                    .ToString()
        );
        yield return (
            Serpent,
            () =>
                Task()
                    .Put(LocationKinds.Circle, default)
                    .Put(LocationKinds.Serpent, new(-5, 0, 3), 0, extra: "SYS_unicorn")
                    .ToString()
        );
        yield return (
            Kraken,
            () =>
                Task()
                    .Put(LocationKinds.Circle, default)
                    .Put(Wreck, new(4, 0, -3), 200)
                    .Put(LocationKinds.Kraken, new(5, 0, 4), 0, extra: "SYS_kraken")
                    .ToString()
        );
    }

    static LocationText Task() => new LocationText().Arrival(new(0, 0, 6), 180);

    static LocationText GateSite() =>
        Task()
            .Put(LocationKinds.Circle, default)
            .Put(LocationKinds.Gate, new(0, 0, -4))
            .Put(Beacon, new(-3.5f, 0, -2.5f))
            .Put(Beacon, new(3.5f, 0, -2.5f))
            .Put(Reef, new(-6, 0, -5), 40)
            .Put(Reef, new(6.5f, 0, -4.5f), 200);

    // What lies on an empty cell of the chart. The root is the cell's corner; things keep clear of it.
    // Some names serve more than one sea: ice only where every one of them is cold, trees only where none is.
    static LocationText Filler(string name, List<SeaLook> seas)
    {
        int seed = Harbours.Seed(name);
        var random = new Random(seed);
        var file = new LocationText().Arrival(new(0, 0, 0), 0);
        var spot = new Vector3(random.Range(-3, 3), 0, random.Range(-3, 3));
        bool cold = seas.TrueForAll(sea => sea.Snow > 0);
        bool warm = seas.TrueForAll(sea => sea.Snow == 0);
        switch ((seed & 0x7fffffff) % 5)
        {
            case 1:
                file.Put(Reef, spot, random.Range(0, 360))
                    .Put(Wreck, spot + new Vector3(0.8f, 0, 0.6f), random.Range(0, 360));
                file.Money(spot + new Vector3(1.6f, 0, 1.4f), 20, 80, 60);
                break;
            case 2:
                file.Put(Mast, spot, random.Range(0, 360))
                    .Put(Mast, spot + new Vector3(0.9f, 0, -0.7f), random.Range(0, 360));
                file.Put(Flotsam, spot + new Vector3(-1.2f, 0, 1), random.Range(0, 360));
                file.Item(spot + new Vector3(-1.2f, 0, 1.2f), "Rum", 1, 4, 50);
                break;
            case 3:
                // Where the Returned sail, the reef's mark is a fire that they cannot pass unburnt.
                bool haunted = seas.TrueForAll(sea => sea.Sea == MapTypes.GhostlySeas);
                file.Put(Reef, spot, random.Range(0, 360))
                    .Put(haunted ? HolyFire : Beacon, spot + new Vector3(0, 0, -1.2f));
                break;
            case 4:
                file.Put(Flotsam, spot, random.Range(0, 360))
                    .Put(Floating, spot + new Vector3(1.5f, 0, 0.5f), random.Range(0, 360));
                file.Gold(spot + new Vector3(0.4f, 0, 0.3f), 1, 3, 40);
                break;
            default:
                file.Put(cold ? Floe : Reef, spot, random.Range(0, 360), 1.3f);
                if (warm)
                    file.Put(
                        FirstTree + (int)seas[0].Beach,
                        spot + new Vector3(0.1f, 0.05f, 0.1f),
                        random.Range(0, 360)
                    );
                break;
        }
        if (cold)
            for (int i = 0; i < 3; i++)
                file.Put(
                    Floe,
                    new(random.Range(-6, 6), 0, random.Range(-6, 6)),
                    random.Range(0, 360),
                    random.Range(0.5f, 1.2f)
                );
        for (int i = 0; i < 3; i++)
            file.Put(
                i % 2 == 0 ? Kelp : Driftwood,
                new(random.Range(-5, 5), 0, random.Range(-5, 5)),
                random.Range(0, 360)
            );
        return file;
    }
}
