namespace Orvalis.Game.SettingsUi;

/// <summary>The pause menu with the settings.</summary>
public sealed partial class Settings_mobile : BaseWindow
{
    public static Settings_mobile singletone { get; private set; } = null!;

    protected override void SetUp() => singletone = this;
}
