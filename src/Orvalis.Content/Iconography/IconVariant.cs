/*
 * Splits an icon name into file, colour and grade with one regular expression; Icons finds the
 * picture by the file, and IconPainter applies the other two.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvalis.Content.Iconography;

/// <summary>An icon's name taken apart: <c>file~colour+grade</c>, where the last two are optional.</summary>
sealed partial record IconVariant(string File, int? Rgb, int Grade)
{
    static readonly Dictionary<string, int> NamedColours = new()
    {
        ["iron"] = 0x788490,
        ["steel"] = 0xb4c0cc,
        ["bronze"] = 0xc08448,
        ["brass"] = 0xd8ac56,
        ["gold"] = 0xf0c868,
        ["silver"] = 0xdce6ee,
        ["oak"] = 0xb07840,
        ["red"] = 0xd04830,
        ["green"] = 0x5ca848,
        ["blue"] = 0x4c84c4,
        ["purple"] = 0x9860c0,
        ["black"] = 0x484450,
        ["white"] = 0xf6ead0,
    };

    /// <summary>Null when the name is malformed or asks for an unknown colour.</summary>
    public static IconVariant? Parse(string name)
    {
        var parts = Pattern().Match(name).Groups;
        if (!parts[0].Success)
            return null;
        // The pattern admits one digit from 1 to 5, so 0 means that no grade was given, and +0 or
        // +6 is malformed.
        int grade = parts["grade"].Success ? int.Parse(parts["grade"].Value) : 0;
        int? rgb = parts["hex"].Success ? int.Parse(parts["hex"].Value, NumberStyles.AllowHexSpecifier) : null;
        if (!parts["colour"].Success)
            return new(parts["file"].Value, rgb, grade);
        return NamedColours.TryGetValue(parts["colour"].Value, out int named)
            ? new(parts["file"].Value, named, grade)
            : null;
    }

    /// <summary>
    /// Hex is tried first, so a colour name of six letters from a to f would be read as a number.
    /// Colour precedes grade: items/sails~red+3 gives 0xd04830 and 3, while items/sails+3~red does
    /// not match.
    /// </summary>
    [GeneratedRegex(@"^(?<file>[^~+]+)(~((?<hex>[0-9a-fA-F]{6})|(?<colour>[a-z]+)))?(\+(?<grade>[1-5]))?$")]
    private static partial Regex Pattern();
}
