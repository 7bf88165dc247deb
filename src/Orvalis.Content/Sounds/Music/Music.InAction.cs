/*
 * Tunes for battles, boardings and fights ashore, each written as ABC-style text: letters for
 * notes, digits for lengths, a bar line between bars and chord names in square brackets. A
 * property builds a new Piece each time it is read; the Pieces list reads them, and a tune's place
 * there, not here, decides its track number. Keep them as properties: C# does not fix the order in
 * which field initialisers in different parts of a partial class run, so a field here could still
 * be null when Pieces is filled.
 */
using Orvalis.Content.Sounds.Composition;
using static Orvalis.Content.Sounds.Synthesis.Instruments;

namespace Orvalis.Content.Sounds;

// Broadsides, boardings and fights ashore.
public static partial class Music
{
    /// <summary>
    /// A bar holds eight units, and a slash halves a length: D2D3/D/ A3F is 2 + 1.5 + 0.5 + 3 + 1 =
    /// 8. Where a bar has two chords, the place of the second bracket sets the change, so Gm and A
    /// get four units each in the seventh bar.
    /// </summary>
    static Piece BeatToQuarters =>
        new("Beat to Quarters", Groove.March, Band.Marines, Verse.Fight)
        {
            Tempo = 132,
            Sharps = -1,
            A = """
                [Dm]D2D3/D/ A3F | [Dm]d3A F2A2 | [Bb]B2B3/B/ d3B | [A]A4 E4 |
                [Dm]D2D3/D/ A3F | [F]c3A f2e2 | [Gm]d2B2 [A]A2^c2 | [Dm]d6 z2
                """,
            B = """
                [F]f3e f2c2 | [C]e3d e2G2 | [Bb]d3c B2d2 | [F]c4 A4 |
                [Gm]B2G3/A/ B2d2 | [Dm]f3e d2A2 | [Bb]B2d2 [A]e2^c2 | [Dm]d6 z2
                """,
        };

    /// <summary>
    /// These bars hold six units, as in E2G B2e, which is 3 + 3. The closing z is a rest that
    /// counts too: without it the last bar would have only five.
    /// </summary>
    static Piece WeatherGage =>
        new("The Weather Gage", Groove.Gallop, Band.Broadside, Verse.Fight)
        {
            Tempo = 118,
            Sharps = 1,
            A = """
                [Em]E2G B2e | [Em]g2f e2B | [C]c2e g2e | [B]f3 B3 |
                [Em]E2G B2e | [G]g2a b2g | [Am]a2e [B]f2^d | [Em]e3 e2z
                """,
            B = """
                [C]g3 gfe | [G]d3 dcB | [Am]cde a2e | [Em]g2e B3 |
                [C]g3 efg | [D]a3 fga | [Em]bge [B]fB^d | [Em]e3 E2z
                """,
        };

    /// <summary>
    /// The with expression changes a copy, so Band.Broadside itself keeps the instruments that The
    /// Weather Gage plays with.
    /// </summary>
    static Piece BlackColours =>
        new("Black Colours", Groove.March, Band.Broadside with { Lead = Horn, Second = Fiddle }, Verse.Fight)
        {
            // Two flats lower B and E without a mark, but the F sharp in the D chords lies outside
            // the signature and must be written ^f or ^F.
            Tempo = 144,
            Sharps = -2,
            A = """
                [Gm]G3G d4 | [Eb]e2d2 B2G2 | [Cm]c3d e2g2 | [D]^f4 d4 |
                [Gm]g3d B2d2 | [Eb]e3B G2B2 | [Cm]c2e2 [D]d2^F2 | [Gm]G6 z2
                """,
            B = """
                [Bb]fdBd f2b2 | [F]afcf a2f2 | [Gm]gdBd g2b2 | [D]a4 d4 |
                [Eb]gfef g2e2 | [Bb]fede f2d2 | [Cm]e2c2 [D]A2^f2 | [Gm]g6 z2
                """,
        };

    static Piece Maelstrom =>
        new("Maelstrom", Groove.Gallop, Band.Marines with { Lead = Horn, Second = Trumpet, Pad = Viols }, Verse.Fight)
        {
            // Three flats cover B, E and A only. The Db bars therefore mark each d with an
            // underscore, even twice in one bar, and =B cancels the flat for the G chords.
            Tempo = 108,
            Sharps = -3,
            A = """
                [Cm]c3 G2c | [Db]_d3 f2_d | [Cm]e2d c2G | [G]=B3 d3 |
                [Cm]c3 e2g | [Ab]a3 e2c | [Fm]f2c [G]d2=B | [Cm]c6
                """,
            B = """
                [Fm]f2g a2f | [Cm]g3 e2c | [Db]f2e _d2A | [Eb]B3 e3 |
                [Ab]c2e a2g | [Fm]f2c A2c | [Db]_d2f [G]g2=B | [Cm]c6
                """,
        };

    static Piece Grapnels =>
        new("Grapnels Away", Groove.Brawl, Band.Tavern with { Second = Concertina, Pad = Horn }, Verse.Fight)
        {
            // With no signature, the G sharp of the E chords is marked each time, while the G
            // chords use the plain note.
            Tempo = 132,
            Sharps = 0,
            A = """
                [Am]ABc e2A | [Am]cBA e2a | [G]gdB GBd | [E]e2B ^G2E |
                [Am]ABc e2A | [F]fef a2f | [Dm]dfd [E]B^GB | [Am]A3 A2z
                """,
            B = """
                [C]gec gec | [G]dBG dBG | [F]Acf a2f | [E]e^GB e3 |
                [Am]aec aec | [Dm]fdA def | [Am]ecA [E]Be^G | [Am]A3 A2z
                """,
        };

    static Piece CutlassReel =>
        new("Cutlass Reel", Groove.Reel, Band.Tavern with { Second = Fife, Bass = Cello, Pad = Horn }, Verse.Fight)
        {
            // Chord names do not lean on Sharps: F# is spelled out in its bracket although two
            // sharps already raise the F notes. A sharp still needs its mark.
            Tempo = 196,
            Sharps = 2,
            A = """
                [Bm]B2FB dBFB | [A]A2EA cAEA | [G]GABd g2fe | [F#]fec^A F4 |
                [Bm]B2FB dBFB | [D]defd a2fd | [Em]egfe [F#]c^AFc | [Bm]B4 B2z2
                """,
            B = """
                [D]f2df afdf | [A]e2ce aece | [G]d2Bd gdBd | [F#]c^AFc f4 |
                [Bm]fdBd f2ef | [Em]geBe g2fe | [G]dBGB [F#]cf^Ac | [Bm]B4 B2z2
                """,
        };

    static Piece Ambuscade =>
        new(
            "Ambuscade",
            Groove.Ambush,
            Band.Broadside with
            {
                Lead = Cello,
                Second = Oboe,
                Chords = Marimba,
            },
            Verse.Fight
        )
        {
            // The tune closes on E minor yet has no sharps, so that F stays natural over the F
            // chords. Setting Sharps to 1 would raise those notes against the chord.
            Tempo = 138,
            Sharps = 0,
            A = """
                [Em]e2e B2Bef | [F]f2f c3 z2 | [Em]e2g b2agf | [Em]e3 B3 z2 |
                [Am]a2e c2dea | [G]g2d B3 GB | [F]c2A f2cAF | [Em]E6 z2
                """,
            B = """
                [Am]a3 e3 a2 | [C]g3 e3 c2 | [Dm]d2f a2gfd | [Em]e6 B2 |
                [F]c2f a2gfa | [G]b2g d3 ef | [F]a2f c2dcf | [Em]e6 z2
                """,
        };

    static Piece DeadMensGold =>
        new(
            "Dead Men's Gold",
            Groove.Ambush,
            Band.Marines with
            {
                Lead = Fiddle,
                Second = Horn,
                Chords = Marimba,
                Pad = Viols,
            },
            Verse.Fight
        )
        {
            // One flat covers B alone, so the Eb bar marks both of its e notes. Its eight units
            // fall as 3 + 2 + 3: B2_e, g2, f_eg.
            Tempo = 152,
            Sharps = -1,
            A = """
                [Dm]DFA d2AFA | [Bb]B2d f3 ed | [Gm]GBd g2dBd | [A]^c2e A3 z2 |
                [Dm]DFA d2efd | [F]a2f c3 Ac | [Bb]dfdB [A]A2^c2 | [Dm]d6 z2
                """,
            B = """
                [Bb]f3 d3 B2 | [F]c3 f3 a2 | [Gm]g2f d2Bdg | [Dm]f3 d3 A2 |
                [Eb]B2_e g2f_eg | [Dm]a2f d3 ef | [Gm]gdBG [A]A2^c2 | [Dm]d6 z2
                """,
        };
}
