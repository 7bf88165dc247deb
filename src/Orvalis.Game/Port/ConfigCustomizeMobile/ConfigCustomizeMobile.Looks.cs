/*
 * Dresses and undresses the ship's slots in the shipyard, and gives static access to the looks
 * kept while others are tried on. A tile dropped on a slot equips its item, and UnEquipSlot puts
 * the slot kind's bare look back. Both change the same things in step: the tiles' states, the
 * profile's index for the slot, the slot's worn item and its icon, and then the ship's parameters
 * are recalculated. The static properties store nothing themselves but read and write the
 * ShipLooks entry of their kind.
 */
using static Orvalis.Game.Data.Catalogues.ZUR_global;
using States = Orvalis.Game.Port.CustomizeItemMobile.States;

namespace Orvalis.Game.Port;

public sealed partial class ConfigCustomizeMobile
{
    /// <summary>
    /// Compared whole and without regard to case: "nose_0" counts as empty, "Nose_1" does not. The
    /// herb's empty look ends in 1, unlike the rest.
    /// </summary>
    static readonly string[] EmptyLookIds = ["Herb_1", "Nose_0", "Bort_0", "Patch_0", "Water_0", "Aura_0"];

    // The copies of the ship's looks that the shipyard keeps while looks are tried on.
    public static int herbIndexOnship
    {
        get => Kept(SlotType.Herb);
        set => Keep(SlotType.Herb, value);
    }
    public static int flagIndexOnship
    {
        get => Kept(SlotType.Flag);
        set => Keep(SlotType.Flag, value);
    }
    public static int noseIndexOnship
    {
        get => Kept(SlotType.decor_nose);
        set => Keep(SlotType.decor_nose, value);
    }
    public static int caseIndexOnship
    {
        get => Kept(SlotType.Case_color);
        set => Keep(SlotType.Case_color, value);
    }
    public static int auraIndexOnship
    {
        get => Kept(SlotType.decor_aura);
        set => Keep(SlotType.decor_aura, value);
    }
    public static int bortIndexOnship
    {
        get => Kept(SlotType.decor_bort);
        set => Keep(SlotType.decor_bort, value);
    }
    public static int patchIndexOnship
    {
        get => Kept(SlotType.decor_patch);
        set => Keep(SlotType.decor_patch, value);
    }
    public static int waterIndexOnship
    {
        get => Kept(SlotType.decor_water);
        set => Keep(SlotType.decor_water, value);
    }

    /// <summary>
    /// Runs from the static OnAcceptDrop event, which OnEnable subscribes to. A tile without an
    /// item changes nothing.
    /// </summary>
    public void CustomizeEquipSlotOnAcceptDrop(CustomizeEquipSlotMobile slot, CustomizeItemMobile tile)
    {
        if (tile.TovarData.Tovar is not { } item)
            return;
        // The worn item's tile is freed first, while the slot still remembers it. If the same item
        // is dropped again, its tile goes to CanEquip here and back to Equipped on the next
        // statement.
        scrollItems
            .FirstOrDefault(other => SameId(other.TovarData.Tovar, slot.EquippedTovarData?.Tovar))
            ?.State = States.CanEquip;
        scrollItems.FirstOrDefault(other => SameId(other.TovarData.Tovar, item))?.State = States.Equipped;
        Profile.allSlotsEqIndx[slot.EquipSlot.Auto_InedxNumber] = tile.TovarData.TovarIndex;
        slot.EquippedTovarData = tile.TovarData;
        if (slot.PopupInfo != null)
            slot.PopupInfo.Enabled = false;
        ConfigPanel.SetIconTovar(item, slot.IconImage, true);
        ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: true);
    }

    /// <summary>Puts the empty look of the slot's kind back. Flags and paint are never taken off.</summary>
    public void UnEquipSlot(CustomizeEquipSlotMobile slot)
    {
        if (slot.EquippedTovarData?.Tovar is not { } worn || worn._Type is SlotType.Flag or SlotType.Case_color)
            return;
        // A slot that already wears a bare look is left alone.
        if (emptyTovars.Any(empty => SameId(empty.Tovar, worn)))
            return;
        // When no bare look exists for the kind, the method leaves before anything has changed, so
        // the slot keeps what it wears.
        var bare = emptyTovars.FirstOrDefault(empty => empty.Tovar?._Type == slot.EquipSlot.EquipType);
        if (bare == null)
            return;
        scrollItems.FirstOrDefault(tile => SameId(tile.TovarData.Tovar, worn))?.State = States.CanEquip;
        Profile.allSlotsEqIndx[slot.EquipSlot.Auto_InedxNumber] = bare.TovarIndex;
        slot.EquippedTovarData = bare;
        if (slot.PopupInfo != null)
            slot.PopupInfo.Enabled = true;
        ConfigPanel.SetIconTovar(bare.Tovar, slot.IconImage, true);
        ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: true);
        ShipLooks.Of(slot.EquipSlot.EquipType)?.Keep();
    }

    static bool IsEmptyLook(Tovar item) =>
        EmptyLookIds.Any(id => string.Equals(id, item._ID, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// A kind without a ShipLooks entry would throw here; the properties above pass only their own
    /// fixed kinds.
    /// </summary>
    static int Kept(SlotType kind) => ShipLooks.Of(kind)!.Kept;

    static void Keep(SlotType kind, int value) => ShipLooks.Of(kind)!.Kept = value;
}
