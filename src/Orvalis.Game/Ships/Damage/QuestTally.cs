namespace Orvalis.Game.Ships;

/// <summary>Advances the counters of the quest steps that wait for ships to be sunk or boarded.</summary>
public static class QuestTally
{
    const int AnyFaction = -1;

    /// <param name="origin">The event that spawned the ship, if one did.</param>
    public static void CountKill(List<NewEvent> events, NewEvent? origin, ShipParams type)
    {
        CountDestruction(events, origin, type);

        var next = StepOf(origin, ahead: 1);
        if (next?.type == CommandTypes.IfEnemyDestroyedInPreviousFight)
            Count(next, "ThisQwest kill");
        else if (next?.type == CommandTypes.MultiChice)
            CountInOptions(
                next,
                TaskTypes.IfDestroyedInPreviousFight,
                TaskTypes.IfDestroyedSpecialShipInPreviousFight,
                type
            );
    }

    /// <summary>The part of a kill that a fallen tower counts for too.</summary>
    public static void CountDestruction(List<NewEvent> events, NewEvent? origin, ShipParams type)
    {
        CountInWaitingSteps(events, CommandTypes.IfDoneEnemyDestructions, type);
        CountInBattle(StepOf(origin, ahead: 0), WaterFightCondiotonType.ShipsDestroid);
    }

    /// <summary>Counts an order to fire, given by the player in the event's fight.</summary>
    public static void CountShot(NewEvent? fight) =>
        CountInBattle(fight?.SCR.ElementAtOrDefault(fight.EXE), WaterFightCondiotonType.ShotsMade);

    public static void CountBoarding(List<NewEvent> events, NewEvent? origin, ShipParams type)
    {
        var next = StepOf(origin, ahead: 1);
        if (next?.type == CommandTypes.IfBoardedInPreviousFight)
            Count(next, "ThisQwest Abord", goalAt: 0);
        else if (next?.type == CommandTypes.IfSpecialShipBoarded && next.param_str[0] == type.ID)
            next.param_int_save++;
        else if (next?.type == CommandTypes.MultiChice)
            CountInOptions(
                next,
                TaskTypes.IfBoardedInPreviousFight,
                TaskTypes.IfBoardedSpecialShipInPreviousFight,
                type
            );

        CountInWaitingSteps(events, CommandTypes.IfDoneBoardings, type);
    }

    static void CountInBattle(CMD? step, WaterFightCondiotonType counter)
    {
        if (step is { type: CommandTypes.MultiPhaseSeaBattle, waterMultiPhase: { } battle })
            battle.statistics[counter] = battle.statistics.GetValueOrDefault(counter) + 1;
    }

    static bool IsRunning(NewEvent quest) => quest.ENABLE == 1;

    static CMD? StepOf(NewEvent? quest, int ahead) =>
        quest is not null && IsRunning(quest) ? quest.SCR.ElementAtOrDefault(quest.EXE + ahead) : null;

    /// <summary>Each running event counts the ship in at most one of the conditions that it is waiting on.</summary>
    static void CountInWaitingSteps(List<NewEvent> events, CommandTypes counter, ShipParams type)
    {
        foreach (var quest in events.Where(IsRunning))
        {
            int first = StepOf(quest, ahead: 0) is { WAIT: true } ? quest.EXE + 1 : quest.EXE;
            var step = quest
                .SCR.Skip(first)
                .TakeWhile(step => !step.DO && !step.WAIT)
                .FirstOrDefault(step =>
                    step.type == counter && (step.param_int[0] == AnyFaction || step.param_int[0] == type.Fraction)
                );
            if (step is null)
                continue;
            if (counter == CommandTypes.IfDoneBoardings)
                Count(step, "Qwest Abord", goalAt: 1);
            else
                step.param_int_save++;
        }
    }

    static void CountInOptions(CMD choice, TaskTypes anyShip, TaskTypes namedShip, ShipParams type)
    {
        foreach (var condition in choice.multiChoice.SelectMany(option => option.conditions))
            if (condition.type == anyShip || condition.type == namedShip && condition.valueName == type.ID)
                condition.counterForTask++;
    }

    static void Count(CMD step, string what) => Log.OutDebug($"{what} = {++step.param_int_save}");

    /// <summary>Counts, and logs the count against the goal that the step holds at that place.</summary>
    static void Count(CMD step, string what, int goalAt) =>
        Log.OutDebug($"{what} = {++step.param_int_save} of {step.param_int.ElementAtOrDefault(goalAt)}");
}
