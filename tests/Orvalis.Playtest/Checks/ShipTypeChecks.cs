/*
 * Checks the loaded ship types and loot tables, partly against fixed IDs and hulls and partly
 * against the raw table rows they were read from. FaultsOf and LootTables find a dropped name by
 * counting: the row names more things than the loaded object holds. That pairing goes by position,
 * so the readers must return one object per row in the order of the table. Titanic divides the
 * list of types: those before it are the regular ones, which LadderFaults tests.
 */
using Orvalis.Content.Catalogues;
using Orvalis.Content.Ships;
using Orvalis.Engine.Storage;
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Playtest.Checks;

/// <summary>The readers drop unknown names without a word, so every name in ship types and loot is checked here.</summary>
static class ShipTypeChecks
{
    /// <summary>
    /// Factions are numbered from 0, so the last is 8, which matches the Fraction numbers that
    /// ItemChecks demands.
    /// </summary>
    const int Factions = 9;
    /// <summary>
    /// The factor by which a hull may at most exceed the one before it in its faction.
    /// </summary>
    const float SteepestStep = 1.5f;

    /// <summary>
    /// ShipTypes looks these up by ID, so renaming one in the ship table is a fault.
    /// </summary>
    static readonly string[] FixedIds =
    [
        "Titanic",
        "Junk1",
        "Grim_Reaper",
        "SYS_network",
        "SYS_fort_tow",
        "SYS_fort_tow_heavy",
        "SYS_kraken",
        "SYS_kraken_small",
        "SYS_kraken_child",
        "SYS_kraken_qween",
        "SYS_crab",
        "SYS_crab_small",
        "SYS_dragon",
        "SYS_unicorn",
        "Пират_2",
        "Пират_3",
        "Пират_туториал",
        "Торговец_4",
        "Торговец_5",
        "Торговец_6",
        "Торговец_7",
        "DТорговец_4",
        "DТорговец_5",
    ];

    // Types that the rules know by their hull, counted from 1.
    static readonly (string Id, int Hull)[] FixedHulls =
    [
        ("Grim_Reaper", 13),
        ("Торговец_4", 10),
        ("Торговец_5", 10),
        ("Торговец_6", 10),
        ("Торговец_7", 10),
        ("DТорговец_4", 10),
        ("DТорговец_5", 10),
    ];

    /// <summary>Hull 9 has no deck to board on, so other players' ships, which can be boarded, must not have it.</summary>
    const int HullWithoutDeck = 9;

    /// <summary>
    /// An absent type passes the hull tests, because ShipTypes reports it through FixedIds.
    /// </summary>
    [ContentCheck]
    static IEnumerable<string> FixedShipTypes()
    {
        var items = TowarListLoad.GetTovars();
        var types = ShipListLoader.GetShipParams(items, TowarLootLoad.GetLootList(items));
        // CaseIndex counts from 0 and the table from 1: hull 13 is CaseIndex 12.
        foreach (var (id, hull) in FixedHulls)
            if (types.WithId(id) is { } type && type.CaseIndex + 1 != hull)
                yield return $"The ship type {id} must sail hull {hull}.";
        if (types.WithId("SYS_network") is { CaseIndex: HullWithoutDeck - 1 })
            yield return $"SYS_network must not sail hull {HullWithoutDeck}.";
        // The prefix takes in SYS_fort_tow_heavy too, and a tower added later under such a name.
        foreach (var tower in types.Where(type => type.ID.StartsWith("SYS_fort_tow", StringComparison.Ordinal)))
            if (tower is not { Base_Range: > 0, Base_Reload: > 0, Base_Width: > 0, Base_Shoot_count: > 0 })
                yield return $"The tower {tower.ID} needs a range, a reload, a width and guns.";
        // LadderFaults takes the types before Titanic as the regular ones; with Titanic first
        // there would be none.
        if (types.FirstOrDefault()?.ID == "Titanic")
            yield return "Titanic must not be the first ship type.";
    }

    /// <summary>A ship item or a ship type whose hull was never built would fail only when it is spawned.</summary>
    [ContentCheck]
    static IEnumerable<string> HullsAndBalls()
    {
        var resources = Resources.All().Select(entry => entry.Path).ToHashSet();
        var items = TowarListLoad.GetTovars();
        var types = ShipListLoader.GetShipParams(items, TowarLootLoad.GetLootList(items));
        foreach (var ship in items.Where(item => item._Type == SlotType.SHIP))
            if (!resources.Contains(V_Core.HullPath(ship._UnvrsalSysIndex)))
                yield return $"The ship {ship._ID} has no hull {ship._UnvrsalSysIndex + 1}.";
        foreach (var type in types.Where(type => !resources.Contains(V_Core.HullPath(type.CaseIndex))))
            yield return $"The ship type {type.ID} has no hull {type.CaseIndex + 1}.";
        // The number is an index into Ordnance.Balls, so it must lie between 0 and Length - 1.
        foreach (var ball in items.Where(item => item._Type == SlotType.Canonballs))
            if (ball._UnvrsalSysIndex < 0 || ball._UnvrsalSysIndex >= Ordnance.Balls.Length)
                yield return $"The ammunition {ball._ID} flies as a ball that does not exist.";
    }

    [ContentCheck]
    static IEnumerable<string> LootTables()
    {
        var tables = TowarLootLoad.GetLootList(TowarListLoad.GetTovars());
        if (tables.WithId("GhostShip") is null)
            yield return "There must be a loot table GhostShip.";
        foreach (var (table, row) in tables.Zip(TableRow.ReadAll(LootTable.File)))
        {
            // Three words under drops with one of them unknown leave two indexes, and 2 against 3
            // gives the fault away.
            if (table.TowarIndex.Length != row.Words("drops").Length)
                yield return $"The loot table {table.ID} names an unknown item.";
            // Equal bounds fail too: 1 to 2 passes, 1 to 1 does not.
            if (table.TowarMin.Zip(table.TowarMax).Any(count => count.First >= count.Second))
                yield return $"The loot table {table.ID} has a reversed count.";
        }
    }

    [ContentCheck]
    static IEnumerable<string> ShipTypes()
    {
        var items = TowarListLoad.GetTovars();
        var types = ShipListLoader.GetShipParams(items, TowarLootLoad.GetLootList(items));
        // For duplicates, WithId gives one type per ID, so of two types that share an ID the other
        // one differs from it and is reported.
        return
        [
            .. FixedIds.Where(id => types.WithId(id) is null).Select(id => $"There must be a ship type {id}."),
            .. types
                .Where(type => types.WithId(type.ID) != type)
                .Select(type => $"There are two ship types {type.ID}."),
            .. types.Zip(TableRow.ReadAll(ShipTable.File), FaultsOf).SelectMany(faults => faults),
            .. UnknownLooks(types, items),
            .. LadderFaults(types),
        ];
    }

    /// <summary>
    /// Takes a type together with its row, since only the row shows what the reader left out.
    /// </summary>
    static IEnumerable<string> FaultsOf(ShipParams type, TableRow row)
    {
        Tovar?[] ammunition = [type.Amunition_case, type.Amunition_paru, type.Amunition_team];
        // A null entry has no kind, and so fails the comparison just as an item of the wrong kind
        // does.
        if (ammunition.Any(item => item?._Type != SlotType.Canonballs))
            yield return $"{type.ID} needs three kinds of ammunition.";
        if (type.ShipLoot is null)
            yield return $"{type.ID} names an unknown loot table.";
        // Empty places and upgrades do not count, so the total can be set against the artefacts
        // named in the row's extras: three named with one unknown gives 2 against 3.
        var artefacts = type.ArtefactOnBoard.Count(item =>
            item is { _Type: SlotType.Artefact, IsSmallSlotPerk: false }
        );
        if (artefacts != row.Properties("extras").Count(extra => extra.Name == "artefact"))
            yield return $"{type.ID} names an unknown artefact, or more than four.";
        // The crew must be above 0 and not 20, so 19 and 21 both pass.
        if (type is not { Base_MaxHP_Case: > 0, Base_MaxHP_Paru: > 0, Base_MaxHP_Team: > 0 and not 20 })
            yield return $"{type.ID} needs hit points, and a crew other than 20.";
    }

    /// <summary>
    /// Each entry pairs a kind of item with the number by which a ship type asks for its look.
    /// </summary>
    static IEnumerable<string> UnknownLooks(List<ShipParams> types, List<Tovar> items)
    {
        (SlotType Kind, Func<ShipParams, int> Number)[] looks =
        [
            (SlotType.Case_color, type => type.CaseColor),
            (SlotType.Herb, type => type.Herb),
            (SlotType.decor_nose, type => type.dcr_nose),
            (SlotType.decor_bort, type => type.dcr_bort),
            (SlotType.decor_aura, type => type.dcr_aura),
            (SlotType.decor_water, type => type.dcr_watr),
            (SlotType.decor_patch, type => type.dcr_ptch),
        ];
        // Missing drops repeated numbers, so an unknown look that ten types share is reported
        // once.
        return looks.SelectMany(look => ItemChecks.Missing(items, look.Kind, types.Select(look.Number)));
    }

    static IEnumerable<string> LadderFaults(List<ShipParams> types)
    {
        // Without a Titanic the whole list counts as regular.
        var regular = types.TakeWhile(type => type.ID != "Titanic").ToList();
        if (regular.WithId("Junk1") is not null)
            yield return "Junk1 must come after Titanic.";
        for (int faction = 0; faction < Factions; faction++)
        {
            // Keeps the order of the type list, since it is in that order that the hulls must
            // rise.
            var hulls = regular.Where(type => type.Fraction == faction).Select(type => type.Base_MaxHP_Case).ToList();
            // Each hull is compared with the next: after 300, anything from 300 to 450 passes and
            // 451 fails. A faction with a single hull has no step and passes; one with no types
            // fails.
            if (
                hulls.Count == 0
                || hulls
                    .Zip(hulls.Skip(1))
                    .Any(step => step.Second < step.First || step.Second > step.First * SteepestStep)
            )
                yield return $"Faction {faction} needs ship types whose hulls rise in small steps.";
        }
    }
}
