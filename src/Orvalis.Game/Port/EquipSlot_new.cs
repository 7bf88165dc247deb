using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Port;

/// <summary>
/// One of the ship's equipment slots. What it holds is kept in the profile, under the slot's number. In a town the
/// item of a fitted gear slot can be dragged to another slot of its kind, or off the ship.
/// </summary>
public sealed class EquipSlot_new : Component, IDragStart, IDrag, IDragEnd
{
    public const int NoLink = -1;

    // The close-up cameras of a ship, by what they look at.
    const int BowCamera = 8,
        CoatOfArmsCamera = 9,
        FlagCamera = 10,
        HullCamera = 11;

    public required ZUR_global.SlotType EquipType;

    /// <summary>A click shows the list of offers without the item's description.</summary>
    public bool ListOnly;

    /// <summary>The slot's number.</summary>
    public required int Auto_InedxNumber;

    /// <summary>The numbers of its group's main slot and upgrade slots; every member carries the same four.</summary>
    public int MyMainLink = NoLink,
        MyPerkLink_1 = NoLink,
        MyPerkLink_2 = NoLink,
        MyPerkLink_3 = NoLink;
    public bool Visible = true;

    /// <summary>The slot's item counts towards the ship's parameters.</summary>
    public new bool Enabled = true;

    /// <summary>The upgrade slot has been bought.</summary>
    public bool BuyedPerkSlot = true;

    /// <summary>Which upgrade slot a third upgrade replaces, once both are taken.</summary>
    public bool equipUpgradeToFirstSubSlot = true;

    [NotCopied]
    SceneObject? dragObject;

    [NotCopied]
    EquipSlot_newDrag? equipSlot_newDrag;

    [NotCopied]
    Button? button;

    bool equiped;

    public bool IsUpgradeSlot => MyPerkLink_1 == Auto_InedxNumber || MyPerkLink_2 == Auto_InedxNumber;

    /// <summary>Upgrade slots are bought, but for those of the officers.</summary>
    public bool IsForSale =>
        IsUpgradeSlot
        && EquipType is not (>= ZUR_global.SlotType.Officer_Canon and <= ZUR_global.SlotType.Officer_Abordage);

    /// <summary>The upgrade slots, children 2 and 3 of a main slot.</summary>
    public EquipSlot_new? FirstUpgradeSubSlot => SubSlot(2);
    public EquipSlot_new? SecondUpgradeSubSlot => SubSlot(3);

    public bool SubSlotForOverequipIsFirst
    {
        get => equipUpgradeToFirstSubSlot;
        set => equipUpgradeToFirstSubSlot = value;
    }

    public SceneObject? DragObject => dragObject;

    /// <summary>Shown as fitted. While it is, the slot's info bubble keeps quiet.</summary>
    public bool Equiped
    {
        get => equiped;
        set
        {
            equiped = value;
            if (Owner.Find<PopupInfoMobile>() is { } popup)
                popup.Enabled = !value;
        }
    }

    /// <summary>The slot's own button.</summary>
    public Button? Button => button ??= Owner.Find<Button>();

    /// <summary>Kinds that only change how the ship looks.</summary>
    public static bool IsSlotVisualEquipment(SlotType kind) =>
        kind
            is SlotType.Flag
                or SlotType.Herb
                or (>= SlotType.Case_color and <= SlotType.decor_bort)
                or SlotType.Fraction;

    static bool IsGear(SlotType kind) => kind is >= SlotType.Parus and <= SlotType.Canon;

    public void SetVisible(bool visible) => Owner.Active = Visible = visible;

    public void UnEquip() => Equiped = false;

    /// <summary>A gear slot's click feeds the compare panel, and nothing else.</summary>
    public void DisableOnClick()
    {
        if (!IsGear(EquipType) || Button is not { } own)
            return;
        own.Clicked.RemoveAll();
        own.Clicked.Add(CompareClick);
    }

    public void CompareClick()
    {
        var window = UI_Equip.singleton;
        var panel = window?.comparePanel;
        // Without a mouse to drag with: the tile picked last goes into a lit slot that is chosen, and a fitted slot
        // chosen on its own shows its item with the button that takes it off.
        if (window != null && panel != null && !panel.Owner.ActiveInHierarchy)
        {
            // An upgrade slot takes its upgrade through the gear's own slot beside it, which is the one lit.
            var main = IsUpgradeSlot && Owner.Parent?.Find<EquipSlot_new>() is { } own ? own : this;
            if (
                window.Picked is { } picked
                && window.IsMarkedFor(main, picked.ItemType)
                && (main == this || picked.CurrentTovar?._PerkSlotCategory >= 1)
            )
                picked.FitInto(main);
            else if (Events.InTown && Equiped && ConfigPanel.Profile.ItemInSlot(Auto_InedxNumber) != null)
                window.ShowFitted(this);
            else
                Owner.Find<PopupInfoMobile>()?.ShowNow();
            return;
        }
        if (panel == null || !panel.Owner.ActiveInHierarchy)
            return;
        if (ConfigPanel.Profile.ItemInSlot(Auto_InedxNumber) is not { } item)
            return;
        panel.ShowItem2Info(item, CompareItem.ItemHolder.Equipped);
        panel.AddCompareSign(Owner, ComparePanel.SignType.RightSign);
    }

    /// <summary>Opens the equipment view for this slot and its group.</summary>
    public void ClickME()
    {
        var port = ConfigPanel.Singleton;
        var profile = ConfigPanel.Profile;
        var hud = NEW_UI_aditional.singletne;
        if (LooksLockedByTheReaper)
        {
            Q_Message.ShowMessage("grim_reaper_lock_decor", "OK");
            return;
        }
        BuyedPerkSlot = true;
        if (EquipType == SlotType.SHIP)
            (hud.UI_trum_storage_market.Active, hud.UI_conf_team.Active) = (false, false);

        int[] links = [MyMainLink, MyPerkLink_1, MyPerkLink_2, MyPerkLink_3];
        var cells = links
            .Select(link => link >= 0 && profile.ItemInSlot(link) != null ? profile.allSlotsEqIndx[link] : -1)
            .ToArray();
        var items = cells.Select(profile.ItemInCell).ToArray();
        var (item, cell) = ClickedInGroup(links, cells, items);
        int count = item != null ? profile.GetTowarCountUNIVERSAL(item._SysIndex) : 0;
        if (!hud.UI_slot_predlog.Active && port.Selector != null)
            port.Selector.Active = false;

        bool Shown(int link) => link >= 0 && port.AllSlots_New[link].Visible;
        bool Counted(int link) => link >= 0 && port.AllSlots_New[link].Enabled;
        port.Show_Refresh_Equipment_Universal(
            Auto_InedxNumber,
            links[0],
            links[1],
            links[2],
            links[3],
            item,
            items[0],
            items[1],
            items[2],
            items[3],
            InList: null,
            cell,
            cells[0],
            cells[1],
            cells[2],
            cells[3],
            Tindx_InList: -1,
            ListClicked: false,
            Shown(links[0]),
            Shown(links[1]),
            Shown(links[2]),
            Shown(links[3]),
            Counted(links[0]),
            Counted(links[1]),
            Counted(links[2]),
            Counted(links[3]),
            ShowDescribe: item != null && !ListOnly,
            ShowList: true,
            RebuildList: true,
            ListFilter: EquipType,
            ListStore: false,
            ListTrum: true,
            ListStorage: false,
            CountOutput: count,
            custom_sprite: null,
            showFindOnMap: true,
            setSlotDecribeOnTop: false
        );
        if (NewGlobalMap.MapShowed)
            return;
        LookAtIt();
    }

    // While the Reaper's mark lies on the ship, her looks cannot be changed.
    bool LooksLockedByTheReaper => V_Core.MyShip is { LockSetDecor: true } && ShipLooks.IsLockable(EquipType);

    // The item of the group's last slot that is this one and holds something, with the cell it lies in.
    (Tovar? Item, int Cell) ClickedInGroup(int[] links, int[] cells, Tovar?[] items)
    {
        int clicked = Array.FindLastIndex(links, link => link == Auto_InedxNumber);
        while (clicked >= 0 && (links[clicked] != Auto_InedxNumber || items[clicked] == null))
            clicked--;
        return clicked >= 0 ? (items[clicked], cells[clicked]) : (null, -1);
    }

    /// <summary>Takes the chosen slot's item off and lists the gear anew.</summary>
    public void ProcessUnequip()
    {
        var port = ConfigPanel.Singleton;
        port.Click_Unequip();
        if (UI_Equip.singleton is { } window)
            window.SlotList.Active = false;
        port.HideEquipmentDialog();
        port.RefreshAllSlotsIcons();
        port.RefreshArtefSlotsIcons();
        if (UI_Equip.singleton is { } list)
        {
            list.DestroyItems();
            list.CheckItems();
        }
    }

    public void OnDragStart(PointerEvent pointer)
    {
        if (IsSlotVisualEquipment(EquipType) || !Equiped || !Events.InTown || UI_Equip.singleton is not { } window)
            return;
        if (ConfigPanel.Profile.ItemInSlot(Auto_InedxNumber) is not { } item)
            return;
        var ghost = window.SlotGhost.Copy(window.SlotsPanel.Owner);
        ghost.Position = Owner.Position;
        dragObject = ghost;
        equipSlot_newDrag = ghost.GetOrAdd<EquipSlot_newDrag>();
        equipSlot_newDrag.kind = item._Type;
        if (ghost.Children.Count > 0 && ghost.Child(0).Find<Image>() is { } picture)
            picture.Sprite = Owner.Child(0).Find<Image>()?.Sprite;
        // A tile tapped before leaves its tint behind: only the slots of the carried kind may take the drop.
        window.UnselectSlots();
        window.DestroySelectors();
        window.SelectCategory(EquipType);
        FollowPointer(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (dragObject != null)
            FollowPointer(pointer);
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        if (dragObject == null || equipSlot_newDrag == null || UI_Equip.singleton is not { } window)
            return;
        var ghost = equipSlot_newDrag;
        ghost.CheckRelease();
        dragObject.Destroy();
        (dragObject, equipSlot_newDrag) = (null, null);
        window.UnselectSlots();
        window.DestroySelectors();
        if (ghost.Apply && !ghost.OtherSlot)
            return;
        if (ghost.Apply && ghost.SelectedSlot is { } selected)
            MoveTo(selected);
        TakeOff();
    }

    /// <summary>Takes the item off, into the hold, and lists the gear anew. After a move the slot is empty already.</summary>
    public void TakeOff()
    {
        ConfigPanel.Profile.allSlotsEqIndx[Auto_InedxNumber] = SaveDataProfile.None;
        ClickME();
        ProcessUnequip();
        Equiped = false;
        if (UI_Equip.singleton is { } window)
        {
            window.Owner.Active = false;
            window.Owner.Active = true;
        }
    }

    protected override void SetUp() => button = Owner.Find<Button>();

    protected override void OnEnable() => DisableOnClick();

    // A window closed while the item's picture was being carried off: the picture goes, the item stays fitted.
    protected override void OnDisable()
    {
        if (dragObject == null)
            return;
        dragObject.Destroy();
        (dragObject, equipSlot_newDrag) = (null, null);
    }

    void MoveTo(EquipSlot_new selected)
    {
        var profile = ConfigPanel.Profile;
        int cell = profile.allSlotsEqIndx[Auto_InedxNumber];
        var target = selected;
        if (
            Owner.Name.Contains("sub")
            && selected.FirstUpgradeSubSlot is { } first
            && selected.SecondUpgradeSubSlot is { } second
        )
            target =
                !first.Equiped ? first
                : second.Equiped ? first
                : second;
        profile.allSlotsEqIndx[Auto_InedxNumber] = SaveDataProfile.None;
        profile.allSlotsEqIndx[target.Auto_InedxNumber] = cell;
        target.Equiped = true;
    }

    void FollowPointer(PointerEvent pointer)
    {
        if (dragObject == null || Canvas.CameraOf(dragObject) is not { } camera)
            return;
        var world = camera.ScreenToWorld(new Vector3(pointer.Position, 0));
        dragObject.Position = world with { Z = 0 };
        equipSlot_newDrag?.Touch();
    }

    void LookAtIt()
    {
        var ship = V_Core.MyShip;
        int? closeUp = EquipType switch
        {
            SlotType.Flag or SlotType.Fraction => FlagCamera,
            SlotType.Herb => CoatOfArmsCamera,
            SlotType.decor_nose => BowCamera,
            >= SlotType.Case_color and <= SlotType.decor_bort => HullCamera,
            _ => null,
        };
        if (closeUp is { } entry && ship != null && entry < ship.LeftRightDamageCamera.Length)
            Q_camera.ChangeCamera(ship.LeftRightDamageCamera[entry]);
        else if (closeUp == null && !(Explore.Singletone != null && Explore.Singletone.FREE_EXPLORE))
            Q_camera.ChangeCamera(Q_camera.Sea);
    }

    EquipSlot_new? SubSlot(int child) => Owner.Children.Count > child ? Owner.Child(child).Find<EquipSlot_new>() : null;
}

/// <summary>
/// The picture that follows the pointer while a fitted item is dragged from its slot. It notes the slot of the
/// carried kind that it lies on.
/// </summary>
public sealed class EquipSlot_newDrag : Component
{
    public SlotType kind;
    bool apply;
    EquipSlot_new? selectedSlot,
        firstUpgradeSubSlot,
        secondUpgradeSubSlot;
    bool otherSlot;

    public bool Apply => apply;
    public EquipSlot_new? SelectedSlot => selectedSlot;
    public bool OtherSlot => otherSlot;

    /// <summary>Looks for a slot marked for the carried kind under the picture.</summary>
    public void Touch()
    {
        var slot = UI_Equip.singleton?.MarkedSlotUnder(Owner, kind);
        apply = slot != null;
        selectedSlot = slot;
        firstUpgradeSubSlot = slot?.FirstUpgradeSubSlot;
        secondUpgradeSubSlot = slot?.SecondUpgradeSubSlot;
    }

    /// <summary>Whether the release lands on another group than the one that the item came from.</summary>
    public void CheckRelease()
    {
        if (selectedSlot == null || !apply)
            return;
        otherSlot = !new[] { selectedSlot, firstUpgradeSubSlot, secondUpgradeSubSlot }.Any(slot =>
            slot?.DragObject != null
        );
    }
}
