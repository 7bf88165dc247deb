using System.Collections.Concurrent;

namespace Orvalis.Engine;

/// <summary>The running program as the game sees it. Whoever runs the engine reports the window's state here.</summary>
public static class App
{
    static readonly ConcurrentQueue<Action> Posted = new();

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>The folder for saves, settings and all else that outlasts a run.</summary>
    public static string DataFolder { get; set; } = "";

    /// <summary>The data folder cannot be written to, so nothing of a run would outlast it.</summary>
    public static bool DataFolderRefused { get; set; }

    /// <summary>The two-letter code of the language that the user's system is set to.</summary>
    public static string SystemLanguage { get; set; } = "en";

    /// <summary>Set once a quit was asked for; the program ends with it after this frame.</summary>
    public static int? ExitCode { get; private set; }

    public static bool HasFocus { get; private set; } = true;
    public static bool InBackground { get; private set; }

    /// <summary>A failure's code is kept over that of an ordinary quit.</summary>
    public static void Quit(int exitCode = 0) => ExitCode = ExitCode is null or 0 ? exitCode : ExitCode;

    /// <summary>Runs an action on the main thread early in the next frame. The only member that other threads may call.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    public static void ReportFocus(bool focused)
    {
        if (HasFocus == focused)
            return;
        HasFocus = focused;
        Broadcast(component => component.NotifyFocus(focused));
    }

    public static void ReportBackground(bool inBackground)
    {
        if (InBackground == inBackground)
            return;
        InBackground = inBackground;
        Broadcast(component => component.NotifyBackground(inBackground));
    }

    /// <summary>Gives every running component its last word, after the last frame.</summary>
    public static void ReportQuit() => Broadcast(component => component.NotifyQuit());

    internal static void RunPosted()
    {
        for (int left = Posted.Count; left > 0 && Posted.TryDequeue(out var action); left--)
            EngineLog.Guard(action);
    }

    internal static void Reset()
    {
        Posted.Clear();
        (ExitCode, HasFocus, InBackground) = (null, true, false);
    }

    static void Broadcast(Action<Component> message)
    {
        foreach (var component in Stage.All<Component>().OrderBy(component => component.Order))
            if (component.IsRunning)
                EngineLog.Guard(component, message);
    }
}
