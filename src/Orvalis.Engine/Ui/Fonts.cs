using Orvalis.Engine.Ui.Text;
using SkiaSharp;

namespace Orvalis.Engine.Ui;

/// <summary>Chinese and Japanese share many characters but draw them differently.</summary>
public enum HanForms
{
    Chinese,
    Japanese,
}

/// <summary>Finds, among the system's fonts, the one that draws each character.</summary>
public static class Fonts
{
    // Best first: Debian's packages, then what Windows and macOS bring along.
    static readonly string[] BookFamilies =
    [
        "EB Garamond 12",
        "EB Garamond",
        "Garamond",
        "Palatino Linotype",
        "Palatino",
        "Times New Roman",
        "Liberation Serif",
        "Nimbus Roman",
        "DejaVu Serif",
    ];
    static readonly string[] ChineseFamilies = ["Noto Serif CJK SC", "Songti SC", "Microsoft YaHei", "SimSun"];
    static readonly string[] JapaneseFamilies = ["Noto Serif CJK JP", "Hiragino Mincho ProN", "Yu Mincho", "Yu Gothic"];

    static readonly Lock Gate = new();
    static readonly Dictionary<(string Family, bool Italic), Face?> Faces = [];
    static readonly Dictionary<(int CodePoint, TextStyle Style, HanForms Forms), Glyph> Glyphs = [];

    /// <summary>Follows the language of the game; every text is set again when it changes.</summary>
    public static HanForms HanForms { get; set; }

    /// <summary>
    /// Draws the italic style upright, for the languages whose writing is never slanted, so that a Latin word or
    /// figure among their characters does not lean while they stand.
    /// </summary>
    public static bool Upright { get; set; }

    /// <summary>False when the system has no font at all, so that no text could be shown.</summary>
    public static bool Available => !Find('A', TextStyle.Regular).IsMissing;

    /// <summary>Whether some installed font draws every character of the text.</summary>
    public static bool Cover(string text) =>
        text.EnumerateRunes().All(rune => rune.Value <= ' ' || !Find(rune.Value, TextStyle.Regular).IsMissing);

    internal static Glyph Find(int codePoint, TextStyle style)
    {
        if (Upright)
            style &= ~TextStyle.Italic;
        var forms = codePoint < LineBreaking.FirstWide ? default : HanForms;
        lock (Gate)
        {
            if (!Glyphs.TryGetValue((codePoint, style, forms), out var glyph))
                Glyphs[(codePoint, style, forms)] = glyph = Choose(codePoint, style, forms);
            return glyph;
        }
    }

    static Glyph Choose(int codePoint, TextStyle style, HanForms forms)
    {
        var face = Candidates(codePoint, style.HasFlag(TextStyle.Italic), forms)
            .FirstOrDefault(candidate => candidate != null && candidate.Has(codePoint));
        return (face ?? FirstInstalled(BookFamilies, italic: false))?.GlyphOf(codePoint, style) ?? Glyph.None;
    }

    static IEnumerable<Face?> Candidates(int codePoint, bool italic, HanForms forms)
    {
        if (codePoint >= LineBreaking.FirstWide)
        {
            var (own, other) =
                forms == HanForms.Japanese ? (JapaneseFamilies, ChineseFamilies) : (ChineseFamilies, JapaneseFamilies);
            yield return FirstInstalled(own, italic: false);
            yield return FirstInstalled(other, italic: false);
        }
        foreach (var family in BookFamilies)
        {
            yield return Open(family, italic);
            yield return Open(family, italic: false);
        }
        string language = forms == HanForms.Japanese ? "ja" : "zh-CN";
        if (SKFontManager.Default.MatchCharacter(null, [language], codePoint) is { } anyWithIt)
            yield return Faces[(anyWithIt.FamilyName, false)] =
                Faces.GetValueOrDefault((anyWithIt.FamilyName, false)) ?? new Face(anyWithIt);
    }

    static Face? FirstInstalled(string[] families, bool italic) =>
        families.Select(family => Open(family, italic)).FirstOrDefault(face => face != null);

    static Face? Open(string family, bool italic)
    {
        if (Faces.TryGetValue((family, italic), out var known))
            return known;
        var typeface = SKFontManager.Default.MatchFamily(family, italic ? SKFontStyle.Italic : SKFontStyle.Normal);
        return Faces[(family, italic)] = typeface is { GlyphCount: > 0 } ? new Face(typeface) : null;
    }
}
