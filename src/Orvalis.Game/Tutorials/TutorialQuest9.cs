namespace Orvalis.Game.Tutorials;

/// <summary>
/// The trade-offer lesson. A low offer on the chart sends the ship to a town where the academy's sealing wax is cheap;
/// the player buys it there; a high offer sends the ship where it sells well, and the player sells it. Each lesson
/// object plays one of these four phases, as its template says.
/// </summary>
public sealed class TutorialQuest9 : AbstractQuest
{
    public enum QuestPhase
    {
        ShowLowOffer = 0,
        WaitForPlayerBuyGoods = 1,
        ShowHighOffer = 2,
        WaitForPlayerSellGoods = 3,
        None = 4,
    }

    /// <summary>What the good costs, and fetches, while it is on offer.</summary>
    public const int QUEST_ITEM_PRICE = 50,
        QUEST_ITEM_SELL_PRICE = 42;

    const string Lesson = "t_quest_9";
    public const string QuestGoods = "t_unique_goods";
    public const string LowOffer = "t_quest_9_low_offer",
        BuyTask = "t_quest_9_task_buy",
        HighOffer = "t_quest_9_high_offer",
        SellTask = "t_quest_9_task_sell";
    const float HighlightGrowth = 1.6f;

    public QuestPhase questPhase;

    /// <summary>The tint of the frame laid on the good's cell, and the pictures of the two offers.</summary>
    public Colour shopHighlightColour = new(1, 0.85f, 0.4f);
    public Sprite? lowOfferImage,
        highOfferImage;

    public HighlightInterface? highlight;
    public M_Event_ResultWin? ev_result;
    public Button? listening_button;
    public Action? listening_button_action;
    public SceneObject? highLightObjectCopy;
    public Tovar? questItem;

    public Button? BtnBuy => UI_Hold.singletne?.SellOnePanel.FindInTree<Button>(includeInactive: true);
    public Button? BtnSell => BtnBuy;

    public static TutorialQuest9? Running { get; private set; }

    public override void Launch()
    {
        Running = this;
        Listen(InGameEvents.OnResetProgress, OnResetProgress);
        ev_result = M_Event_ResultWin.singletone;
        highlight = NEW_UI_aditional.singletne.highlightInterface;
        questItem = TowarListLoad.singletone.Tovars.FirstOrDefault(item => item._ID == QuestGoods);
        switch (questPhase)
        {
            case QuestPhase.ShowLowOffer:
                Q_blackScreen.ShowBlackScreen(() => OpenMapAndShowOffer(true));
                break;
            case QuestPhase.WaitForPlayerBuyGoods:
                AddQuestItemToTown();
                break;
            case QuestPhase.ShowHighOffer:
                Q_blackScreen.ShowBlackScreen(() => OpenMapAndShowOffer(false));
                break;
            case QuestPhase.WaitForPlayerSellGoods:
                SetItemPrice(true, FindItemInTrum());
                break;
        }
    }

    public override void OnResetProgress(object? notice) => EndQuest();

    /// <summary>Prices the good for the lesson, or takes its price away; the catalogue keeps it until it is loaded again.</summary>
    public static void SetItemPrice(bool forSell, Tovar? tovar)
    {
        if (tovar == null)
            return;
        (tovar._Price, tovar._Price_SELL) = forSell ? (QUEST_ITEM_PRICE, QUEST_ITEM_SELL_PRICE) : (0, 0);
    }

    static List<Tovar>? TownGoods => Events.Town_Event?.SCR.ElementAtOrDefault(0)?.param_tovar;

    public void AddQuestItemToTown()
    {
        // Without the good in the catalogue nothing goes on sale, least of all an empty entry.
        if (questItem == null || TownGoods is not { } goods)
            return;
        SetItemPrice(true, questItem);
        if (!goods.Contains(questItem))
            goods.Add(questItem);
        Events.InTown_sale_list = [.. goods];
    }

    public void RemoveQuestItemFromTown()
    {
        if (TownGoods is not { } goods)
            return;
        if (questItem != null)
            goods.Remove(questItem);
        Events.InTown_sale_list = [.. goods];
        ConfigPanel.Singleton.Show_MARKET_TOWAR((int)ConfigPanel.LAST_ListFilter);
    }

    public void OpenMapAndShowOffer(bool lowOffer)
    {
        ConfigPanel.Singleton.Call_BACK_All();
        NewGlobalMap.ShowMap(true);
        M_Event_ResultWin.ShowTutorialTextWindowMobile(
            "",
            extraTexts: lowOffer ? [LowOffer, BuyTask] : [HighOffer, SellTask],
            extraImages: [lowOffer ? lowOfferImage : highOfferImage, null],
            tutorType: "",
            title: currentEvent?.NAME ?? "",
            callback: EndQuest,
            tovarTypes: [],
            tovarCount: []
        );
        NewGlobalMap.singletone.FindDiscountAndMove(lowOffer, PricedTown);
        Analytics.singletone.EventQuestStepComplete(Lesson, lowOffer ? "01_" + LowOffer : "03_" + HighOffer);
        Q_blackScreen.HideBlackScreen();
    }

    /// <summary>The town whose prices the event set last before this phase: the offer sends the ship there.</summary>
    NewEvent? PricedTown =>
        currentEvent
            ?.SCR.Take(currentEvent.EXE)
            .LastOrDefault(step => step.type == CommandTypes.SetPriceInTown)
            ?.param_event.FirstOrDefault();

    protected override void LateStep()
    {
        if (questPhase is QuestPhase.WaitForPlayerBuyGoods or QuestPhase.WaitForPlayerSellGoods)
            InTownLogic();
    }

    public void InTownLogic()
    {
        if (!Events.InTown)
        {
            SetPreviousQuestStep();
            return;
        }
        if (UI_Hold.singletne == null)
            return;
        bool shown = NEW_UI_aditional.singletne.UI_Hold_Window.ActiveInHierarchy;
        if (questPhase == QuestPhase.WaitForPlayerSellGoods && UI_Hold.WindowType == UI_Hold.HoldWindow)
        {
            if (listening_button == null && BtnSell is { } sell)
                AddListenerOneTime(sell, CheckIfItemSold);
            if (shown && highLightObjectCopy == null)
                SetHighlight(FindQuestItemInTrum());
        }
        else if (questPhase == QuestPhase.WaitForPlayerBuyGoods && UI_Hold.WindowType == UI_Hold.MarketWindow)
        {
            if (listening_button == null && BtnBuy is { } buy)
                AddListenerOneTime(buy, CheckIfItemBought);
            if (shown && highLightObjectCopy == null)
                SetHighlight(FindQuestItemInMarket());
        }
    }

    /// <summary>The good, when the captain's own hold has at least one.</summary>
    public Tovar? FindItemInTrum() =>
        questItem != null && SavesManager.Profile.GetTowarCountUNIVERSAL(questItem._SysIndex) > 0 ? questItem : null;

    public SceneObject? FindQuestItemInMarket()
    {
        if (questItem == null || Events.InTown_sale_list is not { } sale)
            return null;
        int index = Array.IndexOf(sale, questItem);
        return index < 0 ? null : FindItemToHighlight(index);
    }

    public SceneObject? FindQuestItemInTrum()
    {
        var profile = SavesManager.Profile;
        for (int cell = 0; cell < profile.itemProduct.Length; cell++)
            if (
                profile.itemWhere[cell] == SaveDataProfile.Hold
                && profile.itemProduct[cell] >= 0
                && profile.itemCount[cell] > 0
                && profile.itemProduct[cell] == questItem?._SysIndex
            )
                return FindItemToHighlight(cell);
        return null;
    }

    public SceneObject? FindItemToHighlight(int index) =>
        UI_Hold.singletne?.ItemList.Children.FirstOrDefault(cell =>
            cell.ActiveInHierarchy && cell.Find<PredlogItem>() is { } offer && offer.MyIndex_Slot == index
        );

    public void CheckIfItemBought()
    {
        if (FindItemInTrum() is not { } goods)
            return;
        Analytics.singletone.EventQuestStepComplete(Lesson, "02_ItemBought");
        SetItemPrice(false, goods);
        RemoveQuestItemFromTown();
        RemoveListenerOneTime();
        DropHighlight();
        EndQuest();
        IncreaseEventStep();
    }

    public void CheckIfItemSold()
    {
        if (FindItemInTrum() != null)
            return;
        Analytics.singletone.EventQuestStepComplete(Lesson, "04_ItemSold");
        ConfigPanel.Singleton.Call_BACK_All();
        RemoveListenerOneTime();
        DropHighlight();
        questPhase = QuestPhase.None;
        NewGlobalMap.singletone.SetTestDiscountOnMove(false, false, null);
        ShowRewardWindow(null, null, null);
    }

    /// <summary>Lays a copy of the lesson frame over the good's cell, a little larger, in the shop's tint.</summary>
    public void SetHighlight(SceneObject? itemToHighlight)
    {
        if (itemToHighlight == null || highlight == null)
            return;
        highLightObjectCopy = highlight.Owner.Copy(itemToHighlight);
        var frame = highLightObjectCopy.Get<HighlightInterface>();
        // Round the good's picture, the cell's second child, grown a little past it.
        var picture = itemToHighlight.ChildCount > 1 ? itemToHighlight.Child(1) : itemToHighlight;
        frame.Set(true, picture, false, 1);
        highLightObjectCopy.LocalScale *= HighlightGrowth;
        if (highLightObjectCopy.ChildCount > 1 && highLightObjectCopy.Child(1).Find<Image>() is { } image)
            image.Colour = shopHighlightColour;
    }

    void DropHighlight()
    {
        highLightObjectCopy?.Destroy();
        highLightObjectCopy = null;
    }

    /// <summary>The ship left the town in a town phase: the event goes back to its offer, and the good loses its price.</summary>
    public void SetPreviousQuestStep()
    {
        if (currentEvent != null)
            currentEvent.EXE -= 2;
        RemoveListenerOneTime();
        DropHighlight();
        SetItemPrice(false, FindItemInTrum());
        EndQuest();
    }

    public void AddListenerOneTime(Button btn, Action action)
    {
        (listening_button, listening_button_action) = (btn, action);
        btn.Clicked.Add(action);
    }

    public void RemoveListenerOneTime()
    {
        if (listening_button != null && listening_button_action != null)
            listening_button.Clicked.Remove(listening_button_action);
        (listening_button, listening_button_action) = (null, null);
    }

    protected override void OnDestroy()
    {
        RemoveListenerOneTime();
        DropHighlight();
        base.OnDestroy();
        if (Running == this)
            Running = null;
    }
}
