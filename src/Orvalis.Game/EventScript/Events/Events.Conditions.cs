/*
 * Decides whether a step lets its event go on: PassIF asks Holds, stores the answer on the step
 * and returns it. Steps that need time or visits keep their progress in param_int_save, which
 * ResetProgress clears for most step types when an event ends. A town visit does not pass on the
 * check that arms its button: the press writes the progress and the script runs again, so that a
 * later check finds the step met. Area steps compare the ship's marker on the map with circles and
 * also show or hide the step's map object.
 */
namespace Orvalis.Game.EventScript;

// Conditions. Most only read the profile, the calendar or the world; the town visits arm a button of the town screen.
public sealed partial class Events
{
    /// <summary>Item codes of a has-item condition that stand for no item, and for money.</summary>
    const int AnyItem = -1,
        Money = -2;

    /// <summary>The month of a quarter in which the day conditions hold.</summary>
    const int QuarterMonths = 3;
    /// <summary>
    /// Looked for anywhere in the id by the faction town test, but only at the start and with an
    /// underscore after it by the area test.
    /// </summary>
    const string TownQuestPrefix = "t_quest";

    static NewGlobalMap Map => NewGlobalMap.singletone;
    static ConfigPanel Port => ConfigPanel.Singleton;

    /// <summary>The hour of day to the nearest whole hour, halves to the even one.</summary>
    static int RoundedHour => (int)MathF.Round(Profile.map.time, MidpointRounding.ToEven);

    /// <summary>
    /// Height is dropped: the map's X and Z become the X and Y that the area circles are measured
    /// in.
    /// </summary>
    static Vector2 MarkerOnMap => new(Map.ShipPoint.Position.X, Map.ShipPoint.Position.Z);

    /// <summary>
    /// Not a mere query: a check can arm a town button, add to a stay's count or switch on another
    /// event, so extra calls change the game's state.
    /// </summary>
    bool PassIF(NewEvent eve, int ex, CommandTypes itType)
    {
        var step = eve.SCR[ex];
        bool passes = Holds(eve, ex, step, itType);
        step.PassThisIF = passes;
        return passes;
    }

    bool Holds(NewEvent eve, int ex, CMD step, CommandTypes type)
    {
        var ints = step.param_int;
        // Day intervals count only in months that leave 1 when divided by 3, such as 1, 4 and 7.
        // The hull limit is a percentage: 25 with a maximum of 400 holds at 100 or less.
        // CheckAllInAllAmmount takes the total first and the items after it, so 10, 4, 7 needs ten
        // of items 4 and 7 together. Types without a case pass, so they do not hold the event back
        // here.
        return type switch
        {
            CommandTypes.WaitHours => step.param_int_save >= ints[0],
            CommandTypes.IfHourInInterval => InRange(RoundedHour, ints[0], ints[1]),
            CommandTypes.IfEnemyDestroyedInPreviousFight or CommandTypes.IfBoardedInPreviousFight => step.param_int_save
                >= ints[0],
            CommandTypes.IfHasItem => HasItem(ints[0], ints[1]),
            CommandTypes.IfEventDisabled => !step.param_event[0].IsRunning,
            CommandTypes.IfDayInInterval => Profile.map.month % QuarterMonths == 1
                && InRange(Profile.map.day, ints[0], ints[1]),
            CommandTypes.IfMonthInInterval => InRange(Profile.map.month, ints[0], ints[1]),
            CommandTypes.IfFactionReputationInInterval => InRange(
                SavesManager.Fractions.fractionToPlayer[ints[0]],
                ints[1],
                ints[2]
            ),
            CommandTypes.IfItemEquipped => IsEquipped(step.param_tovar[0]),
            CommandTypes.IfStatisticsReached => AllReached(
                step,
                index => SavesManager.Statictics.GetStatisticValue((StatisticParameters)index)
            ),
            CommandTypes.IfSkillLevelReached => AllReached(
                step,
                index => SavesManager.Skills.GetSkillLevel((SkillTypes)index)
            ),
            CommandTypes.IfDoneBoardings or CommandTypes.IfDoneEnemyDestructions or CommandTypes.IfDestroyedForts =>
                step.param_int_save >= ints[1],
            CommandTypes.IfTownWarehouseHasItems => Profile.GetTowarCountUNIVERSAL(
                step.param_tovar[0]._SysIndex,
                step.param_event[0].SaveIndex
            ) >= ints[0],
            CommandTypes.IfVisitOneTown => VisitedOneTown(eve, step),
            CommandTypes.IfVisitSomeTowns => VisitedSomeTowns(eve, step),
            CommandTypes.IfVisitArea => StayedInArea(eve, step),
            CommandTypes.IfLeaveArea => LeftArea(eve, step),
            CommandTypes.IfVisitAnyFractionTown => step.param_int_save > 0
                || InTown
                    && InTownFortFraction == ints[0]
                    && !(Explore.Singletone.FREE_EXPLORE && eve.ID.Contains(TownQuestPrefix, StringComparison.Ordinal)),
            CommandTypes.IfShipCaseHPisLower => !NEW_UI_aditional.singletne.UI_fight.Active
                && V_Core.MyShip.case_HP <= step.param_flo[0] / 100f * V_Core.MyShip.Max_HP_case,
            CommandTypes.IfVisitTownWithOffer => InTown
                && ints[0] switch
                {
                    1 => InTown_serv_OFFER > 1,
                    0 => InTown_serv_OFFER < 1,
                    _ => true,
                },
            CommandTypes.MultiChice => TookChoice(eve, ex),
            CommandTypes.IfVisitAnyTown => VisitedAnyTown(eve, step),
            CommandTypes.IfSpecialShipBoarded => step.param_int_save > 0,
            CommandTypes.CheckAllInAllAmmount => ints.Skip(1).Sum(item => Profile.GetTowarCountUNIVERSAL(item))
                >= ints[0],
            CommandTypes.GhostPlayerFightWaitHours => GhostsAreDue(),
            _ => true,
        };
    }

    /// <summary>
    /// Both ends belong to the interval, and from must not exceed to: 22 to 4 matches no value.
    /// </summary>
    static bool InRange(int value, int from, int to) => from <= value && value <= to;

    /// <summary>
    /// The two negative codes are sorted out before the count is looked up, as they are not item
    /// indexes. AnyItem ignores the amount.
    /// </summary>
    static bool HasItem(int item, int amount) =>
        item switch
        {
            AnyItem => true,
            Money => Profile.piastresAmount >= amount,
            _ => Profile.GetTowarCountUNIVERSAL(item) >= amount,
        };

    /// <summary>Whether some equipment slot holds this very item.</summary>
    static bool IsEquipped(Tovar item)
    {
        foreach (int cell in Profile.allSlotsEqIndx)
            if (
                cell != None
                && Profile.itemProduct[cell] >= 0
                && TowarListLoad.singletone.Tovars[Profile.itemProduct[cell]] == item
            )
                return true;
        return false;
    }

    /// <summary>
    /// The two lists run in parallel: param_int[k] names a value and param_int_extra1[k] is the
    /// least it must reach, so the second may not be shorter. With 3, 5 and 10, 2, value 3 must be
    /// at least 10 and value 5 at least 2. An empty list passes.
    /// </summary>
    static bool AllReached(CMD step, Func<int, int> valueOf)
    {
        for (int k = 0; k < step.param_int.Count; k++)
            if (valueOf(step.param_int[k]) < step.param_int_extra1[k])
                return false;
        return true;
    }

    bool TookChoice(NewEvent eve, int ex)
    {
        int chosen = CheckMultChoice(eve, ex);
        // While no option holds, the step stays unmet and can be tested again later.
        if (chosen == None)
            return false;
        // The count is checked because an empty list also yields 0, which would index past its
        // end. Such a step passes without switching anything on.
        if (eve.SCR[ex].multiChoice is { Count: > 0 } options && options[chosen].nextQuest is { Length: > 0 } next)
            EnableQuest(next);
        return true;
    }

    /// <summary>Ghost ships come back once their interval has passed since the last win, or at once when that win lies ahead of the clock.</summary>
    static bool GhostsAreDue()
    {
        var now = UTCTime.CurrentUTCTime();
        var last = Profile.lastTimeGhostShipsGenerate;
        // Without the first test, a win stamped ahead of the clock would give a negative span and
        // keep the ghosts away until the clock had passed it by the whole interval.
        return last > now || now - last >= TimeSpan.FromHours(RemoteGameSettings.ghostShipsHoursInterval);
    }

    /// <summary>
    /// Called after a press has written its progress, so that the event is run with it at once.
    /// </summary>
    static void RunFocused(NewEvent eve) => NEW_DisablingEnablingEventsPoint(eve);

    static bool VisitedOneTown(NewEvent eve, CMD step)
    {
        if (step.param_int_save != 0)
            return true;
        if (Q_Network.TournamentMode)
        {
            Port.Twn_Btn_MAIL.Active = false;
            return false;
        }
        if (InTown && Town_Event == step.param_event[0])
        {
            if (!Port.AnyBackButtonsActive)
                Port.Twn_Btn_MAIL.Active = true;
            // The delegate is set even when the button is not shown by this check. VisitedAnyTown
            // uses the same one, so the step checked last gets the press.
            ConfigPanel.Twn_Btn_MAIL_delegate = () =>
            {
                step.param_int_save = 1;
                RunFocused(eve);
            };
        }
        return false;
    }

    static bool VisitedSomeTowns(NewEvent eve, CMD step)
    {
        int needed = step.param_int[0];
        if (step.param_int_save >= needed)
            return true;
        if (!InTown || Q_Network.TournamentMode)
        {
            if (Q_Network.TournamentMode)
                Port.Twn_Btn_MAIL_TownVisit.Active = false;
            return false;
        }
        // The place found here also indexes param_bool and param_str, so the three lists must keep
        // the same order. A town already ticked is not offered again.
        int town = step.param_event.FindIndex(candidate => candidate == Town_Event);
        if (town == None || step.param_bool[town] || Port.AnyBackButtonsActive)
            return false;
        Port.Twn_Btn_MAIL_TownVisit.Active = true;
        // Worked out before the press adds its visit: with 3 needed and 1 saved, the press shows
        // that town's page; with 2 saved, it runs the event instead.
        bool completes = needed == step.param_int_save + 1;
        ConfigPanel.Twn_Btn_MAIL_TownVisit_delegate = () =>
        {
            step.param_bool[town] = true;
            step.param_int_save++;
            if (completes)
                RunFocused(eve);
            else
                M_Event_ResultWin.singletone.SYS_RUN_WIN_as_townVisit(eve.NAME, step.param_str[town], TownVisitOffset);
        };
        return false;
    }

    /// <summary>How far a town visit's page stands aside.</summary>
    const float TownVisitOffset = -164f;

    static bool VisitedAnyTown(NewEvent eve, CMD step)
    {
        if (step.param_int_save > 0)
            return true;
        if (!InTown || Q_Network.TournamentMode)
        {
            if (Q_Network.TournamentMode)
                Port.Twn_Btn_MAIL.Active = false;
            // Forgetting the town on departure makes the next arrival count as new, even at the
            // same town.
            if (!InTown)
                step.lastTownShown = "";
            return false;
        }
        if (Town_Event is not { } town)
            return false;
        // Must be read before the next line overwrites the town, or each check would look like a
        // repeated one.
        bool armedHere = step.lastTownShown == town.ID;
        step.lastTownShown = town.ID;
        if (!step.param_event_ids.Contains(town.ID))
            return false;
        // The button is armed on arrival. After that it is armed again only once it has been put away, by a town
        // window or by another message of this harbour taken in its place, so that each message comes up in turn.
        if (armedHere && (Port.Twn_Btn_MAIL.Active || Port.AnyBackButtonsActive))
            return false;
        Port.Twn_Btn_MAIL.Active = true;
        ConfigPanel.Twn_Btn_MAIL_delegate = () =>
        {
            step.param_int_save = 1;
            RunFocused(eve);
        };
        return false;
    }

    /// <summary>
    /// Where this is true, the circles are not consulted: StayedInArea then answers false, and
    /// LeftArea true.
    /// </summary>
    static bool IsOffArea(CMD step) => step.param_int[0] != CurrentMap || isDisabledEvents || Q_Network.TournamentMode;

    /// <summary>
    /// X and Y are the centre and Z the radius, with the edge included: for 10, 20, 5 a marker at
    /// 13, 24 is exactly 5 away and inside. With no circles the answer is false.
    /// </summary>
    static bool InAnyCircle(CMD step) =>
        step.param_vec3.Exists(circle => Q_math.FindDistance2D(new(circle.X, circle.Y), MarkerOnMap) <= circle.Z);

    /// <summary>The ship must stay inside for a number of checks, which count double at sea.</summary>
    static bool StayedInArea(NewEvent eve, CMD step)
    {
        if (IsOffArea(step))
        {
            step.ShowMapObject(false);
            return false;
        }
        step.ShowMapObject(eve.ShowOnMap);
        // At sea these events gain nothing towards their stay; they count only while the map is
        // shown.
        if (!NewGlobalMap.MapShowed && eve.ID.StartsWith(TownQuestPrefix + "_", StringComparison.Ordinal))
            return false;
        if (!InAnyCircle(step))
            return false;
        // Checks outside the circles leave the count as it is. With 5 required, the sea gives 2,
        // 4, 6 and the fourth check passes; on the map the sixth does.
        if (step.param_int_save < step.param_int[1])
        {
            step.param_int_save += NewGlobalMap.MapShowed ? 1 : 2;
            return false;
        }
        // Cleared so that the step asks for a full stay again if the event returns to it.
        step.param_int_save = 0;
        return true;
    }

    static bool LeftArea(NewEvent eve, CMD step)
    {
        if (IsOffArea(step))
        {
            step.ShowMapObject(false);
            return true;
        }
        step.ShowMapObject(eve.ShowOnMap);
        // Unlike a stay, leaving needs no count: a single check outside the circles is enough.
        return !InAnyCircle(step);
    }
}
