using Orvalis.Content.Ships;
using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;
using static Orvalis.Content.Places.Locations.Piece;

namespace Orvalis.Content.Places.Locations;

/// <summary>What stands about a harbour whoever built it: quays, piers, lamps, cargo, boats and the town's flag.</summary>
public static class HarbourPieces
{
    public const float PierLength = 3.4f;

    static readonly Colour Lamplight = Colour.Hex(0xffbe5c);
    const float LamplightReach = 0.9f;
    static readonly Colour Timber = Colour.Hex(0x7a5636);
    static readonly Skin Boards = new(Colour.Hex(0xb08a5c), Finish.Planks, new(3, 22));
    static readonly Skin Quaystone = new(Colour.Hex(0xbfae92), Finish.Masonry, new(20, 12));
    static readonly Skin Iron = new(Colour.Hex(0x2c2c32), Finish.Metal);

    /// <summary>Four units of stone quay along x, its face to +z, its top 0.2 above the sea.</summary>
    public static SceneObject Quay() =>
        Solid(
            "Quay",
            mesh =>
            {
                mesh.Box(new(0, -0.9f, -0.4f), new(4, 1.1f, 0.8f), Quaystone);
                mesh.Box(new(0, 0.2f, -0.02f), new(4, 0.012f, 0.05f), Quaystone.Shaded(0.85f));
                foreach (float x in (float[])[-1.5f, 0, 1.5f])
                    mesh.Tube(new(x, 0.2f, -0.1f), new(x, 0.27f, -0.1f), 0.025f, 0.03f, Iron);
                // Kept to the back of the quay, by the houses, clear of the street before them.
                for (int i = 0; i < 5; i++)
                    mesh.Barrel(new(-1.8f + i * 0.9f + (i % 2) * 0.12f, 0.2f, -0.75f), 0.07f);
            },
            scenery: true
        );

    /// <summary>A wooden pier running out along +z from its root, lit by lanterns.</summary>
    public static SceneObject Pier() =>
        Solid(
            "Pier",
            mesh =>
            {
                mesh.Box(new(0, 0.16f, PierLength / 2), new(0.32f, 0.025f, PierLength), Boards);
                for (int i = 0; i <= PierLength / 0.34f; i++)
                {
                    float z = i * 0.34f;
                    foreach (int side in Sides)
                        mesh.Tube(
                            new(side * 0.15f, -0.6f, z),
                            new(side * 0.15f, 0.21f, z),
                            0.019f,
                            0.017f,
                            Timber.Shaded(0.8f)
                        );
                    if (i % 3 == 1)
                        mesh.Barrel(new(0.08f, 0.185f, z), 0.09f);
                    if (i % 4 == 2)
                        mesh.Crate(new(-0.07f, 0.185f, z), 0.09f);
                    if (i % 4 != 3)
                        continue;
                    var top = new Vector3(-0.15f, 0.42f, z);
                    mesh.Tube(top - Up * 0.26f, top, 0.008f, 0.006f, Timber.Shaded(0.5f));
                    mesh.Lantern(top, 0.07f, Lamplight, new Skin(Timber.Shaded(0.4f)));
                }
            },
            scenery: true
        );

    /// <summary>A lamp on a post, for quays and streets.</summary>
    public static SceneObject Lamp()
    {
        var lamp = Solid(
            "Lamp",
            mesh =>
            {
                mesh.Tube(default, Up * 0.3f, 0.01f, 0.007f, Iron);
                mesh.Box(Up * 0.3f, new(0.06f, 0.006f, 0.006f), Iron);
                mesh.Lantern(new(0.03f, 0.26f, 0), 0.06f, Lamplight, Iron);
            },
            mirrored: false
        );
        // After dark it throws a pool of light on the quay about it.
        lamp.AddChild("Lamplight", new(0.03f, 0.28f, 0))
            .With(
                new Light
                {
                    Colour = Lamplight,
                    Intensity = 1.5f,
                    Range = LamplightReach,
                    Enabled = false,
                },
                new LightOnlyNight()
            );
        return lamp;
    }

    /// <summary>Barrels and crates waiting on the quay.</summary>
    public static SceneObject Cargo() =>
        Solid(
            "Cargo",
            mesh =>
            {
                var random = new Random(11);
                for (int i = 0; i < 6; i++)
                {
                    var at = new Vector3(random.Range(-0.2f, 0.2f), 0, random.Range(-0.12f, 0.12f));
                    if (i % 2 == 0)
                        mesh.Barrel(at, 0.09f);
                    else
                        mesh.Crate(at, random.Range(0.07f, 0.1f));
                }
                mesh.Crate(new(0, 0.09f, 0), 0.08f);
            },
            mirrored: false
        );

    /// <summary>A rowing boat lying on the water, her bow to -z.</summary>
    public static SceneObject Boat() =>
        Solid(
            "Boat",
            mesh =>
            {
                var wood = new Skin(Colour.Hex(0x6e4a2c), Finish.Planks, new(10, 2));
                Vector3 Hull(float u, float v)
                {
                    float z = (u - 0.5f) * 0.5f;
                    float beam = 0.09f * Sqrt(Arch(u * 0.92f + 0.04f));
                    float angle = (v - 0.5f) * PI;
                    return new(Sin(angle) * beam, -Cos(angle) * 0.05f + 0.02f, z);
                }
                mesh.Surface(10, 6, Hull, wood);
                foreach (float z in (float[])[-0.08f, 0.06f])
                    mesh.Box(new(0, 0.0f, z), new(0.16f, 0.012f, 0.035f), wood.Shaded(1.2f));
            },
            scenery: false
        );

    /// <summary>A flagstaff that flies the flag of the town or fort that is being built.</summary>
    public static SceneObject TownFlag()
    {
        var root = Solid(
            "TownFlag",
            mesh =>
            {
                mesh.Tube(default, Up * 0.95f, 0.012f, 0.006f, new Skin(Colour.Hex(0xe8e0d0)));
                mesh.Ball(Up * 0.955f, new(0.014f), Colour.Hex(0xdca844));
            },
            mirrored: false
        );
        var pose = new PiecePose(Up * 0.93f, ShipDisplay.Flying, new(0.3f));
        var flag = root.AddChild(ShipDisplay.Piece("Flag", FlagCloth.Frames[0], Heraldry.Flag(0), pose));
        flag.Add(new Q_Flag());
        return root;
    }

    /// <summary>A painted buoy that marks the channel.</summary>
    public static SceneObject Buoy() =>
        Solid(
            "Buoy",
            mesh =>
            {
                mesh.Lathe(-Up * 0.05f, Up * 0.12f, 8, Colour.Hex(0xb03a28), (0, 0.05f), (0.5f, 0.06f), (1, 0.015f));
                mesh.Tube(Up * 0.12f, Up * 0.22f, 0.008f, 0.008f, Iron);
                mesh.Ball(Up * 0.23f, new(0.018f), new Skin(Lamplight, Finish.Glow));
            },
            mirrored: false
        );
}
