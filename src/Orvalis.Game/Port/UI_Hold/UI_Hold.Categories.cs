using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Port;

public sealed partial class UI_Hold
{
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

    /// <summary>By kind 0 to 7: what the hold has beyond its slots, what the market sells, what the warehouse holds.</summary>
    public static readonly bool[] categorysHoldEnabled = new bool[8],
        categorysMarketEnabled = new bool[8],
        categorysStorageEnabled = new bool[8];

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

    public void EnableCategorys()
    {
        foreach (var (tab, label) in Trum_Categories.Zip(CategoryLabels))
        {
            tab.Interactable = true;
            tab.Owner.Get<Image>().Colour = colorCategotyEnable;
            label.Colour = colorCategotyText;
            ShowWhyEmpty(tab, false);
        }
    }

    public void DisableCategory(int category)
    {
        var tab = Trum_Categories[category];
        tab.Interactable = false;
        tab.Owner.Get<Image>().Colour = colorCategotyDisable;
        // The label stays, dimmed, so that the tab still says what it is for.
        CategoryLabels[category].Colour = colorCategotyDisable;
        ShowWhyEmpty(tab, true);
    }

    static void ShowWhyEmpty(Control tab, bool shown)
    {
        if (tab.Owner.Find<PopupInfoMobile>() is { } why)
            why.Enabled = shown;
    }

    /// <summary>Why a greyed tab lists nothing: the place the window shows has none of its kind.</summary>
    public static string EmptyCategoryReason() =>
        Q_Localization.GetTextLang(
            WindowType switch
            {
                MarketWindow => "trade_none_market",
                StorageWindow => "trade_none_storage",
                _ => "trade_none_hold",
            }
        );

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
}
