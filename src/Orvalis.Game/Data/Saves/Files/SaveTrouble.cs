namespace Orvalis.Game.Data;

/// <summary>
/// What the player is told about the saves: that one could not be written, once for each cause, and that a load had to
/// go back to an earlier save. The texts wait for a frame in which no other message is up.
/// </summary>
public static class SaveTrouble
{
    static readonly HashSet<string> told = [];

    // Texts are looked up when shown, since a load tells before the tables are read.
    static readonly List<(string Key, string Detail)> waiting = [];

    /// <summary>Whether some text waits to be shown.</summary>
    public static bool IsWaiting => waiting.Count > 0;

    /// <summary>Tells why a save file could not be written, unless the same cause was told already.</summary>
    public static void CouldNotWrite(Exception problem, string path)
    {
        string folder = Path.GetDirectoryName(path) ?? path;
        var (cause, text) =
            Directory.Exists(path) ? ($"blocked {path}", ("save_blocked", path))
            : problem is UnauthorizedAccessException || IsReadOnlyFolder(folder)
                ? ($"refused {folder}", ("save_refused", folder))
            : ($"failed {problem.Message}", ("save_failed", problem.Message.TrimEnd('.')));
        Tell(cause, text);
    }

    /// <summary>A load passed over the newest save for one of an earlier time.</summary>
    public static void WentBack(DateTime savedAt) =>
        Tell($"went back {savedAt:O}", ("save_went_back", savedAt.ToString("yyyy-MM-dd HH:mm")));

    /// <summary>A load found the game damaged and no earlier save that could be read.</summary>
    public static void Lost() => Tell("lost", ("save_lost", ""));

    /// <summary>Shows what waits, all in one box, when no other message is up.</summary>
    public static void ShowWaiting()
    {
        if (waiting.Count == 0 || Q_Message.singletone == null || Q_Message.singletone.IsOpened())
            return;
        Q_Message.ShowMessage([.. waiting.Select(text => Text(text.Key, text.Detail))], "ok");
        waiting.Clear();
    }

    static void Tell(string cause, (string Key, string Detail) text)
    {
        if (told.Add(cause))
            waiting.Add(text);
    }

    static string Text(string key, string detail) => string.Format(Q_Localization.GetTextLang(key), detail);

    static bool IsReadOnlyFolder(string folder)
    {
        try
        {
            return Directory.Exists(folder) && new DirectoryInfo(folder).Attributes.HasFlag(FileAttributes.ReadOnly);
        }
        catch (Exception problem) when (AtomicFile.IsRefusal(problem))
        {
            return true;
        }
    }
}
