namespace Orvalis.Game.Services;

/// <summary>Keeps the push-message subscription on the topic of the game's language.</summary>
public sealed class FirebaseMessagingManager : Singleton<FirebaseMessagingManager>
{
    public void ChangeTopic(GameLanguage language) => NotBuilt.Yet();
}
