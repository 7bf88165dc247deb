/*
 * Assembles the shore's totems, crossings, gate and distant views as scene objects and hands them
 * to the caller. The drawing is kept apart: lazy meshes hold the shapes that do not vary, while
 * BridgeMesh, GateLeaf and Backdrop draw by position, side or kind. Broken bridges, gap fences,
 * totem lights and backdrops are all built beforehand and left inactive, so a change of state
 * needs only a switch. Poles, stones and gate leaves are drawn round a point of their own and then
 * placed; the bridges, the gate's wall and the backdrops are drawn straight in shore coordinates.
 */
using Orvalis.Content.Figures;
using static Orvalis.Content.Modelling.Shaping;
using static Orvalis.Content.Places.Treasure.Build;

namespace Orvalis.Content.Places.Treasure;

// The totems, the bridges over the ravine, the gate and the backdrops behind it.
public static partial class TreasureShore
{
    /// <summary>
    /// Has to stay above one, as TotemPair divides by this number less one to spread the stones
    /// along the arch.
    /// </summary>
    const int LinkPieces = 36;

    static readonly Skin Carved = new(Colour.Hex(0x8a6a48), Finish.Planks, new(0, 3));
    static readonly Skin Painted = new(Colour.Hex(0x2f7c78), Finish.Plain);

    static readonly Skin SpiritLight = new(TreasureProps.SpiritGlow, Finish.Glow);
    static readonly Skin Maw = new(Colour.Hex(0x1c1410));
    static readonly Skin Fangs = new(Colour.Hex(0xe8dcc0));

    /// <summary>
    /// A totem pole of four carved heads, one on another, each with a brow, glowing eyes, a beak of a nose and a
    /// fanged mouth, painted bands between them, and spread wings and a crest at the top. Its face looks along -z.
    /// </summary>
    static readonly Lazy<Mesh> Pole = new(() =>
        Mesh(mesh =>
        {
            // Four tiers of 0.8 m make a pole of 3.2 m below its crest. TotemPair spaces its
            // lights by the same 0.8 m written out again, since this constant is local, so the two
            // must change together.
            const float Tier = 0.8f * Metre,
                Girth = 0.3f * Metre;
            for (int i = 0; i < 4; i++)
            {
                float y = i * Tier;
                // The wood grows lighter with height, from 0.85 on the lowest head to 1.09 on the
                // highest.
                var wood = Carved.Shaded(0.85f + 0.08f * i);
                // Each pair is a share of the height and a radius. The head swells to 1.04 of
                // Girth and draws in to 0.86 at its top, while the next one starts at 0.92, which
                // leaves a visible notch between them.
                mesh.Lathe(
                    Up * y,
                    Up * (y + Tier),
                    8,
                    wood,
                    (0, Girth * 0.92f),
                    (0.12f, Girth),
                    (0.8f, Girth * 1.04f),
                    (0.94f, Girth * 0.9f),
                    (1, Girth * 0.86f)
                );
                // In this stretch the wood widens from 0.92 to about 1 of Girth, so a band at 1.02
                // lies just outside it and is not swallowed.
                mesh.Lathe(
                    Up * (y + 0.02f * Metre),
                    Up * (y + 0.1f * Metre),
                    8,
                    Painted,
                    (0, Girth * 1.02f),
                    (1, Girth * 1.02f)
                );
                var face = new Vector3(0, y, -Girth);
                mesh.Box(
                    face + new Vector3(0, 0.56f, -0.02f) * Metre,
                    new Vector3(0.5f, 0.07f, 0.1f) * Metre,
                    wood.Shaded(1.15f)
                );
                foreach (int side in Sides)
                {
                    var eye = face + new Vector3(side * 0.12f, 0.46f, -0.03f) * Metre;
                    mesh.Box(eye, new Vector3(0.11f, 0.09f, 0.05f) * Metre, SpiritLight);
                    mesh.Box(
                        eye + new Vector3(0, -0.035f, -0.02f) * Metre,
                        new Vector3(0.16f, 0.03f, 0.04f) * Metre,
                        Painted
                    );
                    // Only the second and fourth heads get these side pieces, so that neighbours
                    // on the pole differ.
                    if (i % 2 == 1)
                        mesh.Box(
                            new Vector3(side * Girth * 1.05f, y + 0.3f * Metre, 0),
                            new Vector3(0.12f, 0.35f, 0.16f) * Metre,
                            wood.Shaded(0.95f)
                        );
                }
                mesh.Tube(
                    face + new Vector3(0, 0.4f, 0.02f) * Metre,
                    face + new Vector3(0, 0.27f, -0.16f) * Metre,
                    0.06f * Metre,
                    0.015f * Metre,
                    wood.Shaded(1.1f),
                    4
                );
                var mouth = face + new Vector3(0, 0.12f, -0.01f) * Metre;
                mesh.Box(mouth, new Vector3(0.32f, 0.12f, 0.05f) * Metre, Maw);
                for (int tooth = 0; tooth < 4; tooth++)
                {
                    // The mouth's box is 0.12 m high, so the teeth hang from its upper edge and
                    // reach half-way down. They stand at x -0.105, -0.035, 0.035 and 0.105 m.
                    var at = mouth + new Vector3((tooth - 1.5f) * 0.07f, 0.12f, -0.03f) * Metre;
                    mesh.Tube(at, at + Up * -0.06f * Metre, 0.018f * Metre, 0, Fangs, 3);
                }
            }
            var crown = Up * 4 * Tier;
            mesh.Tube(crown, crown + Up * 0.35f * Metre, Girth * 0.8f, 0.04f * Metre, Painted.Shaded(1.1f), 8);
            mesh.Ball(crown + Up * 0.38f * Metre, new Vector3(0.07f) * Metre, SpiritLight, detail: 1);
            foreach (int side in Sides)
            {
                mesh.Quad(
                    new Vector3(side * 0.28f, 2.5f, 0) * Metre,
                    new Vector3(side * 1.1f, 2.9f, 0) * Metre,
                    new Vector3(side * 0.28f, 3f, 0) * Metre,
                    new Vector3(side * 1f, 3.3f, 0) * Metre,
                    Carved.Shaded(1.1f)
                );
                for (int feather = 0; feather < 3; feather++)
                {
                    // The share of the way along the wing's lower edge: 0.35, 0.6 and 0.85. The
                    // first root is at x 0.28 + 0.77 × 0.35, about 0.55 m, and y 2.5 + 0.4 × 0.35
                    // = 2.64 m; its z of -0.01 m keeps the feather in front of the wing.
                    float t = 0.35f + feather * 0.25f;
                    var root = new Vector3(side * Mix(0.28f, 1.05f, t), Mix(2.5f, 2.9f, t), -0.01f) * Metre;
                    mesh.Quad(
                        root,
                        root + new Vector3(side * 0.08f, 0, 0) * Metre,
                        root + new Vector3(side * 0.02f, -0.3f, 0) * Metre,
                        root + new Vector3(side * 0.1f, -0.26f, 0) * Metre,
                        feather % 2 == 0 ? Painted : Carved.Shaded(0.9f)
                    );
                }
            }
        })
    );

    /// <summary>A link's dressed stone: a block with bevelled edges and a rune cut into its face.</summary>
    static readonly Lazy<Mesh> LinkStone = new(() =>
        Mesh(mesh =>
        {
            var stone = Masonry.Shaded(0.95f);
            // Four sides turn the lathe's shape into a block. The pairs with radius 0 close its
            // two ends, and those at 0.12 and 0.88 of the height make the bevels.
            mesh.Lathe(
                Up * -0.15f * Metre,
                Up * 0.15f * Metre,
                4,
                stone,
                (0, 0),
                (0, 0.18f * Metre),
                (0.12f, 0.22f * Metre),
                (0.88f, 0.22f * Metre),
                (1, 0.18f * Metre),
                (1, 0)
            );
            // The two crossed bars start 0.001 m above the block's top at 0.15 m, so they do not
            // share its plane.
            mesh.Box(new Vector3(0, 0.151f, 0) * Metre, new Vector3(0.05f, 0.001f, 0.16f) * Metre, SpiritLight);
            mesh.Box(new Vector3(0, 0.151f, 0) * Metre, new Vector3(0.16f, 0.001f, 0.05f) * Metre, SpiritLight);
        })
    );

    /// <summary>
    /// A flat ring of sixteen quads between radius 0.8 and 1. TotemPair scales it by 0.05, which
    /// gives a ring from 0.04 to 0.05.
    /// </summary>
    static readonly Lazy<Mesh> Rune = new(() =>
        Mesh(mesh =>
        {
            for (int i = 0; i < 16; i++)
            {
                var (a, b) = (Ring(i / 16f), Ring((i + 1) / 16f));
                mesh.Quad(a * 0.8f, b * 0.8f, a, b, new Skin(TreasureProps.SpiritGlow, Finish.Glow));
            }
        })
    );

    /// <summary>
    /// A totem: the spot it is charged from, its carved pole with four lights, and the arch of stones that joins it to
    /// the terrace's middle, which sways while it is charged and crumbles if it is charged far ahead of the other.
    /// </summary>
    internal static (SceneObject Spot, SceneObject Pole, Totem Link, SceneObject[] Lights) TotemPair(
        string number,
        Vector3 at,
        float towardsMiddle
    )
    {
        // The ring is flat, so it is raised by 0.0008 to lie over the ground and not in it.
        var spot = Solid($"Totem{number}", Rune.Value, at + Up * 0.0008f);
        spot.LocalScale = Vector3.One * 0.05f;
        // towardsMiddle works as a sign that mirrors the pair: 1 when the middle lies towards +x,
        // -1 when it lies towards -x. The pole stands 0.035 away from the middle and 0.05 behind
        // the spot, which keeps the spot free.
        var pole = Solid($"Totem pole {number}", Pole.Value, at + new Vector3(-towardsMiddle * 0.035f, 0, 0.05f));
        var lights = new SceneObject[4];
        for (int i = 0; i < lights.Length; i++)
        {
            lights[i] = Glow($"Totem light {i}", TreasureProps.SpiritGlow, 0.03f).Inactive();
            // One light for each carved head: the step of 0.8 m is the pole's tier. They hang
            // under the pole and so need no place on the shore.
            lights[i].LocalPosition = Up * (0.02f + i * 0.8f * Metre);
            pole.AddChild(lights[i]);
        }

        var link = new SceneObject($"Totem link {number}")
        {
            LocalPosition = at + new Vector3(-towardsMiddle * 0.035f, 0, 0.09f),
        };
        var pieces = new SceneObject?[LinkPieces];
        for (int i = 0; i < LinkPieces; i++)
        {
            // Goes from 0 at the pole to 1 at the last stone, which lies 0.34 nearer the middle.
            // Apart from what Arch adds, the height falls from 0.11 to 0.11 - 0.1 = 0.01 along the
            // way.
            float t = i / (float)(LinkPieces - 1);
            var place = new Vector3(
                towardsMiddle * t * 0.34f,
                0.11f + 0.05f * Arch(t) - 0.1f * t * t,
                0.03f * Arch(t * 2)
            );
            // A kinematic body keeps its place although gravity is on, so clearing IsKinematic is
            // enough to let a stone drop. The body and the collider sit on the piece, and the
            // drawn block hangs under it and follows.
            var piece = new SceneObject($"Stone {i}")
            {
                LocalPosition = place,
                LocalRotation = Quaternion.FromEuler(-90, 0, 0),
            }.With(
                new RigidBody
                {
                    IsKinematic = true,
                    UsesGravity = true,
                    Drag = 0.5f,
                },
                new BoxCollider
                {
                    Size = new Vector3(0.32f, 0.3f, 0.3f) * Metre,
                    Centre = new Vector3(0, 0, -0.15f) * Metre,
                }
            );
            piece.AddChild(TreasureProps.Upright(Solid("Block", LinkStone.Value)));
            link.AddChild(piece);
            // The array keeps the stones in order from the pole outwards. The rubble floor is
            // added to the link later and stays out of it, so it is not taken for a stone.
            pieces[i] = piece;
        }
        // The hum starts looping as soon as the link is enabled, but at volume 0, so it is unheard
        // until the volume is raised.
        var totem = new Totem
        {
            Childs = pieces,
            MyGul = link.Add(
                new SoundSource
                {
                    Clip = Sounds.Sfx.TotemHumLoop,
                    Loop = true,
                    PlayOnEnable = true,
                    Volume = 0,
                    SpatialBlend = 1,
                    MinDistance = 0.2f,
                    MaxDistance = 2,
                }
            ),
        };
        link.Add(totem);
        // Centred under the arch, half of its 0.34 span along, with its top at -0.012 + 0.01 =
        // -0.002, just below the link's foot. Stones that drop come to rest on it.
        var floor = new SceneObject("Rubble floor")
        {
            LocalPosition = new Vector3(towardsMiddle * 0.17f, -0.012f, 0),
        }.With(new BoxCollider { Size = new Vector3(0.6f, 0.02f, 0.4f) });
        link.AddChild(floor);
        return (spot, pole, totem, lights);
    }

    // The ravine's seven bridges, the broken look of the first three and the fences that stand where one is missing.

    static (SceneObject[] Bridges, SceneObject?[] Broken, SceneObject[] Blockers) Bridges()
    {
        // The three arrays share the index of BridgeX. Entries of broken from 3 on are null, so a
        // caller has to check before using one, while the other two arrays are filled throughout.
        var bridges = new SceneObject[BridgeX.Length];
        var broken = new SceneObject?[BridgeX.Length];
        var blockers = new SceneObject[BridgeX.Length];
        for (int i = 0; i < BridgeX.Length; i++)
        {
            float x = BridgeX[i];
            bridges[i] = Solid($"Bridge {i}", BridgeMesh(x, whole: true));
            broken[i] = i < 3 ? Solid($"Broken bridge {i}", BridgeMesh(x, whole: false)).Inactive() : null;
            blockers[i] = Wall($"Bridge gap {i}", x - BridgeWidth / 2, 3.21f, x + BridgeWidth / 2, 3.21f).Inactive();
            // Wall is asked for a line across the gap at z 3.21; the box is then made 0.44 deep,
            // so it fills the crossing and not just that line. This relies on Wall having added a
            // BoxCollider.
            blockers[i].Get<BoxCollider>().Size = new Vector3(BridgeWidth, 0.2f, 0.44f);
        }
        return (bridges, broken, blockers);
    }

    /// <summary>
    /// The mesh is drawn at its place on the shore, so the object needs no position, but each
    /// bridge needs a mesh of its own.
    /// </summary>
    static Mesh BridgeMesh(float x, bool whole) =>
        Mesh(mesh =>
        {
            // This local count hides the skin of the same name, which is why the skin is written
            // as TreasureShore.Planks below.
            const int Planks = 22;
            var rope = Colour.Hex(0x8c7450);
            for (int i = 0; i < Planks; i++)
            {
                // A broken bridge leaves out planks 5 to 16 and keeps five at each bank.
                if (!whole && i is > 4 and < 17)
                    continue;
                // The planks start 0.01 before the ravine and end 0.01 beyond it. Dividing by one
                // less than their number puts the first and the last exactly on those ends.
                float z =
                    TreasureGround.RavineFrom
                    - 0.01f
                    + (TreasureGround.RavineTo - TreasureGround.RavineFrom + 0.02f) * i / (Planks - 1f);
                var foot = At(x, z) - Up * 0.004f;
                // The shade comes from a hash of the plank's number and the bridge's x, so a plank
                // left on the broken bridge has the same colour as on the whole one.
                mesh.Box(
                    foot,
                    new Vector3(BridgeWidth, 0.003f, 0.016f),
                    TreasureShore.Planks.Shaded(0.8f + 0.25f * Noise.Hash(i, (int)(x * 100)))
                );
            }
            foreach (int side in Sides)
            {
                var (near, far) = (
                    At(x + side * BridgeWidth / 2, TreasureGround.RavineFrom - 0.02f),
                    At(x + side * BridgeWidth / 2, TreasureGround.RavineTo + 0.02f)
                );
                mesh.Tube(near, near + Up * 0.04f, 0.003f, 0.003f, TreasureShore.Planks, 5);
                mesh.Tube(far, far + Up * 0.04f, 0.003f, 0.003f, TreasureShore.Planks, 5);
                // The posts stand in both states, but the ropes span the gap and so go with the
                // missing planks.
                if (whole)
                    mesh.Rope(near + Up * 0.035f, far + Up * 0.035f, 0.0012f, rope, sag: 0.06f);
            }
        });

    // The gate: two leaves in a wall on the plateau, with dust at their feet when they slide apart.

    static readonly Skin GateTimber = new(Colour.Hex(0x5a3a22), Finish.Planks, new(0, 8));
    static readonly Skin GateIron = new(Colour.Hex(0x3a3836), Finish.Metal);

    static readonly Lazy<Mesh> LeftLeaf = new(() => Mesh(mesh => GateLeaf(mesh, -1))),
        RightLeaf = new(() => Mesh(mesh => GateLeaf(mesh, 1)));

    /// <summary>
    /// One leaf, reaching from the gate's middle out to <paramref name="side"/>: upright planks sharpened at the top,
    /// two rails and a brace behind iron straps, studs, hinges at the outer edge and a ring at the inner.
    /// </summary>
    static void GateLeaf(MeshBuilder mesh, int side)
    {
        const int Staves = 5;
        const float Height = 0.11f,
            Thick = 0.01f;
        // The leaf starts at x 0, the gate's middle, and runs out to GateHalf on its side. The
        // width is split evenly, so the planks fill it for any GateHalf.
        float stave = GateHalf / Staves;
        for (int i = 0; i < Staves; i++)
        {
            float x = side * (i + 0.5f) * stave;
            // Every other plank is 0.004 shorter. The right leaf begins with a short one, 0.106,
            // and the left with a long one, 0.11, so the pattern carries on across the gap when
            // the gate is shut.
            float height = Height - 0.004f * ((i + (side > 0 ? 1 : 0)) % 2);
            mesh.Box(
                new Vector3(x, 0, 0),
                new Vector3(stave * 0.94f, height, Thick),
                GateTimber.Shaded(0.9f + 0.05f * (i % 3))
            );
            mesh.Tube(
                new Vector3(x, height, 0),
                new Vector3(x, height + 0.012f, 0),
                stave * 0.66f,
                0,
                GateTimber.Shaded(1.05f),
                4
            );
        }
        // The rails are 0.004 deep and centred here at z -0.007, so their backs meet the planks'
        // face at -0.005. The straps and then the studs are set further towards -z, each showing
        // in front of the last; a thicker plank moves them all along.
        float front = -Thick / 2 - 0.002f;
        foreach (float y in (ReadOnlySpan<float>)[0.018f, 0.078f])
        {
            mesh.Box(
                new Vector3(side * GateHalf / 2, y, front),
                new Vector3(GateHalf, 0.012f, 0.004f),
                GateTimber.Shaded(0.8f)
            );
            mesh.Box(
                new Vector3(side * GateHalf / 2, y + 0.004f, front - 0.0025f),
                new Vector3(GateHalf, 0.004f, 0.001f),
                GateIron
            );
            for (int i = 0; i < Staves; i++)
                mesh.Box(
                    new Vector3(side * (i + 0.5f) * stave, y + 0.0045f, front - 0.003f),
                    new Vector3(0.0025f, 0.0025f, 0.0015f),
                    GateIron.Shaded(1.3f)
                );
        }
        mesh.Tube(
            new Vector3(side * GateHalf * 0.92f, 0.024f, front),
            new Vector3(side * GateHalf * 0.08f, 0.078f, front),
            0.003f,
            0.003f,
            GateTimber.Shaded(0.75f),
            4
        );
        foreach (float y in (ReadOnlySpan<float>)[0.022f, 0.082f])
            mesh.Tube(
                new Vector3(side * GateHalf * 0.98f, y, front - 0.002f),
                new Vector3(side * GateHalf * 0.98f, y + 0.008f, front - 0.002f),
                0.0035f,
                0.0035f,
                GateIron,
                6
            );
        // This is the ring's top, where the small iron plate holds it, 0.008 from the gate's
        // middle.
        var ring = new Vector3(side * 0.008f, 0.05f, front - 0.005f);
        // The -1 puts the circle's centre 0.006 below that point, so the ring hangs from it. At t
        // = 0 and t = 1 the path is at the same point, which closes the loop.
        mesh.Sweep(
            8,
            4,
            t => ring + new Vector3(MathF.Sin(t * MathF.Tau), -1 + MathF.Cos(t * MathF.Tau), 0) * 0.006f,
            _ => 0.0012f,
            GateIron
        );
        mesh.Box(ring + Up * -0.001f, new Vector3(0.004f, 0.004f, 0.002f), GateIron.Shaded(1.2f));
    }

    static SceneObject GateAndWall()
    {
        // The leaves are children of this object and are drawn from its origin, so one slides open
        // by a change of its own x. The wall is a separate object and stays put.
        var gate = new SceneObject("MainGateFnd") { LocalPosition = new Vector3(GateX, Top, GateZ + 0.008f) };
        // The order is written out, so the right leaf is the gate's first child and the left its
        // second.
        foreach (int side in (ReadOnlySpan<int>)[1, -1])
        {
            var leaf = new SceneObject(side > 0 ? "Right leaf" : "Left leaf").With(
                new BoxCollider
                {
                    Size = new Vector3(GateHalf, 0.11f, 0.012f),
                    Centre = new Vector3(side * GateHalf / 2, 0.055f, 0),
                }
            );
            leaf.AddChild(Solid("Leaf", side > 0 ? RightLeaf.Value : LeftLeaf.Value));
            foreach (float along in (ReadOnlySpan<float>)[0.2f, 0.8f])
            {
                // The dust is set up but not emitting, and waits to be switched on. It hangs under
                // the leaf at 0.2 and 0.8 of its width and so travels with it.
                var dust = Effects.Emitters.Smoke(Colour.Hex(0xc8b89a, 0.5f), (0.02f, 0.04f), (0.6f, 1.2f));
                dust.Rate = 12;
                dust.IsEmitting = false;
                leaf.AddChild(
                    new SceneObject("Dust") { LocalPosition = new Vector3(side * GateHalf * along, 0.005f, 0) }.With(
                        dust
                    )
                );
            }
            gate.AddChild(leaf);
        }
        gate.Add(
            new Orvalis.Game.World.Gates
            {
                OpeningSound = gate.Add(
                    new SoundSource
                    {
                        Clip = Sounds.Sfx.GateOpening,
                        SpatialBlend = 1,
                        MinDistance = 0.2f,
                        MaxDistance = 2,
                    }
                ),
            }
        );

        var wall = Solid(
            "Gate wall",
            Mesh(mesh =>
            {
                // Two stretches of wall leave the gateway open between them. Each is given by its
                // ends, so its box is centred half-way and is as wide as their distance.
                foreach (
                    var (from, to) in (ReadOnlySpan<(float, float)>)
                        [(-0.64f, GateX - GateHalf), (GateX + GateHalf, 0.41f)]
                )
                    mesh.Box(
                        new Vector3((from + to) / 2, Top, GateZ - 0.004f),
                        new Vector3(to - from, 0.13f, 0.03f),
                        Masonry
                    );
                // Centred 0.015 outside the opening and 0.03 wide, each pillar ends exactly at the
                // gateway's edge and takes nothing from the leaves' room.
                foreach (int side in Sides)
                    mesh.Box(
                        new Vector3(GateX + side * (GateHalf + 0.015f), Top, GateZ - 0.004f),
                        new Vector3(0.03f, 0.17f, 0.04f),
                        Masonry.Shaded(1.1f)
                    );
                // The extra 0.06 covers both pillars, and the top, 0.14 + 0.03, is level with
                // theirs at 0.17, where the caps begin.
                mesh.Box(
                    new Vector3(GateX, Top + 0.14f, GateZ - 0.004f),
                    new Vector3(GateHalf * 2 + 0.06f, 0.03f, 0.04f),
                    Masonry.Shaded(1.15f)
                );
                // A keystone over the way through, caps on the pillars and merlons along the wall's top.
                mesh.Box(
                    new Vector3(GateX, Top + 0.128f, GateZ - 0.026f),
                    new Vector3(0.026f, 0.045f, 0.008f),
                    Masonry.Shaded(1.3f)
                );
                mesh.Box(
                    new Vector3(GateX, Top + 0.143f, GateZ - 0.031f),
                    new Vector3(0.012f, 0.012f, 0.003f),
                    new Skin(TreasureProps.SpiritGlow, Finish.Glow)
                );
                foreach (int side in Sides)
                {
                    var cap = new Vector3(GateX + side * (GateHalf + 0.015f), Top + 0.17f, GateZ - 0.004f);
                    mesh.Box(cap, new Vector3(0.04f, 0.008f, 0.05f), Masonry.Shaded(1.2f));
                    mesh.Tube(cap + Up * 0.008f, cap + Up * 0.03f, 0.012f, 0, Masonry.Shaded(1.05f), 4);
                }
                foreach (
                    var (from, to) in (ReadOnlySpan<(float, float)>)
                        [(-0.64f, GateX - GateHalf - 0.03f), (GateX + GateHalf + 0.03f, 0.41f)]
                )
                    for (float x = from + 0.015f; x < to - 0.01f; x += 0.045f)
                        mesh.Box(
                            new Vector3(x, Top + 0.13f, GateZ - 0.004f),
                            new Vector3(0.024f, 0.022f, 0.03f),
                            Masonry.Shaded(0.95f + 0.1f * Noise.Hash((int)(x * 1000), 7))
                        );
            })
        );
        var both = new SceneObject("Gate", wall, gate);
        return both;
    }

    // Behind the gate: three ruined temples, a town's wall and a fort's, of which the level shows one.

    static SceneObject[] Backdrops()
    {
        var backdrops = new SceneObject[5];
        for (int kind = 0; kind < backdrops.Length; kind++)
        {
            // A copy for each pass: a lambda that captured the loop's own variable would see its
            // later values if it ran after the loop had moved on.
            int variant = kind;
            var backdrop = new SceneObject($"Backdrop {kind}").Inactive();
            backdrop.AddChild(Solid("Buildings", Mesh(mesh => Backdrop(mesh, variant))));
            // Off inside a backdrop that is off too, so both have to be activated before the light
            // shows behind the gateway.
            var open = Glow("Open gate", Colour.Hex(0xffe0a0, 0.7f), 0.12f).Inactive();
            open.LocalPosition = new Vector3(GateX, Top + 0.06f, GateZ + 0.08f);
            backdrop.AddChild(open);
            backdrops[kind] = backdrop;
        }
        return backdrops;
    }

    static void Backdrop(MeshBuilder mesh, int kind)
    {
        // Seeded by the kind, so a backdrop looks the same on every run and the five differ from
        // each other.
        var random = new Random(90 + kind);
        var foot = new Vector3(GateX, Top + 0.02f, 4.62f);
        switch (kind)
        {
            case 0 or 1 or 2:
            {
                // The temples have three, four or five steps, and kind 1 is also narrower by a
                // fifth.
                int steps = 3 + kind;
                for (int i = 0; i < steps; i++)
                {
                    float width = (0.9f - i * 0.12f) * (kind == 1 ? 0.8f : 1);
                    // A step is 0.05 shallower than the one below and set 0.03 further back. Its
                    // front edge thus retreats by 0.055 while its back edge moves by only 0.005,
                    // so the stairs show on the side that faces the gate.
                    mesh.Box(
                        foot + Up * i * 0.05f + Vector3.UnitZ * i * 0.03f,
                        new Vector3(width, 0.05f, 0.4f - i * 0.05f),
                        Masonry.Shaded(0.85f + 0.04f * i)
                    );
                }
                // Rises and recedes by the same amounts as the steps, so the shrine stands on the
                // last one: 0.15 up and 0.09 back for kind 0.
                var crown = foot + Up * steps * 0.05f + Vector3.UnitZ * steps * 0.03f;
                mesh.Box(crown, new Vector3(0.2f, 0.09f, 0.14f), Masonry.Shaded(1.1f));
                mesh.Box(
                    crown + new Vector3(0, 0.03f, -0.072f),
                    new Vector3(0.06f, 0.05f, 0.01f),
                    Colour.Hex(0x1c1612)
                );
                for (int i = 0; i < 6; i++)
                {
                    // The columns stand at z -0.24, which is 0.04 before the lowest step's edge at
                    // -0.2, and from x -0.35 to 0.35.
                    var at = foot + new Vector3((i - 2.5f) * 0.14f, 0, -0.24f);
                    mesh.Tube(at, at + Up * random.Range(0.06f, 0.16f), 0.012f, 0.011f, Masonry, 7);
                }
                break;
            }
            case 3:
                for (int i = 0; i < 7; i++)
                {
                    // Each house takes two draws, first its distance and then its shade, so a
                    // change in the number or order of draws alters the houses after it.
                    var at = foot + new Vector3((i - 3) * 0.16f, 0, random.Range(0, 0.1f));
                    mesh.Box(
                        at,
                        new Vector3(0.12f, 0.1f, 0.12f),
                        new Skin(Colour.Hex(0xf4e8d0), Finish.Masonry).Shaded(random.Range(0.9f, 1.05f))
                    );
                    mesh.Lathe(
                        at + Up * 0.1f,
                        at + Up * 0.16f,
                        4,
                        new Skin(Colour.Hex(0xb05a3c), Finish.Tiles, new(6, 3)),
                        (0, 0.1f),
                        (1, 0)
                    );
                }
                break;
            // Kind 4 ends up here. The towers stand on the ends of the 1.1 wide wall and rise 0.08
            // above it.
            default:
                mesh.Box(foot, new Vector3(1.1f, 0.14f, 0.1f), Masonry.Shaded(0.8f));
                foreach (int side in Sides)
                    mesh.Tube(
                        foot + new Vector3(side * 0.55f, 0, 0),
                        foot + new Vector3(side * 0.55f, 0.22f, 0),
                        0.07f,
                        0.065f,
                        Masonry,
                        8
                    );
                break;
        }
    }
}
