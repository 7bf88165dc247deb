/*
 * Works a tower's guns in two halves. ServeTowerGuns picks a target, swings the firing zone round
 * to it and, once reload and aim are both complete, asks CTRL_Shoot for a shot. UpdateTowerLogic
 * books a fall first, then lets go at most one due ball a frame from a random muzzle.
 * AUTO_reload_left counts up towards Base_Reload, and PrecissionTime_LEFT holds the seconds of aim
 * gathered so far.
 */
namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    const float TowerAimSeconds = 2;
    const float TowerTurnRate = 0.4f;
    const float TowerAimFade = 0.7f;

    /// <summary>How much further from the target than the middle a tower's muzzle may lie, and still face it.</summary>
    const float MuzzleFacingMargin = 0.6f;

    /// <summary>A frame of a tower, and of every ship while the map is open.</summary>
    void UpdateTowerLogic()
    {
        CheckForDestroing_TOWER();
        if (TakeBallIfDue(Port, longestPause: 0.12f) && TargetLeft != null)
            ReleaseTowerBall(TargetLeft.Position);
    }

    // The guns stand all round; a ball that falls to one on the far side is never fired.
    void ReleaseTowerBall(Vector3 target)
    {
        var muzzle = MyShootPoints.Child(Rng.Range(0, 2 * MyShootPointCount)).Position;
        // With the target 10 units away, a tower's muzzle fires if it lies nearer than 10.6, but a
        // ship's must lie nearer than 9.4.
        float reach = Vector3.Distance(Owner.Position, target) + (IsTower ? MuzzleFacingMargin : -MuzzleFacingMargin);
        if (Vector3.Distance(muzzle, target) >= reach)
            return;

        if (ZalpLeft % 2 == 1)
            PlayShot(muzzle);
        float bearing = Q_math.GetAngle2D(target.X, target.Z, Owner.Position.X, Owner.Position.Z);
        PutMuzzleSmoke(muzzle, bearing * Maths.RadiansToDegrees);
        Q_light.PutLight(muzzle, 1.5f, Rng.Range(12, 25), Q_light.colorCanonFire);
        canonBallsLeft[ZalpLeft].Launch(muzzle);
    }

    void ServeTowerGuns()
    {
        if (ParamsLink is null)
            return;
        AUTO_reload_left += Clock.Delta;
        float range = AdvCnfg.DistanceEtalon * ((ParamsLink.Amunition_case?._distance ?? 0) + ParamsLink.Base_Range);
        // The search compares squared distances, so the range goes in squared.
        FindNearesShip(AlsoSearchTowersAndForts: false, range * range, IgnoreOctopused: false, SearchEscaped: false);

        if (NearestEnemyShip != null && Telegraph_LEFT != null)
            TurnZone(Telegraph_LEFT, NearestEnemyShip);
        else
            Q_math.Fade(ref PrecissionTime_LEFT, 0, TowerAimFade);

        if (!HasGuns || Telegraph_LEFT == null)
            return;
        if (AUTO_reload_left > ParamsLink.Base_Reload)
            AimTower(Telegraph_LEFT, range);
        // Read afresh after AimTower, which may just have fired and set the clock back to
        // ReloadStart.
        if (AUTO_reload_left < ParamsLink.Base_Reload)
            Telegraph_LEFT.SetVisible(false);
    }

    void TurnZone(Telegraph zone, Ship target)
    {
        // The interpolation wants radians and Euler angles are degrees, hence both conversions;
        // the zone's yaw settles half a turn from HeadingTo.
        float yaw = zone.Owner.Euler.Y * Maths.DegreesToRadians;
        Q_math.AngularInterpol_RAD(ref yaw, HeadingTo(target.Owner.Position) + Q_math.PI, TowerTurnRate);
        zone.Owner.Rotation = Quaternion.FromEuler(0, yaw * Maths.RadiansToDegrees, 0);
    }

    void AimTower(Telegraph zone, float range)
    {
        // Only a zone aimed at the player is shown, and only once the player's own recorded enemy
        // distance, a squared one, is below ZoneWarningRange.
        if (NearestEnemyShip != V_Core.MyShip)
            zone.SetVisible(false);
        else if (!zone.GetVisiblity && V_Core.MyShip.NearestEnemyShip_dst < ZoneWarningRange)
        {
            zone.SetVisible(true);
            zone.SetParams_Cone(range, ParamsLink.Base_Width);
        }

        if (NearestEnemyShip == null)
        {
            Q_math.Fade(ref PrecissionTime_LEFT, 0.25f, TowerAimFade);
            return;
        }

        PrecissionTime_LEFT = Math.Min(PrecissionTime_LEFT + Clock.Delta, TowerAimSeconds);
        // The cone narrows as the aim steadies: 0.6 of Base_Width after one second, 0.2 after the
        // full two.
        if (zone.Circle == null)
            zone.SetParams_Cone(range, ParamsLink.Base_Width * (1 - 0.4f * PrecissionTime_LEFT));
        if (PrecissionTime_LEFT < TowerAimSeconds || ParamsLink.Amunition_case is not { } shot)
            return;
        // Zero leaves aim and clock untouched, so the next call can try again; any other result
        // starts both over.
        if (CTRL_Shoot(shot, LeftBort: true, RightBort: false, SendMultiplayer: false) != 0)
        {
            zone.SetVisible(false);
            (PrecissionTime_LEFT, AUTO_reload_left) = (0, ReloadStart);
        }
    }
}
