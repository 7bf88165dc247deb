using System.Globalization;

namespace Orvalis.Game.Core;

/// <summary>Number parsing for data files, and downloads into the data folder.</summary>
public sealed partial class CommonUtils : Component
{
    public static CommonUtils Singletone { get; private set; } = null!;

    /// <summary>
    /// Takes a point or a comma as the decimal mark, whatever the device's language: both become its own mark, so a
    /// number with both reads as no number.
    /// </summary>
    /// <exception cref="FormatException">The text is no number.</exception>
    public static float ParseFloat(string value) => float.Parse(InLocalMarks(value), CultureInfo.CurrentCulture);

    /// <inheritdoc cref="ParseFloat"/>
    public static double ParseDouble(string value) => double.Parse(InLocalMarks(value), CultureInfo.CurrentCulture);

    static string InLocalMarks(string value)
    {
        string mark = CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator;
        return value.Replace(",", mark).Replace(".", mark);
    }

    /// <summary>The names of the object and of all that hold it, outermost first: Canvas/Panel/Button.</summary>
    public static string GetFullName(SceneObject obj) => obj.Path;

    protected override void SetUp()
    {
        Singletone = this;
        Stage.Keep(Owner);
    }
}
