/*
 * Reports arena scores to the game services and shows the scores they return in RecordsWindow.
 * Both need a signed-in player; without one no score is sent and no window opens. The list arrives
 * by callback, so the window opens on the answer, not during the call.
 */
namespace Orvalis.Game.Services;

/// <summary>The arena's leaderboard, which the game services keep for a signed-in player.</summary>
public sealed class Q_Leaderboards : SingletonBehaviour<Q_Leaderboards>
{
    const string arenaLeaderboard = GPGSIds.leaderboard_arena_score;

    /// <summary>Shown beside the first places.</summary>
    public required Sprite[] Trophies;

    static IGameServices GameServices => Outside.Get<IGameServices>();

    public static void AddScoreToArenaLeaderboard(long score)
    {
        if (GameServices.IsSignedIn)
            GameServices.ReportScore(
                arenaLeaderboard,
                score,
                success => Log.Out($"score submission {(success ? "successful" : "failed")}")
            );
    }

    public static void ShowLeaderboard()
    {
        Log.Out("Open LeaderBoards");
        if (GameServices.IsSignedIn)
            GameServices.LoadScores(
                arenaLeaderboard,
                scores => RecordsWindow.Instance.Show("leaderboard_arena", "leaderboard_empty", scores.Select(LineOf))
            );
    }

    public static void ShowLeaderboardAfterBlackscreen() => Instance.StartRoutine(ShowOnceClear());

    /// <summary>
    /// The place counts from 0: place 0 reads "1." and takes Trophies[0]. Past the last trophy the
    /// icon is null, and the window then hides the row's image.
    /// </summary>
    static RecordLine LineOf(long score, int place) =>
        new($"{place + 1}. {GameServices.UserName}", $"{score}", Instance.Trophies.ElementAtOrDefault(place));

    static IEnumerator<Wait> ShowOnceClear()
    {
        while (Q_blackScreen.singletone.Owner.ActiveInHierarchy)
            yield return Wait.EndOfFrame;
        ShowLeaderboard();
    }
}
