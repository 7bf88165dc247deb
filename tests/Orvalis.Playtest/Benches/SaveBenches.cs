/*
 * Times a full save and a full load of a started game, reporting the median of repeated runs for
 * each. The script list is first padded to at least 500 events, so a short script does not flatter
 * the figures.
 */
using System.Diagnostics;
using Orvalis.Playtest.Scenarios.Saves;

namespace Orvalis.Playtest.Benches;

static class SaveBenches
{
    const int ScriptEvents = 500;
    const int StepsPerEvent = 15;
    const int Rounds = 200;

    [Bench("saves")]
    public static async Task SaveAndLoad(Player player)
    {
        await player.StartGame();
        // However little has been authored, the script is measured at its full size.
        while (Events.NewEventsList.Count < ScriptEvents)
            Events.NewEventsList.Add(
                new NewEvent
                {
                    ID = $"Filler_{Events.NewEventsList.Count}",
                    SCR = [.. Enumerable.Range(0, StepsPerEvent).Select(Step)],
                }
            );

        player.Figure("full-save", Median(() => Assert.True(Q_Core.SaveNow())), "ms", atMost: 10);
        player.Figure("full-load", Median(SavedGames.LoadEverything), "ms", atMost: 30);
    }

    /// <summary>
    /// Mixes filled and bare steps by index: 0 sets both fields, 3 only the list, 5 only the
    /// number, and 1 leaves -1 and an empty list.
    /// </summary>
    static CMD Step(int index) =>
        new() { param_int_save = index % 5 == 0 ? 3 : -1, param_bool = index % 3 == 0 ? [true, false] : [] };

    static double Median(Action work)
    {
        var times = new double[Rounds];
        foreach (ref double time in times.AsSpan())
        {
            long began = Stopwatch.GetTimestamp();
            work();
            time = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        }
        // With 200 runs this is index 100 of the sorted times, the upper of the two middle values.
        return times.Order().ElementAt(Rounds / 2);
    }
}
