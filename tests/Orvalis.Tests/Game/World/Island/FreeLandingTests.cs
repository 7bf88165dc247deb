namespace Orvalis.Tests.Game.World.Island;

public class FreeLandingTests
{
    const string Detail = "Test isle detail";

    /// <summary>An island far off the origin, and the preparation of a landing on it run until its detail is loaded.</summary>
    static (Explore, TerrianIniter, IslLocation) Ashore(WholeGame game)
    {
        game.StartAtSea();
        if (!Stage.IsRegistered(Detail))
            Stage.Register(
                Detail,
                () =>
                {
                    var tracker = new ChunksController { followShip = false, chunkSize = 1 };
                    var camp = new SceneObject("Camp").With(new IslLocation { locationID = "Camp" });
                    var root = new SceneObject("Detail").With(tracker);
                    root.AddChild(new SceneObject("Locations")).AddChild(camp);
                    root.With(
                        new TerrianIniterDet
                        {
                            chunksController = tracker,
                            AllIslLocationComplex = [camp.Get<IslLocation>()],
                        }
                    );
                    return [root];
                }
            );
        var explore = Explore.Singletone;
        var plane = new SceneObject("Plane") { Position = new Vector3(30, 2, -40) };
        var isle = Stage.Add(
            new SceneObject("Isle").With(new TerrianIniter { MapIndex = 2, IslDetailsPrefab = Detail })
        );
        isle.AddChild(plane);
        var island = isle.Get<TerrianIniter>();
        island.PlaneToHide = plane;
        explore.currentIsland = island;
        var ship = V_Core.MyShip.Owner.Position;

        Explore.Level_Type = 8;
        var prepare = new ExploreLandingChina().Prepare(island);
        Assert.True(prepare.MoveNext());
        Assert.Equal(-1, Explore.Level_Type);
        Assert.True(explore.FREE_EXPLORE);
        Assert.Equal(new Vector3(30, 0, -40), Explore.DeltaCoordWrld);
        Assert.Equal(new Vector3(-30, 0, 40), isle.Position);
        Assert.Equal(ship - Explore.DeltaCoordWrld, V_Core.MyShip.Owner.Position);

        game.RunUntil(() => Stage.FindScene(Detail) != null);
        // What the ashore transition does with the detail it is handed.
        island.InitedDetail = Stage.FindScene(Detail)!.Roots[0];
        TerrianIniter.CurrDlcMap = island.MapIndex;
        var camp = island.InitedDetail.Find<TerrianIniterDet>()!.AllIslLocationComplex[0];
        (camp.VisitedMark, camp.OpenedChestsHere) = (true, 1);
        return (explore, island, camp);
    }

    static string StateFile => SaveLoadUtils.GetPersistentFilePath("land3.save");

    [Fact]
    public Task AProfileLoadAshoreGivesTheIslandBackToTheSeaAndWritesNothingOfIt() =>
        WholeGame.Test(game =>
        {
            var (explore, island, _) = Ashore(game);
            var ship = V_Core.MyShip.Owner.Position;

            explore.ExitBoarding(ChangeCamera: false, Victory: true);

            Assert.False(explore.FREE_EXPLORE);
            Assert.Null(explore.currentIsland);
            Assert.Null(island.InitedDetail);
            Assert.Null(Stage.FindScene(Detail));
            Assert.Equal(Vector3.Zero, island.Owner.Position);
            Assert.False(File.Exists(StateFile));
        });

    [Fact]
    public Task GoingBackAboardWritesTheIslandDownOnceHoweverOftenTheExitIsAsked() =>
        WholeGame.Test(game =>
        {
            var (explore, island, _) = Ashore(game);
            Explore.LockForChest = true;
            explore.ExitLandDLC();
            Assert.False(explore.isExitInitiated);
            Explore.LockForChest = false;

            explore.ExitLandDLC();
            explore.ExitLandDLC();
            game.RunUntil(() => !explore.FREE_EXPLORE && !Q_blackScreen.singletone.Owner.Active);
            Assert.False(explore.isExitInitiated);
            Assert.Null(explore.currentIsland);
            Assert.Equal(Vector3.Zero, island.Owner.Position);
            Assert.Equal("False\nTrue\n1\n0\n0\n", File.ReadAllText(StateFile));
        });
}
