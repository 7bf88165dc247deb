namespace Orvalis.Game.Data;

/// <summary>The three text files, and what is done when any save file gives trouble.</summary>
static class SaveFiles
{
    // Outside the dated folders, so that pruning never takes what is in it.
    const string DamagedFolder = AtomicFile.DamagedFolder;

    public static readonly SaveTextFile<SaveDataSettings> Settings = new("settings.osf", SaveJson.Whole, hashed: false);
    public static readonly SaveTextFile<SaveDataProfile> Profile = new("profile.osf", SaveJson.Whole, hashed: true);
    public static readonly SaveTextFile<SaveDataEvents> Events = new(
        "events.osf",
        SaveJson.WithoutDefaults,
        hashed: true
    );

    /// <summary>How many save files have been written, and how many could not be, since the game started.</summary>
    public static (int Written, int Failed) Tally { get; private set; }

    /// <summary>A write that was refused before it began, for lack of room.</summary>
    public static void Refused() => Tally = Tally with { Failed = Tally.Failed + 1 };

    public static void ReportBroken(string path, Exception problem) =>
        EngineLog.Error($"Save file {path} broken\n{problem.Message}");

    /// <summary>
    /// Moves a file that cannot be used, or a folder that stands in a file's place, if there is one, to where no later
    /// save overwrites it.
    /// </summary>
    /// <returns>The name it is kept under in the folder of damaged files; none when nothing was moved.</returns>
    public static string? SetAside(string path)
    {
        if (!StandsAt(path))
            return null;
        string? kept = null;
        Attempt(
            $"set {path} aside",
            () =>
            {
                string name = Path.GetRelativePath(SaveLoadUtils.SaveDirectory, path)
                    .Replace(Path.DirectorySeparatorChar, '-');
                string aside = AtomicFile.SetAside(path, SaveLoadUtils.GetPersistentFilePath(name, DamagedFolder));
                EngineLog.Warning($"{path} is kept as {aside}");
                kept = Path.GetFileName(aside);
            }
        );
        return kept;
    }

    /// <summary>Whether a file, or a folder in its place, is there.</summary>
    public static bool StandsAt(string path) => File.Exists(path) || Directory.Exists(path);

    /// <summary>Writes a save file. When it cannot be written, that is logged and the player is told why.</summary>
    /// <param name="path">The file that was meant, as far as the writing got.</param>
    public static bool Write(string name, Func<string> path, Action work)
    {
        try
        {
            work();
            Tally = Tally with { Written = Tally.Written + 1 };
            return true;
        }
        catch (Exception problem)
        {
            Refused();
            EngineLog.Error($"Could not save {name}: {problem.Message}");
            SaveTrouble.CouldNotWrite(problem, path());
            return false;
        }
    }

    /// <summary>Trouble with a save file must never end the game: it is logged, and the result is false.</summary>
    public static bool Attempt(string what, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception problem)
        {
            EngineLog.Error($"Could not {what}: {problem.Message}");
            return false;
        }
    }
}
