namespace Orvalis.Game.World;

/// <summary>The weather and the time of day.</summary>
public sealed partial class WeatherController : Component
{
    public static bool RAIN,
        WIND,
        isDisabledRainAndWind;

    /// <summary>Seconds that a fire aboard burns.</summary>
    public static float WEA_FireTime;

    /// <summary>The factor on every broadside's precision.</summary>
    public static float WEA_PrecissinOffset = 1;
    public static int TargetSkyBox;

    public static void SetWeather(bool hourpass) => NotBuilt.Yet();

    public static void FlashLight(float PowerMin, float PowerMax) => NotBuilt.Yet();
}
