namespace Orvalis.Game.Data;

// Each save tells whether its file was written.
public sealed partial class SavesManager
{
    internal const string SettingsFolder = "Settings";

    /// <summary>The megabytes below which nothing is written.</summary>
    const int needFreeSpace = 20;

    /// <summary>How many refused saves pass in silence between two messages.</summary>
    const int ignoreCounterMaxMessageDiskFull = 5;

    static bool needShowMessageDiskFull;

    // A name given in a lesson, which the lesson's loads of the stored game must not take back.
    string? unsavedName;

    int ignoreCounterMessageDiskFull = ignoreCounterMaxMessageDiskFull;

    // The settings in play are newer than their file: a save that asked for them did not get through.
    bool settingsAheadOfFile;

    static string SettingsPath => Path.Combine(SaveLoadUtils.SaveDirectory, SettingsFolder);

    /// <summary>When there is too little, the player is told so.</summary>
    public static bool CheckFreeSpaceOnDisk()
    {
        long megabytes = Outside.Get<IDevice>().FreeMegabytes(SaveLoadUtils.SaveDirectory);
        if (megabytes >= needFreeSpace)
            return true;
        EngineLog.Error($"AvailableSpace: {megabytes}Mb, the game will not be saved");
        needShowMessageDiskFull = true;
        return false;
    }

    /// <summary>A save wrote all it tried, so the next one that cannot be written is told at once, as a new outage.</summary>
    public void OutageOver()
    {
        ignoreCounterMessageDiskFull = ignoreCounterMaxMessageDiskFull;
        SaveTrouble.Saved();
    }

    public bool SaveSettings() => Write(SaveFiles.Settings, Settings, () => SettingsPath);

    public bool SaveProfile()
    {
        profile.timeInGame = Settings.timeInGame;
        bool written = OfTheMoment(Write(SaveFiles.Profile, profile, SaveFolders.GetSaveFolder));
        if (written)
            unsavedName = null;
        return written;
    }

    /// <summary>
    /// Keeps the name the player has just given the captain. It is no progress of a lesson, so where the game may not
    /// be saved it is written into the stored game alone, and it outlives the loads with which a lesson ends.
    /// </summary>
    public void KeepCaptainName()
    {
        if (Q_Core.SaveNow() || !SaveLoadUtils.isDisabledSave)
            return;
        unsavedName = profile.playerName;
        if (SaveFolders.All().FirstOrDefault() is not { } newest || SaveFiles.Profile.Read(newest) is not { } stored)
            return;
        stored.playerName = unsavedName;
        using var together = SaveSet.Gather();
        if (Write(SaveFiles.Profile, stored, () => newest) && together.Finish())
            EngineLog.Info($"The captain's name is kept in {newest}");
    }

    /// <summary>The play time lost with a damaged or edited settings file comes back from the game's own record.</summary>
    public void KeepPlayTime()
    {
        if (Settings.timeInGame < profile.timeInGame)
            Settings.timeInGame = profile.timeInGame;
    }

    public bool SaveEvents(SaveDataEvents events) =>
        OfTheMoment(Write(SaveFiles.Events, events, SaveFolders.GetSaveFolder));

    // Profile and events are read back as one moment, so when either fails the save drops its other files too.
    static bool OfTheMoment(bool written)
    {
        if (!written)
            SaveSet.Spoil();
        return written;
    }

    /// <summary>
    /// Installs the stored settings. What the player chose in this run and could not be written stays, so that a reload
    /// of the stored game, as when the first battle is skipped, does not take it back.
    /// </summary>
    public void LoadSettings()
    {
        if (settingsAheadOfFile)
            EngineLog.Info("The settings chosen in this run could not be written, so they stay in play");
        SetSettings(settingsAheadOfFile ? Settings : ReadSettings());
    }

    /// <summary>Whether the last save that asked for the settings wrote them.</summary>
    public void SettingsOnDisk(bool written) => settingsAheadOfFile = !written;

    /// <summary>Installs the profile that was read from the files, or a new one when there was none.</summary>
    public void LoadProfile(SaveDataProfile? stored)
    {
        var loaded = stored ?? new SaveDataProfile { isLegendsFixed = true };
        loaded.tutorialFinished = stored is not null;
        loaded.version = DaveDataConstants.SAVEDATA_CURRENT_VERSION;
        if (unsavedName is not null)
            loaded.playerName = unsavedName;
        loaded.CheckValues();
        SetProfile(loaded);
        Log.OutDebug("profile loaded");
    }

    public void LoadEvents(SaveDataEvents? stored)
    {
        ApplyLoadedEvents(stored);
        Log.OutDebug("events loaded");
    }

    // A data folder that refused to be written at the start is told as a save refused there, once, as when it turns
    // read-only during play; the game is played all the same.
    protected override void Start()
    {
        if (App.DataFolderRefused)
            SaveTrouble.FolderRefused(SaveLoadUtils.SaveDirectory);
    }

    protected override void Step()
    {
        AndroidCloudSave.TakeUpHeldLoad();
        SaveTrouble.ShowWaiting();
        if (!needShowMessageDiskFull)
            return;
        needShowMessageDiskFull = false;
        if (ignoreCounterMessageDiskFull++ < ignoreCounterMaxMessageDiskFull)
            return;
        ignoreCounterMessageDiskFull = 0;
        Q_Message.ShowMessage("disk_full", "ok");
    }

    /// <summary>The stored settings, or those of a first start.</summary>
    internal static SaveDataSettings ReadSettings()
    {
        if (ReadStoredSettings() is { } stored)
            return stored;
        string path = Path.Combine(SettingsPath, SaveFiles.Settings.Name);
        EngineLog.Info($"No settings in {path}: using the defaults");
        // Only a first start has no file; one that is there and cannot be read took the player's choices with it.
        if (SaveFiles.StandsAt(path))
            SaveTrouble.SettingsLost(Path.GetRelativePath(SaveLoadUtils.SaveDirectory, path), SaveFiles.SetAside(path));
        var first = new SaveDataSettings { language = SaveDataSettings.SelectLanguage() };
        first.CheckValues();
        return first;
    }

    /// <summary>The settings as the file has them, or none when there is no good file.</summary>
    internal static SaveDataSettings? ReadStoredSettings() => SaveFiles.Settings.Read(SettingsPath);

    static bool Write<T>(SaveTextFile<T> file, T record, Func<string> folder)
        where T : SaveDataBase
    {
        if (!CheckFreeSpaceOnDisk())
        {
            SaveFiles.Refused();
            return false;
        }
        string place = SaveLoadUtils.SaveDirectory;
        return SaveFiles.Write(
            file.Name,
            () => Path.Combine(place, file.Name),
            () => file.Write(place = folder(), record)
        );
    }
}
