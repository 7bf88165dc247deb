/*
 * Builds a page of three columns, a form, a reading pane and an equipment pane, and exposes its
 * widgets so that a scenario can operate them and read their state. Widgets that need no words
 * come from property initialisers, which run before the constructor body; the constructor makes
 * the worded ones and builds Root last, because Form, Reading and Equipment place widgets that
 * must already exist. Event handlers then carry input from one widget to another.
 */
using Orvalis.Content.Theming;

namespace Orvalis.Playtest.Scenarios.Widgets;

/// <summary>One of every kind of widget, in the words of one language.</summary>
sealed class GalleryPage
{
    const int CargoRows = 20;
    const int Price = 25;

    static readonly string[] ShelfIcons = ["cannon", "sail", "anchor", "spyglass", "sabre", "map", "hammer", "helm"];

    public GalleryPage(GalleryWords words)
    {
        Music = Theme.Toggle(words.Music);
        // Needs two texts in words.Shots. The first starts on, so choosing the second shows
        // whether the group turns the first off.
        Shots = [Theme.Radio(words.Shots[0], isOn: true), Theme.Radio(words.Shots[1])];
        Water = Theme.Dropdown(words.Qualities);
        ShipName = Theme.Input(words.NamePrompt);
        Buy = Theme.PrimaryButton(words.Buy, "coin");
        Repair = Theme.Button(words.Repair, "hammer");
        Cargo = Theme.Scroll(CargoList(words));
        Root = Layout.EqualRow(Form(words), Reading(words), Equipment()).Spaced(14).Fill().Named("Page");
    }

    public SceneObject Root { get; }
    public Toggle Music { get; }
    public Toggle[] Shots { get; }
    public Slider Volume { get; } = Theme.Slider(max: 10, wholeNumbers: true);
    public Dropdown Water { get; }
    public InputField ShipName { get; }
    public Button Buy { get; }
    public Button Repair { get; }
    public Label Money { get; } = Theme.Money("100");
    public ScrollView Cargo { get; }
    /// <summary>
    /// Empty until a cargo card is clicked, then that card's name, such as "Barrel 20".
    /// </summary>
    public string ChosenCargo { get; private set; } = "";
    public ScrollView Shelf { get; } = Theme.SideScroll(Layout.Row([.. ShelfIcons.Select(icon => Theme.Tile(icon))]));
    public ItemTile Cannon { get; } = Theme.Tile("cannon", "2", Rarity.Rare);
    public SceneObject Slot { get; } = Theme.Slot("cannon");

    SceneObject Form(GalleryWords words)
    {
        // Repair is bound to Pay although it is disabled, so a press that wrongly got through
        // would show in the money: 50 instead of 75 after one press on each button.
        Repair.Interactable = false;
        Repair.Clicked.Bind(Pay);
        Buy.Clicked.Bind(Pay);
        return Layout
            .Column(
                Music,
                Layout.Row(Shots).Grouped(),
                Theme.Field(words.Volume, Volume.Wide(150)),
                Theme.Field(words.Water, Water.Wide(150)),
                ShipName,
                Theme.Divider(),
                Layout.VerticalSpring(),
                Money,
                Layout.EqualRow(Repair, Buy)
            )
            .FillHeight();
    }

    SceneObject Reading(GalleryWords words) =>
        Layout.Column(Theme.Sheet(Theme.Body(words.Story)), Theme.Well(Cargo).FillHeight()).FillHeight();

    /// <summary>
    /// Takes the four lowest Rarity values, which fill one row of the four-column grid.
    /// </summary>
    SceneObject Equipment() =>
        Layout
            .Column(
                Shelf.Tall(Theme.TileSize + 18),
                Layout.CentredRow(Draggable(), Theme.Icon("arrow-right"), Slot).Padded(0, 8),
                Gauges(),
                Layout.Grid(
                    Theme.TileSize,
                    Theme.TileSize,
                    columns: 4,
                    [.. Enum.GetValues<Rarity>().Take(4).Select(rarity => Theme.Tile("barrel", "12", rarity))]
                )
            )
            .Spaced(14)
            .FillHeight();

    // The volume slider drives a bar, a round sweep and the fading of a round picture.
    SceneObject Gauges()
    {
        var bar = Theme.Bar(Palette.Health, Volume.Max);
        var fire = Theme.PrimaryRoundButton("cannon", "Q", size: 64);
        var sweep = fire.AddCooldown();
        var fading = new CanvasGroup();
        var porthole = new SceneObject("Porthole").With(new Mask { IsRound = true }, fading).Sized(64);
        porthole.Holding(Theme.Icon("map").Stretched(-24));
        // One handler sets all three, so they cannot drift apart. At a share of 0.7 the sweep is
        // filled to 0.3 and the picture's alpha is 0.7.
        Volume.Changed.Bind(value =>
            (bar.Value, sweep.FillAmount, fading.Alpha) = (value, 1 - Volume.Share, Volume.Share)
        );
        return Layout.Row(fire, bar.FillWidth(), porthole);
    }

    SceneObject CargoList(GalleryWords words)
    {
        // The pattern is built once and stays out of the list; the rows are copies of it, so each
        // copy's own StatRow and Button must be looked up before they are changed.
        var pattern = Theme.Card(Theme.StatRow(icon: "barrel")).AsButton().Owner;
        var list = Layout.Column().Spaced(4);
        for (var number = 1; number <= CargoRows; number++)
        {
            var card = pattern.Copy(list).Named($"{words.Cargo} {number}");
            var row = card.FindInTree<StatRow>()!;
            (row.Name.Text, row.Value.Text) = (card.Name, $"{number * 7}");
            // The variable card is declared inside the loop, so each handler captures its own card
            // and not the last one.
            card.Get<Button>().Clicked.Add(() => ChosenCargo = card.Name);
        }
        return list;
    }

    /// <summary>
    /// While the cannon is dragged it sorts above the page and lets hits through, so the pointer
    /// can find the slot beneath it. Both settings are undone when the drag ends, or the tile could
    /// not be picked up again. The closing zero position is relative to the parent, so it centres
    /// the tile on whichever object holds it by then.
    /// </summary>
    SceneObject Draggable()
    {
        var home = new SceneObject("Home").Sized(Theme.TileSize).Holding(Cannon);
        var lifted = Cannon.Owner.Add(new Canvas { SortOrder = 1 });
        var passing = Cannon.Owner.Add(new CanvasGroup());
        var drag = Cannon.Owner.Add(new PointerSignals());
        drag.DragStarted.Bind(() => (lifted.OverridesSorting, passing.HitTestable) = (true, false));
        drag.Dragged.Bind(pointer => Cannon.Owner.LocalPosition = pointer.PositionIn(home).WithZ(0));
        drag.DragEnded.Bind(() =>
        {
            (lifted.OverridesSorting, passing.HitTestable) = (false, true);
            Cannon.Owner.LocalPosition = Vector3.Zero;
        });
        Slot.Add(new PointerSignals()).Dropped.Bind(pointer => Slot.Holding(pointer.Dragged!));
        return home;
    }

    /// <summary>
    /// The label's text is the only record of the balance, so it must stay a bare integer that
    /// int.Parse accepts. One purchase takes 100 to 75.
    /// </summary>
    void Pay() => Money.Text = $"{int.Parse(Money.Text) - Price}";
}
