/*
 * Earns achievements in play, reads them back in the achievements window, then sends scores to the
 * leaderboard first signed out and then signed in. EarnSome has to come first, because the window
 * is searched for the progress it records. The last report goes straight to the game service and
 * past the profile, so the restarted game in HearingFromTheService is the one that has to bring it
 * in. That second game also checks that the progress saved by the first is still there.
 */
namespace Orvalis.Playtest.Scenarios;

static class AchievementsScenario
{
    static IGameServices Services => Outside.Get<IGameServices>();

    [Scenario("achievements")]
    static async Task FeatsAreAnnouncedShownAndKept(Player player)
    {
        await player.StartGame();
        await EarnSome(player);
        await player.Pause();
        await player.Click("Achievements");
        await player.Click("my-domains");
        Assert.True(player.Sees("Take 10 forts.") && player.Sees("4 / 10"));
        player.Shot("window");
        await player.Click("On record");
        await player.UntilSees("The hunter");
        player.Shot("on-record");
        await player.Press(Key.Escape);
        await player.Press(Key.Escape);
        await SetScores(player);

        // Unknown to this profile, and brought in at the next start.
        Services.ReportProgress(GPGSIds.achievement_maestro, 100, Assert.True);
        await player.Frames(2);
        await player.Restart(HearingFromTheService);
    }

    static async Task EarnSome(Player player)
    {
        var record = SavesManager.Profile.achievements;
        record.UpdateAchievement(Achievement.Forts, 4);
        record.UpdateAchievement(Achievement.LeviathanDeaths, 3);
        await player.Seconds(2);
        Assert.True(player.Sees(Q_Localization.GetTextLang("notf_achieve")));
        player.Shot("notice");
        Assert.False(Q_Achieves.UnlockAchieve(Achievement.LeviathanDeaths, unlockInClient: true, syncAch: false));

        // Neither achievement is unlocked by hand: the two values are only set, and the game has
        // up to 6 seconds to notice them itself.
        SavesManager.Statictics.legendsDone = 21;
        Journal.snake = 100;
        await player.Until(() => Q_Achieves.IsAchUnlocked(Achievement.PoisonedAspid), "the states to be checked", 6);
        Assert.True(Q_Achieves.IsAchUnlocked(Achievement.Legends));
        // Forts stands at 4 of the 10 that the window asks for, so it must still be locked.
        Assert.False(Q_Achieves.IsAchUnlocked(Achievement.Oscars) || Q_Achieves.IsAchUnlocked(Achievement.Forts));
        await player.Seconds(6);
    }

    static async Task SetScores(Player player)
    {
        await player.Click("Sign out");
        // Sent while signed out; the leaderboard is searched for 9999 later, so this score must
        // not be kept back and sent after the sign-in.
        Q_Leaderboards.AddScoreToArenaLeaderboard(9999);
        Assert.False(player.CanClick("Leaderboard") || Q_Menu.LastGCLoginSuccess);
        await player.Click("Sign in");
        await player.UntilSees("Sign out");
        // The highest score is sent second, so 870 has to survive the lower 455 and 60 that follow
        // it.
        foreach (long score in (long[])[120, 870, 455, 60])
            Q_Leaderboards.AddScoreToArenaLeaderboard(score);
        await player.Click("Leaderboard");
        await player.UntilSees("870");
        Assert.False(player.Sees("9999"));
        player.Shot("leaderboard");
    }

    static async Task HearingFromTheService(Player player)
    {
        await player.StartGame();
        await player.Until(() => Q_Achieves.IsAchUnlocked(Achievement.Maestro), "the service's record");
        // An achievement brought in from the service comes without the notice that EarnSome sees
        // for those earned in play.
        Assert.False(player.Sees(Q_Localization.GetTextLang("notf_achieve")));
        // Taking in the service's record must not wipe local progress: this is the 4 set in
        // EarnSome before the restart.
        Assert.Equal(4, Q_Achieves.GetAchValue(Achievement.Forts));
    }
}
