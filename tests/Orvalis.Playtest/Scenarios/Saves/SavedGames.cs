using System.Diagnostics;
using Orvalis.Content.Story;

namespace Orvalis.Playtest.Scenarios.Saves;

/// <summary>What the save scenarios share: a mark that stands in all three text files, and ways round a data folder.</summary>
static class SavedGames
{
    public const string ProfileFile = "profile.osf",
        EventsFile = "events.osf",
        SettingsFile = "settings.osf";

    public static NewEvent Quest { get; } =
        new()
        {
            ID = "Errand",
            SCR =
            [
                new()
                {
                    WAIT = true,
                    param_int_save = 0,
                    param_bool = [false],
                },
                new() { WAIT = true },
                new() { WAIT = true },
            ],
        };

    public static SaveDataProfile Profile => SavesManager.Profile;
    public static SaveDataSettings Settings => SavesManager.Instance.Settings;

    /// <summary>The mark as the profile, the events and the settings have it.</summary>
    public static (int Profile, int Events, int Settings) Marks =>
        (Profile.piastresAmount, Quest.SCR[0].param_int_save, Settings.networkRegion);

    public static string[] Damaged => Directory.GetFiles(App.DataFolder, "*.damaged*", SearchOption.AllDirectories);

    public static Task Start(Player player)
    {
        // First, because the older files know an event by its place in the script alone.
        Resources.Unregister<EventsScriptableObject>(Events.AssetName);
        Resources.Register(
            Events.AssetName,
            () => new EventsScriptableObject { Events = [Quest, .. StoryBook.Write().Events] }
        );
        return player.StartGame();
    }

    public static void Mark(int number) =>
        Profile.piastresAmount = Quest.SCR[0].param_int_save = Settings.networkRegion = number;

    public static void LoadEverything() =>
        Q_Core.GLOBAL_LOAD(load_settings: true, load_base: true, load_map: true, load_quests: true);

    public static void LetPass(TimeSpan time) => ((ManualTime)Clock.Source).Advance(time.TotalSeconds);

    /// <summary>Where the current copy of a save file lies.</summary>
    public static string PathOf(string file) =>
        file switch
        {
            ProfileFile or EventsFile => Path.Combine(SaveFolders.All()[0], file),
            SettingsFile => SaveLoadUtils.GetPersistentFilePath(file, "Settings"),
            _ => SaveLoadUtils.GetPersistentFilePath(file),
        };

    public static string CopyFolder(string from, string to)
    {
        // File.Copy would refuse the draft that a frozen game holds open.
        using var copy = Process.Start("cp", ["-r", $"{from}/.", to]);
        copy.WaitForExit();
        Assert.Equal(0, copy.ExitCode);
        return to;
    }
}
