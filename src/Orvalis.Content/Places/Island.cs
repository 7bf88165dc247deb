using System.Collections.Concurrent;
using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Places;

/// <summary>A wild tropical island about the origin: beaches, palms, jungle and a crag.</summary>
/// <param name="Radius">Roughly, from the middle to the shore.</param>
/// <param name="Peak">Roughly, the height of the crag.</param>
public sealed record Island(int Seed, float Radius, float Peak)
{
    // The shallows are drawn down to this depth, so the ground must reach it.
    const float Seabed = -0.95f;
    const float ShelfWidth = 3.2f;
    const float CellSize = 0.2f;
    const float CliffSlope = 1.15f;
    const int TileCells = 16;

    /// <summary>The square that holds the island and its shallows.</summary>
    Rect Area => Square(Radius * 1.25f + ShelfWidth);

    public float Height(float x, float z)
    {
        float Relief(float scale) => Noise.Fractal(x * scale + Seed * 17.3f, z * scale + Seed * 5.1f);
        float inland = Radius * (0.62f + 0.76f * Relief(1.1f / Radius)) - float.Hypot(x, z * 1.15f);
        if (inland < 0)
            return Max(Seabed, inland * 0.14f - inland * inland * 0.07f);

        float hills = Maths.SmoothStep(0.4f, Radius * 0.6f, inland) * Relief(0.55f) * 0.45f;
        float crag = Pow(Maths.Clamp01(1 - float.Hypot(x - Radius * 0.2f, z) / (Radius * 0.55f)), 1.3f);
        float ridges = 1 - Abs(Relief(0.9f) * 2 - 1);
        return 0.2f * (1 - Exp(-inland * 0.9f))
            + Peak * (hills + crag * Mix(0.2f, 0.9f, ridges) * Maths.Clamp01(inland));
    }

    // The same island built twice shares its shapes, which take a while to make.
    static readonly ConcurrentDictionary<Island, Lazy<Shapes>> Made = new();

    public SceneObject Build()
    {
        var (ground, growth) = Shaped;
        var island = new SceneObject("Island").With(Shoreline.Around(Height, Area.Width / 2));
        foreach (var tile in ground)
            island.AddChild(new SceneObject("Ground").With(new MeshRenderer { Mesh = tile, IsScenery = true }));
        foreach (var (near, far) in growth)
            island.AddChild(
                new SceneObject("Growth").With(
                    new MeshRenderer
                    {
                        Mesh = near,
                        FarMesh = far,
                        IsScenery = true,
                    }
                )
            );
        return island;
    }

    /// <summary>Makes the ground and what grows on it now, on the calling thread, rather than when first drawn.</summary>
    public void Prepare()
    {
        var (ground, growth) = Shaped;
        foreach (var tile in ground)
            _ = tile.Geometry;
        foreach (var (near, far) in growth)
            (_, _) = (near.Geometry, far.Geometry);
    }

    Shapes Shaped => Made.GetOrAdd(this, island => new(island.Shape)).Value;

    Shapes Shape()
    {
        var terrain = new Terrain(Height);
        int cells = (int)(Area.Width / CellSize);
        return new([.. terrain.Tiles(Area, cells, cells, TileCells)], Plant(terrain));
    }

    /// <summary>The ground's tiles, and what grows on each tile with a plainer form for when that is small on screen.</summary>
    readonly record struct Shapes(Mesh[] Ground, (Mesh Near, Mesh Far)[] Growth);

    static Rect Square(float half) => new(-half, -half, half * 2, half * 2);

    (Mesh Near, Mesh Far)[] Plant(Terrain terrain)
    {
        float tileWidth = TileCells * CellSize;
        var tiles = new Dictionary<(int, int), (MeshBuilder Near, MeshBuilder Far)>();
        var random = new Random(Seed);
        foreach (var spot in terrain.Scatter(Square(Radius * 1.3f), (int)(Radius * Radius * 55), random))
        {
            var tile = ((int)Floor(spot.X / tileWidth), (int)Floor(spot.Z / tileWidth));
            if (!tiles.TryGetValue(tile, out var builders))
                tiles[tile] = builders = (new MeshBuilder(), new MeshBuilder());
            // Both forms of a plant take the same chances, so that one stands where the other stood.
            int chances = random.Next();
            var plant = (Roll: random.NextSingle(), Size: random.Range(0.7f, 1.3f), Lean: random.Jitter().Flat);
            Grow(new Nature(builders.Near, new Random(chances)), terrain, spot, plant);
            Grow(new Nature(builders.Far, new Random(chances)) { Leaflets = 2, CrownDetail = 2 }, terrain, spot, plant);
        }
        return
        [
            .. tiles
                .Values.Select(builders => (Near: builders.Near.ToGeometry(), Far: builders.Far.ToGeometry()))
                .Where(forms => forms.Near.Indices.Length > 0)
                .Select(forms => (new Mesh(forms.Near), new Mesh(forms.Far))),
        ];
    }

    void Grow(Nature nature, Terrain terrain, Vector3 spot, (float Roll, float Size, Vector3 Lean) plant)
    {
        var (roll, size) = (plant.Roll, plant.Size);
        bool isSteep = terrain.Slope(spot.X, spot.Z) > CliffSlope;
        bool isRockyShore = spot.Y is > -0.1f and < 0.06f && Noise.Value(spot.X * 0.6f + Seed, spot.Z * 0.6f) > 0.62f;
        if (isSteep && roll < 0.6f)
            nature.Boulder(spot - Up * 0.08f, new Vector3(0.2f, 0.36f, 0.2f) * size);
        else if (isRockyShore && roll < 0.55f)
            nature.Boulder(spot, new Vector3(0.16f, 0.2f, 0.16f) * size * size);
        else if (spot.Y is > 0.08f and < 0.24f && roll < 0.4f)
            nature.Palm(spot, 0.4f * size, (spot.Flat.Normalised + plant.Lean) * 0.16f);
        else if (spot.Y > 0.24f && !isSteep && roll < 0.8f)
            nature.Tree(spot, 0.2f * size);
    }
}
