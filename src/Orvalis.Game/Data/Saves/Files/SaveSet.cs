namespace Orvalis.Game.Data;

/// <summary>
/// The files of one save reach their places together, so that a load never meets a profile of one moment beside events
/// or a map of another. Each file is first written beside its place; then a list of them is written; only then are they
/// moved in, and the list is dropped. A load finishes a set whose list is there, and drops one that never got its list.
/// </summary>
static class SaveSet
{
    const string ListName = "saving.set";
    const string Waiting = ".next";

    // The list's last line: a list without it was cut off, and may name only part of its set.
    const string ListEnd = "end";

    static List<string>? gathered;
    static bool spoiled;

    static string ListPath => Path.Combine(SaveLoadUtils.SaveDirectory, ListName);

    /// <summary>Until it is finished, the files written with <see cref="Write"/> wait beside their places.</summary>
    public static Gathering Gather()
    {
        Recover();
        gathered = [];
        spoiled = false;
        return new Gathering();
    }

    /// <summary>
    /// A file of the game's moment could not be written, so none of the set may replace the last save: only the
    /// settings, a record of their own, still go in.
    /// </summary>
    public static void Spoil() => spoiled = gathered is not null;

    /// <summary>Writes a save file whole, or, while a set is gathered, beside its place.</summary>
    /// <exception cref="IOException">A folder stands in the file's place.</exception>
    public static void Write(string path, byte[] bytes)
    {
        if (Directory.Exists(path))
            throw new IOException($"A folder stands where {path} belongs.");
        if (gathered is null)
        {
            AtomicFile.WriteBytes(path, bytes);
            return;
        }
        AtomicFile.WriteBytes(path + Waiting, bytes);
        gathered.Add(path);
    }

    /// <summary>Finishes a set that was listed, and drops what waits of one that was not.</summary>
    public static void Recover()
    {
        if (File.Exists(ListPath))
            SaveFiles.Attempt("finish the last save", FinishListed);
        foreach (string left in WaitingPlaces().Where(File.Exists))
            SaveFiles.Attempt($"drop {left}", () => File.Delete(left));
    }

    // A list that is not whole, or names anything but the save files, is damaged: its set cannot be trusted to be
    // whole, so it is dropped like one that never got its list, and the list is kept for a look.
    static void FinishListed()
    {
        string[] lines = File.ReadAllLines(ListPath);
        var places = WaitingPlaces().Select(place => Path.GetFullPath(place[..^Waiting.Length])).ToHashSet();
        string[] names = lines.Length > 0 && lines[^1] == ListEnd ? lines[..^1] : [""];
        if (names.All(name => places.Contains(Path.GetFullPath(Path.Combine(SaveLoadUtils.SaveDirectory, name)))))
        {
            MoveIn(names);
            return;
        }
        SaveFiles.ReportBroken(ListPath, new InvalidDataException("It does not name a whole save."));
        SaveFiles.SetAside(ListPath);
    }

    static bool Commit(List<string> paths)
    {
        if (paths.Count == 0)
            return true;
        string[] names = [.. paths.Select(path => Path.GetRelativePath(SaveLoadUtils.SaveDirectory, path))];
        return SaveFiles.Write(
            ListName,
            () => ListPath,
            () =>
            {
                AtomicFile.WriteText(ListPath, string.Join('\n', [.. names, ListEnd]));
                MoveIn(names);
            }
        );
    }

    static void MoveIn(string[] names)
    {
        foreach (string name in names)
        {
            string path = Path.Combine(SaveLoadUtils.SaveDirectory, name);
            if (File.Exists(path + Waiting))
                File.Move(path + Waiting, path, overwrite: true);
        }
        File.Delete(ListPath);
    }

    // Every place where a file of a set can wait.
    static IEnumerable<string> WaitingPlaces()
    {
        string root = SaveLoadUtils.SaveDirectory;
        IEnumerable<string> files =
        [
            .. SaveLoadUtils.MAP_FILES.Select(map => Path.Combine(root, map)),
            Path.Combine(root, SavesManager.SettingsFolder, SaveFiles.Settings.Name),
            .. SaveFolders.All().SelectMany(folder => SaveFolders.KeptNames.Select(name => Path.Combine(folder, name))),
        ];
        return files.Select(path => path + Waiting);
    }

    /// <summary>The files of one save, moved in together when it is finished or disposed.</summary>
    public sealed class Gathering : IDisposable
    {
        bool finished;

        /// <summary>Moves the files in. False when they could not be, so that the save under way is lost.</summary>
        public bool Finish()
        {
            if (finished)
                return true;
            finished = true;
            var paths = gathered ?? [];
            gathered = null;
            string settings = Path.Combine(
                SaveLoadUtils.SaveDirectory,
                SavesManager.SettingsFolder,
                SaveFiles.Settings.Name
            );
            var dropped = spoiled ? paths.Where(path => path != settings).ToList() : [];
            foreach (string path in dropped)
                SaveFiles.Attempt($"drop {path}{Waiting}", () => File.Delete(path + Waiting));
            return Commit([.. paths.Except(dropped)]);
        }

        public void Dispose() => Finish();
    }
}
