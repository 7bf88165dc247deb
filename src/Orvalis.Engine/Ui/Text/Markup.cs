/*
 * Keeps the style, tint and size in force while a paragraph reads its text from start to end. The
 * reader calls Reset first, since one instance serves many texts, then ReadTag at each position. A
 * positive result is the number of characters to skip; after a 0 the character is shown with the
 * current Style, Tint and Size.
 */
using System.Globalization;

namespace Orvalis.Engine.Ui.Text;

/// <summary>
/// Follows the tags of a rich text: b, i, color (#rgb, #rrggbb, #rrggbbaa or a name) and size.
/// Anything else in angle brackets is ordinary text, and so is everything between noparse and its end tag.
/// </summary>
sealed class Markup
{
    static readonly Dictionary<string, Colour>.AlternateLookup<ReadOnlySpan<char>> NamedColours = new Dictionary<
        string,
        Colour
    >(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Colour.White,
        ["black"] = Colour.Black,
        ["grey"] = Colour.Grey,
        ["red"] = Colour.Hex(0xe8402c),
        ["green"] = Colour.Hex(0x3c9c30),
        ["lime"] = Colour.Hex(0x74e64c),
        ["blue"] = Colour.Hex(0x3c84dc),
        ["cyan"] = Colour.Hex(0x4cdce4),
        ["yellow"] = Colour.Hex(0xf8dc48),
        ["orange"] = Colour.Hex(0xf49c28),
    }.GetAlternateLookup<ReadOnlySpan<char>>();

    readonly Stack<Colour> colours = [];
    readonly Stack<float> sizes = [];
    /// <summary>
    /// Counts rather than flags, so that in nested bold the inner end tag does not switch off the
    /// outer one.
    /// </summary>
    int bold;
    int italic;
    bool isLiteral;

    public TextStyle Style => (bold > 0 ? TextStyle.Bold : 0) | (italic > 0 ? TextStyle.Italic : 0);
    public Colour? Tint => colours.Count > 0 ? colours.Peek() : null;
    public float? Size => sizes.Count > 0 ? sizes.Peek() : null;

    public void Reset()
    {
        colours.Clear();
        sizes.Clear();
        bold = italic = 0;
        isLiteral = false;
    }

    /// <summary>Obeys the tag at the start of the text and gives its length, or 0 when no tag stands there.</summary>
    public int ReadTag(ReadOnlySpan<char> text)
    {
        const string EndOfLiteral = "</noparse>";
        if (isLiteral)
        {
            isLiteral = !text.StartsWith(EndOfLiteral, StringComparison.OrdinalIgnoreCase);
            return isLiteral ? 0 : EndOfLiteral.Length;
        }
        // The text must not be empty here. For size=20 in angle brackets, end is 8 and the result
        // 9.
        int end = text[0] == '<' ? text.IndexOf('>') : -1;
        if (end < 0)
            return 0;
        var tag = text[1..end];
        int equals = tag.IndexOf('=');
        bool known = equals < 0 ? Switch(tag) : Open(tag[..equals], tag[(equals + 1)..].Trim('"'));
        return known ? end + 1 : 0;
    }

    bool Switch(ReadOnlySpan<char> tag)
    {
        switch (tag)
        {
            case "b":
                bold++;
                return true;
            case "i":
                italic++;
                return true;
            case "noparse":
                isLiteral = true;
                return true;
            case "/b":
                // A stray end tag is swallowed but must not take the count below zero, or the next
                // start tag would have no effect.
                bold = Math.Max(0, bold - 1);
                return true;
            case "/i":
                italic = Math.Max(0, italic - 1);
                return true;
            case "/color":
                colours.TryPop(out _);
                return true;
            case "/size":
                sizes.TryPop(out _);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// A value that can't be read pushes nothing and gives false, so the whole tag is shown as
    /// text.
    /// </summary>
    bool Open(ReadOnlySpan<char> name, ReadOnlySpan<char> value)
    {
        if (name is "color" && ReadColour(value) is { } colour)
            colours.Push(colour);
        else if (name is "size" && int.TryParse(value, CultureInfo.InvariantCulture, out int size) && size > 0)
            sizes.Push(size);
        else
            return false;
        return true;
    }

    static Colour? ReadColour(ReadOnlySpan<char> value)
    {
        if (value is not ['#', .. var digits])
            return NamedColours.TryGetValue(value, out var named) ? named : null;
        // Eight digits fill all 32 bits, so the number may be negative.
        if (!int.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int number))
            return null;
        // One digit over 15 equals that digit doubled over 255: 8 gives 8/15, the same as 88. With
        // eight digits the last two are the alpha, and the unsigned shift keeps the sign bit out
        // of the colour: ff000080 becomes ff0000 with alpha 128/255.
        return digits.Length switch
        {
            3 => new Colour((number >> 8) / 15f, (number >> 4 & 15) / 15f, (number & 15) / 15f),
            6 => Colour.Hex(number),
            8 => Colour.Hex(number >>> 8, (number & 255) / 255f),
            _ => null,
        };
    }
}
