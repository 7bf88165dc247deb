namespace Orvalis.Game.Ships;

public sealed partial class V_Core
{
    /// <summary>The share of hull and sails that a healing leaves at the very least.</summary>
    const float JuryRigShare = 0.2f;

    /// <summary>The crew's own repairs to the player's ship, which also raise a beaten one.</summary>
    /// <param name="anywayDO">Even in the middle of a fight.</param>
    public static void HEAL_SHIP(bool anywayDO)
    {
        var ship = MyShip;
        bool atPeace = ColossusAttack.AttackCount < 1 && NewControlling.EnemyInAGR == null;
        if (!atPeace && !anywayDO && !ship.DEFEATED)
            return;

        ship.DEFEATED = false;
        ship.sinkin = 0;
        ship.case_HP = Mended(ship.case_HP, ship.Max_HP_case, ConfigPanel.__RepairCase);
        ship.parus_HP = Mended(ship.parus_HP, ship.Max_HP_parus, ConfigPanel.__RepairPars);
        ship.team_HP = ship.Max_HP_team;
        ship.SettleRepairs();
        ship.RefreshShipDamageView();
    }

    /// <summary>A crew mends only up to a limit, which the captain's skill raises.</summary>
    static int Mended(int points, int maximum, int repair)
    {
        var skills = SavesManager.Skills;
        if (points < JuryRigShare * maximum)
            points = Maths.RoundToInt(JuryRigShare * maximum);
        float limit = (0.5f + 0.1f * skills.repairLimit) * maximum;
        return points < limit ? points + repair + 3 * skills.repairValue : points;
    }
}
