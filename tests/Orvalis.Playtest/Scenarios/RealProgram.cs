/*
 * Starts the game as a child process on a virtual display and judges it by what shows outside: the
 * painted picture, the files it saves, its error output and its exit code. One scenario plays with
 * real mouse and key events, resizes the window and ends the game; the other starts it once per
 * obstacle and expects a refusal. Both bound their waits with Patience.
 */
using Orvalis.Engine.Storage;
using Orvalis.Playtest.Running;

namespace Orvalis.Playtest.Scenarios;

/// <summary>The shipped program itself, seen and worked from outside.</summary>
static class RealProgram
{
    // Generous, for a machine that is busy with other work: the program under software drawing starts slowly there.
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    [Scenario("real-program")]
    static async Task PlayedThroughTheDisplayServer(Player player)
    {
        using var display = new VirtualDisplay(framebufferFolder: player.Folder("display"));
        // Saved to disk before the child starts, because the child is another process and sees
        // nothing of this one's memory.
        Preferences.SetBool(Q_logos.IsTermsOfUseAcceptedKey, true);
        Preferences.Save();
        using var game = ChildProcess.Game(["--data", player.Options.DataFolder], ("DISPLAY", display.Name));
        var window = await display.Xdotool("search --sync --onlyvisible --name ^Orvalis$");

        // Nothing chosen yet: the window opens at once at the first size of the list, which play keeps.
        await PictureReaches(new Vector2(1920, 1080));
        await Until(
            () => Directory.EnumerateFiles(App.DataFolder, "settings.osf", SearchOption.AllDirectories).Any(),
            "first save"
        );
        // The button goes down here and comes up in the next call, so the two calls together make
        // one drag. The wheel and key events follow only after the release.
        await display.Xdotool($"mousemove --window {window} 400 300 mousedown 1 sleep 0.2 mousemove_relative 300 40");
        await display.Xdotool("sleep 0.2 mouseup 1 click 4 click 4 key w key Escape sleep 0.5");
        await display.Xdotool($"windowsize --sync {window} 1500 900");
        await PictureReaches(new Vector2(1500, 900));

        // Checked before Terminate, so that a game which ended by itself can't pass for one that
        // closed when told to.
        Assert.False(game.HasExited, game.Errors);
        game.Terminate();
        Assert.Equal(0, await game.Exit(Patience));
        Assert.DoesNotMatch("Error:|Exception", game.Errors);

        // The distance covers both sides at once: for 1500 by 900, a picture of 1500 by 884 still
        // passes, while 1490 by 885 is about 18 away and does not.
        Task PictureReaches(Vector2 size) =>
            Until(() => Vector2.Distance(display.PaintedSize(), size) <= 16, $"picture of {size}");

        async Task Until(Func<bool> condition, string what)
        {
            var giveUp = DateTime.UtcNow + Patience;
            while (!condition())
            {
                // A game that has exited fails the wait at once with its own error output, instead
                // of using up the three minutes.
                Assert.True(DateTime.UtcNow < giveUp && !game.HasExited, $"No {what}. {game.Errors}");
                await Task.Delay(200);
            }
        }
    }

    [Scenario("cannot-start")]
    static async Task EachObstacleGetsOneClearLine(Player player)
    {
        using var display = new VirtualDisplay();
        var file = Path.Combine(player.Folder("obstacles"), "fonts.conf");
        File.WriteAllText(file, "<fontconfig></fontconfig>");

        await Refuses("unknown option \"--sail\"", arguments: ["--sail"]);
        await Refuses("--data needs a folder", arguments: ["--data"]);
        await Refuses("no display", variable: ("DISPLAY", null));
        await Refuses("no display", variable: ("DISPLAY", ":64000"));
        await Refuses("OpenGL 3.3", variable: ("MESA_GL_VERSION_OVERRIDE", "2.1"));
        await Refuses("no font", variable: ("FONTCONFIG_FILE", file));

        // A case changes either the arguments or one variable; the other keeps its default. The
        // "no display" cases name DISPLAY a second time, after the virtual display's own pair, and
        // so need the later pair to win.
        async Task Refuses(string reason, string[]? arguments = null, (string, string?)? variable = null)
        {
            using var game = ChildProcess.Game(
                arguments ?? ["--data", player.Options.DataFolder],
                ("DISPLAY", display.Name),
                variable ?? ("LC_ALL", "C")
            );
            var exitCode = await game.Exit(Patience);
            Assert.True(
                exitCode == 2,
                $"Expected \"{reason}\" for {variable}, but it ended with {exitCode}. {game.Errors}"
            );
            // Exactly one line may remain after trimming, so a stack trace or a second message
            // fails even when the reason is among its lines.
            Assert.Contains(reason, Assert.Single(game.Errors.TrimEnd().Split('\n')));
        }
    }
}
