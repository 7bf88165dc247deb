using System.Runtime.InteropServices;
using Orvalis.Desktop;

namespace Orvalis.Playtest.Running;

/// <summary>An X server of our own, on whichever display number is free.</summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly ChildProcess server;

    public VirtualDisplay(params string[] serverOptions)
    {
        server = new ChildProcess(
            "Xvfb",
            ["-displayfd", "1", "-screen", "0", "2560x1440x24", "-nolisten", "tcp", "-noreset", .. serverOptions]
        );
        while (server.Output.Length == 0)
        {
            if (server.HasExited)
                throw new StartFailure($"Xvfb gave up: {server.Errors.ReplaceLineEndings(" ")}");
            Thread.Sleep(10);
        }
        Name = ":" + server.Output.Trim();
    }

    public static bool IsNeeded =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Makes this process open its window here. Native code does not see what .NET puts in the environment.</summary>
    public void Adopt() => setenv("DISPLAY", Name, 1);

    /// <summary>Runs xdotool, which works this display's mouse and keyboard, and returns what it printed.</summary>
    public async Task<string> Xdotool(string command)
    {
        using var tool = new ChildProcess("xdotool", command.Split(' '), ("DISPLAY", Name), ("LC_ALL", "C.UTF-8"));
        var exitCode = await tool.Exit(TimeSpan.FromMinutes(1));
        Assert.True(exitCode == 0, $"xdotool {command} failed. {tool.Errors}");
        return tool.Output.Trim();
    }

    public void Dispose()
    {
        // Given the chance, the server frees its display number.
        server.Terminate();
        server.Dispose();
    }

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);
}
