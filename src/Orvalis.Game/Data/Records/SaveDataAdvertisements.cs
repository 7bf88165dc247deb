namespace Orvalis.Game.Data;

/// <summary>Advert offers left. No rule uses them; they are part of the profile's format.</summary>
public sealed class SaveDataAdvertisements : SaveDataBase
{
    public bool wasInShop;
    public int messagesSpeedUpLeft = 3,
        messagesPercLeft = 3,
        messagesHealLeft = 3,
        messagesQuestLeft = 3;
}
