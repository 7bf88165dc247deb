/*
 * Checks how rigid bodies answer pushes, moves, walls and changes made while the game runs.
 * Physics goes in steps of 0.02 seconds while frames may be shorter or longer, so many tests run
 * frames at chosen rates and compare with numbers worked out by hand. Bodies come from Place or
 * Weightless in Props, and Recorder tells what they touched. Walking is imitated by setting the
 * velocity anew before each frame, as contacts take part of it away.
 */
using static Orvalis.Tests.Engine.Physics.Props;

namespace Orvalis.Tests.Engine.Physics;

public class RigidBodyTests : EngineTest
{
    /// <summary>
    /// The mass is 2 and there is one push per frame for a second. A force or an acceleration acts
    /// for one step of 0.02 seconds, so 60 forces give 60 * 0.02 / 2 = 0.6. At 60 frames some
    /// frames have no step and their pushes must wait, while at 20 a frame has several and a push
    /// must not be repeated.
    /// </summary>
    [Theory]
    [InlineData(20, Push.Force, 20 * 0.02f / 2)]
    [InlineData(60, Push.Force, 60 * 0.02f / 2)]
    [InlineData(60, Push.Acceleration, 60 * 0.02f)]
    [InlineData(20, Push.Impulse, 20f / 2)]
    [InlineData(60, Push.VelocityChange, 60)]
    public void EveryPushOfEveryFrameCountsOnce(int framesPerSecond, Push push, float speed)
    {
        var body = Weightless(Vector3.Zero, new SphereCollider());
        body.Mass = 2;
        // Turns the local z axis onto world x, where the speed is read.
        body.Owner.Euler = new Vector3(0, 90, 0);

        for (int frame = 0; frame < framesPerSecond; frame++)
        {
            body.AddLocalForce(Vector3.UnitZ, push);
            RunFrames(1, framesPerSecond);
        }
        // Lets a step take up the pushes of the last frames.
        RunSeconds(0.1);

        Assert.Equal(speed, body.Velocity.X, 1e-3f);
    }

    [Fact]
    public void APushOffCentreTurnsTheBodyAboutItsCentreOfMass()
    {
        var body = Weightless(Vector3.Zero, new BoxCollider());
        body.CentreOfMass = new Vector3(0, -1, 0);

        body.AddForceAt(Vector3.UnitX, Vector3.Zero, Push.Impulse);
        RunSeconds(0.2);

        // The push acts one unit above the centre of mass, which gives a turn of -1 about z.
        // Divided by 1/6, the inertia of a unit cube of mass 1, that is -6.
        Assert.Equal(-6, body.AngularVelocity.Z, 1e-3f);
        // The object swings about this point, which itself only slides along x and so keeps its
        // height.
        Assert.Equal(-1, body.WorldCentreOfMass.Y, 2e-3f);
    }

    [Fact]
    public void AMovingBodyIsShownEvenlyEvenWhileItsHeightIsSetEveryFrame()
    {
        var body = Weightless(Vector3.Zero, new SphereCollider());
        body.Velocity = new Vector3(6, 0, 0);
        RunFrames(5);

        for (int frame = 0; frame < 12; frame++)
        {
            float before = body.Owner.Position.X;
            // Reads the shown position and writes it back with a new height. The unchanged x must
            // not count as a teleport, or the smoothing between steps would break and the movement
            // would stutter.
            body.Owner.Position = body.Owner.Position with { Y = frame };
            RunFrames();
            // At speed 6 a frame covers 6 / 60 = 0.1, though frames and steps do not line up.
            Assert.Equal(0.1f, body.Owner.Position.X - before, 1e-3f);
            Assert.Equal(frame, body.Owner.Position.Y);
        }
    }

    [Fact]
    public void MovingTheObjectTeleportsTheBodyWithItsVelocityAndACopyIsItsOwnBody()
    {
        var body = Weightless(Vector3.Zero, new SphereCollider());
        body.Velocity = Vector3.UnitX;
        // Seven frames end between two steps, at 0.117 seconds, so the shown position and the
        // stepped one differ when the object is moved.
        RunFrames(7);

        var copy = body.Owner.Copy(new Vector3(0, 5, 0), Quaternion.Identity);
        body.Owner.Position = new Vector3(100, 0, 0);
        RunSeconds(1);

        // One second at speed 1 from the new place. The tolerance is a little more than one step's
        // way.
        Assert.Equal(101, body.Position.X, 0.03f);
        // The copy stays where it was put, so it has neither the velocity nor the later move of
        // the first body.
        Assert.Equal(new Vector3(0, 5, 0), copy.Position);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 0)]
    [InlineData(true, 300)]
    public void APersonWalkingAtAWallSlidesAlongIt(bool wallIsMesh, float x)
    {
        // The centre is moved by half the thickness, so the front face lies at the object's own z,
        // just where the mesh square lies.
        var flat = new BoxCollider { Size = new Vector3(2, 2, 0.004f), Centre = new Vector3(0, 0, 0.002f) };
        Place(new Vector3(x, 0, 0.1f), wallIsMesh ? new MeshCollider { Mesh = Square } : flat);
        // The run at x = 300 shows that small sizes still work far from the origin, where floats
        // are about 0.00003 apart.
        var person = Weightless(new Vector3(x - 0.1f, 0, 0), new CapsuleCollider { Radius = 0.012f, Height = 0.06f });
        (person.Locks, person.Friction) = (Locks.Turn, 0);

        for (int frame = 0; frame < 120; frame++)
        {
            person.Velocity = new Vector3(0.1f, 0, 0.25f);
            RunFrames();
        }

        // The wall stops him one radius short of its face. Along the wall he loses nothing: 120
        // frames at 0.1 take him 0.2 further.
        Assert.Equal(0.1f - 0.012f, person.Position.Z, 0.003f);
        Assert.Equal(x + 0.1f, person.Position.X, 0.01f);
        Assert.Equal(0, person.Position.Y, 0.003f);
    }

    /// <summary>
    /// At speed 4 a step covers 0.08 and at 12 it covers 0.24, both many times the wall's thickness
    /// of 0.01. In the last case a single frame of a quarter second holds about a dozen steps.
    /// </summary>
    [Theory]
    [InlineData(false, false, 4, 60)]
    [InlineData(true, false, 4, 60)]
    [InlineData(true, true, 4, 60)]
    [InlineData(true, false, 12, 60)]
    [InlineData(true, true, 12, 60)]
    [InlineData(true, false, 4, 4)]
    public void NoSpeedOrFrameTimeCarriesASweptWalkerThroughAThinWall(
        bool swept,
        bool wallIsMesh,
        float speed,
        double framesPerSecond
    )
    {
        var thin = new BoxCollider { Size = new Vector3(2, 2, 0.01f), Centre = new Vector3(0, 0, 0.005f) };
        Place(new Vector3(0, 0, 0.1f), wallIsMesh ? new MeshCollider { Mesh = Square } : thin);
        // He starts leaning on the wall, where the wall is already touched and easily overlooked.
        var person = Weightless(new Vector3(0, 0, 0.088f), new CapsuleCollider { Radius = 0.012f, Height = 0.06f });
        (person.Locks, person.Friction, person.IsSwept) = (Locks.Turn, 0, swept);
        // Three frames hold at least two steps, so the touch is known to the physics before the
        // rush begins.
        RunFrames(3);

        float furthest = 0;
        for (int frame = 0; frame < 40; frame++)
        {
            person.Velocity = new Vector3(0.05f, 0, speed);
            RunFrames(1, framesPerSecond);
            // The furthest point is kept, so passing through and coming back would still be
            // noticed.
            furthest = Math.Max(furthest, person.Position.Z);
        }

        // Unswept, the solver itself lets him through: that is what the sweep is for.
        Assert.Equal(swept, furthest < 0.1f);
        if (!swept)
            return;
        Assert.Equal(0.1f - 0.012f, person.Position.Z, 0.004f);
        // At 60 frames a second, 40 frames at 0.05 make 0.033, so most of the sideways walk must
        // survive the sweep.
        Assert.True(person.Position.X > 0.02f, "he slid along the wall");
    }

    [Fact]
    public void ABarrelComesToRestOnAHeightfield()
    {
        // All 81 heights are zero, which makes a flat ground at y = 0.
        Place(Vector3.Zero, new HeightfieldCollider { Field = new(Vector2.One, new float[9, 9]) });
        var barrel = Place(new Vector3(0.5f, 0.05f, 0.5f), new RigidBody(), new BoxCollider { Size = new(0.03f) });

        RunSeconds(3);

        // It rests with its centre half its side above the ground.
        Assert.Equal(0.015f, barrel.Position.Y, 0.002f);
        Assert.Equal(0, barrel.Get<RigidBody>().Velocity.Length(), 0.02f);
    }

    [Fact]
    public void TwoBodiesOfSeveralCollidersReportOneContactEachUntilTheyPart()
    {
        // The facing sides are one unit apart, so the left hull arrives after about a second.
        var (left, right) = (Hull(x: -1), Hull(x: 1));
        left.Velocity = Vector3.UnitX;

        for (int frame = 0; frame < 120; frame++)
        {
            RunFrames();
            if (left.Owner.Get<Recorder>().Contacts.Count > 0)
                left.AddForce(Vector3.UnitX);
        }

        // Three pairs of boxes meet at once, yet each body gets a single report.
        var felt = Assert.Single(left.Owner.Get<Recorder>().Contacts);
        var answer = Assert.Single(right.Owner.Get<Recorder>().Contacts);
        Assert.Same(right, felt.Other.Body);
        // The velocity is the other body's less one's own, so the two reports have opposite signs.
        Assert.Equal((-Vector3.UnitX, Vector3.UnitX), (felt.RelativeVelocity, answer.RelativeVelocity));
        Assert.Equal(0.5f, felt.Point.X, 0.03f);
        // The normal points from the other body towards the one that is told.
        Assert.Equal(-1, felt.Normal.X, 0.01f);

        // The left hull is set back by 2 and made faster by 1, so it meets the other again after
        // about two seconds, and that counts as new.
        left.Position -= Vector3.UnitX * 2;
        left.Velocity = right.Velocity + Vector3.UnitX;
        RunSeconds(3);
        Assert.Equal(2, left.Owner.Get<Recorder>().Contacts.Count);

        static RigidBody Hull(float x)
        {
            var body = Weightless(new Vector3(x, 0, 0), new Recorder());
            body.Locks = Locks.Turn;
            // The boxes sit on children, while the Recorder is on the body's object and hears for
            // all of them.
            foreach (float z in (float[])[-2, 0, 2])
                body.Owner.AddChild("Section", new Vector3(0, 0, z)).Add(new BoxCollider());
            return body;
        }
    }

    [Theory]
    [InlineData("solid", false)]
    [InlineData("kinematic", false)]
    [InlineData("trigger", true)]
    [InlineData("disabled", true)]
    [InlineData("moved", true)]
    [InlineData("destroyed", true)]
    public void WhatIsDoneToAnObstacleWhileItIsLeanedOnCounts(string change, bool passes)
    {
        var wall = Place(Vector3.Zero, new BoxCollider()).Get<Collider>();
        // The ball's front is 0.05 short of the wall's face at -0.5, so it reaches the wall early
        // in the first lean and is pressed against it when the change comes.
        var ball = Weightless(new Vector3(-0.65f, 0, 0), new SphereCollider { Radius = 0.1f }, new Recorder());
        Lean(frames: 30);

        // These three lines run in every case and leave the wall as it was unless their change is
        // the chosen one. The case "solid" changes nothing and shows that the wall holds.
        wall.IsTrigger = change == "trigger";
        wall.Enabled = change != "disabled";
        wall.Owner.Position = Vector3.UnitY * (change == "moved" ? 5 : 0);
        if (change == "kinematic")
            wall.Owner.Add(new RigidBody { IsKinematic = true });
        if (change == "destroyed")
            wall.Owner.DestroyNow();
        // Two seconds at speed 1 are enough to pass the whole wall, so a trigger is both entered
        // and left.
        Lean(frames: 120);

        Assert.Equal(passes, ball.Position.X > 0);
        Assert.Equal(wall.IsTrigger ? ["enter", "exit"] : [], ball.Owner.Get<Recorder>().Crossings);

        void Lean(int frames)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                // Set again for each frame, as the wall stops the ball.
                ball.Velocity = Vector3.UnitX;
                RunFrames();
            }
        }
    }

    [Fact]
    public void ACrowdThatIsSwitchedMovedAndCopiedAtRandomRunsTheSameTwice()
    {
        var first = Jostle();
        // The same reset as in the base constructor, so the second run starts from the same seed.
        // The clock is not set back, and the outcome must not depend on it.
        GameLoop.Reset(Time, seed: 1);

        // The positions must be equal to the last bit, as no tolerance is given.
        Assert.Equal(first, Jostle());
        // The length is finite only if all three coordinates are, so one NaN or infinity is enough
        // to fail.
        Assert.All(first, position => Assert.True(float.IsFinite(position.Length())));

        Vector3[] Jostle()
        {
            // The square faces -z, and a pitch of 90 turns that side up to make the floor.
            Place(Vector3.Zero, new MeshCollider { Mesh = Square }).Euler = new Vector3(90, 0, 0);
            List<SceneObject> crowd = [];
            for (int i = 0; i < 12; i++)
            {
                Collider shape = i % 4 == 0 ? new MeshCollider { Mesh = Square } : new CapsuleCollider();
                crowd.Add(Place(Near(0.1f) + Vector3.UnitY * 0.1f, new RigidBody(), shape));
                crowd[i].AddChild("Load", Vector3.UnitX).Add(new BoxCollider());
                // Scaling comes after the child is added, so the load shrinks with its carrier and
                // sits 0.05 away.
                crowd[i].LocalScale = new Vector3(0.05f);
            }
            for (int step = 0; step < 1500; step++)
            {
                Meddle(crowd, Rng.Range(0, crowd.Count));
                // At 50 frames a second each frame is as long as one physics step.
                RunFrames(1, framesPerSecond: 50);
            }
            return [.. crowd.Select(thing => thing.Position)];
        }

        // Makes one random change to one of the crowd. All choices come from Rng, so the same seed
        // gives the same changes in the same order.
        static void Meddle(List<SceneObject> crowd, int index)
        {
            var thing = crowd[index];
            // The load may have been handed to another by an earlier change, so finding none is
            // allowed. The last change puts the copy in the old one's slot, which keeps the
            // crowd's size and order.
            Action[] changes =
            [
                () => thing.Active ^= true,
                () => thing.Get<RigidBody>().IsKinematic ^= true,
                () => thing.Get<RigidBody>().Enabled ^= true,
                () => thing.Get<Collider>().Enabled ^= true,
                () => thing.Get<Collider>().IsTrigger ^= true,
                () => thing.Position = Near(0.05f) + Vector3.UnitY * 0.05f,
                () => thing.FindChild("Load")?.SetParent(Rng.Pick(crowd), keepWorldPose: false),
                () =>
                {
                    crowd[index] = thing.Copy();
                    thing.Destroy();
                },
            ];
            Rng.Pick(changes)();
        }

        // A random point no further than about reach from the origin.
        static Vector3 Near(float reach) =>
            new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)) * (reach * 0.6f);
    }
}
