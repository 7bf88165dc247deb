using System.ComponentModel;
using System.Diagnostics;
using System.Text;
using Orvalis.Desktop;

namespace Orvalis.Playtest.Running;

/// <summary>A process that we started, and all that it has printed. Disposing kills it.</summary>
public sealed class ChildProcess : IDisposable
{
    readonly Process process;
    readonly StringBuilder output = new();
    readonly StringBuilder errors = new();

    /// <param name="environment">Variables to set; a null value removes one.</param>
    public ChildProcess(string program, string[] arguments, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) => Append(output, line.Data);
        process.ErrorDataReceived += (_, line) => Append(errors, line.Data);
        try
        {
            process.Start();
        }
        catch (Win32Exception)
        {
            throw new StartFailure($"{program} is not installed.");
        }
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;
    public bool HasExited => process.HasExited;
    public string Output => Read(output);
    public string Errors => Read(errors);

    /// <summary>Starts the shipped program itself.</summary>
    public static ChildProcess Game(string[] arguments, params (string Name, string? Value)[] environment) =>
        new("dotnet", [typeof(Options).Assembly.Location, .. arguments], environment);

    public static ChildProcess Playing(Assignment assignment) =>
        new("dotnet", [typeof(Assignment).Assembly.Location, Assignment.Option, assignment.Encode()]);

    /// <summary>The exit code, or null if it had to be killed for taking too long.</summary>
    public async Task<int?> Exit(TimeSpan patience)
    {
        using var limit = new CancellationTokenSource(patience);
        try
        {
            await process.WaitForExitAsync(limit.Token);
            return process.ExitCode;
        }
        catch (OperationCanceledException)
        {
            Kill();
            return null;
        }
    }

    /// <summary>Ends it at once, as a power cut would.</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    /// <summary>Asks it to end, as the system does at shutdown, and waits a while for that.</summary>
    public void Terminate()
    {
        Send("TERM");
        process.WaitForExit(TimeSpan.FromSeconds(30));
    }

    /// <summary>Does something while the process stands still, wherever it happened to be.</summary>
    public void WhileFrozen(Action action)
    {
        Freeze();
        action();
        Thaw();
    }

    /// <summary>Stops the process where it is, as a hung machine would, until <see cref="Thaw"/>.</summary>
    public void Freeze()
    {
        Send("STOP");
        // The signal only takes hold when the system call under way has returned.
        while (!File.ReadAllText($"/proc/{Id}/status").Contains("State:\tT"))
            Thread.Sleep(1);
    }

    public void Thaw() => Send("CONT");

    public void Dispose()
    {
        if (!process.HasExited)
            Kill();
        process.Dispose();
    }

    void Send(string signal) => Process.Start("sh", ["-c", $"kill -{signal} {Id}"]).WaitForExit();

    static void Append(StringBuilder text, string? line)
    {
        if (line is null)
            return;
        lock (text)
            text.AppendLine(line);
    }

    static string Read(StringBuilder text)
    {
        lock (text)
            return text.ToString();
    }
}
