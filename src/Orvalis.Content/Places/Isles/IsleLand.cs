using Orvalis.Content.Geography;

namespace Orvalis.Content.Places.Isles;

/// <summary>
/// The ground of one walkable island of the New World. Its square reaches from its corner towards +x and +z, twice
/// as far as the island's middle lies from that corner; the chart's island cells sit in that middle. Heights are
/// world units over the sea, gentle enough for a man to walk: beaches, a ring of jungle and a few hills.
/// </summary>
public sealed class IsleLand
{
    /// <summary>The island's walkable ground lies this far below the heights of its terrain.</summary>
    public const float TerrainDrop = 15.7f + 0.19929f;

    /// <summary>The walkable terrain's cells, and those of the form seen from the sea.</summary>
    public const float FineCell = 0.7f,
        CoarseCell = 1;

    const float Seabed = -0.95f;

    public IsleLand(WalkableIsland chart, string id, Vector2 middle, int seed, float peak, Vector2 reach)
    {
        Chart = chart;
        Id = id;
        Middle = middle;
        (Seed, Peak, Reach) = (seed, peak, reach);
        var centre = new Place(id, MapTypes.NewWorld, chart.Centre.X + 0.5f, chart.Centre.Y + 0.5f, 0).WorldPosition;
        Corner = new Vector3(centre.X - middle.X, 0, centre.Y - middle.Y);
    }

    public WalkableIsland Chart { get; }
    public int Index => Chart.Index;
    public string Id { get; }

    /// <summary>From the corner to the middle of the island.</summary>
    public Vector2 Middle { get; }

    /// <summary>The half-widths of the land about its middle, before the coast's wander.</summary>
    public Vector2 Reach { get; }

    public int Seed { get; }
    public float Peak { get; }

    /// <summary>The corner of the island's square in the world of the island map.</summary>
    public Vector3 Corner { get; }

    public Vector2 Size => Middle * 2;

    /// <summary>The middle of the island in the world.</summary>
    public Vector3 Centre => Corner + new Vector3(Middle.X, 0, Middle.Y);

    /// <summary>A world point of the island map, counted from the island's corner.</summary>
    public Vector3 Local(Vector3 world) => world - Corner;

    /// <summary>How far inland a point of the square lies, about; below zero it is under the sea.</summary>
    public float Inland(float x, float z)
    {
        float u = (x - Middle.X) / Reach.X,
            v = (z - Middle.Y) / Reach.Y;
        float wander = 0.78f + 0.44f * Noise.Fractal(x * 0.035f + Seed * 7.1f, z * 0.035f + Seed * 3.3f);
        return (1 - MathF.Sqrt(u * u + v * v) * wander) * MathF.Min(Reach.X, Reach.Y);
    }

    /// <summary>The height of the ground at a point counted from the corner.</summary>
    public float Height(float x, float z)
    {
        float inland = Inland(x, z);
        if (inland < 0)
            return MathF.Max(Seabed, inland * 0.22f);
        float beach = 0.09f * (1 - MathF.Exp(-inland * 0.7f));
        float hills = Noise.Fractal(x * 0.045f + Seed * 1.7f, z * 0.045f - Seed);
        float ridge = Maths.SmoothStep(1.5f, 18, inland);
        return beach + Peak * ridge * ridge * (0.25f + 0.75f * hills * hills);
    }

    /// <summary>The height of the ground under a world point.</summary>
    public float HeightAt(Vector3 world) => Height(world.X - Corner.X, world.Z - Corner.Z);

    /// <summary>A world point put on the ground.</summary>
    public Vector3 Ground(float worldX, float worldZ) => new(worldX, HeightAt(new(worldX, 0, worldZ)), worldZ);

    /// <summary>
    /// Where a walk from the middle along a bearing leaves the land: the last dry point, and the first point out in
    /// water deep enough for a ship.
    /// </summary>
    public (Vector3 Beach, Vector3 Water) Shore(float bearing)
    {
        var way = new Vector3(
            MathF.Sin(bearing * Maths.DegreesToRadians),
            0,
            MathF.Cos(bearing * Maths.DegreesToRadians)
        );
        var beach = Centre;
        for (float along = 0; along < Middle.Length(); along += 0.1f)
        {
            var at = Centre + way * along;
            if (HeightAt(at) < 0.03f)
            {
                beach = Ground(at.X - way.X * 0.6f, at.Z - way.Z * 0.6f);
                for (float out_ = along; out_ < along + 20; out_ += 0.1f)
                    if (HeightAt(Centre + way * out_) < -0.45f)
                        return (beach, (Centre + way * out_) with { Y = 0 });
                break;
            }
        }
        return (beach, (beach + way * 4) with { Y = 0 });
    }

    /// <summary>The heights that the walkable terrain samples, raised as the terrain's sampling expects.</summary>
    public float[,] TerrainHeights()
    {
        int columns = (int)(Size.X / FineCell),
            rows = (int)(Size.Y / FineCell);
        var heights = new float[columns + 1, rows + 1];
        for (int i = 0; i <= columns; i++)
        for (int j = 0; j <= rows; j++)
            heights[i, j] = Height(i * Size.X / columns, j * Size.Y / rows) + TerrainDrop;
        return heights;
    }

    /// <summary>The three islands, by their numbers.</summary>
    public static IReadOnlyList<IsleLand> All { get; } =
    [
        new(Islands.Lost, "IslLost", new(99.9f, 35.2f), seed: 11, peak: 2.4f, reach: new(88, 28)),
        new(Islands.Shard, "IslOskolok", new(45.5f, 34.4f), seed: 23, peak: 2.7f, reach: new(40, 29)),
        new(Islands.Forgotten, "IslForgotten", new(48.1f, 37.2f), seed: 37, peak: 2.2f, reach: new(42, 32)),
    ];
}
