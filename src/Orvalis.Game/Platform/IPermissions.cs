namespace Orvalis.Game.Platform;

/// <summary>The system's permission dialogs. Every answer comes later, on the main thread.</summary>
public interface IPermissions
{
    bool IsGranted(string permission);

    /// <summary>Whether the system would still ask the player, rather than refuse by itself.</summary>
    bool WouldExplain(string permission);

    void Request(string permission, Action<bool> answered);

    /// <summary>The system's own message box, with one button.</summary>
    void ShowMessage(string message, string button, Action pressed);

    /// <summary>Opens the game's page of the system settings.</summary>
    void OpenSettings(Action returned);
}
