/*
 * Builds the panel of one item's details and keeps its parts as get-only properties for other code
 * to fill, show and hide. The constructor does all the work: static builders make the slot group,
 * the text and the offer list, and the constructor makes the actions and lays everything out. Each
 * click is passed to ConfigPanel, which holds the logic; nothing here decides which action
 * applies. Backdrop, Panel and OfferDialog are three separate roots, all hidden at first, and
 * whoever creates the object must place them in the scene.
 */
namespace Orvalis.Content.Screens;

/// <summary>
/// The details of one item at the foot of the screen: its slot group on the left, its name, story and figures in the
/// middle, and the actions with the amount counter on the right. Beside it, unseen, the list of offers that the
/// windows copy their tiles from.
/// </summary>
public sealed class ItemDetails
{
    /// <summary>
    /// Of the width of 900, the actions take 220, the slot group 136 and the two gaps 24, which
    /// leaves at most 520 for the text. OfferPage is a distance, not a count: the spacing of the
    /// offers times five.
    /// </summary>
    const float Width = 900,
        Height = 250,
        ActionWidth = 220,
        PlaceSize = 64,
        UpgradeSize = 40,
        OfferFoot = 20,
        // A page of the offer list turns five tiles along.
        OfferPage = 5 * ConfigPanel.OfferSpacing;

    /// <summary>
    /// Used inside the handlers and not while the parts are built, so the constructor does not need
    /// the singleton to be set yet.
    /// </summary>
    static ConfigPanel Port => ConfigPanel.Singleton;

    public ItemDetails()
    {
        Backdrop = Theme.Backdrop().Owner.Named("Details backdrop").Hidden();
        // A click beside the panel closes it. The backdrop is taken out of navigation, so that
        // keys and pad do not land on a button that covers the screen.
        Backdrop.AsButton().Doing(() => Port.HideEquipmentDialog()).Navigable = false;

        (MainPlace, UpgradePlaces, UpgradeMarks, MainMark, Count, SlotGroup) = SlotGroupParts();
        (Name, Story, StatNames, StatValues, Describe) = DescribeParts();

        // The first argument is both the caption's key and the object's name. Each button comes
        // back already inside a line of its own, which the steps below reach as Owner.Parent.
        Unequip = Action("unequip", "close", () => Port.Click_Unequip());
        Equip = Action("equip", "check", () => Port.Click_Change_or_Equip());
        ThrowAway = Action("throw_away", "close", () => Port.Click_Throw_Away());
        Buy = Action("buy", "coin", () => Port.BUY_DEFAULT());
        Sell = Action("sell", "coin", () => Port.SELL_Selected());
        ToStorage = Action("to_warehouse", "chest", () => Port.Click_To_STORAGE());
        ToShip = Action("to_ship", "hold", () => Port.Click_To_TRUM());
        // Kept as a scene object, not as a Button, and put into the column by itself, where the
        // other actions go in by their line.
        FindOnMap = Action("find_on_map", "map", () => ConfigPanel.Singleton.Button_GoTo()).Owner.Hidden();
        TouchFindOnMap = new SceneObject("Touch find on map");
        NoRefit = Theme.Aside("no_reconfig").Named("No refit").Hidden();

        BuyTotal = Theme.Money().Named("Buy total");
        BuySum = Theme.Aside().Named("Buy sum");
        SellTotal = Theme.Money().Named("Sell total");
        SellSum = Theme.Aside().Named("Sell sum");
        // Action has wrapped the button in a line, so Parent is not null here. What is added goes
        // under the button, and the order of the calls is the order on screen: for Buy the price,
        // then the materials.
        Buy.Owner.Parent!.Holding(Layout.Row(BuySum, BuyTotal).Named("Buy price"));
        Sell.Owner.Parent!.Holding(Layout.Row(SellSum, SellTotal).Named("Sell price"));
        // ToArray builds the three rows once. A lazy query would run again for each of the arrays
        // below, and the rows, icons and texts would then come from different sets.
        var materials = Enumerable.Range(0, 3).Select(_ => Material()).ToArray();
        // The three arrays share their index: icon 1 and text 1 lie in row 1.
        MaterialRows = [.. materials.Select(row => row.Row)];
        MaterialIcons = [.. materials.Select(row => row.Icon)];
        MaterialTexts = [.. materials.Select(row => row.Text)];
        Buy.Owner.Parent!.Holding(Layout.Row([.. MaterialRows]).Named("Materials"));

        Slider = Theme.Slider(0, 1, wholeNumbers: true);
        // The new value is not passed on; ConfigPanel is only told that the slider has moved. Less
        // and More likewise call ConfigPanel and leave the slider alone here.
        Slider.Changed.Bind(_ => Port.Counter_On_Change());
        Amount = Theme.Count().Named("Amount");
        var less = Theme.IconButton("minus").Named("Less").Doing(() => Port.Dec_valuer());
        var more = Theme.IconButton("plus").Named("More").Doing(() => Port.Inc_valuer());
        Counter = Layout.Row(less, Slider.FillWidth(), more, Amount).Named("Counter").Hidden();

        // The order here is the order from top to bottom. The buttons go in by their lines, so
        // that the prices and materials come along with them.
        Actions = Layout
            .Column(
                Unequip.Owner.Parent!,
                Equip.Owner.Parent!,
                ThrowAway.Owner.Parent!,
                Buy.Owner.Parent!,
                Sell.Owner.Parent!,
                ToStorage.Owner.Parent!,
                ToShip.Owner.Parent!,
                FindOnMap,
                TouchFindOnMap,
                Counter,
                NoRefit
            )
            .Named("Actions")
            .Wide(ActionWidth)
            .Spaced(4);
        Actions.Add(new PredlogOnDisable());

        Close = Theme.CloseButton().At(Alignment.TopRight, -10, -10).Doing(() => Port.HideEquipmentDialog());
        // A second close button with the same action, hidden at first, and given no corner of its
        // own as the first is.
        CloseInDescribe = Theme.CloseButton().Named("Close in details").Hidden();
        CloseInDescribe.Doing(() => Port.HideEquipmentDialog());
        var body = Layout.Row(SlotGroup, Describe, Actions).Spaced(12).Named("Details row").Fill();
        Panel = Theme
            .Frame(body, Close, CloseInDescribe)
            .Named("Item details")
            .Sized(Width, Height)
            .At(Alignment.Bottom, 0, 90)
            .Hidden();

        (OfferDialog, Offers, Selector, PageBack, PageForward, ShowDetails) = OfferParts();
    }

    public SceneObject Backdrop { get; }
    public SceneObject Panel { get; }
    public SceneObject SlotGroup { get; }
    public SceneObject MainPlace { get; }
    public SceneObject MainMark { get; }
    public SceneObject[] UpgradePlaces { get; }
    /// <summary>
    /// Index for index the marks of UpgradePlaces: each is child 2 of its place.
    /// </summary>
    public SceneObject[] UpgradeMarks { get; }
    public SceneObject Describe { get; }
    public Label Count { get; }
    public Label Name { get; }
    public Label Story { get; }
    public Label StatNames { get; }
    public Label StatValues { get; }
    public Button Unequip { get; }
    public Button Equip { get; }
    public Button ThrowAway { get; }
    public Button Buy { get; }
    public Button Sell { get; }
    public Button ToStorage { get; }
    public Button ToShip { get; }
    public SceneObject FindOnMap { get; }
    public SceneObject TouchFindOnMap { get; }
    public Label NoRefit { get; }
    public Label BuyTotal { get; }
    public Label BuySum { get; }
    public Label SellTotal { get; }
    public Label SellSum { get; }
    /// <summary>
    /// There are three of these, each hidden until it is needed; MaterialIcons and MaterialTexts go
    /// by the same index.
    /// </summary>
    public SceneObject[] MaterialRows { get; }
    public Image[] MaterialIcons { get; }
    public Label[] MaterialTexts { get; }
    public Slider Slider { get; }
    public Label Amount { get; }
    public SceneObject Counter { get; }
    public SceneObject Actions { get; }
    public Button Close { get; }
    public Button CloseInDescribe { get; }

    /// <summary>Holds the list of offers; it is never shown.</summary>
    public SceneObject OfferDialog { get; }
    public SceneObject Offers { get; }
    /// <summary>
    /// The mark of the chosen offer, which lives in Offers itself as child 0, so the entries there
    /// do not start at the first child.
    /// </summary>
    public SceneObject Selector { get; }
    public Button PageBack { get; }
    public Button PageForward { get; }
    public Button ShowDetails { get; }

    /// <summary>
    /// An entry of the list of offers, which is never shown: only what the windows copy from it, an icon (child 0) and
    /// an amount (child 1). The windows draw their own tiles from the shared item tile.
    /// </summary>
    public static Template OfferTile { get; } =
        new(() =>
        {
            var icon = Theme.Picture(ThemeArt.Blank, Theme.TileSize, Theme.TileSize).Named("Icon");
            var amount = new SceneObject("Amount").Add(new Label());
            // The order of the arguments makes the icon child 0 and the amount child 1, which
            // those who copy from the entry rely on.
            var entry = new SceneObject("Offer").Sized(Theme.TileSize).Holding(icon, amount.Owner);
            // The tag tells an entry from the selector, which lies in the same list and is given
            // no tag here.
            entry.Tag = ConfigPanel.OfferTag;
            entry.Add(new PredlogItem { Icon = icon, Amount = amount });
            return entry;
        });

    // The item's own place over its three upgrade places, with the count under them.
    static (
        SceneObject Main,
        SceneObject[] Upgrades,
        SceneObject[] UpgradeMarks,
        SceneObject MainMark,
        Label Count,
        SceneObject Group
    ) SlotGroupParts()
    {
        var main = Place("Main place", PlaceSize);
        SceneObject[] upgradePlaces =
        [
            Place("Upgrade 1", UpgradeSize),
            Place("Upgrade 2", UpgradeSize),
            Place("Upgrade 3", UpgradeSize),
        ];
        // Relies on the order in which Place adds its children; a child put in before the mark
        // would make this pick the wrong one.
        SceneObject[] upgradeMarks = [.. upgradePlaces.Select(place => place.Child(2))];
        var mainMark = main.Child(2);
        main.Get<Button>().Doing(() => Port.ClickMainSlot());
        // The places count from 0 and ConfigPanel's methods from 1, so place 0 calls
        // ClickPerkSlot_1.
        upgradePlaces[0].Get<Button>().Doing(() => Port.ClickPerkSlot_1());
        upgradePlaces[1].Get<Button>().Doing(() => Port.ClickPerkSlot_2());
        upgradePlaces[2].Get<Button>().Doing(() => Port.ClickPerkSlot_3());
        var count = Theme.Badge().Named("Count");
        var upgrades = Layout.Row([.. upgradePlaces]).Spaced(4).Named("Upgrades");
        // Three places of 40 and two gaps of 4 take 128; the width of 3 * 40 + 16 = 136 leaves 8
        // to spare.
        var group = Layout.Column(main, upgrades, count).Named("Slot group").Wide(3 * UpgradeSize + 16);
        return (main, upgradePlaces, upgradeMarks, mainMark, count, group);
    }

    // The item's name over its story and figures, which scroll.
    static (Label Name, Label Story, Label StatNames, Label StatValues, SceneObject Describe) DescribeParts()
    {
        var name = Theme.Heading().Named("Name");
        var story = Theme.Body().Named("Story").Shrinking();
        var statNames = Theme.StatNames("Stat names");
        var statValues = Theme.Body().Named("Stat values").Aligned(Alignment.TopRight);
        var stats = Layout.Row(statNames.FillWidth(), statValues.Wide(90)).Named("Stats");
        // The story and the figures scroll as one, so a long story pushes the figures down inside
        // the view. The name stays outside and remains in sight.
        var text = Theme
            .Scroll(Layout.Column(story, stats).Named("Text"))
            .InWholeLines(statNames)
            .Owner.Named("Text scroll")
            .Fill();
        var describe = Layout.Column(name, text).Named("Describe").FillWidth().FillHeight();
        return (name, story, statNames, statValues, describe);
    }

    // The list of offers with its pages and the button that details the first, all under a dialog never shown.
    static (
        SceneObject Dialog,
        SceneObject Offers,
        SceneObject Selector,
        Button PageBack,
        Button PageForward,
        Button ShowDetails
    ) OfferParts()
    {
        var offers = new SceneObject("Offers").Sized(10, 70);
        // The mark must be the first thing put into the list, because the next line takes it back
        // as child 0.
        offers.Holding(Theme.Highlight().Named("Chosen offer").Hidden());
        var selector = offers.Child(0);
        var pageBack = Theme
            .IconButton("chevron-left")
            .Named("Offers back")
            .At(Alignment.BottomLeft, HudFrame.Margin, OfferFoot)
            .Doing(() => Port.Click_Prev(OfferPage));
        var pageForward = Theme
            .IconButton("chevron-right")
            .Named("Offers forward")
            .At(Alignment.BottomRight, -HudFrame.Margin, OfferFoot)
            .Doing(() => Port.Click_Next(OfferPage));
        // Stands to the left of the forward button: further in from the edge by one control and
        // one gap. The control's height serves as its width, which holds while icon buttons are
        // square.
        var showDetails = Theme
            .IconButton("info")
            .Named("Offer details")
            .At(Alignment.BottomRight, -HudFrame.Margin - Theme.ControlHeight - Layout.Spacing, OfferFoot)
            .Doing(() => Port.Slot_Click(0));
        var dialog = Layout.Area("Offer dialog").Hidden();
        dialog.Holding(offers, pageBack, pageForward, showDetails);
        return (dialog, offers, selector, pageBack, pageForward, showDetails);
    }

    // A place of the slot group: child 0 its icon, child 1 its lock, child 2 the mark of the chosen place.
    static SceneObject Place(string name, float size)
    {
        // Theme.Slot has to bring just one child, the icon, for the lock and the mark added below
        // to become children 1 and 2.
        var place = Theme.Slot("plus", size).Named(name);
        place.Child(0).Get<Image>().Greyness = 0;
        place.Holding(Theme.Icon("lock").Hidden(), Theme.Highlight().Named("Chosen").Hidden());
        // SlotGroupParts fetches this button with Get to attach its click, so each place needs one
        // even before it has an action.
        place.AsButton();
        return place;
    }

    // Each action sits in its own line, which also holds what belongs to it (the prices, the materials).
    static Button Action(string key, string icon, Action act)
    {
        var button = Theme.Button(key, icon).Named(key).FillWidth().Doing(act);
        // The line is not returned, but the button now has it as its parent, and that is how the
        // constructor finds it.
        Layout.Column(button).Named(key + " line").Spaced(2);
        return button;
    }

    /// <summary>
    /// Starts hidden, so a price without materials leaves no blank rows under the buy button.
    /// </summary>
    static (SceneObject Row, Image Icon, Label Text) Material()
    {
        var icon = Theme.Picture(ThemeArt.Blank, 22, 22).Named("Icon");
        var text = Theme.Count().Named("Amount");
        var row = Layout.Row(icon, text).Spaced(2).Named("Material").Hidden();
        return (row, icon, text);
    }
}
