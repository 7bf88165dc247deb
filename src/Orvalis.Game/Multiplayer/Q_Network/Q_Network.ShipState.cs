namespace Orvalis.Game.Multiplayer;

// The ship states that the players of a room send each other.
public sealed partial class Q_Network
{
    /// <summary>Player names: this player's first, then the other players' as their ships report them.</summary>
    public static readonly string?[] PlayersNameList = new string?[11];

    /// <summary>Primes the send timers on joining a room.</summary>
    void PrimeShipStates() => NotBuilt.Yet();

    /// <summary>The senders of one network tick in a room.</summary>
    void SendShipStates() => NotBuilt.Yet();
}
