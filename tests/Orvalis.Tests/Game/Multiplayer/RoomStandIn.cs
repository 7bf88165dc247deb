/*
 * Takes the place of the network behind IMultiplayer: Call records into Sent, Disconnect is
 * counted, and the other requests do nothing. Because no request raises an event, a test calls the
 * network callbacks on Q_Network itself.
 */
namespace Orvalis.Tests.Game.Multiplayer;

/// <summary>A room of the shared sea without a relay: it keeps what the game sends, and says it is in a room.</summary>
sealed class RoomStandIn : IMultiplayer
{
    public List<(string Name, object[] Arguments)> Sent { get; } = [];
    public int Disconnects { get; private set; }

    /// <summary>
    /// The query is lazy, so it reads Sent when it is enumerated and includes calls added since.
    /// </summary>
    public IEnumerable<object[]> SentAs(string name) =>
        Sent.Where(call => call.Name == name).Select(call => call.Arguments);

    /// <summary>
    /// Provides the room to the game and sets the static Q_Network.InRoom, which stays true until
    /// something clears it.
    /// </summary>
    public static RoomStandIn Join()
    {
        var room = new RoomStandIn();
        Outside.Provide<IMultiplayer>(room);
        Q_Network.InRoom = true;
        return room;
    }

    public IMultiplayerEvents? Events { get; set; }
    public IReadOnlyList<string> Regions => [];
    public bool IsConnecting => false;
    public bool IsConnected { get; private set; } = true;
    public bool InRoom => Q_Network.InRoom;
    public bool IsMasterClient => true;
    public int PlayerCount => 2;
    public IReadOnlyList<int> Players => [1, 2];
    public int LocalPlayer => 1;
    public string RoomName => "Cove";
    public string BestRegion => "";
    public double ServerTime => 0;

    public void Call(string name, params object[] arguments) => Sent.Add((name, arguments));

    /// <summary>
    /// Counts repeated requests too, and leaves InRoom as it was.
    /// </summary>
    public void Disconnect()
    {
        Disconnects++;
        IsConnected = false;
    }

    public void Configure(string applicationId) { }

    public void ConnectToBestRegion(string version) { }

    public void ConnectToRegion(string region, string version) { }

    public void PreferRegion(string region) { }

    public void JoinRoom(string name) { }

    public void JoinRandomRoom(int playerLimit) { }

    public void CreateRoom(string? name, bool visible, int playerLimit) { }

    public void SetRoomVisible(bool visible) { }

    public void LeaveRoom() { }
}
