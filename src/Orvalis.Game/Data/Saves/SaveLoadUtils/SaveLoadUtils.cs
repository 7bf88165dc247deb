namespace Orvalis.Game.Data;

/// <summary>Carries out every global save and load.</summary>
public static partial class SaveLoadUtils
{
    /// <summary>While set, only the settings are saved: during a load, in a lesson, after a cloud reset.</summary>
    public static bool isDisabledSave;

    /// <summary>A quest is being previewed, so going to the background must not save.</summary>
    public static bool isDisabledSavePreviewQuest;

    public static string SaveDirectory => App.DataFolder;

    /// <summary>A file in the data folder or in a sub-folder of it, which is created; without a name, that folder.</summary>
    public static string GetPersistentFilePath(string? fileName, string? folder = null) =>
        Path.Combine(Directory.CreateDirectory(Path.Combine(SaveDirectory, folder ?? "")).FullName, fileName ?? "");

    public static bool Save(
        bool save_settings,
        bool save_base,
        bool save_map,
        bool save_quests,
        bool ignoreCooldown = false
    ) => NotBuilt.Yet<bool>();

    public static void Load(bool load_settings, bool load_base, bool load_map, bool load_quests) => NotBuilt.Yet();

    public static void AfterLoadSetup(
        bool load_base,
        bool load_settings,
        bool load_quests,
        bool load_map,
        float LoadCrdX,
        float LoadCrdZ
    ) => NotBuilt.Yet();

    public static void DeleteMapFiles() => NotBuilt.Yet();
}
