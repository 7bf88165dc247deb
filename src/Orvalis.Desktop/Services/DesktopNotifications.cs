using Orvalis.Game.Platform;

namespace Orvalis.Desktop.Services;

/// <summary>A desktop has no notice centre that the game may fill while it is closed; a notice is written to the log.</summary>
sealed class DesktopNotifications : ILocalNotifications
{
    public void Schedule(int id, int delayMilliseconds, string title, string text) =>
        EngineLog.Info($"Notice {id} in {delayMilliseconds} ms: {title}: {text}");
}
