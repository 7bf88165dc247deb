using System.Text.RegularExpressions;

namespace Orvalis.Game.SettingsUi;

public static partial class TextFormatting
{
    /// <summary>Turns each '#' that does not start a colour into a line break.</summary>
    public static string FormatGameText(string localizationText) =>
        LineBreakMark().Replace(localizationText, "\n").Replace("<color_mobile=", "<color=");

    [GeneratedRegex("(?<!<color(_mobile)?=)#")]
    private static partial Regex LineBreakMark();
}
