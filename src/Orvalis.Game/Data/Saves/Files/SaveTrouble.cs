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

    // The system's numbers for these failures, which it gives as the exception's result.
    const int NoSpace = 28,
        ReadOnlyFileSystem = 30,
        QuotaExceeded = 122;

    /// <summary>Tells why a save file could not be written, unless the same cause was told already.</summary>
    public static void CouldNotWrite(Exception problem, string path)
    {
        var (cause, key, detail) = CauseOf(problem, path);
        Tell(cause, (key, detail));
    }

    /// <summary>
    /// The cause under which a failed write is told, and its text. One cause is told once, whichever of the save's
    /// files met it, so a cause names a place only where the player has to act on that place.
    /// </summary>
    public static (string Cause, string Key, string Detail) CauseOf(Exception problem, string path)
    {
        string folder = Path.GetDirectoryName(path) ?? path;
        if (Directory.Exists(path))
            return ($"blocked {path}", "save_blocked", path);
        if (problem.HResult == ReadOnlyFileSystem)
            return ("read-only", "save_refused", SaveLoadUtils.SaveDirectory);
        if (problem is UnauthorizedAccessException || IsReadOnlyFolder(folder))
            return ($"refused {folder}", "save_refused", folder);
        if (problem is IOException && problem.HResult is NoSpace or QuotaExceeded)
            return ("no room", "disk_full", "");
        // The system's words without the file's name.
        string words = problem.Message.Split(" : '")[0].TrimEnd('.');
        return ($"failed {problem.GetType().Name} {words}", "save_failed", words);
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
