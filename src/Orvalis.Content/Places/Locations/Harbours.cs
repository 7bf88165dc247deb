using Orvalis.Content.Geography;
using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;
using static Orvalis.Content.Places.Locations.LocationKinds;

namespace Orvalis.Content.Places.Locations;

/// <summary>
/// The towns as a ship sees them from the roads: a quay with its piers and lamps, houses climbing the slope behind, a
/// landmark above them, the faction's flag, and the trees and rocks of the sea they stand by.
/// </summary>
public static class Harbours
{
    /// <summary>Where a ship lies when she comes in from the chart: off the end of the piers, along the shore.</summary>
    public static readonly Vector3 Berth = new(1.0f, 0, 2.7f);

    /// <summary>
    /// She lies with her bow out to the north-west of the town, so that the camera, which comes in a third of a turn to port of
    /// her bow, looks past her at the houses and not out to sea.
    /// </summary>
    public const float BerthYaw = 295;

    const float QuayFace = Shores.ShoreLine + 0.05f;

    /// <summary>Where piers may run out, in the order that a growing town builds them; the berth lies between the first two.</summary>
    static readonly float[] PierPlaces = [-2, 3.8f, -6];

    /// <summary>How much of a town there is: its houses, piers and lamps.</summary>
    /// <param name="Rows">Rows of houses up the slope.</param>
    /// <param name="Reach">How far the houses spread to each side.</param>
    /// <param name="Fill">The share of the plots that are built on.</param>
    /// <param name="Flags">Whether it flies its faction's flag; a town of no faction has none to fly.</param>
    public sealed record Size(int Rows, float Reach, int Piers, bool Landmark, float Fill, bool Flags = true);

    public static readonly Size Town = new(4, 5.5f, 2, Landmark: true, Fill: 0.7f);

    /// <summary>The file name of a town's location.</summary>
    public static string LocationOf(Place town) => "loc_" + town.Id;

    /// <summary>A town of a faction, by the sea it stands on.</summary>
    public static string TownFile(Place town)
    {
        int seed = Seed(town.Id);
        // The academy belongs to no people whose flag a pole could fly; a flag of none would show the pirates'.
        var size = Town with
        {
            Piers = 1 + (seed & 0x7fffffff) % 3,
            Fill = 0.6f + (seed >> 8 & 3) * 0.08f,
            Flags = town.Faction >= 0,
        };
        int? clerk = size.Flags ? null : FlaglessClerk;
        return Build(TownStyle.Of(town.Faction), SeaLook.Of(town.Map), size, seed, clerk: clerk).ToString();
    }

    /// <summary>Builds a harbour. The seed gives each town its own shore and streets.</summary>
    /// <param name="extra">Adds what is the town's alone, on its ground.</param>
    public static LocationText Build(
        TownStyle style,
        SeaLook sea,
        Size size,
        int seed,
        Action<LocationText, Ground>? extra = null,
        int? clerk = null
    )
    {
        var random = new Random(seed);
        var ground = new Ground((seed >> 4 & 0x7fffffff) % Shores.Variants);
        var town = new Layout(new LocationText().Arrival(Berth, BerthYaw), ground, random);
        town.File.Put(LandOf(sea.Sea, ground.Variant), default);
        town.Waterfront(size, clerk ?? ClerkOf(style, seed));
        if (size.Landmark)
            town.Landmark(style, size.Flags);
        town.Streets(style, size);
        extra?.Invoke(town.File, ground);
        town.Growth(sea);
        town.Seaside(sea);
        return town.File;
    }

    /// <summary>The same every run: a town keeps its streets from one start to the next.</summary>
    public static int Seed(string id) => id.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter));

    sealed class Layout(LocationText file, Ground ground, Random random)
    {
        readonly List<Vector2> plots = [];
        readonly List<float> lanes = [];

        public LocationText File => file;

        Vector3 On(Vector2 at, float sink = 0) => new(at.X, ground.Height(at.X, at.Y) - sink, at.Y);

        bool IsFree(Vector2 at, float room) => plots.TrueForAll(plot => Vector2.Distance(plot, at) > room);

        public void Waterfront(Size size, int clerk)
        {
            lanes.AddRange(PierPlaces.Take(size.Piers));
            float west = lanes.Min() - 1.2f,
                east = lanes.Max() + 1.2f;
            for (float x = west + 2; x < east + 2; x += 4)
                file.Put(Quay, new(x, 0, -QuayFace));
            foreach (float x in lanes)
                file.Put(Pier, new(x, 0, -QuayFace - 0.1f));
            for (float x = west; x <= east + 2; x += 1.8f)
                file.Put(Lamp, new(x + 0.3f, 0.2f, -QuayFace - 0.12f), 90);
            for (int i = 0; i < 2 + size.Piers; i++)
                file.Put(Cargo, new(random.Range(west, east), 0.2f, -QuayFace - 0.8f), random.Range(0, 360));
            if (size.Flags)
                file.Put(Flag, new(lanes[0] + 0.9f, 0.2f, -QuayFace - 0.3f));
            // The town's clerk waits by the flag, looking out at the roads. His camera sees only the street built round
            // him, which stands lower than the quay, just over the water, so that a boat alongside shows below it.
            file.Put(clerk, new(lanes[0] + 1.35f, QuayStreet.AboveTheWater, -QuayFace - 0.18f));
            // Where the captain, ashore, steps in to trade or to sign on men.
            file.Put(MarketSpot, new(west + 0.6f, 0.2f, -QuayFace - 0.3f));
            file.Put(TavernSpot, new(east - 0.6f, 0.2f, -QuayFace - 0.3f));
            foreach (float x in lanes)
                file.Put(Boat, new(x + 0.45f, 0, random.Range(-0.6f, 1.2f)), random.Range(-30, 30));
        }

        /// <summary>The church, tower or keep, raised on the first rise behind the houses so that it shows over them.</summary>
        public void Landmark(TownStyle style, bool flag)
        {
            var at = new Vector2(random.Range(-3, 3), -(Shores.ShoreLine + 4.6f));
            plots.Add(at);
            plots.Add(at + new Vector2(0.5f, 0));
            file.Put(Of(style, LandmarkPiece), On(at), 180 + random.Range(-15, 15), 1.3f);
            if (flag)
                file.Put(Flag, On(at + new Vector2(0.65f, 0.45f)));
        }

        // Rows of houses along the slope, facing the sea, with a lane up from each pier.
        public void Streets(TownStyle style, Size size)
        {
            for (int row = 0; row < size.Rows; row++)
            {
                float z = -(QuayFace + 0.9f + row * 0.75f);
                float reach = size.Reach - row * 0.6f;
                for (float x = -reach; x <= reach; x += random.Range(0.6f, 0.8f))
                {
                    var at = new Vector2(x + random.Range(-0.1f, 0.1f), z + random.Range(-0.12f, 0.12f));
                    bool onLane = lanes.Exists(lane => Abs(at.X - lane) < 0.45f);
                    if (
                        onLane
                        || random.NextSingle() > size.Fill
                        || !IsFree(at, 0.55f)
                        || ground.Slope(at.X, at.Y) > 0.55f
                    )
                        continue;
                    plots.Add(at);
                    int piece = random.NextSingle() switch
                    {
                        < 0.3f => SmallHouse,
                        < 0.6f => TallHouse,
                        < 0.85f => LongHouse,
                        _ => WideHouse,
                    };
                    file.Put(Of(style, piece), On(at, 0.02f), 180 + random.Range(-10, 10) - at.X * 2);
                }
            }
        }

        public void Growth(SeaLook sea)
        {
            int beach = FirstTree + (int)sea.Beach;
            int hills = sea.Snow > 0 ? SnowyPine : FirstTree + (int)sea.Hills;
            for (int i = 0; i < 16; i++)
            {
                var at = new Vector2(random.Range(-9, 9), -random.Range(Shores.ShoreLine - 1, Shores.ShoreLine + 2.4f));
                float height = ground.Height(at.X, at.Y);
                if (Abs(at.X) < 5.8f || height is < 0.05f or > 0.5f || !IsFree(at, 0.4f))
                    continue;
                file.Put(beach, On(at), random.Range(0, 360), random.Range(0.8f, 1.25f));
            }
            // In warm seas palms stand between the houses too, as they do by the beach.
            if (sea.Beach == Locations.Growth.Palm)
                for (int i = 0; i < 40; i++)
                {
                    var at = new Vector2(
                        random.Range(-7, 7),
                        -random.Range(Shores.ShoreLine + 0.9f, Shores.ShoreLine + 4.5f)
                    );
                    if (!IsFree(at, 0.38f) || lanes.Exists(lane => Abs(at.X - lane) < 0.3f))
                        continue;
                    plots.Add(at);
                    file.Put(beach, On(at), random.Range(0, 360), random.Range(0.9f, 1.3f));
                }
            for (int i = 0; i < 90; i++)
            {
                var at = new Vector2(random.Range(-10, 10), -random.Range(Shores.ShoreLine + 3.5f, 14));
                if (!IsFree(at, 0.5f) || ground.Height(at.X, at.Y) < 0.1f || ground.Slope(at.X, at.Y) > 1.4f)
                    continue;
                file.Put(hills, On(at, 0.03f), random.Range(0, 360), random.Range(0.8f, 1.4f));
            }
        }

        public void Seaside(SeaLook sea)
        {
            int rocks = FirstRocks + (int)sea.Sea;
            // Crags where the hills are steep.
            for (int i = 0; i < 60; i++)
            {
                var at = new Vector2(random.Range(-11, 11), -random.Range(Shores.ShoreLine + 5, 15));
                if (ground.Slope(at.X, at.Y) < 0.75f || !IsFree(at, 0.6f))
                    continue;
                plots.Add(at);
                file.Put(rocks, On(at, 0.15f), random.Range(0, 360), random.Range(1.2f, 2.4f));
            }
            foreach (int side in Sides)
                for (int i = 0; i < 3; i++)
                {
                    float x = side * random.Range(6.5f, 10.5f);
                    float z = random.Range(-2.5f, 1.5f);
                    // On the waterline, wherever that lies.
                    while (z < 3 && ground.Height(x, z) > -0.05f)
                        z += 0.3f;
                    file.Put(rocks, new(x, -0.1f, z), random.Range(0, 360), random.Range(0.8f, 1.6f));
                }
            file.Put(Buoy, new(-4.5f, 0, 4.2f));
            file.Put(Buoy, new(5.5f, 0, 3.8f));
            for (int i = 0; i < 3; i++)
                file.Put(Driftwood, new(random.Range(-8, 8), 0, random.Range(2, 6)), random.Range(0, 360));
        }
    }
}
