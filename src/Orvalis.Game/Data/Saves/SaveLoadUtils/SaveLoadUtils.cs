namespace Orvalis.Game.Data;

/// <summary>Carries out every global save and load.</summary>
public static partial class SaveLoadUtils
{
    const float LocalCooldownSeconds = 1;
    const float CloudCooldownSeconds = 30;

    /// <summary>While set, only the settings are saved: during a load, in a lesson, after a cloud reset.</summary>
    public static bool isDisabledSave;

    /// <summary>A quest is being previewed, so going to the background must not save.</summary>
    public static bool isDisabledSavePreviewQuest;

    public static string SaveDirectory => App.DataFolder;

    static SavesManager Saves => SavesManager.Instance;

    /// <summary>A file in the data folder or in a sub-folder of it, which is created; without a name, that folder.</summary>
    public static string GetPersistentFilePath(string? fileName, string? folder = null) =>
        Path.Combine(Directory.CreateDirectory(Path.Combine(SaveDirectory, folder ?? "")).FullName, fileName ?? "");

    /// <summary>Writes the chosen parts. True when the chosen ones of settings, profile and events are all on disk.</summary>
    /// <param name="ignoreCooldown">For a save that no later one would make up for.</param>
    public static bool Save(
        bool save_settings,
        bool save_base,
        bool save_map,
        bool save_quests,
        bool ignoreCooldown = false
    )
    {
        SavesManager.Profile.saveDate = Clock.UtcNow;
        bool tooSoon = Q_Core.save_culldown_1sec > 0 && !ignoreCooldown;
        var before = SaveFiles.Tally;
        bool tried = !tooSoon && !Q_Network.TournamentMode && SavesManager.CheckFreeSpaceOnDisk();
        bool written = tried && WriteFiles(save_settings, save_base, save_map, save_quests);
        // Whatever kept the saves off the disk is gone once one writes every file it tries, be it the settings alone
        // or a save in a lesson, which keeps the game back. A save that does not is no sign either way.
        var after = SaveFiles.Tally;
        if (after.Failed == before.Failed && after.Written > before.Written)
            Saves.OutageOver();
        if (save_settings && !tried)
            Saves.SettingsOnDisk(false);

        // The upload carries the map files and wins a tie in play time, so it must not be older than they are.
        UploadIfDue();
        return written;
    }

    /// <summary>How far every event of the script has run.</summary>
    public static SaveDataEvents GetEventsSaveData() => new() { events = Events.NewEventsList.ConvertAll(Snapshot) };

    static bool WriteFiles(bool settings, bool profile, bool map, bool events)
    {
        Q_Core.save_culldown_1sec = LocalCooldownSeconds;
        Q_InterfacePresetup.singletone.Loader.Active = true;
        using var together = SaveSet.Gather();
        bool settingsWritten = !settings || Saves.SaveSettings();
        bool written = WriteChosen(settingsWritten, profile, map, events);
        // Written beside their places is not yet saved: a list that cannot be written loses them all.
        bool finished = together.Finish();
        if (settings)
            Saves.SettingsOnDisk(settingsWritten && finished);
        return finished && written;
    }

    static bool WriteChosen(bool written, bool profile, bool map, bool events)
    {
        if (isDisabledSave)
            return written && !profile && !events;
        if (profile)
            written &= SaveProfileWithSlots();
        if (map)
            SaveCurrentMap();
        if (events)
            written &= Saves.SaveEvents(GetEventsSaveData());
        return written;
    }

    static void UploadIfDue()
    {
        // Such a state would have the longer play time, and so replace the real game at the next start.
        if (isDisabledSave || Q_Network.TournamentMode)
            return;
        if (Q_Core.cloudSaveCooldown >= 0 || !AndroidCloudSave.MayUpload || !Outside.Get<IGameServices>().IsSignedIn)
            return;
        Q_Core.cloudSaveCooldown = CloudCooldownSeconds;
        if (!Advertising.isADPlaying && !Purchaser.isBuyProcessing)
            AndroidCloudSave.SaveToCloud();
    }

    static bool SaveProfileWithSlots()
    {
        foreach (var (number, slot) in ConfigPanel.Singleton.AllSlots_New.Index())
            SavesManager.Profile.buyedPerkSlots[number] = slot.BuyedPerkSlot;
        return Saves.SaveProfile();
    }

    static SaveDataEvent Snapshot(NewEvent scripted)
    {
        // Left enabled, a lesson that has not begun would launch itself at the next start.
        bool lessonNotBegun =
            scripted.EXE == 0 && scripted.SCR.Exists(step => step.type == CommandTypes.CreateQuestPrefab);
        return new SaveDataEvent(
            scripted.ID,
            enabled: scripted.ENABLE == 1 && !lessonNotBegun,
            scripted.EXE,
            scripted.DaysTo_Block,
            scripted.DaysTo_Unblock,
            scripted.NewQwestInJournal,
            scripted.ShowOnMap
        )
        {
            commands =
            [
                .. scripted.SCR.Select(step => new SaveDataCommand(
                    step.param_int_save,
                    step.param_journ_save,
                    step.param_bool
                )),
            ],
        };
    }
}
