using System.Globalization;

namespace Orvalis.Game.Data;

/// <summary>What the dated folders hold. Either part is none when there is no good copy of it.</summary>
public readonly record struct SavedProgress(SaveDataProfile? Profile, SaveDataEvents? Events);

/// <summary>The dated folders of the profile and events files. Each serves for an hour, and then stays as a backup.</summary>
public static class SaveFolders
{
    const string FOLDER_FORMAT = "yyyy-MM-dd-HH-mm-ss";
    const int BACKUPS_COUNT = 3;
    const string DraftFolder = "next.tmp";

    static readonly TimeSpan FolderLife = TimeSpan.FromHours(1);

    /// <summary>What a dated folder may hold: the game, and a copy of each chart as it was at that save.</summary>
    public static IEnumerable<string> KeptNames =>
        [SaveFiles.Profile.Name, SaveFiles.Events.Name, .. SaveLoadUtils.MAP_FILES];

    /// <summary>The paths of the dated folders, newest first.</summary>
    public static string[] All() =>
        [
            .. Directory
                .GetDirectories(SaveLoadUtils.SaveDirectory)
                .Where(folder => DateOf(folder) is not null)
                .OrderByDescending(DateOf),
        ];

    /// <summary>Whether a load would find a game: a dated folder holds a profile that reads back.</summary>
    public static bool HoldAGame() => All().Any(SaveFiles.Profile.Passes);

    /// <summary>Prunes the oldest folders and gives the one to write into.</summary>
    public static string GetSaveFolder()
    {
        BringBackFromTheFuture();
        var folders = All();
        foreach (string old in folders.Skip(BACKUPS_COUNT))
            SaveFiles.Attempt($"delete {old}", () => Directory.Delete(old, recursive: true));

        string? newest = folders.FirstOrDefault();
        return newest is not null && Clock.Now - DateOf(newest) < FolderLife ? newest : StartFolder(newest);
    }

    /// <summary>
    /// Reads the newest folder whose game passes and whose quests pass or are not there, since quests and their rewards
    /// must be of one moment. A record of the quests that is missing is no damage: the quests of that game begin
    /// afresh, and nothing is set aside or gone back from for it. Only when there is no such folder is each file taken
    /// from wherever it is still good.
    /// </summary>
    public static SavedProgress ReadProgress()
    {
        var folders = All();
        // The first hour of a new game is counted from its first load, so that load makes the folder it will fill.
        if (folders.Length == 0)
            SaveFiles.Attempt("make the first save folder", () => Directory.CreateDirectory(NamedNow()));
        var read = new List<SavedProgress>();
        // Only files that are there and could not be read count: a folder that never got one is no damage.
        var damaged = new List<string>();
        foreach (string folder in folders)
        {
            read.Add(new(ReadFrom(folder, SaveFiles.Profile, damaged), ReadFrom(folder, SaveFiles.Events, damaged)));
            if (IsUsable(folder, read[^1]))
                break;
        }

        int usable = Enumerable.Range(0, read.Count).FirstOrDefault(at => IsUsable(folders[at], read[at]), -1);
        int profileAt = usable >= 0 ? usable : read.FindIndex(progress => progress.Profile is not null);
        int eventsAt = usable >= 0 ? usable : read.FindIndex(progress => progress.Events is not null);
        // What was passed over is told as it stood, before the files of it are set aside.
        var kept = new List<string>();
        var tell = WhatWasPassedOver(folders, profileAt, eventsAt, damaged, kept);
        Restore(folders, [(SaveFiles.Profile.Name, profileAt), (SaveFiles.Events.Name, eventsAt)], damaged, kept);
        tell();
        if (usable >= 0 && read[usable].Events is null)
            SaveTrouble.QuestsMissing(InDataFolder(Path.Combine(folders[usable], SaveFiles.Events.Name)));
        return new(read.ElementAtOrDefault(profileAt).Profile, read.ElementAtOrDefault(eventsAt).Events);
    }

    // A game to load: its profile passes, and its quests pass or were never there.
    static bool IsUsable(string folder, SavedProgress progress) =>
        progress.Profile is not null
        && (progress.Events is not null || !SaveFiles.StandsAt(Path.Combine(folder, SaveFiles.Events.Name)));

    // A folder passed over is named by what could not be read in it, or by what it lacks beside the file it holds; the
    // damaged list may still grow by the time the player is told, and the list of what was kept aside is filled then.
    static Action WhatWasPassedOver(
        string[] folders,
        int profileAt,
        int eventsAt,
        List<string> damaged,
        List<string> kept
    )
    {
        string[] names = [SaveFiles.Profile.Name, SaveFiles.Events.Name];
        bool Holds(string folder, string name) => SaveFiles.StandsAt(Path.Combine(folder, name));
        string[] Unread(string name) => [.. damaged.Where(path => Path.GetFileName(path) == name).Select(InDataFolder)];

        if (profileAt < 0 && folders.Any(folder => Holds(folder, SaveFiles.Profile.Name)))
            return () => SaveTrouble.Lost(Unread(SaveFiles.Profile.Name), kept);
        // The game itself is there, but no save holds a record of the quests that can be read.
        Action questsLost =
            eventsAt < 0 && folders.Any(folder => Holds(folder, SaveFiles.Events.Name))
                ? () => SaveTrouble.QuestsLost(Unread(SaveFiles.Events.Name), kept)
                : () => { };
        int back = Math.Max(profileAt, eventsAt);
        if (back <= 0)
            return questsLost;
        // A later folder holds the quests of a game that is not there.
        string[] missing =
        [
            .. folders[..back]
                .Where(folder => names.Any(name => Holds(folder, name)))
                .SelectMany(folder =>
                    names.Where(name => !Holds(folder, name)).Select(name => Path.Combine(folder, name))
                ),
        ];
        return () =>
        {
            var savedAt = DateOf(folders[back])!.Value;
            if (damaged.Count > 0)
                SaveTrouble.WentBack(savedAt, damaged.Select(InDataFolder), kept);
            else if (missing.Length > 0)
                SaveTrouble.WentBackPastMissing(savedAt, missing.Select(InDataFolder), kept);
            questsLost();
        };
    }

    static string InDataFolder(string path) => Path.GetRelativePath(SaveLoadUtils.SaveDirectory, path);

    static bool IsWhole(SavedProgress progress) => progress is { Profile: not null, Events: not null };

    static T? ReadFrom<T>(string folder, SaveTextFile<T> file, List<string> damaged)
        where T : SaveDataBase
    {
        string path = Path.Combine(folder, file.Name);
        if (!SaveFiles.StandsAt(path))
        {
            EngineLog.Warning($"Save file {path} missing");
            return null;
        }
        var record = file.Read(folder);
        if (record is null)
            damaged.Add(path);
        return record;
    }

    // Leaves in the newest folder exactly what was loaded, so that a later save of one file alone matches the other.
    static void Restore(string[] folders, (string Name, int Source)[] files, List<string> damaged, List<string> kept)
    {
        foreach (var (name, source) in files)
        foreach (string passedOver in source < 0 ? folders : folders[..source])
            if (SaveFiles.SetAside(Path.Combine(passedOver, name)) is { } aside)
                kept.Add(aside);

        foreach (var (name, source) in files.Where(file => file.Source > 0))
        {
            EngineLog.Warning($"Going back to {name} of {Path.GetFileName(folders[source])}");
            SaveFiles.Attempt($"restore {name}", () => Copy(name, folders[source], folders[0]));
        }

        // Where the ship is belongs to the profile's moment. A folder of an older version keeps no charts, and then
        // the charts stay as they are.
        int profile = files[0].Source;
        if (profile <= 0)
            return;
        foreach (
            string chart in SaveLoadUtils.MAP_FILES.Where(chart => File.Exists(Path.Combine(folders[profile], chart)))
        )
        {
            EngineLog.Warning($"Going back to {chart} of {Path.GetFileName(folders[profile])}");
            foreach (string place in (string[])[folders[0], SaveLoadUtils.SaveDirectory])
            {
                SetAsideIfDamaged(Path.Combine(place, chart), damaged, kept);
                SaveFiles.Attempt($"restore {chart}", () => Copy(chart, folders[profile], place));
            }
        }
    }

    // The chart that the earlier one replaces is kept when it cannot be read, or holds nothing of a chart: one that can
    // be read belongs to the moment that was passed over, and nothing is lost with it.
    static void SetAsideIfDamaged(string chart, List<string> damaged, List<string> kept)
    {
        if (!SaveFiles.StandsAt(chart) || SaveFiles.Attempt($"read {chart}", () => HoldsAChart(chart)))
            return;
        damaged.Add(chart);
        if (SaveFiles.SetAside(chart) is { } aside)
            kept.Add(aside);
    }

    /// <exception cref="InvalidDataException">The file holds no chart, or a folder stands in its place.</exception>
    static void HoldsAChart(string chart)
    {
        if (Directory.Exists(chart))
            throw new InvalidDataException("A folder stands in its place.");
        if (MapSaveFile.Decode(File.ReadAllBytes(chart)) is { Fog: null, OlderFog: null })
            throw new InvalidDataException("It holds no chart.");
    }

    // A folder dated ahead of the clock was made while the clock was set wrong. Left so, it would stay the newest, every
    // save would go into it and no hourly copy would be made again. Such folders take the present time instead, one
    // second apart and in the order they had, since they still hold the latest saves.
    static void BringBackFromTheFuture()
    {
        var now = Clock.Now;
        var ahead = All().TakeWhile(folder => DateOf(folder) > now).ToArray();
        foreach (var (order, folder) in ahead.Index().Reverse())
        {
            string name = now.AddSeconds(-order).ToString(FOLDER_FORMAT, CultureInfo.InvariantCulture);
            string present = Path.Combine(SaveLoadUtils.SaveDirectory, name);
            EngineLog.Warning(
                $"The save folder {Path.GetFileName(folder)} is dated ahead of the clock: it becomes {name}"
            );
            SaveFiles.Attempt($"move {folder} to {name}", () => Directory.Move(folder, present));
        }
    }

    // A folder gets its name only when it holds both files, since a save may bring just one of them.
    static string StartFolder(string? previous)
    {
        string draft = Path.Combine(SaveLoadUtils.SaveDirectory, DraftFolder);
        if (Directory.Exists(draft))
            Directory.Delete(draft, recursive: true);
        Directory.CreateDirectory(draft);
        if (previous is not null)
            foreach (string name in KeptNames)
                Copy(name, previous, draft);

        string folder = NamedNow();
        Directory.Move(draft, folder);
        return folder;
    }

    static string NamedNow() =>
        Path.Combine(SaveLoadUtils.SaveDirectory, Clock.Now.ToString(FOLDER_FORMAT, CultureInfo.InvariantCulture));

    static void Copy(string name, string from, string to)
    {
        if (File.Exists(Path.Combine(from, name)))
            AtomicFile.WriteBytes(Path.Combine(to, name), File.ReadAllBytes(Path.Combine(from, name)));
    }

    static DateTime? DateOf(string folder) =>
        DateTime.TryParseExact(
            Path.GetFileName(folder),
            FOLDER_FORMAT,
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out var date
        )
            ? date
            : null;
}
