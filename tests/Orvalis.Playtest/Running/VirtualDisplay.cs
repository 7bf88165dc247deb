using System.Runtime.InteropServices;
using Orvalis.Desktop;

namespace Orvalis.Playtest.Running;

/// <summary>An X server of our own, on whichever display number is free.</summary>
public sealed class VirtualDisplay : IDisposable
{
    const int Width = 2560;
    const int Height = 1440;

    readonly ChildProcess server;
    readonly string? framebufferFolder;

    /// <param name="framebufferFolder">Where the server is to keep its picture, for <see cref="PaintedSize"/>.</param>
    public VirtualDisplay(string? framebufferFolder = null)
    {
        this.framebufferFolder = framebufferFolder;
        // Should this process crash, the server goes by itself a minute after its last window.
        List<string> serverOptions = ["-terminate", "60"];
        if (framebufferFolder is not null)
            serverOptions.AddRange("-fbdir", framebufferFolder);
        server = new ChildProcess(
            "Xvfb",
            ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-nolisten", "tcp", .. serverOptions]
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

    /// <summary>The size of the box round everything on the display that is not black.</summary>
    public Vector2 PaintedSize()
    {
        // The file is a header followed by the pixels.
        var file = File.ReadAllBytes(Path.Combine(framebufferFolder!, "Xvfb_screen0"));
        var pixels = MemoryMarshal.Cast<byte, int>(file.AsSpan()[^(Width * Height * sizeof(int))..]);
        var (min, max) = (new Vector2(Width, Height), Vector2.Zero);
        for (var i = 0; i < pixels.Length; i++)
        {
            if ((pixels[i] & 0xFFFFFF) == 0)
                continue;
            var point = new Vector2(i % Width, i / Width);
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point + Vector2.One));
        }
        return Vector2.Max(max - min, Vector2.Zero);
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
