/*
 * Builds the crab as a tree of jointed objects with meshes shaped in code, then gives it a hull, a
 * collider, clips and its AI. Build hangs the carapace under the model, AddLimbs adds the limbs
 * and eyes of one side, and Clips makes the movements out of poses. Poses find joints by name, so
 * the names given in Build and AddLimbs must match the strings in Claws, Stride and Clips.
 */
using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Monsters;

/// <summary>A crab as broad as a ship is long, wading on eight legs. The model faces +z, and is turned to face +x.</summary>
static class Crab
{
    const int LegsPerSide = 4;
    /// <summary>
    /// Clips divides Crab_AI.BlowSeconds by this to place the strike. The keys of the attack stay
    /// in rising order only while the quotient lies between 0.11 and 0.6, so BlowSeconds between
    /// 0.22 and 1.2.
    /// </summary>
    const float AttackSeconds = 2;

    static readonly Hide Hide = new(
        Back: Colour.Hex(0xc2431e),
        Belly: Colour.Hex(0xf0d4a4),
        Fin: Colour.Hex(0x4c6a34),
        Horn: Colour.Hex(0x38221e),
        Eye: Colour.Hex(0xb8ff50)
    );
    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below Hide, whose
    /// colour it reads.
    /// </summary>
    static readonly Skin Armour = new(Hide.Back, Finish.Ground);

    public static SceneObject Build()
    {
        var root = new SceneObject("Crab");
        var model = root.AddChild("Model");
        model.LocalEuler = new(0, 90, 0);
        var body = model.Joint("Body", new(0, 0.55f, 0), Carapace);
        foreach (var (side, letter) in Sides.Zip("LR"))
            AddLimbs(body, side, letter);

        var hull = Fittings.Vitals(
            root,
            "SYS_crab",
            body,
            [new(0, 0.3f, 0), new(0.5f, 0.1f, 0.3f), new(-0.5f, 0.1f, 0.3f), new(0, 0.1f, -0.5f)]
        );
        hull.mainRenderer = body.Get<MeshRenderer>();
        return root.With(
            new SphereCollider { Radius = 0.8f },
            new ClipPlayer { Clips = Clips() },
            new Crab_AI
            {
                MyShip = hull,
                SplashHit = model.AddChild("Blow", new(0, 0, 1.5f)),
                Attack = Fittings.Blow(root, hull, radius: 2.3f, damage: (90, 20, 30), Crab_AI.BlowSeconds),
                DeathSound = Fittings.DeathCry(root, pitch: 1.3f),
            }
        );
    }

    static void AddLimbs(SceneObject body, int side, char letter)
    {
        var mirror = Matrix4x4.CreateScale(side, 1, 1);
        for (int leg = 0; leg < LegsPerSide; leg++)
        {
            // The yaw goes -12, 12, 36, 60 degrees from the front leg to the hind one. It is
            // applied before the mirror, so the left legs are reflections of the right; the other
            // order would splay them the wrong way.
            var splay = Place(default, yaw: -12 + leg * 24) * mirror;
            // The squared term draws the hips in towards the rear: x is 0.62, 0.595, 0.52 and
            // 0.395.
            body.Joint(
                $"Leg{leg}{letter}",
                new(side * (0.62f - leg * leg * 0.025f), -0.08f, 0.15f - leg * 0.19f),
                mesh => mesh.At(splay, () => Leg(mesh))
            );
        }

        // The right claw is the crusher.
        var size = Matrix4x4.CreateScale(side > 0 ? 1.15f : 0.9f) * mirror;
        // The scale is baked into the meshes and not set on the joint, so the finger's pivot has
        // to go through the same matrix. On the right, (0.17, 0.2, 0.8) becomes about (0.196,
        // 0.23, 0.92).
        body.Joint($"Arm{letter}", new(side * 0.5f, -0.08f, 0.35f), mesh => mesh.At(size, () => Arm(mesh)))
            .Joint(
                $"Finger{letter}",
                new Vector3(0.17f, 0.2f, 0.8f).Through(size),
                mesh => mesh.At(size, () => Pincer(mesh, default, curl: 1))
            );
        body.Joint("Eye", new(side * 0.22f, 0.36f, 0.62f), mesh => mesh.Eyeball(default, 0.075f, Hide.Eye))
            .Add(new Eye());
    }

    static Vector3 Shell(float u, float v)
    {
        var around = Ring(u);
        // Sampled by place and not by u, so that u 0 and u 1, which are one point of the ring, get
        // the same lump and leave no seam.
        float lumps = Noise.Value(around.X * Arch(v) * 3 + 9, around.Z * Arch(v) * 3 + 9);
        // The height is -0.24 at v 0, zero at the rim where v is 0.5, and 0.27 plus the lumps at v
        // 1. Changing factor at 0.5 makes no step, as the cosine is zero there.
        float height = -Cos(v * PI) * (v > 0.5f ? 0.27f + 0.13f * lumps : 0.24f);
        return around * new Vector3(0.8f + 0.12f * around.Z, 0, 0.62f) * Pow(Arch(v), 0.7f) + Up * height;
    }

    static void Carapace(MeshBuilder mesh)
    {
        mesh.Surface(
            32,
            20,
            Shell,
            new(Colour.White, Finish.Ground),
            (u, v) => Hide.At(-Cos(v * PI) * 1.6f - 0.3f, Noise.Value(u * 16, v * 12, 16))
        );
        mesh.BothSides(() =>
        {
            foreach (float t in Spread(8))
            {
                var rim = Shell(Mix(-0.14f, 0.17f, t), 0.55f);
                mesh.Horn(
                    rim * 0.92f,
                    rim * 1.15f,
                    rim * (1.15f + 0.2f * Arch(t)) + new Vector3(0, 0.12f, 0.06f),
                    0.075f,
                    Hide.Belly
                );
            }
            foreach (float t in Spread(4))
            {
                var ridge = new Vector3(0.36f - 0.12f * t, 0.25f, 0.25f - 0.6f * t);
                mesh.Horn(
                    ridge,
                    ridge + Up * 0.2f,
                    ridge + new Vector3(0.08f, 0.3f - 0.08f * t, -0.1f),
                    0.075f,
                    Hide.Horn
                );
            }
            // This stalk ends inside the eyeball that AddLimbs places at (0.22, 0.36, 0.62) with a
            // radius of 0.075, so the two must be moved together.
            mesh.Limb(new(0.17f, 0.08f, 0.52f), new(0.22f, 0.3f, 0.6f), 0.04f, 0.035f, Armour);
            mesh.Horn(new(0.18f, -0.04f, 0.55f), new(0.22f, -0.1f, 0.78f), new(0.03f, -0.24f, 0.74f), 0.06f, Hide.Horn);
        });
        mesh.Ball(new(0, -0.07f, 0.56f), new(0.15f, 0.08f, 0.08f), Colour.Hex(0x2a0c0c));

        // The fixed seed gives the same scatter on each build; one more draw in the loop would
        // move all the growths after it.
        var random = new Random(55);
        for (int i = 0; i < 46; i++)
        {
            var place = Shell(random.NextSingle(), random.Range(0.6f, 0.9f));
            float size = random.Range(0.025f, 0.055f);
            mesh.Lathe(
                place - Up * size * 0.4f,
                place + Up * size,
                6,
                i % 3 == 0 ? Hide.Fin : Hide.Belly,
                (0, size),
                (1, size * 0.5f),
                (0.5f, 0)
            );
        }
    }

    static void Leg(MeshBuilder mesh)
    {
        Vector3 knee = new(0.55f, 0.3f, 0),
            ankle = new(0.92f, -0.12f, 0);
        mesh.Limb(default, knee, 0.085f, 0.07f, Armour);
        mesh.Limb(knee, ankle, 0.07f, 0.05f, Armour.Shaded(1.15f));
        mesh.Horn(ankle, new(1.04f, -0.4f, 0), new(0.98f, -0.95f, 0), 0.058f, Hide.Horn);
        mesh.Tube(knee, knee + new Vector3(0.06f, 0.2f, 0), 0.04f, 0, Hide.Belly);
    }

    /// <summary>
    /// Holds only the lower, fixed finger. The upper one is a joint of its own, made in AddLimbs,
    /// so that a pose can open the claw.
    /// </summary>
    static void Arm(MeshBuilder mesh)
    {
        Vector3 elbow = new(0.42f, -0.05f, 0.2f),
            palm = new(0.2f, 0.08f, 0.65f);
        mesh.Limb(default, elbow, 0.1f, 0.1f, Armour);
        mesh.Limb(elbow, palm, 0.1f, 0.12f, Armour);
        mesh.Ball(palm, new(0.17f, 0.22f, 0.3f), Armour.Shaded(1.15f), detail: 7, underside: 0.7f);
        foreach (float t in Spread(4))
            mesh.Tube(
                palm + new Vector3(0.06f, 0.14f, 0.3f * t - 0.2f),
                palm + new Vector3(0.14f, 0.32f, 0.3f * t - 0.26f),
                0.04f,
                0,
                Hide.Belly
            );
        Pincer(mesh, new(0.17f, -0.02f, 0.8f), curl: -1);
    }

    /// <param name="curl">1 for the upper finger, -1 for the lower.</param>
    static void Pincer(MeshBuilder mesh, Vector3 root, int curl)
    {
        // Each finger bows away from the other and then comes back. With roots at y 0.2 and -0.02,
        // the tips end at 0.1 and 0.08, so the claw is all but shut at rest.
        var (pull, tip) = (
            root + new Vector3(-0.02f, curl * 0.13f, 0.35f),
            root + new Vector3(-0.1f, -curl * 0.1f, 0.56f)
        );
        mesh.Horn(root, pull, tip, 0.115f, Armour.Shaded(0.7f));
        foreach (float t in Spread(4))
        {
            var tooth = Anatomy.Bow(root, pull, tip, Mix(0.25f, 0.72f, t));
            mesh.Tube(tooth, tooth - Up * curl * Mix(0.16f, 0.1f, t), 0.04f, 0, Hide.Belly);
        }
    }

    // Each begins and ends at rest, so that any can follow any other.
    static Clip[] Clips()
    {
        var raised = Claws(lift: 75, gape: 40).Turn("Body", x: -22).Shift("Body", y: 0.2f, z: -0.1f);
        var struck = Claws(lift: -14, gape: 0).Turn("Body", x: 12).Shift("Body", y: -0.08f, z: 0.3f);
        var sunk = Claws(lift: 50, gape: 30).Turn("Body", x: -40, z: 150).Shift("Body", y: -3.2f);
        // The strike as a fraction of the clip. The same constant starts the damage of the Blow
        // zone in Build, which keeps the sight and the harm together.
        float blow = Crab_AI.BlowSeconds / AttackSeconds;
        return
        [
            Clip.Once(
                Crab_AI.IdleClip,
                1.4f,
                (0, Pose.Rest),
                (0.35f, Claws(22, 32).Shift("Body", y: 0.04f)),
                (0.55f, Claws(14, 0)),
                (0.75f, Claws(12, 24)),
                (1, Pose.Rest)
            ),
            Clip.Computed(Crab_AI.StartClip, 0.6f, loops: false, t => Stride(t, reach: t)),
            Clip.Computed(Crab_AI.WalkClip, 0.6f, loops: false, t => Stride(t, reach: 1)),
            Clip.Computed(Crab_AI.StopClip, 0.6f, loops: false, t => Stride(t, reach: 1 - t)),
            Clip.Once(
                Crab_AI.AttackClip,
                AttackSeconds,
                (0, Pose.Rest),
                (blow - 0.11f, raised),
                (blow, struck),
                (0.6f, struck),
                (1, Pose.Rest)
            ),
            Clip.Once(
                Crab_AI.DeathClip,
                7,
                (0, Pose.Rest),
                (0.14f, raised),
                (0.4f, sunk.Shift("Body", y: -0.45f)),
                (1, sunk)
            ),
        ];
    }

    /// <summary>
    /// Only the right arm is written out; the mirrored pose supplies the left.
    /// </summary>
    static Pose Claws(float lift, float gape)
    {
        var right = Pose.Rest.Turn("ArmR", x: -lift).Turn("FingerR", x: -gape);
        return right.With(right.Mirrored());
    }

    /// <summary>
    /// Reach scales the whole movement. The start clip raises it from 0 to 1, the walk holds it at
    /// 1 and the stop lowers it to 0; as each runs one full cycle, the walk begins and ends in the
    /// pose its neighbours share with it.
    /// </summary>
    static Pose Stride(float time, float reach)
    {
        var pose = Claws(lift: 16 * reach, gape: 18 * reach).Shift("Body", y: 0.025f * reach * Sin(2 * time * Tau));
        // Legs along a side are 0.4 of a cycle apart. Both legs of a pair get the same turn about
        // z, which lifts one while it lowers the other.
        for (int leg = 0; leg < LegsPerSide; leg++)
            foreach (char letter in "LR")
                pose = pose.Turn($"Leg{leg}{letter}", z: 17 * reach * Sin((time + leg * 0.4f) * Tau));
        return pose;
    }
}
