/*
 * Turns single game moments into named events and picks the services that hear of them. Most
 * methods pass through SendEvent, which drops the event until a profile is ready; SendProductEvent
 * skips that gate, and SendAppsFlyerEvent has none. Overloads, artefacts and resets also change
 * counters or flags in the profile's analytics data, so there the order of sending and changing
 * matters.
 */
namespace Orvalis.Game.Services;

// Event and parameter names are what the services' dashboards key on: keep their spelling.
public sealed partial class Analytics
{
    public void EventShipAchieved(string ship_id)
    {
        if (isDisabledAnalytics)
            return;
        var ship = new Dictionary<string, object> { ["ship_id"] = ship_id };
        SendEvent("Ship_Achieved", ship);
        // This call does not wait for the profile gate, so the attribution service can get a ship
        // that SendEvent has just dropped.
        SendAppsFlyerEvent("Ship_Achieved", ship);
    }

    /// <summary>Reports the first moment of each overload.</summary>
    public void EventShipOverload(float max_weight, float weight)
    {
        bool overloaded = weight > max_weight;
        // The flag holds the result of the previous call, so only a change from not overloaded to
        // overloaded is sent. With a maximum of 100, the weights 90, 110, 120, 95, 105 send events
        // at 110 and 105; exactly 100 is no overload.
        if (overloaded && !data.isShipOverloaded)
            SendEvent("Ship_Overloaded", new() { ["max_weight"] = max_weight, ["weight"] = weight });
        data.isShipOverloaded = overloaded;
    }

    public void IncArtefacts(string artefact_id)
    {
        if (isDisabledAnalytics)
            return;
        data.artefactsCount++;
        SendAppsFlyerEvent("Artefact_Get", new() { ["artefact_id"] = artefact_id });
    }

    public void EventProgressReset()
    {
        // Sent before the counters change, so statistics taken from the profile during the send
        // still describe the progress that is being reset.
        SendEvent("Progress_Reset");
        battleGoing = false;
        data.resetsMade++;
        data.artefactsCount = data.battlesStarted = data.battlesAutoCount = data.battlesLost = 0;
    }

    public void EventHelpFirstTap(string source) => SendEvent("Question_First_Tap", new() { ["source"] = source });

    public void EventJournalFirstTap() => SendEvent("First_Open_Book");

    public void EventShopFrom(string opened_from) => SendEvent("Shop_Open", new() { ["opened_from"] = opened_from });

    public void EventRateMe(
        string placement,
        string state,
        int rate,
        int cnt_showed,
        int cnt_star_clicked,
        int cnt_btn_clicked
    ) =>
        SendEvent(
            "RateMe_Dialog",
            new()
            {
                ["placement"] = placement,
                ["state"] = state,
                ["rate"] = rate,
                ["cnt_showed"] = cnt_showed,
                ["cnt_star_clicked"] = cnt_star_clicked,
                ["cnt_btn_clicked"] = cnt_btn_clicked,
            }
        );

    /// <summary>
    /// Goes past the profile gate, so it can be sent before there is a profile to read; the product
    /// service must have started, though.
    /// </summary>
    public void EventAppFirstStart() => SendProductEvent("App_First_Start");

    public void EventPermision(string param_value) =>
        SendProductEvent("Permissions", new() { ["action"] = param_value });

    /// <summary>An event for the product-analytics service alone, which needs no profile.</summary>
    public void SendProductEvent(string eventName, Dictionary<string, object>? parameters = null) =>
        SendEvent(eventName, parameters, sendCommonStats: false, sendToAmplitudeOnly: true, ignoreDataLoaded: true);

    public void EventLongTimeInGame()
    {
        if (SendAppEvent("long_time_in_game"))
            Debug("long_time_in_game was logged");
    }

    public void EventWatchVideoPerc() => ReportAdvert("Perc");

    public void EventWatchVideoSpeedUp() => ReportAdvert("SpeedUp");

    public void EventWatchVideoTakeQuest() => ReportAdvert("TakeQuest");

    public void EventWatchVideoBonusGold() => ReportAdvert("BonusGold");

    public void EventWatchVideoFreeGoldAd() => ReportAdvert("FreeGoldAd");

    public void EventWatchVideoDecorInShop() => ReportAdvert("DecorInShop");

    public void EventADInterstitialPlayed() => SendEvent("AD_played");

    public void EventADBlockOffer(string answer) => SendEvent("Remove_AD_offer", new() { ["action"] = answer });

    /// <summary>
    /// With the remote switch off the service is not called and the result is false, the same as
    /// when the service refuses the event.
    /// </summary>
    static bool SendAppEvent(string eventName) =>
        RemoteGameSettings.enabledFireBaseAnalytics && Service.Send(AnalyticsService.App, eventName, null);

    void ReportAdvert(string source) => SendEvent("Watch_Ad", new() { ["source"] = source });
}
