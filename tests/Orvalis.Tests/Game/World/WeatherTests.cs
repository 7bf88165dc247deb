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

            WeatherController.SetWeather(false);
            Assert.Equal(-1, WeatherController.CurrentSkyBox);
            Assert.InRange(WeatherController.SwitchSkyProc, 0.0001f, 0.1f);

            for (int call = 0; WeatherController.CurrentSkyBox < 0; call++)
            {
                Assert.True(call < 100_000, "The sky was never put up");
                WeatherController.SetWeather(false);
            }
            Assert.Equal((0, 1f), (WeatherController.CurrentSkyBox, WeatherController.SwitchSkyProc));

            WeatherController.SetWeather(false);
            Assert.InRange(WeatherController.SwitchSkyProc, 0.9f, 0.9999f);
        });
}
