namespace Orvalis.Relay;

/// <summary>One connected player: the game it plays, the room it is in and what it may still send.</summary>
public sealed class Peer(string connectionId, string game, Outbox outbox)
{
    public string ConnectionId { get; } = connectionId;

    /// <summary>What is on its way to this peer; nobody but the peer waits for it.</summary>
    public Outbox Outbox { get; } = outbox;

    /// <summary>The application id and version together; only peers of the same game meet.</summary>
    public string Game { get; } = game;

    public Room? Room { get; set; }

    /// <summary>This peer's number in its room, 0 outside one.</summary>
    public int Number { get; set; }

    /// <summary>
    /// The room as this peer's calls see it: set whole, under the rooms' lock, whenever anyone comes or goes, and read
    /// without a lock by every call, so that a thousand players' calls never queue for one another.
    /// </summary>
    public Seat? Seat
    {
        get => Volatile.Read(ref seat);
        set => Volatile.Write(ref seat, value);
    }

    Seat? seat;

    public RateLimit Rate { get; } = new(Limits.CallsPerSecond, Limits.CallBurst);
}

/// <summary>A room: its players by number, in the order they came, and its master client.</summary>
public sealed class Room(int number, string game, string name, bool visible, int playerLimit)
{
    /// <summary>Unique for the relay's life, so that a room made again under an old name shares nothing with the old one.</summary>
    public int Number { get; } = number;
    public string Game { get; } = game;
    public string Name { get; } = name;
    public bool Visible { get; set; } = visible;
    public int PlayerLimit { get; } = playerLimit;
    public List<Peer> Players { get; } = [];
    public int Master { get; set; }
    public int LastNumber { get; set; }

    public bool IsFull => Players.Count >= PlayerLimit;
}

/// <summary>A peer's room, its own number there and the others, as they stood at the last change.</summary>
public sealed record Seat(int Room, int Number, IReadOnlyList<Peer> Others);

/// <summary>What joining, creating or leaving a room came to; the hub tells the players.</summary>
public readonly record struct RoomChange(Room? Room, short Failure, string Message, int Player = 0, int NewMaster = 0)
{
    public static RoomChange Fail(short code, string message) => new(null, code, message);
}

/// <summary>The failure codes that the game knows.</summary>
public static class Codes
{
    public const short RoomFull = 32765;
    public const short RoomMissing = 32758;
    public const short RoomExists = 32766;
    public const short NoRandomRoom = 32760;
    public const short Refused = 32762;
}

/// <summary>Every room of the relay, kept apart by game. All changes go through one lock.</summary>
public sealed class Rooms
{
    readonly object gate = new();
    readonly Dictionary<(string Game, string Name), Room> byName = [];
    int made;

    public int Count
    {
        get
        {
            lock (gate)
                return byName.Count;
        }
    }

    public RoomChange Join(Peer peer, string name)
    {
        lock (gate)
        {
            if (peer.Room != null)
                return RoomChange.Fail(Codes.Refused, "Already in a room");
            if (!byName.TryGetValue((peer.Game, name), out var room))
                return RoomChange.Fail(Codes.RoomMissing, "Game does not exist");
            if (room.IsFull)
                return RoomChange.Fail(Codes.RoomFull, "Game full");
            return Enter(peer, room);
        }
    }

    public RoomChange JoinRandom(Peer peer, int playerLimit)
    {
        lock (gate)
        {
            if (peer.Room != null)
                return RoomChange.Fail(Codes.Refused, "Already in a room");
            // The fullest room first, so that players meet rather than spread out.
            var room = byName
                .Values.Where(room =>
                    room.Game == peer.Game && room.Visible && !room.IsFull && room.PlayerLimit == playerLimit
                )
                .OrderByDescending(room => room.Players.Count)
                .ThenBy(room => room.Number)
                .FirstOrDefault();
            return room == null ? RoomChange.Fail(Codes.NoRandomRoom, "No match found") : Enter(peer, room);
        }
    }

    public RoomChange Create(Peer peer, string? name, bool visible, int playerLimit)
    {
        lock (gate)
        {
            if (peer.Room != null)
                return RoomChange.Fail(Codes.Refused, "Already in a room");
            name ??= $"{made + 1:x6}-{Random.Shared.Next(0x1000000):x6}";
            if (byName.ContainsKey((peer.Game, name)))
                return RoomChange.Fail(Codes.RoomExists, "A game of this name exists");
            var room = new Room(++made, peer.Game, name, visible, playerLimit);
            byName.Add((peer.Game, name), room);
            return Enter(peer, room);
        }
    }

    public void SetVisible(Peer peer, bool visible)
    {
        lock (gate)
            if (peer.Room is { } room)
                room.Visible = visible;
    }

    /// <summary>Takes the peer out of its room; the master's role passes to the player who came first of those left.</summary>
    public RoomChange Leave(Peer peer)
    {
        lock (gate)
        {
            if (peer.Room is not { } room)
                return RoomChange.Fail(Codes.Refused, "Not in a room");
            room.Players.Remove(peer);
            int number = peer.Number;
            (peer.Room, peer.Number, peer.Seat) = (null, 0, null);
            Seat(room);
            int newMaster = 0;
            if (room.Players.Count == 0)
                byName.Remove((room.Game, room.Name));
            else if (room.Master == number)
                newMaster = room.Master = room.Players[0].Number;
            return new RoomChange(room, 0, "", number, newMaster);
        }
    }

    /// <summary>The others in the peer's room, as they stand now.</summary>
    public IReadOnlyList<Peer> Others(Peer peer) => peer.Seat?.Others ?? [];

    public Peer[] Players(Room room)
    {
        lock (gate)
            return [.. room.Players];
    }

    /// <summary>The numbers of the room's players, and its master, as they stand now.</summary>
    public (int[] Players, int Master) Roster(Room room)
    {
        lock (gate)
            return ([.. room.Players.Select(player => player.Number)], room.Master);
    }

    static RoomChange Enter(Peer peer, Room room)
    {
        room.Players.Add(peer);
        (peer.Room, peer.Number) = (room, ++room.LastNumber);
        if (room.Players.Count == 1)
            room.Master = peer.Number;
        Seat(room);
        return new RoomChange(room, 0, "");
    }

    /// <summary>Gives every player of the room a fresh seat that lists the others as they are now.</summary>
    static void Seat(Room room)
    {
        foreach (var player in room.Players)
            player.Seat = new Seat(room.Number, player.Number, [.. room.Players.Where(other => other != player)]);
    }
}
