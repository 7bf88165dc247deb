namespace Orvalis.Game.Platform;

/// <summary>The player's web browser.</summary>
public interface ILinks
{
    /// <summary>Only these are handed to the system: anything else could name a file or a program to start.</summary>
    static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var page) && page.Scheme is "http" or "https";

    /// <summary>Opens an http or https address. Anything else is refused.</summary>
    void Open(string address);
}
