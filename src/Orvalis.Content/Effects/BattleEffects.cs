/*
 * Defines the one-shot effects of a battle as templates, whose functions list the emitters that
 * play together. An emitter starts as a bare system from Emitters, is given its throw and then its
 * count or duration, and is last placed by Rising or Pointing. Explosion and Boil hold recipes
 * that several templates use at different sizes. PowderSmoke and MuzzleFlame are also used by the
 * artefact models, so a change to them shows on the mortar and volley gun as well as in the gun
 * smoke.
 */
using static Orvalis.Content.Effects.Emitters;

namespace Orvalis.Content.Effects;

/// <summary>The smoke, spray and fire of a sea fight. Each plays once where it is put, and removes itself.</summary>
public static class BattleEffects
{
    /// <summary>A gun's flame and its rolling smoke, along +z.</summary>
    public static readonly Template MuzzleSmoke = Effect(
        "Gun smoke",
        () =>
            [
                PowderSmoke().Thrown(speed: (0.25f, 2f), spread: 11).Once(6).Pointing(),
                MuzzleFlame().Once(2).Pointing(),
                Flash(Colour.Hex(0x8a4010), size: 0.45f, seconds: 0.18f).Pointing(from: new(0, 0.02f, 0.1f)),
            ]
    );

    /// <summary>A ball falling into the sea.</summary>
    public static readonly Template SmallSplash = Effect(
        "Splash",
        () =>
            [
                Spray(height: (0.22f, 0.42f), seconds: (0.7f, 1)).Thrown(0, radius: 0.02f).Once(3).Rising(),
                Drops(size: (0.006f, 0.014f), seconds: (0.6f, 1)).Thrown((0.5f, 1.15f), spread: 20).Once(14).Rising(),
                Foam(radius: 0.24f, seconds: 1.8f),
            ]
    );

    /// <summary>A mine, a meteor or a monster throwing up the sea.</summary>
    public static readonly Template BigSplash = Effect(
        "Great splash",
        () =>
            [
                Spray(height: (0.8f, 1.5f), seconds: (1.1f, 1.6f)).Thrown(0, radius: 0.1f).Once(4).Rising(Below(0.1f)),
                Spray(height: (0.4f, 0.7f), seconds: (0.9f, 1.3f))
                    .Thrown((0.1f, 0.3f), 90, 0.35f)
                    .Once(8)
                    .Rising(Below(0.08f)),
                Drops(size: (0.01f, 0.026f), seconds: (1.1f, 1.9f)).Thrown((0.9f, 2.1f), 26, 0.1f).Once(60).Rising(),
                Mist(size: (0.5f, 0.8f)).Thrown((0.3f, 1), spread: 80, radius: 0.2f).Once(6, after: 0.35f).Rising(),
                Foam(radius: 1, seconds: 3.5f),
            ]
    );

    /// <summary>The sea boiling over a wreck.</summary>
    public static readonly Template Sinking = Effect("Sinking", () => [.. Boil(radius: 0.55f, seconds: 9), Flotsam()]);

    /// <summary>The sea boiling round something that comes up.</summary>
    public static readonly Template Whirl = Effect("Whirl", () => Boil(radius: 0.5f, seconds: 2.5f));

    /// <summary>A magazine going up.</summary>
    public static readonly Template BigBoom = Effect(
        "Great explosion",
        () =>
            [
                .. Explosion(size: 1, splinters: 40),
                Fireballs(size: (0.35f, 0.55f), seconds: (0.6f, 0.9f))
                    .Thrown((1.5f, 3.6f), 16)
                    .Once(6, after: 0.08f)
                    .Rising(),
                Rings(Colour.Hex(0xffd8a0, 0.6f), size: 3, seconds: 0.5f).Once(1).Rising(),
            ]
    );

    /// <summary>A pistol's flash and puff of smoke, at the scale of people on foot, along +z.</summary>
    public static readonly Template PistolSmoke = Effect(
        "Pistol smoke",
        () =>
            [
                Smoke(Colour.Hex(0xd8d2c8, 0.7f), size: (0.008f, 0.018f), seconds: (0.6f, 1.1f))
                    .Thrown(speed: (0.02f, 0.12f), spread: 14)
                    .Once(4)
                    .Pointing(),
                Flash(Ember, size: 0.03f, seconds: 0.1f).Pointing(),
            ]
    );

    /// <summary>The streak of a pistol ball, thrown along the way it was fired.</summary>
    public static readonly Template PistolTrail = Burst(
        "Pistol trail",
        () =>
            Tracer(Colour.Hex(0xffe6b0), width: 0.0025f, length: 0.05f)
                .Thrown(speed: (3.2f, 3.6f), spread: 0.5f)
                .Once(1)
    );

    /// <summary>A pistol ball striking home: a spurt of dust and a few sparks.</summary>
    public static readonly Template PistolHit = Effect(
        "Pistol hit",
        () =>
            [
                Smoke(Soot, size: (0.005f, 0.012f), seconds: (0.3f, 0.6f)).Thrown((0.03f, 0.1f), 40).Once(3).Rising(),
                Sparks(Ember).Thrown((0.1f, 0.3f), spread: 60).Once(6).Rising(),
            ]
    );

    /// <summary>Sand thrown up where one of the dead climbs out of the ground.</summary>
    public static readonly Template RisingDust = Effect(
        "Rising dust",
        () =>
            [
                Smoke(Colour.Hex(0xc8b48c, 0.75f), size: (0.01f, 0.024f), seconds: (0.6f, 1.2f))
                    .Thrown((0.02f, 0.07f), spread: 70, radius: 0.012f)
                    .Once(7)
                    .Rising(),
                Smoke(Soot, size: (0.004f, 0.009f), seconds: (0.3f, 0.6f)).Scattered((0.04f, 0.1f)).Once(5).Rising(),
            ]
    );

    /// <summary>A keg of powder, at the scale of people on foot.</summary>
    public static readonly Template GroundBoom = Effect("Keg explosion", () => Explosion(size: 0.25f, splinters: 10));

    /// <summary>
    /// The same recipe as the keg's at 0.58 of full size. The count of 22 goes to splinters and to
    /// sparks alike, and the fireballs last up to 0.35 + 0.55 * 0.58, about 0.67 seconds.
    /// </summary>
    public static readonly Template Boom = Effect("Explosion", () => Explosion(size: 0.58f, splinters: 22));
    /// <summary>
    /// At 0.34 the smoke puffs come to 0.27 to 0.48 across, and the fireballs are gone after about
    /// 0.54 seconds.
    /// </summary>
    public static readonly Template SmallHit = Effect("Hit", () => Explosion(size: 0.34f, splinters: 10));

    /// <summary>Two hulls grinding together.</summary>
    public static readonly Template Collision = Effect(
        "Collision",
        () =>
            [
                Splinters(size: (0.03f, 0.08f)).Thrown((0.5f, 1.3f), spread: 55, radius: 0.06f).Once(26).Rising(),
                Smoke(Colour.Hex(0xc9b08a, 0.6f), (0.2f, 0.35f), (0.9f, 1.5f))
                    .Thrown((0.1f, 0.5f), 70)
                    .Once(5)
                    .Rising(),
                Spray(height: (0.25f, 0.45f), seconds: (0.7f, 1)).Thrown(0, radius: 0.1f).Once(3).Rising(Below(0.05f)),
                Foam(radius: 0.45f, seconds: 2),
            ]
    );

    /// <summary>White smoke, warm for a moment from the flame behind it.</summary>
    public static ParticleSystem PowderSmoke(float scale = 1)
    {
        // The scale touches the size and not the lifetime: at 0.7 the puffs shrink to between 0.17
        // and 0.36 but still hang for 1.7 to 3 seconds.
        var smoke = Smoke(Colour.White.WithAlpha(0.85f), size: (0.24f * scale, 0.52f * scale), seconds: (1.7f, 3));
        // The ramp runs over a puff's own life, so one that lasts 2 seconds has lost its orange
        // after 0.2 and starts to thin out in earnest at 0.7. It ends fully clear, so that a puff
        // does not vanish at a stroke.
        smoke.ColourOverLife = new(
            (0, Colour.Hex(0xffb060, 0.5f)),
            (0.1f, Colour.White),
            (0.35f, Colour.White.WithAlpha(0.8f)),
            (1, Colour.White.WithAlpha(0))
        );
        return smoke;
    }

    /// <summary>
    /// Returned without a count or a place, so the caller chains those on. Scale changes speed and
    /// size together and leaves the lifetime, which keeps the flame's proportions: at most 1.5 *
    /// 0.22 = 0.33 of travel at scale 1, less what drag takes. The jet picture points along its own
    /// length, so it has to face the velocity to lie along the barrel.
    /// </summary>
    public static ParticleSystem MuzzleFlame(float scale = 1) =>
        new()
        {
            Material = Material.Unlit,
            SortOrder = 1,
            Sprites = EffectArt.Jet,
            Facing = ParticleFacing.Velocity,
            Stretch = 0.1f,
            Speed = (0.8f * scale, 1.5f * scale),
            Drag = 3,
            ConeAngle = 5,
            Size = (0.17f * scale, 0.26f * scale),
            Lifetime = (0.14f, 0.22f),
            SizeOverLife = new((0, 0.5f), (0.3f, 1), (1, 0.8f)),
            ColourOverLife = ColourRamp.Fade(0.01f, 0.6f),
        };

    /// <summary>
    /// Takes a positive depth and gives a point under the surface, so Below(0.1f) is (0, -0.1, 0).
    /// Spray started there has its foot hidden by the water instead of standing on it.
    /// </summary>
    static Vector3 Below(float depth) => new(0, -depth, 0);

    /// <summary>
    /// Faint and slow to go, for the haze that hangs after the water has fallen; the lifetime stays
    /// the same whatever the size.
    /// </summary>
    static ParticleSystem Mist(Between size) => Smoke(Colour.Hex(0xf0faff, 0.4f), size, seconds: (1.2f, 2));

    /// <summary>
    /// Size multiplies both the particles and their speeds, so a small blast is a scaled copy of a
    /// large one. The counts do not follow it: smoke and fireballs stay at 10 and 9, and splinters
    /// also sets the number of sparks.
    /// </summary>
    static SceneObject[] Explosion(float size, int splinters)
    {
        // Time grows more slowly than size, or small blasts would be over before they are seen:
        // size 1 gives 0.9 seconds, and size 0.25 still gives about 0.49.
        float seconds = 0.35f + 0.55f * size;
        // The layers end in turn. At size 1 the flash lasts 0.54 seconds, the fireballs 0.54 to
        // 0.9 and the smoke 1.8 to 3.6, so the smoke is left when the fire has gone.
        return
        [
            Smoke(Soot, Scaled(0.8f, 1.4f), (2 * seconds, 4 * seconds))
                .Thrown(Scaled(0.8f, 2.8f), 70)
                .Once(10)
                .Rising(),
            Fireballs(Scaled(0.3f, 0.6f), (0.6f * seconds, seconds)).Thrown(Scaled(0.6f, 2), 75).Once(9).Rising(),
            Splinters(Scaled(0.06f, 0.14f)).Thrown(Scaled(1.4f, 3.2f), spread: 65).Once(splinters).Rising(),
            Sparks(Ember).Thrown(Scaled(1.5f, 3.6f), spread: 85).Once(splinters).Rising(),
            Flash(Ember, 2.4f * size, seconds * 0.6f).Rising(),
        ];

        // Both ends of a range are scaled alike, so at size 0.25 the smoke's 0.8 to 1.4 becomes
        // 0.2 to 0.35. Times do not go through here, as they come from seconds.
        Between Scaled(float low, float high) => (low * size, high * size);
    }

    /// <summary>
    /// Spray, drops and mist run for the given seconds over the same radius, and the foam reaches
    /// about twice as far and lasts 3 seconds longer, so the sea settles after the boiling stops.
    /// For the sinking that means a patch of 1.155 that lasts 12 seconds.
    /// </summary>
    static SceneObject[] Boil(float radius, float seconds) =>
        [
            Spray(height: (0.14f, 0.4f), seconds: (0.6f, 1))
                .Thrown(0, radius: radius)
                .Steadily(14, seconds)
                .Rising(Below(0.04f)),
            Drops(size: (0.006f, 0.014f), seconds: (0.4f, 0.8f))
                .Thrown((0.3f, 0.8f), 25, radius)
                .Steadily(40, seconds)
                .Rising(),
            Mist(size: (0.3f, 0.5f)).Thrown(0.15f, radius: radius).Steadily(2, seconds).Rising(),
            Foam(radius * 2.1f, seconds + 3),
        ];

    /// <summary>
    /// Wreckage that comes up in one burst and is meant to outstay much of the boiling: the planks
    /// live 8 to 13 seconds against the 9 of the spray in Sinking.
    /// </summary>
    static SceneObject Flotsam()
    {
        // A pull of zero keeps the planks on the water instead of letting them drop, and the drag
        // brings their slow drift to rest. The settings below replace those of flying splinters: a
        // ring start spreads them round the wreck, and the flat facing lays them on the sea while
        // they turn either way.
        var planks = Splinters(size: (0.14f, 0.28f)).Pulled(default, drag: 0.35f).Once(18);
        (planks.Shape, planks.Radius, planks.Speed) = (EmitterShape.Ring, 0.35f, (0.05f, 0.3f));
        (planks.Facing, planks.Spin, planks.Lifetime) = (ParticleFacing.Flat, (-15f, 15f), (8f, 13f));
        return planks.Rising();
    }
}
