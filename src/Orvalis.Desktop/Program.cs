using System.Runtime.InteropServices;
using Orvalis.Content;
using Orvalis.Desktop.Windowing;
using Orvalis.Game.SettingsUi;

namespace Orvalis.Desktop;

static class Program
{
    static int Main(string[] arguments)
    {
        try
        {
            var options = Options.Parse(arguments);
            if (!options.WantsHelp)
                return Play(options);
            Console.WriteLine(Options.Usage);
            return 0;
        }
        catch (StartFailure failure)
        {
            return failure.Report();
        }
    }

    static int Play(Options options)
    {
        EngineLog.Written += Startup.PrintProblem;
        EngineLog.ExceptionThrown += report => Console.Error.WriteLine(Startup.Printable($"{report}"));
        using var interrupt = QuitOn(PosixSignal.SIGINT);
        using var shutdown = QuitOn(PosixSignal.SIGTERM);

        Startup.Prepare(options.DataFolder);
        Q_Settings.RequestStoredSize();
        using var window = new GameWindow();
        WindowIcon.ShowSoon();
        GameContent.PrepareAhead();
        GameContent.Start();
        var clock = new StartClock();
        while (App.ExitCode is null)
        {
            // What the window throws is a crash like any other, and ends the game with a report.
            EngineLog.Guard(window, static window => window.BeginFrame());
            GameLoop.RunFrame();
            EngineLog.Guard(window, static window => window.Draw());
            clock.AfterFrame();
            window.WaitForNextFrame();
        }
        Startup.Finish();
        return App.ExitCode.Value;
    }

    /// <summary>The first such signal closes the game in good order, so that it can save; a second ends it at once.</summary>
    static PosixSignalRegistration QuitOn(PosixSignal signal)
    {
        var asked = false;
        return PosixSignalRegistration.Create(
            signal,
            context =>
            {
                context.Cancel = !asked;
                asked = true;
                App.Post(() => App.Quit());
            }
        );
    }
}
