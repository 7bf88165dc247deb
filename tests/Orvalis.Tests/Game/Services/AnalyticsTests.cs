/*
 * Checks which services the analytics hub starts for given settings and how it learns the player's
 * country, with in-memory fakes in place of the analytics services and the web. The constructor
 * installs both fakes and fresh settings before a hub exists. Tests then fill in the settings and
 * queue the web's answers, call StartHub to put the hub on the stage, and compare the lists that
 * the fakes have filled.
 */
using System.Text;
using Orvalis.Engine.Storage;
using Orvalis.Tests.Engine;

namespace Orvalis.Tests.Game.Services;

public sealed class AnalyticsTests : EngineTest, IDisposable
{
    const string CountryKey = "detected_country";

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("orvalis-analytics");
    readonly RecordingAnalytics services = new();
    readonly ScriptedWeb web = new();

    public AnalyticsTests()
    {
        App.DataFolder = folder.FullName;
        Outside.Settings = new();
        Outside.Provide<IAnalytics>(services);
        Outside.Provide<IWebClient>(web);
    }

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// Attribution needs host and key together, so a host without a key starts nothing. Product
    /// analytics needs only its own key, so the third row yields the single event "Product
    /// App_First_Start".
    /// </summary>
    [Theory]
    [InlineData("", "", "")]
    [InlineData("attribution.example", "", "")]
    [InlineData("", "Qw7RtB2xKp9ZsV4mNd8HfY", "product-key")]
    [InlineData("attribution.example", "Qw7RtB2xKp9ZsV4mNd8HfY", "product-key")]
    public void AServiceStartsOnlyWithTheHostAndKeyOfTheSettings(string host, string key, string productKey)
    {
        (Outside.Settings.AttributionHost, Outside.Settings.AttributionKey) = (host, key);
        Outside.Settings.ProductAnalyticsKey = productKey;
        var hub = StartHub();

        // Each of these two calls reaches a different service, so the recorded events show which
        // of the two is running.
        hub.SendAppsFlyerEvent("gameplay_time_completion");
        hub.EventAppFirstStart();

        bool attribution = host.Length > 0 && key.Length > 0;
        bool product = productKey.Length > 0;
        // Comparing whole lists also catches a service that is started twice or with its key and
        // host swapped.
        Assert.Equal(attribution ? [(key, host)] : Array.Empty<(string, string)>(), services.AttributionStarts);
        Assert.Equal(product ? [productKey] : Array.Empty<string>(), services.ProductStarts);
        Assert.Equal(
            [
                .. attribution ? ["Attribution gameplay_time_completion"] : Array.Empty<string>(),
                .. product ? ["Product App_First_Start"] : Array.Empty<string>(),
            ],
            services.Events
        );
    }

    [Fact]
    public void OnlyTwoLettersFromTheStatisticsHostBecomeTheCountry()
    {
        // A stored value that is not two letters must not be shown as the country while the host
        // is still being asked.
        Preferences.SetText(CountryKey, "<b>lost</b>");
        Outside.Settings.StatisticsHost = "stats.example";
        // Three answers are refused for different reasons: a page with status 200, two letters
        // with status 404, and three letters. The fourth is accepted once trimmed, " us\n"
        // becoming "us".
        web.Answers.Enqueue((200, "<!doctype html><title>Sign in</title>"));
        web.Answers.Enqueue((404, "us"));
        web.Answers.Enqueue((200, "USA"));
        web.Answers.Enqueue((200, " us\n"));
        StartHub();

        for (int attempt = 0; attempt < 3; attempt++)
        {
            // The check comes before the wait, so it judges the answers so far. The wait of the
            // third pass brings the good one.
            Assert.Equal("", Analytics.country);
            RunSeconds(301);
        }

        Assert.Equal("us", Analytics.country);
        Assert.Equal("us", Preferences.GetText(CountryKey));
        Assert.All(
            web.Asked,
            address => Assert.Equal("https://stats.example/game/api/common/country_code_by_ip/", address)
        );
        Assert.Equal(4, web.Asked.Count);
    }

    [Fact]
    public void WithoutAStatisticsHostTheCountryIsNeverAskedFor()
    {
        StartHub();
        RunSeconds(301);

        Assert.Equal("", Analytics.country);
        Assert.Empty(web.Asked);
    }

    /// <summary>
    /// Frames are run before returning so that the hub's start-up work can happen. Settings and
    /// answers therefore have to be in place before this call.
    /// </summary>
    Analytics StartHub()
    {
        var hub = Stage.Add(new SceneObject("Analytics")).Add(new Analytics());
        RunFrames();
        return hub;
    }

    sealed class RecordingAnalytics : IAnalytics
    {
        public List<(string Key, string Host)> AttributionStarts { get; } = [];
        public List<string> ProductStarts { get; } = [];
        public List<string> Events { get; } = [];

        public void StartAttribution(string key, string host, Action<DeepLink> linkResolved) =>
            AttributionStarts.Add((key, host));

        public void StartProductAnalytics(string key) => ProductStarts.Add(key);

        public void ActivateSocial(Action<bool> gameShown) { }

        public bool Send(AnalyticsService service, string name, IReadOnlyDictionary<string, object>? parameters)
        {
            Events.Add($"{service} {name}");
            return true;
        }

        public void SetUserProperty(string name, object value) { }
    }

    /// <summary>Answers every request at once, with the next of its answers.</summary>
    sealed class ScriptedWeb : IWebClient
    {
        public Queue<(int Status, string Body)> Answers { get; } = [];
        public List<string> Asked { get; } = [];

        public WebCall Get(string address)
        {
            // The address is noted before the queue is read. Dequeue throws on an empty queue, so
            // even a request nobody expected shows up in Asked.
            Asked.Add(address);
            var call = new WebCall();
            var (status, body) = Answers.Dequeue();
            call.Answer(status, Encoding.UTF8.GetBytes(body));
            return call;
        }

        public WebCall Post(string address, byte[] body, string? contentType) => throw new NotSupportedException();
    }
}
