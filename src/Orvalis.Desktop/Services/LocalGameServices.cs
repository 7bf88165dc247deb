/*
 * Keeps achievements, scores and saved games in local files. Work on files runs inside Attempt,
 * which needs a signed-in player and turns a refusal by the file system into a status. A saved
 * game is one file in the cloud folder; achievements and scores share one JSON file, which
 * ChangeRecords reads, changes and writes back whole. Answers are posted, except that of
 * OpenSavedGame, which comes before the method returns.
 */
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Orvalis.Engine.Storage;
using Orvalis.Game.Core;
using Orvalis.Game.Data;
using Orvalis.Game.Platform;

namespace Orvalis.Desktop.Services;

/// <summary>
/// Game services without a server. The local player always signs in, and the "cloud" is a folder, which two
/// installations may share. Without such a folder every saved game is empty and commits are dropped.
/// </summary>
public sealed class LocalGameServices : IGameServices
{
    public const string RecordsFile = "achievements.json";
    public const string SavedGameExtension = ".sav";

    const double Complete = 100;
    const int ScoresKept = 10;
    const int IdDigits = 16;

    sealed record Records(Dictionary<string, double> Achievements, Dictionary<string, long[]> Leaderboards);

    public bool IsSignedIn { get; private set; }

    // The desktop has no account name to offer, so the captain keeps the one that the player gave.
    public string UserName => IsSignedIn ? CaptainName : "";

    public string UserId => IsSignedIn ? InstallationId : "";

    static string CaptainName =>
        SavesManager.Profile.playerName is var name and not SaveDataProfile.NoName ? name : Q_Menu.standartName;

    static bool HasCloud => Outside.Settings.CloudFolder != "";

    /// <summary>
    /// A relative setting lies under the data folder, while a full path replaces it; so two
    /// installations can name the same folder.
    /// </summary>
    static string CloudFolder => Path.Combine(App.DataFolder, Outside.Settings.CloudFolder);

    /// <summary>
    /// The first 16 hex digits of a hash over the data folder's path: stable while the path stays
    /// the same, different once it changes.
    /// </summary>
    static string InstallationId =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(App.DataFolder)))[..IdDigits];

    static string RecordsPath => Path.Combine(App.DataFolder, RecordsFile);

    /// <summary>
    /// The flag is set inside the posted action, so requests made before it runs are still refused.
    /// </summary>
    public void SignIn(Action<bool> answer) => App.Post(() => answer(IsSignedIn = true));

    public void SignOut() => IsSignedIn = false;

    public void OpenSavedGame(string name, Action<SavedGameStatus, SavedGame> answer)
    {
        var status = Attempt(() =>
        {
            if (HasCloud)
                Directory.CreateDirectory(CloudFolder);
        });
        // At once, so that an upload begun by the save on quitting still reaches the folder.
        answer(status, new SavedGame(name));
    }

    public void ReadSavedGame(SavedGame game, Action<SavedGameStatus, byte[]> answer)
    {
        byte[] bytes = [];
        var status = Attempt(() =>
        {
            // A missing file or cloud folder is no error: the status is Success and the array
            // stays empty.
            if (HasCloud && Path.Exists(PathOf(game)))
                bytes = File.ReadAllBytes(PathOf(game));
        });
        App.Post(() => answer(status, bytes));
    }

    // A file is replaced in one step, so two versions never meet and the played time has nothing to decide.
    public void CommitSavedGame(
        SavedGame game,
        byte[] bytes,
        TimeSpan playedTime,
        string description,
        Action<SavedGameStatus> answer
    )
    {
        var status = Attempt(() =>
        {
            if (HasCloud)
                AtomicFile.WriteBytes(PathOf(game), bytes);
        });
        App.Post(() => answer(status));
    }

    /// <summary>
    /// Progress never goes back: after 60, a report of 40 leaves 60 in the records.
    /// </summary>
    public void ReportProgress(string achievementId, double percent, Action<bool> answer) =>
        ChangeRecords(
            records =>
                records.Achievements[achievementId] = Math.Max(
                    percent,
                    records.Achievements.GetValueOrDefault(achievementId)
                ),
            answer
        );

    public void LoadAchievements(Action<IReadOnlyDictionary<string, bool>> answer)
    {
        var completed = new Dictionary<string, bool>();
        // If the attempt fails, the empty map made above is what the caller gets.
        Attempt(() =>
            completed = ReadRecords().Achievements.ToDictionary(one => one.Key, one => one.Value >= Complete)
        );
        App.Post(() => answer(completed));
    }

    /// <summary>
    /// The new score is added before sorting and cutting, so one below ten better scores drops out
    /// again. Equal scores each keep a place.
    /// </summary>
    public void ReportScore(string leaderboardId, long score, Action<bool> answer) =>
        ChangeRecords(
            records =>
                records.Leaderboards[leaderboardId] = [
                    .. ScoresOf(records, leaderboardId).Append(score).OrderDescending().Take(ScoresKept),
                ],
            answer
        );

    public void LoadScores(string leaderboardId, Action<IReadOnlyList<long>> answer)
    {
        long[] scores = [];
        Attempt(() => scores = ScoresOf(ReadRecords(), leaderboardId));
        App.Post(() => answer(scores));
    }

    static long[] ScoresOf(Records records, string leaderboardId) =>
        records.Leaderboards.GetValueOrDefault(leaderboardId) ?? [];

    static string PathOf(SavedGame game) => Path.Combine(CloudFolder, game.Name + SavedGameExtension);

    /// <summary>
    /// Reading, changing and writing form one attempt, so the answer is true only when the file was
    /// written.
    /// </summary>
    void ChangeRecords(Action<Records> change, Action<bool> answer)
    {
        var status = Attempt(() =>
        {
            var records = ReadRecords();
            change(records);
            AtomicFile.WriteText(RecordsPath, JsonConvert.SerializeObject(records, Formatting.Indented));
        });
        App.Post(() => answer(status == SavedGameStatus.Success));
    }

    static Records ReadRecords()
    {
        try
        {
            var stored = File.Exists(RecordsPath)
                ? JsonConvert.DeserializeObject<Records>(File.ReadAllText(RecordsPath))
                : null;
            // The text may be a bare null or lack either part; empty maps take their place, so
            // callers need no null checks.
            return new Records(stored?.Achievements ?? [], stored?.Leaderboards ?? []);
        }
        catch (JsonException problem)
        {
            // The call inside this message is what moves the unreadable file away. Without it, the
            // next change would write over that file.
            EngineLog.Warning($"The achievements were moved to {AtomicFile.SetAside(RecordsPath)}: {problem.Message}");
            return new Records([], []);
        }
    }

    /// <summary>
    /// Signing in is tested before the request runs, so a refused request touches no file.
    /// Exceptions that are not refusals pass through to the caller.
    /// </summary>
    SavedGameStatus Attempt(Action request)
    {
        if (!IsSignedIn)
            return SavedGameStatus.AuthenticationError;
        try
        {
            request();
            return SavedGameStatus.Success;
        }
        catch (Exception problem) when (AtomicFile.IsRefusal(problem))
        {
            EngineLog.Warning($"Game services: {problem.Message}");
            return SavedGameStatus.InternalError;
        }
    }
}
