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
    /// place; so it does when the file is there but cannot be opened at all, which is taken as a broken file.
    /// </summary>
    public static void LoadMap(out Vector2 marker)
    {
        marker = Vector2.Zero;
        try
        {
            ReadMap(ref marker);
        }
        catch (Exception problem) when (AtomicFile.IsRefusal(problem))
        {
            SaveFiles.ReportBroken(MapPath(CurrentMap), problem);
            SaveTrouble.ChartLost(MapPath(CurrentMap), kept: null);
            marker = Q_Core.GetDefaultShipPosition(CurrentMap);
        }
    }

    /// <summary>
    /// Reads the current map's file into the fog of war. A missing or broken file gives the map's starting place.
    /// </summary>
    /// <exception cref="IOException">The file is there but cannot be opened; the marker is left as it was.</exception>
    /// <exception cref="UnauthorizedAccessException">The same.</exception>
    public static void ReadMap(ref Vector2 marker)
    {
        string path = MapPath(CurrentMap);
        if (!SaveFiles.StandsAt(path))
        {
            marker = Q_Core.GetDefaultShipPosition(CurrentMap);
            return;
        }
        // A folder in the chart's place is a chart that cannot be read: it is put aside like a damaged one, so that
        // the last save's copy can take the place and later saves can write there.
        bool folder = Directory.Exists(path);
        byte[] bytes = folder ? [] : ReadAlone(path);
        try
        {
            if (folder)
                throw new InvalidDataException("A folder stands in its place.");
            marker = ReadInto(bytes);
        }
        catch (Exception problem)
        {
            SaveFiles.ReportBroken(path, problem);
            string? kept = SaveFiles.SetAside(path);
            marker = FromLastSave(path, bytes, kept) ?? Q_Core.GetDefaultShipPosition(CurrentMap);
        }
    }

    // Nobody else may have the chart open while it is read.
    static byte[] ReadAlone(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        return ReadBytesFromBinaryReader(new BinaryReader(file), (int)file.Length);
    }

    /// <summary>Exactly so many bytes, read in as many pieces as the reader gives them.</summary>
    /// <exception cref="EndOfStreamException">The reader ends first.</exception>
    public static byte[] ReadBytesFromBinaryReader(BinaryReader reader, int count)
    {
        var bytes = new byte[count];
        for (int filled = 0, read; filled < count; filled += read)
        {
            read = reader.Read(bytes, filled, count - filled);
            if (read == 0)
                throw new EndOfStreamException($"It ends {count - filled} bytes short.");
        }
        return bytes;
    }

    static Vector2 ReadInto(byte[] bytes)
    {
        var map = MapSaveFile.Decode(bytes);
        RestoreFog(map);
        return map.Marker;
    }

    // The copy kept with the newest save, put back in the damaged file's place; none when it is missing, or damaged
    // too (a copy of the same bytes was written with them, and is no second chart).
    static Vector2? FromLastSave(string path, byte[] damaged, string? kept)
    {
        string? copy = SaveFolders.All().Select(folder => Path.Combine(folder, MAP_FILES[CurrentMap])).FirstOrDefault();
        byte[] bytes = copy is not null && File.Exists(copy) ? File.ReadAllBytes(copy) : damaged;
        try
        {
            if (bytes.AsSpan().SequenceEqual(damaged))
                throw new FileNotFoundException("No save keeps another copy of it.");
            var marker = ReadInto(bytes);
            AtomicFile.WriteBytes(path, bytes);
            EngineLog.Warning($"{path} is replaced by the copy in {copy}");
            SaveTrouble.ChartFromLastSave(path, kept);
            return marker;
        }
        catch (Exception problem)
        {
            if (problem is not FileNotFoundException)
                SaveFiles.ReportBroken(copy!, problem);
            SaveTrouble.ChartLost(path, kept);
            return null;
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

    /// <summary>Writes a chart, and its copy in the save's dated folder, which a load going back to it reads.</summary>
    public static void WriteMapFile(int map, byte[] bytes)
    {
        if (SaveFiles.Write(MAP_FILES[map], () => MapPath(map), () => SaveSet.Write(MapPath(map), bytes)))
            SaveFiles.Write(
                MAP_FILES[map],
                () => MapPath(map),
                () => SaveSet.Write(Path.Combine(SaveFolders.GetSaveFolder(), MAP_FILES[map]), bytes)
            );
    }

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
