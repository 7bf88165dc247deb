/*
 * Supplies a new profile's first inventory and equipment, built from two tables as new arrays at
 * each call. Products and Counts split the cell table into parallel arrays that share the cell
 * index, and Equipment gives the cell fitted in each slot.
 */
namespace Orvalis.Game.Data;

/// <summary>What a new captain has aboard, and where it is fitted.</summary>
static class StartingKit
{
    // One entry a cell: the catalogue index and the count.
    // csharpier-ignore
    static readonly (int Item, int Count)[] Cells =
    [
        (-1, 0), (310, 0), (2, 1), (9, 1), (13, 1), (17, 1), (23, 500), (25, 100), (27, 250), (44, 5), (59, 10), (65, 1),
        (60, 1), (70, 1), (66, 1), (61, 1), (71, 1), (67, 1), (62, 1), (72, 1), (68, 1), (63, 1), (73, 1), (69, 1),
        (64, 2), (74, 1), (127, 1), (149, 1), (157, 1), (163, 1), (169, 1), (176, 1), (183, 1), (105, 1), (95, 1), (99, 1),
    ];

    /// <summary>
    /// The values are positions in Cells, not catalogue indices: CoatOfArms names cell 26, which
    /// holds item 127. An entry inserted into Cells shifts the ones after it, and these numbers
    /// must follow.
    /// </summary>
    static readonly Dictionary<int, int> CellBySlot = new()
    {
        [SlotNumbers.Ship] = 2,
        [SlotNumbers.Sails[0]] = 3,
        [SlotNumbers.Plating[0]] = 4,
        [SlotNumbers.Cannons[0]] = 5,
        [SlotNumbers.CoatOfArms] = 26,
        [SlotNumbers.Paint] = 27,
        [SlotNumbers.BowDecoration] = 28,
        [SlotNumbers.SideDecoration] = 29,
        [SlotNumbers.Aura] = 30,
        [SlotNumbers.WaterDecoration] = 31,
        [SlotNumbers.Trail] = 32,
        [SlotNumbers.Flag] = 33,
        [SlotNumbers.Faction] = 34,
    };

    public static int[] Products() => PerCell(cell => cell.Item);

    public static int[] Counts() => PerCell(cell => cell.Count);

    public static int[] Equipment() =>
        [
            .. Enumerable
                .Range(0, SlotNumbers.Count)
                .Select(slot => CellBySlot.GetValueOrDefault(slot, SaveDataProfile.None)),
        ];

    /// <summary>
    /// Pads the table to the full inventory: 36 entries leave 1164 cells at 0.
    /// </summary>
    static int[] PerCell(Func<(int Item, int Count), int> value) =>
        [.. Cells.Select(value), .. new int[SaveDataProfile.itemArrayCount - Cells.Length]];
}
