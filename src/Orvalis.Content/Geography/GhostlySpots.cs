/*
 * Fixes thirty sailing destinations on one map as Place values that are created together, in field
 * order, and then listed in All. A story can take a single spot by its field or choose from the
 * list. The text key is written out beside each field and matches its name, but the two are
 * separate: renaming the field does not change the key.
 */
using static Orvalis.Game.WorldMap.MapTypes;

namespace Orvalis.Content.Geography;

/// <summary>Named stretches of open water in the Ghostly Seas, from west to east, for stories to send the player to.</summary>
public static class GhostlySpots
{
    /// <summary>
    /// Three spots share column 6, so they are ordered by row from the south: 12, 37, then 54.
    /// </summary>
    public static readonly Place KnellDeep = new("KnellDeep", GhostlySeas, 6, 12, 15);
    public static readonly Place Shroud = new("Shroud", GhostlySeas, 6, 37, 30);
    public static readonly Place FrostbiteBank = new("FrostbiteBank", GhostlySeas, 6, 54, 30);
    public static readonly Place WhalersGrave = new("WhalersGrave", GhostlySeas, 18, 16, 165);
    public static readonly Place SilentSound = new("SilentSound", GhostlySeas, 20, 29, 75);
    /// <summary>
    /// Headings stay from 0 up to 345 in steps of 15; 345 is 15 degrees west of north, so a turn
    /// past north starts again at 0 instead of reaching 360.
    /// </summary>
    public static readonly Place PaleReach = new("PaleReach", GhostlySeas, 24, 48, 345);
    public static readonly Place ColdHearth = new("ColdHearth", GhostlySeas, 30, 13, 315);
    public static readonly Place MournersRoads = new("MournersRoads", GhostlySeas, 42, 42, 135);
    public static readonly Place RimeShoal = new("RimeShoal", GhostlySeas, 42, 56, 120);
    public static readonly Place LostWatch = new("LostWatch", GhostlySeas, 44, 22, 285);
    public static readonly Place NarwhalGround = new("NarwhalGround", GhostlySeas, 48, 5, 90);
    public static readonly Place Undertow = new("Undertow", GhostlySeas, 54, 35, 285);
    public static readonly Place SextonsGap = new("SextonsGap", GhostlySeas, 56, 60, 15);
    /// <summary>
    /// A spot that is moved must still fall on water that the map's drawing marks '.' or '=', since
    /// the outlines fed to the path finder cover the other cells and a ship could not sail there.
    /// </summary>
    public static readonly Place BlackIce = new("BlackIce", GhostlySeas, 65, 18, 270);
    public static readonly Place CorpseCandle = new("CorpseCandle", GhostlySeas, 66, 5, 315);
    public static readonly Place HollowWater = new("HollowWater", GhostlySeas, 70, 47, 75);
    public static readonly Place LongNight = new("LongNight", GhostlySeas, 78, 19, 195);
    public static readonly Place OrphanBank = new("OrphanBank", GhostlySeas, 81, 5, 300);
    public static readonly Place TollingReach = new("TollingReach", GhostlySeas, 84, 30, 180);
    public static readonly Place SplinterSound = new("SplinterSound", GhostlySeas, 86, 55, 345);
    public static readonly Place Wake = new("Wake", GhostlySeas, 90, 42, 240);
    public static readonly Place GreySisters = new("GreySisters", GhostlySeas, 91, 13, 165);
    public static readonly Place LastSounding = new("LastSounding", GhostlySeas, 105, 29, 255);
    public static readonly Place SleetRace = new("SleetRace", GhostlySeas, 108, 5, 210);
    public static readonly Place BoneOrchard = new("BoneOrchard", GhostlySeas, 108, 43, 240);
    public static readonly Place Vigil = new("Vigil", GhostlySeas, 116, 20, 120);
    public static readonly Place DriftersRest = new("DriftersRest", GhostlySeas, 119, 53, 15);
    public static readonly Place WintersDoor = new("WintersDoor", GhostlySeas, 123, 40, 0);
    public static readonly Place GhostlightBank = new("GhostlightBank", GhostlySeas, 132, 54, 165);
    public static readonly Place NoReturn = new("NoReturn", GhostlySeas, 133, 16, 210);

    /// <summary>
    /// Built once, after the thirty fields above have their values; ListedIn is handed only the
    /// type, so a new spot needs no second entry here, but it must be declared above this line.
    /// </summary>
    public static IReadOnlyList<Place> All { get; } = Place.ListedIn(typeof(GhostlySpots));
}
