using Orvalis.Playtest.Running;

namespace Orvalis.Playtest.Playing;

public sealed partial class Player
{
    static readonly TimeSpan ProcessPatience = TimeSpan.FromMinutes(10);

    readonly List<ChildProcess> launched = [];

    /// <summary>A folder that all processes of the scenario know by this name, removed when it is over.</summary>
    public string Folder(string name) => Directory.CreateDirectory(Path.Combine(Options.ScratchFolder, name)).FullName;

    /// <summary>Closes the game, as the window's close button would. No frame passes in this process afterwards.</summary>
    public void Quit()
    {
        Note("quit");
        run.End();
    }

    /// <summary>From now on it is no failure when the game quits by itself.</summary>
    public void AllowQuit() => run.MayQuit = true;

    /// <summary>Does what should make the game quit by itself, and waits for that.</summary>
    public async Task ExpectQuit(Func<Task> cause)
    {
        AllowQuit();
        await cause();
        await Until(() => App.ExitCode is not null, "the game to quit");
        Quit();
    }

    /// <summary>
    /// Quits, and has a new process play <paramref name="nextStage"/>, a static method, to its end. A stage that plays
    /// for a while of game time is given that much longer to end.
    /// </summary>
    public async Task Restart(
        Func<Player, Task> nextStage,
        string? dataFolder = null,
        string argument = "",
        TimeSpan playing = default
    )
    {
        Quit();
        await Finish(Launch(nextStage, dataFolder, argument), patience: ProcessPatience + playing);
    }

    /// <summary>
    /// Starts another game beside this one, on the same data folder unless another is named. Each game draws numbers
    /// of its own, as two players' games would: two games that drew alike would, for one, give their ships one id.
    /// </summary>
    public ChildProcess Launch(Func<Player, Task> stage, string? dataFolder = null, string argument = "")
    {
        Note($"launch {stage.Method.Name}");
        var game = ChildProcess.Playing(
            Options with
            {
                Method = Registry.NameOf(stage.Method),
                DataFolder = dataFolder ?? Options.DataFolder,
                Argument = argument,
                StartsAt = Clock.Source.Now,
                Seed = unchecked(Options.Seed * 7919 + launched.Count + 1),
            }
        );
        launched.Add(game);
        return game;
    }

    /// <summary>
    /// Waits for a launched game to end with this exit code. This game stands still meanwhile; to play on, first wait
    /// until the other <see cref="ChildProcess.HasExited"/>.
    /// </summary>
    public async Task Finish(ChildProcess game, int exitCode = 0, TimeSpan? patience = null)
    {
        var actual = await game.Exit(patience ?? ProcessPatience);
        Console.Write(game.Output);
        if (actual != exitCode)
            throw new PlaytestFailure(
                $"The launched game ended with {actual?.ToString() ?? "a time-out"}, not {exitCode}. {game.Errors}"
            );
    }

    public void Dispose() => launched.ForEach(game => game.Dispose());
}
