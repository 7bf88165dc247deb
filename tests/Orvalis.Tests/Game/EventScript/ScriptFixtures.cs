namespace Orvalis.Tests.Game.EventScript;

/// <summary>Events written straight into the running list, for tests of the script's rules.</summary>
static class ScriptFixtures
{
    /// <summary>A switched-on event with these steps, added to the running list.</summary>
    public static NewEvent Running(string id, params CMD[] steps)
    {
        var eve = new NewEvent
        {
            ID = id,
            NAME = id,
            ENABLE = 1,
            SCR = [.. steps],
        };
        Events.NewEventsList.Add(eve);
        return eve;
    }

    /// <summary>
    /// A fleet of the faction met on the current chart, waiting to be fought: put first in the list, where the runner
    /// offers it before the story's own.
    /// </summary>
    public static NewEvent OfferedFleet(string id, int faction)
    {
        var eve = new NewEvent
        {
            ID = id,
            NAME = id,
            ENABLE = 1,
            SCR =
            [
                new CMD
                {
                    type = CommandTypes.Fight,
                    WAIT = true,
                    param_int = [(int)NewGlobalMap.CurrentMap, 4, 100, faction, -1],
                },
            ],
        };
        Events.NewEventsList.Insert(0, eve);
        return eve;
    }
}
