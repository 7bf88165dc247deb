using System.Diagnostics;
using System.Runtime.CompilerServices;
using Orvalis.Content;
using Orvalis.Desktop;
using Orvalis.Engine.Storage;

namespace Orvalis.Tests;

/// <summary>
/// The game keeps its state in statics, so a test that boots it gets a process of its own:
/// <c>[Fact] public Task Name() => WholeGame.Test(game => { game.Start(); ... });</c>
/// </summary>
public sealed class WholeGame
{
    const string InsideVariable = "ORVALIS_WHOLE_GAME_TEST";

    readonly ManualTime time = new();

    /// <summary>Errors that the game has logged. A test that expects some clears the list; any left over fail it.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>Runs the calling fact again in a new process, and there the body, with content registered on an empty data folder.</summary>
    public static async Task Test(Action<WholeGame> body, [CallerMemberName] string fact = "")
    {
        if (Environment.GetEnvironmentVariable(InsideVariable) is null)
            await Relaunch($"{TestContext.Current.TestClass!.TestClassName}.{fact}");
        else
            new WholeGame().Run(body);
    }

    /// <summary>Loads the first scene, as the real program does.</summary>
    public void Start()
    {
        GameContent.Start();
        RunFrames();
    }

    /// <summary>
    /// Goes on through the logos and the main menu into play, as a player who has accepted the terms and has been
    /// through the first battle.
    /// </summary>
    public void StartPlaying()
    {
        Preferences.SetBool(Q_logos.IsTermsOfUseAcceptedKey, true);
        Start();
        RunUntil(() => SavesManager.isProfileLoaded);
        SavesManager.Profile.tutorialFinished = SavesManager.Profile.tutorialAsked = true;
        RunUntil(() => Q_Core.Main_Gameplay && !Q_blackScreen.singletone.Owner.Active);
    }

    /// <summary>Presses a key and lets it go, each held for the frames given, as a player's tap.</summary>
    public void Tap(Orvalis.Engine.Input.Key key, int framesEach = 2)
    {
        foreach (bool isDown in (bool[])[true, false])
        {
            Orvalis.Engine.Input.InputFeed.SetKey(key, isDown);
            RunFrames(framesEach);
        }
    }

    /// <summary>Opens the chart with the map key, unless it is up already, and waits until it is up.</summary>
    public void OpenChart()
    {
        if (!NewGlobalMap.MapShowed)
            Tap(Orvalis.Engine.Input.Key.M);
        RunUntil(() => NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active);
    }

    /// <summary>Goes on into play, which opens on the chart, and puts to sea from where the ship lies.</summary>
    public void StartAtSea()
    {
        StartPlaying();
        NEW_UI_aditional.Ship_Map_TimeGoStop();
        RunUntil(() => !NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active);
    }

    public void RunUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        const int MostFrames = 3600;
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < MostFrames, $"Waited in vain for: {what}");
            RunFrames();
        }
    }

    public void RunFrames(int count = 1, double framesPerSecond = 60)
    {
        for (var frame = 0; frame < count; frame++)
        {
            time.Advance(1 / framesPerSecond);
            GameLoop.RunFrame();
        }
    }

    public void RunSeconds(double seconds) => RunFrames((int)Math.Round(seconds * 60));

    static async Task Relaunch(string method)
    {
        var start = new ProcessStartInfo(
            "dotnet",
            [typeof(WholeGame).Assembly.Location, "-noLogo", "-noColor", "-method", method]
        )
        {
            RedirectStandardOutput = true,
            Environment = { [InsideVariable] = "1" },
        };
        using var process = Process.Start(start)!;
        var output = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        // The other process's own summary is left out, or it would be taken for this one's.
        Assert.True(process.ExitCode == 0, output.Split("=== TEST EXECUTION SUMMARY")[0]);
        Assert.True(output.Contains("Total: 1,"), $"{method} must be a single fact.");
    }

    void Run(Action<WholeGame> body)
    {
        using var data = new TempFolder();
        GameLoop.Reset(time, seed: 1);
        EngineLog.Written += NoteError;
        Startup.Prepare(data.Path);
        try
        {
            body(this);
        }
        finally
        {
            // A write of the preferences beside the frames may still be on its way into the folder.
            Preferences.Save();
        }
        Assert.Empty(Errors);
    }

    void NoteError(Severity severity, string text)
    {
        if (severity == Severity.Error)
            Errors.Add(text);
    }
}
