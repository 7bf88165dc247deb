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

    public const float BerthYaw = 90;

    const float QuayFace = Shores.ShoreLine + 0.05f;
    const float PierX = -2;

    /// <summary>How much of a town there is: its houses, piers and lamps.</summary>
    /// <param name="Rows">Rows of houses up the slope.</param>
    /// <param name="Reach">How far the houses spread to each side of the landmark.</param>
    public sealed record Size(int Rows, float Reach, int Piers, bool Landmark, float Fill);

    public static readonly Size Town = new(4, 5.5f, 2, Landmark: true, Fill: 0.7f);

    /// <summary>The file name of a town's location.</summary>
    public static string LocationOf(Place town) => "loc_" + town.Id;

    /// <summary>A town of a faction, by the sea it stands on.</summary>
    public static string TownFile(Place town) =>
        Build(TownStyle.Of(town.Faction), SeaLook.Of(town.Map), Town, Seed(town.Id)).ToString();

    /// <summary>Builds a harbour. The seed gives each town its own streets.</summary>
    public static LocationText Build(
        TownStyle style,
        SeaLook sea,
        Size size,
        int seed,
        Action<LocationText, Random>? extra = null
    )
    {
        var random = new Random(seed);
        var file = new LocationText().Arrival(Berth, BerthYaw);
        file.Put(FirstLand + (int)sea.Sea, default);
        Waterfront(file, size, random);
        var plots = new List<Vector2>();
        if (size.Landmark)
        {
            var landmark = new Vector2(random.Range(-1.5f, 1.5f), -(Shores.ShoreLine + 4.9f));
            plots.Add(landmark);
            file.Put(Of(style, LandmarkPiece), On(landmark), 180 + random.Range(-15, 15));
            file.Put(Flag, On(landmark + new Vector2(0.5f, 0.4f)));
        }
        Streets(file, style, size, random, plots);
        extra?.Invoke(file, random);
        Growth(file, sea, random, plots);
        Seaside(file, sea, random);
        return file;
    }

    /// <summary>The same every run: a town keeps its streets from one start to the next.</summary>
    public static int Seed(string id) => id.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter));

    static Vector3 On(Vector2 at, float sink = 0) => new(at.X, Shores.Height(at.X, at.Y, headland: false) - sink, at.Y);

    static void Waterfront(LocationText file, Size size, Random random)
    {
        int segments = size.Piers > 1 ? 3 : 2;
        for (int i = 0; i < segments; i++)
            file.Put(Quay, new(PierX + 2 + (i - (segments - 1) / 2f) * 4, 0, -QuayFace));
        for (int i = 0; i < size.Piers; i++)
            file.Put(Pier, new(i == 0 ? PierX : PierX + 5.6f, 0, -QuayFace - 0.1f));
        for (float x = -4; x <= 5; x += 1.8f)
            file.Put(Lamp, new(x + 0.3f, 0.2f, -QuayFace - 0.12f), 90);
        for (int i = 0; i < 3; i++)
            file.Put(Cargo, new(random.Range(-4, 5), 0.2f, -QuayFace - 0.5f), random.Range(0, 360));
        file.Put(Flag, new(PierX + 0.9f, 0.2f, -QuayFace - 0.3f));
        for (int i = 0; i < size.Piers + 1; i++)
            file.Put(Boat, new(PierX + 0.45f + i * 2.3f, 0, random.Range(-0.6f, 1.2f)), random.Range(-30, 30));
    }

    // Rows of houses along the slope, facing the sea, with a lane up from each pier.
    static void Streets(LocationText file, TownStyle style, Size size, Random random, List<Vector2> plots)
    {
        for (int row = 0; row < size.Rows; row++)
        {
            float z = -(QuayFace + 0.9f + row * 0.75f);
            float reach = size.Reach - row * 0.6f;
            for (float x = -reach; x <= reach; x += random.Range(0.6f, 0.8f))
            {
                var at = new Vector2(x + random.Range(-0.1f, 0.1f), z + random.Range(-0.12f, 0.12f));
                if (Abs(at.X - PierX) < 0.45f || random.NextSingle() > size.Fill || !IsFree(plots, at, 0.55f))
                    continue;
                if (Shores.Slope(at.X, at.Y, headland: false) > 0.55f)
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

    static bool IsFree(List<Vector2> plots, Vector2 at, float room) =>
        plots.TrueForAll(plot => Vector2.Distance(plot, at) > room);

    static void Growth(LocationText file, SeaLook sea, Random random, List<Vector2> plots)
    {
        int beach = FirstTree + (int)sea.Beach;
        int hills = sea.Snow > 0 ? SnowyPine : FirstTree + (int)sea.Hills;
        for (int i = 0; i < 14; i++)
        {
            var at = new Vector2(random.Range(-9, 9), -random.Range(Shores.ShoreLine + 0.4f, Shores.ShoreLine + 2.4f));
            if (Abs(at.X) < 5.8f || !IsFree(plots, at, 0.4f))
                continue;
            file.Put(beach, On(at), random.Range(0, 360), random.Range(0.8f, 1.25f));
        }
        for (int i = 0; i < 90; i++)
        {
            var at = new Vector2(random.Range(-10, 10), -random.Range(Shores.ShoreLine + 3.5f, 14));
            if (!IsFree(plots, at, 0.5f) || Shores.Height(at.X, at.Y, headland: false) < 0.1f)
                continue;
            file.Put(hills, On(at, 0.03f), random.Range(0, 360), random.Range(0.8f, 1.4f));
        }
    }

    static void Seaside(LocationText file, SeaLook sea, Random random)
    {
        int rocks = FirstRocks + (int)sea.Sea;
        foreach (int side in Sides)
            for (int i = 0; i < 3; i++)
                file.Put(
                    rocks,
                    new(side * random.Range(7, 10.5f), -0.1f, random.Range(-1.8f, 0.6f)),
                    random.Range(0, 360),
                    random.Range(0.8f, 1.6f)
                );
        file.Put(Buoy, new(-4.5f, 0, 4.2f));
        file.Put(Buoy, new(5.5f, 0, 3.8f));
        for (int i = 0; i < 5; i++)
            file.Put(
                i % 2 == 0 ? Kelp : Driftwood,
                new(random.Range(-8, 8), 0, random.Range(1.5f, 6)),
                random.Range(0, 360)
            );
    }
}
