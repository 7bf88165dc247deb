namespace Orvalis.Game.Services;

/// <summary>The switches that the maker's server sets.</summary>
public static partial class MakerProperties
{
    /// <summary>With both set, payments go through the web, and their receipts by e-mail.</summary>
    public static bool usingYmoney,
        yoomoneyEnabled;
}
