using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Modelling;

/// <summary>Small things that stand about on decks, piers and beaches alike.</summary>
public static class Props
{
    static readonly Skin Staves = new(Colour.Hex(0x8a5e3a), Finish.Tiles, new(14, 1));
    static readonly Skin Hoop = new(Colour.Hex(0x44424a), Finish.Metal);
    static readonly Colour Lid = Colour.Hex(0xb98c58);
    static readonly Colour Deal = Colour.Hex(0xa07444);

    /// <summary>A barrel's radius at its widest, halfway up, for each unit of its height.</summary>
    public const float BarrelBelly = 0.4f;

    static readonly Colour Batten = Colour.Hex(0x7a5432);

    /// <summary>
    /// A cask of bent staves, widest at its belly, bound by two pairs of iron hoops, its head sunk a little inside the
    /// rim of the staves.
    /// </summary>
    public static void Barrel(this MeshBuilder mesh, Vector3 foot, float height, int sides = 10)
    {
        Vector3 Axis(float t) => foot + Up * t * height;
        float Girth(float t) => height * (BarrelBelly - 0.08f * (1 - Arch(t)));

        mesh.Sweep(sides / 2, sides, Axis, Girth, Staves.Repeated(sides, 1));
        // The staves' rim stands proud of the head.
        mesh.Tube(Axis(1), Axis(0.95f), Girth(1), Girth(1) * 0.86f, Staves.Shaded(0.8f).Repeated(sides, 1), sides);
        mesh.Tube(Axis(0.95f), Axis(0.95f), Girth(1) * 0.86f, 0, new Skin(Lid, Finish.Planks, new(1, 4)), sides);
        foreach (float t in (float[])[0.08f, 0.17f, 0.77f, 0.86f])
            mesh.Tube(Axis(t), Axis(t + 0.05f), Girth(t) * 1.04f, Girth(t + 0.05f) * 1.04f, Hoop, sides);
    }

    /// <summary>
    /// A crate of boards nailed between corner battens, with a band of battens round its foot and its lid, so that
    /// its edges catch the light.
    /// </summary>
    public static void Crate(this MeshBuilder mesh, Vector3 foot, float size)
    {
        float batten = size * 0.13f,
            proud = size * 0.025f;
        mesh.Box(foot, new(size), new Skin(Deal, Finish.Planks, new(1.2f / size, 4 / size)));
        var frame = new Skin(Batten, Finish.Planks, new(0.5f / size, 1 / batten));
        foreach (int x in Sides)
        foreach (int z in Sides)
            mesh.Box(foot + new Vector3(x, 0, z) * (size / 2 - batten / 2 + proud), new(batten, size, batten), frame);
        foreach (float y in (float[])[0, size - batten])
            mesh.Box(foot + Up * y, new(size + proud, batten, size + proud), frame);
    }

    /// <summary>A closed sea chest whose lock faces -z.</summary>
    public static void Chest(this MeshBuilder mesh, Vector3 foot, float width) =>
        mesh.At(
            Place(foot, scale: width),
            () =>
            {
                var brass = new Skin(Colour.Hex(0xdca844), Finish.Metal);
                var wood = new Skin(Colour.Hex(0x6e3c20), Finish.Planks, new(0, 6));
                var (left, right) = (new Vector3(-0.5f, 0.4f, 0), new Vector3(0.5f, 0.4f, 0));
                mesh.Box(default, new(1, 0.4f, 0.6f), wood);
                mesh.Lathe(left, right, 10, wood.Colour, (0, 0), (0.01f, 0.3f), (0.99f, 0.3f), (1, 0));
                foreach (float x in (float[])[-0.36f, 0.36f])
                {
                    mesh.Box(new(x, 0, 0), new(0.1f, 0.4f, 0.63f), brass);
                    mesh.Tube(new(x - 0.05f, 0.4f, 0), new(x + 0.05f, 0.4f, 0), 0.315f, 0.315f, brass, sides: 10);
                }
                mesh.Box(new(0, 0.3f, -0.31f), new(0.14f, 0.17f, 0.04f), brass);
            }
        );

    /// <summary>
    /// A lit lantern that stands on <paramref name="foot"/>: four panes of glass, brightest about the flame, between
    /// corner posts on a base, under a hipped cap with a ring to hang it by. Returns the place of its flame.
    /// </summary>
    public static Vector3 Lantern(this MeshBuilder mesh, Vector3 foot, float height, Colour flame, Skin frame)
    {
        var shoulder = foot + Up * height * 0.66f;
        float low = height * 0.2f,
            high = height * 0.27f;
        var glass = new Skin(flame, Finish.Glow, new(4, 1));
        mesh.Surface(
            4,
            4,
            (u, v) => Mix(foot, shoulder, v) + Ring(u + 0.125f) * Mix(low, high, v),
            glass,
            (_, v) => Shade(Mix(0.7f, 1.25f, Arch(Mix(0.2f, 0.75f, v)))),
            (u, v) => new(u * 4, v)
        );
        // The base, the posts at the corners and the band under the cap.
        mesh.Tube(foot - Up * height * 0.06f, foot, low * 1.25f, low * 1.2f, frame, 4);
        mesh.Tube(foot - Up * height * 0.06f, foot - Up * height * 0.06f, low * 1.25f, 0, frame, 4);
        for (int corner = 0; corner < 4; corner++)
        {
            var turn = Ring(corner / 4f + 0.125f);
            mesh.Tube(
                foot + turn * low * 1.1f,
                shoulder + turn * high * 1.1f,
                height * 0.025f,
                height * 0.025f,
                frame,
                4
            );
        }
        mesh.Tube(shoulder, shoulder + Up * height * 0.05f, high * 1.2f, high * 1.25f, frame, 4);
        mesh.Tube(shoulder + Up * height * 0.05f, foot + Up * height * 0.92f, high * 1.35f, height * 0.05f, frame, 4);
        mesh.Sweep(
            6,
            4,
            t => foot + Up * height * (0.92f + 0.1f * Arch(t)) + Vector3.UnitX * height * 0.08f * (t * 2 - 1),
            _ => height * 0.015f,
            frame
        );
        return Mix(foot, shoulder, 0.45f);
    }

    /// <summary>An iron bollard for mooring lines: a flared foot, a waist, a lipped head and a rounded crown.</summary>
    public static void Bollard(this MeshBuilder mesh, Vector3 foot, float height, Skin iron)
    {
        mesh.Lathe(
            foot,
            foot + Up * height,
            12,
            iron,
            (0, height * 0.4f),
            (0.08f, height * 0.36f),
            (0.18f, height * 0.3f),
            (0.62f, height * 0.26f),
            (0.72f, height * 0.38f),
            (0.82f, height * 0.38f),
            (0.88f, height * 0.3f),
            (0.96f, height * 0.18f),
            (1, 0)
        );
    }

    /// <summary>A hand rail on posts along a path.</summary>
    public static void Balustrade(this MeshBuilder mesh, Func<float, Vector3> path, int posts, float height, Skin skin)
    {
        mesh.Sweep(Math.Max(1, posts / 2), 4, t => path(t) + Up * height, _ => height * 0.09f, skin);
        foreach (float t in Spread(posts))
            mesh.Tube(path(t), path(t) + Up * height, height * 0.085f, height * 0.055f, skin, sides: 4);
    }
}
