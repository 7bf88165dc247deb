using Orvalis.Engine.Input;
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Port;

// Buying, selling, throwing away and moving between the hold and a town's warehouse, with the amount counter that the
// action buttons use. An addition that finds no room changes nothing: money, materials and the source stay as they were.
public sealed partial class ConfigPanel
{
    /// <summary>The one item that sells at a fixed price, but on the map where it is found.</summary>
    public const int FixedPriceItem = 353;

    public const int FixedPrice = 120,
        FixedPriceFreeMap = 3;

    const float TradeNoticeSeconds = 5;
    const int ShiftStep = 4;

    /// <summary>The hire prices of ranks 2 to 4 on the crew panel.</summary>
    public Label[] Hire_Price_output = [];

    public static float Offer => Events.InTown_serv_OFFER;

    static int RoundToInt(float value) => (int)MathF.Round(value);

    /// <summary>What buying a number of units costs here: the total is rounded once.</summary>
    public static int BuyingPrice(Tovar item, float count) => RoundToInt(Offer * item._Price * count);

    /// <summary>What one unit sells for here.</summary>
    public static int SellingPrice(Tovar item) =>
        item._SysIndex == FixedPriceItem && Profile.map.currentMapNumber != FixedPriceFreeMap
            ? FixedPrice
            : RoundToInt(Offer * item._Price_SELL);

    public Label PiastrOutput => PiastrOutputMobile;

    public static bool ItemIsNotCrewMember(SlotType itemType) => !IsCrewKind(itemType);

    public static bool ItemIsNotShipDecorOrOfficer(SlotType itemType) =>
        itemType
            is not (
                SlotType.Flag
                or SlotType.Herb
                or SlotType.Fraction
                or (>= SlotType.Case_color and <= SlotType.Officer_Abordage)
            );

    /// <summary>Buys units of the chosen offer; true when they were bought.</summary>
    public bool BUY_DEFAULT(int value)
    {
        if (LAST_InList == null)
            return LogError("LAST_InList == null");
        if (PredlogItem.CURRENT == null)
            return LogError("PredlogItem.CURRENT == null");
        if (Profile == null)
            return LogError("profile == null");
        return Buy(
            LAST_InList,
            PredlogItem.CURRENT,
            value,
            value,
            Notices.Counter | Notices.TurnedItem,
            refreshList: true
        );
    }

    /// <summary>Buys as many units of the chosen offer as the counter shows.</summary>
    public void BUY_DEFAULT()
    {
        if (LAST_InList == null || PredlogItem.CURRENT == null)
            return;
        float counter = Hud.FF_ProgressbarSlider.Value;
        Buy(LAST_InList, PredlogItem.CURRENT, RoundToInt(counter), counter, Notices.Counter, refreshList: true);
    }

    /// <summary>The shipyard's purchase of one item; true when it was bought.</summary>
    public bool BUY_TOVAR_MOBILE(Tovar tovar, int value) =>
        Buy(tovar, tovar, value, value, Notices.TurnedItem | Notices.TurnedMaterials, refreshList: false);

    /// <summary>Sells units of the chosen item, from the warehouse while its list is shown.</summary>
    public void SELL_Selected(int amount)
    {
        if (LAST_InList == null)
            (LAST_InList, LAST_ListClicked) = (PredlogItem.CURRENT, true);
        if (!LAST_ListClicked || LAST_InList == null || PredlogItem.CURRENT == null)
            return;
        Sell(LAST_InList, PredlogItem.CURRENT, amount, ChosenPlace, notice: true, refreshList: true);
    }

    /// <summary>Sells as many units as the counter shows.</summary>
    public void SELL_Selected()
    {
        if (!LAST_ListClicked || LAST_InList == null || PredlogItem.CURRENT == null)
            return;
        Sell(LAST_InList, PredlogItem.CURRENT, CounterValue, ChosenPlace, notice: false, refreshList: true);
    }

    /// <summary>The shipyard's sale of an item from a place.</summary>
    public void SELL_Selected_Mobile(Tovar tovar, int amount, int where) =>
        Sell(tovar, tovar, amount, where, notice: true, refreshList: false);

    public void Click_Throw_Away(int value)
    {
        if (LAST_ListClicked && LAST_InList is { } item && Profile.DecTowarUNIVERSAL(item._SysIndex, value))
        {
            Refresh_Predlog_List(item);
            RecalcMass();
        }
        Call_Universal_Counter(LAST_CountOutput);
    }

    public void Click_Throw_Away() => Click_Throw_Away(CounterValue);

    /// <summary>Moves units of the chosen item from the hold to the town's warehouse; true when they were moved.</summary>
    public bool Click_To_STORAGE(int value) => MoveChosen(value, SaveDataProfile.Hold, TownWarehouse);

    public void Click_To_STORAGE() => Click_To_STORAGE(CounterValue);

    /// <summary>
    /// Moves units of the chosen item from the town's warehouse to the hold; true when they were moved. The hold has no
    /// weight limit here.
    /// </summary>
    public bool Click_To_TRUM(int value) => MoveChosen(value, TownWarehouse, SaveDataProfile.Hold);

    public void Click_To_TRUM() => Click_To_TRUM(CounterValue);

    /// <summary>Leaves in town all that the hold carries but gear in use, looks, crew, officers and what may not leave.</summary>
    public void DropAllToStorage()
    {
        int town = Events.InTown_SAVEINDEX;
        if (town == -1)
            return;
        foreach (var item in ToLeaveInTown())
            MoveWhole(item, SaveDataProfile.Hold, town);
        AfterMovingEverything();
    }

    /// <summary>Takes aboard all that lies in the town's warehouse but the able crew, who stay ashore.</summary>
    public void DropAllToTrum()
    {
        int town = Events.InTown_SAVEINDEX;
        if (town == -1)
            return;
        foreach (var item in ToTakeAboard(town))
            MoveWhole(item, town, SaveDataProfile.Hold);
        AfterMovingEverything();
    }

    /// <summary>Whether moving everything to the warehouse, or everything aboard, would move anything here.</summary>
    public static bool CanDropAllToStorage => Events.InTown_SAVEINDEX != -1 && ToLeaveInTown().Any();

    public static bool CanDropAllToTrum => Events.InTown_SAVEINDEX != -1 && ToTakeAboard(Events.InTown_SAVEINDEX).Any();

    // Both look at each cell only once the moves of the cells before it are made.
    static IEnumerable<Tovar> ToLeaveInTown()
    {
        for (int cell = 0; cell < SaveDataProfile.itemArrayCount; cell++)
        {
            if (Profile.itemWhere[cell] != SaveDataProfile.Hold || Profile.itemCount[cell] < 1)
                continue;
            if (Profile.ItemInCell(cell) is not { } item || item._CantThrowAway || StaysAboard(item._Type))
                continue;
            if (!Profile.allSlotsEqIndx.AsSpan(0, SlotNumbers.Count).Contains(cell))
                yield return item;
        }
    }

    static IEnumerable<Tovar> ToTakeAboard(int town)
    {
        for (int cell = 0; cell < SaveDataProfile.itemArrayCount; cell++)
            if (
                Profile.itemWhere[cell] == town
                && Profile.itemCount[cell] >= 1
                && Profile.ItemInCell(cell) is { } item
                && item._Type is not (SlotType.Team_Canon or SlotType.Team_Parus or SlotType.Team_Abordage)
            )
                yield return item;
    }

    /// <summary>Sets the counter's largest amount, and starts it there.</summary>
    public void Call_Universal_Counter(int Max)
    {
        int most = Math.Max(0, Max);
        var slider = Hud.FF_ProgressbarSlider;
        Hud.FF_ProgressbarText.Text = most.ToString();
        slider.Max = most;
        if (slider.Value < most)
            slider.Value = most;
        Counter_On_Change();
    }

    public void Dec_valuer() => StepCounter(-1);

    public void Inc_valuer() => StepCounter(1);

    /// <summary>Redraws the counter: the amount, the prices and the materials, red where they fall short.</summary>
    public void Counter_On_Change()
    {
        if (Profile == null)
        {
            EngineLog.Error("profile is null");
            return;
        }
        if (Hud == null)
        {
            EngineLog.Error("NEW_UI_aditional.singletne is null");
            return;
        }
        if (PredlogItem.CURRENT is not { } item)
        {
            EngineLog.Error("PredlogItem.CURRENT is null");
            return;
        }
        float value = Hud.FF_ProgressbarSlider.Value;
        Hud.FF_ProgressbarText.Text = value.ToString();
        int total = BuyingPrice(item, value);
        Hud.FF_BuySimple_price_all.Text = total.ToString();
        Hud.FF_BuySimple_price.Text = $"{RoundToInt(Offer * item._Price)}x{value}=";
        int unit = SellingPrice(item);
        Hud.FF_Sell_price_all.Text = (unit * (int)value).ToString();
        Hud.FF_Sell_price.Text = $"{unit}x{value}=";
        Hide(Hud.FF_BuySimple_tovar);
        for (int k = 0; k < item._Price_TOW.Length && k < Hud.FF_BuySimple_tovar.Length; k++)
        {
            if (item._Price_TOW[k] is not { } material)
                continue;
            Hud.FF_BuySimple_tovar[k].Active = true;
            Hud.FF_BuySimple_tovar_icon[k].Sprite = GetIconTovar(material);
            var text = Hud.FF_BuySimple_tovar_text[k];
            text.Text = (value * item._Price_TOW_cnt[k]).ToString();
            bool enough =
                Profile.GetTowarCountUNIVERSAL(material._SysIndex) >= RoundToInt(value * item._Price_TOW_cnt[k]);
            text.Colour = enough ? Normal_text_mobile : Reddy_text;
        }
        Hud.FF_BuySimple_price_all.Colour = Profile.IsEnoughPiastres(total) ? Normal_text_mobile : Reddy_text;
    }

    /// <summary>Hires one man of a rank from 1 to 4; the crew panel shows the prices of ranks 2 to 4.</summary>
    public void Click_HIRE_BTN(int Hire_chelowek)
    {
        Tovar[] priced = [TowarListLoad.TEAM_rank_C2, TowarListLoad.TEAM_rank_C3, TowarListLoad.TEAM_rank_C4];
        foreach (var (label, rank) in Hire_Price_output.Zip(priced))
            label.Text = rank._Price.ToString();
        if (Hire_chelowek is < 1 or > 4)
            return;
        if (__TeamMAX - Team_managment_new.cnt_summ < 1)
        {
            Q_Message.ShowMessage("full_team", "ok");
            return;
        }
        int price = CrewRules.HirePrice(Hire_chelowek);
        // The crew panel's offers hire onto the panel's own captain.
        using (CrewRules.On(Team_managment_new.singletone.Profile))
            if (!CrewRules.Hire(Hire_chelowek, price))
                return;
        Analytics.singletone.EventPiastrOut("Buy_" + nameof(SlotType.Team_Canon), price);
        Team_managment_new.singletone.Refresh();
        PlayBuySound();
    }

    static int CounterValue => RoundToInt(Hud.FF_ProgressbarSlider.Value);

    static int TownWarehouse => Events.Town_Event is { } town ? town.SaveIndex : Events.InTown_SAVEINDEX;

    static int ChosenPlace => LAST_ListStorage && Events.Town_Event is { } town ? town.SaveIndex : SaveDataProfile.Hold;

    // Kinds that never leave the hold by moving everything: looks, crew, ships, officers, experience, faction flags.
    static bool StaysAboard(SlotType kind) => kind is >= SlotType.Flag and <= SlotType.XP_poin or SlotType.Fraction;

    static bool LogError(string message)
    {
        EngineLog.Error(message);
        return false;
    }

    // How a purchase's notices read: the counter's forms end in a blank; the shipyard's turn what needs turning.
    [Flags]
    enum Notices
    {
        Counter = 1,
        TurnedItem = 2,
        TurnedMaterials = 4,
    }

    bool Buy(Tovar item, Tovar priced, int count, float pricedCount, Notices notices, bool refreshList)
    {
        // Nothing to buy is no purchase, and takes nothing.
        if (count < 1)
            return false;
        if (!HasMaterials(item, count))
        {
            Q_Message.ShowMessage("Not_enought_mtrl", "ok");
            return false;
        }
        int price = BuyingPrice(priced, pricedCount);
        if (!Profile.IsEnoughPiastres(price, showMessage: true))
            return false;
        // The item goes in first: when it finds no room, nothing is paid.
        bool autoEquip = item._Type != SlotType.SHIP;
        if (!Profile.AddTovarUNIVERSAL(item._SysIndex, count, SaveDataProfile.Hold, autoEquip, Upd_MainPanel: true))
            return false;

        Profile.ChangePiastres(-price, ShowNotify: true);
        Analytics.singletone.EventPiastrOut("Buy_" + item._Type, price);
        for (int k = 0; k < item._Price_TOW.Length; k++)
        {
            if (item._Price_TOW[k] is not { } material)
                continue;
            int used = item._Price_TOW_cnt[k] * count;
            Profile.DecTowarUNIVERSAL(material._SysIndex, used);
            string text = notices.HasFlag(Notices.Counter) ? $"-{used} " : $"-{used}";
            Notice(
                material,
                text,
                red: true,
                turn: notices.HasFlag(Notices.TurnedMaterials) && material.NeedRotateIcon
            );
        }
        string bought = notices.HasFlag(Notices.Counter) ? $"+{count} " : $"+{count}";
        Notice(item, bought, red: false, turn: notices.HasFlag(Notices.TurnedItem) && item.NeedRotateIcon);

        if (refreshList)
        {
            if (IsUniqueKind(item._Type))
                Refresh_Predlog_List(null);
            Counter_On_Change();
        }
        RecalcMass();
        PlayBuySound();
        return true;
    }

    static bool HasMaterials(Tovar item, int count)
    {
        for (int k = 0; k < item._Price_TOW.Length; k++)
            if (
                item._Price_TOW[k] is { } material
                && Profile.GetTowarCountUNIVERSAL(material._SysIndex) < item._Price_TOW_cnt[k] * count
            )
                return false;
        return true;
    }

    // The units go before the money comes: a sale of more than the place holds pays nothing.
    void Sell(Tovar item, Tovar priced, int count, int where, bool notice, bool refreshList)
    {
        if (count < 1 || !Profile.DecTowarUNIVERSAL(item._SysIndex, count, where))
            return;
        int pay = SellingPrice(priced) * count;
        Profile.ChangePiastres(pay, ShowNotify: true);
        Analytics.singletone.EventPiastrIn("Sell_" + item._Type, pay);
        PlayBuySound();
        if (notice)
            Notice(item, $"-{count}", red: true, turn: item.NeedRotateIcon);
        if (item._Type == SlotType.NONE)
            Profile.statistics.totalTrade += count;
        if (refreshList)
            Refresh_Predlog_List(item);
        RecalcMass();
    }

    bool MoveChosen(int count, int from, int to)
    {
        if (!LAST_ListClicked || LAST_InList is not { } item || !Transfer(item, count, from, to))
            return false;
        Refresh_Predlog_List(item);
        RecalcMass();
        return true;
    }

    // The units arrive before they leave, so that a place with no room keeps them where they were.
    static bool Transfer(Tovar item, int count, int from, int to)
    {
        if (count < 1 || Profile.GetTowarCountUNIVERSAL(item._SysIndex, from) < count)
            return false;
        if (!Profile.AddTovarUNIVERSAL(item._SysIndex, count, to, AUTOEQUIP: false, Upd_MainPanel: true))
            return false;
        Profile.DecTowarUNIVERSAL(item._SysIndex, count, from);
        return true;
    }

    static void MoveWhole(Tovar item, int from, int to)
    {
        int count = Profile.GetTowarCountUNIVERSAL(item._SysIndex, from);
        if (count < 1 || !Profile.AddTovarUNIVERSAL(item._SysIndex, count, to))
            return;
        Profile.DecTowarUNIVERSAL(item._SysIndex, count, from);
    }

    static void AfterMovingEverything()
    {
        RecalcMass();
        Trum_managment_new.singletone.RefreshTrum();
        Trum_managment_new.singletone.RefreshStorage();
        Trum_managment_new.singletone.RefreshMoveAll();
    }

    void StepCounter(int direction)
    {
        var slider = Hud.FF_ProgressbarSlider;
        int step = 1 + (Keyboard.IsHeld(Key.LeftShift) ? ShiftStep : 0);
        slider.Value = Math.Clamp(slider.Value + direction * step, slider.Min, slider.Max);
        Counter_On_Change();
    }

    void Notice(Tovar item, string text, bool red, bool turn) =>
        Q_Notify.AddNotify(
            GetIconTovar(item) ?? NullSprite,
            TradeNoticeSeconds,
            ReplaceSame: false,
            text,
            RotIcon: turn,
            ColorRed: red,
            ColorGreen: !red
        );
}
