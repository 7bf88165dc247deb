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

    bool dataLoaded;
    float fb_lastTimeScale = 1;

    static IAnalytics Service => Outside.Get<IAnalytics>();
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
        if (Log.needDebugLogged(Log.Lvl.Analytics))
            Debug(
                $"{eventName}: {ParametersToString(parameters)}"
                    + (sendCommonStats ? $"    commonStats: {ParametersToString(data.StandartEvent(null))}" : "")
            );

        if (sendCommonStats)
            UpdateD2DUserProperties();
        Service.Send(AnalyticsService.Product, eventName, parameters);
        if (sendToAmplitudeOnly)
            return;
        SendEngineEvent(eventName, parameters);
        Service.Send(AnalyticsService.Social, eventName, sendCommonStats ? data.StandartEvent(parameters) : parameters);
    }

    /// <summary>An event for the attribution service, which has no gate.</summary>
    public void SendAppsFlyerEvent(string eventName, Dictionary<string, object>? parameters = null) =>
        Service.Send(AnalyticsService.Attribution, eventName, parameters ?? []);

    protected override void SetUp()
    {
        singletone = this;
        Stage.Keep(Owner);
        StartRoutine(GetCountryByIP());
        StartAttribution();
        Service.StartProductAnalytics(Outside.Settings.ProductAnalyticsKey);
        D2DTestGroup();
        Service.ActivateSocial(OnGameShown);
    }

    protected override void LateStep()
    {
        if (!gamePlaySceneLoaded || !SavesManager.isProfileLoaded)
            return;
        data.absGameplayTime += Clock.UnscaledDelta;
        if (!Q_Core.Main_Gameplay || Q_Core.Pause)
            return;
        float before = data.mainGameplayTime;
        data.mainGameplayTime += Clock.UnscaledDelta;
        if (before <= LongPlaySeconds && data.mainGameplayTime > LongPlaySeconds)
            SendAppsFlyerEvent("gameplay_time_completion");
    }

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

    static void UpdateD2DUserProperties()
    {
        foreach (var (name, value) in data.StandartEvent(null))
            Service.SetUserProperty(name, value);
    }

    static void D2DTestGroup() =>
        Service.SetUserProperty("test_group", Preferences.GetInt(TestGroupKey, Rng.Range(0, 2)) == 0 ? "A" : "B");

    // A service that cannot start must not take the game with it.
    static void StartAttribution()
    {
        Debug("Starting the attribution service");
        ExceptionsHandler.DisableCrashOnException();
        try
        {
            Service.StartAttribution(Outside.Settings.AttributionKey, Outside.Settings.AttributionHost, OnDeepLink);
        }
        catch (Exception failure)
        {
            EngineLog.Error(failure.ToString());
        }
        ExceptionsHandler.RestoreCrashOnException();
        Debug("The attribution service has started");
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

    void OnGameShown(bool shown)
    {
        Debug($"{nameof(OnGameShown)} {shown}");
        if (!shown)
            (fb_lastTimeScale, Clock.Scale) = (Clock.Scale, 0);
        else if (Clock.Scale == 0)
            Clock.Scale = fb_lastTimeScale;
    }
}
