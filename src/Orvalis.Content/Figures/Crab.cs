/*
 * Models a crab as a tree of joints and supplies the clips that move it. Build hangs the legs and
 * claws from the shell, so shifting or turning the shell carries them all along. Poses address
 * joints by name, so a name changed in Build must be changed in the clips too. Meshes, clips and
 * Layers are static and shared between crabs; Build makes only the objects.
 */
using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Figures;

/// <summary>The giant crab of the beaches: a shell on eight legs, with two great claws. It walks along its +x.</summary>
public static class Crab
{
    /// <summary>Across the legs, in world units.</summary>
    public const float Width = 0.15f;

    /// <summary>
    /// The unit of all the crab's proportions: 2.2 of them make up Width, so changing Width scales
    /// meshes, joints and shifts together.
    /// </summary>
    const float Size = Width / 2.2f;
    const float ShellHeight = 0.45f * Size;
    const int LegsASide = 4;

    /// <summary>
    /// These colours must stay above the meshes, which read them while the static fields are set in
    /// written order.
    /// </summary>
    static readonly Colour Shell = Colour.Hex(0xb8452c);
    static readonly Colour Belly = Colour.Hex(0xe8b884);
    static readonly Colour Tip = Colour.Hex(0x2d1a14);

    static readonly Mesh ShellMesh = MeshBuilder.Make(mesh =>
    {
        mesh.Ball(default, new Vector3(0.62f, 0.26f, 0.48f) * Size, Shell, detail: 8, underside: 0.5f);
        mesh.Ball(-Up * 0.05f * Size, new Vector3(0.55f, 0.14f, 0.42f) * Size, Belly, detail: 6);
        foreach (int side in Sides)
        {
            // The stalk runs from 0.06 to 0.26 up, and the eye, centred at 0.28 with a radius of
            // 0.05, closes over its end.
            var stalk = new Vector3(side * 0.12f, 0.16f, 0.42f) * Size;
            mesh.Tube(stalk - Up * 0.1f * Size, stalk + Up * 0.1f * Size, 0.025f * Size, 0.02f * Size, Shell);
            mesh.Ball(stalk + Up * 0.12f * Size, new(0.05f * Size), Tip, detail: 4);
        }
        for (int i = 0; i < 9; i++)
            mesh.Ball(
                Ring(i / 9f) * new Vector3(0.5f, 0, 0.38f) * Size + Up * 0.12f * Size,
                new(0.04f * Size),
                Shell.Shaded(0.8f)
            );
    });

    static readonly Mesh UpperLeg = Segment(0.5f, 0.05f);
    static readonly Mesh LowerLeg = Segment(0.55f, 0.04f, tipped: true);
    static readonly Mesh Arm = Segment(0.45f, 0.07f);
    static readonly Mesh Pincer = MeshBuilder.Make(mesh =>
    {
        mesh.Ball(-Up * 0.18f * Size, new Vector3(0.14f, 0.22f, 0.1f) * Size, Shell, detail: 6);
        mesh.Tube(
            -Up * 0.32f * Size,
            -Up * 0.62f * Size + Vector3.UnitZ * 0.06f * Size,
            0.07f * Size,
            0.015f * Size,
            Tip
        );
        mesh.Tube(
            -Up * 0.3f * Size + Vector3.UnitZ * 0.1f * Size,
            -Up * 0.55f * Size + Vector3.UnitZ * 0.16f * Size,
            0.05f * Size,
            0.012f * Size,
            Tip
        );
    });

    /// <summary>
    /// A limb hangs from its joint at the origin, so turning the joint swings it from the top, and
    /// the ball covers the seam there. The length must match the offset of the next joint in Build:
    /// 0.5 for the knee, 0.45 for the pincer. A tip adds 0.1 beyond the length.
    /// </summary>
    static Mesh Segment(float length, float radius, bool tipped = false) =>
        MeshBuilder.Make(mesh =>
        {
            mesh.Tube(default, -Up * length * Size, radius * Size, radius * 0.7f * Size, Shell, 6);
            mesh.Ball(default, new(radius * 1.15f * Size), Shell, detail: 4);
            if (tipped)
                mesh.Tube(
                    -Up * length * Size,
                    -Up * (length + 0.1f) * Size,
                    radius * 0.7f * Size,
                    0.005f * Size,
                    Tip,
                    4
                );
        });

    static SceneObject Joint(SceneObject parent, string name, Vector3 at, Mesh mesh)
    {
        var joint = parent.AddChild(name, at);
        joint.AddChild("Shape").Add(new MeshRenderer { Mesh = mesh, IsReflected = false });
        return joint;
    }

    /// <summary>The crab standing on its legs, its joints named Shell, ClawL, ClawR, and Leg and Knee with 1 to 4 and L or R.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject("Crab");
        var shell = Joint(root, "Shell", Up * ShellHeight, ShellMesh);
        // The sign of side mirrors positions and turns, -1 being left.
        foreach (var (side, suffix) in (ReadOnlySpan<(int, string)>)[(-1, "L"), (1, "R")])
        {
            for (int leg = 1; leg <= LegsASide; leg++)
            {
                // Spaces the four legs evenly about the middle: -0.33, -0.11, 0.11 and 0.33. The
                // 2.5 is the mean of 1 to 4 and has to change with LegsASide.
                float along = (leg - 2.5f) * 0.22f;
                var hip = Joint(shell, $"Leg{leg}{suffix}", new Vector3(side * 0.5f, -0.02f, along) * Size, UpperLeg);
                // The upper leg reaches outwards, 70 degrees from straight down; the knee's 95 the
                // other way leaves the lower leg slanting 25 degrees back under the body.
                hip.LocalEuler = new(0, 0, side * 70);
                Joint(hip, $"Knee{leg}{suffix}", -Up * 0.5f * Size, LowerLeg).LocalEuler = new(0, 0, -side * 95);
            }
            var arm = Joint(shell, "Claw" + suffix, new Vector3(side * 0.3f, 0, 0.42f) * Size, Arm);
            // The turns about x add up, -60 here and -70 at the pincer, which brings the claw
            // forwards and then up.
            arm.LocalEuler = new(-60, side * -20, side * 30);
            Joint(arm, "Pincer" + suffix, -Up * 0.45f * Size, Pincer).LocalEuler = new(-70, 0, 0);
        }
        return root;
    }

    static Pose Legs(float phase)
    {
        var pose = Pose.Rest;
        for (int leg = 1; leg <= LegsASide; leg++)
        {
            // Neighbouring legs are a quarter of a cycle apart: at phase 0 legs 1 to 4 swing by
            // 18, 0, -18 and 0 degrees. Phase 1 gives the same pose as phase 0, so a loop closes
            // without a jump.
            float swing = Sin(phase * Tau + leg * PI / 2) * 18;
            pose = pose.Turn($"Leg{leg}L", z: swing).Turn($"Leg{leg}R", z: -swing).Turn($"Knee{leg}L", z: swing * 0.5f);
        }
        return pose;
    }

    static readonly Clip Idle = Clip.Loop(
        "CRAB",
        2.4f,
        (0, Pose.Rest),
        (0.5f, Pose.Rest.Shift("Shell", y: -0.02f * Size).Turn("ClawL", x: 8).Turn("ClawR", x: 8))
    );

    /// <summary>
    /// The shell bobs twice for each cycle of the legs, and both are back where they began when t
    /// reaches 1.
    /// </summary>
    static readonly Clip Scuttle = Clip.Computed(
        "CRAB_MOVE_LOOP",
        0.5f,
        loops: true,
        t => Legs(t).Shift("Shell", y: 0.02f * Size * Sin(t * 2 * Tau))
    );

    /// <summary>
    /// Turning the shell by -12 lifts its front. The attack holds this pose from 0.5 to 0.62 of its
    /// 1.2 s, that is from 0.6 to 0.74 s.
    /// </summary>
    static readonly Pose Raised = Pose
        .Rest.Turn("ClawL", x: -70, z: -20)
        .Turn("ClawR", x: -70, z: 20)
        .Turn("Shell", x: -12);
    /// <summary>
    /// Reached at 0.68 of the attack, or 0.82 s.
    /// </summary>
    static readonly Pose Slammed = Pose.Rest.Turn("ClawL", x: 40).Turn("ClawR", x: 40).Turn("Shell", x: 10);

    /// <summary>The claws go up for most of a second and come down 0.8 s in, when the blow lands.</summary>
    static readonly Clip Attack = Clip.Once(
        "CRAB_Attack",
        1.2f,
        (0, Pose.Rest),
        (0.5f, Raised),
        (0.62f, Raised),
        (0.68f, Slammed),
        (0.85f, Slammed),
        (1, Pose.Rest)
    );

    /// <summary>
    /// The shell sinks by 0.38 of its 0.45 height, with the legs stopped in mid-stride.
    /// </summary>
    static readonly Clip Die = Clip.Once(
        "CRAB_DIE",
        1.4f,
        (0, Pose.Rest),
        (0.3f, Raised),
        (1, Legs(0.2f).Shift("Shell", y: -0.38f * Size).Turn("Shell", z: 14).Turn("ClawL", x: 50).Turn("ClawR", x: 30))
    );

    /// <summary>
    /// Must stay below the clips, which would still be null if this were set before them. Only the
    /// attack names a state to follow it.
    /// </summary>
    public static AnimationLayer[] Layers { get; } =
    [
        new AnimationLayer()
            .State("CRAB", Idle)
            .State("CRAB_MOVE_LOOP", Scuttle)
            .State("CRAB_Attack", Attack, "CRAB")
            .State("CRAB_DIE", Die),
    ];
}
