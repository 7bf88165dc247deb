/*
 * Measures the engine on stages built by hand, without starting the game. Three of the benches
 * fill the Stage with moving bodies and leave warm-up, measuring and reporting to MeasureFrames;
 * the fourth times single copies of a tree itself. Tree supplies the object hierarchies, while
 * Turns and HeadsForTheMiddle keep them moving, so that the frames measured have work in them.
 */
using System.Diagnostics;
using Orvalis.Content.Places;
using Orvalis.Content.Ships;

namespace Orvalis.Playtest.Benches;

static class EngineBenches
{
    // Long enough for the runtime to have swapped its quick first compilation for optimised code.
    const int WarmUpFrames = 6000;
    /// <summary>
    /// Twenty seconds at the default 60 frames a second.
    /// </summary>
    const int MeasuredFrames = 1200;

    [Bench("engine-frame")]
    static async Task ACrowdedStage(Player player)
    {
        Stage.Add(new SceneObject("Ocean").With(new Ocean(), new Camera()));
        // Twenty hulls of 250 parts make 5000 objects, of which 500 turn every frame.
        for (int ship = 0; ship < 20; ship++)
        {
            var hull = Tree(objects: 250, stepping: 25);
            hull.LocalPosition = new Vector3(ship * 2, 0, 5);
            hull.Add(new RigidBody { UsesGravity = false, Drag = 0.5f });
            hull.Add(
                new CapsuleCollider
                {
                    Axis = Axis3.Z,
                    Radius = 0.15f,
                    Height = 1,
                }
            );
            hull.Add(new Buoyancy { size = new Rect(0, 0, 0.3f, 0.7f), CenterOfMassOffset = -0.1f });
            Stage.Add(hull);
        }

        await MeasureFrames(player, "engine-frame", atMost: 0.5);
    }

    [Bench("grounded-fleet")]
    static async Task TwentyShipsPressingOnAnIsland(Player player)
    {
        Stage.Add(new SceneObject("Ocean").With(new Ocean()));
        Stage.Add(new Orvalis.Content.Places.Island(Seed: 3, Radius: 4, Peak: 2).Build());
        for (int i = 0; i < 20; i++)
        {
            // Steps of 18 degrees spread the twenty ships over the full circle. Each is then put 7
            // out along her own bow, clear of the island's radius of 4, and HeadsForTheMiddle
            // drives her back onto it.
            var ship = new SceneObject("Ship") { LocalEuler = new Vector3(0, i * 18, 0) };
            ship.LocalPosition = ship.Forward * 7;
            ship.With(HullPhysics.For(ShipModels.Of(1).Form));
            Stage.Add(ship.With(new SailCloth(), new MeshRenderer(), new HeadsForTheMiddle()));
        }

        // While ships still meet new neighbours, an odd frame allocates a little.
        await player.Seconds(600);
        await MeasureFrames(player, "grounded-fleet", atMost: 0.5);
    }

    [Bench("template-copy")]
    static async Task CopyingAShipSizedTree(Player player)
    {
        var original = Tree(objects: 200, stepping: 20).With(new RigidBody(), new CapsuleCollider());
        List<double> milliseconds = [];
        for (int i = 0; i < 2000; i++)
        {
            long began = Stopwatch.GetTimestamp();
            // Only the copy is timed. Destroying it and playing a frame come after the clock is
            // read, and keep 2000 copies from piling up.
            var copy = original.Copy();
            milliseconds.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
            copy.Destroy();
            await player.NextFrame();
        }

        player.Figure("template-copy", milliseconds.Order().ElementAt(milliseconds.Count / 2), "ms", atMost: 0.5);
    }

    [Bench("fighters")]
    static async Task ThirtyFiguresWalkingIntoEachOther(Player player)
    {
        // These are the names that Tree gives to parts 1 to 20 of each fighter, so the pose bends
        // joints that exist. Both sides take them from NameOf and have to go on doing so.
        string[] joints = [.. Enumerable.Range(1, 20).Select(NameOf)];
        var bent = joints.Aggregate(Pose.Rest, (pose, joint) => pose.Turn(joint, x: 30));
        var clip = Clip.Loop("Walk", 1, (0, bent), (0.5f, Pose.Rest));
        AnimationLayer[] layers =
        [
            new AnimationLayer().State("Walk", clip),
            new AnimationLayer { Weight = 0.5f }.State("Aim", clip),
        ];
        for (int i = 0; i < 30; i++)
        {
            var fighter = Tree(objects: 40, stepping: 0);
            // Steps of 12 degrees close a ring of thirty, 0.3 from the middle, where they all
            // meet.
            fighter.LocalPosition = Quaternion.FromEuler(0, i * 12, 0) * Vector3.UnitZ * 0.3f;
            fighter.Add(new RigidBody { UsesGravity = false, Locks = Locks.Turn | Locks.MoveY });
            fighter.Add(new CapsuleCollider { Radius = 0.012f, Height = 0.06f });
            Stage.Add(fighter.With(new Animator { Layers = layers }, new HeadsForTheMiddle()));
        }

        await MeasureFrames(player, "fighters", atMost: 1.5);
    }

    /// <summary>
    /// The stage must be complete before the call. A garbage limit of zero means that a settled
    /// frame may not allocate at all, which is why the warm-up comes first.
    /// </summary>
    static async Task MeasureFrames(Player player, string name, double atMost)
    {
        await player.Frames(WarmUpFrames);
        var costs = await player.Measure(MeasuredFrames);
        player.Figure(name, costs.Median, "ms", atMost);
        player.Figure($"{name}-garbage", costs.BytesPerFrame, "bytes", atMost: 0);
    }

    /// <summary>Drawn objects with four children each, of which the last few turn every frame.</summary>
    static SceneObject Tree(int objects, int stepping)
    {
        // Part i hangs from part (i - 1) / 4: parts 1 to 4 from the root, 5 to 8 from part 1. A
        // parent is thus in the list before its children. The root itself has no mesh.
        List<SceneObject> parts = [new SceneObject(NameOf(0))];
        for (int i = 1; i < objects; i++)
        {
            var part = parts[(i - 1) / 4].AddChild(NameOf(i), new Vector3(0, 0.01f, 0));
            part.Add(new MeshRenderer { Mesh = Mesh.Quad });
            // With 250 objects and 25 stepping, parts 225 to 249 turn.
            if (i >= objects - stepping)
                part.Add(new Turns { Towards = parts[0] });
            parts.Add(part);
        }
        return parts[0];
    }

    static string NameOf(int index) => $"Joint{index}";

    sealed class Turns : Component
    {
        public required SceneObject Towards { get; init; }

        protected override void Step() => Owner.LookAt(Towards.Position);
    }

    /// <summary>
    /// The velocity is set afresh at each step, so a collision cannot bring the body to rest for
    /// good. At (3, 0, 4) it becomes (-0.06, 0, -0.08), a speed of 0.1 towards the origin. The
    /// owner needs a RigidBody.
    /// </summary>
    sealed class HeadsForTheMiddle : Component
    {
        protected override void Step() => Owner.Get<RigidBody>().Velocity = -Owner.Position.Normalised * 0.1f;
    }
}
