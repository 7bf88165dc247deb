using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Content.Screens;

/// <summary>
/// The equipment window: sails, cannons and plating in rows on the left, pistols, spyglass and artefacts on the right,
/// the details or the comparison between them, and the spare gear of the hold along the foot.
/// </summary>
static class EquipmentWindow
{
    public const float Width = 1120,
        Height = 560;
    const float SlotSize = 90;
    const float TitleRoom = 50;
    const float ListHeight = 96;
    const float DetailsWidth = 300;
    static readonly Colour SocketTint = new(1, 1, 1, 0.55f);

    // The slots' panel and the boards under its two sides, which reach from the panel's top to below its lowest row.
    const float SlotsPanelHeight = 420;
    const float BoardInset = 6,
        BoardHeight = 304,
        ShipFittingsWidth = 580,
        KitWidth = 420,
        RowNameWidth = 110;

    // Puts a medallion shrunk to a third of a slot at the lower left of a slot shrunk to four fifths.
    const float KindMarkPivot = 1.45f;

    public static void Build(SceneObject window, EquipSlot_new[] slots)
    {
        var parts = window.Get<WindowParts>();
        var area = Layout.Area("Equipment").Named("Equipment");
        area.Rect.Stretch(new Padding(18, 18, TitleRoom, 18));
        area.Element.IgnoresLayout = true;
        parts.Body.Holding(area);

        var fitted = SlotsPanel(slots);
        var (panel, mains, subs) = (fitted.Panel, fitted.Mains, fitted.Subs);
        var (details, name, titles, values, takeOff) = Details();
        var compare = Comparison(details);
        var (list, tiles, template) = GearList(compare);
        var (listPlace, cantRefit, nothing) = GearPlace(list);
        var hint = Theme.Caption("equip_hint").Named("Hint");
        var toggle = Theme.Button("equip_compare", "scales").Named("Compare button");
        toggle.Owner.Add(
            new PopupInfoMobile
            {
                TextLocalizationKeys = ["equip_compare_rests"],
                Enabled = false,
                position = PopupInfoMobile.PopupPositions.Top,
            }
        );
        toggle.Owner.Sized(170, 40).At(Alignment.BottomLeft, 0, 0);
        hint.Owner.Sized(Width - 420, 40).At(Alignment.Bottom, 0, 2);

        var slotList = Layout.Area("Slot list").Hidden();
        // The details and the comparison lie over the right end of the list, whose tiles they may hide.
        area.Holding(panel, listPlace, details, compare.Owner, toggle.Owner, hint.Owner, slotList);
        var ghost = new Template(SlotGhost);
        var equip = area.Add(
            new UI_Equip
            {
                SlotsPanel = panel.Rect,
                ItemsBG = list.Owner,
                ItemsBG_hide = hint.Owner,
                ItemsDescribtion = details,
                comparePanel = compare,
                CompareButton = toggle,
                ItemsDescribtionScroll = details.FindInTree<ScrollView>(includeInactive: true)?.VerticalBar,
                ItemsScrollRect = list,
                SelectorTemplate = new Template(SlotMark),
                SlotGhost = ghost,
                Slots = mains,
                SlotsExtentions = subs,
                Abordage = fitted.Pistols,
                Zoom = fitted.Spyglass,
                Parus1 = fitted.Sails[0],
                Parus2 = fitted.Sails[1],
                Parus3 = fitted.Sails[2],
                Cannon1 = fitted.Cannons[0],
                Cannon2 = fitted.Cannons[1],
                Cannon3 = fitted.Cannons[2],
                Case1 = fitted.Plating[0],
                Case2 = fitted.Plating[1],
                Case3 = fitted.Plating[2],
                Artef1 = fitted.Artefacts[0],
                Artef2 = fitted.Artefacts[1],
                Artef3 = fitted.Artefacts[2],
                Artef4 = fitted.Artefacts[3],
                Abordage_Sub1 = fitted.Pistols.Child(2),
                Abordage_Sub2 = fitted.Pistols.Child(3),
                Zoom_Sub1 = fitted.Spyglass.Child(2),
                Zoom_Sub2 = fitted.Spyglass.Child(3),
                Parus1_Sub1 = fitted.Sails[0].Child(2),
                Parus1_Sub2 = fitted.Sails[0].Child(3),
                Parus2_Sub1 = fitted.Sails[1].Child(2),
                Parus2_Sub2 = fitted.Sails[1].Child(3),
                Parus3_Sub1 = fitted.Sails[2].Child(2),
                Parus3_Sub2 = fitted.Sails[2].Child(3),
                Cannon1_Sub1 = fitted.Cannons[0].Child(2),
                Cannon1_Sub2 = fitted.Cannons[0].Child(3),
                Cannon2_Sub1 = fitted.Cannons[1].Child(2),
                Cannon2_Sub2 = fitted.Cannons[1].Child(3),
                Cannon3_Sub1 = fitted.Cannons[2].Child(2),
                Cannon3_Sub2 = fitted.Cannons[2].Child(3),
                Case1_Sub1 = fitted.Plating[0].Child(2),
                Case1_Sub2 = fitted.Plating[0].Child(3),
                Case2_Sub1 = fitted.Plating[1].Child(2),
                Case2_Sub2 = fitted.Plating[1].Child(3),
                Case3_Sub1 = fitted.Plating[2].Child(2),
                Case3_Sub2 = fitted.Plating[2].Child(3),
                Artef1_Sub1 = fitted.Artefacts[0].Child(2),
                Artef1_Sub2 = fitted.Artefacts[0].Child(3),
                Artef2_Sub1 = fitted.Artefacts[1].Child(2),
                Artef2_Sub2 = fitted.Artefacts[1].Child(3),
                Artef3_Sub1 = fitted.Artefacts[2].Child(2),
                Artef3_Sub2 = fitted.Artefacts[2].Child(3),
                Artef4_Sub1 = fitted.Artefacts[3].Child(2),
                Artef4_Sub2 = fitted.Artefacts[3].Child(3),
                AbordageA = fitted.Marks[SlotNumbers.Pistols],
                ZoomA = fitted.Marks[SlotNumbers.Spyglass],
                Parus1A = fitted.Marks[SlotNumbers.Sails[0]],
                Parus2A = fitted.Marks[SlotNumbers.Sails[1]],
                Parus3A = fitted.Marks[SlotNumbers.Sails[2]],
                Cannon1A = fitted.Marks[SlotNumbers.Cannons[0]],
                Cannon2A = fitted.Marks[SlotNumbers.Cannons[1]],
                Cannon3A = fitted.Marks[SlotNumbers.Cannons[2]],
                Case1A = fitted.Marks[SlotNumbers.Plating[0]],
                Case2A = fitted.Marks[SlotNumbers.Plating[1]],
                Case3A = fitted.Marks[SlotNumbers.Plating[2]],
                SlotList = slotList,
                ItemList = tiles,
                CantReconfigTXT = cantRefit.Owner,
                NothingToFit = nothing.Owner,
                TakeOffButton = takeOff,
                HelpData = area.Add(
                    new HelpContentData
                    {
                        dataRows =
                        [
                            new HelpContentData.HelpContentDataRow("equip_hint", Icons.Get("sail")),
                            new HelpContentData.HelpContentDataRow("equip_compare_hint", Icons.Get("scales")),
                        ],
                    }
                ),
            }
        );
        area.Add(new SlotPictures { Slots = [.. mains.Concat(subs).Select(slot => slot.Get<EquipSlot_new>())] });
        toggle.Doing(equip.ComparePanelToggle).Doing(equip.ComparePanelInit);
        takeOff.Doing(equip.TakeOffChosen);
        var gear = template.Get<Equip_Item>();
        (gear.DescName, gear.DescribeParam_title, gear.DescribeParam_1, gear.comparePanel) = (
            name,
            titles,
            values,
            compare
        );
    }

    sealed record FittedSlots(
        SceneObject Panel,
        SceneObject[] Sails,
        SceneObject[] Cannons,
        SceneObject[] Plating,
        SceneObject[] Artefacts,
        SceneObject Pistols,
        SceneObject Spyglass,
        SceneObject[] Mains,
        SceneObject[] Subs,
        Dictionary<int, SceneObject> Marks
    );

    // The ship's slots along the panel's two sides: sails, cannons and plating on the left, the rest on the right.
    static FittedSlots SlotsPanel(EquipSlot_new[] slots)
    {
        var panel = Layout.Area("Slots panel");
        panel.Rect.Pin(Alignment.Top, Vector2.Zero, new Vector2(0, SlotsPanelHeight));
        panel.Rect.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        panel.Rect.SizeDelta = new Vector2(0, SlotsPanelHeight);
        panel.Rect.AnchoredPosition = new Vector2(0, 0);

        // The boards go in first, so that the slots lie on them. A socket stands at each place where a larger ship
        // carries one more slot, and is hidden under the slot wherever this one has it.
        float[] rows = UI_Equip.Rows;
        panel.Holding(
            Board(
                fromRight: false,
                ShipFittingsWidth,
                [("hud_sails", "sail", rows[0]), ("crew_guns", "cannon", rows[1]), ("hud_hull", "hull", rows[2])]
            ),
            Board(
                fromRight: true,
                KitWidth,
                [("trade_equipment", "spyglass", rows[0]), ("hud_artefacts", "bolt", (rows[1] + rows[2]) / 2)]
            )
        );
        foreach (float y in rows)
        foreach (float x in UI_Equip.ShipColumns)
            panel.Holding(Socket(new Vector2(x, y), fromRight: false));
        foreach (var place in UI_Equip.ArtefactPlaces.Append(UI_Equip.PistolsPlace).Append(UI_Equip.SpyglassPlace))
            panel.Holding(Socket(place, fromRight: true));

        var marks = new Dictionary<int, SceneObject>();
        SceneObject Main(int number, bool fromRight, string? glyph = null)
        {
            var slot = slots[number].Owner;
            slot.Sized(SlotSize);
            var edge = new Vector2(fromRight ? 1 : 0, 0.5f);
            slot.Rect.SetAnchors(edge, edge);
            panel.Holding(slot);
            if (glyph != null)
                panel.Holding(marks[number] = KindMark(glyph, edge));
            return slot;
        }
        var sails = SlotNumbers.Sails.ToArray().Select(number => Main(number, false, "sail")).ToArray();
        var cannons = SlotNumbers.Cannons.ToArray().Select(number => Main(number, false, "cannon")).ToArray();
        var plating = SlotNumbers.Plating.ToArray().Select(number => Main(number, false, "hull")).ToArray();
        var artefacts = SlotNumbers.Artefacts.ToArray().Select(number => Main(number, true)).ToArray();
        var pistols = Main(SlotNumbers.Pistols, true, "pistol");
        var spyglass = Main(SlotNumbers.Spyglass, true, "spyglass");
        // The first cannon slot comes fourth, and so its first upgrade seventh among the sub-slots, where the
        // equipment lesson looks for them.
        SceneObject[] mains = [.. sails, cannons[0], pistols, .. plating, spyglass, .. artefacts, .. cannons[1..]];
        var subs = mains.SelectMany(slot => new[] { slot.Child(2), slot.Child(3) }).ToArray();
        return new(panel, sails, cannons, plating, artefacts, pistols, spyglass, mains, subs, marks);
    }

    // A dark board under one side's slots, with the name of each row at its outer end. The rows stand where the
    // window lays its slots out, measured from the middle of the slots' panel.
    static SceneObject Board(bool fromRight, float width, (string Key, string Icon, float Y)[] rows)
    {
        var board = Theme.Well().Named(fromRight ? "Kit board" : "Fittings board");
        var corner = new Vector2(fromRight ? 1 : 0, 1);
        board.Rect.SetAnchors(corner, corner);
        board.Rect.Pivot = corner;
        board.Rect.SizeDelta = new Vector2(width, BoardHeight);
        board.Rect.AnchoredPosition = new Vector2(fromRight ? -BoardInset : BoardInset, 0);
        foreach (var (key, icon, y) in rows)
        {
            var name = Theme.Heading(key).InSize(Theme.BodySize).Shrinking().FillWidth();
            var emblem = Theme.Icon(icon, 24);
            var label = (fromRight ? Layout.Row(name, emblem) : Layout.Row(emblem, name)).Spaced(6).Named(key);
            if (fromRight)
                name.Aligned(Alignment.Right);
            label.Sized(RowNameWidth, 30);
            var side = new Vector2(fromRight ? 1 : 0, 1);
            label.Rect.SetAnchors(side, side);
            label.Rect.Pivot = new Vector2(side.X, 0.5f);
            label.Rect.AnchoredPosition = new Vector2(fromRight ? -10 : 10, y - SlotsPanelHeight / 2);
            board.Holding(label);
        }
        return board;
    }

    // An empty recess the size of a shrunk slot, at a slot's place.
    static SceneObject Socket(Vector2 place, bool fromRight)
    {
        var socket = Theme.Well().Named("Socket").Untouchable();
        var edge = new Vector2(fromRight ? 1 : 0, 0.5f);
        socket.Rect.SetAnchors(edge, edge);
        socket.Rect.SizeDelta = new Vector2(SlotSize * UI_Equip.SlotScale);
        socket.Rect.AnchoredPosition = place;
        socket.Get<Image>().Colour = SocketTint;
        return socket;
    }

    // A small medallion over a slot's lower left rim that names the kind of gear the slot takes, also once an item
    // covers the slot's own picture. The window stands it where its slot stands and shrinks it; its pivot, far beyond
    // its own corner, puts it on the rim.
    static SceneObject KindMark(string glyph, Vector2 edge)
    {
        var mark = Theme.Medallion(glyph, SlotSize).Named("Kind mark").Owner.Untouchable();
        mark.Rect.SetAnchors(edge, edge);
        mark.Rect.Pivot = new Vector2(KindMarkPivot);
        return mark;
    }

    // The list of spare gear along the foot, or in its place a note that there is none or that no refit is allowed.
    static (SceneObject Place, Label CantRefit, Label Nothing) GearPlace(ScrollView list)
    {
        var cantRefit = Theme.Aside("equip_cant_reconfig").Aligned(Alignment.Centre).Named("Cannot refit");
        var nothing = Theme.Aside("equip_nothing").Aligned(Alignment.Centre).Named("No spare gear");
        var shelf = Theme.Well().Named("Gear shelf").Stretched();
        var place = Layout.Area("Gear", shelf, list, cantRefit.Owner, nothing.Owner);
        foreach (var note in new SceneObject[] { cantRefit.Owner, nothing.Owner })
            note.Rect.Stretch();
        place.Rect.Pin(Alignment.Bottom, new Vector2(0, 44), new Vector2(0, ListHeight));
        place.Rect.SetAnchors(Vector2.Zero, Vector2.UnitX);
        place.Rect.SizeDelta = new Vector2(0, ListHeight);
        place.Rect.AnchoredPosition = new Vector2(0, 44);
        return (place, cantRefit, nothing);
    }

    // The list of spare gear. Its first tile is the hidden template.
    static (ScrollView List, SceneObject Tiles, SceneObject Template) GearList(ComparePanel compare)
    {
        var template = GearTile().Hidden();
        var row = Layout.Row(template).Spaced(10).Padded(8, 6).Named("Gear tiles");
        var scroll = Theme.SideScroll(row).Named("Gear list");
        scroll.Owner.Stretched();
        return (scroll, row, template);
    }

    static SceneObject GearTile()
    {
        var tile = Theme.Tile();
        tile.Highlight.SiblingIndex = 0;
        var tileObject = tile.Owner.Named("Gear tile");
        var gear = tileObject.Add(
            new Equip_Item
            {
                Highlight = tile.Highlight,
                Icon = tile.Icon,
                ItemAmountBG = tile.Count.Owner,
                CurrentTowarAmount = tile.Count,
            }
        );
        tileObject.Add(new PredlogItem());
        UpgradeBadge.On(tileObject, SmallItemImageSetup.InfoSource.equipItem).equipItem = gear;
        // The tile's round footprint, which takes the pointer as the tile itself does.
        tileObject.Add(new FlatCircle { Radius = Theme.TileSize / 2 });
        tile.Button.Doing(gear.ClickAction);
        return tileObject;
    }

    // The details of a tile, or of a fitted slot, which then offers to take its item off.
    static (SceneObject Panel, Label Name, Label Titles, Label Values, Button TakeOff) Details()
    {
        var name = Theme.Heading().Named("Item name");
        var titles = Theme.StatNames("Stat names").FillWidth();
        var values = Theme.Body().Named("Stat values");
        var table = Layout.Row(titles, values).Spaced(8).Named("Stats");
        var scroll = Theme.Scroll(Layout.Column(table)).InWholeLines(titles).Named("Stats scroll");
        var takeOff = Theme.Button("equip_take_off", "close").Named("Take off").Sized(170, 40);
        var panel = Theme.Panel(name, scroll, Layout.CentredRow(takeOff)).Named("Item details");
        scroll.Owner.Fill();
        panel.Sized(DetailsWidth, 236).At(Alignment.BottomRight, 0, 44);
        takeOff.Owner.Active = false;
        return (panel.Hidden(), name, titles, values, takeOff);
    }

    static ComparePanel Comparison(SceneObject details)
    {
        Label Line(string name) => Theme.Line().Named(name);
        var (name1, name2) = (Line("Item 1 name"), Line("Item 2 name"));
        var (hold1, hold2) = (Theme.Caption().Named("Item 1 place"), Theme.Caption().Named("Item 2 place"));
        var (desc1, desc2) = (Theme.Caption().Named("Item 1 story"), Theme.Caption().Named("Item 2 story"));
        var leftHead = Theme.Plate(name1, hold1).Named("Item 1").FillWidth();
        var rightHead = Theme.Plate(name2, hold2).Named("Item 2").FillWidth();
        var titles = Theme.StatNames("Stat names").FillWidth();
        var values1 = Theme.Body().Named("Item 1 values").Aligned(Alignment.TopRight);
        var values2 = Theme.Body().Named("Item 2 values").Aligned(Alignment.TopRight);
        values1.Wrap = values2.Wrap = false;
        // Each item's values stand in the half under its own head, the names with the first.
        var table = Layout.EqualRow(Layout.Row(titles, values1).Spaced(14), values2).Named("Stats");
        var scroll = Theme.Scroll(Layout.Column(Layout.EqualRow(desc1, desc2), table)).Named("Stats scroll");
        scroll.Owner.Fill();
        var nothing = Theme.Aside("equip_compare_none").Aligned(Alignment.Centre).Named("Nothing to compare").Hidden();
        var panel = Theme
            .Panel(Layout.EqualRow(leftHead, rightHead), nothing.Owner, scroll)
            .Named("Compare panel")
            .Sized(2 * DetailsWidth, 250)
            .At(Alignment.BottomRight, 0, 44);
        return panel.Add(
            new ComparePanel
            {
                isEquipComparePanel = true,
                compareSignPrefab = new Template(CompareMark),
                leftSignPanel = leftHead.Get<Image>(),
                rightSignPanel = rightHead.Get<Image>(),
                hideSceneObject = details,
                nothingToCompareNote = nothing.Owner,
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

    static SceneObject CompareMark() => Theme.Icon("mark", 36).Named("Compare mark").Owner.At(Alignment.TopLeft);

    static SceneObject SlotMark() => Theme.Highlight().Named("Slot mark").Owner;

    static SceneObject SlotGhost() =>
        Theme
            .Well()
            .Named("Carried gear")
            .Sized(64)
            .Holding(Theme.Picture(null, 52, 52).At(Alignment.Centre))
            .Untouchable();
}
