namespace Orvalis.Content.Catalogues;

/// <summary>A line of a tab-separated content file whose first line names the columns.</summary>
public sealed class TableRow
{
    readonly string place;
    readonly string[] columns;
    readonly string[] cells;

    TableRow(string place, string[] columns, string[] cells) =>
        (this.place, this.columns, this.cells) = (place, columns, cells);

    /// <summary>Empty where the line ends early.</summary>
    public string this[string column] =>
        Array.IndexOf(columns, column) is >= 0 and var position
            ? cells.ElementAtOrDefault(position) ?? ""
            : throw Fault($"there is no column '{column}'");

    /// <summary>The rows of a file, without its blank lines and the comments, which begin with '#'.</summary>
    public static List<TableRow> ReadAll(string file)
    {
        var lines = ContentFiles
            .Text(file)
            .Split('\n')
            .Select((text, index) => (Text: text.TrimEnd('\r'), Place: $"content/{file}:{index + 1}"))
            .Where(line => line.Text.Length > 0 && line.Text[0] != '#')
            .ToList();
        var columns = lines[0].Text.Split('\t');
        return [.. lines.Skip(1).Select(line => new TableRow(line.Place, columns, line.Text.Split('\t')))];
    }

    public string[] Words(string column) => this[column].Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>A cell of <c>name=value</c> words. A name alone has the value 1.</summary>
    public IEnumerable<(string Name, string Value)> Properties(string column) =>
        Words(column).Select(word => word.Split('=', 2)).Select(pair => (pair[0], pair.ElementAtOrDefault(1) ?? "1"));

    /// <summary>What a word of this row stands for. An unknown word is a fault, since the readers would skip it.</summary>
    public T Translate<T>(Dictionary<string, T> vocabulary, string word) =>
        vocabulary.TryGetValue(word, out var meaning) ? meaning : throw Fault($"'{word}' is not a known word");

    public FormatException Fault(string what) => new($"{place}: {what}.");
}
