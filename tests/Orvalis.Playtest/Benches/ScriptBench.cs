/*
 * Times single calls of Events.NEW_DisablingEnablingEventsPoint over a list filled up to at least
 * 300 events, and reports the median. The fillers are enabled and alternate between two short
 * scripts, each of which puts conditions ahead of a wait.
 */
using System.Diagnostics;

namespace Orvalis.Playtest.Benches;

static class ScriptBench
{
    /// <summary>About as many running events as the whole campaign will have, each held at a condition or a wait.</summary>
    const int RunningEvents = 300;
    const int Rounds = 200;

    [Bench("script-pass")]
    static async Task PassingOverEveryEvent(Player player)
    {
        await player.StartGame();
        // The bound is the list's length, not the filler number: with 120 events already loaded,
        // 180 are added, 90 of each kind.
        for (int filler = 0; Events.NewEventsList.Count < RunningEvents; filler++)
            Events.NewEventsList.Add(
                new NewEvent
                {
                    ID = $"Filler_{filler}",
                    ENABLE = 1,
                    SCR = filler % 2 == 0 ? HeldByConditions() : HeldByAWait(),
                }
            );

        var times = new double[Rounds];
        foreach (ref double time in times.AsSpan())
        {
            // The passes run back to back with no frame awaited between them, so each meets the
            // state that the one before it left.
            long began = Stopwatch.GetTimestamp();
            Events.NEW_DisablingEnablingEventsPoint();
            time = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        }
        Array.Sort(times);
        player.Figure("script-pass", times[Rounds / 2], "ms", atMost: 1);
        await player.NextFrame();
    }

    static List<CMD> HeldByConditions() =>
        [
            new()
            {
                type = CommandTypes.IfHourInInterval,
                IF = true,
                param_int = [0, 24],
            },
            new()
            {
                type = CommandTypes.IfHasItem,
                IF = true,
                param_int = [-2, int.MaxValue],
            },
            new() { type = CommandTypes.WaitForNextScriptStep, WAIT = true },
        ];

    /// <summary>
    /// Months 1 to 12 span the whole year, so the step meant to hold this event is the wait, not
    /// the condition.
    /// </summary>
    static List<CMD> HeldByAWait() =>
        [
            new()
            {
                type = CommandTypes.IfMonthInInterval,
                IF = true,
                param_int = [1, 12],
            },
            new() { type = CommandTypes.WaitForNextScriptStep, WAIT = true },
        ];
}
