using System.Globalization;

namespace Orvalis.Game.Core;

/// <summary>Number parsing for data files, and downloads into the data folder.</summary>
public sealed partial class CommonUtils : Component
{
    public static CommonUtils Singletone { get; private set; } = null!;

    /// <summary>Takes a point or a comma as the decimal mark.</summary>
    public static float ParseFloat(string value) => float.Parse(value.Replace(',', '.'), CultureInfo.InvariantCulture);

    /// <inheritdoc cref="ParseFloat"/>
    public static double ParseDouble(string value) =>
        double.Parse(value.Replace(',', '.'), CultureInfo.InvariantCulture);

    protected override void SetUp()
    {
        Singletone = this;
        Stage.Keep(Owner);
    }
}
