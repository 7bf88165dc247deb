namespace Orvalis.Tests.Game.World.Vegetation;

public class VegetationTests
{
    [Theory]
    [InlineData(0, 0.011f, false)]
    [InlineData(1, 0.012f, true)]
    [InlineData(-3, 0.5f, true)]
    [InlineData(2, 0.5f, false)]
    [InlineData(2, 0.7f, true)]
    [InlineData(3, 2, false)]
    public void PlantsGrowOnlyInTheirHeightBand(int heightClass, float y, bool allowed) =>
        Assert.Equal(allowed, Orvalis.Game.World.Vegetation.IsAllowed(heightClass, y));

    static Tiler Tile(float loop) =>
        new SceneObject("Tree").With(new Tiler { LoopSize = loop, LoopSize2X = 2 * loop }).Get<Tiler>();

    [Theory]
    // Dropped five jumps away, a tree is back in its square in one go.
    [InlineData(50, 0, true)]
    [InlineData(-50, 0, true)]
    // The square leaves out its lower edge and takes in its upper one.
    [InlineData(-5, 5, true)]
    [InlineData(5, 5, false)]
    [InlineData(4.9f, 4.9f, false)]
    public void AForestTreeKeepsToItsSquareRoundTheCamera(float x, float expected, bool moves)
    {
        var tile = Tile(5);
        float z = 0;
        Assert.Equal(moves, tile.Wrap(ref x, ref z, 0, 0));
        Assert.Equal(expected, x, 1e-4f);
        Assert.True(x > -5 && x <= 5);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.2f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(0.7f, 1)]
    [InlineData(0.9f, 0)]
    public void SkylinePalmsRiseOnlyInTheMiddleOfTheirRing(float share, float rise) =>
        Assert.Equal(rise, TilerPalms.Rise(share * 10, 10), 1e-3f);

    [Theory]
    [InlineData(100, 0.5f, 1)]
    [InlineData(100.3f, 0.77f, 0.73f)]
    [InlineData(101, 1.4f, 0.5f)]
    public void NearTheCameraTheMeshShowsAndFarAwayThePicture(float distanceSq, float mesh, float picture)
    {
        var (m, p) = MyLOD.Cutoffs(distanceSq, 100);
        Assert.Equal(mesh, m, 1e-3f);
        Assert.Equal(picture, p, 1e-3f);
        // The mesh is drawn below a cut-off of 1, and so is the picture.
        Assert.Equal(distanceSq < 101, m < 1);
        Assert.Equal(distanceSq > 100, p < 1);
    }
}
