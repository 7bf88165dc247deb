using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orvalis.Desktop.Windowing;

/// <summary>Takes over the window library's log.</summary>
static unsafe class LibraryLog
{
    static bool opening;

    /// <summary>
    /// Runs the call that opens the window. When that fails the library logs why and then crashes, so the process
    /// has to end, with a line of our own, from inside the log.
    /// </summary>
    public static void WatchOpening(Action open)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
        opening = true;
        open();
        opening = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Write(int level, sbyte* format, sbyte* arguments)
    {
        var text = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (opening && Diagnose(text) is { } failure)
            Environment.Exit(failure.Report());
        EngineLog.Warning(text);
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
