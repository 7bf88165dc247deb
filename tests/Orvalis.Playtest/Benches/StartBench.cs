using System.Diagnostics;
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
}
