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

    /// <summary>From 0 to 1: how far the fog's colour has drawn over the sky to hide a change of sky.</summary>
    public static float SwitchSkyProc;

    /// <summary>The colours of the light, of the fog (its alpha: how far the sky is drawn over) and of the ambient light as the last frame of weather left them; a flash of lightning is added to them.</summary>
    public static Colour Was_LightGamma,
        Was_FogGamma,
        Was_ShadowsGamma;

    /// <summary>Where the sun or moon light stands from the camera.</summary>
    public static Vector3 LightPos;

    /// <summary>How overcast each of the four skies is.</summary>
    public required float[] Skies;

    /// <summary>The light of the sun by day and of the moon by night.</summary>
    public required Light mainLight;

    /// <summary>By the hour from midnight: the light's colour, the haze about the sun (its alpha: how strongly sun, moon and haze show), the fog's colour, and the ambient light.</summary>
    public required Colour[] HoursColor_Light,
        HoursColor_HAZE,
        HoursColor_Fog,
        HoursColor_Shadow;

    /// <summary>The compass of stars on the water round the ship that points to a place to be reached: after a first child, one star for each sixteenth of the circle, clockwise from +z.</summary>
    public required SceneObject starsTransform;

    public static WeatherController Singleton { get; private set; } = null!;

    /// <summary>The sea whose colour the hour changes, and its colour in the middle of the day.</summary>
    Ocean? colouredSea;
    Colour oceanColour = Colour.White;

    /// <summary>How overcast the sky that is up is.</summary>
    float skyOvercast;

    static SaveDataMap Calendar => SavesManager.Profile.map;

    /// <summary>Moves the weather on by a frame and shows it. When a new hour has begun, its weather is rolled first.</summary>
    public static void SetWeather(bool hourpass)
    {
        ChangeWaterLevel();
        float hour = Calendar.time;
        if (hourpass)
            RollTheHour();

        Q_math.Fade(ref RainPower, RAIN ? 1 : 0, RainRate);
        if (isDisabledRainAndWind)
            (FogPowerTarg, FogPower) = (0, 0);
        Q_math.Fade(ref FogPower, FogPowerTarg, FogRate);
        Sky.FogDensity = FogPower;

        var light = Singleton.ShowTheHour(hour);
        if (isDisabledRainAndWind)
            TargetSkyBox = 0;
        Singleton.SwitchSky(light.Fog);
        Sky.Ambient = light.Ambient;
        (Was_LightGamma, Was_FogGamma, Was_ShadowsGamma) = (
            light.Sun,
            light.Fog.WithAlpha(SwitchSkyProc),
            light.Ambient
        );

        if (isDisabledRainAndWind)
            RAIN = false;
        Singleton.CountDownToLightning();
        Singleton.ColourTheSea(hour);
        LiftTheAmbient(hour);
        if (Q_camera.CurCamera != null)
            Q_camera.CurCamera.ShowWeather();
    }

    protected override void SetUp()
    {
        Singleton = this;
        RAIN = GetWeatherByDay(RainInitChance) && !isDisabledRainAndWind;
        WIND = GetWeatherByDay(WindInitChance) && !isDisabledRainAndWind;
        SetSkyBox(0);
        Owner.Position = Vector3.Zero;
        SetLightPos(0.7f, 0.25f);
    }

    protected override void Start() => TakeTheSea();

    // A scene may bring a sea of its own; its colour is taken before the hour first changes it.
    Ocean? TakeTheSea()
    {
        var sea = Ocean.Instance;
        if (sea != null && sea != colouredSea)
            (colouredSea, oceanColour) = (sea, sea.SurfaceColour);
        return sea;
    }

    /// <summary>Puts up one of the <see cref="Skies"/>.</summary>
    public void SetSkyBox(int targetSkyBox) => skyOvercast = Skies[targetSkyBox];

    void SwitchSky(Colour fog)
    {
        Q_math.Fade(ref SwitchSkyProc, TargetSkyBox == CurrentSkyBox ? 0 : 1, SkySwitchRate);
        // Also the very first sky is drawn over and put up afresh.
        if (SwitchSkyProc == 1)
        {
            CurrentSkyBox = TargetSkyBox;
            SetSkyBox(TargetSkyBox);
        }
        // Rain draws its cloud over whichever sky is up.
        Sky.Overcast = Maths.Lerp(skyOvercast, 1, RainPower);
        Sky.SkyTint = fog.WithAlpha(SwitchSkyProc);
    }

    // By day white would wash the sea out; in the dark it keeps the water from going black.
    void ColourTheSea(float hour)
    {
        if (TakeTheSea() is { } sea)
            sea.SurfaceColour = Colour.Lerp(oceanColour, Colour.White, MathF.Abs(hour - 12) / 6 - 1);
    }

    static void LiftTheAmbient(float hour)
    {
        float lift = 0.2f + MathF.Abs(hour - 12) / 60;
        Sky.Ambient = Sky.Ambient!.Value + new Colour(lift, lift, lift, 0);
    }
}
