using System.Globalization;
using Orvalis.Game.Services.MTWSDK;

namespace Orvalis.Game.Services;

/// <summary>
/// The switches that the maker's server sets, the player's test group and the maker's promotion request. Nothing in
/// the game asks the server for its table, so every switch keeps its built-in value unless one is applied.
/// </summary>
public sealed partial class MakerProperties : Component
{
    /// <summary>The build's version code: part of two keys, and what the version check compares.</summary>
    public const int VersionCode = 107071;
    public const string TestGroupKey = "TestGroup";
    const string CountryPath = "/line/?fields=countryCode";

    /// <summary>With both set, payments go through the web, and their receipts by e-mail.</summary>
    public static bool usingYmoney,
        yoomoneyEnabled;

    /// <summary>The web shop is on, the player is signed in to it, and it is the only way to pay.</summary>
    public static bool xsollaEnabled,
        xsollaAuth,
        xsollaPermanent;

    /// <summary>This version may no longer be played.</summary>
    public static bool needUpdating;

    public static Dictionary<string, string> serverProperties = [];

    /// <summary>The countries in which the web shop is offered; the built-in entry is one text, never split.</summary>
    public static List<string> xsollaCountries = ["ru,cn,cu,ir,sd,de"];

    /// <summary>The player's country is one of them.</summary>
    public static bool xsollaCountry;
    public static float xsollaActivationTime = 3600;

    /// <summary>The player's country, in lower case, as the look-up found it.</summary>
    public static string currentCountry = "";

    /// <summary>Where the attribution service is reached: the settings' host until the server names another.</summary>
    public static string appsflyerHost
    {
        get => serverAttributionHost ?? Outside.Settings.AttributionHost;
        set => serverAttributionHost = value;
    }

    static string? serverAttributionHost;

    public static int yoomoneyModeA,
        yoomoneyModeB,
        paysysA,
        paysysB,
        notaxA,
        notaxB;

    /// <summary>The audio advert's pause after it was closed, and the minutes of play before the first.</summary>
    public static float odeeoTimeout = 120;
    public static int odeeoStartTime = 30;

    /// <summary>The web payment page was closed.</summary>
    public static bool xsollaOrderClose;

    /// <summary>Draws the player's test group once an installation, and keeps it; before anything reports it.</summary>
    protected override void SetUp()
    {
        Preferences.SetInt(TestGroupKey, Preferences.GetInt(TestGroupKey, Rng.Range(0, 2)));
        Preferences.Save();
    }

    /// <summary>Applies a table of the maker's server. An unreadable number stops the table at its key.</summary>
    public static void ServerPropertiesCB(Dictionary<string, string> properties, bool hasError)
    {
        if (hasError)
        {
            EngineLog.Info("error!");
            return;
        }
        serverProperties = properties;
        foreach (var (key, value) in properties)
            EngineLog.Info("key = <" + key + "> value = <" + value + ">");
        try
        {
            if (!xsollaPermanent)
            {
                if (properties.TryGetValue($"yoomoney_enabled_{VersionCode}", out string? yoomoney))
                    yoomoneyEnabled = yoomoney.Contains('1');
                if (properties.TryGetValue($"xsolla_enabled_{VersionCode}", out string? shop))
                    xsollaEnabled = shop.Contains('1');
                if (properties.TryGetValue("xsolla_countries", out string? countries))
                    xsollaCountries = [.. countries.Split(',')];
                if (properties.TryGetValue("xsolla_activation_time", out string? activation))
                    xsollaActivationTime = float.Parse(activation, CultureInfo.InvariantCulture);
                if (properties.TryGetValue("min_version_code", out string? least) && VersionCode < int.Parse(least))
                    needUpdating = true;
                if (xsollaEnabled)
                    Network.Instance().StartRoutine(getCountry(xsollaCountries));
            }
            if (properties.TryGetValue("appsflyer_host", out string? attribution))
                appsflyerHost = attribution;
            Take(properties, "yoomoney_mode_a", ref yoomoneyModeA, int.Parse);
            Take(properties, "yoomoney_mode_b", ref yoomoneyModeB, int.Parse);
            Take(properties, "paysys_a", ref paysysA, int.Parse);
            Take(properties, "paysys_b", ref paysysB, int.Parse);
            Take(properties, "ym_prices_notax_a", ref notaxA, int.Parse);
            Take(properties, "ym_prices_notax_b", ref notaxB, int.Parse);
            Take(
                properties,
                "odeeo_timeout",
                ref odeeoTimeout,
                text => float.Parse(text, CultureInfo.InvariantCulture)
            );
            Take(properties, "odeeo_start_time", ref odeeoStartTime, int.Parse);
        }
        catch (Exception problem) when (problem is FormatException or OverflowException)
        {
            EngineLog.Warning("The server's properties stop at an unreadable number: " + problem.Message);
        }
    }

    static void Take<T>(Dictionary<string, string> properties, string key, ref T field, Func<string, T> parse)
    {
        if (properties.TryGetValue(key, out string? value))
            field = parse(value);
    }

    /// <summary>Keeps the web shop on only where the player's country is listed; an unanswered look-up switches it off.</summary>
    public static IEnumerator<Wait> getCountry(List<string> coutryList)
    {
        string host = Outside.Settings.GeoIpHost;
        if (host.Length == 0)
        {
            xsollaEnabled = false;
            yield break;
        }
        var call = Outside.Get<IWebClient>().Get(WebCall.Address(host, CountryPath));
        yield return Wait.For(call);
        if (!call.Succeeded)
        {
            EngineLog.Info("Server does not respond : " + (call.ConnectionError ?? call.Status.ToString()));
            xsollaEnabled = false;
            yield break;
        }
        string answer = call.Text.Trim().ToLowerInvariant();
        EngineLog.Info("getCountry = " + answer);
        currentCountry = answer;
        foreach (string item in coutryList)
        {
            EngineLog.Info("coutryListItem: " + item);
            if (answer.Contains(item, StringComparison.Ordinal))
            {
                xsollaCountry = true;
                yield break;
            }
        }
        xsollaEnabled = false;
    }

    /// <summary>Asks the maker's server for this game's promotions.</summary>
    public static void GetPromo() =>
        Promo.Get(
            new Promo.Data
            {
                gameID = "327",
                port = "48773",
                provider = "629",
                gameVer = App.Version,
                userCB = PromoCB,
            }
        );

    public static void PromoCB(List<Promo.Item> result)
    {
        foreach (var item in result)
            EngineLog.Info("id = " + item.id + " text = " + item.text);
    }
}
