using Orvalis.Content.Story;

namespace Orvalis.Playtest.Benches;

static class TreasureBench
{
    /// <summary>The treasure shore drawn in a window at the lowest quality, its dressing and its foes all there.</summary>
    [Bench("treasure-shore", Window = true)]
    static async Task DrawingTheTreasureShore(Player player)
    {
        await player.StartAtSea();
        Explore.isLockedMyCaptainHP = true;
        var landing = Events.NewEventsList.Find(eve => eve.ID == TreasureLandings.Id(1))!;
        ExploreLandingTotems.ForcedLevelType = (int)ExploreLevelName.TheSealOfDeath;
        (Explore.ExploreAnsver, Explore.ExploreSignal) = (landing, true);
        await player.Until(
            () => Explore.ExploreMode && !Q_blackScreen.singletone.Owner.Active,
            "the captain ashore",
            30
        );
        if (Explore.Singletone.Hero.PistolsPanel is { Active: true })
            await player.Press(Key.Digit1);
        Screen.QualityLevel = 0;
        // The first frames compile shaders and upload meshes.
        await player.Measure(frames: 10);
        var costs = await player.Measure(frames: 120);
        player.Figure("treasure-shore-frame-quality-0", costs.Median, "ms", atMost: 40);
    }
}
