namespace Orvalis.Game.Platform;

/// <summary>The services that take analytics events.</summary>
public enum AnalyticsService
{
    Product,
    Engine,
    Social,
    Attribution,
    App,
}

public enum DeepLink
{
    Direct,
    Deferred,
    NotFound,
    Error,
}

public interface IAnalytics
{
    void StartAttribution(string key, string host, Action<DeepLink> linkResolved);

    void StartProductAnalytics(string key);

    /// <summary>Tells the social network that the game is in use. It calls back when its overlay hides or shows the game.</summary>
    void ActivateSocial(Action<bool> gameShown);

    /// <summary>False when the event was not taken.</summary>
    bool Send(AnalyticsService service, string name, IReadOnlyDictionary<string, object>? parameters);

    void SetUserProperty(string name, object value);
}
