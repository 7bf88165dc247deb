using static Orvalis.Game.EventScript.TaskTypes;

namespace Orvalis.Content.Story;

/// <summary>A button of a question, and the event that it switches on.</summary>
public sealed record Reply(string Caption, string Starts, bool Available);

/// <summary>One of the texts among which a step picks.</summary>
public sealed record Telling(string Text, bool GoesOn, TaskCondition[] Needs);

/// <summary>What a way of a branch may ask for. Those that count ships work only directly after a fight.</summary>
public static class Needs
{
    public static TaskCondition Item(string id, int count = 1) => Need(IfHasItem, count, id);

    public static TaskCondition Equipped(string id) => Need(IfItemEquipped, name: id);

    public static TaskCondition Piastres(int amount) => Need(IfHasPiastrs, amount);

    public static TaskCondition Wounded(int men) => Need(IfHaveInjuredSailsmens, men);

    public static TaskCondition ReputationAbove(Faction faction, int value) =>
        Need(IfFactionReputationMoreThan, value, $"{(int)faction}");

    public static TaskCondition Statistic(StatisticParameters counter, int atLeast) =>
        Need(IfStatisticsReached, atLeast, $"{(int)counter}");

    public static TaskCondition Skill(SkillTypes skill, int level) => Need(IfSkillLevelReached, level, $"{(int)skill}");

    public static TaskCondition Sunk(int ships) => Need(IfDestroyedInPreviousFight, ships);

    public static TaskCondition Sunk(string shipType) => Need(IfDestroyedSpecialShipInPreviousFight, name: shipType);

    public static TaskCondition Boarded(int ships) => Need(IfBoardedInPreviousFight, ships);

    public static TaskCondition Boarded(string shipType) => Need(IfBoardedSpecialShipInPreviousFight, name: shipType);

    static TaskCondition Need(TaskTypes type, int count = 0, string name = "0") =>
        new()
        {
            type = type,
            valueCount = count,
            valueName = name,
        };
}
