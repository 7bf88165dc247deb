namespace Orvalis.Game.World;

// Where the sun and the moon stand, and the colours of the hour.
public sealed partial class WeatherController
{
    /// <summary>How far the light stands from the camera, and how far above it besides.</summary>
    const float LightDistance = 70,
        LightRaised = 10,
        MoonLightRise = 14;

    const float LastNightHour = 4,
        FirstNightHour = 23;

    /// <summary>On the chart the sun stands where it stands at six in the evening.</summary>
    const float MapSunTurn = -1.375f * MathF.PI;

    // Rain greys every colour toward this, by as much as it rains.
    const float RainGreying = 0.6f,
        RainGrey = 0.3f;
    static readonly Colour RainColour = new(0.5f, 0.5f, 0.5f, 2);

    const float StarsRainDimming = 0.6f,
        StarsSunDimming = 5;
    const float HazeShare = 0.8f;
    static readonly Colour MoonGrey = new(0.6f, 0.6f, 0.6f);

    /// <summary>The light that a frame of weather gives: the sun's or moon's, the fog's, and the ambient before its lift.</summary>
    readonly record struct HourLight(Colour Sun, Colour Fog, Colour Ambient);

    /// <summary>Puts the sun light at a turn and a height in radians.</summary>
    public static void SetLightPos(float rotZ_PI, float rotX_PI)
    {
        BokehDirt.Light_RotZ_For_Bokeh = rotZ_PI * -Maths.RadiansToDegrees;
        LightPos = new Vector3(
            -LightDistance * MathF.Cos(rotX_PI) * MathF.Sin(rotZ_PI),
            LightDistance * MathF.Sin(rotX_PI) + LightRaised,
            LightDistance * MathF.Cos(rotX_PI) * MathF.Cos(rotZ_PI)
        );
        AimTheLight();
    }

    /// <summary>Puts the moon light, which swings wider and lower than the sun's, at a turn and a height in radians.</summary>
    public static void SetLightPosMoon(float rotZ_PI, float rotX_PI)
    {
        BokehDirt.Light_RotZ_For_Bokeh = rotZ_PI * -Maths.RadiansToDegrees;
        LightPos = new Vector3(
            -LightDistance * MathF.Sin(5 * rotX_PI),
            MoonLightRise * MathF.Sin(15 * rotX_PI) + LightRaised,
            LightDistance * MathF.Cos(rotZ_PI)
        );
        AimTheLight();
    }

    static void AimTheLight()
    {
        var light = Singleton.mainLight;
        if (light != null)
            light.Owner.Rotation = Quaternion.Looking(-LightPos);
    }

    HourLight ShowTheHour(float hour)
    {
        bool onChart = NewGlobalMap.MapShowed;
        float rotZ = (hour - 1.5f) / -12 * MathF.PI;
        float rotX;
        if (onChart)
        {
            rotZ = MapSunTurn;
            rotX = 0.15f - 0.3f * MathF.Sin(rotZ + MathF.PI / 2);
            SetLightPos(rotZ, rotX);
        }
        else
            rotX = 0.05f - 0.3f * MathF.Sin(rotZ + MathF.PI / 2);

        bool isDay = hour > LastNightHour && hour < FirstNightHour;
        if (isDay)
        {
            if (!onChart)
                SetLightPos(rotZ, rotX);
        }
        else
        {
            rotX = 0.05f + 0.3f * MathF.Sin(rotZ + MathF.PI);
            if (!onChart)
                SetLightPosMoon(rotZ + MathF.PI, rotX);
            Sky.MoonIsFull = Calendar.day is >= FirstFullMoonDay and <= LastFullMoonDay;
        }
        Sky.MoonUp = !isDay;
        Sky.Hour = onChart ? MapHour : hour;

        var (now, before, share) = onChart ? (18, 17, 0f) : HoursOf(hour);
        var sun = Blend(HoursColor_Light, before, now, share);
        var haze = Blend(HoursColor_HAZE, before, now, share);
        var fog = Blend(HoursColor_Fog, before, now, share);
        var ambient = Blend(HoursColor_Shadow, before, now, share);
        float hazeAlpha = haze.A;
        if (RainPower > 0)
        {
            (sun, fog, ambient) = (InRain(sun), InRain(fog), InRain(ambient));
            haze = InRain(haze).WithAlpha(hazeAlpha);
        }

        Sky.StarsTint = -StarsRainDimming * RainPower - StarsSunDimming * rotX;
        Sky.MoonColour = MoonGrey.WithAlpha(hazeAlpha);
        Sky.SunColour = haze.WithAlpha(isDay ? hazeAlpha : 0);
        Sky.HazeStrength = hazeAlpha * HazeShare;
        if (mainLight != null)
            mainLight.Colour = sun;
        Sky.FogColour = fog;
        return new(sun, fog, ambient);
    }

    /// <summary>The hour's table entry, the one before it, and how far the hour has gone.</summary>
    static (int Now, int Before, float Share) HoursOf(float hour)
    {
        int now = (int)hour;
        if (now >= 24)
            now -= 24;
        return (now, now == 0 ? 23 : now - 1, hour - MathF.Floor(hour));
    }

    static Colour Blend(Colour[] table, int before, int now, float share) =>
        table[before] * (1 - share) + table[now] * share;

    static Colour InRain(Colour colour) => colour * (1 - RainGreying * RainPower) + RainColour * (RainGrey * RainPower);
}
