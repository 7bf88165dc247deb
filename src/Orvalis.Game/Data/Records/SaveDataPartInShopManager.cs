namespace Orvalis.Game.Data;

/// <summary>The shares that the player owns in town shops.</summary>
public sealed class SaveDataPartInShopManager : SaveDataBase
{
    public sealed class Shop
    {
        /// <summary>The id of the town's event.</summary>
        public string city = "";
        public int fraction,
            levelOfCity,
            hoursTillPayment,
            ammountOfPayment;
    }

    public List<Shop> ShopsList { get; set; } = [];

    public override void CheckValues()
    {
        base.CheckValues();
        ShopsList ??= [];
    }
}
