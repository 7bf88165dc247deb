using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Port;

/// <summary>
/// A tile of the shipyard's list, and of the faction flag window: a hull or a look, with a badge for what can be done
/// with it. A press tries a look on at once; the mouse carries a tile that may be fitted onto its slot as soon as the
/// press moves, and a held press after a moment.
/// </summary>
public sealed class CustomizeItemMobile : Component, IPointerDown, IPointerUp, IDragStart, IDrag, IDragEnd
{
    public enum States
    {
        CanEquip,
        Equipped,
        CanBuy,
        CanSellOrEquip,
        Locked,
        LockedCanSell,
        CanRewarded,
    }

    const float HoldToDrag = 0.2f;
    const float RiseToDrag = 0.25f;

    /// <summary>Any tile's choice changed: the tile, and whether it is now on.</summary>
    public static event Action<CustomizeItemMobile, bool> OnToggleValueChanged = delegate { };

    /// <summary>A tile began or ended being carried.</summary>
    public static event Action<CustomizeItemMobile, bool> OnDragStateChanged = delegate { };

    public required Image iconImage;
    public required Image stateImage,
        stateSubImage,
        lockImage;
    public Sprite? greenStateSprite,
        redStateSprite,
        equippedSprite,
        canSellSprite,
        canBuySprite,
        canRewardedSprite;
    public required Label count;
    public required SceneObject selectionPlace;
    public required Toggle toggle;
    public required CanvasGroup canvasGroup;
    public SceneObject? ParentOnDrag;
    public TovarData TovarData { get; set; } = new();
    public ScrollView? AssignScrollRect;
    public bool CanDragging;
    States state;

    [NotCopied]
    bool isPointerHold,
        isDragging;

    [NotCopied]
    SceneObject? startParent;

    [NotCopied]
    Vector3 startPosition;

    [NotCopied]
    int startSiblingIndex;

    [NotCopied]
    SceneObject? copyOnDrag;

    [NotCopied]
    float maxYToDrag;

    [NotCopied]
    Routine? dragCoroutine;

    [NotCopied]
    Vector2 pointerAt;

    public Toggle Toggle => toggle;
    public Image IconImage => iconImage;
    public SceneObject SelectionPlace => selectionPlace;
    public Image LockImage => lockImage;
    public bool IsDragging => isDragging;

    public States State
    {
        get => state;
        set
        {
            state = value;
            stateImage.Owner.Active = stateSubImage.Owner.Active = lockImage.Owner.Active = false;
            Corner(new Vector2(1, 1));
            switch (value)
            {
                case States.Equipped:
                    Badge(greenStateSprite, equippedSprite);
                    break;
                case States.CanBuy:
                    Badge(canBuySprite, null);
                    break;
                case States.CanSellOrEquip or States.LockedCanSell:
                    Badge(redStateSprite, canSellSprite);
                    Corner(new Vector2(1, 0));
                    break;
                case States.Locked:
                    lockImage.Owner.Active = true;
                    break;
                case States.CanRewarded:
                    Badge(greenStateSprite, canRewardedSprite);
                    break;
            }
        }
    }

    /// <summary>Shows how many there are, from two on.</summary>
    public int Count
    {
        set
        {
            count.Owner.Active = value >= 2;
            if (value >= 2)
                count.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        pointerAt = pointer.Position;
        TryOn();
        if (!toggle.Interactable)
            return;
        isPointerHold = true;
        dragCoroutine = StartRoutine(OnPointerDownCoroutine(pointer));
    }

    /// <summary>Waits a moment, or until the pointer rises a quarter of the tile, then chooses the tile and lifts it.</summary>
    public IEnumerator<Wait> OnPointerDownCoroutine(PointerEvent eventData)
    {
        float timeout = Clock.Time + HoldToDrag;
        var rect = Owner.GetWorldRect();
        maxYToDrag = PointerWorld().Y + RiseToDrag * rect.Height;
        while (Clock.Time < timeout && PointerWorld().Y < maxYToDrag)
            yield return Wait.Frame;
        dragCoroutine = null;
        if (isPointerHold)
            Lift();
    }

    // The mouse lifts the tile as soon as the press has moved past the pointer's threshold.
    public void OnDragStart(PointerEvent pointer)
    {
        pointerAt = pointer.Position;
        AssignScrollRect?.OnDragStart(pointer);
        if (!isPointerHold || isDragging)
            return;
        dragCoroutine?.Stop();
        dragCoroutine = null;
        Lift();
    }

    public void OnDrag(PointerEvent pointer)
    {
        pointerAt = pointer.Position;
        if (!isDragging)
            AssignScrollRect?.OnDrag(pointer);
        if (isDragging)
            SetDragPosition();
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        AssignScrollRect?.OnDragEnd(pointer);
        EndDragging();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        dragCoroutine?.Stop();
        dragCoroutine = null;
        EndDragging();
    }

    public void SetDragPosition()
    {
        var world = PointerWorld();
        Owner.Position = new Vector3(world.X, world.Y, startPosition.Z);
    }

    /// <summary>Ends a drag: the tile always goes back to its place in the list.</summary>
    public void EndDragging()
    {
        isPointerHold = false;
        if (!isDragging)
            return;
        isDragging = false;
        OnDragStateChanged(this, false);
        if (copyOnDrag != null)
            copyOnDrag.Destroy();
        copyOnDrag = null;
        if (startParent != null && !startParent.IsDestroyed)
        {
            Owner.SetParent(startParent, keepWorldPose: true);
            Owner.SiblingIndex = startSiblingIndex;
        }
        canvasGroup.HitTestable = true;
    }

    // Chosen by the keys or the pad, which press nothing, the look is tried on as a press of the mouse tries it.
    protected override void OnEnable()
    {
        toggle.Changed.Add(Announce);
        toggle.Submitted.Add(TryOn);
    }

    protected override void OnDisable()
    {
        toggle.Changed.RemoveAll();
        toggle.Submitted.Remove(TryOn);
        EndDragging();
    }

    void Announce(bool isOn) => OnToggleValueChanged(this, isOn);

    // A look goes onto the ship the moment its tile is pressed, held or not.
    void TryOn()
    {
        if (TovarData.Tovar is { } item && ShipLooks.Of(item._Type) is { } look && V_Core.MyShip is { } ship)
            look.Wear(ship, item._UnvrsalSysIndex);
    }

    void Lift()
    {
        if (!toggle.IsOn)
            toggle.IsOn = true;
        if (!CanDragging || ParentOnDrag == null)
            return;
        isDragging = true;
        OnDragStateChanged(this, true);
        startParent = Owner.Parent;
        startPosition = Owner.Position;
        startSiblingIndex = Owner.SiblingIndex;
        if (startParent != null)
        {
            var placeholder = Owner.Copy(startParent);
            placeholder.Position = startPosition;
            placeholder.SiblingIndex = startSiblingIndex;
            if (placeholder.Find<CustomizeItemMobile>() is { } twin)
            {
                twin.Enabled = false;
                twin.canvasGroup.Alpha = 0;
                twin.canvasGroup.Interactable = false;
            }
            copyOnDrag = placeholder;
        }
        Owner.SetParent(ParentOnDrag, keepWorldPose: true);
        canvasGroup.HitTestable = false;
        SetDragPosition();
    }

    Vector3 PointerWorld() =>
        Canvas.CameraOf(Owner) is { } camera ? camera.ScreenToWorld(new Vector3(pointerAt, 0)) : Owner.Position;

    void Badge(Sprite? background, Sprite? symbol)
    {
        stateImage.Owner.Active = true;
        stateImage.Sprite = background;
        stateSubImage.Owner.Active = symbol != null;
        stateSubImage.Sprite = symbol;
    }

    void Corner(Vector2 corner)
    {
        var rect = stateImage.Owner.Rect;
        rect.SetAnchors(corner, corner);
        rect.Pivot = corner;
        rect.AnchoredPosition = Vector2.Zero;
    }
}

/// <summary>A look slot of the shipyard: one equipment slot that takes a look dropped onto it.</summary>
public sealed class CustomizeEquipSlotMobile : Component, IDrop
{
    /// <summary>A tile that may be fitted here was dropped on the slot.</summary>
    public static event Action<CustomizeEquipSlotMobile, CustomizeItemMobile> OnAcceptDrop = delegate { };

    public required EquipSlot_new equipSlot;
    public Image? iconImage;
    public PopupInfoMobile? popupInfo;
    public TovarData? EquippedTovarData { get; set; }
    public SceneObject? lockIcon;

    public EquipSlot_new EquipSlot => equipSlot;
    public Image? IconImage => iconImage;
    public PopupInfoMobile? PopupInfo => popupInfo;

    static ConfigCustomizeMobile? Window => ConfigCustomizeMobile.singleton;

    public void OnDrop(PointerEvent pointer)
    {
        if (pointer.Dragged?.Find<CustomizeItemMobile>() is { } tile)
            Receive(tile);
    }

    /// <summary>Takes a tile brought here, by a drop or by a click on the slot while its tile is chosen.</summary>
    public void Receive(CustomizeItemMobile tile)
    {
        if (V_Core.MyShip is not { } ship || tile.TovarData.Tovar is not { } item)
            return;
        if (ship.LockSetDecor && ShipLooks.IsLockable(item._Type))
        {
            Q_Message.ShowMessage("grim_reaper_lock_decor", "OK");
            return;
        }
        if (tile.CanDragging && item._Type == equipSlot.EquipType)
            OnAcceptDrop(this, tile);
        // What the ship wears now stays on when the player goes back to the hulls.
        ShipLooks.Of(item._Type)?.Keep();
    }

    /// <summary>
    /// Fits the chosen look of this slot's kind when the player owns it; otherwise scrolls the list to the looks of
    /// this kind, and puts the slot's empty look back.
    /// </summary>
    public void CustomizeSlotOnClick()
    {
        // Without a mouse to drag with, a look of one's own that is chosen in the list goes onto its ringed slot.
        if (
            Window?.SelectedScrollItem is { CanDragging: true } chosen
            && chosen.State != CustomizeItemMobile.States.Equipped
            && chosen.TovarData.Tovar?._Type == equipSlot.EquipType
        )
        {
            Receive(chosen);
            return;
        }
        if (FindCategoryItem(equipSlot.EquipType) is { } target)
            SnapTo(target);
        Window?.UnEquipSlot(this);
    }

    public UiRect? FindCategoryItem(SlotType kind)
    {
        if (Window is not { } window || window.scrollItemsPanel.Children.Count == 0)
            return null;
        return window
            .scrollItemsPanel.Children.Select(child => child.Find<CustomizeItemMobile>())
            .FirstOrDefault(tile => tile?.TovarData.Tovar?._Type == kind)
            ?.Owner.Rect;
    }

    public void SnapTo(UiRect target)
    {
        if (Window is not { } window)
            return;
        window.ScrollItemsRect.Reveal(target);
    }

    /// <summary>Shows the lock while the ship's looks are locked, and then puts the slot's empty look back.</summary>
    public void UpdateLockIcon()
    {
        if (EquippedTovarData?.Tovar is not { } item || !ShipLooks.IsLockable(item._Type))
            return;
        bool locked = V_Core.MyShip is { LockSetDecor: true };
        if (lockIcon != null)
            lockIcon.Active = locked;
        if (locked)
            Window?.UnEquipSlot(this);
    }
}
