/*
 * Runs the relay server and its clients together over real loopback connections, and checks rooms,
 * calls, limits and the shared clock. Each test gets a fresh relay from InitializeAsync, and
 * Connected adds players whose events a Heard records. Answers arrive while frames run, so a test
 * acts, then calls Until to pump frames until the expected state shows, or Pump to give unwanted
 * messages time to turn up. Raw hub connections and a silent peer stand in for clients that do not
 * behave like RelayClient.
 */
using System.Diagnostics;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Orvalis.Desktop.Services;
using Orvalis.Relay;
using Orvalis.Tests.Engine;

namespace Orvalis.Tests.Game.Multiplayer;

/// <summary>A real relay on a free loopback port, and real clients that hear it on the main thread.</summary>
public sealed class RelayTests : EngineTest, IAsyncLifetime
{
    /// <summary>
    /// Rooms belong to a game key and a version, so players meet only when both match. The raw
    /// connections below repeat this key in their address for that reason.
    /// </summary>
    const string App = "7d1b9f42-3ea0-4c5b-9e68-0f2a7c83b1d5";

    static CancellationToken Cancel => TestContext.Current.CancellationToken;

    WebApplication relay = null!;
    string address = "";
    readonly List<RelayClient> clients = [];

    public async ValueTask InitializeAsync()
    {
        // Port 0 lets the system pick a free port, so the real address can be read only after the
        // relay has started.
        relay = RelayServer.Build(["--urls", "http://127.0.0.1:0"]);
        await relay.StartAsync(Cancel);
        address = RelayServer.Addresses(relay).Single();
    }

    public async ValueTask DisposeAsync()
    {
        // Clients leave while the relay is still running. Some tests have disconnected theirs
        // already, so a second Disconnect must do no harm.
        foreach (var client in clients)
            client.Disconnect();
        await relay.StopAsync();
        await relay.DisposeAsync();
    }

    [Fact]
    public void PlayersOfANamedRoomHearEachOthersCallsWithTheirTypesInOrder()
    {
        var (first, firstHeard) = Connected();
        var (second, secondHeard) = Connected();
        first.CreateRoom("Tortuga", visible: false, playerLimit: 2);
        Until(() => first.InRoom);
        second.JoinRoom("Tortuga");
        // Waits for both sides: the second player must know it is in the room, and the first must
        // have been told, before calls are sent and the count is relied on.
        Until(() => second.InRoom && first.PlayerCount == 2);

        Assert.True(first.IsMasterClient);
        Assert.False(second.IsMasterClient);
        Assert.Equal("Tortuga", second.RoomName);
        Assert.Contains("entered " + second.LocalPlayer, firstHeard.Lines);

        object[] sent =
        [
            true,
            (short)-7,
            int.MinValue,
            1.5f,
            Math.PI,
            "Bonne chance, capitaine ⚓",
            new Vector3(1, -2, 3e6f),
        ];
        // Each call carries its number in front of the values, so the receiver's list shows both a
        // lost call and a swapped pair.
        for (int i = 0; i < 50; i++)
            first.Call("Shp", [i, .. sent]);
        Until(() => secondHeard.Calls.Count == 50);

        Assert.All(secondHeard.Calls, call => Assert.Equal(first.LocalPlayer, call.Sender));
        Assert.Equal(Enumerable.Range(0, 50), secondHeard.Calls.Select(call => (int)call.Arguments[0]));
        Assert.Equal(sent, secondHeard.Calls[^1].Arguments[1..]);
        // Compares the runtime types as well, so a short that came back as an int would fail here.
        Assert.Equal(
            sent.Select(value => value.GetType()),
            secondHeard.Calls[^1].Arguments[1..].Select(value => value.GetType())
        );
        // A call goes to the others in the room and does not come back to its sender.
        Assert.Empty(firstHeard.Calls);
    }

    [Fact]
    public void AFullRoomRefusesOneMoreWithTheFullCodeAndAMissingOneSaysSo()
    {
        var (host, _) = Connected();
        var (guest, _) = Connected();
        var (late, lateHeard) = Connected();
        host.CreateRoom("Nassau", visible: true, playerLimit: 2);
        Until(() => host.InRoom);
        guest.JoinRoom("Nassau");
        Until(() => guest.InRoom);

        late.JoinRoom("Nassau");
        // Both joins go out without a wait between them, so this also checks that the answers come
        // back in the order of the requests.
        late.JoinRoom("Port Royal");
        Until(() => lateHeard.Failures.Count == 2);

        Assert.Equal([MultiplayerCodes.RoomFull, MultiplayerCodes.RoomMissing], lateHeard.Failures.Select(f => f[0]));
        // A boxed number unboxes only to its exact type, so the code has to arrive as a short and
        // not as an int of the same value.
        Assert.IsType<short>(lateHeard.Failures[0][0]);
        Assert.False(late.InRoom);
    }

    [Fact]
    public void ARandomJoinFindsOnlyVisibleRoomsOfTheSameGameAndLimit()
    {
        var (hidden, _) = Connected();
        var (otherVersion, _) = Connected(version: "0.9_mob");
        var (seeker, seekerHeard) = Connected();
        hidden.CreateRoom(null, visible: false, playerLimit: 4);
        otherVersion.CreateRoom(null, visible: true, playerLimit: 4);
        Until(() => hidden.InRoom && otherVersion.InRoom);

        // Two rooms with the right limit exist, but one is hidden and the other belongs to another
        // version, so there is nothing to find.
        seeker.JoinRandomRoom(4);
        Until(() => seekerHeard.Lines.Contains("random failed"));

        hidden.SetRoomVisible(true);
        // Making a room visible brings no event to wait for, so the relay is simply given time to
        // take it in.
        Pump(0.2);
        // The room's limit is 4, so the search for 3 must miss it and the search for 4 must find
        // it. The room was created with a null name, so the name compared below came from the
        // relay.
        seeker.JoinRandomRoom(3);
        seeker.JoinRandomRoom(4);
        Until(() => seeker.InRoom);
        Assert.Equal(hidden.RoomName, seeker.RoomName);
        Assert.NotEmpty(hidden.RoomName);
    }

    [Fact]
    public void TheMasterClientPassesToTheNextPlayerWhenTheMasterLeaves()
    {
        var (first, _) = Connected();
        var (second, secondHeard) = Connected();
        var (third, _) = Connected();
        first.CreateRoom("Havana", true, 4);
        Until(() => first.InRoom);
        // The joins are made one after the other because their order decides who is master next:
        // the second player, not the third.
        second.JoinRoom("Havana");
        Until(() => second.InRoom);
        third.JoinRoom("Havana");
        Until(() => third.InRoom && second.PlayerCount == 3);

        first.LeaveRoom();
        Until(() => second.IsMasterClient && !first.InRoom);

        Assert.False(third.IsMasterClient);
        Assert.Equal(2, third.PlayerCount);
        Assert.Contains("master " + second.LocalPlayer, secondHeard.Lines);
        // Leaving a room keeps the connection to the relay open.
        Assert.True(first.IsConnected);

        // Losing the connection hands the room over too.
        second.Disconnect();
        Until(() => third.IsMasterClient && third.PlayerCount == 1);
    }

    [Fact]
    public void NothingCrossesFromOneRoomOrGameToAnother()
    {
        var (inA, _) = Connected();
        var (alsoInA, heardInA) = Connected();
        var (inB, heardByFirstInB) = Connected();
        var (alsoInB, heardInB) = Connected();
        var (otherGame, _) = Connected(app: "11111111-2222-3333-4444-555555555555");
        var (otherGamePeer, heardOtherGame) = Connected(app: "11111111-2222-3333-4444-555555555555");
        // Two games each create a room called "A", which works because room names are kept apart
        // by game.
        foreach (var (client, room) in new[] { (inA, "A"), (inB, "B"), (otherGame, "A") })
            client.CreateRoom(room, true, 4);
        Until(() => inA.InRoom && inB.InRoom && otherGame.InRoom);
        alsoInA.JoinRoom("A");
        alsoInB.JoinRoom("B");
        otherGamePeer.JoinRoom("A");
        Until(() => alsoInA.InRoom && alsoInB.InRoom && otherGamePeer.InRoom);

        inA.Call("Chat", "for A");
        inB.Call("Chat", "for B");
        otherGame.Call("Chat", "for the other game");
        Until(() => heardInA.Calls.Count + heardInB.Calls.Count + heardOtherGame.Calls.Count == 3);
        // The three expected calls have arrived; this extra time lets a stray one arrive too,
        // which the Single checks would then catch.
        Pump(0.2);

        Assert.Equal("for A", heardInA.Calls.Single().Arguments[0]);
        Assert.Equal("for B", heardInB.Calls.Single().Arguments[0]);
        Assert.Equal("for the other game", heardOtherGame.Calls.Single().Arguments[0]);

        // A player who moves to another room hears that room from then on, and no longer the old one.
        alsoInA.LeaveRoom();
        Until(() => !alsoInA.InRoom && inA.PlayerCount == 1);
        alsoInA.JoinRoom("B");
        Until(() => alsoInA.InRoom && inB.PlayerCount == 3);
        inA.Call("Chat", "A again");
        alsoInA.Call("Chat", "moved to B");
        // The listener in B has now heard "for B" and "moved to B", while the room's creator has
        // heard one call, since "for B" was its own.
        Until(() => heardByFirstInB.Calls.Count == 1 && heardInB.Calls.Count == 2);
        Pump(0.2);
        Assert.Equal("moved to B", heardByFirstInB.Calls.Single().Arguments[0]);
        Assert.Equal("for A", heardInA.Calls.Single().Arguments[0]);
    }

    [Fact]
    public void APlayerInARoomCannotSitInASecondOne()
    {
        var (wanderer, wandererHeard) = Connected();
        var (inA, heardInA) = Connected();
        var (inB, heardInB) = Connected();
        wanderer.CreateRoom("A", true, 4);
        inB.CreateRoom("B", true, 4);
        Until(() => wanderer.InRoom && inB.InRoom);
        inA.JoinRoom("A");
        Until(() => inA.InRoom && wanderer.PlayerCount == 2);

        wanderer.JoinRoom("B");
        wanderer.CreateRoom("C", true, 4);
        // Both the join and the create must be refused, and the player stays in A throughout, as
        // the call that follows shows.
        Until(() => wandererHeard.Failures.Count == 2);
        wanderer.Call("Chat", "still in A");
        Until(() => heardInA.Calls.Count == 1);
        Pump(0.2);

        Assert.All(wandererHeard.Failures, failure => Assert.Equal(MultiplayerCodes.Refused, failure[0]));
        Assert.Equal("A", wanderer.RoomName);
        Assert.Equal(1, inB.PlayerCount);
        Assert.Empty(heardInB.Calls);
        // The refused room was never made, so its name is still free.
        inB.LeaveRoom();
        Until(() => !inB.InRoom);
        inB.CreateRoom("C", true, 4);
        Until(() => inB.InRoom);
        Assert.Equal("C", inB.RoomName);
    }

    [Fact]
    public async Task AHostileClientCrashesNothingAndReachesNobodyBeyondItsLimits()
    {
        var (honest, _) = Connected();
        var (listener, heard) = Connected();
        honest.CreateRoom("Cay", true, 4);
        Until(() => honest.InRoom);
        // A bare hub connection can send method names, sizes and bytes that RelayClient would not
        // produce.
        await using var hostile = new HubConnectionBuilder()
            .WithUrl($"{address}/relay?app={App}&version=1.0_mob")
            .AddMessagePackProtocol()
            .Build();
        await hostile.StartAsync(Cancel);

        // Outside a room its calls go nowhere; inside, its malformed ones are dropped by the listener.
        await hostile.SendAsync("Call", "Shp", new byte[] { 1, 3, 0 }, Cancel);
        listener.JoinRoom("Cay");
        Until(() => listener.InRoom);
        // From here on the hostile client sits in the room, so the bad names, limits and calls
        // that follow come from a member.
        await hostile.SendAsync("JoinRoom", "Cay", Cancel);
        await hostile.SendAsync("JoinRoom", "\n\0", Cancel);
        await hostile.SendAsync("CreateRoom", new string('x', 5000), true, 1_000_000, Cancel);
        await hostile.SendAsync("JoinRandomRoom", -1, Cancel);
        // These two calls break the limits on the name and on the payload, the second by a single
        // byte. Had the first got through, its long name would fail the check below that each call
        // heard is "Shp".
        await hostile.SendAsync("Call", new string('n', 500), new byte[] { 0 }, Cancel);
        await hostile.SendAsync("Call", "Shp", new byte[Limits.PayloadBytes + 1], Cancel);
        var flooding = Stopwatch.StartNew();
        // A fixed seed gives the same junk on each run. Some of it may be well formed by chance,
        // as the single byte 0 is, so the listener may hear a few "Shp" calls without arguments.
        var noise = new Random(7);
        for (int i = 0; i < 2000; i++)
        {
            var junk = new byte[noise.Next(0, 40)];
            noise.NextBytes(junk);
            // The sends are not awaited one by one, so that they pile up faster than the rate
            // allows.
            _ = hostile.SendAsync("Call", "Shp", junk, Cancel);
        }
        await hostile.SendAsync("NoSuchMethod", 1, 2, 3, Cancel);
        Until(() => listener.DroppedCalls > 0);
        Pump(0.5);
        double seconds = flooding.Elapsed.TotalSeconds;

        // The flood beyond the rate limit never reached the room: a burst, and what the rate refilled meanwhile.
        Assert.InRange(listener.DroppedCalls, 1, Limits.CallBurst + Limits.CallsPerSecond * seconds + 10);
        Assert.All(heard.Calls, call => Assert.Equal("Shp", call.Name));
        // The honest player, the listener and the hostile client: bad calls alone do not cost a
        // player the connection.
        Assert.Equal(3, honest.PlayerCount);
        honest.Call("Chat", "still here");
        Until(() => heard.Calls.Any(call => call.Name == "Chat"));

        // A message beyond the relay's size closes only its sender's connection.
        await Assert.ThrowsAnyAsync<Exception>(async () =>
        {
            // The oversized message may fail at once or only close the connection, in which case
            // the plain call after it throws. Either way the block ends in an exception.
            await hostile.InvokeAsync<double>("Time", new byte[Limits.MessageBytes * 2], Cancel);
            await hostile.InvokeAsync<double>("Time", Cancel);
        });
        Until(() => honest.PlayerCount == 2);
        Assert.True(listener.InRoom && honest.InRoom);
    }

    [Fact]
    public async Task APeerThatStopsReadingCostsOnlyItselfAndIsLetGo()
    {
        var (talker, talkerHeard) = Connected();
        var (listener, heard) = Connected();
        talker.CreateRoom("Doldrums", true, 4);
        Until(() => talker.InRoom);
        listener.JoinRoom("Doldrums");
        Until(() => listener.InRoom);
        await using var silent = await SilentPeer.Join(address, $"app={App}&version=1.0_mob", "Doldrums", Cancel);
        Until(() => talker.PlayerCount == 3);

        // A busy room: heavy calls inside the rate from both, and numbered light ones among them, whose delay is taken.
        string heavy = new('s', 1000);
        var sentAt = new Dictionary<int, double>();
        var worst = 0.0;
        var clock = Stopwatch.StartNew();
        int ping = 0,
            seen = 0;
        // Runs until the silent peer has been let go and at least 40 light calls were sent, or for
        // 30 seconds at most. If the peer is still there by then, the player count checked below
        // fails.
        while (clock.Elapsed < TimeSpan.FromSeconds(30) && (talker.PlayerCount == 3 || ping < 40))
        {
            // Each pass sends four heavy calls of 4000 letters, so about 16,000 letters a pass
            // pile up for the peer that does not read.
            for (int i = 0; i < 2; i++)
            {
                talker.Call("Shp", heavy, heavy, heavy, heavy);
                listener.Call("Shp", heavy, heavy, heavy, heavy);
            }
            // The time is noted before the call goes out. Sender and receiver run in this one
            // process, so a single clock measures the whole way.
            sentAt[ping] = clock.Elapsed.TotalSeconds;
            talker.Call("Torn1", ping++);
            Pump(0.02);
            // Skips the calls measured in earlier passes, since a second look would count the time
            // since their arrival as delay.
            foreach (var call in heard.Calls.Skip(seen).Where(call => call.Name == "Torn1"))
                worst = Math.Max(worst, clock.Elapsed.TotalSeconds - sentAt[(int)call.Arguments[0]]);
            seen = heard.Calls.Count;
        }

        Assert.Equal(2, talker.PlayerCount);
        Assert.Contains(talkerHeard.Lines, line => line.StartsWith("left ", StringComparison.Ordinal));
        // Each numbered call must reach the listener in the end, so holding the delay down by
        // dropping calls would fail here.
        Until(() => heard.Calls.Count(call => call.Name == "Torn1") == ping);
        Assert.True(worst < 1, $"A light call took {worst:0.00} s to cross the room.");
        Assert.True(relay.Services.GetRequiredService<RelayCounts>().Behind >= 1);
    }

    [Fact]
    public async Task TheClockCountsAgainstTheRateAndOneAddressHasOnlySoManyConnections()
    {
        await using var caller = new HubConnectionBuilder()
            .WithUrl($"{address}/relay?app={App}&version=1.0_mob")
            .AddMessagePackProtocol()
            .Build();
        await caller.StartAsync(Cancel);
        // A clock request over the rate is answered with NaN, not with an error. The burst plus
        // 200 requests leave about 200 over it, fewer as the allowance refills meanwhile, hence
        // the wide range.
        var answers = await Task.WhenAll(
            Enumerable.Range(0, (int)Limits.CallBurst + 200).Select(_ => caller.InvokeAsync<double>("Time", Cancel))
        );
        Assert.InRange(answers.Count(double.IsNaN), 100, 300);

        // A second relay, limited to two connections per address. The three players below share
        // the loopback address, so the third is one too many.
        await using var small = RelayServer.Build(["--urls", "http://127.0.0.1:0", "--connectionsPerAddress", "2"]);
        await small.StartAsync(Cancel);
        string there = RelayServer.Addresses(small).Single();
        var settings = new ServiceSettings { Relay = there };
        var players = Enumerable.Range(0, 3).Select(_ => new RelayClient(settings)).ToList();
        // Listed with the others so that DisposeAsync disconnects them even when a check fails
        // first.
        clients.AddRange(players);
        foreach (var player in players)
        {
            player.Events = new Heard();
            player.Configure(App);
            player.ConnectToBestRegion("1.0_mob");
            // Each attempt ends, in success or refusal, before the next begins, so it is certain
            // which player comes third.
            Until(() => !player.IsConnecting);
        }
        Assert.Equal([true, true, false], players.Select(player => player.IsConnected));

        // A connection given back frees its place.
        players[0].Disconnect();
        // The relay learns of the disconnect a little later, so the retry waits until its own
        // count has dropped from 2 to 1.
        Until(() => small.Services.GetRequiredService<RelayCounts>().Connections == 1);
        players[2].ConnectToBestRegion("1.0_mob");
        Until(() => !players[2].IsConnecting);
        Assert.True(players[2].IsConnected);
        foreach (var player in players)
            player.Disconnect();
        await small.StopAsync(Cancel);
    }

    [Fact]
    public void TheServerClockIsSharedAndRunsForward()
    {
        var (first, _) = Connected();
        var (second, _) = Connected();
        double a = first.ServerTime,
            b = second.ServerTime;
        // Each client works out the relay's time for itself and the two are read one after the
        // other, so they need agree only to within 0.05 seconds.
        Assert.InRange(Math.Abs(a - b), 0, 0.05);
        Pump(0.1);
        Assert.True(first.ServerTime > a);
    }

    [Fact]
    public void WithoutARelayAnAttemptEndsInADisconnectAndNothingElse()
    {
        // No relay listens on port 1, so the attempt has to fail.
        var settings = new ServiceSettings { Relay = "http://127.0.0.1:1" };
        var client = new RelayClient(settings);
        var heard = new Heard();
        client.Events = heard;
        client.ConnectToBestRegion("1.0_mob");
        // The attempt counts as under way as soon as the call returns, before a frame has run.
        Assert.True(client.IsConnecting);
        Until(() => heard.Lines.Contains("disconnected"));

        Assert.False(client.IsConnecting || client.IsConnected);
        Assert.DoesNotContain("connected", heard.Lines);
        // Without a connection both calls must return quietly; an exception from either would fail
        // the test.
        client.JoinRandomRoom(4);
        client.Call("Shp", 1);
    }

    [Theory]
    [InlineData("https://relay.example.org", true)]
    [InlineData("http://127.0.0.1:5290", true)]
    [InlineData("http://192.168.1.20:5290", true)]
    [InlineData("http://10.0.0.5", true)]
    [InlineData("http://172.20.0.5", true)]
    [InlineData("http://172.40.0.5", false)]
    [InlineData("http://relay.example.org", false)]
    [InlineData("ftp://127.0.0.1", false)]
    [InlineData("", false)]
    public void PlainHttpRelaysMustBeOnThisNetwork(string relayAddress, bool allowed) =>
        Assert.Equal(allowed, RelayClient.IsAllowed(relayAddress));

    (RelayClient Client, Heard Heard) Connected(string app = App, string version = "1.0_mob")
    {
        var client = new RelayClient(new ServiceSettings { Relay = address });
        var heard = new Heard();
        // The recorder is attached before the connection is begun, so that it hears the first
        // events too.
        client.Events = heard;
        client.Configure(app);
        client.ConnectToBestRegion(version);
        // Added before the wait, so that the client is cleaned up even if it does not connect in
        // time.
        clients.Add(client);
        Until(() => client.IsConnected);
        return (client, heard);
    }

    /// <summary>
    /// Checks the condition first and pumps frames between checks, since a client's state moves on
    /// only while frames run. After ten seconds the test fails instead of hanging.
    /// </summary>
    void Until(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "The relay did not answer in time.");
            Pump(0.005);
        }
    }

    /// <summary>
    /// Runs frames for at least the given time. The check stands at the end, so even a time of 0
    /// gives one frame, and the short sleep leaves the relay's threads room to work.
    /// </summary>
    void Pump(double seconds)
    {
        var clock = Stopwatch.StartNew();
        do
        {
            Thread.Sleep(2);
            RunFrames();
        } while (clock.Elapsed.TotalSeconds < seconds);
    }

    /// <summary>
    /// Records what a client reports, as lines of text, failures and calls, in the order of
    /// arrival. The events come on the main thread, which also reads the lists, so they need no
    /// lock.
    /// </summary>
    sealed class Heard : IMultiplayerEvents
    {
        public List<string> Lines { get; } = [];
        /// <summary>
        /// Failed joins and failed creates share this list, so a test can wait for one of each by
        /// its count.
        /// </summary>
        public List<object[]> Failures { get; } = [];
        public List<(int Sender, string Name, object[] Arguments)> Calls { get; } = [];

        public void OnConnectedToService() => Lines.Add("connected");

        public void OnConnectedToMaster() => Lines.Add("ready");

        public void OnJoinedLobby() => Lines.Add("lobby");

        public void OnJoinedRoom() => Lines.Add("joined");

        public void OnJoinRoomFailed(object[] codeAndMsg) => Failures.Add(codeAndMsg);

        public void OnRandomJoinFailed() => Lines.Add("random failed");

        public void OnCreateRoomFailed(object[] args) => Failures.Add(args);

        public void OnPlayerConnected(int player) => Lines.Add("entered " + player);

        public void OnPlayerDisconnected(int player) => Lines.Add("left " + player);

        public void OnMasterClientSwitched(int player) => Lines.Add("master " + player);

        public void OnDisconnectedFromService() => Lines.Add("disconnected");

        public void OnLeftRoom() => Lines.Add("left room");

        public void OnCall(int sender, string name, object[] arguments) => Calls.Add((sender, name, arguments));
    }
}
