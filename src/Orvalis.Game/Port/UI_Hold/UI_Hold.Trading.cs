using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Port;

public sealed partial class UI_Hold
{
    /// <summary>What buying a number of units of an item costs here.</summary>
    public static int GetTotalPrice(Tovar tovar, int amount) => ConfigPanel.BuyingPrice(tovar, amount);

    /// <summary>Whether a purchase would load the ship beyond her capacity.</summary>
    public static bool CheckOverload(Tovar tovar, int amount) =>
        (ConfigPanel.__Mass + amount * (float)tovar._Mass) / 100 > ConfigPanel.__TrumExtension;

    /// <summary>Weight as the buttons show it, with at most two decimals.</summary>
    public static string WeightText(Tovar item, int amount) =>
        Q_Localization.Decimal(amount * item._Mass / 100f, "0.##");

    /// <summary>Chooses the amount 1, 10 or 50, and writes the buttons for it.</summary>
    public void SelectAmount(int button)
    {
        var buttons = new[] { AmountLeftBTN, AmountCenterBTN, AmountRightBTN };
        foreach (var (each, index) in buttons.Select((each, index) => (each, index)))
            each.Rect.SizeDelta = new Vector2(
                AmountLeftBTN.Rect.SizeDelta.X,
                amountStartHeight + (index == Math.Clamp(button, 0, 2) ? ChosenAmountGrowth : 0)
            );
        currentAmountValue = Amounts[Math.Clamp(button, 0, 2)];
        if (seletdedItem?.t_curr is { } item)
            WriteButtons(item);
    }

    /// <summary>The first button: sells or throws away from the hold and the warehouse, buys in the market.</summary>
    public void SellOne()
    {
        if (seletdedItem == null)
            return;
        float scroll = ItemsScrollRect.VerticalPosition;
        if (WindowType == MarketWindow)
        {
            if (PredlogItem.CURRENT is { } item && CheckOverload(item, currentAmountValue))
                ShowOverloadConfirmation(ProceedBuy);
            else
                ProceedBuy();
        }
        else
        {
            if (InTown)
                Port.SELL_Selected(currentAmountValue);
            else
                Port.Click_Throw_Away(currentAmountValue);
            RefreshUIAfterTrade();
        }
        this.ActionAfterFrame(() => ItemsScrollRect.VerticalPosition = scroll);
    }

    /// <summary>The second button: moves to the warehouse from the hold, or aboard from the warehouse.</summary>
    public void SellTen()
    {
        if (seletdedItem == null)
            return;
        bool moved =
            WindowType == HoldWindow
                ? Port.Click_To_STORAGE(currentAmountValue)
                : Port.Click_To_TRUM(currentAmountValue);
        UpdateCapacity();
        // A move that found no room leaves the tile's count as it was.
        if (moved)
            CountDownChosen();
        seletdedItem.SelectItem(buyEvent: true);
    }

    public void ShowOverloadConfirmation(Action onConfirmAction) =>
        Q_Message.ShowMessage("warn_buy_overload", "buy", "cancel", onConfirmAction);

    /// <summary>Buys the chosen amount, and redraws only when the purchase went through.</summary>
    public void ProceedBuy()
    {
        if (Port.BUY_DEFAULT(currentAmountValue))
            RefreshUIAfterTrade();
    }

    public void RefreshUIAfterTrade()
    {
        UpdateCapacity();
        if (seletdedItem == null)
            return;
        if (WindowType != MarketWindow)
        {
            CountDownChosen();
            seletdedItem.SelectItem(buyEvent: true);
            return;
        }
        if (seletdedItem.t_curr is not { } item || Profile.FindCell(item._SysIndex, atLeast: 1) < 0)
            return;
        Trum_managment_new.singletone.RefreshTrum();
        if (item._Type == SlotType.Fraction)
        {
            SelectCategory(selectedCategory);
            return;
        }
        WriteHoldRows(item);
    }

    public void UpdateCapacity()
    {
        float load = ConfigPanel.__Mass * 0.01f;
        CapacityTXT.Text = $"{MathF.Ceiling(load)} / {ConfigPanel.__TrumExtension}";
        CapacitySlider.Max = Math.Max(1, load / Math.Max(1, ConfigPanel.__TrumExtension));
        CapacitySlider.Value = load / Math.Max(1, ConfigPanel.__TrumExtension);
    }

    public static string GetSellLocalization() => Q_Localization.GetTextLang("sell");

    public static string GetThrowAwayLocalization() => Q_Localization.GetTextLang("throw_away");

    public static string GetToWarehouseLocalization() => Q_Localization.GetTextLang("to_warehouse");

    public static string GetBuyLocalization() => Q_Localization.GetTextLang("buy");

    public static string GetToShipLocalization() => Q_Localization.GetTextLang("to_ship");
}
