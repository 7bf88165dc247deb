/*
 * Builds the templates for what artefacts do: meteor, ice storm, lightning, mine, aura, and the
 * marks of a shield hit or a caught ball. Each template wraps a function that puts together
 * particle systems from the Emitters helpers, and some add meshes or behaviours. Bolt draws the
 * lightning's strokes as lines, while Shell and VeilInk give the aura its form and its texture.
 * Effects with a direction are laid out along their object's z axis, so whoever places one must
 * turn it.
 */
using static Orvalis.Content.Effects.Emitters;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Effects;

/// <summary>What artefacts send out over the sea, or wrap a ship in.</summary>
public static class ArtefactEffects
{
    public static readonly Colour Azure = Colour.Hex(0x58b8ff);
    public static readonly Colour Frost = Colour.Hex(0xc8f0ff);

    const float CloudHeight = 2.1f;
    /// <summary>
    /// The second bolt and the flash take this in full; the first bolt goes out sooner, after 0.27
    /// seconds.
    /// </summary>
    const float BoltSeconds = 0.45f;

    /// <summary>
    /// One material serves all auras, so a change made to it shows on each of them. The texture
    /// must repeat because Shell runs its u coordinate up to 2.
    /// </summary>
    static readonly Material Veil = new(Shading.Additive) { Texture = Texture.Paint(128, 64, VeilInk, repeats: true) };

    /// <summary>Its first particle system is the tail, which is put out when it meets the sea.</summary>
    public static readonly Template Meteor = new(() =>
    {
        // This spans the whole life of the object. Smoke lives up to 1.7 seconds, so the last of
        // it can fade in full only if it was let out before about 6.3 seconds.
        const float FallAndFadeSeconds = 8;
        var meteor = new SceneObject(
            "Meteor",
            Smoke(Soot.WithAlpha(0.5f), size: (0.35f, 0.6f), seconds: (1f, 1.7f)).Steadily(28).Rising(),
            Gleams(EffectArt.Glow, Ember, size: 1, seconds: 0.2f).Steadily(15).Carried().Rising()
        );
        // The fireballs sit on the meteor's own object, and the smoke and glow on children. Moving
        // the fireballs to a child would change which particle system is found first.
        return meteor.With(
            Fireballs(size: (0.22f, 0.36f), seconds: (0.2f, 0.42f)).Scattered(0.2f, radius: 0.04f).Steadily(130),
            new MeshRenderer
            {
                Mesh = MeshBuilder.Make(mesh => mesh.Ball(default, new(0.1f, 0.085f, 0.11f), Colour.Hex(0x3a2420))),
            },
            new MeteorProc(),
            new DestroyTimed { time = FallAndFadeSeconds }
        );
    });

    /// <summary>A hailstorm that falls along +z on to its object, from a cloud of its own.</summary>
    public static readonly Template IceRain = Effect(
        "Ice storm",
        () =>
        {
            const float Seconds = 5;
            // Shared by cloud, hail, splashes and mist, so that they cover the same disc; the foam
            // reaches a little wider, to 1.68.
            const float Radius = 1.4f;
            // The storm falls along +z, so its cloud stands 2.1 back along -z.
            var sky = -Vector3.UnitZ * CloudHeight;
            // Half a turn about x swaps +z for -z, which sends splashes and mist back towards the
            // cloud.
            var back = new Vector3(180, 0, 0);
            // At 3.8 to 4.6 a second for 0.55 seconds, speed alone carries an icicle 2.09 to 2.53,
            // about the cloud's height. A higher cloud needs a longer lifetime or faster ice.
            var icicles = Shards(Frost, Azure, size: (0.09f, 0.16f));
            (icicles.Facing, icicles.Stretch, icicles.Lifetime) = (ParticleFacing.Velocity, 0.03f, 0.55f);
            return
            [
                Smoke(Colour.Hex(0x9db4d6, 0.85f), (1f, 1.6f), (1.8f, 2.4f))
                    .Thrown(0, radius: Radius)
                    .Steadily(16, Seconds)
                    .Pointing(from: sky),
                icicles.Thrown((3.8f, 4.6f), spread: 3, Radius).Steadily(170, Seconds).Pointing(from: sky),
                Spray(height: (0.1f, 0.22f), seconds: 0.5f)
                    .Thrown(0, radius: Radius)
                    .Steadily(50, Seconds)
                    .Pointing(back),
                Smoke(Frost.WithAlpha(0.3f), (0.5f, 0.8f), 1.5f)
                    .Thrown(0.2f, radius: Radius)
                    .Steadily(7, Seconds)
                    .Pointing(back),
                Foam(Radius * 1.2f, Seconds + 1),
            ];
        }
    );

    /// <summary>A stroke that comes down its object's +z.</summary>
    public static readonly Template Lightning = Effect(
        "Lightning",
        () =>
            [
                Bolt(seed: 1, from: 0, BoltSeconds * 0.6f),
                Bolt(seed: 2, from: 0.15f, BoltSeconds),
                Flash(Frost, size: 2.6f, BoltSeconds).Pointing(from: new(0, 0, 0.3f)),
                Sparks(Frost).Thrown((1f, 3f), spread: 80).Once(40).Pointing(from: new(0, 0, 0.25f)),
                Rings(Azure, size: 2.8f, seconds: 0.6f).Once(1).Pointing(from: new(0, 0, 0.08f)),
            ]
    );

    /// <summary>
    /// The glow hangs at 0.11, over a body placed at 0.03 with a radius of 0.06.
    /// </summary>
    public static readonly Template Mine = new(() =>
        new SceneObject(
            "Mine",
            Gleams(EffectArt.Glow, Colour.Hex(0xff3820), size: 0.3f, seconds: 0.6f).Steadily(1.2f).Rising(Up * 0.11f)
        ).With(
            new MeshRenderer { Mesh = MeshBuilder.Make(mesh => ArtefactShapes.Mine(mesh, Up * 0.03f, radius: 0.06f)) },
            new FoamPatch
            {
                Radius = 0.14f,
                Strength = 0.6f,
                Lifetime = 0,
            },
            new MineOnWaves()
        )
    );

    /// <summary>A veil of light round a ship. The ship gives it its colour: pale green to heal, red to hurry the guns.</summary>
    public static readonly Template Aura = new(() =>
        new SceneObject("Aura").With(
            new MeshRenderer
            {
                Mesh = MeshBuilder.Make(Shell),
                Material = Veil,
                CastsShadows = false,
                IsReflected = false,
            },
            new FxTexTrans()
        )
    );

    public static readonly Template ShieldHit = Effect(
        "Shield hit",
        () =>
        {
            // The ring's facing is replaced, so that it is seen in full from any side, however the
            // hit is turned.
            var ripple = Rings(Azure, size: 0.55f, seconds: 0.45f).Once(1);
            ripple.Facing = ParticleFacing.Camera;
            return
            [
                ripple.Pointing(),
                Flash(Azure, 0.6f).Pointing(),
                Sparks(Frost).Thrown((0.4f, 1.4f), 75).Once(12).Pointing(),
            ];
        }
    );

    public static readonly Template CaughtBall = Effect(
        "Caught ball",
        () =>
            [
                Gleams(EffectArt.Star, Frost, size: 0.3f, seconds: 0.3f).Once(1).Rising(),
                Sparks(Azure).Scattered((0.3f, 0.8f)).Once(8).Rising(),
            ]
    );

    /// <summary>
    /// Lays a wide blue stroke and a thin white one along the same path, and removes itself after
    /// the given seconds. `from` shifts the foot of the bolt along x.
    /// </summary>
    static SceneObject Bolt(int seed, float from, float seconds)
    {
        const int Kinks = 26;
        const float Height = 7;
        // A fixed seed gives the same kinks each time; the two bolts differ only because their
        // seeds do.
        var random = new Random(seed);
        List<Vector3> path = [new(from, 0, 0)];
        // Sideways jitter adds up from point to point, while Z is overwritten with even steps of
        // about 0.27, so the bolt wanders but never doubles back. The last point lies at 6.73, a
        // step short of the height.
        for (int i = 1; i < Kinks; i++)
            path.Add((path[^1] + random.Jitter() * 0.17f) with { Z = Height * i / Kinks });

        // The alpha depends on v alone, so two pixels along u are enough.
        var halo = new Material(Shading.Additive)
        {
            Texture = Texture.Paint(2, 16, (_, v) => Colour.White.WithAlpha(Maths.Square(Arch(v)))),
        };
        var bolt = new SceneObject("Bolt", Stroke(0.22f, Azure.WithAlpha(0.6f)), Stroke(0.05f, Colour.White));
        return bolt.With(new DestroyTimed { time = seconds });

        SceneObject Stroke(float width, Colour colour) =>
            new SceneObject("Stroke").With(
                new LineRenderer
                {
                    Material = halo,
                    Points = [.. path],
                    StartWidth = width,
                    EndWidth = width * 1.6f,
                    StartColour = colour,
                    EndColour = colour,
                }
            );
    }

    /// <summary>
    /// From v = 0 to 1 the ring shrinks to 0.55 of its size, rises from -0.05 to 0.8 and fades from
    /// full alpha to none, so the veil has no hard upper edge.
    /// </summary>
    static void Shell(MeshBuilder mesh) =>
        mesh.Surface(
            columns: 28,
            rows: 8,
            (u, v) => Ring(u) * new Vector3(0.5f, 0, 0.95f) * (1 - 0.45f * v * v) + Up * (v * 0.85f - 0.05f),
            Colour.White,
            tint: (_, v) => Colour.White.WithAlpha(1 - v),
            uv: (u, v) => new(u * 2, v)
        );

    /// <summary>
    /// The noise period equals the 32 cells across u, and the sine makes one whole turn over v, so
    /// opposite edges meet without a seam when the texture repeats. Where the noise is 0, the alpha
    /// is still 0.4.
    /// </summary>
    static Colour VeilInk(float u, float v) =>
        Colour.White.WithAlpha(
            0.4f + 1.4f * Maths.Square(Noise.Value(u * 32, 0, period: 32)) * (0.6f + 0.4f * MathF.Sin(v * MathF.Tau))
        );
}
