using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Port;

/// <summary>
/// The tabs of the trade screen: the hold always, the warehouse and the market where the town has them. It is put away
/// while the window that a tab opens is up. It keeps the kinds of goods that each place has, and slides its panel
/// between the market and the warehouse when the pad's cursor goes there.
/// </summary>
public sealed class Trum_managment_new : Component
{
    public const int Kinds = 8;

    /// <summary>Where the panel stands for the market, and for the warehouse.</summary>
    public const float MarketOffset = 214,
        StorageOffset = 428;

    const float SwipeShare = 0.03f,
        LowEdgeShare = 0.075f;

    public static Trum_managment_new singletone { get; private set; } = null!;

    /// <summary>How far the panel stands aside, and where it is heading.</summary>
    public static float OffsetX,
        TargOffsetX;

    /// <summary>One-shot requests to slide to the market, or to the warehouse; the warehouse wins when both are set.</summary>
    public static bool SetTrumAndMarket,
        SetTrumAndStorage;

    /// <summary>The warehouse's tab, the word that the town keeps no store, and the market's tab.</summary>
    public required SceneObject Storage,
        NoStoreText,
        Market;

    /// <summary>The buttons that leave everything in the warehouse, and take everything aboard; only where there is one.</summary>
    public required SceneObject buttonAllToStorage,
        buttonAllToShip;

    /// <summary>What is held of each kind, in the hold, the warehouse and the market; the market's ships and looks.</summary>
    public readonly bool[] TrumKinds = new bool[Kinds],
        StorageKinds = new bool[Kinds],
        MarketKinds = new bool[Kinds];

    public bool MarketHasShips,
        MarketHasLooks;

    public HelpContentData? HelpData;

    /// <summary>A press began that may become a swipe.</summary>
    public bool SlideDetection;

    static SaveDataProfile Profile => ConfigPanel.Profile;

    /// <summary>Which kinds the hold has beyond what its slots carry.</summary>
    public void RefreshTrum()
    {
        for (int kind = 0; kind < Kinds; kind++)
        {
            int count = Profile.GetTowarCountTypeUNIVERSAL((SlotType)kind);
            foreach (var slot in ConfigPanel.Singleton.AllSlots_New)
            {
                if ((int)slot.EquipType != kind || Profile.ItemInSlot(slot.Auto_InedxNumber) is not { } item)
                    continue;
                if (Profile.GetTowarCountUNIVERSAL(item._SysIndex) > 0)
                    count--;
            }
            TrumKinds[kind] = UI_Hold.categorysHoldEnabled[kind] = count > 0;
        }
    }

    /// <summary>Which kinds the town's warehouse holds.</summary>
    public void RefreshStorage()
    {
        if (!Events.InTown)
            return;
        for (int kind = 0; kind < Kinds; kind++)
            StorageKinds[kind] = UI_Hold.categorysStorageEnabled[kind] =
                Profile.GetTowarCountTypeUNIVERSAL((SlotType)kind, Events.InTown_SAVEINDEX) > 0;
    }

    /// <summary>Which kinds the town's market sells, and whether it has ships or looks that the player lacks.</summary>
    public void RefreshMarket()
    {
        if (!Events.InTown || !Events.InTown_serv_market)
            return;
        var sale = Events.InTown_sale_list ?? [];
        for (int kind = 0; kind < Kinds; kind++)
            MarketKinds[kind] = UI_Hold.categorysMarketEnabled[kind] = sale.Any(item => (int)item._Type == kind);
        MarketHasLooks = sale.Any(item => IsLook(item._Type) && !IsOwned(item));
        MarketHasShips = sale.Any(item => item._Type == SlotType.SHIP && !IsOwned(item));
    }

    /// <summary>The move-all buttons take a press only while they would move something.</summary>
    public void RefreshMoveAll()
    {
        buttonAllToStorage.Get<Button>().Interactable = ConfigPanel.CanDropAllToStorage;
        buttonAllToShip.Get<Button>().Interactable = ConfigPanel.CanDropAllToTrum;
    }

    protected override void SetUp() => singletone = this;

    // The tabs come up with the trade screen, never before the town screens are built.
    protected override void OnEnable()
    {
        if (ConfigPanel.Singleton == null || NEW_UI_aditional.singletne == null)
            return;
        RefreshTrum();
        RefreshStorage();
        RefreshMarket();
        RefreshMoveAll();
        NEW_UI_aditional.singletne.SetTopTitleOnMobile(Q_Localization.GetTextLang("trading"));
        ConfigPanel.Singleton.CurrentHelpDataMobile = HelpData;
    }

    protected override void Step()
    {
        if (Events.InTown)
            DetectSwipe();
        if (SetTrumAndMarket)
            (SetTrumAndMarket, TargOffsetX) = (false, MarketOffset);
        if (SetTrumAndStorage)
            (SetTrumAndStorage, TargOffsetX) = (false, StorageOffset);
        if (OffsetX == TargOffsetX)
            return;
        Q_math.Flow(ref OffsetX, TargOffsetX, mul: 1, div: 2);
        Q_math.Flow(ref OffsetX, TargOffsetX, mul: 1, div: 2);
        Q_math.Fade(ref OffsetX, TargOffsetX, 5);
    }

    void DetectSwipe()
    {
        var hud = NEW_UI_aditional.singletne;
        if (Q_input.Down[0] && !(hud.UI_slot_predlog.Active && Q_input.coord[0].Y <= LowEdgeShare))
            SlideDetection = true;
        if (hud.FF_ProgressbarSlider.Owner.ActiveInHierarchy)
            SlideDetection = false;
        if (!SlideDetection)
            return;
        if (Q_input.Up[0])
            SlideDetection = false;
        else if (Q_input.delta[0].X > SwipeShare)
            (SetTrumAndMarket, SetTrumAndStorage, SlideDetection) = (true, false, false);
        else if (Q_input.delta[0].X < -SwipeShare)
            (SetTrumAndStorage, SetTrumAndMarket, SlideDetection) = (true, false, false);
    }

    static bool IsLook(SlotType kind) =>
        kind
            is SlotType.Flag
                or SlotType.Herb
                or SlotType.Fraction
                or (>= SlotType.Case_color and <= SlotType.decor_bort);

    static bool IsOwned(Tovar item)
    {
        for (int cell = 0; cell < SaveDataProfile.itemArrayCount; cell++)
            if (Profile.itemProduct[cell] == item._SysIndex && Profile.itemCount[cell] > 0)
                return true;
        return false;
    }
}
