using Orvalis.Content.Places;
using static System.MathF;

namespace Orvalis.Content.Scenes;

/// <summary>
/// The shore that treasure, quest and arena landings are laid out on: a beach, two terraces and a bridge, whose
/// height goes by z alone along the walkable middle, with hills rising to either side.
/// </summary>
public static class LandingGround
{
    /// <summary>One metre of the figures' world.</summary>
    const float Metre = Figures.Figure.Metre;

    /// <summary>Half the width of the walkable middle, outside which the hills begin.</summary>
    const float Walkable = 0.6f;

    static float Height(float x, float z)
    {
        float hills = Max(0, Abs(x + 0.1f) - Walkable);
        return Explore.SetZcoord(new Vector3(x, 0, z))
            + hills * hills * 0.6f
            + hills * 0.08f * Noise.Fractal(x * 4, z * 4);
    }

    /// <summary>Dry sand where the level is walked, grass up the hills, rock where they are steep.</summary>
    static Colour ColourAt(Vector3 point)
    {
        var (x, z) = (point.X, point.Z);
        float patches = Noise.Fractal(x * 9, z * 9);
        float rise = point.Y - Explore.SetZcoord(point);
        var sand = Terrain.Sand.Shaded(0.92f + 0.16f * patches);
        var terrace = Colour.Lerp(
            sand,
            Terrain.Grass.Shaded(0.9f + 0.2f * patches),
            Maths.SmoothStep(0.06f, 0.12f, point.Y) * 0.6f
        );
        var hill = Colour.Lerp(Terrain.Grass, Terrain.Jungle, Maths.SmoothStep(0.3f, 0.7f, patches));
        var ground = Colour.Lerp(terrace, hill, Maths.SmoothStep(0.004f, 0.03f, rise));
        return Colour.Lerp(
            ground,
            Terrain.Rock.Shaded(0.8f + 0.3f * patches),
            Maths.SmoothStep(0.9f, 1.4f, terrain.Slope(x, z))
        );
    }

    static readonly Terrain terrain = new(Height) { Paint = ColourAt };

    public static SceneObject Build()
    {
        var random = new Random(7);
        var mesh = new MeshBuilder();
        var area = new Rect(-2.2f, -0.6f, 4.2f, 5.6f);
        terrain.AddTo(mesh, area, 140, 140);
        var nature = new Nature(mesh, random);
        foreach (
            var (x, z, size) in (ReadOnlySpan<(float, float, float)>)
                [(-0.8f, 0.7f, 3.6f), (0.9f, 1.1f, 4.2f), (-1f, 2.3f, 3.4f), (1.1f, 3.1f, 3.8f), (-0.75f, 0.2f, 3)]
        )
            nature.Palm(terrain.On(x, z), size * Metre, new Vector3(0.3f * Sign(-x), 0, 0.1f));
        foreach (
            var (x, z, size) in (ReadOnlySpan<(float, float, float)>)
                [(-0.62f, 1.0f, 0.7f), (0.7f, 1.6f, 0.9f), (-0.7f, 2.1f, 0.5f), (0.65f, 0.5f, 0.6f)]
        )
            nature.Boulder(terrain.On(x, z), new Vector3(1, 0.8f, 0.9f) * (size * Metre));
        foreach (var point in terrain.Scatter(new Rect(-2.2f, -0.2f, 4.2f, 5), 260, random))
            if (Abs(point.X + 0.1f) > Walkable + 0.05f)
                nature.Tree(point, (0.8f + random.NextSingle()) * 2.4f * Metre);
        mesh.Barrel(terrain.On(-0.45f, 1.05f), 0.75f * Metre);
        mesh.Crate(terrain.On(-0.5f, 1.12f), 0.5f * Metre);
        return new SceneObject("Landing ground").With(new MeshRenderer { Mesh = mesh.ToMesh() });
    }
}
