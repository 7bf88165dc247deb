/*
 * Checks that WeatherController.TakeRainFrom shifts the weather figures when rain starts and puts
 * them back when it ends, working on the controller's static state, which the finally block
 * restores for later tests.
 */
namespace Orvalis.Tests.Game.Multiplayer;

public class WeatherSharingTests
{
    [Fact]
    public void RainFromAnotherSeaEndsAsItBegan()
    {
        var before = (
            WeatherController.RAIN,
            WeatherController.WEA_PrecissinOffset,
            WeatherController.FogPowerTarg,
            WeatherController.WEA_FireTime
        );
        (WeatherController.RAIN, WeatherController.WEA_PrecissinOffset, WeatherController.FogPowerTarg) = (
            false,
            0.95f,
            0.03f
        );
        try
        {
            // Rain reported twice in a row must count as one start: 0.95 falls by 0.15 and 0.03
            // rises by 0.015, no further.
            WeatherController.TakeRainFrom(true);
            WeatherController.TakeRainFrom(true);
            Assert.Equal(0.8f, WeatherController.WEA_PrecissinOffset, 4);
            Assert.Equal(0.045f, WeatherController.FogPowerTarg, 4);

            // The last turn is 19, which is odd, so the loop finishes on a call that ends the
            // rain.
            for (int turn = 0; turn < 20; turn++)
                WeatherController.TakeRainFrom(turn % 2 == 0);
            Assert.False(WeatherController.RAIN);
            Assert.Equal(0.95f, WeatherController.WEA_PrecissinOffset, 4);
            Assert.Equal(0.03f, WeatherController.FogPowerTarg, 4);
        }
        finally
        {
            (
                WeatherController.RAIN,
                WeatherController.WEA_PrecissinOffset,
                WeatherController.FogPowerTarg,
                WeatherController.WEA_FireTime
            ) = before;
        }
    }
}
