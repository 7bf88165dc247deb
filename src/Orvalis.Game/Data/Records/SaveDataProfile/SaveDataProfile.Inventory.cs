using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Data;

// Items go by catalogue index. A place is the hold, or a town's warehouse number; an item has one cell to a place.
public sealed partial class SaveDataProfile
{
    public const int Hold = 0;

    /// <summary>No cell, or no item.</summary>
    public const int None = -1;

    const float NoRoomNoticeSeconds = 5;

    static List<Tovar> Catalogue => TowarListLoad.singletone.Tovars;

    /// <summary>Adds items. False when no cell is free, or when it is a one-of-a-kind item that is aboard already.</summary>
    public bool AddTovarUNIVERSAL(
        int Type,
        int Count,
        int where = Hold,
        bool AUTOEQUIP = false,
        bool Upd_MainPanel = false
    )
    {
        var item = Catalogue[Type];
        if (item._Type == SlotType.Artefact)
            Analytics.singletone.IncArtefacts(item._ID);

        bool duplicate = IsOneOfAKind(item._Type) && GetTowarCountUNIVERSAL(Type, Hold) > 0;
        int cell = duplicate ? None : Store(Type, Count, where);
        if (cell != None && where == Hold && AUTOEQUIP)
            EquipIfThereIsRoom(item, cell);
        if (cell != None && item._Type == SlotType.Canonballs && Upd_MainPanel)
            NewControlling.singletone.UpdatemainPanel();

        InGameEventManager.SendEvent(InGameEvents.OnItemsCountChanged, Type);
        return cell != None;
    }

    /// <summary>Takes items away. False, with nothing changed, when there are not that many.</summary>
    public bool DecTowarUNIVERSAL(int Type, int Count, int where = Hold)
    {
        int cell = FindCell(Type, where, atLeast: Count);
        if (cell == None)
            return false;

        itemCount[cell] -= Count;
        if (itemCount[cell] <= 0)
            Vacate(cell);
        InGameEventManager.SendEvent(InGameEvents.OnItemsCountChanged, Type);
        return true;
    }

    public int GetTowarCountUNIVERSAL(int Type, int where = Hold) =>
        FindCell(Type, where) is var cell and not None ? itemCount[cell] : 0;

    public int GetTowarCountUNIVERSAL(string id, int where = Hold) =>
        Catalogue.WithId(id) is { } item ? GetTowarCountUNIVERSAL(item._SysIndex, where) : 0;

    /// <summary>How many items of a kind lie in a place.</summary>
    public int GetTowarCountTypeUNIVERSAL(SlotType what, int where = Hold) => SumOverKind(what, where, static _ => 1);

    /// <summary>The same without upgrades.</summary>
    public int GetTowarCountTypeUNIVERSAL_notPerk(SlotType what, int where = Hold) =>
        SumOverKind(what, where, static item => item._PerkSlotCategory == 0 ? 1 : 0);

    /// <summary>The experience of all the crew of a kind.</summary>
    public int GetTowarCountAsTeamXP(SlotType what, int where = Hold) =>
        SumOverKind(what, where, static item => item._TeamXP);

    /// <summary>The cell that holds an item in a place, or <see cref="None"/>.</summary>
    public int FindCell(int item, int where = Hold, int atLeast = 1)
    {
        for (int cell = 0; cell < itemArrayCount; cell++)
            if (itemProduct[cell] == item && itemWhere[cell] == where && itemCount[cell] >= atLeast)
                return cell;
        return None;
    }

    /// <summary>None for no cell, and for a cell that names no catalogue item.</summary>
    public Tovar? ItemInCell(int cell) =>
        cell >= 0 && (uint)itemProduct[cell] < Catalogue.Count ? Catalogue[itemProduct[cell]] : null;

    public Tovar? ItemInSlot(int slot) => ItemInCell(allSlotsEqIndx[slot]);

    /// <summary>Everything that lies in a place, in cell order.</summary>
    public IEnumerable<(Tovar Item, int Count)> ItemsIn(int where)
    {
        for (int cell = 0; cell < itemArrayCount; cell++)
            if (itemCount[cell] > 0 && itemWhere[cell] == where && ItemInCell(cell) is { } item)
                yield return (item, itemCount[cell]);
    }

    static bool IsOneOfAKind(SlotType kind) =>
        kind
            is SlotType.Flag
                or SlotType.Herb
                or SlotType.Fraction
                or (>= SlotType.Case_color and <= SlotType.decor_bort)
                or (>= SlotType.Officer_Canon and <= SlotType.Officer_Abordage);

    int Store(int item, int count, int where)
    {
        int cell = FindCell(item, where);
        if (cell == None)
            cell = Array.IndexOf(itemCount, 0, 0, itemArrayCount);
        if (cell == None)
        {
            Q_Notify.AddNotify(
                Q_Notify.singletone.Overload,
                NoRoomNoticeSeconds,
                ReplaceSame: false,
                where >= 0 ? "sklad_no_place" : "trum_no_place"
            );
            return None;
        }
        (itemProduct[cell], itemWhere[cell]) = (item, where);
        itemCount[cell] += count;
        return cell;
    }

    // A slot left pointing at a freed cell would later wear whatever comes to lie in it, so every slot that held the
    // cell lets go. Only then has the ship changed: crew and cargo are never fitted, and their running out, which can
    // happen in the middle of working the ship out, leaves it alone.
    void Vacate(int cell)
    {
        if (itemWhere[cell] == Hold && allSlotsEqIndx.Contains(cell))
        {
            allSlotsEqIndx.AsSpan().Replace(cell, None);
            ConfigPanel.CalculateShipParametrs(DeepRefresh: false, RedGreenMechanic: true);
        }
        itemProduct[cell] = None;
    }

    int SumOverKind(SlotType kind, int where, Func<Tovar, int> worth)
    {
        int sum = 0;
        for (int cell = 0; cell < itemArrayCount; cell++)
            if (itemCount[cell] > 0 && itemWhere[cell] == where && ItemInCell(cell) is { } item && item._Type == kind)
                sum += itemCount[cell] * worth(item);
        return sum;
    }

    void EquipIfThereIsRoom(Tovar item, int cell)
    {
        int slot = Array.FindIndex(ConfigPanel.Singleton.AllSlots_New, candidate => Takes(candidate, item, cell));
        if (slot < 0)
            return;

        allSlotsEqIndx[slot] = cell;
        if (item.IsOfficer)
        {
            ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: true);
        }
        else if (item._Type == SlotType.Canonballs)
        {
            ConfigPanel.CalculateShipParametrs(DeepRefresh: false, RedGreenMechanic: true);
            NewControlling.singletone.SetAmunitionIfEmpty();
        }
    }

    bool Takes(EquipSlot_new slot, Tovar item, int cell)
    {
        int number = slot.Auto_InedxNumber;
        if (slot.EquipType != item._Type || !slot.Visible || allSlotsEqIndx[number] >= 0)
            return false;
        var neighbours = allSlotsEqIndx.AsSpan(Math.Max(0, number - 2)..Math.Min(equippedIndexCount, number + 3));
        return item.IsOfficer
            || (item._PerkSlotCategory == 0 && number == slot.MyMainLink && !neighbours.Contains(cell));
    }
}
