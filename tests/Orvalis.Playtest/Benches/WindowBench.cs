/*
 * Measures how long frames take in a real window, once at a town quay and once on the open sea.
 * Each bench sets its scene and then calls Measure twice, at quality 0 with a limit of 25 ms and
 * at the highest quality with none, so the second figure is reported but cannot fail.
 */
using Orvalis.Content.Geography;
using Orvalis.Playtest.Scenarios;

namespace Orvalis.Playtest.Benches;

static class WindowBench
{
    /// <summary>The quay of Kingsferry behind a quest offered at its board, after dark with its lamps lit.</summary>
    [Bench("quay", Window = true)]
    static async Task DrawingTheQuayBehindAnOffer(Player player)
    {
        await player.StartAtSea();
        SavesManager.Profile.teamPay = 0;
        var town = Events.NewEventsList.First(eve => eve.ID == Towns.Kingsferry.Id);
        var location = (await HarbourArrivalScenario.OffTheTown(player, town))!;
        // The offset is in the location's own space, so the ship lands in the same place relative
        // to the town wherever that lies.
        V_Core.MyShip.Owner.Position = location.PointToWorld(new Vector3(1, 0, 2.7f));
        await player.Until(() => Events.InTown, "the ship to enter Kingsferry", 10);
        SavesManager.Profile.map.time = 22;
        await QuestBoardScenario.OpenBoard(player);
        await player.Click("Take 1");
        await player.Until(() => M_Event_ResultWin.singletone.MySelf.Active, "the offer");
        await player.Seconds(3);
        await Measure(player, "quay", quality: 0, atMost: 25);
        await Measure(player, "quay", quality: Screen.HighestQuality, atMost: null);
    }

    [Bench("afloat", Window = true)]
    static async Task DrawingTheOpenSea(Player player)
    {
        await player.StartAtSea();
        await Measure(player, "afloat", quality: 0, atMost: 25);
        await Measure(player, "afloat", quality: Screen.HighestQuality, atMost: null);
    }

    /// <summary>
    /// Leaves the quality level as set, so each caller must pass its own. The picture is taken
    /// after the timed frames to keep its cost out of the median.
    /// </summary>
    static async Task Measure(Player player, string name, int quality, double? atMost)
    {
        Screen.QualityLevel = quality;
        // The first frames compile shaders and upload meshes.
        await player.Measure(frames: 10);
        var costs = await player.Measure(frames: 120);
        player.Shot($"quality-{quality}");
        player.Figure($"{name}-frame-quality-{quality}", costs.Median, "ms", atMost);
    }
}
