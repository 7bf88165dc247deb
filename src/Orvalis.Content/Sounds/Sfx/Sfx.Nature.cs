/*
 * Builds the sea, weather, island and monster sounds, many of them loops. A loop usually lays a
 * Steady bed first, lets Waver move it, then scatters single events such as waves, gusts or birds
 * on top, so the events are not shaped by that Waver. Beds start and end at one pitch, which
 * avoids a jump where the loop comes round. Roar and GullCalls hold the voices that several clips
 * share; they write to the waveform they are given and return it, so they fit into a chain or a
 * Scatter callback.
 */
using Orvalis.Content.Sounds.Synthesis;
using static Orvalis.Content.Sounds.Synthesis.Envelope;
using static Orvalis.Content.Sounds.Synthesis.Waveform;

namespace Orvalis.Content.Sounds;

// Sea, weather, shores and monsters.
public static partial class Sfx
{
    /// <summary>
    /// Five long washes start within the first 14 of 16 seconds, which leaves at least two for the
    /// last one. The 160 tiny bubbles are short enough to fall anywhere in the loop.
    /// </summary>
    public static readonly SoundClip SeaLoop = Loop(
        16,
        Moderate,
        w =>
            w.Rumble(330, 330, Steady, 0.5f)
                .Hiss(1300, 1300, Steady, 0.12f, 0.6f)
                .Waver(0.7f, 0.45f)
                .Scatter(5, 14, _ => w.Hiss(w.About(350), 1700, new(w.About(1.3f), 0.9f), w.About(0.55f), 0.6f))
                .Scatter(160, w.Length, _ => w.Bubbles(1, 0.1f, 800, 0.05f))
    );

    /// <summary>
    /// Six gusts start within 10 of the 12 seconds, leaving room for the last to fade. Their start
    /// and end pitches vary separately, so a gust may rise more or less.
    /// </summary>
    public static readonly SoundClip WindLoop = Loop(
        12,
        Quiet,
        w =>
            w.Hiss(380, 380, Steady, 0.7f, 1.2f)
                .Waver(0.6f, 0.5f)
                .Scatter(6, 10, _ => w.Hiss(w.About(420), w.About(800), new(1.1f, 0.7f), 0.45f, 9))
    );

    /// <summary>
    /// The bed alone would be plain noise; 1500 crackles over the full length turn it into drops.
    /// </summary>
    public static readonly SoundClip RainLoop = Loop(
        6,
        Quiet,
        w => w.Hiss(3400, 3400, Steady, 0.5f, 0.6f).Rumble(700, 700, Steady, 0.25f).Crackle(1500, w.Length, 1.6f)
    );

    /// <summary>
    /// The crack packs nine bright hisses into 0.3 seconds, and the roll spreads nine rumbles over
    /// 2.6. The added 0.25 keeps the rolling audible when left reaches 0, whereas the crack's
    /// strength is left alone.
    /// </summary>
    public static readonly SoundClip[] Thunder = Takes(
        2,
        6,
        Loud,
        w =>
            w.Scatter(9, 0.3f, left => w.Hiss(2400, 600, Blow(0.04f), left))
                .Scatter(9, 2.6f, left => w.Rumble(w.About(520), 85, new(0.05f, 0.6f), 0.25f + left))
                .Waver(11, 0.6f)
                .Overdrive(0.7f)
                .Echo(3, 0.5f)
    );

    /// <summary>
    /// Nine gusts start within 6.5 of the 7 seconds, so they overlap and the funnel seems to turn
    /// without pause.
    /// </summary>
    public static readonly SoundClip TornadoLoop = Loop(
        7,
        Loud,
        w =>
            w.Rumble(190, 190, Steady)
                .Hiss(700, 700, Steady, 0.4f)
                .Waver(6, 0.4f)
                .Scatter(9, 6.5f, _ => w.Hiss(w.About(350), w.About(1100), new(0.6f, 0.4f), 0.6f, 8))
    );

    /// <summary>
    /// GullCalls is passed w directly, and the echo then covers its whole group of cries.
    /// </summary>
    public static readonly SoundClip[] Gulls = Takes(3, 2.2f, Quiet, w => GullCalls(w, 1).Echo(1, 0.3f));

    /// <summary>
    /// Each of the three gull groups has its own strength, and each of the seven birds sings with a
    /// count of 2 to 5, since the upper bound of Next is left out.
    /// </summary>
    public static readonly SoundClip IslandDayLoop = Loop(
        15,
        Quiet,
        w =>
            w.Hiss(900, 900, Steady, 0.3f, 0.5f)
                .Waver(0.5f, 0.7f)
                .Scatter(3, 13, _ => GullCalls(w, w.About(0.4f)))
                .Scatter(7, 14, _ => w.Birdsong(w.About(3100), w.Random.Next(2, 6), 0.25f))
                .Echo(1.2f, 0.3f)
    );

    /// <summary>
    /// Each of the 22 insects is four ticks 0.035 seconds apart, so the last starts 0.105 after the
    /// first. The frogs are pairs of low, creaking cries made with the Timber throat.
    /// </summary>
    public static readonly SoundClip IslandNightLoop = Loop(
        10,
        Quiet / 2,
        w =>
            w.Rumble(450, 450, Steady, 0.35f)
                .Waver(0.5f, 0.6f)
                .Scatter(22, w.Length, _ => w.Repeat(4, 0.035f, () => w.Tone(4100, 4000, new(0.006f, 0.006f), 0.4f)))
                .Scatter(
                    5,
                    9,
                    _ => w.Repeat(2, 0.24f, () => w.Cry(Throat.Timber.Raised(1.6f), (45, 60, 50), 0.16f, 0.9f))
                )
                .Echo(1.2f, 0.3f)
    );

    /// <summary>
    /// The second Waver also acts on the insects' hiss laid before it, which therefore carries both
    /// the fast flutter and the slow swell. Birds take a count of 1 to 6 with random pitch and
    /// strength, so some seem near and others far.
    /// </summary>
    public static readonly SoundClip JungleLoop = Loop(
        14,
        Quiet,
        w =>
            w.Hiss(5200, 5200, Steady, 0.09f, 9)
                .Waver(30, 0.7f)
                .Hiss(1100, 1100, Steady, 0.12f, 0.6f)
                .Waver(0.6f, 0.6f)
                .Scatter(
                    17,
                    13.5f,
                    _ => w.Birdsong(w.Random.Between(1300, 3400), w.Random.Next(1, 7), w.Random.Between(0.1f, 0.45f))
                )
                .Scatter(3, 12, _ => w.Repeat(2, 0.45f, () => w.Tone(640, 520, new(0.06f, 0.05f, 0.1f), 0.25f)))
                .Echo(1.5f, 0.5f)
    );

    /// <summary>The leviathan rising.</summary>
    public static readonly SoundClip Leviathan = Sound(
        4.5f,
        Loud,
        w => Roar(w, 0.7f, 2.8f).Splash(2.6f, 0.6f).Tone(95, 190, new(0.8f, 0.5f, 0.8f), 0.5f).Echo(2.4f, 0.45f)
    );

    /// <summary>
    /// Two beast voices fall together, the higher one slightly shorter. Bubbles from 1.8 seconds
    /// cover the end of the cry as the body goes under.
    /// </summary>
    public static readonly SoundClip MonsterDeath = Sound(
        4.5f,
        Loud,
        w =>
            w.Cry(Throat.Beast.Raised(1.3f), (210, 170, 40), 3)
                .Cry(Throat.Beast, (100, 80, 28), 3.2f)
                .At(1.8f)
                .Bubbles(50, 2, 260, 0.4f)
                .Echo(2, 0.45f)
    );

    /// <summary>The groaning and slithering of a living kraken.</summary>
    public static readonly SoundClip KrakenLoop = Loop(
        8,
        Moderate,
        w =>
            w.Rumble(170, 170, Steady, 0.35f)
                .Scatter(3, 6, _ => Roar(w, w.About(0.55f), 1.8f))
                .Scatter(70, w.Length, _ => w.Bubbles(1, 0.1f, 280, 0.4f))
    );

    /// <summary>
    /// Hiss and flames are both steady, and the crackle fills w.Length, so the breath can be held
    /// for as long as needed.
    /// </summary>
    public static readonly SoundClip DragonBreathLoop = Loop(
        4,
        Loud,
        w => w.Hiss(800, 800, Steady, 0.7f).Flames(Steady).Crackle(90, w.Length, 3)
    );

    /// <summary>
    /// Layers a main voice and a higher, weaker one that lasts 0.9 of the time. Pitch scales both
    /// the throat and the melody: at 0.7 the main voice moves through 38.5, 73.5 and 31.5, and the
    /// second through 84, 161 and 63. Larger values therefore sound like a smaller beast.
    /// </summary>
    static Waveform Roar(Waveform w, float pitch, float seconds) =>
        w.Cry(Throat.Beast.Raised(pitch), (55 * pitch, 105 * pitch, 45 * pitch), seconds)
            .Cry(Throat.Beast.Raised(1.7f * pitch), (120 * pitch, 230 * pitch, 90 * pitch), seconds * 0.9f, 0.5f);

    /// <summary>
    /// Adds a group of three to five cries, as Next leaves out its upper bound, at an even spacing
    /// of about 0.32 seconds. Gain sets how near the bird seems.
    /// </summary>
    static Waveform GullCalls(Waveform w, float gain)
    {
        // Drawn once, outside the callback, so that the cries in a group belong to one bird. Only
        // the peak is drawn again for each cry: from 1050 it lies around 1365, and the cry ends at
        // 735.
        var hertz = w.About(1050);
        return w.Repeat(
            w.Random.Next(3, 6),
            w.About(0.32f),
            () => w.Cry(Throat.Gull, (hertz, w.About(hertz * 1.3f), hertz * 0.7f), 0.24f, gain)
        );
    }
}
