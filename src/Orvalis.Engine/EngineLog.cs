namespace Orvalis.Engine;

public enum Severity
{
    Info,
    Warning,
    Error,
}

/// <summary>The engine's console, and the one place where exceptions from callbacks end up.</summary>
public static class EngineLog
{
    /// <summary>Receives every line. Whoever runs the engine decides where lines go.</summary>
    public static event Action<Severity, string>? Written;

    /// <summary>Receives every exception that a callback lets out. Without a listener the exception goes on up.</summary>
    public static event Action<Exception>? ExceptionThrown;

    public static void Info(string text) => Written?.Invoke(Severity.Info, text);

    public static void Warning(string text) => Written?.Invoke(Severity.Warning, text);

    public static void Error(string text) => Written?.Invoke(Severity.Error, text);

    /// <summary>Hands an exception to the listeners; the frame then goes on with the next callback.</summary>
    public static void Report(Exception exception)
    {
        if (ExceptionThrown is null)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(exception);
        ExceptionThrown(exception);
    }

    /// <summary>Runs a callback and reports what it throws.</summary>
    public static void Guard(Action callback) => Guard(callback, static call => call());

    /// <summary>The same without a closure: pass a static lambda and what it works on.</summary>
    public static void Guard<T>(T subject, Action<T> callback)
    {
        try
        {
            callback(subject);
        }
        catch (Exception exception) when (ExceptionThrown is not null)
        {
            Report(exception);
        }
    }

    internal static void Reset()
    {
        Written = null;
        ExceptionThrown = null;
    }
}
