namespace Orvalis.Game.Port;

/// <summary>
/// The window of hold, market and warehouse: a grid of the place's items under six category tabs, the chosen item's
/// details, the amounts 1, 10 and 50, two action buttons and the load of the hold. It keeps no list of its own: it copies
/// the tiles of the list of offers, and every trade is one of the hub's.
/// </summary>
public sealed partial class UI_Hold : Component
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

    /// <summary>Which of the three it opens as.</summary>
    public static int WindowType;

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

    /// <summary>The name of the held amount's row, which says how many of them are fitted to the ship.</summary>
    public Label? ItemAmountTitle;

    /// <summary>The amount buttons 1, 10 and 50.</summary>
    public required SceneObject AmountLeftBTN,
        AmountCenterBTN,
        AmountRightBTN;

    /// <summary>A row of the materials that a purchase takes, and where the rows go.</summary>
    public required Template craftComponentPrefab;
    public required SceneObject craftComponentsPanel;

    public HelpContentData? ShopHelpData;

    /// <summary>
    /// The boards behind the tabs, the grid and the chosen item, which wear the look of the place the window opens as.
    /// </summary>
    public Image? UpPanel,
        ItemsPanel,
        DownPanel;

    /// <summary>The pictures of those three boards, for the hold, the market and the warehouse.</summary>
    public Sprite? HoldUpPanel,
        HoldItemsPanel,
        HoldDownPanel,
        MarketUpPanel,
        MarketItemsPanel,
        MarketDownPanel,
        StorageUpPanel,
        StorageItemsPanel,
        StorageDownPanel;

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

    static bool InTown => Events.Singletone != null && Events.InTown;

    /// <summary>Puts the window away; the back button does the same.</summary>
    public void CloseHold()
    {
        SellWindow.Active = false;
        Owner.Active = false;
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

    void DressForWindowType()
    {
        string title = Q_Localization.GetTextLang(TitleKeys[Math.Clamp(WindowType, 0, 2)]);
        Hud.SetTopTitleOnMobile(title);
        if (WindowTitle != null)
            WindowTitle.Text = title;
        Port.CurrentHelpDataMobile = WindowType == MarketWindow ? ShopHelpData : null;
        DressPanels();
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

    void DressPanels()
    {
        var (up, items, down) = WindowType switch
        {
            MarketWindow => (MarketUpPanel, MarketItemsPanel, MarketDownPanel),
            StorageWindow => (StorageUpPanel, StorageItemsPanel, StorageDownPanel),
            _ => (HoldUpPanel, HoldItemsPanel, HoldDownPanel),
        };
        foreach (var (image, sprite) in new[] { (UpPanel, up), (ItemsPanel, items), (DownPanel, down) })
            if (image != null && sprite != null)
                image.Sprite = sprite;
    }
}
