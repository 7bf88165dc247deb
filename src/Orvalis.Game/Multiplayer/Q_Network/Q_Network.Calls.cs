namespace Orvalis.Game.Multiplayer;

// The calls between the players of a room.
public sealed partial class Q_Network
{
    /// <summary>Acts on a call of another player of the room, whose number the relay vouches for.</summary>
    public void TakeCall(int sender, string name, object?[] arguments) => NotBuilt.Yet();
}
