using System.Globalization;

namespace Orvalis.Game.EventScript;

// A fight settled without a battle. Each hostile ship of the fleet is an account: with shot enough in the hold to sink
// her, she is sunk for a share of hull and sails, with her loot, the kill and its reputation; without, she only deals
// heavier damage and gives nothing. Allies take part only in the budget.
public sealed partial class EventShipSpawner
{
    /// <summary>Cannonballs needed for each hit point of an enemy's hull.</summary>
    const int HullPerBall = 7;

    /// <summary>The hull and sails that an account never takes the player's ship below, as shares of their maxima.</summary>
    const float DamageFloor = 0.12f;
    const float LootChanceShare = 0.6f;
    const int GoldChestFactor = 13;
    const float BoardingChance = 7;
    const float ExperienceChance = 51;
    const float BattleShake = 30;
    const float HitVolumeLow = 0.1f,
        HitVolumeHigh = 0.5f,
        HitNear = 20.2f;
    const string AutoFightSource = "AutoFight";
    const float OutcomeSeconds = 6;

    /// <summary>Shares of the player's hull and sails that a ship costs, won and not.</summary>
    readonly record struct Cost(float Hull, float Sails);

    static readonly Cost ScriptedWon = new(0.3f, 0.22f),
        ScriptedLost = new(0.4f, 0.3f),
        GeneratedWon = new(0.1f, 0.07f),
        GeneratedLost = new(0.35f, 0.2f);

    static readonly float[] HitFar = [20, 30, 40];

    const int AnyFaction = -1;

    /// <summary>The player's hull and sails at their fullest, read once as the fight begins.</summary>
    readonly record struct Maxima(int Hull, int Sails);

    /// <summary>What every account of one fight shares: the event, the step of its fight and the player's maxima.</summary>
    readonly record struct Account(NewEvent Event, int FightStep, Maxima Maxima, Outcome Outcome);

    /// <summary>The hostile ships that a settled fight met, and how many of them were sunk.</summary>
    sealed class Outcome
    {
        public int Met,
            Sunk;
    }

    /// <summary>Settles the fight of a step at once, then tells its event to move on and saves.</summary>
    public static void AutoFight(NewEvent localEVE, int localEx)
    {
        var me = V_Core.MyShip;
        var step = localEVE.SCR[localEx];
        float hull = me.case_HP,
            maxHull = me.Max_HP_case;
        var outcome = new Outcome();
        var account = new Account(localEVE, localEx, new Maxima(me.Max_HP_case, me.Max_HP_parus), outcome);
        var (side1, side2) = AutoSides(me.FracIndex, step.param_int[3], step.param_int[4]);
        float strength =
            Rng.Range(0.3f, 0.4f)
            * step.param_int[2]
            * 0.01f
            * (side2 == null ? 1 : TwoSidedFactor)
            * SavesManager.Instance.Settings.difficulty;
        PlayBattle();

        int experience = 0;
        if (step.param_int_extra1.Count > 0)
        {
            for (int k = 0; k < step.param_int_extra1.Count; k++)
                if (step.param_int_extra1[k] >= 1)
                    experience += Settle(account, step.param_ship[k], step.param_loot[k], generated: false);
        }
        else
            experience = SettleGeneratedFleet(account, (maxHull + 3 * hull) * 0.25f, strength, side1, side2);

        ConfigPanel.DamageAccumC = 0;
        ConfigPanel.DamageAccumP = 0;
        TellOutcome(outcome, hull, maxHull, side1);
        if (experience >= 1 && Rng.Range(0, 100) >= ExperienceChance)
            SavesManager.Profile.ChangeXpPoints(experience >= 2 ? experience / 2 : 1, showNotify: true);
        localEVE.Answer_FORVARD = true;
        Q_Core.GLOBAL_SAVE(true, true, true, true);
    }

    /// <summary>
    /// The fight in a line, with the gains and losses that came before it: how many of the hostile ships were sunk,
    /// and what it cost the hull. The sides' flag stands beside it, as on the card that offered the fight.
    /// </summary>
    static void TellOutcome(Outcome outcome, float hullBefore, float maxHull, int side1)
    {
        int hullLost = maxHull > 0 ? (int)MathF.Round(100 * (hullBefore - V_Core.MyShip.case_HP) / maxHull) : 0;
        string text =
            outcome.Met == 0
                ? Q_Localization.GetTextLang("fight_settled_none")
                : string.Format(
                    CultureInfo.InvariantCulture,
                    Q_Localization.GetTextLang("fight_settled"),
                    outcome.Sunk,
                    outcome.Met,
                    hullLost
                );
        var flags = NewGlobalMap.singletone?.FractionFlags;
        int faction = side1 % Ship.Hostile;
        var icon =
            flags != null && faction >= 0 && faction < flags.Length ? flags[faction] : Q_Notify.singletone.No_targ;
        // With every slot taken by the gains and losses, the line takes the place of the first of them.
        Q_Notify.AddNotify(
            icon,
            OutcomeSeconds,
            ReplaceSame: false,
            text,
            ColorRed: outcome.Sunk == 0,
            ColorGreen: outcome.Met > 0 && outcome.Sunk == outcome.Met,
            overrideSlot: Q_Notify.HasFreeSlot ? Q_Notify.AnySlot : 0
        );
    }

    /// <summary>The sides of a settled fight: met from the chart, a fleet of one side is always hostile.</summary>
    public static (int Side1, int? Side2) AutoSides(int own, int f, int p)
    {
        if (p is -1 or -1 - Ship.HostileFort)
            return (f + Ship.Hostile, null);
        int side1 = f == own || f == own + Ship.Hostile ? own : f + Ship.Hostile;
        return (side1, p == own || p + Ship.Hostile == own ? own : p + Ship.HostileFort);
    }

    static void PlayBattle()
    {
        Q_camera.ShakeOnce(BattleShake);
        var hits = V_Core.MySelf.SmallHit;
        if (hits.Length == 0)
            return;
        for (int hit = 0; hit < HitFar.Length; hit++)
            Q_Sound_Music.PlayClipAt(
                hits[hit % hits.Length],
                Vector3.Zero,
                Rng.Range(HitVolumeLow, HitVolumeHigh),
                HitNear,
                HitFar[hit]
            );
    }

    static int SettleGeneratedFleet(Account account, float budgetBase, float strength, int side1, int? side2)
    {
        float plain = budgetBase * strength,
            half = budgetBase * (strength * 0.5f);
        const int LastAllied = Ship.Hostile - 1;
        int experience = SettleSide(account, side1, side2 <= LastAllied ? half : plain);
        if (side2 is int code2)
            experience += SettleSide(account, code2, side1 <= LastAllied ? half : plain);
        return experience;
    }

    /// <summary>Chooses the ships of one side within its budget, as a fleet at sea would be chosen but from the whole list.</summary>
    static int SettleSide(Account account, int code, float rawBudget)
    {
        float budget = MathF.Round(rawBudget, MidpointRounding.ToEven);
        float limitBase = MathF.Round(LimitShare * budget, MidpointRounding.ToEven);
        bool chosenBefore = false;
        int experience = 0;
        for (int m = 0; m < 4; m++)
        {
            if (m >= 2 && Rng.Range(0, 100) < 71)
                continue;
            var type = Strongest(AllTypes, code, LimitShare * limitBase);
            if (type == null && !chosenBefore)
                type = FirstOfFaction(AllTypes, code);
            if (type == null)
                break;
            chosenBefore = true;
            budget -= type.Base_MaxHP_Case;
            limitBase = budget;
            if (SavesManager.Profile.analitics.mainGameplayTime < Events.mobileDecreaseParamsTime)
                type = DecreaseShipParams(type);
            if (code >= Ship.Hostile)
                experience += Settle(account, type, type.ShipLoot, generated: true);
        }
        return experience;
    }

    /// <summary>One hostile ship's account; the experience that she gives.</summary>
    static int Settle(Account account, ShipParams type, Loot? loot, bool generated)
    {
        int needed = type.Base_MaxHP_Case / HullPerBall;
        bool won = AmmunitionAboard() >= needed;
        account.Outcome.Met++;
        if (won)
            account.Outcome.Sunk++;
        int experience = 0;
        if (won)
        {
            if (loot != null)
                TakeLoot(loot);
            SpendAmmunition(needed);
            BookKill(type.Fraction);
            CountInQuests(account.Event, account.FightStep, type, generated);
            experience = type.XP_and_POP;
        }
        var cost = (generated, won) switch
        {
            (false, true) => ScriptedWon,
            (false, false) => ScriptedLost,
            (true, true) => GeneratedWon,
            (true, false) => GeneratedLost,
        };
        Damage(cost, account.Maxima);
        return experience;
    }

    /// <summary>The cells of the hold with shot that harms hulls, in order.</summary>
    static IEnumerable<int> AmmunitionCells()
    {
        var profile = SavesManager.Profile;
        var catalogue = TowarListLoad.singletone.Tovars;
        for (int cell = 0; cell < profile.itemProduct.Length; cell++)
            if (
                profile.itemWhere[cell] == SaveDataProfile.Hold
                && profile.itemProduct[cell] >= 0
                && profile.itemProduct[cell] < catalogue.Count
                && profile.itemCount[cell] > 0
                && catalogue[profile.itemProduct[cell]] is { _Type: ZUR_global.SlotType.Canonballs, _damage_case: > 3 }
            )
                yield return cell;
    }

    static int AmmunitionAboard() => AmmunitionCells().Sum(cell => SavesManager.Profile.itemCount[cell]);

    static void SpendAmmunition(int needed)
    {
        var profile = SavesManager.Profile;
        foreach (int cell in AmmunitionCells().ToList())
        {
            if (needed <= 0)
                return;
            var item = TowarListLoad.singletone.Tovars[profile.itemProduct[cell]];
            int taken = Math.Min(needed, profile.itemCount[cell]);
            if (profile.DecTowarUNIVERSAL(item._SysIndex, taken))
            {
                SavesManager.Statictics.canonballsShoot += taken;
                Events.Notify(item, $"-{taken} ", gain: false);
            }
            needed -= taken;
        }
    }

    static void TakeLoot(Loot loot)
    {
        var profile = SavesManager.Profile;
        for (int entry = 0; entry < loot.TowarIndex.Length; entry++)
        {
            if (loot.TowarChance[entry] * LootChanceShare <= Rng.Range(0, 100))
                continue;
            int amount = Rng.Range(loot.TowarMin[entry], loot.TowarMax[entry]);
            int item = loot.TowarIndex[entry];
            if (item is Loot.GoldChest or Loot.PiastresChest)
            {
                int piastres = item == Loot.GoldChest ? amount * GoldChestFactor : amount;
                profile.ChangePiastres(piastres, ShowNotify: true);
                Analytics.singletone.EventPiastrIn(AutoFightSource, piastres);
                continue;
            }
            var tovar = TowarListLoad.singletone.Tovars[item];
            if (profile.AddTovarUNIVERSAL(tovar._SysIndex, amount, AUTOEQUIP: false, Upd_MainPanel: true))
                Events.Notify(tovar, $"+{amount} ", gain: true);
        }
    }

    /// <summary>A kill of the account: the count, the crew's spirits and the reputation with her faction and the player's.</summary>
    static void BookKill(int faction)
    {
        SavesManager.Statictics.kills++;
        NewControlling.singletone.ChangeMorale(valEasy: 10, valNorm: 8, valHard: 6);
        var reputation = SavesManager.Fractions;
        int own = V_Core.MyShip.FracIndex;
        if (faction == own)
        {
            reputation.ChangeFrac2Player(faction, -(AdvCnfg.frac_points + AdvCnfg.frac_points_allay));
            return;
        }
        reputation.ChangeFrac2Player(faction, -AdvCnfg.frac_points);
        if (faction != Ship.ReturnedFaction)
            reputation.ChangeFrac2Player(own, AdvCnfg.frac_points_allay);
    }

    /// <summary>
    /// The quests that count ships count this one too: every running event in the condition that it stands before,
    /// the fought event in those right after its fight. A generated ship may also count as boarded.
    /// </summary>
    static void CountInQuests(NewEvent eve, int fightStep, ShipParams type, bool generated)
    {
        CountInRunningEvents(CommandTypes.IfDoneEnemyDestructions, fightStep, type.Fraction);
        if (!generated)
        {
            CountScriptedKill(eve);
            return;
        }
        var next = eve.ENABLE == 1 ? eve.SCR.ElementAtOrDefault(eve.EXE + 1) : null;
        CountAfterFight(next, CommandTypes.IfEnemyDestroyedInPreviousFight, TaskTypes.IfDestroyedInPreviousFight);
        if (Rng.Range(0, 100) < BoardingChance)
        {
            CountAfterFight(next, CommandTypes.IfBoardedInPreviousFight, TaskTypes.IfBoardedInPreviousFight);
            CountInRunningEvents(CommandTypes.IfDoneBoardings, fightStep, type.Fraction);
        }
    }

    /// <summary>
    /// Each running event counts the ship in the first condition of the kind that it stands before, short of its next
    /// wait or action; an event standing at a wait counts nothing. An event that stands at the fight's own step number
    /// looks no further than that step.
    /// </summary>
    static void CountInRunningEvents(CommandTypes counter, int fightStep, int faction)
    {
        foreach (var quest in Events.NewEventsList.Where(quest => quest.ENABLE == 1))
        {
            int at = quest.EXE;
            for (int index = Math.Max(at, 0); index < quest.SCR.Count; index++)
            {
                var step = quest.SCR[index];
                if (at == fightStep && (index > at || step.WAIT))
                    break;
                if (step.DO || step.WAIT)
                    break;
                if (step.type == counter && (step.param_int[0] == AnyFaction || step.param_int[0] == faction))
                {
                    step.param_int_save++;
                    break;
                }
            }
        }
    }

    /// <summary>The step right after the fight counts a ship of a drawn fleet, or its choice's conditions of the kind do.</summary>
    static void CountAfterFight(CMD? next, CommandTypes counter, TaskTypes condition)
    {
        if (next?.type == counter)
            next.param_int_save++;
        else if (next?.type == CommandTypes.MultiChice)
            foreach (var task in next.multiChoice.SelectMany(option => option.conditions))
                if (task.type == condition)
                    task.counterForTask++;
    }

    /// <summary>
    /// A ship of a written fleet counts in the first sinking condition among those that follow the fight, or, when a
    /// choice follows it at once, in that choice's sinking conditions.
    /// </summary>
    static void CountScriptedKill(NewEvent eve)
    {
        if (eve.ENABLE != 1)
            return;
        int from = eve.CurrentStep is { WAIT: true } ? eve.EXE + 1 : eve.EXE;
        var next = eve.SCR.ElementAtOrDefault(eve.EXE + 1);
        foreach (var step in eve.SCR.Skip(Math.Max(from, 0)).TakeWhile(step => !step.DO && !step.WAIT))
        {
            if (step.type == CommandTypes.IfEnemyDestroyedInPreviousFight)
            {
                step.param_int_save++;
                return;
            }
            if (next?.type == CommandTypes.MultiChice)
            {
                CountAfterFight(
                    next,
                    CommandTypes.IfEnemyDestroyedInPreviousFight,
                    TaskTypes.IfDestroyedInPreviousFight
                );
                return;
            }
        }
    }

    /// <summary>
    /// Damages the player's ship by shares of the maxima that she had as the fight began, but never below the floor.
    /// </summary>
    static void Damage(Cost cost, Maxima maxima)
    {
        var me = V_Core.MyShip;
        int hull = Floored(cost.Hull, me.case_HP, maxima.Hull);
        int sails = Floored(cost.Sails, me.parus_HP, maxima.Sails);
        me.DamageShip(hull, sails, hull / 2, 0, RefreshView: true, FromUs: false);
    }

    static int Floored(float share, int current, int maximum)
    {
        float damage = MathF.Round(share * maximum, MidpointRounding.ToEven);
        float floor = DamageFloor * maximum;
        if (floor >= current - damage)
            damage = MathF.Round(current - floor, MidpointRounding.ToEven);
        return (int)damage;
    }
}
