/*
 * Builds an arm as a chain of nested joints, each with its own tapering mesh, and sets it writhing
 * with one computed clip that the arms share. Octopus places copies of one such arm in a ring.
 * Build and Writhe find the same joints through JointName, and Segment shapes each joint so that
 * it meets the next.
 */
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Monsters;

/// <summary>Jointed arms that stand up out of the sea and curl towards their own +x.</summary>
public static class Tentacles
{
    const int Joints = 5;
    const int SuckersPerJoint = 3;

    // The rules play it at a fifth of its speed, or less.
    static readonly Clip Writhing = Clip.Computed(Game.Ships.Octopus.WrithingClip, seconds: 0.55f, loops: true, Writhe);

    /// <summary>Eight arms round the place of a hull.</summary>
    public static readonly Template Octopus = new(() =>
    {
        const int Arms = 8;
        var arm = Build(length: 0.8f, girth: 0.052f, Colour.Hex(0x9c3f78));
        var octopus = new SceneObject("Octopus");
        // The half step puts the arms at 1/16, 3/16 and so on of a turn, so none lies at turn 0.
        for (int i = 0; i < Arms; i++)
            octopus.AddChild(arm.CopyOffStage()).LocalPosition = Ring((i + 0.5f) / Arms) * 0.55f - Up * 0.12f;
        return octopus.With(
            new FoamPatch
            {
                Radius = 0.85f,
                Strength = 0.6f,
                Lifetime = 0,
            },
            new Octopus()
        );
    });

    /// <param name="girth">The radius at the root.</param>
    public static SceneObject Build(float length, float girth, Colour hide)
    {
        var arm = new SceneObject("Tentacle");
        var parent = arm;
        for (int joint = 0; joint < Joints; joint++)
        {
            // Each joint hangs from the one below, so a turn low down carries the rest of the arm
            // with it. An arm of length 0.8 has its joints 0.16 apart.
            parent = parent.AddChild(JointName(joint), joint == 0 ? default : Up * length / Joints);
            parent.Add(new MeshRenderer { Mesh = Segment(joint, length / Joints, girth, hide), IsReflected = false });
        }
        return arm.With(new ClipPlayer { Clips = [Writhing] });
    }

    static string JointName(int joint) => $"Joint{joint}";

    // A wave runs up the arm, and the nearer the tip, the tighter the curl.
    static Pose Writhe(float time)
    {
        var pose = Pose.Rest;
        for (int joint = 0; joint < Joints; joint++)
        {
            // The phase gains a whole turn as time goes from 0 to 1, so both ends give the same
            // pose. Each joint lags the one below by 0.9 radians.
            float phase = time * MathF.Tau - joint * 0.9f;
            // The root swings 6 degrees about -14, the last joint 22 about 38. As the joints are
            // nested, the mean curls add up to 60 degrees.
            float curl = -14 + 13 * joint + (6 + 4 * joint) * MathF.Sin(phase);
            pose = pose.Turn(JointName(joint), x: 8 * MathF.Cos(phase), z: -curl);
        }
        return pose;
    }

    static Mesh Segment(int joint, float length, float girth, Colour hide) =>
        MeshBuilder.Make(mesh =>
        {
            bool isTip = joint == Joints - 1;
            // The ball at the root of the segment fills the gap that opens when the joint bends.
            mesh.Ball(default, new(Radius(0)), hide, detail: 4, underside: 1);
            mesh.Sweep(isTip ? 6 : 1, 8, Spine, Radius, hide);
            for (int sucker = 0; sucker < SuckersPerJoint; sucker++)
            {
                float along = (sucker + 0.5f) / SuckersPerJoint;
                foreach (int side in Sides)
                {
                    var place = Spine(along) + new Vector3(0.78f, 0, side * 0.42f) * Radius(along);
                    mesh.Ball(
                        place,
                        new(Radius(along) * 0.36f),
                        Colour.Lerp(hide, Colour.Hex(0xffe6cc), 0.8f),
                        detail: 2
                    );
                }
            }

            // Only the tip is curved, and so needs more steps. The others end straight above their
            // root, where Build puts the next joint.
            Vector3 Spine(float t) => new Vector3(isTip ? 0.45f * t * t : 0, t, 0) * length;
            // One joint's radius at t = 1 equals the next one's at t = 0, so the taper has no
            // step. Max keeps rounding from giving Pow a negative base, which would yield NaN.
            float Radius(float t) => girth * MathF.Pow(Math.Max(0, 1 - (joint + t) / Joints), 0.7f);
        });
}
