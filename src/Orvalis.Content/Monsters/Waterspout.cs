/*
 * Builds a tornado from two funnel meshes, four emitters and a looping roar, and gives them a
 * spinning clip and a Tornado component. AddFunnel makes each funnel under a name that the Whirl
 * clip turns. The funnels share one streaked material and start out disabled.
 */
using Orvalis.Content.Sounds;
using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Monsters;

/// <summary>A tornado: two whirling funnels, one inside the other, between a skirt of spray and a storm cloud.</summary>
static class Waterspout
{
    const float Height = 9;

    /// <summary>
    /// Going once across u or v moves the noise by whole multiples of its period (16 and 32 against
    /// 4, 32 and 64 against 8), so the tile repeats without a seam. Adding u to v slants the
    /// streaks.
    /// </summary>
    static readonly Texture Streaks = Texture.Paint(
        256,
        256,
        (u, v) =>
        {
            float streak = Noise.Fractal(u * 4, (v * 2 + u) * 16, period: 4);
            return Shade(0.55f + 0.7f * Noise.Fractal(u * 8, (v * 2 + u) * 32, period: 8))
                .WithAlpha(Maths.SmoothStep(0.15f, 0.7f, streak));
        },
        repeats: true
    );
    static readonly Material Vapour = new(Shading.Daylit) { Texture = Streaks };
    /// <summary>
    /// The names must match those given to AddFunnel. Both angles are whole turns at t = 1, two for
    /// the core and one for the veil, so the loop closes without a jump.
    /// </summary>
    static readonly Clip Whirl = Clip.Computed(
        "Whirl",
        seconds: 3,
        loops: true,
        t => Pose.Rest.Turn("Core", y: 720 * t).Turn("Veil", y: 360 * t)
    );

    /// <summary>
    /// The circle's radius and direction go to the Tornado component and do not change the size of
    /// anything built here.
    /// </summary>
    public static SceneObject Build(float circleRadius, bool isBackward)
    {
        var root = new SceneObject("Tornado");
        AddFunnel(root, "Core", girth: 0.7f, Colour.Hex(0x2c343e));
        AddFunnel(root, "Veil", girth: 1.05f, Colour.Hex(0x76828e, 0.5f));

        var cloud = Emitters.Smoke(Colour.Hex(0x4a525e, 0.85f), size: (4f, 7f), seconds: (4f, 6f));
        root.AddChild(cloud.Thrown(speed: 0.3f, radius: 5.5f).Steadily(12).Carried().Rising(Up * (Height - 0.8f)));
        var mist = Emitters.Smoke(Colour.Hex(0xdce8ee, 0.45f), size: (1.2f, 2.4f), seconds: (1.4f, 2.4f));
        root.AddChild(mist.Thrown((2f, 4f), spread: 65, radius: 1.2f).Steadily(26).Carried().Rising());
        var wreckage = Emitters.Splinters(size: (0.03f, 0.08f));
        root.AddChild(wreckage.Thrown((3f, 6f), spread: 35, radius: 1).Steadily(25).Carried().Rising());
        // The white water marks how far its core does harm.
        root.AddChild(Emitters.Spray((0.3f, 0.7f), (0.7f, 1.2f)).Thrown(speed: 0, radius: 5.4f).Steadily(40).Rising());

        var roar = Fittings.Voice(root, Sfx.TornadoLoop, loops: true);
        (roar.PlayOnEnable, roar.MaxDistance) = (false, 55);
        return root.With(
            new ClipPlayer { Clips = [Whirl] },
            new Tornado
            {
                Mysound = roar,
                globalDistance = circleRadius,
                Backward = isBackward,
            }
        );
    }

    static void AddFunnel(SceneObject root, string name, float girth, Colour colour)
    {
        // The wall is 1.4 times the girth at the foot, narrows above it and flares to 4.8 times at
        // the top: 0.98 and 3.36 for the core. The second term bends the axis, by the same amount
        // whatever the girth.
        Vector3 Wall(float u, float v) =>
            Ring(u) * girth * (0.5f + 0.7f * v + 3.6f * Pow(v, 4) + 0.9f * Pow(1 - v, 12))
            + Ring(v * 1.2f) * 0.28f * Arch(v)
            + Up * (v * Height - 0.1f);
        // The funnel is opaque up to v = 5/6, about 7.4 high, then fades to nothing at the top,
        // inside the cloud centred at 8.2.
        var funnel = root.Joint(
            name,
            default,
            mesh =>
                mesh.Surface(
                    24,
                    32,
                    Wall,
                    new(colour, Repeats: new(1, 2)),
                    (_, v) => Colour.White.WithAlpha(Min(1, 6 * (1 - v)))
                )
        );
        var drawing = funnel.Get<MeshRenderer>();
        (drawing.Material, drawing.CastsShadows, drawing.Enabled) = (Vapour, false, false);
    }
}
