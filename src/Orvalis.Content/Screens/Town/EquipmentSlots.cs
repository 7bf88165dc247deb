/*
 * Creates the ship's equipment slots from two tables and returns them sorted by slot number, so
 * that callers can index the array by that number. Each number in Gear becomes a main slot with
 * two upgrade slots through Group, while each number in Singles becomes one slot. EquipmentWindow
 * relies on both the numbering and the child order, taking a main slot's upgrades as children 2
 * and 3.
 */
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Content.Screens;

/// <summary>The ship's 64 equipment slots. Child 0 of each is its icon and child 1 its lock; upgrade slots follow those.</summary>
public static class EquipmentSlots
{
    const int OfficersPerDeck = 3;
    const float UpgradeSize = 30;

    /// <summary>
    /// Each number listed here also claims the next two for its upgrades, so neither table may use
    /// those again.
    /// </summary>
    static readonly (SlotType Kind, string Icon, int[] Numbers)[] Gear =
    [
        (SlotType.Parus, "sail", [.. SlotNumbers.Sails]),
        (SlotType.Zoom, "spyglass", [SlotNumbers.Spyglass]),
        (SlotType.Case, "hull", [.. SlotNumbers.Plating]),
        (SlotType.Guns, "pistol", [SlotNumbers.Pistols]),
        (SlotType.Artefact, "bolt", [.. SlotNumbers.Artefacts]),
        (SlotType.Canon, "cannon", [.. SlotNumbers.Cannons]),
    ];

    /// <summary>
    /// These slots stand alone, with no upgrades, tip or perk links, and name themselves as their
    /// main slot.
    /// </summary>
    static readonly (SlotType Kind, string Icon, int[] Numbers)[] Singles =
    [
        (SlotType.Herb, "shield", [SlotNumbers.CoatOfArms]),
        (SlotType.Flag, "flag", [SlotNumbers.Flag]),
        (SlotType.decor_nose, "crown", [SlotNumbers.BowDecoration]),
        (SlotType.Case_color, "hull", [SlotNumbers.Paint]),
        (SlotType.decor_bort, "star", [SlotNumbers.SideDecoration]),
        (SlotType.decor_patch, "wind", [SlotNumbers.Trail]),
        (SlotType.decor_aura, "sun", [SlotNumbers.Aura]),
        (SlotType.decor_water, "anchor", [SlotNumbers.WaterDecoration]),
        (SlotType.Officer_Parus, "crew", Officers(deck: 0)),
        (SlotType.Officer_Abordage, "crew", Officers(deck: 1)),
        (SlotType.Officer_Canon, "crew", Officers(deck: 2)),
        (SlotType.SHIP, "ship", [SlotNumbers.Ship]),
        (SlotType.Fraction, "flag", [SlotNumbers.Faction]),
    ];

    /// <summary>All slots, each at the index of its number.</summary>
    public static EquipSlot_new[] Build()
    {
        // Both queries are lazy and build slots as they are read; reading one twice would create a
        // second set of slots.
        var gear = Gear.SelectMany(row => row.Numbers.SelectMany(number => Group(row.Kind, row.Icon, number)));
        var singles = Singles.SelectMany(row =>
            row.Numbers.Select(number => Slot($"Slot {number}", row.Kind, row.Icon, number, main: number))
        );
        // Index equals number only if the numbers run from 0 without gaps or repeats; a single
        // repeat would shift every later slot. With 15 gear numbers making 45 slots and 19
        // singles, the total is 64.
        return [.. gear.Concat(singles).OrderBy(slot => slot.Auto_InedxNumber)];
    }

    /// <summary>
    /// Gives each deck a consecutive block of three: deck 0 starts at FirstOfficer, deck 1 at
    /// FirstOfficer + 3 and deck 2 at FirstOfficer + 6.
    /// </summary>
    static int[] Officers(int deck) =>
        [.. Enumerable.Range(SlotNumbers.FirstOfficer + deck * OfficersPerDeck, OfficersPerDeck)];

    // The rules know an upgrade slot by the "sub" in its name.
    static EquipSlot_new[] Group(SlotType kind, string icon, int main)
    {
        EquipSlot_new[] group =
        [
            Slot($"Slot {main}", kind, icon, main, main),
            Slot($"Slot {main} sub 1", kind, "plus", main + 1, main)
                .Sized(UpgradeSize)
                .At(Alignment.TopRight, UpgradeSize),
            Slot($"Slot {main} sub 2", kind, "plus", main + 2, main)
                .Sized(UpgradeSize)
                .At(Alignment.BottomRight, UpgradeSize),
        ];
        // The icon and lock are already in place, so the upgrades become children 2 and 3, in this
        // order.
        group[0].Holding(group[1], group[2]);
        // All three slots get the same links, the upgrades included: for a main slot 10, slots 10,
        // 11 and 12 each hold 11 and 12.
        foreach (var member in group)
            (member.MyPerkLink_1, member.MyPerkLink_2) = (main + 1, main + 2);
        // An empty slot says what it takes; a fitted one hides its tip, for its item speaks for itself.
        Explain(group[0], "equip_slot_tip");
        Explain(group[1], "equip_upgrade_tip");
        Explain(group[2], "equip_upgrade_tip");
        return group;
    }

    static void Explain(EquipSlot_new slot, string key) =>
        slot.Owner.Add(
            new PopupInfoMobile
            {
                position = PopupInfoMobile.PopupPositions.Top,
                TextLocalizationKeys = [key],
                OnlyOnHover = true,
            }
        );

    /// <summary>
    /// An upgrade slot passes its own number but its parent's as main. The lock is added here,
    /// before Group attaches any upgrades, which keeps it at child 1.
    /// </summary>
    static EquipSlot_new Slot(string name, SlotType kind, string icon, int number, int main) =>
        Theme
            .Slot(icon)
            .Named(name)
            .Holding(Theme.Icon("lock").Hidden())
            .AsButton()
            .Owner.Add(
                new EquipSlot_new
                {
                    EquipType = kind,
                    Auto_InedxNumber = number,
                    MyMainLink = main,
                }
            );
}
