namespace Orvalis.Game.Ships;

/// <summary>A ball in flight. Whether it hits was decided when it was loaded.</summary>
public sealed class CanonBall : Component
{
    const float Speed = 9.5f;
    const float ArcPerUnit = 0.02f;
    const float MissScatter = 0.7f;
    const float SplashDepth = -0.07f;

    // A shield covers a square of this half-width, and visibly turns what comes within the squared distance.
    const float ShieldReach = 0.8f;
    const float ShieldSurface = 0.7f;

    static readonly Vector3 ShieldRadii = new(0.539f, 0.77f, 0.77f);

    /// <summary>The shot whose damage the ball deals; without one it is harmless.</summary>
    public Tovar? CanonTovar;

    public Ship? Shooter;

    /// <summary>The point aimed at. The ball is gone when that is.</summary>
    public SceneObject? FlyTo;

    /// <summary>The ball misses, and falls into the sea at <see cref="FlyToMiss"/>.</summary>
    public bool ToWater;

    public Vector3 FlyToMiss;

    /// <summary>The miss makes no splash.</summary>
    public bool ToWaterNoSoundOrFx;

    /// <summary>The ship that will be hit.</summary>
    public Ship? targetAsShip;

    /// <summary>What a hit shows: always, rarely, and often.</summary>
    public Template? HitFX_layer1,
        HitFX_layer2,
        HitFX_layer3;

    Vector3 FlyFrom;

    /// <summary>The distance flown.</summary>
    float FlyProc;

    /// <summary>The hull damage that the ball will deal, before defences. Any shot batters a tower with its best.</summary>
    public int DamageCase =>
        targetAsShip == null || CanonTovar is null ? 0
        : targetAsShip.IsTower
            ? Math.Max(CanonTovar._damage_case, Math.Max(CanonTovar._damage_parus, CanonTovar._damage_team))
        : CanonTovar._damage_case;

    /// <summary>A ball that waits, inactive, to be aimed and launched.</summary>
    public static CanonBall Load(Template template, Ship shooter, Tovar shot)
    {
        var ball = template.Copy().Get<CanonBall>();
        ball.Owner.Active = false;
        (ball.Shooter, ball.CanonTovar) = (shooter, shot);
        return ball;
    }

    public void AimBeside(Ship ship) => (FlyTo, ToWater) = (ship.Owner, true);

    /// <summary>Aims at some part of the ship or, while people fight on its deck, among them.</summary>
    public void AimAt(Ship ship)
    {
        var deck = ship.UnderAbordage != null && Explore.AbordageMode ? ship.CrewSpounPoints : null;
        FlyTo = Rng.Pick((deck != null ? deck : ship.MyShootTargets).Children);
        (FlyToMiss, targetAsShip, ToWater) = (FlyTo.Position, ship, false);
        if (deck == null || Explore.Singletone.HitFromShipTelegraph is not { } telegraph)
            return;

        var mark = telegraph.Copy(FlyTo.Position + Vector3.UnitY * 0.005f, Quaternion.Identity);
        var strike = mark.Get<LandShoot>();
        (strike.shoot, strike.timer) = (true, 1.2f);
        HitFX_layer1 = HitFX_layer2 = HitFX_layer3 = null;
    }

    /// <summary>Lets the ball go. A miss falls about a quarter short.</summary>
    public void Launch(Vector3 muzzle)
    {
        if (ToWater && FlyTo != null)
        {
            var scatter = new Vector2(Rng.Range(-MissScatter, MissScatter), Rng.Range(-MissScatter, MissScatter));
            FlyToMiss = ((muzzle.XZ + 3 * FlyTo.Position.XZ) / 4 + scatter).AtHeight(SplashDepth);
        }
        (Owner.Position, Owner.Rotation, Owner.Active) = (muzzle, Quaternion.Identity, true);
    }

    protected override void Start() => (FlyFrom, FlyProc) = (Owner.Position, 0);

    protected override void Step()
    {
        if (FlyTo == null)
        {
            Owner.Destroy();
            return;
        }

        var aim = FlyTo.Position;
        float distance = Vector3.Distance(FlyFrom, aim);
        FlyProc += Speed * Clock.Delta;
        if (FlyProc < distance)
            Fly(ToWater ? FlyToMiss : aim, distance);
        else
        {
            Arrive(aim, reached: FlyFrom + (aim - FlyFrom).Normalised * FlyProc);
            Owner.Destroy();
        }
    }

    static bool IsUnderShield(Ship ship, Vector3 point)
    {
        var offset = Vector3.Abs(point - ship.Owner.Position);
        return ship.Artef_Shld > 0 && offset.X < ShieldReach && offset.Z < ShieldReach;
    }

    static bool TouchesShield(Ship ship, Vector3 point) =>
        IsUnderShield(ship, point) && Vector3.DistanceSquared(point, ship.Owner.Position) < ShieldSurface;

    void Fly(Vector3 end, float distance)
    {
        float progress = FlyProc / distance;
        float arc = ArcPerUnit * distance * Q_math.RADsin(Q_math.PI * progress);
        Owner.Position = Vector3.Lerp(FlyFrom, end, progress) + new Vector3(0, arc, -arc);

        if (!ToWater && targetAsShip != null && TouchesShield(targetAsShip, Owner.Position))
        {
            GlanceOff(targetAsShip.Owner.Position);
            Owner.Destroy();
        }
    }

    void Arrive(Vector3 aim, Vector3 reached)
    {
        if (ToWater)
        {
            if (!ToWaterNoSoundOrFx)
                V_Core.MySelf.PutSmallWaterSplash(FlyToMiss + Vector3.UnitY * 0.05f, WithSound: Rng.Range(0, 10) > 6);
        }
        else if (targetAsShip == null)
            return;
        else if (TouchesShield(targetAsShip, reached))
            GlanceOff(targetAsShip.Owner.Position);
        else if (!IsUnderShield(targetAsShip, reached))
            Hit(targetAsShip, aim);
    }

    void GlanceOff(Vector3 centre)
    {
        var point = centre - (centre - Owner.Position).Normalised * ShieldRadii;
        float yaw = Q_math.GetAngle2D(point.X, point.Z, centre.X, centre.Z) * Maths.RadiansToDegrees;
        V_Core.MySelf.HitFX_Shield.Copy(point, Quaternion.FromEuler(0, yaw, 0));
        V_Core.MySelf.PutShieldHit(point);
    }

    void Hit(Ship ship, Vector3 point)
    {
        Q_light.PutLight(point, 0.5f, Rng.Range(9, 12), Q_light.colorMeteorFire);
        if (CanonTovar is not null)
            Harm(ship, CanonTovar);
        ship.lastHitedBy = Shooter;

        HitFX_layer1?.Copy(point, Quaternion.Identity);
        if (Rng.Range(0, 20) > 17)
            HitFX_layer2?.Copy(point, Quaternion.Identity);
        if (Rng.Range(0, 10) > 5)
            HitFX_layer3?.Copy(point, Quaternion.Identity);
        if (ship.is_Me)
            Q_camera.ShakeOnce(2);
        if (Rng.Range(0, 10) > 5)
            Q_Sound_Music.PlayClipAt(V_Core.MySelf.Hit[Rng.Range(0, 5)], point, 1, minDst: 2.2f, maxDst: 15);
    }

    void Harm(Ship ship, Tovar shot)
    {
        var (hull, sails, crew) = (shot._damage_case, shot._damage_parus, shot._damage_team);
        bool isPlayers = Shooter != null && Shooter.is_Me;
        if (isPlayers && ship.IsTower)
            (hull, sails, crew) = (DamageCase, 0, 0);
        else if (isPlayers && Journal.spider == Ship.MasteredStyle)
            sails *= 2;

        if (isPlayers || !IsBookedElsewhere(ship))
            ship.DamageShip(hull, sails, crew, shot._damage_TYPE, RefreshView: true, FromUs: isPlayers);
    }

    // Another player's game works out what happens to that player's ship, and what that player does to a tower.
    bool IsBookedElsewhere(Ship ship) =>
        ship.IsTower ? Shooter == null || !Shooter.is_AI : ship.MultiplayerName.Length > 2;
}
