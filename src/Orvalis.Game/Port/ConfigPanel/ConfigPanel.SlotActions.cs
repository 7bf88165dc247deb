using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Port;

// What a tap on a slot of the group and the action buttons under the details do.
public sealed partial class ConfigPanel
{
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
        // Closed by their own cross, their backdrop or an action of theirs, details lifted over another window take
        // back the step they left on the back stack, so the next Escape or close reaches the window below.
        if (LiftedDetailsStepOnTop)
            PopBackActionMobile();
        liftedDetailsBack = null;
        SetSlotDescribeOnTop(false);
        RefreshTradeTabs();
        Hide(Hud.UI_slot_predlog, Hud.FF_PANEL, Hud.UI_slot_details, Hud.UI_slot_details_BG);
        if (Hud.UI_conf_team.Active)
            Team_managment_new.singletone.Refresh();
        if (!NewGlobalMap.MapShowed && !Explore.Singletone.FREE_EXPLORE)
            Q_camera.ChangeCamera(Q_camera.Sea);
    }

    /// <summary>The step back of details lifted over another window: they close, and the slots below are redrawn.</summary>
    void PutLiftedDetailsAway()
    {
        HideEquipmentDialog();
        RefreshAllSlotsIcons();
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
}
