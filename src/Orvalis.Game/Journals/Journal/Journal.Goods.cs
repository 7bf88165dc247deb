namespace Orvalis.Game.Journals;

// The goods tab: what is in the hold, what lies in the warehouses, and what the towns visited so far sell, and where.
public sealed partial class Journal
{
    public const int CellsOnPage = 9;
    const int Hold = 0,
        Warehouses = 1;

    /// <summary>The page of goods that the towns sell.</summary>
    public const int ForSale = 2;
    const int LongestName = 16;
    const int TownNamesStart = 4;
    const int LowestTownIndex = 500,
        HighestTownIndex = 6000;
    const string TownSeparator = ", ";

    public static int Goods_Page;

    /// <summary>The goods sold in the towns visited, in the order in which they were first met, and who sells each.</summary>
    public static readonly List<Tovar> FullList = [];
    public static readonly List<string> FullListTownList = [];

    /// <summary>For the hold and the warehouses: the inventory cell behind each cell of the page.</summary>
    public static readonly int[] TovarList = new int[CellsOnPage];

    /// <summary>The item whose description was opened last; the description's chart button looks for it.</summary>
    public static Tovar? selectedTovar;

    /// <summary>The shown category: the hold, the warehouses or the goods for sale.</summary>
    public int Goods_ShowType;

    /// <summary>The three category tabs.</summary>
    public required Toggle[] Goods_List;

    /// <summary>The cells of a page: an item tile, and a caption below it.</summary>
    public required ItemCell[] Goods_Tovars;
    public required Button Goods_next,
        Goods_prev;
    public required Label Goods_pages_out;

    /// <summary>Said when the category holds nothing.</summary>
    public required Label Goods_empty;

    static List<Tovar> Catalogue => TowarListLoad.singletone.Tovars;

    public void Goods_category(int choose)
    {
        Goods_ShowType = choose;
        Goods_Page = 0;
        Goods_refresh();
    }

    public void Goods_next_act()
    {
        Goods_Page++;
        Goods_refresh();
    }

    public void Goods_prev_act()
    {
        Goods_Page = Math.Max(0, Goods_Page - 1);
        Goods_refresh();
    }

    public void Goods_refresh()
    {
        Goods_next.Owner.Active = false;
        Goods_pages_out.Owner.Active = Goods_prev.Owner.Active = Goods_Page > 0;
        ShowOnly(Goods, Btn_Immu);
        Goods_List[Goods_ShowType].SetSilently(true);
        foreach (var cell in Goods_Tovars)
            cell.Owner.Active = false;

        BuildSaleCatalogue();
        int listed = Goods_ShowType == ForSale ? ShowCatalogue() : ShowInventory();
        Goods_pages_out.Text = PageLabel(Goods_Page, listed, CellsOnPage);
        Goods_empty.Text = Q_Localization.GetTextLang(
            Goods_ShowType switch
            {
                Hold => "journal_no_cargo",
                Warehouses => "journal_no_stores",
                _ => "journal_no_towns",
            }
        );
        Goods_empty.Owner.Active = listed == 0;
    }

    /// <summary>Adds the goods of every town visited so far to the catalogue, and names the towns that sell each.</summary>
    public static void BuildSaleCatalogue()
    {
        for (int i = 0; i < FullListTownList.Count; i++)
            FullListTownList[i] = "";
        foreach (var town in Events.NewEventsList.Where(IsVisitedTown))
        foreach (var item in town.SCR[0].param_tovar.Where(item => !IsCrew(item)))
        {
            int at = FullList.FindIndex(known => known._ID == item._ID);
            if (at < 0)
            {
                FullList.Add(item);
                FullListTownList.Add("");
                at = FullList.Count - 1;
            }
            if (FullListTownList[at].Length <= TownNamesStart)
                FullListTownList[at] = Q_Localization.GetTextLang("YouCanBuyHere") + "\n";
            FullListTownList[at] += Q_Localization.GetTextLang(town.NAME) + TownSeparator;
        }
    }

    /// <summary>A town the player has been to, which leaves its mark in the town's warehouse.</summary>
    public static bool IsVisitedTown(NewEvent town) =>
        town.SaveIndex is >= LowestTownIndex and <= HighestTownIndex
        && town.SCR is [{ type: CommandTypes.Town }, ..]
        && SavesManager.Profile.GetTowarCountUNIVERSAL(TowarListLoad.I_was_Here._SysIndex, town.SaveIndex) >= 1;

    static bool IsCrew(Tovar item) =>
        item._Type
            is ZUR_global.SlotType.Team_Canon
                or ZUR_global.SlotType.Team_Parus
                or ZUR_global.SlotType.Team_Abordage;

    /// <summary>The inventory cells that a category lists: goods with icons of the kinds that towns trade.</summary>
    public static IEnumerable<int> ListedCells(int category)
    {
        var profile = SavesManager.Profile;
        for (int cell = 0; cell < profile.itemProduct.Length; cell++)
        {
            int index = profile.itemProduct[cell];
            if (profile.itemCount[cell] < 1 || index < 0 || index >= Catalogue.Count)
                continue;
            bool here = category == Hold ? profile.itemWhere[cell] == 0 : profile.itemWhere[cell] >= 1;
            if (here && Catalogue[index] is { IsTownAll: true, _IconID: >= 0 })
                yield return cell;
        }
    }

    /// <summary>An item's name, cut short to fit under its tile.</summary>
    public static string ShortName(string name) => name.Length > LongestName ? name[..LongestName] + "..." : name;

    int ShowCatalogue()
    {
        for (int i = 0; i < FullList.Count; i++)
        {
            int cell = i - CellsOnPage * Goods_Page;
            if (cell is >= 0 and < CellsOnPage)
                Goods_Tovars[cell].Show(FullList[i], "", ShortName(Q_Localization.GetTextLang(FullList[i]._ID)));
            if (cell + 1 > CellsOnPage)
                Goods_pages_out.Owner.Active = Goods_next.Owner.Active = true;
        }
        return FullList.Count;
    }

    int ShowInventory()
    {
        var profile = SavesManager.Profile;
        int listed = 0;
        foreach (int inventoryCell in ListedCells(Goods_ShowType))
        {
            int cell = listed - CellsOnPage * Goods_Page;
            if (cell is >= 0 and < CellsOnPage)
            {
                TovarList[cell] = inventoryCell;
                var item = Catalogue[profile.itemProduct[inventoryCell]];
                Goods_Tovars[cell]
                    .Show(
                        item,
                        profile.itemCount[inventoryCell].ToString(),
                        ShortName(Q_Localization.GetTextLang(item._ID))
                    );
            }
            listed++;
            if (listed - CellsOnPage * Goods_Page > CellsOnPage)
                Goods_pages_out.Owner.Active = Goods_next.Owner.Active = true;
        }
        return listed;
    }

    /// <summary>
    /// Opens the description of the item in a cell of the page. It is lifted over the journal, and the lifting leaves
    /// the action that puts it away on the back stack.
    /// </summary>
    public void Goods_Show_Descr(int localTT)
    {
        if (Goods_ShowType == ForSale)
        {
            var item = FullList[localTT + CellsOnPage * Goods_Page];
            selectedTovar = item;
            Log.OutDebug($"Journal item {item._SysIndex}");
            Port.ShowDescriptionOf(
                item,
                0,
                showMainSlot: true,
                showFindOnMap: true,
                onTop: true,
                listFilter: item._Type
            );
            Port.DescribeParam_1.Text = Port.DescribeParam_title.Text = "";
            Port.Describe.Text = SellersOf(localTT + CellsOnPage * Goods_Page);
            return;
        }
        var profile = SavesManager.Profile;
        int inventoryCell = TovarList[localTT];
        var held = Catalogue[profile.itemProduct[inventoryCell]];
        selectedTovar = held;
        Log.OutDebug($"Journal item {held._SysIndex}");
        Port.ShowDescriptionOf(
            held,
            profile.itemCount[inventoryCell],
            showMainSlot: true,
            showFindOnMap: true,
            onTop: true,
            listFilter: held._Type
        );
    }

    /// <summary>The towns that sell an item of the catalogue, without the separator after the last.</summary>
    public static string SellersOf(int catalogueIndex)
    {
        string towns = FullListTownList[catalogueIndex];
        return towns.EndsWith(TownSeparator) ? towns[..^TownSeparator.Length] : towns;
    }
}

/// <summary>A cell of the journal's goods: the item's tile and a caption below.</summary>
public sealed class ItemCell : Component
{
    public required Image Icon { get; init; }
    public required Label Count { get; init; }
    public required Label Caption { get; init; }
    public required Button Button { get; init; }

    public void Show(Tovar item, string count, string caption)
    {
        ConfigPanel.SetIconTovar(item, Icon, true);
        Count.Text = count;
        Caption.Text = caption;
        Owner.Active = true;
    }
}
