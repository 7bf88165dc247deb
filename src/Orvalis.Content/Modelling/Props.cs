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

    public static void Barrel(this MeshBuilder mesh, Vector3 foot, float height, int sides = 8)
    {
        Vector3 Axis(float t) => foot + Up * t * height;
        float Girth(float t) => height * (BarrelBelly - 0.08f * (1 - Arch(t)));

        mesh.Sweep(sides / 2, sides, Axis, Girth, Staves);
        mesh.Tube(Axis(0.96f), Axis(0.97f), Girth(1), 0, Lid, sides);
        foreach (float t in (float[])[0.18f, 0.74f])
            mesh.Tube(Axis(t), Axis(t + 0.08f), Girth(t) * 1.04f, Girth(t + 0.08f) * 1.04f, Hoop, sides);
    }

    public static void Crate(this MeshBuilder mesh, Vector3 foot, float size) =>
        mesh.Box(foot, new(size), new Skin(Deal, Finish.Planks, new(0, 4 / size)));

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

    /// <summary>A lit lantern that stands on <paramref name="foot"/>. Returns the place of its flame.</summary>
    public static Vector3 Lantern(this MeshBuilder mesh, Vector3 foot, float height, Colour flame, Skin frame)
    {
        var shoulder = foot + Up * height * 0.65f;
        mesh.Tube(foot, shoulder, height * 0.19f, height * 0.3f, new Skin(flame, Finish.Glow, new(6, 1)));
        mesh.Tube(shoulder, foot + Up * height, height * 0.36f, 0, frame);
        return Mix(foot, shoulder, 0.5f);
    }

    /// <summary>A hand rail on posts along a path.</summary>
    public static void Balustrade(this MeshBuilder mesh, Func<float, Vector3> path, int posts, float height, Skin skin)
    {
        mesh.Sweep(Math.Max(1, posts / 2), 4, t => path(t) + Up * height, _ => height * 0.09f, skin);
        foreach (float t in Spread(posts))
            mesh.Tube(path(t), path(t) + Up * height, height * 0.085f, height * 0.055f, skin, sides: 4);
    }
}
