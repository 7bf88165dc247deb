/*
 * Set-up raises a static flag and starts a routine. That adds the services the settings call for,
 * waits in real time, then lowers the flag and destroys this component.
 */
namespace Orvalis.Game.Core;

/// <summary>Starts the game scene's services, and holds the main menu back while they settle.</summary>
public sealed class ScriptsStarter : Component
{
    const float AdvertsSeconds = 1;
    const float SettleSeconds = 1.2f;

    public bool startAnalytics = true;

    /// <summary>
    /// True before any set-up too. It falls 1.2 real seconds after set-up, or 2.2 when the advert
    /// count is above zero.
    /// </summary>
    public static bool IsWorkingMainInit { get; private set; } = true;

    protected override void SetUp()
    {
        IsWorkingMainInit = true;
        ExceptionsHandler.Init();
        StartRoutine(StartServices());
    }

    IEnumerator<Wait> StartServices()
    {
        if (startAnalytics)
        {
            if (Analytics.singletone == null)
                Owner.Add(new Analytics());
            Analytics.singletone!.gamePlaySceneLoaded = true;
        }
        if (RemoteGameSettings.freeGoldAdsCount > 0)
        {
            Owner.Add(new FreeGoldAdsLogic());
            yield return Wait.RealSeconds(AdvertsSeconds);
        }
        yield return Wait.RealSeconds(SettleSeconds);
        IsWorkingMainInit = false;
        Destroy();
    }
}
