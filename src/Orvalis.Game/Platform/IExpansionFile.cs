namespace Orvalis.Game.Platform;

/// <summary>The large data file, which a store may deliver apart from the program.</summary>
public interface IExpansionFile
{
    /// <summary>Where it belongs; none while that storage is not available.</summary>
    string? Folder { get; }

    /// <summary>None while it has not been downloaded.</summary>
    string? MainFile { get; }

    /// <summary>Hands over to the store's downloader. The game gets the focus back when that is over.</summary>
    void StartDownload();
}
