namespace Orvalis.Game.World;

// Another player of the room has rolled the hour's rain.
public sealed partial class WeatherController
{
    const float SharedRainFog = 0.015f;

    /// <summary>
    /// Starts or ends the rain as another player's sea has it. Ending it takes back what starting it did, so that
    /// however often the two alternate, the precision and the fog come back to where they were.
    /// </summary>
    public static void TakeRainFrom(bool raining)
    {
        if (raining == RAIN)
            return;
        RAIN = raining;
        if (raining)
        {
            WEA_PrecissinOffset -= RainPrecisionLoss;
            WEA_FireTime = WetFireSeconds;
            FogPowerTarg += SharedRainFog;
        }
        else
        {
            WEA_PrecissinOffset = Math.Min(1, WEA_PrecissinOffset + RainPrecisionLoss);
            WEA_FireTime = DryFireSeconds;
            FogPowerTarg = Math.Max(0, FogPowerTarg - SharedRainFog);
        }
        if (Q_camera.CurCamera != null)
            Q_camera.CurCamera.ShowWeather();
    }
}
