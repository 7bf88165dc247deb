namespace Orvalis.Game.SettingsUi;

/// <summary>One row of the ship parameter panel: a title, a value and a change.</summary>
public sealed class InfoShipParameter : Component
{
    public required Label TitleText { get; init; }
    public required Label ValueText { get; init; }
    public required Label DeltaText { get; init; }

    /// <summary>Which parameter the row shows.</summary>
    public ShipParameters ShipParameter { get; set; }
}
