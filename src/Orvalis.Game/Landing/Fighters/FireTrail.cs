namespace Orvalis.Game.Landing;

/// <summary>
/// One piece of a chain of fire. A fire spot burns whoever stands in it; a fuse only carries the fire on. Once lit, a
/// piece lights both its neighbours three seconds later, and burns for as long as the level lasts.
/// </summary>
public sealed class FireTrail : Component
{
    const float SpreadAfter = 3;
    const float BurnEvery = 0.3f;
    const float BurnReachSq = 0.0006f;
    const float BurnDamage = 2;

    public bool Burned;

    /// <summary>A fuse, which carries fire and hurts nobody.</summary>
    public bool Trail;

    /// <summary>One of the last fires of a path, which the fiery paths count.</summary>
    public bool Final;

    /// <summary>What shows while the piece burns.</summary>
    public SceneObject? MyFire,
        MyFireFinal;

    public FireTrail? Next,
        Prev;

    float fireTimeToBurnNext;
    float FireDamage;

    /// <summary>Sets the piece alight; a piece on fire already is left as it is.</summary>
    public void BurnIt()
    {
        if (Burned)
            return;
        var explore = Explore.Singletone;
        var at = Owner.Position;
        if (Trail)
            explore.PlayLandingFx(LandingFx.Fuse, at, 1, 0.2f, 0.8f);
        else
        {
            explore.PlayLandingFx(Rng.Range(LandingFx.FireFirst, LandingFx.FireLast + 1), at, 1, 0.2f, 0.8f);
            V_Core.MySelf.PutEpicBoomSmall(at);
        }
        if (MyFire != null)
            MyFire.Active = true;
        if (MyFireFinal != null)
            MyFireFinal.Active = true;
        fireTimeToBurnNext = 0;
        Burned = true;
    }

    protected override void PhysicsStep()
    {
        if (!Burned)
            return;
        if (!Trail)
        {
            FireDamage += Clock.Delta;
            if (FireDamage > BurnEvery)
            {
                FireDamage = 0;
                Scorch();
            }
        }
        if (fireTimeToBurnNext >= SpreadAfter)
            return;
        fireTimeToBurnNext += Clock.Delta;
        if (fireTimeToBurnNext < SpreadAfter)
            return;
        if (Next != null)
            Next.BurnIt();
        if (Prev != null)
            Prev.BurnIt();
    }

    void Scorch()
    {
        var explore = Explore.Singletone;
        var at = Owner.Position;
        if (explore.Personague != null && Vector3.DistanceSquared(explore.Personague.Position, at) < BurnReachSq)
            explore.DamagePlayer(BurnDamage, IsShoot: true, Ouch: false);
        foreach (var fighter in Explore.AllEnemOrAllay)
            if (fighter != null && fighter.HP > 0 && Vector3.DistanceSquared(fighter.Owner.Position, at) < BurnReachSq)
                fighter.DamageIt(BurnDamage, IsShoot: false, SwordSound: false, null, Ouch: Rng.Value > 0.9f);
    }
}
