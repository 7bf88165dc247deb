using System.Globalization;
using Orvalis.Engine.Storage;

namespace Orvalis.Game.Data.Catalogues;

/// <summary>
/// Walks the words of the loot and ship-type lists. Arguments are only looked at, not consumed, so each is afterwards
/// met as a word of its own.
/// </summary>
sealed class KeywordStream(string text)
{
    public const string NewRecord = "<Добавить>";
    const string EndOfFile = "<Конец_файла>";

    readonly string[] words = text.Split(' ', '\t', '\n');
    int position = -1;

    public string Word => words[position];

    /// <summary>The text of a list; a missing one is logged and reads as empty.</summary>
    public static string Load(string asset)
    {
        if (Resources.Load<string>(asset) is { } text)
            return text;
        EngineLog.Info("no such file");
        return "";
    }

    public bool MoveNext() => ++position < words.Length && Word != EndOfFile;

    /// <summary>An argument of the current word, counted from 1.</summary>
    public string Text(int argument = 1) =>
        position + argument < words.Length
            ? words[position + argument]
            : throw new FormatException($"The text ends inside the arguments of {Word}.");

    public int Number(int argument = 1) => int.Parse(Text(argument), CultureInfo.InvariantCulture);

    /// <summary>The record that the current word applies to: the last one begun.</summary>
    public T Current<T>(List<T> records) =>
        records.Count > 0 ? records[^1] : throw new FormatException($"{Word} stands before the first {NewRecord}.");
}
