using Orvalis.Content.Places;
using Orvalis.Tests.Engine;

namespace Orvalis.Tests.Content.Places;

public class ShorelineTests : EngineTest
{
    // A round island rising to 2 in its middle, with its shallows ending 4 out from it.
    static float Hill(float x, float z) => 2 - 0.5f * float.Hypot(x, z);

    // A ship found within an island's shore, as one met by an island built round her, is seen to lie in the land and
    // is put back on the water; one off the shore is on open water. Ships meet the shore as a wall high and deep enough
    // that no hull rides up it.
    [Fact]
    public void AShipWithinTheShoreLiesInTheLandAndOneOutsideIsAfloat()
    {
        Stage.Add(new SceneObject("Island").With(Shoreline.Around(Hill, reach: 6)));
        RunFrames();

        Assert.True(Ship.IsInTheLand(Vector3.Zero, radius: 0));
        Assert.True(Ship.IsInTheLand(new Vector3(2.5f, 0, 0), radius: 0));
        Assert.False(Ship.IsInTheLand(new Vector3(5, 0, 0), radius: 0));
        Assert.Equal(5, Ship.NearestOpenWater(Vector3.Zero, clearance: 0.6f)!.Value.Length(), 1);
        foreach (float height in (ReadOnlySpan<float>)[-3, 0, 3])
            Assert.True(PhysicsWorld.RayCast(new Vector3(6, height, 0), -Vector3.UnitX, 3));
    }
}
