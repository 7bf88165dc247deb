namespace Orvalis.Tests.Game.Ships.Combat;

/// <summary>The running game, with the player's ship lying still and ships set down round her that do nothing.</summary>
sealed class Arena
{
    readonly WholeGame game;

    public Arena(WholeGame game)
    {
        this.game = game;
        game.StartAtSea();
        Ship.isDisabledEnemyFiring = Ship.isDisabledAutoShoot = AditionalCanons.isDisabledAdditionalCannons = true;
        Me.Owner.Rotation = Quaternion.Identity;
    }

    public static Ship Me => V_Core.MyShip;
    public static Tovar Shot => TowarListLoad.FreeAmmoKnippel;

    /// <summary>A ship at an offset from the player's, whose port side faces +x.</summary>
    public Ship Place(float x, float z, int faction = Ship.Hostile, ShipParams? type = null)
    {
        type ??= ShipListLoader.SingletoneEnemy.ShipParams[3];
        var at = Me.Owner.Position + new Vector3(x, 0, z);
        var ship = V_Core.MySelf.InitShipAsPlayer(type, 0, 0, at.X, at.Z, 0, false, false, 0, false, false, 0, null);
        game.RunFrames(2);
        ship.FracIndex = Me.FracIndex + faction;
        return ship;
    }

    /// <summary>A zone without an owner, on the player's ship and pointing along +x.</summary>
    public static Telegraph Lay(Telegraph zone)
    {
        Stage.Add(zone.Owner);
        (zone.Owner.Position, zone.Owner.Euler) = (Me.Owner.Position, new(0, 90, 0));
        return zone;
    }

    /// <summary>Fires the port side at a ship, as if the zone held it in the band.</summary>
    public static int Fire(Ship at, int band, Tovar? shot = null, int count = 10, float precision = Ship.Unspecified)
    {
        var zone = Me.Telegraph_LEFT!;
        (zone.MyTargets[0], zone.MyTargZone[0]) = (at, band);
        return Me.CTRL_Shoot(shot ?? Shot, true, false, 1, SendMultiplayer: false, precision, count);
    }
}
