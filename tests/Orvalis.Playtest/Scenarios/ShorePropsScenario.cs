using Orvalis.Content.Scenes;
using static Orvalis.Game.Landing.LandTaskTypes;

namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// The quest shores with nobody on them: everything solid on them stands on the walked ground, the kegs laid at random
/// clear of the rest, and so do the plants that grow at random; and the captain walks at the smugglers' crates and tent
/// on the cove's beach and at the ruined fort's walls on its terrace, and each stops him at its side.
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
            CheckThePropsStandClear(shore.Key);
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
            // A look down the beach at the ring by her bow, past the captain's shoulder.
            await OnFootScenario.WalkTo(player, LandingScenes.Boat + new Vector3(0.1f, 0, 0.22f));
            await player.MoveTo(player.At(0.5f, 0.5f));
            await player.MoveTo(player.At(0.5f, 0.3f));
            var seaward = LandingScenes.Boat - hero.Position;
            Ashore.Rot = MathF.Atan2(seaward.X, seaward.Z) * Maths.RadiansToDegrees + 18;
            await player.Seconds(1);
            player.Shot($"{shore.Key[(shore.Key.LastIndexOf('_') + 1)..]} boat");
            await OnFootScenario.WalkTo(player, LandingScenes.Boat);
            await player.Until(() => !Explore.ExploreMode && !Q_blackScreen.singletone.Owner.Active, "back at sea");
        }
    }

    /// <summary>How many times the shore is dressed over again, for the kegs of more draws than one to be looked at.</summary>
    const int Redressings = 6;

    /// <summary>
    /// Every solid thing of the shore but its fences stands inside the walked ground, its foot at the ground's height
    /// all under it: not sunk into a rise, and not hanging in the air unless it stands on another. A keg laid at random
    /// touches nothing solid at all, and neither does the stem of a plant grown at random. The shore is dressed a few
    /// times over for this, and the extra dressing taken away; the plants are looked at as each dressing grows them, as
    /// the kegs of a later dressing are laid without a thought for the plants of an earlier one.
    /// </summary>
    static void CheckThePropsStandClear(string scene)
    {
        var logic = (ExploreLandingQuest)Ashore.exploreLogic!;
        var before = logic.mainland!.Children.ToHashSet();
        int plants = PlantsStandingClear(logic.mainland.Children, scene);
        for (int i = 0; i < Redressings; i++)
        {
            var dressed = logic.mainland.Children.ToHashSet();
            logic.GenerateFoliage(1, 3);
            plants += PlantsStandingClear(logic.mainland.Children.Where(child => !dressed.Contains(child)), scene);
        }
        Assert.True(
            plants > Redressings * 100,
            $"only {plants} plants grown on {scene} in {Redressings + 1} dressings"
        );
        var solids = Stage
            .All<Collider>()
            .Where(solid =>
                !solid.IsTrigger
                && solid.Owner.Scene?.Name == scene
                && solid.Owner.Name != "Fence"
                && solid.Owner.FindInParents<Skeleton>() == null
            )
            .ToList();
        var walked = LandingGround.Walked;
        int kegs = 0;
        foreach (var solid in solids)
        {
            var (bounds, name) = (solid.Bounds, $"{solid.Owner.Name} at {solid.Owner.Position} on {scene}");
            if (solid.Owner.Name.StartsWith("BOCHK", StringComparison.Ordinal))
            {
                kegs++;
                var touching = PhysicsWorld.Overlapping(solid).Where(other => !other.IsTrigger).ToList();
                Assert.True(touching.Count == 0, $"the keg {name} stands in {touching.FirstOrDefault()?.Owner.Path}");
            }
            (float Low, float High) ground = (float.MaxValue, float.MinValue);
            foreach (var (x, z) in Footprint(bounds))
            {
                Assert.True(
                    walked.Contains(new Vector2(x, z)),
                    $"the {name} reaches off the walked ground to {x}, {z}"
                );
                float y = Explore.SetZcoord(new Vector3(x, 0, z));
                ground = (MathF.Min(ground.Low, y), MathF.Max(ground.High, y));
            }
            // What is built on the shore reaches a little into the ground, so that nothing passes under its edge.
            Assert.True(ground.High < bounds.Min.Y + 0.012f, $"the {name} is sunk into a rise of {ground.High}");
            bool standsOnSomething = PhysicsWorld
                .OverlapSphere(bounds.Centre with { Y = bounds.Min.Y - 0.002f }, 0.002f)
                .Any(other => other != solid && !other.IsTrigger);
            Assert.True(
                bounds.Min.Y < ground.Low + 0.002f || standsOnSomething,
                $"the {name} hangs over the ground at {ground.Low}"
            );
        }
        Assert.True(kegs > Redressings * 3, $"only {kegs} kegs laid on {scene} in {Redressings + 1} dressings");
        foreach (var thing in logic.mainland.Children.Where(child => !before.Contains(child)).ToList())
            thing.Destroy();
    }

    /// <summary>
    /// How many of the things given are plants grown at random, each of which stands with its foot on the walked
    /// ground, not under it, and its stem in nothing solid; its leaves may reach where they like.
    /// </summary>
    static int PlantsStandingClear(IEnumerable<SceneObject> things, string scene)
    {
        var kinds = new[] { Ashore.Fol_Low, Ashore.Fol_Mid, Ashore.Fol_Big, Ashore.Fol_Larg, Ashore.Fol_Huge }
            .SelectMany(list => list)
            .Select(plant => plant.Root.Name)
            .ToHashSet();
        var walked = LandingGround.Walked;
        int plants = 0;
        foreach (var plant in things.Where(child => kinds.Contains(child.Name.Replace("(Clone)", ""))))
        {
            plants++;
            var (foot, name) = (plant.Position, $"{plant.Name} at {plant.Position} on {scene}");
            Assert.True(walked.Contains(new Vector2(foot.X, foot.Z)), $"the {name} grows off the walked ground");
            float ground = Explore.SetZcoord(foot);
            Assert.True(ground < foot.Y + 0.003f, $"the {name} is buried in ground rising to {ground}");
            var stem = PhysicsWorld
                .OverlapSphere(foot + Vector3.UnitY * 0.005f, 0.004f)
                .FirstOrDefault(other => !other.IsTrigger && other.Owner.FindInParents<Skeleton>() == null);
            Assert.True(stem == null, $"the {name} grows out of {stem?.Owner.Path}");
        }
        return plants;
    }

    static IEnumerable<(float X, float Z)> Footprint(Bounds bounds)
    {
        foreach (float x in (float[])[bounds.Min.X, bounds.Centre.X, bounds.Max.X])
        foreach (float z in (float[])[bounds.Min.Z, bounds.Centre.Z, bounds.Max.Z])
            yield return (x, z);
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
