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
    const float Metre = Figure.Metre;

    /// <summary>Plants are drawn this much larger than the world, as the dressing scales them down by it.</summary>
    const float Design = 1 / Explore.Scaler;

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
                var mesh = Mesh(m => grow(new Nature(m, new Random(seed)) { Leaflets = 6 }, m, new Random(seed)));
                return Solid(name, mesh).With(new Foliage());
            }
        );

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
                        nature.Fronds(Up * 0.6f * Metre * Design, 1.2f * Metre * Design, 10, 0);
                        nature.Tree(Up * 0.2f * Metre * Design, 0.9f * Metre * Design);
                    }
                )
            ),
    ];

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
            var nature = new Nature(mesh, new Random(61)) { Leaflets = 5 };
            nature.Tree(default, 0.7f * Metre / 0.235f);
            nature.Fronds(Up * 0.3f * Metre / 0.235f, 0.8f * Metre / 0.235f, 8, 0.2f);
        })
    );

    static SceneObject CuttableBush(Vector3 at)
    {
        var leaves = Effects.Emitters.Shards(Terrain.Grass, Terrain.Jungle, (0.003f, 0.006f));
        var bush = Solid("Bush", BushMesh.Value, at)
            .With(
                new SphereCollider { Radius = 0.035f / 0.235f, Centre = Up * 0.03f / 0.235f },
                new FoliageDestr { HitIt = leaves }
            );
        bush.AddChild(new SceneObject("Leaves").With(leaves));
        return bush;
    }

    public static Template BushCircle { get; } =
        Named(
            "Bushes in a ring",
            () =>
            {
                var root = new SceneObject("Bushes in a ring");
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
                for (int i = 0; i < 5; i++)
                    root.AddChild(CuttableBush(new Vector3((i - 2) * 0.035f, 0, 0)));
                return root;
            }
        );

    // A keg of powder, which a shot or a blow sets off.

    static readonly Lazy<Mesh> KegMesh = new(() => Mesh(mesh => mesh.Barrel(Up * -0.015f, 0.03f)));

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
                var at = (i == 0 ? Vector3.Zero : Ring(i / 8f) * 0.03f) + Up * 0.0016f;
                mesh.Tube(at, at + Up * 0.0005f, 0.004f, 0.004f, Iron, 5);
            }
        })
    );

    static readonly Lazy<Mesh> Spikes = new(() =>
        Mesh(mesh =>
        {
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
                var tooth = Ring(i / 12f);
                var at = new Vector3(tooth.X, tooth.Z, 0) * 0.03f;
                mesh.Tube(at, at * 1.22f, 0.004f, 0, steel, 3);
            }
        })
    );

    static readonly Lazy<Mesh> SawSlot = new(() =>
        Mesh(mesh =>
        {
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
        part.LocalRotation = Quaternion.FromEuler(90, 0, 0) * part.LocalRotation;
        return part;
    }

    static Template SpikeTrap(string name, bool mud) =>
        Named(
            name,
            () =>
            {
                var knives = new SceneObject("Knifes") { LocalPosition = new Vector3(0, 0, -0.026f) };
                knives.AddChild(Upright(Solid("Spikes", Spikes.Value)));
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
                var saw = new SceneObject("Saw") { LocalPosition = new Vector3(-0.1926f, -0.0007f, -0.0287f) }.With(
                    new BoxCollider { Size = new Vector3(0.06f, 0.008f, 0.06f) }
                );
                saw.AddChild(Solid("Blade", SawBlade.Value).With(new Q_AnimRotation { RotX = 90, SpeedZ = 900 }));
                var sparks = new SceneObject("Sparks").Inactive();
                sparks.Add(Effects.Emitters.Sparks(Colour.Hex(0xffd080)));
                saw.AddChild(sparks);
                var dust = new SceneObject("Dust").Inactive();
                dust.Add(
                    Effects.Emitters.Smoke(
                        mud ? Colour.Hex(0x6a5a44, 0.6f) : Colour.Hex(0xcab89a, 0.5f),
                        (0.02f, 0.04f),
                        (0.5f, 1)
                    )
                );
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

    static readonly Lazy<Mesh> ChestBox = new(() =>
        Mesh(mesh =>
        {
            var wood = new Skin(Colour.Hex(0x6e3c20), Finish.Planks, new(0, 6));
            var brass = new Skin(Gold, Finish.Metal);
            mesh.Box(default, new Vector3(0.9f, 0.5f, 0.55f) * Metre, wood);
            foreach (float x in (float[])[-0.33f, 0.33f])
                mesh.Box(new Vector3(x * Metre, 0, 0), new Vector3(0.08f, 0.5f, 0.57f) * Metre, brass);
        })
    );

    static readonly Lazy<Mesh> ChestLid = new(() =>
        Mesh(mesh =>
        {
            var wood = new Skin(Colour.Hex(0x7a4426), Finish.Planks, new(0, 6));
            var brass = new Skin(Gold, Finish.Metal);
            mesh.Lathe(
                new Vector3(-0.45f, 0, 0.275f) * Metre,
                new Vector3(0.45f, 0, 0.275f) * Metre,
                10,
                wood,
                (0, 0),
                (0.01f, 0.28f * Metre),
                (0.99f, 0.28f * Metre),
                (1, 0)
            );
            mesh.Box(new Vector3(0, -0.05f, 0.56f) * Metre, new Vector3(0.14f, 0.16f, 0.04f) * Metre, brass);
        })
    );

    static readonly Lazy<Mesh> GlowRing = new(() =>
        Mesh(mesh =>
        {
            for (int i = 0; i < 24; i++)
            {
                var (a, b) = (Ring(i / 24f), Ring((i + 1) / 24f));
                mesh.Quad(a * 0.8f, b * 0.8f, a, b, new Skin(Colour.Hex(0xf0c868), Finish.Glow));
            }
        })
    );

    static SceneObject Spot(string name, float radius)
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
                var lid = new SceneObject("Cover") { LocalPosition = new Vector3(0, 0.5f, -0.275f) * Metre };
                lid.AddChild(Solid("Lid", ChestLid.Value, new Vector3(0, 0, 0)));
                var spot = Spot("OpenArea", 0.014f);
                spot.LocalPosition = new Vector3(0, 0.0005f, 0.03f);
                var stand = new SceneObject("PersAlign")
                {
                    LocalPosition = new Vector3(0, 0, 0.032f),
                    LocalRotation = Quaternion.FromEuler(0, 180, 0),
                };
                var camera = Cameras.Rigs.Fixed("Chest camera", 45);
                camera.Owner.LocalPosition = new Vector3(0.045f, 0.05f, 0.09f);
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

    /// <summary>The glowing ring that ends a landing, or opens the gate, when the captain steps on it.</summary>
    public static Template ExitArea { get; } =
        Named(
            "Exit area",
            () =>
            {
                var root = new SceneObject("Exit area");
                var ring = Spot("Ring", 0.05f);
                ring.LocalPosition = new Vector3(0, -0.0199f, 0);
                root.AddChild(ring);
                return root;
            }
        );
}
