namespace Orvalis.Game.SettingsUi;

/// <summary>Applies the settings record, and keeps the desktop settings panel in step with it.</summary>
public sealed partial class Q_Settings : Component
{
    public static int WaterQualityVariantsCount => 4;

    public static Q_Settings singletone { get; private set; } = null!;

    public float GetGlobalVolumeGame() => NotBuilt.Yet<float>();

    public void SetGlobalVolumeGame(float volume) => NotBuilt.Yet();

    public float GetGlobalVolumeMusic() => NotBuilt.Yet<float>();

    public void SetGlobalVolumeMusic(float volume) => NotBuilt.Yet();
}
