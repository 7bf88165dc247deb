/*
 * Checks TWSClient over real HTTP: it downloads a zip of ships from a loopback server, stores it
 * in the data folder and collects random players from it. Client serves the bytes, puts the
 * component on the stage and runs frames until it is ready or three seconds have passed. RunTask
 * then starts a task and runs frames until the client is idle. The client's static events fill the
 * completion counter and the failure list, which tests read together with the collected players.
 */
using System.IO.Compression;
using System.Text;
using Newtonsoft.Json;
using Orvalis.Desktop.Services;
using Orvalis.Tests.Engine;

namespace Orvalis.Tests.Game.Services;

public sealed class GhostArchiveTests : EngineTest, IDisposable
{
    readonly LoopbackServer server = new();
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("orvalis-ghosts");
    readonly List<string> failures = [];
    int completions;

    string StoredArchive => Path.Combine(folder.FullName, TWSClient.ArchiveFile);

    public GhostArchiveTests()
    {
        App.DataFolder = folder.FullName;
        // Host and web client are set before a client exists, because Client puts the component on
        // the stage and runs its frames straight away.
        Outside.Settings = new() { ResourceHost = server.Host };
        Outside.Provide<IWebClient>(new HttpWebClient(TimeSpan.FromSeconds(2)));
        TWSClient.OnActionUserDataFail += failures.Add;
        TWSClient.OnActionTaskComplete += Completed;
    }

    public void Dispose()
    {
        // The events are static and outlive the test, so handlers left on them would keep counting
        // for later tests.
        TWSClient.OnActionUserDataFail -= failures.Add;
        TWSClient.OnActionTaskComplete -= Completed;
        server.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// A named method, so that Dispose can remove the very handler the constructor added.
    /// </summary>
    void Completed() => completions++;

    /// <summary>
    /// Id and name both equal the captain, which lets a test match an entry's name against the ship
    /// inside it.
    /// </summary>
    static string Ship(string captain) =>
        new PlayerShipConfig { playerID = captain, playerName = captain }.SaveToJsonString();

    static byte[] Zip(params (string Name, byte[] Content)[] entries)
    {
        var bytes = new MemoryStream();
        // The archive must be disposed before the bytes are taken, since a zip's directory is
        // written on closing. Entries are closed one by one because create mode allows a single
        // open entry.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
            foreach (var (name, content) in entries)
                using (var entry = archive.CreateEntry(name).Open())
                    entry.Write(content);
        return bytes.ToArray();
    }

    static (string, byte[]) Captain(string name, string? text = null) =>
        (name, Encoding.UTF8.GetBytes(text ?? Ship(name)));

    /// <summary>
    /// The answer is registered before the component is added, as a path without one is left
    /// hanging. The client may come back uninitialized, which some tests expect, so the result of
    /// the wait is not asserted.
    /// </summary>
    TWSClient Client(byte[] served)
    {
        server.Answer(TWSClient.ArchivePath, served);
        var client = Stage.Add(new SceneObject("Services client")).Add(new TWSClient());
        // A download that is refused leaves no trace to wait for; the loopback answers well within this.
        SpinWait.SpinUntil(
            () =>
            {
                RunFrames();
                return client.IsServerEmuInitialized;
            },
            TimeSpan.FromSeconds(3)
        );
        return client;
    }

    static string? PlayerOf(string ship) => JsonConvert.DeserializeObject<PlayerShipConfig>(ship)?.playerID;

    /// <summary>Runs a task to one of its two ends.</summary>
    void RunTask(TWSClient client, int count)
    {
        // True means the task was taken. The state returns to None after success and failure
        // alike, so callers tell them apart by the counters.
        Assert.True(client.GetRandomUserIds(count));
        Await(() => client.GetTaskState() == TWSClient.TaskState.None);
    }

    [Fact]
    public void AGoodArchiveIsStoredAndATaskCollectsDistinctPlayersWithTheirShips()
    {
        var client = Client(Zip(Captain("anne"), Captain("bart"), Captain("cole")));
        Assert.True(client.IsServerEmuInitialized);
        Assert.True(File.Exists(StoredArchive));

        // Three players are asked of an archive of three, so a duplicate pick would leave one of
        // the names missing.
        RunTask(client, 3);

        Assert.Equal((1, 0), (completions, failures.Count));
        var players = client.GetUsrDataDict();
        // The picks come in random order, so the keys are sorted before comparing.
        Assert.Equal(["anne", "bart", "cole"], players.Keys.Order());
        Assert.All(players, player => Assert.Equal(player.Key, PlayerOf(player.Value)));
        Assert.False(client.GetRandomUsers(2, isPlayer: true) || client.AddShip("{}", "anne"));
    }

    /// <summary>
    /// The second body begins with a zip's signature, so looking at the first bytes alone would not
    /// be enough to refuse it.
    /// </summary>
    [Theory]
    [InlineData("not a zip")]
    [InlineData("PK\u0003\u0004 broken")]
    public void ABodyThatIsNoArchiveIsNotKept(string body)
    {
        var client = Client(Encoding.UTF8.GetBytes(body));

        Assert.False(client.IsServerEmuInitialized);
        Assert.False(File.Exists(StoredArchive));
    }

    [Fact]
    public void AStoredFileThatIsNoArchiveIsDeletedAndFetchedAgain()
    {
        File.WriteAllText(StoredArchive, "<html>gateway error</html>");

        var client = Client(Zip(Captain("anne")));

        Assert.True(client.IsServerEmuInitialized);
        RunTask(client, 1);
        Assert.Equal(["anne"], client.GetUsrDataDict().Keys);
    }

    /// <summary>
    /// Each row holds a label, a well-formed zip and the number of players to ask for, so the
    /// failure comes from the task and not from the download. In the last row zeros compress to
    /// very little, yet unpack to forty times the entry limit.
    /// </summary>
    public static TheoryData<string, byte[], int> HopelessTasks =>
        new()
        {
            { "more players than the archive holds", Zip(Captain("anne"), Captain("bart")), 3 },
            { "an empty archive", Zip(), 1 },
            { "an empty entry", Zip(("anne", [])), 1 },
            { "an entry that is no ship", Zip(Captain("anne", "[1, 2, 3]")), 1 },
            { "an entry that unpacks past the limit", Zip(("anne", new byte[TWSClient.LargestEntry * 40])), 1 },
        };

    [Theory]
    [MemberData(nameof(HopelessTasks))]
    public void ATaskThatCannotBeDoneEndsWithTheFailureAndTheNextIsTaken(string what, byte[] archive, int count)
    {
        var client = Client(archive);

        RunTask(client, count);

        Assert.True((completions, failures.Count) == (0, 1), what);
        // The failure markers are meant for the event and must not end up among the players as
        // data.
        Assert.All(client.GetUsrDataDict().Values, value => Assert.NotEqual(TWSClient.UserDataFailure, value));
        Assert.DoesNotContain(TWSClient.UserIdFailure, client.GetUsrDataDict().Keys);
        // A task that failed must leave the client free, or this call would be refused.
        Assert.True(client.GetRandomUserIds(1), what);
    }

    [Fact]
    public void AnArchiveSpoiltAfterItWasStoredFailsTheTask()
    {
        var client = Client(Zip(Captain("anne")));
        // The file is replaced after the client has declared itself ready, so the damage can only
        // come to light when the task reads the archive.
        File.WriteAllText(StoredArchive, "spoilt");

        RunTask(client, 1);

        Assert.Equal((0, 1), (completions, failures.Count));
    }

    [Fact]
    public void AShipIsReadAsAShipAndNothingElse()
    {
        // The text names a foreign type and carries an unknown member. Neither may survive, which
        // shows that the ship is parsed and written anew instead of being passed on as it came.
        string laden = """
            {"$type": "System.IO.FileInfo, System.IO.FileSystem", "playerID": "anne", "playerName": "Anne",
             "parusSlots": [], "caseSlots": [], "canonSlots": [], "artefactSlots": [], "unknown": {"$type": "x"}}
            """;
        var client = Client(Zip(Captain("anne", laden)));

        RunTask(client, 1);

        string ship = client.GetUsrDataDict()["anne"];
        Assert.DoesNotContain("$type", ship);
        Assert.DoesNotContain("unknown", ship);
        Assert.Equal("anne", PlayerOf(ship));
    }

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
