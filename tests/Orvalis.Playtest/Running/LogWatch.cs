namespace Orvalis.Playtest.Running;

/// <summary>Reads the engine's log and turns every error or exception that the script did not expect into a failure.</summary>
public sealed class LogWatch
{
    readonly List<string> lines = [];
    readonly List<string> expected = [];
    string? firstFault;

    internal LogWatch()
    {
        EngineLog.Written += (severity, text) => Note(text, isFault: severity == Severity.Error);
        EngineLog.ExceptionThrown += exception => Note(exception.ToString(), isFault: true);
    }

    public string[] Lines
    {
        get
        {
            lock (lines)
                return [.. lines];
        }
    }

    /// <summary>From now on, errors and exceptions with this in their text are in order.</summary>
    public void Expect(string fragment)
    {
        lock (lines)
            expected.Add(fragment);
    }

    public bool Mentions(string fragment) => Lines.Any(line => line.Contains(fragment));

    internal void ThrowOnFault()
    {
        if (firstFault is not null)
            throw new PlaytestFailure($"The game reported: {firstFault}");
    }

    void Note(string text, bool isFault)
    {
        lock (lines)
        {
            lines.Add(text);
            if (isFault && !expected.Exists(text.Contains))
                firstFault ??= text;
        }
    }
}
