/*
 * Crashes a second run of the game and checks from the first that it left a report and kept its
 * save. Crashing runs in the launched game: it saves 4321 piastres, breaks on purpose and reads
 * the report from the clipboard. The scenario waits for the crash exit code before it starts its
 * own game and looks at the money.
 */
namespace Orvalis.Playtest.Scenarios;

static class CrashReportScenario
{
    const string Fault = "The mainmast has gone by the board.";
    const int SavedMoney = 4321;

    [Scenario("crash-report")]
    static async Task ACrashLeavesAReportAndTheSavesWhole(Player player)
    {
        var crashing = player.Launch(Crashing);
        await player.Finish(crashing, ExceptionsHandler.CrashExitCode);
        Assert.Contains($"Version: {App.Version} (", crashing.Errors);
        Assert.Contains(Fault, crashing.Errors);

        await player.StartGame();
        Assert.Equal(SavedMoney, SavesManager.Profile.piastresAmount);
    }

    static async Task Crashing(Player player)
    {
        EngineLog.Written += Orvalis.Desktop.Startup.PrintProblem;
        await player.StartGame();
        SavesManager.Profile.piastresAmount = SavedMoney;
        Assert.True(Q_Core.SaveNow());
        await player.Seconds(2);

        player.Log.Expect(Fault);
        player.Log.Expect("Exception has been thrown");
        await player.ExpectQuit(async () =>
        {
            // Order matters: the money is zeroed before the throw, so a save that still ran
            // afterwards would store 0 over 4321, and a second report would bring the aftershock
            // to the clipboard.
            App.Post(BreakDown);
            App.Post(Q_Core.SaveEverything);
            App.Post(() => throw new InvalidOperationException($"An aftershock of: {Fault}"));
            await player.NextFrame();
        });
        Assert.Matches(@"(?s)^Version: .*\n---\ncountry: .*\ncpu: .*\ngfx\n.*\n---\n", Clipboard.Text);
        Assert.Contains(nameof(BreakDown), Clipboard.Text);
        Assert.DoesNotContain("aftershock", Clipboard.Text);
    }

    static void BreakDown()
    {
        SavesManager.Profile.piastresAmount = 0;
        throw new InvalidOperationException(Fault);
    }
}
