using System.Diagnostics;
using Orvalis.Desktop;
using Orvalis.Desktop.Windowing;

namespace Orvalis.Playtest.Running;

/// <summary>The game of one process, headless or in the window, with a script in the player's chair.</summary>
sealed class GameRun : IDisposable
{
    public const int FailedExitCode = 70;
    public const double FrameSeconds = 1 / 60.0;

    /// <summary>With nobody watching, one frame in this many is drawn: enough to keep the renderer exercised.</summary>
    const int FramesPerDraw = 120;

    readonly ManualTime? testClock;
    long frames;
    bool ended;

    GameRun(Assignment assignment)
    {
        Assignment = assignment;
        Pump = new FramePump(RunFrame, CheckHealth);
        testClock = assignment.RealTime ? null : new ManualTime(assignment.StartsAt);
        Clock.Source = testClock ?? (ITimeSource)new SystemTime();
        Rng.Seed(assignment.Seed);
        Screen.SetSize(assignment.Width, assignment.Height);
        Screen.IsSizeGiven = true;
        Startup.Prepare(assignment.DataFolder);
        if (assignment.Language.Length > 0)
            App.SystemLanguage = assignment.Language;
    }

    public Assignment Assignment { get; }
    public FramePump Pump { get; }
    public LogWatch Log { get; } = new();
    public GameWindow? Window { get; private set; }
    public VirtualDisplay? Display { get; private set; }

    /// <summary>While set, every frame is drawn and its cost is added here.</summary>
    public FrameCosts? Costs { get; set; }

    /// <summary>Whether the script knows that the game is about to quit.</summary>
    public bool MayQuit { get; set; }

    bool IsWatched => Window is not null && Display is null;

    /// <summary>Plays the script and returns the exit code of the process.</summary>
    public static int Play(Assignment assignment)
    {
        using var run = new GameRun(assignment);
        using var player = new Player(run);
        if (assignment.Window)
            run.OpenWindow(ownDisplay: VirtualDisplay.IsNeeded);
        try
        {
            run.Pump.Run(() => Registry.Script(assignment.Method)(player));
            run.End();
            run.Log.ThrowOnFault();
            return player.MissedTarget ? FailedExitCode : App.ExitCode ?? 0;
        }
        catch (Exception failure)
        {
            FailureReport.Print(failure, player);
            return FailedExitCode;
        }
    }

    public void OpenWindow(bool ownDisplay)
    {
        if (Window is not null)
            return;
        Display = ownDisplay ? new VirtualDisplay() : null;
        Display?.Adopt();
        Window = new GameWindow((Assignment.Width, Assignment.Height)) { HearsDevices = false };
    }

    /// <summary>Closes the game as the window's close button would.</summary>
    public void End()
    {
        if (ended)
            return;
        ended = true;
        Startup.Finish();
    }

    public void Dispose()
    {
        Window?.Dispose();
        Display?.Dispose();
    }

    void RunFrame()
    {
        if (ended)
            return;
        var began = Stopwatch.GetTimestamp();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        testClock?.Advance(Assignment.FrameSeconds);
        BeginFrame();
        // Once the game has asked to quit, the real program would run no further frame of it.
        if (App.ExitCode is null)
            GameLoop.RunFrame();
        if (IsWatched || testClock is null || Costs is not null || ++frames % FramesPerDraw == 0)
            Window?.Draw();
        Costs?.Add(Stopwatch.GetElapsedTime(began), GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
        if (IsWatched || testClock is null)
            Rest(began);
    }

    void BeginFrame()
    {
        if (Window is not null)
            Window.BeginFrame();
        else if (Screen.TakeRequest() is { } request)
        {
            Screen.SetSize(request.Width, request.Height);
            Screen.IsFullScreen = request.FullScreen;
        }
    }

    void Rest(long frameBegan)
    {
        var left = TimeSpan.FromSeconds(FrameSeconds) - Stopwatch.GetElapsedTime(frameBegan);
        if (Window is not null)
            Window.WaitForNextFrame();
        else if (left > TimeSpan.Zero)
            Thread.Sleep(left);
    }

    void CheckHealth()
    {
        Log.ThrowOnFault();
        if (ended || App.ExitCode is not null && !MayQuit)
            throw new PlaytestFailure("The game has quit.");
    }
}
