/*
 * Builds the dragon from jointed flesh, with its hull, fire, attack zone and animation layer, and
 * hands the parts to Dragon_AI. Build chains Body, Neck, Nape, Head and Jaw, so a turn of one
 * carries along those after it, and hangs the tail, wings and arms on the body. Moves makes a
 * state for each action out of Stance and Wading, which address the joints by the names given in
 * Build. The head itself comes from Maw's Skull and Jaw.
 */
using Orvalis.Content.Sounds;
using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;
using Doing = Orvalis.Game.Ships.Dragon_AI.Doing;

namespace Orvalis.Content.Monsters;

/// <summary>A winged dragon that wades breast-deep, facing +z.</summary>
static class Dragon
{
    /// <summary>The rules keep the root this far under water.</summary>
    const float Draught = 0.39f;
    /// <summary>
    /// Maw models a head one unit long; the skull and the jaw must both be scaled by this, or the
    /// mouth would not fit together.
    /// </summary>
    const float HeadLength = 0.72f;

    static readonly Hide Hide = new(
        Back: Colour.Hex(0x3c3444),
        Belly: Colour.Hex(0xe0a048),
        Fin: Colour.Hex(0xd0381e),
        Horn: Colour.Hex(0xeadcb8),
        Eye: Colour.Hex(0xffb010)
    );
    /// <summary>
    /// Reads Hide, so it has to be written below it: static fields are set in textual order.
    /// </summary>
    static readonly Skin Scales = new(Hide.Back, Finish.Tiles, new(10, 10));
    /// <summary>
    /// Each is both the end of a neck mesh and the offset of the joint that follows, so the
    /// sections still meet when a value is changed.
    /// </summary>
    static readonly Vector3 LowerNeck = new(0, 0.55f, 0.05f),
        UpperNeck = new(0, 0.42f, 0.25f);

    public static SceneObject Build()
    {
        var root = new SceneObject("Dragon");
        // Raising the model by the draught puts its y of zero at the water's surface, so heights
        // under it are measured from there. The collider sits on the root and has to be raised
        // separately.
        var model = root.AddChild("Model", Up * Draught);
        var body = model.Joint("Body", default, Torso);
        body.Joint("Tail", new(0, -0.1f, -1), Tail);
        // The nape starts with the radius of 0.21 at which the neck ends, so that no step shows
        // between them.
        var neck = body.Joint("Neck", new(0, 0.62f, 0.42f), mesh => Neck(mesh, LowerNeck, 0.3f, 0.21f))
            .Joint("Nape", LowerNeck, mesh => Neck(mesh, UpperNeck, 0.21f, 0.17f));
        var head = neck.Joint(
            "Head",
            UpperNeck + new Vector3(0, 0, 0.08f),
            mesh => mesh.At(Place(default, scale: HeadLength), () => mesh.Skull(Hide))
        );
        // The jaw shares the head's origin because Maw puts the hinge there; turning this joint
        // about x is enough to open the mouth.
        head.Joint("Jaw", default, mesh => mesh.At(Place(default, scale: HeadLength), () => mesh.Jaw(Hide)));
        foreach (var (side, letter) in Sides.Zip("LR"))
        {
            var mirror = Matrix4x4.CreateScale(side, 1, 1);
            body.Joint($"Wing{letter}", new(side * 0.25f, 0.7f, 0), mesh => mesh.At(mirror, () => Wing(mesh)));
            body.Joint($"Arm{letter}", new(side * 0.36f, 0.48f, 0.4f), mesh => mesh.At(mirror, () => Arm(mesh)));
        }

        var hull = Fittings.Vitals(
            root,
            "SYS_dragon",
            body,
            [new(0, 0.7f, -0.2f), new(0, 0.5f, 0.6f), new(0, 1.1f, 0.5f), new(0.3f, 0.3f, 0), new(-0.3f, 0.3f, 0)]
        );
        hull.mainRenderer = head.Get<MeshRenderer>();
        return root.With(
            new SphereCollider { Radius = 0.7f, Centre = Up * Draught },
            new Dragon_AI
            {
                MyShip = hull,
                MyAnim = root.Add(new Animator { Layers = [Moves()] }),
                PFXfire = Breath(head),
                FireLight = head.AddChild("Glare", Vector3.UnitZ * 1.2f)
                    .Add(
                        new Light
                        {
                            Colour = Emitters.Ember,
                            Intensity = 4,
                            Enabled = false,
                        }
                    ),
                SplashHit = model.AddChild("Blow", new(0.4f, 0, 2)),
                Attack = Fittings.Blow(root, hull, radius: 3, damage: (120, 40, 40), after: 1.4f),
                DeathSound = Fittings.DeathCry(root, pitch: 1),
                FireAttack = Fittings.Voice(root, Sfx.DragonBreathLoop),
            }
        );
    }

    /// <summary>
    /// The jets hang under the head and so follow its sweep. They are tilted 14 degrees further
    /// down than the head, and the same array goes to Dragon_AI, which gets no other handle on the
    /// fire.
    /// </summary>
    static ParticleSystem[] Breath(SceneObject head)
    {
        ParticleSystem[] jets =
        [
            Emitters
                .Fireballs((0.35f, 0.7f), (0.55f, 0.8f))
                .Thrown((3f, 4f), spread: 8)
                .Pulled(Up * 0.5f, drag: 1.2f)
                .Steadily(70),
            Emitters.Sparks(Emitters.Ember).Thrown((2.5f, 4.5f), spread: 16).Steadily(60),
        ];
        foreach (var jet in jets)
            head.AddChild(jet.Pointing(turn: new(14, 0, 0), from: new(0, -0.08f, 0.4f)));
        return jets;
    }

    static void Torso(MeshBuilder mesh)
    {
        // Runs from the tail end to the chest. The ends, 0.26 and 0.27, are close to the 0.27 of
        // the tail's root and the 0.3 of the neck's, so the separate meshes join up.
        var bulk = new Curve((0, 0.26f), (0.45f, 0.48f), (0.75f, 0.45f), (1, 0.27f));
        var bone = new Backbone(
            t => Anatomy.Bow(new(0, -0.12f, -1.1f), new(0, 0.05f, 0.4f), new(0, 0.72f, 0.43f), t),
            bulk.At,
            Vector3.UnitX
        );
        mesh.Flesh(bone, Hide, rows: 16);
        mesh.Crest(bone, Hide, spines: 7, _ => 0.3f);
    }

    static void Neck(MeshBuilder mesh, Vector3 end, float root, float tip)
    {
        // Starts 0.08 below the joint, inside the part before it, so that bending the joint does
        // not open a gap.
        var bone = new Backbone(
            t => Anatomy.Bow(-Up * 0.08f, Up * end.Y * 0.75f, end, t),
            t => Mix(root, tip, t),
            Vector3.UnitX
        );
        mesh.Flesh(bone, Hide, rows: 7);
        mesh.Crest(bone, Hide, spines: 3, _ => 0.24f);
        // Fills the crease that opens at the next joint when it turns; just under the tip's
        // radius, it stays within the flesh at rest.
        mesh.Ball(end, new(tip * 0.97f), Scales, detail: 5);
    }

    static void Tail(MeshBuilder mesh)
    {
        // t runs from the tip at 0 to the root at 1, hence the reversed 1 - t. The root lies at
        // the joint's origin, and the tip curls up to about (0, 0.67, -2).
        var bone = new Backbone(
            t => new(0, 0.32f * Sin((1 - t) * 7.2f - 2.6f) * (1 - t) + 0.9f * Pow(1 - t, 4) * 1.1f, -2 * (1 - t)),
            t => Mix(0.04f, 0.27f, t),
            Vector3.UnitX
        );
        mesh.Flesh(bone, Hide, rows: 26, sides: 10);
        mesh.Crest(bone, Hide, spines: 11, t => Mix(0.14f, 0.28f, t));
        // A little short of the tip, so that the fan is rooted in flesh.
        var tip = bone.Path(0.04f);
        mesh.Fan(
            Hide,
            tip,
            0.02f,
            tip + new Vector3(-0.35f, 0.15f, -0.2f),
            tip + new Vector3(0, 0.35f, -0.45f),
            tip + new Vector3(0.35f, 0.15f, -0.2f)
        );
    }

    static void Wing(MeshBuilder mesh)
    {
        Vector3 elbow = new(0.45f, 0.25f, -0.15f),
            wrist = new(0.8f, 0.9f, 0.15f);
        mesh.Limb(default, elbow, 0.1f, 0.06f, Scales);
        mesh.Limb(elbow, wrist, 0.06f, 0.05f, Scales);
        mesh.Horn(
            wrist,
            wrist + new Vector3(0, 0.18f, 0.03f),
            wrist + new Vector3(-0.04f, 0.22f, 0.18f),
            0.04f,
            Hide.Horn
        );
        // The tips go in order from the leading edge round to the flank. The last lies at x -0.1,
        // which is still on the wing's own side, as the joint stands 0.25 out.
        mesh.Fan(
            Hide,
            wrist,
            0.03f,
            new(2.1f, 0.95f, -0.3f),
            new(1.9f, 0.2f, -0.65f),
            new(1.3f, -0.25f, -0.8f),
            new(0.6f, -0.35f, -0.8f),
            new(-0.1f, -0.25f, -0.4f)
        );
    }

    static void Arm(MeshBuilder mesh)
    {
        Vector3 elbow = new(0.3f, -0.25f, 0.2f),
            hand = new(0.25f, -0.15f, 0.78f);
        mesh.Ball(default, new(0.19f), Scales, detail: 5);
        mesh.Limb(default, elbow, 0.16f, 0.1f, Scales);
        mesh.Limb(elbow, hand, 0.1f, 0.095f, Scales);
        foreach (float t in Spread(4))
        {
            // Arch pushes the middle fingers further forward than the outer ones.
            var knuckle = hand + new Vector3(Mix(-0.17f, 0.17f, t), 0.03f, 0.1f + 0.1f * Arch(t));
            mesh.Limb(hand, knuckle, 0.045f, 0.04f, Scales);
            mesh.Horn(
                knuckle,
                knuckle + new Vector3(0, 0, 0.17f),
                knuckle + new Vector3(0, -0.2f, 0.22f),
                0.04f,
                Hide.Horn
            );
        }
    }

    static AnimationLayer Moves()
    {
        var rest = Stance(lean: 0, bow: 0, nod: 14, gape: 8, wings: 0);
        var reared = Stance(lean: -16, bow: -14, nod: 10, gape: 32, wings: 28);
        // Turns about x add up along the chain: 6 + 22 + 22 - 26 leaves the head 24 degrees down,
        // and the jets, 14 more, point 38 degrees down.
        var breathing = Stance(lean: 6, bow: 22, nod: -26, gape: 38, wings: 14);
        var wound = reared.Turn("ArmR", x: -115, y: 20);
        // The attack reaches this at 0.31 of Dragon_AI.AttackSeconds, while the Blow zone in Build
        // strikes after a fixed 1.4 seconds. A change to either has to be matched in the other.
        var struck = Stance(lean: 24, bow: 8, nod: -14, gape: 25, wings: -12)
            .Turn("ArmR", x: -12, y: -8)
            .Shift("Body", z: 0.65f);
        var fallen = Stance(lean: 25, bow: 35, nod: 10, gape: 30, wings: 55).Turn("Body", x: 25, z: 65);
        (string Name, Clip Clip)[] moves =
        [
            Wading(Doing.Idle, seconds: 4, stride: 3, turn: 0),
            Wading(Doing.Move, seconds: 1.8f, stride: 26, turn: 0),
            Wading(Doing.MoveLeft, seconds: 1.8f, stride: 22, turn: -30),
            Wading(Doing.MoveRight, seconds: 1.8f, stride: 22, turn: 30),
            Once(
                nameof(Doing.AttackFire),
                Dragon_AI.AttackSeconds,
                (0, rest),
                (0.07f, reared),
                (0.15f, breathing),
                (0.4f, breathing.Turn("Nape", x: 22, y: 9)),
                (0.62f, breathing.Turn("Nape", x: 22, y: -9)),
                (0.8f, breathing),
                (1, rest)
            ),
            Once(
                nameof(Doing.AttackHand),
                Dragon_AI.AttackSeconds,
                (0, rest),
                (0.23f, wound),
                (0.31f, struck),
                (0.5f, struck),
                (0.85f, rest),
                (1, rest)
            ),
            Once(
                Dragon_AI.DeathTrigger,
                8,
                (0, rest),
                (0.14f, reared),
                (0.42f, fallen.Shift("Body", y: -0.25f)),
                (1, fallen.Shift("Body", y: -3.6f))
            ),
        ];
        // State, trigger and target share one name, so Dragon_AI can start a move by the name of
        // its Doing or by DeathTrigger. The names are taken from those members, so a rename there
        // carries over.
        return moves.Aggregate(
            new AnimationLayer(),
            (layer, move) => layer.State(move.Name, move.Clip).On(move.Name, to: move.Name, fade: 0.35f)
        );
    }

    static (string, Clip) Once(string name, float seconds, params (float, Pose)[] keys) =>
        (name, Clip.Once(name, seconds, keys));

    /// <summary>
    /// Swing and lift are the sine and cosine of one cycle, a quarter apart, so the end of the loop
    /// meets its start.
    /// </summary>
    static (string, Clip) Wading(Doing doing, float seconds, float stride, float turn)
    {
        return (
            $"{doing}",
            Clip.Computed($"{doing}", seconds, loops: true, time => Step(Sin(time * Tau), Cos(time * Tau)))
        );

        // Neck and nape together add 8 * lift and the nod takes 7 * lift away, so the head stays
        // nearly level while the neck pumps. The tail goes against the turn by half: a turn of -30
        // swings it by +15.
        Pose Step(float swing, float lift) =>
            Stance(lean: stride / 4, bow: 4 * lift, nod: 12 - 7 * lift, gape: 12 + 7 * swing, wings: 14 * swing)
                .Turn("Neck", x: 4 * lift, y: turn + 4 * swing)
                .Turn("ArmL", x: stride * swing)
                .Turn("ArmR", x: -stride * swing)
                .Turn("Tail", y: 14 * lift - turn / 2)
                .Shift("Body", y: 0.035f * lift);
    }

    /// <summary>In degrees: the body and the neck forwards, the head down, the jaw open and the wings up.</summary>
    static Pose Stance(float lean, float bow, float nod, float gape, float wings) =>
        Pose
            .Rest.Turn("Body", x: lean)
            .Turn("Neck", x: bow)
            .Turn("Nape", x: bow)
            .Turn("Head", x: nod)
            .Turn("Jaw", x: gape)
            .Turn("WingR", z: wings)
            .Turn("WingL", z: -wings);
}
