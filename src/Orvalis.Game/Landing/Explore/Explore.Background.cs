namespace Orvalis.Game.Landing;

// What runs behind the hero's controls every frame on foot: whether the sword should be out, the mission's own
// mechanics, the ship's guns and the pistol's reload.
public sealed partial class Explore
{
    /// <summary>Squared distance within which a living foe brings the sword out.</summary>
    const float FoeNearSq = 0.7f;

    /// <summary>Seconds since the sword's readiness was last decided.</summary>
    public float EquipUnequipDecide;

    void BackgroundMechanics()
    {
        bool held = LockForChest || NewControlling.singletone.BoardingResult.Active;
        if (held && AbordageMode)
            return;
        if (held)
        {
            ReloadCannons();
            return;
        }
        EquipUnequipDecide += Clock.Delta;
        if (EquipUnequipDecide > 1)
        {
            EquipUnequipDecide = 0;
            DecideReadiness();
        }
        if (exploreLogic != null)
            exploreLogic.UpdateBackgroundMechanics();
        StrikeFromShip();
        if (PistolSelected != null)
        {
            Q_math.Fade(ref MicroReload, 0, 1);
            if (NeedReload)
            {
                Reload += Clock.Delta / PistolSelected.reload;
                if (Reload >= 1)
                    (Reload, NeedReload) = (1, false);
            }
        }
    }

    /// <summary>The sword comes out when a living foe is near.</summary>
    void DecideReadiness()
    {
        EnemyNear = false;
        if (AgrRadius <= 0)
            return;
        var hero = Hero.Root.Position;
        foreach (var fighter in AllEnemOrAllay)
        {
            if (fighter == null || !fighter.Owner.ActiveInHierarchy || fighter.Allay || fighter.HP <= 0)
                continue;
            if (Vector3.DistanceSquared(fighter.Owner.Position, hero) < FoeNearSq)
            {
                EnemyNear = true;
                return;
            }
        }
        DecideReadinessForDressing();
    }

    /// <summary>Chests keep the sword away near them, bushes and fire trails bring it out.</summary>
    void DecideReadinessForDressing() => NotBuilt.Yet();

    /// <summary>The follow-up strike points and the ship's guns called on the land.</summary>
    void StrikeFromShip() => NotBuilt.Yet();

    void ReloadCannons() => NotBuilt.Yet();
}
