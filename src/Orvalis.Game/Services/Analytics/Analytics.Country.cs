namespace Orvalis.Game.Services;

public sealed partial class Analytics
{
    const string CountryKey = "detected_country";
    const string CountryPath = "/game/api/common/country_code_by_ip/";
    const float CountryRetrySeconds = 300;

    /// <summary>The player's two-letter country code; empty while it is not known.</summary>
    public static string country { get; private set; } = "";

    static IEnumerator<Wait> GetCountryByIP()
    {
        // What an older version stored may be anything the server said.
        string stored = Preferences.GetText(CountryKey);
        country = IsCountryCode(stored) ? stored : "";
        while (country.Length == 0 && Outside.Settings.StatisticsHost.Length > 0)
        {
            var call = Outside.Get<IWebClient>().Get(WebCall.Address(Outside.Settings.StatisticsHost, CountryPath));
            yield return Wait.For(call);
            if (call.Status == 200 && call.Text.Trim() is var code && IsCountryCode(code))
            {
                Preferences.SetText(CountryKey, country = code);
                Preferences.Save();
                break;
            }
            Debug("GetCountryByIP waitfor300sec");
            yield return Wait.Seconds(CountryRetrySeconds);
        }
        Log.Out(Log.Lvl.Analytics, $"GetCountryByIP country: {country}");
    }

    /// <summary>Two ASCII letters; nothing else is shown in the credits or sent with a support report.</summary>
    static bool IsCountryCode(string text) => text.Length == 2 && text.All(char.IsAsciiLetter);
}
