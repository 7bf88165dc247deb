using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;
using static Orvalis.Content.Places.Locations.Piece;

namespace Orvalis.Content.Places.Locations;

/// <summary>
/// The land that a harbour or a fort brings with it, and what grows and lies on it, in the manner of each sea. Land
/// is made for the location's own frame: the sea lies towards +z, and the shore about a unit behind the root.
/// </summary>
public static class Shores
{
    /// <summary>How far behind the root the water's edge lies.</summary>
    public const float ShoreLine = 1.1f;

    const float Depth = 16;
    const float CellSize = 0.25f;

    /// <summary>The shapes of land that each sea has, so that neighbouring towns do not stand on the same hill.</summary>
    public const int Variants = 3;

    /// <summary>A sea's land as one mesh, with a wall against ships where it rises out of the water.</summary>
    public static SceneObject Land(SeaLook look, Ground shape)
    {
        // The sea bed falls away for three units beyond the waterline, as the sea's shading wants.
        float half = shape.HalfWidth + 3.2f;
        float front = shape.FrontEdge;
        var ground = MeshBuilder.Make(mesh =>
        {
            int across = (int)(half * 2 / CellSize),
                along = (int)((Depth + front) / CellSize);
            Vector3 Point(float u, float v)
            {
                float x = Mix(-half, half, u),
                    z = Mix(-Depth, front, v);
                return new(x, shape.Height(x, z), z);
            }
            mesh.Surface(
                across,
                along,
                Point,
                new Skin(Colour.White, Finish.Ground),
                (u, v) => ColourAt(look, Point(u, v), shape)
            );
        });
        float wall = shape.HalfWidth - 0.3f;
        return new SceneObject($"Land {look.Sea} {shape.Variant}")
            .With(new MeshRenderer { Mesh = ground, IsScenery = true })
            .With(
                Shoreline.Block(new(0, 0, -(ShoreLine + 0.6f + Depth) / 2), new(wall * 2, 2, Depth - ShoreLine - 0.6f))
            );
    }

    static Colour ColourAt(SeaLook look, Vector3 point, Ground shape)
    {
        var (x, y, z) = (point.X, point.Y, point.Z);
        float patches = Noise.Fractal(x * 1.3f, z * 1.3f);
        var sand = Colour.Hex(look.Sand);
        var beach = Colour.Lerp(
            sand * new Colour(0.74f, 0.71f, 0.68f),
            sand.Shaded(0.9f + 0.2f * patches),
            Maths.SmoothStep(0.0f, 0.06f, y)
        );
        var growth = Colour.Lerp(
            Colour.Hex(look.Grass),
            Colour.Hex(look.Woods),
            Maths.SmoothStep(0.35f, 0.7f, patches)
        );
        var soil = Colour.Lerp(beach, growth, Maths.SmoothStep(0, 0.05f, y - 0.14f * (0.6f + patches)));
        var strata = Colour.Hex(look.Rock).Shaded(0.72f + 0.45f * Noise.Value(x, y * 10));
        var ground = Colour.Lerp(soil, strata, Maths.SmoothStep(0.55f, 0.95f, shape.Slope(x, z)));
        // Under water the beach darkens into the deep, wherever the mesh ends.
        ground = Colour.Lerp(ground, Colour.Hex(0x0a3448), Maths.SmoothStep(0, 0.7f, -y));
        if (look.Snow > 0)
            ground = Colour.Lerp(
                ground,
                Colour.Hex(0xf0f4f8),
                Maths.SmoothStep(0.5f, 1.2f, y + patches * look.Snow) * look.Snow * 1.6f
            );
        return ground;
    }

    /// <summary>A few rocks together, of the sea's stone.</summary>
    public static SceneObject Rocks(SeaLook look) =>
        Solid(
            $"Rocks {look.Sea}",
            mesh =>
            {
                var random = new Random((int)look.Sea + 5);
                var nature = new Nature(mesh, random) { Stone = Colour.Hex(look.Rock) };
                nature.Boulder(default, new Vector3(0.32f, 0.4f, 0.3f));
                nature.Boulder(new(0.34f, -0.05f, 0.1f), new Vector3(0.2f, 0.24f, 0.2f));
                nature.Boulder(new(-0.22f, -0.08f, 0.2f), new Vector3(0.14f, 0.16f, 0.15f));
                if (look.Snow > 0)
                    mesh.Ball(Up * 0.3f, new(0.24f, 0.07f, 0.22f), Colour.Hex(0xf0f4f8));
            },
            scenery: true
        );

    /// <summary>One tree of a kind; the shapes differ from kind to kind, not from tree to tree.</summary>
    public static SceneObject Tree(Growth growth, bool snowy) =>
        Solid(
            $"{growth}{(snowy ? " in snow" : "")}",
            mesh =>
            {
                var random = new Random((int)growth * 7 + 1);
                var nature = new Nature(mesh, random);
                switch (growth)
                {
                    case Growth.Palm:
                        nature.Palm(default, 0.8f, new(0.12f, 0, 0.05f));
                        break;
                    case Growth.Broadleaf:
                        Canopy(mesh, random, 0.42f, Colour.Hex(0x3c7a3a));
                        break;
                    case Growth.Cypress:
                        Cypress(mesh);
                        break;
                    case Growth.Jungle:
                        Canopy(mesh, random, 0.5f, Colour.Hex(0x2a6a3a));
                        nature.Fronds(new(0.2f, 0.02f, 0.1f), 0.22f, 9, 0.6f);
                        break;
                    default:
                        Pine(mesh, snowy);
                        break;
                }
            },
            scenery: false
        );

    // A crown of rounded clumps over a short trunk, lighter where the sun catches it.
    static void Canopy(MeshBuilder mesh, Random random, float size, Colour leaves)
    {
        mesh.Tube(default, Up * size * 0.5f, size * 0.06f, size * 0.04f, Colour.Hex(0x5a4030));
        for (int clump = 0; clump < 5; clump++)
        {
            var centre = (random.Jitter() * new Vector3(0.5f, 0.2f, 0.5f) + Up * (0.62f + clump * 0.05f)) * size;
            var radii = new Vector3(1, 0.82f, 1) * size * random.Range(0.3f, 0.48f);
            var shade = new Skin(leaves.Shaded(random.Range(0.9f, 1.3f)), Finish.Ground);
            mesh.Ball(centre, radii, shade, detail: 5, underside: 0.45f);
        }
    }

    static void Cypress(MeshBuilder mesh)
    {
        mesh.Tube(default, Up * 0.15f, 0.02f, 0.015f, Colour.Hex(0x6a4a30));
        mesh.Lathe(
            Up * 0.08f,
            Up * 0.95f,
            7,
            new Skin(Colour.Hex(0x3a5a2c), Finish.Ground),
            (0, 0.02f),
            (0.2f, 0.1f),
            (0.55f, 0.11f),
            (1, 0)
        );
    }

    static void Pine(MeshBuilder mesh, bool snowy)
    {
        mesh.Tube(default, Up * 0.3f, 0.025f, 0.015f, Colour.Hex(0x5a3e2a));
        var needles = new Skin(Colour.Hex(0x2a4a34), Finish.Ground);
        for (int tier = 0; tier < 4; tier++)
        {
            float foot = 0.16f + tier * 0.2f;
            float radius = 0.3f - tier * 0.06f;
            mesh.Tube(Up * foot, Up * (foot + 0.34f), radius, 0, needles.Shaded(0.8f + tier * 0.08f), 8);
            if (snowy)
                mesh.Tube(Up * (foot + 0.14f), Up * (foot + 0.35f), radius * 0.6f, 0, Colour.Hex(0xeef2f6), 8);
        }
    }
}

/// <summary>
/// The lie of a location's land: a beach behind the root, a gentle terrace for the houses, and hills behind. The
/// variants bend the shore out into arms or back into a point, and move the hills.
/// </summary>
public readonly record struct Ground(int Variant)
{
    public float HalfWidth => 9.5f;

    /// <summary>How far towards the sea the ground reaches, under water at last.</summary>
    public float FrontEdge => Variant == 2 ? 2.6f : 3.2f - Shores.ShoreLine;

    public float Height(float x, float z)
    {
        float sides = Maths.SmoothStep(5.5f, HalfWidth, Abs(x));
        float shore =
            Shores.ShoreLine
            + Variant switch
            {
                1 => -sides * 2.2f,
                2 => sides * 1.6f,
                _ => 0,
            };
        float seed = Variant * 7.3f;
        float inland =
            Min(-z - shore, HalfWidth - Abs(x)) + (Noise.Fractal(x * 0.35f + 3 + seed, z * 0.35f) - 0.5f) * 0.5f;
        if (inland < 0)
            return Max(-0.95f, inland * 0.45f - inland * inland * 0.05f);
        float terrace = 0.08f + Min(inland, 4.5f) * 0.06f;
        float ridges = 1 - Abs(2 * Noise.Fractal(x * 0.16f + seed, z * 0.16f + 2) - 1);
        float peak = Exp(-Pow((x - (Variant - 1) * 3.5f) / 6, 2));
        float hills = Maths.SmoothStep(4.5f, 11, inland) * (0.9f + peak * 0.9f + ridges * ridges * 1.5f);
        return terrace + hills;
    }

    /// <summary>Rise over run in the steepest direction.</summary>
    public float Slope(float x, float z)
    {
        const float Reach = 0.1f;
        float east = Height(x + Reach, z) - Height(x - Reach, z);
        float north = Height(x, z + Reach) - Height(x, z - Reach);
        return float.Hypot(east, north) / (Reach * 2);
    }
}
