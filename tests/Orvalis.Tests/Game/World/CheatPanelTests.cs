/*
 * Covers the cheat shortcuts on WeatherController. The two theories check pure calculations and
 * need no game, while the last test starts one at sea, confirms that the panel's objects are
 * absent, and calls the shortcuts directly.
 */
namespace Orvalis.Tests.Game.World;

public class CheatPanelTests
{
    /// <summary>
    /// The turning point is 100: a count below it goes to 101, and 100 or more goes back to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 101)]
    [InlineData(99, 101)]
    [InlineData(100, 1)]
    [InlineData(250, 1)]
    public void TheKillsCheatFlipsBetweenOneAndAHundredAndOne(int kills, int after) =>
        Assert.Equal(after, WeatherController.ToggledKills(kills));

    /// <summary>
    /// With now at 1000, a stamp of 1301 leaves 301 seconds, over the limit of 300, and becomes
    /// 1000 + 60 = 1060.
    /// </summary>
    [Theory]
    // Five minutes and a second left: brought to a minute from now. Exactly five minutes, or less, stays.
    [InlineData(1301, 1060)]
    [InlineData(1300, 1300)]
    [InlineData(900, 900)]
    public void AStarterPackWithMoreThanFiveMinutesLeftEndsInAMinute(double stamp, double after) =>
        Assert.Equal(after, WeatherController.StarterPackStamp(stamp, now: 1000));

    [Fact]
    public Task ThePanelIsGoneBeforePlayAndItsShortcutsStillWork() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            Assert.DoesNotContain(Stage.Objects(), part => part.Name is "Cheats" or "Arena cheats" or "Cheats button");

            var weather = WeatherController.Singleton;
            var standing = SavesManager.Fractions.fractionToPlayer;
            int undead = standing[1],
                pirates = standing[2];
            weather.RunCheat(Cheat.IncreaceFrac);
            // The cheat must pass over index 1 and change index 2, so both are read beforehand.
            Assert.Equal(undead, standing[1]);
            Assert.NotEqual(pirates, standing[2]);

            // Turned on twice on purpose: a second call must not add a second display.
            weather.CheatShowFPSValueChanged(true);
            weather.CheatShowFPSValueChanged(true);
            game.RunFrames(1);
            Assert.Single(Stage.All<FPSDisplay>());
            weather.CheatShowFPSValueChanged(false);
            game.RunFrames(1);
            Assert.Empty(Stage.All<FPSDisplay>());

            // A new hour replaces the pin; text that is no number lifts it.
            var map = SavesManager.Profile.map;
            weather.CheatTimeOnEndEdit("5");
            weather.CheatTimeOnEndEdit("9.5");
            game.RunFrames(30);
            Assert.Equal(9.5f, map.time);
            weather.CheatTimeOnEndEdit("noon");
            // The clock is moved off 9.5 by hand; were the pin still in force, it would be pulled
            // back within these frames.
            map.time = 12;
            game.RunFrames(3);
            Assert.NotEqual(9.5f, map.time);
        });
}
