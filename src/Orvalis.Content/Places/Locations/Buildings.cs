/*
 * Builds houses and town landmarks out of boxes, quads and tubes, which it adds to the mesh
 * builder it was given. House and Landmark are the ways in: both work around the origin with y up,
 * and pass the tops of their walls to Roof, while the style supplies colours, finishes and roof
 * pitch. Two things are shared throughout. The builder's Transform is turned for repeated parts
 * and must be put back afterwards, and the one Random is read in sequence, so adding, dropping or
 * moving a draw changes whatever is built after it.
 */
using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Places.Locations;

/// <summary>Houses and landmarks in the manner of a people, as seen from a ship lying off the quay.</summary>
public sealed class Buildings(MeshBuilder mesh, TownStyle style, Random random)
{
    /// <summary>One storey, eaves to eaves.</summary>
    public const float Storey = 0.155f;

    /// <summary>How far the stone foot reaches down, so that a house stands on a slope.</summary>
    const float Footing = 0.25f;

    static readonly Colour Lamplight = Colour.Hex(0xffc060);
    static readonly Colour DarkPane = Colour.Hex(0x242838);
    static readonly Colour Timber = Colour.Hex(0x7a5636);

    Skin Stone => new(Colour.Hex(style.Stone), Finish.Masonry, new(26, 40));

    Skin WallOf(int rgb) =>
        style.Timbered ? new(Colour.Hex(rgb), Finish.Planks, new(2, 48)) : new(Colour.Hex(rgb), Finish.Plain);

    /// <summary>
    /// Draws from random at every read, so two reads give two shades. Read it once per roof and
    /// pass the result on.
    /// </summary>
    Colour Clay => Colour.Lerp(Colour.Hex(style.RoofFrom), Colour.Hex(style.RoofTo), random.NextSingle());

    /// <summary>A house whose front faces -z, standing on its foot at the origin.</summary>
    public void House(float width, int floors)
    {
        float depth = width * 0.7f;
        // Two floors give 2 * 0.155 + 0.03 = 0.34. Boxes are placed by the middle of their base,
        // so this is also where the roof starts.
        float eaves = floors * Storey + 0.03f;
        mesh.Box(-Up * Footing, new(width + 0.02f, Footing + 0.01f, depth + 0.02f), Stone);
        mesh.Box(default, new(width, eaves, depth), WallOf(style.Walls[random.Next(style.Walls.Length)]));
        Roof(Up * eaves, width / 2 + 0.03f, depth / 2 + 0.03f, depth * style.RoofPitch, Clay);
        mesh.Box(new(width * 0.22f, eaves, depth * 0.1f), new(0.04f, depth * 0.4f + 0.06f, 0.04f), Stone);
        // The draw happens only for houses above one floor, because the first test cuts it short;
        // a single-storey house uses up one number fewer.
        if (floors > 1 && random.Next(2) == 0)
            mesh.Box(
                new(0, Storey + 0.01f, -depth / 2 - 0.02f),
                new(width * 0.8f, 0.04f, 0.05f),
                new Skin(Timber, Finish.Planks, new(40, 1))
            );
        Windows(width, depth, floors);
    }

    /// <summary>
    /// Goes round the four walls by turning the builder, so that the wall in hand is always laid
    /// out as if it faced -z.
    /// </summary>
    void Windows(float width, float depth, int floors)
    {
        var shutters = Colour.Hex(style.Shutters);
        var outer = mesh.Transform;
        for (int wall = 0; wall < 4; wall++)
        {
            // Starts from the saved transform on each pass, so the quarter turns don't pile up and
            // the caller's own placing still applies.
            mesh.Transform = Place(default, wall * 90) * outer;
            float span = wall % 2 == 0 ? width : depth;
            float reach = (wall % 2 == 0 ? depth : width) / 2;
            // A span of 0.4 gives 3 bays and one of 0.28 gives 2. The minimum of one keeps the
            // divisions by bays below from failing on a very narrow wall.
            int bays = Math.Max(1, (int)(span / 0.12f));
            for (int i = 0; i < bays * floors; i++)
            {
                // The remainder of i picks the column and the quotient the floor. With 3 bays over
                // 0.4, i = 4 is column 1 on the upper floor: x = 0, y = 0.06 + 0.155 = 0.215.
                var sill = new Vector3(((i % bays + 0.5f) / bays - 0.5f) * span, 0.06f + i / bays * Storey, -reach);
                // The door takes the place of one ground-floor window, as bays / 2 is always below
                // bays. It is central for an odd count and one half bay to the side for an even
                // one.
                if (wall == 0 && i == bays / 2)
                    mesh.Box(sill with { Y = 0.012f }, new(0.06f, 0.115f, 0.012f), Timber.Shaded(0.7f));
                else
                {
                    bool lit = random.Next(10) < 4;
                    mesh.Box(sill, new(0.08f, 0.07f, 0.008f), shutters);
                    // Narrower but deeper than the shutters, so the pane shows in front of them
                    // with a strip of shutter left on either side.
                    mesh.Box(
                        sill,
                        new(0.04f, 0.07f, 0.014f),
                        lit ? new Skin(Lamplight, Finish.Glow) : new Skin(DarkPane)
                    );
                }
            }
        }
        mesh.Transform = outer;
    }

    /// <summary>A hipped roof whose ridge runs along x.</summary>
    public void Roof(Vector3 centre, float x, float z, float rise, Skin clay)
    {
        clay = clay with { Finish = Finish.Tiles };
        // The ridge shrinks as the plan nears a square: x = 0.23, z = 0.17 puts its ends at 0.072
        // either side, and x = z brings them together into a pyramid. Callers here pass x no
        // smaller than z.
        var left = centre + new Vector3(-(x - z) * 1.2f, rise, 0);
        var right = centre + new Vector3((x - z) * 1.2f, rise, 0);
        foreach (int side in Sides)
        {
            var ridge = side < 0 ? left : right;
            mesh.Quad(
                centre + new Vector3(-x, 0, side * z),
                centre + new Vector3(x, 0, side * z),
                left,
                right,
                clay.Repeated(x * 50, 9),
                0.85f
            );
            // The ridge point is given twice, which folds the quad into the triangle of a hip end.
            mesh.Quad(
                centre + new Vector3(side * x, 0, -z),
                centre + new Vector3(side * x, 0, z),
                ridge,
                ridge,
                clay.Repeated(z * 50, 9),
                0.85f
            );
        }
    }

    /// <summary>The town's high point, its foot at the origin.</summary>
    public void Landmark()
    {
        switch (style.Landmark)
        {
            case Locations.Landmark.BellTower:
                BellTower();
                break;
            case Locations.Landmark.Spire:
                Church(spire: true);
                break;
            case Locations.Landmark.Gable:
                Church(spire: false);
                break;
            case Locations.Landmark.Watchtower:
                Watchtower();
                break;
            default:
                // Catches whatever kind is not named above, so a new landmark becomes a keep until
                // it has a case.
                Keep();
                break;
        }
    }

    void BellTower()
    {
        var plaster = WallOf(style.Walls[0]);
        mesh.Box(-Up * Footing, new(0.26f, 1.08f + Footing, 0.26f), plaster);
        foreach (float y in (float[])[0.38f, 0.62f, 0.86f])
            mesh.Box(Up * y, new(0.29f, 0.022f, 0.29f), Stone);
        // This box and the next cross inside the shaft. Each is 0.27 long against the shaft's
        // 0.26, so a sliver of light shows on all four faces.
        mesh.Box(Up * 0.68f, new(0.08f, 0.13f, 0.27f), new Skin(Lamplight, Finish.Glow));
        mesh.Box(Up * 0.68f, new(0.27f, 0.13f, 0.08f), new Skin(Lamplight, Finish.Glow));
        Roof(Up * 1.08f, 0.15f, 0.15f, 0.3f, Clay);
        // The nave begins at x = 0.36 - 0.25 = 0.11, just inside the tower's side at 0.13, which
        // leaves no gap between them.
        mesh.At(Place(new(0.36f, 0, 0.1f)), () => Nave(0.5f, 0.36f, 0.3f));
    }

    void Church(bool spire)
    {
        Nave(0.7f, 0.42f, 0.36f);
        var wall = WallOf(style.Walls[0]);
        if (spire)
        {
            var foot = new Vector3(-0.42f, 0, 0);
            mesh.Box(foot - Up * Footing, new(0.22f, 0.72f + Footing, 0.22f), Stone);
            mesh.Box(foot + Up * 0.5f, new(0.06f, 0.1f, 0.23f), new Skin(Lamplight, Finish.Glow));
            // Reads Clay again after Nave has done so, so the spire gets its own shade and not
            // that of the nave's roof.
            mesh.Tube(
                foot + Up * 0.72f,
                foot + Up * 1.35f,
                0.16f,
                0,
                new Skin(Clay.Shaded(0.8f), Finish.Tiles, new(4, 12)),
                4
            );
            mesh.Tube(foot + Up * 1.33f, foot + Up * 1.45f, 0.006f, 0.004f, Colour.Hex(0xdca844));
        }
        else
        {
            // A front wall that rises above the roof, with the bell in an arch of its own.
            var front = new Vector3(-0.36f, 0, 0);
            // The quarter turn lays the wall's width across the nave's end, which lies at x =
            // -0.35, within the wall's thickness.
            mesh.At(
                Place(front, 90),
                () =>
                {
                    mesh.Box(default, new(0.46f, 0.5f, 0.05f), wall);
                    mesh.Box(Up * 0.5f, new(0.26f, 0.14f, 0.05f), wall);
                    mesh.Box(Up * 0.52f, new(0.07f, 0.08f, 0.06f), new Skin(Lamplight, Finish.Glow));
                    mesh.Tube(Up * 0.64f, Up * 0.74f, 0.008f, 0.008f, Timber);
                    mesh.Box(Up * 0.69f, new(0.06f, 0.012f, 0.012f), Timber);
                }
            );
        }
    }

    // A church's body, long along x, with tall lit windows down both sides.
    void Nave(float length, float width, float height)
    {
        mesh.Box(-Up * Footing, new(length, height + Footing, width), WallOf(style.Walls[0]));
        Roof(Up * height, length / 2 + 0.03f, width / 2 + 0.03f, width * style.RoofPitch * 1.1f, Clay);
        foreach (int side in Sides)
        foreach (float t in Spread(4))
            mesh.Box(
                new(Mix(-length * 0.35f, length * 0.35f, t), 0.1f, side * (width / 2 + 0.004f)),
                new(0.05f, 0.16f, 0.012f),
                new Skin(Lamplight, Finish.Glow)
            );
    }

    void Watchtower()
    {
        var timber = new Skin(Timber, Finish.Planks, new(2, 20));
        // Four legs, one for each pair of signs, leaning inwards from 0.14 at the foot to 0.1
        // under the platform.
        foreach (int x in Sides)
        foreach (int z in Sides)
            mesh.Tube(new(x * 0.14f, -Footing, z * 0.14f), new(x * 0.1f, 0.9f, z * 0.1f), 0.018f, 0.014f, timber);
        mesh.Box(Up * 0.9f, new(0.32f, 0.05f, 0.32f), timber);
        mesh.Box(Up * 0.95f, new(0.3f, 0.1f, 0.3f), timber.Shaded(0.8f));
        mesh.Box(Up * 0.99f, new(0.1f, 0.05f, 0.31f), new Skin(Lamplight, Finish.Glow));
        Roof(Up * 1.1f, 0.18f, 0.18f, 0.2f, Clay);
        foreach (float y in (float[])[0.25f, 0.55f])
            mesh.Box(Up * y, new(0.3f, 0.02f, 0.02f), timber);
    }

    void Keep()
    {
        mesh.Box(-Up * Footing, new(0.5f, 0.72f + Footing, 0.5f), Stone);
        for (int i = 0; i < 12; i++)
        {
            var outer = mesh.Transform;
            // Turns about the keep's middle from the saved transform, setting twelve battlements
            // in a ring 30 degrees apart.
            mesh.Transform = Place(default, i * 30) * outer;
            mesh.Box(new(0, 0.72f, 0.24f), new(0.07f, 0.07f, 0.04f), Stone);
            // Holds at 0, 90, 180 and 270 degrees, the only turns here that face a wall of the
            // square keep squarely; the window then stands just proud of the wall at 0.25.
            if (i % 3 == 0)
                mesh.Box(new(0, 0.45f, 0.252f), new(0.04f, 0.08f, 0.01f), new Skin(Lamplight, Finish.Glow));
            mesh.Transform = outer;
        }
        mesh.Box(new(0.1f, 0.72f, 0.1f), new(0.16f, 0.26f, 0.16f), Stone);
        Roof(new(0.1f, 0.98f, 0.1f), 0.1f, 0.1f, 0.18f, Clay);
        // The low wing's inner end falls at 0.42 - 0.17 = 0.25, flush with the keep's wall, so its
        // place and length must change together.
        mesh.Box(new(0.42f, -Footing, 0), new(0.34f, 0.32f + Footing, 0.14f), Stone);
    }
}
