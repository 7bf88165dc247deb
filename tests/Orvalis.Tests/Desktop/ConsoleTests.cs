/*
 * Checks that control characters from a settings file are printed as visible escapes. The log's
 * lines are collected while ServiceSettings reads the text, then printed through Startup into a
 * string that can be examined.
 */
using Orvalis.Desktop;

namespace Orvalis.Tests.Desktop;

public class ConsoleTests
{
    [Fact]
    public void ControlCharactersQuotedFromAFileReachTheConsoleAsEscapes()
    {
        var lines = new List<(Severity, string)>();
        // Kept in a variable so that the very same delegate can be taken off the shared log again.
        Action<Severity, string> note = (severity, text) => lines.Add((severity, text));
        EngineLog.Written += note;
        try
        {
            // A terminal would clear itself, ring and overwrite the line.
            new ServiceSettings().Read("\u001b[2J\u0007Relay\r = x\n\tTab = y");
        }
        finally
        {
            EngineLog.Written -= note;
        }
        var console = new StringWriter();
        foreach (var (severity, text) in lines.Where(line => line.Item2.Contains("services.ini")))
            Startup.PrintProblem(console, severity, text);

        string printed = console.ToString();
        Assert.Contains("\\u001B[2J\\u0007Relay", printed);
        // Line ends are let through because the writer ends its own lines with them.
        Assert.DoesNotContain(printed.TrimEnd(), c => char.IsControl(c) && c is not '\n' and not '\r');
        Assert.Equal("a\n\tb", Startup.Printable("a\n\tb"));
    }
}
