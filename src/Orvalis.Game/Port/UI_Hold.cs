using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Port;

/// <summary>
/// The window of hold, market and warehouse: a grid of the place's items under six category tabs, the chosen item's
/// details, the amounts 1, 10 and 50, two action buttons and the load of the hold. It keeps no list of its own: it copies
/// the tiles of the list of offers, and every trade is one of the hub's.
/// </summary>
public sealed class UI_Hold : Component
{
    public const int HoldWindow = 0,
        MarketWindow = 1,
        StorageWindow = 2;

    public const int Categories = 6;
    const int ParameterLinesInFirstColumn = 5;
    const float ChosenAmountGrowth = 10,
        MarketButtonWidth = 180;

    static readonly string[] TitleKeys = ["conf_title_5", "conf_title_6", "conf_title_4"];
    static readonly int[] Amounts = [1, 10, 50];

    // The first kind of each category, and the second that joins it.
    static readonly (SlotType First, SlotType? Second)[] CategoryKinds =
    [
        (SlotType.ALL, null),
        (SlotType.Canon, SlotType.Canonballs),
        (SlotType.Case, SlotType.Parus),
        (SlotType.Artefact, null),
        (SlotType.Guns, SlotType.Zoom),
        (SlotType.NONE, null),
    ];

    /// <summary>Which of the three it opens as.</summary>
    public static int WindowType;

    /// <summary>By kind 0 to 7: what the hold has beyond its slots, what the market sells, what the warehouse holds.</summary>
    public static readonly bool[] categorysHoldEnabled = new bool[8],
        categorysMarketEnabled = new bool[8],
        categorysStorageEnabled = new bool[8];

    public static UI_Hold singletne { get; private set; } = null!;

    /// <summary>The window's own title, which names the place.</summary>
    public Label? WindowTitle;

    /// <summary>The grid's scroll view, and the grid, whose child 0 is the hidden tile.</summary>
    public required ScrollView ItemsScrollRect;
    public required SceneObject ItemList;

    /// <summary>Said when the grid is empty.</summary>
    public required SceneObject EmptyNote;

    /// <summary>The details of the chosen item, and what shows in their place while none is chosen.</summary>
    public required SceneObject SellWindow,
        NothingChosen;

    public required Label ItemName,
        ItemDescription,
        ItemParamsTitle,
        ItemParams,
        ItemParamsTitle2,
        ItemParams2;

    public required ScrollView ItemParamsScrollRect;

    /// <summary>The tabs, by category less one, and their labels.</summary>
    public required Control[] Trum_Categories;
    public required Label[] CategoryLabels;

    public required Colour colorCategotyText,
        colorCategotyEnable,
        colorCategotyDisable;

    public required Label CapacityTXT;
    public required Slider CapacitySlider;

    /// <summary>The first and second action buttons, their values and their labels.</summary>
    public required SceneObject SellOnePanel,
        SellTenPanel;
    public required Label SellOneTXT,
        SellTenTXT,
        SellOneTitle,
        SellTenTitle;

    /// <summary>The weight that a purchase adds, with its icon; the icon of the first button.</summary>
    public required Label SellWeightTXT;
    public required SceneObject SellWeightICN;
    public required Image SellCoinstICN;
    public required Sprite WeightICN,
        CoinsICN;

    /// <summary>The held amount, its worth and its weight.</summary>
    public required Label ItemAmountParam,
        ItemPriceParam,
        ItemWeightParam;

    /// <summary>The amount buttons 1, 10 and 50.</summary>
    public required SceneObject AmountLeftBTN,
        AmountCenterBTN,
        AmountRightBTN;

    /// <summary>A row of the materials that a purchase takes, and where the rows go.</summary>
    public required Template craftComponentPrefab;
    public required SceneObject craftComponentsPanel;

    public HelpContentData? ShopHelpData;

    /// <summary>The panel that sets the chosen item beside another of its kind, and the button that slides it in.</summary>
    public required ComparePanel comparePanel;
    public required Button compareButton;

    public Hold_Item? seletdedItem;
    public int currentAmountValue = 1;
    public int selectedCategory = 1;
    public Tovar? need_select_tovar;

    bool addInlist,
        uniteCategorys;
    SceneObject? spareTiles;
    float amountStartHeight;

    static ConfigPanel Port => ConfigPanel.Singleton;
    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;
    static SaveDataProfile Profile => ConfigPanel.Profile;

    /// <summary>The list that the grid copies.</summary>
    public static SceneObject ContentList => Port.ItemsPredlog_LIST.Owner;

    static bool InTown => Events.Singletone != null && Events.InTown;

    IEnumerable<Hold_Item> Tiles => ItemList.Children.Skip(1).Select(tile => tile.Get<Hold_Item>());

    /// <summary>What buying a number of units of an item costs here.</summary>
    public static int GetTotalPrice(Tovar tovar, int amount) => ConfigPanel.BuyingPrice(tovar, amount);

    /// <summary>Whether a purchase would load the ship beyond her capacity.</summary>
    public static bool CheckOverload(Tovar tovar, int amount) =>
        (ConfigPanel.__Mass + amount * (float)tovar._Mass) / 100 > ConfigPanel.__TrumExtension;

    /// <summary>Weight as the buttons show it, with at most two decimals.</summary>
    public static string WeightText(Tovar item, int amount) => (amount * item._Mass / 100f).ToString("0.##");

    /// <summary>Puts the window away; the back button does the same.</summary>
    public void CloseHold()
    {
        SellWindow.Active = false;
        Owner.Active = false;
    }

    /// <summary>Lists the items of one category of the place that the window shows.</summary>
    public void SelectCategory(int category)
    {
        Unselect();
        if (category is >= 1 and <= Categories)
        {
            CategoryLabels[category - 1].Colour = Colour.White;
            foreach (var (tab, index) in Trum_Categories.Select((tab, index) => (tab, index)))
                if (tab is Toggle toggle)
                    toggle.SetSilently(index == category - 1);
            var (first, second) = CategoryKinds[category - 1];
            ShowList(first);
            uniteCategorys = second != null;
        }
        SellWindow.Active = false;
        NothingChosen.Active = true;
        addInlist = true;
        selectedCategory = category;
    }

    /// <summary>Chooses the amount 1, 10 or 50, and writes the buttons for it.</summary>
    public void SelectAmount(int button)
    {
        var buttons = new[] { AmountLeftBTN, AmountCenterBTN, AmountRightBTN };
        foreach (var (each, index) in buttons.Select((each, index) => (each, index)))
            each.Rect.SizeDelta = new Vector2(
                AmountLeftBTN.Rect.SizeDelta.X,
                amountStartHeight + (index == Math.Clamp(button, 0, 2) ? ChosenAmountGrowth : 0)
            );
        currentAmountValue = Amounts[Math.Clamp(button, 0, 2)];
        if (seletdedItem?.t_curr is { } item)
            WriteButtons(item);
    }

    /// <summary>The first button: sells or throws away from the hold and the warehouse, buys in the market.</summary>
    public void SellOne()
    {
        if (seletdedItem == null)
            return;
        float scroll = ItemsScrollRect.VerticalPosition;
        if (WindowType == MarketWindow)
        {
            if (PredlogItem.CURRENT is { } item && CheckOverload(item, currentAmountValue))
                ShowOverloadConfirmation(ProceedBuy);
            else
                ProceedBuy();
        }
        else
        {
            if (InTown)
                Port.SELL_Selected(currentAmountValue);
            else
                Port.Click_Throw_Away(currentAmountValue);
            RefreshUIAfterTrade();
        }
        this.ActionAfterFrame(() => ItemsScrollRect.VerticalPosition = scroll);
    }

    /// <summary>The second button: moves to the warehouse from the hold, or aboard from the warehouse.</summary>
    public void SellTen()
    {
        if (seletdedItem == null)
            return;
        bool moved =
            WindowType == HoldWindow
                ? Port.Click_To_STORAGE(currentAmountValue)
                : Port.Click_To_TRUM(currentAmountValue);
        UpdateCapacity();
        // A move that found no room leaves the tile's count as it was.
        if (moved)
            CountDownChosen();
        seletdedItem.SelectItem(buyEvent: true);
    }

    public void ShowOverloadConfirmation(Action onConfirmAction) =>
        Q_Message.ShowMessage("warn_buy_overload", "buy", "cancel", onConfirmAction);

    /// <summary>Buys the chosen amount, and redraws only when the purchase went through.</summary>
    public void ProceedBuy()
    {
        if (Port.BUY_DEFAULT(currentAmountValue))
            RefreshUIAfterTrade();
    }

    public void RefreshUIAfterTrade()
    {
        UpdateCapacity();
        if (seletdedItem == null)
            return;
        if (WindowType != MarketWindow)
        {
            CountDownChosen();
            seletdedItem.SelectItem(buyEvent: true);
            return;
        }
        if (seletdedItem.t_curr is not { } item || Profile.FindCell(item._SysIndex, atLeast: 1) < 0)
            return;
        Trum_managment_new.singletone.RefreshTrum();
        if (item._Type == SlotType.Fraction)
        {
            SelectCategory(selectedCategory);
            return;
        }
        WriteHoldRows(item);
    }

    public void UpdateCapacity()
    {
        float load = ConfigPanel.__Mass * 0.01f;
        CapacityTXT.Text = $"{MathF.Ceiling(load)} / {ConfigPanel.__TrumExtension}";
        CapacitySlider.Max = Math.Max(1, load / Math.Max(1, ConfigPanel.__TrumExtension));
        CapacitySlider.Value = load / Math.Max(1, ConfigPanel.__TrumExtension);
    }

    public void SetTovarForSelect(Tovar? tovar) => need_select_tovar = tovar;

    public void Unselect()
    {
        (ItemName.Text, ItemDescription.Text) = ("", "");
        (ItemsScrollRect.VerticalPosition, ItemsScrollRect.HorizontalPosition) = (1, 0);
        SellWindow.Active = false;
        NothingChosen.Active = true;
        foreach (var (tab, label) in Trum_Categories.Zip(CategoryLabels))
            label.Colour = tab.Interactable ? colorCategotyText : colorCategotyDisable;
        UnselectItems();
        // Tiles are kept for the next fill: making two hundred anew is what made the window slow to open.
        while (ItemList.ChildCount > 1)
        {
            var tile = ItemList.Child(ItemList.ChildCount - 1);
            tile.Active = false;
            tile.SetParent(SpareTiles, keepWorldPose: false);
        }
        IndexingTovar();
    }

    public void UnselectItems()
    {
        foreach (var tile in Tiles)
            tile.Highlight.Active = false;
    }

    /// <summary>Tells each tile of its neighbours' items.</summary>
    public void IndexingTovar()
    {
        var tiles = Tiles.ToArray();
        for (int i = 0; i < tiles.Length; i++)
        {
            tiles[i].prevTovar = i > 0 ? tiles[i - 1].t_curr : null;
            tiles[i].nextTovar = i + 1 < tiles.Length ? tiles[i + 1].t_curr : null;
        }
    }

    /// <summary>Copies the tiles of the list of offers into the grid, and chooses the first.</summary>
    public void AddItems()
    {
        foreach (var (entry, position) in ContentList.Children.Select((entry, position) => (entry, position)))
        {
            if (entry.Tag != ConfigPanel.OfferTag || entry.Find<PredlogItem>() is not { MyIndex_Item: not -1 } offer)
                continue;
            if (
                WindowType == MarketWindow
                && MarketItem(offer.MyIndex_Slot) is { } sold
                && (sold._Type == SlotType.SHIP || sold.IsDecor)
            )
                continue;
            AddTile(offer, position);
        }
        // Each pass chooses the grid's first tile, so that the offers' choice always names a tile that is shown.
        if (ItemList.ChildCount > 1)
            CompareWith(ChooseFirst());
        if (uniteCategorys)
        {
            uniteCategorys = false;
            ShowList(CategoryKinds[selectedCategory - 1].Second!.Value);
            addInlist = true;
        }
        IndexingTovar();
        if (ItemList.ChildCount <= 1)
            comparePanel.UpdateComparedItem1(null);
        EmptyNote.Active = ItemList.ChildCount <= 1 && !addInlist;
    }

    Hold_Item ChooseFirst()
    {
        var tile = ItemList.Child(1).Get<Hold_Item>();
        tile.SelectItem(buyEvent: false);
        tile.Offer.ClickOnMe();
        return tile;
    }

    // The first tile becomes the compared item; an open panel also lists the player's candidates for it anew.
    void CompareWith(Hold_Item tile)
    {
        comparePanel.UpdateComparedItem1(tile.t_curr);
        if (comparePanel.Owner.ActiveInHierarchy)
            comparePanel.RefreshItems();
    }

    /// <summary>Chooses the tile of the item that was set to be chosen.</summary>
    public void SelectNextTovar()
    {
        if (need_select_tovar is not { } wanted)
            return;
        foreach (var tile in Tiles.Where(tile => tile.t_curr?._ID == wanted._ID).ToArray())
        {
            tile.SelectItem(buyEvent: false);
            tile.Offer.ClickOnMe();
        }
    }

    public void EnableCategorys()
    {
        foreach (var (tab, label) in Trum_Categories.Zip(CategoryLabels))
        {
            tab.Interactable = true;
            tab.Owner.Get<Image>().Colour = colorCategotyEnable;
            label.Colour = colorCategotyText;
        }
    }

    public void DisableCategory(int category)
    {
        var tab = Trum_Categories[category];
        tab.Interactable = false;
        tab.Owner.Get<Image>().Colour = colorCategotyDisable;
        // The label stays, dimmed, so that the tab still says what it is for.
        CategoryLabels[category].Colour = colorCategotyDisable;
    }

    /// <summary>Disables the tabs of kinds that the place has none of. The first tab takes everything.</summary>
    public void CheckCategorys()
    {
        var kinds = WindowType switch
        {
            MarketWindow => categorysMarketEnabled,
            StorageWindow => categorysStorageEnabled,
            _ => categorysHoldEnabled,
        };
        if (!kinds[6] && !kinds[7])
            DisableCategory(1);
        if (!kinds[1] && !kinds[3])
            DisableCategory(2);
        if (!kinds[5])
            DisableCategory(3);
        if (!kinds[2] && !kinds[4])
            DisableCategory(4);
        if (!kinds[0])
            DisableCategory(5);
    }

    public static string GetSellLocalization() => Q_Localization.GetTextLang("sell");

    public static string GetThrowAwayLocalization() => Q_Localization.GetTextLang("throw_away");

    public static string GetToWarehouseLocalization() => Q_Localization.GetTextLang("to_warehouse");

    public static string GetBuyLocalization() => Q_Localization.GetTextLang("buy");

    public static string GetToShipLocalization() => Q_Localization.GetTextLang("to_ship");

    internal void Choose(Hold_Item tile, bool buyEvent)
    {
        seletdedItem = tile;
        if (tile.itemAmount.Text == "0")
        {
            SelectCategory(selectedCategory);
            need_select_tovar = tile.nextTovar ?? tile.prevTovar ?? need_select_tovar;
            return;
        }
        if (tile.t_curr is not { } item)
            return;
        UnselectItems();
        tile.Highlight.Active = true;
        SellWindow.Active = true;
        NothingChosen.Active = false;
        ItemName.Text = Q_Localization.GetTextLang(item._ID);
        ItemDescription.Text = Q_Localization.GetTextLang(item._Desc, "").Replace('#', ' ');

        bool mayGo = WindowType != HoldWindow || !item._CantThrowAway || item.CanGetRidOf;
        int held = TileAmount(tile);
        AmountCenterBTN.Active = mayGo && held > 9;
        AmountRightBTN.Active = mayGo && held > 49;
        AmountLeftBTN.Active = AmountCenterBTN.Active;
        if (WindowType == HoldWindow)
            SellTenPanel.Active = !item._CantThrowAway && Events.InTown_serv_storage;
        int amountButton =
            !buyEvent ? 0
            : currentAmountValue == 50 && held > 49 ? 2
            : currentAmountValue == 10 && held > 9 ? 1
            : 0;
        SelectAmount(amountButton);
        if (WindowType != MarketWindow)
            SellOnePanel.Active = item.CanGetRidOf;
        WriteHoldRows(item);
        tile.updateDescription = true;
        if (WindowType == MarketWindow)
            CraftComponents(item);
        ItemParamsScrollRect.VerticalPosition = 1;
    }

    /// <summary>Splits the stat columns after their fifth line, into the second pair of columns.</summary>
    internal void SplitParameters()
    {
        var (titles, moreTitles) = SplitAtFifthBreak(Port.DescribeParam_title.Text);
        (ItemParamsTitle.Text, ItemParamsTitle2.Text) = (titles, moreTitles);
        string values = Port.DescribeParam_1.Text;
        var (first, rest) = SplitAtFifthBreak(values);
        if (rest.Length == 0 && first == values)
            (ItemParams.Text, ItemParams2.Text) = (values, "");
        else
            (ItemParams.Text, ItemParams2.Text) = (first.Replace(" ", "").TrimStart('\n'), rest.Replace(" ", ""));
    }

    /// <summary>The text before its fifth line break, and after it; the whole text and nothing with fewer breaks.</summary>
    public static (string First, string After) SplitAtFifthBreak(string text)
    {
        int at = -1;
        for (int breaks = 0; breaks < ParameterLinesInFirstColumn; breaks++)
        {
            at = text.IndexOf('\n', at + 1);
            if (at < 0)
                return (text, "");
        }
        return (text[..at], text[(at + 1)..]);
    }

    protected override void SetUp() => singletne = this;

    protected override void Start()
    {
        singletne = this;
        amountStartHeight = AmountLeftBTN.Rect.SizeDelta.Y;
    }

    protected override void OnEnable()
    {
        if (amountStartHeight == 0)
            amountStartHeight = AmountLeftBTN.Rect.SizeDelta.Y;
        Trum_managment_new.singletone.Owner.Active = false;
        Port.PushBackActionMobile(CloseHold);
        Port.SelectorCONFIG.Active = false;
        EnableCategorys();
        CheckCategorys();
        SellWeightTXT.Owner.Active = SellWeightICN.Active = false;
        UpdateCapacity();
        SelectCategory(1);
        SellCoinstICN.Sprite = CoinsICN;
        DressForWindowType();
        ItemsScrollRect.VerticalPosition = 1;
        comparePanel.RefreshItems();
    }

    protected override void OnDisable()
    {
        if (Trum_managment_new.singletone != null)
            Trum_managment_new.singletone.Owner.Active = true;
        // The comparison is put away with the window, so that the next opening shows it out and one press brings it in.
        comparePanel.Owner.Active = false;
        Unselect();
        if (Hud == null)
            return;
        Hud.UI_slot_details.Active = Hud.UI_slot_details_BG.Active = false;
        Hud.UI_slot_predlog.Active = Hud.FF_PANEL.Active = Hud.FF_Progressbar.Active = false;
        Hud.SetTopTitleOnMobile(Q_Localization.GetTextLang("trading"));
        if (Trum_managment_new.singletone != null)
            Port.CurrentHelpDataMobile = Trum_managment_new.singletone.HelpData;
        ClearMaterials();
    }

    protected override void LateStep()
    {
        if (addInlist)
        {
            addInlist = false;
            AddItems();
        }
        if (need_select_tovar != null)
        {
            SelectNextTovar();
            need_select_tovar = null;
        }
    }

    static Tovar? MarketItem(int place) =>
        Events.InTown_sale_list is { } sale && place >= 0 && place < sale.Length ? sale[place] : null;

    static int TileAmount(Hold_Item tile) => int.TryParse(tile.itemAmount.Text, out int amount) ? amount : 1;

    void ShowList(SlotType kind)
    {
        switch (WindowType)
        {
            case MarketWindow:
                Port.Show_MARKET_TOWAR((int)kind);
                break;
            case StorageWindow:
                Port.Show_STORED_TOWAR((int)kind);
                break;
            default:
                Port.Show_TRUMED_TOWAR((int)kind);
                break;
        }
    }

    void DressForWindowType()
    {
        string title = Q_Localization.GetTextLang(TitleKeys[Math.Clamp(WindowType, 0, 2)]);
        Hud.SetTopTitleOnMobile(title);
        if (WindowTitle != null)
            WindowTitle.Text = title;
        Port.CurrentHelpDataMobile = WindowType == MarketWindow ? ShopHelpData : null;
        SellOnePanel.Active = true;
        SellTenPanel.Active = WindowType != MarketWindow && (WindowType == StorageWindow || Events.InTown_serv_storage);
        if (WindowType == MarketWindow)
        {
            SellWeightTXT.Owner.Active = SellWeightICN.Active = true;
            SellOnePanel.Rect.SizeDelta = SellOnePanel.Rect.SizeDelta with { X = MarketButtonWidth };
        }
        if (WindowType == HoldWindow && !InTown)
            SellCoinstICN.Sprite = WeightICN;
    }

    SceneObject SpareTiles => spareTiles ??= Owner.AddChild(new SceneObject("Spare tiles").Inactive());

    Hold_Item AddTile(PredlogItem offer, int position)
    {
        SceneObject copy;
        if (SpareTiles.ChildCount > 0)
        {
            copy = SpareTiles.Child(SpareTiles.ChildCount - 1);
            copy.SetParent(ItemList, keepWorldPose: false);
        }
        else
            copy = ItemList.Child(0).Copy(ItemList);
        copy.Name = "Item" + position;
        var tile = copy.Get<Hold_Item>();
        tile.Highlight.Active = false;
        tile.Icon.Owner.LocalEuler = Vector3.Zero;
        tile.t_curr = null;
        tile.Icon.Sprite = offer.IconImage.Sprite;
        tile.Icon.Owner.LocalScale = offer.IconImage.Owner.LocalScale;
        string amount = offer.AmountLabel.Text;
        tile.itemAmount.Text = amount == " " ? "1" : amount;
        tile.itemAmountBG.Active = WindowType != MarketWindow;
        (tile.Offer.MyIndex_Item, tile.Offer.MyIndex_Slot) = (offer.MyIndex_Item, offer.MyIndex_Slot);
        copy.Active = true;
        return tile;
    }

    internal Tovar? ItemOf(Hold_Item tile) =>
        WindowType == MarketWindow ? MarketItem(tile.Offer.MyIndex_Slot)
        : tile.Offer.MyIndex_Slot >= 0 ? Profile.ItemInCell(tile.Offer.MyIndex_Slot)
        : tile.t_curr;

    void CountDownChosen()
    {
        if (seletdedItem == null)
            return;
        int left = TileAmount(seletdedItem) - currentAmountValue;
        seletdedItem.itemAmount.Text = Math.Max(0, left).ToString();
    }

    void WriteButtons(Tovar item)
    {
        string amount = $" {currentAmountValue}";
        string weight = WeightText(item, currentAmountValue);
        int sale = ConfigPanel.SellingPrice(item) * currentAmountValue;
        switch (WindowType)
        {
            case MarketWindow:
                SellOneTXT.Text = $"-{GetTotalPrice(item, currentAmountValue)}";
                SellOneTitle.Text = (GetBuyLocalization() + amount).ToUpperInvariant();
                SellWeightTXT.Text = $"+{weight}";
                CraftComponents(item);
                break;
            case StorageWindow:
                SellOneTXT.Text = $"+{sale}";
                SellOneTitle.Text = (GetSellLocalization() + amount).ToUpperInvariant();
                SellTenTXT.Text = $"+{weight}";
                SellTenTitle.Text = (GetToShipLocalization() + amount).ToUpperInvariant();
                break;
            default:
                SellOneTXT.Text = InTown ? $"+{sale}" : $"-{weight}";
                SellOneTitle.Text = (
                    (InTown ? GetSellLocalization() : GetThrowAwayLocalization()) + amount
                ).ToUpperInvariant();
                SellTenTXT.Text = $"-{weight}";
                SellTenTitle.Text = (GetToWarehouseLocalization() + amount).ToUpperInvariant();
                break;
        }
    }

    // These rows tell of the hold in every window, at base prices.
    void WriteHoldRows(Tovar item)
    {
        int held = Profile.GetTowarCountUNIVERSAL(item._SysIndex);
        int unit = item._SysIndex == ConfigPanel.FixedPriceItem ? ConfigPanel.FixedPrice : item._Price_SELL;
        ItemAmountParam.Text = held.ToString();
        ItemPriceParam.Text = (unit * held).ToString();
        ItemWeightParam.Text = ((int)MathF.Ceiling(held * item._Mass / 100f)).ToString();
    }

    void CraftComponents(Tovar item)
    {
        ClearMaterials();
        for (int k = 0; k < item._Price_TOW.Length; k++)
        {
            if (item._Price_TOW[k] is not { } material)
                continue;
            var row = craftComponentPrefab.Copy(craftComponentsPanel).Get<CraftComponentMobile>();
            row.Owner.Active = true;
            ConfigPanel.SetIconTovar(material, row.IconImage, material.NeedRotateIcon);
            int needed = item._Price_TOW_cnt[k] * currentAmountValue;
            row.AmountText.Text = needed.ToString();
            row.AmountText.Colour =
                Profile.GetTowarCountUNIVERSAL(material._SysIndex) >= needed
                    ? Port.Normal_text_mobile
                    : Port.Reddy_text;
        }
    }

    void ClearMaterials()
    {
        while (craftComponentsPanel.ChildCount > 0)
            craftComponentsPanel.Child(craftComponentsPanel.ChildCount - 1).DestroyNow();
    }
}

/// <summary>A tile of the trade window's grid. Its offer tile says which item it stands for.</summary>
public sealed class Hold_Item : Component
{
    public required PredlogItem Offer;
    public required Image Icon;

    /// <summary>Shows while the tile is chosen.</summary>
    public required SceneObject Highlight;

    /// <summary>The amount's plate, and the amount left at the place, which the window counts down after a trade.</summary>
    public required SceneObject itemAmountBG;
    public required Label itemAmount;

    public Tovar? t_curr;
    public bool updateDescription;
    public Tovar? prevTovar,
        nextTovar;

    /// <summary>Chooses the tile. After a trade the amount stays where the tile still holds that many.</summary>
    public void SelectItem(bool buyEvent) => UI_Hold.singletne.Choose(this, buyEvent);

    /// <summary>A tap: the tile, then its offer.</summary>
    public void Tap()
    {
        SelectItem(buyEvent: false);
        Offer.ClickOnMe();
    }

    protected override void OnEnable()
    {
        if (UI_Hold.singletne == null || Offer.MyIndex_Slot < 0)
            return;
        t_curr = UI_Hold.singletne.ItemOf(this) ?? t_curr;
        if (t_curr is { NeedRotateIcon: true })
            Icon.Owner.LocalEuler = new Vector3(0, 0, -90);
    }

    protected override void LateStep()
    {
        if (!updateDescription)
            return;
        updateDescription = false;
        UI_Hold.singletne.SplitParameters();
    }
}
