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
        dropped;

    public long Connections => Interlocked.Read(ref connections);
    public long Calls => Interlocked.Read(ref calls);
    public long Dropped => Interlocked.Read(ref dropped);

    public long Connected() => Interlocked.Increment(ref connections);

    public void Disconnected() => Interlocked.Decrement(ref connections);

    public void Passed() => Interlocked.Increment(ref calls);

    public void Drop() => Interlocked.Increment(ref dropped);
}

/// <summary>
/// The relay's one endpoint. It believes nothing that a client says about itself: the sender of a call is the
/// connection's own number, and a client reaches only the players of its own room.
/// </summary>
public sealed class RelayHub(Rooms rooms, ServerClock clock, RelayCounts counts) : Hub
{
    const string PeerKey = "peer";

    public override Task OnConnectedAsync()
    {
        var query = Context.GetHttpContext()?.Request.Query;
        string app = query?["app"].ToString() ?? "",
            version = query?["version"].ToString() ?? "";
        if (
            counts.Connected() > Limits.Connections
            || !Named(app, Limits.GameLength)
            || !Named(version, Limits.GameLength)
        )
        {
            Context.Abort();
            return Task.CompletedTask;
        }
        Context.Items[PeerKey] = new Peer(Context.ConnectionId, app + "\n" + version);
        return Task.CompletedTask;
    }

    public override async Task OnDisconnectedAsync(Exception? exception)
    {
        counts.Disconnected();
        if (Context.Items.TryGetValue(PeerKey, out var found) && found is Peer peer)
            await Leave(peer, tellPeer: false);
    }

    public double Time() => clock.Seconds;

    public Task JoinRoom(string name)
    {
        if (Allowed() is not { } peer)
            return Task.CompletedTask;
        if (!Named(name, Limits.RoomNameLength))
            return Caller("JoinFailed", RoomRequest.Join, Codes.Refused, "Not a room name");
        return Entered(peer, rooms.Join(peer, name), RoomRequest.Join);
    }

    public Task JoinRandomRoom(int playerLimit)
    {
        if (Allowed() is not { } peer)
            return Task.CompletedTask;
        if (playerLimit is < 1 or > Limits.LargestRoom)
            return Caller("JoinFailed", RoomRequest.Random, Codes.Refused, "Not a player limit");
        return Entered(peer, rooms.JoinRandom(peer, playerLimit), RoomRequest.Random);
    }

    public Task CreateRoom(string? name, bool visible, int playerLimit)
    {
        if (Allowed() is not { } peer)
            return Task.CompletedTask;
        if ((name != null && !Named(name, Limits.RoomNameLength)) || playerLimit is < 1 or > Limits.LargestRoom)
            return Caller("JoinFailed", RoomRequest.Create, Codes.Refused, "Not a room");
        return Entered(peer, rooms.Create(peer, name, visible, playerLimit), RoomRequest.Create);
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
        return ToEach(seat.Others, "Call", seat.Room, seat.Number, name, payload);
    }

    Peer? Allowed()
    {
        if (Context.Items.TryGetValue(PeerKey, out var found) && found is Peer peer && peer.Rate.Take())
            return peer;
        counts.Drop();
        return null;
    }

    async Task Entered(Peer peer, RoomChange change, RoomRequest request)
    {
        if (change.Room is not { } room)
        {
            await Caller("JoinFailed", request, change.Failure, change.Message);
            return;
        }
        var (players, master) = rooms.Roster(room);
        await Clients.Caller.SendAsync("Joined", room.Number, room.Name, peer.Number, master, players);
        await ToEach(rooms.Others(peer), "Entered", room.Number, peer.Number);
    }

    async Task Leave(Peer peer, bool tellPeer)
    {
        var change = rooms.Leave(peer);
        if (change.Room is not { } room)
            return;
        var ids = rooms.ConnectionIds(room);
        if (ids.Length > 0)
        {
            await ToEach(ids, "Left", room.Number, change.Player);
            if (change.NewMaster != 0)
                await ToEach(ids, "Master", room.Number, change.NewMaster);
        }
        if (tellPeer)
            await Clients.Caller.SendAsync("LeftRoom", room.Number);
    }

    /// <summary>
    /// Sends to each listed connection by its id. Sending to a list at once would look at every connection of the
    /// relay for each call, which with a thousand players costs more than everything else the relay does.
    /// </summary>
    Task ToEach(IReadOnlyList<string> ids, string method, params object?[] arguments)
    {
        if (ids.Count == 0)
            return Task.CompletedTask;
        if (ids.Count == 1)
            return Clients.Client(ids[0]).SendCoreAsync(method, arguments);
        var sends = new Task[ids.Count];
        for (int i = 0; i < ids.Count; i++)
            sends[i] = Clients.Client(ids[i]).SendCoreAsync(method, arguments);
        return Task.WhenAll(sends);
    }

    Task Caller(string method, RoomRequest request, short code, string message) =>
        Clients.Caller.SendAsync(method, (int)request, code, message);

    static bool Named(string? text, int longest) =>
        !string.IsNullOrWhiteSpace(text) && text.Length <= longest && !text.Any(char.IsControl);
}

/// <summary>Which request a failure answers.</summary>
public enum RoomRequest
{
    Join,
    Random,
    Create,
}
