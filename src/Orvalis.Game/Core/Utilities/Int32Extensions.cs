/*
 * Groups digits with the invariant culture's commas, then makes them spaces: -1234 gives "-1 234".
 */
using System.Globalization;

namespace Orvalis.Game.Core;

public static class Int32Extensions
{
    /// <summary>1234567 gives "1 234 567".</summary>
    public static string ToStringWithThousands(this int number) =>
        number.ToString("N0", CultureInfo.InvariantCulture).Replace(',', ' ');
}
