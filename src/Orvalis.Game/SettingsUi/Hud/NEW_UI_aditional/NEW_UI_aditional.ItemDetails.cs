namespace Orvalis.Game.SettingsUi;

// The details of one item, and the row of actions under them, that the town screens and the journal open.
public sealed partial class NEW_UI_aditional
{
    /// <summary>The details of an item, and the shade behind them.</summary>
    public required SceneObject UI_slot_details,
        UI_slot_details_BG;

    /// <summary>Where the touch layout's button for finding an item's seller on the chart goes; the desktop's button.</summary>
    public required SceneObject UI_slot_Functions_FF_show_on_map_mobile;
    public SceneObject? UI_slot_Functions_FF_show_on_map;

    /// <summary>The action row and its buttons: unequip, equip, throw away, buy, sell, to the warehouse, to the ship.</summary>
    public required SceneObject FF_PANEL,
        FF_Unequip,
        FF_Equip,
        FF_ThrowAway,
        FF_BuySimple,
        FF_Sell,
        FF_ToStorage,
        FF_ToShip;

    /// <summary>The amount counter, and the note that this town cannot refit the ship.</summary>
    public required SceneObject FF_Progressbar,
        FF_NoReconfig;

    public required Slider FF_ProgressbarSlider;
    public required Label FF_ProgressbarText;

    /// <summary>The purchase's total and its sum; the sale's total and its sum.</summary>
    public required Label FF_BuySimple_price_all,
        FF_BuySimple_price,
        FF_Sell_price_all,
        FF_Sell_price;

    /// <summary>The three rows of materials that a purchase also takes.</summary>
    public required SceneObject[] FF_BuySimple_tovar;
    public required Image[] FF_BuySimple_tovar_icon;
    public required Label[] FF_BuySimple_tovar_text;
}
