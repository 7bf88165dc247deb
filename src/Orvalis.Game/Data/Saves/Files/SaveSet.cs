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

    static List<string>? gathered;

    static string ListPath => Path.Combine(SaveLoadUtils.SaveDirectory, ListName);

    /// <summary>Until it is disposed, the files written with <see cref="Write"/> wait beside their places.</summary>
    public static IDisposable Gather()
    {
        Recover();
        gathered = [];
        return new Ending();
    }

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
            SaveFiles.Attempt("finish the last save", () => MoveIn(File.ReadAllLines(ListPath)));
        foreach (string left in WaitingPlaces().Where(File.Exists))
            SaveFiles.Attempt($"drop {left}", () => File.Delete(left));
    }

    static void Commit(List<string> paths)
    {
        if (paths.Count == 0)
            return;
        string[] names = [.. paths.Select(path => Path.GetRelativePath(SaveLoadUtils.SaveDirectory, path))];
        SaveFiles.Write(
            ListName,
            () => ListPath,
            () =>
            {
                AtomicFile.WriteText(ListPath, string.Join('\n', names));
                MoveIn(names);
            }
        );
    }

    static void MoveIn(string[] names)
    {
        foreach (string name in names.Where(name => name != ""))
        {
            string path = Path.Combine(SaveLoadUtils.SaveDirectory, name);
            // Outside the data folder nothing is ours to move, whatever a list says.
            if (Path.GetRelativePath(SaveLoadUtils.SaveDirectory, path).StartsWith(".."))
                continue;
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
            .. SaveFolders
                .All()
                .SelectMany(folder =>
                    new[] { SaveFiles.Profile.Name, SaveFiles.Events.Name }.Select(name => Path.Combine(folder, name))
                ),
        ];
        return files.Select(path => path + Waiting);
    }

    sealed class Ending : IDisposable
    {
        public void Dispose()
        {
            var paths = gathered ?? [];
            gathered = null;
            Commit(paths);
        }
    }
}
