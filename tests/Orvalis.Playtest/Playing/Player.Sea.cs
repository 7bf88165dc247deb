namespace Orvalis.Playtest.Playing;

public sealed partial class Player
{
    /// <summary>Starts the game, which opens on the chart, and puts to sea from where the ship lies.</summary>
    public async Task StartAtSea()
    {
        await StartGame();
        await PutToSea();
    }

    /// <summary>Leaves the chart by its go-to-sea button and waits until the sea is built round the ship.</summary>
    public async Task PutToSea()
    {
        await Until(() => NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active, "the chart");
        await Click("hud_to_sea");
        await Until(() => !NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active, "the open sea");
    }

    /// <summary>Puts an AI ship on the sea near the player's. She has started after two frames.</summary>
    /// <param name="typeId">Her row in the list of ship types.</param>
    /// <param name="offset">From the player's ship, along the world's x and z.</param>
    public Ship SpawnShip(string typeId, Vector2 offset, bool hostile = true, float heading = 0, float sail = 0)
    {
        var type = ShipListLoader.SingletoneEnemy.ShipParams.WithId(typeId);
        Assert.NotNull(type);
        var place = V_Core.MyShip.Owner.Position.XZ + offset;
        return V_Core.MySelf.InitShipAsPlayer(
            type,
            _UniqueID: 0,
            Flag: type.Fraction + (hostile ? Ship.Hostile : 0),
            place.X,
            place.Y,
            heading,
            isMy: false,
            isAI: true,
            sail,
            isqwest: false,
            isQwestChangeTeam: false,
            type.Fraction,
            Loot_Index: null
        );
    }
}
