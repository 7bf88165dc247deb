namespace Orvalis.Game.Landing;

/// <summary>
/// The point at which a cannon shot lands among people on foot. A gun fires at it a moment after it is marked, and
/// the ball bursts there a little later; marked for a shot already on its way, it only bursts.
/// </summary>
public sealed class LandShoot : Component
{
    const float FiresAfter = 1.1f;
    const float LandsAfter = 1.5f;

    /// <summary>A point higher than this lies on the fort itself.</summary>
    const float FortTop = 0.55188f;
    const float BurstReach = 0.13f;
    const float BurstDamage = 60;

    /// <summary>Seconds since the point was marked.</summary>
    public float timer;

    /// <summary>The fort's guns fire the shot, not the player's ship.</summary>
    public bool FromFort;

    /// <summary>The shot has been fired.</summary>
    public bool shoot;

    bool burst;

    static Explore Landing => Explore.Singletone;

    protected override void Step()
    {
        timer += Clock.Delta;
        if (!shoot && timer > FiresAfter)
        {
            shoot = true;
            Fire();
        }
        if (timer > LandsAfter && !burst)
        {
            burst = true;
            Burst();
        }
    }

    void Fire()
    {
        var hub = V_Core.MySelf;
        var ship = V_Core.MyShip;
        var gun = FromFort ? AnyChild(Explore.FortShootFrom) : AnyChild(ship?.MyShootPoints, ship?.MyShootPointCount);
        if (gun == null)
            return;

        var muzzle = gun.Position;
        if (hub.Shooting.Length > 0)
            Q_Sound_Music.PlayClipAt(hub.Shooting[Rng.Range(0, Math.Min(4, hub.Shooting.Length))], muzzle, 1, 3, 15);
        ship?.Shoot?.Copy(muzzle, Quaternion.FromEuler(0, FromFort ? -180 : -359, 0));
        Q_light.PutLight(muzzle, 1.5f, Rng.Range(9, 14), Q_light.colorCanonFire);

        var ball = hub.AllSnarTypeList[0].Copy(muzzle, Q_math.ZeroAngle).Get<CanonBall>();
        (ball.FlyToMiss, ball.FlyTo, ball.ToWater, ball.ToWaterNoSoundOrFx) = (
            Owner.Position,
            Landing.Personague,
            true,
            true
        );
    }

    void Burst()
    {
        var at = Owner.Position;
        float shake;
        if (at.Y > FortTop && !Landing.FREE_EXPLORE)
        {
            Landing.ExplosionPrefabHuge.Copy(at, Q_math.ZeroAngle);
            Q_light.PutLight(at + Vector3.UnitY * 0.002f, 0.595f, 5, Q_light.colorGunFire);
            Explore.LandFortHP -= Rng.Range(2, 4);
            shake = 3;
        }
        else
        {
            Landing.HitFromShip.Copy(at, Quaternion.FromEuler(270, 0, 0));
            Q_light.PutLight(at + Vector3.UnitY * 0.002f, 0.595f, 5, Q_light.colorGunFire);
            Landing.SplashDamage(at, BurstReach, BurstDamage, false);
            if (Landing.FoliageReactOnIt is [_, var plants, ..])
                plants.Position = at;
            shake = 4;
        }
        Owner.Destroy();
        Q_camera.ShakeOnce(shake);
        if (Landing.Sounds.Explosions is { Length: > 0 } clips)
            Q_Sound_Music.PlayClipAt(Rng.Pick(clips), at, 1, 1.5f, 10);
    }

    static SceneObject? AnyChild(SceneObject? parent, int? count = null)
    {
        int children = Math.Min(count ?? int.MaxValue, parent?.ChildCount ?? 0);
        return children > 0 ? parent!.Child(Rng.Range(0, children)) : null;
    }
}
