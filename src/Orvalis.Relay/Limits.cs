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

    /// <summary>Calls and room requests beyond these are dropped.</summary>
    public const double CallsPerSecond = 200,
        CallBurst = 400;

    /// <summary>A connection is in one room at a time.</summary>
    public const int RoomsPerConnection = 1;

    public const int Connections = 20_000;
}
