namespace Orvalis.Game.Platform;

/// <summary>
/// The shared sea's service: a relay that keeps players in rooms and passes their named calls to the others of the
/// room. Rooms are kept apart by the application id and the version that a connection gives. Requests return at once;
/// every answer, every callback of <see cref="IMultiplayerEvents"/> and every received call comes on the main thread.
/// </summary>
public interface IMultiplayer
{
    /// <summary>Who hears the service's callbacks and the calls of other players; none drops them.</summary>
    IMultiplayerEvents? Events { get; set; }

    /// <summary>The application id that every later connection gives; players of other ids never meet.</summary>
    void Configure(string applicationId);

    /// <summary>The region codes that the settings give an address, in the order of the settings.</summary>
    IReadOnlyList<string> Regions { get; }

    bool IsConnecting { get; }

    /// <summary>Connected and ready for room requests.</summary>
    bool IsConnected { get; }
    bool InRoom { get; }

    /// <summary>This player is the room's master client: the first to come, or the one it was handed over to.</summary>
    bool IsMasterClient { get; }

    /// <summary>The players in the room, this one among them; 0 outside a room.</summary>
    int PlayerCount { get; }

    /// <summary>The numbers of the room's players, this one's among them, in the order they came.</summary>
    IReadOnlyList<int> Players { get; }

    /// <summary>This player's number in the room, given by the relay; 0 outside a room.</summary>
    int LocalPlayer { get; }

    /// <summary>The current room's name; empty outside a room.</summary>
    string RoomName { get; }

    /// <summary>The code of the region that the last connection to the best region reached; empty before one.</summary>
    string BestRegion { get; }

    /// <summary>The relay's clock in seconds, the same for every player of a region; 0 while not connected.</summary>
    double ServerTime { get; }

    /// <summary>Connects to the best region. <paramref name="version"/> keeps apart games that cannot play together.</summary>
    void ConnectToBestRegion(string version);

    /// <summary>Connects to a region by its code; an unknown code reaches the best region.</summary>
    void ConnectToRegion(string region, string version);

    /// <summary>The region that later connections to the best region try first; empty for none.</summary>
    void PreferRegion(string region);

    /// <summary>Joins the named room; a full or missing room is told through <see cref="IMultiplayerEvents.OnJoinRoomFailed"/>.</summary>
    void JoinRoom(string name);

    /// <summary>Joins a visible room that has room for one more, among those with this player limit.</summary>
    void JoinRandomRoom(int playerLimit);

    /// <summary>Creates a room and joins it; without a name the relay makes one up.</summary>
    void CreateRoom(string? name, bool visible, int playerLimit);

    /// <summary>Whether the current room can be found by a random join.</summary>
    void SetRoomVisible(bool visible);

    void LeaveRoom();

    void Disconnect();

    /// <summary>
    /// Sends a named call to every other player of the room, with positional arguments of the types bool, short, int,
    /// float, double, string and <see cref="Vector3"/>, which arrive with the same types in the same order. Calls from
    /// one player arrive in the order sent. Outside a room nothing is sent.
    /// </summary>
    /// <exception cref="ArgumentException">An argument is of another type.</exception>
    void Call(string name, params object[] arguments);
}

/// <summary>The callbacks of the shared sea's service, all on the main thread.</summary>
public interface IMultiplayerEvents
{
    void OnConnectedToService();

    /// <summary>Connected and ready for room requests, also again after leaving a room.</summary>
    void OnConnectedToMaster();

    void OnJoinedLobby();

    void OnJoinedRoom();

    /// <summary>A named room could not be joined: a short code and a message (<see cref="MultiplayerCodes.RoomFull"/> for a full one).</summary>
    void OnJoinRoomFailed(object[] codeAndMsg);

    void OnRandomJoinFailed();

    /// <summary>A room could not be created: a short code and a message.</summary>
    void OnCreateRoomFailed(object[] args);

    void OnPlayerConnected(int player);

    void OnPlayerDisconnected(int player);

    /// <summary>The room has a new master client, after the old one left.</summary>
    void OnMasterClientSwitched(int player);

    void OnDisconnectedFromService();

    void OnLeftRoom();

    /// <summary>A named call of another player of the room, whose number the relay vouches for.</summary>
    void OnCall(int sender, string name, object[] arguments);
}

/// <summary>The service's failure codes, which arrive as shorts.</summary>
public static class MultiplayerCodes
{
    public const short RoomFull = 32765;
    public const short RoomMissing = 32758;
    public const short RoomExists = 32766;
    public const short NoRandomRoom = 32760;
    public const short Refused = 32762;
}
