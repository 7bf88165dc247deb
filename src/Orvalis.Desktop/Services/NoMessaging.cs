using Orvalis.Game.Platform;

namespace Orvalis.Desktop.Services;

/// <summary>The desktop has no push service and no notifications for a closed game, and says so.</summary>
public sealed class NoMessaging : IMessaging
{
    public bool IsAvailable => false;

    public bool MayNotify => false;

    public void Subscribe(string topic) => throw Unavailable();

    public void Unsubscribe(string topic) => throw Unavailable();

    public void RequestPermission(Action<bool> answer) => App.Post(() => answer(false));

    public void Schedule(int id, string title, string text, TimeSpan delay) => throw Unavailable();

    // Nothing was ever scheduled, so nothing is left to take back.
    public void CancelAll() { }

    static InvalidOperationException Unavailable() => new("There are no push messages or notifications here.");
}
