namespace Orvalis.Tests.Game.World.Island;

public class IslandPlacesTests
{
    [Fact]
    public void TheNearestLandingIsTheEarlierOfTwoAsNearAndTheFirstOfNone()
    {
        var list = new SceneObject("Landings") { Position = new Vector3(10, 0, 0) }
            .With(new LandingPointsList { points = [new(0, 0, 5), new(0, 0, -5), new(6, 0, 0)] })
            .Get<LandingPointsList>();
        Assert.Equal(0, list.GetClosestPoint(new Vector3(10, 0, 0)));
        Assert.Equal(1, list.GetClosestPoint(new Vector3(10, 0, -4)));
        Assert.Equal(2, list.GetClosestPoint(new Vector3(14, 0, 0)));
        Assert.Equal(0, new SceneObject("None").With(new PointsList()).Get<PointsList>().GetClosestPoint(Vector3.Zero));
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(5, 0)]
    [InlineData(-10, -1)]
    [InlineData(19.9f, 1)]
    public void SquaresAreCountedTowardZero(float x, float square) =>
        Assert.Equal(new Vector2(square, 0), ChunksController.ChunkOf(new Vector3(x, 3, 0), 10));
}
