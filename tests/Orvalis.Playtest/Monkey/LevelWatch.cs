using System.Diagnostics;

namespace Orvalis.Playtest.Monkey;

/// <summary>
/// Samples the objects in the scenes and the memory in use as the monkey plays. After a warm-up, the lowest level of
/// the later half of the samples taken in one kind of place must not stand above the lowest of the earlier half by
/// more than a margin: what a game leaks climbs, what it merely uses comes and goes.
/// </summary>
sealed class LevelWatch
{
    const double Every = 60;
    const double WarmUp = 300;
    const int FewestSamples = 6;
    const double SpareMegabytes = 16;
    const double SpareShare = 0.1;
    const int SpareObjects = 150;
    const double SpareObjectShare = 0.05;

    readonly List<Sample> samples = [];
    double next = WarmUp;

    sealed record Sample(Whereabouts Place, int Objects, double Megabytes, double WorkingSet);

    /// <summary>Takes a sample when one is due.</summary>
    public void Look()
    {
        if (Clock.RealTime < next)
            return;
        next = Clock.RealTime + Every;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        using var process = Process.GetCurrentProcess();
        samples.Add(
            new(
                Where.Now & ~Whereabouts.Lesson,
                Stage.Objects().Count(),
                GC.GetTotalMemory(forceFullCollection: true) / 1e6,
                process.WorkingSet64 / 1e6
            )
        );
    }

    /// <summary>Prints the levels of each place, and fails through the figures when one kept climbing.</summary>
    public void Judge(Player player)
    {
        foreach (var place in samples.GroupBy(sample => sample.Place))
        {
            var name = Where.Name(place.Key);
            var all = place.ToList();
            player.Figure($"monkey-{name}-samples", all.Count, "");
            player.Figure($"monkey-{name}-working-set-peak", all.Max(sample => sample.WorkingSet), "MB");
            if (all.Count < FewestSamples)
                continue;
            var (early, late) = (all[..(all.Count / 2)], all[(all.Count / 2)..]);
            Level("memory", "MB", sample => sample.Megabytes, SpareMegabytes, SpareShare);
            Level("objects", "objects", sample => sample.Objects, SpareObjects, SpareObjectShare);

            // The lowest level of the earlier half, and how far the later half's lowest stands above it.
            void Level(string what, string unit, Func<Sample, double> of, double spare, double spareShare)
            {
                double before = early.Min(of);
                player.Figure($"monkey-{name}-{what}-low", before, unit);
                player.Figure(
                    $"monkey-{name}-{what}-growth",
                    late.Min(of) - before,
                    unit,
                    atMost: Math.Round(spare + spareShare * before)
                );
            }
        }
    }
}
