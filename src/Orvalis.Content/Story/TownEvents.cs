using Orvalis.Content.Places.Locations;
using static Orvalis.Content.Story.TownService;

namespace Orvalis.Content.Story;

/// <summary>What a town asks and pays in percent of the catalogue's prices, what it offers, and the ids of what it sells.</summary>
public sealed record TownPlan(Place Town, int Prices, TownService[] Services, string[] Goods);

/// <summary>
/// The towns, with their services, goods and prices. A town that grows or digs something sells it cheap; a town that
/// lives on its garrison, its shipyard or its loot pays well for what it lacks. So goods carried from the first kind to
/// the second sell at a profit, while buying and selling again in one town never does.
/// </summary>
public static class TownEvents
{
    /// <summary>The location file that stands at a town; the own town's tables choose the location of each later level.</summary>
    static string LocationOf(Place town) =>
        town == Towns.OwnTown ? LocationFiles.OwnTownLevels[0] : Harbours.LocationOf(town);

    static readonly TownService[] Harbour = [Repair, Market, Tavern];
    static readonly TownService[] Port = [Repair, Equipment, Warehouse, Market, Tavern];
    static readonly TownService[] Trading = [Warehouse, Market, Tavern];

    /// <summary>Every town in its sea: its price level in percent, what it offers and what it sells.</summary>
    public static readonly TownPlan[] Plans =
    [
        // The Calm Waters: the home sea, where a new captain learns the trade.
        new(
            Towns.MothersHaven,
            90,
            Port,
            [
                "Grain",
                "Saltfish",
                "Salt",
                "Timber",
                "Sails01",
                "Sails02",
                "Hull01",
                "Hull02",
                "Cannons01",
                "Cannons02",
                "AmmoB03",
                "AmmoK03",
                "Zoom01",
                "Guns01",
                "TP_2",
                "FactionFlag_4",
                "Flag_9",
                "Flag_12",
                "Flag_15",
                "Paint_0",
                "Herb_4",
                "ShipCutter",
                "ShipSloop",
            ]
        ),
        new(
            Towns.Academy,
            100,
            // Every service of a port, for the lessons to teach.
            Port,
            ["Sails01", "Hull01", "Cannons01", "Zoom01", "AmmoB03", "TP_2", "Sail_prk_1", "Canon_prk_1"]
        ),
        new(Towns.OwnTown, 100, [Repair, Warehouse], []),
        new(
            Towns.Kingsferry,
            120,
            Port,
            [
                "Iron",
                "Gunpowder",
                "Muskets",
                "Cannons02",
                "Cannons03",
                "Hull03",
                "AmmoB03",
                "AmmoS03",
                "Zoom02",
                "Guns02",
                "TP_3",
                "Canon_prk_3",
                "Hull_prk_2",
                "FactionFlag_5",
                "Paint_6",
                "Herb_7",
                "Nose_2",
                "ShipBrigantine",
                "ShipBrig",
                "ShipFrigate",
            ]
        ),
        new(
            Towns.PortAmity,
            105,
            [Repair, Equipment, Market, Tavern],
            ["Wool", "Glassware", "Sailcloth", "Sails02", "Sails03", "Sail_prk_2", "Flag_19", "Herb_10", "Bort_1"]
        ),
        new(Towns.Saltmarket, 72, Trading, ["Salt", "Saltfish", "Grain", "Hemp", "Cotton", "Timber", "Tar", "Citrus"]),
        new(Towns.PuertoAlba, 80, Harbour, ["Sugar", "Tobacco", "Cocoa", "Coffee", "Citrus", "Sails01", "Paint_5"]),
        new(
            Towns.SanTelmo,
            125,
            Port,
            [
                "Wine",
                "SilverBars",
                "Glassware",
                "Cannons03",
                "Hull03",
                "Artef_1",
                "Artef_7",
                "TP_3",
                "FactionFlag_6",
                "Paint_3",
                "Herb_6",
                "ShipSchooner",
                "ShipBrigantine",
            ]
        ),
        new(
            Towns.GallowsCay,
            130,
            Harbour,
            [
                "Gunpowder",
                "Muskets",
                "OldCoins",
                "AmmoF01",
                "AmmoP01",
                "Guns02",
                "Guns03",
                "Artef_12",
                "FactionFlag_0",
                "Flag_11",
                "Flag_13",
                "Herb_2",
                "Nose_4",
                "Bort_4",
                "ShipCutter",
                "ShipSloop",
            ]
        ),
        new(
            Towns.Lanternwick,
            95,
            [Repair, Equipment, Market, Tavern],
            ["WhaleOil", "Tar", "Amber", "Zoom02", "Zoom03", "Artef_11", "FactionFlag_2", "Flag_17", "Herb_15"]
        ),
        new(
            Towns.SaintBrannock,
            110,
            Port,
            ["Wine", "Wool", "Glassware", "Hull02", "Hull03", "Artef_2", "FactionFlag_7", "Herb_9", "Paint_8"]
        ),
        // The Eastern Waters: spice islands, garrisons and the Black Flame's forges.
        new(
            Towns.Westwatch,
            100,
            Port,
            [
                "Iron",
                "Copper",
                "Lead",
                "Sailcloth",
                "Sails03",
                "Hull03",
                "Cannons03",
                "Cannons04",
                "AmmoX02",
                "Sail_prk_5",
                "FactionFlag_8",
                "Paint_7",
            ]
        ),
        new(Towns.Cinnabar, 75, Trading, ["Pepper", "Nutmeg", "Indigo", "Tea", "Cotton", "Coffee"]),
        new(Towns.MarisolBay, 85, Harbour, ["Sugar", "Cocoa", "Tobacco", "Mahogany", "SilverBars", "FactionFlag_6"]),
        new(
            Towns.Emberhold,
            120,
            [Repair, Equipment, Market, Tavern],
            [
                "Obsidian",
                "Gunpowder",
                "AmmoF01",
                "AmmoX02",
                "Artef_5",
                "Artef_6",
                "Artef_10",
                "Canon_prk_5",
                "FactionFlag_3",
                "Paint_4",
                "Herb_5",
            ]
        ),
        new(
            Towns.CutlassReach,
            130,
            Harbour,
            [
                "Muskets",
                "GoldBars",
                "Pearls",
                "Guns03",
                "Guns04",
                "AmmoS03",
                "FactionFlag_0",
                "Flag_26",
                "Nose_4",
                "ShipBrig",
            ]
        ),
        new(
            Towns.Highcrown,
            115,
            Port,
            [
                "Glassware",
                "Wine",
                "Ivory",
                "Sails04",
                "Hull04",
                "Cannons05",
                "Zoom04",
                "TP_4",
                "Hull_prk_5",
                "Herb_14",
                "Nose_3",
                "ShipFrigate",
                "ShipTwoDecker",
            ]
        ),
        new(
            Towns.Vesperine,
            110,
            Harbour,
            ["Wool", "Amber", "Artef_2", "Artef_3", "FactionFlag_7", "Herb_9", "Bort_3"]
        ),
        new(
            Towns.Regentsport,
            125,
            Port,
            [
                "Iron",
                "Copper",
                "Cannons04",
                "Cannons05",
                "Hull04",
                "TP_4",
                "Canon_prk_7",
                "FactionFlag_5",
                "Herb_3",
                "ShipFrigate",
                "ShipTwoDecker",
                "ShipFirstRate",
            ]
        ),
        // The Ghostly Seas: whalers and lamp-keepers on the ice, and the harbours of the drowned.
        new(
            Towns.LastLight,
            110,
            Port,
            ["Wool", "Furs", "Hull05", "Sails05", "Artef_13", "Artef_14", "TP_4", "Paint_13", "FactionFlag_7"]
        ),
        new(Towns.Whalebone, 75, Harbour, ["WhaleOil", "Ambergris", "Furs", "Ivory", "Saltfish", "Tar"]),
        new(
            Towns.DrownedBell,
            125,
            Harbour,
            [
                "OldCoins",
                "Pearls",
                "Amber",
                "Artef_15",
                "Artef_16",
                "Artef_strong_1",
                "FactionFlag_1",
                "Paint_1",
                "Herb_11",
                "Bort_5",
            ]
        ),
        new(
            Towns.Cinderfrost,
            95,
            [Repair, Equipment, Market, Tavern],
            ["Obsidian", "Gunpowder", "Lead", "Cannons05", "Cannons06", "AmmoX02", "FactionFlag_3", "Herb_21"]
        ),
        // The New World: silk and jade from the east, junks and their fittings.
        new(Towns.JadeLanding, 75, Trading, ["Silk", "Jade", "Ginseng", "Porcelain", "Tea", "RiceWine"]),
        new(
            Towns.HeronGate,
            110,
            Port,
            [
                "Pepper",
                "Nutmeg",
                "SailsBatten",
                "HullBamboo",
                "CannonsLotus",
                "ZoomJade",
                "Artef_prk_9",
                "FactionFlag_8",
                "ShipJunk",
            ]
        ),
        new(
            Towns.RedLantern,
            125,
            Harbour,
            [
                "RiceWine",
                "GunsDragon",
                "CannonsTiger",
                "SailsDragon",
                "HullIronwood",
                "Abord_perk_15",
                "FactionFlag_0",
                "ShipWarJunk",
            ]
        ),
        // The Order's mission on its rock off the Forgotten Isle: a chapel, a quay and an infirmary.
        new(Towns.SaintOriel, 100, Harbour, ["Wine", "Medicine", "Citrus", "Tea", "FactionFlag_7"]),
        // The Seekers' harbour on a rock south of the Lost Isle, where their searches of the New World set out.
        new(Towns.DriftwoodHaven, 95, Harbour, ["Tea", "Ginseng", "Pepper", "RiceWine", "FactionFlag_2"]),
    ];

    /// <summary>The number under which saves keep what the player stores in a town.</summary>
    public static int WarehouseOf(Place town) =>
        FirstWarehouse + 10 * Array.FindIndex(Plans, plan => plan.Town == town);

    const int FirstWarehouse = 500;

    internal static IEnumerable<EventBuilder> All() =>
        Plans.Select(plan =>
            Stories.Town(
                plan.Town,
                WarehouseOf(plan.Town),
                LocationOf(plan.Town),
                IconOf(plan.Town),
                plan.Services,
                plan.Goods,
                plan.Prices
            )
        );

    static EventIcons IconOf(Place town) => town.Faction == Faction.Academy ? EventIcons.Academy : EventIcons.Town;
}
