namespace Orvalis.Game.SettingsUi;

/// <summary>Reads a text of the game's resources as lines.</summary>
public static class Q_LoadText
{
    /// <summary>Every line, empty ones included; none when the text is missing.</summary>
    /// <param name="replaceNewLines">Turns each '#' into a line break.</param>
    public static string[] LoadTextToArray(string Filename, bool replaceNewLines)
    {
        if (Resources.Load<string>(Filename) is not { } text)
        {
            EngineLog.Error("no such file: " + Filename);
            return [];
        }
        var lines = text.Split('\n').Select(line => line.Trim('\r'));
        return [.. replaceNewLines ? lines.Select(line => line.Replace('#', '\n')) : lines];
    }
}
