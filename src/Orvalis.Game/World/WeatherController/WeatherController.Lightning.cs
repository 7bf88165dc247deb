namespace Orvalis.Game.World;

public sealed partial class WeatherController
{
    const float BrightestFlicker = 2;

    // What of a flicker's light reaches the fog and the sky, and the shadows.
    const float FlashOnFog = 0.2f,
        FlashOnAmbient = 0.4f;

    /// <summary>Seconds to the next lightning in rain, of the present flash, and to its next flicker.</summary>
    public static float Flash = 4,
        Flashlight,
        FlashMicroTimer;

    /// <summary>How bright the present flicker is, and the light that it adds.</summary>
    public static float FlashFadingAndRandomizing;
    public static Colour FlashColorAddon;

    bool toLogCameraIsNull = true;

    /// <summary>Raised for the rain's own lightning, also when flashes are switched off.</summary>
    public Signal LightningStruck { get; } = new();

    /// <summary>Lights up the sky, if the settings allow it. The longer the flash, in seconds, the brighter it is.</summary>
    public static void FlashLight(float PowerMin, float PowerMax)
    {
        if (SavesManager.Instance.Settings.lightnings)
            (Flashlight, FlashMicroTimer) = (Rng.Range(PowerMin, PowerMax), 0);
    }

    // After the frame's weather: the light keeps over the camera, and a flash flickers on the weather's colours.
    protected override void LateStep()
    {
        var camera = Q_camera.CurCamera;
        if (camera == null)
        {
            if (toLogCameraIsNull)
                Log.OutError("WeatherController.LateUpdate() Q_camera.CurCamera is null");
            toLogCameraIsNull = false;
            return;
        }
        toLogCameraIsNull = true;
        if (mainLight == null)
        {
            Log.OutError("WeatherController.LateUpdate() mainLight is null");
            return;
        }
        var eye = camera.Owner.Position;
        mainLight.Owner.Position = new(eye.X + LightPos.X, LightPos.Y, eye.Z + LightPos.Z);
        if (Flashlight <= 0)
            return;

        Flashlight -= Clock.Delta;
        if (Flashlight <= 0)
        {
            ShowFlash(Colour.Clear);
            return;
        }
        FlashMicroTimer -= Clock.Delta;
        if (FlashMicroTimer < 0)
            Flicker();
        ShowFlash(FlashColorAddon);
    }

    void ShowFlash(Colour addon)
    {
        mainLight.Colour = Was_LightGamma + addon;
        Sky.FogColour = Sky.SkyTint = Was_FogGamma + addon * FlashOnFog;
        Sky.Ambient = Was_ShadowsGamma + addon * FlashOnAmbient;
    }

    static void Flicker()
    {
        FlashMicroTimer = Rng.Range(0.02f, 0.07f);
        FlashFadingAndRandomizing = Rng.Range(0.2f * Flashlight, 2.5f * Flashlight);
        if (FlashFadingAndRandomizing > BrightestFlicker)
            FlashFadingAndRandomizing = Rng.Range(1.7f, BrightestFlicker);
        float strength = FlashFadingAndRandomizing;
        FlashColorAddon = new(0.9f * strength, 0.95f * strength, strength, 1);
    }

    void CountDownToLightning()
    {
        if (!RAIN || (Flash -= Clock.Delta) >= 0)
            return;
        FlashLight(0.3f, 1.2f);
        Flash = Rng.Range(2, 5);
        LightningStruck.Raise();
    }
}
