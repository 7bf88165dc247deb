using static Orvalis.Playtest.Scenarios.Academy.Academy;

namespace Orvalis.Playtest.Scenarios.Academy;

/// <summary>
/// The board lesson broken off by quitting the game: the next visit to the academy shows it again, and it can be
/// followed through to the first lesson.
/// </summary>
static class BoardLessonAgainScenario
{
    [Scenario("board-lesson-again")]
    static async Task BrokenOffAndShownAgain(Player player)
    {
        await player.StartGame();
        await SailIn(player);
        await ReadPage(player, "t_quest_1_rail_text", "welcome");
        await Highlighted(player, "the board's tab");
        // The game is saved in the middle of the board lesson, as the hourly save would, and then quit.
        Q_Core.GLOBAL_SAVE(save_settings: true, save_base: true, save_map: true, save_quests: true);
        await player.Restart(AfterQuitting);
    }

    static async Task AfterQuitting(Player player)
    {
        await player.StartGame();
        await player.Seconds(1);
        Assert.True(Settled(), "A lock of the board lesson came back with the saved game.");
        if (!Events.InTown || Events.InTownFortFraction != QWEST_window.Academy)
        {
            if (!NewGlobalMap.MapShowed)
                await player.Press(Key.M);
            await SailIn(player);
        }
        await ReadPage(player, "t_quest_1_rail_text", "welcome-again", seconds: 60);
        await ClickHighlight(player, "the board's tab", "board-tab-again");
        await player.Until(() => IsPointing, "the first quest to be framed");
        await ClickHighlight(player, "the first quest");
        var first = AcademyScenario.InBoardOrder.First();
        await ReadPage(player, $"{first.Id}_offer", "first-offer");
        await player.Until(() => Stage.Find<TutorialQuest1_rail>() == null, "the board lesson to end");
        await player.Until(() => Event(first.Id).IsRunning, $"{first.Name} to start");
    }
}
