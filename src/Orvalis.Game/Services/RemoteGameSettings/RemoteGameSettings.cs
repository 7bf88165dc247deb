/*
 * Holds tunable values as static fields with built-in defaults and overwrites them from a remote
 * configuration. SetUp asks for the configuration, and the answer comes back to
 * ApplyRemoteSettings, which goes on only if its origin is remote. It sets up the log first, then
 * hands the answer to three methods for the ghost ships, the switches and the addresses. These go
 * through Read, which returns a given fallback when a key is missing or its value has an unfitting
 * type.
 */
using System.Runtime.CompilerServices;

namespace Orvalis.Game.Services;

/// <summary>Switches and numbers that can be tuned from outside. They are fetched once a run; until then these values hold.</summary>
public sealed partial class RemoteGameSettings : Component
{
    /// <summary>
    /// Seconds of main play time. RateMeDialog stays silent up to the first and adds the second on
    /// closing: closed at 1500, it is due again at 5100.
    /// </summary>
    public const float rateMe_FirstTime = 1200,
        rateMe_RepeatTime = 3600;
    /// <summary>
    /// Ratings of 4 or 5 reach rateMe_Pass and go by way of the store page before the thanks; a
    /// rating below it lets the dialog ask again after rateMe_ForcedCooldown days.
    /// </summary>
    public const int rateMe_Reward = 20000,
        rateMe_Pass = 4,
        rateMe_ForcedCooldown = 5;
    public const int maxNetworkPlayers = 4;

    const string UsualLogCategories = "std;ExceptionHandler;Logo;Q_Core";

    public static int freeGoldAdsCount = 3;
    public static int ghostShipsCoinRewardMin = 500,
        ghostShipsCoinRewardMax = 3000;
    public static float ghostShipsHoursInterval = 6;

    /// <summary>Ghost ships appear after more wins than this.</summary>
    public static int ghotsShipsStartAfterWins = 10;
    public static bool enableOceanVeryHigh;
    public static bool enableMainMenuMessages = true,
        enabledFireBaseMessaging = true,
        enabledFireBaseAnalytics = true;
    public static string enabledApplovinApiBlacklist = "",
        enabledDevicesBlacklistURL = "",
        enabledDevicesBlacklistFilename = "";

    /// <summary>How long after leaving the reminder to return comes, and the play time from which there is one.</summary>
    public static float notificationDelaySec = 7200,
        notificationEdgeSec = 1800;
    public static bool IsActiveChineseNewYear,
        halloweenIsActive,
        halloweenSellHerbs;

    /// <summary>The game's page on the social network.</summary>
    public static string fbWebUrl
    {
        // Null until ApplyAddresses accepts a page, so till then each read asks the platform's
        // settings.
        get => field ?? Outside.Settings.SocialPageAddress;
        private set;
    }

    public static void ApplyRemoteSettings(RemoteConfig response)
    {
        EngineLog.Info(
            response.Origin switch
            {
                ConfigOrigin.Remote => "New settings loaded this session; update values accordingly.",
                ConfigOrigin.Cached => "No settings loaded this session; using cached values from a previous session.",
                _ => "No settings loaded this session; using default values.",
            }
        );
        if (response.Origin != ConfigOrigin.Remote)
            return;
        Log.SetupLogger(
            Read(response, "enabledLogLvl", UsualLogCategories),
            Read(response, "enabledDbgLvl", UsualLogCategories)
        );
        ApplyGhostShips(response);
        ApplySwitches(response);
        ApplyAddresses(response);
    }

    protected override void SetUp() => Outside.Get<IRemoteConfig>().Fetch(ApplyRemoteSettings);

    static void ApplyGhostShips(RemoteConfig config)
    {
        // The text of the argument becomes the remote key, so renaming one of these fields also
        // changes the key it is read from.
        Take(config, ref ghostShipsCoinRewardMin);
        EngineLog.Info($"RemoteGameSettings_ghostShipsCoinRewardMin = {ghostShipsCoinRewardMin}");
        Take(config, ref ghostShipsCoinRewardMax);
        EngineLog.Info($"RemoteGameSettings_ghostShipsCoinRewardMax = {ghostShipsCoinRewardMax}");
        Take(config, ref ghostShipsHoursInterval);
        Take(config, ref ghotsShipsStartAfterWins);
    }

    static void ApplySwitches(RemoteConfig config)
    {
        Take(config, ref enableOceanVeryHigh);
        Take(config, ref enableMainMenuMessages);
        Take(config, ref enabledFireBaseMessaging);
        Take(config, ref enabledFireBaseAnalytics);
        Take(config, ref enabledApplovinApiBlacklist);
        Take(config, ref notificationDelaySec);
        Take(config, ref notificationEdgeSec);
        Take(config, ref IsActiveChineseNewYear);
        // Unlike with Take, a missing key gives false here, not the present value.
        halloweenIsActive = Read(config, nameof(halloweenIsActive), false);
        halloweenSellHerbs = Read(config, nameof(halloweenSellHerbs), false);
    }

    // These say what is downloaded, where it is written and what is opened.
    static void ApplyAddresses(RemoteConfig config)
    {
        // The var pattern matches whatever is read and only names it; an address that IsHttps
        // refuses leaves the field as it was.
        if (Read(config, nameof(enabledDevicesBlacklistURL), "") is var list && IsHttps(list))
            enabledDevicesBlacklistURL = list;
        if (Read(config, nameof(enabledDevicesBlacklistFilename), "") is var file && CommonUtils.IsFreeFileName(file))
            enabledDevicesBlacklistFilename = file;
        if (Read(config, nameof(fbWebUrl), "") is var page && IsHttps(page))
            fbWebUrl = page;
    }

    static bool IsHttps(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps;

    /// <summary>Replaces a field by the remote value of the same name.</summary>
    static void Take<T>(
        RemoteConfig config,
        ref T setting,
        [CallerArgumentExpression(nameof(setting))] string key = ""
    ) => setting = Read(config, key, setting);

    /// <summary>
    /// The stored value must be a T already or fit one of the conversions. A long of 7200 becomes
    /// 7200 for a float setting; a long of 3000000000 is beyond int, so an int setting gets its
    /// fallback, as it does for a double or a missing key.
    /// </summary>
    static T Read<T>(RemoteConfig config, string key, T fallback) =>
        (config.Values.GetValueOrDefault(key), fallback) switch
        {
            (T value, _) => value,
            (long whole and >= int.MinValue and <= int.MaxValue, int) => (T)(object)(int)whole,
            (long whole, float) => (T)(object)(float)whole,
            (double real, float) => (T)(object)(float)real,
            _ => fallback,
        };
}
