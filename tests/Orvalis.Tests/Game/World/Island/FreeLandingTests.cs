/*
 * Plays a free landing on an island and both ways of leaving it: a profile load, which writes
 * nothing, and the ordinary exit, which saves the island's state. Ashore builds a test island,
 * takes the landing up to the walk and checks that the world was shifted to bring the island's
 * plane over the origin. The tests then change the camp's marks, leave, and check that the shift
 * is undone and the sea island is as it was before. Only the state file carries the marks from one
 * landing to the next.
 */
using Orvalis.Content.Scenes;

namespace Orvalis.Tests.Game.World.Island;

public class FreeLandingTests
{
    const string Detail = "Test isle detail";

    /// <summary>
    /// The number is one above the island's MapIndex, so index 2 below is kept in land3.
    /// </summary>
    static string StateFile => SaveLoadUtils.GetPersistentFilePath("land3.save");

    /// <summary>The island that the sea keeps off the origin, and that the island gone ashore on would stand round.</summary>
    static SceneObject SeaIsland =>
        Stage.Scenes.SelectMany(scene => scene.Roots).Single(root => root.Name == OpenSea.IslandRoot);

    /// <summary>An island far off the origin with one camp, out of reach, and a landing on it up to its walk.</summary>
    static (Explore, TerrianIniter, IslLocation) Ashore(WholeGame game)
    {
        // A test may land twice, and the name is registered only the first time. The factory
        // builds new objects at every load, so marks seen at a second landing cannot come from the
        // first camp object.
        if (!Stage.IsRegistered(Detail))
            Stage.Register(
                Detail,
                () =>
                {
                    var tracker = new ChunksController { followShip = false, chunkSize = 2 };
                    // The camp lies 100 away with a load distance of 32, so its content is not
                    // called for and the tests set its marks by hand.
                    var camp = new SceneObject("Camp") { Position = new Vector3(100, 0, 0) }.With(
                        new IslLocation
                        {
                            locationID = "Camp",
                            loadDistance = 32,
                            showDistance = 32,
                        }
                    );
                    var root = new SceneObject("Detail").With(tracker).With(new ScenesFactory());
                    root.AddChild(new SceneObject("Locations")).AddChild(camp);
                    root.With(
                        new TerrianIniterDet
                        {
                            chunksController = tracker,
                            scenesFactory = root.Get<ScenesFactory>(),
                            AllIslLocationComplex = [camp.Get<IslLocation>()],
                        }
                    );
                    return [root];
                }
            );
        var explore = Explore.Singletone;
        // The shift takes x and z from this plane and drops its height of 2: the offset is (30, 0,
        // -40), and the island moves to (-30, 0, 40).
        var plane = new SceneObject("Plane") { Position = new Vector3(30, 2, -40) };
        var isle = Stage.Add(
            new SceneObject("Isle").With(new TerrianIniter { MapIndex = 2, IslDetailsPrefab = Detail })
        );
        isle.AddChild(plane);
        var island = isle.Get<TerrianIniter>();
        island.PlaneToHide = plane;
        explore.currentIsland = island;
        // Read before Prepare runs, because the ship is shifted by the same offset as the island.
        var ship = V_Core.MyShip.Owner.Position;

        // A value other than -1, so that the check below shows Prepare setting it.
        Explore.Level_Type = 8;
        var prepare = new ExploreLandingChina().Prepare(island);
        // Prepare is an iterator: nothing in it runs before the first MoveNext, and that one step
        // must already do all that is checked below.
        Assert.True(prepare.MoveNext());
        Assert.Equal(-1, Explore.Level_Type);
        Assert.True(explore.FREE_EXPLORE);
        Assert.False(SeaIsland.Active);
        Assert.Equal(new Vector3(30, 0, -40), Explore.DeltaCoordWrld);
        Assert.Equal(new Vector3(-30, 0, 40), isle.Position);
        Assert.Equal(ship - Explore.DeltaCoordWrld, V_Core.MyShip.Owner.Position);

        // The detail scene takes frames to load, and the further setup needs it in place.
        game.RunUntil(() => Stage.FindScene(Detail) != null);
        island.GoLandingAditionalSetup();
        Assert.Equal(2, TerrianIniter.CurrDlcMap);
        Assert.Equal(isle.Position, island.InitedDetail!.Position);
        return (explore, island, island.InitedDetail.Find<TerrianIniterDet>()!.AllIslLocationComplex[0]);
    }

    [Fact]
    public Task AProfileLoadAshoreGivesTheIslandBackToTheSeaAndWritesNothingOfIt() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            Assert.True(SeaIsland.Active);
            var (explore, island, camp) = Ashore(game);
            // Gives the island something worth saving, so that the absence of the file at the end
            // means something.
            camp.VisitedMark = true;

            explore.ExitBoarding(ChangeCamera: false, Victory: true);

            Assert.True(SeaIsland.Active);
            Assert.False(explore.FREE_EXPLORE);
            Assert.Null(explore.currentIsland);
            Assert.Null(island.InitedDetail);
            Assert.Null(Stage.FindScene(Detail));
            // The island is back from (-30, 0, 40), so the shift of the world was undone.
            Assert.Equal(Vector3.Zero, island.Owner.Position);
            Assert.False(File.Exists(StateFile));
        });

    [Fact]
    public Task AnIslandIsWrittenDownOnceHoweverOftenTheExitIsAskedAndFoundSoAtTheNextLandingWithNoStrikeLeft() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            // What was off before the landing stays off after it.
            SeaIsland.Active = false;
            var (explore, island, camp) = Ashore(game);
            Assert.False(camp.VisitedMark);
            (camp.VisitedMark, camp.OpenedChestsHere) = (true, 1);
            // While a chest holds the lock the exit is refused outright, and is not kept for
            // later.
            Explore.LockForChest = true;
            explore.ExitLandDLC();
            Assert.False(explore.isExitInitiated);
            Explore.LockForChest = false;
            // A strike from the ship still falling when the boat is taken never falls in the next landing.
            (explore.setSeveralCnt, explore.setSeveral) = (3, 100);

            // The second request comes before any frame has run since the first, and must not
            // start another exit.
            explore.ExitLandDLC();
            explore.ExitLandDLC();
            // The exit runs over several frames. It is over only when the walk has ended and the
            // black screen has gone as well.
            game.RunUntil(() => !explore.FREE_EXPLORE && !Q_blackScreen.singletone.Owner.Active);
            Assert.False(explore.isExitInitiated);
            Assert.Equal(0, explore.setSeveralCnt);
            Assert.Null(explore.currentIsland);
            Assert.Equal(Vector3.Zero, island.Owner.Position);
            Assert.False(SeaIsland.Active);
            // One location takes five lines: revealed, visited, chests opened, cages opened,
            // enemies killed.
            Assert.Equal("False\nTrue\n1\n0\n0\n", File.ReadAllText(StateFile));

            // The first island is cleared away, with frames to finish it, before Ashore adds
            // another of the same name.
            island.Owner.Destroy();
            game.RunFrames(2);
            var (_, _, again) = Ashore(game);
            Assert.True(again.VisitedMark);
            Assert.Equal(1, again.OpenedChestsHere);
        });
}
