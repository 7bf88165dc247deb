/*
 * Decides whether a cloud record of the older form replaces the local game, and carries it in if
 * so. LoadCloudData compares play times and converts the profile before it changes anything;
 * TakeOver then puts in the profile, the events and the maps, in that order. The lists inside a
 * field are walked by OlderFields, whose cursor OlderProfile and OlderEvents share out by
 * position. The game is saved only once all of this is in.
 */
using System.Globalization;
using System.Text;

namespace Orvalis.Game.Data;

/// <summary>Reads the cloud game of earlier versions: one line of fields, some of which are lists.</summary>
public static class OldCloudSaves
{
    public const char charForSplit = ';';
    const char charForSplitInside = '/';

    /// <summary>
    /// Positions in the record, counted from 0. Fields 1 and 3 are not read here, and the maps take
    /// one field each from 5 on.
    /// </summary>
    const int PlayTimeField = 0;
    const int ProfileField = 2;
    const int EventsField = 4;
    const int FirstMapField = 5;

    /// <summary>True when the cloud game has become the local one. A record without a readable profile changes nothing.</summary>
    public static bool LoadCloudData(string[] cloudDataSplit)
    {
        var settings = SavesManager.Instance.Settings;
        if (!TimeSpan.TryParse(cloudDataSplit[PlayTimeField], CultureInfo.InvariantCulture, out var playTime))
        {
            EngineLog.Error("Cloud save data is broken");
            return false;
        }
        EngineLog.Info($"cloudGameTime={playTime}, localGameTime={settings.timeInGame}");
        // Only a longer local time keeps the local game: at equal times the cloud game is taken.
        if (settings.timeInGame > playTime)
        {
            EngineLog.Info("Using local saves");
            return false;
        }

        EngineLog.Info("Using cloud saves");
        EngineLog.Info("!!Orvalis data is started to load");
        if (ReadProfile(cloudDataSplit) is not { } profile)
            return false;
        settings.timeInGame = playTime;
        // The settings already hold the cloud's play time and TakeOver may have stopped half way,
        // so a failure calls for a load of all four parts.
        if (!SaveFiles.Attempt("take over the older cloud game", () => TakeOver(profile, cloudDataSplit)))
        {
            Q_Core.GLOBAL_LOAD(load_settings: true, load_base: true, load_map: true, load_quests: true);
            return false;
        }

        SetTutorCloud();
        Q_Core.GLOBAL_LOAD(load_settings: false, load_base: false, load_map: true, load_quests: false);
        Q_Core.SaveNow();
        Q_Core.DisableTimeScale();
        EngineLog.Info("!!Orvalis data is loaded");
        return true;
    }

    /// <summary>
    /// A missing field becomes a list of one empty text, not an empty list; the events reader stops
    /// at once on it.
    /// </summary>
    static OlderFields ListAt(string[] fields, int index) =>
        OlderFields.OfList(fields.ElementAtOrDefault(index) ?? "", charForSplitInside);

    static SaveDataProfile? ReadProfile(string[] fields)
    {
        EngineLog.Info("!!Orvalis cloud data base");
        SaveDataProfile? profile = null;
        // The profile is assigned only after a whole read, so a fault part way leaves null and the
        // caller gives up before changing the settings.
        SaveFiles.Attempt(
            "read the older cloud profile",
            () => profile = new OlderProfile(ListAt(fields, ProfileField)).LoadBaseCloud()
        );
        return profile;
    }

    static void TakeOver(SaveDataProfile profile, string[] fields)
    {
        SavesManager.Instance.SetProfile(profile);

        EngineLog.Info("!!Orvalis cloud data quests");
        var events = new OlderEvents(ListAt(fields, EventsField));
        // A fault in the events does not undo the takeover: Snapshot still holds those read whole
        // before it.
        SaveFiles.Attempt("read the older cloud quests", events.LoadQuestsCloud);
        SavesManager.Instance.ApplyLoadedEvents(events.Snapshot);
        SaveLoadUtils.SpawnShipIfMissing(Vector2.Zero);

        EngineLog.Info("!!Orvalis cloud data map");
        // The map files must be written before LoadMap is called, so that it finds the cloud's
        // maps.
        LoadMaps(fields);
        SaveLoadUtils.LoadMap(out var marker);
        SaveLoadUtils.AfterFullLoad(marker);
    }

    static void LoadMaps(string[] fields)
    {
        // Index starts again at 0 after the skip, so field 7 goes to map 2. An empty field leaves
        // that map's file as it is.
        foreach (var (map, field) in fields.Skip(FirstMapField).Take(SaveLoadUtils.MAP_FILES.Count).Index())
            if (field != "")
                SaveLoadUtils.WriteMapFile(map, MapBytes(field));
    }

    // The oldest records carry a map's text form as it stands.
    static byte[] MapBytes(string field)
    {
        try
        {
            return Convert.FromBase64String(field);
        }
        catch (FormatException problem)
        {
            EngineLog.Info($"Cloud load maps exception: {problem.Message}");
            return Encoding.UTF8.GetBytes(field);
        }
    }

    /// <summary>Whoever has a cloud game is past the academy, and may turn the camera.</summary>
    static void SetTutorCloud()
    {
        SavesManager.Profile.tutorialFinished = true;
        if (!NewGlobalMap.MapShowed && Q_camera.CurCamera != null)
            Q_camera.CurCamera.Rot_By_LMB_or_Finger = Q_camera.CurCamera.Rot_By_RMB_or_TwoFingers = true;
    }
}
