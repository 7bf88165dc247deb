namespace Orvalis.Game.Platform;

public enum ConfigOrigin
{
    Default,
    Cached,
    Remote,
}

/// <summary>Values are texts, booleans, longs and doubles.</summary>
public sealed record RemoteConfig(ConfigOrigin Origin, IReadOnlyDictionary<string, object> Values);

public interface IRemoteConfig
{
    /// <summary>Answers once, on the main thread.</summary>
    void Fetch(Action<RemoteConfig> answer);
}
