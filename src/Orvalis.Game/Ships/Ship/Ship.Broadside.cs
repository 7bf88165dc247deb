namespace Orvalis.Game.Ships;

// A broadside is decided whole, hits and misses, at the moment of the order. Ship.Volley lets the balls go.
public sealed partial class Ship
{
    /// <summary>As a volley's size or precision: the ship works it out for itself.</summary>
    public const int Unspecified = -1;

    /// <summary>The most balls that a volley described by another player may have.</summary>
    public const int LargestVolley = 200;

    const float ZoneCooldownSeconds = 7;
    const float AlarmPause = 7;
    const float BlindChance = 3;

    /// <summary>The base precision: the percentage of balls that hit.</summary>
    public float ShootPrecission_z = 60;

    /// <summary>The spyglass has found this ship's weak spots.</summary>
    public bool Spoted_weak_areas;

    /// <summary>The size of a volley, as a ship's configuration stores it.</summary>
    public int ZalpCnt = 10;

    /// <summary>Seconds until each side's zone may be shown again.</summary>
    public float telegrCulldownL,
        telegrCulldownR;

    /// <summary>Its children are what others aim at.</summary>
    public required SceneObject MyShootTargets;

    /// <summary>The ball of the shot last fired.</summary>
    public Template? CanonBall_pref;

    /// <summary>Fires the given sides at the first ship in their zones.</summary>
    /// <param name="Prec_mul">A factor on the precision.</param>
    /// <param name="MultiplayerPrecission">Above 0, the precision with which another player fired.</param>
    /// <returns>0 when nothing fired, 1 for port alone, -1 when starboard fired.</returns>
    public int CTRL_Shoot(
        Tovar CanonTovar,
        bool LeftBort,
        bool RightBort,
        float Prec_mul = 1,
        bool SendMultiplayer = true,
        float MultiplayerPrecission = Unspecified,
        int ShootCount = Unspecified
    )
    {
        if (is_Me)
            QuestTally.CountShot(Events.Singletone.initEventThis);

        var templates = V_Core.MySelf.AllSnarTypeList;
        if (CanonTovar._UnvrsalSysIndex < 0 || CanonTovar._UnvrsalSysIndex >= templates.Length)
            return 0;
        CanonBall_pref = templates[CanonTovar._UnvrsalSysIndex];

        var order = new FireOrder(CanonTovar, Prec_mul, SendMultiplayer, MultiplayerPrecission, ShootCount);
        int result = 0;
        foreach (var side in (ReadOnlySpan<Side>)[Port, Starboard])
        {
            var target = side.Target;
            if (!(side.IsPort ? LeftBort : RightBort) || target == null || target.DEFEATED || !IsHostileTo(target))
                continue;
            side.ZoneCooldown = ZoneCooldownSeconds;
            if (UnderAbordage != null && side.Zone != null && side.Zone.Holds(UnderAbordage))
                return 0;
            Fire(side, target, order);
            result = side.IsPort ? 1 : -1;
        }

        if (is_Me)
            InGameEventManager.SendEvent(InGameEvents.OnPlayerShoot);
        return result;
    }

    static void SoundAlarm(Vector3 at)
    {
        if (V_Core.AlarmBellT > 0)
            return;
        V_Core.AlarmBellT = AlarmPause;
        Q_Sound_Music.PlayClipAt(V_Core.MySelf.AlarmBell, at, Rng.Range(0.18f, 0.23f), minDst: 3, maxDst: 20);
    }

    static void CountPlayersVolley(Tovar shot, int size, int band, float precision)
    {
        var statistics = SavesManager.Statictics;
        statistics.canonballsShoot += size;
        statistics.canonballsMiss += Math.Clamp(size - Maths.RoundToInt(precision * size * 0.01f), 0, size);
        if (shot._damage_TYPE == DamageTypes.Poison)
            statistics.SNAKE_pois_canonb += size;
        if (shot._damage_parus > Math.Max(shot._damage_case, shot._damage_team))
            statistics.SPIDER_knipp_canonb += size;
        if (band == Telegraph.Far)
            statistics.HAWK_far_shoot += size;
    }

    void Fire(Side side, Ship target, in FireOrder order)
    {
        int size = VolleySizeFor(order);
        float precision = order.Precision > 0 ? order.Precision : PrecisionAt(target, side.Band) * order.AimFactor;
        (side.BallsLeft, side.VolleySize, side.VolleyTarget) = (size, size, target.Owner);
        (side.VolleyShot, side.VolleyPrecision) = (order.Shot, precision);

        if (is_Me)
        {
            NewControlling.NoShootsYet = false;
            NewControlling.SelectedAmunition_indexDEC = SavesManager.Profile.selectedAmunition_index;
            V_Core.MySelf.PutTeamScreem(Owner.Position);
            CountPlayersVolley(order.Shot, size, side.Band, precision);
        }
        if (target.is_Me)
            SoundAlarm(target.Owner.Position);

        if (order.IsMirrored && side.IsPort)
            Q_Network.ShootRPC_call_Left(UniqueID, target.UniqueID, order.Shot._SysIndex, side.Band, precision, size);
        else if (order.IsMirrored)
            Q_Network.ShootRPC_call_Right(UniqueID, target.UniqueID, order.Shot._SysIndex, side.Band, precision, size);

        FillCanonBalls(side.Balls, size, precision, order.Shot, target, out int damage);
        if (is_Me && damage >= 1 && target.MyMarker != null)
            ShowDamageDeal(damage, target.MyMarker);
    }

    int VolleySizeFor(in FireOrder order) =>
        order.Size != Unspecified ? Math.Clamp(order.Size, 0, LargestVolley)
        : is_Me ? ConfigPanel.__CanonsShootCount
        : ParamsLink?.Base_Shoot_count ?? MyShootPointCount;

    float PrecisionAt(Ship target, int band)
    {
        int exposure = target.is_Me ? ConfigPanel.__PrecissionOnUs : target.ParamsLink?._PrecissionOnUs ?? 100;
        float precision = ShootPrecission_z - AspectPenalty(target) + RangeBonus(band);
        return precision * 0.01f * exposure * WeatherController.WEA_PrecissinOffset;
    }

    // A ship that crosses our course is easier to hit than one that runs with it or against it.
    float AspectPenalty(Ship target)
    {
        if (target.IsTower)
            return 0;
        float ours = Ship_RotationCurr * Maths.RadiansToDegrees;
        float theirs = target.Ship_RotationCurr * Maths.RadiansToDegrees;
        return MathF.Abs(Maths.AngleBetween(ours, theirs)) is >= 70 and < 130 ? 5 : 10;
    }

    float RangeBonus(int band) =>
        band switch
        {
            Telegraph.Near => 20,
            Telegraph.Far when !(is_Me && Journal.hawk == MasteredStyle) => -20,
            _ => 0,
        };

    float WeakSpotBonus(Ship target) => is_Me && target.Spoted_weak_areas ? 15 : 0;

    /// <summary>Replaces a side's balls by a new volley, and tells the hull damage that it will do.</summary>
    void FillCanonBalls(
        List<CanonBall> canonBallsCollection,
        int zalpCount,
        float zalpPrecission,
        Tovar canonTovar,
        Ship target,
        out int damageDeal
    )
    {
        foreach (var old in canonBallsCollection)
            if (old != null)
                old.Owner.Destroy();
        canonBallsCollection.Clear();

        damageDeal = 0;
        float chance = BlindTimer > 0 ? BlindChance : zalpPrecission + WeakSpotBonus(target);
        for (int i = 0; i < zalpCount; i++)
        {
            var ball = CanonBall.Load(CanonBall_pref!, this, canonTovar);
            if (Rng.Range(0f, 100f) > chance)
                ball.AimBeside(target);
            else
            {
                ball.AimAt(target);
                damageDeal += target.GetDmgCaseWithDefence(ball.DamageCase);
            }
            canonBallsCollection.Add(ball);
        }
    }

    readonly record struct FireOrder(Tovar Shot, float AimFactor, bool IsMirrored, float Precision, int Size);
}
