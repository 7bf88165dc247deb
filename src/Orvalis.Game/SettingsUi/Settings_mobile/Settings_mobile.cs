namespace Orvalis.Game.SettingsUi;

/// <summary>The pause menu with the settings.</summary>
public sealed partial class Settings_mobile : BaseWindow
{
    public static Settings_mobile singletone { get; private set; } = null!;

    /// <summary>Runs after every load of the settings record.</summary>
    public void OnStart() => NotBuilt.Yet();

    /// <summary>Shows the row with the address for receipts, where the payment service needs one.</summary>
    public void ShowReceiptAddress() => NotBuilt.Yet();

    protected override void SetUp() => singletone = this;
}
