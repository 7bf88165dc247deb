using Orvalis.Engine.Input;

namespace Orvalis.Game.Landing;

// What runs behind the hero's controls every frame on foot: whether the sword should be out, the mission's own
// mechanics, the ship's guns and the pistol's reload.
public sealed partial class Explore
{
    /// <summary>Squared distance within which a living foe brings the sword out.</summary>
    const float FoeNearSq = 0.7f;

    /// <summary>Seconds since the sword's readiness was last decided.</summary>
    public float EquipUnequipDecide;

    /// <summary>On the fiery level, beyond this the sword stays out until the mission is won.</summary>
    const float DangerZoneFrom = 1.98f;

    /// <summary>The strike points of one call of the ship's guns, on the land and on the fort.</summary>
    const int LandStrikes = 5,
        FortStrikes = 8;

    /// <summary>In level units: the first point lies this far ahead of the captain, scattered this much, and the rest scattered this much about the last.</summary>
    const float StrikeAhead = 0.65f,
        FirstStrikeScatter = 0.07f,
        FollowUpScatter = 0.35f;

    /// <summary>Strike points sit this far above the ground.</summary>
    const float StrikeLift = 0.00119f;

    /// <summary>Squared distance from the ship beyond which her guns cannot reach the captain on an island.</summary>
    const float ShipGunsReachSq = 575;

    /// <summary>Share of a full load the guns gain each second: empty to full in 20 s.</summary>
    const float CannonReloadRate = 0.05f;

    /// <summary>The current strike point, and the seconds to the next of those still to fall.</summary>
    public Vector3 trace;
    public float setSeveral;

    /// <summary>How far the ship's guns are loaded for a strike on the land, 0 to 1; they start loaded.</summary>
    public float CannonsLoaded
    {
        get => cannonsLoaded;
        set
        {
            cannonsLoaded = value;
            if (Hero.CannonReload != null)
                Hero.CannonReload.FillAmount = value;
        }
    }
    float cannonsLoaded = 1;

    /// <summary>In the fort mission, its children are the points on the fort that the guns fire at.</summary>
    public SceneObject? FortShootTo;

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
                {
                    (Reload, NeedReload) = (1, false);
                    if (Hero.UI_ShootIcon != null)
                        Hero.UI_ShootIcon.Colour = Colour.White;
                }
            }
            if (Hero.UI_ShootReload != null)
                Hero.UI_ShootReload.FillAmount = Reload;
        }
    }

    /// <summary>Squared distance within which an unopened chest keeps the sword away, so that it can be opened.</summary>
    const float ChestNearSq = 0.02f;

    /// <summary>Squared distance within which a breakable plant brings the sword out.</summary>
    const float PlantNearSq = 0.03f;

    /// <summary>
    /// The sword comes out when a living foe is near; an unopened chest in reach keeps it away; a breakable plant in
    /// reach, or the far side of the fiery level before it is won, brings it out.
    /// </summary>
    void DecideReadiness()
    {
        EnemyNear = false;
        var hero = Hero.Root.Position;
        if (AgrRadius > 0 && AnyFoeWithin(hero))
        {
            EnemyNear = true;
            return;
        }
        if (!AbordageMode)
        {
            if (AnyChestToOpenWithin(hero))
                return;
            if (AnyPlantWithin(hero))
                EnemyNear = true;
        }
        if (Level_Type == 2 && !Winner && hero.Z > DangerZoneFrom)
            EnemyNear = true;
    }

    static bool AnyFoeWithin(Vector3 hero)
    {
        foreach (var fighter in AllEnemOrAllay)
        {
            if (fighter == null || !fighter.Owner.ActiveInHierarchy || fighter.Allay || fighter.HP <= 0)
                continue;
            if (Vector3.DistanceSquared(fighter.Owner.Position, hero) < FoeNearSq)
                return true;
        }
        return false;
    }

    static bool AnyChestToOpenWithin(Vector3 hero)
    {
        foreach (var chest in AllChests)
            if (
                chest != null
                && !chest.Take1
                && chest.OpenArea != null
                && Vector3.DistanceSquared(chest.OpenArea.Position, hero) < ChestNearSq
            )
                return true;
        return false;
    }

    static bool AnyPlantWithin(Vector3 hero)
    {
        foreach (var plant in AllFoliageDestr)
            if (
                plant != null
                && plant.Owner.ActiveInHierarchy
                && plant.HP > 0
                && Vector3.DistanceSquared(plant.Owner.Position, hero) < PlantNearSq
            )
                return true;
        return false;
    }

    /// <summary>The follow-up strike points of a strike under way, and the ship's guns called on the land.</summary>
    void StrikeFromShip()
    {
        FollowUpStrikes();
        bool full = CannonsLoaded >= 1;
        if (AbordageMode || !full || !canUseCannons)
        {
            ReloadCannons();
            return;
        }
        if (!CannonsCalled())
            return;
        if (IsFortMission)
        {
            FiredCannons();
            var target = AnyFortPoint();
            if (target == null)
                return;
            trace = target.Position;
            (setSeveral, setSeveralCnt) = (NextStrikeDelay(), FortStrikes - 1);
            MarkFortPoint(trace);
            return;
        }
        var ship = V_Core.MyShip;
        if (
            FREE_EXPLORE
            && ship != null
            && Vector3.DistanceSquared(Hero.Root.Position, ship.Owner.Position) > ShipGunsReachSq
        )
        {
            Q_Notify.AddNotify(Q_Notify.singletone.No_targ, 3, ReplaceSame: false, "notf_toofar", ColorRed: true);
            return;
        }
        FiredCannons();
        var hero = Hero.Root;
        trace = hero.Position + hero.Forward * (StrikeAhead * Scaler) + Vector3.UnitY * (2 * Scaler);
        trace += Scatter(FirstStrikeScatter);
        trace = OnGround(trace);
        (setSeveral, setSeveralCnt) = (NextStrikeDelay(), LandStrikes - 1);
        HitFromShipTelegraph.Copy(trace, Q_math.ZeroAngle);
    }

    /// <summary>The keys, the cannon button and the pad all call the ship's guns.</summary>
    bool CannonsCalled() =>
        KeyAction.Fire.WasPressed()
        || UIBTN_SignalCanons
        || Q_input.Gamepad_Down[settings.gamepadMap[FootInput.PadCannons]];

    void FollowUpStrikes()
    {
        if (setSeveralCnt <= 0)
            return;
        setSeveral -= Clock.Delta;
        if (setSeveral >= 0)
            return;
        setSeveralCnt--;
        setSeveral = NextStrikeDelay();
        if (IsFortMission && AnyFortPoint() is { } point)
        {
            trace = point.Position;
            MarkFortPoint(trace);
            return;
        }
        trace += Scatter(FollowUpScatter);
        trace = OnGround(trace);
        HitFromShipTelegraph.Copy(trace, Q_math.ZeroAngle);
    }

    static bool IsFortMission => Level_Type == 8 && LandFortHP >= 1;

    SceneObject? AnyFortPoint() =>
        FortShootTo is { ChildCount: > 0 } fort ? fort.Child(Rng.Range(0, fort.ChildCount)) : null;

    void MarkFortPoint(Vector3 at)
    {
        var mark = HitFromShipTelegraph.Copy(at, Quaternion.FromEuler(90, 0, 0));
        mark.LocalScale *= 2;
    }

    static float NextStrikeDelay() => Rng.Range(0.15f, 0.6f);

    static Vector3 Scatter(float reach) => new(Rng.Range(-reach, reach) * Scaler, 0, Rng.Range(-reach, reach) * Scaler);

    Vector3 OnGround(Vector3 at) =>
        FREE_EXPLORE
            ? SetZcoordTerra(at, ConnectedToTerrian, StrikeLift, CheckPirs: false)
            : at with
            {
                Y = SetZcoord(at) + StrikeLift,
            };

    void FiredCannons()
    {
        if (Hero.CannonIcon != null)
            Hero.CannonIcon.Colour = Colour.White * 0.7f;
        CannonsLoaded = 0;
    }

    /// <summary>The guns reload over 20 s of game time; the icon lights up again when they are ready.</summary>
    void ReloadCannons()
    {
        if (CannonsLoaded < 1)
        {
            CannonsLoaded = MathF.Min(1, CannonsLoaded + CannonReloadRate * Clock.Delta);
            if (CannonsLoaded >= 1 && Hero.CannonIcon != null)
                Hero.CannonIcon.Colour = Colour.White;
        }
    }
}
