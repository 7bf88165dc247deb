using Orvalis.Content.Places.Isles;
using Orvalis.Playtest.Scenarios;

namespace Orvalis.Playtest.Benches;

/// <summary>
/// Going ashore on the Lost Isle: how long a landing takes, that many leave nothing behind, its forest drawn, and the
/// isle drawn from the sea.
/// </summary>
static class IslandBenches
{
    const int Rounds = 30;

    static Ship Me => V_Core.MyShip;
    static Explore Landing => Explore.Singletone;
    static TerrianIniter Isle => MapController.singletone!.GetIsland(0)!;

    [Bench("island-landings")]
    static async Task IslandLandingsLoadQuicklyAndLeaveNothing(Player player)
    {
        await player.StartAtSea();
        await IslandScenario.ToTheNewWorld(player);
        await IslandScenario.SailIn(player);
        await Settle(player);
        await Leave(player);

        var landing = await player.Measure(() => Land(player));
        player.Figure("island-landing-load", landing.Total, "ms", atMost: 1500);
        await Leave(player);

        var (objects, bytes) = await Level(player);
        for (int round = 0; round < Rounds; round++)
        {
            await Land(player);
            await Leave(player);
        }
        var (objectsAfter, bytesAfter) = await Level(player);
        player.Figure("island-landings-objects-left", objectsAfter - objects, "objects", atMost: 0);
        player.Figure("island-landings-memory-growth", (bytesAfter - bytes) / 1e6, "MB", atMost: 8);
    }

    [Bench("isle-from-the-sea", Window = true)]
    static async Task DrawingTheIsleFromTheSea(Player player)
    {
        await player.StartAtSea();
        await IslandScenario.ToTheNewWorld(player);
        // Off the southern buoy, looking across the isle: its woods over the hills and its beaches in sight.
        await player.Until(() => Isle.NearestLanding != null, "the landing buoy", 30);
        var way = Isle.PlaneToHide!.Position - Me.Owner.Position;
        (Q_camera.CurCamera.Rot_Z, Q_camera.CurCamera.Rot_X) = (MathF.Atan2(way.X, way.Z) * Maths.RadiansToDegrees, 5);
        await MeasureTheFrame(player, "isle", "isle-from-the-sea-frame-quality-0", atMost: 25);
    }

    [Bench("island-forest", Window = true)]
    static async Task DrawingTheForestAshore(Player player)
    {
        await player.StartAtSea();
        await IslandScenario.ToTheNewWorld(player);
        await IslandScenario.SailIn(player);
        await Settle(player);
        // Inland, among the trees, looking along the island.
        Landing.Personague!.Position = Explore.WasPersCoord = Landing.Personague.Position + new Vector3(-2, 0, 12);
        await MeasureTheFrame(player, "forest", "island-forest-frame-quality-0", atMost: 40);
    }

    /// <summary>Once the view has settled, the middle frame time at the plainest quality, past the first frames.</summary>
    static async Task MeasureTheFrame(Player player, string shot, string figure, double atMost)
    {
        await player.Seconds(2);
        Screen.QualityLevel = 0;
        await player.Measure(frames: 10);
        var costs = await player.Measure(frames: 120);
        player.Shot(shot);
        player.Figure(figure, costs.Median, "ms", atMost);
    }

    /// <summary>From the ship lying at the buoy until the captain stands ashore.</summary>
    static async Task Land(Player player)
    {
        var buoy = Isle.LandingComplex!.GetPointPosition(0);
        Me.Owner.Position = buoy with { Y = Me.Owner.Position.Y };
        await player.Until(() => Landing.FREE_EXPLORE && !Q_blackScreen.singletone.Owner.Active, "ashore", 30);
    }

    /// <summary>The captain and pistol chosen, once, and the view held.</summary>
    static async Task Settle(Player player)
    {
        await player.Until(() => Landing.FREE_EXPLORE && !Q_blackScreen.singletone.Owner.Active, "ashore", 30);
        if (Landing.Hero.CaptainSwitch is { Active: true })
            await player.Press(Key.Digit1);
        if (Landing.Hero.PistolsPanel is { Active: true })
            await player.Press(Key.Digit1);
        await player.Until(() => !Q_Core.Pause, "the choice made");
    }

    /// <summary>Steps into the ring at the boat's bow and waits to be back at sea.</summary>
    static async Task Leave(Player player)
    {
        Landing.Personague!.Position = Explore.WasPersCoord = TerrianIniter.NearestExitLanding!.Child(2).Position;
        await player.Until(() => !Explore.ExploreMode && !Q_blackScreen.singletone.Owner.Active, "back at sea", 30);
        await player.Seconds(0.5);
    }

    /// <summary>
    /// Objects in the scenes and bytes in use once the sea round the ship is built for where she lies: the chart's
    /// marks at the isle are built and taken down as the ship crosses from square to square, not at every landing.
    /// </summary>
    static async Task<(int Objects, long Bytes)> Level(Player player)
    {
        NewGlobalMap.singletone.OpenWorld(RepositionOfPlayer: false, allowSpoun: false);
        await player.Seconds(1);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return (Stage.Objects().Count(), GC.GetTotalMemory(forceFullCollection: true));
    }
}
