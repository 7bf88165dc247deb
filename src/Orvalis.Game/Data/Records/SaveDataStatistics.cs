/*
 * Keeps running totals of what the captain has done and serves them through one lookup by
 * parameter. Two figures have no field here: the share of missed balls is worked out from two
 * counters, and the discovered area is asked of the fog of war at each call.
 */
namespace Orvalis.Game.Data;

public enum StatisticParameters
{
    DistanceCovered,
    AreaDiscovered,
    QuestsCompleted,
    LegendsRevealed,
    PiastresGained,
    ValuesSold,
    CanonballsUsed,
    Miss,
    EnemiesDestroyed,
    TimesSunk,
    BoardingWins,
    BoardingDefeats,
    Escaped,
    TowersDestroyed,
    MonsterKilled,
}

/// <summary>The captain's lifetime counters.</summary>
public sealed class SaveDataStatistics : SaveDataBase
{
    /// <summary>What the playstyle ranks are made of: far shots, rams, shots at sails, poisoned shots.</summary>
    [MinValue(0)]
    public int HAWK_far_shoot,
        RAM_hits,
        SPIDER_knipp_canonb,
        SNAKE_pois_canonb;

    /// <summary>
    /// The profile's ChangePiastres adds gains to totalGold, with any totem bonus included;
    /// spending does not lower it.
    /// </summary>
    [MinValue(0)]
    public int distancePassed,
        questsDone,
        legendsDone,
        totalGold,
        totalTrade,
        canonballsShoot,
        canonballsMiss,
        kills,
        lose,
        abordagesTotal,
        abordagesFailed,
        timesEscaped,
        towersDestroyed,
        monstersKilled;

    /// <summary>The percentage of balls that missed.</summary>
    public int CalculateStatMiss() =>
        canonballsShoot == 0 ? 0 : Maths.RoundToInt(100f / canonballsShoot * canonballsMiss);

    /// <summary>
    /// Names do not always match their counters: BoardingWins reads abordagesTotal, and TimesSunk
    /// reads lose. Miss is a percentage and not a count: 40 shots with 10 misses give 2.5 * 10 =
    /// 25, and no shots give 0. A parameter without an arm throws.
    /// </summary>
    public int GetStatisticValue(StatisticParameters parameter) =>
        parameter switch
        {
            StatisticParameters.DistanceCovered => distancePassed,
            StatisticParameters.AreaDiscovered => Maths.RoundToInt(
                FogOfWarSystem.Instance.CalculateOpennedPercentage()
            ),
            StatisticParameters.QuestsCompleted => questsDone,
            StatisticParameters.LegendsRevealed => legendsDone,
            StatisticParameters.PiastresGained => totalGold,
            StatisticParameters.ValuesSold => totalTrade,
            StatisticParameters.CanonballsUsed => canonballsShoot,
            StatisticParameters.Miss => CalculateStatMiss(),
            StatisticParameters.EnemiesDestroyed => kills,
            StatisticParameters.TimesSunk => lose,
            StatisticParameters.BoardingWins => abordagesTotal,
            StatisticParameters.BoardingDefeats => abordagesFailed,
            StatisticParameters.Escaped => timesEscaped,
            StatisticParameters.TowersDestroyed => towersDestroyed,
            StatisticParameters.MonsterKilled => monstersKilled,
            _ => throw new ArgumentException($"Unknown parameter: {parameter}"),
        };
}
