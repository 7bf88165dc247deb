/*
 * Turns the per-frame battle flag into one start and one end, counts battles started and lost, and
 * sends events at set counts. battleGoing remembers the last flag, so CheckForGoingBattle acts on
 * a change alone.
 */
namespace Orvalis.Game.Services;

public sealed partial class Analytics
{
    const int SeasonedBattles = 15;

    const int BattleWithReportedResult = 2;

    bool battleGoing;

    /// <summary>Told every frame whether a fight is on; acts when one starts or ends.</summary>
    public void CheckForGoingBattle(bool battleNow)
    {
        if (battleNow == battleGoing)
            return;
        battleGoing = battleNow;
        if (!isDisabledAnalytics && battleNow)
            CountStart();
        else if (!isDisabledAnalytics)
            CountEnd();
        // More than 15 means the sixteenth counted battle and each later one.
        if (battleNow && data.battlesStarted > SeasonedBattles)
            SendAppsFlyerEvent("battles_started_completion");
    }

    public void EventBattleWithGhost(string? ghostID, string result) =>
        SendEvent(
            "BattleWithGhost",
            new()
            {
                ["count"] = data.battlesWithGhost,
                ["result"] = result,
                ["ghostID"] = ghostID ?? "",
            }
        );

    void CountStart()
    {
        if (++data.battlesStarted == 1)
            SendEvent("First_Battle_Gets");
        Log.OutDebug($"start battle[{data.battlesStarted}]...");
    }

    void CountEnd()
    {
        bool lost = V_Core.MyShip.DEFEATED;
        if (lost)
            data.battlesLost++;
        // The count was raised at the start, so this is the end of the second battle; the result
        // is a win unless the ship is DEFEATED.
        if (data.battlesStarted == BattleWithReportedResult)
            SendEvent("First_Battle_Result", new() { ["result"] = lost ? "lose" : "win" });
    }
}
