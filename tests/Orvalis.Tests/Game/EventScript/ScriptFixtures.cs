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
}
