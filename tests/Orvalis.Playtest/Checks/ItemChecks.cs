/*
 * Tests the item catalogue against tables of expected indexes, IDs, numbers and values, and yields
 * a message for each fault, so a catalogue in order yields nothing. Each check loads the catalogue
 * through TowarListLoad for itself and compares it with those tables or with the text files, so
 * the checks need no order among themselves. They do lean on one another: several pass over an
 * item that is absent, because FixedItems already reports it. Missing finds gaps in the numbers of
 * a kind, and ShipTypeChecks calls it as well.
 */
using Orvalis.Content;
using static Orvalis.Game.Data.Catalogues.ZUR_global;
using static Orvalis.Game.Data.Catalogues.ZUR_global.SlotType;

namespace Orvalis.Playtest.Checks;

/// <summary>What the rules, the lessons and a new profile take for granted about the item catalogue.</summary>
static class ItemChecks
{
    /// <summary>
    /// A position in the catalogue list: ItemNumbers counts ship items only from here on.
    /// </summary>
    const int FirstTrophyShip = 30;
    /// <summary>
    /// Artefact numbers run from 1 to this, and ItemNumbers wants an artefact for each.
    /// </summary>
    const int ArtefactEffects = 16;

    /// <summary>
    /// Indexes are positions in the loaded list, counted from 0, so inserting or removing an item
    /// shifts the later ones and shows up here.
    /// </summary>
    static readonly (SlotType Kind, int[] Indexes)[] KindsAtIndexes =
    [
        (SHIP, [2, 350]),
        (Parus, [9]),
        (Case, [13]),
        (Canon, [17]),
        (Canonballs, [.. Span(23, 32)]),
        (NONE, [0, 51, 57, 305, 306, 310, 313, 314, 319, 326, 353, 356]),
        (Team_Abordage, [.. Span(60, 64)]),
        (Team_Parus, [.. Span(65, 69)]),
        (Team_Canon, [.. Span(70, 74)]),
        (Team_wunded, [.. Span(75, 79)]),
        (Fraction, [95, 99]),
        (Flag, [105]),
        (Case_color, [149]),
    ];

    /// <summary>
    /// The index is compared with the item's own _SysIndex, not with its place in the list.
    /// </summary>
    static readonly (int Index, string Id)[] IdsAtIndexes =
    [
        (18, "Cannons02"),
        (23, "AmmoB02"),
        (44, "Rum"),
        (59, "Medicine"),
        (127, "Herb_1"),
        (157, "Nose_0"),
        (163, "Bort_0"),
        (169, "Aura_0"),
        (176, "Water_0"),
        (183, "Patch_0"),
        (350, "ShipGaleoDLC"),
    ];

    /// <summary>
    /// Here the ID and the kind matter, and the position does not.
    /// </summary>
    static readonly (SlotType Kind, string[] Ids)[] KindsOfIds =
    [
        (NONE, ["skill_point", "Rum", "Oscar", "leviatans_claw", "t_unique_goods", "Artefact_violin"]),
        (XP_poin, ["Xp_point", "iwasHere"]),
        (Canonballs, ["AmmoB01_free", "AmmoX01_free", "AmmoB02", "AmmoK02", "AmmoS02"]),
        (SHIP, ["ShipL1", "ShipS3"]),
        (Parus, ["Sails02"]),
        (Case, ["Hull03"]),
        (Guns, ["Guns02", "Abord_perk_12", "Abord_perk_13"]),
        (Zoom, ["Zoom03"]),
        (Canon, ["Cannons02", "Canon_prk_2"]),
        (Artefact, ["Artef_weak_5"]),
        (Herb, ["Herb_1"]),
        (decor_nose, ["Nose_0"]),
        (decor_bort, ["Bort_0"]),
        (decor_aura, ["Aura_0"]),
        (decor_water, ["Water_0"]),
        (decor_patch, ["Patch_0"]),
    ];

    /// <summary>
    /// Each kind holds five items and no more, numbered 1 to 5 after the prefix and listed in that
    /// order.
    /// </summary>
    static readonly (SlotType Kind, string Prefix)[] SetsOfFive =
    [
        (Team_Abordage, "TA_"),
        (Team_Parus, "TP_"),
        (Team_Canon, "TC_"),
        (Team_wunded, "TW_"),
        (Officer_Canon, "Off_C_"),
        (Officer_Parus, "Off_P_"),
        (Officer_Abordage, "Off_A_"),
    ];

    /// <summary>
    /// Both ends are included, so (220, 220) is one item and (34, 36) is three.
    /// </summary>
    static readonly (int First, int Last)[] SingleRewards =
    [
        (34, 36),
        (41, 42),
        (197, 202),
        (220, 220),
        (262, 263),
        (276, 279),
        (285, 291),
        (336, 348),
    ];

    // Event rewards hand these out by the handful, up to the most given at once.
    static readonly (int Index, int Most)[] RewardStacks =
    [
        .. Span(23, 32).Select(index => (index, 199)),
        (51, 199),
        (313, 69),
        (314, 59),
        (319, 29),
        (305, 19),
        (306, 14),
        (59, 14),
        (57, 6),
        (44, 12),
        (326, 12),
    ];

    /// <summary>The starting ship's hold, which a reward must not fill.</summary>
    const int StartingHold = 150;

    /// <summary>
    /// FixedValues divides the items of these kinds into the bare look, which must be free, and the
    /// rest, which need a price.
    /// </summary>
    static readonly SlotType[] Looks =
    [
        Flag,
        Herb,
        Case_color,
        decor_aura,
        decor_water,
        decor_patch,
        decor_nose,
        decor_bort,
    ];

    // The officers' window shows just these stats, so an officer has exactly these and no others.
    static readonly (string Id, string[] Stats)[] OfficerStats =
    [
        ("Off_C_1", ["_Precision", "_Def_case"]),
        ("Off_C_2", ["_TeamXP", "_ShootZone_Wide", "_ShootZone_PrecisTime", "_ReloadSpeed"]),
        ("Off_C_3", ["_CaseHP", "_distance", "_ShootZone_PrecisTime"]),
        ("Off_C_4", ["_TeamXP", "_ReloadSpeed", "_ArtefMagicMax"]),
        ("Off_C_5", ["_CaseHP", "_Precision"]),
        ("Off_P_1", ["_ParuHP", "_Def_pars", "_Speed"]),
        ("Off_P_2", ["_TeamXP", "_Speed", "_Maneur"]),
        ("Off_P_3", ["_Def_pars", "_Maneur"]),
        ("Off_P_4", ["_TeamXP", "_Speed", "_ParusOpening"]),
        ("Off_P_5", ["_ParuHP", "_ParusOpening"]),
        ("Off_A_1", ["_LootSearching", "_AbordDamage_min", "_AbordDamage_max"]),
        ("Off_A_2", ["_AbordDamage_max", "_AbordDmg_shoot", "_Def_team"]),
        ("Off_A_3", ["_AbordDamage_min", "_AbordDamage_max", "_TeamHP"]),
        ("Off_A_4", ["_LootSearching", "_TeamHP", "_Def_team"]),
        ("Off_A_5", ["_AbordDmg_shoot", "_TeamHP"]),
    ];

    // What a man of each crew kind brings; the screens read nothing else of him.
    static readonly (SlotType Kind, string[] Stats)[] CrewStats =
    [
        (Team_Canon, ["_TeamXP", "_CaseHP"]),
        (Team_Parus, ["_TeamXP", "_ParuHP"]),
        (Team_Abordage, ["_TeamHP"]),
        (Team_wunded, []),
    ];

    /// <summary>
    /// StatsOf counts each public int field of Tovar that is not named here. A new int field that
    /// is no stat must be added, or its non-zero value in an officer or crewman is reported as a
    /// stray stat.
    /// </summary>
    static readonly string[] NotStats =
    [
        nameof(Tovar._SysIndex),
        nameof(Tovar._Mass),
        nameof(Tovar._UnvrsalSysIndex),
        nameof(Tovar._Price),
        nameof(Tovar._Price_SELL),
        nameof(Tovar._IconID),
        nameof(Tovar._PerkSlotCategory),
        nameof(Tovar._AlwaysInStockFromMonth),
        nameof(Tovar._AlwaysInStockFromDay),
        nameof(Tovar._AlwaysInStockTillMonth),
        nameof(Tovar._AlwaysInStockTillDay),
    ];

    /// <summary>
    /// Each predicate is true when the item is in order, and the text follows the item's ID to make
    /// the message. A rule for one kind is written as "another kind, or the condition", so other
    /// items pass. The weightless rule compares SlotType values with &lt;=, so it depends on the
    /// order of the enum: kinds after Canonballs must have no mass. An item priced 0 is excused
    /// from the selling rule, while one priced 10 may not sell for 10.
    /// </summary>
    static readonly (string Rule, Func<Tovar, bool> Holds)[] Rules =
    [
        ("must not be called Grim_Reaper, which the journal hands out", item => item._ID != "Grim_Reaper"),
        ("needs an icon", item => item.spriteIcon != null),
        ("must sell for less than it costs", item => item._Price == 0 || item._Price_SELL < item._Price),
        (
            "asks for unknown goods, or more than three",
            item => item._Price_TOW.Length <= 3 && !item._Price_TOW.Contains(null)
        ),
        ("must be weightless", item => item._Type <= Canonballs || item._Mass == 0),
        (
            "needs six flags as a spyglass, none otherwise",
            item => item._ScanPARAMS.Length == (IsMain(item, Zoom) ? 6 : 0)
        ),
        (
            "needs an aiming time and a swing",
            item =>
                !IsMain(item, Canon) || item is { _ShootZone_PrecisTime: > 0, _Rotate_speed: > 0, _Rotate_limit: > 0 }
        ),
        ("needs a range", item => item._Type != Canonballs || item._distance > 0),
        ("lacks one of a ship's base values", item => item._Type != SHIP || IsSeaworthy(item)),
        ("needs medicine to heal", item => item._Type != Team_wunded || item._Price_TOW_PostEncode is ["Medicine"]),
        ("has a season that spans New Year", item => item._AlwaysInStockFromMonth <= item._AlwaysInStockTillMonth),
    ];

    /// <summary>
    /// A missing item counts as a fault throughout: the lookups give null, and null matches no
    /// kind, index or reward pattern.
    /// </summary>
    [ContentCheck]
    static IEnumerable<string> FixedItems()
    {
        var items = TowarListLoad.GetTovars();
        foreach (var (kind, indexes) in KindsAtIndexes)
        foreach (var index in indexes.Where(index => items.ElementAtOrDefault(index)?._Type != kind))
            yield return $"Item {index} must be of kind {kind}.";
        // The item is found by its ID and its index compared afterwards, so the message names the
        // index even when it is the ID that is missing.
        foreach (
            var (index, id) in IdsAtIndexes.Where(fixedItem => items.WithId(fixedItem.Id)?._SysIndex != fixedItem.Index)
        )
            yield return $"Item {index} must be {id}.";
        foreach (var (kind, ids) in KindsOfIds)
        foreach (var id in ids.Where(id => items.WithId(id)?._Type != kind))
            yield return $"There must be an item {id} of kind {kind}.";
        // SequenceEqual compares count and order too, so TA_1, TA_3, TA_2 fails, as does a sixth
        // item or a missing one.
        foreach (var (kind, prefix) in SetsOfFive)
            if (
                !items
                    .Where(item => item._Type == kind)
                    .Select(item => item._ID)
                    .SequenceEqual(Span(1, 5).Select(n => prefix + n))
            )
                yield return $"The items of kind {kind} must be exactly {prefix}1 to {prefix}5.";
        foreach (var index in SingleRewards.SelectMany(range => Span(range.First, range.Last)))
            if (items.ElementAtOrDefault(index) is not { _Price_SELL: > 0, IsTownAll: true })
                yield return $"Item {index} is given as a reward, and must be gear or a valuable.";
    }

    /// <summary>
    /// A number is at fault only if no item of the kind carries it; extra numbers and duplicates
    /// pass.
    /// </summary>
    [ContentCheck]
    static IEnumerable<string> ItemNumbers()
    {
        var items = TowarListLoad.GetTovars();
        // Ships before this point do not count, so a hull carried only by the ship at index 2 is
        // still reported as missing.
        var trophies = items.Skip(FirstTrophyShip).ToList();
        // Ship numbers count from 0, so this is hull 9 in ShipTypeChecks, the one without a deck,
        // and no trophy need carry it.
        const int fireship = 8;
        return
        [
            .. Missing(items, Artefact, Span(1, ArtefactEffects)),
            .. Missing(items, Fraction, Span(0, 8)),
            .. Missing(items, Flag, [10]),
            .. Missing(items, Case_color, [2]),
            .. Missing(trophies, SHIP, Span(0, 12).Except([fireship])),
        ];
    }

    [ContentCheck]
    static IEnumerable<string> FixedValues()
    {
        var items = TowarListLoad.GetTovars();
        // The limit is 150 * 100 / 5 = 3000 for the whole stack: for 199 at once a mass of 15
        // passes (2985) and 16 fails (3184). An index beyond the list is skipped here, since
        // FixedItems reports it.
        foreach (var (index, most) in RewardStacks)
            if (items.ElementAtOrDefault(index) is { } stack && stack._Mass * most > StartingHold * 100 / 5)
                yield return $"Item {index} is given up to {most} at a time, and must weigh less.";
        // The negated pattern also matches null, so a missing item is reported too.
        if (items.ElementAtOrDefault(353) is not { _Price_SELL: > 0 })
            yield return "Item 353 sells for a fixed price on the old seas, and must have a selling price.";
        foreach (var look in items.Where(item => Looks.Contains(item._Type)))
        {
            // Herb numbers its bare look 0, while the other looks give theirs a negative number. A
            // flag numbered 0 is therefore for sale and needs a price, but a Herb numbered 0 must
            // have none.
            bool bare = look._Type == Herb ? look._UnvrsalSysIndex == 0 : look._UnvrsalSysIndex < 0;
            if (bare && (look._Price != 0 || look._Price_SELL != 0 || !look._CantThrowAway))
                yield return $"{look._ID} is the bare ship, and must be free and kept for good.";
            if (!bare && look._Price < 1)
                yield return $"{look._ID} is sold in the shipyard, and needs a price.";
        }
        // An ID that is missing passes here, because KindsOfIds already demands these three.
        foreach (var id in (string[])["Canon_prk_2", "Abord_perk_12", "Abord_perk_13"])
            if (items.WithId(id) is { IsSmallSlotPerk: false })
                yield return $"{id} goes into an upgrade slot, and must be an upgrade.";
        if (items.WithId("ShipL1") is not { _CaseHP: > 400, _TeamMAX: >= 40 })
            yield return "ShipL1 is a lesson's ship, and needs a strong hull and room for twenty more men.";
        if (items.WithId("Artef_weak_5") is not { _ArtefEnergyCost: <= 100, _damage_case: > 0 })
            yield return "Artef_weak_5 is a lesson's artefact, and must be cheap to use and do harm.";
    }

    /// <summary>
    /// The stats must match both ways: a listed stat that is zero and an unlisted one that is not
    /// are both faults.
    /// </summary>
    [ContentCheck]
    static IEnumerable<string> OfficersAndCrew()
    {
        var items = TowarListLoad.GetTovars();
        // Both sides are sorted by name, so the order within the table is free. An absent officer
        // passes here and is caught through SetsOfFive.
        foreach (var (id, stats) in OfficerStats)
            if (items.WithId(id) is { } officer && !StatsOf(officer).SequenceEqual(stats.Order()))
                yield return $"{id} must bring exactly {string.Join(", ", stats)}.";
        // For Team_wunded the list is empty, so a single non-zero stat is a fault.
        foreach (var (kind, stats) in CrewStats)
        foreach (var man in items.Where(item => item._Type == kind && !StatsOf(item).SequenceEqual(stats.Order())))
            yield return $"{man._ID} must bring exactly {(stats.Length == 0 ? "nothing" : string.Join(", ", stats))}.";
        // With no cannon crew at all FirstOrDefault gives 0 and this passes; SetsOfFive covers the
        // absence.
        if (items.Where(item => item._Type == Team_Canon).Select(item => item._Price).FirstOrDefault() != 0)
            yield return "A new hand costs nothing, so the first cannon crew's price must be 0.";
    }

    /// <summary>
    /// Reads the names by reflection: public int fields, without constants and the names in
    /// NotStats, whose value in this item is not zero. Fields of other types, such as float or
    /// bool, are not seen. An officer with _Precision 5 and _Def_case 3 gives _Def_case,
    /// _Precision.
    /// </summary>
    static IEnumerable<string> StatsOf(Tovar item) =>
        typeof(Tovar)
            .GetFields()
            .Where(field => field.FieldType == typeof(int) && !field.IsLiteral && !NotStats.Contains(field.Name))
            .Where(field => (int)field.GetValue(item)! != 0)
            .Select(field => field.Name)
            .Order();

    /// <summary>
    /// Tries each rule on each item, so an item that breaks two rules gives two messages, one after
    /// the other.
    /// </summary>
    [ContentCheck]
    static IEnumerable<string> ItemValues() =>
        from item in TowarListLoad.GetTovars()
        from rule in Rules
        where !rule.Holds(item)
        select $"{item._ID} {rule.Rule}.";

    /// <summary>
    /// A key is at fault when it is defined twice and also when it is not defined at all, because a
    /// lookup returns an empty group for an unknown key and its count is 0.
    /// </summary>
    [ContentCheck]
    static IEnumerable<string> CatalogueTexts()
    {
        // Keys ignore case and are shared by all tables, so an item must not take one that a screen uses.
        var uses = ContentFiles
            .In("texts")
            .SelectMany(file => ContentFiles.Text(file).Split('\n'))
            .ToLookup(line => line.Split('\t')[0], StringComparer.OrdinalIgnoreCase);
        var items = TowarListLoad.GetTovars();
        // Only the names are wanted, so the loot list is left empty. Distinct keeps a name shared
        // by several types from being reported once for each.
        var shipNames = ShipListLoader.GetShipParams(items, []).Select(type => type.NameLang).Distinct();
        return from key in items.SelectMany(item => new[] { item._ID, item._Desc }).Concat(shipNames)
            where uses[key].Count() != 1
            select $"The text {key} is defined {uses[key].Count()} times.";
    }

    /// <summary>A line for each of the numbers that no item of the kind has.</summary>
    public static IEnumerable<string> Missing(List<Tovar> items, SlotType kind, IEnumerable<int> numbers) =>
        numbers
            .Except(items.Where(item => IsMain(item, kind)).Select(item => item._UnvrsalSysIndex))
            .Select(number => $"No item of kind {kind} has the number {number}.");

    /// <summary>
    /// An upgrade has the kind of the gear it belongs to: Canon_prk_2 is of kind Canon but goes
    /// into an upgrade slot. Without the second test the cannon rule would demand an aiming time of
    /// it, and its number could hide a gap from Missing.
    /// </summary>
    static bool IsMain(Tovar item, SlotType kind) => item._Type == kind && !item.IsSmallSlotPerk;

    /// <summary>
    /// The rule gives the same message whichever value fails, so the bounds here are the place to
    /// look for the culprit. Hull and sails at exactly 250 fail.
    /// </summary>
    static bool IsSeaworthy(Tovar ship) =>
        ship
            is { _SlotParus: >= 1 and <= 3, _SlotCase: >= 1 and <= 3, _SlotCanon: >= 1 and <= 3 }
                and { _CaseHP: > 250, _ParuHP: > 250, _TeamMAX: > 0, _TrumExtension: > 0, _Speed: > 0 }
                and { _ReqEffect_pars: > 0, _ReqEffect_case: > 0, _PrecissionOnUs: >= 80, _CanonsShootCount: > 0 };

    /// <summary>
    /// Both ends count: Span(23, 32) is Range(23, 10), ten numbers. A last of first - 1 gives an
    /// empty sequence, and anything lower throws.
    /// </summary>
    static IEnumerable<int> Span(int first, int last) => Enumerable.Range(first, last - first + 1);
}
