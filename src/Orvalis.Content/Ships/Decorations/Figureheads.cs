/*
 * Carves five figureheads in code, one method to each, and keeps the finished meshes in All, where
 * the position in the list is the item number. A carver adds overlapping balls, sweeps, lathes and
 * tubes to the builder it is handed, and nothing joins them but their overlap. Parts that come in
 * pairs are drawn once for each entry of Sides, with x multiplied by the side. Forward is -z, so a
 * more negative z lies nearer the viewer in front.
 */
using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Ships;

/// <summary>The carvings for the stem head. Each is about two units tall round its origin, and looks along -z.</summary>
static class Figureheads
{
    /// <summary>
    /// Static initialisers run from the top of the class down, so these skins and colours must stay
    /// above All, whose carvers read them.
    /// </summary>
    static readonly Skin Gold = new(Colour.Hex(0xf0bc4c), Finish.Metal);
    static readonly Skin Jade = new(Colour.Hex(0x2f9a78), Finish.Metal);
    static readonly Colour Ivory = Colour.Hex(0xece2c8);
    static readonly Colour Shadow = Colour.Hex(0x1e1a1c);
    static readonly Colour Crimson = Colour.Hex(0xb0342a);

    /// <summary>By the number of the item.</summary>
    public static IReadOnlyList<Mesh> All { get; } =
    [.. ((Action<MeshBuilder>[])[Mermaid, Lion, Eagle, Skull, Dragon]).Select(MeshBuilder.Make)];

    static Skin Burning(int rgb) => new(Colour.Hex(rgb), Finish.Glow);

    /// <summary>
    /// Only x is mirrored, so one position serves for both balls, and y and z are shared.
    /// </summary>
    static void Eyes(MeshBuilder mesh, Vector3 port, float size, Skin skin)
    {
        foreach (int side in Sides)
            mesh.Ball(port with { X = side * port.X }, new(size), skin);
    }

    static void Mermaid(MeshBuilder mesh)
    {
        var flesh = Colour.Hex(0xf0c8a0);
        // The sine is multiplied by t, so the bend grows towards the tip; it is zero at both ends,
        // which run from (0, 0, -0.2) to (0, -1.35, 0.55).
        static Vector3 Tail(float t) => new(0, -1.35f * t, -0.2f + 0.75f * t - 0.3f * Sin(t * Tau) * t);
        // The 0.95 keeps the tip from closing to a point: the radius falls from 0.36 to about
        // 0.08, and the flukes start there.
        mesh.Sweep(10, 8, Tail, t => 0.36f * Sqrt(1 - t * 0.95f), Jade);
        // The torso, from inside the top of the tail up to the neck. Each pair is a share of the
        // way along the axis and the radius there, so the waist is 0.23 at 0.35.
        mesh.Lathe(
            new(0, -0.05f, -0.18f),
            new(0, 0.72f, -0.62f),
            8,
            flesh,
            (0, 0.34f),
            (0.35f, 0.23f),
            (0.75f, 0.3f),
            (1, 0.08f)
        );
        mesh.Ball(new(0, 0.92f, -0.72f), new(0.19f, 0.23f, 0.2f), flesh, detail: 5);
        // Hair, which starts over the brow, runs back 0.85 and drops faster as it goes, because
        // the fall is in t squared.
        mesh.Sweep(7, 6, t => new(0, 1.04f - 0.5f * t * t, -0.78f + t * 0.85f), t => 0.25f * Sqrt(Arch(t)), Crimson);
        Eyes(mesh, new(0.08f, 0.95f, -0.9f), 0.03f, Shadow);
        // The same mirrored pair of balls, placed on the chest, half a unit below the face.
        Eyes(mesh, new(0.13f, 0.42f, -0.7f), 0.13f, Gold);
        foreach (int side in Sides)
        {
            mesh.Sweep(
                5,
                5,
                t => new(side * (0.26f + 0.2f * Arch(t * 0.7f)), 0.58f - 0.35f * t, -0.55f + t),
                t => 0.1f - 0.04f * t,
                flesh
            );
            // Flukes start at 0.97 of the tail, just inside its end, so that no gap shows. They
            // call Tail, and follow any change to its curve.
            mesh.Sweep(
                4,
                4,
                t => Tail(0.97f) + new Vector3(side * 0.42f, -0.3f, -0.25f) * t,
                t => 0.14f * Arch(t),
                Gold
            );
        }
    }

    static void Lion(MeshBuilder mesh)
    {
        var mane = new Skin(Colour.Hex(0xb8702a), Finish.Metal);
        // Muzzle, tongue, nose, eyes and mane are offsets from this point and move with it. The
        // body and paws have coordinates of their own.
        var head = new Vector3(0, 0.55f, -0.62f);
        mesh.Sweep(
            6,
            8,
            t => new(0, 0.5f - 1.6f * t, -0.4f + 0.7f * t * t),
            t => 0.5f * Sqrt(Arch(Mix(0.2f, 1, t))),
            Gold
        );
        mesh.Ball(head, new(0.36f, 0.38f, 0.38f), Gold, detail: 5);
        mesh.Ball(head + new Vector3(0, -0.06f, -0.36f), new(0.2f, 0.14f, 0.2f), Gold, detail: 4);
        mesh.Ball(head + new Vector3(0, -0.22f, -0.3f), new(0.14f, 0.1f, 0.16f), Crimson);
        mesh.Ball(head + new Vector3(0, 0.01f, -0.54f), new(0.07f), Shadow);
        Eyes(mesh, head + new Vector3(0.16f, 0.14f, -0.3f), 0.05f, Shadow);
        foreach (var ring in Spread(13).Select(Ring))
        {
            // Ring lies flat in x and z; its z becomes y here, which stands the mane upright round
            // the face.
            var outwards = new Vector3(ring.X, ring.Z, 0);
            // Each lock runs from 0.25 to 0.7 out from the head's centre, and curls back by 0.45
            // at its tip.
            mesh.Sweep(
                3,
                5,
                t => head + outwards * (0.25f + 0.45f * t) + Vector3.UnitZ * (0.45f * t * t),
                t => 0.2f * Arch(Mix(0.3f, 1, t)),
                mane
            );
        }
        foreach (int side in Sides)
        {
            // Adding side to the height as well as to x lifts one paw to -0.03 and drops the other
            // to -0.27.
            var paw = new Vector3(side * 0.3f, -0.15f + side * 0.12f, -1.05f);
            mesh.Sweep(
                4,
                6,
                t => Mix(new(side * 0.35f, -0.1f, -0.3f), paw, t) - Up * 0.18f * Arch(t),
                t => 0.17f - 0.06f * t,
                Gold
            );
            mesh.Ball(paw, new(0.15f), Gold);
        }
    }

    static void Eagle(MeshBuilder mesh)
    {
        var bronze = new Skin(Colour.Hex(0x9a6230), Finish.Metal);
        var head = new Vector3(0, 0.62f, -0.72f);
        mesh.Sweep(6, 8, t => Mix(head, new(0, -1, 0.3f), t), t => 0.46f * Sqrt(Arch(t)), bronze);
        mesh.Ball(head, new(0.26f, 0.28f, 0.32f), Ivory, detail: 5);
        // The drop goes with the cube of t, so the beak runs nearly level and then hooks: it is
        // down 0.03 half-way and 0.22 at the tip.
        mesh.Sweep(
            5,
            6,
            t => head + new Vector3(0, -0.22f * t * t * t, -0.22f - 0.4f * Sin(t * 1.7f)),
            t => 0.15f * (1 - t),
            Gold
        );
        Eyes(mesh, head + new Vector3(0.19f, 0.08f, -0.17f), 0.05f, Shadow);
        foreach (int side in Sides)
        foreach (float spread in Spread(7))
        {
            var root = new Vector3(side * 0.28f, 0.25f - 0.3f * spread, -0.3f);
            // An offset from root to tip, not a position. Spread 0 is the top feather, which rises
            // 1.1 * 1.15 = 1.27, and spread 1 the bottom one, which falls 0.41; those below 0.2
            // are gold.
            var feather = new Vector3(side * 0.75f, Mix(1.1f, -0.45f, spread), 0.75f) * Mix(1.15f, 0.9f, spread);
            mesh.Sweep(
                3,
                4,
                t => root + feather * t,
                t => 0.13f * Arch(Mix(0.2f, 1, t)),
                spread < 0.2f ? Gold : bronze
            );
        }
    }

    static void Skull(MeshBuilder mesh)
    {
        mesh.Ball(new(0, 0.3f, -0.35f), new(0.58f, 0.6f, 0.66f), Ivory, detail: 7);
        mesh.Ball(new(0, -0.12f, -0.6f), new(0.38f, 0.26f, 0.38f), Ivory, detail: 5);
        mesh.Ball(new(0, 0.02f, -0.95f), new(0.07f, 0.11f, 0.06f), Shadow);
        // The jawbone goes from cheek to cheek, x from 0.4 to -0.4, and one Arch term carries it
        // both down and forward.
        mesh.Sweep(
            8,
            5,
            t => new(Cos(t * PI) * 0.4f, -0.2f - 0.48f * Arch(t), -0.35f - 0.5f * Arch(t)),
            _ => 0.1f,
            Ivory
        );
        // Teeth are pushed forward by Arch too, so the row curves with the jaw.
        foreach (float t in Spread(6))
            mesh.Box(new(Mix(-0.24f, 0.24f, t), -0.44f, -0.76f - 0.14f * Arch(t)), new(0.075f, 0.17f, 0.07f), Ivory);
        Eyes(mesh, new(0.25f, 0.24f, -0.8f), 0.18f, Shadow);
        // The lights reach z = -1.015 and the dark sockets only -0.98, so they show in front.
        // Moving one pair back or forward alone can bury them.
        Eyes(mesh, new(0.27f, 0.24f, -0.95f), 0.065f, Burning(0x60ffc8));
        // Crossed bones: side flips only x, so the two share a depth and pass through each other
        // at y = -0.425. Both are thinner in the middle than at the ends.
        foreach (int side in Sides)
            mesh.Sweep(
                6,
                6,
                t => new(side * Mix(-0.85f, 0.85f, t), Mix(-1.1f, 0.25f, t), -0.15f),
                t => 0.17f - 0.09f * Sqrt(Arch(t)),
                Ivory
            );
    }

    static void Dragon(MeshBuilder mesh)
    {
        // Local, because the head and the spines are placed by it as well: a change to the curve
        // carries them along.
        static Vector3 Neck(float t) => new(0, Mix(-1.1f, 0.85f, t), 0.3f - 0.75f * t - 0.32f * Sin(t * Tau));
        var head = Neck(1);
        mesh.Sweep(12, 8, Neck, t => 0.24f + 0.18f * Arch(t * 0.9f + 0.1f), Jade);
        mesh.Ball(head, new(0.3f, 0.28f, 0.36f), Jade, detail: 5);
        mesh.Lathe(
            head,
            head + new Vector3(0, 0.06f, -0.9f),
            6,
            Jade,
            (0, 0.26f),
            (0.7f, 0.15f),
            (0.9f, 0.17f),
            (1, 0)
        );
        mesh.Tube(head - Up * 0.12f, head + new Vector3(0, -0.42f, -0.7f), 0.19f, 0.04f, Jade);
        // The tongue lies between snout and lower jaw, and at z = -1 from the head it sticks out
        // past the snout's -0.9.
        mesh.Tube(head - Up * 0.1f, head + new Vector3(0, -0.22f, -1), 0.09f, 0, Crimson);
        Eyes(mesh, head + new Vector3(0.22f, 0.15f, -0.2f), 0.07f, Burning(0xffb030));
        // Mapped to 0.4 and up, which leaves the lower neck bare; the tips lean back, away from
        // the face.
        foreach (float t in Spread(6).Select(t => Mix(0.4f, 1, t)))
            mesh.Tube(Neck(t), Neck(t) + new Vector3(0, 0.25f, 0.6f), 0.17f, 0, Crimson, sides: 4);
        foreach (int side in Sides)
        {
            mesh.Sweep(
                4,
                5,
                t => head + new Vector3(side * (0.15f + 0.2f * t), 0.2f + 0.5f * t * t, 0.6f * t),
                t => 0.09f * (1 - t),
                Gold
            );
            var fang = head + new Vector3(side * 0.09f, -0.04f, -0.7f);
            mesh.Tube(fang, fang - Up * 0.22f, 0.045f, 0, Ivory, sides: 4);
        }
    }
}
