using System.Diagnostics;
using System.Runtime.InteropServices;
using Orvalis.Engine.Storage;
using Orvalis.Game.Platform;

namespace Orvalis.Desktop.Services;

sealed class DesktopDevice : IDevice
{
    const long Megabyte = 1024 * 1024;
    const string InstallationKey = "InstallationId";
    const string Unknown = "unknown";

    /// <summary>Known once the window is open.</summary>
    public static GraphicsFacts Graphics { get; set; } = new(Unknown, "none", Unknown, Unknown, MemoryMegabytes: 0);

    public DeviceFacts Facts =>
        new(
            Id: InstallationId(),
            Model: RuntimeInformation.RuntimeIdentifier,
            Name: Environment.MachineName,
            Type: "Desktop",
            System: RuntimeInformation.OSDescription,
            Processor: ProcessorFact("model name") ?? RuntimeInformation.OSArchitecture.ToString(),
            Megahertz: float.TryParse(ProcessorFact("cpu MHz"), out float megahertz) ? (int)megahertz : 0,
            Processors: Environment.ProcessorCount,
            MemoryMegabytes: GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / Megabyte,
            Graphics
        );

    public long FreeMegabytes(string folder) => new DriveInfo(folder).AvailableFreeSpace / Megabyte;

    // The window library holds the screen saver off in full screen; in a window that is the player's business.
    public void KeepAwake() { }

    public void Restart()
    {
        // Only once this process is over, so that the two never write the same files.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Process.Start(Environment.ProcessPath!, OwnArguments());
        App.Quit();
    }

    /// <summary>The first word of the command line is the program's library, which only the dotnet host wants to be told.</summary>
    static string[] OwnArguments() =>
        Environment.GetCommandLineArgs()[
            (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? 0 : 1)..
        ];

    // Drawn at random, so that it says nothing about the machine.
    static string InstallationId()
    {
        // Written at once, so that a game that ends without its usual quit keeps the same id at its next start.
        if (!Preferences.Has(InstallationKey))
        {
            Preferences.SetText(InstallationKey, Guid.NewGuid().ToString("N"));
            Preferences.Save();
        }
        return Preferences.GetText(InstallationKey);
    }

    static string? ProcessorFact(string name)
    {
        const string Listing = "/proc/cpuinfo";
        if (!File.Exists(Listing))
            return null;
        return File.ReadLines(Listing)
            .Select(line => line.Split(':', 2, StringSplitOptions.TrimEntries))
            .FirstOrDefault(fact => fact.Length == 2 && fact[0] == name)
            ?[1];
    }
}
