/*
 * Fills the detail panel for the tile chosen in the grid: its texts, the amounts on offer, the
 * trade buttons, the rows about the hold and the materials it costs. Choose is the entry point and
 * works from the tile's amount text and its item. The pressed amount lives in currentAmountValue,
 * which the button texts, the countdown and the material rows multiply by or subtract. A tile
 * whose amount text has reached "0" is not shown; its category is listed again instead.
 */
namespace Orvalis.Game.Port;

public sealed partial class UI_Hold
{
    /// <summary>
    /// An amount of "0" means the tile is used up, so the category is listed anew and a neighbour's
    /// item is noted for SelectNextTovar: the next one, else the previous, else the earlier wish. A
    /// tile without an item leaves the panel as it was.
    /// </summary>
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

        // Only the hold window can bar an item from leaving; there one marked _CantThrowAway still
        // goes if CanGetRidOf holds.
        bool mayGo = WindowType != HoldWindow || !item._CantThrowAway || item.CanGetRidOf;
        int held = TileAmount(tile);
        // The larger amounts appear only when the tile covers them: with 12 units the first of
        // these buttons shows and the one for 50 does not.
        AmountCenterBTN.Active = mayGo && held > 9;
        AmountRightBTN.Active = mayGo && held > 49;
        AmountLeftBTN.Active = AmountCenterBTN.Active;
        if (WindowType == HoldWindow)
            SellTenPanel.Active = !item._CantThrowAway && Events.InTown_serv_storage;
        // After a trade the pressed amount is kept while the tile still covers it. It does not
        // step down from 50 to 10: with 50 pressed and 30 left, both tests fail and the index is
        // 0.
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
        // Both tests are needed: text with exactly five breaks and nothing after the last also has
        // an empty rest, yet it was split. Unsplit values keep their spaces; split ones lose them.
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
            // The search resumes one past the last break. IndexOf accepts a start equal to the
            // length, so text that ends in a break gives -1 here and does not throw.
            at = text.IndexOf('\n', at + 1);
            if (at < 0)
                return (text, "");
        }
        // The break itself goes to neither half, so the second column does not open with an empty
        // line because of it.
        return (text[..at], text[(at + 1)..]);
    }

    /// <summary>
    /// Lowers only the text on the tile, not the stock: 12 with 10 pressed becomes "2". It stops at
    /// "0", the value that makes Choose list the category again.
    /// </summary>
    void CountDownChosen()
    {
        if (seletdedItem == null)
            return;
        int left = TileAmount(seletdedItem) - currentAmountValue;
        seletdedItem.itemAmount.Text = Math.Max(0, left).ToString();
    }

    /// <summary>
    /// A sign shows what the trade does to the player's money or to the weight in the hold. Buying
    /// costs money and adds weight, shipping from the warehouse adds weight, and outside a town the
    /// first button shows the weight thrown away instead of a price.
    /// </summary>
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
                // The materials needed grow with the amount, so their rows are built again
                // whenever these texts are written.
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
        // The count comes from the profile, not from the tile, whose amount belongs to the place
        // on show.
        int held = Profile.GetTowarCountUNIVERSAL(item._SysIndex);
        int unit = item._SysIndex == ConfigPanel.FixedPriceItem ? ConfigPanel.FixedPrice : item._Price_SELL;
        ItemAmountParam.Text = held.ToString();
        ItemPriceParam.Text = (unit * held).ToString();
        // The total is rounded up once, not unit by unit: 3 units of mass 50 give 1.5 and show as
        // 2.
        ItemWeightParam.Text = ((int)MathF.Ceiling(held * item._Mass / 100f)).ToString();
        // Gear fitted to the ship lies in the hold too, where the equipment window calls none of it spare.
        if (ItemAmountTitle != null)
            ItemAmountTitle.Text = Fitted(item) is var fitted and > 0
                ? Q_Localization.GetTextLang(HeldFittedKey).Replace("{0}", fitted.ToString())
                : Q_Localization.GetTextLang(HeldKey);
    }

    public const string HeldKey = "trade_held",
        HeldFittedKey = "trade_held_fitted";

    /// <summary>How many units of the item the ship's slots carry.</summary>
    static int Fitted(Tovar item) =>
        Profile.allSlotsEqIndx.Count(cell =>
            cell >= 0
            && cell < Profile.itemProduct.Length
            && Profile.itemProduct[cell] == item._SysIndex
            && Profile.itemWhere[cell] == SaveDataProfile.Hold
        );

    /// <summary>
    /// _Price_TOW and _Price_TOW_cnt are read by the same index, so an empty entry is skipped
    /// without shifting the rest. Old rows go first, or each call would add to them.
    /// </summary>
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
            // At 3 per unit and 10 pressed, 30 are needed; a player with 29 sees the amount in
            // Reddy_text.
            int needed = item._Price_TOW_cnt[k] * currentAmountValue;
            row.AmountText.Text = needed.ToString();
            row.AmountText.Colour =
                Profile.GetTowarCountUNIVERSAL(material._SysIndex) >= needed
                    ? Port.Normal_text_mobile
                    : Port.Reddy_text;
        }
    }

    /// <summary>
    /// The loop relies on DestroyNow taking the row out of the panel at once; a delayed removal
    /// would leave ChildCount unchanged and never end.
    /// </summary>
    void ClearMaterials()
    {
        while (craftComponentsPanel.ChildCount > 0)
            craftComponentsPanel.Child(craftComponentsPanel.ChildCount - 1).DestroyNow();
    }
}
