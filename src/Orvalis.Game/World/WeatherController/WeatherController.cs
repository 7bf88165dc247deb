namespace Orvalis.Game.World;

/// <summary>The weather and the time of day. The game clock applies them through <see cref="SetWeather"/>.</summary>
public sealed partial class WeatherController : Component
{
    const float RainRate = 0.1f;
    const float FogRate = 0.007f;
    const float SkySwitchRate = 0.07f;

    /// <summary>The chart always lies in the light of this hour.</summary>
    const float MapHour = 18;
    const int FirstFullMoonDay = 12;
    const int LastFullMoonDay = 18;

    /// <summary>It rains; a strong wind blows; a lesson forbids both, and fog too.</summary>
    public static bool RAIN,
        WIND,
        isDisabledRainAndWind;

    /// <summary>Creeps to 1 while it rains, and back to 0.</summary>
    public static float RainPower;

    /// <summary>The fog's density, and the one rolled for the hour.</summary>
    public static float FogPower = 0.04f,
        FogPowerTarg = 0.04f;

    /// <summary>Which of the <see cref="Skies"/> is wanted, and which is up (-1 before the first).</summary>
    public static int TargetSkyBox,
        CurrentSkyBox = -1;

    /// <summary>From 0 to 1: how far cloud has drawn over to hide a change of sky.</summary>
    public static float SwitchSkyProc;

    /// <summary>How overcast each of the four skies is without rain, and the cloud that hides a change between them.</summary>
    public required float[] Skies;
    public required float SwitchingOvercast;

    /// <summary>The compass of stars on the water round the ship that points to a place to be reached: after a first child, one star for each sixteenth of the circle, clockwise from +z.</summary>
    public required SceneObject starsTransform;

    public static WeatherController Singleton { get; private set; } = null!;

    static SaveDataMap Calendar => SavesManager.Profile.map;

    /// <summary>Moves the weather on by a frame and shows it. When a new hour has begun, its weather is rolled first.</summary>
    public static void SetWeather(bool hourpass)
    {
        ChangeWaterLevel();
        if (hourpass)
            RollTheHour();
        if (isDisabledRainAndWind)
            (RAIN, FogPower, FogPowerTarg, TargetSkyBox) = (false, 0, 0, 0);

        Q_math.Fade(ref RainPower, RAIN ? 1 : 0, RainRate);
        Q_math.Fade(ref FogPower, FogPowerTarg, FogRate);
        SwitchSky();
        Singleton.ShowSky();
        Singleton.CountDownToLightning();
        if (Q_camera.CurCamera != null)
            Q_camera.CurCamera.ShowWeather();
    }

    protected override void SetUp()
    {
        Singleton = this;
        RAIN = GetWeatherByDay(RainInitChance) && !isDisabledRainAndWind;
        WIND = GetWeatherByDay(WindInitChance) && !isDisabledRainAndWind;
    }

    static void SwitchSky()
    {
        Q_math.Fade(ref SwitchSkyProc, TargetSkyBox == CurrentSkyBox ? 0 : 1, SkySwitchRate);
        // Also the very first sky is drawn over and put up afresh.
        if (SwitchSkyProc == 1)
            CurrentSkyBox = TargetSkyBox;
    }

    void ShowSky()
    {
        Sky.Hour = NewGlobalMap.MapShowed ? MapHour : Calendar.time;
        Sky.MoonIsFull = Calendar.day is >= FirstFullMoonDay and <= LastFullMoonDay;
        Sky.FogDensity = FogPower;
        // Until the first change of sky, the first sky is up.
        float overcast = Skies[Math.Max(0, CurrentSkyBox)];
        Sky.Overcast = Maths.Lerp(Maths.Lerp(overcast, SwitchingOvercast, SwitchSkyProc), 1, RainPower);

        var sun = Sky.SunDirection;
        BokehDirt.Light_RotZ_For_Bokeh = MathF.Atan2(sun.X, sun.Z) * Maths.RadiansToDegrees;
    }
}
