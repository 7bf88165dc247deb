/*
 * Builds the serpent's scene object from three meshes bent out of one Body: a full arch, a head
 * and a tail. Build lays the coils along x, gets one hull for the last of them, and hands that
 * hull, the meshes and one death cry to the part on each coil. Head shapes the front mesh when
 * MeshBuilder.Make calls it.
 */
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Monsters;

/// <summary>
/// The horned sea serpent: four coils in a row. The head is at the bottom of its turn when the coils move up, and so
/// is the tail, which is why only whole arches are ever seen to change places.
/// </summary>
static class Serpent
{
    const float Spacing = 2.5f;
    const float Neck = 52;
    const float HeadLength = 0.78f;

    static readonly Coil Body = new(
        Radius: 1.05f,
        Girth: 0.2f,
        new(
            Back: Colour.Hex(0x1f7a5c),
            Belly: Colour.Hex(0xe8e0a0),
            Fin: Colour.Hex(0xe8642c),
            Horn: Colour.Hex(0xf0e6c8),
            Eye: Colour.Hex(0xff3818)
        )
    );

    public static SceneObject Build()
    {
        var arch = MeshBuilder.Make(mesh => Body.Shape(mesh, 0, 360));
        var head = MeshBuilder.Make(Head);
        var tail = MeshBuilder.Make(mesh => Body.Shape(mesh, -65, 110, taper: 0.7f));

        // Quests know the serpent by this name.
        var root = new SceneObject("UNICORN");
        var coils = new SceneObject[UNICORN_part.Coils];
        for (int i = 0; i < coils.Length; i++)
        {
            // The last coil, which is the head's, stands at the root's origin and the others trail
            // towards -x: with four coils, at -7.5, -5, -2.5 and 0.
            coils[i] = root.AddChild("Coil", Vector3.UnitX * Spacing * (i + 1 - coils.Length));
            coils[i].AddChild("Skin").Add(new MeshRenderer { Mesh = arch });
        }

        var frame = root.AddChild("Head frame").With(Fittings.Wash(radius: 1.3f));
        Vector3[] targets = [.. ((float[])[0, 15, -15, 35, -35, -65]).Select(Body.At)];
        var hull = Fittings.Vitals(coils[^1], "SYS_unicorn", frame, targets);
        hull.mainRenderer = frame
            .AddChild("Height of the marker")
            .Add(new MeshRenderer { Mesh = arch, Enabled = false });
        Fittings.Aura(frame, hull, radius: 1.5f, damage: (60, 25, 20), every: 1.3f);
        var cry = Fittings.DeathCry(frame, pitch: 1.15f);
        // Skin is found with Child(0), so it has to stay the first child added to a coil.
        foreach (var coil in coils)
            coil.Add(
                new UNICORN_part
                {
                    its_Head = coil == coils[^1],
                    its_Hwist = coil == coils[0],
                    Skin = coil.Child(0).Get<MeshRenderer>(),
                    MyShip = hull,
                    Death = cry,
                    HeadTech = frame,
                    HEAD = head,
                    HEADHALF = arch,
                    BACK = tail,
                    HALFBACK = arch,
                }
            );
        return root;
    }

    static void Head(MeshBuilder mesh)
    {
        // The body ends at the angle where the skull is placed, so a change to Neck keeps the two
        // joined.
        Body.Shape(mesh, -110, Neck);
        Body.Place(
            mesh,
            Neck,
            HeadLength,
            () =>
            {
                mesh.Skull(Body.Hide);
                // The radius shrinks to nothing at the tip, while the sine rings the horn with
                // about six ridges (38 / 2π). That leaves four of the 24 steps to a ridge, and far
                // fewer would lose them.
                mesh.Sweep(
                    24,
                    6,
                    t => Mix(new(0, 0.15f, 0.4f), new Vector3(0, 0.75f, 1.25f), t),
                    t => (1 - t) * (0.07f + 0.014f * MathF.Sin(t * 38)),
                    Body.Hide.Horn
                );
                mesh.At(Matrix4x4.CreateRotationX(0.6f), () => mesh.Jaw(Body.Hide));
            }
        );
    }
}
