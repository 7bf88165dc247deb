/*
 * Checks the physics of floating bodies: the push of Buoyancy, sinking and rising, the limit on
 * tilt, wind, the set-up done by BuoyancyIniter, and the thrust of BoatController. The constructor
 * puts one Ocean on the stage, and Launch adds a hull without gravity or angular drag, so that its
 * motion comes from the component under test. Expected speeds are forces multiplied by the time of
 * the physics steps.
 */
using Orvalis.Tests.Engine;

namespace Orvalis.Tests.Game.Ships.Floating;

public class BuoyancyTests : EngineTest
{
    readonly Ocean ocean = new();

    public BuoyancyTests() => Stage.Add(new SceneObject("Ocean").With(ocean));

    /// <summary>
    /// The force is written as points times magnitude. One slice by none still gives 4 points, as 2
    /// by 2 does, so an axis has at least two; 3 by 2 gives 6. A history of 2 halves the push of
    /// the first step.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 4 * 2)]
    [InlineData(3, 2, 0, 6 * 2)]
    [InlineData(2, 2, 2, 4 * 2 / 2)]
    public void EachPointAUnitUnderStillWaterPushesUpWithTheMagnitude(int across, int along, int history, float force)
    {
        // Without the running ocean the water is still, so the depth is exactly 1.
        ocean.Enabled = false;
        var hull = Launch(
            new Buoyancy
            {
                SlicesX = across,
                SlicesZ = along,
                interpolation = history,
            }
        );
        RunFrames(1);
        hull.Position = -Vector3.UnitY;

        RunFrames(1);

        Assert.Equal(force * Clock.PhysicsInterval, hull.Velocity.Y, 1e-4f);
        Assert.Equal(0, hull.AngularVelocity.Length(), 1e-4f);
    }

    [Fact]
    public void ASinkingHullIsPulledDownByTheSinkingForceInAllAndComesUpAgainAfterwards()
    {
        var buoyancy = new Buoyancy { sink = true, interpolation = 0 };
        var hull = Launch(buoyancy);

        RunFrames(2);
        // The sinking force is shared among the points; applied in full at each of them, it would
        // give a multiple of this speed.
        Assert.Equal(-buoyancy.sinkForce * Clock.PhysicsInterval, hull.Velocity.Y, 1e-6f);
        RunSeconds(15);
        Assert.InRange(hull.Position.Y, -1, -0.4f);

        buoyancy.Sink(false);
        RunSeconds(10);
        Assert.Equal(0, hull.Position.Y, 0.1f);
    }

    /// <summary>
    /// Angles are read back between 0 and 360, so a roll of -50, held at -45, appears as 315. Tilts
    /// within the limit and the heading of 120 stay as they are.
    /// </summary>
    [Theory]
    [InlineData(60, -50, 45, 315)]
    [InlineData(40, 10, 40, 10)]
    public void PitchAndRollAreHeldWithin45Degrees(float pitch, float roll, float heldPitch, float heldRoll)
    {
        var buoyancy = new Buoyancy();
        var hull = Launch(buoyancy).Owner;
        hull.Euler = new Vector3(pitch, 120, roll);

        buoyancy.CorretionShipAngle();

        Assert.Equal(0, Vector3.Distance(new Vector3(heldPitch, 120, heldRoll), hull.Euler), 0.01f);
    }

    [Fact]
    public void TheWindDoesNotSpinAHullThatIsFarFromTheOrigin()
    {
        var hull = Launch(new Buoyancy { WindAffectsPosition = true });
        hull.AngularDrag = 1;
        // If the wind's push acted at the world's origin and not at the hull, it would have a
        // lever of 500 units and set the hull turning.
        hull.Position = new Vector3(500, 0, 0);

        RunSeconds(5);

        Assert.True(Vector2.Dot(hull.Velocity.XZ, ocean.Wind) > 0);
        Assert.InRange(hull.AngularVelocity.Y, -0.1f, 0.1f);
    }

    [Fact]
    public void AnIniterLeavesEitherAPresetBuoyancyOrAnObjectThatRidesTheSurface()
    {
        var preset = new BuoyancyDescriptor(new Rect(0, 0, 1, 2), magnitude: 7, ypos: 0, CenterOfMassOffset: -0.2f);
        var hull = Stage.Add(new SceneObject("Hull").With(new RigidBody(), new BuoyancyIniter { desc = preset }));
        var cask = Stage.Add(new SceneObject("Cask").With(new BuoyancyIniter { simple = true }));

        RunSeconds(1);

        // The initer removes itself once it has set up the Buoyancy and the centre of mass.
        Assert.Null(hull.Find<BuoyancyIniter>());
        Assert.Equal((7, -0.2f), (hull.Get<Buoyancy>().magnitude, hull.Get<RigidBody>().CentreOfMass.Y));
        Assert.Equal(ocean.Height(0, 0), cask.Position.Y);
    }

    [Fact]
    public void AMotorBoatWorksUpToFullThrustAndHoldsIt()
    {
        var hull = new RigidBody { UsesGravity = false, Locks = Locks.Turn };
        Stage.Add(new SceneObject("Boat").With(hull, new BoatController()));

        RunSeconds(4);
        float speed = hull.Velocity.Z;
        RunSeconds(1);

        // Thrust that climbs evenly to an acceleration of 1 over four seconds gives 4 * 1 / 2 = 2.
        // The next second at full thrust adds 1.
        Assert.Equal(2, speed, 0.03f);
        Assert.Equal(1, hull.Velocity.Z - speed, 0.01f);
    }

    static RigidBody Launch(Buoyancy buoyancy)
    {
        (buoyancy.size, buoyancy.CenterOfMassOffset) = (new Rect(0, 0, 0.3f, 0.7f), -0.1f);
        var capsule = new CapsuleCollider
        {
            Axis = Axis3.Z,
            Radius = 0.15f,
            Height = 1,
        };
        var hull = new RigidBody { UsesGravity = false, AngularDrag = 0 };
        Stage.Add(new SceneObject("Hull").With(hull, capsule, buoyancy));
        return hull;
    }
}
