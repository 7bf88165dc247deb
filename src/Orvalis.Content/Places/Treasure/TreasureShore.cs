using Orvalis.Content.Figures;
using static Orvalis.Content.Modelling.Shaping;
using static Orvalis.Content.Places.Treasure.Build;

namespace Orvalis.Content.Places.Treasure;

/// <summary>
/// The shore of every treasure landing: the camp on the beach, two terraces, the totems, the ravine with its brook and
/// bridges, the plateau and its gate, the backdrops behind it, and what each of the eight kinds of level adds.
/// </summary>
public static partial class TreasureShore
{
    const float Metre = Figure.Metre;

    /// <summary>The heights the landing's ground is walked at: beach, low and middle terrace, plateau.</summary>
    const float Beach = 0.0238f,
        Low = 0.0764f,
        Middle = 0.1278f,
        Top = 0.2668f;

    /// <summary>The totems stand clear of the two rings of bushes that the set-up may lay on the terrace.</summary>
    public static readonly Vector3 LeftTotem = new(-1.05f, Middle, 2.2f),
        RightTotem = new(0.85f, Middle, 2.2f);

    public static readonly Vector3 Escape = new(0.34f, Beach, 0.74f);
    public static readonly Vector3 Camp = new(-0.18f, Beach, 1.06f);

    /// <summary>Where the bridges cross the ravine, by their number.</summary>
    public static readonly float[] BridgeX = [-0.33f, -1.12f, 0.05f, -0.6f, 0.45f, -0.85f, 0.9f];
    const float BridgeWidth = 0.09f;

    /// <summary>The gate on the plateau, its opening and its wall.</summary>
    const float GateZ = 4.17f,
        GateX = -0.12f,
        GateHalf = 0.08f;

    static readonly Skin Masonry = new(TreasureProps.Stone, Finish.Masonry, new(2, 2));
    static readonly Skin Planks = new(TreasureProps.Wood, Finish.Planks, new(0, 6));

    static Vector3 At(float x, float z) => new(x, Explore.SetZcoord(new Vector3(x, 0, z)), z);

    public static IEnumerable<SceneObject> Scene()
    {
        yield return Level();
    }

    static SceneObject Level()
    {
        var data = new TotemsMissionAdditionalData
        {
            Azt_complx = TreasureRuins.All,
            Trap = TreasureProps.Trap,
            TrapMud = TreasureProps.TrapMud,
            TrapCirc = TreasureProps.TrapCirc,
            TrapCircMud = TreasureProps.TrapCircMud,
        };
        var root = new SceneObject("Treasure shore").With(data);
        var ground = new SceneObject("Ground").With(TreasureGround.Heights());
        foreach (var tile in TreasureGround.Tiles.Value)
            ground.AddChild(Solid("Ground tile", tile));
        root.AddChild(ground);
        root.AddChild(Fences());
        root.AddChild(TreasureBrook.Build());
        root.AddChild(CampFire());
        root.AddChild(Solid("Stairs", Stairs.Value));
        root.AddChild(EscapeBoat());

        var (leftSpot, leftPole, leftLink, leftLights) = TotemPair("1", LeftTotem, towardsMiddle: 1);
        var (rightSpot, rightPole, rightLink, rightLights) = TotemPair("2", RightTotem, towardsMiddle: -1);
        foreach (
            var part in (ReadOnlySpan<SceneObject>)
                [leftSpot, leftPole, leftLink.Owner, rightSpot, rightPole, rightLink.Owner]
        )
            root.AddChild(part);
        (data.TotLinkL, data.TotLinkR, data.TotFxL, data.TotFxR) = (leftLink, rightLink, leftLights, rightLights);

        var (bridges, broken, blockers) = Bridges();
        foreach (var part in bridges.Concat(broken.OfType<SceneObject>()).Concat(blockers))
            root.AddChild(part);
        (data.Bridges, data.BridgesBroken, data.BridgesColiders) = (bridges, broken, blockers);

        root.AddChild(GateAndWall());
        data.CentralBG = Backdrops();
        foreach (var backdrop in data.CentralBG)
            root.AddChild(backdrop);

        data.LevelTYPE = LevelKinds(data);
        foreach (var kind in data.LevelTYPE)
            if (kind != null)
                root.AddChild(kind);
        return root;
    }

    // Fences: the walked ground is bounded by walls nobody sees, along the cliffs and across the ravine.

    static SceneObject Fences()
    {
        var fences = new SceneObject("Fences");
        void Add(float x0, float z0, float x1, float z1) => fences.AddChild(Wall("Fence", x0, z0, x1, z1));
        Add(-0.62f, 0.6f, 0.47f, 0.6f);
        Add(-0.62f, 0.6f, -0.62f, 1.244f);
        Add(0.47f, 0.6f, 0.47f, 1.244f);
        Add(0.47f, 1.244f, 0.62f, 1.244f);
        Add(-0.63f, 1.244f, -0.63f, 1.996f);
        Add(0.62f, 1.244f, 0.62f, 1.996f);
        Add(-1.29f, 1.996f, -0.63f, 1.996f);
        Add(0.62f, 1.996f, 1.07f, 1.996f);
        Add(-1.29f, 1.996f, -1.29f, TreasureGround.RavineFrom);
        Add(1.07f, 1.996f, 1.07f, TreasureGround.RavineFrom);
        // Across the ravine, between the bridges.
        var gaps = BridgeX.Order().ToList();
        float from = -1.6f;
        foreach (float x in gaps)
        {
            Add(from, 3.21f, x - BridgeWidth / 2, 3.21f);
            fences.Child(fences.ChildCount - 1).Get<BoxCollider>().Size = new Vector3(
                x - BridgeWidth / 2 - from,
                0.2f,
                0.44f
            );
            from = x + BridgeWidth / 2;
        }
        Add(from, 3.21f, 1.4f, 3.21f);
        fences.Child(fences.ChildCount - 1).Get<BoxCollider>().Size = new Vector3(1.4f - from, 0.2f, 0.44f);
        Add(-1.57f, RavineEnd, -1.57f, 3.95f);
        Add(1.34f, RavineEnd, 1.34f, 3.95f);
        Add(-1.57f, 3.95f, -0.62f, 3.95f);
        Add(0.39f, 3.95f, 1.34f, 3.95f);
        Add(-0.62f, 3.95f, -0.62f, 4.42f);
        Add(0.39f, 3.95f, 0.39f, 4.42f);
        Add(-0.62f, 4.42f, 0.39f, 4.42f);
        Add(-0.62f, GateZ, GateX - GateHalf, GateZ);
        Add(GateX + GateHalf, GateZ, 0.39f, GateZ);
        return fences;
    }

    const float RavineEnd = TreasureGround.RavineTo;

    // The camp on the beach, where the captain comes ashore.

    static SceneObject CampFire()
    {
        // The camp is where the captain gets his breath back between fights, with the sword put up.
        var fire = new SceneObject("FireCamp") { LocalPosition = Camp }.With(new HealHero());
        fire.AddChild(
            Solid(
                "Hearth",
                Mesh(mesh =>
                {
                    var nature = new Nature(mesh, new Random(3)) { Stone = Colour.Hex(0x6e665c) };
                    for (int i = 0; i < 8; i++)
                        nature.Boulder(Ring(i / 8f) * 0.4f * Metre, new Vector3(0.14f, 0.1f, 0.12f) * Metre);
                    for (int i = 0; i < 4; i++)
                    {
                        var along = Ring(i / 4f + 0.1f) * 0.3f * Metre;
                        mesh.Tube(
                            along + Up * 0.02f * Metre,
                            -along + Up * 0.18f * Metre,
                            0.05f * Metre,
                            0.04f * Metre,
                            Planks.Shaded(0.6f),
                            5
                        );
                    }
                    mesh.Barrel(new Vector3(-1.4f, 0, 0.8f) * Metre, 0.75f * Metre);
                    mesh.Crate(new Vector3(-1.5f, 0, 1.5f) * Metre, 0.5f * Metre);
                    mesh.Chest(new Vector3(1.3f, 0, 1.1f) * Metre, 0.7f * Metre);
                })
            )
        );
        var flames = Fire("Flames", 0.012f);
        flames.LocalPosition = Up * 0.003f;
        fire.AddChild(flames);
        return fire;
    }

    static readonly Lazy<Mesh> Stairs = new(() =>
        Mesh(mesh =>
        {
            foreach (
                var (x, z, from, to) in (ReadOnlySpan<(float, float, float, float)>)
                    [(-0.22f, 1.244f, Beach, Low), (-0.496f, 1.977f, Low, Middle), (0.251f, 1.977f, Low, Middle)]
            )
            {
                const int Steps = 5;
                for (int i = 0; i < Steps; i++)
                {
                    float t = (i + 1) / (float)Steps;
                    mesh.Box(
                        new Vector3(x, from + (to - from) * (t - 1f / Steps), z - 0.045f + t * 0.07f),
                        new Vector3(0.09f, (to - from) / Steps, 0.03f),
                        Masonry.Shaded(0.85f + 0.05f * i)
                    );
                }
            }
        })
    );

    /// <summary>
    /// The boat that takes the captain off, drawn up to seaward of the ring where he stands to go. Her hull stands in
    /// the way of whoever walks into it.
    /// </summary>
    static SceneObject EscapeBoat()
    {
        var boat = new SceneObject("EscapeLand") { LocalPosition = Escape };
        const float Length = 2.8f * Metre,
            Beam = 0.9f * Metre;
        var hull = Solid(
            "Jolly boat",
            Mesh(mesh =>
            {
                mesh.Lathe(
                    new Vector3(0, 0.2f * Metre, -Length / 2),
                    new Vector3(0, 0.2f * Metre, Length / 2),
                    10,
                    Planks,
                    (0, 0.05f * Metre),
                    (0.2f, Beam / 2),
                    (0.8f, Beam / 2),
                    (1, 0.05f * Metre)
                );
                mesh.Tube(
                    new Vector3(0.1f, 0.5f, 0.2f) * Metre,
                    new Vector3(0.9f, 0.3f, 1.6f) * Metre,
                    0.03f * Metre,
                    0.03f * Metre,
                    Planks.Shaded(1.2f),
                    4
                );
            }),
            at: new Vector3(0, 0, -0.02f - Length / 2)
        );
        // As long as her sides run straight, from a little under the sand to a man's waist, over her low gunwale:
        // nobody steps over into her.
        float height = Scenes.LandingScenes.HullHeight;
        hull.Add(
            new BoxCollider
            {
                Size = new Vector3(Beam, height + 0.01f, Length * 0.8f),
                Centre = Vector3.UnitY * (height - 0.01f) / 2,
            }
        );
        boat.AddChild(hull);
        boat.AddChild(TreasureProps.BoatRing(default));
        boat.LocalRotation = Quaternion.FromEuler(0, 20, 0);
        return boat;
    }
}
