/*
 * Builds the rows that can serve as item 2 and follows the choice made in the shop list.
 * RefreshItems turns the chosen row there into an item and hands it to StartOver, which marks the
 * row, empties the candidates and lets FillListByTovar add new ones. The first row added is
 * selected a moment later through CompareItem.SelectItem, which calls back into ShowItem2Info. At
 * a market, secondSelectedInShop carries over from one call to the next whether the last choice
 * became item 2.
 */
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Port;

// The list of candidates for the second item, and the frame and sign on the one chosen.
public sealed partial class ComparePanel
{
    /// <summary>Item 1 becomes the item, and what the player has of its kind becomes the list of candidates.</summary>
    public void FillListByTovar(Tovar item)
    {
        UpdateComparedItem1(item);
        var profile = ConfigPanel.Profile;
        SceneObject? first = null;
        // Fitted items are added before those in the hold, so a fitted one is preselected whenever
        // there is one.
        foreach (int cell in profile.allSlotsEqIndx)
            if (profile.ItemInCell(cell) is { } fitted && fitted.IsCompareItem && Comparable(fitted, item))
            {
                var row = AddItem(fitted, CompareItem.ItemHolder.Equipped);
                first ??= row;
            }
        for (int cell = 0; cell < profile.itemCount.Length; cell++)
        {
            if (profile.itemWhere[cell] != SaveDataProfile.Hold || profile.ItemInCell(cell) is not { } held)
                continue;
            if (!held.IsCompareItem || !Comparable(held, item))
                continue;
            // Copies already sitting in slots are taken off: 3 in the cell with 1 fitted leave 2
            // spare and give one row, while 3 with 3 fitted give none here. In window 0 item 1 is
            // itself a hold item, so it is kept from being its own candidate.
            int spare = profile.itemCount[cell] - ConfigPanel.Singleton.SlotsHolding(cell);
            if (spare > 0 && !(UI_Hold.WindowType == 0 && held == item))
            {
                var row = AddItem(held, CompareItem.ItemHolder.Trum);
                first ??= row;
            }
        }
        if (emptyListNote != null)
            emptyListNote.Active = first == null;
        if (first?.Find<CompareItem>() is { } chosen)
            StartRoutine(SelectLater(chosen));
    }

    public SceneObject AddItem(Tovar item, CompareItem.ItemHolder holder)
    {
        var list = compareList ?? throw new InvalidOperationException("The compare panel has no candidate list.");
        var template = list.Child(0);
        var row = template.Copy(list);
        var candidate = row.GetOrAdd<CompareItem>();
        candidate.comparePanel = this;
        candidate.itemHolder = holder;
        if (candidate.imgSetup != null)
            candidate.imgSetup.compareTovar = item;
        candidate.item = item;
        ConfigPanel.SetIconTovar(item, row.Child(1).Find<Image>(), true);
        row.Active = true;
        bool isItem2 = item == item2Tovar;
        // The list is rebuilt while item 2 may stay the same, so its new row gets the frame and
        // sign again.
        row.Child(0).Active = isItem2;
        if (isItem2)
            AddCompareSign(row, SignType.RightSign);
        return row;
    }

    public void ClearItemList()
    {
        if (compareList == null || compareList.Children.Count < 2)
            return;
        // Child 0 is skipped because AddItem copies it for new rows. The array is a snapshot, so
        // destroying rows cannot disturb the loop.
        foreach (var row in compareList.Children.Skip(1).ToArray())
            row.Destroy();
    }

    public void DisableSelector()
    {
        Log.OutDebug(Log.Lvl.std, "Disable Selector");
        if (selectorObject != null)
            selectorObject.Active = false;
    }

    /// <summary>Follows the hold window's choice: the first chosen row that leads to an item.</summary>
    public void RefreshItems()
    {
        if (!Owner.ActiveInHierarchy || shopItemsList == null)
            return;
        item2Name.Text = "";
        foreach (var row in shopItemsList.Children)
        {
            if (row.Children.Count == 0 || !row.Child(0).Active || row.Find<PredlogItem>() is not { } offer)
                continue;
            bool market = UI_Hold.WindowType == 1;
            if (market && Events.InTown)
            {
                var sale = Events.InTown_sale_list ?? [];
                bool inList = offer.MyIndex_Slot >= 0 && offer.MyIndex_Slot < sale.Length;
                if (!inList)
                    continue;
                var item = sale[offer.MyIndex_Slot];
                // Market choices alternate: the first becomes item 1, a different comparable one
                // becomes item 2, and the next starts over as item 1. A choice that cannot be
                // compared starts over at once.
                if (secondSelectedInShop)
                {
                    secondSelectedInShop = false;
                    DestroySign(ref rightSign);
                    StartOver(row, item);
                }
                else if (item1Tovar is { } first && Comparable(first, item) && item != first)
                {
                    secondSelectedInShop = true;
                    AddCompareSign(row, SignType.RightSign);
                    ShowItem2Info(item, CompareItem.ItemHolder.Store);
                    DisableSelector();
                }
                else
                    StartOver(row, item);
                return;
            }
            if (!market && ConfigPanel.Profile.ItemInCell(offer.MyIndex_Slot) is { } held)
            {
                StartOver(row, held);
                return;
            }
        }
    }

    void StartOver(SceneObject row, Tovar item)
    {
        AddCompareSign(row, SignType.LeftSign);
        // FillListByTovar only appends, so the old rows must go first.
        ClearItemList();
        FillListByTovar(item);
    }

    static IEnumerator<Wait> SelectLater(CompareItem row)
    {
        yield return Wait.Seconds(SelectDelay);
        // The list may have been emptied during the wait, and the row with it.
        if (!row.Owner.IsDestroyed)
            row.SelectItem();
    }
}
