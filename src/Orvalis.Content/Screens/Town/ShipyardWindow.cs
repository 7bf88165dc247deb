using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Content.Screens;

/// <summary>
/// The shipyard: the ship herself in the water, the hulls or looks in a row along the foot of the screen, and on the
/// right what can be done with the one chosen. Its looks view puts the ship's eight look slots in the frame.
/// </summary>
static class ShipyardWindow
{
    const float TileSize = 70;
    const float ListHeight = 104;
    const float ParametersWidth = 330;
    const float FrameWidth = 360;

    // The look slots, in the order in which the view lists their looks.
    static readonly int[] LookSlots =
    [
        SlotNumbers.Flag,
        SlotNumbers.CoatOfArms,
        SlotNumbers.Paint,
        SlotNumbers.BowDecoration,
        SlotNumbers.SideDecoration,
        SlotNumbers.Trail,
        SlotNumbers.Aura,
        SlotNumbers.WaterDecoration,
    ];

    public static void Build(SceneObject window, EquipSlot_new[] slots)
    {
        var parts = window.Get<WindowParts>();
        // The ship's parameters stand on the right, so the frame keeps to the left, below the ship's plate. It is as
        // tall as what the chosen hull or look offers, so a hull that offers nothing leaves no empty frame.
        parts
            .Body.Wide(FrameWidth)
            .TallAsItsParts()
            .At(Alignment.TopLeft, HudButtons.ClearOfColumn, -(ShipPlate.Foot + HudFrame.Margin));
        var title = Theme.Heading().Named("Ship name").Aligned(Alignment.Centre);
        var actions = Actions();

        var lookSlots = LookSlots.Select(number => LookSlot(slots[number])).ToArray();
        var slotGrid = Layout.Grid(TileSize + 10, TileSize + 10, 4, [.. lookSlots.Select(slot => slot.Owner)]);
        var tryHint = Theme.Caption("shipyard_try_hint").Named("Try-on hint");
        var slotsPanel = Layout.Column(slotGrid, tryHint).Named("Look slots").Hidden();

        var looks = Theme.Button("customize", "flag").Named("Looks button").Sized(200, 44);
        var body = Layout.Column(title, actions.Well, slotsPanel, Layout.CentredRow(looks)).Spaced(12);
        parts.Body.Holding(body.Named("Shipyard"));
        var strip = Strip();
        window.Holding(strip.Panel);

        var ship = slots[SlotNumbers.Ship]
            .Owner.Add(new CustomizeEquipSlotMobile { equipSlot = slots[SlotNumbers.Ship] });
        var shipyard = window.Add(
            new ConfigCustomizeMobile
            {
                equipSlotsPanel = slotsPanel,
                customizeEquipSlots = lookSlots,
                shipEquipSlot = ship,
                scrollItemsRect = strip.List,
                scrollItemsPanel = strip.Tiles,
                scrollItemsToggleGroup = strip.Toggles,
                actionsPanel = actions.Well,
                rewardPanel = actions.Reward,
                buySellPanel = actions.BuySell,
                buySellTitleText = actions.Buy.Label,
                buySellPriceText = actions.Price,
                repairPanel = actions.RepairPanel,
                repairPriceText = actions.RepairPrice,
                choosePanel = actions.ChoosePanel,
                chooseButton = actions.Choose,
                shipTitleText = title,
                customizeItemPrefab = new Template(Tile),
                selectionPrefab = new Template(() => Theme.Highlight().Named("Chosen").Owner),
                equipSlotSelectionPrefab = new Template(SlotOfTheLook),
                customizeButton = looks,
                lightPrefab = new Template(Lamp),
                repairAlert = actions.RepairAlert,
                actionText = actions.NotHere,
                craftComponentPrefab = new Template(Material),
                craftComponentsPanel = actions.Materials,
                helpData = window.Add(
                    new HelpContentData
                    {
                        dataRows =
                        [
                            new HelpContentData.HelpContentDataRow("help_shipyard_hulls", Icons.Get("ship")),
                            new HelpContentData.HelpContentDataRow("shipyard_try_hint", Icons.Get("flag")),
                        ],
                    }
                ),
                warnSmallerShipImagePrefab = new Template(() => Theme.Icon("ship", 96).Owner),
                emptyNote = strip.Empty.Owner,
            }
        );
        window.Add(new SlotPictures { Slots = [.. lookSlots.Select(slot => slot.EquipSlot)] });
        actions.Buy.Doing(shipyard.BuySellButtonOnClick);
        actions.Repair.Doing(shipyard.RepairButtonOnClick);
        actions.Choose.Doing(shipyard.ChooseButtonClick);
        looks.Doing(shipyard.CustomizeButtonOnClick);
    }

    sealed record ActionParts(
        SceneObject Well,
        SceneObject BuySell,
        Button Buy,
        Label Price,
        SceneObject Materials,
        SceneObject RepairPanel,
        Button Repair,
        Label RepairPrice,
        Alert RepairAlert,
        SceneObject ChoosePanel,
        Button Choose,
        Label NotHere,
        SceneObject Reward
    );

    // What can be done with the chosen hull or look: buy or sell it, mend her, sail her, or a note that it is not
    // sold here; a reward shows in their place.
    static ActionParts Actions()
    {
        var buy = Theme.PrimaryButton("buy", "coin").Named("Buy or sell").Sized(150, 44);
        var price = Theme.Money().Named("Price");
        var materials = Layout.Row().Spaced(6).Named("Materials");
        var buySell = Layout.Column(Layout.CentredRow(price, buy), materials).Named("Buy or sell panel");
        var repair = Theme.Button("repair", "hammer").Named("Repair").Sized(150, 44);
        var repairPrice = Theme.Money().Named("Repair price");
        var repairAlert = Badges.Alert();
        repair.Owner.Holding(repairAlert.Owner.At(Alignment.TopRight, 4, 4));
        var repairPanel = Layout.CentredRow(repairPrice, repair).Named("Repair panel");
        var choose = Theme.PrimaryButton("choose_ship", "helm").Named("Sail her").Sized(220, 44);
        var choosePanel = Layout.CentredRow(choose).Named("Choose panel");
        var notHere = Theme.Aside("not_available_port").Aligned(Alignment.Centre).Named("Not sold here");
        var reward = Layout.Column().Named("Reward panel").Hidden();
        var well = Theme.Well(buySell, repairPanel, choosePanel, notHere, reward).Named("Actions");
        return new(
            well,
            buySell,
            buy,
            price,
            materials,
            repairPanel,
            repair,
            repairPrice,
            repairAlert,
            choosePanel,
            choose,
            notHere,
            reward
        );
    }

    // The hulls or looks in a row along the foot of the screen, clear of the ship's parameters on the right.
    static (SceneObject Panel, ScrollView List, SceneObject Tiles, ToggleGroup Toggles, Label Empty) Strip()
    {
        var toggles = new ToggleGroup();
        var tiles = Layout.Row().Spaced(10).Padded(10, 8).Named("Shipyard tiles").With(toggles);
        var list = Theme.SideScroll(tiles).Named("Shipyard list");
        var empty = Theme.Aside("shipyard_no_looks").Aligned(Alignment.Centre).Named("Nothing listed").Hidden();
        var strip = Theme.Panel().Named("Shipyard strip").Holding(list.Owner, empty.Owner);
        list.Owner.Stretched(6);
        empty.Owner.Stretched();
        strip.Rect.Pin(Alignment.BottomLeft, new Vector2(HudFrame.Margin, HudFrame.Margin), new Vector2(0, ListHeight));
        strip.Rect.SetAnchors(Vector2.Zero, Vector2.UnitX);
        strip.Rect.SizeDelta = new Vector2(-(ParametersWidth + 3 * HudFrame.Margin), ListHeight);
        strip.Rect.AnchoredPosition = new Vector2(HudFrame.Margin, HudFrame.Margin);
        strip.Element.IgnoresLayout = true;
        return (strip, list, tiles, toggles, empty);
    }

    static SceneObject Lamp() =>
        new SceneObject("Shipyard lamp").With(
            new Light
            {
                Kind = LightKind.Point,
                Range = 6,
                Intensity = 1.2f,
            }
        );

    // A ring round the slot of the chosen look, which lies behind the slot.
    static SceneObject SlotOfTheLook()
    {
        var ring = Theme.Highlight().Coloured(Palette.Better).Named("Slot of the look").Owner;
        ring.Rect.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        ring.Rect.SizeDelta = new Vector2(TileSize + 10);
        return ring;
    }

    static CustomizeEquipSlotMobile LookSlot(EquipSlot_new slot)
    {
        var owner = slot.Owner;
        owner.Sized(TileSize);
        // Held, or with the pointer resting on it, a slot that shows its empty look says how it is filled.
        var tip = owner.Add(
            new PopupInfoMobile
            {
                position = PopupInfoMobile.PopupPositions.Top,
                TextLocalizationKeys = ["shipyard_look_slot_tip"],
            }
        );
        var look = owner.Add(
            new CustomizeEquipSlotMobile
            {
                equipSlot = slot,
                iconImage = owner.Child(0).Get<Image>(),
                lockIcon = owner.Child(1),
                popupInfo = tip,
            }
        );
        owner.Get<Button>().Doing(look.CustomizeSlotOnClick);
        return look;
    }

    static SceneObject Tile() => Tile(TileSize, "Shipyard tile").Hidden();

    /// <summary>A tile of a hull or a look, with the badge of what may be done with it, chosen by its toggle.</summary>
    public static SceneObject Tile(float size, string name)
    {
        var tile = Theme.Tile(size: size);
        tile.Button.Navigable = false;
        var owner = tile.Owner.Named(name);
        var badge = Theme.Picture(ThemeArt.Blank, 26, 26).Named("State");
        var symbol = Theme.Picture(null, 16, 16).Named("State symbol").At(Alignment.Centre);
        badge.Owner.Holding(symbol);
        var locked = Theme.Icon("lock", 30).Named("Locked").At(Alignment.Centre);
        var toggle = new Toggle { Mark = tile.Highlight.Get<Image>() };
        var group = new CanvasGroup();
        owner.Holding(badge.Owner, locked.Owner).With(toggle, group);
        owner.Add(
            new CustomizeItemMobile
            {
                iconImage = tile.Icon,
                stateImage = badge,
                stateSubImage = symbol,
                lockImage = locked,
                greenStateSprite = Icons.Get("check"),
                redStateSprite = Icons.Get("coin"),
                equippedSprite = null,
                canSellSprite = null,
                canBuySprite = Icons.Get("coins"),
                canRewardedSprite = Icons.Get("star"),
                count = tile.Count,
                selectionPlace = owner,
                toggle = toggle,
                canvasGroup = group,
            }
        );
        return owner;
    }

    static SceneObject Material()
    {
        var icon = Theme.Picture(null, 26, 26).Named("Material");
        var amount = Theme.Count().Named("Needed");
        var row = Layout.Row(icon, amount).Spaced(4).Named("Material row");
        row.Add(new CraftComponentMobile { IconImage = icon, AmountText = amount });
        return row;
    }
}
