/*
 * Answers the panel's buttons for the tile in selectedScrollItem: trade one unit, repair the ship
 * or change to another hull. Trading goes through ConfigPanel, then brings the tile's state, cell
 * and count into line with Profile and saves. A hull change is weighed in ChooseButtonClick and
 * carried out by ProceedChangeShip, at once or after a warning. Tiles and the ship slot can hold
 * the same TovarData, which is how a sale tells that a tile belongs to the sailed hull.
 */
using static Orvalis.Game.Data.Catalogues.ZUR_global;
using States = Orvalis.Game.Port.CustomizeItemMobile.States;

namespace Orvalis.Game.Port;

public sealed partial class ConfigCustomizeMobile
{
    const int UnitsPerTap = 1;

    public void BuySellButtonOnClick()
    {
        if (selectedScrollItem is not { } tile || tile.TovarData.Tovar is not { } item)
            return;
        var port = ConfigPanel.Singleton;
        if (IsBuyMode && tile.State == States.CanBuy)
        {
            if (!port.BUY_TOVAR_MOBILE(item, UnitsPerTap))
                return;
            tile.State = States.CanEquip;
            actionsPanel.Active = false;
            // A tile for goods on sale is built without a cell, so the bought item's cell is
            // looked up here. It must lie in the hold with at least one piece; if several cells
            // match, the last wins. ProceedChangeShip later writes this index into the ship slot.
            for (int cell = 0; cell < Profile.itemProduct.Length; cell++)
            {
                if (!SameId(Profile.ItemInCell(cell), item))
                    continue;
                if (item._Type == SlotType.SHIP)
                    Analytics.singletone.EventShipAchieved(item._ID);
                if (Profile.itemCount[cell] >= 1 && Profile.itemWhere[cell] == SaveDataProfile.Hold)
                    tile.TovarData.TovarIndex = cell;
            }
            SetSelectedScrollItem(tile);
            SetScrollItemCanDragging(tile);
            Q_Core.GLOBAL_SAVE(true, true, true, true);
        }
        else if (!IsBuyMode && tile.State is States.CanSellOrEquip or States.LockedCanSell)
        {
            port.SELL_Selected_Mobile(item, UnitsPerTap, SaveDataProfile.Hold);
            // Read after the sale, so it is what remains. A tile without a cell counts as zero and
            // is removed.
            int left = tile.TovarData.TovarIndex >= 0 ? Profile.itemCount[tile.TovarData.TovarIndex] : 0;
            if (left < 1)
                Remove(tile);
            else if (item._Type == SlotType.SHIP)
            {
                // A spare tile shares its data with the sailed hull, and itemCount includes that
                // hull. One left therefore means no spare, and the tile goes.
                if (left == 1 && tile.TovarData == shipEquipSlot.EquippedTovarData)
                    Remove(tile);
                // Remove may have moved the selection, so it is read again. The sailed hull is
                // taken off the count: of three held, 2 are spare, and after one sale 1.
                if (selectedScrollItem is { } chosen && chosen.TovarData.TovarIndex >= 0)
                    chosen.Count =
                        Profile.itemCount[chosen.TovarData.TovarIndex]
                        - (chosen.TovarData == shipEquipSlot.EquippedTovarData ? 1 : 0);
            }
            Q_Core.GLOBAL_SAVE(true, true, true, true);
        }
    }

    public void RepairButtonOnClick()
    {
        if (Services_Repair.singletone is not { } repair || !Profile.IsEnoughPiastres(repair.RepairPrice, true))
            return;
        repair.Repair_Act_Btn();
        repairPanel.Active = false;
        CheckActionPanelVisibility();
    }

    public void ChooseButtonClick()
    {
        if (selectedScrollItem?.TovarData.Tovar is not { _Type: SlotType.SHIP } chosen)
            return;
        if (ConfigPanel.Singleton.GetMyShipTovar() is not { } sailing || V_Core.MyShip is not { } ship)
            return;
        // Without a preview the sailed ship's own limit is used, so the artefact test below passes
        // by equality.
        int artefacts = previewShip != null ? previewShip.ArtefactsLimit : ship.ArtefactsLimit;
        // Equal is enough, but one smaller value brings the warning, even if the others are
        // larger.
        bool noSmaller =
            chosen._SlotParus >= sailing._SlotParus
            && chosen._SlotCanon >= sailing._SlotCanon
            && chosen._SlotCase >= sailing._SlotCase
            && chosen._TeamMAX >= sailing._TeamMAX
            && artefacts >= ship.ArtefactsLimit;
        if (noSmaller)
        {
            ProceedChangeShip();
            return;
        }
        Q_Message.ShowMessage(
            "warn_smaller_ship",
            "change_ship",
            "cancel",
            ProceedChangeShip,
            null,
            warnSmallerShipImagePrefab?.Copy()
        );
    }

    /// <summary>Makes the chosen hull the one that the player sails. What she has no room for stays in the town.</summary>
    public void ProceedChangeShip()
    {
        // This also runs as the message's callback, so the selection is read anew.
        if (selectedScrollItem is not { } tile)
            return;
        // The old hull's tile must be found before EquippedTovarData is overwritten below. It is
        // released first, so if both ids match the same tile, that tile ends as Equipped.
        scrollItems
            .FirstOrDefault(other => SameId(other.TovarData.Tovar, shipEquipSlot.EquippedTovarData?.Tovar))
            ?.State = States.CanEquip;
        scrollItems
            .FirstOrDefault(other => SameId(other.TovarData.Tovar, tile.TovarData.Tovar))
            ?.State = States.Equipped;
        // Moved out before the preview is destroyed, so the lamp outlives it if it hangs there.
        lightInstance?.Owner.SetParent(Owner, keepWorldPose: true);
        DestroyPreviewShip();
        // The slot stores a cell index, which GetTovars compares to find what is equipped.
        Profile.allSlotsEqIndx[shipEquipSlot.EquipSlot.Auto_InedxNumber] = tile.TovarData.TovarIndex;
        shipEquipSlot.EquippedTovarData = tile.TovarData;
        ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: true);
        tile.State = States.Equipped;
        SetSelectedScrollItem(tile);
        if (V_Core.MyShip is { } ship)
        {
            ship.AlwaysShowFullSails = true;
            ship.SailsRefresh();
        }
        SetShipsView();
    }
}
