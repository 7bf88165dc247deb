/*
 * Builds one damage mesh for each of six stages. Stages calls the method it is given once per
 * stage, and HoleHull and LitterDeck have the signature it wants. Each picks a spot and makes a
 * function from a flat disc to the ship's side or deck, and AddBreach draws its ragged hole
 * through that function. The ship's own mesh is not cut; the damage lies just proud of it.
 */
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Ships.Building;

/// <summary>Battle damage, laid over a sound hull in stages.</summary>
static class Wreckage
{
    const int StageCount = 6;
    /// <summary>
    /// Must stay even: long and short points alternate round the ring, and an odd count would put
    /// two long ones together where it closes.
    /// </summary>
    const int Jags = 12;

    static readonly Colour RawWood = Colour.Hex(0xe0c08c);
    static readonly Colour Scorch = Colour.Hex(0x3c2a20);

    /// <summary>
    /// The seed differs for each design and stage and is the same on every run: design 2 at stage 3
    /// gets 2 * 6 + 3 = 15.
    /// </summary>
    public static Mesh[] Stages(HullForm form, Action<MeshBuilder, HullForm, Random, int> add) =>
        [
            .. Enumerable
                .Range(0, StageCount)
                .Select(stage =>
                    MeshBuilder.Make(mesh => add(mesh, form, new(form.Design.Number * StageCount + stage), stage))
                ),
        ];

    public static void HoleHull(MeshBuilder mesh, HullForm form, Random random, int stage)
    {
        foreach (int side in Sides)
        foreach (float half in (float[])[0.12f, 0.53f])
        {
            // Scattered stays below 1, so the first hole stays short of 0.12 + 0.4 + 0.02 = 0.54,
            // and in these six stages it reaches no further than 0.49, short of the second hole's
            // 0.51.
            float z = form.Along(half + Scattered(stage) * 0.4f + random.Range(-0.02f, 0.02f));
            float radius = 0.007f + stage * 0.0018f + form.Design.Length * 0.007f;
            // Scorching reaches at most 1.1 * 1.25 = 1.375 radii from the centre, so a margin of
            // 1.4 keeps it between waterline and rail.
            float y = random.Range(form.Waterline + radius * 1.4f, form.RailAt(z) - radius * 1.4f);
            Vector3 OnSide(Vector2 at, float proud) =>
                form.Side(z + at.X * radius * 1.4f, y + at.Y * radius, side, 0.005f + proud);
            AddBreach(mesh, OnSide, random);
        }
    }

    public static void LitterDeck(MeshBuilder mesh, HullForm form, Random random, int stage)
    {
        const float Radius = 0.024f;
        var centre = new ShipMounts(form).Standing(Mix(0.25f, 0.85f, Scattered(stage)), Sides[stage % 2] * 0.42f);
        Vector3 OnDeck(Vector2 at, float proud)
        {
            float z = centre.Z + at.X * Radius;
            return new(centre.X + at.Y * Radius * 0.8f, form.DeckAt(z) + 0.0006f + proud * 0.5f, z);
        }
        AddBreach(mesh, OnDeck, random);
        for (int plank = 0; plank < 3; plank++)
        {
            var foot = OnDeck(new(random.Range(-1.5f, 1.5f), random.Range(-1.2f, 1.2f)), 0);
            mesh.At(
                Place(foot, random.Range(0, 180)),
                () => mesh.Box(default, new(0.006f, 0.003f, 0.034f), RawWood.Shaded(0.7f))
            );
        }
    }

    // Steps of the golden ratio keep each stage's damage clear of all the earlier ones.
    static float Scattered(int stage) => (0.4f + stage * 0.618f) % 1;

    /// <param name="place">Maps a point of the unit disc, and a height over the surface, on to the ship.</param>
    static void AddBreach(MeshBuilder mesh, Func<Vector2, float, Vector3> place, Random random)
    {
        Vector2[] edge =
        [
            .. Enumerable
                .Range(0, Jags)
                .Select(i =>
                {
                    var point = Ring((float)i / Jags) * random.Range(0.75f, 1.1f) * (i % 2 == 0 ? 1 : 0.8f);
                    return point.XZ;
                }),
        ];
        var middle = place(default, 0.002f);
        for (int i = 0; i < Jags; i++)
        {
            var (a, b) = (edge[i], edge[(i + 1) % Jags]);
            // The doubled middle folds the quad into a triangle.
            mesh.Quad(middle, middle, place(a * 0.8f, 0.001f), place(b * 0.8f, 0.001f), ShipPalette.Shadow);
            mesh.Quad(
                place(a * 0.8f, 0.001f),
                place(b * 0.8f, 0.001f),
                place(a * 1.25f, 0),
                place(b * 1.25f, 0),
                Scorch
            );
            // Splinters root at the short points and rise inwards over the hole.
            if (i % 2 == 1)
                mesh.Tube(place(a * 1.3f, 0), place(a * 0.7f, 0.012f), 0.003f, 0, RawWood, sides: 3);
        }
    }
}
