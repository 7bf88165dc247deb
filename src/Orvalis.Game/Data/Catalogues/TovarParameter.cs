namespace Orvalis.Game.Data.Catalogues;

/// <summary>One stat of an item, ready to be shown as a line of a title column and a value column.</summary>
/// <param name="lang">Text key of the title.</param>
/// <param name="smallNumber">The value is in tenths; with <paramref name="verySmallNumber"/>, in hundredths.</param>
public sealed class TovarParameter(
    int value,
    string lang,
    string ending = "",
    bool havePlus = true,
    bool smallNumber = false,
    bool verySmallNumber = false
)
{
    public int Value => value;

    public string GetResultString(string colour)
    {
        var text = "";
        ConfigPanel.param(ref text, value, "", ending, havePlus, smallNumber, verySmallNumber, colour, spacing: false);
        return text;
    }

    public string GetTitleString() => Q_Localization.GetTextLang(lang, "") + "\n";
}
