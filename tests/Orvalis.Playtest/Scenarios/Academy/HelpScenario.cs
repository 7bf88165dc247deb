/*
 * Walks a player through the screens one after another and compares the help data chosen for each
 * with the rows that its help window then shows. EveryPageOpens does the travelling: it gets rid
 * of the board lesson first, then opens a screen and hands it to Read. One set of pages goes
 * through all the Read calls, so two screens that share a page fail the run. CloseAll clears the
 * town's windows between tabs, while the journal is closed by its own key press.
 */
using static Orvalis.Playtest.Scenarios.Academy.Academy;

namespace Orvalis.Playtest.Scenarios.Academy;

/// <summary>
/// Every help page, opened by its screen's help button: the town, each town screen, the market, the journal and the
/// chart. Each page has its pictures, and none of its texts is clipped.
/// </summary>
static class HelpScenario
{
    static ConfigPanel Port => ConfigPanel.Singleton;
    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;

    [Scenario("help")]
    static async Task EveryPageOpens(Player player)
    {
        await player.StartGame();
        await SailIn(player);
        // The first visit shows the board; its first lesson's offer is declined.
        await ReadPage(player, "t_quest_1_rail_text", "welcome");
        await ClickHighlight(player, "the board's tab");
        await ClickHighlight(player, "the first quest");
        // ReadPage would click Accept here and start the lesson, so the offer is awaited by its
        // window alone and then declined.
        await player.Until(() => Window.MySelf.Active, "the first lesson's offer");
        await player.Click("Decline");
        await player.Until(
            () => Stage.Find<AbstractQuest>() == null && !Window.MySelf.Active,
            "the board lesson to end"
        );
        await CloseAll(player);

        var seen = new HashSet<HelpContentData>();
        await Read(player, "town", seen);
        foreach (
            var tab in new[]
            {
                TownButton.Ship,
                TownButton.Captain,
                TownButton.QuestBoard,
                TownButton.Crew,
                TownButton.Equipment,
                TownButton.Hold,
            }
        )
        {
            await player.Click(Port.ButtonOf(tab));
            await player.Frames(10);
            // The tab's name in lower case labels the failures and the screenshot: QuestBoard
            // gives "questboard".
            await Read(player, tab.ToString().ToLowerInvariant(), seen);
            // The market is reached from the hold's screen, so it has to be read before CloseAll
            // puts the hold away.
            if (tab == TownButton.Hold)
            {
                await player.Click("town_market");
                await player.Until(() => Hud.UI_Hold_Window.ActiveInHierarchy, "the market");
                await player.Frames(5);
                await Read(player, "market", seen);
            }
            await CloseAll(player);
        }

        await player.Press(KeyAction.Journal.BoundKey);
        await player.Until(() => Hud.UI_Journal.ActiveInHierarchy, "the journal");
        await Read(player, "journal", seen);
        await player.Press(Key.Escape);
        await player.Until(() => !Hud.UI_Journal.ActiveInHierarchy, "the journal to close");

        await player.Press(Key.M);
        await player.Until(() => NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active, "the chart", 20);
        await Read(player, "chart", seen);
    }

    /// <summary>Opens the page that the screen shows now by the help button, and looks it over.</summary>
    static async Task Read(Player player, string screen, HashSet<HelpContentData> seen)
    {
        // Taken before the click, so that the rows on show are held against the page that belonged
        // to the screen itself.
        var page = Port.CurrentHelpDataMobile;
        Assert.True(page != null, $"The {screen} has no help page.");
        // Add returns false for a page that is already in the set, which means an earlier screen
        // showed it.
        Assert.True(seen.Add(page!), $"The {screen} shows the page of another screen.");
        await player.Click("hud_help");
        await player.Until(
            () => Stage.Find<HelpContentMobile>() is { Owner.ActiveInHierarchy: true },
            $"the {screen}'s help"
        );
        await player.Seconds(0.5);
        var rows = Stage.All<HelpPanel>().Where(row => row.Owner.ActiveInHierarchy).ToList();
        // Zip stops at the shorter list, so without equal counts a missing row would go unnoticed
        // below.
        Assert.Equal(page!.DataRows.Count, rows.Count);
        Assert.All(
            rows.Zip(page.DataRows),
            pair =>
                Assert.True(
                    pair.Second.ImageSprite == null
                        || pair.First.Image.Owner.ActiveInHierarchy && pair.First.Image.Sprite != null,
                    $"A row of the {screen}'s help lacks its picture."
                )
        );
        Assert.True(page.DataRows.Any(row => row.ImageSprite != null), $"The {screen}'s help has no picture.");
        player.CheckLabels();
        player.Shot(screen);
        await player.Press(Key.Escape);
        await player.Until(
            () => Stage.Find<HelpContentMobile>() is not { Owner.ActiveInHierarchy: true },
            "the help to close"
        );
    }

    static async Task CloseAll(Player player)
    {
        // Each Escape may close only one window, so it is pressed up to four times, and not at all
        // when nothing is open.
        for (int step = 0; step < 4 && (Port.AnyBackButtonsActive || Q_Message.singletone.IsOpened()); step++)
        {
            await player.Press(Key.Escape);
            await player.Frames(3);
        }
        await player.Until(() => !Port.AnyBackButtonsActive, "the town's screens to close");
    }
}
