/*
 * Turns reward entries that stand for chance into a concrete catalogue index and count. Drawn
 * branches on the entry; for a random landing item it rolls against the table and scale that
 * LandingDraws gives for Explore.Level_Type, then draws index and count through Between.
 * LandingBase holds a separate amount of money for each landing type.
 */
namespace Orvalis.Game.Journals;

public sealed partial class M_Event_ResultWin
{
    const int RandomLandingItem = -201,
        RandomTrinket = -202,
        RandomSupplies = -203;

    // A drawn reward: a catalogue index from..to (both ends) and a count from..to.
    readonly record struct Draw(float Below, int From, int To, int CountFrom, int CountTo);

    /// <summary>
    /// Below is a running limit that must rise down the table, as the first row above the roll
    /// wins. LandingDraws scales this roll to 0.6, so the six rows are equally likely: 0.25 passes
    /// 0.1 and 0.2 and gives 262 or 263.
    /// </summary>
    static readonly Draw[] FirstLanding =
    [
        new(0.1f, 34, 36, 1, 1),
        new(0.2f, 41, 42, 1, 1),
        new(0.3f, 262, 263, 1, 1),
        new(0.4f, 276, 279, 1, 1),
        new(0.5f, 313, 313, 50, 69),
        new(1, 319, 319, 10, 29),
    ];

    static readonly Draw[] SecondLanding =
    [
        new(0.1f, 34, 36, 1, 1),
        new(0.2f, 41, 42, 1, 1),
        new(0.3f, 23, 32, 50, 79),
        new(1, 197, 202, 1, 1),
    ];

    /// <summary>
    /// The scale keeps the last row, whose limit is 1, from taking most rolls; a table of one row
    /// needs none and uses 0. Type 4 falls to the default.
    /// </summary>
    static (float scale, Draw[] draws) LandingDraws(int levelType) =>
        levelType switch
        {
            0 => (0.6f, FirstLanding),
            1 => (0.4f, SecondLanding),
            2 => (0.3f, [new(0.1f, 220, 220, 1, 1), new(0.2f, 28, 28, 70, 79), new(1, 51, 51, 120, 199)]),
            3 => (0, [new(1, 285, 291, 1, 1)]),
            5 => (0, [new(1, 57, 57, 6, 6)]),
            6 => (0.3f, [new(0.1f, 59, 59, 7, 14), new(0.2f, 305, 305, 15, 19), new(1, 306, 306, 10, 14)]),
            7 => (0.3f, [new(0.1f, 314, 314, 40, 59), new(0.2f, 30, 30, 150, 199), new(1, 29, 29, 40, 59)]),
            _ => (0.3f, [new(0.1f, 25, 25, 150, 199), new(0.2f, 30, 30, 150, 199), new(1, 197, 197, 1, 1)]),
        };

    /// <summary>Turns the random reward entries into a real item and count; the others stay as they are.</summary>
    static (int entry, int count) Drawn(int entry, int count)
    {
        switch (entry)
        {
            case RandomLandingItem:
                var (scale, draws) = LandingDraws(Explore.Level_Type);
                float roll = Rng.Value * scale;
                var draw = draws.First(d => roll < d.Below || d == draws[^1]);
                return (Between(draw.From, draw.To), Between(draw.CountFrom, draw.CountTo));
            // Stays a money entry; only the count varies, by about a quarter: 1000 has a spread of
            // 250 and gives 750 to 1249.
            case LandingMoney:
                int spread = count / 4;
                return (entry, Rng.Range(count - spread, count + spread));
            case RandomTrinket:
                return (Between(336, 348), 1);
            case RandomSupplies:
                int supplies = Explore.Level_Type == 7 ? Between(10, 12) : Between(2, 5);
                return (Rng.Value > 0.5f ? 44 : 326, supplies);
            default:
                return (entry, count);
        }
    }

    /// <summary>
    /// Rng.Range leaves out its upper end, hence the added one.
    /// </summary>
    static int Between(int from, int to) => Rng.Range(from, to + 1);

    /// <summary>Money for a landing quest, drawn around the landing's base amount.</summary>
    public const int LandingMoney = -200;

    static int LandingBase(int levelType) =>
        levelType switch
        {
            0 => 1000,
            1 or 5 => 600,
            2 => 1200,
            3 or 7 => 500,
            6 => 800,
            _ => 700,
        };
}
