/*
 * Finds the marked scripts, picks those the request asks for and plays each in a child process,
 * several at once where that is allowed. Run leads: Choose filters Scripts, then Passes starts a
 * child with the record from Assign, waits for it and prints its verdict and output. The parallel
 * bodies share two counters, of games running and of failures, which they change only through
 * Interlocked.
 */
using System.Diagnostics;
using System.Reflection;
using Orvalis.Desktop;

namespace Orvalis.Playtest.Running;

/// <summary>Runs the scripts that were asked for, each in its own process, and reports on them.</summary>
static class Runner
{
    /// <summary>
    /// Passes adds the request's minutes, so by default a script is killed after 15 + 1 = 16
    /// minutes.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(15);

    static readonly (MethodInfo Method, ScriptAttribute Mark)[] Scripts =
    [
        .. Registry.Marked<ScriptAttribute>().OrderBy(script => script.Mark.Name, StringComparer.Ordinal),
    ];

    public static async Task<int> Run(Request request)
    {
        if (request is { Names: [], All: false })
            return List();
        var chosen = Choose(request);
        var failed = 0;
        // Measurements must not disturb each other, and a data folder serves one game at a time.
        var alone = request.DataFolder is not null || chosen.Any(script => script.Mark is BenchAttribute);
        var running = 0;
        await Parallel.ForEachAsync(
            chosen,
            new ParallelOptions { MaxDegreeOfParallelism = alone ? 1 : Environment.ProcessorCount },
            async (script, _) =>
            {
                // On a machine that is already busy, start no more games than it can carry; one always runs.
                while (Volatile.Read(ref running) > 0 && MachineLoad() > 2 * Environment.ProcessorCount)
                    await Task.Delay(500);
                // Counted only once the wait is over, so waiting scripts do not hold each other
                // back. With 8 cores, a load above 16 delays a start while another game runs.
                Interlocked.Increment(ref running);
                try
                {
                    if (!await Passes(script.Method, script.Mark, request))
                        Interlocked.Increment(ref failed);
                }
                finally
                {
                    // Must happen even if Passes throws, or waiting scripts would still count a
                    // game that is gone.
                    Interlocked.Decrement(ref running);
                }
            }
        );
        if (chosen.Any(script => script.Mark is ScenarioAttribute))
            Console.WriteLine($"Playtests: {chosen.Length - failed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>The number of processes that wanted a core over the last minute, or 0 where nobody says.</summary>
    static double MachineLoad()
    {
        try
        {
            var first = File.ReadAllText("/proc/loadavg").Split(' ')[0];
            // The file writes decimals with a point; under a culture that groups digits with
            // points, "1.50" would be read as 150.
            return double.Parse(first, System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            // A load of 0 is never above the limit, so without the file no start is delayed.
            return 0;
        }
        catch (UnauthorizedAccessException)
        {
            return 0;
        }
    }

    static int List()
    {
        foreach (var (_, mark) in Scripts)
            Console.WriteLine(mark.Name);
        Console.WriteLine($"\n{Request.Usage}\nThe name \"{BenchAttribute.Group}\" stands for all the benches.");
        return 0;
    }

    static (MethodInfo Method, ScriptAttribute Mark)[] Choose(Request request)
    {
        // Scripts holds only single scripts, so the group's name is added or the check below would
        // refuse it.
        var known = Scripts.Select(script => script.Mark.Name).Append(BenchAttribute.Group);
        if (request.Names.Except(known).FirstOrDefault() is { } unknown)
            throw new StartFailure($"there is no scenario \"{unknown}\". Run playtest alone for the list.");
        return [.. Scripts.Where(script => IsAskedFor(script.Mark, request))];
    }

    /// <summary>
    /// A bench that needs a window joins the group only with --window, but runs without that option
    /// when named itself. --all covers scenarios alone.
    /// </summary>
    static bool IsAskedFor(ScriptAttribute mark, Request request) =>
        request.Names.Contains(mark.Name)
        || mark is ScenarioAttribute && request.All
        || mark is BenchAttribute && request.Names.Contains(BenchAttribute.Group) && (request.Window || !mark.Window);

    static async Task<bool> Passes(MethodInfo method, ScriptAttribute mark, Request request)
    {
        var scratch = Directory.CreateTempSubdirectory("orvalis-playtest-");
        var watch = Stopwatch.StartNew();
        try
        {
            using var game = ChildProcess.Playing(Assign(method, mark, request, scratch.FullName));
            var exitCode = await game.Exit(Patience + TimeSpan.FromMinutes(request.Minutes));
            var verdict = exitCode switch
            {
                0 when mark is BenchAttribute => "",
                0 => $"ok    {mark.Name} ({watch.Elapsed.TotalSeconds:F1} s)\n",
                null => $"FAIL  {mark.Name} never finished\n",
                _ => $"FAIL  {mark.Name} (seed {request.Seed}, exit code {exitCode})\n",
            };
            // A single call for the whole text keeps the reports of parallel scripts from mixing.
            Console.Write(verdict + game.Output + (exitCode == 0 ? "" : game.Errors));
            return exitCode == 0;
        }
        finally
        {
            // The using above has already disposed of the game, killing it if it still ran, so its
            // folder is not removed from under it.
            scratch.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The child learns of the request only through this record, so a new option must be copied
    /// here to reach it. Without --data the game's folder lies in the scratch folder and goes with
    /// it. --window and --shots open a window for scenarios; a bench has one only if its mark says
    /// so.
    /// </summary>
    static Assignment Assign(MethodInfo method, ScriptAttribute mark, Request request, string scratch) =>
        new()
        {
            Name = mark.Name,
            Method = Registry.NameOf(method),
            DataFolder = request.DataFolder ?? Path.Combine(scratch, "data"),
            ScratchFolder = scratch,
            ShotFolder = request.ShotFolder,
            Window = mark.Window || mark is ScenarioAttribute && (request.Window || request.ShotFolder is not null),
            RealTime = mark.RealTime,
            FrameSeconds = 1.0 / mark.FramesPerSecond,
            Width = request.Width,
            Height = request.Height,
            Seed = request.Seed,
            Minutes = request.Minutes,
            Language = request.Language,
            From = request.From,
            Whole = request.Whole,
            Broke = request.Broke,
            Markets = request.Markets,
        };
}
