using Newtonsoft.Json;

namespace Orvalis.Game.EventScript;

public enum GhostShipState
{
    Alive,
    Dead,
}

/// <summary>
/// The ghosts of one event as they were fetched, each with whether it has been sunk. It is kept in the data folder
/// under the event's id, so that the same ghosts sail again after a restart.
/// </summary>
public sealed class GhostShipsActiveList
{
    const string Extension = ".ghost";
    const string DefaultName = "default";

    /// <summary>One ship configuration a ghost, as it came.</summary>
    public List<string> shipsJsonList = [];

    /// <summary>The state of the ghost at the same place.</summary>
    public List<GhostShipState> shipsStateList = [];

    public void Add(string shipJson, GhostShipState state)
    {
        shipsJsonList.Add(shipJson);
        shipsStateList.Add(state);
    }

    public void Clear()
    {
        shipsJsonList.Clear();
        shipsStateList.Clear();
    }

    /// <summary>
    /// The list kept under this name, or none when there is no such file or it cannot be trusted: unreadable, not
    /// the two lists, lists of unequal length, or a state that is neither alive nor dead.
    /// </summary>
    public static GhostShipsActiveList? Load(string fileName)
    {
        string path = FilePath(fileName);
        try
        {
            if (!File.Exists(path))
                return null;
            string text = File.ReadAllText(path);
            if (text.Length == 0)
                return null;
            var list = JsonConvert.DeserializeObject<GhostShipsActiveList>(text);
            if (list is null || !list.IsWhole())
                throw new JsonException("the two lists do not match");
            return list;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.OutDebugError(Log.Lvl.GamePlayEvent, "ghostShipsActiveList not found file!!! " + problem.Message);
            return null;
        }
    }

    public string SaveToJsonString() => JsonConvert.SerializeObject(this);

    public void SaveToJsonFile(string fileName)
    {
        try
        {
            AtomicFile.WriteText(FilePath(fileName), SaveToJsonString());
        }
        catch (Exception problem) when (AtomicFile.IsRefusal(problem))
        {
            Log.OutDebugError(Log.Lvl.GamePlayEvent, "ghostShipsActiveList not saved!!! " + problem.Message);
        }
    }

    /// <summary>Forgets the list kept under this name.</summary>
    public static void Delete(string fileName)
    {
        try
        {
            File.Delete(FilePath(fileName));
        }
        catch (Exception problem) when (AtomicFile.IsRefusal(problem))
        {
            Log.OutDebugError(Log.Lvl.GamePlayEvent, "ghostShipsActiveList not deleted!!! " + problem.Message);
        }
    }

    public static string FilePath(string? fileName) => SaveLoadUtils.GetPersistentFilePath(FileName(fileName));

    /// <summary>The file kept under a name. A name is never a path: what could lead out of the data folder is replaced.</summary>
    public static string FileName(string? name)
    {
        string file = string.IsNullOrEmpty(name) ? DefaultName : name;
        foreach (char unsafeLetter in Path.GetInvalidFileNameChars().Append('.').Append('\\'))
            file = file.Replace(unsafeLetter, '_');
        return file + Extension;
    }

    bool IsWhole() =>
        shipsJsonList is not null
        && shipsStateList is not null
        && shipsJsonList.Count == shipsStateList.Count
        && shipsJsonList.TrueForAll(text => text is not null)
        && shipsStateList.TrueForAll(Enum.IsDefined);
}
