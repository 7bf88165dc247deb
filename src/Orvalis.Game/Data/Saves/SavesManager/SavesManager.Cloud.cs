namespace Orvalis.Game.Data;

public sealed partial class SavesManager
{
    /// <summary>The whole game as ASCII text.</summary>
    public string CreateCloudSave()
    {
        var game = new CloudDataContainer
        {
            profile = profile,
            events = SaveLoadUtils.GetEventsSaveData(),
            difficulty = Settings.difficulty,
            timeInGame = Settings.timeInGame,
        };
        SaveLoadUtils.SaveMaps(game);
        return SaveText.Hashed(SaveJson.Write(game, SaveJson.Ascii)).ToString();
    }

    /// <summary>Takes over a cloud game, unless it is broken or has been played less than the local one.</summary>
    public bool LoadCloudSave(string save)
    {
        try
        {
            var text = SaveText.Parse(save);
            var game = SaveJson.Read<CloudDataContainer>(text.Json, SaveJson.Ascii);
            var cloudProfile = game.profile ?? throw new InvalidDataException("It holds no profile.");
            if (cloudProfile.version >= DaveDataConstants.SAVEDATA_VERSION_WITH_CHECK_HASH)
                text.CheckHash();

            if (game.timeInGame < Settings.timeInGame && cloudProfile.isLegendsFixed)
            {
                EngineLog.Info(
                    $"LoadCloudSave(...): cloud save is outdated: cloudTime={game.timeInGame}, localTime={Settings.timeInGame}"
                );
                return false;
            }
            TakeOver(game, game.DecodeMaps());
            return true;
        }
        catch (Exception problem)
        {
            EngineLog.Error($"{problem.Message}\nCloud save data is broken");
            return false;
        }
    }

    void TakeOver(CloudDataContainer game, Dictionary<int, byte[]> maps)
    {
        LoadProfile(game.profile);
        ApplyLoadedEvents(game.events);
        Settings.difficulty = game.difficulty;
        Settings.timeInGame = game.timeInGame;
        foreach (var (map, bytes) in maps)
            SaveLoadUtils.WriteMapFile(map, bytes);

        SaveLoadUtils.SpawnShipIfMissing(Vector2.Zero);
        // A broken file gives the map's starting place by itself; only one that cannot even be opened is this load's
        // to report, and the marker stays where the reading left it.
        var marker = Vector2.Zero;
        try
        {
            SaveLoadUtils.ReadMap(ref marker);
        }
        catch (Exception problem)
        {
            EngineLog.Error($"{problem.Message}\nmap section save data is broken");
        }
        SaveLoadUtils.AfterFullLoad(marker);
        // The world may be reloaded from the files straight after this.
        Q_Core.SaveNow();
    }
}
