namespace Orvalis.Game.EventScript;

// A sea fight has no object of its own: it is engaged once an enemy comes into reach, and over once none is left in
// reach, as an escape while a hostile ship still sails somewhere and as a victory otherwise. Both move its event on;
// the script tells them apart by its own conditions. A hunter left so far astern that the sea lets her go is still an
// escape, also when she never came into reach: a fleet met from the chart comes up from beyond it.
public sealed partial class Events
{
    const float HalfSecond = 0.5f;
    const float LeftFightSeconds = 5;
    const float CloseHintSeconds = 6;
    const int Requested = 1,
        Engaged = 2;
    const string ReaperFight = "Grim",
        WeaponTrial = "Experimental_Weapon";

    /// <summary>Time since the last fight check.</summary>
    public static float Freq_halfsec;

    /// <summary>An unbeaten hostile ship was taken off the sea, far astern, while a fight was watched.</summary>
    public static bool EnemyLeftBehind;

    /// <summary>The captain has been told to close with the fleet of the watched fight.</summary>
    public static bool ToldToClose;

    /// <summary>Called as the sea lets a far ship go: a hunter of the watched fight that goes so is one escaped.</summary>
    public static void LetGoFarShip(Ship ship)
    {
        if (RequestEscape != 0 && V_Core.MyShip is { } me && IsStillHunting(ship, me))
            EnemyLeftBehind = true;
    }

    /// <summary>
    /// The chart is opening while hunters of the watched fight are still afloat: the captain has sailed away from them,
    /// and is told so. The chart's opening drops the fight, which its event offers again another time.
    /// </summary>
    public static void TellFightLeft()
    {
        if (RequestEscape == 0 || V_Core.MyShip is not { DEFEATED: false } me)
            return;
        if (Array.Exists(Ship.ShipsArray, ship => IsStillHunting(ship, me)))
            Q_Notify.AddNotify(
                Q_Notify.singletone.Escape,
                LeftFightSeconds,
                ReplaceSame: true,
                "notf_left_fight",
                ColorRed: true
            );
    }

    protected override void Step()
    {
        if (NewGlobalMap.MapShowed)
            AnimateFightBars();
        else
            KeepSeaState();
        FadeFightBarShadow();
        var me = V_Core.MyShip;
        if (NewGlobalMap.MapShowed)
            KeepLootPickupAtSea();
        if (NewGlobalMap.MapShowed || !Q_Core.Main_Gameplay || me == null)
            return;
        if (me.DEFEATED)
        {
            RequestEscape = 0;
            EnemyLeftBehind = false;
            if (FightBarEventCurrent is { } reaper && reaper.ID.Contains(ReaperFight))
                Advance(reaper);
        }
        Freq_halfsec += Clock.Delta;
        if (Freq_halfsec > HalfSecond)
            Freq_halfsec = 0;
        if (Freq_halfsec == 0 && !NewGlobalMap.MapTargetShowed)
            CheckFight(me);
        ShowLootPickup();
    }

    void KeepSeaState()
    {
        var hud = NEW_UI_aditional.singletne;
        if (hud != null && !hud.UI_fight.Active && !NewControlling.singletone.BoardingResult.Active)
            LockFightInOpenWorld = Maths.MoveTowards(LockFightInOpenWorld, 0, Clock.Delta);
        if (Array.Exists(FightBAR, static bar => bar.Active))
        {
            foreach (var bar in FightBAR)
                bar.Active = false;
            CountShownFightBars();
        }
        if (mtsfStarted)
            mtsfChecker();
    }

    /// <summary>Only the bars on show slow the ship on the map.</summary>
    public void CountShownFightBars() => FightBAR_cnt = Array.FindAll(FightBAR, static bar => bar.Active).Length;

    static void CheckFight(Ship me)
    {
        me.FindNearesShip(
            AlsoSearchTowersAndForts: true,
            Ship.searchRadius,
            IgnoreOctopused: false,
            SearchEscaped: true
        );
        var enemy = NewControlling.EnemyInAGR = me.NearestEnemyShip;
        if (RequestEscape == Requested && enemy == null)
            TellToClose();
        if (RequestEscape == Requested && enemy != null)
            RequestEscape = Engaged;
        else if (
            enemy == null
            && (
                RequestEscape == Engaged
                || RequestEscape == Requested && (EnemyLeftBehind || SunkUnmet(FightBarEventCurrent))
            )
        )
            EndFight(me);
        if (
            (NewControlling.zoom || enemy != null || ColossusAttack.AttackCount != 0 || InTown)
            && Q_Core.UserSlowMo > 1
        )
            Q_Core.SetSlowMo(1);
    }

    // A fleet comes up from beyond the guns' reach under easy sail, slower than the player's ship under all sail: the
    // fight is joined only when the captain steers for it, which a new captain is told once it is in sight.
    static void TellToClose()
    {
        if (
            ToldToClose
            || NewControlling.EnemyInVISION is not { } sighted
            || sighted.InitedFromHere != FightBarEventCurrent
        )
            return;
        ToldToClose = true;
        Q_Notify.AddNotify(Q_Notify.singletone.No_targ, CloseHintSeconds, ReplaceSame: true, "notf_steer_for_them");
    }

    static void EndFight(Ship me)
    {
        bool escaped =
            !me.DEFEATED && (EnemyLeftBehind || Array.Exists(Ship.ShipsArray, ship => IsStillHunting(ship, me)));
        EnemyLeftBehind = false;
        if (escaped)
        {
            SavesManager.Statictics.timesEscaped++;
            Log.Out(Log.Lvl.GamePlayEvent, "------------++++ ESCAPE");
            TellFightBrokenOff();
        }
        else if (!me.DEFEATED && RateMeDialog.isReadyToShow())
            RateMeDialog.Show("battle");
        if (FightBarEventCurrent is { } eve)
            AnswerFight(eve, escaped);
        if (FightBarEventCurrent != null && NewControlling.EnemyInAGR == null && NewControlling.EnemyInVISION == null)
            FightBarEventCurrent = null;
        Journal.Recalc_Reputation();
        RequestEscape = 0;
    }

    // The fight HUD goes as the last hunter drops out of reach, or out of sight, and the fight is over with her still
    // afloat: without a word the captain would not know whether it was won, lost or is still to come.
    static void TellFightBrokenOff() =>
        Q_Notify.AddNotify(
            Q_Notify.singletone.Escape,
            LeftFightSeconds,
            ReplaceSame: true,
            "notf_fight_broken_off",
            ColorRed: true
        );

    /// <summary>
    /// Every ship that the watched fight sent is down although none came into reach: wrecked on a coast, or sunk by
    /// someone else. The fight is over then as surely as if the guns had done it.
    /// </summary>
    public static bool SunkUnmet(NewEvent? eve)
    {
        if (eve is null || init_count >= 0)
            return false;
        bool anySunk = false;
        foreach (var ship in Ship.ShipsArray)
        {
            if (ship == null || ship.is_Me || ship.InitedFromHere != eve)
                continue;
            if (!ship.DEFEATED)
                return false;
            anySunk = true;
        }
        return anySunk;
    }

    static bool IsStillHunting(Ship? ship, Ship me) =>
        ship != null
        && ship != me
        && !ship.IsTower
        && ship.is_AI
        && ship.FracIndex >= Ship.Hostile
        && !ship.DEFEATED
        && !ship.ESC_SURREND;

    static void AnswerFight(NewEvent eve, bool escaped)
    {
        bool ghostFight = eve.SCR.Count > eve.EXE && eve.SCR[eve.EXE].type == CommandTypes.GhostPlayerFight;
        if (ColossusAttack.AttackCount != 0 && !ghostFight)
            return;
        if (escaped && eve.ID.Contains(WeaponTrial))
            NEW_DisablingEnablingEventsPoint();
        else if (ghostFight)
            AnswerGhostFight(escaped);
        else
            Advance(eve);
    }

    /// <summary>Every ghost fight is counted; one won inside a town has no result to report or pay.</summary>
    static void AnswerGhostFight(bool escaped)
    {
        SavesManager.Profile.analitics.battlesWithGhost++;
        if (escaped)
            Analytics.singletone.EventBattleWithGhost(Singletone.GetCurrentGhostShipID(), "escape");
        else if (!InTown)
        {
            Analytics.singletone.EventBattleWithGhost(Singletone.GetCurrentGhostShipID(), "win");
            ProcessGhostShips();
        }
    }

    static void Advance(NewEvent eve)
    {
        eve.Answer_FORVARD = true;
        NEW_DisablingEnablingEventsPoint(eve, CanExecuteFight: true);
        FightBarEventCurrent = null;
    }

    /// <summary>
    /// The loot button is for the sea after a fight. Left over the chart it would show loot that is not in view, and take
    /// the key that goes back to sea.
    /// </summary>
    static void KeepLootPickupAtSea()
    {
        if (NEW_UI_aditional.singletne is { } hud)
            hud.UI_fight_pickup.Active = false;
    }

    static void ShowLootPickup()
    {
        var hud = NEW_UI_aditional.singletne;
        if (hud == null)
            return;
        hud.UI_fight_pickup.Active =
            NewControlling.AnyLootAround
            && !NewControlling.zoom
            && NewControlling.EnemyInAGR == null
            && hud.UI_fight_victory_speedUP.Active
            && !Explore.ExploreMode
            && !Explore.AbordageMode;
    }
}
