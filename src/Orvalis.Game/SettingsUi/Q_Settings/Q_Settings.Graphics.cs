namespace Orvalis.Game.SettingsUi;

public sealed partial class Q_Settings
{
    /// <summary>Low, middle, high and very high.</summary>
    public const int WaterQualityVariantsCount = 4;

    /// <summary>The samples for each pixel that the anti-aliasing choices stand for.</summary>
    public static IReadOnlyList<int> SampleCounts { get; } = [0, 2, 4];

    /// <summary>
    /// The level sets the detail of the sea, and with it that of reflections and shadows. The picture has three
    /// levels, so very high water is drawn as high.
    /// </summary>
    public void OnChangedWaterQuality(int level)
    {
        Record.GraphicsQuality = level;
        InGameEventManager.SendEvent(InGameEvents.OnOceanQualityChanged);
        Screen.QualityLevel = Math.Min(Record.waterQuality, Screen.HighestQuality);
    }

    public void SetAA(int samples) => Screen.AntiAliasing = Record.antiAliasing = samples;

    public void SetLightnings(bool on) => Record.lightnings = on;

    public void SetShadowsOnLand(bool on)
    {
        Record.shadowsOnLand = on;
        if (Explore.ExploreMode)
            Explore.ApplyShadowsAshore();
    }

    public void OnUIsizeChanged()
    {
        Record.UISize = (int)UIsize.Value;
        Q_UI_Resizer.CallFixedUpdate();
    }

    /// <summary>Switches stereo pictures for a 3D television on or off, as the panel's toggle says.</summary>
    public void SetTV3D_render()
    {
        EyeDst.Interactable = AddDepth.Interactable = Record.TV3DRender = TV3D_render.IsOn;
        ApplyStereo();
    }

    public void OnEyeDistanceChanged(float distance)
    {
        Q_camera.Stereo3D_eyeDst = Record.eyeDistance = distance;
        PlaceEyes();
    }

    public void OnAddDepthChanged(float depth)
    {
        Q_camera.Stereo3D_depth = Record.addDepth = depth;
        PlaceEyes();
    }

    static void ApplyStereo()
    {
        Q_camera.Stereo3D = Q_camera.Stereo3D_splitVertical = Record.TV3DRender;
        (Q_camera.Stereo3D_eyeDst, Q_camera.Stereo3D_depth) = (Record.eyeDistance, Record.addDepth);
        if (Q_camera.CurCamera != null)
            Q_camera.CurCamera.ResetStereo3D();
        Q_UI_Resizer.CallFixedUpdate();
    }

    static void PlaceEyes()
    {
        if (Q_camera.CurCamera != null)
            Q_camera.CurCamera.Set3Dsettings();
    }
}
