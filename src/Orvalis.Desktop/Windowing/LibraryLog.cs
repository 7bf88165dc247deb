using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orvalis.Desktop.Windowing;

/// <summary>Takes over the window library's log.</summary>
public static unsafe class LibraryLog
{
    // Long enough for the few pictures painted while the window opens, even on a busy machine.
    static readonly TimeSpan PaintersGrace = TimeSpan.FromSeconds(5);

    static bool opening;
    static Task busy = Task.CompletedTask;
    static ExceptionDispatchInfo? pending;
    static readonly List<string> heldBack = [];

    const string DescriptionMark = "Description: ";

    /// <summary>From now on the library's warnings and errors go to the engine's log.</summary>
    public static void Listen()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>
    /// Runs the call that opens the window. When that fails the library logs why and then goes on to set up drawing
    /// on the window it has not got, which crashes; so the process ends from inside the log, as the library itself
    /// ends on a fatal error. A call that comes back without a window all the same is a start failure too.
    /// </summary>
    /// <param name="alongside">Work on other threads that the process should not end under.</param>
    public static void WatchOpening(Action open, Task alongside)
    {
        Listen();
        busy = alongside;
        opening = true;
        try
        {
            open();
        }
        finally
        {
            opening = false;
            busy = Task.CompletedTask;
        }
        string[] said = [.. heldBack];
        heldBack.Clear();
        if (!Raylib.IsWindowReady())
            throw Failure("the window could not be opened.", said);
        foreach (var line in said)
            EngineLog.Warning(line);
        ThrowPending();
    }

    /// <summary>Throws, on this side of the library, what a listener of its log threw while the library was calling.</summary>
    public static void ThrowPending() => Interlocked.Exchange(ref pending, null)?.Throw();

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Write(int level, sbyte* format, sbyte* arguments)
    {
        // An exception must not unwind through the library's frames, which would end the process on the spot.
        try
        {
            Take(Logging.GetLogMessage((nint)format, (nint)arguments));
        }
        catch (Exception problem)
        {
            Interlocked.CompareExchange(ref pending, ExceptionDispatchInfo.Capture(problem), null);
        }
    }

    // While the window opens the lines wait: if it cannot open, the player gets one line that says why.
    static void Take(string text)
    {
        if (!opening)
        {
            EngineLog.Warning(text);
            return;
        }
        heldBack.Add(text);
        if (Reason(text) is { } reason)
            Leave(Failure(reason, heldBack));
    }

    static StartFailure Failure(string reason, IReadOnlyList<string> said) =>
        new(said.Count == 0 ? reason : $"{reason} The window library said: {Detail(said[0])}");

    /// <summary>
    /// The reason is told first. The end of the process runs the native libraries' own clean-up, the font library's
    /// among them, so it waits a while for whatever works alongside; a fault there belongs to a picture that will
    /// never be drawn.
    /// </summary>
    static void Leave(StartFailure failure)
    {
        int exitCode = failure.Report();
        Task.WaitAny([busy], PaintersGrace);
        Environment.Exit(exitCode);
    }

    /// <summary>What the player is told when this line of the library's means that no window will open.</summary>
    static string? Reason(string text)
    {
        if (IsError(text, WindowError.NoPlatform) || text.Contains("Failed to initialize GLFW"))
            return "there is no display to open a window on.";
        if (
            IsError(text, WindowError.NoOpenGl)
            || IsError(text, WindowError.NoSuchVersion)
            || IsError(text, WindowError.NoSuchFormat)
            || text.Contains("Failed to initialize Window")
        )
            return "the graphics driver does not offer OpenGL 3.3.";
        return text.Contains("Failed to initialize") ? "the window could not be opened." : null;
    }

    static string Detail(string line) =>
        line.IndexOf(DescriptionMark, StringComparison.Ordinal) is >= 0 and var at
            ? line[(at + DescriptionMark.Length)..]
            : line;

    static bool IsError(string text, WindowError error) => text.StartsWith($"GLFW: Error: {(int)error} ");

    enum WindowError
    {
        NoOpenGl = 0x10006,
        NoSuchVersion = 0x10007,
        NoSuchFormat = 0x10009,
        NoPlatform = 0x1000E,
    }
}
