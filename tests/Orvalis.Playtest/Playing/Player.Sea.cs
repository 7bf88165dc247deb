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

    /// <summary>
    /// Puts a pirate with her sails shot away beside the player's ship and lays her open side against his, so that
    /// the boarding begins.
    /// </summary>
    public async Task<Ship> GrappleACrippledPirate()
    {
        var me = V_Core.MyShip;
        var beside = SpawnShip(
            "pirates_5",
            me.Owner.DirectionToWorld(new Vector3(1.2f, 0, 0)).XZ,
            heading: me.Owner.Euler.Y
        );
        await Frames(2);
        beside.parus_HP = 0;
        beside.RefreshDebuffs();
        await Until(
            () => beside.BoardingArea1 is { Active: true } || beside.BoardingArea2 is { Active: true },
            "her side to lie open",
            10
        );
        var side = beside.BoardingArea1 is { Active: true } first ? first : beside.BoardingArea2!;
        beside.Owner.Position += me.Owner.Position - side.Position;
        return beside;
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
