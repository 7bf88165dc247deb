namespace Orvalis.Game.Data;

/// <summary>
/// What the player is told about the saves: that one could not be written, once for each cause while it lasts, and that
/// a load had to go back to an earlier save. The texts wait for a frame in which no other message is up.
/// </summary>
public static class SaveTrouble
{
    const string RefusedKey = "save_refused";

    // The causes told since the last save that got through: one that comes back after it is a new outage.
    static readonly HashSet<string> told = [];

    // Texts are looked up when shown, since a load tells before the tables are read.
    static readonly List<(string Key, string Detail)> waiting = [];

    // What is up in the message box now, until the player has seen it: another box that takes its place first puts it
    // back among what waits.
    static readonly List<(string Key, string Detail)> shown = [];
    static string shownText = "";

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
        // One refusal is one sentence, however many folders of the game met it: the one named is the folder that
        // holds them all.
        int waitingAt = waiting.FindIndex(text => text.Key == key);
        if (key == RefusedKey && waitingAt >= 0)
            waiting[waitingAt] = (key, CommonFolder(waiting[waitingAt].Detail, detail));
        Tell(cause, (key, detail));
    }

    /// <summary>Tells that nothing can be written in the folder, as a save refused there would.</summary>
    public static void FolderRefused(string folder) => Tell("refused", (RefusedKey, folder));

    /// <summary>A save got through whole, so whatever kept it from the disk is over.</summary>
    public static void Saved() => told.Clear();

    static string CommonFolder(string one, string other)
    {
        string[] a = Path.GetFullPath(one).Split(Path.DirectorySeparatorChar);
        string[] b = Path.GetFullPath(other).Split(Path.DirectorySeparatorChar);
        int shared = a.Zip(b).TakeWhile(pair => pair.First == pair.Second).Count();
        string common = string.Join(Path.DirectorySeparatorChar, a[..shared]);
        return common == "" ? Path.DirectorySeparatorChar.ToString() : common;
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
            return ("refused", RefusedKey, SaveLoadUtils.SaveDirectory);
        if (problem is UnauthorizedAccessException || IsReadOnlyFolder(folder))
            return ("refused", RefusedKey, folder);
        if (problem is IOException && problem.HResult is NoSpace or QuotaExceeded)
            return ("no room", "disk_full", "");
        // The system's words without the file's name.
        string words = problem.Message.Split(" : '")[0].TrimEnd('.');
        return ($"failed {problem.GetType().Name} {words}", "save_failed", words);
    }

    /// <summary>A load passed over the newest save for one of an earlier time.</summary>
    /// <param name="damaged">The files that could not be read, as paths within the data folder.</param>
    /// <param name="kept">What was moved into the folder of damaged files, by the names it has there.</param>
    public static void WentBack(DateTime savedAt, IEnumerable<string> damaged, IEnumerable<string> kept) =>
        Tell(
            $"went back {savedAt:O}",
            ("save_went_back", $"{savedAt:yyyy-MM-dd HH:mm}\n{string.Join(", ", damaged)}\n{string.Join(", ", kept)}")
        );

    /// <summary>A load passed over a later folder that lacks its game, for one of an earlier time.</summary>
    /// <param name="missing">The files that were not there, as paths within the data folder.</param>
    public static void WentBackPastMissing(DateTime savedAt, IEnumerable<string> missing, IEnumerable<string> kept) =>
        Tell(
            $"went back {savedAt:O}",
            ("save_went_back_missing", $"{savedAt:yyyy-MM-dd HH:mm}\n{string.Join(", ", missing)}"),
            Kept(kept)
        );

    /// <summary>The game was read, but its record of the quests is not there, so its quests begin afresh.</summary>
    /// <param name="path">The file that is missing, as a path within the data folder.</param>
    /// <remarks>A record set aside as damaged is missing at the next load, and is not told again.</remarks>
    public static void QuestsMissing(string path) => Tell("quests lost", ("save_quests_missing", path));

    // Each text that tells of something set aside says under which name it lies in the folder of damaged files, as
    // it is there, whether a file or a folder; none when nothing could be moved.

    /// <summary>A chart's file could not be read, so the ship starts again from that sea's first place.</summary>
    public static void ChartLost(string path, string? kept) =>
        Tell($"chart {path}", ("save_chart_lost", Path.GetFileName(path)), Kept(kept));

    /// <summary>A chart's file was damaged, and the copy kept with the last save took its place.</summary>
    public static void ChartFromLastSave(string path, string? kept) =>
        Tell($"chart {path}", ("save_chart_restored", Path.GetFileName(path)), Kept(kept));

    /// <summary>A load found the game damaged and no earlier save that could be read.</summary>
    /// <param name="damaged">The files that could not be read, as paths within the data folder.</param>
    public static void Lost(IEnumerable<string> damaged, IEnumerable<string> kept) =>
        Tell("lost", ("save_lost", string.Join(", ", damaged)), Kept(kept));

    /// <summary>The game was read, but no save holds a record of the quests that could be read.</summary>
    /// <param name="damaged">The files that could not be read, as paths within the data folder.</param>
    public static void QuestsLost(IEnumerable<string> damaged, IEnumerable<string> kept) =>
        Tell("quests lost", ("save_quests_lost", string.Join(", ", damaged)), Kept(kept));

    /// <summary>The settings file could not be read, so the settings are those of a first start.</summary>
    /// <param name="path">The file, as a path within the data folder.</param>
    public static void SettingsLost(string path, string? kept) =>
        Tell("settings lost", ("save_settings_lost", path), Kept(kept));

    static (string Key, string Detail)? Kept(string? name) => name is null ? null : ("save_kept_as", name);

    static (string Key, string Detail)? Kept(IEnumerable<string> names) =>
        names.Any() ? ("save_kept_as", string.Join(", ", names)) : null;

    /// <summary>Shows what waits, all in one box, when no other message is up.</summary>
    public static void ShowWaiting()
    {
        var box = Q_Message.singletone;
        if (box == null)
            return;
        if (shown.Count > 0 && !(box.IsOpened() && box.MessageText.Text == shownText))
            TakeBackShown(seen: !box.IsOpened());
        if (waiting.Count == 0 || box.IsOpened())
            return;
        Q_Message.ShowMessage([.. waiting.Select(text => Text(text.Key, text.Detail))], "ok");
        shown.AddRange(waiting);
        shownText = box.MessageText.Text;
        waiting.Clear();
    }

    // The box closed with the texts in it, or another message took their place before the player could read them.
    static void TakeBackShown(bool seen)
    {
        if (!seen)
            waiting.InsertRange(0, shown);
        shown.Clear();
    }

    static void Tell(string cause, (string Key, string Detail) text, (string Key, string Detail)? kept = null)
    {
        if (!told.Add(cause))
            return;
        waiting.Add(text);
        if (kept is { } aside)
            waiting.Add(aside);
    }

    // A detail may carry several values, one to a line.
    static string Text(string key, string detail)
    {
        object[] values = detail.Split('\n');
        return string.Format(Q_Localization.GetTextLang(key), values);
    }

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
