using static Orvalis.Game.Data.Catalogues.ZUR_global;
using States = Orvalis.Game.Port.CustomizeItemMobile.States;

namespace Orvalis.Game.Port;

public sealed partial class ConfigCustomizeMobile
{
    // The one item that sells for a flat price outside the last sea.
    const int FlatPricedItem = 353,
        FlatPrice = 120,
        LastSea = 3;

    /// <summary>Shows what can be done with the tile's item: buy or sell it, repair, sail her, or see her in the water.</summary>
    public void SetSelectedScrollItem(CustomizeItemMobile tile)
    {
        selectedScrollItem = tile;
        // The payment service's holder is made when the player first looks at an item that could be bought.
        _ = Purchaser.Instance;
        var item = tile.TovarData.Tovar;
        FrameTile(tile);
        HideActions();
        if (item == null)
            return;

        OfferActions(tile, item);
        if (item._Type == SlotType.SHIP)
            ShowShip(tile, item);
        RingEquipSlot(item._Type);
        ChangeCamera(item._Type);
        this.ActionAfterFrame(() => KeepInView(tile));
    }

    void FrameTile(CustomizeItemMobile tile)
    {
        if (selection == null)
            return;
        selection.Active = true;
        selection.SetParent(tile.SelectionPlace, keepWorldPose: false);
        selection.Rect.AnchoredPosition = Vector2.Zero;
        selection.Rect.SizeDelta = Vector2.Zero;
    }

    void HideActions()
    {
        actionsPanel.Active = buySellPanel.Active = repairPanel.Active = choosePanel.Active = false;
        actionText.Owner.Active = rewardPanel.Active = false;
        DestroyPreviewShip();
        foreach (var row in craftComponentsPanel.Children.ToArray())
            row.Destroy();
    }

    /// <summary>The price to buy it, with the materials it also takes, or to sell it; its reward; or why it cannot be had.</summary>
    void OfferActions(CustomizeItemMobile tile, Tovar item)
    {
        switch (tile.State)
        {
            case States.CanBuy:
                IsBuyMode = true;
                buySellPriceText.Text = "-" + Maths.RoundToInt(Events.InTown_serv_OFFER * item._Price);
                actionsPanel.Active = buySellPanel.Active = true;
                for (int k = 0; k < item._Price_TOW.Length; k++)
                    if (item._Price_TOW[k] is { } material)
                        AddMaterialRow(material, item._Price_TOW_cnt[k]);
                break;
            case States.CanSellOrEquip:
                IsBuyMode = false;
                buySellPriceText.Text =
                    item._SysIndex == FlatPricedItem && Profile.map.currentMapNumber != LastSea
                        ? "+" + FlatPrice
                        : "+" + Maths.RoundToInt(Events.InTown_serv_OFFER * item._Price_SELL);
                actionsPanel.Active = buySellPanel.Active = true;
                break;
            case States.CanRewarded:
                actionsPanel.Active = rewardPanel.Active = true;
                break;
            case States.Locked or States.LockedCanSell:
                actionText.Text = Q_Localization.GetTextLang("not_available_port");
                actionText.Owner.Active = true;
                break;
        }
    }

    /// <summary>A hull: her name, the choice to sail her and to repair the one sailed, and she herself on the water with her parameters.</summary>
    void ShowShip(CustomizeItemMobile tile, Tovar item)
    {
        shipTitleText.Text = Q_Localization.GetTextLang(item._ID);
        if (Events.InTown)
        {
            choosePanel.Active = tile.State is States.CanEquip or States.CanSellOrEquip;
            chooseButton.Interactable = true;
            if (Events.InTown_serv_repair && ConfigPanel.NeedRepair && Services_Repair.singletone is { } repair)
            {
                Services_Repair.ProgerssbarChanging();
                int price = repair.RepairPrice;
                repairPanel.Active = SameId(item, shipEquipSlot.EquippedTovarData?.Tovar) && price > 0;
                repairPriceText.Text = "-" + price;
            }
        }
        CheckActionPanelVisibility();
        var shown = V_Core.MyShip;
        if (tile.State == States.Equipped)
            ShowOwnShip(true);
        else if (shown != null)
            shown = preview.Show(item, shown);
        if (shown != null)
            ConfigPanel.Singleton.Info_ship_mobile.FillShipParameters(item, showShipSlots: true, shown.ArtefactsLimit);
    }

    void RingEquipSlot(SlotType kind)
    {
        var slot = customizeEquipSlots.FirstOrDefault(slot => slot.EquipSlot.EquipType == kind);
        if (equipSlotSelection == null)
            return;
        equipSlotSelection.Active = slot != null;
        if (slot == null)
            return;
        // The slots are laid out only once their panel is shown: the ring must find the slot where it stands.
        Owner.Rect.RebuildLayout();
        equipSlotSelection.SetParent(slot.Owner, keepWorldPose: false);
        equipSlotSelection.Rect.AnchoredPosition = Vector2.Zero;
        equipSlotSelection.SetParent(slot.Owner.Parent, keepWorldPose: true);
        equipSlotSelection.SiblingIndex = slot.Owner.SiblingIndex;
    }

    /// <summary>Scrolls the list on when the actions have come up over the chosen tile.</summary>
    void KeepInView(CustomizeItemMobile tile)
    {
        if (tile.Owner.IsDestroyed || !actionsPanel.ActiveInHierarchy)
            return;
        if (actionsPanel.GetWorldRect().Overlaps(tile.Owner.GetWorldRect()) && scrollItems.Count > 0)
            scrollItemsRect.HorizontalPosition = (scrollItems.IndexOf(tile) + 1) / (float)scrollItems.Count;
    }

    public void CheckActionPanelVisibility() =>
        actionsPanel.Active =
            choosePanel.Active
            || repairPanel.Active
            || buySellPanel.Active
            || actionText.Owner.Active
            || rewardPanel.Active;

    /// <summary>Looks at what the item changes: a close-up of a look, the whole ship for a hull.</summary>
    public void ChangeCamera(SlotType kind)
    {
        var ship = V_Core.MyShip;
        if (ShipLooks.Of(kind) is { } look && ship != null && look.CloseUpCamera < ship.LeftRightDamageCamera.Length)
            Q_camera.ChangeCamera(ship.LeftRightDamageCamera[look.CloseUpCamera]);
        else if (kind == SlotType.SHIP)
            preview.AimCamera();
        if (lightInstance != null && Q_camera.CurCamera != null)
            lightInstance.Owner.SetParent(Q_camera.CurCamera.CamHolder, keepWorldPose: false);
    }

    public void DestroyPreviewShip() => preview.Hide();

    void AddMaterialRow(Tovar material, int needed)
    {
        var row = craftComponentPrefab.Copy(craftComponentsPanel).Get<CraftComponentMobile>();
        row.Owner.Active = true;
        ConfigPanel.SetIconTovar(material, row.IconImage, true);
        row.AmountText.Text = needed.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var port = ConfigPanel.Singleton;
        row.AmountText.Colour =
            Profile.GetTowarCountUNIVERSAL(material._SysIndex) < needed ? port.Reddy_text : port.Normal_text_mobile;
    }

    void ShowOwnShip(bool shown)
    {
        if (V_Core.MyShip is { } ship)
            ship.Owner.Active = shown;
    }
}
