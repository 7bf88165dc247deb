/*
 * Chooses among the options of a multi-choice step and answers the three buttons of a choice
 * window. CheckMultChoice only finds an index by testing conditions; TookChoice then switches on
 * the event that the option names. The button handlers meet in OnChoiceButton, which takes the
 * step on show from ShowText_Event and ShowText_EXE and stops with a log entry when no event is
 * shown.
 */
using System.Globalization;

namespace Orvalis.Game.EventScript;

// Branches: options chosen by their conditions, and the buttons of a choice window.
public sealed partial class Events
{
    /// <summary>The first option whose conditions all hold; 0 when there are none, -1 when none holds.</summary>
    public static int CheckMultChoice(NewEvent eve, int index)
    {
        var options = eve.SCR[index].multiChoice;
        // This 0 looks the same as the index of the first option, so a caller must check the count
        // before indexing with it.
        if (options.Count == 0)
            return 0;
        // An option without conditions holds, as TrueForAll is true for an empty list, and so
        // hides the options after it.
        return options.FindIndex(static option => option.conditions.TrueForAll(Holds));
    }

    /// <summary>
    /// Reputation must lie strictly beyond its bound, but hours include theirs: at rounded hour 12,
    /// a count of 12 meets both the more-than and the less-than test. Types without a case count as
    /// met.
    /// </summary>
    static bool Holds(TaskCondition condition) =>
        condition.type switch
        {
            TaskTypes.IfHasItem => Profile.GetTowarCountUNIVERSAL(condition.valueName) >= condition.valueCount,
            TaskTypes.IfHasPiastrs => Profile.piastresAmount >= condition.valueCount,
            TaskTypes.IfFactionReputationMoreThan => Reputation(condition) > condition.valueCount,
            TaskTypes.IfFactionReputationLessThan => Reputation(condition) < condition.valueCount,
            TaskTypes.IfItemEquipped => IsEquipped(condition.valueName),
            TaskTypes.IfStatisticsReached => SavesManager.Statictics.GetStatisticValue(
                (StatisticParameters)Number(condition)
            ) >= condition.valueCount,
            TaskTypes.IfSkillLevelReached => SavesManager.Skills.GetSkillLevel((SkillTypes)Number(condition))
                >= condition.valueCount,
            TaskTypes.IfTimeIsMoreThan => RoundedHour >= condition.valueCount,
            TaskTypes.IfTimeIsLessThan => RoundedHour <= condition.valueCount,
            TaskTypes.IfDestroyedInPreviousFight or TaskTypes.IfBoardedInPreviousFight => condition.counterForTask
                >= condition.valueCount,
            TaskTypes.IfBoardedSpecialShipInPreviousFight or TaskTypes.IfDestroyedSpecialShipInPreviousFight =>
                condition.counterForTask >= 1,
            TaskTypes.IfHaveInjuredSailsmens => Enumerable
                .Range(1, 5)
                .Sum(rank => Profile.GetTowarCountUNIVERSAL("TW_" + rank)) >= condition.valueCount,
            TaskTypes.IfHaveAmmountOfDifferntItems => condition.paramsString.Sum(id =>
                Profile.GetTowarCountUNIVERSAL(id)
            ) >= condition.valueCount,
            _ => true,
        };

    /// <summary>
    /// The valueName must be a whole number written as text; int.Parse throws on other text.
    /// </summary>
    static int Number(TaskCondition condition) => int.Parse(condition.valueName, CultureInfo.InvariantCulture);

    static int Reputation(TaskCondition condition) => SavesManager.Fractions.fractionToPlayer[Number(condition)];

    static bool IsEquipped(string id)
    {
        // The order of the tests matters: the cell indexes itemProduct and the product indexes
        // Tovars, so None and negative products must drop out first.
        foreach (int cell in Profile.allSlotsEqIndx)
            if (
                cell != None
                && Profile.itemProduct[cell] >= 0
                && TowarListLoad.singletone.Tovars[Profile.itemProduct[cell]]._ID == id
            )
                return true;
        return false;
    }

    public void OnMultiChoiceFirstChoiceBtn() => OnChoiceButton(1);

    public void OnMultiChoiceSecondChioceBtn() => OnChoiceButton(2);

    public void OnMultiChoiceThirdChioceBtn() => OnChoiceButton(3);

    /// <summary>Switches on the event that the button names, if any, and moves the shown event past its window.</summary>
    void OnChoiceButton(int button)
    {
        Port.Call_BACK();
        if (ShowText_Event is not { } shown)
        {
            Log.OutError(Log.Lvl.GamePlayEvent, "ShowText_Event == null");
            return;
        }
        var step = shown.SCR[ShowText_EXE];
        // The box is answered: it no longer holds the script's other windows back.
        ShowText_Event = null;
        // Event ids sit at odd places: buttons 1, 2 and 3 read indexes 1, 3 and 5. A list that is
        // too short gives null, which like an empty id switches nothing on.
        if (step.param_str.ElementAtOrDefault(2 * button - 1) is { Length: > 0 } next)
            EnableQuest(next);
        // An event on its last step has no next one, so with 3 steps it stays at EXE 2.
        if (shown.EXE >= shown.SCR.Count - 1)
            return;
        shown.Advance();
        NEW_DisablingEnablingEventsPoint(
            CanExecuteFight: IsAtLeisure && (!MicroEvent.ANY_MICRO_EVENT || NewGlobalMap.MapShowed)
        );
    }
}
