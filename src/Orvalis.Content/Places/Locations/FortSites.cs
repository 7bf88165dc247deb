using Orvalis.Content.Geography;
using static Orvalis.Content.Modelling.Shaping;
using static Orvalis.Content.Places.Locations.LocationKinds;

namespace Orvalis.Content.Places.Locations;

/// <summary>
/// The sea forts: gun towers on their rocks along the shore and in the shallows before it, a bastion and a keep above
/// them. The towers are the fort: it falls when most of them are beaten.
/// </summary>
public static class FortSites
{
    public static string LocationOf(Place fort) => "loc_" + fort.Id;

    public static string FortFile(Place fort) => Build(fort).ToString();

    public static LocationText Build(Place fort)
    {
        var random = new Random(Harbours.Seed(fort.Id));
        var sea = SeaLook.Of(fort.Map);
        var style = TownStyle.Of(fort.Faction);
        bool haunted = fort.Faction is Faction.Returned or Faction.BlackFlame;
        var file = new LocationText().Arrival(new(0, 0, 5.5f), 90);
        var ground = new Ground((Harbours.Seed(fort.Id) >> 4 & 0x7fffffff) % Shores.Variants);
        float Height(float x, float z) => ground.Height(x, z);
        file.Put(LandOf(sea.Sea, ground.Variant), default);

        // The towers stand out on their own rocks, so that a ship can come round them.
        int towers = 3 + random.Next(3);
        for (int i = 0; i < towers; i++)
        {
            float x = Mix(-3.2f, 3.2f, towers == 1 ? 0.5f : i / (towers - 1f));
            float z = i % 2 == 0 ? -0.2f : -1.2f;
            file.Put(
                haunted && i == towers / 2 ? MagicTower : GunTower,
                new(x, 0, z + random.Range(-0.3f, 0.3f)),
                random.Range(0, 360)
            );
        }
        file.Put(Bastion, new(random.Range(-0.8f, 0.8f), Height(0, -3.6f), -3.6f), random.Range(0, 360));
        file.Put(Of(style, LandmarkPiece), new(2.2f, Height(2.2f, -5.2f), -5.2f), 180);
        file.Put(Flag, new(-1.6f, Height(-1.6f, -3.4f), -3.4f));
        for (int i = 0; i < 30; i++)
        {
            var at = new Vector2(random.Range(-9, 9), -random.Range(3, 13));
            if (Height(at.X, at.Y) < 0.15f)
                continue;
            int tree = sea.Snow > 0 ? SnowyPine : FirstTree + (int)sea.Hills;
            file.Put(tree, new(at.X, Height(at.X, at.Y) - 0.03f, at.Y), random.Range(0, 360), random.Range(0.8f, 1.3f));
        }
        foreach (int side in Sides)
            file.Put(
                FirstRocks + (int)sea.Sea,
                new(side * random.Range(4.5f, 6), -0.1f, random.Range(-1, 0.5f)),
                random.Range(0, 360),
                1.4f
            );
        return file;
    }
}
