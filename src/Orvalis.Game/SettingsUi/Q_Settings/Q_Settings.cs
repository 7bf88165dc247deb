namespace Orvalis.Game.SettingsUi;

/// <summary>Applies the settings record, and keeps the desktop settings panel in step with it.</summary>
public sealed partial class Q_Settings : Component
{
    public static int WaterQualityVariantsCount => 4;
}
