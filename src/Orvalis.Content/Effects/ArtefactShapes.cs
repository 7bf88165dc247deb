/*
 * Shapes the artefact meshes by adding lathed, swept and rounded solids to the MeshBuilder that is
 * passed in. ArtefactModels calls these methods inside a scaling transform, so the numbers here
 * are in units of roughly one artefact's height, with y up from the deck. Pedestal, Drum and Lit
 * are the shared pieces, and a colour parameter tints the part that gives the artefact its look.
 * In a Lathe profile a pair is the fraction of the way along the axis, then the radius there.
 */
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Effects;

/// <summary>The artefacts as they stand on deck, each about one unit tall. Whatever aims, aims along -z.</summary>
static class ArtefactShapes
{
    static readonly Skin Brass = new(Colour.Hex(0xd9a441), Finish.Metal);
    static readonly Skin Copper = new(Colour.Hex(0xc4683a), Finish.Metal);
    static readonly Skin Iron = new(Colour.Hex(0x33363d), Finish.Metal);
    static readonly Skin Steel = new(Colour.Hex(0xc4ccd4), Finish.Metal);
    /// <summary>
    /// A bare colour converts to a skin, so wood and ivory name no finish, unlike the metals above.
    /// </summary>
    static readonly Skin Oak = Colour.Hex(0x6b4423);
    static readonly Skin Ivory = Colour.Hex(0xf1e7cf);

    /// <summary>
    /// Three flattened balls share one centre. As they get thicker along x, 0.09 to 0.13 to 0.19,
    /// they get smaller across, so the lit face shows inside the brass rim and the boss stands out
    /// from the face.
    /// </summary>
    public static void Shield(MeshBuilder mesh, Colour light)
    {
        Pedestal(mesh);
        mesh.Ball(Up * 0.75f, new(0.09f, 0.42f, 0.36f), Brass, detail: 5);
        mesh.Ball(Up * 0.75f, new(0.13f, 0.33f, 0.27f), Lit(light), detail: 5);
        mesh.Ball(Up * 0.75f, new(0.19f, 0.09f, 0.09f), Brass);
    }

    public static void Chalice(MeshBuilder mesh, Colour light)
    {
        mesh.Lathe(
            default,
            Up * 0.8f,
            10,
            Brass,
            (0, 0.3f),
            (0.12f, 0.08f),
            (0.45f, 0.07f),
            (0.62f, 0.28f),
            (1, 0.36f)
        );
        // A radius of 0.33 keeps the glowing drink inside the bowl, whose wall is about 0.355 at
        // this height.
        mesh.Ball(Up * 0.78f, new(0.33f, 0.06f, 0.33f), Lit(light), detail: 5);
        mesh.Box(Up * 0.88f, new(0.11f, 0.4f, 0.11f), Lit(light));
        mesh.Box(Up * 1.03f, new(0.1f, 0.11f, 0.38f), Lit(light));
    }

    public static void Hourglass(MeshBuilder mesh, Colour light)
    {
        mesh.Lathe(
            Up * 0.08f,
            Up * 0.92f,
            8,
            Lit(light),
            (0, 0.24f),
            (0.2f, 0.24f),
            (0.5f, 0.03f),
            (0.8f, 0.24f),
            (1, 0.24f)
        );
        // The caps span 0 to 0.09 and 0.92 to 1.01, so they close on the glass, which runs from
        // 0.08 to 0.92.
        foreach (float height in (float[])[0, 0.92f])
            Drum(mesh, Up * height, Up * (height + 0.09f), 0.38f, Oak);
        // Ring takes a fraction of a turn, so the division must be in floats; whole numbers would
        // put the three posts in one place. At 0.31 they clear the glass at 0.24 and stay under
        // the caps at 0.38.
        for (int post = 0; post < 3; post++)
            mesh.Tube(Ring(post / 3f) * 0.31f, Ring(post / 3f) * 0.31f + Up, 0.03f, 0.03f, Brass);
    }

    public static void Idol(MeshBuilder mesh, Colour hide)
    {
        Pedestal(mesh);
        mesh.Ball(Up * 0.82f, new(0.25f, 0.33f, 0.25f), hide, detail: 5);
        for (int arm = 0; arm < 8; arm++)
        {
            // An arm starts inside the body, 0.12 from the axis, reaches out to 0.48 and thins
            // from 0.07 to nothing, so neither end needs a cap.
            var outwards = Ring(arm / 8f);
            mesh.Sweep(
                6,
                4,
                t => outwards * (0.12f + 0.36f * t) + Up * (0.6f - 0.26f * Arch(t * 0.9f)),
                t => 0.07f * (1 - t),
                hide
            );
        }
        // The eyes are centred almost on the body's surface, on the -z side, so about half of each
        // stands out.
        foreach (int side in Sides)
            mesh.Ball(new(side * 0.2f, 0.72f, -0.12f), new(0.06f), Lit(Colour.Hex(0xffe060)));
    }

    public static void Brazier(MeshBuilder mesh, Colour light)
    {
        // The legs lean inwards from 0.36 to 0.15 and end at 0.5, inside the bowl that begins at
        // 0.42.
        for (int leg = 0; leg < 3; leg++)
            mesh.Tube(Ring(leg / 3f) * 0.36f, Ring(leg / 3f) * 0.15f + Up * 0.5f, 0.035f, 0.045f, Iron);
        mesh.Lathe(Up * 0.42f, Up * 0.66f, 8, Iron, (0, 0), (0.3f, 0.26f), (1, 0.38f));
        mesh.Ball(Up * 0.8f, new(0.27f), Lit(light), detail: 3);
        // The dark lumps reach 0.3 or more from the axis against the glowing ball's 0.27, so they
        // break through it and leave light between them. The remainder sets them at heights 0.8
        // and 0.9 by turns.
        for (int crust = 0; crust < 5; crust++)
            mesh.Ball(
                Up * (0.8f + 0.1f * (crust % 2)) + Ring(crust / 5f) * 0.15f,
                new(0.15f),
                Colour.Hex(0x3a2420),
                detail: 2
            );
    }

    public static void Coil(MeshBuilder mesh, Colour light)
    {
        Pedestal(mesh);
        mesh.Tube(default, Up * 1.1f, 0.05f, 0.03f, Iron);
        // Five turns in 40 steps, eight to a turn, climbing from 0.38 to 0.98 while the radius
        // narrows from 0.24 to 0.1.
        mesh.Sweep(40, 4, t => Ring(t * 5) * (0.24f - 0.14f * t) + Up * (0.38f + 0.6f * t), _ => 0.03f, Copper);
        mesh.Ball(Up * 1.18f, new(0.14f), Lit(light), detail: 4);
    }

    public static void Wings(MeshBuilder mesh, Colour light)
    {
        Pedestal(mesh);
        mesh.Ball(Up * 0.58f, new(0.19f), Lit(light), detail: 4);
        foreach (int side in Sides)
        foreach (float fan in Spread(5))
        {
            // A greater fan lifts the feather and draws it in: at 0 the tip is 0.48 out and 0.65
            // up, at 1 it is 0.33 out and 1.25 up. The z of 0.3 sweeps them back.
            var root = new Vector3(side * 0.12f, 0.6f, 0);
            var tip = root + new Vector3(side * (0.36f - 0.15f * fan), 0.05f + 0.6f * fan, 0.3f);
            mesh.Lathe(root, tip, 4, Ivory, (0, 0.03f), (0.65f, 0.075f), (1, 0));
        }
    }

    public static void Mortar(MeshBuilder mesh)
    {
        mesh.Box(default, new(0.75f, 0.22f, 0.85f), Oak);
        // Barrel and bore use the same axis, so moving either point keeps them in line; the muzzle
        // effects in ArtefactModels have to follow.
        var (breech, mouth) = (new Vector3(0, 0.15f, 0.15f), new Vector3(0, 0.85f, -0.28f));
        mesh.Lathe(
            breech,
            mouth,
            10,
            Brass,
            (0, 0),
            (0.12f, 0.24f),
            (0.45f, 0.28f),
            (0.85f, 0.28f),
            (0.87f, 0.34f),
            (1, 0.34f),
            (1, 0.22f)
        );
        // The black bore starts on the 0.22 edge where the brass ends and narrows to a point at
        // 0.6, so the barrel looks hollow without an inner wall.
        mesh.Lathe(breech, mouth, 10, Colour.Black, (1, 0.22f), (0.6f, 0));
        Drum(mesh, new(-0.42f, 0.3f, 0.06f), new(0.42f, 0.3f, 0.06f), 0.07f, Iron);
    }

    public static void Barrels(MeshBuilder mesh)
    {
        Pedestal(mesh);
        var axis = Up * 0.6f;
        for (int barrel = 0; barrel < 6; barrel++)
        {
            // Ring lies flat in x and z, so its z is used as height to stand the circle upright
            // round the z axis: a ring point of (0, 0, 1) gives a barrel 0.15 above the axis.
            var round = Ring(barrel / 6f) * 0.15f;
            var line = axis + new Vector3(round.X, round.Z, 0);
            mesh.Tube(line with { Z = 0.3f }, line with { Z = -0.75f }, 0.065f, 0.055f, Iron);
        }
        // Runs past the barrels' rear ends at z = 0.3, and its 0.25 covers their outer reach of
        // 0.15 + 0.065, so the open ends are hidden.
        Drum(mesh, axis with { Z = 0.4f }, axis with { Z = 0.1f }, 0.25f, Brass);
        Drum(mesh, axis with { Z = -0.5f }, axis with { Z = -0.58f }, 0.23f, Brass);
    }

    public static void Siphon(MeshBuilder mesh, Colour light)
    {
        Drum(mesh, default, Up * 0.1f, 0.36f, Iron);
        mesh.Ball(Up * 0.42f, new(0.34f, 0.36f, 0.34f), Copper, detail: 5);
        // The pipe starts inside the tank and ends at z = -0.55, past the nozzle's start at -0.5,
        // so the joints do not show.
        mesh.Sweep(8, 6, t => new(0, 0.65f + 0.22f * Arch(t * 0.7f), -0.55f * t * t), _ => 0.07f, Brass);
        mesh.Lathe(new(0, 0.83f, -0.5f), new(0, 0.8f, -0.8f), 8, Brass, (0, 0.07f), (0.6f, 0.1f), (1, 0.18f));
        mesh.Ball(new(0, 0.8f, -0.77f), new(0.1f), Lit(light));
    }

    public static void Horseshoe(MeshBuilder mesh)
    {
        Pedestal(mesh);
        mesh.Sweep(
            10,
            6,
            t => new(0, 0.8f - 0.4f * Arch(t), 0.28f * MathF.Cos(t * MathF.PI)),
            _ => 0.11f,
            Colour.Hex(0xc42a22)
        );
        // The steel poles begin at 0.76, below the ends of the red bow, and are thicker by 0.005,
        // so they sleeve it instead of sharing its surface.
        foreach (int side in Sides)
            Drum(mesh, new(0, 0.76f, side * 0.28f), new(0, 1.1f, side * 0.28f), 0.115f, Steel);
    }

    public static void MineRack(MeshBuilder mesh)
    {
        foreach (int side in Sides)
            mesh.Box(new(0, 0, side * 0.22f), new(0.8f, 0.2f, 0.1f), Oak);
        // The mine's underside is at 0.46 - 0.32 = 0.14, so it rests down between the two beams.
        Mine(mesh, Up * 0.46f, radius: 0.32f);
    }

    /// <summary>
    /// Lengths are multiples of the radius, so the mine keeps its proportions at another size.
    /// </summary>
    public static void Mine(MeshBuilder mesh, Vector3 centre, float radius)
    {
        mesh.Ball(centre, new(radius), Iron, detail: 5);
        Drum(mesh, centre - Up * radius * 0.1f, centre + Up * radius * 0.1f, radius * 1.04f, Copper);
        for (int horn = 0; horn < 6; horn++)
        {
            // Taking the unit vector after adding the upward lean makes the horns equally long
            // whatever the lean. With a radius of 0.32 they run from 0.288, inside the ball, to
            // 0.496.
            var outwards = Unit(Ring(horn / 6f) + Up * 0.65f) * radius;
            mesh.Tube(centre + outwards * 0.9f, centre + outwards * 1.55f, radius * 0.17f, 0, Brass);
        }
        mesh.Ball(centre + Up * radius * 1.1f, new(radius * 0.22f), Lit(Colour.Hex(0xff3820)));
    }

    /// <summary>
    /// The blades are left out, as ArtefactModels hangs them on as a separate turning object; the
    /// hub's height of 0.85 is repeated there.
    /// </summary>
    public static void ScrewStand(MeshBuilder mesh)
    {
        Pedestal(mesh);
        mesh.Tube(default, Up * 0.85f, 0.07f, 0.06f, Iron);
        mesh.Ball(Up * 0.85f, new(0.13f, 0.13f, 0.26f), Copper, detail: 4);
    }

    /// <summary>Blades round the z axis.</summary>
    public static void Screw(MeshBuilder mesh)
    {
        // The y rotation comes first and pitches the upright blade about its own length; the z
        // rotation then carries it round in quarter turns. In the other order the sideways blades
        // would not be pitched about their length.
        for (int blade = 0; blade < 4; blade++)
            mesh.At(
                Matrix4x4.CreateRotationY(0.5f) * Matrix4x4.CreateRotationZ(blade * MathF.PI / 2),
                () => mesh.Ball(Up * 0.26f, new(0.13f, 0.26f, 0.025f), Brass, detail: 4)
            );
    }

    public static void Crystals(MeshBuilder mesh, Colour light)
    {
        Pedestal(mesh);
        Crystal(Up * 0.95f, 0.15f, Lit(light));
        // The remainder gives three lengths, so the tips stand at 0.68, 0.8 and 0.92 around the
        // middle crystal's 1.23.
        for (int shard = 0; shard < 5; shard++)
            Crystal(
                Ring(shard / 5f) * 0.36f + Up * (0.4f + 0.12f * (shard % 3)),
                0.1f,
                new(ArtefactEffects.Azure, Finish.Metal)
            );

        // The reach is measured from 0.28, below the pedestal's top at 0.34, which hides the blunt
        // foot. The crystal is widest at 0.7 of its length and ends in a point.
        void Crystal(Vector3 reach, float girth, Skin skin) =>
            mesh.Lathe(Up * 0.28f, Up * 0.28f + reach, 5, skin, (0, girth / 2), (0.7f, girth), (1, 0));
    }

    public static void Cauldron(MeshBuilder mesh, Colour light)
    {
        for (int leg = 0; leg < 3; leg++)
            mesh.Tube(Ring(leg / 3f) * 0.32f, Ring(leg / 3f) * 0.22f + Up * 0.3f, 0.04f, 0.07f, Iron);
        mesh.Lathe(Up * 0.12f, Up * 0.75f, 10, Iron, (0, 0), (0.15f, 0.3f), (0.5f, 0.42f), (0.85f, 0.33f), (1, 0.39f));
        // The wall is about 0.365 wide here, so a brew of 0.35 fits within it and domes slightly
        // above the rim at 0.75.
        mesh.Ball(Up * 0.71f, new(0.35f, 0.08f, 0.35f), Lit(light), detail: 5);
        mesh.Tube(Up * 0.6f, new(0.22f, 1.1f, 0.1f), 0.03f, 0.04f, Ivory);
    }

    static Skin Lit(Colour light) => new(light, Finish.Glow);

    /// <summary>
    /// The last pair closes the top at 0.34, and shapes that stand on it start at or below that
    /// height to leave no gap. The foot has no closing pair, as it stands on the deck.
    /// </summary>
    static void Pedestal(MeshBuilder mesh) =>
        mesh.Lathe(
            default,
            Up * 0.34f,
            8,
            Brass,
            (0, 0.34f),
            (0.25f, 0.32f),
            (0.45f, 0.13f),
            (0.8f, 0.12f),
            (1, 0.22f),
            (1, 0)
        );

    /// <summary>
    /// Repeating the fractions 0 and 1 with radius 0 and full radius gives flat closed ends with
    /// sharp edges.
    /// </summary>
    static void Drum(MeshBuilder mesh, Vector3 from, Vector3 to, float radius, Skin skin) =>
        mesh.Lathe(from, to, 10, skin, (0, 0), (0, radius), (1, radius), (1, 0));
}
