using System.Text;

namespace Orvalis.Game.Data;

/// <summary>Mirrors the whole game into one cloud saved game.</summary>
public static class AndroidCloudSave
{
    public const string SAVE_NAME = "OrvalisCloudSavesForAndroidNew";

    /// <summary>Where earlier versions kept the game. It is read once, when the current one gives nothing.</summary>
    public const string OLD_SAVE_NAME = "OrvalisCloudSavesForAndroid1.1";

    const string Description = "OrvalisSaveGame";

    static bool isWorking;
    static bool isLoadingOldSaves;
    static bool wasRead;
    static bool isLoadHeld;

    /// <summary>The cloud load has finished, whether or not it brought anything.</summary>
    public static bool IsDataLoaded { get; private set; }

    /// <summary>A cloud game that could not be read may be the player's real one, and must not be overwritten.</summary>
    public static bool MayUpload { get; private set; }

    static IGameServices Service => Outside.Get<IGameServices>();

    /// <summary>Takes over the cloud game if it is the further one, and then starts play.</summary>
    public static void LoadFromCloud()
    {
        if (isWorking)
        {
            Log.Out("LoadFromCloud: isWorking=true");
            return;
        }
        // A lesson plays on a world of its own, which a reload from the saves would tear down under it.
        if (Q_Core.Main_Gameplay && SaveLoadUtils.isDisabledSave)
        {
            Log.Out("LoadFromCloud: held until the lesson is over");
            isLoadHeld = true;
            return;
        }
        isLoadHeld = false;
        isWorking = true;
        MayUpload = wasRead = false;
        TryToLoad(SAVE_NAME);
    }

    /// <summary>Takes up a cloud load that a lesson held back, once the game is the player's own again.</summary>
    public static void TakeUpHeldLoad()
    {
        if (isLoadHeld && !SaveLoadUtils.isDisabledSave)
            LoadFromCloud();
    }

    public static void SaveToCloud()
    {
        if (isWorking)
            Log.Out("SaveToCloud: isWorking=true");
        if (MayUpload)
            Commit("SaveCloudData", Encoding.ASCII.GetBytes(SavesManager.Instance.CreateCloudSave()));
    }

    /// <summary>Empties the cloud game, and quits before anything can fill it again.</summary>
    public static void ResetCloudSaves() =>
        Commit(
            "SaveCloudDataNull",
            [],
            then: () =>
            {
                SaveLoadUtils.isDisabledSave = true;
                Q_Core.QuitWithoutSaving();
            }
        );

    /// <summary>Answers with none when the saved game cannot be opened.</summary>
    static void InitCloudData(string name, string purpose, Action<SavedGame?> answer) =>
        Service.OpenSavedGame(
            name,
            (status, game) =>
            {
                bool opened = status == SavedGameStatus.Success;
                Log.Out($"LoadCloudGameData: status={status}");
                Log.Out($"{purpose}: isSuccess={opened}");
                answer(opened ? game : null);
            }
        );

    static void TryToLoad(string fileName) => InitCloudData(fileName, "LoadCloudData", LoadCloudData);

    static void LoadCloudData(SavedGame? game)
    {
        if (game is null)
            LoadingFinished();
        else
            Service.ReadSavedGame(game, (status, bytes) => OnSavedGameDataRead(game, status, bytes));
    }

    static void OnSavedGameDataRead(SavedGame game, SavedGameStatus status, byte[] bytes)
    {
        bool read = status == SavedGameStatus.Success;
        wasRead |= read && game.Name == SAVE_NAME;
        Q_blackScreen.CallBlackScreen(() => ProcessSavedData(read ? bytes : []));
    }

    static void ProcessSavedData(byte[] bytes)
    {
        if (bytes.Length == 0 && !isLoadingOldSaves)
        {
            isLoadingOldSaves = true;
            TryToLoad(OLD_SAVE_NAME);
        }
        else
        {
            bool applied = bytes.Length > 0 && TakeOver(Encoding.ASCII.GetString(bytes));
            if (applied)
                SavesManager.Profile.analitics.sessionNumber++;
            // A cloud that brought nothing leaves the world as it is: rebuilt from the files it would put the ship
            // back on the chart, out of the harbour she lies in, and lose what the menu has not yet saved.
            if (Q_Core.Main_Gameplay && applied)
                Q_Core.STRICT_LOAD_INSTANT(
                    LoadTutor: false,
                    LoadReset: false,
                    resetAllTutor: false,
                    callFromCloudLoad: false
                );
            LoadingFinished();
        }
        SavesManager.Profile.analitics.SetFirstGameStartTime();
    }

    static bool TakeOver(string text)
    {
        Log.Out($"CloudSave loaded: {text}");
        if (!text.StartsWith(SaveText.SAVE_ID, StringComparison.Ordinal))
            return OldCloudSaves.LoadCloudData(text.Split(OldCloudSaves.charForSplit));
        NewGlobalMap.ClearMapTrack();
        NewGlobalMap.ClearOpenWorld();
        return SavesManager.Instance.LoadCloudSave(text);
    }

    static void LoadingFinished()
    {
        IsDataLoaded = true;
        MayUpload = wasRead;
        isWorking = false;
        if (!Q_Core.Main_Gameplay)
            Q_Menu.singletone.MM_Play();
    }

    static void Commit(string purpose, byte[] bytes, Action? then = null)
    {
        isWorking = true;
        var playedTime = SavesManager.Instance.Settings.timeInGame;
        InitCloudData(SAVE_NAME, purpose, Write);

        void Write(SavedGame? game)
        {
            if (game is null)
                isWorking = false;
            else
                Service.CommitSavedGame(game, bytes, playedTime, Description, OnWritten);
        }

        void OnWritten(SavedGameStatus status)
        {
            Log.Out($"OnSavedGameDataWritten: status={status}");
            isWorking = false;
            then?.Invoke();
        }
    }
}
