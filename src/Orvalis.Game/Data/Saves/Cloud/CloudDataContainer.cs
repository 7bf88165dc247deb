namespace Orvalis.Game.Data;

/// <summary>A whole game, as it is kept in the cloud.</summary>
public sealed class CloudDataContainer : SaveDataBase
{
    [Bounded(0.6f, 1.4f)]
    public float difficulty = 1;
    public SaveDataProfile? profile;
    public SaveDataEvents? events;

    /// <summary>The numbers of the maps that are carried, and their files in Base64.</summary>
    public int[] mapsIDs = [];
    public string[] maps = [];

    /// <summary>The total play time, by which two games are compared.</summary>
    public TimeSpan timeInGame;

    /// <summary>The files by map number, without those of maps that do not exist. Throws when one is garbled.</summary>
    public Dictionary<int, byte[]> DecodeMaps()
    {
        var files = new Dictionary<int, byte[]>();
        for (int i = 0; i < maps.Length; i++)
            if ((uint)mapsIDs[i] < SaveLoadUtils.MAP_FILES.Count)
                files[mapsIDs[i]] = Convert.FromBase64String(maps[i]);
        return files;
    }
}
