/*
 * Checks what the desktop web code lets in: downloaded files, the device list, remote settings and
 * the analytics file. The constructor gives each test a loopback server, a temporary data folder
 * and a fresh HttpWebClient, which the game code reaches through the static App and Outside.
 * Requests finish only while frames run, so tests start them and then call Await, which turns the
 * engine until the answer is there. Dispose takes the server and the folder away again.
 */
using System.IO.Compression;
using Orvalis.Desktop.Services;
using Orvalis.Tests.Engine;

namespace Orvalis.Tests.Game.Services;

public sealed class WebServiceTests : EngineTest, IDisposable
{
    readonly LoopbackServer server = new();
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("orvalis-web");

    public WebServiceTests()
    {
        App.DataFolder = folder.FullName;
        // Settings are static, so a new object keeps a RemoteSettings address written by one test
        // from reaching the next.
        Outside.Settings = new();
        Outside.Provide<IWebClient>(new HttpWebClient(TimeSpan.FromSeconds(5)));
    }

    public void Dispose()
    {
        server.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void PlainHttpLeavesNoMachineAndSilenceTimesOut()
    {
        var client = new HttpWebClient(TimeSpan.FromMilliseconds(100));
        // Nothing runs between Get and the check, so the request must be over by the time Get
        // returns.
        Assert.True(client.Get("http://example.invalid/").IsDone);

        var hanging = client.Get(server.Host + "/silent");
        Await(() => hanging.IsDone);
        Assert.NotNull(hanging.ConnectionError);
    }

    /// <summary>
    /// Of seven downloads two are kept. The others fail on a path out of the folder, the name
    /// profile.osf, a 404 answer, plain text where a zip is due, and an archive that unpacks to 50
    /// &lt;&lt; 20 = 52,428,800 bytes.
    /// </summary>
    [Fact]
    public void OnlyAGoodAnswerUnderAFreeNameIsStored()
    {
        var utils = Stage.Add(new SceneObject("utils")).Add(new CommonUtils());
        string good = server.Answer("/good", "list");
        Routine[] downloads =
        [
            utils.LoadFileFromURL(good, "plain.txt"),
            utils.LoadFileFromURL(good, "../escaped.txt"),
            utils.LoadFileFromURL(good, "profile.osf"),
            utils.LoadFileFromURL(server.Answer("/missing", "no such page", 404), "error.txt"),
            utils.LoadZipFileFromURL(good, "corrupt.txt"),
            utils.LoadZipFileFromURL(server.Answer("/bomb", Zip(50 << 20)), "bomb.txt"),
            utils.LoadZipFileFromURL(server.Answer("/zip", Zip(10)), "zipped.txt"),
        ];
        Await(() => downloads.All(download => download.IsDone));

        Assert.Equal(
            ["plain.txt", "zipped.txt"],
            folder.GetFiles("*.txt").Concat(folder.GetFiles("*.osf")).Select(file => file.Name).Order()
        );
        // The listing above looks into the data folder alone, so a file written to its parent
        // needs a check of its own.
        Assert.False(File.Exists(Path.Combine(folder.FullName, "..", "escaped.txt")));
    }

    // The list is read line by line as the server wrote it: a model's name is matched exactly, and a line whose level
    // is no number ends the list.
    [Theory]
    [InlineData("Model X", 29, "no_ads")]
    [InlineData("model x", 29, "")]
    [InlineData("Model X", 28, "")]
    [InlineData("Late", 30, "")]
    public void TheDeviceListAnswersForItsModelAndLevel(string model, int level, string answer)
    {
        RemoteGameSettings.enabledDevicesBlacklistFilename = "devices.txt";
        // The two-field first line is passed over without ending the list, and the stray carriage
        // return before Model X does not spoil its match. The answer is the third field; the
        // fourth is ignored. Late comes after the line with the level "none" and so is not found.
        File.WriteAllText(
            Path.Combine(folder.FullName, "devices.txt"),
            "short\tline\n\rModel X\t29\tno_ads\tmore\r\nOther\tnone\tx\nLate\t30\tlate\n"
        );
        try
        {
            Assert.Equal(answer, CommonUtils.IsDevicesInDevicesBlacklist(model, level));
        }
        finally
        {
            // The file name is static and would otherwise point later tests at a list in a deleted
            // folder.
            RemoteGameSettings.enabledDevicesBlacklistFilename = "";
        }
    }

    /// <summary>
    /// Values are judged one by one: with a minimum of 700 and a maximum of "many", the minimum is
    /// taken and the maximum stays 3000. Addresses with file, http or ftp, a path out of the folder
    /// and the name land1.save leave the old values in place, and JSON that breaks off changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("""{"ghostShipsCoinRewardMin": 700, "ghostShipsCoinRewardMax": "many"}""", 700, "")]
    [InlineData(
        """{"fbWebUrl": "file:///bin/sh", "enabledDevicesBlacklistFilename": "../profile.osf", "enabledDevicesBlacklistURL": "http://lists.example/devices"}""",
        500,
        ""
    )]
    [InlineData(
        """{"enabledDevicesBlacklistFilename": "land1.save", "enabledDevicesBlacklistURL": "ftp://lists.example/devices"}""",
        500,
        ""
    )]
    [InlineData(
        """{"fbWebUrl": "https://page.example/", "enabledDevicesBlacklistFilename": "devices.txt", "enabledDevicesBlacklistURL": "https://lists.example/devices"}""",
        500,
        "https://page.example/ devices.txt https://lists.example/devices"
    )]
    [InlineData("""{"ghostShipsCoinRewardMin": 7""", 500, "")]
    /// <param name="addresses">What the page, the list's file and its address become; empty when they stay.</param>
    public void RemoteSettingsTakeOnlyWhatIsWellFormedAndSafe(string json, int leastReward, string addresses)
    {
        RemoteGameSettings.ghostShipsCoinRewardMin = 500;
        // Static settings can carry values over from an earlier case, so the refused cases are
        // compared with what stood here before, not with fixed defaults.
        string[] before = RemoteAddresses();
        Outside.Settings.RemoteSettings = server.Answer("/settings", json);
        RemoteConfig? answer = null;
        new JsonRemoteConfig().Fetch(config => answer = config);
        // Fetch answers through its callback even when the JSON is broken; without that answer the
        // wait would fail the test.
        Await(() => answer is not null);

        RemoteGameSettings.ApplyRemoteSettings(answer!);

        Assert.Equal(
            (leastReward, 3000),
            (RemoteGameSettings.ghostShipsCoinRewardMin, RemoteGameSettings.ghostShipsCoinRewardMax)
        );
        Assert.Equal(addresses.Length > 0 ? addresses.Split(' ') : before, RemoteAddresses());
    }

    /// <summary>
    /// The order must match the space-separated addresses in the test data: page, file name, list
    /// address.
    /// </summary>
    static string[] RemoteAddresses() =>
        [
            RemoteGameSettings.fbWebUrl,
            RemoteGameSettings.enabledDevicesBlacklistFilename,
            RemoteGameSettings.enabledDevicesBlacklistURL,
        ];

    /// <summary>
    /// A RemoteSettings value can also name a file in the data folder. A missing file or an empty
    /// name still brings an answer, with the origin Default and no values.
    /// </summary>
    [Theory]
    [InlineData("remote.json", ConfigOrigin.Remote)]
    [InlineData("absent.json", ConfigOrigin.Default)]
    [InlineData("", ConfigOrigin.Default)]
    public void RemoteSettingsMayComeFromAFileInTheDataFolder(string name, ConfigOrigin origin)
    {
        File.WriteAllText(Path.Combine(folder.FullName, "remote.json"), """{"notificationDelaySec": 60}""");
        Outside.Settings.RemoteSettings = name;
        RemoteConfig? answer = null;
        new JsonRemoteConfig().Fetch(config => answer = config);
        Await(() => answer is not null);

        Assert.Equal(origin, answer!.Origin);
        // A whole number in the JSON arrives as a long, hence 60L.
        Assert.Equal(origin == ConfigOrigin.Remote ? [60L] : Array.Empty<object>(), answer.Values.Values);
    }

    [Fact]
    public void TheAnalyticsFileStaysWithinItsLimit()
    {
        var file = new AnalyticsFile(folder.FullName, largestFile: 1000);
        for (int i = 0; i < 100; i++)
            Assert.True(file.Send(AnalyticsService.Engine, "Tutorial", null));
        // A kept file may be one byte over the limit of 1000 but may not be empty.
        Assert.All(folder.GetFiles("analytics*"), kept => Assert.InRange(kept.Length, 1, 1001));
    }

    static byte[] Zip(int length)
    {
        var bytes = new MemoryStream();
        // Both usings must close before ToArray, because the archive writes its directory when it
        // is disposed; a MemoryStream can still be read after that.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var entry = archive.CreateEntry("list").Open())
            entry.Write(new byte[length]);
        return bytes.ToArray();
    }

    /// <summary>
    /// Each poll runs frames, since routines and callbacks advance with them and a plain wait would
    /// hang. After 30 seconds SpinUntil returns false and the assertion fails; that is well beyond
    /// the client's own five-second limit.
    /// </summary>
    void Await(Func<bool> condition) =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    RunFrames();
                    return condition();
                },
                TimeSpan.FromSeconds(30)
            )
        );
}
