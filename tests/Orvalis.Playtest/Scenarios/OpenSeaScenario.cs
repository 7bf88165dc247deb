/*
 * Plays the opening at sea: a drag must turn the orbit view by more than 45 and a scroll bring it
 * closer, before a resized window is pictured.
 */
using Orvalis.Content.Scenes;

namespace Orvalis.Playtest.Scenarios;

static class OpenSeaScenario
{
    [Scenario("open-sea")]
    static async Task LookingRoundTheShip(Player player)
    {
        await player.StartGame();
        await player.Seconds(3);
        player.Shot("start");

        var view = Stage.Find<OrbitView>()!;
        // Copied before the input, since the same view object is compared with these values
        // afterwards.
        var (yaw, distance) = (view.Yaw, view.Distance);
        await player.Drag(player.At(0.3f, 0.5f), player.At(0.6f, 0.45f));
        await player.Scroll(player.At(0.5f, 0.5f), notches: 3);
        Assert.True(view.Yaw > yaw + 45 && view.Distance < distance);

        await player.Resize(1024, 768);
        player.Shot("turned");
    }
}
