/*
 * Tests the small rules of an island: choice of landing point, counting of squares, what a camp
 * remembers, rocks that jump across their ring, and streaming before setup. The objects are made
 * by hand and the methods called directly, without a running game or frames. The camp tests share
 * Arrive, which passes content to IslLocation.OnLocationLoad; that call takes over the CampData
 * and turns the remembered counts into opened chests and cages.
 */
namespace Orvalis.Tests.Game.World.Island;

public class IslandPlacesTests
{
    [Fact]
    public void TheNearestLandingIsTheEarlierOfTwoAsNearAndTheFirstOfNone()
    {
        // The points are relative to the list's object, so they lie at (10, 0, 5), (10, 0, -5) and
        // (16, 0, 0). From (10, 0, 0) the first two are both 5 away and the lower index wins; from
        // (14, 0, 0) the third is only 2 away.
        var list = new SceneObject("Landings") { Position = new Vector3(10, 0, 0) }
            .With(new LandingPointsList { points = [new(0, 0, 5), new(0, 0, -5), new(6, 0, 0)] })
            .Get<LandingPointsList>();
        Assert.Equal(0, list.GetClosestPoint(new Vector3(10, 0, 0)));
        Assert.Equal(1, list.GetClosestPoint(new Vector3(10, 0, -4)));
        Assert.Equal(2, list.GetClosestPoint(new Vector3(14, 0, 0)));
        // An empty list also answers 0, so the index alone does not prove that there is a point.
        Assert.Equal(0, new SceneObject("None").With(new PointsList()).Get<PointsList>().GetClosestPoint(Vector3.Zero));
    }

    /// <summary>
    /// With squares of 10, x / 10 is cut, not floored: -5 gives 0 where a floor would give -1.
    /// Square 0 therefore reaches from above -10 to below 10, twice the width of the others.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(5, 0)]
    [InlineData(-10, -1)]
    [InlineData(19.9f, 1)]
    public void SquaresAreCountedTowardZero(float x, float square) =>
        Assert.Equal(new Vector2(square, 0), ChunksController.ChunkOf(new Vector3(x, 3, 0), 10));
}

public class IslandCampTests
{
    /// <summary>A camp of three chests and two cages, arrived at the location that remembers it.</summary>
    static (IslLocation, CampData) Arrive(int openedChests, int openedCages, bool questWaits)
    {
        // The counts must be set before the content arrives, since they are applied on arrival. A
        // waiting quest needs both an id and its event; without one the id is -1.
        var location = new SceneObject("Camp") { Position = new Vector3(4, 0, 2) }
            .With(
                new IslLocation
                {
                    locationID = "Camp scene",
                    OpenedChestsHere = openedChests,
                    OpenedCagesHere = openedCages,
                    LandQwestID = questWaits ? 3 : -1,
                    ProcIt = questWaits ? new NewEvent { ID = "Camp quest" } : null,
                }
            )
            .Get<IslLocation>();
        var root = new SceneObject("Camp content");
        ChestOpening Chest(int i) =>
            root.AddChild(new SceneObject($"Chest {i}").With(new ChestOpening())).Get<ChestOpening>();
        CageOpening Cage(int i) =>
            root.AddChild(new SceneObject($"Cage {i}").With(new CageOpening())).Get<CageOpening>();
        var camp = root.With(new CampData { AllChests = [Chest(0), Chest(1), Chest(2)], AllCages = [Cage(0), Cage(1)] })
            .Get<CampData>();
        // The name must equal locationID, or the content is not taken.
        location.OnLocationLoad("Camp scene", root);
        return (location, camp);
    }

    static bool[] Opened(ChestOpening[] chests) => [.. chests.Select(chest => chest.Take1)];

    [Fact]
    public void ACampRemembersHowManyOfItsChestsAndCagesWereOpenedNotWhich()
    {
        var (location, camp) = Arrive(openedChests: 1, openedCages: 1, questWaits: false);
        Assert.Same(camp, location.loadedLocation);
        Assert.Equal(new Vector3(4, 0, 2), camp.Owner.Position);
        // Only a number is kept, so one opened chest always comes back as the first in the array,
        // whichever it had been.
        Assert.Equal([true, false, false], Opened(camp.AllChests));
        Assert.Equal([true, false], [.. camp.AllCages.Select(cage => cage.Take1)]);

        // Three more on top of 1 would make 4, but the count stops at the camp's three chests.
        location.OnChestOpen();
        location.OnChestOpen();
        location.OnChestOpen();
        Assert.Equal(3, location.OpenedChestsHere);
    }

    /// <summary>
    /// A waiting quest takes two off the opened chests, but never goes below zero: 3 leaves 1,
    /// while 1 and 0 leave 0.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void AQuestSendsTheCaptainBackToAFreshCampWithAtMostTwoChestsClosedAgain(int opened, int left)
    {
        // Both cages start opened, so the checks show that cages are all closed again, unlike
        // chests.
        var (location, camp) = Arrive(opened, openedCages: 2, questWaits: true);
        Assert.Equal(left, location.OpenedChestsHere);
        Assert.Equal(0, location.OpenedCagesHere);
        Assert.Equal(0, location.KilledEnemiesHere);
        Assert.All(camp.AllCages, cage => Assert.False(cage.Take1));
        Assert.Equal(left, Opened(camp.AllChests).Count(open => open));
    }

    [Fact]
    public void AContentOfAnotherSceneIsNotTakenButShownWhenAsked()
    {
        var location = new SceneObject("Town").With(new IslLocation { locationID = "Town scene" }).Get<IslLocation>();
        // Nothing is loaded yet, so the request is only remembered in showOnLoad.
        location.Show(null);
        Assert.True(location.showOnLoad);
        location.OnLocationLoad("Camp scene", new SceneObject("Camp content").With(new CampData()));
        Assert.False(location.IsLoaded());
    }
}

public class RockRingTests
{
    /// <summary>
    /// The ring has a radius of 12, and exactly 12 still counts as inside. A rock at 12.5 moves by
    /// the full width of 24 to -11.5, which lands it inside the far edge, so it does not jump
    /// straight back. Null means that the rock stays.
    /// </summary>
    [Theory]
    [InlineData(12, 0, null)]
    [InlineData(12.5f, 0, -11.5f)]
    [InlineData(-12.5f, 0, 11.5f)]
    [InlineData(0, 0, null)]
    public void ARockJumpsAcrossItsRingOnlyOnceOutside(float x, float z, float? jumpedTo)
    {
        var moved = TerrianIniter.RockStep(new Vector3(x, 0, z), Vector3.Zero, 12);
        Assert.Equal(jumpedTo, moved?.X);
    }
}

public class IslandStreamingTests
{
    [Fact]
    public void ASquareReportedBeforeTheIslandSetsItsDetailUpLoadsNothing()
    {
        var camp = new SceneObject("Camp") { Position = new Vector3(40, 0, 0) }
            .With(
                new IslLocation
                {
                    locationID = "Far camp",
                    loadDistance = 32,
                    showDistance = 32,
                }
            )
            .Get<IslLocation>();
        var root = new SceneObject("Detail").With(
            new ChunksController { followShip = false, chunkSize = 2 },
            new ScenesFactory()
        );
        // The detail is complete but its setup is left out on purpose, as happens when a square is
        // reported early.
        var detail = root.With(
                new TerrianIniterDet
                {
                    chunksController = root.Get<ChunksController>(),
                    scenesFactory = root.Get<ScenesFactory>(),
                    AllIslLocationComplex = [camp],
                }
            )
            .Get<TerrianIniterDet>();

        // Its square and reach not yet worked out, the camp 20 squares off would be taken for one at hand.
        detail.OnPlayerPositionChanged(Vector2.Zero);
        // LoadingDone shows that no scene was queued, and showOnLoad that the camp was not even
        // marked for showing.
        Assert.True(detail.scenesFactory.LoadingDone);
        Assert.False(camp.showOnLoad);
    }
}
