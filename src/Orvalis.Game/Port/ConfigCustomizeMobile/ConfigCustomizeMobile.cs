/*
 * Runs the shipyard screen through two views that share one scroll list. OnEnable subscribes to
 * the slots' and tiles' static events, makes the selection frames and the light, keeps the ship's
 * present looks and opens the ships view. SetShipsView and SetCustomizeView each gather entries,
 * sort them, and then clear and refill the list; the second leaves the first on the back stack as
 * the way to return. OnDisable undoes what OnEnable set up and gives camera, sails and ship panel
 * back.
 */
using static Orvalis.Game.Data.Catalogues.ZUR_global;
using States = Orvalis.Game.Port.CustomizeItemMobile.States;

namespace Orvalis.Game.Port;

/// <summary>
/// The shipyard. Its ships view lists the player's hulls, those that the town sells and those not within reach yet;
/// it shows any of them in the water, buys, sells and repairs, and makes a held hull the one that she sails. Its looks
/// view dresses the ship with flag, arms, paint and decorations, which can be tried on before they are bought.
/// </summary>
public sealed partial class ConfigCustomizeMobile : Component
{
    public const string CameraName = "Q_Camera_Main";

    /// <summary>
    /// OnDisable leaves this set, so a value here does not mean that the shipyard is open.
    /// </summary>
    public static ConfigCustomizeMobile? singleton { get; private set; }

    public required SceneObject equipSlotsPanel;
    public required CustomizeEquipSlotMobile[] customizeEquipSlots;
    public required CustomizeEquipSlotMobile shipEquipSlot;
    public required ScrollView scrollItemsRect;
    public required SceneObject scrollItemsPanel;
    public required ToggleGroup scrollItemsToggleGroup;
    public required SceneObject actionsPanel,
        rewardPanel,
        buySellPanel;
    public required Label buySellTitleText,
        buySellPriceText;
    public required SceneObject repairPanel;
    public required Label repairPriceText;
    public required SceneObject choosePanel;
    public required Button chooseButton;
    public required Label shipTitleText;
    public required Template customizeItemPrefab,
        selectionPrefab,
        equipSlotSelectionPrefab;
    public required Button customizeButton;
    public required Template lightPrefab;
    public Alert? repairAlert;
    public required Label actionText;
    public required Template craftComponentPrefab;
    public required SceneObject craftComponentsPanel;
    public HelpContentData? helpData;
    public Template? warnSmallerShipImagePrefab;

    /// <summary>Says so when the list is empty.</summary>
    public SceneObject? emptyNote;

    [NotCopied]
    readonly List<CustomizeItemMobile> scrollItems = [];

    /// <summary>
    /// The bare looks. UnEquipSlot picks one by kind, and SetCustomizeView checks against them
    /// whether a slot is undressed.
    /// </summary>
    [NotCopied]
    List<TovarData> emptyTovars = [];

    /// <summary>
    /// Both live from OnEnable to OnDisable and are null outside that time, so their users check
    /// for null first.
    /// </summary>
    [NotCopied]
    SceneObject? selection,
        equipSlotSelection;

    [NotCopied]
    CustomizeItemMobile? selectedScrollItem;

    [NotCopied]
    Light? lightInstance;

    [NotCopied]
    bool isAnyItemDragging;

    /// <summary>
    /// The camera's limit as found in OnEnable; OnDisable writes it back.
    /// </summary>
    [NotCopied]
    float cameraStartRotLimitXDirection;

    [NotCopied]
    readonly ShipPreview preview = new();

    [NotCopied]
    bool isBuyMode;

    /// <summary>
    /// Static, so it outlives the component; OnDisable resets it to false.
    /// </summary>
    public static bool IsShipsView { get; set; }

    public bool IsBuyMode
    {
        get => isBuyMode;
        // Set the mode through this property: writing the field alone would leave the old word on
        // the title.
        set
        {
            isBuyMode = value;
            buySellTitleText.Text = Q_Localization.GetTextLang(value ? "buy" : "sell").ToUpperInvariant();
        }
    }

    public UiRect ScrollItemsPanelRT => scrollItemsPanel.Rect;
    public ScrollView ScrollItemsRect => scrollItemsRect;
    public IReadOnlyList<CustomizeItemMobile> ScrollItems => scrollItems;
    public CustomizeItemMobile? SelectedScrollItem => selectedScrollItem;

    /// <summary>The hull shown in place of the player's ship, or none.</summary>
    public Ship? previewShip => preview.Ship;

    static SaveDataProfile Profile => SavesManager.Profile;

    /// <summary>
    /// The place in this array is the sorting rank: Equipped is 0, CanBuy 2, Locked 4.
    /// </summary>
    public static States[] GetStateOrder() =>
        [States.Equipped, States.CanEquip, States.CanBuy, States.CanSellOrEquip, States.Locked];

    /// <summary>
    /// A state that the order does not list, such as CanRewarded, gets -1 and so sorts before
    /// Equipped.
    /// </summary>
    static int Rank(States state) => Array.IndexOf(GetStateOrder(), state);

    public bool IsActiveCustomizeButton() => customizeButton.Owner.ActiveInHierarchy && customizeButton.Interactable;

    protected override void SetUp() => singleton = this;

    protected override void OnEnable()
    {
        singleton = this;
        // These events are static: each subscription needs its match in OnDisable, or a closed
        // shipyard would still answer drops and toggles.
        CustomizeEquipSlotMobile.OnAcceptDrop += CustomizeEquipSlotOnAcceptDrop;
        CustomizeItemMobile.OnToggleValueChanged += CustomizeItemOnToggleValueChanged;
        CustomizeItemMobile.OnDragStateChanged += CustomizeItemMobileOnDragStateChanged;
        selection = selectionPrefab.Copy(Owner);
        var frame = selection.Rect;
        frame.Pivot = new Vector2(0.5f);
        // Anchored to the corners of its parent, the frame fills whatever tile FrameTile puts it
        // in, once its size delta is zero.
        frame.SetAnchors(Vector2.Zero, Vector2.One);
        equipSlotSelection = equipSlotSelectionPrefab.Copy(Owner);
        equipSlotSelection.Active = false;
        lightInstance = lightPrefab.Copy(Owner).Find<Light>();
        StartRoutine(LightCoroutine());
        if (V_Core.MyShip is { } ship)
        {
            ship.AlwaysShowFullSails = true;
            ship.SailsRefresh();
        }
        if (Q_camera.CurCamera != null)
            cameraStartRotLimitXDirection = Q_camera.CurCamera.Rot_Limit_X_direction;
        // Every look is taken from the ship as she is now: none that was kept for another captain or an older game.
        ShipLooks.KeepAll();
        // Must follow KeepAll, because it puts every kept look back on the ship.
        SetShipsView();
    }

    protected override void OnDisable()
    {
        // When the application is quitting, none of the cleanup below runs.
        if (Q_Core.isApplicationQuitting)
            return;
        CustomizeEquipSlotMobile.OnAcceptDrop -= CustomizeEquipSlotOnAcceptDrop;
        CustomizeItemMobile.OnToggleValueChanged -= CustomizeItemOnToggleValueChanged;
        CustomizeItemMobile.OnDragStateChanged -= CustomizeItemMobileOnDragStateChanged;
        ClearScrollItems();
        selection?.Destroy();
        equipSlotSelection?.Destroy();
        (selection, equipSlotSelection) = (null, null);
        IsShipsView = false;
        StopAllRoutines();
        lightInstance?.Owner.Destroy();
        lightInstance = null;
        if (V_Core.MyShip is { } ship)
        {
            ship.AlwaysShowFullSails = false;
            ship.SailsRefresh();
        }
        if (Q_camera.CurCamera is { } camera)
        {
            // A close-up of a look may still be on. The main camera is called back first, and
            // CurCamera is then read afresh, so that the position and limit are reset on the
            // camera now in use.
            if (camera.Owner.Name != CameraName)
                Q_camera.ChangeCamera(CameraName);
            Q_camera.CurCamera.Owner.LocalPosition = Vector3.Zero;
            Q_camera.CurCamera.Rot_Limit_X_direction = cameraStartRotLimitXDirection;
        }
        DestroyPreviewShip();
        var panel = ConfigPanel.Singleton.Info_ship_mobile;
        // The panel may still describe a hull that was only looked at, so it is filled with the
        // player's own before it is hidden.
        if (ConfigPanel.Singleton.GetMyShipTovar() is { } hull)
            panel.FillShipParameters(hull, showShipSlots: false, artefactsLimit: 0);
        panel.ChangeState(expand: false);
        panel.Owner.Active = false;
    }

    /// <summary>
    /// The list scrolls sideways only while its bar is showing and no tile is being dragged, so
    /// that a drag does not move the list as well.
    /// </summary>
    protected override void Step() =>
        scrollItemsRect.ScrollsHorizontally =
            scrollItemsRect.HorizontalBar is { } bar && bar.Owner.ActiveInHierarchy && !isAnyItemDragging;

    public void CustomizeButtonOnClick() => SetCustomizeView();

    /// <summary>
    /// Also the step back from the looks view, so looks that were only tried on are first replaced
    /// by the kept ones.
    /// </summary>
    public void SetShipsView()
    {
        if (V_Core.MyShip is { } ship)
            foreach (var look in ShipLooks.All)
                look.PutBack(ship);
        var hud = NEW_UI_aditional.singletne;
        hud.SetTopTitleOnMobile(Q_Localization.GetTextLang("shipyard_title"));
        ConfigPanel.Singleton.CurrentHelpDataMobile = helpData;
        IsShipsView = true;

        equipSlotsPanel.Active = actionsPanel.Active = false;
        customizeButton.Owner.Active = shipTitleText.Owner.Active = repairPanel.Active = choosePanel.Active = true;
        chooseButton.Interactable = true;
        buySellPanel.Active = true;
        repairAlert?.RedMarkerMobile();
        rewardPanel.Active = false;
        DestroyPreviewShip();

        var entries = GetTovars([shipEquipSlot]);
        // Adds the catalogue's remaining hulls as locked. A price below 1 keeps a hull out of the
        // list, and the check by id keeps one already gathered from appearing twice.
        foreach (
            var hull in TowarListLoad.singletone.Tovars.Where(item => item._Type == SlotType.SHIP && item._Price >= 1)
        )
            if (!entries.Any(entry => SameId(entry.Data.Tovar, hull)))
                entries.Add((new TovarData(hull), States.Locked));
        // The sort is stable: hulls of equal rank stay in the order in which they were gathered,
        // with the catalogue's additions after the others.
        entries = [.. entries.OrderBy(entry => Rank(entry.State))];

        ClearScrollItems();
        SetScrollItems(entries);
        StartRoutine(SetSelectionOnEquipped());
        scrollItemsRect.HorizontalPosition = 0;
        DestroyPreviewShip();
        ShowOwnShip(true);
        var panel = ConfigPanel.Singleton.Info_ship_mobile;
        panel.ChangeState(expand: true);
        panel.Owner.Active = true;
    }

    public void SetCustomizeView()
    {
        // Kept before anything is tried on, so that SetShipsView can restore the ship as she was
        // on entry.
        ShipLooks.KeepAll();
        NEW_UI_aditional.singletne.SetTopTitleOnMobile(Q_Localization.GetTextLang("conf_title_7"));
        ConfigPanel.Singleton.CurrentHelpDataMobile = null;
        IsShipsView = false;
        customizeButton.Owner.Active = actionsPanel.Active = shipTitleText.Owner.Active = false;
        repairPanel.Active = choosePanel.Active = rewardPanel.Active = false;
        equipSlotsPanel.Active = buySellPanel.Active = true;

        // The order of the slots on the screen also decides the order of the kinds in the list.
        var slotOrder = customizeEquipSlots.Select(slot => slot.EquipSlot.EquipType).ToList();
        var entries = GetTovars(customizeEquipSlots);
        // The pop-up mark is for undressed slots: it is enabled only where the worn item is one of
        // the bare looks.
        foreach (var slot in customizeEquipSlots)
            if (slot.PopupInfo != null)
                slot.PopupInfo.Enabled = emptyTovars.Any(empty => SameId(empty.Tovar, slot.EquippedTovarData?.Tovar));
        // Sorted by slot, then by item index, and by rank only between entries of the same item:
        // one that can be equipped (1) comes before the same one for sale (2).
        entries =
        [
            .. entries
                .OrderBy(entry => slotOrder.IndexOf(entry.Data.Tovar!._Type))
                .ThenBy(entry => entry.Data.Tovar!._SysIndex)
                .ThenBy(entry => Rank(entry.State)),
        ];
        ClearScrollItems();
        SetScrollItems(entries);
        SetSelectionOnFirst();
        scrollItemsRect.HorizontalPosition = 0;
        // The action is taken off the stack before it runs, and SetShipsView pushes none, so going
        // back leaves nothing extra behind.
        ConfigPanel.Singleton.PushBackActionMobile(SetShipsView);
        DestroyPreviewShip();
        ShowOwnShip(true);
        var panel = ConfigPanel.Singleton.Info_ship_mobile;
        panel.ChangeState(expand: false);
        panel.Owner.Active = false;
        foreach (var slot in customizeEquipSlots)
            slot.UpdateLockIcon();
    }

    /// <summary>
    /// Null matches nothing, not even another null, so an empty slot never pairs with a tile that
    /// has no item.
    /// </summary>
    static bool SameId(Tovar? a, Tovar? b) =>
        a != null && b != null && string.Equals(a._ID, b._ID, StringComparison.OrdinalIgnoreCase);
}
