namespace Orvalis.Tests.Engine;

/// <summary>
/// What the running test writes to the engine's log. The log is one for the whole process, and tests of other
/// collections write to it at the same time, as may work that an earlier test left running; so only the lines written
/// on this test's own way, on its thread and in the tasks it starts, are kept.
/// </summary>
public sealed class OwnLogLines : IDisposable
{
    readonly AsyncLocal<bool> mine = new();
    readonly List<(Severity Severity, string Text)> lines = [];

    public OwnLogLines()
    {
        mine.Value = true;
        EngineLog.Written += Note;
    }

    public Severity[] Severities
    {
        get
        {
            lock (lines)
                return [.. lines.Select(line => line.Severity)];
        }
    }

    public string[] Errors
    {
        get
        {
            lock (lines)
                return [.. lines.Where(line => line.Severity == Severity.Error).Select(line => line.Text)];
        }
    }

    public void Dispose() => EngineLog.Written -= Note;

    void Note(Severity severity, string text)
    {
        if (!mine.Value)
            return;
        lock (lines)
            lines.Add((severity, text));
    }
}
