/*
 * Lists fixed positions on the Calm Waters map, each a Place with its own name, and gathers them
 * into All for code that wants the whole set. The entries are plain data made once, when the class
 * is first used. They run in rising order of the first number after the map, which is the position
 * from west to east.
 */
using static Orvalis.Game.WorldMap.MapTypes;

namespace Orvalis.Content.Geography;

/// <summary>Named stretches of open water in the Calm Waters, from west to east, for stories to send the player to.</summary>
public static class CalmSpots
{
    /// <summary>
    /// Each string repeats its field's name but is a separate literal: renaming the field leaves
    /// the string as it was, so change both together to keep them alike.
    /// </summary>
    public static readonly Place AmitySound = new("AmitySound", CalmWaters, 7, 43, 180);
    public static readonly Place WidowsShoal = new("WidowsShoal", CalmWaters, 18, 21, 195);
    public static readonly Place PilotsRest = new("PilotsRest", CalmWaters, 25, 31, 15);
    public static readonly Place HerringGround = new("HerringGround", CalmWaters, 28, 54, 120);
    public static readonly Place Millpond = new("Millpond", CalmWaters, 39, 41, 240);
    public static readonly Place BellbuoyReach = new("BellbuoyReach", CalmWaters, 41, 5, 225);
    public static readonly Place SmugglersGap = new("SmugglersGap", CalmWaters, 44, 60, 180);
    public static readonly Place AlbaRoads = new("AlbaRoads", CalmWaters, 46, 21, 135);
    public static readonly Place KingsRoads = new("KingsRoads", CalmWaters, 51, 49, 225);
    public static readonly Place CoopersDeep = new("CoopersDeep", CalmWaters, 54, 5, 165);
    public static readonly Place ParsonsNose = new("ParsonsNose", CalmWaters, 59, 17, 270);
    public static readonly Place DeadCalm = new("DeadCalm", CalmWaters, 60, 62, 90);
    public static readonly Place LanternRoads = new("LanternRoads", CalmWaters, 65, 51, 240);
    public static readonly Place TurtleBank = new("TurtleBank", CalmWaters, 72, 5, 60);
    public static readonly Place LongTack = new("LongTack", CalmWaters, 78, 60, 135);
    public static readonly Place BrandyHole = new("BrandyHole", CalmWaters, 84, 22, 60);
    public static readonly Place MermaidsComb = new("MermaidsComb", CalmWaters, 92, 5, 45);
    public static readonly Place FarewellDeep = new("FarewellDeep", CalmWaters, 94, 63, 285);
    /// <summary>
    /// Where two entries share the first number, as here and in the next with 96, the lower second
    /// number comes first: 17 before 46.
    /// </summary>
    public static readonly Place OldWifesEddy = new("OldWifesEddy", CalmWaters, 96, 17, 120);
    public static readonly Place AnchorLoss = new("AnchorLoss", CalmWaters, 96, 46, 255);
    public static readonly Place SundayBank = new("SundayBank", CalmWaters, 101, 29, 330);
    public static readonly Place Cradle = new("Cradle", CalmWaters, 105, 6, 285);
    public static readonly Place OysterGround = new("OysterGround", CalmWaters, 112, 62, 60);
    public static readonly Place TinkersRace = new("TinkersRace", CalmWaters, 114, 38, 135);
    public static readonly Place GullBank = new("GullBank", CalmWaters, 116, 25, 45);
    public static readonly Place GibbetReach = new("GibbetReach", CalmWaters, 118, 5, 345);
    public static readonly Place FiddlersGreen = new("FiddlersGreen", CalmWaters, 125, 45, 30);
    public static readonly Place Scuttle = new("Scuttle", CalmWaters, 133, 12, 315);
    public static readonly Place CandleBank = new("CandleBank", CalmWaters, 133, 27, 150);
    public static readonly Place SaintsPassage = new("SaintsPassage", CalmWaters, 133, 56, 225);

    /// <summary>
    /// Must stay below the fields: static initialisers run in the order they are written, so a list
    /// gathered further up would meet places that are still null. A new place needs only its own
    /// field above, with no second entry here.
    /// </summary>
    public static IReadOnlyList<Place> All { get; } = Place.ListedIn(typeof(CalmSpots));
}
