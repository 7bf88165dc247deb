/*
 * Makes one mesh for each kind of side decoration, holding the whole row for a given ship. For
 * runs Hang once per kind; Hang goes through the ship's mounting places, sets the scale and the
 * turn for each, and lets the piece draw itself there in its own units. The index of the place is
 * passed on, and the pieces use it to vary colour or shape along the row.
 */
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Ships;

/// <summary>What can be hung along a hull. Each piece is drawn about a unit in size, with +x pointing outboard.</summary>
static class SideDecorations
{
    static readonly Skin Gold = new(Colour.Hex(0xf0bc4c), Finish.Metal);
    static readonly Skin Iron = new(Colour.Hex(0x5a5e68), Finish.Metal);
    static readonly Colour Bone = Colour.Hex(0xe8dcc0);
    /// <summary>
    /// Shields take these in turn, so number 4 gets entry 1. Scroll also uses the first.
    /// </summary>
    static readonly Colour[] ShieldPaints = [Colour.Hex(0xb0342a), Colour.Hex(0xf0e4c4), Colour.Hex(0x23508c)];

    /// <summary>By the number of the item; each is told which piece of the row it draws.</summary>
    static readonly Action<MeshBuilder, int>[] Pieces = [Shield, Lantern, Scroll, Spikes, WhaleRib];

    public static Mesh[] For(ShipMounts mounts) =>
        [.. Pieces.Select(piece => MeshBuilder.Make(mesh => Hang(mesh, mounts, piece)))];

    static void Hang(MeshBuilder mesh, ShipMounts mounts, Action<MeshBuilder, int> piece)
    {
        const float Size = 0.024f;
        // Pieces point along +x, so places with a negative x need half a turn to face outboard.
        // That turn reverses z too.
        foreach (var (i, place) in mounts.SideDecorations.Index())
            mesh.At(Place(place, yaw: place.X > 0 ? 0 : 180, Size), () => piece(mesh, i));
    }

    static void Shield(MeshBuilder mesh, int number)
    {
        var paint = ShieldPaints[number % ShieldPaints.Length];
        mesh.Lathe(Up * 0.3f, new(0.3f, 0.3f, 0), 12, paint, (0, 0.9f), (0.7f, 0.55f), (1, 0));
        // The iron rim: Ring is stood up into y and z, and its 0.9 matches the dish's widest
        // radius.
        mesh.Sweep(
            12,
            4,
            t => new Vector3(0.04f, 0.3f, 0) + new Vector3(0, Ring(t).X, Ring(t).Z) * 0.9f,
            _ => 0.08f,
            Iron
        );
        mesh.Ball(new(0.28f, 0.3f, 0), new(0.22f), Gold);
    }

    static void Lantern(MeshBuilder mesh, int number)
    {
        mesh.Sweep(5, 4, t => new(t * t * 1.1f, 2 * Arch(t * 0.62f), 0), _ => 0.07f, Iron);
        // Hung at x = 1.1, where the bracket ends.
        mesh.Lantern(new(1.1f, 0.35f, 0), 1.5f, Colour.Hex(number % 2 == 0 ? 0xffc060 : 0xff7040), Gold);
    }

    static void Scroll(MeshBuilder mesh, int number)
    {
        mesh.Ball(new(0.1f, 0.1f, 0), new(0.2f, 0.42f, 0.3f), number % 2 == 0 ? Gold : ShieldPaints[0]);
        foreach (int side in Sides)
        {
            Vector3 Curl(float t)
            {
                // One and a half turns, tightening from 1 to 0.12. The square root shrinks it
                // early: the radius is already 0.56 at t = 0.25.
                var turn = Ring(0.5f + t * 1.5f) * Mix(1, 0.12f, MathF.Sqrt(t));
                // Side flips both y and z about the centre, so the second curl is the first given
                // half a turn.
                return new(0.12f, 0.1f + side * turn.Z * 0.8f, side * (1.2f + turn.X * 1.15f));
            }
            mesh.Sweep(14, 4, Curl, t => Mix(0.15f, 0.09f, t), Gold);
        }
    }

    static void Spikes(MeshBuilder mesh, int number)
    {
        mesh.Box(new(0, -0.3f, 0), new(0.25f, 0.6f, 2.4f), Iron.Shaded(0.6f));
        foreach (float fan in (float[])[-1, 0, 1])
        {
            // The middle spike reaches 2.4 and the outer two 1.6; odd pieces point 0.7 higher.
            var tip = new Vector3(2.4f - MathF.Abs(fan) * 0.8f, number % 2 * 0.7f, fan * 1.4f);
            mesh.Tube(Vector3.UnitZ * fan * 0.8f, tip, 0.26f, 0, Iron.Shaded(1.5f), sides: 5);
        }
    }

    static void WhaleRib(MeshBuilder mesh, int number)
    {
        // Ribs alternate between tops at 2.6 and 3.3.
        float reach = 2.6f + number % 2 * 0.7f;
        mesh.Sweep(
            8,
            5,
            t => new(1.3f * Arch(t * 0.9f), Mix(-2.6f, reach, t), 0),
            t => 0.32f * MathF.Sqrt(1 - t),
            Bone
        );
        mesh.Ball(new(0, -2.6f, 0), new(0.45f), Bone);
    }
}
