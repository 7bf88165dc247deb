namespace Orvalis.Game.SettingsUi;

/// <summary>The shop for real money, which is closed: it never opens, so nothing ever waits for it to close.</summary>
public sealed class ShopDialogNew : Component
{
    public static bool IsShopActive => false;

    /// <summary>Would open the shop, at a bundle if one is named.</summary>
    public static void Activate(string? bundleId = null) { }

    /// <summary>A bundle panel's buy button. With the shop closed and no payment service, a bundle cannot be bought.</summary>
    public static void OnBundleClick(BundleWindow bundle) { }

    /// <summary>Whether a click on the bundle panel may go through: with no shop to be busy, it always may.</summary>
    public static bool CheckClickBundleWindow(BundleWindow bundleWindow) => true;
}
