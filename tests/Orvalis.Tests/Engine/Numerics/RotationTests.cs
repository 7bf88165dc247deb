/*
 * Fixes the conventions for angles and for parents: the order and range of Euler angles, which way
 * yaw and pitch turn, and what a child keeps when it is given a parent. Rotations are compared by
 * what they do to vectors or by the angles read back, within a small tolerance.
 */
namespace Orvalis.Tests.Engine.Numerics;

// It builds scene objects, and the engine is static, so it waits its turn with the engine tests.
[Collection(nameof(EngineTest))]
public class RotationTests
{
    /// <summary>
    /// Negative angles come back within 0 to 360. A pitch of 100 goes past straight down and reads
    /// as 80 with yaw and roll turned by 180. At exactly 90 the turn is read as yaw, with no roll.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 0, 90, 0)]
    [InlineData(-10, -30, 200, 350, 330, 200)]
    [InlineData(100, 0, 0, 80, 180, 180)]
    [InlineData(90, 40, 0, 90, 40, 0)]
    [InlineData(0, 360, 0, 0, 0, 0)]
    public void EulerAnglesReadBackWithinOneTurn(float x, float y, float z, float readX, float readY, float readZ) =>
        AssertClose(new(readX, readY, readZ), Quaternion.FromEuler(x, y, z).Euler, 0.01f);

    [Fact]
    public void YawIsClockwiseFromAboveAndPitchLooksDown()
    {
        AssertClose(Vector3.UnitX, Quaternion.FromEuler(0, 90, 0) * Vector3.UnitZ);
        AssertClose(new(45, 90, 0), Quaternion.Looking(new(1, -1, 0)).Euler, 0.01f);
        // Looking straight up leaves no sideways direction to derive from the up axis, and must
        // still give a usable rotation.
        AssertClose(Vector3.UnitY, Quaternion.Looking(Vector3.UnitY) * Vector3.UnitZ);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseAndTheChildThenFollows()
    {
        var ship = new SceneObject("ship")
        {
            Position = new(5, 0, 0),
            Euler = new(0, 90, 0),
            LocalScale = new(2),
        };
        // Position is set before Parent, so it is a world position that parenting must keep. The
        // gull is 2 units ahead of a ship of scale 2, hence one local unit along z.
        var gull = new SceneObject("gull") { Position = new(7, 0, 0), Parent = ship };
        AssertClose(Vector3.UnitZ, gull.LocalPosition);
        AssertClose(Vector3.One, gull.WorldScale);

        ship.Euler = Vector3.Zero;
        // With the ship turned back, that local unit points along world z and is 2 long.
        AssertClose(new(5, 0, 2), gull.Position);
    }

    static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"{actual} is not {expected}");
}
