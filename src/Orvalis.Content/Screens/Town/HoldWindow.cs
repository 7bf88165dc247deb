/*
 * Builds the scene objects of the trade window once and hands them to a UI_Hold component, which
 * runs the window from then on. Fill is the way in: it makes the tabs, the grid pane and the
 * details pane, then the comparison that needs both panes, and Wired copies the references into
 * UI_Hold. The builders return their parts as records or tuples, so nothing has to be searched for
 * by name afterwards. Clicks go the other way, through the Hold property, which is read when the
 * click comes because the component is made after most of the controls.
 */
namespace Orvalis.Content.Screens;

/// <summary>
/// The window of hold, market and warehouse: six tabs over a grid of tiles on the left, the chosen item on the right
/// with its amounts and two actions, and the load of the hold under the grid.
/// </summary>
static class HoldWindow
{
    /// <summary>
    /// The two panes and the gap of 12 between them take 516 + 12 + 300 = 828 of the window's 880,
    /// which leaves 52 for the frame and padding. Widening one pane means narrowing the other or
    /// raising Width.
    /// </summary>
    const float GridWidth = 516,
        SideWidth = 300,
        Cell = Theme.TileSize;
    const float StoryHeight = 72;

    /// <summary>The window's size, and the sizes at which the boards behind its tabs, grid and side are painted.</summary>
    public const float Width = 880,
        Height = 532;
    /// <summary>
    /// Typed in by hand, not measured from the layout, so they must follow it when it changes. The
    /// top board is 880 - 36 = 844 wide and 58 tall, round a strip of 40 with a padding of 8 above
    /// and below (56). The grid's board is shorter than the side's because the load line of 28
    /// stands under it.
    /// </summary>
    static readonly Vector2 UpBoard = new(Width - 36, 58),
        ItemsBoard = new(GridWidth, 366),
        DownBoard = new(SideWidth, 400);

    /// <summary>
    /// The order is a contract: a key's index plus one is the category that its tab selects, so
    /// "trade_goods" at index 5 selects category 6. Moving a key changes what its tab shows.
    /// </summary>
    static readonly string[] TabKeys =
    [
        "trade_all",
        "trade_cannons",
        "trade_rigging",
        "trade_artefacts",
        "trade_equipment",
        "trade_goods",
    ];

    /// <summary>
    /// Read anew at each use, so that handlers made before the UI_Hold of this window exists still
    /// find it when they run.
    /// </summary>
    static UI_Hold Hold => UI_Hold.singletne;

    /// <summary>
    /// The order of steps matters: the comparison takes the side's rectangle and the grid, and
    /// Wired takes all the parts, so each must be built before it is handed on.
    /// </summary>
    public static void Fill(WindowParts window)
    {
        var tabs = Tabs();
        var up = Board("Up panel");
        // The strip is stacked on the board's own object, so the board is the background of the
        // tabs and its size follows theirs.
        var strip = Layout.Stack(up.Owner, [Theme.TabStrip(tabs).Tall(40)]);
        // Room above and below the tabs for the board's own look: the market's stripes show round them.
        strip.Get<LayoutGroup>().Padding = new Padding(8, 8, 8, 8);
        var items = ItemsPane();
        var chosen = ChosenPane();
        var down = Board("Down panel");
        var right = Layout
            .Area("Right", down.Owner.Stretched(), chosen.Details, chosen.Pick.Owner)
            .With(new Mask())
            .Wide(SideWidth)
            .FillHeight();
        // The comparison slides in over the details from the right edge, which hides it while it is out.
        var compare = Comparison(right.Rect, items.Grid);
        // Added afterwards and not in the Area call above, because the comparison needs the
        // rectangle of this very object to be made.
        right.Holding(compare.Owner);
        // ItemsPane makes the compare button before there is a panel to open, so its click is
        // joined to the panel only here.
        items.Compare.Doing(compare.ButtonClick);

        var body = Layout
            .Column(strip, Layout.Row(items.Pane, right).Spaced(12).Named("Panes").FillHeight())
            .Named("Hold body")
            .Spaced(8)
            .FillHeight();
        window.Body.Holding(body);
        // The component sits on the window's own object. Its three boards are set on the next line
        // and not in Wired, and must be there before Dress is handed the component.
        var hold = window.Owner.Add(Wired(window, tabs, items, chosen, compare));
        (hold.UpPanel, hold.ItemsPanel, hold.DownPanel) = (up, items.Board, down);
        // The sizes go in the order up, items, down. All three are of one type, so a swap would
        // compile and give the boards each other's sizes.
        TradeBoards.Dress(hold, UpBoard, ItemsBoard, DownBoard);
    }

    // A board that takes the look of the place the window opens as.
    static Image Board(string name) => new SceneObject(name).Add(new Image { Sprite = ThemeArt.Well });

    // One tab for each category of goods; the first, all of them, is category 1.
    static Toggle[] Tabs()
    {
        // ToArray makes the tabs once. Left as a lazy query, each pass over it would build new
        // toggles, and the handlers below would hang on others than those in the strip.
        var tabs = TabKeys.Select(key => Theme.Tab(key)).ToArray();
        // Both loop variables are fresh in each round, so each handler keeps its own category: the
        // third tab calls SelectCategory(3).
        foreach (var (tab, category) in tabs.Select((tab, index) => (tab, index + 1)))
        {
            // The event also reports a tab going off. Only the one going on selects, or the tab
            // being left would ask for its own category too.
            tab.Changed.Bind(on =>
            {
                if (on)
                    Hold.SelectCategory(category);
            });
            // A greyed tab says, under the pointer, why it takes no click.
            tab.Owner.Add(new PopupInfoMobile { TextSource = UI_Hold.EmptyCategoryReason, Enabled = false });
        }
        return tabs;
    }

    // The grid of tiles, with the load of the hold and the compare button under it.
    sealed record ItemsParts(
        SceneObject Pane,
        Image Board,
        ScrollView Scroll,
        SceneObject Grid,
        Label Empty,
        Label Load,
        Slider LoadBar,
        Button Compare
    );

    /// <summary>
    /// Builds the left half. The board, the scrolling grid and the empty note share one place, so
    /// the note, hidden at first, can stand where the tiles would be. The load line lies outside
    /// that place and does not scroll with the tiles.
    /// </summary>
    static ItemsParts ItemsPane()
    {
        // This pattern tile is put into the grid itself, hidden. Code that walks the children of
        // "Items" has to reckon with one that stands for no item.
        var template = Tile().Hidden();
        var grid = Layout.Grid(Cell, Cell, columns: null, template).Named("Items");
        var scroll = Theme.Scroll(grid);
        var empty = Theme.Aside("trade_empty").Aligned(Alignment.Centre).Named("Empty").Stretched().Hidden();
        var board = Board("Items panel");
        var gridPlace = Layout
            .Area("Grid place", board.Owner.Stretched(), scroll.Owner.Stretched(new Padding(6)), empty.Owner)
            .FillHeight();

        // The figure and the bar start empty; UI_Hold gets them as CapacityTXT and CapacitySlider.
        var load = Theme.Count("0 / 0").Named("Load");
        var loadBar = Theme.Bar(Palette.Gold);
        var compareButton = Theme.Button("equip_compare", "scales").Named("Compare button").Sized(150, 28);
        // The bar alone fills, so it takes the width that the icon, the caption, the figure and
        // the button of 150 leave of the row. A longer caption shortens the bar.
        var capacity = Layout
            .Row(Theme.Icon("hold", 22), Theme.Line("trade_load"), loadBar.Owner.FillWidth(), load, compareButton)
            .Named("Capacity")
            .Spaced(6)
            .Tall(28);
        var left = Layout.Column(gridPlace, capacity).Named("Left").Wide(GridWidth).FillHeight();
        return new(left, board, scroll, grid, empty, load, loadBar, compareButton);
    }

    // The chosen item: its name, story and figures, what is held of it and its worth, and the amounts and actions.
    sealed record ChosenParts(
        SceneObject Details,
        Label Pick,
        Label Name,
        Label Story,
        Label Titles,
        Label Values,
        Label Titles2,
        Label Values2,
        ScrollView Parameters,
        StatRow Held,
        StatRow Worth,
        StatRow Weight,
        SceneObject Materials,
        Label AddedWeight,
        Button One,
        Button Ten,
        Button Fifty,
        (SceneObject Panel, Label Title, Label Value, Image Icon) First,
        (SceneObject Panel, Label Title, Label Value, Image Icon) Second
    );

    /// <summary>
    /// Builds the right half in its two states, which fill the same area: the details, hidden at
    /// first, and the note asking for a choice, which shows until then. The parts are returned by
    /// position, and many neighbours are labels, so a new one must go in at the same place in the
    /// record and in the call.
    /// </summary>
    static ChosenParts ChosenPane()
    {
        var name = Theme.Heading().Named("Item name").Tall(30);
        // Room for three lines, so that the longer languages keep the size of type that the others have.
        var story = Theme.Body().Named("Item story").Shrinking().Tall(StoryHeight);
        // Names and values are separate labels side by side, so line n of one belongs to line n of
        // the other. Text put into a pair must have the same number of lines in both.
        var titles = Theme.StatNames("Titles");
        var values = Theme.Body().Named("Values").Aligned(Alignment.TopRight);
        var titles2 = Theme.StatNames("Titles 2");
        var values2 = Theme.Body().Named("Values 2").Aligned(Alignment.TopRight);
        // The first five figures, then the rest under them.
        var columns = Layout
            .Column(
                Layout.Row(titles.FillWidth(), values.Wide(60)).Named("Parameters"),
                Layout.Row(titles2.FillWidth(), values2.Wide(60)).Named("More parameters")
            )
            .Spaced(0);
        // The names label is passed as the measure of a line, so that the view ends between lines
        // and does not cut one through.
        var parameters = Theme.Scroll(columns).InWholeLines(titles);
        var held = Theme.StatRow("trade_held", "0", "hold");
        var worth = Theme.StatRow("trade_value", "0", "coin");
        var weight = Theme.StatRow("trade_weight", "0", "scales");
        var materials = Layout.Row().Named("Materials").Spaced(6).Tall(22);

        var addedWeight = Theme.IconCount("scales").Named("Weight").Tall(24).Wide(80);
        // The second argument is the button's index, not its amount: the button "50" passes 2 to
        // SelectAmount.
        var one = Amount("1", 0);
        var ten = Amount("10", 1);
        var fifty = Amount("50", 2);
        // Three buttons of 56 and the weight of 80 come to 248 of the side's 300, before gaps and
        // padding, so little room is left for a wider button.
        var amounts = Layout.Row(one.Owner, ten.Owner, fifty.Owner, addedWeight.Owner).Named("Amounts").Tall(40);

        // The lambdas look Hold up at the click. A plain method group, Hold.SellOne, would read
        // the singleton now, before Wired has made this window's component.
        var first = Action("SellOneBTN", "coin", () => Hold.SellOne());
        var second = Action("SellTenBTN", "scales", () => Hold.SellTen());
        var actions = Layout.Column(first.Panel, second.Panel).Named("Actions").Spaced(4);

        // Only the figures' scroll fills the height. Long figures therefore scroll, and the
        // amounts and actions keep their place at the foot.
        var details = Layout
            .Column(
                name,
                story,
                parameters.Owner.Named("Parameter scroll").FillHeight(),
                held,
                worth,
                weight,
                materials,
                amounts,
                actions
            )
            .Named("Details")
            .Spaced(4)
            .Stretched(new Padding(10, 10, 6, 6))
            .Hidden();
        var pick = Theme.Aside("trade_pick").Aligned(Alignment.Centre).Named("Pick").Stretched(new Padding(12));
        return new(
            details,
            pick,
            name,
            story,
            titles,
            values,
            titles2,
            values2,
            parameters,
            held,
            worth,
            weight,
            materials,
            addedWeight,
            one,
            ten,
            fifty,
            first,
            second
        );
    }

    /// <summary>
    /// Joins the parts to the fields that UI_Hold works with. The tabs and their labels are two
    /// arrays in the same order, so one index serves both. The weight's icon is found as child 0 of
    /// its label's object, and each tab must have a label in its tree; a change to those Theme
    /// controls would break the wiring here.
    /// </summary>
    static UI_Hold Wired(
        WindowParts window,
        Toggle[] tabs,
        ItemsParts items,
        ChosenParts chosen,
        ComparePanel compare
    ) =>
        new()
        {
            ShopHelpData = TownWindows.HelpPage(
                window.Owner,
                "MarketHelp",
                ("coin", "help_market_buy"),
                ("weight", "help_market_load"),
                ("hold", "help_market_sell")
            ),
            WindowTitle = window.Title,
            ItemsScrollRect = items.Scroll,
            ItemList = items.Grid,
            EmptyNote = items.Empty.Owner,
            SellWindow = chosen.Details,
            NothingChosen = chosen.Pick.Owner,
            ItemName = chosen.Name,
            ItemDescription = chosen.Story,
            ItemParamsTitle = chosen.Titles,
            ItemParams = chosen.Values,
            ItemParamsTitle2 = chosen.Titles2,
            ItemParams2 = chosen.Values2,
            ItemParamsScrollRect = chosen.Parameters,
            Trum_Categories = tabs,
            CategoryLabels = tabs.Select(tab => tab.Owner.FindInTree<Label>()!).ToArray(),
            colorCategotyText = Palette.Cream,
            colorCategotyEnable = Colour.White,
            colorCategotyDisable = new Colour(0.5f, 0.5f, 0.5f),
            CapacityTXT = items.Load,
            CapacitySlider = items.LoadBar,
            SellOnePanel = chosen.First.Panel,
            SellTenPanel = chosen.Second.Panel,
            SellOneTXT = chosen.First.Value,
            SellTenTXT = chosen.Second.Value,
            SellOneTitle = chosen.First.Title,
            SellTenTitle = chosen.Second.Title,
            SellWeightTXT = chosen.AddedWeight,
            SellWeightICN = chosen.AddedWeight.Owner.Child(0),
            SellCoinstICN = chosen.First.Icon,
            WeightICN = Icons.Get("scales"),
            CoinsICN = Icons.Get("coin"),
            ItemAmountParam = chosen.Held.Value,
            ItemAmountTitle = chosen.Held.Name,
            ItemPriceParam = chosen.Worth.Value,
            ItemWeightParam = chosen.Weight.Value,
            AmountLeftBTN = chosen.One.Owner,
            AmountCenterBTN = chosen.Ten.Owner,
            AmountRightBTN = chosen.Fifty.Owner,
            craftComponentPrefab = MaterialRow,
            craftComponentsPanel = chosen.Materials,
            comparePanel = compare,
            compareButton = items.Compare,
        };

    // Item 1 is the chosen tile; the other pieces of its kind aboard, or at a market its next chosen tile, are item 2.
    static ComparePanel Comparison(UiRect side, SceneObject grid)
    {
        Label Line(string name) => Theme.Line().Named(name).Shrinking();
        var aboard = Theme.Caption().Named("Aboard");
        // A hidden pattern in the list's row, as in the item grid; the list starts with this one
        // child, which stands for no candidate.
        var candidate = Candidate().Hidden();
        var candidates = Layout.Row(candidate).Spaced(6).Padded(4, 4).Named("Candidates");
        var list = Theme.SideScroll(candidates).Named("Candidate list");
        var none = Theme.Aside("trade_compare_none").Aligned(Alignment.Centre).Named("No candidates").Stretched();
        // The list and the note share one place, one tile tall plus 12 for the padding round it,
        // so the panel keeps its height whichever shows.
        var listPlace = Layout.Area("Candidate place", list.Owner.Stretched(), none.Owner).Tall(Cell + 12);
        var (name1, name2) = (Line("Item 1 name"), Line("Item 2 name"));
        var (hold1, hold2) = (Theme.Caption().Named("Item 1 place"), Theme.Caption().Named("Item 2 place"));
        var (desc1, desc2) = (Theme.Caption().Named("Item 1 story"), Theme.Caption().Named("Item 2 story"));
        var leftHead = Theme.Plate(name1, hold1).Named("Item 1").FillWidth();
        var rightHead = Theme.Plate(name2, hold2).Named("Item 2").FillWidth();
        var titles = Theme.StatNames("Stat names").FillWidth();
        var values1 = Theme.Body().Named("Item 1 values").Aligned(Alignment.TopRight);
        var values2 = Theme.Body().Named("Item 2 values").Aligned(Alignment.TopRight);
        // One column of names serves both items, so line n of either set of values must answer
        // line n of the names, even where an item lacks that figure.
        var table = Layout.Row(titles, values1, values2).Spaced(10).Named("Stats");
        var stats = Theme.Scroll(Layout.Column(Layout.EqualRow(desc1, desc2), table)).Named("Stats scroll");
        // Exactly as wide as the side, so that it covers the details when it is in and can slide
        // fully out behind the mask.
        var panel = Theme
            .Panel(aboard, listPlace, Layout.EqualRow(leftHead, rightHead), stats.Owner.FillHeight())
            .Named("Compare panel")
            .Docked(Alignment.Left, SideWidth);
        // The component sits on the panel's own object, so its Owner is what Fill adds to the
        // side. The signs are taken as images on the two head plates themselves, not on their
        // children.
        return panel.Add(
            new ComparePanel
            {
                compareSignPrefab = new Template(CompareMark),
                leftSignPanel = leftHead.Get<Image>(),
                rightSignPanel = rightHead.Get<Image>(),
                compareList = candidates,
                emptyListNote = none.Owner,
                shopItemsList = grid,
                sellWindowRT = side,
                aboardTitle = aboard,
                item1Name = name1,
                item2Name = name2,
                item1Description = desc1,
                item2Description = desc2,
                item1Hold = hold1,
                item2Hold = hold2,
                item1ParamsTitle = titles,
                item1Params = values1,
                item2Params = values2,
            }
        );
    }

    // A candidate for item 2: its frame is child 0 and its icon child 1.
    static SceneObject Candidate()
    {
        var tile = Theme.Tile();
        // Moving the frame to the front is what makes the icon child 1; anything put in before the
        // icon would shift it.
        tile.Highlight.SiblingIndex = 0;
        tile.Count.Owner.Active = false;
        var row = tile.Owner.Named("Candidate");
        var candidate = row.Add(new CompareItem());
        // The badge is told to take its item from the compare entry, where the tiles of the grid
        // take theirs from an offer.
        candidate.imgSetup = UpgradeBadge.On(row, SmallItemImageSetup.InfoSource.compareTovar);
        tile.Button.Doing(candidate.SelectItem);
        return row;
    }

    static SceneObject CompareMark() => Theme.Icon("mark", 36).Named("Compare mark").Owner.At(Alignment.TopLeft);

    /// <summary>
    /// The row carries a component that points at its own icon and text, so whoever fills it needs
    /// no search through the children.
    /// </summary>
    static readonly Template MaterialRow = new(() =>
    {
        var icon = Theme.Picture(ThemeArt.Blank, 22, 22).Named("Icon");
        var amount = Theme.Count().Named("Amount");
        var row = Layout.Row(icon, amount).Spaced(2).Named("Material");
        row.Add(new CraftComponentMobile { IconImage = icon, AmountText = amount });
        return row;
    });

    // The shared item tile, with what the grid and the list of offers need of it.
    static SceneObject Tile()
    {
        var tile = Theme.Tile();
        // The compare panel knows a chosen tile by its frame, child 0.
        tile.Highlight.SiblingIndex = 0;
        // The offer and the Hold_Item sit on one object and share its icon and count label.
        // Hold_Item points at the offer, so the offer has to be made first.
        var offer = tile.Owner.Add(new PredlogItem { Icon = tile.Icon, Amount = tile.Count });
        var item = tile.Owner.Add(
            new Hold_Item
            {
                Offer = offer,
                Icon = tile.Icon,
                Highlight = tile.Highlight,
                itemAmountBG = tile.Count.Owner,
                itemAmount = tile.Count,
            }
        );
        // With predlogItem as its source, the badge needs the offer to read from, which is set on
        // it at once.
        UpgradeBadge.On(tile.Owner, SmallItemImageSetup.InfoSource.predlogItem).predlogItem = offer;
        // The refresh is attached after Tap, since the panel goes by which tile is framed and a
        // tap can change that. Hold.comparePanel is set in Wired, so it too is looked up only at
        // the click.
        tile.Button.Doing(() => item.Tap()).Doing(() => Hold.comparePanel.RefreshItems());
        return tile.Owner.Named("Item");
    }

    /// <summary>
    /// The index picks both the object's name and the argument of SelectAmount; the text is only
    /// shown. Any index but 0 and 1 gets the right button's name.
    /// </summary>
    static Button Amount(string text, int button) =>
        Theme
            .Button(text)
            .Named(
                button switch
                {
                    0 => "AmountLeftBTN",
                    1 => "AmountCenterBTN",
                    _ => "AmountRightBTN",
                }
            )
            .Sized(56, 34)
            .Doing(() => Hold.SelectAmount(button));

    /// <summary>
    /// The button is made without a caption, and its label is returned so that UI_Hold can write
    /// one. The price stands beside the button in the returned panel, so hiding the panel takes
    /// both away. PrimaryButton must make a label even for empty text, or Title would be null.
    /// </summary>
    static (SceneObject Panel, Label Title, Label Value, Image Icon) Action(string name, string iconName, Action act)
    {
        var button = Theme.PrimaryButton("").Named(name).FillWidth().Tall(36).Doing(act);
        var title = button.Owner.FindInTree<Label>()!;
        var value = Theme.Count().Named("Value");
        var icon = Theme.Icon(iconName, 22);
        var panel = Layout
            .Row(button, Layout.Row(icon, value).Spaced(2).Named("Price").Wide(80))
            .Named(name + " panel");
        return (panel, title, value, icon);
    }
}
