namespace Orvalis.Game.Multiplayer;

// The chat box of the shared sea.
public sealed partial class Q_Network
{
    /// <summary>Says a line in the chat box, and to the room's other players while in one.</summary>
    public void NewSay(string message, bool addLocalUserName, bool needLocalization) => NotBuilt.Yet();

    /// <summary>Shows a line in this player's chat box only.</summary>
    public void NewChat(string message) => NotBuilt.Yet();

    public static void SetChatButtonActivityMobile(bool active) => NotBuilt.Yet();

    /// <summary>The Enter key of each frame.</summary>
    void ChatKeys() => NotBuilt.Yet();

    /// <summary>The chat's part of a network tick.</summary>
    void ChatTick() => NotBuilt.Yet();

    void ChatTickOutsideRoom() => NotBuilt.Yet();
}
