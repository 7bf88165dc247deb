/*
 * Builds the templates for the scattered buildings, each drawn by code into a single mesh. Complex
 * turns a name, a seed and a drawing method into a template: it runs the method with a random
 * source made from the seed, gives the mesh a box to collide with and hangs on it the parts that
 * stand beside it. Ruin, Camp and Nest do the drawing, and Ruin hands its pillars to Column. Sizes
 * inside them are written in metres and multiplied by Metre, while the collider and the cage's
 * place are in scene units.
 */
using Orvalis.Content.Figures;
using static Orvalis.Content.Modelling.Shaping;
using static Orvalis.Content.Places.Treasure.Build;

namespace Orvalis.Content.Places.Treasure;

/// <summary>
/// The buildings the dressing scatters: nine ruins of the old people of the islands, two pirate camps and a crab's
/// nest. Each stands within about a tenth of a unit of its foot.
/// </summary>
public static class TreasureRuins
{
    const float Metre = Figure.Metre;

    static readonly Skin Masonry = new(TreasureProps.Stone, Finish.Masonry, new(2, 2));
    static readonly Skin Mossy = new(TreasureProps.MossyStone, Finish.Masonry, new(2, 2));
    static readonly Skin Planks = new(TreasureProps.Wood, Finish.Planks, new(0, 5));
    static readonly Skin Sailcloth = new(TreasureProps.Canvas, Finish.Plain);

    /// <summary>
    /// The random source is made inside the lambda, so each run of it starts from the same seed and
    /// draws the same shape. The parts beside come from a function so that each run gets new
    /// objects, as one object cannot hang under two parents.
    /// </summary>
    static Template Complex(
        string name,
        int seed,
        Action<MeshBuilder, Random> build,
        Func<IEnumerable<SceneObject>>? beside = null
    ) =>
        new(() =>
        {
            var mesh = Mesh(m => build(m, new Random(seed)));
            // One box serves the whole set, whatever the mesh's size. It is 0.06 high and centred
            // at 0.03, so it starts at the foot; the camp's cage at z -0.1 lies outside its half
            // depth of 0.04.
            var complex = Solid(name, mesh)
                .With(new BoxCollider { Size = new Vector3(0.08f, 0.06f, 0.08f), Centre = Up * 0.03f });
            foreach (var part in beside?.Invoke() ?? [])
                complex.AddChild(part);
            return complex;
        });

    /// <summary>The big camp keeps a captive caged before its tent, his door turned away from it.</summary>
    static IEnumerable<SceneObject> CampCage()
    {
        yield return Placed(TreasureProps.Cage, new Vector3(0.035f, 0, -0.1f), Quaternion.FromEuler(0, 180, 0));
    }

    /// <summary>
    /// The height is in scene units, already multiplied by Metre, and counts from the foot with the
    /// 0.25 m base included. It has to be more than that base; the least Ruin asks for is 0.8 × 0.6
    /// = 0.48 m.
    /// </summary>
    static void Column(MeshBuilder mesh, Vector3 foot, float height, Skin skin)
    {
        mesh.Box(foot, new Vector3(0.5f, 0.25f, 0.5f) * Metre, skin.Shaded(0.9f));
        mesh.Tube(foot + Up * 0.25f * Metre, foot + Up * height, 0.18f * Metre, 0.16f * Metre, skin, 8);
        // Shorter columns end as broken shafts without a capital. Ruin's odd columns reach at most
        // 2.8 × 0.6 = 1.68 m, so just its even ones can carry one.
        if (height > 2 * Metre)
            mesh.Box(foot + Up * height, new Vector3(0.55f, 0.2f, 0.55f) * Metre, skin.Shaded(1.05f));
    }

    /// <summary>A ruin: a low wall or platform with standing and fallen columns, stones and a head or two.</summary>
    static void Ruin(MeshBuilder mesh, Random random, int kind)
    {
        // The kind settles the plan and the random source the details. Kind 7, for example, is
        // mossy, 2.7 m wide, with three columns, a block, a head and 3 + 3 = 6 boulders.
        var skin = kind % 2 == 0 ? Masonry : Mossy;
        var nature = new Nature(mesh, random) { Stone = TreasureProps.Stone };
        float width = (2.2f + kind % 3 * 0.5f) * Metre;
        mesh.Box(default, new Vector3(width, 0.35f * Metre, width * 0.8f), skin.Shaded(0.85f));
        int columns = 2 + kind % 3;
        for (int i = 0; i < columns; i++)
        {
            // Spreads the columns evenly from -0.4 to 0.4 of the width on the platform's top;
            // three stand at -0.4, 0 and 0.4. Max keeps the divisor from being zero for a single
            // column.
            var at = new Vector3(
                (i / (float)Math.Max(1, columns - 1) - 0.5f) * width * 0.8f,
                0.35f * Metre,
                -width * 0.3f
            );
            float height = random.Range(0.8f, 2.8f) * Metre * (i % 2 == 0 ? 1 : 0.6f);
            Column(mesh, at, height, skin);
        }
        if (kind >= 3)
            mesh.Box(
                new Vector3(0, 0.35f * Metre, width * 0.15f),
                new Vector3(0.9f, 0.7f, 0.6f) * Metre,
                skin.Shaded(1.1f)
            );
        if (kind >= 6)
        {
            var head = new Vector3(width * 0.3f, 0.35f * Metre, width * 0.2f);
            mesh.Box(head, new Vector3(0.7f, 1.1f, 0.6f) * Metre, skin.Shaded(0.95f));
            mesh.Box(
                head + new Vector3(0, 0.55f, -0.31f) * Metre,
                new Vector3(0.5f, 0.12f, 0.05f) * Metre,
                Colour.Hex(0x3a3028)
            );
        }
        // These draws come after the columns' from the same source, so a change in the number of
        // columns moves the stones too.
        for (int i = 0; i < 3 + kind % 4; i++)
            nature.Boulder(
                new Vector3(random.Range(-1, 1) * width * 0.7f, 0.05f * Metre, random.Range(-1, 1) * width * 0.6f),
                new Vector3(0.3f, 0.22f, 0.28f) * Metre * random.Range(0.7f, 1.3f)
            );
        // The fallen shaft's axis lies slightly lower than its radius, 0.15 m against 0.16 m at
        // one end, so it looks sunk a little into the ground.
        mesh.Tube(
            new Vector3(-width * 0.6f, 0.15f * Metre, width * 0.45f),
            new Vector3(-width * 0.05f, 0.12f * Metre, width * 0.55f),
            0.16f * Metre,
            0.15f * Metre,
            skin.Shaded(0.92f),
            7
        );
    }

    /// <summary>A pirate camp: a tent, crates and kegs round a post with a flag.</summary>
    static void Camp(MeshBuilder mesh, Random random, bool big)
    {
        float size = (big ? 2.6f : 2) * Metre;
        // The tent is laid out in shares of the size, so one plan serves both camps: the ridge is
        // 1.82 m high in the big one and 1.4 m in the small.
        var ridge = Up * size * 0.7f;
        var (front, back) = (new Vector3(0, 0, -size * 0.6f), new Vector3(0, 0, size * 0.6f));
        foreach (int side in Sides)
        {
            var eave = new Vector3(side * size * 0.55f, 0.05f * Metre, 0);
            mesh.Quad(eave + front, eave + back, ridge + front, ridge + back, Sailcloth.Shaded(side < 0 ? 0.85f : 1));
        }
        mesh.Tube(front, front + ridge, 0.05f * Metre, 0.05f * Metre, Planks, 5);
        mesh.Tube(back, back + ridge, 0.05f * Metre, 0.05f * Metre, Planks, 5);
        mesh.Tube(front + ridge, back + ridge, 0.04f * Metre, 0.04f * Metre, Planks, 5);
        // The back closed, the front's flaps tied back either side of the way in, and guy ropes to pegs.
        var (backLeft, backRight) = (
            back + new Vector3(-size * 0.55f, 0.05f * Metre, 0),
            back + new Vector3(size * 0.55f, 0.05f * Metre, 0)
        );
        // Giving the ridge's end twice shrinks the quad's upper edge to a point, which makes the
        // triangle that closes the back.
        mesh.Quad(backLeft, backRight, back + ridge, back + ridge, Sailcloth.Shaded(0.78f));
        foreach (int side in Sides)
        {
            var eave = front + new Vector3(side * size * 0.55f, 0.05f * Metre, 0);
            var tied = front + new Vector3(side * size * 0.3f, size * 0.3f, -0.02f * Metre);
            mesh.Quad(eave, tied, front + ridge, front + ridge, Sailcloth.Shaded(0.9f));
            foreach (var end in (ReadOnlySpan<Vector3>)[front, back])
            {
                // The sign of z pushes the pegs away from the tent at both ends, as the front lies
                // at negative z and the back at positive.
                var peg = end + new Vector3(side * size * 0.95f, 0, Math.Sign(end.Z) * size * 0.25f);
                mesh.Rope(end + ridge * 0.92f, peg, 0.006f * Metre, Colour.Hex(0x8c7450));
                mesh.Tube(peg, peg + Up * 0.12f * Metre, 0.025f * Metre, 0.015f * Metre, Planks.Shaded(0.8f), 4);
            }
        }
        for (int i = 0; i < (big ? 4 : 2); i++)
            mesh.Crate(
                new Vector3(size * 0.9f, 0, (i - 1) * 0.5f * Metre + random.Range(-0.1f, 0.1f) * Metre),
                0.45f * Metre
            );
        mesh.Barrel(new Vector3(-size * 0.9f, 0, size * 0.3f), 0.7f * Metre);
        var post = new Vector3(-size * 0.8f, 0, -size * 0.7f);
        mesh.Tube(post, post + Up * 3 * Metre, 0.05f * Metre, 0.04f * Metre, Planks, 5);
        mesh.Quad(
            post + Up * 3 * Metre,
            post + Up * 3 * Metre + new Vector3(0.9f, -0.1f, 0) * Metre,
            post + Up * 2.4f * Metre,
            post + Up * 2.4f * Metre + new Vector3(0.9f, -0.05f, 0) * Metre,
            Colour.Hex(0x2c221e)
        );
    }

    /// <summary>A mound of sand with the crabs' eggs in it.</summary>
    static void Nest(MeshBuilder mesh, Random random)
    {
        mesh.Ball(
            default,
            new Vector3(1.6f, 0.35f, 1.4f) * Metre,
            new Skin(Terrain.Sand.Shaded(0.92f), Finish.Ground),
            underside: 0.05f
        );
        for (int i = 0; i < 9; i++)
        {
            // Ring counts in parts of a full turn. The eggs are a ninth, about 0.11, apart and
            // stray by at most 0.05, so neighbours keep their order.
            var at = Ring(i / 9f + random.Range(0, 0.05f)) * random.Range(0.2f, 0.9f) * Metre + Up * 0.3f * Metre;
            mesh.Ball(
                at,
                new Vector3(0.22f, 0.28f, 0.22f) * Metre,
                Colour.Hex(0xe8d8c0).Shaded(random.Range(0.9f, 1.1f)),
                detail: 2
            );
        }
    }

    /// <summary>Nine ruins, two camps and the nest, by the numbers the dressing draws.</summary>
    public static Template[] All { get; } =
    [
        .. Enumerable
            .Range(0, 9)
            .Select(kind => Complex($"Ruin {kind}", 70 + kind, (mesh, random) => Ruin(mesh, random, kind))),
        Complex("Pirate camp", 80, (mesh, random) => Camp(mesh, random, big: true), CampCage),
        Complex("Pirate camp, small", 81, (mesh, random) => Camp(mesh, random, big: false)),
        Complex("Crabs' nest", 82, Nest),
    ];
}
