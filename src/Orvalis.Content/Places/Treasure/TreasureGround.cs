using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Places.Treasure;

/// <summary>
/// The ground of the treasure shore: a beach, two terraces, a ravine crossed by bridges and a high plateau before the
/// gate, walked at the landing's height by z, with hills and cliffs wherever it is not walked.
/// </summary>
static class TreasureGround
{
    public const float RavineFrom = 2.973f,
        RavineTo = 3.453f;

    /// <summary>How far the ground is walked to either side, by z.</summary>
    public static (float Left, float Right) Walkable(float z) =>
        z switch
        {
            < 1.244f => (-0.6f, 0.45f),
            < 1.996f => (-0.61f, 0.6f),
            < RavineFrom => (-1.27f, 1.05f),
            < 3.95f => (-1.55f, 1.32f),
            _ => (-0.6f, 0.37f),
        };

    static float Height(float x, float z)
    {
        float walked = Explore.SetZcoord(new Vector3(x, 0, z));
        if (z < 0.62f)
            walked = Mix(-0.05f, walked, Maths.SmoothStep(0.22f, 0.62f, z));
        float ravine =
            Maths.SmoothStep(RavineFrom, RavineFrom + 0.04f, z) * (1 - Maths.SmoothStep(RavineTo - 0.04f, RavineTo, z));
        walked = Mix(walked, 0.02f + 0.03f * Noise.Fractal(x * 6, z * 6), ravine);
        var (left, right) = Walkable(z);
        float outside = Max(0, Max(left - x, x - right));
        float beyondGate = Max(0, z - 4.42f);
        float rise = 0.5f * (1 - Exp(-(outside * outside * 1.6f + outside * 0.5f + beyondGate * 0.9f)));
        float rough = Min(1, (outside + beyondGate) * 12) * 0.03f * Noise.Fractal(x * 5, z * 5);
        return walked + rise + rough;
    }

    static readonly Terrain terrain = new(Height) { Paint = ColourAt };

    public static Vector3 On(float x, float z) => terrain.On(x, z);

    /// <summary>The ground's height as drawn, for what keeps above it.</summary>
    public static GroundHeights Heights() =>
        terrain.Heights(Area, TilesAcross * ColumnsPerTile, TilesAlong * RowsPerTile);

    /// <summary>Sand where it is walked low down, grass on the terraces, rock on the cliffs and in the ravine.</summary>
    static Colour ColourAt(Vector3 point)
    {
        var (x, z) = (point.X, point.Z);
        float patches = Noise.Fractal(x * 9, z * 9);
        float walked = Explore.SetZcoord(point);
        var sand = Terrain.Sand.Shaded(0.92f + 0.16f * patches);
        var wet = sand.Shaded(0.75f);
        var beach = Colour.Lerp(wet, sand, Maths.SmoothStep(0.005f, 0.02f, point.Y));
        var grass = Colour
            .Lerp(Terrain.Grass, Terrain.Jungle, Maths.SmoothStep(0.35f, 0.75f, patches))
            .Shaded(0.9f + 0.2f * patches);
        var path = Colour.Lerp(sand.Shaded(0.85f), Colour.Hex(0xa08a64), patches);
        var (left, right) = Walkable(z);
        float middle = (left + right) / 2;
        float nearPath = 1 - Maths.SmoothStep(0.08f, 0.2f, Abs(x - middle) - (right - left) * 0.18f);
        var terrace = Colour.Lerp(grass, path, nearPath * 0.8f);
        var ground = Colour.Lerp(beach, terrace, Maths.SmoothStep(0.04f, 0.07f, walked));
        float off = Abs(point.Y - walked);
        var rock = Terrain.Rock.Shaded(0.75f + 0.35f * Noise.Value(x * 3, point.Y * 40));
        var hill = Colour.Lerp(Terrain.Jungle, Terrain.Grass, patches);
        ground = Colour.Lerp(ground, hill, Maths.SmoothStep(0.01f, 0.04f, off));
        return Colour.Lerp(ground, rock, Maths.SmoothStep(0.9f, 1.5f, terrain.Slope(x, z)));
    }

    /// <summary>Tiles across and along the shore. A camera sees only some of them, and only those are drawn.</summary>
    const int TilesAcross = 5,
        TilesAlong = 5;

    /// <summary>Points of the ground's grid in each tile, across and along; the whole grid is the same at any tiling.</summary>
    const int ColumnsPerTile = 26,
        RowsPerTile = 34;

    static readonly Rect Area = new(-2.3f, -0.2f, 4.6f, 5.8f);

    /// <summary>The tile a point of the ground lies in, by its x and z.</summary>
    static int TileOf(Vector3 point)
    {
        int across = Math.Clamp((int)((point.X - Area.X) / Area.Width * TilesAcross), 0, TilesAcross - 1);
        int along = Math.Clamp((int)((point.Z - Area.Y) / Area.Height * TilesAlong), 0, TilesAlong - 1);
        return along * TilesAcross + across;
    }

    /// <summary>
    /// The ground's meshes, one for each tile with the plants, palms and boulders that stand on it, made once: the
    /// treasure scene is built again at every landing.
    /// </summary>
    public static readonly Lazy<Mesh[]> Tiles = new(() =>
    {
        var tiles = new MeshBuilder[TilesAcross * TilesAlong];
        for (int along = 0; along < TilesAlong; along++)
        for (int across = 0; across < TilesAcross; across++)
        {
            var tile = tiles[along * TilesAcross + across] = new MeshBuilder();
            terrain.AddCells(
                tile,
                Area,
                (TilesAcross * ColumnsPerTile, TilesAlong * RowsPerTile),
                (across * ColumnsPerTile, along * RowsPerTile),
                (ColumnsPerTile, RowsPerTile)
            );
        }
        var random = new Random(17);
        Nature NatureAt(Vector3 point) => new(tiles[TileOf(point)], random);
        foreach (var point in terrain.Scatter(new Rect(-2.3f, 0.4f, 4.6f, 5.2f), 420, random))
        {
            var (left, right) = Walkable(point.Z);
            float outside = Max(left - point.X, point.X - right);
            if (outside > 0.08f || point.Z > 4.6f)
                NatureAt(point).Tree(point, (0.8f + random.NextSingle()) * 2.6f * Figures.Figure.Metre);
        }
        foreach (
            var (x, z, size) in (ReadOnlySpan<(float, float, float)>)
                [
                    (-0.75f, 0.75f, 3.8f),
                    (0.62f, 0.9f, 4.2f),
                    (-0.85f, 1.5f, 3.4f),
                    (0.8f, 1.7f, 3.6f),
                    (-1.45f, 2.4f, 4),
                ]
        )
        {
            var foot = terrain.On(x, z);
            NatureAt(foot).Palm(foot, size * Figures.Figure.Metre, new Vector3(0.3f * Sign(-x), 0, 0.1f));
        }
        for (int i = 0; i < 40; i++)
        {
            float z = Mix(RavineFrom, RavineTo, random.NextSingle());
            float x = Mix(-1.5f, 1.3f, random.NextSingle());
            var at = terrain.On(x, z);
            NatureAt(at).Boulder(at, new Vector3(1, 0.7f, 0.9f) * (random.Range(0.3f, 0.9f) * Figures.Figure.Metre));
        }
        return [.. tiles.Select(tile => tile.ToMesh())];
    });
}
