/*
 * Checks the change of sky and the light that WeatherController works out from the hour, the day
 * and the rain. The tests write the shared static state first and then call SetWeather, mostly
 * through AtHour, which puts the results on the main light, Sky and the ocean. Tests that expect
 * table colours call FillTables before that. The Was_ fields remember the colours without
 * lightning, and the flicker of a flash is laid over them as frames run.
 */
namespace Orvalis.Tests.Game.World;

public class WeatherTests
{
    [Fact]
    public Task EvenTheFirstSkyIsDrawnOverBeforeItIsPutUp() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            (WeatherController.CurrentSkyBox, WeatherController.TargetSkyBox, WeatherController.SwitchSkyProc) = (
                -1,
                0,
                0
            );

            // With no sky up (-1) and sky 0 wanted, the first call must not put it up at once but
            // only move the progress a little above 0.
            WeatherController.SetWeather(false);
            Assert.Equal(-1, WeatherController.CurrentSkyBox);
            Assert.InRange(WeatherController.SwitchSkyProc, 0.0001f, 0.1f);

            // The cap turns a change of sky that never ends into a failure instead of a hang.
            for (int call = 0; WeatherController.CurrentSkyBox < 0; call++)
            {
                Assert.True(call < 100_000, "The sky was never put up");
                WeatherController.SetWeather(false);
            }
            Assert.Equal((0, 1f), (WeatherController.CurrentSkyBox, WeatherController.SwitchSkyProc));

            // Once the new sky is up at progress 1, the next call starts the way back down.
            WeatherController.SetWeather(false);
            Assert.InRange(WeatherController.SwitchSkyProc, 0.9f, 0.9999f);
        });
}

public class HourLightTests
{
    static WeatherController Weather => WeatherController.Singleton;
    static SaveDataMap Calendar => SavesManager.Profile.map;

    // Every entry of every table differs, so that a wrong entry or a wrong share shows.
    static Colour Entry(int table, int hour) => new(hour / 30f, table / 10f, 0.5f + hour / 100f, 0.5f + table / 10f);

    /// <summary>
    /// Needs a started game, and replaces all 24 entries of each table so that Entry can give the
    /// expected colour. The first argument of Entry is the table: 0 light, 1 haze, 2 fog, 3 shadow.
    /// </summary>
    static void FillTables()
    {
        Weather.HoursColor_Light = [.. Enumerable.Range(0, 24).Select(hour => Entry(0, hour))];
        Weather.HoursColor_HAZE = [.. Enumerable.Range(0, 24).Select(hour => Entry(1, hour))];
        Weather.HoursColor_Fog = [.. Enumerable.Range(0, 24).Select(hour => Entry(2, hour))];
        Weather.HoursColor_Shadow = [.. Enumerable.Range(0, 24).Select(hour => Entry(3, hour))];
    }

    /// <summary>
    /// Rain counts as on only above 0. The state has to be written first, since SetWeather works
    /// the colours out from it.
    /// </summary>
    static void AtHour(float hour, float rain = 0)
    {
        (WeatherController.isDisabledRainAndWind, WeatherController.RAIN) = (false, rain > 0);
        (WeatherController.RainPower, Calendar.time) = (rain, hour);
        WeatherController.SetWeather(hourpass: false);
    }

    static void Near(Colour expected, Colour? actual, string what)
    {
        var difference = Vector4.Abs(expected.Rgba - actual!.Value.Rgba);
        Assert.True(
            MathF.Max(MathF.Max(difference.X, difference.Y), MathF.Max(difference.Z, difference.W)) < 1e-4f,
            $"{what}: {expected} is not {actual}"
        );
    }

    [Fact]
    public Task EachHourBlendsTheEntryBeforeItWithItsOwnAndTheShadeIsLifted() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            FillTables();
            // At 19.2 the colour is 80% of entry 18 and 20% of entry 19. On the full hour the
            // share is 0, so 12 shows entry 11 alone, and before hour 0 comes entry 23.
            foreach (
                var (hour, before, now, share) in new[]
                {
                    (19.2f, 18, 19, 0.2f),
                    (0.5f, 23, 0, 0.5f),
                    (12, 11, 12, 0),
                    (24, 23, 0, 0),
                }
            )
            {
                AtHour(hour);
                Colour Expected(int table) => Entry(table, before) * (1 - share) + Entry(table, now) * share;
                // The ambient light is raised least at noon, by 0.2, and by 1/60 more for each
                // hour away from it: 0.32 at 19.2.
                float lift = 0.2f + MathF.Abs(hour - 12) / 60;
                Near(Expected(0), Weather.mainLight.Colour, $"light at {hour}");
                Near(Expected(2), Sky.FogColour, $"fog at {hour}");
                Near(Expected(3) + new Colour(lift, lift, lift, 0), Sky.Ambient, $"ambient at {hour}");
                Near(Expected(3), WeatherController.Was_ShadowsGamma, $"remembered ambient at {hour}");
                Near(Expected(1).WithAlpha(hour is > 4 and < 23 ? Expected(1).A : 0), Sky.SunColour, $"sun at {hour}");
                Assert.Equal(Expected(1).A * 0.8f, Sky.HazeStrength, 4);
            }

            // The chart lies in the light of six in the evening, whatever the hour.
            game.OpenChart();
            // Though it is 9.5, the chart uses 18, a full hour with share 0, and so entry 17.
            AtHour(9.5f);
            Near(Entry(0, 17), Weather.mainLight.Colour, "light on the chart");
            Assert.Equal(18, Sky.Hour);
        });

    [Fact]
    public Task RainGreysEveryColourButTheHazesAlpha() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            FillTables();
            AtHour(15, rain: 1);
            // Full rain keeps 0.4 of a colour and adds 0.6 of a grey of 0.25, which is 0.15 in
            // each of red, green and blue.
            var grey = new Colour(0.15f, 0.15f, 0.15f, 0.6f);
            Near(Entry(0, 14) * 0.4f + grey, Weather.mainLight.Colour, "light");
            Near(Entry(2, 14) * 0.4f + grey, Sky.FogColour, "fog");
            Near((Entry(1, 14) * 0.4f + grey).WithAlpha(Entry(1, 14).A), Sky.SunColour, "sun");
            Assert.Equal(
                -0.6f - 5 * (0.05f - 0.3f * MathF.Sin((15 - 1.5f) / -12 * MathF.PI + MathF.PI / 2)),
                Sky.StarsTint!.Value,
                4
            );
        });

    [Fact]
    public Task TheStarsShineOnlyOnceTheSunIsDown() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            // By day not one star may show, even low in the morning or the evening.
            foreach (
                var (hour, starry) in new[] { (7.5f, false), (13.5f, false), (20f, false), (22f, true), (23.5f, true) }
            )
            {
                AtHour(hour);
                float starlight = Sky.Atmosphere.Starlight;
                Assert.True(starry ? starlight > 0.5f : starlight == 0, $"stars {starlight} at {hour}");
            }
        });

    [Fact]
    public Task TheMoonLightsTheNightFromFourUntilElevenAndIsFullInTheMiddleOfTheMonth() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            // The night takes in 4 and 23 themselves. The moon is full from day 12 to day 18, and
            // null skips that check by day.
            foreach (
                var (hour, day, night, full) in new[]
                {
                    (4f, 12, true, true),
                    (4.01f, 12, false, (bool?)null),
                    (22.99f, 18, false, null),
                    (23f, 18, true, true),
                    (2f, 11, true, false),
                    (2f, 19, true, false),
                }
            )
            {
                Calendar.day = day;
                AtHour(hour);
                Assert.Equal(night, Sky.MoonUp);
                Assert.Equal(night ? 0 : 1, Sky.SunColour!.Value.A == 0 ? 0 : 1);
                if (full is { } isFull)
                    Assert.Equal(isFull, Sky.MoonIsFull);
                // Half a turn takes 12 hours. The sun is highest at 13.5, where its angle is 0.05
                // + 0.3 = 0.35 and its height 70 * sin 0.35 + 10, about 34; the moon runs half a
                // turn apart.
                float turn = (hour - 1.5f) / -12 * MathF.PI;
                var expected = night
                    ? MoonAt(turn + MathF.PI, 0.05f + 0.3f * MathF.Sin(turn + MathF.PI))
                    : SunAt(turn, 0.05f - 0.3f * MathF.Sin(turn + MathF.PI / 2));
                Assert.True(
                    Vector3.Distance(expected, WeatherController.LightPos) < 1e-3f,
                    $"{hour}: {WeatherController.LightPos}"
                );
                Assert.True(Vector3.Distance(-Vector3.Normalize(expected), Weather.mainLight.Owner.Forward) < 1e-3f);
            }
        });

    static Vector3 SunAt(float turn, float height) =>
        new(
            -70 * MathF.Cos(height) * MathF.Sin(turn),
            70 * MathF.Sin(height) + 10,
            70 * MathF.Cos(height) * MathF.Cos(turn)
        );

    static Vector3 MoonAt(float turn, float height) =>
        new(-70 * MathF.Sin(5 * height), 14 * MathF.Sin(15 * height) + 10, 70 * MathF.Cos(turn));

    [Fact]
    public Task TheSeaWhitensFromSixInTheEveningToMidnight() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var ocean = Ocean.Instance!;
            AtHour(12);
            var byDay = ocean.SurfaceColour;
            // Were the day colour white already, the checks below would prove nothing.
            Assert.NotEqual(Colour.White, byDay);
            AtHour(17.9f);
            Assert.Equal(byDay, ocean.SurfaceColour);
            AtHour(21);
            // 21 lies halfway between 18 and 24, hence a share of 0.5; midnight, written as 0,
            // must count as the end of that span.
            Near(Colour.Lerp(byDay, Colour.White, 0.5f), ocean.SurfaceColour, "at nine");
            AtHour(0);
            Assert.Equal(Colour.White, ocean.SurfaceColour);
        });

    [Fact]
    public Task LightningAddsItsFlickerToTheRememberedColoursAndOnlyWithTheOptionOn() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            WeatherController.isDisabledRainAndWind = true;
            SavesManager.Instance.Settings.lightnings = false;
            WeatherController.FlashLight(1, 1);
            Assert.Equal(0, WeatherController.Flashlight);

            SavesManager.Instance.Settings.lightnings = true;
            WeatherController.FlashLight(1, 1);
            game.RunFrames();
            var addon = WeatherController.FlashColorAddon;
            Assert.InRange(addon.B, 0.2f * 0.98f, 2);
            // The flicker is added to the remembered colours, not to those on show, so it cannot
            // pile up from frame to frame: in full to the light, a fifth to fog and sky, two
            // fifths to the ambient.
            Near(WeatherController.Was_LightGamma + addon, Weather.mainLight.Colour, "light");
            Near(WeatherController.Was_FogGamma + addon * 0.2f, Sky.FogColour, "fog");
            Near(WeatherController.Was_FogGamma + addon * 0.2f, Sky.SkyTint, "sky");
            Near(WeatherController.Was_ShadowsGamma + addon * 0.4f, Sky.Ambient, "ambient");
            game.RunUntil(() => WeatherController.Flashlight <= 0);
            Near(WeatherController.Was_LightGamma, Weather.mainLight.Colour, "light after the flash");
        });
}
