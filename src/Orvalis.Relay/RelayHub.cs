using System.Diagnostics;
using Microsoft.AspNetCore.SignalR;

namespace Orvalis.Relay;

/// <summary>The seconds since the relay started, the clock that every player of the relay shares.</summary>
public sealed class ServerClock
{
    readonly long start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(start).TotalSeconds;
}

/// <summary>How the relay stands, for the health check and the bench.</summary>
public sealed class RelayCounts
{
    long connections,
        calls,
        dropped,
        behind;

    public long Connections => Interlocked.Read(ref connections);
    public long Calls => Interlocked.Read(ref calls);
    public long Dropped => Interlocked.Read(ref dropped);

    /// <summary>Connections closed because they read too slowly for what was sent to them.</summary>
    public long Behind => Interlocked.Read(ref behind);

    public long Connected() => Interlocked.Increment(ref connections);

    public void Disconnected() => Interlocked.Decrement(ref connections);

    public void Passed() => Interlocked.Increment(ref calls);

    public void Drop() => Interlocked.Increment(ref dropped);

    public void FellBehind() => Interlocked.Increment(ref behind);
}

/// <summary>How the relay was started: <c>--connectionsPerAddress N</c>.</summary>
public sealed record RelaySettings(int ConnectionsPerAddress = Limits.ConnectionsPerAddress);

/// <summary>The connections open from each address, so that one machine cannot take the whole relay.</summary>
public sealed class AddressCounts(RelaySettings settings)
{
    readonly object gate = new();
    readonly Dictionary<string, int> open = [];

    /// <summary>Counts one more connection from the address, unless it already has as many as it may.</summary>
    public bool Take(string address)
    {
        lock (gate)
        {
            int count = open.GetValueOrDefault(address);
            if (count >= settings.ConnectionsPerAddress)
                return false;
            open[address] = count + 1;
            return true;
        }
    }

    public void Give(string address)
    {
        lock (gate)
            if (open.TryGetValue(address, out int count))
            {
                if (count <= 1)
                    open.Remove(address);
                else
                    open[address] = count - 1;
            }
    }
}

/// <summary>
/// The relay's one endpoint. It believes nothing that a client says about itself: the sender of a call is the
/// connection's own number, and a client reaches only the players of its own room. Nothing a call does waits for
/// another connection's socket: every message goes into its receiver's own outbox.
/// </summary>
public sealed class RelayHub(
    Rooms rooms,
    ServerClock clock,
    RelayCounts counts,
    AddressCounts addresses,
    IHubContext<RelayHub> hub,
    ILogger<RelayHub> log
) : Hub
{
    const string PeerKey = "peer",
        AddressKey = "address";

    public override Task OnConnectedAsync()
    {
        var http = Context.GetHttpContext();
        var query = http?.Request.Query;
        string app = query?["app"].ToString() ?? "",
            version = query?["version"].ToString() ?? "",
            from = AddressOf(http?.Connection.RemoteIpAddress);
        bool counted = counts.Connected() <= Limits.Connections;
        if (!counted || !Named(app, Limits.GameLength) || !Named(version, Limits.GameLength) || !addresses.Take(from))
        {
            Context.Abort();
            return Task.CompletedTask;
        }
        Context.Items[AddressKey] = from;
        var context = Context;
        var outbox = new Outbox(
            () =>
            {
                counts.FellBehind();
                context.Abort();
            },
            problem => log.LogWarning(problem, "A send to a connection failed")
        );
        outbox.Open(hub.Clients.Client(Context.ConnectionId));
        Context.Items[PeerKey] = new Peer(Context.ConnectionId, app + "\n" + version, outbox);
        return Task.CompletedTask;
    }

    public override async Task OnDisconnectedAsync(Exception? exception)
    {
        counts.Disconnected();
        if (Context.Items.TryGetValue(AddressKey, out var from) && from is string address)
            addresses.Give(address);
        if (Context.Items.TryGetValue(PeerKey, out var found) && found is Peer peer)
        {
            await Leave(peer, tellPeer: false);
            peer.Outbox.Close();
        }
    }

    /// <summary>The relay's clock, which counts against the rate like any call; a refused reading is no number.</summary>
    public double Time() => Allowed() is null ? double.NaN : clock.Seconds;

    public Task JoinRoom(string name)
    {
        if (Allowed() is not { } peer)
            return Task.CompletedTask;
        if (!Named(name, Limits.RoomNameLength))
            Failed(peer, RoomRequest.Join, Codes.Refused, "Not a room name");
        else
            Entered(peer, rooms.Join(peer, name), RoomRequest.Join);
        return Task.CompletedTask;
    }

    public Task JoinRandomRoom(int playerLimit)
    {
        if (Allowed() is not { } peer)
            return Task.CompletedTask;
        if (playerLimit is < 1 or > Limits.LargestRoom)
            Failed(peer, RoomRequest.Random, Codes.Refused, "Not a player limit");
        else
            Entered(peer, rooms.JoinRandom(peer, playerLimit), RoomRequest.Random);
        return Task.CompletedTask;
    }

    public Task CreateRoom(string? name, bool visible, int playerLimit)
    {
        if (Allowed() is not { } peer)
            return Task.CompletedTask;
        if ((name != null && !Named(name, Limits.RoomNameLength)) || playerLimit is < 1 or > Limits.LargestRoom)
            Failed(peer, RoomRequest.Create, Codes.Refused, "Not a room");
        else
            Entered(peer, rooms.Create(peer, name, visible, playerLimit), RoomRequest.Create);
        return Task.CompletedTask;
    }

    public Task SetVisible(bool visible)
    {
        if (Allowed() is { } peer)
            rooms.SetVisible(peer, visible);
        return Task.CompletedTask;
    }

    public Task LeaveRoom() => Allowed() is { } peer ? Leave(peer, tellPeer: true) : Task.CompletedTask;

    /// <summary>Passes a call to the others of the sender's room, untouched, under the sender's own number.</summary>
    public Task Call(string name, byte[] payload)
    {
        if (Allowed() is not { } peer)
            return Task.CompletedTask;
        if (
            peer.Seat is not { } seat
            || !Named(name, Limits.CallNameLength)
            || payload is not { Length: <= Limits.PayloadBytes }
        )
        {
            counts.Drop();
            return Task.CompletedTask;
        }
        counts.Passed();
        // One seat gives room, sender and listeners alike, so a call made while its sender changes rooms goes
        // wholly to the old room or wholly to the new one.
        ToEach(seat.Others, "Call", seat.Room, seat.Number, name, payload);
        return Task.CompletedTask;
    }

    Peer? Allowed()
    {
        if (Context.Items.TryGetValue(PeerKey, out var found) && found is Peer peer && peer.Rate.Take())
            return peer;
        counts.Drop();
        return null;
    }

    void Entered(Peer peer, RoomChange change, RoomRequest request)
    {
        if (change.Room is not { } room)
        {
            Failed(peer, request, change.Failure, change.Message);
            return;
        }
        var (players, master) = rooms.Roster(room);
        peer.Outbox.Post("Joined", room.Number, room.Name, peer.Number, master, players);
        ToEach(rooms.Others(peer), "Entered", room.Number, peer.Number);
    }

    Task Leave(Peer peer, bool tellPeer)
    {
        var change = rooms.Leave(peer);
        if (change.Room is not { } room)
            return Task.CompletedTask;
        var left = rooms.Players(room);
        ToEach(left, "Left", room.Number, change.Player);
        if (change.NewMaster != 0)
            ToEach(left, "Master", room.Number, change.NewMaster);
        if (tellPeer)
            peer.Outbox.Post("LeftRoom", room.Number);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Posts a message to each listed peer's own outbox. Sending to a list of connections at once would look at every
    /// connection of the relay for each call, and would wait for the slowest of them.
    /// </summary>
    static void ToEach(IReadOnlyList<Peer> peers, string method, params object?[] arguments)
    {
        for (int i = 0; i < peers.Count; i++)
            peers[i].Outbox.Post(method, arguments);
    }

    static void Failed(Peer peer, RoomRequest request, short code, string message) =>
        peer.Outbox.Post("JoinFailed", (int)request, code, message);

    static bool Named(string? text, int longest) =>
        !string.IsNullOrWhiteSpace(text) && text.Length <= longest && !text.Any(char.IsControl);

    static string AddressOf(System.Net.IPAddress? address) =>
        address is null ? ""
        : address.IsIPv4MappedToIPv6 ? address.MapToIPv4().ToString()
        : address.ToString();
}

/// <summary>Which request a failure answers.</summary>
public enum RoomRequest
{
    Join,
    Random,
    Create,
}
