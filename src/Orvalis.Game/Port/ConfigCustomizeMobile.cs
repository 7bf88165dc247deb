/*
 * Runs the two shipyard views over one list of tiles. SetShipsView and SetCustomizeView both
 * collect entries with GetTovars, sort them, replace the tiles and choose one; that choice reaches
 * SetSelectedScrollItem, which sets up the action panels, preview, camera and slot ring. The
 * buttons then act on selectedScrollItem, and drops on the slot and tile they are given; both
 * write the result to the profile's slot and cell arrays. The tiles, emptyTovars and the slots'
 * EquippedTovarData are shared by these steps and are valid only after GetTovars has run for the
 * current view. OnEnable subscribes to static events, makes copies and changes the camera and
 * sails, which OnDisable undoes.
 */
using static Orvalis.Game.Data.Catalogues.ZUR_global;
using States = Orvalis.Game.Port.CustomizeItemMobile.States;

namespace Orvalis.Game.Port;

/// <summary>
/// The shipyard. Its ships view lists the player's hulls, those that the town sells and those not within reach yet;
/// it shows any of them in the water, buys, sells and repairs, and makes a held hull the one that she sails. Its looks
/// view dresses the ship with flag, arms, paint and decorations, which can be tried on before they are bought.
/// </summary>
public sealed class ConfigCustomizeMobile : Component
{
    /// <summary>
    /// OnDisable switches back to the camera of this name if another one is current when the
    /// shipyard closes.
    /// </summary>
    public const string CameraName = "Q_Camera_Main";

    // The one item that sells for a flat price outside the last sea.
    const int FlatPricedItem = 353,
        FlatPrice = 120,
        LastSea = 3;
    /// <summary>
    /// Both bounds are exclusive: the lamp is dark at 12 or 18.5, but lit at exactly 11 and exactly
    /// 19.
    /// </summary>
    const int DimFromHour = 11,
        DimToHour = 19;
    /// <summary>
    /// Both are in seconds. The fade has to stay shorter than the check, or a second fade would
    /// start on the lamp while the first still runs.
    /// </summary>
    const float LampFade = 5,
        LampCheck = 10;
    const int UnitsPerTap = 1;

    /// <summary>
    /// These items stand for a slot with nothing on it. They get no tile; UnEquipSlot puts them
    /// back when a look is taken off. Ids are compared without regard to case.
    /// </summary>
    static readonly string[] EmptyLookIds = ["Herb_1", "Nose_0", "Bort_0", "Patch_0", "Water_0", "Aura_0"];

    /// <summary>
    /// Set on set-up and again on each enable; closing the shipyard does not clear it, so a
    /// non-null value does not mean that the shipyard is open.
    /// </summary>
    public static ConfigCustomizeMobile? singleton { get; private set; }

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

    public required SceneObject equipSlotsPanel;
    /// <summary>
    /// The order of this array is also the order in which the looks view groups its tiles.
    /// </summary>
    public required CustomizeEquipSlotMobile[] customizeEquipSlots;
    /// <summary>
    /// The ships view passes this slot alone to GetTovars. Its EquippedTovarData tells the other
    /// methods which hull is sailed.
    /// </summary>
    public required CustomizeEquipSlotMobile shipEquipSlot;
    public required ScrollView scrollItemsRect;
    public required SceneObject scrollItemsPanel;
    public required ToggleGroup scrollItemsToggleGroup;
    public required SceneObject actionsPanel,
        rewardPanel,
        buySellPanel;
    public required Label buySellTitleText,
        buySellPriceText;
    public required SceneObject repairPanel;
    public required Label repairPriceText;
    public required SceneObject choosePanel;
    public required Button chooseButton;
    public required Label shipTitleText;
    public required Template customizeItemPrefab,
        selectionPrefab,
        equipSlotSelectionPrefab;
    public required Button customizeButton;
    public required Template lightPrefab;
    public Alert? repairAlert;
    public required Label actionText;
    public required Template craftComponentPrefab;
    public required SceneObject craftComponentsPanel;
    public HelpContentData? helpData;
    public Template? warnSmallerShipImagePrefab;

    /// <summary>Says so when the list is empty.</summary>
    public SceneObject? emptyNote;

    /// <summary>
    /// Kept in the order shown on screen, since a tile's index is used to work out the scroll
    /// position.
    /// </summary>
    [NotCopied]
    readonly List<CustomizeItemMobile> scrollItems = [];

    /// <summary>
    /// Rebuilt by each GetTovars call, and just for the kinds of the slots passed in. UnEquipSlot
    /// therefore depends on the looks view having been the last to fill it.
    /// </summary>
    [NotCopied]
    List<TovarData> emptyTovars = [];

    /// <summary>
    /// Single copies that are moved from tile to tile and slot to slot. The selection frame lives
    /// inside the chosen tile, so ClearScrollItems takes it out before the tiles are destroyed.
    /// </summary>
    [NotCopied]
    SceneObject? selection,
        equipSlotSelection;

    /// <summary>
    /// Null from the moment the list is cleared until a tile is chosen, so the button handlers
    /// check it first.
    /// </summary>
    [NotCopied]
    CustomizeItemMobile? selectedScrollItem;

    [NotCopied]
    Light? lightInstance;

    [NotCopied]
    bool isAnyItemDragging;

    /// <summary>
    /// Read from the current camera on enable and written back on disable.
    /// </summary>
    [NotCopied]
    float cameraStartRotLimitXDirection;

    [NotCopied]
    readonly ShipPreview preview = new();

    [NotCopied]
    bool isBuyMode;

    public static bool IsShipsView { get; set; }

    /// <summary>
    /// Setting the mode also rewrites the panel's title, so the field must not be set directly.
    /// </summary>
    public bool IsBuyMode
    {
        get => isBuyMode;
        set
        {
            isBuyMode = value;
            buySellTitleText.Text = Q_Localization.GetTextLang(value ? "buy" : "sell").ToUpperInvariant();
        }
    }

    public UiRect ScrollItemsPanelRT => scrollItemsPanel.Rect;
    public ScrollView ScrollItemsRect => scrollItemsRect;
    public IReadOnlyList<CustomizeItemMobile> ScrollItems => scrollItems;
    public CustomizeItemMobile? SelectedScrollItem => selectedScrollItem;

    /// <summary>The hull shown in place of the player's ship, or none.</summary>
    public Ship? previewShip => preview.Ship;

    static SaveDataProfile Profile => SavesManager.Profile;

    /// <summary>
    /// The position in this array is the sort rank: what is worn comes first, what is out of reach
    /// last.
    /// </summary>
    public static States[] GetStateOrder() =>
        [States.Equipped, States.CanEquip, States.CanBuy, States.CanSellOrEquip, States.Locked];

    /// <summary>
    /// Equipped gives 0 and Locked 4. A state that is not in the order gives -1 and would sort
    /// ahead of all of these.
    /// </summary>
    static int Rank(States state) => Array.IndexOf(GetStateOrder(), state);

    public bool IsActiveCustomizeButton() => customizeButton.Owner.ActiveInHierarchy && customizeButton.Interactable;

    protected override void SetUp() => singleton = this;

    /// <summary>
    /// The handlers and the frame copies must be in place before SetShipsView at the end, because
    /// choosing a tile there may go through the toggle event and then moves the frame.
    /// </summary>
    protected override void OnEnable()
    {
        singleton = this;
        CustomizeEquipSlotMobile.OnAcceptDrop += CustomizeEquipSlotOnAcceptDrop;
        CustomizeItemMobile.OnToggleValueChanged += CustomizeItemOnToggleValueChanged;
        CustomizeItemMobile.OnDragStateChanged += CustomizeItemMobileOnDragStateChanged;
        selection = selectionPrefab.Copy(Owner);
        var frame = selection.Rect;
        // Anchors from corner to corner make the frame stretch with its parent; FrameTile sets the
        // size difference to zero so that it fits exactly.
        frame.Pivot = new Vector2(0.5f);
        frame.SetAnchors(Vector2.Zero, Vector2.One);
        equipSlotSelection = equipSlotSelectionPrefab.Copy(Owner);
        equipSlotSelection.Active = false;
        lightInstance = lightPrefab.Copy(Owner).Find<Light>();
        StartRoutine(LightCoroutine());
        if (V_Core.MyShip is { } ship)
        {
            ship.AlwaysShowFullSails = true;
            ship.SailsRefresh();
        }
        if (Q_camera.CurCamera != null)
            cameraStartRotLimitXDirection = Q_camera.CurCamera.Rot_Limit_X_direction;
        // Every look is taken from the ship as she is now: none that was kept for another captain or an older game.
        ShipLooks.KeepAll();
        SetShipsView();
    }

    protected override void OnDisable()
    {
        if (Q_Core.isApplicationQuitting)
            return;
        // These events are static: a handler left behind would keep this component reachable and
        // would run twice after the next enable.
        CustomizeEquipSlotMobile.OnAcceptDrop -= CustomizeEquipSlotOnAcceptDrop;
        CustomizeItemMobile.OnToggleValueChanged -= CustomizeItemOnToggleValueChanged;
        CustomizeItemMobile.OnDragStateChanged -= CustomizeItemMobileOnDragStateChanged;
        ClearScrollItems();
        selection?.Destroy();
        equipSlotSelection?.Destroy();
        (selection, equipSlotSelection) = (null, null);
        IsShipsView = false;
        // Stops the lamp check and any fade before the lamp that they write to is destroyed.
        StopAllRoutines();
        lightInstance?.Owner.Destroy();
        lightInstance = null;
        if (V_Core.MyShip is { } ship)
        {
            ship.AlwaysShowFullSails = false;
            ship.SailsRefresh();
        }
        if (Q_camera.CurCamera is { } camera)
        {
            if (camera.Owner.Name != CameraName)
                Q_camera.ChangeCamera(CameraName);
            Q_camera.CurCamera.Owner.LocalPosition = Vector3.Zero;
            Q_camera.CurCamera.Rot_Limit_X_direction = cameraStartRotLimitXDirection;
        }
        DestroyPreviewShip();
        // The panel may still show the hull last looked at, so it is filled again with the one
        // really sailed before it is hidden.
        var panel = ConfigPanel.Singleton.Info_ship_mobile;
        if (ConfigPanel.Singleton.GetMyShipTovar() is { } hull)
            panel.FillShipParameters(hull, showShipSlots: false, artefactsLimit: 0);
        panel.ChangeState(expand: false);
        panel.Owner.Active = false;
    }

    /// <summary>
    /// Scrolling is off while a tile is dragged, so that the drag does not move the list too, and
    /// while there is no visible bar.
    /// </summary>
    protected override void Step() =>
        scrollItemsRect.ScrollsHorizontally =
            scrollItemsRect.HorizontalBar is { } bar && bar.Owner.ActiveInHierarchy && !isAnyItemDragging;

    public void CustomizeButtonOnClick() => SetCustomizeView();

    public void SetShipsView()
    {
        // Looks tried on but not kept are undone first, so the ship is seen here as she really is.
        if (V_Core.MyShip is { } ship)
            foreach (var look in ShipLooks.All)
                look.PutBack(ship);
        var hud = NEW_UI_aditional.singletne;
        hud.SetTopTitleOnMobile(Q_Localization.GetTextLang("shipyard_title"));
        ConfigPanel.Singleton.CurrentHelpDataMobile = helpData;
        IsShipsView = true;

        equipSlotsPanel.Active = actionsPanel.Active = false;
        customizeButton.Owner.Active = shipTitleText.Owner.Active = repairPanel.Active = choosePanel.Active = true;
        chooseButton.Interactable = true;
        buySellPanel.Active = true;
        repairAlert?.RedMarkerMobile();
        rewardPanel.Active = false;
        DestroyPreviewShip();

        var entries = GetTovars([shipEquipSlot]);
        // Hulls from the catalogue that are neither held nor on sale are added as Locked. Those
        // priced below 1 are left out.
        foreach (
            var hull in TowarListLoad.singletone.Tovars.Where(item => item._Type == SlotType.SHIP && item._Price >= 1)
        )
            if (!entries.Any(entry => SameId(entry.Data.Tovar, hull)))
                entries.Add((new TovarData(hull), States.Locked));
        // OrderBy is stable, so within one state the hulls keep the order in which they were
        // collected: hold cells by number, then sale list, then catalogue.
        entries = [.. entries.OrderBy(entry => Rank(entry.State))];

        ClearScrollItems();
        SetScrollItems(entries);
        // The routine chooses the sailed hull and scrolls to it a frame later, after the position
        // has been reset below.
        StartRoutine(SetSelectionOnEquipped());
        scrollItemsRect.HorizontalPosition = 0;
        DestroyPreviewShip();
        ShowOwnShip(true);
        var panel = ConfigPanel.Singleton.Info_ship_mobile;
        panel.ChangeState(expand: true);
        panel.Owner.Active = true;
    }

    public void SetCustomizeView()
    {
        // From here on the present looks are the ones that SetShipsView puts back when the player
        // leaves this view.
        ShipLooks.KeepAll();
        NEW_UI_aditional.singletne.SetTopTitleOnMobile(Q_Localization.GetTextLang("conf_title_7"));
        ConfigPanel.Singleton.CurrentHelpDataMobile = null;
        IsShipsView = false;
        customizeButton.Owner.Active = actionsPanel.Active = shipTitleText.Owner.Active = false;
        repairPanel.Active = choosePanel.Active = rewardPanel.Active = false;
        equipSlotsPanel.Active = buySellPanel.Active = true;

        var slotOrder = customizeEquipSlots.Select(slot => slot.EquipSlot.EquipType).ToList();
        var entries = GetTovars(customizeEquipSlots);
        // GetTovars has just set EquippedTovarData, so this must come after it. The popup is on
        // for slots that wear their empty look.
        foreach (var slot in customizeEquipSlots)
            if (slot.PopupInfo != null)
                slot.PopupInfo.Enabled = emptyTovars.Any(empty => SameId(empty.Tovar, slot.EquippedTovarData?.Tovar));
        // Grouped by slot, then by item, then by state. An item worn and also held as a spare has
        // two entries, which end up side by side with the worn one first. IndexOf finds a place
        // for each, since GetTovars returns no other kinds.
        entries =
        [
            .. entries
                .OrderBy(entry => slotOrder.IndexOf(entry.Data.Tovar!._Type))
                .ThenBy(entry => entry.Data.Tovar!._SysIndex)
                .ThenBy(entry => Rank(entry.State)),
        ];
        ClearScrollItems();
        SetScrollItems(entries);
        SetSelectionOnFirst();
        scrollItemsRect.HorizontalPosition = 0;
        // Leaving this view by the back action returns to the ships view instead of closing the
        // shipyard.
        ConfigPanel.Singleton.PushBackActionMobile(SetShipsView);
        DestroyPreviewShip();
        ShowOwnShip(true);
        var panel = ConfigPanel.Singleton.Info_ship_mobile;
        panel.ChangeState(expand: false);
        panel.Owner.Active = false;
        foreach (var slot in customizeEquipSlots)
            slot.UpdateLockIcon();
    }

    /// <summary>What the list shows for these slots: what the hold has of their kinds, and in a town what it sells.</summary>
    public List<(TovarData Data, States State)> GetTovars(CustomizeEquipSlotMobile[] slots)
    {
        // An entry pairs an item with what can be done with it. The call also changes state: it
        // replaces emptyTovars and sets EquippedTovarData and the icon of the slots whose item it
        // finds. A slot whose item is not found keeps what it had.
        var kinds = slots.Select(slot => slot.EquipSlot.EquipType).ToHashSet();
        var entries = new List<(TovarData, States)>();
        emptyTovars = [];
        var profile = Profile;
        for (int cell = 0; cell < profile.itemProduct.Length; cell++)
        {
            if (profile.ItemInCell(cell) is not { } item || !kinds.Contains(item._Type))
                continue;
            var data = new TovarData(item, cell);
            // Collected before the count is checked, so an empty look is available to UnEquipSlot
            // even when its cell holds none.
            if (IsEmptyLook(item))
                emptyTovars.Add(data);
            if (profile.itemCount[cell] < 1 || profile.itemWhere[cell] != SaveDataProfile.Hold)
                continue;
            // Always finds a slot, since kinds was made from these same slots. If two slots shared
            // a kind, the first would be taken.
            var slot = slots.First(slot => slot.EquipSlot.EquipType == item._Type);
            // The profile stores for each slot the number of the cell whose item it wears, so one
            // comparison tells whether this cell is worn.
            if (profile.allSlotsEqIndx[slot.EquipSlot.Auto_InedxNumber] == cell)
            {
                entries.Add((data, States.Equipped));
                slot.EquippedTovarData = data;
                if (slot.IconImage != null)
                    ConfigPanel.SetIconTovar(item, slot.IconImage, true);
                // One copy is worn, so with two or more there are spares, which get a second
                // entry. Both entries share the same TovarData, and BuySellButtonOnClick relies on
                // that.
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
            // Looks at all cells, wherever their contents lie and not just in the hold, so an item
            // stored elsewhere is not offered for sale either.
            bool held = Enumerable
                .Range(0, profile.itemProduct.Length)
                .Any(cell => profile.itemProduct[cell] == item._SysIndex && profile.itemCount[cell] >= 1);
            // Without a cell number yet; BuySellButtonOnClick fills it in once the item has been
            // bought.
            if (!held)
                entries.Add((new TovarData(item), States.CanBuy));
        }
        return entries;
    }

    public void ClearScrollItems()
    {
        // The frame sits inside a tile and would be destroyed with it, so it goes back to the
        // panel first.
        if (selection != null && Owner.ActiveInHierarchy)
            selection.SetParent(Owner, keepWorldPose: true);
        foreach (var tile in scrollItems)
        {
            tile.toggle.Changed.RemoveAll();
            // Destroyed at once and not at the end of the frame, so that no old tile stands among
            // the new ones.
            tile.Owner.DestroyNow();
        }
        scrollItems.Clear();
        selectedScrollItem = null;
    }

    public void SetScrollItems(List<(TovarData Data, States State)> entries)
    {
        // The entries are tuples, so with nothing equipped this gives a default tuple whose Data
        // is null; the count below checks for that.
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
            // Set without raising the change event, as the tile is not in the list yet and nothing
            // has been chosen.
            tile.toggle.SetSilently(false);
            tile.ParentOnDrag = Owner;
            tile.AssignScrollRect = scrollItemsRect;
            SetScrollItemCanDragging(tile);
            scrollItems.Add(tile);
            if (data.Tovar?._Type == SlotType.SHIP && data.TovarIndex >= 1)
            {
                // The sailed hull's cell is split over two tiles: of 3 held, the Equipped tile
                // shows 1 and the spare tile 2. Other hulls show the whole count.
                int count = Profile.itemCount[data.TovarIndex];
                tile.Count =
                    equipped != null && data.TovarIndex == equipped.TovarIndex
                        ? (state == States.Equipped ? 1 : count - 1)
                        : count;
            }
        }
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

    public IEnumerator<Wait> SetSelectionOnEquipped()
    {
        // After a frame's wait, the list is scrolled to the tile's share of the whole: index 3 of
        // 12 tiles gives 0.25. The cast to float matters, since integer division would give 0.
        var tile = scrollItems.FirstOrDefault(tile => tile.State == States.Equipped);
        if (tile == null)
        {
            if (selection != null)
                selection.Active = false;
            yield break;
        }
        Choose(tile);
        yield return Wait.Frame;
        if (scrollItems.Count > 0)
            scrollItemsRect.HorizontalPosition = scrollItems.IndexOf(tile) / (float)scrollItems.Count;
    }

    public void SetScrollItemCanDragging(CustomizeItemMobile tile) =>
        tile.CanDragging =
            tile.TovarData.Tovar?._Type != SlotType.SHIP
            && tile.State is States.CanEquip or States.Equipped or States.CanSellOrEquip;

    public void CustomizeItemOnToggleValueChanged(CustomizeItemMobile tile, bool isOn)
    {
        // Switching one tile on switches another off in the group, and that second event is
        // ignored. The event is static, so tiles outside this list are ignored too.
        if (isOn && scrollItems.Contains(tile))
            SetSelectedScrollItem(tile);
    }

    public void CustomizeItemMobileOnDragStateChanged(CustomizeItemMobile tile, bool isDragging) =>
        isAnyItemDragging = isDragging;

    /// <summary>Shows what can be done with the tile's item: buy or sell it, repair, sail her, or see her in the water.</summary>
    public void SetSelectedScrollItem(CustomizeItemMobile tile)
    {
        // Everything is hidden first and the steps after it switch on just what applies, so
        // nothing of the last tile remains. A tile without an item stops there, framed but with no
        // actions. OfferActions must come before ShowShip, which works out from the open panels
        // whether their parent stays visible.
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
        // Put off by a frame, so that the actions panel has its place before the overlap is
        // measured.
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
        // CanEquip and Equipped offer nothing here: a look is dragged to its slot, and a hull gets
        // its buttons from ShowShip.
        switch (tile.State)
        {
            case States.CanBuy:
                IsBuyMode = true;
                // The town's factor scales buying and selling alike: with a factor of 1.5, a price
                // of 40 shows as -60. This is the text alone; the payment itself is made in
                // BUY_TOVAR_MOBILE.
                buySellPriceText.Text = "-" + Maths.RoundToInt(Events.InTown_serv_OFFER * item._Price);
                actionsPanel.Active = buySellPanel.Active = true;
                // The two arrays run in parallel, so each material needs a count at the same
                // index. Empty places are skipped.
                for (int k = 0; k < item._Price_TOW.Length; k++)
                    if (item._Price_TOW[k] is { } material)
                        AddMaterialRow(material, item._Price_TOW_cnt[k]);
                break;
            case States.CanSellOrEquip:
                IsBuyMode = false;
                // Item 353 shows +120 on any map but number 3, whatever the town's factor; on map
                // 3 it follows the general rule.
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
                // This leaves actionsPanel off; for a hull, ShowShip then turns it on through
                // CheckActionPanelVisibility because the text is active.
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
            // Repair is offered just for the hull that is sailed, and only if it costs something.
            // HideActions has already closed the panel, so it stays closed when this test fails.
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
        // The parameters need a ship in the water for her artefact limit: the player's own for the
        // sailed hull, otherwise the one that the preview returns. Without a ship of her own none
        // is shown and the panel is not filled.
        if (tile.State == States.Equipped)
            ShowOwnShip(true);
        else if (shown != null)
            shown = preview.Show(item, shown);
        if (shown != null)
            ConfigPanel.Singleton.Info_ship_mobile.FillShipParameters(item, showShipSlots: true, shown.ArtefactsLimit);
    }

    void RingEquipSlot(SlotType kind)
    {
        // A hull normally has no slot among the looks, so choosing one hides the ring.
        var slot = customizeEquipSlots.FirstOrDefault(slot => slot.EquipSlot.EquipType == kind);
        if (equipSlotSelection == null)
            return;
        equipSlotSelection.Active = slot != null;
        if (slot == null)
            return;
        // The slots are laid out only once their panel is shown: the ring must find the slot where it stands.
        Owner.Rect.RebuildLayout();
        // First placed inside the slot to take over its position, then moved out to the slot's
        // parent with that position kept. It ends up a sibling of the slot, at the slot's own
        // index.
        equipSlotSelection.SetParent(slot.Owner, keepWorldPose: false);
        equipSlotSelection.Rect.AnchoredPosition = Vector2.Zero;
        equipSlotSelection.SetParent(slot.Owner.Parent, keepWorldPose: true);
        equipSlotSelection.SiblingIndex = slot.Owner.SiblingIndex;
    }

    /// <summary>Scrolls the list on when the actions have come up over the chosen tile.</summary>
    void KeepInView(CustomizeItemMobile tile)
    {
        // A frame has passed since the choice, and the list may have been rebuilt in between.
        if (tile.Owner.IsDestroyed || !actionsPanel.ActiveInHierarchy)
            return;
        // One step further than the tile's own share: index 4 of 10 scrolls to 0.5 instead of 0.4,
        // and the last tile to 1.
        if (actionsPanel.GetWorldRect().Overlaps(tile.Owner.GetWorldRect()) && scrollItems.Count > 0)
            scrollItemsRect.HorizontalPosition = (scrollItems.IndexOf(tile) + 1) / (float)scrollItems.Count;
    }

    /// <summary>
    /// The parent stays open as long as something in it is open. Call this after switching one of
    /// these parts, as RepairButtonOnClick does.
    /// </summary>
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
        // Not every ship need have a camera for each look; if the index is past the end of her
        // cameras, the view stays as it is.
        if (ShipLooks.Of(kind) is { } look && ship != null && look.CloseUpCamera < ship.LeftRightDamageCamera.Length)
            Q_camera.ChangeCamera(ship.LeftRightDamageCamera[look.CloseUpCamera]);
        else if (kind == SlotType.SHIP)
            preview.AimCamera();
        // Done after the switch, so that the lamp hangs on the new camera and lights what it looks
        // at.
        if (lightInstance != null && Q_camera.CurCamera != null)
            lightInstance.Owner.SetParent(Q_camera.CurCamera.CamHolder, keepWorldPose: false);
    }

    /// <summary>
    /// Also called when no preview is up, so Hide has to cope with that.
    /// </summary>
    public void DestroyPreviewShip() => preview.Hide();

    /// <summary>Lights the ship outside the middle of the day, fading over a few seconds when the hour turns.</summary>
    public IEnumerator<Wait> LightCoroutine()
    {
        if (lightInstance == null)
            yield break;
        var lamp = lightInstance;
        // Read once before any fade, because the fades change Range and the lamp's full strength
        // would otherwise be lost.
        float full = lamp.Range;
        while (Enabled)
        {
            float hour = Profile.map.time;
            float target = hour > DimFromHour && hour < DimToHour ? 0 : full;
            // An exact comparison is enough, as Fade ends by assigning the target itself. While
            // the hour stays on one side, no further fade starts.
            if (lamp.Range != target)
                StartRoutine(Fade(lamp, target));
            yield return Wait.Seconds(LampCheck);
        }
    }

    // The fade runs beside the check, which keeps its ten seconds.
    static IEnumerator<Wait> Fade(Light lamp, float target)
    {
        float from = lamp.Range;
        for (float t = 0; t < LampFade; t += Clock.Delta)
        {
            // From 20 to 0, the range after 2 of the 5 seconds is 20 - 20 * 2 / 5 = 12.
            lamp.Range = from + (target - from) * t / LampFade;
            yield return Wait.Frame;
        }
        // The loop stops short of the end, and LightCoroutine compares for equality, so the exact
        // value is set here.
        lamp.Range = target;
    }

    public void BuySellButtonOnClick()
    {
        if (selectedScrollItem is not { } tile || tile.TovarData.Tovar is not { } item)
            return;
        var port = ConfigPanel.Singleton;
        // Mode and state must agree, so a tap does nothing when the button's mode does not fit the
        // tile.
        if (IsBuyMode && tile.State == States.CanBuy)
        {
            // A refused purchase leaves the tile, the list and the saved game as they were.
            if (!port.BUY_TOVAR_MOBILE(item, UnitsPerTap))
                return;
            tile.State = States.CanEquip;
            actionsPanel.Active = false;
            for (int cell = 0; cell < Profile.itemProduct.Length; cell++)
            {
                if (!SameId(Profile.ItemInCell(cell), item))
                    continue;
                if (item._Type == SlotType.SHIP)
                    Analytics.singletone.EventShipAchieved(item._ID);
                // Until now the tile had no cell. ProceedChangeShip and the drop handler write
                // this number into the profile, so it must be set before the item can be put to
                // use.
                if (Profile.itemCount[cell] >= 1 && Profile.itemWhere[cell] == SaveDataProfile.Hold)
                    tile.TovarData.TovarIndex = cell;
            }
            // Chosen again to replace the buy actions with those of the new state.
            SetSelectedScrollItem(tile);
            SetScrollItemCanDragging(tile);
            Q_Core.GLOBAL_SAVE(true, true, true, true);
        }
        else if (!IsBuyMode && tile.State is States.CanSellOrEquip or States.LockedCanSell)
        {
            port.SELL_Selected_Mobile(item, UnitsPerTap, SaveDataProfile.Hold);
            // A tile without a cell counts as having nothing left and is removed.
            int left = tile.TovarData.TovarIndex >= 0 ? Profile.itemCount[tile.TovarData.TovarIndex] : 0;
            if (left < 1)
                Remove(tile);
            else if (item._Type == SlotType.SHIP)
            {
                // The last copy is the one being sailed. With 2 held and 1 sold, the spare's tile
                // goes and the hull's Equipped tile stays.
                if (left == 1 && tile.TovarData == shipEquipSlot.EquippedTovarData)
                    Remove(tile);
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
        // Without enough money nothing is repaired and the panel stays open.
        if (Services_Repair.singletone is not { } repair || !Profile.IsEnoughPiastres(repair.RepairPrice, true))
            return;
        repair.Repair_Act_Btn();
        repairPanel.Active = false;
        CheckActionPanelVisibility();
    }

    public void ChooseButtonClick()
    {
        // Does nothing unless the chosen tile holds a hull, and further down unless the player has
        // a ship to compare it with.
        if (selectedScrollItem?.TovarData.Tovar is not { _Type: SlotType.SHIP } chosen)
            return;
        if (ConfigPanel.Singleton.GetMyShipTovar() is not { } sailing || V_Core.MyShip is not { } ship)
            return;
        // The limit is read from a ship, not from the item, so it comes from the preview; with no
        // preview the player's own ship is used and this part of the test passes.
        int artefacts = previewShip != null ? previewShip.ArtefactsLimit : ship.ArtefactsLimit;
        // All five must be at least as large, and equal counts as enough. A hull with more cannon
        // slots but one sail slot fewer still brings up the warning.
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
        if (selectedScrollItem is not { } tile)
            return;
        // The old hull is released before the new one is marked, so choosing the same hull again
        // still ends as Equipped.
        scrollItems
            .FirstOrDefault(other => SameId(other.TovarData.Tovar, shipEquipSlot.EquippedTovarData?.Tovar))
            ?.State = States.CanEquip;
        scrollItems
            .FirstOrDefault(other => SameId(other.TovarData.Tovar, tile.TovarData.Tovar))
            ?.State = States.Equipped;
        // Taken off the camera before the preview goes, so that the lamp does not depend on what
        // disappears with it.
        lightInstance?.Owner.SetParent(Owner, keepWorldPose: true);
        DestroyPreviewShip();
        // Written before the recalculation below, which has to work from the new hull.
        Profile.allSlotsEqIndx[shipEquipSlot.EquipSlot.Auto_InedxNumber] = tile.TovarData.TovarIndex;
        shipEquipSlot.EquippedTovarData = tile.TovarData;
        ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: true);
        tile.State = States.Equipped;
        SetSelectedScrollItem(tile);
        if (V_Core.MyShip is { } ship)
        {
            // MyShip is read again after the recalculation, and the full sails that OnEnable asked
            // for are set on whatever ship is there now.
            ship.AlwaysShowFullSails = true;
            ship.SailsRefresh();
        }
        SetShipsView();
    }

    public void CustomizeEquipSlotOnAcceptDrop(CustomizeEquipSlotMobile slot, CustomizeItemMobile tile)
    {
        if (tile.TovarData.Tovar is not { } item)
            return;
        // The look worn until now is released first and the new one marked after it; in the
        // reverse order, dropping a worn look on its own slot would leave it marked as not worn.
        scrollItems
            .FirstOrDefault(other => SameId(other.TovarData.Tovar, slot.EquippedTovarData?.Tovar))
            ?.State = States.CanEquip;
        scrollItems.FirstOrDefault(other => SameId(other.TovarData.Tovar, item))?.State = States.Equipped;
        Profile.allSlotsEqIndx[slot.EquipSlot.Auto_InedxNumber] = tile.TovarData.TovarIndex;
        slot.EquippedTovarData = tile.TovarData;
        // Empty looks have no tile, so whatever is dropped here is a real one, and the popup for
        // an empty slot goes off.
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
        // The slot is already bare, so there is nothing to take off.
        if (emptyTovars.Any(empty => SameId(empty.Tovar, worn)))
            return;
        // Comes from the last GetTovars call. If the profile has no empty look of this kind, the
        // slot keeps what it wears.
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
        // Makes the bare look the kept one; otherwise SetShipsView would put the removed one back
        // on the ship.
        ShipLooks.Of(slot.EquipSlot.EquipType)?.Keep();
    }

    void Choose(CustomizeItemMobile tile)
    {
        // A toggle that is already on would raise no change event, so the selection is made
        // directly; otherwise the event leads to it.
        if (tile.toggle.IsOn)
            SetSelectedScrollItem(tile);
        else
            tile.toggle.IsOn = true;
    }

    void Remove(CustomizeItemMobile tile)
    {
        // Taken out of the list before a new choice is made, so that the destroyed tile cannot be
        // chosen again.
        scrollItems.Remove(tile);
        tile.Owner.DestroyNow();
        SetSelectionOnFirst();
    }

    void AddMaterialRow(Tovar material, int needed)
    {
        var row = craftComponentPrefab.Copy(craftComponentsPanel).Get<CraftComponentMobile>();
        row.Owner.Active = true;
        ConfigPanel.SetIconTovar(material, row.IconImage, true);
        row.AmountText.Text = needed.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var port = ConfigPanel.Singleton;
        // With 2 held of 3 needed the number is red; with exactly 3 it has the normal colour.
        row.AmountText.Colour =
            Profile.GetTowarCountUNIVERSAL(material._SysIndex) < needed ? port.Reddy_text : port.Normal_text_mobile;
    }

    void ShowOwnShip(bool shown)
    {
        if (V_Core.MyShip is { } ship)
            ship.Owner.Active = shown;
    }

    static bool SameId(Tovar? a, Tovar? b) =>
        a != null && b != null && string.Equals(a._ID, b._ID, StringComparison.OrdinalIgnoreCase);

    static bool IsEmptyLook(Tovar item) =>
        EmptyLookIds.Any(id => string.Equals(id, item._ID, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The kept values live in ShipLooks, not here. The kind must be one that it knows, as a
    /// missing look would throw.
    /// </summary>
    static int Kept(SlotType kind) => ShipLooks.Of(kind)!.Kept;

    static void Keep(SlotType kind, int value) => ShipLooks.Of(kind)!.Kept = value;
}

/// <summary>A material row of a price: the material's icon and how many it takes.</summary>
public sealed class CraftComponentMobile : Component
{
    public required Image IconImage;
    /// <summary>
    /// Shows how many the price takes, not how many the player has; AddMaterialRow uses the colour
    /// to tell whether that is enough.
    /// </summary>
    public required Label AmountText;
}
