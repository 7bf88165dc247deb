namespace Orvalis.Game.Services;

public static class Purchaser
{
    /// <summary>Holds back the cloud upload.</summary>
    public static bool isBuyProcessing;
}
