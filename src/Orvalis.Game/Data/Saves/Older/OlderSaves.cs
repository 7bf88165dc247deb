namespace Orvalis.Game.Data;

/// <summary>Converts the three line-based files of earlier versions, once.</summary>
static class OlderSaves
{
    const string SettingsFile = "nw_settings.save";
    const string ProfileFile = "nw_save0.save";
    const string EventsFile = "nw_save2.save";

    public static bool Exist => Paths.Any(File.Exists);

    static IEnumerable<string> Paths => new[] { SettingsFile, ProfileFile, EventsFile }.Select(PathOf);

    /// <summary>Loads the older files in place of the current ones, which stay wherever an older one is absent or fails.</summary>
    public static void LoadOldSaves(bool loadMap)
    {
        var saves = SavesManager.Instance;
        var current = SaveFolders.ReadProgress();
        var converted = Convert(ProfileFile, lines => new OlderProfile(lines).ConvertOldProfile());
        var older = converted ?? saves.CreateProfile();
        var settings = Convert(SettingsFile, lines => new OlderSettings(lines, older).ConvertOldSettings());
        var events = Convert(EventsFile, lines => new OlderEvents(lines).ConvertOldEvents());

        saves.ApplyLoadedEvents(events ?? current.Events);
        if (converted is null && current.Profile is not null)
            saves.LoadProfile(current.Profile);
        else
            saves.SetProfile(older);
        saves.SetSettings(settings ?? SavesManager.ReadSettings());
        Settings_mobile.singletone.OnStart();

        SaveLoadUtils.SpawnShipIfMissing(Vector2.Zero);
        var marker = Vector2.Zero;
        if (loadMap)
            SaveLoadUtils.LoadMap(out marker);
        SaveLoadUtils.AfterFullLoad(marker);

        // Until the new files are on disk, the older ones are the only copy.
        if (saves.SaveSettings() && saves.SaveProfile() && saves.SaveEvents(SaveLoadUtils.GetEventsSaveData()))
            foreach (string path in Paths)
                SaveFiles.Attempt($"delete {path}", () => File.Delete(path));
    }

    static string PathOf(string name) => Path.Combine(SaveLoadUtils.SaveDirectory, name);

    static T? Convert<T>(string name, Func<OlderFields, T> read)
        where T : SaveDataBase
    {
        string path = PathOf(name);
        if (!File.Exists(path))
            return null;
        try
        {
            return read(OlderFields.OfLines(File.ReadAllText(path)));
        }
        catch (Exception problem)
        {
            SaveFiles.ReportBroken(path, problem);
            SaveFiles.SetAside(path);
            return null;
        }
    }
}
