using Newtonsoft.Json;

namespace Orvalis.Game.Services.MTWSDK;

/// <summary>
/// The maker's own event queue. Each event is kept in the preferences as a JSON object until a batch that holds it has
/// been taken by the server; only then is it deleted, so events tracked while a batch is on its way wait for the next.
/// </summary>
public static class Analytics
{
    public const string CountKey = "MTWSDK_PREFS_COUNT",
        EventKey = "MTWSDK_PREFS_ANAL";
    public const string GameEventPath = "/game_event/";

    public enum GameType
    {
        not_set,
        full,
        lite,
        free,
    }

    public enum EventType
    {
        not_set = -1,
        custom,
        login_new,
        login,
        login_failed,
        more_games,
        ext_net,
        discussion,
        banner_show,
        banner_press,
        news_show,
        news_details,
        news_jump,
        send_scores,
        send_progress,
        send_ach,
        iap,
        iap_ok,
        share,
        email,
        app_start,
        app_stop,
        rate_rate,
        rate_later,
        rate_never,
        pcode_activate,
        cache_dld_begin,
        cache_dld_end,
        cache_dld_error,
        offerwall_get_offers,
        offerwall_get_bonuses,
        offerwall_show_ui,
        offerwall_hide_ui,
        offerwall_click_ui,
        debug,
    }

    public sealed class Settings
    {
        public string gameID = "",
            providerID = "",
            portID = "",
            deviceID = "",
            channel = "",
            phoneSysID = "",
            lang = "",
            version = "",
            referrer = "";
        public GameType gameType;
    }

    public sealed record Slot(string name, string value);

    public sealed class Event
    {
        public EventType type;
        public string customEventName = "";
        public List<Slot> slots = [];
    }

    /// <summary>The batch's first object; empty until <see cref="Init"/>.</summary>
    public static string jsonHeader = "";
    public static int dataCount;

    /// <summary>The events of the batch on its way; none is sent again while it is.</summary>
    static int inFlight;

    /// <summary>A batch is on its way and its answer has not come back.</summary>
    public static bool IsSending => inFlight > 0;

    public static void Init(Settings settings)
    {
        string gameType = settings.gameType == GameType.not_set ? "" : settings.gameType.ToString();
        string[] pairs =
        [
            MakeJsonPair("game_id", settings.gameID),
            MakeJsonPair("game_type", gameType),
            MakeJsonPair("prov_id", settings.providerID),
            MakeJsonPair("port_id", settings.portID),
            MakeJsonPair("user_id", ""),
            MakeJsonPair("device_id", settings.deviceID),
            MakeJsonPair("channel", settings.channel),
            MakeJsonPair("phone_sys_id", settings.phoneSysID),
            MakeJsonPair("version", settings.version),
            MakeJsonPair("twsdk_version", Core.SdkVersion),
            MakeJsonPair("lang", settings.lang),
            MakeJsonPair("referrer", settings.referrer),
        ];
        jsonHeader = "{" + string.Join(',', pairs) + "}";
        dataCount = Preferences.GetInt(CountKey, 0);
        inFlight = 0;
    }

    /// <summary>A key and its value as JSON, both escaped: a quote or a line break in a value stays inside it.</summary>
    public static string MakeJsonPair(string key, string value) =>
        JsonConvert.ToString(key) + ": " + JsonConvert.ToString(value);

    public static void Track(Event e)
    {
        string type = e.type == EventType.custom ? e.customEventName : e.type.ToString();
        int unnamed = 0;
        var pairs = new List<string>
        {
            MakeJsonPair("time", DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss")),
            MakeJsonPair("type", type),
        };
        foreach (var slot in e.slots)
            pairs.Add(MakeJsonPair(slot.name.Length == 0 ? "slot" + ++unnamed : slot.name, slot.value));
        string json = "{" + string.Join(", ", pairs) + "}";
        Core.Say("TWSDK: Track = " + json);
        Preferences.SetText(EventKey + dataCount, json);
        dataCount++;
        Preferences.SetInt(CountKey, dataCount);
        Preferences.Save();
        if (e.type is EventType.banner_press or EventType.iap_ok or EventType.app_start)
            Commit();
    }

    public static void Commit()
    {
        if (jsonHeader.Length == 0)
        {
            Core.Say("TWSDK: Analitycs is not inited.");
            return;
        }
        if (dataCount <= 0)
        {
            Core.Say("TWSDK: Analytycs has nothing to send.");
            return;
        }
        string host = Outside.Settings.GameEventHost;
        if (host.Length == 0 || inFlight > 0)
            return;
        var events = Enumerable
            .Range(0, dataCount)
            .Select(index => Preferences.GetText(EventKey + index, ""))
            .Where(json => json.Length > 0);
        string batch = "[" + string.Join(", ", events.Prepend(jsonHeader)) + "]";
        Core.Say("MTWSDK: Analytycs content = " + batch);
        inFlight = dataCount;
        Network.Post(WebCall.Address(host, GameEventPath), batch, PostResponse, inFlight);
    }

    public static void PostResponse(string responseCode, byte[]? response, object? tag)
    {
        int sent = tag as int? ?? 0;
        inFlight = 0;
        Core.Say("MTWSDK: server response code = " + responseCode);
        if (responseCode != "200")
            return;
        string text = System.Text.Encoding.UTF8.GetString(response ?? []);
        Core.Say("MTWSDK: server response = " + text);
        if (text != "0")
            return;
        // What was tracked after the batch left moves up to the front of the queue.
        int left = Math.Max(0, dataCount - sent);
        for (int index = 0; index < left; index++)
        {
            string later = Preferences.GetText(EventKey + (sent + index), "");
            if (later.Length > 0)
                Preferences.SetText(EventKey + index, later);
            else
                Preferences.Delete(EventKey + index);
        }
        for (int index = left; index < dataCount; index++)
            Preferences.Delete(EventKey + index);
        dataCount = left;
        Preferences.SetInt(CountKey, dataCount);
        Preferences.Save();
    }
}
