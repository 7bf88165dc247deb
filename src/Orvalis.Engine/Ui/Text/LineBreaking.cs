namespace Orvalis.Engine.Ui.Text;

/// <summary>Where a line may end: after spaces and hyphens, and between most Chinese and Japanese characters.</summary>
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

    static bool IsIn(string set, int codePoint) => codePoint <= char.MaxValue && set.Contains((char)codePoint);
}
