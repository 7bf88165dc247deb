namespace Orvalis.Game.Data;

/// <summary>Play times and counters that ride along with analytics events. The record survives a progress reset.</summary>
public sealed class SaveDataAnalitics : SaveDataBase
{
    public const int NoLimit = -1;

    const int SecondsPerDay = 86400;

    // What gives way, in this order, when a service limits an event's parameters.
    static readonly string[] OPTIONAL_PARAMS =
    [
        "num_reset",
        "tutor_skiped",
        "current_ship",
        "battles_auto_count",
        "battles_gets_count",
        "battles_escape_count",
        "batlles_lose_count",
        "battles_win_count",
    ];

    public float purchaseSum;
    public string purchaseCurrency = "";
    public int timesPurchased,
        artefactsCount,
        battlesStarted,
        battlesAutoCount,
        battlesLost,
        resetsMade;

    /// <summary>How often the game has been started.</summary>
    public int sessionNumber;

    /// <summary>Seconds of unpaused play, and seconds in all.</summary>
    public float mainGameplayTime,
        absGameplayTime;

    /// <summary>Battles lost to ghost ships.</summary>
    public int battlesWithGhost;
    public int questsCount,
        questsDoneCount;
    public bool tutorSkiped,
        isShipOverloaded;
    public float lastTimeOnAcademyQuest1,
        lastTimeOnAcademyQuest6;
    public bool isReceivedAwardForReturnToGame,
        isPushedEventLongTimeInGame;
    public DateTime FirstGameStartTime;

    public void SetFirstGameStartTime()
    {
        if (FirstGameStartTime != DateTime.MinValue)
            return;
        FirstGameStartTime = DateTime.SpecifyKind(Clock.Now, DateTimeKind.Local);
        Log.OutDebug($"FirstGameStartTime: {FirstGameStartTime}");
    }

    public int GetBattleWinCount() => battlesStarted - battlesLost - SavesManager.Statictics.timesEscaped;

    /// <summary>An event's own parameters with the common statistics added.</summary>
    public Dictionary<string, object> StandartEvent(Dictionary<string, object>? data, int parametersLimit = NoLimit)
    {
        tutorSkiped |= Q_Core.tutorSkiped;
        var table = new Dictionary<string, object>(data ?? [])
        {
            ["battles_auto_count"] = battlesAutoCount,
            ["current_ship"] = V_Core.MyShip == null ? 0 : V_Core.MyShip.CaseIndex,
            ["gold_balance"] = SavesManager.Profile.piastresAmount,
            ["gameplay_day"] = (int)mainGameplayTime / SecondsPerDay,
            ["quests_count"] = questsCount,
            ["quests_done_count"] = questsDoneCount,
            ["tutor_skiped"] = tutorSkiped,
            ["battles_win_count"] = GetBattleWinCount(),
            ["battles_escape_count"] = SavesManager.Statictics.timesEscaped,
            ["batlles_lose_count"] = battlesLost,
            ["battles_gets_count"] = battlesStarted,
            ["num_reset"] = resetsMade,
        };
        foreach (string key in OPTIONAL_PARAMS)
            if (parametersLimit != NoLimit && table.Count > parametersLimit)
                table.Remove(key);
        return table;
    }
}
