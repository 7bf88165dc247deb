/*
 * Schedules a notification that invites the player back, and clears notifications when the
 * component starts. Both the permission request and the scheduling first ask
 * IsTimeForNotifications, which compares the profile's main play time with a remote limit, so a
 * profile must be loaded by then. SetupReturnToGameNotification adds the remote delay to the
 * current time, lets CorrectDateTime move it out of the night and schedules the difference.
 */
namespace Orvalis.Game.Services;

/// <summary>The one notification that calls the player back to the game, some hours on and never at night.</summary>
public sealed class LocalNotificationsManager : Singleton<LocalNotificationsManager>
{
    const int FirstWakingHour = 10,
        LastWakingHour = 21;

    static IMessaging Messaging => Outside.Get<IMessaging>();

    protected override void Start() => ClearNotifications();

    /// <summary>Only a player who has played a while is called back.</summary>
    public static bool IsTimeForNotifications()
    {
        float played = SavesManager.Profile.analitics.mainGameplayTime;
        Log.OutDebug(
            Log.Lvl.Reserved,
            $"mainGameplayTime: {played}; RemoteGameSettings.notificationEdgeSec: {RemoteGameSettings.notificationEdgeSec}"
        );
        EngineLog.Info("AAAAA_mainGameplayTime_" + played);
        EngineLog.Info("AAAAA_notificationEdgeSec_" + RemoteGameSettings.notificationEdgeSec);
        // Play time equal to the limit is already enough.
        return played >= RemoteGameSettings.notificationEdgeSec;
    }

    public static void CheckForPermissions()
    {
        // Play time is checked first, so a new player is not asked for permission yet. The answer
        // is ignored.
        if (IsTimeForNotifications() && Messaging.IsAvailable)
            Messaging.RequestPermission(_ => { });
    }

    public void ClearNotifications() => Messaging.CancelAll();

    public void TryToSetupNotifications() => SetupReturnToGameNotification();

    public void SetupReturnToGameNotification()
    {
        if (!IsTimeForNotifications() || !Messaging.IsAvailable)
            return;
        var now = DateTime.Now;
        // At 20:30 with a delay of 10800 seconds the moment is 23:30; it moves 11 hours to 10:30
        // the next day, which makes the delay 14 hours. Both steps use the same now, so the
        // difference is exact.
        var delay = CorrectDateTime(now.AddSeconds(RemoteGameSettings.notificationDelaySec)) - now;
        EngineLog.Info("AAAAA_delay.TotalSeconds_" + delay.TotalSeconds);
        long milliseconds = (long)delay.TotalMilliseconds;
        Messaging.Schedule(
            unchecked((int)milliseconds),
            Q_Localization.GetTextLang("PushNotificationTitle", ""),
            Q_Localization.GetTextLang("PushNotificationMessage", ""),
            TimeSpan.FromMilliseconds(milliseconds)
        );
    }

    /// <summary>A moment at night moves to ten in the morning, the minutes kept; 10:00 to 21:59 stays.</summary>
    public static DateTime CorrectDateTime(DateTime moment) =>
        moment.Hour switch
        {
            > LastWakingHour => moment.AddHours(24 + FirstWakingHour - moment.Hour),
            < FirstWakingHour => moment.AddHours(FirstWakingHour - moment.Hour),
            _ => moment,
        };
}
