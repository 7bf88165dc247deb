/*
 * For each game language in turn, picks the story page whose text is longest in that language,
 * wraps it in a one-step event, opens it in the event window, runs the label check and closes it.
 * The keys are gathered once; only the choice of the longest is made again after each change of
 * language.
 */
using Orvalis.Content.Story;
using Orvalis.Content.Texts;

namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// The longest page of the legends and the treasure shores in every language, shown in the event window as a story
/// shows it: every word fits, and the window's buttons stay where they are.
/// </summary>
static class LegendPagesScenario
{
    static readonly string[] Tables = ["legends", "quests-treasure"];

    [Scenario("legend-pages")]
    static async Task TheLongestPagesFit(Player player)
    {
        await player.StartGame();
        var window = M_Event_ResultWin.singletone;
        // LinesOf is run over each localization file, and a line is kept when its file name
        // contains either table name, so the match is by substring.
        var pages = Q_Localization
            .LocalizationFilenames.SelectMany(TextTables.LinesOf)
            .Where(line => Tables.Any(table => line.File.Contains(table, StringComparison.Ordinal)))
            .Select(line => line.Key)
            .ToList();
        Assert.NotEmpty(pages);
        foreach (var language in Enum.GetValues<GameLanguage>())
        {
            Q_Localization.SetLang(language);
            // Measured after SetLang, because GetTextLang answers in the current language and the
            // longest key can differ from one to another.
            string longest = pages.MaxBy(key => Q_Localization.GetTextLang(key).Length)!;
            var page = new NewEvent
            {
                ID = HeronPrincess.Id,
                NAME = HeronPrincess.Title,
                ENABLE = 1,
                IS_LEGEND = true,
                SCR =
                [
                    new CMD
                    {
                        type = CommandTypes.ShowWindow,
                        WAIT = true,
                        param_str = [longest],
                        param_int = [0],
                        param_bool = [false],
                    },
                ],
            };
            (Events.ShowText_Event, Events.ShowText_EXE) = (page, 0);
            window.SHOW_TEXT_WIN(0, false, Q_Localization.GetTextLang(longest), "", true, true, false, 0);
            await player.Until(() => window.MySelf.Active, $"the page {longest} in {language}");
            await player.Frames(3);
            player.Shot($"longest-{language}");
            player.CheckLabels();
            // A page without an Accept button is closed by a click on the window's upper middle.
            await player.Click(player.CanClick("Accept") ? await player.Locate("Accept") : player.At(0.5f, 0.3f));
            await player.Until(() => !window.MySelf.Active, $"the page {longest} closed in {language}");
        }
        Q_Localization.SetLang(GameLanguage.English);
    }
}
