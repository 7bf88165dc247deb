using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Port;

// The row of offers: items of one kind from the hold, the town's warehouse or its market. The windows copy from it.
public sealed partial class ConfigPanel
{
    public const float OfferSpacing = 70;
    const float OfferFirstX = 44,
        OfferY = 5.9f,
        OfferScale = 0.9f;

    /// <summary>The tag that every tile of the list of offers carries.</summary>
    public const string OfferTag = "ItemInventory";

    /// <summary>The most that one purchase of goods, or of shot, takes.</summary>
    public const int GoodsOffered = 100,
        ShotOffered = 1000;

    /// <summary>A tile of the list: child 0 its icon, child 1 its amount, with a <see cref="PredlogItem"/>.</summary>
    public required Template ItemPredlogPrefab;

    /// <summary>How many of an item the market lets one purchase take.</summary>
    public static int OfferedAtOnce(Tovar item) =>
        item._Type switch
        {
            SlotType.NONE => GoodsOffered,
            SlotType.Canonballs => ShotOffered,
            _ => 1,
        };

    /// <summary>Whether the hold's or the warehouse's list takes an item under a filter.</summary>
    public static bool HoldListTakes(SlotType filter, SlotType kind) =>
        filter switch
        {
            SlotType.ALL => kind <= SlotType.Canonballs,
            SlotType.ALL_decor => IsLook(kind),
            _ => kind == filter,
        };

    /// <summary>Whether the market's list takes an item under a filter.</summary>
    public static bool MarketListTakes(SlotType filter, SlotType kind) =>
        filter switch
        {
            SlotType.ALL => kind <= SlotType.Canonballs || IsLook(kind) || kind == SlotType.SHIP,
            SlotType.ALL_decor => IsLook(kind),
            _ => kind == filter,
        };

    static bool IsLook(SlotType kind) =>
        kind
            is SlotType.Flag
                or SlotType.Herb
                or SlotType.Fraction
                or (>= SlotType.Case_color and <= SlotType.decor_bort);

    /// <summary>How many units of a hold cell are free to offer: its count less the slots that carry it.</summary>
    public static int FreeUnitsOf(int cell) =>
        Profile.itemCount[cell] - Profile.allSlotsEqIndx.AsSpan(0, SlotNumbers.Count).Count(cell);

    /// <summary>Rebuilds the list from the view state, and opens the tile of an item again when it is still listed.</summary>
    public void Refresh_Predlog_List(Tovar? reselect_tovar)
    {
        if (!LAST_ShowList)
            return;
        var list = ItemsPredlog_LIST.Owner;
        int childrenBefore = list.ChildCount;
        // The entries are kept aside for the next rebuild rather than made anew each time.
        while (list.ChildCount > 1)
        {
            var entry = list.Child(list.ChildCount - 1);
            entry.Active = false;
            entry.SetParent(SpareOffers, keepWorldPose: false);
        }
        ItemsPredlog_LIST.SizeDelta = ItemsPredlog_LIST.SizeDelta with { X = 0 };

        PredlogItem? reopen = null;
        int index = 0;
        void Offer(Tovar item, int cell, string amount)
        {
            var tile = MakeOfferTile(list, item, cell, index++, amount);
            if (reselect_tovar == item)
                reopen = tile;
        }

        if (LAST_ListTrum)
            OfferHold(Offer);
        if (LAST_ListStorage && Events.InTown)
            OfferWarehouse(Offer);
        if (LAST_ListStore && Events.InTown)
            OfferMarket(Offer);

        if (reselect_tovar != null || !Hud.UI_slot_details.Active)
            Selector.Active = false;
        if (reopen != null)
        {
            reopen.ClickOnMe();
            return;
        }
        if (list.ChildCount != childrenBefore)
            Selector.Active = false;
        Hide(Hud.FF_Progressbar, Hud.FF_Sell, Hud.FF_BuySimple, Hud.FF_ThrowAway, Hud.FF_ToShip, Hud.FF_ToStorage);
        if (LAST_Con_MP123 == -1)
        {
            Hide(Hud.UI_slot_details, Hud.UI_slot_details_BG);
            RefreshTradeTabs();
        }
        else if (LAST_ListClicked)
            AllSlots_New[LAST_Con_MP123].ClickME();
    }

    static string AmountText(int count) => count >= 2 ? count.ToString() : " ";

    static void OfferHold(Action<Tovar, int, string> offer)
    {
        bool countUse = !IsUniqueKind(LAST_ListFilter);
        for (int cell = 0; cell < SaveDataProfile.itemArrayCount; cell++)
        {
            if (
                Profile.itemProduct[cell] < 0
                || Profile.itemCount[cell] < 1
                || Profile.itemWhere[cell] != SaveDataProfile.Hold
            )
                continue;
            int shown = countUse ? FreeUnitsOf(cell) : Profile.itemCount[cell];
            if (shown < 1 || Profile.ItemInCell(cell) is not { } item || !HoldListTakes(LAST_ListFilter, item._Type))
                continue;
            if (!PassesUpgradeRule(item))
                continue;
            offer(item, cell, AmountText(shown));
        }
    }

    // A chosen upgrade place lists only upgrades, a main slot only the rest; the trade tabs show both.
    static bool PassesUpgradeRule(Tovar item)
    {
        bool groupShown = LAST_vis_M || LAST_vis_P1 || LAST_vis_P2 || LAST_vis_P3;
        if (!groupShown || LAST_ListFilter is SlotType.ALL or SlotType.ALL_decor)
            return true;
        bool upgrade = item._PerkSlotCategory != 0;
        return LAST_Con_MP123 != LAST_Con_M ? upgrade : !upgrade || AreTradeTabsShown;
    }

    static void OfferWarehouse(Action<Tovar, int, string> offer)
    {
        int town = Events.InTown_SAVEINDEX;
        for (int cell = 0; cell < SaveDataProfile.itemArrayCount; cell++)
            if (
                Profile.itemProduct[cell] >= 0
                && Profile.itemCount[cell] >= 1
                && Profile.itemWhere[cell] == town
                && Profile.ItemInCell(cell) is { } item
                && HoldListTakes(LAST_ListFilter, item._Type)
            )
                offer(item, cell, AmountText(Profile.itemCount[cell]));
    }

    static void OfferMarket(Action<Tovar, int, string> offer)
    {
        var sale = Events.InTown_sale_list ?? [];
        for (int place = 0; place < sale.Length; place++)
        {
            var item = sale[place];
            if (IsUniqueKind(item._Type) && IsOwnedAnywhere(item))
                continue;
            if (!MarketListTakes(LAST_ListFilter, item._Type))
                continue;
            int amount = OfferedAtOnce(item);
            offer(item, place, amount == 1 ? " " : amount.ToString());
        }
    }

    static bool IsOwnedAnywhere(Tovar item)
    {
        for (int cell = 0; cell < SaveDataProfile.itemArrayCount; cell++)
            if (Profile.itemProduct[cell] == item._SysIndex && Profile.itemCount[cell] >= 1)
                return true;
        return false;
    }

    SceneObject? spareOffers;

    SceneObject SpareOffers => spareOffers ??= Owner.AddChild(new SceneObject("Spare offers").Inactive());

    PredlogItem MakeOfferTile(SceneObject list, Tovar item, int slot, int index, string amount)
    {
        SceneObject tile;
        if (SpareOffers.ChildCount > 0)
        {
            tile = SpareOffers.Child(SpareOffers.ChildCount - 1);
            tile.SetParent(list, keepWorldPose: false);
            tile.LocalRotation = Quaternion.Identity;
            tile.Active = true;
        }
        else
            tile = ItemPredlogPrefab.Copy(Vector3.Zero, Quaternion.Identity, list);
        tile.Tag = OfferTag;
        tile.LocalPosition = new Vector3(0, OfferY, 0);
        tile.LocalScale = new Vector3(OfferScale, OfferScale, 1);
        var offer = tile.Get<PredlogItem>();
        var icon = offer.IconImage;
        float iconScale = item.NeedRotateIcon ? OfferIconScale : 1;
        icon.Owner.LocalScale = new Vector3(iconScale, iconScale, 1);
        tile.Rect.AnchoredPosition = new Vector2(index * OfferSpacing + OfferFirstX, OfferY);
        ItemsPredlog_LIST.SizeDelta = ItemsPredlog_LIST.SizeDelta with { X = (index + 1) * OfferSpacing };
        SetIconTovar(item, icon, true);
        offer.AmountLabel.Text = amount;
        (offer.MyIndex_Slot, offer.MyIndex_Item) = (slot, index);
        return offer;
    }
}
