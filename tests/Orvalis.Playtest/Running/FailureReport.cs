/*
 * Prints a failed script's report to standard output, which Runner collects from the child process
 * and passes on, and ends by asking the player for a shot.
 */
namespace Orvalis.Playtest.Running;

/// <summary>Says what went wrong, where the player was stuck and what was on screen.</summary>
static class FailureReport
{
    const int LogLinesShown = 8;

    public static void Print(Exception failure, Player player)
    {
        // A verdict's message says enough; any other exception is unforeseen, so its type and
        // stack are printed too.
        var isVerdict = failure is PlaytestFailure or Xunit.Sdk.XunitException;
        Console.WriteLine(isVerdict ? failure.Message : failure.ToString());
        Section("Stuck at", PlacesInScenario(failure));
        Section("Last actions", player.LastActions);
        Section("Scenes", Stage.Scenes.Where(scene => scene.Roots.Count > 0).Select(scene => scene.Name));
        Section("Texts on screen", Sight.Labels().Select(Sight.TextOf));
        Section("Clickable", Sight.Clickables().Select(item => item.Name));
        Section("Log", player.Log.Lines.TakeLast(LogLinesShown).Select(line => line.Split('\n')[0]));
        player.Shot("failed");
    }

    /// <summary>
    /// Frames from this namespace and from outside the playtest are dropped, which leaves the
    /// scenario and helpers such as those in Playing. Without debug symbols a frame reads ":0".
    /// </summary>
    static IEnumerable<string> PlacesInScenario(Exception failure) =>
        new System.Diagnostics.StackTrace(failure, fNeedFileInfo: true)
            .GetFrames()
            .Where(frame => frame.GetMethod()?.DeclaringType?.Namespace?.StartsWith("Orvalis.Playtest") == true)
            .Where(frame => frame.GetMethod()!.DeclaringType!.Namespace != typeof(FailureReport).Namespace)
            .Select(frame => $"{Path.GetFileName(frame.GetFileName())}:{frame.GetFileLineNumber()}");

    /// <summary>
    /// An empty join fails the pattern, so a section with nothing to show leaves no bare title.
    /// </summary>
    static void Section(string title, IEnumerable<string> items)
    {
        if (string.Join(" | ", items) is { Length: > 0 } text)
            Console.WriteLine($"  {title}: {text}");
    }
}
