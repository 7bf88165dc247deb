using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Orvalis.Playtest.Running;

namespace Orvalis.Playtest.Benches;

static class StartBench
{
    const int Starts = 3;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>From starting the shipped program until the first logo is on the display.</summary>
    [Bench("first-frame")]
    static async Task StartingTheProgram(Player player)
    {
        var seconds = new List<double>();
        for (var start = 0; start < Starts; start++)
        {
            using var display = new VirtualDisplay(framebufferFolder: player.Folder($"display {start}"));
            var watch = Stopwatch.StartNew();
            using var game = ChildProcess.Game(["--data", player.Options.DataFolder], ("DISPLAY", display.Name));
            while (display.PaintedSize().X < Screen.Width / 2)
            {
                Assert.True(watch.Elapsed < Patience && !game.HasExited, $"No picture. {game.Errors}");
                await Task.Delay(20);
            }
            seconds.Add(watch.Elapsed.TotalSeconds);
        }
        player.Figure("first-frame", seconds.Order().ElementAt(Starts / 2), "s", atMost: 1.5);
    }

    /// <summary>
    /// From starting the shipped program on a game that has been played until its chart is in view, on the second and
    /// later starts. The logos are skipped by a key, as a player in a hurry would; what stays is the work of the start
    /// and the waits that it is meant to make.
    /// </summary>
    [Bench("start-to-chart")]
    static async Task StartingAtTheChart(Player player)
    {
        await player.StartGame();
        Assert.True(Q_Core.SaveNow());
        Preferences.Save();

        var stages = new List<Dictionary<string, double>>();
        var frameCounts = new List<double>();
        for (var start = 0; start < Starts + 1; start++)
        {
            using var display = new VirtualDisplay(framebufferFolder: player.Folder($"chart display {start}"));
            using var game = ChildProcess.Game(["--data", player.Options.DataFolder], ("DISPLAY", display.Name));
            var window = await display.Xdotool("search --sync --onlyvisible --name ^Orvalis$");
            var watch = Stopwatch.StartNew();
            while (!game.Output.Contains("Start:"))
            {
                Assert.True(watch.Elapsed < 2 * Patience && !game.HasExited, $"No chart. {game.Errors}");
                if (display.PaintedSize().X >= Screen.Width / 2)
                    await display.Xdotool($"windowfocus {window.Trim()} key shift");
                await Task.Delay(100);
            }
            game.Terminate();
            // The first start of the program fills the system's caches.
            if (start > 0)
            {
                stages.Add(StagesOf(game.Output));
                frameCounts.Add(int.Parse(Regex.Match(game.Output, @"in (\d+) frames").Groups[1].Value));
            }
        }
        foreach (var stage in stages[0].Keys)
            player.Figure(stage.Replace(' ', '-'), Median(stages.Select(times => times[stage])), "s");
        // The fades count frames of at most 0.05 s, so on a slow drawing they take longer than they say.
        player.Figure("frames-to-chart", Median(frameCounts), "");
        var work = Median(stages.Select(times => times["chart"] - PrescribedWaits));
        player.Figure("start-to-chart", work, "s", atMost: 4);
    }

    /// <summary>
    /// What the start is meant to wait on the way: three fades of the logos' cover, 0.4 s each, when both logos are
    /// skipped; the menu, which looks once a second whether the game scene's start-up is over and then waits a second
    /// more, where the start-up takes 1.2 s and, as the built-in remote settings offer free gold, a second more for
    /// the adverts, so that the menu sees it over at its third look; and the black screen's fade in and out before
    /// the chart.
    /// </summary>
    const double PrescribedWaits = 3 * 0.4 + (3 + 1) + (1 / 3.0 + 1 / 2.0);

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    static Dictionary<string, double> StagesOf(string output) =>
        Regex
            .Matches(output, @"(\p{L}[\p{L} ]*) (\d+\.\d+) s")
            .ToDictionary(
                stage => stage.Groups[1].Value,
                stage => double.Parse(stage.Groups[2].Value, CultureInfo.InvariantCulture)
            );
}
