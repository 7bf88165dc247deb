using System.Globalization;

namespace Orvalis.Game.Port;

public sealed partial class ConfigPanel
{
    /// <summary>The colour of the bracketed word in the title of each kind of damage.</summary>
    static readonly Dictionary<string, string> DamageColours = new()
    {
        ["_damage_case"] = "#7ff000ff",
        ["_damage_parus"] = "#0000ffff",
        ["_damage_team"] = "#BA0000FF",
    };

    /// <summary>Appends the line of one item stat to a text; nothing for a value of 0.</summary>
    /// <param name="smallNumber">The value is in tenths; with <paramref name="verySmallNumber"/>, in hundredths.</param>
    public static void param(
        ref string text,
        int value,
        string titleKey,
        string ending,
        bool havePlus,
        bool smallNumber,
        bool verySmallNumber,
        string colour,
        bool spacing
    )
    {
        if (value == 0)
            return;
        var figure = Figure(value, havePlus, smallNumber, verySmallNumber) + (spacing ? " " : "") + ending;
        text += colour.Length == 0 ? figure : $"<color={colour}>{figure}</color>";
        text += (spacing ? "   " : "") + Q_Localization.GetTextLang(titleKey, "") + "\n";
    }

    /// <summary>Appends one item stat to a column of titles and a column of values; nothing for a value of 0.</summary>
    public static void paramDual(
        ref string titles,
        ref string values,
        int value,
        string titleKey,
        string ending,
        bool havePlus,
        bool smallNumber,
        bool verySmallNumber
    )
    {
        if (value == 0 || titleKey is "_Rotate_speed" or "_Rotate_limit")
            return;
        var title = Q_Localization.GetTextLang(titleKey);
        if (DamageColours.TryGetValue(titleKey, out var colour))
            title = title.Replace("(", $"(<color={colour}>").Replace(")", "</color>)");
        titles += title + "\n";
        values += $"{Figure(value, havePlus, smallNumber, verySmallNumber)} {ending}\n";
    }

    static string Figure(int value, bool havePlus, bool smallNumber, bool verySmallNumber)
    {
        var number = smallNumber
            ? Q_Localization.Decimal(value / (verySmallNumber ? 100m : 10m), "0.0#")
            : value.ToString(CultureInfo.InvariantCulture);
        return havePlus && value > 0 ? "+" + number : number;
    }
}
