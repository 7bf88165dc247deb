namespace Orvalis.Game.Multiplayer;

/// <summary>The shared sea. Outside a room its senders do nothing.</summary>
public sealed partial class Q_Network : Component
{
    public static Q_Network singletone { get; private set; } = null!;

    /// <summary>The list of rooms, and the line for typing a message.</summary>
    public required SceneObject MAIN_List,
        NewChatInput;

    /// <summary>The button that opens the shared sea, and the one that picks its region; none until they are built.</summary>
    public SceneObject? MAIN_button,
        MAIN_button_region;

    public static bool InRoom,
        TournamentMode,
        TournamentSpectator;

    /// <summary>Plays the leviathan strikes that peers announce.</summary>
    public static ColossusAttack? SynchromizeIT_collosus;

    /// <summary>Both tornadoes of the shared sea are out.</summary>
    public static bool AreBothTornadoesUp => InRoom && NotBuilt.Yet<bool>();

    /// <summary>Tells the room's other players that the gate at these rounded coordinates has opened.</summary>
    public static void SetOpenDoor(int x, int z) => NotBuilt.Yet();

    public static void ShootRPC_call_Left(
        int UniqueID_from,
        int UniqueID_to,
        int CanonTovarIndx,
        int ZoneTeleg,
        float Precission,
        int countZalp
    ) => NotBuilt.Yet();

    public static void ShootRPC_call_Right(
        int UniqueID_from,
        int UniqueID_to,
        int CanonTovarIndx,
        int ZoneTeleg,
        float Precission,
        int countZalp
    ) => NotBuilt.Yet();

    public static void ArtefCaller(
        int WhoUseID,
        int slotUse,
        float power,
        int OctTargID,
        int LotTargID,
        int flameTargID
    ) => NotBuilt.Yet();

    public static void GainXP_call(int cnt) => NotBuilt.Yet();

    /// <summary>Tells the peers of a ship's hull and crew and whether she is beaten; nothing outside a room.</summary>
    public static void ShpFrmClnt(int unqid, int hp_c, int hp_t, bool def)
    {
        if (InRoom)
            NotBuilt.Yet();
    }

    public static void SendRain() => NotBuilt.Yet();

    public static void CallCollosus(Vector3 coord, int cntAttak) => NotBuilt.Yet();
}
