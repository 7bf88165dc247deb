namespace Orvalis.Game.Port;

/// <summary>The window of hold, market and warehouse.</summary>
public sealed class UI_Hold : Component
{
    /// <summary>Which of the three it opens as.</summary>
    public static int WindowType;

    /// <summary>By kind 0 to 7: what the hold has beyond its slots, what the market sells, what the warehouse holds.</summary>
    public static readonly bool[] categorysHoldEnabled = new bool[8],
        categorysMarketEnabled = new bool[8],
        categorysStorageEnabled = new bool[8];

    public static UI_Hold singletne { get; private set; } = null!;

    /// <summary>Puts the window away; the back button does the same.</summary>
    public void CloseHold() => Owner.Active = false;

    /// <summary>Lists the items of one category of the place that the window shows.</summary>
    public void SelectCategory(int category) => NotBuilt.Yet();

    protected override void Start() => singletne = this;

    protected override void OnEnable()
    {
        var port = ConfigPanel.Singleton;
        Trum_managment_new.singletone.Owner.Active = false;
        port.PushBackActionMobile(CloseHold);
        port.SelectorCONFIG.Active = false;
        SelectCategory(1);
    }

    protected override void OnDisable()
    {
        if (Trum_managment_new.singletone != null)
            Trum_managment_new.singletone.Owner.Active = true;
    }
}
