/*
 * Checks the SDK's event queue, request addresses, promotions, country check and server
 * properties, with a loopback server answering the requests. Much of this state is static, so the
 * constructor opens the preferences in a temporary folder and clears the SDK's instance before it
 * calls Init. Track stores events under numbered preference keys and Commit sends them as one
 * batch. Replies are handled while frames run, so tests use Await to run frames until a result
 * shows.
 */
using Newtonsoft.Json.Linq;
using Orvalis.Desktop.Services;
using Orvalis.Game.Services.MTWSDK;
using Orvalis.Tests.Engine;
using SdkAnalytics = Orvalis.Game.Services.MTWSDK.Analytics;

namespace Orvalis.Tests.Game.Services;

public sealed class MakerSdkTests : EngineTest, IDisposable
{
    readonly LoopbackServer server = new();
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("orvalis-sdk");

    public MakerSdkTests()
    {
        App.DataFolder = folder.FullName;
        // A fresh folder gives each test an empty event queue.
        Preferences.Open(folder.FullName);
        Outside.Settings = new()
        {
            GameEventHost = server.Host,
            PromoHost = server.Host,
            GeoIpHost = server.Host,
        };
        // The short timeout lets the cases without an answer end well within the twenty seconds of
        // Await.
        Outside.Provide<IWebClient>(new HttpWebClient(TimeSpan.FromSeconds(1)));
        Orvalis.Game.Services.MTWSDK.Core.instance = null;
        SdkAnalytics.Init(
            new()
            {
                gameID = "327",
                gameType = SdkAnalytics.GameType.free,
                lang = "en",
            }
        );
    }

    public void Dispose()
    {
        server.Dispose();
        folder.Delete(recursive: true);
    }

    static SdkAnalytics.Event Custom(string name, params (string Name, string Value)[] slots) =>
        new()
        {
            type = SdkAnalytics.EventType.custom,
            customEventName = name,
            slots = [.. slots.Select(slot => new SdkAnalytics.Slot(slot.Name, slot.Value))],
        };

    /// <summary>
    /// Reads the queue from the preferences and not from the SDK's memory: a count of 2 means the
    /// texts under the event key followed by 0 and 1.
    /// </summary>
    static string[] Queued() =>
        [
            .. Enumerable
                .Range(0, Preferences.GetInt(SdkAnalytics.CountKey))
                .Select(index => Preferences.GetText(SdkAnalytics.EventKey + index)),
        ];

    [Fact]
    public void AnEventWithQuotesAndBreaksIsValidJsonAndUnnamedSlotsAreNumbered()
    {
        // Quotes, a line break, a backslash and a brace would break JSON put together without
        // escaping. The first and third slots have no name and become slot1 and slot2, so the
        // named one between them uses up no number.
        SdkAnalytics.Track(Custom("quote\"d", ("", "a\"b\nc"), ("port", "x\\y"), ("", "}")));

        var stored = JObject.Parse(Queued().Single());
        Assert.Equal("quote\"d", (string?)stored["type"]);
        Assert.Equal(
            ("a\"b\nc", "x\\y", "}"),
            ((string?)stored["slot1"], (string?)stored["port"], (string?)stored["slot2"])
        );
    }

    [Fact]
    public void ASuccessDeletesOnlyWhatWasSentAndAFailureKeepsIt()
    {
        SdkAnalytics.Track(Custom("first"));
        SdkAnalytics.Track(Custom("second"));
        server.Answer(SdkAnalytics.GameEventPath, "error", status: 500);
        SdkAnalytics.Commit();
        // The server has the request before the client has handled the reply, so both conditions
        // are needed before the queue is judged.
        Await(() => server.Received.Count == 1 && !SdkAnalytics.IsSending);
        Assert.Equal(2, Queued().Length);

        var batch = JArray.Parse(server.Received.Single().Body);
        // The batch opens with an element carrying the game id, followed by the events in the
        // order they were tracked.
        Assert.Equal(
            ["327", "first", "second"],
            batch.Select(element => (string?)element["game_id"] ?? (string?)element["type"])
        );

        server.Answer(SdkAnalytics.GameEventPath, "0");
        SdkAnalytics.Commit();
        // No frame runs between Commit and this call, so the event joins the queue while the batch
        // is out. Of three stored events the two sent ones go, and this one moves to index 0.
        SdkAnalytics.Track(Custom("while on its way"));
        Await(() => Queued().Length == 1);
        Assert.Equal("while on its way", (string?)JObject.Parse(Queued()[0])["type"]);
        // The count in memory has to agree with the stored one.
        Assert.Equal(1, SdkAnalytics.dataCount);
    }

    /// <summary>
    /// Only the exact body "0" counts as success, so even a trailing space keeps the events.
    /// </summary>
    [Theory]
    [InlineData("0 ")]
    [InlineData("1")]
    public void AnAnswerOtherThanZeroKeepsTheQueue(string answer)
    {
        SdkAnalytics.Track(Custom("kept"));
        server.Answer(SdkAnalytics.GameEventPath, answer);
        SdkAnalytics.Commit();
        Await(() => server.Received.Count == 1);
        // The request's arrival says nothing about the reply, so more frames run to give a
        // mistaken deletion time to show.
        RunFrames(30);
        Assert.Single(Queued());
    }

    [Fact]
    public void RequestsGoByHttpsUnlessTheHostIsThisMachine()
    {
        // A bare host gets https put before it, while the loopback address keeps the http it
        // already carries.
        Assert.Equal("https://sdk.example/game_event/", Network.AddressOf("sdk.example/game_event/"));
        Assert.Equal(server.Host + "/x", Network.AddressOf(server.Host + "/x"));
        // The level is the number after "API-", and a text without one gives 15.
        Assert.Equal(28, Tools.LevelIn("Android OS 9 / API-28 (PPR1)"));
        Assert.Equal(15, Tools.LevelIn("Linux 6.1"));
    }

    const string GoodItem =
        """<item id="7">Sale<resources><r url="https://cdn.example/a.png" res-id="a" cache="1"/></resources></item>""";

    /// <summary>
    /// A null body registers no answer, so the request hangs until the client's timeout. One item
    /// without resources empties the whole list, so the second row expects 0 although its first
    /// item is good.
    /// </summary>
    public static TheoryData<string, byte[]?, int> PromotionAnswers =>
        new()
        {
            { "good", Bytes($"<sales>{GoodItem}</sales>"), 1 },
            { "an item without resources", Bytes($"<sales>{GoodItem}<item id=\"8\">x</item></sales>"), 0 },
            { "malformed", Bytes("<sales><item"), 0 },
            { "empty", Bytes(""), 0 },
            {
                "an outside entity",
                Bytes(
                    """<?xml version="1.0"?><!DOCTYPE sales [<!ENTITY leak SYSTEM "file:///etc/passwd">]><sales><item id="1">&leak;<resources/></item></sales>"""
                ),
                0
            },
            { "no answer at all", null, 0 },
        };

    static byte[] Bytes(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    [Theory]
    [MemberData(nameof(PromotionAnswers))]
    public void ThePromotionRequestAnswersOnceWithWhatItCouldRead(string what, byte[]? answer, int items)
    {
        if (answer is not null)
            server.Answer(Promo.PromoPath, answer);
        // Each callback adds one list, so the number of answers and the number of items can be
        // checked separately.
        var answers = new List<List<Promo.Item>>();
        Promo.Get(
            new Promo.Data
            {
                gameID = "327",
                port = "48773",
                provider = "629",
                userCB = answers.Add,
            }
        );
        Await(() => answers.Count > 0);
        // Further frames would reveal a second callback.
        RunFrames(10);

        Assert.Single(answers);
        Assert.True(items == answers[0].Count, what);
        Assert.Contains("api_version=1", server.Received.First().Address);
        if (items > 0)
            Assert.Equal(("7", "Sale", "a"), (answers[0][0].id, answers[0][0].text, answers[0][0].resources[0].resID));
    }

    /// <summary>
    /// Letter case does not matter, as "FR" matches "fr". Without an answer the shop goes off, even
    /// though no country was ruled out.
    /// </summary>
    [Theory]
    [InlineData("de", "ru,cn,de", true)]
    [InlineData("FR", "ru,fr", true)]
    [InlineData("fr", "ru,cn", false)]
    [InlineData(null, "ru,fr", false)]
    public void TheWebShopStaysOnOnlyInAListedCountry(string? answer, string countries, bool on)
    {
        if (answer is not null)
            server.Answer("/line/", answer);
        MakerProperties.xsollaEnabled = true;
        var check = Stage.Add(new SceneObject("check")).Add(new MakerProperties());
        var routine = check.StartRoutine(MakerProperties.getCountry([.. countries.Split(',')]));
        // Waits for the routine and not for the flag, which starts out true and so already has the
        // final value in the cases that stay on.
        Await(() => routine.IsDone);
        Assert.Equal(on, MakerProperties.xsollaEnabled);
    }

    /// <summary>
    /// The fields are static and get known values first. A minimum version of 107071 asks for no
    /// update and 107072 does. The unreadable timeout ends the reading, so the start time stays 30
    /// and does not become 5.
    /// </summary>
    [Fact]
    public void ServerPropertiesApplyUpToAnUnreadableNumber()
    {
        (MakerProperties.xsollaPermanent, MakerProperties.needUpdating, MakerProperties.odeeoStartTime) = (
            false,
            false,
            30
        );
        MakerProperties.ServerPropertiesCB(
            new()
            {
                ["min_version_code"] = "107071",
                ["odeeo_timeout"] = "many",
                ["odeeo_start_time"] = "5",
            },
            hasError: false
        );
        Assert.False(MakerProperties.needUpdating);
        Assert.Equal(30, MakerProperties.odeeoStartTime);

        MakerProperties.ServerPropertiesCB(new() { ["min_version_code"] = "107072" }, hasError: false);
        Assert.True(MakerProperties.needUpdating);
    }

    void Await(Func<bool> condition) =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    RunFrames();
                    return condition();
                },
                TimeSpan.FromSeconds(20)
            )
        );
}
