using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Places;

/// <summary>Adds rocks and plants to a mesh, no two alike.</summary>
public sealed class Nature(MeshBuilder mesh, Random random)
{
    const float GoldenTurn = 0.382f;

    static readonly Skin PalmBark = new(Colour.Hex(0x8c6e50), Finish.Planks, new(0.9f, 22));
    static readonly Colour OldFrond = Colour.Hex(0x2a6034);
    static readonly Colour YoungFrond = Colour.Hex(0x78a43c);

    /// <summary>Pairs of leaflets on a frond: a few for land seen from the sea, 12 or more for land that is walked.</summary>
    public int Leaflets { get; init; } = 4;

    /// <summary>Rings from pole to pole of each clump of a broad-leaved crown. A plainer clump is drawn a little larger, so that it covers as much.</summary>
    public int CrownDetail { get; init; } = 3;

    /// <summary>The colour of boulders.</summary>
    public Colour Stone { get; init; } = Terrain.Rock;

    public void Boulder(Vector3 centre, Vector3 radii)
    {
        const int Around = 7;
        const int Rings = 4;
        int seed = random.Next(999);
        Vector3 Corner(int i, int ring)
        {
            float rise = (float)ring / Rings;
            var direction = Ring((i + ring * 0.4f) / Around) * Pow(Arch(rise), 0.6f) - Up * Cos(rise * PI) * 0.9f;
            bool isPole = ring % Rings == 0;
            return centre + radii * direction * Mix(0.78f, 1.18f, Noise.Hash(seed + (isPole ? 0 : i % Around), ring));
        }

        for (int ring = 0; ring < Rings; ring++)
        for (int i = 0; i < Around; i++)
        {
            var facet = new Skin(Stone, Finish.Ground).Shaded(0.72f + ring * 0.11f + 0.1f * Noise.Hash(i, seed));
            mesh.Quad(
                Corner(i, ring),
                Corner(i + 1, ring),
                Corner(i, ring + 1),
                Corner(i + 1, ring + 1),
                facet,
                firstRowShade: 0.9f
            );
        }
    }

    /// <summary>A broad-leaved tree, which from any distance is all crown.</summary>
    public void Tree(Vector3 foot, float size)
    {
        float youth = Noise.Value(foot.X, foot.Z) * 0.8f + random.Range(-0.25f, 0.25f);
        var leaves = new Skin(Colour.Lerp(Terrain.Jungle, Terrain.Grass, youth), Finish.Ground);
        for (int clump = 0; clump < 3; clump++)
        {
            var centre = foot + (random.Jitter() * new Vector3(0.65f, 0.25f, 0.65f) + Up * 0.45f) * size;
            var radii = new Vector3(1, 0.85f, 1) * size * random.Range(0.45f, 0.72f) * (CrownDetail < 3 ? 1.2f : 1);
            mesh.Ball(centre, radii, leaves.Shaded(random.Range(1, 1.25f)), CrownDetail, underside: 0.35f);
        }
    }

    /// <param name="lean">How far the crown stands off from the foot, as a share of the height.</param>
    public void Palm(Vector3 foot, float height, Vector3 lean)
    {
        Vector3 Trunk(float t) => foot + (Up * (t - 0.03f) + lean * t * (2 - t)) * height;
        mesh.Sweep(4, 5, Trunk, t => height * (0.02f + 0.02f * Pow(1 - t, 3)), PalmBark);
        Fronds(Trunk(1), height * 0.52f, count: 11);
    }

    /// <summary>Arching ribs with separate leaflets: the gaps make it read as a palm, in silhouette and in shadow.</summary>
    /// <param name="lowestRise">How steeply the oldest frond starts; about 0.6 makes a fern.</param>
    public void Fronds(Vector3 crown, float length, int count, float lowestRise = -0.1f)
    {
        foreach (var (i, youth) in Spread(count).Index())
        {
            var outward = Ring(i * GoldenTurn + random.Range(0, 0.05f));
            var green = new Skin(Colour.Lerp(OldFrond, YoungFrond, youth), Finish.Leaf);
            AddFrond(crown, outward, Mix(lowestRise, 1.25f, youth), length, green);
        }
    }

    void AddFrond(Vector3 crown, Vector3 outward, float rise, float length, Skin green)
    {
        var across = Vector3.Cross(outward, Up);
        Vector3 Rib(float t) => crown + (outward * t * (1 - 0.2f * rise) + Up * (rise * t - 0.72f * t * t)) * length;
        float step = 0.92f / Leaflets;
        for (float t = 0.08f; t < 0.99f; t += step)
            foreach (int side in Sides)
            {
                var droop = across * side - Up * random.Range(0.45f, 0.8f);
                var tip = Rib(t + step * 0.5f + 0.08f) + droop * length * 0.19f * Pow(Arch(t * 0.9f + 0.05f), 0.6f);
                mesh.Quad(
                    Rib(t),
                    Rib(t + step * 1.15f),
                    tip,
                    Mix(tip, Rib(t + step), 0.25f),
                    green,
                    firstRowShade: 0.8f
                );
            }
    }
}
