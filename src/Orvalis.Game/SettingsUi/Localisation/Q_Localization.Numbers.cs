using System.Globalization;

namespace Orvalis.Game.SettingsUi;

// Numbers as the language writes them.
public static partial class Q_Localization
{
    static readonly NumberFormatInfo PointNumbers = CultureInfo.InvariantCulture.NumberFormat;
    static readonly NumberFormatInfo CommaNumbers = new() { NumberDecimalSeparator = ",", NegativeSign = "-" };

    /// <summary>The languages that write a comma between the whole and the tenths: 0,9 in place of 0.9.</summary>
    public static bool WritesDecimalComma(GameLanguage language) =>
        language is GameLanguage.Russian or GameLanguage.German or GameLanguage.French or GameLanguage.Spanish;

    /// <summary>The number format of the language shown.</summary>
    public static NumberFormatInfo Numbers => WritesDecimalComma(Language) ? CommaNumbers : PointNumbers;

    /// <summary>A number with a fraction, such as 0.9 s, in the language shown: "0,9" in German.</summary>
    public static string Decimal(float value, string format) => value.ToString(format, Numbers);

    /// <inheritdoc cref="Decimal(float, string)"/>
    public static string Decimal(decimal value, string format) => value.ToString(format, Numbers);
}
