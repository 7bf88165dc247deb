/*
 * Takes the game through fair hours, wind, a storm by day and by night, and a cleared sky,
 * checking fog, rain, thunder and waves on the way. The stages go through Spend, which rolls the
 * wanted weather and holds the clock while the scene settles. The calendar and WeatherController
 * are shared, so a stage starts from what the one before it left.
 */
using Orvalis.Content.Sounds;

namespace Orvalis.Playtest.Scenarios;

static class WeatherScenario
{
    static SaveDataMap Calendar => SavesManager.Profile.map;
    static ParticleSystem Raindrops => Q_camera.CurCamera.Owner.Child(0).Get<ParticleSystem>();

    [Scenario("weather")]
    static async Task ADayAndANight(Player player)
    {
        await player.StartAtSea();
        WeatherController.isDisabledRainAndWind = false;
        Calendar.day = 15;

        foreach (float hour in (float[])[6, 9, 13, 19, 21, 1])
        {
            await Spend(player, hour, rain: false, wind: false, seconds: 16);
            Assert.Equal(hour, Sky.Hour, tolerance: 0.1f);
            Assert.Equal(
                (1, 6, 0),
                (WeatherController.WEA_PrecissinOffset, WeatherController.WEA_FireTime, Raindrops.Count)
            );
            // The comparison binds before the equality, so fog must exceed 0.05 at 6 and must not
            // at the other hours.
            Assert.True(Sky.FogDensity > 0.05f == (hour == 6), "Only the morning is misty.");
            player.Shot($"fair-{hour:00}");
        }
        await Spend(player, hour: 11, rain: false, wind: true, seconds: 5);
        player.Shot("wind");
        await WeatherAStorm(player);
        await ClearForALesson(player);

        // Set once and not held as in Spend, so the clock runs on; the hour drops below 1 only
        // after wrapping past 24.
        Calendar.time = 23.99f;
        await player.Until(() => Sky.Hour < 1, "midnight to pass");
    }

    static async Task WeatherAStorm(Player player)
    {
        await Spend(player, hour: 15, rain: true, wind: true, seconds: 40);
        Assert.Equal(0.8f, WeatherController.WEA_PrecissinOffset, tolerance: 0.001f);
        Assert.Equal((3, 0.5f), (WeatherController.WEA_FireTime, Ocean.Instance!.WavePower));
        Assert.True(Raindrops.Count > 100 && Sfx.Thunder.Sum(clip => Soundscape.TimesPlayed(clip)) > 5);
        await player.Until(() => WeatherController.Flashlight <= 0, "the flash to end");
        player.Shot("storm");

        await Spend(player, hour: 2, rain: true, wind: true, seconds: 1);
        await player.Until(() => WeatherController.Flashlight <= 0, "the flash to end");
        player.Shot("night-storm");
        WeatherController.FlashLight(1.2f, 1.2f);
        await player.Until(
            () => WeatherController.FlashFadingAndRandomizing > 1 && WeatherController.Flashlight > 0,
            "a bright flicker"
        );
        player.Shot("lightning");
    }

    static async Task ClearForALesson(Player player)
    {
        WeatherController.isDisabledRainAndWind = true;
        await Spend(player, hour: 12, rain: false, wind: false, seconds: 30);
        // The flash level may end below zero, so -0.2, say, counts as 0 here.
        Assert.Equal((0, 0, 0), (Sky.FogDensity, Raindrops.Count, Math.Max(WeatherController.Flashlight, 0)));
        player.Shot("lesson");
    }

    // Rolls the hour until it brings the wanted weather, and then stops the clock in it.
    static async Task Spend(Player player, float hour, bool rain, bool wind, int seconds)
    {
        Calendar.time = hour;
        // Rolls repeat within one frame and end only on an exact match, so the pair asked for must
        // be one SetWeather can give.
        do WeatherController.SetWeather(hourpass: true);
        while ((WeatherController.RAIN, WeatherController.WIND) != (rain, wind));

        // Rewriting the hour after each frame keeps the calendar still while effects that need
        // time build up.
        for (float end = Clock.Time + seconds; Clock.Time < end; await player.NextFrame())
            Calendar.time = hour;
    }
}
