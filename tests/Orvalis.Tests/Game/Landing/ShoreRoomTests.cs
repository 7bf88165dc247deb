/*
 * Checks where ShoreRoom lets a plant's stem or a barrel stand. The constructor lays out the same
 * colliders before each case, as xUnit makes a new instance for every one. The stem cases each ask
 * a fresh ShoreRoom, while the barrel test keeps one, because Lay must take account of the stem
 * that TakeStem accepted.
 */
using Orvalis.Tests.Engine;
using static Orvalis.Tests.Engine.Physics.Props;

namespace Orvalis.Tests.Game.Landing;

public class ShoreRoomTests : EngineTest
{
    /// <summary>The middle terrace's height, and a z along it.</summary>
    const float Terrace = 0.537f * Explore.Scaler,
        Along = 10 * Explore.Scaler;

    /// <summary>
    /// A stretch of shore from the beach to the middle terrace, fenced at x ±0.5 where the hills begin, with a ruined
    /// wall standing on the terrace and a trap's trigger lying on it.
    /// </summary>
    public ShoreRoomTests()
    {
        foreach (float x in (float[])[-0.5f, 0.5f])
            Place(new Vector3(x, 0.15f, 1.5f), new BoxCollider { Size = new Vector3(0.03f, 0.3f, 3) });
        // Spans x 0.175 to 0.225, with its base on the terrace: the centre is raised by half the
        // 0.06 height.
        Place(new Vector3(0.2f, Terrace + 0.03f, Along), new BoxCollider { Size = new Vector3(0.05f, 0.06f, 0.05f) });
        Place(
            new Vector3(-0.2f, Terrace, Along),
            new BoxCollider { Size = new Vector3(0.05f, 0.01f, 0.05f), IsTrigger = true }
        );
    }

    /// <summary>
    /// The wall's face at 0.225 sets the edge cases: a stem 0.001 clear of it grows, one 0.003 too
    /// close does not. The last two share a height but differ in z, so the second is off the
    /// ground.
    /// </summary>
    [Theory]
    [InlineData(0, Terrace, Along, true)]
    [InlineData(0.2f, Terrace, Along, false)]
    [InlineData(0.2f + 0.025f + ShoreRoom.StemRadius + 0.001f, Terrace, Along, true)]
    [InlineData(0.2f + 0.025f + ShoreRoom.StemRadius - 0.003f, Terrace, Along, false)]
    [InlineData(-0.2f, Terrace, Along, true)]
    [InlineData(0.7f, Terrace, Along, false)]
    [InlineData(0, 0.103f * Explore.Scaler, 4 * Explore.Scaler, true)]
    [InlineData(0, 0.103f * Explore.Scaler, 5.3f * Explore.Scaler, false)]
    public void APlantsStemTakesRoomOnlyClearOfSolidsBetweenTheFencesAndOnTheGround(
        float x,
        float y,
        float z,
        bool grows
    ) => Assert.Equal(grows, new ShoreRoom().TakeStem(new Vector3(x, y, z)));

    [Fact]
    public void ABarrelIsNotLaidOnAStemGrownBeforeIt()
    {
        var barrel = new Template(() =>
            new SceneObject("BOCHK").With(
                new CapsuleCollider { Radius = 0.011f, Height = 0.03f },
                new RigidBody { UsesGravity = false, IsKinematic = true }
            )
        );
        var room = new ShoreRoom();
        var foot = new Vector3(0, Terrace, Along);
        Assert.True(room.TakeStem(foot));

        var lift = Vector3.UnitY * 0.015f;
        Assert.False(room.Lay(barrel, foot + lift + Vector3.UnitX * 0.015f, Quaternion.Identity, null));
        // A refused barrel must leave nothing on the stage, and at once, since no frame runs in
        // between.
        Assert.Empty(Stage.All<CapsuleCollider>());
        Assert.True(room.Lay(barrel, foot + lift + Vector3.UnitX * 0.025f, Quaternion.Identity, null));
    }
}
