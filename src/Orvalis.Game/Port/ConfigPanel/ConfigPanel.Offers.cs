using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Port;

// The lower panel of the town screens: a slot group, the details of one item, the action buttons and the list of
// offers. Every change redraws it whole from the remembered state with one thing changed.
public sealed partial class ConfigPanel
{
    const float OfferIconScale = 0.72f,
        DecorationIconScale = 0.8f;

    static readonly Vector3 DescribeAside = new(100, 0, 0);
    static readonly Vector3 GroupMainOnly = new(-372.5f, -86, 0),
        GroupWithUpgrades = new(-372.5f, -56.9f, 0),
        GroupUpgradesOnly = new(-372.5f, -17, 0);

    /// <summary>The chosen place of the slot group (main slot or upgrade), the group's slots; -1 for none.</summary>
    public static int LAST_Con_MP123 = -1,
        LAST_Con_M,
        LAST_Con_P1,
        LAST_Con_P2,
        LAST_Con_P3 = -1;

    /// <summary>The items in those places, and the item chosen from the list of offers.</summary>
    public static Tovar? LAST_T_MP123,
        LAST_T_M,
        LAST_T_P1,
        LAST_T_P2,
        LAST_T_P3,
        LAST_InList;

    /// <summary>The inventory cells of those items; for the chosen offer its cell, or its place in the town's sale list.</summary>
    public static int LAST_Tindx_MP123,
        LAST_Tindx_M,
        LAST_Tindx_P1,
        LAST_Tindx_P2,
        LAST_Tindx_P3,
        LAST_Tindx_InList;

    /// <summary>The state comes from a tap on an offer, not on a slot.</summary>
    public static bool LAST_ListClicked;

    public static bool LAST_selectable_M,
        LAST_selectable_P1,
        LAST_selectable_P2,
        LAST_selectable_P3;

    public static bool LAST_vis_M,
        LAST_vis_P1,
        LAST_vis_P2,
        LAST_vis_P3;

    public static bool LAST_ShowDescribe,
        LAST_ShowList,
        LAST_RebuildList;

    /// <summary>The kind listed, or a group of kinds.</summary>
    public static SlotType LAST_ListFilter;

    /// <summary>Where the offers come from: the town's market, the ship's hold, the town's warehouse.</summary>
    public static bool LAST_ListStore,
        LAST_ListTrum,
        LAST_ListStorage;

    /// <summary>The count shown with the item, which is also the most that the amount counter goes to.</summary>
    public static int LAST_CountOutput;

    /// <summary>The sail, plating and cannon slots of the hull that the slots were last drawn for.</summary>
    public static int parsslt = 1,
        caseslt = 1,
        canonslt = 1;

    /// <summary>The main place of the group (child 0 its icon, child 1 its lock) and the three upgrade places.</summary>
    public required SceneObject MainSlotAll;
    public required SceneObject[] PerkSlotsAllToHideOrShow;

    /// <summary>Marks on the chosen upgrade place, and on the chosen offer.</summary>
    public required SceneObject Selector_M,
        Selector_P1,
        Selector_P2,
        Selector_P3,
        Selector;

    /// <summary>The holder of the description, the holder of the slot group, and a close button of the details.</summary>
    public required SceneObject SlotDescribe,
        SlotPositionCalibration,
        Close_In_describe;

    /// <summary>The count, the story, the name and the two stat columns of the item shown.</summary>
    public required Label Tov_Count,
        Describe,
        DescName,
        DescribeParam_title,
        DescribeParam_1;

    /// <summary>The pictures of empty slots, by kind, and of an opened upgrade slot.</summary>
    public required Sprite NullSprite_abord,
        NullSprite_zoom,
        NullSprite_parus,
        NullSprite_case,
        NullSprite_artef,
        NullSprite_cannon,
        OpenedPerk;

    public Colour Normal_text => Normal_text_mobile;

    static bool IsUniqueKind(SlotType kind) =>
        kind is SlotType.Flag or SlotType.Herb or SlotType.Fraction or (>= SlotType.Case_color and <= SlotType.SHIP);

    static bool IsCrewKind(SlotType kind) => kind is >= SlotType.Team_Canon and <= SlotType.Team_wunded;

    static bool IsTradeWindowShown => Hud.UI_trum_storage_market.Active;

    static bool AreTradeTabsShown =>
        Trum_managment_new.singletone != null && Trum_managment_new.singletone.Owner.ActiveInHierarchy;

    /// <summary>Remembers the whole state of the equipment view and draws it: the slot group, the item, the offers.</summary>
    public void Show_Refresh_Equipment_Universal(
        int Con_MP123,
        int Con_M,
        int Con_P1,
        int Con_P2,
        int Con_P3,
        Tovar? T_MP123,
        Tovar? T_M,
        Tovar? T_P1,
        Tovar? T_P2,
        Tovar? T_P3,
        Tovar? InList,
        int Tindx_MP123,
        int Tindx_M,
        int Tindx_P1,
        int Tindx_P2,
        int Tindx_P3,
        int Tindx_InList,
        bool ListClicked,
        bool selectable_M,
        bool selectable_P1,
        bool selectable_P2,
        bool selectable_P3,
        bool vis_M,
        bool vis_P1,
        bool vis_P2,
        bool vis_P3,
        bool ShowDescribe,
        bool ShowList,
        bool RebuildList,
        SlotType ListFilter,
        bool ListStore,
        bool ListTrum,
        bool ListStorage,
        int CountOutput,
        Sprite? custom_sprite,
        bool showFindOnMap,
        bool setSlotDecribeOnTop
    )
    {
        SetSlotDescribeOnTop(setSlotDecribeOnTop);
        if (setSlotDecribeOnTop)
            PushBackActionMobile(HideEquipmentDialog);

        (LAST_Con_MP123, LAST_Con_M, LAST_Con_P1, LAST_Con_P2, LAST_Con_P3) = (
            Con_MP123,
            Con_M,
            Con_P1,
            Con_P2,
            Con_P3
        );
        (LAST_T_MP123, LAST_T_M, LAST_T_P1, LAST_T_P2, LAST_T_P3, LAST_InList) = (
            T_MP123,
            T_M,
            T_P1,
            T_P2,
            T_P3,
            InList
        );
        (LAST_Tindx_MP123, LAST_Tindx_M, LAST_Tindx_P1, LAST_Tindx_P2, LAST_Tindx_P3, LAST_Tindx_InList) = (
            Tindx_MP123,
            Tindx_M,
            Tindx_P1,
            Tindx_P2,
            Tindx_P3,
            Tindx_InList
        );
        LAST_ListClicked = ListClicked;
        (LAST_selectable_M, LAST_selectable_P1, LAST_selectable_P2, LAST_selectable_P3) = (
            selectable_M,
            selectable_P1,
            selectable_P2,
            selectable_P3
        );
        (LAST_vis_M, LAST_vis_P1, LAST_vis_P2, LAST_vis_P3) = (vis_M, vis_P1, vis_P2, vis_P3);
        (LAST_ShowDescribe, LAST_ShowList, LAST_RebuildList) = (ShowDescribe, ShowList, RebuildList);
        LAST_ListFilter = ListFilter;
        (LAST_ListStore, LAST_ListTrum, LAST_ListStorage) = (ListStore, ListTrum, ListStorage);
        LAST_CountOutput = CountOutput;

        ShowPanels(ShowDescribe, showFindOnMap);
        bool amountOn = ShowActionButtons();
        ShowDesktopFindOnMap();
        ShowPlaces();
        ShowLock();
        Tov_Count.Text = CountOutput >= 2 ? CountOutput.ToString() : "";
        DrawMainPlace(custom_sprite);
        DrawUpgradePlaces();
        DescribeChosen();
        if (RebuildList)
            Refresh_Predlog_List(InList);
        if (amountOn && CountOutput <= 1)
            Hud.FF_Progressbar.Active = false;
    }

    /// <summary>Opens the details of one item, with no slot and no list.</summary>
    public void ShowDescriptionOf(Tovar item, int count, bool showMainSlot, bool showFindOnMap, bool onTop) =>
        Show_Refresh_Equipment_Universal(
            -1,
            -1,
            -1,
            -1,
            -1,
            T_MP123: item,
            null,
            null,
            null,
            null,
            InList: null,
            -1,
            -1,
            -1,
            -1,
            -1,
            -1,
            ListClicked: false,
            false,
            false,
            false,
            false,
            vis_M: showMainSlot,
            false,
            false,
            false,
            ShowDescribe: true,
            ShowList: false,
            RebuildList: false,
            ListFilter: SlotType.NONE,
            false,
            false,
            false,
            CountOutput: count,
            custom_sprite: null,
            showFindOnMap,
            onTop
        );

    /// <summary>The list of offers from the ship's hold, for a kind or a group of kinds.</summary>
    public void Show_TRUMED_TOWAR(int type) => ShowOffersFrom((SlotType)type, store: false, hold: true, storage: false);

    /// <summary>The list of offers from the town's warehouse.</summary>
    public void Show_STORED_TOWAR(int type) => ShowOffersFrom((SlotType)type, store: false, hold: false, storage: true);

    /// <summary>The list of offers from the town's market.</summary>
    public void Show_MARKET_TOWAR(int type) => ShowOffersFrom((SlotType)type, store: true, hold: false, storage: false);

    public void ClickMainSlot() => ClickPlace(LAST_selectable_M, LAST_Con_M, LAST_T_M, LAST_Tindx_M);

    public void ClickPerkSlot_1() => ClickPlace(LAST_selectable_P1, LAST_Con_P1, LAST_T_P1, LAST_Tindx_P1);

    public void ClickPerkSlot_2() => ClickPlace(LAST_selectable_P2, LAST_Con_P2, LAST_T_P2, LAST_Tindx_P2);

    public void ClickPerkSlot_3() => ClickPlace(LAST_selectable_P3, LAST_Con_P3, LAST_T_P3, LAST_Tindx_P3);

    /// <summary>Puts the chosen offer into the chosen slot. From the town's warehouse the whole cell comes aboard.</summary>
    public void Click_Change_or_Equip()
    {
        if (LAST_InList == null || LAST_Con_MP123 < 0 || LAST_T_MP123 == LAST_InList)
            return;
        int slot = LAST_Con_MP123;
        if (LAST_Tindx_InList >= 0)
            Profile.itemWhere[LAST_Tindx_InList] = SaveDataProfile.Hold;
        Profile.allSlotsEqIndx[slot] = LAST_Tindx_InList;
        AllSlots_New[slot].ClickME();
        CalculateShipParametrs(true, true);
        if (LAST_ListFilter == SlotType.SHIP)
            ShowRepairOrNot();
    }

    /// <summary>Empties the chosen slot, and offers what it held.</summary>
    public void Click_Unequip()
    {
        var unequipped = LAST_T_MP123;
        if (LAST_Con_MP123 != -1)
            Profile.allSlotsEqIndx[LAST_Con_MP123] = SaveDataProfile.None;
        ForgetIfSameCell(ref LAST_Tindx_M, ref LAST_T_M);
        ForgetIfSameCell(ref LAST_Tindx_P1, ref LAST_T_P1);
        ForgetIfSameCell(ref LAST_Tindx_P2, ref LAST_T_P2);
        ForgetIfSameCell(ref LAST_Tindx_P3, ref LAST_T_P3);
        (LAST_T_MP123, LAST_Tindx_MP123) = (null, SaveDataProfile.None);
        if (LAST_Con_MP123 != -1)
            AllSlots_New[LAST_Con_MP123].ClickME();
        Refresh_Predlog_List(unequipped);
        CalculateShipParametrs(true, true);
    }

    /// <summary>Scrolls the list of offers one way or the other; the hub slides it over a few frames.</summary>
    public void Click_Prev(float step) => PushSide += step;

    public void Click_Next(float step) => PushSide -= step;

    /// <summary>Shows the details panel.</summary>
    public void Slot_Click(int localF)
    {
        Hud.UI_slot_details.Active = Hud.UI_slot_details_BG.Active = true;
        Hud.UI_slot_predlog.Active = Close_In_describe.Active = false;
    }

    /// <summary>Closes the details and the action buttons.</summary>
    public void HideEquipmentDialog()
    {
        SetSlotDescribeOnTop(false);
        RefreshTradeTabs();
        Hide(Hud.UI_slot_predlog, Hud.FF_PANEL, Hud.UI_slot_details, Hud.UI_slot_details_BG);
        if (Hud.UI_conf_team.Active)
            Team_managment_new.singletone.Refresh();
        if (!NewGlobalMap.MapShowed && !Explore.Singletone.FREE_EXPLORE)
            Q_camera.ChangeCamera(Q_camera.Sea);
    }

    /// <summary>Redraws all slots: which show, which are locked, and their pictures. A slot whose cell ran empty is cleared.</summary>
    public void RefreshAllSlotsIcons()
    {
        if (V_Core.MyShip != null)
            ShowSlotsOfTheHull(V_Core.MyShip);
        foreach (var slot in AllSlots_New)
            DrawSlot(slot);
    }

    /// <summary>Hides the artefact button, whose work the equipment screen has taken over.</summary>
    public void HideArtefConfig() => ButtonOf(TownButton.Artefacts).Active = false;

    /// <summary>Hides the selector and the artefact button of the older equipment screen.</summary>
    public void HideOlderEquipmentScreen()
    {
        SelectorCONFIG.Active = false;
        HideArtefConfig();
    }

    static void RefreshTradeTabs()
    {
        if (!AreTradeTabsShown)
            return;
        var tabs = Trum_managment_new.singletone;
        tabs.RefreshMarket();
        tabs.RefreshTrum();
        tabs.RefreshStorage();
    }

    /// <summary>
    /// Shows an item chosen in the list, in cell <paramref name="cell"/> of its place, with no slot of the ship's
    /// involved, over the list as the given filter and places have it.
    /// </summary>
    public void ShowListedItem(
        Tovar? item,
        int cell,
        bool describe,
        bool showList,
        SlotType filter,
        bool store,
        bool hold,
        bool storage,
        int count
    ) =>
        Show_Refresh_Equipment_Universal(
            -1,
            -1,
            -1,
            -1,
            -1,
            null,
            null,
            null,
            null,
            null,
            InList: item,
            -1,
            -1,
            -1,
            -1,
            -1,
            cell,
            ListClicked: true,
            false,
            false,
            false,
            false,
            vis_M: true,
            false,
            false,
            false,
            describe,
            showList,
            RebuildList: false,
            filter,
            store,
            hold,
            storage,
            count,
            custom_sprite: null,
            showFindOnMap: true,
            setSlotDecribeOnTop: false
        );

    void ShowOffersFrom(SlotType filter, bool store, bool hold, bool storage)
    {
        Show_Refresh_Equipment_Universal(
            -1,
            -1,
            -1,
            -1,
            -1,
            null,
            null,
            null,
            null,
            null,
            null,
            -1,
            -1,
            -1,
            -1,
            -1,
            -1,
            ListClicked: false,
            false,
            false,
            false,
            false,
            false,
            false,
            false,
            false,
            ShowDescribe: false,
            ShowList: true,
            RebuildList: true,
            filter,
            store,
            hold,
            storage,
            CountOutput: 0,
            custom_sprite: null,
            showFindOnMap: true,
            setSlotDecribeOnTop: false
        );
        if (Hud.Owner.Find<CanvasGroup>() is { } group)
            (group.Interactable, group.Alpha) = (true, 1);
    }

    void ClickPlace(bool selectable, int slot, Tovar? item, int cell)
    {
        if (!selectable)
            return;
        int count = item == null ? 0 : Profile.GetTowarCountUNIVERSAL(item._SysIndex);
        Show_Refresh_Equipment_Universal(
            slot,
            LAST_Con_M,
            LAST_Con_P1,
            LAST_Con_P2,
            LAST_Con_P3,
            item,
            LAST_T_M,
            LAST_T_P1,
            LAST_T_P2,
            LAST_T_P3,
            InList: null,
            cell,
            LAST_Tindx_M,
            LAST_Tindx_P1,
            LAST_Tindx_P2,
            LAST_Tindx_P3,
            -1,
            ListClicked: false,
            LAST_selectable_M,
            LAST_selectable_P1,
            LAST_selectable_P2,
            LAST_selectable_P3,
            LAST_vis_M,
            LAST_vis_P1,
            LAST_vis_P2,
            LAST_vis_P3,
            ShowDescribe: true,
            ShowList: true,
            RebuildList: true,
            LAST_ListFilter,
            ListStore: false,
            ListTrum: true,
            ListStorage: false,
            count,
            custom_sprite: null,
            showFindOnMap: true,
            setSlotDecribeOnTop: false
        );
    }

    static void ForgetIfSameCell(ref int cell, ref Tovar? item)
    {
        if (cell != LAST_Tindx_MP123)
            return;
        (item, cell) = (null, SaveDataProfile.None);
    }

    void ShowPanels(bool describe, bool findOnMap)
    {
        Hud.UI_slot_Functions_FF_show_on_map_mobile.Active = findOnMap;
        Hud.UI_slot_details.Active = Hud.UI_slot_details_BG.Active = describe;
        Hud.UI_slot_predlog.Active = false;
        Hud.FF_PANEL.Active = true;
        Hud.FF_Progressbar.Active = Close_In_describe.Active = false;
    }

    // Each button shows exactly when its action applies. True when the amount counter came on.
    static bool ShowActionButtons()
    {
        bool reconfig = Events.InTown_serv_reconfig;
        bool inTown = Events.InTown;
        var item = LAST_InList;
        var kind = LAST_ListFilter;
        bool tradeShown = IsTradeWindowShown;
        bool fromList = LAST_ListClicked && !LAST_ListStore && item != null;
        bool notLookOrShip =
            kind
            is not (SlotType.Flag or SlotType.Herb or SlotType.Fraction)
                and not (>= SlotType.Case_color and <= SlotType.SHIP);
        bool notGearlessKind = kind is not (>= SlotType.Flag and <= SlotType.Officer_Abordage or SlotType.Fraction);

        Hud.FF_Unequip.Active =
            LAST_Con_MP123 != -1
            && LAST_T_MP123 != null
            && !LAST_ListClicked
            && item == null
            && notLookOrShip
            && reconfig;
        Hud.FF_Equip.Active =
            LAST_Tindx_InList >= 0
            && item != null
            && item != LAST_T_MP123
            && !tradeShown
            && LAST_ListClicked
            && !LAST_ListStore
            && reconfig;
        bool throwAway = fromList && !IsCrewKind(kind) && !item!._CantThrowAway && (LAST_ListTrum || !inTown);
        bool buy =
            item != null && LAST_ListClicked && LAST_ListStore && (item._Price > 0 || item._Price_TOW.Length > 0);
        bool sell =
            Events.InTown_serv_market
            && fromList
            && !IsCrewKind(kind)
            && LAST_CountOutput != 0
            && item!._Price_SELL > 0;
        bool toStorage =
            Events.InTown_serv_storage
            && item != null
            && !LAST_ListStore
            && !LAST_ListStorage
            && LAST_ListTrum
            && LAST_ListClicked
            && !item._CantThrowAway
            && tradeShown
            && notGearlessKind;
        bool toShip =
            Events.InTown_serv_storage
            && item != null
            && !LAST_ListStore
            && !LAST_ListTrum
            && LAST_ListStorage
            && LAST_ListClicked
            && tradeShown
            && notGearlessKind;

        bool amountOn = throwAway || buy || sell || toStorage || toShip;
        Hud.FF_ThrowAway.Active = throwAway && !sell;
        Hud.FF_BuySimple.Active = buy;
        Hud.FF_Sell.Active = sell;
        Hud.FF_ToStorage.Active = toStorage;
        Hud.FF_ToShip.Active = toShip;
        Hud.FF_Progressbar.Active = amountOn;
        return amountOn;
    }

    // The chart button finds a seller of the journal's good, so it shows only on the journal's page of goods for sale.
    static void ShowDesktopFindOnMap()
    {
        if (Hud.UI_slot_Functions_FF_show_on_map is not { } button || button == null)
            return;
        button.Active = Hud.UI_Journal.Active && Journal.singletone.Goods_ShowType == Journal.ForSale;
    }

    void ShowPlaces()
    {
        Selector_M.Active = false;
        Selector_P1.Active = LAST_Con_MP123 == LAST_Con_P1;
        Selector_P2.Active = LAST_Con_MP123 == LAST_Con_P2;
        Selector_P3.Active = LAST_Con_MP123 == LAST_Con_P3;

        MainSlotAll.Active = LAST_vis_M;
        PerkSlotsAllToHideOrShow[0].Active = LAST_vis_P1;
        PerkSlotsAllToHideOrShow[1].Active = LAST_vis_P2;
        PerkSlotsAllToHideOrShow[2].Active = LAST_vis_P3;
        Close_In_describe.Active = false;
        SlotDescribe.Position = DescribeAside;

        bool anyUpgrade = LAST_vis_P1 || LAST_vis_P2 || LAST_vis_P3;
        if (LAST_vis_M && !anyUpgrade)
            SlotPositionCalibration.LocalPosition = GroupMainOnly;
        if (LAST_vis_M && (LAST_vis_P1 || LAST_vis_P2) && !LAST_vis_P3)
            SlotPositionCalibration.LocalPosition = GroupWithUpgrades;
        if (!LAST_vis_M && anyUpgrade)
            SlotPositionCalibration.LocalPosition = GroupUpgradesOnly;
    }

    // Refitting needs a shipyard that can; looks can be changed anywhere.
    void ShowLock()
    {
        bool locked =
            LAST_Con_MP123 != -1
            && !Events.InTown_serv_reconfig
            && !EquipSlot_new.IsSlotVisualEquipment(LAST_ListFilter);
        MainSlotAll.Child(1).Active = locked;
        foreach (var place in PerkSlotsAllToHideOrShow)
            place.Child(1).Active = locked;
        Hud.FF_NoReconfig.Active = locked;
    }

    void DrawMainPlace(Sprite? customSprite)
    {
        if (!LAST_vis_M)
        {
            MainSlotAll.Active = false;
            return;
        }
        MainSlotAll.Active = true;
        var icon = MainSlotAll.Child(0).Get<Image>();
        Tovar? shown =
            LAST_T_M
            ?? (
                LAST_T_MP123 != null && LAST_Tindx_MP123 == -1 ? LAST_T_MP123
                : LAST_InList != null && LAST_Con_M == -1 ? LAST_InList
                : null
            );
        if (shown == null)
        {
            icon.Sprite = NullSprite;
            return;
        }
        float scale =
            shown._Type is SlotType.Flag or SlotType.Fraction ? OfferIconScale
            : LAST_T_M == null && shown._Type is >= SlotType.Case_color and <= SlotType.decor_bort ? DecorationIconScale
            : 1;
        icon.Owner.LocalScale = new Vector3(scale, scale, 1);
        if (customSprite != null)
            icon.Sprite = customSprite;
        else
            SetIconTovar(shown, icon, true);
    }

    void DrawUpgradePlaces()
    {
        (bool Visible, Tovar? Item)[] places =
        [
            (LAST_vis_P1, LAST_T_P1),
            (LAST_vis_P2, LAST_T_P2),
            (LAST_vis_P3, LAST_T_P3),
        ];
        foreach (var (place, (visible, item)) in PerkSlotsAllToHideOrShow.Zip(places))
        {
            place.Active = visible;
            if (!visible)
                continue;
            var icon = place.Child(0).Get<Image>();
            if (item != null)
                SetIconTovar(item, icon, true);
            else
                icon.Sprite = NullSprite;
        }
    }

    void DescribeChosen()
    {
        Describe.Text = "";
        desc_CURRENT = LAST_T_MP123 ?? LAST_InList;
        if (LAST_InList != null && LAST_ListClicked)
            desc_CURRENT = LAST_InList;
        if (desc_CURRENT is not { } item)
            return;
        Describe.Text = DescriptionText(item);
        GenerateDescription_NEW(DescName, DescribeParam_title, DescribeParam_1);
    }

    /// <summary>An item's story as the details panel shows it: '#' breaks a line, braces mark a highlight.</summary>
    public static string DescriptionText(Tovar item) =>
        Q_Localization
            .GetTextLang(item._Desc, "")
            .Replace("#", "\n")
            .Replace("{", "<color=#ff6400ff>")
            .Replace("}", "</color>");

    static void ShowSlotsOfTheHull(Ship ship)
    {
        var slots = Singleton.AllSlots_New;
        for (int group = 0; group < SlotNumbers.Artefacts.Length; group++)
            SetGroupVisible(slots, SlotNumbers.Artefacts[group], ship.ArtefactsLimit > group);

        if (Profile.ItemInSlot(SlotNumbers.Ship) is { } hull && Profile.allSlotsEqIndx[SlotNumbers.Ship] >= 0)
        {
            (parsslt, caseslt, canonslt) = (hull._SlotParus, hull._SlotCase, hull._SlotCanon);
            for (int group = 1; group < 3; group++)
            {
                SetGroupVisible(slots, SlotNumbers.Sails[group], parsslt > group);
                SetGroupVisible(slots, SlotNumbers.Plating[group], caseslt > group);
                SetGroupVisible(slots, SlotNumbers.Cannons[group], canonslt > group);
            }
        }

        foreach (var slot in slots)
            if (slot.IsUpgradeSlot && !IsOfficerKind(slot.EquipType))
            {
                slot.Enabled = slot.BuyedPerkSlot = true;
                slot.Owner.Get<Image>().Sprite = Singleton.OpenedPerk;
            }
    }

    static void SetGroupVisible(EquipSlot_new[] slots, int main, bool visible)
    {
        for (int number = main; number < main + SlotNumbers.GroupSize; number++)
            slots[number].SetVisible(visible);
    }

    static bool IsOfficerKind(SlotType kind) => kind is >= SlotType.Officer_Canon and <= SlotType.Officer_Abordage;

    void DrawSlot(EquipSlot_new slot)
    {
        int number = slot.Auto_InedxNumber;
        ref int entry = ref Profile.allSlotsEqIndx[number];
        if (entry >= 0 && Profile.itemCount[entry] < 1)
            entry = SaveDataProfile.None;

        var icon = slot.Owner.Child(0).Get<Image>();
        var lockMark = slot.Owner.Child(1);
        bool shown = slot.Owner.Active;
        if (!slot.Enabled)
        {
            if (!IsOfficerKind(slot.EquipType))
                entry = SaveDataProfile.None;
            lockMark.Active = IsOfficerKind(slot.EquipType);
            icon.Owner.Active = false;
            return;
        }
        icon.Owner.Active = shown;
        bool mayRefit = Events.Town_Event != null && Events.InTown_serv_reconfig;
        lockMark.Active = shown && !mayRefit && !EquipSlot_new.IsSlotVisualEquipment(slot.EquipType);
        if (entry < 0)
            icon.Sprite = number == slot.MyMainLink ? EmptyPictureOf(slot.EquipType) : NullSprite;
        else
            SetIconTovar(Profile.ItemInCell(entry), icon, true);

        if (
            shown
            && V_Core.MyShip != null
            && V_Core.MyShip.LockSetDecor
            && slot.EquipType is SlotType.Herb or (>= SlotType.Case_color and <= SlotType.decor_bort)
        )
        {
            icon.Owner.Active = false;
            lockMark.Active = true;
        }
    }

    Sprite EmptyPictureOf(SlotType kind) =>
        kind switch
        {
            SlotType.Guns => NullSprite_abord,
            SlotType.Zoom => NullSprite_zoom,
            SlotType.Parus => NullSprite_parus,
            SlotType.Case => NullSprite_case,
            SlotType.Artefact => NullSprite_artef,
            SlotType.Canon => NullSprite_cannon,
            _ => NullSprite,
        };
}
