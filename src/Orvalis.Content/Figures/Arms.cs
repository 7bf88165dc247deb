/*
 * Builds weapons as children of a figure's hand joints, so that they follow whatever moves the
 * arms. The meshes are made once, in static fields, and shared; only the scene objects are new
 * with each call. Each mesh hangs along -Up from its own origin. PointsAlong expects the object
 * that Cutlass returned, since it measures with the same Grip and Blade.
 */
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Figures;

/// <summary>The cutlass and the pistol, carried in a figure's hands. They are drawn larger than life to read from afar.</summary>
public static class Arms
{
    /// <summary>From the fist to the point, in world units.</summary>
    public const float Blade = 0.04f;

    /// <summary>
    /// From the sword's origin to the guard, where the blade begins, so the tip lies 0.004 + 0.04 =
    /// 0.044 down.
    /// </summary>
    const float Grip = 0.004f;

    /// <summary>
    /// Static fields are set in the order written, so this must stay above the blades, which are
    /// gilded with it.
    /// </summary>
    static readonly Colour Gilt = Colour.Hex(0xf0bc4c);

    static readonly Mesh BrightBlade = MakeBlade(Colour.Hex(0xc4dcf8));
    static readonly Mesh DullBlade = MakeBlade(Colour.Hex(0x7c8898));
    static readonly Mesh PistolMesh = MeshBuilder.Make(AddPistol);

    /// <summary>Puts a cutlass in the right hand, its blade running on from the forearm.</summary>
    public static SceneObject Cutlass(Figure figure, bool rusty = false)
    {
        var sword = figure.RightHand.AddChild("Cutlass", -Up * (0.1f * Figure.Metre));
        sword.Add(new MeshRenderer { Mesh = rusty ? DullBlade : BrightBlade, IsReflected = false });
        return sword;
    }

    /// <summary>Three points along the blade, from near the hilt to the tip.</summary>
    public static SceneObject PointsAlong(SceneObject sword, string name)
    {
        // The points sit 0.016, 0.03 and 0.044 down the straight axis; they leave out the blade's
        // bend.
        var group = sword.AddChild(name);
        foreach (float share in (ReadOnlySpan<float>)[0.3f, 0.65f, 1])
            group.AddChild("Point", -Up * (Grip + Blade * share));
        return group;
    }

    public static SceneObject Pistol(Figure figure)
    {
        var pistol = figure.LeftHand.AddChild("Pistol", -Up * (0.08f * Figure.Metre));
        pistol.Add(new MeshRenderer { Mesh = PistolMesh, IsReflected = false });
        return pistol;
    }

    static Mesh MakeBlade(Colour steel) =>
        MeshBuilder.Make(mesh =>
        {
            var along = -Up;
            var edge = Vector3.UnitZ;
            // Here v runs from hilt to tip and u across. SmoothStep, its edges reversed, narrows
            // the breadth to nothing from v = 0.8 to 1, and the v * v term bends the tip 0.004
            // towards -z.
            mesh.Surface(
                2,
                10,
                (u, v) =>
                    along * (Grip + v * Blade)
                    + Vector3.UnitX * (0.0003f * Arch(u))
                    + edge * ((u - 0.4f) * (0.0016f + v * 0.0008f) * Maths.SmoothStep(1, 0.8f, v) - 0.004f * v * v),
                new Skin(steel, Finish.Metal)
            );
            var guard = new Skin(Gilt, Finish.Metal);
            mesh.Tube(along * Grip - edge * 0.0022f, along * Grip + edge * 0.0022f, 0.0005f, 0.0005f, guard);
            // The bow ends level with the butt of the grip: -0.003 along -Up is Up * 0.003.
            mesh.Sweep(
                6,
                5,
                t => along * Mix(Grip, -0.003f, t) + edge * 0.003f * Arch(0.25f + t * 0.75f),
                _ => 0.00035f,
                guard
            );
            mesh.Tube(along * Grip, Up * 0.003f, 0.0006f, 0.0006f, Colour.Hex(0x3a2820));
        });

    static void AddPistol(MeshBuilder mesh)
    {
        var wood = Colour.Hex(0x7d4f2c);
        mesh.Tube(default, -Up * 0.003f, 0.0008f, 0.0007f, wood);
        mesh.Tube(
            -Up * 0.0025f + Vector3.UnitZ * -0.001f,
            -Up * 0.0025f + Vector3.UnitZ * 0.009f,
            0.0006f,
            0.0005f,
            new Skin(Colour.Hex(0x5a5a66), Finish.Metal)
        );
    }
}
