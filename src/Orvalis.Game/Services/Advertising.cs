namespace Orvalis.Game.Services;

public static class Advertising
{
    /// <summary>Holds back the cloud upload.</summary>
    public static bool isADPlaying;
}
