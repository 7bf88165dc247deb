using Orvalis.Content.Geography;
using static Orvalis.Game.WorldMap.NewGlobalMap;

namespace Orvalis.Playtest.Benches;

/// <summary>Going between the chart and the sea.</summary>
static class SwitchBenches
{
    const int Switches = 100;

    [Bench("sea-switch")]
    static async Task BetweenChartAndSea(Player player)
    {
        // Play opens on the chart.
        await player.StartGame();
        await ToSea(player);
        await ToChart(player);

        // The frame at full black holds the whole change; the fades around it cost little.
        var putToSea = await player.Measure(() => ToSea(player));
        player.Figure("map-to-sea", putToSea.Worst, "ms", atMost: 300);

        await ToChart(player);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        (int objects, long bytes) = (Stage.Objects().Count(), GC.GetTotalMemory(forceFullCollection: true));
        for (int round = 0; round < Switches; round++)
        {
            await ToSea(player);
            await ToChart(player);
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        player.Figure("switch-objects-left", Stage.Objects().Count() - objects, "objects", atMost: 0);
        player.Figure(
            "switch-memory-growth",
            (GC.GetTotalMemory(forceFullCollection: true) - bytes) / 1e6,
            "MB",
            atMost: 8
        );

        await SailAlongTheCoast(player);
    }

    /// <summary>The ship sails from a cell beside land along the coast, so that coast comes in and goes out.</summary>
    static async Task SailAlongTheCoast(Player player)
    {
        var (column, row) = AlongACoast();
        var map = singletone;
        map.ShipPoint.Position = map.ShipPointVirtual = CellCentre(column, row);
        // Heading east, with the land to port.
        map.ShipPoint.LocalEuler = new(0, 0, SwapHeading(90));
        AnyMapMovement = true;
        await ToSea(player);
        var ship = V_Core.MyShip;
        ship.Ship_TargetSpeed = 1;
        await player.Seconds(5);
        var costs = await player.Measure(() => player.Seconds(30));
        player.Figure("coast-sailing-frame-worst", costs.Worst, "ms", atMost: 16);
        int built = prefGO.Cast<SceneObject?>().Count(piece => piece != null);
        player.Figure("coast-pieces-near", built, "pieces", atLeast: 1, atMost: 49);
    }

    // The sea cell with the longest straight run of coast just north of it, going east.
    static (int Column, int Row) AlongACoast()
    {
        int Run(int column, int row) =>
            Enumerable
                .Range(0, 12)
                .TakeWhile(step =>
                    IsOnGrid(column + step, row + 1)
                    && grid[column + step, row] == SeaCell
                    && grid[column + step, row - 1] == SeaCell
                    && grid[column + step, row + 1] == CoastCell
                )
                .Count();
        return Enumerable
            .Range(0, GridColumns * GridRows)
            .Select(index => (Column: index % GridColumns, Row: index / GridColumns))
            .Where(cell => cell.Row is > 1 and < GridRows - 2)
            .MaxBy(cell => Run(cell.Column, cell.Row));
    }

    static async Task ToSea(Player player)
    {
        NEW_UI_aditional.Ship_Map_TimeGoStop();
        await player.Until(
            () => !NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active,
            "the sea",
            seconds: 30
        );
    }

    static async Task ToChart(Player player)
    {
        ConfigPanel.Singleton.Call_Exit();
        await player.Until(
            () => NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active,
            "the chart",
            seconds: 30
        );
    }
}
