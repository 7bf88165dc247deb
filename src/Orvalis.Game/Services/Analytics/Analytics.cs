/*
 * Starts the analytics services, passes events on to them and keeps the play-time counters. SetUp
 * publishes the instance, begins the country look-up and starts each service that has its
 * settings; a service left off is skipped when events are sent. SendEvent is the common path: it
 * checks the profile gate, then serves the product service and, unless told otherwise, the engine
 * and social services. LateStep adds up play time each frame, while the focus and background
 * callbacks flush held gold events and reactivate the social service.
 */
namespace Orvalis.Game.Services;

/// <summary>The hub through which game moments are reported, and which counts play time and battles.</summary>
public sealed partial class Analytics : Component
{
    const string TestGroupKey = "TestGroup";
    const float LongPlaySeconds = 5400;

    public static Analytics singletone { get; private set; } = null!;

    /// <summary>Lessons set this, so that their gold, ships, artefacts and battles do not count.</summary>
    public static bool isDisabledAnalytics;

    public bool gamePlaySceneLoaded;

    /// <summary>
    /// DataLoad sets this, but events still wait until gamePlaySceneLoaded is true as well.
    /// </summary>
    bool dataLoaded;
    float fb_lastTimeScale = 1;

    /// <summary>Each service is spoken to only once it has started, which it does only with its settings.</summary>
    bool attributionStarted;

    public bool IsD2DInitialized { get; private set; }

    static IAnalytics Service => Outside.Get<IAnalytics>();
    /// <summary>
    /// Looked up at each use, so it follows the current profile; code that reads it needs a loaded
    /// one.
    /// </summary>
    static SaveDataAnalitics data => SavesManager.Profile.analitics;

    /// <summary>Opens the gate for events that need a profile.</summary>
    public void DataLoad() => dataLoaded = true;

    public bool IsDataLoaded() =>
        gamePlaySceneLoaded && (dataLoaded || (Q_Menu.LastGCLoginSuccess && !AndroidCloudSave.IsDataLoaded));

    /// <param name="sendToAmplitudeOnly">Only the product-analytics service gets the event.</param>
    public void SendEvent(
        string eventName,
        Dictionary<string, object>? parameters = null,
        bool sendCommonStats = true,
        bool sendToAmplitudeOnly = false,
        bool ignoreDataLoaded = false
    )
    {
        if (!ignoreDataLoaded && !IsDataLoaded())
            return;
        // The text is built only when this level is logged, because it walks the parameters and
        // may read the whole set of common statistics.
        if (Log.needDebugLogged(Log.Lvl.Analytics))
            Debug(
                $"{eventName}: {ParametersToString(parameters)}"
                    + (sendCommonStats ? $"    commonStats: {ParametersToString(data.StandartEvent(null))}" : "")
            );

        if (IsD2DInitialized)
        {
            // The product service gets the common statistics as user properties, set before the
            // event so that they are current when it arrives. The social service gets them merged
            // into the parameters instead, and the engine service does not get them.
            if (sendCommonStats)
                UpdateD2DUserProperties();
            Service.Send(AnalyticsService.Product, eventName, parameters);
        }
        if (sendToAmplitudeOnly)
            return;
        SendEngineEvent(eventName, parameters);
        Service.Send(AnalyticsService.Social, eventName, sendCommonStats ? data.StandartEvent(parameters) : parameters);
    }

    /// <summary>An event for the attribution service, which has no gate.</summary>
    public void SendAppsFlyerEvent(string eventName, Dictionary<string, object>? parameters = null)
    {
        if (attributionStarted)
            Service.Send(AnalyticsService.Attribution, eventName, parameters ?? []);
    }

    protected override void SetUp()
    {
        singletone = this;
        Stage.Keep(Owner);
        StartRoutine(GetCountryByIP());
        StartAttribution();
        StartProductAnalytics();
        Service.ActivateSocial(OnGameShown);
    }

    protected override void LateStep()
    {
        if (!gamePlaySceneLoaded || !SavesManager.isProfileLoaded)
            return;
        // Unscaled time keeps counting when the game's time scale is 0. This total includes menus
        // and pauses; mainGameplayTime below leaves them out.
        data.absGameplayTime += Clock.UnscaledDelta;
        if (!Q_Core.Main_Gameplay || Q_Core.Pause)
            return;
        float before = data.mainGameplayTime;
        data.mainGameplayTime += Clock.UnscaledDelta;
        // True only in the frame that crosses the limit: going from 5399.99 to 5400.01 sends the
        // event, and the next frame already starts above it. The total is kept in the profile, so
        // a profile past the limit does not send it again.
        if (before <= LongPlaySeconds && data.mainGameplayTime > LongPlaySeconds)
            SendAppsFlyerEvent("gameplay_time_completion");
    }

    /// <summary>
    /// Runs on gaining focus as well as on losing it, so held gold events do not wait for the trade
    /// screen to close.
    /// </summary>
    protected override void OnFocus(bool focused) => PushTransactionList();

    protected override void OnBackground(bool inBackground)
    {
        if (!inBackground)
            Service.ActivateSocial(OnGameShown);
    }

    static void Debug(string text) => Log.OutDebug(Log.Lvl.Analytics, text);

    static string ParametersToString(Dictionary<string, object>? table) =>
        $"[{string.Join(", ", (table ?? []).Select(pair => $"[{pair.Key}: {pair.Value}]"))}]";

    static void SendEngineEvent(string eventName, Dictionary<string, object>? parameters)
    {
        bool taken = Service.Send(AnalyticsService.Engine, eventName, parameters);
        Debug($"{eventName} {(taken ? "Ok" : "Refused")}");
        if (!taken)
            Log.OutError(Log.Lvl.Analytics, $"{eventName} Refused");
    }

    void UpdateD2DUserProperties()
    {
        if (!IsD2DInitialized)
            return;
        foreach (var (name, value) in data.StandartEvent(null))
            Service.SetUserProperty(name, value);
    }

    /// <summary>
    /// Zero is group A, anything else B. MakerProperties.SetUp keeps the number under the same key;
    /// a draw made here is not stored, so the kept group is reported only once that has run.
    /// </summary>
    static void D2DTestGroup() =>
        Service.SetUserProperty("test_group", Preferences.GetInt(TestGroupKey, Rng.Range(0, 2)) == 0 ? "A" : "B");

    // A service that cannot start must not take the game with it.
    void StartAttribution()
    {
        var (key, host) = (Outside.Settings.AttributionKey, MakerProperties.appsflyerHost);
        if (key.Length == 0 || host.Length == 0)
        {
            Debug("The attribution service stays off: it has no host or no key");
            return;
        }
        Debug("Starting the attribution service");
        // Crash handling is off only during the start. The catch below lets control reach the
        // restoring call after a failure too, and attributionStarted then stays false, which keeps
        // SendAppsFlyerEvent silent.
        ExceptionsHandler.DisableCrashOnException();
        try
        {
            Service.StartAttribution(key, host, OnDeepLink);
            attributionStarted = true;
        }
        catch (Exception failure)
        {
            EngineLog.Error(failure.ToString());
        }
        ExceptionsHandler.RestoreCrashOnException();
        Debug("The attribution service has started");
    }

    void StartProductAnalytics()
    {
        string key = Outside.Settings.ProductAnalyticsKey;
        if (key.Length == 0)
        {
            Debug("The product analytics stay off: they have no key");
            return;
        }
        Service.StartProductAnalytics(key);
        // Set only after the start call has returned, since it opens the product branch of
        // SendEvent.
        IsD2DInitialized = true;
        D2DTestGroup();
    }

    static void OnDeepLink(DeepLink link) =>
        EngineLog.Info(
            "OnDeepLink "
                + link switch
                {
                    DeepLink.Deferred => "This is a deferred deep link",
                    DeepLink.Direct => "This is a direct deep link",
                    DeepLink.NotFound => "Deep link not found",
                    _ => "Deep link error",
                }
        );

    /// <summary>
    /// Freezes the game while the social service hides it. The right side of the pair is read
    /// first, so the old scale is saved before 0 replaces it. On return the saved scale is restored
    /// only if the scale is still 0; one set in the meantime stays.
    /// </summary>
    void OnGameShown(bool shown)
    {
        Debug($"{nameof(OnGameShown)} {shown}");
        if (!shown)
            (fb_lastTimeScale, Clock.Scale) = (Clock.Scale, 0);
        else if (Clock.Scale == 0)
            Clock.Scale = fb_lastTimeScale;
    }
}
