using Orvalis.Content.Geography;
using Orvalis.Content.Story;
using static Orvalis.Game.EventScript.CommandTypes;
using static Orvalis.Game.WorldMap.NewGlobalMap;

namespace Orvalis.Playtest.Checks;

/// <summary>Every point of every chart lies within reach of the sea that a ship coming onto that chart can sail.</summary>
static class ChartChecks
{
    [ContentCheck]
    static IEnumerable<string> EveryMapPointCanBeSailedTo()
    {
        var seas = Seas.All.ToDictionary(map => map, map => SailableFromTheStart(MapSource.Of(map)));
        foreach (var (map, sea) in seas.Where(chart => chart.Value.Count == 0))
            yield return $"{map} begins on land";
        foreach (var eve in StoryBook.Write().Events)
        foreach (var (index, step) in eve.SCR.Index())
            if (PointOf(step) is { } at && !seas[at.Map].Any(cell => IsWithinReach(cell, at.Position)))
                yield return $"{eve.ID} step {index} ({step.type}) at {at.Position:F3} on {at.Map} cannot be sailed to";
    }

    /// <summary>
    /// The marker enters one point at a time, and runs only that point's event: a fight whose point lies within reach of
    /// another event's would be met late, when the script next looks at every event, or in the middle of the other fight.
    /// The tries at one story's fight share its point, but never wait at once.
    /// </summary>
    [ContentCheck]
    static IEnumerable<string> NoTwoEventsFightAtOnePoint()
    {
        var points = (
            from eve in StoryBook.Write().Events
            from step in eve.SCR.Index()
            where step.Item.type is Fight or MultiPhaseSeaBattle or PlayerFight
            let at = PointOf(step.Item)
            where at is not null
            select (Event: eve.ID, Step: step.Index, At: at!.Value)
        ).ToList();
        foreach (var (i, first) in points.Index())
        foreach (var second in points.Skip(i + 1))
            if (
                EventBuilder.StoryOf(first.Event) != EventBuilder.StoryOf(second.Event)
                && first.At.Map == second.At.Map
                && Vector2.Distance(first.At.Position, second.At.Position) < PointOnMap.Reach
            )
                yield return $"{first.Event} step {first.Step} and {second.Event} step {second.Step} fight at one point on {first.At.Map}";
    }

    /// <summary>Where a step puts its point on the chart, in map units.</summary>
    static (MapTypes Map, Vector2 Position)? PointOf(CMD step) =>
        step switch
        {
            { param_int.Count: 0 } or { param_flo.Count: < 2 } => null,
            { type: Town or Fort or Fight or MultiPhaseSeaBattle } => (
                (MapTypes)step.param_int[0],
                new(step.param_flo[0], step.param_flo[1])
            ),
            { type: IfVisitLocationInOpenWorld } => (
                (MapTypes)step.param_int[0],
                new Vector2(step.param_flo[0], step.param_flo[1]) / SCALE_COORD
            ),
            _ => null,
        };

    static bool IsWithinReach((int Column, int Row) cell, Vector2 point) =>
        Vector2.Distance(CellCentre(cell.Column, cell.Row).XZ, point) < PointOnMap.Reach;

    // The cells that a voyage can pass, side to side, from where a ship first comes onto the chart: a voyage stops at
    // any other cell, and no ship squeezes between two cells that only touch at a corner.
    static HashSet<(int Column, int Row)> SailableFromTheStart(MapSource source)
    {
        bool IsSea(int column, int row) =>
            IsOnGrid(column, row) && (source.CodeAt(column, row) == SeaCell || IsStrait(source.Map, column, row));
        var start = Q_Core.GetDefaultShipPosition((int)source.Map);
        var first = (WrldToGridX(start.X), WrldToGridY(start.Y));
        var reached = new HashSet<(int Column, int Row)>();
        if (!IsSea(first.Item1, first.Item2))
            return reached;
        var next = new Queue<(int Column, int Row)>([first]);
        reached.Add(first);
        while (next.TryDequeue(out var cell))
            foreach (var (dx, dy) in ((int, int)[])[(1, 0), (-1, 0), (0, 1), (0, -1)])
            {
                var neighbour = (cell.Column + dx, cell.Row + dy);
                if (IsSea(neighbour.Item1, neighbour.Item2) && reached.Add(neighbour))
                    next.Enqueue(neighbour);
            }
        return reached;
    }
}
