/*
 * Launches further scenarios as processes of their own, to check that a preference is found again
 * only through the same data folder, and that exit codes and logged errors reach the launching
 * scenario.
 */
using Orvalis.Engine.Storage;

namespace Orvalis.Playtest.Scenarios;

/// <summary>What outlasts a process, and that a scenario learns how another one ended.</summary>
static class RestartScenario
{
    const string Preference = "restart-mark";

    [Scenario("restart")]
    static async Task PreferencesBelongToTheirDataFolder(Player player)
    {
        Preferences.SetText(Preference, "kept");
        await player.Restart(Finding, argument: "kept");
        await player.Restart(Finding, player.Folder("another"), argument: "");
        await player.Finish(player.Launch(QuittingWithAFailure), exitCode: 3);

        var faulty = player.Launch(LoggingAnError);
        Assert.NotEqual(0, await faulty.Exit(TimeSpan.FromMinutes(2)));
        Assert.Contains("The game reported: a sprung plank", faulty.Output);
    }

    static Task Finding(Player player)
    {
        // The expected text arrives as the launch argument, so one scenario serves both folders.
        Assert.Equal(player.Options.Argument, Preferences.GetText(Preference));
        return player.Frames(1);
    }

    static Task QuittingWithAFailure(Player player) =>
        player.ExpectQuit(() =>
        {
            App.Quit(3);
            return player.Frames(1);
        });

    static Task LoggingAnError(Player player)
    {
        // Only the leak is announced, so the plank is the error that must make the process fail
        // and appear in its output.
        player.Log.Expect("a leak");
        EngineLog.Error("a leak");
        EngineLog.Error("a sprung plank");
        return player.Frames(1);
    }
}
