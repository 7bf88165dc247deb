/*
 * Turns the list of offers into the grid of tiles and keeps one of them chosen. Unselect parks the
 * old tiles under SpareTiles, AddItems takes them back or copies the template, and IndexingTovar
 * then links neighbours so that a used-up tile can pass the choice on. A category of two kinds is
 * filled in two passes, steered by uniteCategorys and addInlist.
 */
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Port;

public sealed partial class UI_Hold
{
    /// <summary>The list that the grid copies.</summary>
    public static SceneObject ContentList => Port.ItemsPredlog_LIST.Owner;

    /// <summary>
    /// Child 0 is the template that AddTile copies, so it is skipped here, and a grid with one
    /// child counts as empty. The children are read anew at each enumeration.
    /// </summary>
    IEnumerable<Hold_Item> Tiles => ItemList.Children.Skip(1).Select(tile => tile.Get<Hold_Item>());

    public void SetTovarForSelect(Tovar? tovar) => need_select_tovar = tovar;

    public void Unselect()
    {
        (ItemName.Text, ItemDescription.Text) = ("", "");
        (ItemsScrollRect.VerticalPosition, ItemsScrollRect.HorizontalPosition) = (1, 0);
        SellWindow.Active = false;
        NothingChosen.Active = true;
        foreach (var (tab, label) in Trum_Categories.Zip(CategoryLabels))
            label.Colour = tab.Interactable ? colorCategotyText : colorCategotyDisable;
        // Highlights must go before the tiles are parked, since Tiles sees only those still in the
        // grid.
        UnselectItems();
        // Tiles are kept for the next fill: making two hundred anew is what made the window slow to open.
        while (ItemList.ChildCount > 1)
        {
            // Taking the last child each time leaves the template in place at index 0.
            var tile = ItemList.Child(ItemList.ChildCount - 1);
            tile.Active = false;
            tile.SetParent(SpareTiles, keepWorldPose: false);
        }
        // Parked tiles are outside Tiles, so this pass leaves their neighbours as they were;
        // Choose still reads them after SelectCategory.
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
            // Entries with another tag, without an offer or with item index -1 get no tile.
            if (entry.Tag != ConfigPanel.OfferTag || entry.Find<PredlogItem>() is not { MyIndex_Item: not -1 } offer)
                continue;
            // Ships and decor on sale are left out of this grid; a slot that names no sale item
            // passes the test.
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
        // The flag is cleared before the second kind is listed, so the next pass does not ask for
        // it again. That pass adds to the tiles already here: category 2 gets Canon first, then
        // Canonballs.
        if (uniteCategorys)
        {
            uniteCategorys = false;
            ShowList(CategoryKinds[selectedCategory - 1].Second!.Value);
            addInlist = true;
        }
        IndexingTovar();
        if (ItemList.ChildCount <= 1)
            comparePanel.UpdateComparedItem1(null);
        // While another pass is due the grid may still fill, so the note waits for it.
        EmptyNote.Active = ItemList.ChildCount <= 1 && !addInlist;
    }

    /// <summary>
    /// Needs at least one tile besides the template; AddItems checks this first.
    /// </summary>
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
        // Items are matched by _ID, not by reference, so a refilled grid still finds the wanted
        // one. The matches are copied to an array first, because choosing a tile may change the
        // grid under the loop.
        if (need_select_tovar is not { } wanted)
            return;
        foreach (var tile in Tiles.Where(tile => tile.t_curr?._ID == wanted._ID).ToArray())
        {
            tile.SelectItem(buyEvent: false);
            tile.Offer.ClickOnMe();
        }
    }

    /// <summary>
    /// Gives null without a sale list or for an index outside it, so callers need no range check of
    /// their own.
    /// </summary>
    static Tovar? MarketItem(int place) =>
        Events.InTown_sale_list is { } sale && place >= 0 && place < sale.Length ? sale[place] : null;

    /// <summary>
    /// Text that is not a whole number counts as one unit.
    /// </summary>
    static int TileAmount(Hold_Item tile) => int.TryParse(tile.itemAmount.Text, out int amount) ? amount : 1;

    SceneObject SpareTiles => spareTiles ??= Owner.AddChild(new SceneObject("Spare tiles").Inactive());

    Hold_Item AddTile(PredlogItem offer, int position)
    {
        SceneObject copy;
        // A reused tile still carries its last item's state, so the highlight, icon rotation and
        // item are reset below for both sources.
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
        // An offer that shows a single space for its amount stands for one unit; the tile writes
        // it out so that it can be counted down.
        tile.itemAmount.Text = amount == " " ? "1" : amount;
        tile.itemAmountBG.Active = WindowType != MarketWindow;
        (tile.Offer.MyIndex_Item, tile.Offer.MyIndex_Slot) = (offer.MyIndex_Item, offer.MyIndex_Slot);
        copy.Active = true;
        return tile;
    }

    /// <summary>
    /// The slot index means a place in the sale list in the market and a cell of the profile
    /// elsewhere. With a negative slot outside the market, the tile keeps the item it already has.
    /// </summary>
    internal Tovar? ItemOf(Hold_Item tile) =>
        WindowType == MarketWindow ? MarketItem(tile.Offer.MyIndex_Slot)
        : tile.Offer.MyIndex_Slot >= 0 ? Profile.ItemInCell(tile.Offer.MyIndex_Slot)
        : tile.t_curr;
}
