namespace Orvalis.Game.Platform;

/// <summary>
/// Push messages by topic, and notifications that the system shows while the game is closed. Where there are none,
/// <see cref="IsAvailable"/> is false and the game neither subscribes nor schedules anything.
/// </summary>
public interface IMessaging
{
    bool IsAvailable { get; }

    /// <summary>Neither is awaited: the service subscribes when it can.</summary>
    void Subscribe(string topic);

    void Unsubscribe(string topic);

    bool MayNotify { get; }

    /// <summary>Asks the player to allow notifications; answered on the main thread.</summary>
    void RequestPermission(Action<bool> answer);

    void Schedule(int id, string title, string text, TimeSpan delay);

    /// <summary>Takes back every notification that the game has scheduled.</summary>
    void CancelAll();
}
