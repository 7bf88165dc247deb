/*
 * Boots the game until a camera exists, then checks that a preference outlives the shutdown.
 */
using Orvalis.Desktop;
using Orvalis.Engine.Storage;

namespace Orvalis.Tests;

public class StartupTests
{
    [Fact]
    public Task TheGameBootsToACameraAndKeepsItsPreferencesOnTheWayOut() =>
        WholeGame.Test(game =>
        {
            game.Start();
            game.RunSeconds(1);
            Assert.NotNull(Stage.Find<Camera>());

            Preferences.SetInt("mark", 7);
            Startup.Finish();
            // Opening the folder again makes the 7 come from what was stored.
            Preferences.Open(App.DataFolder);
            Assert.Equal(7, Preferences.GetInt("mark"));
        });
}
