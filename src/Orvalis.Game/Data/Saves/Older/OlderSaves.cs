namespace Orvalis.Game.Data;

/// <summary>Converts the three line-based files of earlier versions, once.</summary>
static class OlderSaves
{
    const string SettingsFile = "nw_settings.save";
    const string ProfileFile = "nw_save0.save";
    const string EventsFile = "nw_save2.save";

    public static bool Exist => Paths.Any(File.Exists);

    static IEnumerable<string> Paths => new[] { SettingsFile, ProfileFile, EventsFile }.Select(PathOf);

    /// <summary>
    /// Loads the older files in place of the current ones, which stay wherever an older one is absent or fails. A
    /// file that fails part way gives what was read before the fault when there is no current copy to stay.
    /// </summary>
    public static void LoadOldSaves(bool loadMap)
    {
        var saves = SavesManager.Instance;
        var current = SaveFolders.ReadProgress();
        var converted = Take(
            Convert(
                ProfileFile,
                lines => new OlderProfile(lines),
                file => file.ConvertOldProfile(),
                file => file.SoFar
            ),
            current.Profile
        );
        var older = converted ?? saves.CreateProfile();
        var settings = Take(
            Convert(
                SettingsFile,
                lines => new OlderSettings(lines, older),
                file => file.ConvertOldSettings(),
                file => file.SoFar
            ),
            SavesManager.ReadStoredSettings()
        );
        var events = Take(
            Convert(
                EventsFile,
                lines => new OlderEvents(lines),
                file => file.ConvertOldEvents(),
                file => file.Snapshot
            ),
            current.Events
        );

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

    // A whole conversion always counts; one cut short only where there is nothing better.
    static T? Take<T>(Converted<T>? older, T? current)
        where T : SaveDataBase => older is { Whole: true } || current is null ? older?.Record : null;

    readonly record struct Converted<T>(T Record, bool Whole);

    static string PathOf(string name) => Path.Combine(SaveLoadUtils.SaveDirectory, name);

    static Converted<T>? Convert<TFile, T>(
        string name,
        Func<OlderFields, TFile> open,
        Func<TFile, T> convert,
        Func<TFile, T> soFar
    )
        where T : SaveDataBase
    {
        string path = PathOf(name);
        if (!File.Exists(path))
            return null;
        TFile file;
        try
        {
            file = open(OlderFields.OfLines(File.ReadAllText(path)));
        }
        catch (Exception problem)
        {
            SaveFiles.ReportBroken(path, problem);
            SaveFiles.SetAside(path);
            return null;
        }
        try
        {
            return new(convert(file), Whole: true);
        }
        catch (Exception problem)
        {
            SaveFiles.ReportBroken(path, problem);
            SaveFiles.SetAside(path);
            return new(soFar(file), Whole: false);
        }
    }
}
