/*
 * Builds the crew window inside a frame that it is given, and wires its parts to each other. Build
 * makes the small windows first, then the decks, the sick bay, the side column and the tavern, and
 * hands their controls to TeamManageShipMobile and TeamManageTavernMobile. Those objects refer to
 * one another, so some links start as null and are filled in once both ends exist. Helpers return
 * the laid-out object together with the controls that the rules need, and the Decks table drives
 * the deck panels as well as the buttons for sending a man elsewhere.
 */
using static Orvalis.Game.Data.Catalogues.ZUR_global;
using States = Orvalis.Game.Crew.CrewmanShipMobile.States;

namespace Orvalis.Content.Screens;

/// <summary>
/// The crew window: the ship's three decks and the sick bay in one scrolling column, the tavern in its place when
/// asked for, and the small windows of promotion, a man's particulars and the officers.
/// </summary>
static class CrewScreens
{
    public const float Width = 900,
        Height = 548;
    const float SideWidth = 178;
    const float DeckHeight = 150;
    const float StatsWidth = 196;
    /// <summary>
    /// A tavern row has to hold a whole card: a portrait of 62, a gap of 3 and an action of 28 make
    /// 93, and the height of 102 less an inset of 4 above and below leaves 94. Raise the row if the
    /// card grows.
    /// </summary>
    const float TavernCardWidth = 112,
        TavernRowHeight = 102,
        TavernRowInset = 4;
    const float OfficerSize = 40;
    const int OfficersPerDeck = 3,
        OfficerCells = 5;

    /// <summary>
    /// The order matters: Build hands the first entry's cards to teamParu, the second's to
    /// teamAboard and the third's to teamCanon. Each name in Figures becomes one row of the deck's
    /// figures, in this order, and the blank one still makes a row.
    /// </summary>
    static readonly (States State, string Key, string Icon, SlotType Officers, string[] Figures)[] Decks =
    [
        (States.Paru, "crew_sails", "sail", SlotType.Officer_Parus, ["_Speed", "_ParusOpening", ""]),
        (States.Aboard, "crew_boarding", "swords", SlotType.Officer_Abordage, ["crew_on_deck", "crew_reserve", ""]),
        (States.Canon, "crew_guns", "cannon", SlotType.Officer_Canon, ["_ShootZone_PrecisTime", "_ReloadSpeed", ""]),
    ];

    /// <summary>
    /// Read afresh at each use. The click handlers below are made before Build adds the
    /// ConfigTeamMobile, so they must look it up when clicked and not while being bound.
    /// </summary>
    static ConfigTeamMobile Model => ConfigTeamMobile.Instance;

    /// <summary>
    /// The slots array must reach the last officer's number of the last deck, or the lookup in
    /// OfficerSlot's caller throws. The small windows hang on the backdrop, beside the screens and
    /// not inside them.
    /// </summary>
    public static void Build(WindowParts window, SceneObject olderPanel, EquipSlot_new[] slots)
    {
        var root = window.Backdrop;
        var officers = OfficerWindow(root);
        var upgrade = UpgradeWindow(root);
        var info = InfoWindow(root);

        // Made into an array because it is gone through several times below. A lazy sequence would
        // build new panels and cards on each pass, and the rules would then hold cards that are
        // not on the screen.
        var decks = Decks.Select(deck => DeckPanel(deck, officers, slots)).ToArray();
        var sickBay = SickBay();
        var noCrew = Theme.Aside("crew_none").Aligned(Alignment.Centre).Named("No crew");
        var column = Layout
            .Column([noCrew, .. decks.Select(deck => deck.Panel), sickBay.Panel])
            .Spaced(6)
            .Named("Decks");
        var scroll = Theme.Scroll(column).Named("Crew decks");
        // The shadows hang on the scroll itself and not on its column, so they stay at the edges
        // while the decks move beneath them.
        var topShadow = Shadow(Alignment.Top, "Top shadow");
        var bottomShadow = Shadow(Alignment.Bottom, "Bottom shadow");
        scroll.Owner.Holding(topShadow, bottomShadow);
        var side = SideColumn();

        var shipScreen = Layout.Row(scroll.Owner.Fill(), side.Column).Spaced(12).Named("Ship crew").Fill();
        var tavern = TavernScreen(out var hirable, out var stored, out var emptyTavern);
        // Both screens fill the same area. The tavern comes hidden from TavernScreen, so the
        // ship's crew is what shows at first.
        var screens = Layout.Area("Crew screens", shipScreen.Stretched(), tavern.Stretched()).Fill();
        window.Body.Holding(screens);

        // The tavern's rules need this object and this object needs them, so the tavern link is
        // left null here and set as soon as the tavern's rules are made.
        var ship = shipScreen.Add(
            new TeamManageShipMobile
            {
                scrollingPanel = scroll,
                topShadowImage = topShadow,
                bottomShadowImage = bottomShadow,
                tavernButton = side.Tavern,
                medbayButton = side.SickBay,
                healAllButton = side.HealAll,
                woundedText = side.Wounded,
                medicineCountText = side.Medicine,
                healAllCountText = side.HealAllCount,
                teamParu = decks[0].Cards,
                teamAboard = decks[1].Cards,
                teamCanon = decks[2].Cards,
                teamWounded = sickBay.Cards,
                decksStats = [.. decks.Select(deck => deck.Stats)],
                upgradeWindow = upgrade,
                teamManageTavernMobile = null!,
                cremanInfoWindow = info,
                medbayPanel = sickBay.Panel.Rect,
                helpData = Help(root),
                noWoundedNote = sickBay.NoWounded.Owner,
                noCrewNote = noCrew.Owner,
                needsNote = side.Needs,
            }
        );
        var tavernScreen = tavern.Add(
            new TeamManageTavernMobile
            {
                teamManageShipMobile = ship,
                teamInTavern = stored,
                teamHirable = hirable,
                emptyNote = emptyTavern,
                windowTitle = window.Title,
                helpData = TavernHelp(root),
            }
        );
        // Closes the circle: the ship learns of the tavern, and the officers' and particulars'
        // windows, built before the ship's rules, learn of the ship. Nothing may use these links
        // before this point.
        ship.teamManageTavernMobile = tavernScreen;
        officers.teamManageShipMobile = ship;
        info.ship = ship;
        HandToShip(ship, officers, decks, side);
        // Comes after the cards and the root are in place, since dragged cards are given the root
        // as their parent.
        LetCardsBeDragged(decks, sickBay.Cards, root);

        // The close buttons of the small windows and the tavern's way back reach this object
        // through ConfigTeamMobile.Instance.
        root.Add(
            new ConfigTeamMobile
            {
                teamManageShip = ship,
                teamManageTavern = tavernScreen,
                addSprite = Icons.Get("plus"),
                noOfficerSprite = Icons.Get("lock"),
            }
        );
        OlderPanel.Build(olderPanel);
    }

    /// <summary>
    /// Returns the note apart from the panel, so that the ship's rules can show or hide it. The
    /// note and the cards lie centred in the same area, one over the other.
    /// </summary>
    static (SceneObject Panel, CrewmanShipMobile[] Cards, Label NoWounded) SickBay()
    {
        var wounded = CardRow(States.Wounded, "crew_heal", null);
        var noWounded = Theme.Aside("crew_no_wounded").Aligned(Alignment.Centre).Named("No wounded");
        var panel = Theme
            .Panel(
                Layout.Row(Theme.Icon("heart", 22), Theme.Heading("crew_sickbay").FillWidth()).Spaced(6),
                Layout
                    .Area("Sick bay cards", wounded.Row.At(Alignment.Centre), noWounded.At(Alignment.Centre))
                    .Tall(120)
            )
            .Named("Sick bay")
            .Tall(DeckHeight + 10);
        return (panel, wounded.Cards, noWounded);
    }

    // Shows at an edge of the decks' scroll while there is more of them beyond it.
    static Image Shadow(Alignment edge, string name) =>
        Theme.Highlight().Coloured(Palette.Backdrop).Docked(edge, 6).Named(name).Hidden();

    /// <summary>
    /// Carries the finished column for the layout, along with the controls in it that the ship's
    /// rules and HandToShip need.
    /// </summary>
    sealed record SideParts(
        SceneObject Column,
        Button Tavern,
        Button SickBay,
        Label Wounded,
        Label Medicine,
        Button HealAll,
        Label HealAllCount,
        Label Needs
    );

    // The way to the tavern, the medicine aboard, the sick bay and healing everyone, and how to move men about.
    static SideParts SideColumn()
    {
        var tavernButton = Theme.Button("crew_tavern", "tankard").Named("Tavern").FillWidth();
        var medbayButton = Theme.Button("crew_sickbay", "heart").Named("To the sick bay").FillWidth();
        var woundedCount = Theme.Badge("0").At(Alignment.TopRight, 4, 6);
        // The count is a child of the button, pinned to its corner, so it moves with the button
        // and takes no room in the column.
        medbayButton.Holding(woundedCount);
        var medicineRow = Theme.StatRow("Medicine", "0", "items/medicine").Named("Medicine");
        var healAll = Theme.PrimaryButton("crew_heal_all", "heart").Named("Heal all").FillWidth();
        var healAllCount = Theme.Badge("0").At(Alignment.TopRight, 4, 6);
        healAll.Holding(healAllCount);
        // What the mark on the crew's title stands for, in words.
        // It takes the room left over, and its letters shrink rather than push the hint off the foot.
        var needs = Theme.Caption().Aligned(Alignment.TopLeft).Coloured(Palette.Worse).Named("Crew needs").Hidden();
        var hint = Theme.Aside("crew_drag_hint").Named("Drag hint");
        // The needs text and the spring both fill height. While the text is hidden the spring
        // takes up the slack, which keeps the hint at the foot in either case.
        var column = Layout
            .Column(
                tavernButton,
                Theme.Divider(),
                medicineRow,
                medbayButton,
                healAll,
                needs.FillHeight(),
                Layout.VerticalSpring(),
                hint
            )
            .Spaced(10)
            .Wide(SideWidth)
            .FillHeight();
        return new(column, tavernButton, medbayButton, woundedCount, medicineRow.Value, healAll, healAllCount, needs);
    }

    // Each deck and the side's buttons answer to the ship's crew screen: drops, clicks and the officers' window.
    static void HandToShip(
        TeamManageShipMobile ship,
        OfficersWindowMobile officers,
        (SceneObject Panel, CrewmanShipMobile[] Cards, DeckStatsMobile Stats, States State)[] decks,
        SideParts side
    )
    {
        foreach (var deck in decks)
        {
            // The deck's state goes with its panel, so a drop is handled by the deck on which it
            // landed.
            var onDeck = deck.Panel.Add(new DeckPanelMobile { teamManageShipMobile = ship, teamState = deck.State });
            deck.Panel.Add(new AcceptDrop()).onDropEvent.Add(onDeck.OnDropped);
            // The state of a deck matches one of these three tests, so just one flag is set on
            // each panel.
            deck.Panel.Add(
                new drop_area
                {
                    ConvertTo_parus = deck.State == States.Paru,
                    ConvertTo_abord = deck.State == States.Aboard,
                    ConvertTo_canon = deck.State == States.Canon,
                }
            );
            deck.Stats.officersWindow = officers;
        }
        // The tavern button serves twice: a man dropped on it goes to the ship's tavern handler,
        // and a click goes to another.
        side.Tavern.Owner.Add(new AcceptDrop()).onDropEvent.Add(ship.OnTavernDropped);
        side.Tavern.Doing(ship.TavernButtonClick);
        side.SickBay.Doing(ship.MedbayButtonClick);
        side.HealAll.Doing(ship.HealAllButtonClick);
    }

    // Every card may be dragged; the empty ranks of the other decks show where it may go.
    static void LetCardsBeDragged(
        (SceneObject Panel, CrewmanShipMobile[] Cards, DeckStatsMobile Stats, States State)[] decks,
        CrewmanShipMobile[] wounded,
        SceneObject root
    )
    {
        // The cards are indexed by deck and then by rank, counted from 0. This relies on each deck
        // having at least TopRank cards; a shorter row would throw below.
        var all = decks.Select(deck => deck.Cards).ToArray();
        for (int deck = 0; deck < all.Length; deck++)
        for (int rank = 0; rank < CrewRules.TopRank; rank++)
        {
            // The targets are the same rank on the other decks: dragging deck 0, rank index 2
            // lights up index 2 of decks 1 and 2, and not its own.
            var drag = CrewCards.Draggable(all[deck][rank], root);
            drag.highlightTargets = [.. all.Where((_, other) => other != deck).Select(other => other[rank].bodyImage)];
        }
        // The wounded can be dragged too, but are given no targets to light up.
        foreach (var card in wounded)
            CrewCards.Draggable(card, root);
    }

    /// <summary>
    /// Builds a deck's panel, with its heading, figures and officers on the left and its cards on
    /// the right. Returns the state along with the parts, so that HandToShip can tell the decks
    /// apart.
    /// </summary>
    static (SceneObject Panel, CrewmanShipMobile[] Cards, DeckStatsMobile Stats, States State) DeckPanel(
        (States State, string Key, string Icon, SlotType Officers, string[] Figures) deck,
        OfficersWindowMobile officers,
        EquipSlot_new[] slots
    )
    {
        var efficiency = Theme.StatRow("crew_skill", "0%");
        var figures = deck.Figures.Select(key => Theme.StatRow(key, "")).ToArray();
        // Officers' slots lie in runs of three, one run for each state number: a state numbered 1
        // takes FirstOfficer + 3, + 4 and + 5. A change to the numbers of the states would
        // therefore move the officers to other decks.
        var officerSlots = Enumerable
            .Range(0, OfficersPerDeck)
            .Select(place => OfficerSlot(slots[SlotNumbers.FirstOfficer + OfficersPerDeck * (int)deck.State + place]))
            .ToArray();
        var stats = Layout
            .Column([
                Layout.Row(Theme.Icon(deck.Icon, 22), Theme.Heading(deck.Key).FillWidth()).Spaced(6),
                efficiency,
                .. figures,
                Layout.Row([.. officerSlots.Select(slot => slot.Tile)]).Spaced(6).Named("Officers"),
            ])
            .Spaced(2)
            .Wide(StatsWidth);
        var row = CardRow(deck.State, "crew_train", null);
        // As wide as the column whatever its cards, so that a rank that empties or fills moves nothing beside it.
        var panel = Theme.Panel().Named(deck.Key).Tall(DeckHeight).FillWidth();
        // The panel is made empty and only then given its contents, so that they stand side by
        // side under this row layout with its own padding.
        Layout.Arrange(
            panel,
            new RowLayout
            {
                Spacing = 10,
                Alignment = Alignment.Left,
                Padding = new Padding(12, 12, 8, 8),
            },
            [stats, row.Row]
        );
        // The rules sit on the column of figures, not on the panel. Figures and officer slots keep
        // the order in which they are laid out.
        var rules = stats.Add(
            new DeckStatsMobile
            {
                officersWindow = officers,
                efficiencyControls = (efficiency.Owner, efficiency.Value),
                extraStatsControls = [.. figures.Select(figure => (figure.Owner, figure.Value))],
                officerSlots = [.. officerSlots.Select(slot => slot.Slot)],
            }
        );
        return (panel, row.Cards, rules, deck.State);
    }

    /// <summary>
    /// Returns the tile for the layout and, apart from it, the slot record that ties the tile's
    /// controls to the ship's equipment slot.
    /// </summary>
    static (ItemTile Tile, DeckStatsMobile.OfficerSlot Slot) OfficerSlot(EquipSlot_new equipSlot)
    {
        var tile = Theme.Tile("plus", size: OfficerSize).Named("Officer slot");
        var popup = tile.Owner.Add(new PopupInfoMobile { TextLocalizationKeys = ["crew_officer_slot"] });
        return (
            tile,
            new DeckStatsMobile.OfficerSlot
            {
                equipSlot = equipSlot,
                icon = tile.Icon,
                button = tile.Button,
                popupInfo = popup,
            }
        );
    }

    /// <summary>
    /// Makes one card for each of the crew's ranks, in that order, so a card's place in the array
    /// follows its rank. The array must be the one laid out, so that the rules change the cards on
    /// the screen.
    /// </summary>
    static (SceneObject Row, CrewmanShipMobile[] Cards) CardRow(States state, string actionKey, string? actionIcon)
    {
        var cards = CrewRules.Ranks.Select(rank => CrewCards.Card(state, rank, actionKey, actionIcon)).ToArray();
        return (Layout.Row([.. cards]).Spaced(6).Named($"{state} cards"), cards);
    }

    /// <summary>
    /// The cards and the note come back through out parameters, because the tavern's rules are made
    /// later, in Build, where the ship's rules are known.
    /// </summary>
    static SceneObject TavernScreen(
        out CrewmanShipMobile[] hirable,
        out CrewmanShipMobile[] stored,
        out SceneObject emptyNote
    )
    {
        // Ranks 1 to 4 can be hired, while ranks 2 to 5 can be left here, as the second number of
        // Range is a count. Index 0 is therefore rank 1 in the first array but rank 2 in the
        // second.
        hirable = [.. Enumerable.Range(1, 4).Select(rank => CrewCards.Card(States.Hirable, rank, "0", "coin"))];
        stored =
        [
            .. Enumerable.Range(2, 4).Select(rank => CrewCards.Card(States.InTavern, rank, "crew_take_back", null)),
        ];
        // "Take aboard" wants more room than a price does.
        foreach (var card in stored)
        {
            // Both widths must change together, because the card fixed its own width and the least
            // width of its button at 84. Four cards of 112 with three gaps of 18 come to 502.
            card.Owner.Wide(TavernCardWidth);
            card.actionButton.Element.MinWidth = TavernCardWidth;
        }
        var note = Theme.Aside("crew_tavern_empty").Aligned(Alignment.Centre).Named("Empty tavern");
        emptyNote = note.Owner;
        var back = Theme.Button("crew_to_ship", "ship").Named("To the ship").Doing(() => Model.ClosePopupWindow());
        var forHire = Theme
            .Well(Layout.CentredRow([.. hirable]).Spaced(18).Named("For hire").FillHeight())
            .Named("For hire board")
            .Tall(TavernRowHeight);
        // Replaces the well's own padding with the small inset for which the row height is
        // reckoned.
        forHire.Get<LayoutGroup>().Padding = new Padding(TavernRowInset);
        // The cards and the note for an empty tavern share one area, so that showing either leaves
        // the board the same size.
        var leftHere = Theme
            .Well(
                Layout
                    .Area("Left here", Layout.CentredRow([.. stored]).Spaced(18).Stretched(), note.Stretched())
                    .FillHeight()
            )
            .Named("Left here board")
            .Tall(TavernRowHeight);
        leftHere.Get<LayoutGroup>().Padding = new Padding(TavernRowInset);
        var column = Layout
            .Column(
                Theme.Divider("crew_for_hire"),
                forHire,
                Theme.Divider("crew_left_here"),
                leftHere,
                Layout.VerticalSpring(),
                TavernTerms(),
                Layout.CentredRow(back)
            )
            .Spaced(8)
            .Named("Tavern");
        // Starts hidden, since it shares its area with the ship's crew.
        return column.Hidden();
    }

    // The landlord's slate of how signing on and taking back are done, in ink on a sheet by the door.
    static SceneObject TavernTerms()
    {
        // The name of a term's row is its text key, and its letters shrink to the width left
        // beside the icon.
        static SceneObject Term(string icon, string key) =>
            Layout.Row(Theme.Icon(icon, 26), Theme.Body(key).Shrinking().FillWidth()).Spaced(10).Named(key);
        return Theme.Sheet(Term("coin", "help_tavern_hire"), Term("tankard", "help_tavern_back")).Named("Tavern terms");
    }

    /// <summary>
    /// Builds the window for choosing a deck's officer. Its link to the ship is null until Build
    /// sets it, as the ship's rules do not exist yet. The column of figures starts empty and has a
    /// template for its rows.
    /// </summary>
    static OfficersWindowMobile OfficerWindow(SceneObject root)
    {
        var cells = Enumerable.Range(0, OfficerCells).Select(_ => OfficerCell()).ToArray();
        var name = Theme.Heading().Named("Officer's name");
        var description = Theme.Body().Named("Officer's description");
        var stats = Layout.Column().Spaced(2).Named("Officer's figures");
        var action = Theme.PrimaryButton("assign").Named("Assign");
        // As tall as the chosen officer's figures need, so one with few leaves no empty board.
        var window = Theme.Window(
            "sail_officers",
            620,
            height: null,
            Layout.CentredRow([.. cells.Select(cell => cell.Tile)]).Spaced(10).Named("Officers"),
            name,
            description,
            stats,
            Layout.Gap(Layout.Spacing),
            Layout.CentredRow(action)
        );
        root.Holding(window.Owner.Hidden());
        window.Close.Doing(() => Model.ClosePopupWindow());
        var rules = window.Owner.Add(
            new OfficersWindowMobile
            {
                teamManageShipMobile = null!,
                windowTitleText = window.Title,
                officerSlots = [.. cells.Select(cell => cell.Cell)],
                officerTitleText = name,
                officerDescriptionText = description,
                actionButtonText = action.Label,
                statsPanel = stats.Rect,
                statPanelPrefab = new Template(StatRow),
                selectionColor = Colour.White,
            }
        );
        // The action is bound last, because the button had to be built into the window before the
        // rules could be added to that window.
        action.Doing(rules.ActionButtonOnClick);
        return rules;
    }

    /// <summary>
    /// The mark for an officer already serving starts hidden and the popup starts disabled, so a
    /// fresh cell shows neither until the rules turn them on.
    /// </summary>
    static (ItemTile Tile, OfficersWindowMobile.OfficerSlot Cell) OfficerCell()
    {
        var tile = Theme.Tile(size: 72).Named("Officer");
        var mark = Theme.Icon("check", 22).At(Alignment.TopRight, -2, -2).Named("Serving").Hidden();
        tile.Button.Holding(mark);
        var why = tile.Owner.Add(new PopupInfoMobile { TextLocalizationKeys = ["crew_officer_slot"], Enabled = false });
        return (
            tile,
            new OfficersWindowMobile.OfficerSlot
            {
                toggle = tile.Button,
                icon = tile.Icon,
                checkmarkPlace = tile.Highlight,
                equippedMark = mark.Owner,
                popupInfo = why,
            }
        );
    }

    /// <summary>
    /// Builds the window for promotion. The two places for portraits are left empty at a fixed
    /// size, as wide as a card, so the window keeps its shape whatever is put in them.
    /// </summary>
    static UpgradeCrewmanWindowMobile UpgradeWindow(SceneObject root)
    {
        var before = Layout.Column().Named("Before").Sized(CrewCards.Width, 100);
        var after = Layout.Column().Named("After").Sized(CrewCards.Width, 100);
        var beforeName = Theme.Line().Aligned(Alignment.Centre).Named("Rank before").Wide(180);
        var afterName = Theme.Line().Aligned(Alignment.Centre).Named("Rank after").Wide(180);
        var cost = Theme.IconCount("star", "0").Named("Cost");
        var stats = Layout.Column().Spaced(2).Named("Gains");
        var confirm = Theme.PrimaryButton("crew_promote", "arrow-up").Named("Promote");
        var window = Theme.Window(
            "crew_promotion",
            560,
            null,
            Layout
                .CentredRow(
                    Layout.Column(before, beforeName).Spaced(4),
                    Theme.Icon("arrow-right", 30),
                    Layout.Column(after, afterName).Spaced(4)
                )
                .Spaced(24),
            stats,
            Layout.CentredRow(Theme.Line("crew_costs"), cost, confirm).Spaced(12)
        );
        root.Holding(window.Owner.Hidden());
        window.Close.Doing(() => Model.ClosePopupWindow());
        // The rules get the bare rectangles and a row template, not finished portraits or figures,
        // and the rows made from GainRow hold a gain beside the value.
        var rules = window.Owner.Add(
            new UpgradeCrewmanWindowMobile
            {
                avatarPos1 = before.Rect,
                avatarPos2 = after.Rect,
                avatarText1 = beforeName,
                avatarText2 = afterName,
                xpPointsCountText = cost,
                statsPanel = stats.Rect,
                statPanelPrefab = new Template(GainRow),
            }
        );
        confirm.Doing(rules.UpgradeButtonClick);
        return rules;
    }

    /// <summary>
    /// Builds the window of a man's particulars, with a button for each deck and one for the
    /// tavern. The buttons come from the Decks table, so a deck added there gets its button here as
    /// well.
    /// </summary>
    static CrewmanInfoWindowMobile InfoWindow(SceneObject root)
    {
        var count = Theme.Badge("0").Named("How many");
        var description = Theme.Body().Named("Description");
        var stats = Layout.Column().Spaced(2).Named("Figures");
        // Where the man can be sent: the same as dragging his figure, for a player on the keys or the pad.
        var moves = Decks.Select(deck => (Button: Theme.Button(deck.Key, deck.Icon), deck.State)).ToArray();
        var tavern = Theme.Button("crew_tavern", "tankard").Named("To the tavern");
        // The buttons laid out here are the same objects that the rules receive, which holds
        // because moves was made into an array first.
        var movePanel = Layout.Column(
            Theme.Divider("crew_send_to"),
            Layout.CentredRow([.. moves.Select(move => move.Button.Named($"To {move.State}")), tavern]).Spaced(8)
        );
        var window = Theme.Window(
            "",
            560,
            null,
            Layout.CentredRow(count),
            description,
            stats,
            movePanel.Spaced(6).Named("Send to")
        );
        root.Holding(window.Owner.Hidden());
        window.Close.Doing(() => Model.ClosePopupWindow());
        var rules = window.Owner.Add(
            new CrewmanInfoWindowMobile
            {
                titleText = window.Title,
                countText = count,
                descriptionText = description,
                statsPanel = stats.Rect,
                statPanelPrefab = new Template(StatRow),
                movePanel = movePanel,
                moveButtons = [.. moves.Select(move => (move.Button, move.State))],
                tavernButton = tavern,
                tavernButtonText = tavern.Label,
            }
        );
        // Each pass has its own state variable, so each button keeps the deck it was made for.
        foreach (var (button, state) in moves)
            button.Doing(() => rules.MoveTo(state));
        tavern.Doing(rules.LeaveAtTavern);
        return rules;
    }

    /// <summary>
    /// Makes one row for a template, without a name or a value; the component exposes both labels
    /// so that they can be filled in.
    /// </summary>
    static SceneObject StatRow()
    {
        var row = Theme.StatRow();
        return row.Owner.With(new StatPanelMobile { titleText = row.Name, valueText = row.Value });
    }

    /// <summary>
    /// Like StatRow, with a third label for the gain. Its fixed width of 60 and its right alignment
    /// keep the gains of several rows in one column.
    /// </summary>
    static SceneObject GainRow()
    {
        var row = Theme.StatRow();
        var gain = Theme.Count("0").Coloured(Palette.Better).Named("Gain").Wide(60);
        gain.Alignment = Alignment.Right;
        row.Owner.Holding(gain);
        return row.Owner.With(
            new CrewmanUpgradeStatsPanelMobile
            {
                titleText = row.Name,
                valueText = row.Value,
                deltaText = gain,
            }
        );
    }

    /// <summary>
    /// The help hangs on a child object of its own, apart from the ship's help on the same root.
    /// Each row pairs a text key with an icon, and the keys are the ones that the tavern's slate
    /// uses.
    /// </summary>
    static HelpContentData TavernHelp(SceneObject holder) =>
        holder
            .AddChild("TavernHelp")
            .Add(
                new HelpContentData
                {
                    dataRows =
                    [
                        new("help_tavern_hire", Icons.Get("coin")),
                        new("help_tavern_back", Icons.Get("tankard")),
                    ],
                }
            );

    /// <summary>
    /// The rows for the ship's screen: the decks, dragging and the tavern, in that order.
    /// </summary>
    static HelpContentData Help(SceneObject holder) =>
        holder
            .AddChild("CrewHelp")
            .Add(
                new HelpContentData
                {
                    dataRows =
                    [
                        new("help_crew_decks", Icons.Get("crew")),
                        new("help_crew_drag", Icons.Get("swap")),
                        new("help_crew_tavern", Icons.Get("tankard")),
                    ],
                }
            );
}
