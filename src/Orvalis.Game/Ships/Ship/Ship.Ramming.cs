/*
 * Turns hard contacts into hull damage, camera shake and ram kills. OnContact lets the player's
 * ship ram the other one first, then makes this ship suffer the collision. Both steps share
 * BlockRam, so a mastered ram, which sets it on both ships, also spares them ordinary collision
 * damage until LateStep has counted it down.
 */
namespace Orvalis.Game.Ships;

public sealed partial class Ship : IContactListener
{
    // The strength of a contact is the speed at which the two met.
    const float FeltContact = 0.08f;
    const float HardContact = 0.18f;
    const float HardestContact = 0.25f;

    const float RamCooldown = 3;
    const float RamShare = 0.14f;
    const int MostRamDamage = 120;
    const float CollisionShare = 0.07f;
    const int MostCollisionDamage = 60;
    const int FireshipType = 8;

    /// <summary>A lesson makes collisions harmless.</summary>
    public static bool isDisabledShipRam;

    public void OnContact(Contact contact)
    {
        if (Explore.AbordageMode)
            return;

        // The cap limits only the shake, to 0.25 * 110 = 27.5; damage depends on passing
        // HardContact, not on strength.
        float strength = Math.Min(contact.RelativeVelocity.Length(), HardestContact);
        if (strength > HardContact && !isDisabledShipRam)
        {
            V_Core.MySelf.PutCollision(contact.Point);
            var other = contact.Other.Owner.Find<Ship>();
            if (is_Me && other != null && BlockRam <= 0 && other.UnderAbordage == null)
                Ram(other);
            SufferCollision(withPlayer: other != null && other.is_Me);
        }
        if (is_Me && strength > FeltContact)
            Q_camera.ShakeRegular(strength * 110);
    }

    static void CountRamKill() => SavesManager.Profile.achievements.UpdateAchievement(Achievement.RamKills, 1);

    void Ram(Ship other)
    {
        SavesManager.Statictics.RAM_hits++;
        if (Journal.ram != MasteredStyle)
            return;
        BlockRam = other.BlockRam = RamCooldown;
        if (other.StaveIn(RamShare, MostRamDamage))
            CountRamKill();
    }

    void SufferCollision(bool withPlayer)
    {
        // A ship of this type ignores the cooldown and the cap, so each hard contact costs her 14%
        // of her whole hull.
        if (ParamsLink?.CaseIndex == FireshipType)
            StaveIn(RamShare, atMost: int.MaxValue);
        else if (BlockRam <= 0)
        {
            BlockRam = RamCooldown;
            // StaveIn must stand first, or collisions without the player would do no damage.
            if (StaveIn(CollisionShare, MostCollisionDamage) && withPlayer)
                CountRamKill();
        }
    }

    /// <summary>Takes a share of the whole hull. True when that was the last of it.</summary>
    bool StaveIn(float share, int atMost)
    {
        // Noted before the damage, so that hitting a hull already at zero isn't counted as another
        // kill. A ram on a hull of 1000 takes 120, not 140.
        bool wasAfloat = case_HP >= 1;
        int damage = Math.Min(Maths.RoundToInt(share * Max_HP_case), atMost);
        DamageShip(damage, 0, 0, DamageTypes.Plain, RefreshView: true, FromUs: false);
        return wasAfloat && case_HP <= 0;
    }
}
