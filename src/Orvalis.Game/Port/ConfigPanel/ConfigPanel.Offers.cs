namespace Orvalis.Game.Port;

public sealed partial class ConfigPanel
{
    /// <summary>Closes the list of items offered for a slot.</summary>
    public void HideEquipmentDialog() => NotBuilt.Yet();

    public void RefreshAllSlotsIcons() => NotBuilt.Yet();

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
        ZUR_global.SlotType ListFilter,
        bool ListStore,
        bool ListTrum,
        bool ListStorage,
        int CountOutput,
        Sprite? custom_sprite,
        bool showFindOnMap,
        bool setSlotDecribeOnTop
    ) => NotBuilt.Yet();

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
            ListFilter: ZUR_global.SlotType.NONE,
            false,
            false,
            false,
            CountOutput: count,
            custom_sprite: null,
            showFindOnMap,
            onTop
        );

    /// <summary>Hides the artefact button, whose work the equipment screen has taken over.</summary>
    public void HideArtefConfig() => ButtonOf(TownButton.Artefacts).Active = false;

    /// <summary>Hides the selector and the artefact button of the older equipment screen.</summary>
    public void HideOlderEquipmentScreen()
    {
        SelectorCONFIG.Active = false;
        HideArtefConfig();
    }
}
