using Orvalis.Engine.Input;

namespace Orvalis.Game.SettingsUi;

// The desktop panel, which shows every option.
public sealed partial class Q_Settings
{
    const int SmallestInterface = -400;

    /// <summary>The panel is shown while this object is active.</summary>
    public required SceneObject SettingsWindow;

    /// <summary>Shows the device id, which support may ask for.</summary>
    public required Label uidLabel;

    public required Toggle TV3D_render,
        Wheel,
        InvX,
        InvY,
        InvZoom,
        Autoshoot,
        ClickToSwim,
        CamFallow,
        LockCursorInWindow,
        Lighting,
        ShadowsLanding;

    /// <summary>Sound, music, camera sensitivity, cinematic cuts, map speed, the two stereo values, interface size.</summary>
    public required Slider Snd,
        Mus,
        Cam,
        CamCinemat,
        MapSpd,
        EyeDst,
        AddDepth,
        UIsize;

    /// <summary>The choices of water quality, difficulty, anti-aliasing and language, each in rising order.</summary>
    public required Toggle[] WaterQ,
        Difficult,
        AA,
        Lang;

    public static string GetDeviceId()
    {
        DeviceIdUtil.GetDeviceID(out string id);
        return id;
    }

    public void CopyUID() => Clipboard.Text = uidLabel.Text;

    /// <summary>Fills the panel from the record, and changes nothing else.</summary>
    public void OnSettingsOpenned()
    {
        uidLabel.Text = "UID:" + GetDeviceId();
        FillChoices();
        FillSliders();
        FillToggles();
        ResetSettingsState();
    }

    void SetUpPanel() => UIsize.Min = SmallestInterface;

    void FillChoices()
    {
        foreach (var (index, choice) in Lang.Index())
            choice.SetSilently(index == Record.lang);
        foreach (var (index, choice) in Difficult.Index())
            choice.SetSilently(index == Record.ByDifficulty(0, 1, 2));
        foreach (var (index, choice) in WaterQ.Index())
            choice.SetSilently(index == Math.Min(Record.waterQuality, WaterQ.Length - 1));
        foreach (var (index, choice) in AA.Index())
            choice.SetSilently(SampleCounts[index] == Screen.AntiAliasing);
    }

    void FillSliders()
    {
        Cam.SetSilently(Record.mainCameraSensitivity);
        CamCinemat.SetSilently(Record.cinematicCameraDuration);
        MapSpd.SetSilently(Record.mapTimeSpeed);
        Mus.SetSilently(Record.musicVolume);
        Snd.SetSilently(Record.soundVolume);
        EyeDst.SetSilently(Record.eyeDistance);
        AddDepth.SetSilently(Record.addDepth);
        UIsize.SetSilently(Record.UISize);
        EyeDst.Interactable = AddDepth.Interactable = Record.TV3DRender;
    }

    void FillToggles()
    {
        LockCursorInWindow.SetSilently(Record.lockCursorInWindow);
        Autoshoot.SetSilently(Record.autoshoot);
        CamFallow.SetSilently(Record.cameraFollow);
        ClickToSwim.SetSilently(Record.clickToSwim);
        InvX.SetSilently(Record.invertedX);
        InvY.SetSilently(Record.invertedY);
        InvZoom.SetSilently(Record.invertedZoom);
        Wheel.SetSilently(Record.wheelEnabled);
        Lighting.SetSilently(Record.lightnings);
        ShadowsLanding.SetSilently(Record.shadowsOnLand);
        TV3D_render.SetSilently(Record.TV3DRender);
    }
}
