using System.Text.RegularExpressions;

namespace Orvalis.Playtest.Playing;

/// <summary>
/// Scripts name what they look for in English; in another language they find it by the text tables, so that every
/// scenario can be played in every language.
/// </summary>
static partial class Translations
{
    static readonly Dictionary<(string, GameLanguage), string[][]> Cache = [];

    /// <summary>Whether a shown text is, or with <paramref name="whole"/> false holds, this English text.</summary>
    public static bool Match(string shown, string english, bool whole)
    {
        if (whole ? shown == english : shown.Contains(english))
            return true;
        if (Q_Localization.Language == GameLanguage.English)
            return false;
        foreach (var pieces in InCurrentLanguage(english, whole))
            if (HasInTurn(shown, pieces, whole))
                return true;
        return false;
    }

    /// <summary>The pieces between the placeholders of every text whose English is or holds the given text.</summary>
    static string[][] InCurrentLanguage(string english, bool whole)
    {
        var language = Q_Localization.Language;
        var cacheKey = ((whole ? "=" : "~") + english, language);
        if (Cache.TryGetValue(cacheKey, out var found))
            return found;
        found =
        [
            .. Q_Localization
                .Keys.Where(key =>
                    IsOrHolds(Plain(Q_Localization.GetTextIn(key, GameLanguage.English)), english, whole)
                )
                .Select(key => Placeholder().Split(Plain(Q_Localization.GetTextIn(key, language))))
                .Select(pieces => pieces.Select(piece => piece.Trim()).Where(piece => piece.Length > 0).ToArray())
                .Where(pieces => pieces.Length > 0),
        ];
        Cache[cacheKey] = found;
        return found;
    }

    static bool IsOrHolds(string text, string english, bool whole) =>
        whole ? text == english : english.Length >= 3 && text.Contains(english);

    static bool HasInTurn(string shown, string[] pieces, bool whole)
    {
        int at = 0;
        foreach (var piece in pieces)
        {
            int next = shown.IndexOf(piece, at, StringComparison.Ordinal);
            if (next < 0)
                return false;
            at = next + piece.Length;
        }
        return !whole || pieces.Length > 1 || shown == pieces[0];
    }

    static string Plain(string text) => Markup().Replace(text, "").ReplaceLineEndings(" ").Trim();

    [GeneratedRegex("</?(b|i|color|size)(=[^>]*)?>")]
    private static partial Regex Markup();

    [GeneratedRegex(@"777|XXX|YYY|\$|\{\d*\}")]
    private static partial Regex Placeholder();
}
