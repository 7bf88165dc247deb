namespace Orvalis.Relay;

/// <summary>What one connection may ask of the relay. A game sends a few dozen calls a second at most.</summary>
public static class Limits
{
    /// <summary>The largest message the relay reads; a larger one closes its connection.</summary>
    public const int MessageBytes = 16 << 10;

    /// <summary>The largest arguments of one call; a larger call is dropped.</summary>
    public const int PayloadBytes = 4 << 10;

    public const int CallNameLength = 32;
    public const int RoomNameLength = 64;
    public const int GameLength = 64;
    public const int LargestRoom = 32;

    /// <summary>Calls of every kind beyond these are dropped, the clock's among them.</summary>
    public const double CallsPerSecond = 200,
        CallBurst = 400;

    /// <summary>A connection is in one room at a time.</summary>
    public const int RoomsPerConnection = 1;

    public const int Connections = 20_000;

    /// <summary>
    /// Connections from one address at once, unless the relay is started with another number
    /// (<c>--connectionsPerAddress N</c>). Players behind one router share an address, so this is far above one.
    /// </summary>
    public const int ConnectionsPerAddress = 64;

    /// <summary>
    /// What may wait for one connection that reads too slowly: so many messages, or so many bytes. A connection that
    /// falls further behind is closed, so that it never holds back the players who send to it.
    /// </summary>
    public const int WaitingMessages = 2048,
        WaitingBytes = 1 << 20;
}
