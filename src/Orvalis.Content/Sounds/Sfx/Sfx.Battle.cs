/*
 * Builds the clips for guns, hull damage, ship handling, fire and artefacts when the class is
 * initialised. Each recipe works on one waveform w: sources such as Blast or Knock add sound, At
 * sets where the following sources start, and Overdrive, Waver and Echo shape what is already
 * there. Order therefore matters, since a source placed after an effect escapes it. Callbacks
 * given to Scatter and Repeat write to the same w. Takes makes an array of variants, Sound a
 * single clip and Loop one that is played round and round.
 */
using Orvalis.Content.Sounds.Synthesis;
using static Orvalis.Content.Sounds.Synthesis.Envelope;
using static Orvalis.Content.Sounds.Synthesis.Instruments;
using static Orvalis.Content.Sounds.Synthesis.Waveform;

namespace Orvalis.Content.Sounds;

// Guns, ships and artefacts.
public static partial class Sfx
{
    /// <summary>
    /// The blast strength goes through About, so the four takes differ in weight. The echo comes
    /// last to carry the distorted blast.
    /// </summary>
    public static readonly SoundClip[] Cannon = Takes(
        4,
        2.2f,
        Loud,
        w => w.Blast(w.About(1)).Overdrive(1.4f).Echo(1.8f, 0.3f)
    );

    /// <summary>
    /// The high, faint tone is added after Overdrive, which keeps it free of the distortion given
    /// to the blast and the ring. Echo follows both, so they share one space.
    /// </summary>
    public static readonly SoundClip[] Mortar = Takes(
        4,
        2.4f,
        Loud,
        w =>
            w.Blast(1.2f)
                .Ring(w.About(125), 0.13f, [1, 3, 5])
                .Overdrive(0.8f)
                .Tone(1100, 1900, new(0.4f, 0.25f), 0.025f)
                .Echo(1.8f, 0.3f)
    );

    /// <summary>Small guns: the swivel, and one barrel of a multi-barrelled gun.</summary>
    public static readonly SoundClip[] Swivel = Takes(2, 1.1f, Loud, w => w.Blast(0.45f).Overdrive(1).Echo(1, 0.25f));

    /// <summary>A ball striking a hull.</summary>
    public static readonly SoundClip[] HullHit = Takes(
        5,
        0.9f,
        Loud,
        w => w.Knock(105, 2).Rumble(1500, 220, Blow(0.06f)).Splinters(16, 0.42f).Overdrive(0.7f).Echo(0.6f, 0.2f)
    );

    /// <summary>
    /// A lighter cousin of HullHit: a higher knock, 190 against 105, half as many splinters and no
    /// rumble or echo.
    /// </summary>
    public static readonly SoundClip[] SmallHit = Takes(
        2,
        0.6f,
        Moderate,
        w => w.Knock(190, 1.6f).Splinters(8, 0.2f).Overdrive(0.7f)
    );

    /// <summary>
    /// Splinters start 0.1 seconds in and come after Overdrive, so the wood stays crisp while the
    /// blast is distorted.
    /// </summary>
    public static readonly SoundClip[] Explosion = Takes(
        2,
        2.4f,
        Loud,
        w => w.Blast(1.3f).Overdrive(1.1f).At(0.1f).Splinters(24, 1.1f, 0.25f).Echo(1.8f, 0.3f)
    );

    /// <summary>
    /// Two blasts make the bang: one at the start and a stronger one about 0.2 seconds later. Both
    /// are distorted together before the debris begins at 0.4.
    /// </summary>
    public static readonly SoundClip[] BigExplosion = Takes(
        2,
        4.2f,
        Loud,
        w =>
            w.Blast(1.6f)
                .At(w.About(0.2f))
                .Blast(2.4f)
                .Overdrive(1.1f)
                .At(0.4f)
                .Splinters(46, 2.2f, 0.25f)
                .Echo(2.6f, 0.35f)
    );

    /// <summary>Two hulls meeting.</summary>
    public static readonly SoundClip[] Collision = Takes(
        2,
        1.8f,
        Loud,
        w =>
            w.Knock(70, 2.4f)
                .Rumble(600, 140, Blow(0.25f))
                .Splinters(26, 0.9f, 0.6f)
                .Creak(42, 1.3f, 0.6f)
                .Overdrive(0.6f)
    );

    /// <summary>
    /// One varied number sets the size of the whole splash, so each take is a smaller or larger
    /// version of the same sound.
    /// </summary>
    public static readonly SoundClip[] Splash = Takes(3, 1.3f, Moderate, w => w.Splash(w.About(0.8f)));

    /// <summary>
    /// The added rumble gives weight below the splash.
    /// </summary>
    public static readonly SoundClip BigSplash = Sound(
        3.2f,
        Loud,
        w => w.Splash(2.3f).Rumble(500, 110, new(0.03f, 0.4f), 0.8f)
    );

    /// <summary>
    /// The layers overlap: the hull groans from the start, wood breaks and bubbles rise from 0.9
    /// seconds, and a lower creak joins at 2. Waver comes early so that only the rumble swells with
    /// it.
    /// </summary>
    public static readonly SoundClip Sinking = Sound(
        6,
        Moderate,
        w =>
            w.Rumble(520, 130, new(1, 0.9f, 1.6f), 0.8f)
                .Waver(5, 0.5f)
                .Creak(30, 2)
                .At(0.9f)
                .Splinters(18, 1, 0.7f)
                .Bubbles(120, 4.4f, 340, 0.45f)
                .At(2)
                .Creak(19, 2.4f, 0.8f)
                .Echo(1.6f, 0.3f)
    );

    /// <summary>Canvas running out through the blocks and filling.</summary>
    public static readonly SoundClip[] Sails = Takes(
        2,
        1.5f,
        Moderate,
        w =>
            w.Hiss(600, 1300, new(0.25f, 0.12f, 0.2f), 0.6f)
                .Waver(19, 0.9f)
                .Creak(75, 0.5f, 0.25f)
                .At(0.4f)
                .Scatter(4, 0.45f, left => w.Rumble(1000, 170, new(0.008f, 0.05f), 1.5f - left))
    );

    /// <summary>
    /// Both turns use one recipe and differ only in the first number given to Creak, 36 here and 47
    /// for the other side. Change the rest in both to keep them a pair.
    /// </summary>
    public static readonly SoundClip TurnLeft = Sound(1.6f, Moderate, w => w.Creak(36, 1.2f).Whoosh(700, 1.4f, 0.25f));
    public static readonly SoundClip TurnRight = Sound(1.6f, Moderate, w => w.Creak(47, 1.2f).Whoosh(700, 1.4f, 0.25f));

    /// <summary>
    /// Each entry pairs the caller's vowel with the watch's answer. The numbers end up in the clip
    /// names, so they must stay distinct.
    /// </summary>
    public static readonly SoundClip[] CrewCries =
    [
        CrewCry(1, Throat.Eh, Throat.Oh),
        CrewCry(2, Throat.Ah, Throat.Eh),
        CrewCry(3, Throat.Oh, Throat.Oh),
        CrewCry(4, Throat.Uh, Throat.Ah),
        CrewCry(5, Throat.Oh, Throat.Eh),
    ];

    /// <summary>
    /// Nested repeats give three pairs of strokes. With pairs 0.62 seconds apart and strokes 0.21
    /// apart, the bells start at 0, 0.21, 0.62, 0.83, 1.24 and 1.45.
    /// </summary>
    public static readonly SoundClip AlarmBell = Sound(
        3.2f,
        Moderate,
        w => w.Repeat(3, 0.62f, () => w.Repeat(2, 0.21f, () => w.Bell(932, w.About(1)))).Echo(1.2f, 0.2f)
    );

    /// <summary>
    /// The flames hold a steady level and the crackles are spread over w.Length, so neither dies
    /// away before the loop comes round.
    /// </summary>
    public static readonly SoundClip FireLoop = Loop(5, Moderate, w => w.Flames(Steady).Crackle(190, w.Length, 5));

    public static readonly SoundClip Flamethrower = Sound(
        2.6f,
        Loud,
        w => w.Flames(new(0.12f, 0.3f, 1.2f)).Whoosh(900, 0.6f).Crackle(60, 2, 2)
    );

    /// <summary>A ball glancing off a magic shield.</summary>
    public static readonly SoundClip Shield = Sound(
        1.6f,
        Moderate,
        w =>
            w.Tone(520, 196, Blow(0.16f))
                .Ring(784, 0.3f, [1, 1.012f, 1.5f, 2.02f, 3], 0.7f)
                .Whoosh(3000, 0.3f, 0.3f)
                .Echo(1.4f, 0.5f)
    );

    /// <summary>
    /// Coins is borrowed here for the tinkle of ice, mixed with splinters over the same 2.4
    /// seconds.
    /// </summary>
    public static readonly SoundClip IceRain = Sound(
        3.2f,
        Moderate,
        w =>
            w.Hiss(5200, 2000, new(0.4f, 0.5f, 0.6f), 0.4f, 3)
                .Coins(70, 2.4f, 0.6f)
                .Splinters(26, 2.4f, 0.5f)
                .Echo(1.6f, 0.5f)
    );

    /// <summary>
    /// Seven harp notes 0.08 seconds apart, so the last starts at 0.48, over one long viol note
    /// that matches the fourth of them.
    /// </summary>
    public static readonly SoundClip Healing = Sound(
        2.6f,
        Moderate,
        w => w.Play(Harp, 0.08f, [62, 66, 69, 74, 78, 81, 86]).Play(Viols, 1.1f, [74], 0.4f).Echo(1.8f, 0.6f)
    );

    /// <summary>
    /// The chimes wait 0.1 seconds so that the first coins are heard alone, then enter at 0.1, 0.2,
    /// 0.3 and 0.4.
    /// </summary>
    public static readonly SoundClip Treasure = Sound(
        2,
        Moderate,
        w => w.Coins(20, 0.7f, 0.7f).At(0.1f).Play(Chimes, 0.1f, [79, 83, 86, 91]).Echo(1.2f, 0.3f)
    );

    // One man calls and the watch answers.
    static SoundClip CrewCry(int take, Throat call, Throat answer) =>
        Sound(
            1.8f,
            Moderate,
            w =>
                w.Cry(call, (160, w.About(230), 190), 0.34f)
                    .At(0.38f)
                    .Crowd(answer, 9, 0.7f, 1.35f, 0.45f)
                    .Echo(0.9f, 0.35f),
            $"{nameof(CrewCries)} {take}"
        );
}
