namespace Orvalis.Content.Effects;

/// <summary>
/// The stuff that effects are made of. A kind of particle is chosen first, then how it is thrown, then when:
/// <c>Smoke(..).Thrown(..).Once(5)</c>. <see cref="Effect"/> gathers such parts into a template that removes itself;
/// <see cref="Burst"/> makes one of a single system.
/// </summary>
public static class Emitters
{
    public static readonly Colour Soot = Colour.Hex(0x4a4340, 0.8f);
    public static readonly Colour Ember = Colour.Hex(0xffa23c);

    static readonly Vector3 Gravity = new(0, -1.9f, 0);
    static readonly Vector3 Breeze = new(0.07f, 0.16f, -0.08f);
    static readonly Vector3 Upwards = new(-90, 0, 0);

    /// <summary>Puffs that swell to their size, slow down and drift off.</summary>
    public static ParticleSystem Smoke(Colour colour, Between size, Between seconds) =>
        new()
        {
            Sprites = EffectArt.Smoke,
            Colour = colour,
            Size = size,
            Lifetime = seconds,
            Rotation = (-30f, 30f),
            Spin = (-14f, 14f),
            Drag = 2.2f,
            Acceleration = Breeze,
            SizeOverLife = new((0, 0.22f), (0.15f, 0.6f), (1, 1)),
            ColourOverLife = ColourRamp.Fade(0.03f, 0.3f),
        };

    /// <summary>Balls of flame that swell, redden and char.</summary>
    public static ParticleSystem Fireballs(Between size, Between seconds) =>
        new()
        {
            Material = Material.Unlit,
            SortOrder = 1,
            Sprites = EffectArt.Blast,
            Size = size,
            Lifetime = seconds,
            Rotation = (0f, 360f),
            Spin = (-90f, 90f),
            Drag = 4,
            Acceleration = Breeze * 3,
            SizeOverLife = new((0, 0.3f), (0.3f, 0.85f), (1, 1)),
            ColourOverLife = new(
                (0, Colour.White),
                (0.35f, Colour.Hex(0xfff0c8)),
                (0.65f, Colour.Hex(0xb0582c, 0.7f)),
                (1, Colour.Hex(0x40241a, 0))
            ),
        };

    /// <summary>Tongues of flame that lick upwards.</summary>
    public static ParticleSystem Flames(Between size) =>
        new()
        {
            Material = Material.Unlit,
            SortOrder = 1,
            Sprites = EffectArt.Flames,
            Size = size,
            Lifetime = (0.35f, 0.6f),
            Rotation = (-12f, 12f),
            SizeOverLife = new((0, 0.5f), (0.3f, 1), (1, 0.45f)),
            ColourOverLife = new(
                (0, Colour.White.WithAlpha(0)),
                (0.15f, Colour.White),
                (0.6f, Colour.Hex(0xffd090)),
                (1, Colour.Hex(0xff5a20, 0))
            ),
        };

    /// <summary>Shapes of light that come and go.</summary>
    public static ParticleSystem Gleams(Sprite[] shape, Colour colour, Between size, Between seconds) =>
        new()
        {
            Material = Material.Additive,
            SortOrder = 2,
            Sprites = shape,
            Colour = colour,
            Size = size,
            Lifetime = seconds,
            ColourOverLife = ColourRamp.Fade(0.15f, 0.4f),
        };

    /// <summary>A moment's blaze of light.</summary>
    public static ParticleSystem Flash(Colour colour, float size, float seconds = 0.22f) =>
        Gleams(EffectArt.Glow, colour, size, seconds).Once(1);

    public static ParticleSystem Sparks(Colour colour)
    {
        var sparks = Gleams(EffectArt.Dot, colour, size: (0.007f, 0.014f), seconds: (0.35f, 0.9f));
        (sparks.Facing, sparks.Stretch) = (ParticleFacing.Velocity, 0.045f);
        (sparks.Acceleration, sparks.Drag) = (Gravity / 2, 1.5f);
        return sparks;
    }

    /// <summary>A thin bright line drawn out along its flight, as long as given at the speed of 3.4 a second.</summary>
    public static ParticleSystem Tracer(Colour colour, float width, float length)
    {
        var tracer = Gleams(EffectArt.Dot, colour, size: (width, width), seconds: (0.08f, 0.1f));
        (tracer.Facing, tracer.Stretch) = (ParticleFacing.Velocity, length / 3.4f);
        return tracer;
    }

    /// <summary>Tumbling pieces of something broken.</summary>
    public static ParticleSystem Shards(Colour light, Colour dark, Between size) =>
        new()
        {
            Sprites = EffectArt.Shard,
            Colour = light,
            OtherColour = dark,
            Size = size,
            Lifetime = (0.7f, 1.3f),
            Rotation = (0f, 360f),
            Spin = (-600f, 600f),
            Acceleration = Gravity,
            Drag = 0.6f,
            ColourOverLife = ColourRamp.Fade(0.01f, 0.8f),
        };

    public static ParticleSystem Splinters(Between size) => Shards(Colour.Hex(0xe0b377), Colour.Hex(0x4f3018), size);

    /// <summary>Columns of white water that shoot up and fall back.</summary>
    public static ParticleSystem Spray(Between height, Between seconds) =>
        new()
        {
            Sprites = EffectArt.Spray,
            Facing = ParticleFacing.Upright,
            Size = height,
            Lifetime = seconds,
            Rotation = (-9f, 9f),
            SizeOverLife = new((0, 0.15f), (0.15f, 0.7f), (0.45f, 1), (1, 0.75f)),
            ColourOverLife = ColourRamp.Fade(0.02f, 0.5f),
        };

    public static ParticleSystem Drops(Between size, Between seconds) =>
        new()
        {
            Sprites = EffectArt.Dot,
            Size = size,
            Lifetime = seconds,
            Acceleration = Gravity,
            ColourOverLife = ColourRamp.Fade(0.02f, 0.7f),
        };

    /// <summary>Level rings of light that spread to their size.</summary>
    public static ParticleSystem Rings(Colour colour, float size, float seconds)
    {
        var rings = Gleams(EffectArt.Ripple, colour, size, seconds);
        (rings.Facing, rings.SizeOverLife) = (ParticleFacing.Flat, new((0, 0.1f), (0.4f, 0.7f), (1, 1)));
        return rings;
    }

    /// <summary>Gathers parts into an effect that plays once and removes itself.</summary>
    public static Template Effect(string name, Func<SceneObject[]> parts) =>
        new(() =>
        {
            var effect = new SceneObject(name, parts());
            float seconds = effect.Tree().SelectMany(part => part.Components).Max(SecondsOf);
            return effect.With(new DestroyTimed { time = seconds });
        });

    /// <summary>
    /// A one-shot effect of a single system on its own object, which goes as soon as its last particle has, once the
    /// system has done emitting.
    /// </summary>
    public static Template Burst(string name, Func<ParticleSystem> system) =>
        new(() =>
        {
            var pieces = system();
            var remover = new AutoDestroyPFX();
            remover.waitSecond = MathF.Max(remover.waitSecond, pieces.Duration);
            return new SceneObject(name).With(pieces, remover);
        });

    public static SceneObject Foam(float radius, float seconds) =>
        new SceneObject("Foam").With(new FoamPatch { Radius = radius, Lifetime = seconds });

    static float SecondsOf(Component part) =>
        part switch
        {
            ParticleSystem system => system.Duration + system.Lifetime.High,
            FoamPatch foam => foam.Lifetime,
            _ => 0,
        };

    extension(ParticleSystem system)
    {
        /// <summary>From a disc, along the emitter's +z, give or take some degrees.</summary>
        public ParticleSystem Thrown(Between speed, float spread = 0, float radius = 0)
        {
            (system.Shape, system.Speed, system.ConeAngle, system.Radius) = (EmitterShape.Cone, speed, spread, radius);
            return system;
        }

        /// <summary>From a ball, in every direction.</summary>
        public ParticleSystem Scattered(Between speed, float radius = 0)
        {
            (system.Shape, system.Speed, system.Radius) = (EmitterShape.Sphere, speed, radius);
            return system;
        }

        public ParticleSystem Once(int count, float after = 0)
        {
            (system.Loops, system.Duration, system.Bursts) = (false, after + 0.05f, [new(count, after)]);
            system.MaxParticles = count;
            return system;
        }

        /// <summary>So many a second, for some seconds or for ever.</summary>
        public ParticleSystem Steadily(float rate, float? seconds = null)
        {
            (system.Rate, system.Loops, system.Duration) = (rate, seconds is null, seconds ?? 1);
            return system;
        }

        /// <summary>The particles go wherever the emitter goes.</summary>
        public ParticleSystem Carried()
        {
            system.IsInWorldSpace = false;
            return system;
        }

        public ParticleSystem Pulled(Vector3 acceleration, float drag = 0)
        {
            (system.Acceleration, system.Drag) = (acceleration, drag);
            return system;
        }

        /// <summary>The emitter as an object that points up.</summary>
        public SceneObject Rising(Vector3 from = default) => system.Pointing(Upwards, from);

        /// <summary>The emitter as an object that points along +z, or is turned from there.</summary>
        public SceneObject Pointing(Vector3 turn = default, Vector3 from = default) =>
            new SceneObject("Emitter") { LocalPosition = from, LocalEuler = turn }.With(system);
    }
}
