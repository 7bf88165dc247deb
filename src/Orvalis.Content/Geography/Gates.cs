/*
 * Joins the Calm Waters to three other seas by pairs of gates: LeadsTo names the map that a gate
 * opens on, and its partner there leads back. Headings point to the edge where the gate lies, such
 * as 90 at column 135 in the east.
 */
using static Orvalis.Game.WorldMap.MapTypes;

namespace Orvalis.Content.Geography;

/// <summary>The passages between the maps. The Calm Waters lie in the middle, and every other sea leads back there.</summary>
public static class Gates
{
    public static readonly Place ToEasternWaters = new("map_GoTo_1", CalmWaters, 135, 37, 90)
    {
        LeadsTo = EasternWaters,
    };
    public static readonly Place ToGhostlySeas = new("map_GoTo_2", CalmWaters, 70, 66, 0) { LeadsTo = GhostlySeas };
    public static readonly Place ToNewWorld = new("DLC_Chine_Portal", CalmWaters, 3, 34, 270) { LeadsTo = NewWorld };
    public static readonly Place HomeFromEasternWaters = new("map_GoTo_0", EasternWaters, 3, 18, 270)
    {
        LeadsTo = CalmWaters,
    };
    /// <summary>
    /// The suffix keeps this key distinct from map_GoTo_0, the Eastern Waters' gate to the same
    /// sea.
    /// </summary>
    public static readonly Place HomeFromGhostlySeas = new("map_GoTo_0_from_2", GhostlySeas, 97, 3, 180)
    {
        LeadsTo = CalmWaters,
    };
    public static readonly Place HomeFromNewWorld = new("DLC_Chine_Portal_back", NewWorld, 136, 37, 90)
    {
        LeadsTo = CalmWaters,
    };

    public static IReadOnlyList<Place> All { get; } = Place.ListedIn(typeof(Gates));
}
