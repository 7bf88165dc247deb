using static Orvalis.Game.Data.Catalogues.ZUR_global;
using static Orvalis.Game.Port.ConfigPanel;

namespace Orvalis.Game.Port;

/// <summary>A tile of the list of items offered: from the hold, the town's warehouse or its market.</summary>
public sealed class PredlogItem : Component
{
    /// <summary>The item of the tile tapped last; the trades take their prices from it.</summary>
    public static Tovar? CURRENT;

    /// <summary>The tile's place in the list; and the inventory cell it stands for, or its place in the town's sale list.</summary>
    public int MyIndex_Item = -1,
        MyIndex_Slot = -1;

    /// <summary>The tile's icon and amount; without them, its children 0 and 1.</summary>
    public Image? Icon;
    public Label? Amount;

    public Image IconImage => Icon ?? Owner.Child(0).Get<Image>();
    public Label AmountLabel => Amount ?? Owner.Child(1).Get<Label>();

    static SaveDataProfile Profile => ConfigPanel.Profile;

    /// <summary>The item that the tile stands for, or none.</summary>
    public Tovar? GetTovar()
    {
        if (LAST_ListStore && Events.InTown)
        {
            var sale = Events.InTown_sale_list ?? [];
            return MyIndex_Slot >= 0 && MyIndex_Slot < sale.Length ? sale[MyIndex_Slot] : null;
        }
        if (LAST_ListTrum || LAST_ListStorage)
            return MyIndex_Slot >= 0 ? Profile.ItemInCell(MyIndex_Slot) : null;
        return null;
    }

    /// <summary>Chooses the tile's item: its details, its action buttons and the amount counter.</summary>
    public void ClickOnMe()
    {
        var port = Singleton;
        CURRENT = null;
        port.Selector.LocalPosition = Owner.LocalPosition;
        port.Selector.Active = true;
        bool tabsShown = Trum_managment_new.singletone != null && Trum_managment_new.singletone.Owner.ActiveInHierarchy;
        bool describe = LAST_ShowDescribe || tabsShown;

        if (LAST_ListStore && Events.InTown)
            ChooseOffer(port, describe);
        else if (LAST_ListTrum || LAST_ListStorage)
            ChooseOwn(port, describe, tabsShown);

        if (Q_input.DoubleClick_catch)
        {
            if (NEW_UI_aditional.singletne.FF_Equip.Active)
                port.Click_Change_or_Equip();
            Q_input.DoubleClick_catch = false;
        }
    }

    void ChooseOffer(ConfigPanel port, bool describe)
    {
        var item = GetTovar();
        if (item == null)
            return;
        CURRENT = item;
        NEW_UI_aditional.singletne.FF_PANEL.Active = true;
        int amount = OfferedAtOnce(item);
        port.ShowListedItem(
            item,
            MyIndex_Slot,
            describe,
            showList: true,
            LAST_ListFilter,
            store: true,
            hold: false,
            storage: false,
            amount
        );
        port.Call_Universal_Counter(amount);
    }

    void ChooseOwn(ConfigPanel port, bool describe, bool tabsShown)
    {
        var item = MyIndex_Slot >= 0 ? Profile.ItemInCell(MyIndex_Slot) : null;
        CURRENT = item;
        int amount = item == null ? 0 : AmountOf(item);
        if (tabsShown)
        {
            port.ShowListedItem(
                item,
                MyIndex_Slot,
                describe,
                LAST_ShowList,
                LAST_ListFilter,
                LAST_ListStore,
                LAST_ListTrum,
                LAST_ListStorage,
                amount
            );
            port.Call_Universal_Counter(amount);
            return;
        }

        if (LAST_Con_MP123 >= 0 && !port.AllSlots_New[LAST_Con_MP123].ListOnly)
            describe = true;
        port.Show_Refresh_Equipment_Universal(
            LAST_Con_MP123,
            LAST_Con_M,
            LAST_Con_P1,
            LAST_Con_P2,
            LAST_Con_P3,
            LAST_T_MP123,
            LAST_T_M,
            LAST_T_P1,
            LAST_T_P2,
            LAST_T_P3,
            InList: item,
            LAST_Tindx_MP123,
            LAST_Tindx_M,
            LAST_Tindx_P1,
            LAST_Tindx_P2,
            LAST_Tindx_P3,
            MyIndex_Slot,
            ListClicked: true,
            LAST_selectable_M,
            LAST_selectable_P1,
            LAST_selectable_P2,
            LAST_selectable_P3,
            LAST_vis_M,
            LAST_vis_P1,
            LAST_vis_P2,
            LAST_vis_P3,
            describe,
            LAST_ShowList,
            RebuildList: false,
            LAST_ListFilter,
            LAST_ListStore,
            LAST_ListTrum,
            LAST_ListStorage,
            amount,
            custom_sprite: null,
            showFindOnMap: true,
            setSlotDecribeOnTop: false
        );
        port.Call_Universal_Counter(amount);
        if (EquipSlot_new.IsSlotVisualEquipment(LAST_ListFilter))
            port.Click_Change_or_Equip();
    }

    // The warehouse counts what lies there; the hold what is not in use on a slot.
    static int AmountOf(Tovar item)
    {
        if (LAST_ListStorage)
            return Profile.GetTowarCountUNIVERSAL(item._SysIndex, Events.InTown_SAVEINDEX);
        int inUse = 0;
        foreach (int cell in Profile.allSlotsEqIndx.AsSpan(0, SlotNumbers.Count))
            if (Profile.ItemInCell(cell) == item)
                inUse++;
        return Profile.GetTowarCountUNIVERSAL(item._SysIndex) - inUse;
    }
}
