/*
 * Models the parts of a skeleton's body, each method adding its shapes to the mesh it is given,
 * around the origin of that part. The limbs share AddBone and differ only in length and thickness,
 * while pelvis, ribcage, skull, hand and foot are put together from balls, tubes and sweeps. Bone,
 * sockets and eye light have fixed colours; belt, rags, teeth and scarf take theirs from the
 * dress, so one skeleton can be told from another.
 */
using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Figures;

// The undead: bones the colour of old ivory, a scarf, rags at the hips and a green light in the eyes.
sealed partial class Outfit
{
    static readonly Colour Bone = Colour.Hex(0xe8dcc0);
    static readonly Colour Socket = Colour.Hex(0x1e1a1c);
    static readonly Skin EyeLight = new(Colour.Hex(0x60ffc8), Finish.Glow);

    /// <summary>
    /// Hangs down from the joint at the origin. The shaft has the full thickness where Arch gives 0
    /// and half of it where Arch gives 1, so 0.043 narrows to 0.0215. Only the upper end gets a
    /// knob.
    /// </summary>
    static void AddBone(MeshBuilder mesh, float length, float thickness)
    {
        mesh.Sweep(6, 7, t => -Up * length * t, t => thickness - thickness * 0.5f * Sqrt(Arch(t)), Bone);
        mesh.Ball(default, new(thickness * 1.1f), Bone, detail: 4);
    }

    void AddPelvis(MeshBuilder mesh)
    {
        mesh.Ball(default, new(0.14f, 0.07f, 0.09f), Bone, detail: 5);
        mesh.Sweep(14, 5, t => Ring(t) * new Vector3(0.15f, 0, 0.11f), _ => 0.024f, dress.Leather);
        // The rags start on the same ring as the belt, which hides their upper edge, and flare to
        // one and a half times its width. The drop is multiplied by v, so it is zero at the belt,
        // and the sine varies it around the hem to leave it ragged.
        mesh.Surface(
            18,
            2,
            (u, v) =>
                Ring(u) * new Vector3(0.15f, 0, 0.11f) * (1 + v * 0.5f)
                - Up * v * (0.1f + 0.2f * Arch(Abs(Sin(u * 29)))),
            dress.Coat
        );
    }

    void AddRibcage(MeshBuilder mesh)
    {
        for (int i = 0; i < 12; i++)
            mesh.Ball(new(0, i * 0.055f, -0.05f), new(0.034f, 0.026f, 0.034f), Bone);
        for (int i = 0; i < 5; i++)
        {
            // Makes the ribs differ in size, from 0.68 up to full. The five arguments run from
            // 0.145 to 0.873, so the middle rib, at 0.509, lies close to the centre of the arch.
            float size = 0.68f + 0.32f * Arch((i + 0.8f) / 5.5f);
            // Each rib is a closed hoop, 0.056 below the last. The cosine tilts it: 0.025 lower
            // where t is 0 or 1 and as much higher at 0.5. The quarter turn given to Ring decides
            // which side of the body hangs low.
            mesh.Sweep(
                16,
                5,
                t =>
                    Ring(t + 0.25f) * new Vector3(0.17f, 0, 0.12f) * size
                    + new Vector3(0, 0.44f - i * 0.056f - 0.025f * Cos(t * Tau), 0.04f),
                _ => 0.015f,
                Bone
            );
        }
        mesh.Tube(new(0, 0.47f, 0.125f), new(0, 0.24f, 0.16f), 0.026f, 0.016f, Bone);
        mesh.Tube(new(-0.21f, 0.49f, 0), new(0.21f, 0.49f, 0), 0.022f, 0.022f, Bone);
        mesh.Tube(Up * 0.5f, Up * 0.62f, 0.03f, 0.03f, Bone);
    }

    /// <summary>
    /// Drawn in the same Skull frame as the living head, so changing that matrix moves both.
    /// </summary>
    void AddSkull(MeshBuilder mesh) =>
        mesh.At(
            Skull,
            () =>
            {
                mesh.Ball(Up * 0.02f, new(0.11f, 0.11f, 0.12f), Bone, detail: 7);
                mesh.Ball(new(0, -0.05f, 0.05f), new(0.07f, 0.045f, 0.068f), Bone, detail: 5);
                mesh.Ball(new(0, -0.028f, 0.113f), new(0.013f, 0.02f, 0.01f), Socket);
                // Five teeth on a curve: the square of i sets the outer ones back, from 0.1 in the
                // middle to 0.08 at the ends.
                for (int i = -2; i <= 2; i++)
                    mesh.Box(new(i * 0.02f, -0.103f, 0.1f - i * i * 0.005f), new(0.015f, 0.028f, 0.015f), dress.Linen);
                mesh.Ball(new(0, 0.065f, -0.012f), new(0.118f, 0.082f, 0.125f), dress.Facing, detail: 7);
                foreach (int side in Sides)
                {
                    mesh.Ball(new(side * 0.047f, 0.008f, 0.094f), new(0.035f, 0.034f, 0.024f), Socket, detail: 5);
                    // Set further forward than the socket, or the glow would be buried in it.
                    mesh.Ball(new(side * 0.047f, 0.008f, 0.114f), new(0.012f), EyeLight);
                    // The same tails as in AddScarf; keep the two alike.
                    mesh.Sweep(
                        4,
                        4,
                        t => new(side * t * 0.05f, 0.05f - t * t * (0.1f + side * 0.04f), -0.12f - t * 0.15f),
                        t => 0.024f * Arch(t * 0.8f + 0.2f),
                        dress.Facing
                    );
                }
            }
        );

    void AddUpperArmBone(MeshBuilder mesh) => AddBone(mesh, Figure.ArmBone, 0.043f);

    void AddForearmBone(MeshBuilder mesh) => AddBone(mesh, Figure.ArmBone, 0.036f);

    void AddBonyHand(MeshBuilder mesh)
    {
        mesh.Ball(-Up * 0.015f, new(0.04f, 0.05f, 0.04f), Bone, detail: 4);
        // Four fingers spread from one point in the palm, at -0.02 to 0.04 across.
        for (int finger = -1; finger <= 2; finger++)
            mesh.Tube(-Up * 0.03f, new(finger * 0.02f, -0.13f, 0.02f), 0.014f, 0.008f, Bone, 4);
    }

    void AddThighBone(MeshBuilder mesh) => AddBone(mesh, Figure.LegBone, 0.045f);

    void AddShinBone(MeshBuilder mesh) => AddBone(mesh, Figure.LegBone, 0.04f);

    void AddBonyFoot(MeshBuilder mesh) =>
        mesh.Ball(new(0, -0.035f, 0.06f), new(0.055f, 0.045f, 0.12f), Bone, detail: 5);
}
