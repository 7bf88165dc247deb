using System.Globalization;

namespace Orvalis.Game.Port;

public sealed partial class ConfigPanel
{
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
        var number = smallNumber
            ? (value / (verySmallNumber ? 100m : 10m)).ToString("0.0#", CultureInfo.InvariantCulture)
            : value.ToString(CultureInfo.InvariantCulture);
        var figure = (havePlus && value > 0 ? "+" : "") + number + (spacing ? " " : "") + ending;
        text += colour.Length == 0 ? figure : $"<color={colour}>{figure}</color>";
        text += (spacing ? "   " : "") + Q_Localization.GetTextLang(titleKey, "") + "\n";
    }
}
