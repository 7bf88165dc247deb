/*
 * Models the head of a living figure and what it wears, adding to the mesh it is given. AddHead
 * calls AddFace and AddHair inside the Skull frame, and AddHeadgear enters that frame by itself,
 * so positions below are measured from the middle of the head and hats fit without an offset of
 * their own. Skin, hair and scarf colours come from the dress.
 */
using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Figures;

sealed partial class Outfit
{
    static readonly Colour Pupil = Colour.Hex(0x1e1a1c);
    static readonly Colour Felt = Colour.Hex(0x2d272a);

    /// <summary>From the neck to the middle of the head, which is larger than life so that it reads from afar.</summary>
    static readonly Matrix4x4 Skull = Place(new(0, 0.13f, 0.01f), scale: 1.15f);

    void AddHead(MeshBuilder mesh) =>
        mesh.At(
            Skull,
            () =>
            {
                mesh.Ball(default, new(0.105f, 0.125f, 0.112f), dress.Complexion, detail: 7);
                AddFace(mesh);
                AddHair(mesh);
            }
        );

    void AddFace(MeshBuilder mesh)
    {
        // The nose, a little redder than the face because green and blue are scaled down.
        mesh.Ball(new(0, -0.005f, 0.112f), new(0.02f, 0.032f, 0.03f), dress.Complexion * new Colour(1, 0.9f, 0.88f), 4);
        foreach (int side in Sides)
        {
            mesh.Ball(new(side * 0.045f, 0.018f, 0.098f), new(0.013f, 0.015f, 0.01f), Pupil);
            mesh.Tube(
                new(side * 0.018f, 0.042f, 0.108f),
                new(side * 0.078f, 0.054f, 0.075f),
                0.009f,
                0.007f,
                dress.Hair
            );
        }
    }

    void AddHair(MeshBuilder mesh)
    {
        // Wider than the head but set back by 0.04, so it covers the crown and sides and leaves
        // the face bare.
        mesh.Ball(new(0, 0.005f, -0.04f), new(0.114f, 0.12f, 0.105f), dress.Hair, detail: 6);
        mesh.Sweep(
            5,
            6,
            t => new(0, -0.03f - t * 0.17f, -0.12f - t * 0.07f),
            t => 0.012f + 0.028f * Arch(t),
            dress.Hair
        );
        // What follows is beard and moustache only; hair and pigtail are already added for
        // everyone.
        if (!dress.HasBeard)
            return;
        mesh.Ball(new(0, -0.095f, 0.045f), new(0.078f, 0.062f, 0.072f), dress.Hair, detail: 5);
        foreach (int side in Sides)
            mesh.Tube(new(0, -0.04f, 0.118f), new(side * 0.07f, -0.056f, 0.095f), 0.016f, 0.005f, dress.Hair);
    }

    /// <summary>
    /// Any headgear other than the tricorn gets the scarf, including a value added later.
    /// </summary>
    void AddHeadgear(MeshBuilder mesh) =>
        mesh.At(Skull, dress.Headgear == Headgear.Tricorn ? () => AddTricorn(mesh) : () => AddScarf(mesh));

    void AddTricorn(MeshBuilder mesh)
    {
        // A round brim, folded up along three sides.
        static Vector3 Brim(float u, float v)
        {
            // Zero at u = 0, 1/3 and 2/3, the three corners, and 1 halfway between them. At the
            // rim a corner reaches out to 0.25 at height 0.095, while a side is drawn in to 0.145
            // and stands up to 0.19.
            float fold = Abs(Sin(u * 3 * PI));
            return Ring(u + 0.25f) * Mix(0.1f, Mix(0.25f, 0.145f, fold), Sqrt(v))
                + Up * (0.07f + v * v * (0.025f + 0.095f * fold));
        }
        mesh.Surface(36, 4, Brim, Felt);
        // Follows Brim at v = 1, so the braid stays on the edge if the brim is reshaped.
        mesh.Sweep(36, 4, u => Brim(u, 1), _ => 0.008f, Braid);
        mesh.Ball(Up * 0.1f, new(0.115f, 0.095f, 0.115f), Felt, detail: 6);
        // The feather climbs to 0.29 about two thirds of the way back, then droops to about 0.26
        // at the tip.
        mesh.Sweep(
            8,
            5,
            t => new(0.08f, 0.16f + 0.13f * Sin(t * 2.3f), 0.02f - t * 0.34f),
            t => 0.034f * Pow(Arch(t), 0.6f),
            dress.Linen
        );
    }

    void AddScarf(MeshBuilder mesh)
    {
        mesh.Ball(new(0, 0.075f, -0.018f), new(0.118f, 0.075f, 0.13f), dress.Facing, detail: 7);
        // The side term makes the tails unequal: for sides of -1 and 1 they fall by 0.06 and 0.14.
        foreach (int side in Sides)
            mesh.Sweep(
                4,
                4,
                t => new(side * t * 0.05f, 0.05f - t * t * (0.1f + side * 0.04f), -0.12f - t * 0.15f),
                t => 0.024f * Arch(t * 0.8f + 0.2f),
                dress.Facing
            );
    }
}
