using Orvalis.Content.Scenes;
using static Orvalis.Game.Landing.LandTaskTypes;

namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// The quest shores with nobody on them: the captain walks at the smugglers' crates and tent on the cove's beach and
/// at the ruined fort's walls on its terrace, and each stops him at its side.
/// </summary>
static class ShorePropsScenario
{
    static Explore Ashore => Explore.Singletone;

    [Scenario("quest-props")]
    static async Task TheCampAndTheRuinsStandInTheCaptainsWay(Player player)
    {
        await player.StartAtSea();
        // Where he walks from, the point beyond the thing he walks at, and how far along his way he meets its side.
        var walks = new (string Scene, string Prop, Vector2 From, Vector2 Beyond, float Meets)[]
        {
            (LandingScenes.Cove, "crate", new(-0.62f, 0.8f), new(-0.62f, 1.2f), 0.178f),
            (LandingScenes.Cove, "tent", new(-0.0504f, 1.0378f), new(-0.154f, 1.424f), 0.118f),
            (LandingScenes.Ruins, "wall", new(-0.1605f, 2.7483f), new(-0.1395f, 3.1477f), 0.1755f),
            (LandingScenes.Ruins, "west wall", new(-0.3858f, 2.3174f), new(-0.7717f, 2.2837f), 0.1755f),
        };
        foreach (var shore in walks.GroupBy(walk => walk.Scene))
        {
            await Land(player, shore.Key);
            player.Shot(shore.Key[(shore.Key.LastIndexOf('_') + 1)..]);
            var hero = Ashore.Personague!;
            foreach (var (_, prop, from, beyond, meets) in shore)
            {
                hero.Position = new Vector3(from.X, Explore.SetZcoord(new Vector3(0, 0, from.Y)), from.Y);
                await player.Seconds(0.5);
                await OnFootScenario.WalkTo(player, new Vector3(beyond.X, hero.Position.Y, beyond.Y));
                player.Shot(prop);
                var way = Vector2.Normalize(beyond - from);
                float reached = Vector2.Dot(new Vector2(hero.Position.X, hero.Position.Z) - from, way);
                Assert.True(
                    reached > meets - 0.02f && reached < meets + 0.005f,
                    $"walking at the {prop} of {shore.Key}, he came {reached} along his way, where its side is at {meets}"
                );
            }
            // Round the camp's side and down the beach to the boat.
            await OnFootScenario.WalkTo(player, OnFootScenario.HeroStart);
            await OnFootScenario.WalkTo(player, LandingScenes.Boat);
            await player.Until(() => !Explore.ExploreMode && !Q_blackScreen.singletone.Owner.Active, "back at sea");
        }
    }

    /// <summary>Rows ashore at a quest shore with nothing to do there but walk about.</summary>
    static async Task Land(Player player, string scene)
    {
        var landing = new CMD
        {
            type = CommandTypes.GoQuestLanding,
            WAIT = true,
            param_strLOC = scene,
            param_bool = [false, true],
            landTasks = new()
            {
                conditions = [new LandTaskCondition { type = WaitTime, floatParams = [10000] }],
                nextQuest = "",
            },
        };
        var eve = new NewEvent
        {
            ID = "A walk ashore",
            ENABLE = 1,
            SCR = [landing, new CMD { type = CommandTypes.GoToBeginning, DO = true }],
        };
        (Explore.QuestExploreAnsver, Explore.QuestExploreSignal) = (eve, true);
        await player.Until(
            () => Explore.ExploreMode && !Q_blackScreen.singletone.Owner.Active,
            "the captain ashore",
            30
        );
    }
}
