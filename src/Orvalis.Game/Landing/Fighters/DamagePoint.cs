namespace Orvalis.Game.Landing;

/// <summary>
/// A point of a weapon that hurts by moving: every physics step it sweeps the line from where it was, and what the
/// line crosses is struck. A blade held still hurts nobody.
/// </summary>
public sealed class DamagePoint : Component
{
    /// <summary>A point of the hero's sword, rather than of a foe's weapon.</summary>
    public bool MySword = true;

    Vector3 WasPos;

    protected override void OnEnable() => WasPos = Owner.Position;

    protected override void PhysicsStep()
    {
        var now = Owner.Position;
        if (now != WasPos && PhysicsWorld.LineCast(WasPos, now, out var hit))
            Struck(hit.Collider);
        WasPos = now;
    }

    void Struck(Collider collider)
    {
        var explore = Explore.Singletone;
        if (!MySword)
        {
            if (collider.Owner == explore.Personague)
                explore.DamagePlayer(Rng.Range(10f, 20f), IsShoot: false, Ouch: true);
            return;
        }
        if (collider.Owner.FindInParents<FoliageDestr>() is { DamageItFromPlayer: 0 } bush)
        {
            bush.DamageItFromPlayer = 0.5f;
            bush.HP -= Rng.Range(10f, 20f);
            explore.PlayLandingFx(
                Rng.Range(LandingFx.BushFirst, LandingFx.BushLast + 1),
                Owner.Position,
                0.9f,
                0.1f,
                0.8f
            );
        }
        var fighter = collider.Owner.Find<Skeleton>();
        if (fighter == null || fighter.Allay || fighter.DamageItFromPlayer != 0 || fighter.HP <= 0)
            return;
        fighter.DamageItFromPlayer = 0.5f;
        int damage =
            Rng.Range(ConfigPanel.__AbordDamage_min, ConfigPanel.__AbordDamage_max)
            + (SavesManager.Profile.totemBuffs[8] >= 1 ? 17 : 10);
        fighter.DamageIt(damage, IsShoot: false, SwordSound: true, explore.Personague, Ouch: true);
    }
}
