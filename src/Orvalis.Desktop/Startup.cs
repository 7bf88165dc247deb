using System.Text;
using Orvalis.Content;
using Orvalis.Desktop.Services;
using Orvalis.Engine.Storage;

namespace Orvalis.Desktop;

/// <summary>What comes before the first frame and after the last, whether a person or a script is going to play.</summary>
public static class Startup
{
    /// <exception cref="StartFailure">The machine lacks something that the game cannot do without.</exception>
    public static void Prepare(string dataFolder)
    {
        OpenDataFolder(dataFolder);
        if (!Fonts.Available)
            throw new StartFailure(
                "no font is installed. On Debian: sudo apt-get install fonts-ebgaramond fonts-noto-cjk"
            );
        App.SystemLanguage = SystemLanguage.Detect();
        DesktopServices.Install();
        GameContent.Register();
    }

    /// <summary>After the last frame: the components' last word, then whatever they left in the preferences.</summary>
    public static void Finish()
    {
        App.ReportQuit();
        Preferences.Save();
    }

    /// <summary>Passes warnings and errors, a crash report among them, on to standard error.</summary>
    public static void PrintProblem(Severity severity, string text) => PrintProblem(Console.Error, severity, text);

    /// <inheritdoc cref="PrintProblem(Severity, string)"/>
    public static void PrintProblem(TextWriter console, Severity severity, string text)
    {
        if (severity != Severity.Info)
            console.WriteLine($"{severity}: {Printable(text)}");
    }

    /// <summary>
    /// A line may quote a file that holds anything, and a terminal takes the control characters in it for commands: they
    /// are written as escapes. Line breaks and tabs stay.
    /// </summary>
    public static string Printable(string text)
    {
        static bool IsCommand(char c) => char.IsControl(c) && c is not '\n' and not '\t';

        if (!text.Any(IsCommand))
            return text;
        var printable = new StringBuilder(text.Length + 16);
        foreach (char c in text)
            if (IsCommand(c))
                printable.Append($"\\u{(int)c:X4}");
            else
                printable.Append(c);
        return printable.ToString();
    }

    // A folder that refuses to be written is played in all the same, as one that turns read-only during play: what is
    // there is read, and the game's window tells the player once that nothing is saved. The console has the line too.
    static void OpenDataFolder(string folder)
    {
        App.DataFolder = Path.GetFullPath(folder);
        try
        {
            Directory.CreateDirectory(folder);
            // Left empty, so that a full disk passes: the game has its own answer to that.
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception problem) when (AtomicFile.IsRefusal(problem))
        {
            App.DataFolderRefused = true;
            Console.Error.WriteLine($"Orvalis: {DataFolderRefusal(App.DataFolder)}");
        }
        Preferences.Open(folder);
    }

    /// <summary>The one line that says why nothing can be saved.</summary>
    public static string DataFolderRefusal(string folder) =>
        $"the data folder \"{folder}\" cannot be written to, so the game is not saved. Name another with --data.";
}
