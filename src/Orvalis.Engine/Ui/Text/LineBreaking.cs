namespace Orvalis.Engine.Ui.Text;

/// <summary>
/// Where a line may end: after spaces and hyphens, and between most Chinese and Japanese characters. Of the places
/// between Japanese characters, those where a word begins are the better ones: after a particle or an ending written
/// in hiragana, before the next word in kanji or katakana, and after a mark of punctuation.
/// </summary>
static class LineBreaking
{
    /// <summary>The first code point of the East Asian scripts, which are written without spaces.</summary>
    public const int FirstWide = 0x2E80;

    const string NeverStartALine =
        ".,:;!?%)]}»”’…‥、。，．：；！？％）］｝〕〉》」』】〙・ー〜～々ゝゞヽヾぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ";
    const string NeverEndALine = "([{«“‘（［｛〔〈《「『【〘";

    // French sets these off with a space, which must not leave them alone on the next line.
    const string SpacedPunctuation = ":;!?»";
    const string Dashes = "-–—/";

    /// <summary>Whether a character is a space at which a line may end. No-break spaces are not.</summary>
    public static bool IsSpace(int codePoint) => codePoint is ' ' or '\u3000';

    /// <summary>Whether a line may start with <paramref name="next"/>.</summary>
    /// <param name="last">The last character before it that is not a space.</param>
    /// <param name="spaced">Whether there are spaces between the two.</param>
    public static bool Allows(int last, bool spaced, int next)
    {
        if (IsSpace(next))
            return false;
        if (spaced)
            return !IsIn(SpacedPunctuation, next) && last != '«';
        if (IsIn(NeverStartALine, next) || IsIn(NeverEndALine, last))
            return false;
        bool afterDash = IsIn(Dashes, last) && !IsIn(Dashes, next) && next is not (>= '0' and <= '9');
        return afterDash || last >= FirstWide || next >= FirstWide;
    }

    /// <summary>Whether a line that may start with <paramref name="next"/> would also start with a whole word.</summary>
    public static bool BeginsWord(int last, bool spaced, int next)
    {
        if (spaced || last < FirstWide && next < FirstWide)
            return true;
        if (IsPunctuation(last) || IsIn(NeverEndALine, next))
            return true;
        return IsHiragana(last) && (IsKatakana(next) || IsHan(next));
    }

    static bool IsHiragana(int codePoint) => codePoint is >= 0x3041 and <= 0x309F;

    static bool IsKatakana(int codePoint) => codePoint is >= 0x30A0 and <= 0x30FF;

    static bool IsHan(int codePoint) =>
        codePoint is (>= 0x3400 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or >= 0x20000;

    // The ideographic full stop and comma, brackets and the full-width forms of the Latin signs.
    static bool IsPunctuation(int codePoint) => codePoint is (>= 0x3000 and <= 0x303F) or (>= 0xFF01 and <= 0xFF0F);

    static bool IsIn(string set, int codePoint) => codePoint <= char.MaxValue && set.Contains((char)codePoint);
}
