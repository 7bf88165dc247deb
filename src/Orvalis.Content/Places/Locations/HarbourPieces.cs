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

    /// <summary>
    /// Four units of stone quay along x, its top 0.2 above the sea. Its face to +z stands out in the water, a little
    /// ahead of where it is put, so that the sea laps at its stones, dark and green with weed at the tide line.
    /// </summary>
    public static SceneObject Quay() =>
        Solid(
            "Quay",
            mesh =>
            {
                const float Face = 0.3f;
                mesh.Box(new(0, -0.9f, Face - 0.55f), new(4, 1.1f, 1.1f), Quaystone);
                mesh.Box(new(0, 0.2f, Face - 0.02f), new(4, 0.012f, 0.05f), Quaystone.Shaded(0.85f));
                mesh.Quad(
                    new(-2, 0.035f, Face + 0.001f),
                    new(2, 0.035f, Face + 0.001f),
                    new(-2, -0.12f, Face + 0.001f),
                    new(2, -0.12f, Face + 0.001f),
                    new Skin(Colour.Hex(0x3c4a2c), Finish.Masonry, new(20, 12)),
                    1.3f
                );
                foreach (float x in (float[])[-1.5f, 0, 1.5f])
                    mesh.Bollard(new(x, 0.2f, Face - 0.1f), 0.075f, Iron);
                // Kept to the back of the quay, by the houses, clear of the street before them.
                for (int i = 0; i < 5; i++)
                    mesh.Barrel(new(-1.8f + i * 0.9f + (i % 2) * 0.12f, 0.2f, -0.75f), 0.07f);
            },
            scenery: true
        );

    /// <summary>
    /// A wooden pier running out along +z from its root: loose deck boards, each of its own shade, laid across two
    /// stringers on capped piles, with a kerb log along each side, bollards at its head, and lanterns on posts.
    /// </summary>
    public static SceneObject Pier() =>
        Solid(
            "Pier",
            mesh =>
            {
                const float Width = 0.32f,
                    Deck = 0.16f,
                    Board = 0.055f,
                    Gap = 0.007f;
                var random = new Random(23);
                for (float z = 0; z + Board <= PierLength; z += Board + Gap)
                {
                    float length = Width - random.Range(0, 0.012f);
                    mesh.Box(
                        new(random.Range(-0.006f, 0.006f), Deck, z + Board / 2),
                        new(length, 0.02f, Board),
                        Boards.Shaded(random.Range(0.8f, 1.08f)).Repeated(1 / length, 1 / Board)
                    );
                }
                var beam = new Skin(Timber.Shaded(0.7f), Finish.Planks, new(1, 30));
                foreach (int side in Sides)
                {
                    mesh.Box(new(side * 0.11f, Deck - 0.03f, PierLength / 2), new(0.03f, 0.03f, PierLength), beam);
                    mesh.Box(new(side * 0.15f, Deck + 0.02f, PierLength / 2), new(0.024f, 0.022f, PierLength), beam);
                }
                for (int i = 0; i <= PierLength / 0.34f; i++)
                {
                    float z = i * 0.34f;
                    foreach (int side in Sides)
                    {
                        var pile = new Vector3(side * 0.15f, 0, z);
                        mesh.Tube(pile - Up * 0.6f, pile + Up * 0.21f, 0.019f, 0.017f, beam);
                        mesh.Tube(pile + Up * 0.21f, pile + Up * 0.215f, 0.017f, 0, beam.Shaded(1.2f));
                        // The weed and the wet dark of the tide line on each pile.
                        mesh.Tube(pile - Up * 0.1f, pile + Up * 0.02f, 0.0195f, 0.0185f, Colour.Hex(0x3c4a2c));
                    }
                    if (i % 3 == 1)
                        mesh.Barrel(new(0.08f, Deck + 0.02f, z), 0.09f);
                    if (i % 4 == 2)
                        mesh.Crate(new(-0.07f, Deck + 0.02f, z), 0.08f);
                    if (i % 4 != 3)
                        continue;
                    var top = new Vector3(-0.15f, 0.42f, z);
                    mesh.Tube(top - Up * 0.26f, top, 0.008f, 0.006f, Timber.Shaded(0.5f));
                    mesh.Lantern(top, 0.07f, Lamplight, new Skin(Timber.Shaded(0.4f)));
                }
                foreach (int side in Sides)
                    mesh.Bollard(new(side * 0.11f, Deck + 0.02f, PierLength - 0.06f), 0.06f, Iron);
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
                mesh.Lathe(default, Up * 0.05f, 8, Iron, (0, 0.02f), (0.3f, 0.016f), (1, 0.01f));
                mesh.Tube(Up * 0.05f, Up * 0.3f, 0.009f, 0.007f, Iron);
                mesh.Box(Up * 0.3f, new(0.06f, 0.006f, 0.006f), Iron);
                mesh.Sweep(6, 4, t => new(t * 0.03f, 0.3f - Arch(t * 0.5f) * 0.025f, 0), _ => 0.002f, Iron);
                mesh.Tube(new(0.03f, 0.306f, 0), new(0.03f, 0.325f, 0), 0.0015f, 0.0015f, Iron);
                mesh.Lantern(new(0.03f, 0.26f, 0), 0.06f, Lamplight, Iron);
            },
            mirrored: false
        );
        // After dark it throws a pool of light on the quay about it, and its glass shines out.
        var lamplight = lamp.AddChild("Lamplight", new(0.03f, 0.28f, 0));
        lamplight.AddChild(Glare("Glow", size: 0.2f, strength: 0.8f));
        lamplight.AddChild(Glare("Glare", size: 0.7f, strength: 0.22f));
        lamplight.With(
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

    /// <summary>
    /// The soft light that a lamp's glass throws about it, a sprite that always faces the camera. One that shines
    /// <paramref name="byNight"/> is lit and put out with the lamp it hangs under.
    /// </summary>
    public static SceneObject Glare(string name, float size, float strength, bool byNight = true) =>
        new SceneObject(name) { LocalScale = new(size) }.With(
            new SpriteRenderer
            {
                Sprite = EffectArt.Glow[0],
                Material = Material.Additive,
                Colour = Lamplight.WithAlpha(strength),
                FacesCamera = true,
                Enabled = !byNight,
            }
        );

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
