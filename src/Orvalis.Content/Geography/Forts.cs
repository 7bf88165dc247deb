/*
 * Sets out twelve forts as Place values, grouped by map, and collects them in All once the fields
 * above it are set. Unlike the named spots, each passes the faction that holds it. The keys carry
 * the prefix Fort_, which the field names lack, and are plain strings, so renaming a field leaves
 * its key as it was.
 */
using static Orvalis.Game.WorldMap.MapTypes;

namespace Orvalis.Content.Geography;

/// <summary>The sea forts. Each lies just off its coast and faces the open sea.</summary>
public static class Forts
{
    public static readonly Place Resolute = new("Fort_Resolute", CalmWaters, 52, 63, 155, Faction.Kingdom);
    public static readonly Place SantaInes = new("Fort_SantaInes", CalmWaters, 33, 7.4f, 20, Faction.Dominion);
    /// <summary>
    /// Positions may be fractions of a cell: 124.4 lies two fifths of the way from column 124 to
    /// 125. Heading 335 is 25 degrees west of north.
    /// </summary>
    public static readonly Place BlackTooth = new("Fort_BlackTooth", CalmWaters, 124.4f, 31.2f, 335, Faction.Pirates);
    public static readonly Place Tollgate = new("Fort_Tollgate", CalmWaters, 50, 30, 210, Faction.Traders);

    public static readonly Place Vigilant = new("Fort_Vigilant", EasternWaters, 36, 58.6f, 190, Faction.Protectorate);
    public static readonly Place Ashgate = new("Fort_Ashgate", EasternWaters, 113, 32.4f, 350, Faction.BlackFlame);
    public static readonly Place Corona = new("Fort_Corona", EasternWaters, 40, 10, 240, Faction.Dominion);
    public static readonly Place Penitent = new("Fort_Penitent", EasternWaters, 85, 15, 330, Faction.Order);

    public static readonly Place Barrow = new("Fort_Barrow", GhostlySeas, 60, 52.4f, 10, Faction.Returned);
    public static readonly Place Farsight = new("Fort_Farsight", GhostlySeas, 98, 23.4f, 5, Faction.Seekers);
    public static readonly Place Widowmaker = new("Fort_Widowmaker", GhostlySeas, 130.4f, 33, 75, Faction.Returned);

    public static readonly Place TigerRock = new("Fort_TigerRock", NewWorld, 46, 13.4f, 10, Faction.Pirates);

    public static IReadOnlyList<Place> All { get; } = Place.ListedIn(typeof(Forts));
}
