/*
 * Measures the frame time of a crowded fight on foot. The captain is taken ashore through
 * OnFootScenario, copies of crew and skeletons are set in two rings round him, and Explore is
 * given the list of them with health too great to lose. After a warm-up the median frame is
 * reported.
 */
using Orvalis.Content.Figures;
using Orvalis.Playtest.Scenarios;

namespace Orvalis.Playtest.Benches;

static class FightersAshoreBench
{
    const int Fighters = 30;
    const int WarmUpFrames = 3000;
    const int MeasuredFrames = 1200;

    /// <summary>Fifteen of the crew against fifteen skeletons on the shore, none of whom can fall.</summary>
    [Bench("fighters-ashore")]
    static async Task ThirtyFightersOnTheShore(Player player)
    {
        await player.StartAtSea();
        await OnFootScenario.GoAshore(player);
        Explore.isLockedMyCaptainHP = true;
        var hero = Explore.Singletone.Personague!.Position;
        // Even numbers are allies on the inner ring at 0.12, odd ones foes at 0.3, with 12 degrees
        // from one to the next, so each side is spread all round the hero.
        for (int i = 0; i < Fighters; i++)
        {
            bool ally = i % 2 == 0;
            var template = ally
                ? OnFoot.Crew[i / 2 % OnFoot.Crew.Length]
                : OnFoot.Skeletons[i / 2 % OnFoot.Skeletons.Length];
            var place = hero + Quaternion.FromEuler(0, i * 12, 0) * Vector3.UnitZ * (ally ? 0.12f : 0.3f);
            template.Copy(place, Quaternion.Identity);
        }
        await player.Frames(1);
        Explore.AllEnemOrAllay = [.. Stage.All<Skeleton>()];
        foreach (var fighter in Explore.AllEnemOrAllay)
            fighter.HP = float.MaxValue / 2;

        await player.Frames(WarmUpFrames);
        var costs = await player.Measure(MeasuredFrames);
        // Checked before the figure is reported, so that a fight which lost or gained fighters
        // does not pass as a measurement of thirty.
        Assert.Equal(Fighters, Stage.All<Skeleton>().Count(fighter => fighter.Enabled));
        player.Figure("fighters-ashore", costs.Median, "ms", atMost: 1.5);
    }
}
