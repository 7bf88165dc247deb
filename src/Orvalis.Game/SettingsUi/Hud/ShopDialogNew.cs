namespace Orvalis.Game.SettingsUi;

/// <summary>The shop for real money, which is closed: it never opens, so nothing ever waits for it to close.</summary>
public sealed class ShopDialogNew : Component
{
    public static bool IsShopActive => false;

    /// <summary>Would open the shop, at a bundle if one is named.</summary>
    public static void Activate(string? bundleId = null) { }
}
