/*
 * Builds the sounds of walking, sword and pistol fights, voices, skeletons and crabs, and the
 * loops behind boardings and towns. Sounds that repeat quickly are arrays of takes, so that steps
 * and blows do not all sound alike, while rarer ones are single clips. Recipes add sources to one
 * waveform, with At setting where later ones start and echo last. Rattle is the shared sound of
 * bones, also used for enemies rising from the ground, and TownLoop borrows GullCalls from the
 * nature sounds.
 */
using Orvalis.Content.Sounds.Synthesis;
using static Orvalis.Content.Sounds.Synthesis.Envelope;
using static Orvalis.Content.Sounds.Synthesis.Waveform;

namespace Orvalis.Content.Sounds;

// Walking and fighting, in towns, ashore and on deck.
public static partial class Sfx
{
    /// <summary>
    /// The five step sets stay at Quiet and under 0.4 seconds because they are heard over and over.
    /// Here a low thud carries the weight and a faint hiss the blades of grass.
    /// </summary>
    public static readonly SoundClip[] StepsOnGrass = Takes(
        4,
        0.25f,
        Quiet,
        w => w.Rumble(320, 130, Blow(0.025f)).Hiss(w.About(2600), 1800, new(0.02f, 0.03f), 0.3f)
    );
    /// <summary>
    /// The hard knock and thud come together, and a light scrape at 0.05 seconds suggests the sole
    /// leaving the stone.
    /// </summary>
    public static readonly SoundClip[] StepsOnStone = Takes(
        4,
        0.25f,
        Quiet,
        w => w.Knock(420).Rumble(260, 150, Blow(0.015f)).At(0.05f).Hiss(2800, 2200, Blow(0.012f), 0.3f)
    );
    /// <summary>
    /// No knock is used, as sand gives way. Waver makes the hiss grainy, and the thud is added
    /// after it so that it stays smooth.
    /// </summary>
    public static readonly SoundClip[] StepsOnSand = Takes(
        4,
        0.3f,
        Quiet,
        w => w.Hiss(w.About(1500), 900, new(0.03f, 0.04f)).Waver(140, 0.7f).Rumble(220, 120, Blow(0.03f))
    );
    /// <summary>
    /// The plank creaks 0.04 seconds after the foot lands, as it takes the weight.
    /// </summary>
    public static readonly SoundClip[] StepsOnBridge = Takes(
        4,
        0.35f,
        Quiet,
        w => w.Knock(170).At(0.04f).Creak(90, 0.18f, 0.1f)
    );
    /// <summary>
    /// A low knock, then a higher and weaker one 0.055 seconds later, make heel and toe.
    /// </summary>
    public static readonly SoundClip[] StepsOnDeck = Takes(
        4,
        0.3f,
        Quiet,
        w => w.Knock(125).At(0.055f).Knock(210, 0.35f)
    );

    /// <summary>
    /// Whoosh alone, with no impact, since a swing may miss; hits and clashes are separate clips.
    /// </summary>
    public static readonly SoundClip[] SwordSwing = Takes(3, 0.4f, Moderate, w => w.Whoosh(1100, 0.27f));
    /// <summary>
    /// A falling tone gives the body of the blow and a falling hiss the cut. Both start pitches
    /// vary between takes.
    /// </summary>
    public static readonly SoundClip[] SwordHit = Takes(
        3,
        0.4f,
        Moderate,
        w => w.Tone(w.About(190), 80, Blow(0.04f)).Hiss(w.About(3200), 1000, Blow(0.04f), 0.8f)
    );
    /// <summary>
    /// The high, longer clang is what sets this apart from Parry, which is lower, shorter and has a
    /// dull knock.
    /// </summary>
    public static readonly SoundClip[] SwordClash = Takes(
        4,
        0.9f,
        Moderate,
        w => w.Clang(1650, 0.16f).Hiss(6000, 4200, Blow(0.06f), 0.2f, 5)
    );
    public static readonly SoundClip[] Parry = Takes(3, 0.6f, Moderate, w => w.Clang(1100, 0.09f).Knock(240, 0.7f));
    /// <summary>
    /// The hiss rises from 2400 to 6000 as the blade comes out, and the ring starts at 0.19.
    /// SheatheSword reverses the idea: its hiss falls and a knock ends it.
    /// </summary>
    public static readonly SoundClip DrawSword = Sound(
        0.9f,
        Quiet,
        w => w.Hiss(2400, 6000, new(0.16f, 0.03f), 1, 5).At(0.19f).Clang(2300, 0.15f, 0.4f)
    );
    public static readonly SoundClip SheatheSword = Sound(
        0.6f,
        Quiet,
        w => w.Hiss(5200, 1900, new(0.18f, 0.03f), 1, 5).At(0.25f).Knock(480, 1.4f)
    );

    /// <summary>
    /// Two very short clangs 0.11 seconds apart, the second lower, are the two clicks of the lock.
    /// </summary>
    public static readonly SoundClip CockPistol = Sound(
        0.3f,
        Moderate,
        w => w.Clang(1900, 0.006f, 0.6f).At(0.11f).Clang(1400, 0.012f)
    );
    /// <summary>
    /// The lock clicks first and the shot follows 0.03 seconds later. Overdrive comes after both,
    /// but before the echo, so the echo repeats the distorted shot instead of being distorted
    /// itself.
    /// </summary>
    public static readonly SoundClip[] Pistol = Takes(
        3,
        1,
        Loud,
        w =>
            w.Clang(2000, 0.005f, 0.4f)
                .At(0.03f)
                .Hiss(3000, 1400, Blow(0.03f), 1.5f)
                .Blast(0.3f)
                .Overdrive(1)
                .Echo(0.9f, 0.3f)
    );
    /// <summary>
    /// The thin falling tone at 0.12 strength hints at a ricochet behind the knock and splinters.
    /// </summary>
    public static readonly SoundClip[] BulletHit = Takes(
        3,
        0.4f,
        Moderate,
        w => w.Knock(300, 1.5f).Splinters(4, 0.08f).Tone(w.About(3000), 1400, Blow(0.05f), 0.12f)
    );

    /// <summary>
    /// The voice drops from its peak to 95, which makes it a grunt of pain; ManShout ends at 130
    /// and so sounds more forceful. Peak and length vary from take to take.
    /// </summary>
    public static readonly SoundClip[] ManHurt = Takes(
        4,
        0.45f,
        Moderate,
        w => w.Cry(Throat.Uh, (170, w.About(185), 95), w.About(0.27f))
    );
    /// <summary>
    /// A short breath leads in, and the cry starts at 0.03 seconds.
    /// </summary>
    public static readonly SoundClip[] ManShout = Takes(
        4,
        0.5f,
        Moderate,
        w =>
            w.Hiss(1200, 1200, new(0.03f, 0.02f), 0.2f)
                .At(0.03f)
                .Cry(Throat.Ah, (150, w.About(205), 130), w.About(0.3f))
    );
    /// <summary>
    /// The same pattern as ManHurt with higher pitches; Raised(1.2f) also shifts the throat, so
    /// that it does not sound like a man's voice sped up.
    /// </summary>
    public static readonly SoundClip[] WomanHurt = Takes(
        3,
        0.45f,
        Moderate,
        w => w.Cry(Throat.Uh.Raised(1.2f), (330, w.About(370), 220), w.About(0.25f))
    );
    public static readonly SoundClip[] WomanShout = Takes(
        3,
        0.5f,
        Moderate,
        w =>
            w.Hiss(1600, 1600, new(0.03f, 0.02f), 0.2f)
                .At(0.03f)
                .Cry(Throat.Ah.Raised(1.2f), (290, w.About(380), 270), w.About(0.27f))
    );

    /// <summary>
    /// A short grunt from ten voices lasts 0.28 seconds; after a gap of 0.06, twenty-two answer
    /// with the long cheer.
    /// </summary>
    public static readonly SoundClip VictoryCheer = Sound(
        3.4f,
        Moderate,
        w => w.Crowd(Throat.Uh, 10, 0.28f, 1.2f).At(0.34f).Crowd(Throat.Ah, 22, 1.8f, 1.55f).Echo(1.2f, 0.4f)
    );

    /// <summary>
    /// Three bones in 0.09 seconds make one step. The collapse further down uses the same helper
    /// with 26 over 0.8.
    /// </summary>
    public static readonly SoundClip[] SkeletonSteps = Takes(3, 0.25f, Quiet, w => Rattle(w, 3, 0.09f));
    public static readonly SoundClip[] SkeletonIdle = Takes(
        2,
        1,
        Quiet,
        w => Rattle(w, 10, 0.7f).Hiss(700, 500, new(0.3f, 0.12f), 0.2f, 4)
    );
    /// <summary>
    /// The beast throat is raised but the pitch kept low, at 45 to about 70, which gives a dry
    /// rattle of a growl.
    /// </summary>
    public static readonly SoundClip[] SkeletonGrowl = Takes(
        3,
        0.9f,
        Moderate,
        w => w.Cry(Throat.Beast.Raised(1.8f), (45, w.About(70), 38), 0.7f)
    );
    public static readonly SoundClip[] SkeletonCollapse = Takes(2, 1.1f, Moderate, w => Rattle(w.Knock(200), 26, 0.8f));

    /// <summary>
    /// Two claw knocks follow the swing. Their gap is drawn once per take, so it varies between
    /// takes.
    /// </summary>
    public static readonly SoundClip[] CrabStrike = Takes(
        4,
        0.45f,
        Moderate,
        w => w.Whoosh(1500, 0.14f, 0.5f).At(0.08f).Repeat(2, w.About(0.07f), () => w.Knock(950))
    );
    /// <summary>
    /// The shell cracks first while the lowered gull voice falls from 620 to 140.
    /// </summary>
    public static readonly SoundClip CrabDeath = Sound(
        1.5f,
        Moderate,
        w =>
            w.Splinters(14, 0.5f)
                .Cry(Throat.Gull.Raised(0.6f), (620, 540, 140), 0.9f, 0.4f)
                .Bubbles(14, 1.1f, 600, 0.3f)
    );

    /// <summary>A fight going on all round.</summary>
    public static readonly SoundClip BoardingLoop = Loop(
        11,
        Moderate,
        w =>
            w.Hiss(620, 620, Steady, 0.12f)
                .Scatter(
                    30,
                    w.Length,
                    _ => w.Crowd(w.Random.Next(2) == 0 ? Throat.Ah : Throat.Eh, 2, 0.7f, 1.35f, 0.2f)
                )
                .Scatter(26, w.Length, _ => w.Clang(1600, 0.1f, w.Random.Between(0.1f, 0.5f)))
                .Scatter(4, 10, _ => w.Blast(0.3f, 0.3f))
                .Echo(1.2f, 0.6f)
    );

    /// <summary>The murmur of a quay, with a cooper at work somewhere.</summary>
    public static readonly SoundClip TownLoop = Loop(
        13,
        Quiet,
        w =>
            w.Hiss(450, 450, Steady, 0.15f)
                .Scatter(
                    170,
                    w.Length,
                    _ => w.Crowd(w.Random.Next(2) == 0 ? Throat.Uh : Throat.Oh, 1, 0.22f, 1.05f, 0.14f)
                )
                .Scatter(2, 11, _ => w.Repeat(4, 0.42f, () => w.Knock(380, 0.4f)))
                .Scatter(2, 11, _ => GullCalls(w, 0.12f))
                .Echo(1.4f, 1.2f)
    );

    /// <summary>
    /// Scatters the given number of knocks over the given seconds, each at a random pitch from 600
    /// to 1400. The strength is 0.3 + 0.7 x left, so it is 1 at left 1, 0.65 at 0.5 and still 0.3
    /// at 0, which keeps the last bones audible. It adds to whatever w already holds, so callers
    /// may pass a waveform with sound in it and carry on the chain.
    /// </summary>
    static Waveform Rattle(Waveform w, int bones, float seconds) =>
        w.Scatter(bones, seconds, left => w.Knock(w.Random.Between(600, 1400), 0.3f + 0.7f * left));
}
