/*
 * Builds a coil with a head, the splashes, a telegraph circle and two cameras, and hands them to
 * Colossus, which runs the attack. The head hangs on the coil, so turning the Body joint about its
 * axle moves both, while the splashes, circle and cameras stay with the root.
 */
using Orvalis.Content.Ships;
using Orvalis.Content.Sounds;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Monsters;

/// <summary>One great coil on an axle deep under water, placed so that its jaws close on the root as it strikes.</summary>
static class Leviathan
{
    const float Neck = -6,
        TailTip = -72;
    const float HeadLength = 2.6f;

    /// <summary>The angle of a jaw's hinge at which the mouth is shut.</summary>
    const float Shut = 10;

    /// <summary>
    /// A circle of radius 5 about this point in the xy plane crosses y 0 at x = -2.2 ± 3.57, so at
    /// 1.37 and -5.77. Four of the splashes in Build lie near those places and must move with it.
    /// </summary>
    static readonly Vector3 Axle = new(-2.2f, -3.5f, 0);
    static readonly Coil Body = new(
        Radius: 5,
        Girth: 0.68f,
        new(
            Back: Colour.Hex(0x2c4460),
            Belly: Colour.Hex(0xc4d4d0),
            Fin: Colour.Hex(0x2cb0b0),
            Horn: Colour.Hex(0xdcd8c4),
            Eye: Colour.Hex(0x90ffe8)
        )
    );

    public static SceneObject Build()
    {
        var root = new SceneObject("Leviathan");
        // Inactive from the start, so the coil stays hidden until it is switched on through
        // MyCollosus.
        var body = root.Joint("Body", Axle, mesh => Body.Shape(mesh, TailTip, Neck, taper: 0.6f)).Inactive();
        // Here the scale is on the object itself, so the hinges and throat below it are given in
        // units of one head.
        var head = body.AddChild("Head", Body.At(Neck));
        (head.LocalRotation, head.LocalScale) = (Coil.Facing(Neck + 6), new(HeadLength));
        head.Joint(
            "Throat",
            default,
            mesh => mesh.Ball(new(0, 0, -0.08f), new(0.24f), Colour.Hex(0x300a10), detail: 6)
        );

        var zone = Zones.Circle(radius: 1.6f);
        root.AddChild(zone.Owner);
        return root.With(
            new Colossus
            {
                LeviAttack = Sfx.Leviathan,
                MyCollosus = body,
                MyTelegraph = zone,
                Mouth =
                [
                    Hinge(head, roll: -90, mesh => mesh.Skull(Body.Hide)),
                    Hinge(head, roll: 90, mesh => mesh.Jaw(Body.Hide)),
                ],
                splashes = [.. ((float[])[0.4f, 1.3f, 1.2f, -5.4f, -5.9f]).Select(x => Splash(root, x))],
                MyCinematic = [Angle(root, new(3.2f, 0.6f, -4.6f)), Angle(root, new(2.2f, 1, 5.2f))],
            }
        );
    }

    /// <summary>The rules swing a jaw about its own y axis, so that is laid across the head.</summary>
    static SceneObject Hinge(SceneObject head, float roll, Action<MeshBuilder> shape)
    {
        // The pin's roll lays the jaw's y axis across the head, and the bone undoes it to keep the
        // mesh upright. The bone is also turned back by Shut, so at a jaw angle of 10 the turns
        // cancel and the mouth is closed. Opposite rolls make equal angles swing the two halves
        // opposite ways.
        var pin = head.AddChild("Hinge");
        pin.LocalEuler = new(0, 0, roll);
        var jaw = pin.AddChild("Jaw");
        jaw.Joint("Bone", default, shape).LocalRotation =
            Quaternion.FromEuler(0, -Shut, 0) * Quaternion.FromEuler(0, 0, -roll);
        return jaw;
    }

    static ParticleSystem Splash(SceneObject root, float x)
    {
        var spray = Emitters.Spray(height: (1f, 2.1f), seconds: (1.2f, 1.9f)).Thrown(speed: 0, radius: 1.1f).Once(12);
        var drops = Emitters
            .Drops(size: (0.03f, 0.07f), seconds: (1.2f, 2f))
            .Thrown((1.2f, 2.8f), spread: 35, radius: 0.8f)
            .Once(90);
        // Neither plays by itself. The spray alone is returned, with the drops hung under it.
        spray.PlaysOnEnable = drops.PlaysOnEnable = false;
        root.AddChild(spray.Rising(new(x, -0.05f, 0))).AddChild(drops.Pointing());
        return spray;
    }

    static Camera Angle(SceneObject root, Vector3 from)
    {
        var rig = root.AddChild(Rigs.Fixed("Leviathan's rise", fieldOfView: 44).WithWeather().Owner);
        rig.LocalPosition = from;
        // The position has to be set first, as the rig is turned from where it stands.
        rig.LookAt(Up * 1.1f - Vector3.UnitX * 2);
        return rig.Get<Camera>();
    }
}
