/*
 * Holds thirty fixed sea positions as data, each a Place built once when the class is initialised,
 * and gathers them in All. Each is given a key that repeats its field's name, then the map, a
 * column, a row and a heading in degrees; no faction is passed, unlike the forts. The fields are
 * assigned first and the list is built last, and the list depends on that order.
 */
using static Orvalis.Game.WorldMap.MapTypes;

namespace Orvalis.Content.Geography;

/// <summary>Named stretches of open water in the Eastern Waters, from west to east, for stories to send the player to.</summary>
public static class EasternSpots
{
    /// <summary>
    /// Columns grow eastward and rows northward, and headings run clockwise from north, as the
    /// gates show with 0 at the north edge and 90 at the east. So this spot lies at column 6, row
    /// 35, and its 60 points between north and east.
    /// </summary>
    public static readonly Place PepperBank = new("PepperBank", EasternWaters, 6, 35, 60);
    public static readonly Place MonsoonReach = new("MonsoonReach", EasternWaters, 10, 53, 270);
    public static readonly Place Cauldron = new("Cauldron", EasternWaters, 13, 23, 30);
    public static readonly Place SilkRoads = new("SilkRoads", EasternWaters, 16, 41, 120);
    public static readonly Place EmberShoal = new("EmberShoal", EasternWaters, 21, 11, 45);
    /// <summary>
    /// Spots that share a column are ordered by row, south first: at column 25, row 48 comes before
    /// row 64.
    /// </summary>
    public static readonly Place CorsairsGap = new("CorsairsGap", EasternWaters, 25, 48, 225);
    public static readonly Place SaffronDeep = new("SaffronDeep", EasternWaters, 25, 64, 210);
    public static readonly Place ViceroysFolly = new("ViceroysFolly", EasternWaters, 34, 5, 225);
    public static readonly Place Anvil = new("Anvil", EasternWaters, 36, 20, 300);
    public static readonly Place PearlGround = new("PearlGround", EasternWaters, 36, 51, 180);
    public static readonly Place AshfallSound = new("AshfallSound", EasternWaters, 37, 38, 90);
    public static readonly Place TillersBane = new("TillersBane", EasternWaters, 45, 29, 45);
    public static readonly Place IndigoBank = new("IndigoBank", EasternWaters, 47, 55, 225);
    public static readonly Place Narrows = new("Narrows", EasternWaters, 50, 6, 0);
    public static readonly Place CrownRoads = new("CrownRoads", EasternWaters, 51, 39, 180);
    public static readonly Place BrimstoneHole = new("BrimstoneHole", EasternWaters, 60, 28, 195);
    public static readonly Place SultryReach = new("SultryReach", EasternWaters, 63, 16, 285);
    public static readonly Place PilgrimsPassage = new("PilgrimsPassage", EasternWaters, 64, 41, 0);
    public static readonly Place CopperShoal = new("CopperShoal", EasternWaters, 66, 54, 330);
    public static readonly Place Tithe = new("Tithe", EasternWaters, 67, 5, 210);
    public static readonly Place SharksParlour = new("SharksParlour", EasternWaters, 76, 15, 120);
    public static readonly Place MutinyBank = new("MutinyBank", EasternWaters, 80, 28, 345);
    public static readonly Place CloveSound = new("CloveSound", EasternWaters, 82, 46, 105);
    public static readonly Place Bellows = new("Bellows", EasternWaters, 97, 23, 270);
    public static readonly Place RansomRoads = new("RansomRoads", EasternWaters, 97, 58, 45);
    public static readonly Place GlassWater = new("GlassWater", EasternWaters, 105, 41, 150);
    public static readonly Place PowderDeep = new("PowderDeep", EasternWaters, 113, 16, 0);
    public static readonly Place VesperBank = new("VesperBank", EasternWaters, 118, 42, 0);
    public static readonly Place Gauntlet = new("Gauntlet", EasternWaters, 123, 29, 0);
    public static readonly Place SunriseRace = new("SunriseRace", EasternWaters, 131, 40, 300);

    /// <summary>
    /// Stays below the fields because static initialisers run in textual order: a place declared
    /// after this line would still be null while ListedIn runs.
    /// </summary>
    public static IReadOnlyList<Place> All { get; } = Place.ListedIn(typeof(EasternSpots));
}
