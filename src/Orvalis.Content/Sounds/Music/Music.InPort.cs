/*
 * Tunes for harbours, taverns and drawing rooms, written in the same ABC-style text as the battle
 * music. Each property makes a fresh Piece from a groove, a band, a verse form and two strains of
 * eight bars, A and B. The Pieces list reads the properties once and fixes the track numbers by
 * its own order, so moving a tune within this class changes nothing, while moving its entry in
 * that list does.
 */
using Orvalis.Content.Sounds.Composition;
using static Orvalis.Content.Sounds.Synthesis.Instruments;

namespace Orvalis.Content.Sounds;

// Harbours, taverns and drawing rooms.
public static partial class Music
{
    /// <summary>
    /// Six units make a bar, in two groups of three: GAB d2B. A chord change in mid-bar falls
    /// between the groups, as where dBG is under G and GAB under Em.
    /// </summary>
    static Piece KingsferryQuay =>
        new("Kingsferry Quay", Groove.Jig, Band.Tavern, Verse.Dance)
        {
            Tempo = 100,
            Sharps = 1,
            A = """
                [G]GAB d2B | [C]cde g2e | [G]dBG [Em]GAB | [D]AFD A3 |
                [G]GAB d2B | [C]cde g2a | [G]bgd [D]cAF | [G]G3 G2z
                """,
            B = """
                [Em]g2e Beg | [D]f2d Adf | [C]ece [G]dBd | [Am]cBA [D]def |
                [Em]g2e Beg | [D]afd [Bm]Bdf | [C]gec [D]AdF | [G]G3 G2z
                """,
        };

    /// <summary>
    /// These bars also hold six units, but in three pairs, so the Gm to C change near the end comes
    /// after four units: gf d2, then e2. The =B over the G chord cancels the flat that Sharps = -1
    /// gives.
    /// </summary>
    static Piece GovernorsMinuet =>
        new("The Governor's Minuet", Groove.Minuet, Band.Salon, Verse.Dance)
        {
            Tempo = 116,
            Sharps = -1,
            A = """
                [F]f2 c2 A2 | [Bb]Bc d2 B2 | [C]G2 ce ge | [F]f2 ed c2 |
                [Dm]d2 fe dc | [Gm]B2 dc BA | [C]G2 c2 E2 | [F]F6
                """,
            B = """
                [C]e2 g2 c2 | [F]fg a2 f2 | [G]d2 =Bd gf | [C]e2 dc G2 |
                [Bb]d2 Bd fd | [F]c2 Ac fa | [Gm]gf d2 [C]e2 | [F]f6
                """,
        };

    /// <summary>
    /// Eight units to a bar, mostly grouped unevenly: e2g e2cde is 3 + 2 + 3 and f2a f3 z2 is 3 + 3
    /// + 2. An edited bar must still add up to eight.
    /// </summary>
    static Piece PalmWine =>
        new("Palm Wine", Groove.Island, Band.Islanders, Verse.Dance)
        {
            Tempo = 112,
            Sharps = 0,
            A = """
                [C]e2g e2cde | [F]f2a f3 z2 | [G]d2g d2Bcd | [C]e2c G3 z2 |
                [Am]A2c e2cea | [F]a2f c3 Ac | [G]B2d g2fed | [C]c6 z2
                """,
            B = """
                [F]a3 a2gfa | [C]g3 e3 c2 | [Dm]f3 f2edf | [Am]e3 c3 A2 |
                [F]A2c f2gaf | [C]g2e c2deg | [Dm]f2d2 [G]B2d2 | [C]c6 z2
                """,
        };

    static Piece PursersHornpipe =>
        new("The Purser's Hornpipe", Groove.Hornpipe, Band.Forecastle with { Second = Fife }, Verse.Dance)
        {
            // Two sharps raise F and C, so the D and A chords need no marks in the notes. The G in
            // the A chord bars stays natural.
            Tempo = 132,
            Sharps = 2,
            A = """
                [D]D2FA d2AF | [G]GABc d2B2 | [D]AFAd [Bm]fdBd | [A]cAEG A4 |
                [D]D2FA d2AF | [G]GBdg f2e2 | [D]fdAF [A]EAce | [D]d2A2 d2z2
                """,
            B = """
                [A]e2ce A2ce | [D]f2df A2df | [G]gfed [Em]BcdB | [A]c2A2 A2FG |
                [D]AFAd [G]BGBd | [D]fdfa [Em]g2fe | [D]dAFA [A]cegc | [D]d2A2 D2z2
                """,
        };

    static Piece LanternWaltz =>
        new("Lanterns on the Water", Groove.Waltz, Band.Forecastle with { Second = Flute }, Verse.Ballad)
        {
            // Bars of six units in three beats, as in E2 A2 c2. The third sharp raises G, so the E
            // chord's G2 and g3 are written without a mark.
            Tempo = 126,
            Sharps = 3,
            A = """
                [A]E2 A2 c2 | [A]e4 c2 | [D]d3c d2 | [A]c4 A2 |
                [Bm]B2 d2 f2 | [A]e3c A2 | [E]B3A G2 | [A]A6
                """,
            B = """
                [D]f4 a2 | [A]e4 c2 | [Bm]d3c B2 | [F#m]c4 F2 |
                [D]F2 A2 d2 | [A]c2 e2 a2 | [E]g3e B2 | [A]A6
                """,
        };

    static Piece ThreeTuns =>
        new("The Three Tuns", Groove.Reel, Band.Tavern with { Lead = Flute, Second = Fiddle }, Verse.Dance)
        {
            // The tune rests on A minor but carries one sharp, which makes the f in the D chord
            // bar an F sharp. With Sharps at 0 that bar would clash with its chord.
            Tempo = 168,
            Sharps = 1,
            A = """
                [Am]A2eA cdec | [G]B2dB GABd | [Am]c2ec ABcd | [Em]egdB G2EG |
                [Am]A2eA cdec | [G]dBGB d2ef | [C]gfed [G]BGAB | [Am]A4 A2z2
                """,
            B = """
                [Am]a2ea agea | [G]g2dg gdBd | [D]f2df agfd | [Em]e2Be g2fg |
                [Am]a2ea [C]gece | [G]d2Bd gfed | [C]cdec [G]dBGB | [Am]A4 A2z2
                """,
        };

    static Piece SpiceMarket =>
        new(
            "The Spice Market",
            Groove.Island,
            Band.Islanders with
            {
                Lead = Oboe,
                Second = Flute,
                Chords = Guitar,
            },
            Verse.Dance
        )
        {
            // One flat lowers B throughout, while the C sharp of the A chords has to be marked
            // each time. Bars hold eight units: A2d f2edf is 3 + 2 + 3.
            Tempo = 104,
            Sharps = -1,
            A = """
                [Dm]A2d f2edf | [C]e2g e3 dc | [Bb]d2f d2cBd | [A]^c2e A3 z2 |
                [Gm]G2B d2efg | [Dm]f2d A3 FA | [Bb]B2d2 [A]^c2e2 | [Dm]d6 z2
                """,
            B = """
                [Gm]g3 b2agf | [C]e3 g3 c2 | [F]f3 a2gfe | [Bb]d3 f3 B2 |
                [Gm]G2B d2cBG | [Dm]A2d f2edA | [Gm]B2G2 [A]A2^c2 | [Dm]d6 z2
                """,
        };
}
