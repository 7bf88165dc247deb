using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Port;

/// <summary>
/// The equipment window: the ship's gear slots, and below them the gear in the hold that is not fitted. A tile is
/// tapped to read or compare it, and dragged onto a marked slot to fit it. Only in a town can the ship be refitted.
/// </summary>
public sealed class UI_Equip : Component
{
    /// <summary>The red of a marked slot, by which a drop finds its target.</summary>
    public const float MarkedRed = 0.098f;
    const float ListWidth = 900;

    public static UI_Equip? singleton { get; private set; }

    public struct EquipSort(Tovar tovar, int itemWhereIndex, int count)
    {
        public Tovar tovar = tovar;
        public int itemWhereIndex = itemWhereIndex;
        public int count = count;
    }

    public required UiRect SlotsPanel;
    public required SceneObject ItemsBG,
        ItemsBG_hide,
        ItemsDescribtion;
    public required ComparePanel comparePanel;
    public Scrollbar? ItemsDescribtionScroll;
    public required ScrollView ItemsScrollRect;
    public Colour colorCategorySelected = new(MarkedRed, 0.698f, 0.859f),
        colorCategoryNormal = new(0.824f, 0.824f, 0.824f);
    public required Template SelectorTemplate;

    /// <summary>What follows the pointer while a fitted item is dragged off its slot; child 0 shows the item.</summary>
    public required Template SlotGhost;

    /// <summary>The main slots and their upgrade slots.</summary>
    public required SceneObject[] Slots,
        SlotsExtentions;

    /// <summary>The pistols, the spyglass, the three sails, cannons and platings, and the four artefacts.</summary>
    public required SceneObject Abordage,
        Zoom,
        Parus1,
        Parus2,
        Parus3,
        Cannon1,
        Cannon2,
        Cannon3,
        Case1,
        Case2,
        Case3,
        Artef1,
        Artef2,
        Artef3,
        Artef4;

    /// <summary>The two upgrade slots of each slot.</summary>
    public required SceneObject Abordage_Sub1,
        Abordage_Sub2,
        Zoom_Sub1,
        Zoom_Sub2,
        Parus1_Sub1,
        Parus1_Sub2,
        Parus2_Sub1,
        Parus2_Sub2,
        Parus3_Sub1,
        Parus3_Sub2,
        Cannon1_Sub1,
        Cannon1_Sub2,
        Cannon2_Sub1,
        Cannon2_Sub2,
        Cannon3_Sub1,
        Cannon3_Sub2,
        Case1_Sub1,
        Case1_Sub2,
        Case2_Sub1,
        Case2_Sub2,
        Case3_Sub1,
        Case3_Sub2,
        Artef1_Sub1,
        Artef1_Sub2,
        Artef2_Sub1,
        Artef2_Sub2,
        Artef3_Sub1,
        Artef3_Sub2,
        Artef4_Sub1,
        Artef4_Sub2;

    /// <summary>The small mark that stands on each slot but the artefacts' and says what it takes.</summary>
    public required SceneObject AbordageA,
        ZoomA,
        Parus1A,
        Parus2A,
        Parus3A,
        Cannon1A,
        Cannon2A,
        Cannon3A,
        Case1A,
        Case2A,
        Case3A;
    public required SceneObject SlotList;

    /// <summary>The list of tiles; child 0 is the hidden template.</summary>
    public required SceneObject ItemList;
    public required SceneObject CantReconfigTXT;

    /// <summary>Says so when the hold has no spare gear.</summary>
    public SceneObject? NothingToFit;

    /// <summary>In the details, takes off the item of the fitted slot that was chosen.</summary>
    public Button? TakeOffButton;

    /// <summary>Opens and closes the comparison.</summary>
    public Button? CompareButton;
    public HelpContentData? HelpData;

    [NotCopied]
    readonly List<SceneObject> selectors_list = [];

    [NotCopied]
    EquipSlot_new? chosenSlot;

    [NotCopied]
    (SceneObject Slot, SceneObject Mark)[]? companions;

    static SaveDataProfile Profile => ConfigPanel.Profile;

    /// <summary>The slots of a kind, in the order in which they are lit.</summary>
    public SceneObject[] Parus => [Parus1, Parus2, Parus3];
    public SceneObject[] Cannon => [Cannon1, Cannon2, Cannon3];
    public SceneObject[] Case => [Case1, Case2, Case3];
    public SceneObject[] Artef => [Artef1, Artef2, Artef3, Artef4];

    (SceneObject First, SceneObject Second)[] UpgradeSlots =>
        [
            (Abordage_Sub1, Abordage_Sub2),
            (Zoom_Sub1, Zoom_Sub2),
            (Parus1_Sub1, Parus1_Sub2),
            (Parus2_Sub1, Parus2_Sub2),
            (Parus3_Sub1, Parus3_Sub2),
            (Cannon1_Sub1, Cannon1_Sub2),
            (Cannon2_Sub1, Cannon2_Sub2),
            (Cannon3_Sub1, Cannon3_Sub2),
            (Case1_Sub1, Case1_Sub2),
            (Case2_Sub1, Case2_Sub2),
            (Case3_Sub1, Case3_Sub2),
            (Artef1_Sub1, Artef1_Sub2),
            (Artef2_Sub1, Artef2_Sub2),
            (Artef3_Sub1, Artef3_Sub2),
            (Artef4_Sub1, Artef4_Sub2),
        ];

    (SceneObject Slot, SceneObject Mark)[] Companions =>
        [
            (Abordage, AbordageA),
            (Zoom, ZoomA),
            (Parus1, Parus1A),
            (Parus2, Parus2A),
            (Parus3, Parus3A),
            (Cannon1, Cannon1A),
            (Cannon2, Cannon2A),
            (Cannon3, Cannon3A),
            (Case1, Case1A),
            (Case2, Case2A),
            (Case3, Case3A),
        ];

    /// <summary>The gear kinds, in the order in which the list shows them.</summary>
    public static readonly SlotType[] GearKinds =
    [
        SlotType.Parus,
        SlotType.Guns,
        SlotType.Case,
        SlotType.Zoom,
        SlotType.Artefact,
        SlotType.Canon,
    ];

    public IEnumerable<Equip_Item> Tiles =>
        ItemList
            .Children.Skip(1)
            .Where(tile => !tile.IsDestroyed)
            .Select(tile => tile.Find<Equip_Item>())
            .OfType<Equip_Item>();

    /// <summary>The tile picked last, while its slots are lit.</summary>
    public Equip_Item? Picked => Tiles.FirstOrDefault(tile => tile.firsttouch && tile.Highlight.Active);

    /// <summary>Whether the slot is lit for this kind: only such a slot takes an item of it.</summary>
    public bool IsMarkedFor(EquipSlot_new slot, SlotType kind) =>
        slot.EquipType == kind
        && SlotsOf(kind).Contains(slot.Owner)
        && slot.Owner.Find<Image>() is { } image
        && image.Colour.R == MarkedRed;

    /// <summary>The fitted slot whose item the details show, with the button that takes it off.</summary>
    public EquipSlot_new? ChosenSlot => chosenSlot;

    /// <summary>Shows the item of a fitted slot in the details, with the button that takes it off.</summary>
    public void ShowFitted(EquipSlot_new slot)
    {
        if (Profile.ItemInSlot(slot.Auto_InedxNumber) is not { } item)
            return;
        UnselectSlots();
        DestroySelectors();
        UnselectItems();
        ConfigPanel.desc_CURRENT = item;
        if (ItemList.Child(0).Find<Equip_Item>() is { DescName: { } name, DescribeParam_title: { } titles } template)
            if (template.DescribeParam_1 is { } values)
                ConfigPanel.GenerateDescription_NEW(name, titles, values);
        ItemsDescribtion.Active = true;
        if (ItemsDescribtionScroll != null)
            ItemsDescribtionScroll.Value = 1;
        chosenSlot = slot;
        // Marked, but not lit: a lit slot is a place to drop on.
        AddSelector(slot.Owner);
        if (TakeOffButton != null)
            TakeOffButton.Owner.Active = true;
    }

    /// <summary>Takes the item of the chosen fitted slot off, as a drag off the slot does.</summary>
    public void TakeOffChosen()
    {
        if (chosenSlot is not { } slot || !Events.InTown || Profile.ItemInSlot(slot.Auto_InedxNumber) == null)
            return;
        ForgetChosenSlot();
        slot.TakeOff();
    }

    /// <summary>The details show a tile, or nothing: no fitted slot is chosen.</summary>
    public void ForgetChosenSlot()
    {
        if (chosenSlot != null)
            DestroySelectors();
        chosenSlot = null;
        if (TakeOffButton != null)
            TakeOffButton.Owner.Active = false;
    }

    /// <summary>Marks the slots that take an item of this kind.</summary>
    public void SelectCategory(SlotType kind)
    {
        DestroySelectors();
        foreach (var slot in SlotsOf(kind))
        {
            if (!slot.ActiveInHierarchy || slot.Find<EquipSlot_new>()?.Button is not { Interactable: true })
                continue;
            if (slot.Find<Image>() is { } image)
                image.Colour = colorCategorySelected;
            AddSelector(slot);
        }
    }

    public void UnselectSlots()
    {
        foreach (var slot in Slots)
            if (slot.Find<Image>() is { } image)
                image.Colour = colorCategoryNormal;
    }

    public void UnselectItems()
    {
        foreach (var tile in Tiles)
        {
            tile.Highlight.Active = false;
            tile.firsttouch = false;
        }
    }

    public void AddSelector(SceneObject slot)
    {
        var mark = SelectorTemplate.Copy(slot);
        mark.Name = "EquipSlotSelector_" + slot.Name;
        if (slot.Parent is { } parent)
        {
            int place = slot.SiblingIndex;
            mark.SetParent(parent, keepWorldPose: true);
            mark.SiblingIndex = place;
        }
        var (from, to) = (slot.Rect, mark.Rect);
        to.SetAnchors(from.AnchorMin, from.AnchorMax);
        (to.Pivot, to.AnchoredPosition, to.SizeDelta) = (from.Pivot, from.AnchoredPosition, from.SizeDelta);
        mark.LocalScale = Vector3.One;
        mark.Active = true;
        selectors_list.Add(mark);
    }

    public void DestroySelectors()
    {
        foreach (var mark in selectors_list)
            if (!mark.IsDestroyed)
                mark.Destroy();
        selectors_list.Clear();
    }

    /// <summary>The gear in the hold, less what is fitted, grouped by kind.</summary>
    public void CheckItems()
    {
        ItemList.Rect.SizeDelta = ItemList.Rect.SizeDelta with { X = ListWidth };
        var found = new List<EquipSort>();
        for (int cell = 0; cell < Profile.itemCount.Length; cell++)
        {
            if (Profile.itemWhere[cell] != SaveDataProfile.Hold || Profile.ItemInCell(cell) is not { } item)
                continue;
            if (item._Type is < SlotType.Parus or > SlotType.Canon)
                continue;
            found.Add(new EquipSort(item, cell, Profile.itemCount[cell] - FittedFrom(cell)));
        }
        foreach (var entry in Sort(found))
            AddItems(entry.tovar, entry.itemWhereIndex, entry.count);
        if (NothingToFit != null)
            NothingToFit.Active = Events.InTown && !Tiles.Any();
        OfferComparison();
    }

    /// <summary>
    /// Gear is compared with spare gear from the list: with none there the comparison has nothing to show, so its
    /// button rests.
    /// </summary>
    void OfferComparison()
    {
        if (CompareButton == null)
            return;
        CompareButton.Interactable = Tiles.Any();
        // The resting button says, under the pointer, that there is no spare gear to compare.
        if (CompareButton.Owner.Find<PopupInfoMobile>() is { } why)
            why.Enabled = !CompareButton.Interactable;
    }

    public static List<EquipSort> Sort(List<EquipSort> list) =>
        [.. GearKinds.SelectMany(kind => list.Where(entry => entry.tovar._Type == kind))];

    public void AddItems(Tovar item, int cell, int amount)
    {
        SlotList.Active = false;
        if (amount < 1)
            return;
        var template = ItemList.Child(0);
        var tile = template.Copy(ItemList);
        var gear = tile.Get<Equip_Item>();
        gear.CurrentTovar = item;
        gear.ItemType = item._Type;
        gear.CellIndex = cell;
        gear.Icon.Sprite = item.spriteIcon;
        if (tile.Find<PredlogItem>() is { } offer)
            (offer.MyIndex_Item, offer.MyIndex_Slot) = (0, cell);
        gear.CurrentTowarAmount.Text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        tile.Active = true;
    }

    public void DestroyItems()
    {
        UnselectSlots();
        foreach (var tile in ItemList.Children.ToArray())
        {
            if (tile.Find<Equip_Item>() is { } gear)
                gear.Highlight.Active = false;
            if (tile != ItemList.Child(0))
                tile.DestroyNow();
        }
    }

    public void SetSlotsActive(bool active)
    {
        foreach (var slot in Slots.Concat(SlotsExtentions))
            if (slot.Find<EquipSlot_new>()?.Button is { } button)
                button.Interactable = active;
    }

    public void ComparePanelToggle()
    {
        bool shown = comparePanel.Owner.ActiveInHierarchy;
        if (shown || Tiles.Any())
            comparePanel.Owner.Active = !comparePanel.Owner.Active;
    }

    public void ComparePanelInit()
    {
        if (Tiles.FirstOrDefault() is { } first)
            comparePanel.UpdateComparedItem1(first.CurrentTovar);
    }

    /// <summary>The slot marked for this kind that a dragged picture lies on. Only a slot of the kind counts.</summary>
    public EquipSlot_new? MarkedSlotUnder(SceneObject carried, SlotType kind)
    {
        var area = carried.GetWorldRect();
        foreach (var slot in SlotsOf(kind))
        {
            if (!slot.ActiveInHierarchy || slot.Find<Image>() is not { } image || image.Colour.R != MarkedRed)
                continue;
            if (
                slot.Find<EquipSlot_new>() is { } target
                && target.EquipType == kind
                && slot.GetWorldRect().Overlaps(area)
            )
                return target;
        }
        return null;
    }

    protected override void SetUp() => singleton = this;

    protected override void OnEnable()
    {
        ForgetChosenSlot();
        Hide(CantReconfigTXT, ItemsDescribtion, ItemsBG, ItemsBG_hide);
        if (NothingToFit != null)
            NothingToFit.Active = false;
        SetSlotsActive(Events.InTown);
        DestroySelectors();
        if (Events.InTown)
        {
            ItemsBG.Active = ItemsBG_hide.Active = true;
            DestroyItems();
            CheckItems();
            // A slot that was emptied elsewhere, by a change of hull, a lesson or a load, is not shown as fitted.
            foreach (var slot in Slots.Concat(SlotsExtentions))
                if (slot.Find<EquipSlot_new>() is { } equip)
                    equip.Equiped = Profile.allSlotsEqIndx[equip.Auto_InedxNumber] != SaveDataProfile.None;
        }
        else
        {
            CantReconfigTXT.Active = true;
            OfferComparison();
        }
        // The locks follow where the ship is now, also when the slots were last drawn before the town was entered.
        ConfigPanel.Singleton.RefreshAllSlotsIcons();
        LayOut();
        MarksFollowSlots();
        ConfigPanel.Singleton.CurrentHelpDataMobile = HelpData;
    }

    protected override void OnDisable()
    {
        ForgetChosenSlot();
        ItemsDescribtion.Active = false;
        DestroyItems();
        DestroySelectors();
        SetSlotsActive(true);
    }

    protected override void Step()
    {
        ItemsScrollRect.ScrollsHorizontally =
            ItemsScrollRect.HorizontalBar is { } bar && bar.Owner.ActiveInHierarchy && !Equip_Item.AnyItemDragging;
        MarksFollowSlots();
    }

    // A slot that the hull has not is hidden, and so is its mark.
    void MarksFollowSlots()
    {
        foreach (var (slot, mark) in companions ??= Companions)
            if (mark.Active != slot.Active)
                mark.Active = slot.Active;
    }

    /// <summary>Where the slots stand in their panel, as anchored positions: the columns of sails, cannons and plating
    /// from the panel's left edge, the rows of all from its middle, and the rest from its right edge.</summary>
    public static readonly float[] ShipColumns = [320, 160, 480];

    /// <inheritdoc cref="ShipColumns"/>
    public static readonly float[] Rows = [170, 65, -40];

    /// <inheritdoc cref="ShipColumns"/>
    public static readonly Vector2 PistolsPlace = new(-200, 170),
        SpyglassPlace = new(-360, 170);

    /// <inheritdoc cref="ShipColumns"/>
    public static readonly Vector2[] ArtefactPlaces = [new(-360, 65), new(-200, 65), new(-360, -40), new(-200, -40)];

    /// <summary>How far a slot is shrunk in its panel.</summary>
    public const float SlotScale = 0.8f;

    // Sails, cannons and plating stand in rows from the left edge; pistols, spyglass and artefacts from the right.
    void LayOut()
    {
        const float MarkScale = 0.35f;
        const float SubSlotOffset = 30;
        Place(Abordage, PistolsPlace.X, PistolsPlace.Y);
        Place(Zoom, SpyglassPlace.X, SpyglassPlace.Y);
        foreach (var (slot, place) in Artef.Zip(ArtefactPlaces))
        {
            slot.SetParent(SlotsPanel.Owner, keepWorldPose: false);
            slot.Rect.SetAnchors(new Vector2(1, 0.5f), new Vector2(1, 0.5f));
            Place(slot, place.X, place.Y);
        }
        foreach (var (row, y) in new[] { Parus, Cannon, Case }.Zip(Rows))
        foreach (var (slot, x) in row.Zip(ShipColumns))
            Place(slot, x, y);
        foreach (var (slot, mark) in Companions)
        {
            mark.Rect.AnchoredPosition = slot.Rect.AnchoredPosition;
            mark.LocalScale = new Vector3(MarkScale);
        }
        foreach (var (first, second) in UpgradeSlots)
        {
            PlaceSub(first, SubSlotOffset);
            PlaceSub(second, -SubSlotOffset);
        }

        // Flat: a slot has no depth to scale.
        static void Place(SceneObject slot, float x, float y)
        {
            slot.Rect.AnchoredPosition = new Vector2(x, y);
            slot.LocalScale = new Vector3(SlotScale, SlotScale, 0);
        }

        static void PlaceSub(SceneObject sub, float y)
        {
            sub.Rect.SetAnchors(new Vector2(1, 0.5f), new Vector2(1, 0.5f));
            sub.Rect.AnchoredPosition = new Vector2(SubSlotOffset, y);
        }
    }

    IEnumerable<SceneObject> SlotsOf(SlotType kind) =>
        kind switch
        {
            SlotType.Parus => Parus,
            SlotType.Guns => [Abordage],
            SlotType.Case => Case,
            SlotType.Zoom when Abordage.Find<EquipSlot_new>()?.Button is { Interactable: true } => [Zoom],
            SlotType.Artefact => Artef,
            SlotType.Canon => Cannon,
            _ => [],
        };

    static int FittedFrom(int cell) => Profile.allSlotsEqIndx.Count(entry => entry == cell);

    static void Hide(params SceneObject[] parts)
    {
        foreach (var part in parts)
            part.Active = false;
    }
}
