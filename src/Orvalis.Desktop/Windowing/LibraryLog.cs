using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orvalis.Desktop.Windowing;

/// <summary>Takes over the window library's log.</summary>
static unsafe class LibraryLog
{
    static bool opening;
    static Task busy = Task.CompletedTask;

    /// <summary>
    /// Runs the call that opens the window. When that fails the library logs why and then goes on to set up drawing
    /// on the window it has not got, which crashes; so the process ends from inside the log, as the library itself
    /// ends on a fatal error.
    /// </summary>
    /// <param name="alongside">Work on other threads that the process must not end under.</param>
    public static void WatchOpening(Action open, Task alongside)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
        busy = alongside;
        opening = true;
        open();
        opening = false;
        busy = Task.CompletedTask;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Write(int level, sbyte* format, sbyte* arguments)
    {
        var text = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (opening && Diagnose(text) is { } failure)
            Leave(failure);
        EngineLog.Warning(text);
    }

    /// <summary>
    /// The end of the process runs the native libraries' own clean-up, the font library's among them, so it first
    /// waits for whatever works alongside. A fault there belongs to a picture that will never be drawn, and only the
    /// reason is told.
    /// </summary>
    static void Leave(StartFailure failure)
    {
        Task.WaitAny(busy);
        Environment.Exit(failure.Report());
    }

    static StartFailure? Diagnose(string text)
    {
        if (IsError(text, WindowError.NoPlatform) || text.Contains("Failed to initialize GLFW"))
            return new StartFailure("there is no display to open a window on.");
        if (
            IsError(text, WindowError.NoOpenGl)
            || IsError(text, WindowError.NoSuchVersion)
            || IsError(text, WindowError.NoSuchFormat)
            || text.Contains("Failed to initialize Window")
        )
            return new StartFailure("the graphics driver does not offer OpenGL 3.3.");
        return null;
    }

    static bool IsError(string text, WindowError error) => text.StartsWith($"GLFW: Error: {(int)error} ");

    enum WindowError
    {
        NoOpenGl = 0x10006,
        NoSuchVersion = 0x10007,
        NoSuchFormat = 0x10009,
        NoPlatform = 0x1000E,
    }
}
