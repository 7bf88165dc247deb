/*
 * Holds the game's connection to a multiplayer relay and its picture of the current room. Connect
 * builds a hub and starts Open, which connects, measures the clock and then sends queued requests,
 * while KeepClock corrects the clock beside it. Listen hands incoming messages to Post, and the
 * room methods update the state before they raise an event. Drop ends a connection and ClearRoom
 * forgets the room; a new connection can start only after the old one is dropped.
 */
using System.Diagnostics;
using System.Net;
using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Orvalis.Game.Platform;

namespace Orvalis.Desktop.Services;

/// <summary>
/// The shared sea through a relay. Requests go out in the order made, on a task of their own; everything the relay
/// says is posted to the main thread, where all of this object's state lives.
/// </summary>
public sealed class RelayClient(ServiceSettings settings) : IMultiplayer
{
    const string HubPath = "/relay";
    const int MostWaiting = 4096;
    static readonly TimeSpan ConnectLimit = TimeSpan.FromSeconds(5),
        ClockEvery = TimeSpan.FromSeconds(5);
    static readonly string[] Codes = ["eu", "us", "au", "asia", "jp"];

    readonly Stopwatch local = Stopwatch.StartNew();
    string applicationId = "";
    string preferred = "";
    HubConnection? connection;
    Channel<Func<HubConnection, Task>>? outgoing;
    CancellationTokenSource? stop;

    // Bumped by every connection and disconnect, so that news of an old connection is dropped.
    int generation;
    /// <summary>
    /// Zero means no room; InRoom and the members built on it depend on that.
    /// </summary>
    int room;
    readonly List<int> players = [];
    int master;
    /// <summary>
    /// Both in seconds: what to add to the local stopwatch to get the relay's time, and the latest
    /// time given to the game.
    /// </summary>
    double clockOffset,
        lastTime;
    /// <summary>
    /// Counts calls whose handler threw as well as those refused on arrival.
    /// </summary>
    long droppedCalls;

    public IMultiplayerEvents? Events { get; set; }

    public IReadOnlyList<string> Regions => [.. Codes.Where(code => RegionAddress(code) != "").Select(code => code)];

    public bool IsConnecting { get; private set; }
    public bool IsConnected { get; private set; }
    public bool InRoom => room != 0;
    public bool IsMasterClient => InRoom && master == LocalPlayer;
    public int PlayerCount => InRoom ? players.Count : 0;
    /// <summary>
    /// In a room this is the live list and not a copy, so it changes as players enter and leave.
    /// </summary>
    public IReadOnlyList<int> Players => InRoom ? players : [];
    public int LocalPlayer { get; private set; }
    public string RoomName { get; private set; } = "";
    public string BestRegion { get; private set; } = "";

    public double ServerTime
    {
        get
        {
            // With an offset of 100 and 20 seconds on the stopwatch this gives 120. If the offset
            // is then corrected to 99.5, the sum falls to 119.5, and the time stays at 120 until
            // the sum has caught up.
            if (!IsConnected)
                return 0;
            // The estimate is corrected now and then; the clock as the game sees it never runs backwards.
            lastTime = Math.Max(lastTime, clockOffset + local.Elapsed.TotalSeconds);
            return lastTime;
        }
    }

    /// <summary>Calls that arrived malformed, or from another room, and were dropped.</summary>
    public long DroppedCalls => droppedCalls;

    public void Configure(string applicationId) => this.applicationId = applicationId;

    public void ConnectToBestRegion(string version)
    {
        // A preferred region counts only if the settings give it an address. Otherwise the code
        // stays empty, the general relay is used, and its host name later serves as the region.
        string code = preferred != "" && RegionAddress(preferred) != "" ? preferred : "";
        Connect(code == "" ? settings.Relay : RegionAddress(code), version, best: true, code);
    }

    public void ConnectToRegion(string region, string version)
    {
        if (RegionAddress(region) is { Length: > 0 } address)
            Connect(address, version, best: false, region);
        else
            ConnectToBestRegion(version);
    }

    public void PreferRegion(string region) => preferred = region ?? "";

    /// <summary>
    /// The relay finds its methods by these names and by the order of the arguments, so both must
    /// match what it offers.
    /// </summary>
    public void JoinRoom(string name) => Send(hub => hub.SendAsync("JoinRoom", name));

    public void JoinRandomRoom(int playerLimit) => Send(hub => hub.SendAsync("JoinRandomRoom", playerLimit));

    public void CreateRoom(string? name, bool visible, int playerLimit) =>
        Send(hub => hub.SendAsync("CreateRoom", name, visible, playerLimit));

    public void SetRoomVisible(bool visible) => Send(hub => hub.SendAsync("SetVisible", visible));

    public void LeaveRoom() => Send(hub => hub.SendAsync("LeaveRoom"));

    public void Call(string name, params object[] arguments)
    {
        // Encoded before the room is checked, so an argument that cannot be sent throws even
        // outside a room. The queued request holds finished bytes, so later changes to the array
        // do not reach it.
        byte[] payload = CallArguments.Write(arguments);
        if (InRoom)
            Send(hub => hub.SendAsync("Call", name, payload));
    }

    public void Disconnect()
    {
        // While connecting there may be no hub yet, as when the address was refused, so both are
        // tested.
        if (connection == null && !IsConnecting)
            return;
        Drop();
        // Posted, so the events come after this method has returned.
        App.Post(Disconnected);
    }

    /// <summary>An http:// relay must be on this machine or the local network; anywhere else it must be https://.</summary>
    public static bool IsAllowed(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
            return false;
        if (uri.Scheme == Uri.UriSchemeHttps)
            return true;
        if (uri.Scheme != Uri.UriSchemeHttp)
            return false;
        if (uri.IsLoopback)
            return true;
        // A host name is not looked up: over plain http, a name that is not loopback is refused
        // even if it belongs to a machine nearby.
        if (!IPAddress.TryParse(uri.Host, out var ip))
            return false;
        if (ip.IsIPv6LinkLocal || ip.IsIPv6UniqueLocal)
            return true;
        byte[] b = ip.GetAddressBytes();
        // Four bytes mean IPv4. These are the private and link-local ranges; for 172 the second
        // byte must be 16 to 31, so 172.31 passes and 172.32 does not.
        return b.Length == 4
            && (
                b[0] == 10
                || (b[0] == 172 && b[1] is >= 16 and < 32)
                || (b[0] == 192 && b[1] == 168)
                || (b[0] == 169 && b[1] == 254)
            );
    }

    /// <summary>
    /// An unknown code gives an empty text, which callers take to mean that the region is not on
    /// offer.
    /// </summary>
    string RegionAddress(string code) =>
        code switch
        {
            "eu" => settings.RelayEU,
            "us" => settings.RelayUS,
            "au" => settings.RelayAU,
            "asia" => settings.RelayAsia,
            "jp" => settings.RelayJP,
            _ => "",
        };

    void Connect(string address, string version, bool best, string code)
    {
        if (IsConnecting || IsConnected)
            return;
        IsConnecting = true;
        // Taken before the address is checked, so that a refused address can report its failure
        // under a number of its own.
        int mine = ++generation;
        address = address.Trim();
        if (address == "" || !IsAllowed(address))
        {
            EngineLog.Warning(
                $"No relay to connect to at \"{address}\": it must be https://, or http:// on this network."
            );
            // Posted, so a refused address fails after the caller has returned, just as an
            // unreachable relay does.
            App.Post(() => Failed(mine));
            return;
        }
        var hub = new HubConnectionBuilder()
            .WithUrl(
                $"{address.TrimEnd('/')}{HubPath}?app={Uri.EscapeDataString(applicationId)}&version={Uri.EscapeDataString(version)}"
            )
            .AddMessagePackProtocol()
            .Build();
        hub.HandshakeTimeout = ConnectLimit;
        // The handlers are in place before the hub starts, so no early message is missed.
        Listen(hub, mine);
        connection = hub;
        stop = new CancellationTokenSource();
        outgoing = Channel.CreateBounded<Func<HubConnection, Task>>(
            new BoundedChannelOptions(MostWaiting) { SingleReader = true, FullMode = BoundedChannelFullMode.DropWrite }
        );
        // Only a search for the best region changes BestRegion; for a chosen region the old value
        // is passed along and set again unchanged.
        string region = best ? (code != "" ? code : HostOf(address)) : BestRegion;
        _ = Task.Run(() => Open(hub, outgoing.Reader, stop.Token, mine, region));
    }

    async Task Open(
        HubConnection hub,
        ChannelReader<Func<HubConnection, Task>> requests,
        CancellationToken stopping,
        int mine,
        string region
    )
    {
        try
        {
            // One limit of five seconds covers both connecting and the first clock reading, and
            // cancelling stop ends them sooner.
            using (var limit = CancellationTokenSource.CreateLinkedTokenSource(stopping))
            {
                limit.CancelAfter(ConnectLimit);
                await hub.StartAsync(limit.Token);
                double offset =
                    await MeasureClock(hub, limit.Token)
                    ?? throw new InvalidOperationException("The relay did not tell the time.");
                App.Post(() => Connected(mine, offset, region));
            }
        }
        catch (Exception problem) when (problem is not OutOfMemoryException)
        {
            EngineLog.Warning($"The relay could not be reached: {problem.Message}");
            // Does nothing if Disconnect has raised the generation in the meantime.
            App.Post(() => Failed(mine));
            await hub.DisposeAsync();
            return;
        }
        // Needs a task of its own, because the loop below holds this one for as long as requests
        // are taken.
        _ = Task.Run(() => KeepClock(hub, stopping, mine));
        try
        {
            // Each request is awaited before the next begins, which is what keeps them in order.
            await foreach (var request in requests.ReadAllAsync(stopping))
                await request(hub);
        }
        catch (Exception problem) when (problem is not OutOfMemoryException)
        {
            // A closed connection reports itself through Closed; a request that fails on the way is not retried.
            if (!stopping.IsCancellationRequested)
                EngineLog.Warning($"The relay stopped taking requests: {problem.Message}");
        }
    }

    /// <summary>The relay's clock less this one, from the quickest of three readings; none when it told none.</summary>
    async Task<double?> MeasureClock(HubConnection hub, CancellationToken stopping)
    {
        double best = double.MaxValue;
        double? offset = null;
        for (int i = 0; i < 3; i++)
        {
            double sent = local.Elapsed.TotalSeconds;
            double server = await hub.InvokeAsync<double>("Time", stopping);
            // The relay is taken to have read its clock halfway through the trip. Sent at 10.0,
            // answered with 500.0 and back at 10.2, the offset is 500.0 + 0.1 - 10.2 = 489.9. The
            // shortest trip wins, since it leaves the least room for error.
            double now = local.Elapsed.TotalSeconds;
            // A relay that is asked too often answers with no number.
            if (double.IsFinite(server) && now - sent < best)
                (best, offset) = (now - sent, server + (now - sent) / 2 - now);
        }
        return offset;
    }

    async Task KeepClock(HubConnection hub, CancellationToken stopping, int mine)
    {
        try
        {
            while (!stopping.IsCancellationRequested)
            {
                // Waits first, because Open has only just measured.
                await Task.Delay(ClockEvery, stopping);
                // The relay counts the clock's calls with all others; a busy moment leaves the estimate as it is.
                if (await MeasureClock(hub, stopping) is not { } offset)
                    continue;
                // The generation is compared on the main thread, where it changes, so a late
                // reading cannot alter the clock of a newer connection.
                App.Post(() =>
                {
                    if (mine == generation)
                        clockOffset = offset;
                });
            }
        }
        catch (Exception problem) when (problem is not OutOfMemoryException)
        {
            // The connection has ended; its Closed handler says so.
        }
    }

    void Listen(HubConnection hub, int mine)
    {
        hub.On<int, string, int, int, int[]>(
            "Joined",
            (number, name, me, first, present) => Post(mine, () => Joined(number, name, me, first, present))
        );
        hub.On<int, short, string>(
            "JoinFailed",
            (request, code, message) => Post(mine, () => JoinFailed(request, code, message))
        );
        hub.On<int, int>("Entered", (number, player) => Post(mine, () => Entered(number, player)));
        hub.On<int, int>("Left", (number, player) => Post(mine, () => Left(number, player)));
        hub.On<int, int>("Master", (number, player) => Post(mine, () => MasterSwitched(number, player)));
        hub.On<int>("LeftRoom", number => Post(mine, () => LeftRoom(number)));
        hub.On<int, int, string, byte[]>(
            "Call",
            (number, sender, name, payload) => Post(mine, () => Received(number, sender, name, payload))
        );
        // Drop raises the generation before it disposes of the hub, so a Closed that follows from
        // it is ignored; only a loss the game did not ask for gets to Lost.
        hub.Closed += _ =>
        {
            Post(mine, Lost);
            return Task.CompletedTask;
        };
    }

    /// <summary>
    /// The generation is compared when the action runs and not when the message arrives, since a
    /// disconnect may come between the two.
    /// </summary>
    void Post(int mine, Action action) =>
        App.Post(() =>
        {
            if (mine == generation)
                action();
        });

    /// <summary>
    /// Without a connection the request is silently ignored.
    /// </summary>
    void Send(Func<HubConnection, Task> request)
    {
        if (IsConnected && outgoing != null && !outgoing.Writer.TryWrite(request))
            EngineLog.Warning("The relay is not keeping up; a request was dropped.");
    }

    void Connected(int mine, double offset, string region)
    {
        // The state is set before the events, so a handler may ask for a room at once. The last
        // time returns to zero; otherwise a relay with an earlier clock would be held at the old
        // one's time.
        if (mine != generation)
            return;
        (IsConnecting, IsConnected, clockOffset, lastTime, BestRegion) = (false, true, offset, 0, region);
        Events?.OnConnectedToService();
        Events?.OnConnectedToMaster();
    }

    void Failed(int mine)
    {
        if (mine != generation)
            return;
        // No room can have been joined yet, so only the service event follows.
        Drop();
        Events?.OnDisconnectedFromService();
    }

    void Lost()
    {
        // Dropped before the events are raised, so a handler may connect again from within them.
        Drop();
        Disconnected();
    }

    void Disconnected()
    {
        // The room is forgotten before its event, so handlers already see InRoom as false; without
        // a room that event is left out.
        if (ClearRoom())
            Events?.OnLeftRoom();
        Events?.OnDisconnectedFromService();
    }

    void Drop()
    {
        // Raised first, so that news already posted by the old connection is out of date from here
        // on.
        generation++;
        stop?.Cancel();
        outgoing?.Writer.TryComplete();
        // Closing can take time, so it is done away from the main thread.
        if (connection is { } old)
            _ = Task.Run(old.DisposeAsync);
        (connection, outgoing, stop, IsConnecting, IsConnected) = (null, null, null, false, false);
    }

    bool ClearRoom()
    {
        bool was = InRoom;
        (room, master, LocalPlayer, RoomName) = (0, 0, 0, "");
        players.Clear();
        return was;
    }

    void Joined(int number, string name, int me, int first, int[] present)
    {
        (room, RoomName, LocalPlayer, master) = (number, name, me, first);
        // The relay's list replaces the old one whole, and the event comes last so that handlers
        // see the complete room.
        players.Clear();
        players.AddRange(present);
        Events?.OnJoinedRoom();
    }

    void JoinFailed(int request, short code, string message)
    {
        switch (request)
        {
            case 1:
                Events?.OnRandomJoinFailed();
                break;
            case 2:
                Events?.OnCreateRoomFailed([code, message]);
                break;
            default:
                Events?.OnJoinRoomFailed([code, message]);
                break;
        }
    }

    void Entered(int number, int player)
    {
        // Drops late news of another room, and keeps a player who is announced twice from being
        // listed or reported twice.
        if (number != room || players.Contains(player))
            return;
        players.Add(player);
        Events?.OnPlayerConnected(player);
    }

    void Left(int number, int player)
    {
        // Remove is false for a player who is not listed, so a departure is reported only once.
        if (number == room && players.Remove(player))
            Events?.OnPlayerDisconnected(player);
    }

    void MasterSwitched(int number, int player)
    {
        // Only a listed player can become master.
        if (number != room || !players.Contains(player))
            return;
        master = player;
        Events?.OnMasterClientSwitched(player);
    }

    void LeftRoom(int number)
    {
        if (number != room)
            return;
        ClearRoom();
        Events?.OnLeftRoom();
        // The connection is still up, so the game hears the same event as after connecting and may
        // choose another room.
        Events?.OnConnectedToMaster();
    }

    void Received(int number, int sender, string name, byte[] payload)
    {
        // A call that carries the local player's own number is dropped too, as the game handles
        // only those of others.
        if (number != room || sender == LocalPlayer || CallArguments.Read(payload) is not { } arguments)
        {
            // Logs the 1st, 1001st and 2001st drop and so on, so a flood of bad calls does not
            // fill the log.
            if (droppedCalls++ % 1000 == 0)
                EngineLog.Warning($"Dropped a call \"{Shorten(name)}\" that was not for this room or not well formed.");
            return;
        }
        // One peer's call must never bring the game down; what a handler cannot take is dropped with the call.
        try
        {
            Events?.OnCall(sender, name, arguments);
        }
        catch (Exception problem) when (problem is not OutOfMemoryException)
        {
            if (droppedCalls++ % 1000 == 0)
                EngineLog.Warning($"Dropped the call \"{Shorten(name)}\": {problem.Message}");
        }
    }

    /// <summary>
    /// The name comes from another player and may be long, so the log gets at most 32 characters of
    /// it.
    /// </summary>
    static string Shorten(string? text) => text is { Length: > 32 } ? text[..32] : text ?? "";

    static string HostOf(string address) => Uri.TryCreate(address, UriKind.Absolute, out var uri) ? uri.Host : "";
}
