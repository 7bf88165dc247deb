namespace Orvalis.Game.Data;

public static partial class SaveLoadUtils
{
    /// <summary>The file of each world map, by its number.</summary>
    public static readonly IReadOnlyList<string> MAP_FILES =
    [
        "nw_save10.save",
        "nw_save11.save",
        "nw_save12.save",
        "nw_save13.save",
    ];

    static int CurrentMap => SavesManager.Profile.map.currentMapNumber;

    public static void DeleteMapFiles()
    {
        foreach (string name in MAP_FILES)
            SaveFiles.Attempt($"delete {name}", () => File.Delete(GetPersistentFilePath(name)));
    }

    /// <summary>
    /// Reads the current map's file into the fog of war. Without a usable file the marker gets the map's starting
    /// place; the result is false when there was one, but it was broken.
    /// </summary>
    public static bool LoadMap(out Vector2 marker)
    {
        marker = Q_Core.GetDefaultShipPosition(CurrentMap);
        string path = MapPath(CurrentMap);
        if (!File.Exists(path))
            return true;
        try
        {
            var map = MapSaveFile.Decode(File.ReadAllBytes(path));
            RestoreFog(map);
            marker = map.Marker;
            return true;
        }
        catch (Exception problem)
        {
            SaveFiles.ReportBroken(path, problem);
            SaveFiles.SetAside(path);
            return false;
        }
    }

    /// <summary>Puts every map file that there is into a cloud game.</summary>
    internal static void SaveMaps(CloudDataContainer data)
    {
        var files = new SortedList<int, string>();
        foreach (int map in Enumerable.Range(0, MAP_FILES.Count).Where(map => File.Exists(MapPath(map))))
            SaveFiles.Attempt(
                $"read {MAP_FILES[map]}",
                () => files[map] = Convert.ToBase64String(File.ReadAllBytes(MapPath(map)))
            );
        (data.mapsIDs, data.maps) = ([.. files.Keys], [.. files.Values]);
    }

    public static void WriteMapFile(int map, byte[] bytes) =>
        SaveFiles.Write(MAP_FILES[map], () => MapPath(map), () => SaveSet.Write(MapPath(map), bytes));

    static string MapPath(int map) => Path.Combine(SaveDirectory, MAP_FILES[map]);

    static void SaveCurrentMap()
    {
        if (NewGlobalMap.singletone == null || !FogOfWarSystem.initialized || !Q_Core.Main_Gameplay)
            return;
        var point = NewGlobalMap.singletone.ShipPointVirtual;
        var map = new MapSaveFile(point.XZ)
        {
            Fog = FogOfWarSystem.Instance.GetPersistentData(),
            FogResolution = FogOfWarSystem.Instance.Resolution,
        };
        WriteMapFile(CurrentMap, map.Encode());
    }

    static void RestoreFog(MapSaveFile map)
    {
        if (map.OlderFog is not null)
            FogOfWarSystem.Instance.LoadFromOldData(map.OlderFog);
        if (map.Fog is null)
            return;
        FogOfWarSystem.Instance.SetResolution(map.FogResolution);
        FogOfWarSystem.Instance.LoadPersistentData(map.Fog);
    }
}
