/*
 * Supplies thirty destinations at sea on the map that also holds the walkable islands, so their
 * positions have to keep clear of those islands' ground. Each field builds one Place from a key,
 * the map, a column, a row and a heading, and All then gathers the finished fields through the
 * type itself. Nothing is computed from the map's drawing here, so a change to its coasts calls
 * for a look at these numbers.
 */
using static Orvalis.Game.WorldMap.MapTypes;

namespace Orvalis.Content.Geography;

/// <summary>Named stretches of open water in the New World, from west to east, for stories to send the player to.</summary>
public static class NewWorldSpots
{
    public static readonly Place LotusBank = new("LotusBank", NewWorld, 12, 44, 105);
    public static readonly Place DragonsWake = new("DragonsWake", NewWorld, 16, 21, 270);
    public static readonly Place PaperMoon = new("PaperMoon", NewWorld, 20, 5, 255);
    public static readonly Place TyphoonReach = new("TyphoonReach", NewWorld, 25, 59, 60);
    public static readonly Place JadeDeep = new("JadeDeep", NewWorld, 32, 31, 165);
    public static readonly Place CraneShoal = new("CraneShoal", NewWorld, 35, 14, 285);
    public static readonly Place TeaRoad = new("TeaRoad", NewWorld, 35, 47, 225);
    public static readonly Place BambooSound = new("BambooSound", NewWorld, 45, 62, 300);
    /// <summary>
    /// The Shard island is 8 cells wide round column 54, so it covers columns 50 to 58; column 46
    /// lies four cells west of it.
    /// </summary>
    public static readonly Place KiteWater = new("KiteWater", NewWorld, 46, 22, 270);
    public static readonly Place PorcelainBank = new("PorcelainBank", NewWorld, 55, 33, 30);
    public static readonly Place MonkeysLeap = new("MonkeysLeap", NewWorld, 58, 49, 285);
    public static readonly Place LacquerSea = new("LacquerSea", NewWorld, 61, 8, 0);
    public static readonly Place CarpGround = new("CarpGround", NewWorld, 65, 64, 225);
    public static readonly Place GingerRoads = new("GingerRoads", NewWorld, 71, 23, 120);
    /// <summary>
    /// The Lost island is 18 by 6 cells round (90, 44), covering columns 81 to 99 and rows 41 to
    /// 47, so this spot lies three cells off its west edge.
    /// </summary>
    public static readonly Place ThousandSteps = new("ThousandSteps", NewWorld, 78, 46, 255);
    public static readonly Place FireflyGap = new("FireflyGap", NewWorld, 79, 33, 105);
    public static readonly Place Gong = new("Gong", NewWorld, 81, 5, 90);
    public static readonly Place CinnamonReach = new("CinnamonReach", NewWorld, 83, 61, 330);
    public static readonly Place TortoiseBack = new("TortoiseBack", NewWorld, 89, 25, 225);
    /// <summary>
    /// Row 50 is three cells north of the Lost island's upper edge at row 47.
    /// </summary>
    public static readonly Place InkPool = new("InkPool", NewWorld, 92, 50, 255);
    public static readonly Place MandarinsLoss = new("MandarinsLoss", NewWorld, 99, 63, 255);
    public static readonly Place RainbowRace = new("RainbowRace", NewWorld, 103, 20, 225);
    public static readonly Place IdolBank = new("IdolBank", NewWorld, 104, 5, 180);
    public static readonly Place Stranger = new("Stranger", NewWorld, 107, 50, 300);
    public static readonly Place PlumRain = new("PlumRain", NewWorld, 108, 35, 60);
    public static readonly Place CoralGarden = new("CoralGarden", NewWorld, 119, 64, 105);
    public static readonly Place LandfallRoads = new("LandfallRoads", NewWorld, 124, 25, 300);
    public static readonly Place SerpentsCoil = new("SerpentsCoil", NewWorld, 126, 44, 60);
    public static readonly Place MothShoal = new("MothShoal", NewWorld, 133, 8, 240);
    public static readonly Place WorldsEnd = new("WorldsEnd", NewWorld, 133, 61, 180);

    /// <summary>
    /// Must remain the last initialiser, so that the places exist by the time the class is searched
    /// for them.
    /// </summary>
    public static IReadOnlyList<Place> All { get; } = Place.ListedIn(typeof(NewWorldSpots));
}
