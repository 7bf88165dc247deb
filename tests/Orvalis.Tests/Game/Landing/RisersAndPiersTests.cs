/*
 * Runs the whole game to check when a grave raises its skeleton, which landing and island scenes
 * hold graves, and whether Explore.SetZcoordTerra answers with a pier's planks or the terrain
 * under them. The first and last tests steer both answers through the static
 * TerrianIniterDet.Nearest, which stands for the town close by. They set it back to null at the
 * end, because a static value would outlive the test.
 */
using Orvalis.Content.Places.Isles;
using Orvalis.Content.Scenes;

namespace Orvalis.Tests.Game.Landing;

public class RisersAndPiersTests
{
    /// <summary>
    /// Searches the stage anew at every use, so it follows skeletons raised or destroyed since the
    /// last look.
    /// </summary>
    static Skeleton[] Risen => [.. Stage.All<Skeleton>().Where(fighter => fighter.AutoSpouned)];

    /// <summary>
    /// Leaves height out, so a skeleton standing above or below its grave's origin still counts as
    /// being at it.
    /// </summary>
    static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    [Fact]
    public Task AGraveRaisesOneSkeletonAsTheCaptainNearsItButNoneUnderWaterOrBesideATown() =>
        WholeGame.Test(game =>
        {
            var hero = OnFootTests.Ashore(game).Personague!;
            var town = Stage.Add(new SceneObject("Town").With(new IslLocation { Town = true }));
            // With no town, height 0.1 raises a skeleton and 0.04 does not; at height 0.1 a town 5
            // units off prevents it and one 5.3 off does not.
            foreach (
                var (height, townAway, rises) in (ReadOnlySpan<(float, float?, bool)>)
                    [(0.1f, null, true), (0.04f, null, false), (0.1f, 5, false), (0.1f, 5.3f, true)]
            )
            {
                var at = hero.Position with { Y = height } + new Vector3(1.2f, 0, 0);
                town.Position = at + new Vector3(0, 0, townAway ?? 0);
                // In the cases without a town the town object stands right on the grave, yet a
                // skeleton may rise: this field decides, not the object's presence.
                TerrianIniterDet.Nearest = townAway == null ? null : town.Get<IslLocation>();
                var grave = Stage.Add(new SceneObject("Grave") { Position = at }.With(new SkelSpouner()));
                game.RunFrames(3);

                // Holds for the refused cases too: a grave that raises nothing is spent all the
                // same.
                Assert.True(grave.Get<SkelSpouner>().AlreadySpuned);
                var here = Risen.Where(fighter => Flat(fighter.Owner.Position - at) < 0.05f).ToArray();
                Assert.Equal(rises ? 1 : 0, here.Length);
                Assert.All(here, fighter => Assert.Contains(fighter, Explore.AllEnemOrAllay));
                // Clears the stage for the next case. Risen has built its own array, so destroying
                // fighters does not disturb the loop.
                foreach (var fighter in Risen)
                    fighter.Owner.DestroyNow();
                grave.DestroyNow();
            }
            TerrianIniterDet.Nearest = null;
        });

    [Fact]
    public Task TheQuestShoresAndTheIslandsHoldTheirGraves() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            foreach (
                var scene in (string[])[LandingScenes.Cove, LandingScenes.Ruins, IsleSea.DetailScene(IsleLand.All[0])]
            )
            {
                Stage.Load(scene, additive: true);
                // The scene's roots may come some frames after the load call, so the graves are
                // looked up once they exist.
                game.RunUntil(() => Stage.FindScene(scene) is { Roots.Count: > 0 });
                var graves = Stage.FindScene(scene)!.Roots.SelectMany(root => root.AllInTree<SkelSpouner>()).ToArray();
                Assert.NotEmpty(graves);
                // The landing shores' graves keep their places; an island's roam with the captain.
                Assert.All(graves, grave => Assert.Equal(scene.StartsWith("ISLAND"), grave.LoopPoint));
                Stage.Unload(Stage.FindScene(scene)!);
                game.RunFrames(2);
            }
        });

    [Fact]
    public Task NearATownTheCaptainWalksOnItsBoardwalkAndNotTheGroundBeneath() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            const string Village = "ISL_LOST_village";
            Stage.Load(Village, additive: true);
            game.RunUntil(() => Stage.FindScene(Village) is { Roots.Count: > 0 });
            var planks = Stage
                .FindScene(Village)!
                .Roots.SelectMany(root => root.AllInTree<BoxCollider>())
                .First(box => box.Owner.Layer == IsleDetail.PierLayer);
            // Ground a whole unit under the planks.
            var at = planks.Owner.Position;
            float ground = at.Y - 1;
            // Four equal samples make flat ground. The terrain's object lies at Y 0, so the lookup
            // has to take TerrainDrop off a sample to arrive at the expected ground.
            float[,] heights =
            {
                { ground + IsleLand.TerrainDrop, ground + IsleLand.TerrainDrop },
                { ground + IsleLand.TerrainDrop, ground + IsleLand.TerrainDrop },
            };
            var terrain = Stage
                .Add(
                    new SceneObject("Terrain") { Position = new Vector3(at.X - 1, 0, at.Z - 1) }.With(
                        new HeightfieldCollider { Field = new(new Vector2(2, 2), heights) }
                    )
                )
                .Get<HeightfieldCollider>();
            var town = Stage.Add(new SceneObject("Town").With(new IslLocation { Town = true }));
            float deck = at.Y + planks.Size.Y / 2;
            // The deck is the answer when a town is near and piers are checked; with either one
            // missing it is the ground, one unit below the planks' origin.
            foreach (
                var (nearTown, checkPiers, height) in (ReadOnlySpan<(bool, bool, float)>)
                    [(true, true, deck), (true, false, ground), (false, true, ground)]
            )
            {
                TerrianIniterDet.Nearest = nearTown ? town.Get<IslLocation>() : null;
                Assert.Equal(height, Explore.SetZcoordTerra(at, terrain, 0, checkPiers).Y, 0.0005f);
            }
            TerrianIniterDet.Nearest = null;
        });
}
