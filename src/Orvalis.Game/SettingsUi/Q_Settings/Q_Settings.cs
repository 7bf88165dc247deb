using Orvalis.Engine.Input;

namespace Orvalis.Game.SettingsUi;

/// <summary>The one way from a setting to the game: each setter writes the record and puts the option into effect.</summary>
public sealed partial class Q_Settings : Component
{
    /// <summary>Easy, normal and hard.</summary>
    public static readonly float[] Difficulties = [0.6f, 1, 1.4f];

    public static Q_Settings singletone { get; private set; } = null!;

    /// <summary>The rigs of the spyglass, the sea and the chart.</summary>
    public required Q_camera zoomCam,
        mainCam,
        cam_map;

    public required SoundClip SoundTest;

    static SaveDataSettings Record => SavesManager.Instance.Settings;

    /// <summary>Puts the options of a freshly loaded record into effect.</summary>
    public void ApplyRecord()
    {
        SetAA(Record.antiAliasing);
        ApplyStereo();
        SetGlobalVolumeGame(Record.soundVolume);
        SetGlobalVolumeMusic(Record.musicVolume);
        SetLockCursor(Record.lockCursorInWindow);
        SetTouchControl(Record.touchControls);
        SetWheel(Record.wheelEnabled);
    }

    /// <summary>Asks for a save of the settings file alone.</summary>
    public void CloseSettings() =>
        Q_Core.GLOBAL_SAVE(save_settings: true, save_base: false, save_map: false, save_quests: false);

    public void SetLanguage(int language) => Q_Localization.SetLang((GameLanguage)language);

    public void SetDifficulty(float factor) => Record.difficulty = factor;

    public void SetCamSens(float sensitivity) => Record.mainCameraSensitivity = sensitivity;

    public void SetCamCinemat(float percent) => Record.cinematicCameraDuration = percent;

    public void SetMapSpeed(float speed) => Record.mapTimeSpeed = speed;

    public void SetAutoshoot(bool on) => Record.autoshoot = on;

    /// <summary>Whether the camera turns with the ship.</summary>
    public void SetCamFallow(bool on) => Record.cameraFollow = on;

    /// <summary>Whether a click on the sea sails the ship there.</summary>
    public void SetMouseSwim(bool on) => Record.clickToSwim = on;

    public void SetInvX(bool on) => Record.invertedX = on;

    public void SetInvY(bool on) => Record.invertedY = on;

    public void SetInvZoom(bool on) => Record.invertedZoom = on;

    public float GetGlobalVolumeGame() => Record.soundVolume;

    public void SetGlobalVolumeGame(float volume) => SoundListener.Volume = Record.soundVolume = volume;

    public float GetGlobalVolumeMusic() => Record.musicVolume;

    public void SetGlobalVolumeMusic(float volume)
    {
        Record.musicVolume = volume;
        if (Q_Sound_Music.singletone == null)
            return;
        foreach (var track in Q_Sound_Music.singletone.AllTracks)
            if (track.IsPlaying)
                track.Volume = volume;
    }

    public void PlaySoundTest() => Q_Sound_Music.PlayClipAt(SoundTest, Vector3.Zero);

    public void SetTouchControl(bool on)
    {
        Record.touchControls = on;
        if (NewControlling.singletone == null)
            return;
        Show(NewControlling.singletone.LeftBg, on);
        Show(NewControlling.singletone.RightBg, on);
    }

    public void SetWheel(bool on) => Show(NewControlling.singletone.shturwal, Record.wheelEnabled = on);

    /// <summary>A cursor that mouse-look has locked is left alone.</summary>
    public void SetLockCursor(bool on)
    {
        Record.lockCursorInWindow = on;
        if (Cursor.Lock != CursorLock.Locked)
            Cursor.Lock = on ? CursorLock.Confined : CursorLock.Free;
    }

    /// <summary>Switches mouse-look off.</summary>
    public void SetMouseMoveCam()
    {
        Q_input.MouseMoveCam_ON = false;
        zoomCam.Rot_By_MouseMove = zoomCam.Rot_By_MouseMove_lock_cursor = false;
        mainCam.Rot_By_MouseMove = mainCam.Rot_By_MouseMove_lock_cursor = false;
        Q_input.Show_Cursor();
        Q_input.SetCursorLockState();
    }

    protected override void SetUp()
    {
        // The key or button that comes to be bound is not also the interface's.
        Selection.Withheld = () => IsListening || Q_input.singletone is { IsListening: true };
        singletone = this;
        SetUpPanel();
    }

    protected override void Start()
    {
        SetTouchControl(Record.touchControls);
        foreach (var rig in (Q_camera[])[mainCam, zoomCam, cam_map])
            rig.SmoothPowerPanMin0 = rig.SmoothPowerRotMin0 = 1;
        RecalculateResolution();
    }

    static void Show(SceneObject? control, bool shown)
    {
        if (control != null)
            control.Active = shown;
    }
}
