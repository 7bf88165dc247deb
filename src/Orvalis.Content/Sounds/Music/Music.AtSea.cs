/*
 * Holds the sea music as data: each property makes a new Piece from a groove, a band, a form, a
 * tempo, a key and two strains of eight bars. The strains stay plain text until an Arrangement
 * reads them, so a bar whose notes don't add up to the groove's quavers throws only when the piece
 * is performed. Each piece here uses the Ballad form, which runs for 68 bars and ends on strain A,
 * whose last chord is also the closing chord.
 */
using Orvalis.Content.Sounds.Composition;
using static Orvalis.Content.Sounds.Synthesis.Instruments;

namespace Orvalis.Content.Sounds;

// The chart, and open water.
public static partial class Music
{
    /// <summary>
    /// Swell counts three quavers to a beat, so at 62 a quaver lasts about 0.32 seconds and the
    /// piece about 136 seconds, ending included.
    /// </summary>
    static Piece OrvalisMain =>
        new("The Orvalis Main", Groove.Swell, Band.Consort, Verse.Ballad)
        {
            Tempo = 62,
            Sharps = 2,
            A = """
                [D]A2F A2d | [Bm]f3 e2d | [G]B2d g2f | [A]e3 A3 |
                [D]A2F A2d | [Bm]f2a f2d | [Em]e2g [A]f2e | [D]d6
                """,
            B = """
                [G]g2a b2g | [D]a3 f2d | [Em]g2f e2d | [A]c2d e3 |
                [G]g2a b2g | [D]a2f [Bm]d2f | [G]e2d [A]A2c | [D]d6
                """,
        };

    /// <summary>
    /// Air has no drum patterns, so verses that call for drums simply go without.
    /// </summary>
    static Piece Soundings =>
        new("Soundings", Groove.Air, Band.Consort with { Lead = Oboe, Second = Flute, Chords = Guitar }, Verse.Ballad)
        {
            Tempo = 92,
            Sharps = 1,
            A = """
                [G]D2 G3A | [Em]B4 AG | [C]c3B AG | [D]A4 D2 |
                [G]G2 B2 d2 | [C]e3d cB | [Am]A3G [D]F2 | [G]G6
                """,
            B = """
                [Em]e2 g3f | [Bm]d4 B2 | [C]c2 e3c | [G]d4 B2 |
                [Am]A2 c2 e2 | [G]d3B G2 | [C]E2 G2 [D]F2 | [G]G6
                """,
        };

    /// <summary>
    /// The one flat makes each plain B in the melody a B flat, but chord names ignore the key and
    /// must spell out [Bb]. The ^ raises a single C to fit the A chord.
    /// </summary>
    static Piece HaulForOrvalis =>
        new("Haul for Orvalis", Groove.Shanty, Band.Forecastle, Verse.Ballad)
        {
            Tempo = 108,
            Sharps = -1,
            A = """
                [Dm]D2DE F2A2 | [Dm]d3c A4 | [Bb]B2Bc d2B2 | [F]A3G F4 |
                [Gm]G2GA B2d2 | [Dm]A2F2 D2F2 | [C]E2G2 c2E2 | [Dm]D6 z2
                """,
            B = """
                [F]c3c c2A2 | [Bb]d3e f4 | [C]e2c2 G2c2 | [F]A6 A2 |
                [Bb]B2d2 f3e | [Dm]d2A2 F2A2 | [Gm]G2B2 [A]A2^c2 | [Dm]d6 z2
                """,
        };

    /// <summary>
    /// The = undoes the key's F sharp to fit the F chord. Variations leaves that note undecorated,
    /// because stepping up and back down the scale from it does not return to it.
    /// </summary>
    static Piece TradeWinds =>
        new("Trade Winds", Groove.Swell, Band.Forecastle with { Lead = Fiddle, Second = Flute }, Verse.Ballad)
        {
            Tempo = 70,
            Sharps = 1,
            A = """
                [G]G2B d2B | [C]e2c G3 | [G]B2d g2d | [D]f2e d3 |
                [Em]e2f g2e | [Bm]d2B F2B | [C]c2e [D]d2F | [G]G6
                """,
            B = """
                [F]=f3 c2A | [C]e3 c2G | [G]B2c d2g | [D]a3 f3 |
                [C]g2e c2e | [G]d2B [Em]G2B | [Am]c2A [D]F2A | [G]G6
                """,
        };

    /// <summary>
    /// A chord in mid-bar changes the bass: at [Em] in the seventh bar of A the pattern asks for a
    /// fifth, but the new chord's root, E, is played.
    /// </summary>
    static Piece MiddleWatch =>
        new("The Middle Watch", Groove.SlowAir, Band.Nocturne, Verse.Ballad)
        {
            Tempo = 84,
            Sharps = 0,
            A = """
                [Am]A3B c2e2 | [G]d3c B2G2 | [F]A2c2 f3e | [C]e6 c2 |
                [Dm]d3e f2a2 | [Am]e3d c2A2 | [F]c2A2 [Em]G2B2 | [Am]A8
                """,
            B = """
                [C]g4 e2g2 | [F]a4 f2c2 | [C]e3f g2e2 | [G]d6 B2 |
                [Am]c3d e2a2 | [Em]g4 e2B2 | [Dm]d2f2 [E]e2^G2 | [Am]A8
                """,
        };

    /// <summary>
    /// The harp, the viols and the 2.2 second Room still come from Consort.
    /// </summary>
    static Piece FarFromKingsferry =>
        new(
            "Far from Kingsferry",
            Groove.Air,
            Band.Consort with
            {
                Lead = Concertina,
                Second = Cello,
                Bass = PluckedBass,
            },
            Verse.Ballad
        )
        {
            Tempo = 100,
            Sharps = -1,
            A = """
                [F]c4 AG | [Dm]F2 A2 d2 | [Bb]d3c B2 | [F]c6 |
                [Bb]d2 f3d | [F]c3A F2 | [Gm]G3A BA | [C]G6
                """,
            B = """
                [Bb]f3e d2 | [C]e3f g2 | [F]a3g f2 | [Dm]d4 A2 |
                [Gm]B2 d2 g2 | [F]f3c A2 | [Bb]B3A [C]G2 | [F]F6
                """,
        };

    /// <summary>
    /// [F#m] needs its sharp written, though the key already raises the F and C of the melody.
    /// </summary>
    static Piece StrangeStars =>
        new(
            "Strange Stars",
            Groove.SlowAir,
            Band.Nocturne with
            {
                Lead = Flute,
                Second = Chimes,
                Chords = Marimba,
            },
            Verse.Ballad
        )
        {
            Tempo = 80,
            Sharps = 2,
            A = """
                [Em]B4 e3f | [A]e2c2 A4 | [Em]G3A B2e2 | [Bm]d6 B2 |
                [G]g4 f2d2 | [A]e3c A2c2 | [G]B2G2 [D]A2F2 | [Em]E8
                """,
            B = """
                [G]d3e g2b2 | [A]a6 e2 | [Bm]f3e d2B2 | [F#m]c6 A2 |
                [G]B2d2 g3f | [Em]e3d B2G2 | [A]A2c2 [Bm]B2d2 | [Em]e8
                """,
        };
}
