/*
 * Builds the scene objects that dress a treasure landing, each public property holding a
 * `Template` around a function that makes one prop. Shapes that props share are drawn on first use
 * in `Lazy` meshes and reused after that, while the plants draw theirs inside the build function.
 * A build function makes the moving parts, spots, effects and cameras first, gives them to a
 * component such as `Trap`, `ChestOpening` or `CageOpening`, and then hangs the same objects under
 * the root. A part therefore has to be both named in the component and added as a child to be
 * driven and seen.
 */
using Orvalis.Content.Figures;
using static Orvalis.Content.Modelling.Shaping;
using static Orvalis.Content.Places.Treasure.Build;

namespace Orvalis.Content.Places.Treasure;

/// <summary>
/// The things a treasure landing is dressed with: plants, bushes, powder barrels, traps, chests, ruins and camps,
/// the glowing ring of a way out and the mark of a falling shot.
/// </summary>
public static class TreasureProps
{
    /// <summary>
    /// Sizes written in metres are multiplied by this to give world units; bare lengths, such as
    /// the keg's 0.03 or the cage's 0.05, are world units already.
    /// </summary>
    const float Metre = Figure.Metre;

    /// <summary>Plants are drawn this much larger than the world, as the dressing scales them down by it.</summary>
    const float Design = 1 / Explore.Scaler;

    /// <summary>
    /// Static fields are set in the order they are written, so these colours must stay above the
    /// skins that copy them: `Masonry` reads `Stone` and `Brass` reads `Gold` at once, and would
    /// otherwise take an unset value.
    /// </summary>
    public static readonly Colour Stone = Colour.Hex(0x9a8c7a);
    public static readonly Colour MossyStone = Colour.Hex(0x7d8060);
    public static readonly Colour Wood = Colour.Hex(0x7d4f2c);
    public static readonly Colour Canvas = Colour.Hex(0xe8dcc0);
    public static readonly Colour Gold = Colour.Hex(0xdca844);
    public static readonly Colour SpiritGlow = Colour.Hex(0x6cf0d8);

    static readonly Skin Masonry = new(Stone, Finish.Masonry, new(3, 3));
    static readonly Skin Iron = new(Colour.Hex(0x44424a), Finish.Metal);

    static Template Named(string name, Func<SceneObject> build) => new(build);

    // Plants, in the dressing's scale, from ferns to the great trees.

    static Template Plant(string name, int seed, Action<Nature, MeshBuilder, Random> grow) =>
        Named(
            name,
            () =>
            {
                // A fixed seed gives a template the same plant at each build. The two generators
                // start alike but are separate, so what `grow` draws from its own does not shift
                // the numbers that `Nature` gets.
                var mesh = Mesh(m => grow(new Nature(m, new Random(seed)) { Leaflets = 6 }, m, new Random(seed)));
                return Solid(name, mesh).With(new Foliage());
            }
        );

    /// <summary>
    /// The variants use seeds 11 to 13. Each kind of plant starts at another ten, up to the great
    /// trees at 51, so no two share a seed. Lengths carry `Metre * Design`: once scaled by
    /// `Explore.Scaler`, 0.5 here comes out as half a metre in the world.
    /// </summary>
    public static Template[] LowPlants { get; } =
    [
        .. Enumerable
            .Range(0, 3)
            .Select(i =>
                Plant(
                    $"Fern {i}",
                    11 + i,
                    (nature, _, _) => nature.Fronds(Up * 0.2f * Metre * Design, 0.5f * Metre * Design, 7 + i, 0.1f)
                )
            ),
    ];

    /// <summary>
    /// The three sizes are 0.55, 0.7 and 0.85 metres, after the dressing's scale.
    /// </summary>
    public static Template[] MidPlants { get; } =
    [
        .. Enumerable
            .Range(0, 3)
            .Select(i =>
                Plant(
                    $"Shrub {i}",
                    21 + i,
                    (nature, _, _) => nature.Tree(default, (0.55f + 0.15f * i) * Metre * Design)
                )
            ),
    ];

    public static Template[] BigPlants { get; } =
    [
        .. Enumerable
            .Range(0, 2)
            .Select(i =>
                Plant(
                    $"Bush {i}",
                    31 + i,
                    (nature, _, _) =>
                    {
                        // The fronds start at 0.6 m, above the foot of the tree at 0.2 m, so the
                        // two shapes grow through each other as one bush.
                        nature.Fronds(Up * 0.6f * Metre * Design, 1.2f * Metre * Design, 10, 0);
                        nature.Tree(Up * 0.2f * Metre * Design, 0.9f * Metre * Design);
                    }
                )
            ),
    ];

    /// <summary>
    /// The palms are 3.2, 3.8 and 4.4 metres, and the x of their last argument goes 0.25, 0.05,
    /// -0.15, so the tallest is turned the other way from the first two.
    /// </summary>
    public static Template[] LargeTrees { get; } =
    [
        .. Enumerable
            .Range(0, 3)
            .Select(i =>
                Plant(
                    $"Palm {i}",
                    41 + i,
                    (nature, _, _) =>
                        nature.Palm(default, (3.2f + 0.6f * i) * Metre * Design, new Vector3(0.25f - 0.2f * i, 0, 0.1f))
                )
            ),
    ];

    public static Template[] HugeTrees { get; } =
    [
        .. Enumerable
            .Range(0, 2)
            .Select(i =>
                Plant(
                    $"Great tree {i}",
                    51 + i,
                    (nature, mesh, _) =>
                    {
                        // The trunk ends at 3.5 m while the tree on it starts at 3.2 m; the 0.3 m
                        // overlap keeps a gap from showing between them.
                        mesh.Tube(
                            default,
                            Up * 3.5f * Metre * Design,
                            0.35f * Metre * Design,
                            0.2f * Metre * Design,
                            new Skin(Colour.Hex(0x6a5038), Finish.Planks),
                            7
                        );
                        nature.Tree(Up * 3.2f * Metre * Design, 2.4f * Metre * Design);
                    }
                )
            ),
    ];

    // Bushes that the sword cuts down: a ring of them and a row.

    /// <summary>One bush, drawn at the scale its start step shrinks it by.</summary>
    static readonly Lazy<Mesh> BushMesh = new(() =>
        Mesh(mesh =>
        {
            // Dividing by 0.235 undoes the later shrinking, so the tree ends up 0.7 m in the
            // world. The same number divides the collider in `CuttableBush`, and all of them must
            // change together or the blow and the leaves no longer match.
            var nature = new Nature(mesh, new Random(61)) { Leaflets = 5 };
            nature.Tree(default, 0.7f * Metre / 0.235f);
            nature.Fronds(Up * 0.3f * Metre / 0.235f, 0.8f * Metre / 0.235f, 8, 0.2f);
        })
    );

    /// <summary>
    /// `at` is not divided by 0.235, unlike the mesh and collider, because an object's own scale
    /// does not move its position: the spacing in the ring and the row is in world units.
    /// </summary>
    static SceneObject CuttableBush(Vector3 at)
    {
        // A blow throws up a spray of leaves, and a few twigs and dark bits after them.
        var leaves = Thrown("Leaves", Effects.Emitters.Shards(Terrain.Grass, Terrain.Jungle, (0.003f, 0.006f)));
        var bits = Thrown("Bits", Effects.Emitters.Shards(Terrain.Jungle, Colour.Hex(0x4a3a22), (0.002f, 0.004f)));
        var bush = Solid("Bush", BushMesh.Value, at)
            .With(
                new SphereCollider { Radius = 0.035f / 0.235f, Centre = Up * 0.03f / 0.235f },
                new FoliageDestr { HitIt = leaves, HitIt2 = bits }
            );
        // `FoliageDestr` is given only the effect components, so the objects that own them are
        // hung here, which makes them move with the bush.
        bush.AddChild(leaves.Owner);
        bush.AddChild(bits.Owner);
        return bush;
    }

    /// <summary>An effect that a blow plays for a moment: about a hundred pieces a second while it lasts.</summary>
    static Q_FX Thrown(string name, ParticleSystem pieces)
    {
        // Replaces whatever rate the emitter came with, so leaves and bits are thrown equally
        // thick.
        pieces.Rate = 100;
        var effect = new Q_FX();
        // The new object is not kept in a variable; the caller reaches it through the effect's
        // `Owner`, which is why the effect must be attached before it is returned.
        new SceneObject(name).With(pieces, effect);
        return effect;
    }

    public static Template BushCircle { get; } =
        Named(
            "Bushes in a ring",
            () =>
            {
                var root = new SceneObject("Bushes in a ring");
                // Dividing by 7 and not 6 keeps the last bush off the first, as a whole turn comes
                // back to the start. Neighbours stand about 0.052 apart, less than the 0.07 across
                // a shrunken collider, so the ring has no gap to slip through.
                for (int i = 0; i < 7; i++)
                    root.AddChild(CuttableBush(Ring(i / 7f) * 0.06f));
                return root;
            }
        );

    public static Template BushLine { get; } =
        Named(
            "Bushes in a row",
            () =>
            {
                var root = new SceneObject("Bushes in a row");
                // Taking 2 from `i` centres the five on the origin, from -0.07 to 0.07. A step of
                // 0.035 is half a shrunken collider's width, so the row is closed too.
                for (int i = 0; i < 5; i++)
                    root.AddChild(CuttableBush(new Vector3((i - 2) * 0.035f, 0, 0)));
                return root;
            }
        );

    // A keg of powder, which a shot or a blow sets off.

    static readonly Lazy<Mesh> KegMesh = new(() => Mesh(mesh => mesh.Barrel(Up * -0.015f, 0.03f)));

    /// <summary>
    /// The mesh runs from 0.015 below the origin to 0.015 above, so the keg's origin is its middle
    /// and its height equals the capsule's. Being kinematic and without gravity, it stays where it
    /// is put and is not pushed about by the physics.
    /// </summary>
    public static Template Barrel { get; } =
        Named(
            "BOCHK",
            () =>
                Solid("BOCHK", KegMesh.Value)
                    .With(
                        new CapsuleCollider { Radius = 0.011f, Height = 0.03f },
                        new RigidBody { UsesGravity = false, IsKinematic = true }
                    )
        );

    // Traps, drawn with their up along local z as the level lays them flat.

    static readonly Lazy<Mesh> TrapPlate = new(() =>
        Mesh(mesh =>
        {
            mesh.Tube(Up * -0.004f, Up * 0.0015f, 0.05f, 0.048f, new Skin(Colour.Hex(0x5a4a3a), Finish.Planks), 10);
            for (int i = 0; i < 9; i++)
            {
                // One stud in the middle and eight round it: `i` = 8 gives a whole turn, the place
                // that `i` = 0 leaves free by taking the centre. The studs start 0.0001 above the
                // plate's top so the surfaces do not flicker together.
                var at = (i == 0 ? Vector3.Zero : Ring(i / 8f) * 0.03f) + Up * 0.0016f;
                mesh.Tube(at, at + Up * 0.0005f, 0.004f, 0.004f, Iron, 5);
            }
        })
    );

    static readonly Lazy<Mesh> Spikes = new(() =>
        Mesh(mesh =>
        {
            // The same layout as the studs of `TrapPlate`, so that each spike comes up through one
            // of them; change the count or the 0.03 in both.
            for (int i = 0; i < 9; i++)
            {
                var at = i == 0 ? Vector3.Zero : Ring(i / 8f) * 0.03f;
                mesh.Tube(at, at + Up * 0.028f, 0.0035f, 0, Iron, 4);
            }
        })
    );

    static readonly Lazy<Mesh> SawBlade = new(() =>
        Mesh(mesh =>
        {
            var steel = new Skin(Colour.Hex(0xb0b4bc), Finish.Metal);
            mesh.Tube(Vector3.UnitZ * -0.002f, Vector3.UnitZ * 0.002f, 0.03f, 0.03f, steel, 12);
            for (int i = 0; i < 12; i++)
            {
                // `Ring` lies in the ground's plane, so its z is moved to y to bring the tooth
                // into the plane of the disc, whose axis is z. Teeth run from the rim at 0.03 out
                // to 0.0366 and taper to a point.
                var tooth = Ring(i / 12f);
                var at = new Vector3(tooth.X, tooth.Z, 0) * 0.03f;
                mesh.Tube(at, at * 1.22f, 0.004f, 0, steel, 3);
            }
        })
    );

    static readonly Lazy<Mesh> SawSlot = new(() =>
        Mesh(mesh =>
        {
            // The slot reaches from x = -0.21 to 0.02, which takes in the saw's starting place at
            // -0.1926. Its top is at 0.0015, where the dark groove begins.
            mesh.Box(
                new Vector3(-0.095f, -0.004f, 0),
                new Vector3(0.23f, 0.0055f, 0.03f),
                new Skin(Colour.Hex(0x4a3d30), Finish.Planks)
            );
            mesh.Box(new Vector3(-0.095f, 0.0015f, 0), new Vector3(0.22f, 0.0004f, 0.006f), Colour.Hex(0x1a1410));
        })
    );

    /// <summary>A child turned so that its meshes' up lies along the trap's local z.</summary>
    internal static SceneObject Upright(SceneObject part)
    {
        // Changes the part itself and returns it for chaining. Only the rotation is touched, so a
        // part's position must already be given in the trap's frame, with z as up.
        part.LocalRotation = Quaternion.FromEuler(90, 0, 0) * part.LocalRotation;
        return part;
    }

    /// <summary>
    /// `mud` changes nothing but the colour of the dust.
    /// </summary>
    static Template SpikeTrap(string name, bool mud) =>
        Named(
            name,
            () =>
            {
                // The spikes are 0.028 tall, so lowered by 0.026 their tips rest at 0.002, hidden
                // inside the studs, which reach 0.0021. Raising this object along z brings them
                // out; longer spikes need a lower start.
                var knives = new SceneObject("Knifes") { LocalPosition = new Vector3(0, 0, -0.026f) };
                knives.AddChild(Upright(Solid("Spikes", Spikes.Value)));
                // Inactive at first, so that no dust rises until the trap's component, which holds
                // it as `Pfx1`, has it switched on.
                var dust = new SceneObject("Dust").Inactive();
                dust.Add(
                    Effects.Emitters.Smoke(
                        mud ? Colour.Hex(0x6a5a44, 0.6f) : Colour.Hex(0xcab89a, 0.5f),
                        (0.02f, 0.04f),
                        (0.5f, 1)
                    )
                );
                var root = new SceneObject(name).With(new Trap { Knifes = knives, Pfx1 = dust });
                root.AddChild(Upright(Solid("Plate", TrapPlate.Value)));
                root.AddChild(knives);
                root.AddChild(dust);
                return root;
            }
        );

    static Template SawTrap(string name, bool mud) =>
        Named(
            name,
            () =>
            {
                // The box is as wide as the disc without its teeth and thin along y. At this z its
                // upper edge is at 0.0013, just under the slot's top at 0.0015, so the collider
                // starts out sunk.
                var saw = new SceneObject("Saw") { LocalPosition = new Vector3(-0.1926f, -0.0007f, -0.0287f) }.With(
                    new BoxCollider { Size = new Vector3(0.06f, 0.008f, 0.06f) }
                );
                // The spin is on the blade, a child, and not on the saw, so the collider and the
                // sparks do not turn with it.
                saw.AddChild(Solid("Blade", SawBlade.Value).With(new Q_AnimRotation { RotX = 90, SpeedZ = 900 }));
                var sparks = new SceneObject("Sparks").Inactive();
                sparks.Add(Effects.Emitters.Sparks(Colour.Hex(0xffd080)));
                // The sparks hang under the saw and travel with it, while the dust goes under the
                // root and stays where the trap lies.
                saw.AddChild(sparks);
                var dust = new SceneObject("Dust").Inactive();
                dust.Add(
                    Effects.Emitters.Smoke(
                        mud ? Colour.Hex(0x6a5a44, 0.6f) : Colour.Hex(0xcab89a, 0.5f),
                        (0.02f, 0.04f),
                        (0.5f, 1)
                    )
                );
                // `Pila` tells the component that this is a saw, with `_Pila` as the object to
                // drive. `Knifes` is given an empty object outside the tree, so the field is
                // filled though there are no spikes to draw.
                var root = new SceneObject(name).With(
                    new Trap
                    {
                        Pila = true,
                        _Pila = saw,
                        Knifes = new SceneObject("Knifes"),
                        Pfx1 = dust,
                        Pfx3 = sparks,
                    }
                );
                root.AddChild(Upright(Solid("Slot", SawSlot.Value)));
                root.AddChild(saw);
                root.AddChild(dust);
                return root;
            }
        );

    public static Template Trap { get; } = SpikeTrap("Spike trap", mud: false);
    public static Template TrapMud { get; } = SpikeTrap("Spike trap in the mud", mud: true);
    public static Template TrapCirc { get; } = SawTrap("Saw trap", mud: false);
    public static Template TrapCircMud { get; } = SawTrap("Saw trap in the mud", mud: true);

    // A chest, with its lid, its spot, where the captain stands and the camera that watches it open.

    static readonly Skin ChestWood = new(Colour.Hex(0x6e3c20), Finish.Planks, new(0, 6));
    static readonly Skin LidWood = new(Colour.Hex(0x7a4426), Finish.Planks, new(0, 6));
    static readonly Skin Brass = new(Gold, Finish.Metal);

    /// <summary>
    /// A sea chest's body, its lock facing +z: planked sides on a dark plinth with four feet, brass corners and two
    /// brass bands, a ring handle at each end and the lock plate with its keyhole.
    /// </summary>
    static readonly Lazy<Mesh> ChestBox = new(() =>
        Mesh(mesh =>
        {
            // In metres. `ChestLid` and the place of "Cover" in `Chest` repeat these as plain
            // numbers: 0.45 is half of `Width`, 0.275 half of `Deep` and 0.5 is `Tall`. Resize all
            // three together or the lid no longer fits.
            const float Width = 0.9f,
                Tall = 0.5f,
                Deep = 0.55f;
            // The planks start at 0.06 and the plinth reaches 0.08, so the two overlap and show no
            // seam.
            mesh.Box(Up * 0.06f * Metre, new Vector3(Width, Tall - 0.06f, Deep) * Metre, ChestWood);
            mesh.Box(default, new Vector3(Width + 0.04f, 0.08f, Deep + 0.04f) * Metre, ChestWood.Shaded(0.7f));
            foreach (int x in Sides)
            foreach (int z in Sides)
            {
                // Set in by 0.02 and 0.07 wide, each corner stands 0.015 out from the planks. The
                // feet reach from -0.04 up to 0, below the chest's origin, so on level ground they
                // are sunk in it.
                var corner = new Vector3(x * (Width / 2 - 0.02f), 0, z * (Deep / 2 - 0.02f)) * Metre;
                mesh.Box(corner, new Vector3(0.07f, Tall + 0.005f, 0.07f) * Metre, Brass);
                mesh.Box(
                    corner + new Vector3(x * 0.02f, -0.04f, z * 0.02f) * Metre,
                    new Vector3(0.1f, 0.04f, 0.1f) * Metre,
                    ChestWood.Shaded(0.6f)
                );
            }
            foreach (float x in (float[])[-0.28f, 0.28f])
                mesh.Box(
                    new Vector3(x, 0.07f, 0) * Metre,
                    new Vector3(0.07f, Tall - 0.07f, Deep + 0.02f) * Metre,
                    Brass
                );
            foreach (int side in Sides)
            {
                // The handle is a closed loop round a point 0.07 m under the pin: halfway through
                // the turn it passes the pin's height, and at `t` = 0 it hangs 0.14 m below.
                var pin = new Vector3(side * (Width / 2 + 0.02f), Tall * 0.62f, 0) * Metre;
                mesh.Box(pin + Up * -0.02f * Metre, new Vector3(0.02f, 0.08f, 0.12f) * Metre, Brass.Shaded(0.85f));
                mesh.Sweep(
                    8,
                    4,
                    t =>
                        pin
                        + new Vector3(
                            0.03f * side,
                            -0.07f - 0.07f * MathF.Cos(t * MathF.Tau),
                            0.09f * MathF.Sin(t * MathF.Tau)
                        ) * Metre,
                    _ => 0.012f * Metre,
                    Brass
                );
            }
            // The plate spans heights 0.3 to 0.48, staying under the rim at 0.5. Its face is
            // 0.2975 m forward and the keyhole's 0.2995, so the dark mark is not buried in the
            // brass.
            var plate = new Vector3(0, Tall - 0.2f, Deep / 2 + 0.01f) * Metre;
            mesh.Box(plate, new Vector3(0.16f, 0.18f, 0.025f) * Metre, Brass);
            mesh.Box(
                plate + new Vector3(0, 0.06f, 0.013f) * Metre,
                new Vector3(0.03f, 0.06f, 0.003f) * Metre,
                Colour.Hex(0x1a1410)
            );
        })
    );

    /// <summary>The lid: a half-round top with brass bands over it and a brass rim, and the hasp that drops on the lock.</summary>
    static readonly Lazy<Mesh> ChestLid = new(() =>
        Mesh(mesh =>
        {
            // The origin is the hinge, so the axis of the round lies 0.275 m in front of it, over
            // the middle of the box. Each pair is a place along the axis and a radius; going from
            // 0 to 0.28 m in the first hundredth closes the end.
            var (left, right) = (new Vector3(-0.45f, 0, 0.275f) * Metre, new Vector3(0.45f, 0, 0.275f) * Metre);
            mesh.Lathe(left, right, 12, LidWood, (0, 0), (0.01f, 0.28f * Metre), (0.99f, 0.28f * Metre), (1, 0));
            // The bands at 0.28 continue those of the box and the ones at 0.43 sit over its
            // corners. Their radius is 0.01 m more than the wood's, to stand clear of it.
            foreach (float x in (float[])[-0.43f, -0.28f, 0.28f, 0.43f])
                mesh.Lathe(
                    new Vector3(x - 0.035f, 0, 0.275f) * Metre,
                    new Vector3(x + 0.035f, 0, 0.275f) * Metre,
                    12,
                    Brass,
                    (0, 0.29f * Metre),
                    (1, 0.29f * Metre)
                );
            // Seen from the chest, the hasp hangs from 0.61 down to 0.45, covering the top 0.03 m
            // of the lock plate; it is thicker than the plate, so it lies in front.
            mesh.Box(new Vector3(0, -0.05f, 0.56f) * Metre, new Vector3(0.14f, 0.16f, 0.04f) * Metre, Brass);
            mesh.Ball(
                new Vector3(0, -0.09f, 0.585f) * Metre,
                new Vector3(0.025f) * Metre,
                Brass.Shaded(1.2f),
                detail: 1
            );
        })
    );

    static readonly Lazy<Mesh> GlowRing = new(() =>
        Mesh(mesh =>
        {
            // Drawn with an outer radius of 1 and an inner one of 0.8, for `Spot` to scale to the
            // radius it is asked for. The last piece ends on a whole turn, which meets the first.
            for (int i = 0; i < 24; i++)
            {
                var (a, b) = (Ring(i / 24f), Ring((i + 1) / 24f));
                mesh.Quad(a * 0.8f, b * 0.8f, a, b, new Skin(Colour.Hex(0xf0c868), Finish.Glow));
            }
        })
    );

    internal static SceneObject Spot(string name, float radius)
    {
        var spot = Solid(name, GlowRing.Value);
        spot.LocalScale = Vector3.One * radius;
        spot.AddChild(Glow("Shine", Colour.Hex(0xf0c868, 0.6f), radius * 1.2f));
        return spot;
    }

    public static Template Chest { get; } =
        Named(
            "Chest",
            () =>
            {
                // The top back edge of the box, so that turning "Cover" swings the lid about its
                // hinge and not about its middle.
                var lid = new SceneObject("Cover") { LocalPosition = new Vector3(0, 0.5f, -0.275f) * Metre };
                lid.AddChild(Solid("Lid", ChestLid.Value, new Vector3(0, 0, 0)));
                var spot = Spot("OpenArea", 0.014f);
                spot.LocalPosition = new Vector3(0, 0.0005f, 0.03f);
                // In front of the lock, which faces +z, and turned half round so that whoever is
                // lined up with it looks back at the chest.
                var stand = new SceneObject("PersAlign")
                {
                    LocalPosition = new Vector3(0, 0, 0.032f),
                    LocalRotation = Quaternion.FromEuler(0, 180, 0),
                };
                var camera = Cameras.Rigs.Fixed("Chest camera", 45);
                camera.Owner.LocalPosition = new Vector3(0.045f, 0.05f, 0.09f);
                // Aimed after the position is set, as the direction depends on it, and before the
                // camera is hung under the root, while its own coordinates and the target's are
                // still the same.
                camera.Owner.LookAt(new Vector3(0, 0.012f, 0));
                var root = new SceneObject("Chest").With(
                    new ChestOpening
                    {
                        Cover = lid,
                        OpenArea = spot,
                        PersAlign = stand,
                        ChestCam = camera,
                    }
                );
                root.AddChild(Solid("Box", ChestBox.Value));
                root.AddChild(lid);
                root.AddChild(spot);
                root.AddChild(stand);
                root.AddChild(camera.Owner);
                return root;
            }
        );

    // A cage of lashed poles with a captive kneeling in it; its door swings open when he is freed.

    const float CageWidth = 0.05f,
        CageHeight = 0.068f;

    static readonly Skin Bamboo = new(Colour.Hex(0xb89a5c), Finish.Planks, new(0, 3));
    static readonly Skin Lashing = new(Colour.Hex(0x6a5234));
    static readonly Skin Thatch = new(Colour.Hex(0xa88c50), Finish.Planks, new(8, 0));

    /// <summary>The cage without its door: a floor of poles, four posts, bars on three sides and a thatched roof.</summary>
    static readonly Lazy<Mesh> CageFrame = new(() =>
        Mesh(mesh =>
        {
            const float Half = CageWidth / 2;
            for (int i = 0; i < 7; i++)
            {
                // Dividing by 6 puts the first and last of the seven poles right on the edges, at
                // -0.025 and 0.025.
                float z = (i / 6f - 0.5f) * CageWidth;
                mesh.Tube(
                    new Vector3(-Half - 0.003f, 0.002f, z),
                    new Vector3(Half + 0.003f, 0.002f, z),
                    0.0025f,
                    0.0025f,
                    Bamboo.Shaded(0.85f + 0.05f * (i % 3)),
                    5
                );
            }
            foreach (int x in Sides)
            foreach (int z in Sides)
            {
                // The posts end at 0.074, just under the sloping roof, which is about 0.076 high
                // above them.
                var post = new Vector3(x * Half, 0, z * Half);
                mesh.Tube(post, post + Up * (CageHeight + 0.006f), 0.0022f, 0.002f, Bamboo.Shaded(0.8f), 5);
                foreach (float y in (ReadOnlySpan<float>)[0.006f, CageHeight - 0.006f])
                    mesh.Tube(post + Up * (y - 0.002f), post + Up * (y + 0.002f), 0.0028f, 0.0028f, Lashing, 5);
            }
            void Bars(Vector3 from, Vector3 to)
            {
                // Starts at 1 and stops before 6, as the posts already stand at both ends of the
                // wall.
                for (int i = 1; i < 6; i++)
                {
                    var foot = Mix(from, to, i / 6f);
                    mesh.Tube(foot, foot + Up * CageHeight, 0.0012f, 0.0012f, Bamboo, 4);
                }
                foreach (float y in (ReadOnlySpan<float>)[0.006f, CageHeight - 0.006f])
                    mesh.Tube(from + Up * y, to + Up * y, 0.0016f, 0.0016f, Bamboo.Shaded(0.9f), 4);
            }
            // The back and the two sides; the front, at +z, is left open for `CageDoor`.
            Bars(new Vector3(-Half, 0, -Half), new Vector3(Half, 0, -Half));
            Bars(new Vector3(-Half, 0, -Half), new Vector3(-Half, 0, Half));
            Bars(new Vector3(Half, 0, -Half), new Vector3(Half, 0, Half));
            var (eave, ridge) = (CageHeight + 0.004f, CageHeight + 0.02f);
            foreach (int side in Sides)
                mesh.Quad(
                    new Vector3(side * (Half + 0.008f), eave, -Half - 0.008f),
                    new Vector3(side * (Half + 0.008f), eave, Half + 0.008f),
                    new Vector3(0, ridge, -Half - 0.008f),
                    new Vector3(0, ridge, Half + 0.008f),
                    Thatch.Shaded(side < 0 ? 0.85f : 1)
                );
            mesh.Tube(
                new Vector3(0, ridge, -Half - 0.01f),
                new Vector3(0, ridge, Half + 0.01f),
                0.0018f,
                0.0018f,
                Bamboo.Shaded(0.7f),
                4
            );
        })
    );

    /// <summary>The door, hung from its left edge at the object's origin: bars in a frame, tied shut with rope.</summary>
    static readonly Lazy<Mesh> CageDoor = new(() =>
        Mesh(mesh =>
        {
            // The half step keeps the bars off both edges, the first at about 0.004 and the last
            // at 0.046 of the door's 0.05.
            for (int i = 0; i < 6; i++)
            {
                var foot = new Vector3((i + 0.5f) / 6 * CageWidth, 0, 0);
                mesh.Tube(foot, foot + Up * CageHeight, 0.0012f, 0.0012f, Bamboo, 4);
            }
            foreach (float y in (ReadOnlySpan<float>)[0.006f, CageHeight / 2, CageHeight - 0.006f])
                mesh.Tube(new Vector3(0, y, 0), new Vector3(CageWidth, y, 0), 0.0016f, 0.0016f, Bamboo.Shaded(0.9f), 4);
            var knot = new Vector3(CageWidth - 0.002f, CageHeight / 2, 0.001f);
            mesh.Ball(knot, new Vector3(0.003f), Lashing, detail: 1);
        })
    );

    /// <summary>A cage with a captive kneeling inside, who runs off through the opened door when freed.</summary>
    public static Template Cage { get; } =
        Named(
            "Cage",
            () =>
            {
                const float Half = CageWidth / 2;
                // The door's origin is its hinged edge, so at the left front corner it reaches
                // across to the right one and closes the open side.
                var door = Solid("Door", CageDoor.Value, new Vector3(-Half, 0, Half));
                var swing = door.Add(new Q_AnimRotation { SpeedY = -150, Decr_Speed_RotY = 95 });
                // Switched off so that the door stays shut; `CageOpening` holds it as `OpenAnim`
                // and has to enable it for the door to swing.
                swing.Enabled = false;
                var captive = Placed(OnFoot.Captive, new Vector3(0, 0.004f, -0.006f));
                var spot = Spot("OpenArea", 0.014f);
                // With a radius of 0.014 the ring's near edge is still 0.016 in front of the
                // closed door.
                spot.LocalPosition = new Vector3(0, 0.0005f, Half + 0.03f);
                var root = new SceneObject("Cage").With(
                    new CageOpening
                    {
                        OpenArea = spot,
                        OpenAnim = swing,
                        HumInCage = captive.FindInTree<Animator>(),
                    },
                    new BoxCollider
                    {
                        Size = new Vector3(CageWidth, CageHeight, 0.004f),
                        Centre = new Vector3(0, CageHeight / 2, -Half),
                    }
                );
                root.AddChild(Solid("Frame", CageFrame.Value));
                root.AddChild(door);
                root.AddChild(captive);
                root.AddChild(spot);
                return root;
            }
        );

    /// <summary>The glowing ring that ends a landing, or opens the gate, when the captain steps on it.</summary>
    public static Template ExitArea { get; } =
        Named(
            "Exit area",
            () =>
            {
                var root = new SceneObject("Exit area");
                var ring = Spot("Ring", 0.05f);
                // The ring lies 0.0199 under the template's origin, so the object has to be placed
                // that much above the ground; `BoatRing` makes up for it.
                ring.LocalPosition = new Vector3(0, -0.0199f, 0);
                root.AddChild(ring);
                return root;
            }
        );

    /// <summary>How much smaller than a way out's is the ring by a boat, where the captain stands to go back aboard.</summary>
    const float BoatRingScale = 0.6f;

    /// <summary>
    /// The ring beside a boat drawn up on the sand, on which the captain stands to go back aboard, lying flat on the
    /// sand at the point given, in its boat's own frame.
    /// </summary>
    public static SceneObject BoatRing(Vector3 at)
    {
        // Scaling also shrinks the ring's drop, to 0.0199 * 0.6 = 0.01194, so just that much is
        // added back, and 0.002 more keeps the ring from sinking into the sand. The ring ends up
        // 0.03 in radius.
        var ring = Placed(ExitArea, at + Up * (0.0199f * BoatRingScale + 0.002f));
        ring.LocalScale = Vector3.One * BoatRingScale;
        return ring;
    }
}
