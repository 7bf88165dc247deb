namespace Orvalis.Game.SettingsUi;

/// <summary>Applies the settings record, and keeps the desktop settings panel in step with it.</summary>
public sealed partial class Q_Settings : Component
{
    public static int WaterQualityVariantsCount => 4;

    public static Q_Settings singletone { get; private set; } = null!;

    /// <summary>The desktop panel; it is shown while this object is active.</summary>
    public required SceneObject SettingsWindow;

    /// <summary>The rigs of the spyglass, the sea and the chart.</summary>
    public required Q_camera zoomCam,
        mainCam,
        cam_map;

    /// <summary>The entry of the resolution list that was applied last.</summary>
    public int currentResolutionNumber;

    static SaveDataSettings Record => SavesManager.Instance.Settings;

    public float GetGlobalVolumeGame() => Record.soundVolume;

    public void SetGlobalVolumeGame(float volume) => SoundListener.Volume = Record.soundVolume = volume;

    public float GetGlobalVolumeMusic() => Record.musicVolume;

    public void SetGlobalVolumeMusic(float volume) => NotBuilt.Yet();

    public void OnChangedWaterQuality(int level) => NotBuilt.Yet();

    public void SetResolution(int number) => NotBuilt.Yet();

    public void SetMouseMoveCam() => NotBuilt.Yet();

    /// <summary>Puts every option of a freshly loaded record into effect.</summary>
    public void ApplyRecord() => NotBuilt.Yet();

    protected override void SetUp() => singletone = this;
}
