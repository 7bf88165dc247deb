/*
 * Builds the scrolling list of goods and keeps one tile chosen. GetTovars turns the hold and the
 * town's sale list into entries, and also fills emptyTovars and each equipped slot's data. It must
 * run before SetScrollItems, which makes the tiles and leaves out those empties. SetScrollItems
 * only appends, so ClearScrollItems comes first when a list is replaced. Choosing goes through the
 * tile's toggle, and CustomizeItemOnToggleValueChanged passes the change on to
 * SetSelectedScrollItem.
 */
using static Orvalis.Game.Data.Catalogues.ZUR_global;
using States = Orvalis.Game.Port.CustomizeItemMobile.States;

namespace Orvalis.Game.Port;

public sealed partial class ConfigCustomizeMobile
{
    /// <summary>What the list shows for these slots: what the hold has of their kinds, and in a town what it sells.</summary>
    public List<(TovarData Data, States State)> GetTovars(CustomizeEquipSlotMobile[] slots)
    {
        var kinds = slots.Select(slot => slot.EquipSlot.EquipType).ToHashSet();
        var entries = new List<(TovarData, States)>();
        emptyTovars = [];
        var profile = Profile;
        for (int cell = 0; cell < profile.itemProduct.Length; cell++)
        {
            if (profile.ItemInCell(cell) is not { } item || !kinds.Contains(item._Type))
                continue;
            var data = new TovarData(item, cell);
            // Noted before the count and hold are checked, so an empty look is hidden even when
            // its cell holds none.
            if (IsEmptyLook(item))
                emptyTovars.Add(data);
            if (profile.itemCount[cell] < 1 || profile.itemWhere[cell] != SaveDataProfile.Hold)
                continue;
            // First finds a match, because kinds was built from these same slots.
            var slot = slots.First(slot => slot.EquipSlot.EquipType == item._Type);
            if (profile.allSlotsEqIndx[slot.EquipSlot.Auto_InedxNumber] == cell)
            {
                entries.Add((data, States.Equipped));
                slot.EquippedTovarData = data;
                if (slot.IconImage != null)
                    ConfigPanel.SetIconTovar(item, slot.IconImage, true);
                // One piece is in use, so a second entry for the spares needs at least two. Both
                // entries share one data object, which BuySellButtonOnClick relies on.
                if (profile.itemCount[cell] >= 2 && item.CanGetRidOf)
                    entries.Add((data, States.CanSellOrEquip));
            }
            else
                entries.Add((data, Events.InTown && item.CanGetRidOf ? States.CanSellOrEquip : States.CanEquip));
        }
        if (!Events.InTown)
            return entries;
        foreach (var item in Events.InTown_sale_list ?? [])
        {
            if (!kinds.Contains(item._Type) || item._Price < 1)
                continue;
            // The place is not checked, so an item kept outside the hold also counts as held and
            // is not offered again.
            bool held = Enumerable
                .Range(0, profile.itemProduct.Length)
                .Any(cell => profile.itemProduct[cell] == item._SysIndex && profile.itemCount[cell] >= 1);
            if (!held)
                entries.Add((new TovarData(item), States.CanBuy));
        }
        return entries;
    }

    public void ClearScrollItems()
    {
        // The marker is taken out first, so it is not destroyed along with a tile it hangs under.
        if (selection != null && Owner.ActiveInHierarchy)
            selection.SetParent(Owner, keepWorldPose: true);
        foreach (var tile in scrollItems)
        {
            tile.toggle.Changed.RemoveAll();
            tile.Owner.DestroyNow();
        }
        scrollItems.Clear();
        // With no selection, the buy, sell and choose buttons return early instead of acting on a
        // destroyed tile.
        selectedScrollItem = null;
    }

    public void SetScrollItems(List<(TovarData Data, States State)> entries)
    {
        // If nothing is equipped, the default tuple gives null here, hence the null check below.
        var equipped = entries.FirstOrDefault(entry => entry.State == States.Equipped).Data;
        foreach (var (data, state) in entries)
        {
            if (emptyTovars.Any(empty => SameId(empty.Tovar, data.Tovar)))
                continue;
            var tile = customizeItemPrefab.Copy(scrollItemsPanel).Get<CustomizeItemMobile>();
            tile.Owner.Active = true;
            tile.State = state;
            ConfigPanel.SetIconTovar(data.Tovar, tile.IconImage, true);
            tile.TovarData = data;
            tile.toggle.Group = scrollItemsToggleGroup;
            tile.toggle.SetSilently(false);
            tile.ParentOnDrag = Owner;
            tile.AssignScrollRect = scrollItemsRect;
            // The answer is stored, not worked out on demand, so State and TovarData must be set
            // before this call and it must be repeated when they change.
            SetScrollItemCanDragging(tile);
            scrollItems.Add(tile);
            if (data.Tovar?._Type == SlotType.SHIP && data.TovarIndex >= 1)
            {
                int count = Profile.itemCount[data.TovarIndex];
                // Of three hulls in one cell with one sailed, the Equipped tile shows 1 and the
                // spare tile 2. Hulls in other cells show their full count.
                tile.Count =
                    equipped != null && data.TovarIndex == equipped.TovarIndex
                        ? (state == States.Equipped ? 1 : count - 1)
                        : count;
            }
        }
        // Counts tiles, not entries, so the note also appears when all entries were empty looks.
        if (emptyNote != null)
            emptyNote.Active = scrollItems.Count == 0;
    }

    public void SetSelectionOnFirst()
    {
        if (scrollItems.Count == 0)
        {
            if (selection != null)
                selection.Active = false;
            return;
        }
        Choose(scrollItems[0]);
    }

    /// <summary>
    /// As a coroutine it does nothing until started. With nothing equipped it hides the marker and
    /// leaves the selection alone.
    /// </summary>
    public IEnumerator<Wait> SetSelectionOnEquipped()
    {
        var tile = scrollItems.FirstOrDefault(tile => tile.State == States.Equipped);
        if (tile == null)
        {
            if (selection != null)
                selection.Active = false;
            yield break;
        }
        Choose(tile);
        // Gives the new tiles a frame to be laid out before the list is scrolled.
        yield return Wait.Frame;
        // The list may have been cleared during that frame, and the check also avoids dividing by
        // zero. Index 3 of 12 tiles scrolls to 0.25.
        if (scrollItems.Count > 0)
            scrollItemsRect.HorizontalPosition = scrollItems.IndexOf(tile) / (float)scrollItems.Count;
    }

    /// <summary>
    /// The "or" patterns all belong to "is", so a ship cannot be dragged in any state; hulls change
    /// through ChooseButtonClick.
    /// </summary>
    public void SetScrollItemCanDragging(CustomizeItemMobile tile) =>
        tile.CanDragging =
            tile.TovarData.Tovar?._Type != SlotType.SHIP
            && tile.State is States.CanEquip or States.Equipped or States.CanSellOrEquip;

    public void CustomizeItemOnToggleValueChanged(CustomizeItemMobile tile, bool isOn)
    {
        // Switching off is ignored, and so is a tile already taken off the list.
        if (isOn && scrollItems.Contains(tile))
            SetSelectedScrollItem(tile);
    }

    public void CustomizeItemMobileOnDragStateChanged(CustomizeItemMobile tile, bool isDragging) =>
        isAnyItemDragging = isDragging;

    /// <summary>
    /// Switching on a toggle that is already on brings no change to react to, so that case selects
    /// the tile directly.
    /// </summary>
    void Choose(CustomizeItemMobile tile)
    {
        if (tile.toggle.IsOn)
            SetSelectedScrollItem(tile);
        else
            tile.toggle.IsOn = true;
    }

    /// <summary>
    /// Taken off the list before it is destroyed, so the new selection can only fall on a remaining
    /// tile.
    /// </summary>
    void Remove(CustomizeItemMobile tile)
    {
        scrollItems.Remove(tile);
        tile.Owner.DestroyNow();
        SetSelectionOnFirst();
    }
}
