namespace Orvalis.Game.Platform;

/// <summary>Notices that the system shows the player at a later time, even while the game is closed.</summary>
public interface ILocalNotifications
{
    /// <summary>Shows a notice with its sound, vibration and light after a delay; a later one of the same id replaces it.</summary>
    void Schedule(int id, int delayMilliseconds, string title, string text);
}
