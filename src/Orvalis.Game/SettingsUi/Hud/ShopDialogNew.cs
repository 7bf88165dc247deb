namespace Orvalis.Game.SettingsUi;

/// <summary>The shop for real money, which is closed.</summary>
public sealed class ShopDialogNew : Component
{
    public static bool IsShopActive => false;
}
