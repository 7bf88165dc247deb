using System.Text;

namespace Orvalis.Game.Multiplayer;

/// <summary>
/// The form of a chat line, on the wire and in the box. A line is the speaker's name tag and either a phrase, sent as
/// its text key so that each player reads it in their own language, or typed text. Whatever another player typed is
/// shown as typed: capped, on one line, with its angle brackets as letters.
/// </summary>
public static class ChatText
{
    /// <summary>The longest name and the longest line that the box shows; the rest is cut off.</summary>
    public const int LongestName = 24,
        LongestLine = 120;

    /// <summary>The longest text key that a phrase may name.</summary>
    const int LongestKey = 64;

    const string NameStart = "<color=#00BFFFFF>[",
        NameEnd = "]</color> ";
    public const string PhraseStart = "<localization>",
        PhraseEnd = "</localization>";
    const string LiteralStart = "<noparse>",
        LiteralEnd = "</noparse>";

    /// <summary>The speaker's name in brackets, coloured, with a blank after it.</summary>
    public static string NameTag(string name) => NameStart + name + NameEnd;

    /// <summary>A phrase as it travels: its text key between the phrase tags.</summary>
    public static string Phrase(string key) => PhraseStart + key + PhraseEnd;

    /// <summary>A text that is shown as it stands, whatever angle brackets it holds.</summary>
    public static string Plain(string text) => text.Length == 0 ? "" : LiteralStart + text + LiteralEnd;

    /// <summary>A line without the name tag that it starts with, if it does; the name in it is the sender's own word.</summary>
    public static string WithoutNameTag(string line) =>
        line.StartsWith(NameStart, StringComparison.Ordinal)
        && line.IndexOf(NameEnd, NameStart.Length, StringComparison.Ordinal) is > 0 and var end
            ? line[(end + NameEnd.Length)..]
            : line;

    /// <summary>
    /// The line to show for one that arrived: the speaker's name, as the relay knows the sender, in place of the name
    /// tag that the line carries; a phrase in this player's language; and everything else as typed.
    /// </summary>
    /// <param name="speaker">The sender's name, which the line itself cannot change.</param>
    /// <param name="translate">The text of a key, or the key itself when the tables lack it.</param>
    /// <param name="filter">The word filter, which each piece passes.</param>
    public static string Shown(string speaker, string line, Func<string, string> translate, Func<string, string> filter)
    {
        var shown = new StringBuilder();
        shown.Append(NameTag(Plain(filter(OneLine(speaker, LongestName)))));
        string rest = WithoutNameTag(line);

        int open = rest.IndexOf(PhraseStart, StringComparison.Ordinal);
        int close = rest.LastIndexOf(PhraseEnd, StringComparison.Ordinal);
        if (open >= 0 && close > open + PhraseStart.Length)
        {
            string key = rest[(open + PhraseStart.Length)..close];
            string before = OneLine(rest[..open], LongestLine);
            string after = OneLine(rest[(close + PhraseEnd.Length)..], LongestLine - before.Length);
            shown.Append(Plain(filter(before)));
            shown.Append(Translated(key, translate, filter));
            shown.Append(Plain(filter(after)));
        }
        else
            shown.Append(Plain(filter(OneLine(rest, LongestLine))));
        return shown.ToString();
    }

    /// <summary>A key of the tables shows their text; anything else, as it stands.</summary>
    static string Translated(string key, Func<string, string> translate, Func<string, string> filter)
    {
        string plainKey = OneLine(key, LongestKey);
        if (plainKey.Length != key.Length || plainKey.Contains('<'))
            return Plain(filter(plainKey));
        string text = translate(key);
        return text == key ? Plain(filter(key)) : filter(OneLine(text, LongestLine));
    }

    /// <summary>The text on one line, its breaks turned into blanks, at most <paramref name="longest"/> characters.</summary>
    public static string OneLine(string text, int longest)
    {
        var line = new StringBuilder(Math.Min(text.Length, longest));
        foreach (var rune in text.EnumerateRunes())
        {
            if (line.Length + rune.Utf16SequenceLength > longest)
                break;
            if (Rune.IsControl(rune) || rune.Value is 0x2028 or 0x2029)
                line.Append(' ');
            else
                line.Append(rune.ToString());
        }
        // Nothing that a player writes may end a literal stretch early.
        return line.ToString().Replace(LiteralEnd, "</ noparse>", StringComparison.OrdinalIgnoreCase);
    }
}
