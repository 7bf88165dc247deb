/*
 * Builds the sounds of chests, cages, gates, traps, foliage and totems. Most are short stories in
 * time: At places each stage, and the stage before is timed to end there or to overlap it. Those
 * heard often come as several takes, with About or the waveform's random numbers making them
 * differ. Rattle, which the skeleton sounds share, supplies the bones for Spawn.
 */
using Orvalis.Content.Sounds.Synthesis;
using static Orvalis.Content.Sounds.Synthesis.Envelope;
using static Orvalis.Content.Sounds.Synthesis.Waveform;

namespace Orvalis.Content.Sounds;

// Chests, traps, gates and totems.
public static partial class Sfx
{
    /// <summary>
    /// The latch clangs, the hinge creaks for a second from 0.2, and the lid lands with a spill of
    /// coins at 1.2, just as the creak ends.
    /// </summary>
    public static readonly SoundClip ChestOpening = Sound(
        2.2f,
        Moderate,
        w => w.Clang(900, 0.03f).At(0.2f).Creak(85, 1, 0.6f).At(1.2f).Knock(150, 1.4f).Coins(9, 0.4f, 0.3f)
    );
    /// <summary>
    /// Throat.Timber is used as a voice for the hinge. It squeals for 0.85 seconds from 0.15, so it
    /// ends at 1, where the heavier clang stops the door.
    /// </summary>
    public static readonly SoundClip CageOpening = Sound(
        1.8f,
        Moderate,
        w =>
            w.Clang(620, 0.07f)
                .At(0.15f)
                .Cry(Throat.Timber.Raised(3), (300, 520, 380), 0.85f, 0.6f)
                .At(1)
                .Clang(380, 0.16f)
    );
    /// <summary>
    /// Waver follows both the rumble and the hiss, so the whole movement judders. The knock comes
    /// after it and lands clean at 3.1 seconds.
    /// </summary>
    public static readonly SoundClip GateOpening = Sound(
        4,
        Moderate,
        w =>
            w.Rumble(240, 180, new(0.3f, 0.25f, 2.6f))
                .Hiss(900, 700, new(0.3f, 0.2f, 2.6f), 0.3f)
                .Waver(24, 0.7f)
                .At(3.1f)
                .Knock(75, 2)
    );

    /// <summary>
    /// A weak blast under the flames gives the catch of the fire its thump.
    /// </summary>
    public static readonly SoundClip[] Ignition = Takes(
        3,
        1.4f,
        Moderate,
        w => w.Flames(new(0.05f, 0.25f)).Blast(0.4f, 0.4f).Crackle(24, 1, 1.5f)
    );
    /// <summary>
    /// The hiss falls slightly, from 5200 to 4400, and flutters; the crackle is added after Waver
    /// and keeps its sharp edges.
    /// </summary>
    public static readonly SoundClip Fuse = Sound(
        1,
        Quiet,
        w => w.Hiss(5200, 4400, new(0.03f, 0.1f, 0.5f)).Waver(45, 0.6f).Crackle(40, 0.7f, 3)
    );
    /// <summary>
    /// The blade is a lowered gull voice that climbs from 90 to about 260 and drops to 120. Only
    /// that peak varies openly between takes.
    /// </summary>
    public static readonly SoundClip[] SawTrap = Takes(
        3,
        1.2f,
        Moderate,
        w =>
            w.Clang(800, 0.04f)
                .Cry(Throat.Gull.Raised(0.8f), (90, w.About(260), 120), 1)
                .Hiss(4200, 3400, new(0.2f, 0.15f, 0.3f), 0.2f, 6)
    );
    /// <summary>
    /// The rush of air comes first, and the impact at 0.07 overlaps its end.
    /// </summary>
    public static readonly SoundClip[] SpikeTrap = Takes(
        2,
        0.8f,
        Moderate,
        w => w.Whoosh(2600, 0.12f).At(0.07f).Knock(160, 1.5f).Clang(1250, 0.1f, 0.7f)
    );

    /// <summary>An enemy climbing out of the ground.</summary>
    public static readonly SoundClip[] Spawn = Takes(
        2,
        1.8f,
        Moderate,
        w =>
            Rattle(
                    w.Rumble(160, 420, new(0.35f, 0.22f))
                        .Waver(22, 0.6f)
                        .Hiss(300, w.About(950), new(0.5f, 0.2f), 0.5f, 9),
                    10,
                    1
                )
                .Echo(1.2f, 0.4f)
    );

    /// <summary>
    /// The cut adds a few splinters to a burst of leaves; Leaves below is the same idea, softer and
    /// without broken twigs.
    /// </summary>
    public static readonly SoundClip[] BushCut = Takes(
        4,
        0.6f,
        Moderate,
        w => w.Hiss(w.About(3400), 2200, new(0.01f, 0.09f)).Waver(70, 0.8f).Splinters(4, 0.1f, 0.8f)
    );
    /// <summary>
    /// Waver breaks the smooth hiss into rustling, so it has to follow it.
    /// </summary>
    public static readonly SoundClip[] Leaves = Takes(
        3,
        0.7f,
        Quiet,
        w => w.Hiss(w.About(3600), 2600, new(0.1f, 0.11f)).Waver(55, 0.8f)
    );

    /// <summary>
    /// Each falling stone takes a random pitch from 90 to 520 and a strength of 1.4 times left: 1.4
    /// at left 1, 0.7 at left 0.5, and nothing at 0.
    /// </summary>
    public static readonly SoundClip TotemCrumbling = Sound(
        3.2f,
        Loud,
        w =>
            w.Rumble(520, 90, new(0.02f, 0.6f))
                .Scatter(38, 2.2f, left => w.Knock(w.Random.Between(90, 520), 1.4f * left))
                .Overdrive(0.6f)
                .Echo(1.5f, 0.3f)
    );

    /// <summary>
    /// Over 6 seconds the tones complete 660, 990 and 1323 whole cycles, so each meets its own
    /// start when the loop comes round. A length of 5 would leave 220.5 Hz half a cycle short and
    /// could click. Check this product when changing a pitch or the length.
    /// </summary>
    public static readonly SoundClip TotemHumLoop = Loop(
        6,
        Moderate,
        w =>
            w.Tone(110, 110, Steady)
                .Tone(165, 165, Steady, 0.5f)
                .Tone(220.5f, 220.5f, Steady, 0.3f)
                .Hiss(660, 660, Steady, 0.2f, 30)
                .Waver(3, 0.3f)
    );
}
