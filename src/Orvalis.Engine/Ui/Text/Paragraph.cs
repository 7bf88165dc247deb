using System.Runtime.InteropServices;
using System.Text;

namespace Orvalis.Engine.Ui.Text;

/// <summary>A character to be shown. Lengths are shares of the text's font size.</summary>
/// <param name="Index">Where it stands in the source text, tags included.</param>
/// <param name="Scale">Its size against the text's, which a size tag changes.</param>
/// <param name="StartsWord">A line may start here with a whole word, which is better than inside one.</param>
readonly record struct Letter(
    Glyph Glyph,
    int Index,
    float Advance,
    float Scale,
    Colour? Tint,
    bool MayStartLine,
    bool StartsWord
)
{
    public bool IsNewLine { get; init; }
    public bool IsBlank => IsNewLine || LineBreaking.IsSpace(Glyph.CodePoint);
}

/// <summary>The letters from <paramref name="Start"/> up to <paramref name="End"/>, without a line feed that ends them.</summary>
/// <param name="Width">Without the spaces at the end.</param>
/// <param name="Scale">That of the largest letter.</param>
readonly record struct Line(int Start, int End, float Width, float Scale);

/// <summary>A text as measured letters, which can be cut into lines of any width. Lengths are shares of the font size.</summary>
sealed class Paragraph
{
    const float Tolerance = 0.001f;

    [ThreadStatic]
    static Markup? markup;

    readonly List<Letter> letters = [];

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    public void Read(string text, in TextFormat format)
    {
        letters.Clear();
        var tags = markup ??= new Markup();
        tags.Reset();
        var (last, spaced) = (0, false);
        for (int index = 0, length; index < text.Length; index += length)
        {
            if (format.RichText && (length = tags.ReadTag(text.AsSpan(index))) > 0)
                continue;
            Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out length);
            int codePoint = rune.Value is '\t' or '\n' ? ' ' : rune.Value;
            if (codePoint < ' ')
                continue;

            var glyph = Fonts.Find(codePoint, format.Style | tags.Style);
            float scale = tags.Size / format.Size ?? 1;
            float advance = glyph.Advance * scale;
            bool mayStartLine = last != 0 && LineBreaking.Allows(last, spaced, codePoint);
            bool startsWord = mayStartLine && LineBreaking.BeginsWord(last, spaced, codePoint);
            Append(
                new Letter(glyph, index, advance, scale, tags.Tint, mayStartLine, startsWord)
                {
                    IsNewLine = rune.Value == '\n',
                }
            );
            spaced = LineBreaking.IsSpace(codePoint);
            last = spaced ? last : codePoint;
        }
    }

    /// <summary>Fills <paramref name="lines"/>; false when a word was too long for a line and had to be split.</summary>
    public bool Break(float width, List<Line> lines)
    {
        lines.Clear();
        bool wordsAreWhole = true;
        for (int start = 0; ; )
        {
            int end = EndOfLine(start, width, ref wordsAreWhole);
            lines.Add(LineOf(start, end));
            if (end == letters.Count || letters[end].IsNewLine)
                KeepLastLineFull(width, lines);
            if (end == letters.Count)
                return wordsAreWhole;
            start = letters[end].IsNewLine ? end + 1 : end;
        }
    }

    /// <summary>The fewest letters that a paragraph's last line may hold alone after a line of the same paragraph.</summary>
    const int FewestOnLastLine = 3;

    /// <summary>How much of a line must be filled before a break at the start of a word is taken over one inside it.</summary>
    const float FilledBeforeWord = 0.5f;

    // A paragraph that would end in a line of one or two letters, a lone sign or syllable under a full line, moves
    // the end of the line before down to it, as far as the next chance to break and the width allow: at the start of
    // a word where there is one, else inside one.
    void KeepLastLineFull(float width, List<Line> lines)
    {
        if (lines.Count < 2)
            return;
        var (before, last) = (lines[^2], lines[^1]);
        if (before.End != last.Start || Shown(last.Start, last.End) is 0 or >= FewestOnLastLine)
            return;
        foreach (bool wordsOnly in (ReadOnlySpan<bool>)[true, false])
            for (int chance = before.End - 1; chance > before.Start; chance--)
            {
                if (!letters[chance].MayStartLine || wordsOnly && !letters[chance].StartsWord)
                    continue;
                var longer = LineOf(chance, last.End);
                if (longer.Width > width + Tolerance)
                    break;
                if (Shown(chance, last.End) < FewestOnLastLine)
                    continue;
                lines[^2] = LineOf(before.Start, chance);
                lines[^1] = longer;
                return;
            }
    }

    int Shown(int start, int end)
    {
        int count = 0;
        foreach (ref readonly var letter in Letters[start..end])
            count += letter.IsBlank ? 0 : 1;
        return count;
    }

    /// <summary>The longest beginning of a line that is no wider than <paramref name="width"/>.</summary>
    public Line Shorten(Line line, float width)
    {
        int end = line.Start;
        for (float x = 0; end < line.End && (x += letters[end].Advance) <= width + Tolerance; )
            end++;
        while (end > line.Start && letters[end - 1].IsBlank)
            end--;
        return LineOf(line.Start, end);
    }

    void Append(Letter letter)
    {
        if (letters.Count > 0 && letters[^1] is { IsBlank: false } before && !letter.IsBlank)
        {
            float kerning = before.Glyph.KerningBefore(letter.Glyph) * before.Scale;
            letters[^1] = before with { Advance = before.Advance + kerning };
        }
        letters.Add(letter);
    }

    int EndOfLine(int start, float width, ref bool wordsAreWhole)
    {
        var all = Letters;
        int lastChance = start,
            lastWord = start;
        float x = 0,
            beforeWord = 0;
        for (int i = start; i < all.Length; i++)
        {
            if (all[i].IsNewLine)
                return i;
            if (all[i].MayStartLine)
                lastChance = i;
            if (all[i].StartsWord)
                (lastWord, beforeWord) = (i, x);
            x += all[i].Advance;
            if (x <= width + Tolerance || all[i].IsBlank || i == start)
                continue;
            wordsAreWhole &= lastChance > start;
            if (lastWord > start && beforeWord >= width * FilledBeforeWord)
                return lastWord;
            return lastChance > start ? lastChance : i;
        }
        return all.Length;
    }

    Line LineOf(int start, int end)
    {
        float x = 0;
        float width = 0;
        float scale = start < end ? 0 : 1;
        foreach (ref readonly var letter in Letters[start..end])
        {
            x += letter.Advance;
            width = letter.IsBlank ? width : x;
            scale = Math.Max(scale, letter.Scale);
        }
        return new Line(start, end, width, scale);
    }
}
