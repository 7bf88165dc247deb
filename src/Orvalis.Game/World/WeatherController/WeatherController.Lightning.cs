namespace Orvalis.Game.World;

public sealed partial class WeatherController
{
    const float BrightestFlicker = 2;

    /// <summary>Seconds to the next lightning in rain, of the present flash, and to its next flicker.</summary>
    static float Flash = 4,
        Flashlight,
        FlashMicroTimer;

    /// <summary>Raised for the rain's own lightning, also when flashes are switched off.</summary>
    public Signal LightningStruck { get; } = new();

    /// <summary>Lights up the sky, if the settings allow it. The longer the flash, in seconds, the brighter it is.</summary>
    public static void FlashLight(float PowerMin, float PowerMax)
    {
        if (SavesManager.Instance.Settings.lightnings)
            (Flashlight, FlashMicroTimer) = (Rng.Range(PowerMin, PowerMax), 0);
    }

    protected override void LateStep()
    {
        if (Flashlight <= 0)
            return;
        Flashlight -= Clock.Delta;
        FlashMicroTimer -= Clock.Delta;
        if (Flashlight <= 0)
            Sky.Lightning = 0;
        else if (FlashMicroTimer < 0)
            Flicker();
    }

    static void Flicker()
    {
        FlashMicroTimer = Rng.Range(0.02f, 0.07f);
        float strength = Rng.Range(0.2f, 2.5f) * Flashlight;
        Sky.Lightning = strength > BrightestFlicker ? Rng.Range(1.7f, BrightestFlicker) : strength;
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
