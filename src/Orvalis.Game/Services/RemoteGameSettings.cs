namespace Orvalis.Game.Services;

/// <summary>Values that the makers can change from afar. Each holds its built-in default until then.</summary>
public sealed class RemoteGameSettings : Component
{
    public static bool enableMainMenuMessages = true;
    public static int freeGoldAdsCount = 3;

    /// <summary>Ghost ships appear after more won battles than this.</summary>
    public static int ghotsShipsStartAfterWins = 10;
}
