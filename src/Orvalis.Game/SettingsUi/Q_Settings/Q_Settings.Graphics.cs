namespace Orvalis.Game.SettingsUi;

public sealed partial class Q_Settings
{
    /// <summary>Water qualities when no preset names are known: low, middle, high and very high.</summary>
    const int DefaultWaterQualities = 4;

    /// <summary>Very high water: the sea thins out where it meets what stands in it, which needs the picture's depth.</summary>
    const int EdgeQuality = 3;

    /// <summary>Each waits for this many refreshes of the display: one frame every second refresh.</summary>
    const int RefreshesPerFrame = 2;

    /// <summary>The samples for each pixel that the anti-aliasing choices stand for.</summary>
    public static IReadOnlyList<int> SampleCounts { get; } = [0, 2, 4];

    /// <summary>The names of the sea's presets, one for each water quality from low up.</summary>
    public required string[] oceanPresetNames;

    /// <summary>How many water qualities there are: one for each preset of the sea.</summary>
    public static int WaterQualityVariantsCount() =>
        singletone == null || singletone.oceanPresetNames.Length == 0
            ? DefaultWaterQualities
            : singletone.oceanPresetNames.Length;

    /// <summary>
    /// The level sets the detail of the sea and of the whole picture. High and very high water both draw the sea
    /// from the middle preset; very high adds its edge, and the picture itself has three levels.
    /// </summary>
    public void OnChangedWaterQuality(int level)
    {
        Q_camera.enableDepthTexture = level == EdgeQuality;
        var ocean = Ocean.Instance;
        if (ocean != null)
            ocean.EnableEdge = level == EdgeQuality ? 1 : 0;
        Record.GraphicsQuality = level;
        int stored = Record.waterQuality;
        if (ocean != null)
            ocean.LoadPreset(oceanPresetNames[stored is 2 or 3 ? 1 : stored]);
        InGameEventManager.SendEvent(InGameEvents.OnOceanQualityChanged);
        Screen.QualityLevel = Math.Min(level, Screen.HighestQuality);
        if (Screen.VSyncCount != RefreshesPerFrame)
            Screen.VSyncCount = RefreshesPerFrame;
        Q_camera.CheckDepthEnable();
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
