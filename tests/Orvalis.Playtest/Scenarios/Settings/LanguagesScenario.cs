/*
 * Switches the game through its languages from the pause menu and, in each, opens the settings
 * pages, the achievements and a row of other windows to check their labels. Inspect checks
 * whatever is on screen at that moment, so each window is opened, inspected and closed again with
 * Escape, which leads back to the pause menu where the next Choose clicks. Choose looks its
 * caption up in the language now set, so the switch must be complete before the windows are
 * visited.
 */
namespace Orvalis.Playtest.Scenarios;

static class LanguagesScenario
{
    static readonly string[] Tabs = ["opt_game", "opt_picture", "opt_controls", "opt_keys", "opt_gamepad"];

    [Scenario("languages")]
    static async Task AllSevenInTurn(Player player)
    {
        await player.StartGame();
        await player.Pause();
        var list = Settings_mobile.singletone.Language;
        // English comes last, so that it too is switched to.
        foreach (var language in Enum.GetValues<GameLanguage>().Reverse())
        {
            await player.Click(list.Owner);
            // The options stand in the order of the enum, so a language's number is also its index
            // in the list.
            await player.Click(list.Options[(int)language]);
            Assert.Equal(language, Q_Localization.Language);
            Assert.Equal(Q_Localization.GetTextLang("mid"), Settings_mobile.singletone.Difficulty.Caption.Text);
            await Inspect(player, "pause");
            await VisitTheWindows(player);
        }
    }

    static async Task VisitTheWindows(Player player)
    {
        await Choose(player, "all_settings");
        foreach (string tab in Tabs)
        {
            await player.Click(tab);
            await Inspect(player, tab);
        }
        await player.Press(Key.Escape);

        await Choose(player, "achievements");
        foreach (var badge in Q_Achieves.singletone.AchievesAsBtn)
        {
            await player.Click(badge.Owner);
            player.CheckLabels();
        }
        await Inspect(player, "achievements");
        await player.Press(Key.Escape);

        foreach (string window in (string[])["captain_name", "leaderboard", "credits", "reset_progress", "leave_game"])
        {
            // Set back to zero before each window, so that no count is carried from one language's
            // round into the next.
            CreditsWindow.cheatCounter = 0;
            await Choose(player, window);
            await Inspect(player, window);
            await player.Press(Key.Escape);
            // The first Escape only ends the typing of the captain's name.
            if (Q_Menu.singletone.NameWindow.IsOpened())
                await player.Press(Key.Escape);
        }
    }

    static Task Choose(Player player, string key) => player.Click(Q_Localization.GetTextLang(key));

    static async Task Inspect(Player player, string view)
    {
        await player.Frames(2);
        player.CheckLabels();
        foreach (var label in Sight.Labels())
        {
            // Catches a key shown in place of its text: opt_game matches, with small letters, an
            // underscore and more after it. A key without an underscore, such as mid, would pass
            // here.
            Assert.DoesNotMatch("^[a-z]+_[A-Za-z_0-9]+$", label.Text);
            // Only a label whose link equals its object's name is compared with the table; for the
            // others the link alone does not settle what the text should be.
            if (label.Owner.Find<Q_locaHolder>() is { LocaLink: var key } && key == label.Owner.Name)
                Assert.Equal(Q_Localization.GetTextLang(key), label.Text);
        }
        player.Shot($"{Q_Localization.Language}-{view}");
    }
}
