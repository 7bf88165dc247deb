namespace Orvalis.Game.World;

// What is rolled anew for every hour of the game clock.
public sealed partial class WeatherController
{
    // Chances in percent.
    const float RainInitChance = 80;
    const float WindInitChance = 60;
    const float RainHourPassChance = 50;
    const float RainHourPassNetChance = 60;
    const float WindHourPassChance = 60;
    const float WeatherChancesDayCoef = 0.5f;

    const float DryFireSeconds = 6;
    const float WetFireSeconds = 3;
    const float WindPrecisionLoss = 0.05f;
    const float RainPrecisionLoss = 0.15f;

    const int IslandMap = 3;
    const int BlackFlameFaction = 3;
    const int LightningArtefact = (int)ArtefactKind.Lightning;

    /// <summary>The water at which calm and high water change places.</summary>
    const float SlackWater = 0.05f;

    /// <summary>Seconds that a fire aboard burns.</summary>
    public static float WEA_FireTime = DryFireSeconds;

    /// <summary>The factor on every broadside's precision.</summary>
    public static float WEA_PrecissinOffset = 1;

    /// <summary>High water, which brings wind, is in force; the ship's part of the sea calls for it.</summary>
    public static bool HighWATER,
        TargHightWATER;

    /// <summary>The water's level, which has to ebb before <see cref="HighWATER"/> can change.</summary>
    public static float WaterChanger = 1;

    static bool IsSheltered => Events.InTown || Calendar.currentMapNumber == IslandMap;

    /// <summary>Rolls a chance in percent, which counts half in the middle of the day.</summary>
    public static bool GetWeatherByDay(float weatherNormalChance)
    {
        bool isDay = SavesManager.Instance != null && SavesManager.isProfileLoaded && Calendar.IsTimeInRange(9, 18);
        return RandomExtra.Range1To100Float() <= weatherNormalChance * (isDay ? WeatherChancesDayCoef : 1);
    }

    static void ChangeWaterLevel()
    {
        var (level, rate) =
            HighWATER != TargHightWATER ? (SlackWater, 0.05f)
            : V_Core.MyShip != null && V_Core.MyShip.UnderAbordage != null ? (0.5f, 0.2f)
            : IsSheltered ? (0.33f, 0.25f)
            : (1, 0.05f);
        Q_math.Fade(ref WaterChanger, level, rate);
        if (WaterChanger == SlackWater)
            HighWATER = TargHightWATER;
    }

    static void RollTheHour()
    {
        bool wasRaining = RAIN;
        TargHightWATER = !IsSheltered && IsOnOpenWater(V_Core.MyShip);
        RollRainAndWind();
        WaterWeatherController.Instance.SetState(RAIN, WIND);
        if (RAIN && !wasRaining)
            TargetSkyBox = Rng.Range(0, Singleton.Skies.Length);

        FogPowerTarg = Rng.Range(0.025f, 0.035f) + (WIND ? 0.006f : 0) + (RAIN ? 0.009f : 0) + RollMorningMist();
        WEA_FireTime = RAIN ? WetFireSeconds : DryFireSeconds;
        WEA_PrecissinOffset = 1 - (WIND ? WindPrecisionLoss : 0) - (RAIN ? RainPrecisionLoss : 0);
    }

    static bool IsOnOpenWater(Ship ship)
    {
        var onMap = (ship.Owner.Position + NewGlobalMap.OFFSET) / NewGlobalMap.SCALE_COORD;
        return NewGlobalMap.waterIndex[NewGlobalMap.WrldToGridX(onMap.X), NewGlobalMap.WrldToGridY(onMap.Z)];
    }

    static void RollRainAndWind()
    {
        RAIN = GetWeatherByDay(NewGlobalMap.MapShowed ? RainHourPassChance : RainHourPassNetChance);
        if (!NewGlobalMap.MapShowed)
            Q_Network.SendRain();
        WIND = GetWeatherByDay(WindHourPassChance) || HighWATER;

        if (Stage.All<Tornado>().Exists(tornado => tornado.showed))
            RAIN = WIND = true;
        else
            RAIN |= Array.Exists(Ship.ShipsArray, CallsDownStorms);
        if (isDisabledRainAndWind)
            RAIN = WIND = false;
    }

    static bool CallsDownStorms(Ship ship) =>
        ship != null
        && ship is { FracIndex: BlackFlameFaction, ArtefactOnBoard: [LightningArtefact, LightningArtefact, ..] };

    static float RollMorningMist()
    {
        if (!Calendar.IsTimeInRange(5, 7))
            return 0;
        float mist = Rng.Range(0, 100) < 50 ? 0.06f : 0.03f;
        return Calendar.IsTimeInRange(5.5f, 6.5f) && Rng.Range(0, 100) < 30 ? mist + 0.04f : mist;
    }
}
