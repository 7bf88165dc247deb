/*
 * Writes each loot table as a heading line with its ID, then a line for each word of its `drops`
 * cell, in order.
 */
namespace Orvalis.Content.Catalogues;

/// <summary>Turns <c>content/loot.tsv</c> into the text that the loot reader takes.</summary>
public static class LootTable
{
    public const string File = "loot.tsv";

    public static string ForReader(List<TableRow> tables) => string.Join('\n', tables.SelectMany(LinesOf));

    static IEnumerable<string> LinesOf(TableRow table) =>
        [$"<Добавить> ID {table["table"]}", .. table.Words("drops").Select(drop => LineOf(table, drop))];

    static string LineOf(TableRow table, string drop)
    {
        // `rum:1-3@50` splits into four parts and becomes "byID rum 1 4 50". A hyphen inside the
        // item's id would make a fifth part and throw.
        if (drop.Split(':', '-', '@') is not [var item, var least, var most, var chance])
            throw table.Fault($"'{drop}' is not item:least-most@chance");
        var what = item switch
        {
            "piastres" => "Сундук_Пиастры",
            "gold" => "Сундук_Золото",
            _ => "byID " + item,
        };
        // A roll never reaches its upper bound.
        return $"{what} {least} {int.Parse(most) + 1} {chance}";
    }
}
