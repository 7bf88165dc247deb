/*
 * Runs two processes from Step: aiming, which reloads and then needs an enemy in the zone for a
 * while, and the salvo that aiming starts. The salvo keeps its own target, so it goes on after
 * that ship leaves the zone or a lesson disables aiming. Defeat halts both.
 */
namespace Orvalis.Game.Ships;

/// <summary>Bow or stern guns. They aim by themselves, through a zone of their own, and fire short salvoes of chain shot.</summary>
public sealed class AditionalCanons : Component
{
    const float Range = 7.5f;
    const float Opening = 7;
    const float AimSeconds = 2;
    const float ReloadSeconds = 10;
    const float SecondsBetweenShots = 0.25f;
    const int ChainShotBall = 1;

    /// <summary>A lesson silences them all.</summary>
    public static bool isDisabledAdditionalCannons;

    public bool FrontCanons = true;

    /// <summary>Its children are the muzzles; the last is never used.</summary>
    public required SceneObject MyShootPoints;

    public required Telegraph MyTeleg;
    public required Ship MyShip;

    /// <summary>Seconds: left to reload, spent aiming, and left to the salvo's next shot.</summary>
    float Reload,
        PrecisProc,
        SeconsShoot;

    /// <summary>The shots left in the salvo, and their target.</summary>
    int shoots;

    Ship? TargetLinkSeconShoot;

    public bool isFrontCannons => FrontCanons;

    protected override void Start()
    {
        MyShootPoints.Active = false;
        MyTeleg.SetVisible(false);
        MyTeleg.SetParams_Cone(Range, Opening);
    }

    protected override void Step()
    {
        if (MyShip.DEFEATED || isDisabledAdditionalCannons || !NEW_UI_aditional.singletne.UI_fight.ActiveInHierarchy)
        {
            MyTeleg.SetVisible(false);
            // The guns are loaded as soon as aiming is allowed again.
            Reload = 0;
        }
        else
            Aim();

        if (shoots >= 1 && !MyShip.DEFEATED)
            RunSalvo();
    }

    void Aim()
    {
        // Other ships' guns aim too, but their zone stays unseen.
        MyTeleg.SetVisible(Reload <= 0 && (MyShip.is_Me || MyShip == V_Core.MyShip.NearestEnemyShip));
        if (Reload > 0)
            Reload -= Clock.Delta;

        var target = FindTarget();
        // A frame without an enemy restarts the aiming; one enemy replacing another does not.
        PrecisProc = Reload > 0 || target == null ? 0 : PrecisProc + Clock.Delta;
        // Without a target the count is 0, so past this line the target is not null.
        if (PrecisProc <= AimSeconds)
            return;

        (TargetLinkSeconShoot, shoots) = (target, MyShip.is_Me ? 4 : 3);
        (Reload, PrecisProc, SeconsShoot) = (ReloadSeconds, 0, 0);
        MyTeleg.SetVisible(false);
    }

    Ship? FindTarget()
    {
        // The first hostile ship of the first two entries wins; the array must have at least two.
        foreach (var ship in MyTeleg.MyTargets.AsSpan(0, 2))
            if (ship != null && !MyShip.IsAlliedWith(ship))
                return ship;
        return null;
    }

    void RunSalvo()
    {
        if (TargetLinkSeconShoot == null)
        {
            Log.OutError("TargetLinkSeconShoot is null");
            // Drops the rest of the salvo, or the error would be logged every frame.
            shoots = 0;
            return;
        }

        // Aiming leaves this at 0, so the first shot falls in the same frame; the player's four
        // then go at about 0, 0.25, 0.5 and 0.75 seconds.
        SeconsShoot -= Clock.Delta;
        if (SeconsShoot > 0)
            return;
        SeconsShoot = SecondsBetweenShots;
        shoots--;
        // The last shot is aimed beside the target, so the player's four shots include three aimed
        // at it, and another ship's three include two.
        Fire(TargetLinkSeconShoot, misses: shoots == 0);
        if (shoots == 0)
            TargetLinkSeconShoot = null;
    }

    void Fire(Ship target, bool misses)
    {
        var muzzle = MyShootPoints.Child(Rng.Range(0, MyShootPoints.ChildCount - 1)).Position;
        Ship.PlayShot(muzzle, minDst: 1.5f, maxDst: 15);
        Ship.FlashMuzzle(muzzle);
        MyShip.PutMuzzleSmoke(muzzle, MyShip.Ship_RotationCurr360 + (FrontCanons ? 180 : 0));

        var ball = CanonBall.Load(V_Core.MySelf.AllSnarTypeList[ChainShotBall], MyShip, TowarListLoad.FreeAmmoKnippel);
        if (misses)
            ball.AimBeside(target);
        else
            ball.AimAt(target);
        ball.Launch(muzzle);
        if (MyShip.is_Me)
            Q_camera.ShakeRegular(2);
    }
}
