using static Orvalis.Game.EventScript.CommandTypes;

namespace Orvalis.Content.Story;

// Conditions. Those that follow one another must all hold in one pass: a failing one sends the event back to the first.
public sealed partial class EventBuilder
{
    /// <summary>Must be the first of its run of conditions. Hours at sea count double.</summary>
    public EventBuilder AfterHours(int hours) => IfCounted(WaitHours, hours);

    /// <summary>Holds the event for a time, and unlike <see cref="AfterHours"/> is never gone back to.</summary>
    public EventBuilder Pause(int hours) =>
        Await(
            new()
            {
                type = WaitHours,
                param_int = [hours],
                param_int_save = 0,
            }
        );

    public EventBuilder WhenHour(int from, int to) => If(IfHourInInterval, from, to);

    /// <summary>Holds only in January, April, July and October.</summary>
    public EventBuilder WhenDay(int from, int to) => If(IfDayInInterval, from, to);

    public EventBuilder WhenMonth(int from, int to) => If(IfMonthInInterval, from, to);

    public EventBuilder WhenCarrying(Prize goods) => If(IfHasItem, goods.Code, goods.Count);

    public EventBuilder WhenCarryingInAll(int total, params string[] items) =>
        If(CheckAllInAllAmmount, [total, .. items.Select(Prize.IndexOf)]);

    public EventBuilder WhenEquipped(string item) => If(new CMD { type = IfItemEquipped, param_tovar_ids = [item] });

    public EventBuilder WhenStored(Place town, string item, int count) =>
        If(
            new CMD
            {
                type = IfTownWarehouseHasItems,
                param_tovar_ids = [item],
                param_int = [count],
                param_event_ids = [town.Id],
            }
        );

    /// <summary>The other event is not running, be it over or not yet begun.</summary>
    public EventBuilder WhenOff(string other) => If(new CMD { type = IfEventDisabled, param_event_ids = [other] });

    public EventBuilder WhenReputation(
        Faction faction,
        int from = -SaveDataFractions.BestRating,
        int to = SaveDataFractions.BestRating
    ) => If(IfFactionReputationInInterval, (int)faction, from, to);

    public EventBuilder WhenStatistic(StatisticParameters counter, int atLeast) =>
        If(
            new CMD
            {
                type = IfStatisticsReached,
                param_int = [(int)counter],
                param_int_extra1 = [atLeast],
            }
        );

    public EventBuilder WhenSkill(SkillTypes skill, int level) =>
        If(
            new CMD
            {
                type = IfSkillLevelReached,
                param_int = [(int)skill],
                param_int_extra1 = [level],
            }
        );

    /// <summary>Holds only outside a fight.</summary>
    public EventBuilder WhenHullBelow(float percent) =>
        If(new CMD { type = IfShipCaseHPisLower, param_flo = [percent] });

    /// <summary>Counts ships of a faction, or of any, sunk in whatever fight from here on.</summary>
    public EventBuilder Sink(int ships, Faction of = Faction.None) =>
        IfCounted(IfDoneEnemyDestructions, (int)of, ships);

    public EventBuilder Board(int ships, Faction of = Faction.None) => IfCounted(IfDoneBoardings, (int)of, ships);

    public EventBuilder RazeTowers(int towers, Faction of = Faction.None) =>
        IfCounted(IfDestroyedForts, (int)of, towers);

    /// <summary>Keeps the event running, and doing nothing, until something switches it off.</summary>
    public EventBuilder Idle() => WhenOff(Id);
}
