using Orvalis.Content;
using Orvalis.Game.Platform;

namespace Orvalis.Desktop.Services;

/// <summary>On the desktop the game's data is the content library, which is installed with the program.</summary>
sealed class BuiltInData : IExpansionFile
{
    public string Folder => AppContext.BaseDirectory;
    public string MainFile => Path.Combine(Folder, typeof(GameContent).Module.ScopeName);

    public void StartDownload() => throw new NotSupportedException("The game's data comes with the program.");
}
