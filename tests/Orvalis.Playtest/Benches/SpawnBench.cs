/*
 * Times the spawning of one ship for each distinct CaseIndex, including one awaited frame, and
 * reports the median and the worst. Models are prepared before any clock starts, which keeps that
 * work out of the figures.
 */
using System.Diagnostics;
using Orvalis.Content.Ships;

namespace Orvalis.Playtest.Benches;

static class SpawnBench
{
    /// <summary>The first ship of each hull, with the frame in which she starts.</summary>
    [Bench("ship-spawn")]
    static async Task SpawningEveryHull(Player player)
    {
        await ShipModels.PrepareAll();
        await player.StartAtSea();
        var costs = new List<double>();
        foreach (var type in ShipListLoader.SingletoneEnemy.ShipParams.DistinctBy(type => type.CaseIndex))
        {
            long began = Stopwatch.GetTimestamp();
            // The number of costs so far places the ship: x runs -18, -15, -12 and onwards, so no
            // two share a spot.
            player.SpawnShip(type.ID, new(3 * costs.Count - 18, 25), hostile: false);
            await player.Frames(1);
            costs.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }
        player.Figure("ship-spawn-median", costs.Order().ElementAt(costs.Count / 2), "ms", atMost: 8);
        player.Figure("ship-spawn-worst", costs.Max(), "ms");
    }
}
