/*
 * Checks the text tables and yields a message for each fault found, so an empty result means that
 * the check passes. The checks read the same Lines, where a text's place in Texts is its language
 * number and place 0 holds the English that the others are compared with.
 */
using System.Text.RegularExpressions;
using Orvalis.Content.Texts;

namespace Orvalis.Playtest.Checks;

static partial class TextChecks
{
    static readonly int Languages = Enum.GetValues<GameLanguage>().Length;

    static IEnumerable<TextLine> Lines => Q_Localization.LocalizationFilenames.SelectMany(TextTables.LinesOf);

    /// <summary>
    /// Keys that differ only in case count as the same key.
    /// </summary>
    [ContentCheck]
    static IEnumerable<string> KeysAreUnique() =>
        from same in Lines.GroupBy(line => line.Key, StringComparer.OrdinalIgnoreCase)
        where same.Count() > 1
        select $"The key {same.Key} stands in {string.Join(" and ", same.Select(line => line.File))}.";

    [ContentCheck]
    static IEnumerable<string> EveryTextIsWrittenInEveryLanguage() =>
        from line in Lines
        where line.Texts.Length != Languages || line.Texts.Contains("")
        select $"{line.Key} in {line.File} needs exactly {Languages} texts.";

    /// <summary>
    /// A translation that is the English text over again. Names and short marks may stand as they are; a phrase of
    /// Latin words does not in the languages that write otherwise, and a sentence does not in any.
    /// </summary>
    [ContentCheck]
    static IEnumerable<string> EveryTextIsTranslated()
    {
        GameLanguage[] otherScripts = [GameLanguage.Russian, GameLanguage.Chinese, GameLanguage.Japanese];
        foreach (var line in Lines)
        foreach (var (language, text) in line.Texts.Index().Skip(1))
        {
            // Only unbroken runs of two or more ASCII letters count as words. An unchanged "New
            // Game" has two, so it is reported in Russian but passes in a language held to the
            // limit of five.
            int words = LatinWord().Count(text);
            if (text == line.Texts[0] && words >= (otherScripts.Contains((GameLanguage)language) ? 2 : 5))
                yield return $"{line.Key} in {line.File} is left in English in {(GameLanguage)language}.";
        }
    }

    [GeneratedRegex(@"\b[A-Za-z]{2,}\b")]
    private static partial Regex LatinWord();

    [ContentCheck]
    static IEnumerable<string> TranslationsKeepPlaceholdersAndCanBeDrawn()
    {
        foreach (var line in Lines)
        foreach (var (language, text) in line.Texts.Index().Where(entry => entry.Item.Length > 0))
        {
            if (PlaceholdersIn(text) != PlaceholdersIn(line.Texts[0]))
                yield return $"{line.Key} has other placeholders in {(GameLanguage)language} than in English.";
            if (!Fonts.Cover(text))
                yield return $"No font draws all of {line.Key} in {(GameLanguage)language}.";
        }
    }

    /// <summary>
    /// Sorting lets a translation put its placeholders in another order. Of "{0}" only the two
    /// braces are compared, not what stands between them.
    /// </summary>
    static string PlaceholdersIn(string text) =>
        string.Concat(Placeholder().Matches(text).Select(match => match.Value).Order());

    [GeneratedRegex(@"777|\$|XXX|YYY|[{}]|</?color")]
    private static partial Regex Placeholder();
}
