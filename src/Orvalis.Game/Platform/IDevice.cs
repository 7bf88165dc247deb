namespace Orvalis.Game.Platform;

/// <summary>The machine that the game runs on, and the game's own process.</summary>
public interface IDevice
{
    DeviceFacts Facts { get; }

    /// <summary>The room left on the disk that holds a folder.</summary>
    long FreeMegabytes(string folder);

    /// <summary>Keeps the screen from going to sleep while the game is shown.</summary>
    void KeepAwake();

    /// <summary>Ends this process and starts the game afresh.</summary>
    void Restart();
}

/// <summary>What the support report says about the machine.</summary>
public sealed record DeviceFacts(
    string Id,
    string Model,
    string Name,
    string Type,
    string System,
    string Processor,
    int Megahertz,
    int Processors,
    long MemoryMegabytes,
    GraphicsFacts Graphics
);

public sealed record GraphicsFacts(string Name, string Type, string Vendor, string Version, int MemoryMegabytes);
