using Orvalis.Engine.Input;

namespace Orvalis.Game.Core;

/// <summary>
/// Every exception that reaches the engine ends the game, since a broken state could be saved over good files.
/// The player is left a report to paste.
/// </summary>
public static class ExceptionsHandler
{
    public const int CrashExitCode = 1;

    static bool isInited,
        isCrashOnExceptionDisabled;

    /// <summary>Installs the handler, once.</summary>
    public static void Init()
    {
        if (isInited)
            return;
        Note("Initialized");
        isInited = true;
        EngineLog.ExceptionThrown += HandleExceptions;
    }

    public static void DisableCrashOnException()
    {
        isCrashOnExceptionDisabled = true;
        Note(nameof(DisableCrashOnException));
    }

    public static void RestoreCrashOnException()
    {
        isCrashOnExceptionDisabled = false;
        Note(nameof(RestoreCrashOnException));
    }

    static void HandleExceptions(Exception exception)
    {
        // What else goes wrong in the last frame follows from the first fault, whose report must stand.
        if (isCrashOnExceptionDisabled || App.ExitCode == CrashExitCode)
            return;
        Q_Core.QuitWithoutSaving(CrashExitCode);
        Log.OutError("Exception has been thrown. This can cause saving problems, so game will now exit!");
        Log.OutError(exception.ToString());

        string report =
            $"Version: {App.Version} {BuildVersionHolder.GetBuildVersion()}"
            + Log.GetLogStrings(addSysInfo: true, useLast8k: false);
        if (!Log.needLogged(Log.Lvl.std))
            report += exception;
        Clipboard.Text = report;
        // Some desktops empty the clipboard when its owner ends.
        EngineLog.Error(report);
    }

    static void Note(string what) => Log.Out(Log.Lvl.ExceptionHandler, $"{what}\n{Log.GetStackTraceString(2)}");
}
