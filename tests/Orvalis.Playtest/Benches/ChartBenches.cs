/*
 * Times the loading of each map and the planning of a long route over it. Each map is loaded
 * first, because Farthest then reads the grid in NewGlobalMap to pick a sea cell near either edge,
 * and FindPath is run between the two. The slowest load and the median route over all the maps are
 * reported.
 */
using System.Diagnostics;
using Orvalis.Content.Geography;

namespace Orvalis.Playtest.Benches;

static class ChartBenches
{
    const int Rounds = 50;

    /// <summary>Building a map from its files, and planning the longest routes across it, round its islands.</summary>
    [Bench("chart")]
    public static async Task LoadingAndCrossingMaps(Player player)
    {
        await player.StartGame();
        var loads = new List<double>();
        var routes = new List<double>();
        foreach (var map in Enum.GetValues<MapTypes>())
        {
            loads.Add(Time(() => MapLoader.singletone.LOAD_MAP((int)map)));
            // Columns from the edge count double: a cell one column in scores 2, the same as a
            // cell on the edge two rows from the middle, and the lowest score wins. A grid without
            // a sea cell would make the search throw.
            var (from, to) = (Farthest(fromEast: false), Farthest(fromEast: true));
            for (int round = 0; round < Rounds; round++)
                routes.Add(Time(() => NewGlobalMap.FindPath(from.Column, from.Row, to.Column, to.Row)));
        }
        player.Figure("map-load", loads.Max(), "ms", atMost: 500);
        player.Figure("route-across", routes.Order().ElementAt(routes.Count / 2), "ms", atMost: 2);
    }

    // The open sea nearest the middle of the western or the eastern edge.
    static (int Column, int Row) Farthest(bool fromEast) =>
        Enumerable
            .Range(0, NewGlobalMap.GridColumns * NewGlobalMap.GridRows)
            .Select(index => (Column: index / NewGlobalMap.GridRows, Row: index % NewGlobalMap.GridRows))
            .Where(cell => NewGlobalMap.grid[cell.Column, cell.Row] == NewGlobalMap.SeaCell)
            .MinBy(cell =>
                Math.Abs(cell.Column - (fromEast ? NewGlobalMap.GridColumns - 1 : 0)) * 2
                + Math.Abs(cell.Row - NewGlobalMap.GridRows / 2)
            );

    static double Time(Action work)
    {
        long began = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(began).TotalMilliseconds;
    }
}
