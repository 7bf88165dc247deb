namespace Orvalis.Game.Services;

/// <summary>The switches that the maker's server sets.</summary>
public static partial class MakerProperties
{
    /// <summary>With both set, payments go through the web, and their receipts by e-mail.</summary>
    public static bool usingYmoney,
        yoomoneyEnabled;

    /// <summary>The web shop is on, the player is signed in to it, and it is the only way to pay.</summary>
    public static bool xsollaEnabled,
        xsollaAuth,
        xsollaPermanent;

    /// <summary>This version may no longer be played.</summary>
    public static bool needUpdating;
}
