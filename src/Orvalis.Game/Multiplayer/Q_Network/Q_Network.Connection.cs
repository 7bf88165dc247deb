/*
 * Turns a press on the panel into membership of a room. The request is stored in userCommand and
 * marks the connection as required; the network tick then opens the connection, and the service's
 * callbacks run the stored request again once it is up. A named request tries to join first and
 * creates the room when joining fails, and a random one falls back to creating a room too. SetUp
 * has to run before these callbacks can arrive, because it registers this object as their
 * receiver.
 */
namespace Orvalis.Game.Multiplayer;

// The way into a shared sea: a few attempts at the relay, the player's pending request, which is made again after
// every reconnection, and the network tick that everything else of the shared sea runs from.
public sealed partial class Q_Network : IMultiplayerEvents
{
    public enum UserCommands
    {
        None = 0,
        JoinRandomGame = 1,
        CreateGame = 2,
    }

    const int Attempts = 3;

    /// <summary>What keeps builds that cannot play together apart.</summary>
    public string GameVersion = App.Version;
    public int Room_Players_Max = 4,
        Room_Players_MaxTournament = 8;

    /// <summary>Seconds between two attempts at the relay.</summary>
    public float ReconectrFrequencySec = 3;

    readonly float fixedUpdateTime = NetworkClock.Tick;
    readonly NetworkClock clock = new();
    /// <summary>
    /// Outlives the join: it stays set while in the room, so a lost connection can repeat it.
    /// LeaveRoom sets it back to None, and the callbacks then ask for nothing.
    /// </summary>
    UserCommands userCommand;
    bool isConnectionRequired,
        isConnectedToService;
    int Reconnect_Probes = Attempts;
    /// <summary>
    /// Starts above ReconectrFrequencySec (5 against 3), so the very first attempt goes out without
    /// a wait.
    /// </summary>
    float ReconnectTimer = 5;
    readonly float idleDisconnectTimeoutSec = 30;
    float idleDisconnectTimer;
    /// <summary>
    /// Countdown to automatic joining; zero or less means that none is running.
    /// </summary>
    float TimeToConnect;
    bool inRandomRoom;

    static IMultiplayer Service => Outside.Get<IMultiplayer>();

    static SaveDataSettings Settings => SavesManager.Instance.Settings;

    public string GameVersionByPlatform => GameVersion + "_mob";

    public int Room_Players_Max_By_Mode => TournamentMode ? Room_Players_MaxTournament : Room_Players_Max;

    public string FormatedRoomName => "'" + (RoomName?.Text ?? "") + "'";

    /// <summary>The pending request, for the panel and for tests.</summary>
    public UserCommands PendingCommand => userCommand;

    /// <summary>Connection attempts left before the request is given up.</summary>
    public int AttemptsLeft => Reconnect_Probes;

    public static bool IsMasterClient() => Service.IsMasterClient;

    /// <summary>The players in the room, this one among them.</summary>
    public static int PlayerCount() => Service.PlayerCount;

    /// <summary>Grants one more attempt at a connection still wanted after the attempts ran out.</summary>
    public static void CheckConnection()
    {
        // Giving up clears isConnectionRequired, so this takes effect while the last attempt is
        // under way or before a tick has noticed its failure.
        var network = singletone;
        if (
            network != null
            && network.isConnectionRequired
            && !network.isConnectedToService
            && network.Reconnect_Probes == 0
        )
            network.Reconnect_Probes = 1;
    }

    protected override void SetUp()
    {
        singletone = this;
        var service = Service;
        service.Configure(Outside.Settings.MultiplayerApplicationId);
        service.Events = this;
    }

    protected override void Start()
    {
        StartPanel();
        if (Settings.networkAutofind)
            TimeToConnect = 2;
    }

    protected override void Step()
    {
        var service = Service;
        // The server's time is read in a room alone, with 0 passed otherwise. At most one network
        // tick runs per frame.
        if (clock.Step(service.InRoom, service.InRoom ? service.ServerTime : 0, Clock.Delta))
            MyFixedUpdate();
        ChatKeys();
    }

    // What took the Enter may come later in the frame than the chat's look at it, such as the chart's course.
    protected override void LateStep()
    {
        if (IsEnterTaken)
            WindowQuestWhenStartEnter = true;
    }

    /// <summary>The network tick: chat, automatic joining, the connection, and the room's senders.</summary>
    public void MyFixedUpdate()
    {
        ChatTick();
        WatchTheFight();
        // Comes before the connection check, so a request made here starts connecting within the
        // same tick.
        AutoFind();
        if (isConnectionRequired)
            ConnectToService();
        else if (isConnectedToService)
        {
            // Counts while connected with no request standing; past 30 seconds the connection is
            // dropped.
            idleDisconnectTimer += fixedUpdateTime;
            if (idleDisconnectTimer > idleDisconnectTimeoutSec)
                Service.Disconnect();
        }
        if (InRoom)
            SendShipStates();
        else
            ChatTickOutsideRoom();
    }

    void AutoFind()
    {
        // The countdown pauses while the setting is off or the main gameplay is not running. Once
        // it falls to zero this guard holds it there, so one countdown joins once.
        if (!Settings.networkAutofind || !Q_Core.Main_Gameplay || TimeToConnect <= 0)
            return;
        TimeToConnect -= fixedUpdateTime;
        if (TimeToConnect <= 0)
            BTN_JoinRandomGme();
    }

    void ConnectToService()
    {
        var service = Service;
        // Must precede the check of the attempts left: the last attempt has already brought the
        // count to 0 and still needs time to succeed.
        if (service.IsConnecting || service.IsConnected)
            return;
        // With 3 attempts, the count goes 2, 1, 0, with over 3 seconds of waiting before the
        // second and the third. When the third fails, the next tick gives up here without another
        // wait.
        if (Reconnect_Probes < 1)
        {
            isConnectionRequired = false;
            ShowMainMenu();
            NewSay("no_internet_connection", addLocalUserName: false, needLocalization: true);
            return;
        }
        ReconnectTimer += Clock.PhysicsInterval;
        if (ReconnectTimer <= ReconectrFrequencySec)
            return;
        ReconnectTimer = 0;
        // The suffixes keep tournament and ordinary players apart: a GameVersion of "1.2" gives
        // "1.2_mob", or "1.2_mobt" in a tournament.
        string version = GameVersionByPlatform + (TournamentMode ? "t" : "");
        // SetRegion stores whatever number it is given, so the range is checked before indexing: 3
        // gives "au", while 0 or 9 goes to the best region.
        if (Settings.networkRegion is >= 1 and <= 5)
            service.ConnectToRegion(ServiceRegions[Settings.networkRegion], version);
        else
            service.ConnectToBestRegion(version);
        Reconnect_Probes--;
        Log.OutDebug(Log.Lvl.GamePlayEvent, $"Connecting to the shared sea, {Reconnect_Probes} attempts left");
    }

    void ExecuteUserCommand()
    {
        if (userCommand == UserCommands.None)
            return;
        // Refilled on each run with a request pending, including runs from the callbacks, so a
        // connection lost later has all its attempts again.
        Reconnect_Probes = Attempts;
        // A request wants the connection for as long as it stands, so the idle disconnect of an earlier leave never
        // ends the room that it joins.
        isConnectionRequired = true;
        idleDisconnectTimer = 0;
        // Without a connection the request just waits; OnConnectedToMaster or OnJoinedLobby calls
        // this method again.
        if (!isConnectedToService)
            return;
        if (userCommand == UserCommands.CreateGame)
        {
            Service.PreferRegion(ServiceRegions[Math.Clamp(Settings.networkRegion, 0, 5)]);
            // Creating begins as a join, so that friends typing the same name meet in one room.
            // OnJoinRoomFailed does the creating.
            Service.JoinRoom(RoomName?.Text ?? "");
            inRandomRoom = false;
        }
        else
        {
            Service.JoinRandomRoom(Room_Players_Max_By_Mode);
            inRandomRoom = true;
        }
    }

    public void OnConnectedToService() => Log.OutDebug(Log.Lvl.GamePlayEvent, "Connected");

    public void OnConnectedToMaster()
    {
        // Has to be set before ExecuteUserCommand, which would otherwise return without joining.
        isConnectedToService = true;
        Log.OutDebug(Log.Lvl.GamePlayEvent, "OnConnectedToMaster");
        ExecuteUserCommand();
    }

    public void OnJoinedLobby()
    {
        Log.OutDebug(Log.Lvl.GamePlayEvent, "OnJoinedLobby");
        isConnectedToService = true;
        ExecuteUserCommand();
    }

    public void OnDisconnectedFromService()
    {
        // A connection still required is reopened by the following ticks, which is also how
        // ChangeRegion moves a waiting player to the new region.
        isConnectedToService = false;
        idleDisconnectTimer = 0;
        Log.OutDebug(Log.Lvl.GamePlayEvent, "Disconnected");
        if (isConnectionRequired)
            ShowLoadingMenu(true);
    }

    public void OnJoinedRoom()
    {
        var service = Service;
        InRoom = true;
        clock.Joined(service.ServerTime);
        // Slot 0 is this player's own name; the clearing of the list elsewhere starts at slot 1 to
        // keep it.
        PlayersNameList[0] = Q_profile.SENDPlayerName;
        RefreshPlayerList();
        string where = inRandomRoom ? "" : service.RoomName + " (" + service.BestRegion + ")";
        NewSay(
            ReplaceFirstPlaceholder(Q_Localization.GetTextLang("network_player_join_game"), where),
            addLocalUserName: true,
            needLocalization: false
        );
        PrimeShipStates();
        SetChatButtonActivityMobile(service.PlayerCount > 1);
        SetShown(OpenPublicBtn, userCommand == UserCommands.CreateGame && service.IsMasterClient);
        SetShown(StatusText, true);
        ShowInGameMenu();
        UpdateJoinedToText();
        Q_Core.DisableTimeScale();
    }

    public void OnJoinRoomFailed(object[] codeAndMsg)
    {
        // A full room already holds the name, so nothing is created. The pattern needs exactly two
        // elements with a boxed short first; anything else falls through to creating the room.
        if (codeAndMsg is [short code, _] && code == MultiplayerCodes.RoomFull)
        {
            NewChat(Q_Localization.GetTextLang("network_fail_join_game_full").Replace("<room_name>", FormatedRoomName));
            ShowPrivateGameMenu();
            return;
        }
        // Set before Room_Players_Max_By_Mode is read below; in tournament mode that property
        // returns the tournament limit instead.
        Room_Players_Max = RemoteGameSettings.maxNetworkPlayers;
        Service.CreateRoom(RoomName?.Text ?? "", Settings.networkOpenGame, Room_Players_Max_By_Mode);
    }

    /// <summary>
    /// Passes true where a named room passes networkOpenGame, so the player's open-game setting has
    /// no say here.
    /// </summary>
    public void OnRandomJoinFailed() => Service.CreateRoom(null, true, Room_Players_Max_By_Mode);

    public void OnCreateRoomFailed(object[] args)
    {
        NewChat(Q_Localization.GetTextLang("network_fail_create_game").Replace("<room_name>", FormatedRoomName));
        // Returns to the page that the request came from.
        if (userCommand == UserCommands.JoinRandomGame)
            ShowMainMenu();
        else
            ShowPrivateGameMenu();
    }

    public void OnPlayerConnected(int player) => PlayersChanged();

    public void OnPlayerDisconnected(int player)
    {
        // The waiting lines and the farewell are handled while senderNames still has this player's
        // entry.
        ShowWaitingLinesOf(player);
        TellOfGoing(player);
        senderNames.Remove(player);
        PlayersChanged();
    }

    public void OnMasterClientSwitched(int player) =>
        Log.OutDebug(Log.Lvl.GamePlayEvent, $"Player {player} is now the room's master client");

    public void OnLeftRoom()
    {
        ShowWaitingLines(_ => true);
        senderNames.Clear();
        saidFarewell.Clear();
        Array.Fill(PlayersNameList, null, 1, PlayersNameList.Length - 1);
        RefreshPlayerList();
        ClearChartMarkers();
        Log.OutDebug(Log.Lvl.GamePlayEvent, "Left Room");
        SetShown(StatusText, false);
        ShowMainMenu();
        InRoom = false;
    }

    public void OnCall(int sender, string name, object[] arguments) => TakeCall(sender, name, arguments);

    void PlayersChanged()
    {
        // Blanks all names but this player's own, even if a single player came or went; the other
        // slots stay empty until they are filled again.
        Array.Fill(PlayersNameList, null, 1, PlayersNameList.Length - 1);
        RefreshPlayerList();
        SetChatButtonActivityMobile(Service.PlayerCount > 1);
    }

    /// <summary>Replaces the first "{0}"-style placeholder of a text.</summary>
    static string ReplaceFirstPlaceholder(string text, string value)
    {
        // A text without a complete pair of braces comes back unchanged, and the value is dropped.
        // "Joined {0} now" with an empty value first becomes "Joined", two blanks, "now", and then
        // "Joined now"; that step shrinks every run of blanks in the text.
        int open = text.IndexOf('{');
        int close = open < 0 ? -1 : text.IndexOf('}', open);
        if (close < 0)
            return text;
        string line = text[..open] + value + text[(close + 1)..];
        // Without a value, the blanks that stood around the placeholder would stand side by side, or at the end.
        return value.Length > 0 ? line : string.Join(' ', line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }
}
