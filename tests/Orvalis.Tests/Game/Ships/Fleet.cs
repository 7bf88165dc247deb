/*
 * Extension methods that let the ship tests spawn a ship with known, round values, strike her with
 * only the damage that matters, and compare her three kinds of hit points as one tuple.
 */
namespace Orvalis.Tests.Game.Ships;

/// <summary>Puts ships on the sea of a game that is in play.</summary>
static class Fleet
{
    /// <summary>A started ship without defences, far enough off to leave the player alone.</summary>
    public static Ship Launch(this WholeGame game, int faction, bool hostile = true, Action<ShipParams>? change = null)
    {
        // Works on a copy, so that neither these values nor the caller's change reach the shared
        // catalogue entry.
        var type = ShipListLoader.SingletoneEnemy.ShipParams[0].Copy();
        (type.Fraction, type.XP_and_POP) = (faction, 30);
        type.Base_MaxHP_Case = type.Base_MaxHP_Paru = type.Base_MaxHP_Team = 1000;
        // Runs after the defaults and before the spawn, so a caller can override them.
        change?.Invoke(type);
        var ship = V_Core.MySelf.InitShipAsPlayer(
            type,
            _UniqueID: 0,
            Flag: faction + (hostile ? Ship.Hostile : 0),
            SpounX: 3 * Ship.ShipsArray.Length,
            SpounY: 30,
            Angle: 0,
            isMy: false,
            isAI: true,
            TargetSpped: 0,
            isqwest: false,
            isQwestChangeTeam: false,
            faction,
            Loot_Index: null
        );
        // The ship has to start first; defences zeroed earlier could be overwritten as she does.
        game.RunFrames(2);
        ship.DefenceCase = ship.DefenceParus = ship.DefenceTeam = 0;
        return ship;
    }

    public static void Hit(
        this Ship ship,
        int hull = 0,
        int sails = 0,
        int crew = 0,
        int type = 0,
        bool byPlayer = true
    ) => ship.DamageShip(hull, sails, crew, type, RefreshView: true, byPlayer);

    public static (int Hull, int Sails, int Crew) Points(this Ship ship) => (ship.case_HP, ship.parus_HP, ship.team_HP);
}
