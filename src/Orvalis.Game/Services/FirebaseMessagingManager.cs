namespace Orvalis.Game.Services;

/// <summary>
/// Keeps the push-message subscription on the topic of the game's language: one topic a language, "sale_" and the
/// language's name. Off while the remote switch is, or where there are no push messages.
/// </summary>
public sealed class FirebaseMessagingManager : Singleton<FirebaseMessagingManager>
{
    public const int NoLanguage = -1;

    public string topic = "sale_";
    public bool subscribed;
    public bool initialized;
    public int currentLanguageID = NoLanguage;

    static IMessaging Messaging => Outside.Get<IMessaging>();

    protected override void SetUp()
    {
        base.SetUp();
        initialized = RemoteGameSettings.enabledFireBaseMessaging && Messaging.IsAvailable;
    }

    public string TopicOf(int language) => topic + (GameLanguage)language;

    public void ChangeTopic(GameLanguage language)
    {
        if (!initialized || (int)language == currentLanguageID)
            return;
        Log.OutDebug(Log.Lvl.CloudMessaging, "ChangeTopic: " + TopicOf((int)language));
        if (subscribed)
        {
            Messaging.Unsubscribe(TopicOf(currentLanguageID));
            subscribed = false;
        }
        Messaging.Subscribe(TopicOf((int)language));
        EngineLog.Info("Subscribed to " + TopicOf((int)language));
        (currentLanguageID, subscribed) = ((int)language, true);
    }
}
