namespace Orvalis.Game.Platform;

/// <summary>
/// Every outside host, key, link and folder. <c>content/services.ini</c> explains each and holds the shipped values,
/// under the names of these properties. An empty host or address leaves its service off.
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "services.ini";

    public string TermsAddress { get; set; } = "";

    /// <summary>The page on which a new version is to be had.</summary>
    public string StoreAddress { get; set; } = "";
    public string SupportContact { get; set; } = "";
    public string TimeServer { get; set; } = "";
    public string PingHost { get; set; } = "";
    public string CloudFolder { get; set; } = "";
    public string RussianCommunityAddress { get; set; } = "";
    public string SocialPageAddress { get; set; } = "";
    public string RemoteSettings { get; set; } = "";
    public string StatisticsHost { get; set; } = "";

    /// <summary>The host of the archive of other players' ships, met as ghosts.</summary>
    public string ResourceHost { get; set; } = "";
    public string AttributionHost { get; set; } = "";

    /// <summary>The maker's servers: its own game events, its promotions, and the look-up of the player's country.</summary>
    public string GameEventHost { get; set; } = "";
    public string PromoHost { get; set; } = "";
    public string GeoIpHost { get; set; } = "";

    /// <summary>The store page of the maker's next game, which a banner asks the player to wish for.</summary>
    public string WishlistAddress { get; set; } = "";
    public string AttributionKey { get; set; } = "";
    public string ProductAnalyticsKey { get; set; } = "";

    /// <summary>The shared sea's application id; players of other ids never meet.</summary>
    public string MultiplayerApplicationId { get; set; } = "";

    /// <summary>The address of the relay that serves as the best region.</summary>
    public string Relay { get; set; } = "";

    /// <summary>The relays of the regions that a player may pick; an empty one is served by <see cref="Relay"/>.</summary>
    public string RelayEU { get; set; } = "";

    /// <inheritdoc cref="RelayEU"/>
    public string RelayUS { get; set; } = "";

    /// <inheritdoc cref="RelayEU"/>
    public string RelayAU { get; set; } = "";

    /// <inheritdoc cref="RelayEU"/>
    public string RelayAsia { get; set; } = "";

    /// <inheritdoc cref="RelayEU"/>
    public string RelayJP { get; set; } = "";

    /// <summary>Takes over the <c>Name = value</c> lines of a settings file. What it does not name stays as it is.</summary>
    public void Read(string text)
    {
        foreach (
            string line in text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
        )
        {
            if (line.StartsWith('#'))
                continue;
            var parts = line.Split('=', 2, StringSplitOptions.TrimEntries);
            if (
                parts is [var name, var value]
                && typeof(ServiceSettings).GetProperty(name) is { CanWrite: true } setting
            )
                setting.SetValue(this, value);
            else
                EngineLog.Warning($"{FileName}: \"{parts[0]}\" is not a setting.");
        }
    }
}
