/*
 * Announces the web shop once and demands an update when the settings ask for it. The update
 * window stops the clock, and its button quits the game, after which OnQuit opens the store page.
 */
using Orvalis.Game.Platform;

namespace Orvalis.Game.Port;

// Two windows that remote settings can call up. Both wait for a quiet moment on the map.
public sealed partial class ConfigPanel
{
    const string WebShopAnnounced = "XsollaShopInfo";

    /// <summary>The news of the web shop, and the demand for an update.</summary>
    public required SceneObject XsollaEnabledWindow,
        UpdatingWindow;

    /// <summary>
    /// Tells OnQuit that the update window caused the quitting; any other quit opens no page.
    /// </summary>
    bool quitsToUpdate;

    /// <summary>
    /// A visible back button means that some window still waits to be closed.
    /// </summary>
    bool IsQuietOnMap => !BackBtnMobile.Owner.Active && NewGlobalMap.singletone != null && NewGlobalMap.MapTargetShowed;

    public void XsollaWindowAction(bool visitShop)
    {
        XsollaEnabledWindow.Active = false;
        if (visitShop)
            Hud.OnGoldClicked();
        ReportWebShop(visitShop ? "xsolla_activated_shop" : "xsolla_activated_closed");
    }

    public void UpdatingWindowAction()
    {
        quitsToUpdate = true;
        App.Quit();
    }

    protected override void OnQuit()
    {
        if (!quitsToUpdate)
            return;
        EngineLog.Info("Quitting the Player");
        Outside.Get<ILinks>().Open(Outside.Settings.StoreAddress);
    }

    static void ReportWebShop(string eventName) =>
        Analytics.singletone.SendEvent(
            eventName,
            new() { ["store"] = MakerProperties.xsollaPermanent ? "partners" : "googleplay" },
            sendCommonStats: false,
            sendToAmplitudeOnly: true,
            ignoreDataLoaded: true
        );

    void AnnounceWebShop()
    {
        if (!MakerProperties.xsollaEnabled || !MakerProperties.xsollaAuth || MakerProperties.usingYmoney)
            return;
        bool needsWindow = !MakerProperties.xsollaPermanent;
        // A permanent shop needs no window, so it is reported without waiting for quiet. The
        // first-time mark is asked for last, so a busy map leaves the announcement for a later
        // call.
        if ((needsWindow && !IsQuietOnMap) || !Preferences.TakeFirstTime(WebShopAnnounced))
            return;
        XsollaEnabledWindow.Active = needsWindow;
        ReportWebShop("xsolla_activated");
    }

    void DemandUpdate()
    {
        // The check for an open window keeps repeated calls from showing it again.
        if (!MakerProperties.needUpdating || UpdatingWindow.Active || !IsQuietOnMap)
            return;
        UpdatingWindow.Active = true;
        Clock.Scale = 0;
    }
}
