using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Port;

// The lower panel of the town screens: a slot group, the details of one item, the action buttons and the list of
// offers. Every change redraws it whole from the remembered state with one thing changed.
public sealed partial class ConfigPanel
{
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
        if (setSlotDecribeOnTop && !LiftedDetailsStepOnTop)
        {
            liftedDetailsBack = PutLiftedDetailsAway;
            PushBackActionMobile(liftedDetailsBack);
        }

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

    /// <summary>
    /// Opens the details of one item, with no slot and no list. The journal's goods keep the item's kind as the filter,
    /// which decides what the details offer.
    /// </summary>
    public void ShowDescriptionOf(
        Tovar item,
        int count,
        bool showMainSlot,
        bool showFindOnMap,
        bool onTop,
        SlotType listFilter = SlotType.NONE
    ) =>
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
            ListFilter: listFilter,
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
        tabs.RefreshMoveAll();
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
}
