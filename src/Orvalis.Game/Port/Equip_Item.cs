using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Port;

/// <summary>
/// A tile of the equipment window's list: spare gear in the hold. A tap describes it and marks the slots that take
/// it; a press held for a moment lifts it, to be carried onto one. A swipe that is quicker than that scrolls the list.
/// </summary>
public sealed class Equip_Item : Component, IPointerDown, IPointerUp, IDragStart, IDrag, IDragEnd
{
    public const float HoldToDrag = 0.2f;

    /// <summary>A tile is being carried.</summary>
    public static bool AnyItemDragging { get; private set; }

    public ComparePanel? comparePanel;

    /// <summary>The item on the tile; none while it is empty.</summary>
    public Tovar? CurrentTovar;

    /// <summary>The inventory cell that the tile stands for.</summary>
    public int CellIndex = -1;
    public required SceneObject Highlight;
    public required Image Icon;
    public required SceneObject ItemAmountBG;
    public required Label CurrentTowarAmount;
    public SlotType ItemType;
    public Label? DescName,
        DescribeParam_title,
        DescribeParam_1;
    public bool firsttouch;

    [NotCopied]
    bool test,
        test2,
        test3;

    [NotCopied]
    EquipSlot_new? SelectedSlot;

    [NotCopied]
    bool apply;

    [NotCopied]
    SceneObject? parent;

    [NotCopied]
    int placeInList;

    [NotCopied]
    float clicktime;

    [NotCopied]
    bool isUnderDescriptionItem,
        isDown,
        dragging,
        scrolling;

    [NotCopied]
    PointerEvent? lastPointer;

    [NotCopied]
    Vector2 pointerAt;

    static UI_Equip Window => UI_Equip.singleton!;

    public bool IsDragging => dragging;

    public void ClickAction()
    {
        var window = Window;
        window.ForgetChosenSlot();
        if (comparePanel != null && comparePanel.Owner.ActiveInHierarchy)
        {
            comparePanel.AddCompareSign(Owner, ComparePanel.SignType.LeftSign);
            comparePanel.UpdateComparedItem1(CurrentTovar);
        }
        else
        {
            window.ItemsDescribtion.Active = true;
            if (window.ItemsDescribtionScroll != null)
                window.ItemsDescribtionScroll.Value = 1;
        }
        window.UnselectSlots();
        window.SelectCategory(ItemType);
        window.UnselectItems();
        Highlight.Active = true;
        ConfigPanel.desc_CURRENT = CurrentTovar;
        if (CurrentTovar != null && DescName != null && DescribeParam_title != null && DescribeParam_1 != null)
            ConfigPanel.GenerateDescription_NEW(DescName, DescribeParam_title, DescribeParam_1);
        firsttouch = true;
        this.ActionAfterFrame(ComeClearOfDescription);
    }

    public bool CheckDescriptionOverlap() => Owner.GetWorldRect().Overlaps(Window.ItemsDescribtion.GetWorldRect());

    public void OnPointerDown(PointerEvent pointer)
    {
        pointerAt = pointer.Position;
        isUnderDescriptionItem = Window.ItemsDescribtion.ActiveInHierarchy && CheckDescriptionOverlap();
        (isDown, clicktime) = (true, 0);
    }

    // Until the tile is lifted, moving the press scrolls the list that it lies in.
    public void OnDragStart(PointerEvent pointer)
    {
        (pointerAt, lastPointer) = (pointer.Position, pointer);
        if (dragging)
            return;
        scrolling = true;
        Window.ItemsScrollRect.OnDragStart(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        (pointerAt, lastPointer) = (pointer.Position, pointer);
        if (dragging)
            FollowPointer();
        else if (scrolling)
            Window.ItemsScrollRect.OnDrag(pointer);
    }

    public void OnPointerUp(PointerEvent pointer) => Release();

    public void OnDragEnd(PointerEvent pointer)
    {
        StopScrolling();
        Release();
    }

    protected override void Step()
    {
        if (!isDown || dragging)
            return;
        clicktime += Clock.Delta;
        if (clicktime >= HoldToDrag)
            BeginDrag();
    }

    // The window may close under a carried tile, by the back key while the button is still held: the carry ends
    // there, so that the list scrolls again and the tile is back among the others when the window next opens.
    protected override void OnDisable()
    {
        isDown = false;
        StopScrolling();
        if (!dragging)
            return;
        dragging = AnyItemDragging = false;
        (firsttouch, clicktime, apply, SelectedSlot) = (false, 0, false, null);
        Owner.GetOrAdd<CanvasGroup>().HitTestable = true;
        ItemAmountBG.Active = true;
        BackToList();
    }

    protected override void PhysicsStep()
    {
        if (!dragging)
            return;
        SelectedSlot = Window.MarkedSlotUnder(Owner, ItemType) is { } slot ? slot : SelectedSlot;
        apply = Window.MarkedSlotUnder(Owner, ItemType) != null;
    }

    protected override void LateStep()
    {
        if (test3)
        {
            test3 = false;
            var window = Window;
            Owner.Destroy();
            window.DestroyItems();
            window.CheckItems();
            window.DestroySelectors();
            window.ItemsDescribtion.Active = false;
        }
        else if (test2)
        {
            (test2, test3) = (false, true);
            Fit();
        }
        else if (test)
        {
            (test, test2) = (false, true);
            var port = ConfigPanel.Singleton;
            Owner.Find<PredlogItem>()?.ClickOnMe();
            port.Click_Unequip();
            port.HideEquipmentDialog();
        }
    }

    void BeginDrag()
    {
        if (dragging || isUnderDescriptionItem || !Events.InTown)
            return;
        dragging = AnyItemDragging = true;
        StopScrolling();
        Window.ItemsScrollRect.Velocity = Vector2.Zero;
        if (!firsttouch)
            ClickAction();
        parent = Owner.Parent;
        placeInList = Owner.SiblingIndex;
        Owner.SetParent(Window.Owner, keepWorldPose: false);
        Owner.GetOrAdd<CanvasGroup>().HitTestable = false;
        FollowPointer();
        ItemAmountBG.Active = false;
    }

    void Release()
    {
        isDown = false;
        if (!dragging)
            return;
        PhysicsStep();
        dragging = false;
        (firsttouch, clicktime) = (false, 0);
        Owner.GetOrAdd<CanvasGroup>().HitTestable = true;
        if (!apply || SelectedSlot is not { } slot || CurrentTovar is not { } item)
        {
            SelectedSlot = null;
            BackToList();
        }
        else
        {
            test = true;
            var target = ReceivingSlot(slot, item);
            SelectedSlot = target;
            target.ClickME();
            target.Equiped = true;
        }
        ItemAmountBG.Active = true;
        AnyItemDragging = false;
    }

    /// <summary>Fits the tile's item into a lit slot of its kind, as a drop there would.</summary>
    public void FitInto(EquipSlot_new slot)
    {
        if (CurrentTovar is not { } item || !Events.InTown || test || test2 || test3)
            return;
        if (!Window.IsMarkedFor(slot, ItemType))
            return;
        var target = ReceivingSlot(slot, item);
        (SelectedSlot, test) = (target, true);
        target.ClickME();
        target.Equiped = true;
    }

    /// <summary>
    /// Gear goes into the slot itself. Upgrades fill the first upgrade slot, then the second, then replace them in
    /// turn from the first.
    /// </summary>
    public static EquipSlot_new ReceivingSlot(EquipSlot_new main, Tovar item)
    {
        if (
            item._PerkSlotCategory < 1
            || main.FirstUpgradeSubSlot is not { } first
            || main.SecondUpgradeSubSlot is not { } second
        )
            return main;
        if (first.Equiped && second.Equiped)
        {
            var replaced = main.SubSlotForOverequipIsFirst ? first : second;
            main.SubSlotForOverequipIsFirst = !main.SubSlotForOverequipIsFirst;
            return replaced;
        }
        if (first.Equiped)
        {
            main.SubSlotForOverequipIsFirst = true;
            return second;
        }
        main.SubSlotForOverequipIsFirst = false;
        return first;
    }

    // The cell goes into the slot that the equipment view has chosen, the one that took the drop, and the ship is
    // worked out anew.
    void Fit()
    {
        var port = ConfigPanel.Singleton;
        var profile = ConfigPanel.Profile;
        if (CellIndex >= 0)
        {
            profile.itemWhere[CellIndex] = SaveDataProfile.Hold;
            if (ConfigPanel.LAST_Con_MP123 != -1)
                profile.allSlotsEqIndx[ConfigPanel.LAST_Con_MP123] = CellIndex;
        }
        ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: true);
        Window.SlotList.Active = false;
        port.HideEquipmentDialog();
        port.RefreshAllSlotsIcons();
        port.RefreshArtefSlotsIcons();
    }

    void StopScrolling()
    {
        if (scrolling && lastPointer != null && UI_Equip.singleton is { } window)
            window.ItemsScrollRect.OnDragEnd(lastPointer);
        scrolling = false;
    }

    void BackToList()
    {
        if (parent == null || parent.IsDestroyed)
            return;
        Owner.SetParent(parent, keepWorldPose: false);
        Owner.SiblingIndex = placeInList;
    }

    void FollowPointer()
    {
        if (Canvas.CameraOf(Owner) is not { } camera)
            return;
        var world = camera.ScreenToWorld(new Vector3(pointerAt, 0));
        Owner.Position = world with { Z = 0 };
    }

    void ComeClearOfDescription()
    {
        if (Owner.IsDestroyed || !Window.ItemsDescribtion.ActiveInHierarchy || !CheckDescriptionOverlap())
            return;
        int tiles = Owner.Parent?.Children.Count ?? 0;
        if (tiles > 1)
            Window.ItemsScrollRect.HorizontalPosition = (Owner.SiblingIndex + 1) / (float)(tiles - 1);
    }
}
