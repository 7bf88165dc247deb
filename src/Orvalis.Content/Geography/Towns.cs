/*
 * Holds each harbour's id, map, position, bearing and faction. All gathers the fields by
 * reflection when the class initialises, in the order of their declaration, so a new town joins
 * the list just by being declared as a field. Seas puts that list first among its places. SeaNames
 * measures its clearance from those places, so moving a town can also move the lettered name of
 * its sea.
 */
using static Orvalis.Game.WorldMap.MapTypes;

namespace Orvalis.Content.Geography;

/// <summary>The harbours that a ship can enter. Each lies just off its coast and faces the open sea.</summary>
public static class Towns
{
    /// <summary>
    /// The name key follows from the id, here place_Mothers_CAP, so changing an id also changes
    /// which text is looked up.
    /// </summary>
    public static readonly Place MothersHaven = new("Mothers_CAP", CalmWaters, 107.9f, 44.7f, 200, Faction.Traders);
    /// <summary>
    /// The initialiser runs after the constructor and replaces the default key, which would have
    /// been place_Town_Academy.
    /// </summary>
    public static readonly Place Academy = new("Town_Academy", CalmWaters, 74.2f, 16.1f, 315, Faction.Academy)
    {
        NameKey = "t_academy_name",
    };
    public static readonly Place OwnTown = new("OurTown", CalmWaters, 86, 35.4f, 345, Faction.None);
    public static readonly Place Kingsferry = new("Town_Kingsferry", CalmWaters, 42, 51.6f, 160, Faction.Kingdom);
    public static readonly Place PortAmity = new("Town_PortAmity", CalmWaters, 17, 46, 210, Faction.Kingdom);
    public static readonly Place Saltmarket = new("Town_Saltmarket", CalmWaters, 61.4f, 38, 110, Faction.Traders);
    public static readonly Place PuertoAlba = new("Town_PuertoAlba", CalmWaters, 36.4f, 17, 75, Faction.Dominion);
    public static readonly Place SanTelmo = new("Town_SanTelmo", CalmWaters, 11, 25, 30, Faction.Dominion);
    public static readonly Place GallowsCay = new("Town_GallowsCay", CalmWaters, 110.4f, 15, 115, Faction.Pirates);
    public static readonly Place Lanternwick = new("Town_Lanternwick", CalmWaters, 78, 45.6f, 170, Faction.Seekers);
    public static readonly Place SaintBrannock = new(
        "Town_SaintBrannock",
        CalmWaters,
        125.6f,
        59.2f,
        55,
        Faction.Order
    );

    /// <summary>
    /// The map argument alone puts a town on a chart; the grouping here affects just the order of
    /// All.
    /// </summary>
    public static readonly Place Westwatch = new("Town_Westwatch", EasternWaters, 17, 30.6f, 230, Faction.Protectorate);
    public static readonly Place Cinnabar = new("Town_Cinnabar", EasternWaters, 55, 46.6f, 180, Faction.Traders);
    public static readonly Place MarisolBay = new("Town_MarisolBay", EasternWaters, 50, 23, 335, Faction.Dominion);
    public static readonly Place Emberhold = new("Town_Emberhold", EasternWaters, 94, 34.6f, 175, Faction.BlackFlame);
    public static readonly Place CutlassReach = new("Town_CutlassReach", EasternWaters, 100, 7.4f, 0, Faction.Pirates);
    public static readonly Place Highcrown = new(
        "Town_Highcrown",
        EasternWaters,
        113.6f,
        50,
        265,
        Faction.Protectorate
    );
    public static readonly Place Vesperine = new("Town_Vesperine", EasternWaters, 79, 56.6f, 180, Faction.Order);
    public static readonly Place Regentsport = new("Town_Regentsport", EasternWaters, 127.6f, 21, 290, Faction.Kingdom);

    public static readonly Place LastLight = new("Town_LastLight", GhostlySeas, 76, 11, 50, Faction.Order);
    public static readonly Place Whalebone = new("Town_Whalebone", GhostlySeas, 34, 40, 195, Faction.Seekers);
    public static readonly Place DrownedBell = new("Town_DrownedBell", GhostlySeas, 112, 57.6f, 190, Faction.Returned);
    public static readonly Place Cinderfrost = new("Town_Cinderfrost", GhostlySeas, 19, 8, 40, Faction.BlackFlame);

    public static readonly Place JadeLanding = new("Town_JadeLanding", NewWorld, 117, 51.6f, 200, Faction.Traders);
    public static readonly Place HeronGate = new("Town_HeronGate", NewWorld, 14, 31, 160, Faction.Protectorate);
    public static readonly Place RedLantern = new("Town_RedLantern", NewWorld, 112, 17.4f, 350, Faction.Pirates);
    public static readonly Place SaintOriel = new("Town_SaintOriel", NewWorld, 62, 52.6f, 180, Faction.Order);
    public static readonly Place DriftwoodHaven = new("Town_DriftwoodHaven", NewWorld, 78, 26.6f, 180, Faction.Seekers);

    /// <summary>
    /// Must stay below the towns. Static initialisers run from top to bottom, so a town declared
    /// after this line would still be null when ListedIn reads it, and OfType would drop it without
    /// an error. ListedIn reads public static fields, so a private town or one written as a
    /// property is left out too.
    /// </summary>
    public static IReadOnlyList<Place> All { get; } = Place.ListedIn(typeof(Towns));
}
