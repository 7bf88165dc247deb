namespace Orvalis.Game.Port;

// The player's ship stores no statistics: all are worked out afresh from what it carries.
public sealed partial class ConfigPanel
{
    // A ship with no more than this has not been fitted out yet, so its wear says nothing.
    const int LeastFittedHitPoints = 250;
    const float HeadingBeforePlay = -180;

    /// <summary>Hull and sail damage of this fight that has not yet cost crew.</summary>
    public static int DamageAccumC,
        DamageAccumP;

    static Ship MyShip => V_Core.MyShip;

    /// <summary>Recomputes the live parameters, and puts a new ship in place of the old when the hull has changed.</summary>
    /// <param name="DeepRefresh">Also refreshes crew effectiveness and the screens while at sea.</param>
    /// <param name="RedGreenMechanic">Colours each parameter by its change since the last time that this was set.</param>
    public static void CalculateShipParametrs(bool DeepRefresh, bool RedGreenMechanic)
    {
        if (MyShip == null)
            return;
        int factionBefore = FracIndex,
            hullBefore = __SHIP_FROM_LIST;
        var (hullShare, sailShare) = IsFitted(MyShip)
            ? ((float)MyShip.case_HP / MyShip.Max_HP_case, (float)MyShip.parus_HP / MyShip.Max_HP_parus)
            : (1, 1);

        SumUp(DeepRefresh, RedGreenMechanic);
        bool hullChanged = __SHIP_FROM_LIST != hullBefore;
        if (hullChanged)
            ReplaceShip();
        if (Singleton.UnloadWhatTheHullCannotCarry())
        {
            Team_managment_new.Recount();
            SumUp(DeepRefresh, RedGreenMechanic);
        }

        if (!hullChanged && IsFitted(MyShip))
        {
            MyShip.case_HP = Maths.RoundToInt(hullShare * MyShip.Max_HP_case);
            MyShip.parus_HP = Maths.RoundToInt(sailShare * MyShip.Max_HP_parus);
        }
        LimitHitPoints();
        if (FracIndex != factionBefore)
            ChangeRelationships();
    }

    /// <summary>After a change of flag: ships of the new faction turn friendly, and those that began hostile are so again.</summary>
    public static void ChangeRelationships()
    {
        if (NewGlobalMap.MapShowed)
            return;
        foreach (
            var ship in Ship.ShipsArray.Where(ship =>
                ship != null && ship.is_AI && !ship.is_Me && !ship.Owner.Name.Contains("Rank13")
            )
        )
        {
            if (!ship.IsEnemy && ship.InitialFracIndex is >= 100 and < 300)
                ship.FracIndex += ship.InitialFracIndex / 100 * 100;
            else if (ship.FracIndex - MyShip.FracIndex is 100 or 200)
                ship.FracIndex = MyShip.FracIndex;
            ship.SetAllayOrEnemyView();
        }
    }

    /// <summary>The item of the ship that the player sails.</summary>
    public Tovar? GetMyShipTovar() => Profile.ItemInSlot(SlotNumbers.Ship);

    static bool IsFitted(Ship ship) =>
        ship.Max_HP_case > LeastFittedHitPoints && ship.Max_HP_parus > LeastFittedHitPoints;

    static void SumUp(bool deep, bool colourChanges)
    {
        StartFromSkillsAndTotems();
        Singleton.RefreshArtefSlotsIcons();
        PlaceArtefacts();
        AddEquipment();
        RecalcMass();
        AddCrewHitPoints();
        NewControlling.singletone.ShowArtefactButtons();
        if (!NewGlobalMap.MapShowed && !Events.InTown && !deep)
            return;

        Singleton.ShowParameters(colourChanges);
        RateCrew();
        Singleton.RefreshAllSlotsIcons();
        MyShip.ResetMyArtefacts();
        Singleton.AvailableTeamProblems.Owner.Active =
            CrewRules.Count(CrewRole.Wounded) > 0 || CrewRules.FreePlaces > 0;
    }

    // Spawning runs the whole computation again from inside, so the stored hit points go on last.
    static void ReplaceShip()
    {
        var old = MyShip;
        var position = old.Owner.Position;
        float heading = Q_Core.Main_Gameplay ? old.Ship_RotationCurr360 : HeadingBeforePlay;
        old.Owner.DestroyNow();

        V_Core.MySelf.InitShipAsPlayer(
            __SHIP_FROM_LIST,
            old.UniqueID,
            FlagIndex,
            FracIndex,
            position.X,
            position.Z,
            heading,
            isMy: true,
            isAI: false,
            TargetSpped: 0,
            isqwest: false,
            Loot_Index: null
        );
        MyShip.Owner.Layer = old.Owner.Layer;
        MyShip.case_HP = Profile.shipCaseHP[__SHIP_FROM_LIST];
        MyShip.parus_HP = Profile.shipSailsHP[__SHIP_FROM_LIST];
    }

    static void LimitHitPoints()
    {
        MyShip.case_HP = Math.Min(MyShip.case_HP, MyShip.Max_HP_case);
        MyShip.parus_HP = Math.Min(MyShip.parus_HP, MyShip.Max_HP_parus);
        MyShip.team_HP = Math.Min(MyShip.team_HP, MyShip.Max_HP_team);
        if (Events.InTown)
            Singleton.ShowRepairOrNot();
        if (!NEW_UI_aditional.singletne.UI_fight.Active)
            MyShip.team_HP = MyShip.Max_HP_team;
    }
}
