/*
 * Stages one sea battle and reports what it costs, once without a window and once drawn at the
 * lowest quality. Both benches let JoinBattle spawn the fleet round the player's ship and then run
 * Fight, which restores the health of the ships before each frame, so that their number stays the
 * same while costs are taken. The run without a window ends with SinkOne, since a lost ship would
 * break the count that Fight asserts.
 */
using System.Diagnostics;
using Orvalis.Content.Ships;

namespace Orvalis.Playtest.Benches;

/// <summary>A battle of ten ships, in which everybody fires and nobody sinks.</summary>
static class BattleBenches
{
    /// <summary>
    /// The order decides the sides: JoinBattle spawns the first five as hostile and the last four
    /// as friends. With the player's own ship they make the ten that Fight expects.
    /// </summary>
    static readonly string[] Fleet =
    [
        "pirates_3",
        "pirates_5",
        "pirates_8",
        "pirates_10",
        "pirates_12",
        "pirates_13",
        "pirates_6",
        "pirates_9",
        "pirates_11",
    ];

    [Bench("battle")]
    static async Task WithoutAWindow(Player player)
    {
        var spawns = await JoinBattle(player);
        // The median of nine spawns is the fifth shortest, at index 4.
        player.Figure("battle-spawn", spawns.Order().ElementAt(spawns.Count / 2), "ms", atMost: 8);
        player.Figure("battle-spawn-worst", spawns.Max(), "ms", atMost: 8);

        // Long enough for the runtime to have swapped its quick first compilation for optimised code.
        await Fight(player, frames: 6000);
        var costs = await player.Measure(() => Fight(player, frames: 3600));
        player.Figure("battle-frame", costs.Median, "ms", atMost: 1);
        player.Figure("battle-frame-99th", costs.Percentile(99), "ms", atMost: 4);
        player.Figure("battle-garbage", costs.BytesPerFrame, "bytes", atMost: 2048);
        ReportMemory(player, "battle-memory");
        await SinkOne(player);
    }

    /// <summary>A wreck is taken apart without the runtime stopping the game to collect what she leaves.</summary>
    static async Task SinkOne(Player player)
    {
        // The index changes only when a new full blocking collection has run, so a difference of
        // zero means that none did while she sank.
        long collectedBefore = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        var wreck = Ship.ShipsArray.First(ship => ship.IsEnemy && ship.ParamsLink.CaseIndex != 8);
        wreck.case_HP = 0;
        // The local is never reassigned, so the wait relies on a destroyed ship comparing equal to
        // null.
        await player.Until(() => wreck == null, "the wreck to go down", seconds: 60);
        long collections = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index - collectedBefore;
        player.Figure("battle-sinking-pauses", collections, "full collections", atMost: 0);
    }

    [Bench("battle-window", Window = true)]
    static async Task AtTheLowestQuality(Player player)
    {
        await JoinBattle(player);
        Screen.QualityLevel = 0;
        await Fight(player, frames: 900);
        // The first frames that are drawn compile shaders and upload meshes.
        await player.Measure(frames: 10);

        int drawCalls = 0;
        var costs = await player.Measure(() =>
            Fight(player, frames: 180, () => drawCalls = Math.Max(drawCalls, player.DrawCalls))
        );
        player.Shot("battle");
        player.Figure("battle-window-frame", costs.Median, "ms", atMost: 33.3);
        player.Figure("battle-draw-calls", drawCalls, "calls", atMost: 300);
        ReportMemory(player, "battle-window-memory");
    }

    /// <summary>Returns the milliseconds that each spawn took.</summary>
    static async Task<List<double>> JoinBattle(Player player)
    {
        await player.StartAtSea();
        // Blocks until the models are ready, so that preparing them is not counted in the spawn
        // times.
        ShipModels.PrepareAll().Wait();
        await player.Seconds(2);

        List<double> spawns = [];
        foreach (var (i, type) in Fleet.Index())
        {
            // Five to a row, 2.5 apart: ship 0 gets (-5, -5), ship 4 gets (5, -5), and ship 7, the
            // third of the second row, gets (0, 3).
            var offset = new Vector2(i % 5 * 2.5f - 5, i < 5 ? -5 : 3);
            long began = Stopwatch.GetTimestamp();
            player.SpawnShip(type, offset, hostile: i < 5, heading: 90, sail: 1);
            spawns.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
            await player.Frames(2);
        }
        return spawns;
    }

    /// <summary>
    /// Health is restored before the frame is played and eachFrame runs after it, so a callback
    /// sees the finished frame. A ship defeated by the end fails the bench, as the figures would
    /// then describe a smaller battle.
    /// </summary>
    static async Task Fight(Player player, int frames, Action? eachFrame = null)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            foreach (var ship in Ship.ShipsArray)
                KeepInTheFight(ship);
            await player.NextFrame();
            eachFrame?.Invoke();
        }
        Assert.Equal(Fleet.Length + 1, Ship.ShipsArray.Count(ship => !ship.DEFEATED));
    }

    /// <summary>
    /// A ship more than 14 away from the player's loses half the distance at once: from 20 away she
    /// lands at 10. The player's own ship is at distance zero and is never moved.
    /// </summary>
    static void KeepInTheFight(Ship ship)
    {
        const float Stray = 14;
        (ship.case_HP, ship.parus_HP, ship.team_HP) = (ship.Max_HP_case, ship.Max_HP_parus, ship.Max_HP_team);
        var away = (ship.Owner.Position - V_Core.MyShip.Owner.Position).Flat;
        if (away.Length() > Stray)
            ship.Owner.Position -= away / 2;
    }

    /// <summary>
    /// The peak covers the process since it began, start-up and warm-up included, and never falls,
    /// so it has to be read after the work it should cover. A megabyte here is a million bytes.
    /// </summary>
    static void ReportMemory(Player player, string name)
    {
        using var process = Process.GetCurrentProcess();
        player.Figure(name, process.PeakWorkingSet64 / 1e6, "MB", atMost: 700);
    }
}
