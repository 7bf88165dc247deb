/*
 * Shapes a reptile's skull and lower jaw as extensions of MeshBuilder, so that each monster can
 * put them on joints of its own and scale them. Both go through Half, which makes the skin, the
 * lining and the teeth from a height curve; side flips it for the jaw. Lips lie at y 0 in both, so
 * the halves meet there when neither is turned.
 */
using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Monsters;

/// <summary>A reptile's head, one unit long, with the hinge of its jaws at the origin and its snout at +z.</summary>
static class Maw
{
    const float Nape = -0.35f;

    static readonly Colour Gums = Colour.Hex(0x8e1f2a);
    static readonly Colour Ivory = Colour.Hex(0xf6eed6);
    /// <summary>
    /// Keyed from the nape at 0 to the snout at 1, where zero closes the tip. Skull and jaw share
    /// it so that their lips follow one line.
    /// </summary>
    static readonly Curve Width = new(
        (0, 0.12f),
        (0.12f, 0.27f),
        (0.32f, 0.31f),
        (0.6f, 0.2f),
        (0.88f, 0.17f),
        (0.97f, 0.11f),
        (1, 0)
    );
    static readonly Curve Brow = new(
        (0, 0.12f),
        (0.12f, 0.27f),
        (0.36f, 0.3f),
        (0.6f, 0.16f),
        (0.88f, 0.15f),
        (0.97f, 0.1f),
        (1, 0)
    );
    static readonly Curve Chin = new((0, 0.1f), (0.2f, 0.24f), (0.55f, 0.12f), (0.92f, 0.09f), (1, 0));

    public static void Skull(this MeshBuilder mesh, Hide hide)
    {
        Half(mesh, hide, Brow, side: 1);
        mesh.BothSides(() =>
        {
            mesh.At(Place(new(0.215f, 0.17f, 0.26f), yaw: 55), () => mesh.Eyeball(default, 0.068f, hide.Eye));
            mesh.Horn(
                new(0.14f, 0.17f, 0.42f),
                new(0.26f, 0.28f, 0.22f),
                new(0.33f, 0.36f, -0.02f),
                0.055f,
                hide.Back.Shaded(0.6f)
            );
            mesh.Horn(new(0.13f, 0.22f, 0.02f), new(0.2f, 0.36f, -0.35f), new(0.3f, 0.68f, -0.6f), 0.075f, hide.Horn);
            mesh.Horn(new(0.25f, 0.08f, -0.05f), new(0.38f, 0.12f, -0.2f), new(0.46f, 0.25f, -0.42f), 0.05f, hide.Horn);
            mesh.Ball(new(0.075f, 0.125f, 0.87f), new(0.03f, 0.03f, 0.045f), Colour.Black);
            mesh.Fan(
                hide,
                new(0.22f, 0.04f, -0.05f),
                0.014f,
                new(0.45f, 0.42f, -0.5f),
                new(0.66f, 0.15f, -0.5f),
                new(0.62f, -0.15f, -0.45f),
                new(0.4f, -0.35f, -0.35f)
            );
        });
        foreach (float t in Spread(5))
        {
            // One fraction gives both the height and the place along the head, so the spine stands
            // on the brow; 0.02 less sinks its root into the skin.
            var root = new Vector3(0, Brow.At(Mix(0.15f, 0.75f, t)) - 0.02f, Along(Mix(0.15f, 0.75f, t)));
            mesh.Tube(root, root + new Vector3(0, 1, -0.6f) * Mix(0.2f, 0.08f, t), 0.035f, 0, hide.Horn, sides: 4);
        }
    }

    public static void Jaw(this MeshBuilder mesh, Hide hide)
    {
        // Narrower and shorter about the hinge, so that the jaw shuts just inside the skull.
        mesh.At(Matrix4x4.CreateScale(0.9f, 1, 0.95f), () => Half(mesh, hide, Chin, side: -1));
        mesh.Horn(default, new(0, 0.01f, 0.5f), new(0, 0.07f, 0.75f), 0.06f, Gums.Shaded(1.5f));
        mesh.BothSides(() =>
        {
            foreach (float t in Spread(3))
                mesh.Tube(
                    new(0.08f, -0.07f, 0.7f - t * 0.5f),
                    new(0.14f, -0.2f - t * 0.12f, 0.55f - t * 0.55f),
                    0.04f,
                    0,
                    hide.Horn,
                    sides: 4
                );
        });
    }

    /// <summary>
    /// Turns a curve's key into z. The hinge, at z 0, falls at about 0.26, and 0.42 gives about
    /// 0.22.
    /// </summary>
    static float Along(float t) => Mix(Nape, 1, t);

    /// <param name="side">1 above the mouth, -1 below.</param>
    static void Half(MeshBuilder mesh, Hide hide, Curve height, int side)
    {
        // u goes from one lip over the middle to the other, with no height at either end. Depth
        // scales that height: 1 is the skin, 0.2 the lining of the mouth and 0 the line of the
        // lips.
        Vector3 Shell(float u, float v, float depth) =>
            new(Cos(u * PI) * Width.At(v), side * Pow(Arch(u), 0.7f) * height.At(v) * depth, Along(v));
        mesh.Surface(
            10,
            28,
            (u, v) => Shell(u, v, 1),
            new(Colour.White, Finish.Tiles, new(10, 20)),
            (u, v) => hide.At(side * Arch(u) * 0.9f - 0.1f, Noise.Value(u * 5, v * 9))
        );
        // The shade grows with v from 0.15 at the nape, so the mouth darkens towards the throat.
        mesh.Surface(4, 28, (u, v) => Shell(u, v, 0.2f), Gums, (_, v) => Shade(0.15f + v));
        mesh.BothSides(() =>
        {
            foreach (var (i, t) in Spread(9).Index())
            {
                // Pulled in to 0.86 of the width, so the teeth stand inside the lips.
                var root = Shell(0, Mix(0.42f, 0.97f, t), 0) * new Vector3(0.86f, 1, 1);
                float length =
                    i == 7 ? 0.2f
                    : i % 2 == 0 ? 0.08f
                    : 0.115f;
                // Points away from its own half and leans back. The long tooth, number 7 of 0 to
                // 8, drops 0.2 from the skull and leans 0.04.
                mesh.Tube(
                    root + Up * side * 0.02f,
                    root - new Vector3(0, side, 0.2f) * length,
                    0.027f,
                    0,
                    Ivory,
                    sides: 5
                );
            }
        });
    }
}
