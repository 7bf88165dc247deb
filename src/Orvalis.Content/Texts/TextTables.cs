using Orvalis.Engine.Storage;

namespace Orvalis.Content.Texts;

/// <summary>One line of a text file: a key and its texts, English first. Translations may be missing.</summary>
public sealed record TextLine(string File, string Key, string[] Texts);

/// <summary>Gathers the files of <c>content/texts</c> into the game's seven tables, with English in the gaps.</summary>
public static class TextTables
{
    const string Folder = "texts";
    const string SystemTable = "localization_Sys";

    // A file or folder whose name starts like this goes into that table; everything else is the interface's.
    static readonly (string Prefix, string Table)[] Homes =
    [
        ("items", "localization_Tov"),
        ("ships", "localization_Tov"),
        ("quests", "localization_Qwest"),
        ("places", "localization_Qwest"),
        ("lessons", Q_Localization.LessonTable),
        ("legends", "localization_Legends"),
        ("help", "localization_Help"),
        ("islands", "localization_DLC"),
    ];

    public static void Register()
    {
        foreach (string table in Q_Localization.LocalizationFilenames)
            Resources.Register(table, () => string.Join('\n', LinesOf(table).Select(Completed)));
        Resources.Register(Q_Localization.WordFilterAsset, () => ContentFiles.Text("word-filter.tsv"));
    }

    public static IEnumerable<TextLine> LinesOf(string table) =>
        from file in ContentFiles.In(Folder)
        where TableOf(file) == table
        from line in ContentFiles.Text(file).Split('\n')
        where line.Length > 0 && !line.StartsWith('#') && !line.StartsWith("//", StringComparison.Ordinal)
        let fields = line.Split('\t')
        select new TextLine(file, fields[0], fields[1..]);

    static string TableOf(string file) =>
        Homes.FirstOrDefault(home => file.StartsWith($"{Folder}/{home.Prefix}", StringComparison.Ordinal)).Table
        ?? SystemTable;

    static string Completed(TextLine line)
    {
        var texts = Enum.GetValues<GameLanguage>()
            .Select(language =>
                line.Texts.ElementAtOrDefault((int)language) is { Length: > 0 } text
                    ? text
                    : line.Texts.FirstOrDefault()
            );
        return string.Join('\t', texts.Prepend(line.Key));
    }
}
