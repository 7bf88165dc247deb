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
}
