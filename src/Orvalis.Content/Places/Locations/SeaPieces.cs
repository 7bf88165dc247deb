using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;
using static Orvalis.Content.Places.Locations.Piece;

namespace Orvalis.Content.Places.Locations;

/// <summary>What the open sea holds: wrecks, reefs, marks, drift, the circle of a task and the gates between seas.</summary>
public static class SeaPieces
{
    /// <summary>The name that the tasks of the open sea look for in their places.</summary>
    public const string CircleName = "StarsTarget";

    /// <summary>Within this the ship has reached the circle.</summary>
    const float CircleRadius = 1.35f;

    static readonly Colour Rotten = Colour.Hex(0x4a3a2c);
    static readonly Colour Tarred = Colour.Hex(0x2c221e);
    static readonly Colour Lamplight = Colour.Hex(0xffbe5c);
    static readonly Colour Gilt = Colour.Hex(0xdca844);
    static readonly Colour HolyFlame = Colour.Hex(0xffe8b0);

    /// <summary>
    /// A hull lying over on a sandbank, her ribs showing through the planking. The gulls that nest in her go up and wheel
    /// over her when a ship comes close.
    /// </summary>
    public static SceneObject Wreck()
    {
        var wreck = Hulk();
        wreck.AddChild("Nesting gulls").With(new PlayFromDst()).AddChild(Gulls.Flock(Up * 0.9f, count: 5).Inactive());
        return wreck;
    }

    static SceneObject Hulk() =>
        Solid(
            "Wreck",
            mesh =>
            {
                var planks = new Skin(Rotten, Finish.Planks, new(14, 3));
                mesh.At(
                    Matrix4x4.CreateRotationZ(0.55f) * Matrix4x4.CreateTranslation(0, -0.12f, 0),
                    () =>
                    {
                        Vector3 Hull(float u, float v)
                        {
                            float z = (u - 0.5f) * 1.5f;
                            float beam = 0.28f * Pow(Arch(u * 0.9f + 0.05f), 0.5f);
                            float angle = v * PI * 0.9f - PI * 0.45f;
                            return new(Sin(angle) * beam, -Cos(angle) * 0.22f + 0.18f, z);
                        }
                        mesh.Surface(14, 6, (u, v) => Hull(u, v * 0.7f), planks);
                        for (int i = 0; i < 7; i++)
                        {
                            float u = 0.2f + i * 0.09f;
                            mesh.Sweep(4, 4, t => Hull(u, 0.65f + t * 0.35f), _ => 0.012f, Tarred);
                        }
                        mesh.Tube(new(0, 0.1f, 0.15f), new(0.05f, 0.9f, 0.2f), 0.025f, 0.015f, Tarred);
                        mesh.Box(new(0.03f, 0.62f, 0.19f), new(0.4f, 0.02f, 0.02f), Tarred);
                    }
                );
            },
            scenery: true
        );

    /// <summary>The top of a sunken ship's mast, standing out of the water.</summary>
    public static SceneObject Mast() =>
        Solid(
            "Mast",
            mesh =>
            {
                mesh.Tube(-Up * 0.5f, Up * 0.75f, 0.025f, 0.018f, Tarred);
                mesh.Box(Up * 0.5f, new(0.42f, 0.018f, 0.018f), Tarred);
                mesh.Quad(
                    new(-0.2f, 0.5f, 0),
                    new(0.05f, 0.5f, 0),
                    new(-0.16f, 0.2f, 0.03f),
                    new(-0.05f, 0.28f, 0.02f),
                    new Skin(Colour.Hex(0xc8b898), Finish.Cloth)
                );
            }
        );

    /// <summary>Barrels, spars and a grating adrift.</summary>
    public static SceneObject Flotsam() =>
        Solid(
            "Flotsam",
            mesh =>
            {
                var random = new Random(19);
                for (int i = 0; i < 4; i++)
                    mesh.At(
                        Matrix4x4.CreateRotationZ(PI / 2)
                            * Matrix4x4.CreateTranslation(random.Range(-0.4f, 0.4f), 0.02f, random.Range(-0.4f, 0.4f)),
                        () => mesh.Barrel(new(-0.045f, 0, 0), 0.09f)
                    );
                mesh.Tube(new(-0.5f, 0.01f, 0.1f), new(0.45f, 0.01f, -0.2f), 0.02f, 0.016f, Rotten);
                mesh.Box(new(0.2f, -0.01f, 0.3f), new(0.22f, 0.02f, 0.18f), new Skin(Rotten, Finish.Planks, new(9, 1)));
            }
        );

    /// <summary>Black rocks awash, with surf about them that bursts white over them every few seconds.</summary>
    public static SceneObject Reef()
    {
        var reef = Rocks();
        var surf = Emitters.Spray((0.25f, 0.5f), (0.8f, 1.2f)).Thrown(speed: 0, radius: 0.8f).Once(5).Rising();
        reef.AddChild(surf).Add(new ParticleSystemLoop());
        return reef;
    }

    static SceneObject Rocks() =>
        Solid(
            "Reef",
            mesh =>
            {
                var random = new Random(23);
                var nature = new Nature(mesh, random) { Stone = Colour.Hex(0x5a5450) };
                for (int i = 0; i < 6; i++)
                    nature.Boulder(
                        new(random.Range(-1, 1), -0.12f, random.Range(-0.6f, 0.6f)),
                        new Vector3(0.22f, 0.2f, 0.2f) * random.Range(0.6f, 1.4f)
                    );
            },
            scenery: true
        );

    /// <summary>
    /// A lit beacon on a pole, marking a shoal. Its lantern glows, with a wide faint glare about it that carries over
    /// the water; both are put out once the camera is far off.
    /// </summary>
    public static SceneObject Beacon()
    {
        var beacon = Solid(
            "Beacon",
            mesh =>
            {
                mesh.Lathe(-Up * 0.3f, Up * 0.1f, 8, Colour.Hex(0x3a3a40), (0, 0.15f), (1, 0.09f));
                mesh.Tube(Up * 0.1f, Up * 0.8f, 0.02f, 0.015f, Colour.Hex(0xe8e0d0));
                mesh.Lantern(Up * 0.8f, 0.12f, Lamplight, Tarred);
            }
        );
        var glow = beacon.AddChild(HarbourPieces.Glare("Glow", size: 0.35f, strength: 0.8f, byNight: false));
        glow.LocalPosition = Up * 0.86f;
        glow.AddChild(HarbourPieces.Glare("Glare", size: 1.6f, strength: 0.3f, byNight: false));
        glow.Add(new LightHouse());
        return beacon;
    }

    /// <summary>
    /// A brazier on a black rock that the Order keeps burning where the Returned sail. Its fire burns their hulls as they
    /// pass, and no others.
    /// </summary>
    public static SceneObject HolyFire()
    {
        var rock = Solid(
            "Holy fire",
            mesh =>
            {
                var nature = new Nature(mesh, new Random(37)) { Stone = Colour.Hex(0x3c3a3e) };
                nature.Boulder(new(0, -0.1f, 0), new Vector3(0.42f, 0.3f, 0.36f));
                nature.Boulder(new(0.3f, -0.15f, 0.2f), new Vector3(0.2f, 0.18f, 0.2f));
                mesh.Tube(Up * 0.12f, Up * 0.42f, 0.03f, 0.02f, Tarred);
                mesh.Lathe(Up * 0.42f, Up * 0.52f, 10, Gilt, (0, 0.04f), (1, 0.1f));
            },
            scenery: true
        );
        rock.AddChild(Emitters.Flames((0.1f, 0.2f)).Thrown(speed: 0.1f, radius: 0.05f).Steadily(22).Rising(Up * 0.5f));
        rock.AddChild("Firelight", Up * 0.65f)
            .Add(
                new Light
                {
                    Colour = HolyFlame,
                    Range = 1.4f,
                    Intensity = 1.5f,
                }
            );
        rock.Add(new BurnReturners());
        return rock;
    }

    /// <summary>A floe of the northern seas.</summary>
    public static SceneObject Floe() =>
        Solid(
            "Floe",
            mesh =>
            {
                var random = new Random(29);
                var nature = new Nature(mesh, random) { Stone = Colour.Hex(0xdde8f0) };
                nature.Boulder(new(0, -0.1f, 0), new Vector3(0.7f, 0.22f, 0.5f));
                nature.Boulder(new(0.4f, -0.05f, 0.2f), new Vector3(0.3f, 0.3f, 0.3f));
            },
            scenery: true
        );

    /// <summary>Weed on the water.</summary>
    public static SceneObject Kelp() =>
        Solid(
            "Kelp",
            mesh =>
            {
                var random = new Random(31);
                for (int i = 0; i < 7; i++)
                {
                    var at = new Vector3(random.Range(-0.5f, 0.5f), 0.005f, random.Range(-0.5f, 0.5f));
                    mesh.Ball(
                        at,
                        new(random.Range(0.03f, 0.07f), 0.006f, random.Range(0.02f, 0.05f)),
                        Colour.Hex(0x3a4a22)
                    );
                }
            }
        );

    /// <summary>A log adrift.</summary>
    public static SceneObject Driftwood() =>
        Solid(
            "Driftwood",
            mesh => mesh.Tube(new(-0.16f, 0.01f, 0), new(0.16f, 0.01f, 0.03f), 0.018f, 0.013f, Colour.Hex(0x8a7a68))
        );

    /// <summary>The ring that a task's ship must reach; it glows on the water until she does.</summary>
    public static SceneObject Circle() =>
        Solid(
            CircleName,
            mesh =>
            {
                var glow = new Skin(Gilt, Finish.Glow);
                mesh.Surface(
                    48,
                    1,
                    (u, v) => Ring(u) * Mix(CircleRadius - 0.05f, CircleRadius + 0.05f, v) + Up * 0.03f,
                    glow
                );
                for (int i = 0; i < 8; i++)
                    mesh.Ball(Ring(i / 8f) * CircleRadius + Up * 0.1f, new(0.05f), glow);
            }
        );

    /// <summary>The gate between two seas: two leaves of an old gate between carved pillars, which part once opened.</summary>
    public static SceneObject GateArch()
    {
        var stone = new Skin(Colour.Hex(0x8e8a80), Finish.Masonry, new(8, 16));
        var arch = Solid(
            "Gate",
            mesh =>
            {
                var weathered = stone.Shaded(0.82f);
                var iron = new Skin(Colour.Hex(0x2c2c32), Finish.Metal);
                foreach (int side in Sides)
                {
                    var foot = new Vector3(side * 1.6f, -0.6f, 0);
                    // A stepped plinth out of the water, a swelling shaft of drums, and a capital under the lintel.
                    mesh.Box(foot, new(0.62f, 0.7f, 0.62f), weathered);
                    mesh.Box(foot + Up * 0.7f, new(0.5f, 0.12f, 0.5f), stone);
                    mesh.Lathe(
                        foot + Up * 0.82f,
                        foot + Up * 2.5f,
                        12,
                        stone,
                        (0, 0.2f),
                        (0.06f, 0.17f),
                        (0.4f, 0.18f),
                        (0.94f, 0.15f),
                        (1, 0.19f)
                    );
                    mesh.Box(foot + Up * 2.5f, new(0.5f, 0.1f, 0.5f), stone);
                    // A lantern on an iron bracket over each pillar, lit for ships that steer for the gate.
                    mesh.Tube(foot + Up * 3.1f, foot + Up * 3.22f, 0.05f, 0.05f, iron, sides: 8);
                    mesh.Lantern(foot + Up * 3.22f, 0.32f, Lamplight, iron);
                }
                // The lintel with a moulding below and a cornice above, and a keystone over the middle.
                mesh.Box(new(0, 1.9f, 0), new(3.9f, 0.08f, 0.5f), weathered);
                mesh.Box(new(0, 1.98f, 0), new(3.7f, 0.27f, 0.45f), stone);
                mesh.Box(new(0, 2.25f, 0), new(4, 0.08f, 0.55f), weathered);
                mesh.Box(new(0, 1.9f, 0), new(0.34f, 0.5f, 0.52f), weathered);
                foreach (int side in Sides)
                    mesh.Box(new(side * 1.6f, 2.33f, 0), new(0.46f, 0.16f, 0.46f), stone);
            },
            scenery: true
        );
        foreach (int side in Sides)
            arch.AddChild(
                Solid(
                    side < 0 ? "Left leaf" : "Right leaf",
                    mesh =>
                        mesh.Box(
                            new(side * 0.7f, -0.3f, 0),
                            new(1.4f, 2.2f, 0.06f),
                            new Skin(Colour.Hex(0x4a4030), Finish.Planks, new(12, 1))
                        )
                )
            );
        arch.Add(new Orvalis.Game.World.Gates());
        return arch;
    }
}
