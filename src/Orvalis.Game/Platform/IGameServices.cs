namespace Orvalis.Game.Platform;

public enum SavedGameStatus
{
    Success,
    AuthenticationError,
    InternalError,
}

/// <summary>An opened cloud saved game.</summary>
public sealed record SavedGame(string Name);

/// <summary>The player's account: sign-in, cloud saved games, achievements and leaderboards. Answers come on the main thread, at once or later.</summary>
public interface IGameServices
{
    bool IsSignedIn { get; }

    /// <summary>Empty while nobody is signed in.</summary>
    string UserName { get; }

    /// <inheritdoc cref="UserName"/>
    string UserId { get; }

    void SignIn(Action<bool> answer);

    void SignOut();

    /// <summary>A saved game that was never written opens as an empty one.</summary>
    void OpenSavedGame(string name, Action<SavedGameStatus, SavedGame> answer);

    void ReadSavedGame(SavedGame game, Action<SavedGameStatus, byte[]> answer);

    /// <summary>When two devices have written at once, the version with the longer <paramref name="playedTime"/> stays.</summary>
    void CommitSavedGame(
        SavedGame game,
        byte[] bytes,
        TimeSpan playedTime,
        string description,
        Action<SavedGameStatus> answer
    );

    /// <summary>100 percent completes the achievement.</summary>
    void ReportProgress(string achievementId, double percent, Action<bool> answer);

    /// <summary>Answers with every achievement that has progress, and whether it is complete.</summary>
    void LoadAchievements(Action<IReadOnlyDictionary<string, bool>> answer);

    void ReportScore(string leaderboardId, long score, Action<bool> answer);

    /// <summary>Answers with the best scores, highest first.</summary>
    void LoadScores(string leaderboardId, Action<IReadOnlyList<long>> answer);
}
