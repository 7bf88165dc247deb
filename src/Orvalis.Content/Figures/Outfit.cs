/*
 * Builds the body-part meshes of a clothed or skeletal figure out of tubes, balls, boxes, sweeps
 * and curved surfaces. The constructor chooses one of two sets of builder methods by the dress and
 * runs each through Make, so the meshes are ready once it returns. Cut describes the coat as one
 * surface in heights over the hips; the hips, the chest and the lapels all take their points from
 * it, and so fit one another.
 */
using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Figures;

/// <summary>The meshes of one <see cref="Dress"/>, each drawn in metres about its joint.</summary>
sealed partial class Outfit
{
    /// <summary>The height of the belt over the hips, where the body bends.</summary>
    public const float Waist = 0.08f;

    /// <summary>
    /// Heights over the hips, like Waist: the coat runs from Collar down to Waist on the chest mesh
    /// and from Waist down to Hem on the hips mesh.
    /// </summary>
    const float Collar = 0.58f;
    const float Hem = -0.42f;
    const int Round = 10;

    readonly Dress dress;

    public Outfit(Dress dress)
    {
        // Must come before the first Make, since the builder methods read this field while they
        // run.
        this.dress = dress;
        if (dress.IsSkeleton)
        {
            (Hips, Chest, Head) = (Make(AddPelvis), Make(AddRibcage), Make(AddSkull));
            (Arm, Forearm, Hand) = (Make(AddUpperArmBone), Make(AddForearmBone), Make(AddBonyHand));
            (Thigh, Shin, Foot) = (Make(AddThighBone), Make(AddShinBone), Make(AddBonyFoot));
            // Null means that there is nothing to draw on the head, here and for a dress without
            // headgear, so users of Hat must check it.
            Hat = null;
            return;
        }
        (Hips, Chest, Head) = (Make(AddHips), Make(AddChest), Make(AddHead));
        (Arm, Forearm, Hand) = (Make(AddArm), Make(AddForearm), Make(AddHand));
        (Thigh, Shin, Foot) = (Make(AddThigh), Make(AddShin), Make(AddFoot));
        Hat = dress.Headgear == Headgear.None ? null : Make(AddHeadgear);
    }

    public Mesh Hips { get; }
    public Mesh Chest { get; }
    public Mesh Head { get; }
    public Mesh? Hat { get; }
    public Mesh Arm { get; }
    public Mesh Forearm { get; }
    public Mesh Hand { get; }
    public Mesh Thigh { get; }
    public Mesh Shin { get; }
    public Mesh Foot { get; }

    Skin Braid => new(dress.Braid, Finish.Metal);

    /// <summary>
    /// The scale wraps the whole build, so builder methods give their sizes in metres and the mesh
    /// comes out in the units of Figure.Metre.
    /// </summary>
    static Mesh Make(Action<MeshBuilder> build) =>
        MeshBuilder.Make(mesh => mesh.At(Matrix4x4.CreateScale(Figure.Metre), () => build(mesh)));

    static void AddLimb(MeshBuilder mesh, float length, float fromRadius, float toRadius, Colour colour)
    {
        // The limb hangs from its joint at the origin, and the ball rounds its upper end so that a
        // bend shows no open tube. Radii of neighbours should nearly agree: the arm ends at 0.068,
        // where the forearm begins.
        mesh.Tube(default, -Up * length, fromRadius, toRadius, colour, Round);
        mesh.Ball(default, new(fromRadius), colour, detail: 5, underside: 1);
    }

    /// <summary>The coat at a height over the hips: open at the front, nipped at the waist, with flaring tails.</summary>
    static Vector3 Cut(float u, float y)
    {
        // Zero from 0.1 upwards, then the depth below that height: at the hem, -0.42, it is 0.52.
        float skirt = Max(0, 0.1f - y);
        // Half the front opening, as a share of the full ring: 0.05 above the waist, growing to
        // 0.16 once the skirt is 0.3 deep.
        float gap = 0.05f + Maths.SmoothStep(0, 0.3f, skirt) * 0.11f;
        // Narrowest at height 0.1, with 0.18; it widens to 0.225 at the chest, and to about 0.34
        // at the hem, where the sine folds the cloth.
        float girth =
            0.18f
            + 0.045f * Maths.SmoothStep(0.1f, 0.4f, y)
            + 0.05f * Maths.SmoothStep(0, 0.12f, skirt)
            + skirt * (0.22f + 0.05f * Sin(u * 34));
        // Draws the shoulders in to the neck: at the collar, 0.58, about 0.4 of the girth is left.
        girth *= Mix(1, 0.36f, Maths.SmoothStep(0.46f, 0.6f, y));
        return Ring(0.25f + Mix(gap, 1 - gap, u)) * new Vector3(1, 0, 0.8f) * girth
            + new Vector3(0, y, -skirt * skirt * 0.2f);
    }

    void AddCoat(MeshBuilder mesh, float top, float bottom)
    {
        mesh.Surface(30, 8, (u, v) => Cut(u, Mix(top, bottom, v)), dress.Coat, (_, v) => Shade(Mix(1, 0.88f, v)));
        foreach (int edge in (int[])[0, 1])
            mesh.Sweep(8, 4, v => Cut(edge, Mix(top, bottom, v)), _ => 0.012f, Braid);
    }

    void AddHips(MeshBuilder mesh)
    {
        mesh.Ball(default, new(0.185f, 0.14f, 0.14f), dress.Breeches, detail: 5);
        mesh.Sweep(16, 6, t => Ring(t) * new Vector3(0.175f, 0, 0.148f) + Up * Waist, _ => 0.034f, dress.Leather);
        mesh.Box(new(0, Waist - 0.04f, 0.175f), new(0.08f, 0.08f, 0.02f), Braid);
        if (!dress.HasCoatTails)
            return;
        AddCoat(mesh, Waist, Hem);
        mesh.Sweep(30, 4, u => Cut(u, Hem), _ => 0.012f, Braid);
    }

    void AddChest(MeshBuilder mesh) =>
        mesh.At(
            Place(-Up * Waist),
            () =>
            {
                // The enclosing shift lowers everything by Waist, as this mesh turns about the
                // waist while Cut counts from the hips. Both coat halves thus share the ring at
                // Waist and meet there.
                AddCoat(mesh, Collar, Waist);
                AddLapel(mesh, edge: 0);
                AddLapel(mesh, edge: 1);
                mesh.Ball(
                    Up * 0.26f,
                    new(0.175f, 0.32f, 0.155f),
                    dress.Linen * new Colour(0.95f, 0.86f, 0.68f),
                    detail: 6
                );
                mesh.Ball(new(0, 0.5f, 0.1f), new(0.055f, 0.09f, 0.06f), dress.Linen, detail: 4);
                mesh.Tube(Up * 0.52f, Up * 0.63f, 0.085f, 0.1f, dress.Facing, Round);
            }
        );

    void AddLapel(MeshBuilder mesh, int edge)
    {
        // Walks inwards from either front edge: edge 0 gives u from 0 to 0.08, edge 1 from 1 to
        // 0.92. A proud above 1 pushes the point out sideways but not upwards, so the lapel at
        // 1.05 clears the coat and the buttons at 1.08 clear the lapel.
        Vector3 Over(float inwards, float down, float proud) =>
            Cut(Abs(edge - inwards * 0.08f), Mix(Collar, 0.15f, down)) * new Vector3(proud, 1, proud);

        mesh.Surface(2, 8, (u, v) => Over(u, v, 1.05f), dress.Facing);
        foreach (float t in Spread(4))
            mesh.Ball(Over(0.5f, Mix(0.25f, 0.85f, t), 1.08f), new(0.014f), Braid);
    }

    void AddArm(MeshBuilder mesh)
    {
        AddLimb(mesh, Figure.ArmBone, 0.085f, 0.068f, dress.Coat);
        if (dress.HasEpaulettes)
            mesh.Ball(Up * 0.06f, new(0.095f, 0.04f, 0.095f), Braid, detail: 5);
    }

    void AddForearm(MeshBuilder mesh)
    {
        var wrist = -Up * Figure.ArmBone;
        AddLimb(mesh, Figure.ArmBone * 0.7f, 0.068f, 0.06f, dress.Coat);
        // The sleeve stops at 0.7 of the bone; the cuff covers its end, and the linen starts
        // inside the cuff, so no gap opens between the three.
        mesh.Tube(wrist * 0.42f, wrist * 0.8f, 0.092f, 0.07f, dress.Facing, Round);
        mesh.Tube(wrist * 0.7f, wrist * 0.92f, 0.04f, 0.066f, dress.Linen, Round);
    }

    void AddHand(MeshBuilder mesh)
    {
        mesh.Ball(-Up * 0.015f, new(0.05f, 0.064f, 0.058f), dress.Complexion, detail: 4);
        mesh.Ball(new(0, -0.005f, 0.05f), new(0.022f, 0.036f, 0.024f), dress.Complexion);
    }

    void AddThigh(MeshBuilder mesh) => AddLimb(mesh, Figure.LegBone, 0.098f, 0.078f, dress.Breeches);

    void AddShin(MeshBuilder mesh)
    {
        AddLimb(mesh, Figure.LegBone, 0.08f, 0.058f, dress.Leather);
        // The boot's top starts above the joint and is wider than the leg's 0.08, so it also hides
        // the knee.
        mesh.Tube(Up * 0.035f, -Up * 0.11f, 0.104f, 0.084f, dress.Leather.Shaded(1.7f), Round);
    }

    void AddFoot(MeshBuilder mesh) =>
        mesh.Ball(new(0, -0.035f, 0.06f), new(0.07f, 0.06f, 0.15f), dress.Leather, detail: 5);
}
