namespace Orvalis.Game.EventScript;

/// <summary>One option of a choice, in an event or a land quest.</summary>
public sealed class OptionsForTask
{
    /// <summary>All must hold.</summary>
    public List<TaskCondition> conditions = [];

    /// <summary>The event that taking the option switches on; empty for none.</summary>
    public string nextQuest = "";
    public int nextStepInLandQuest;
}

public sealed class TaskCondition
{
    public TaskTypes type;
    public string valueName = "0";
    public int valueCount;
    public List<int> paramsInt = [];
    public List<string> paramsString = [];
    public int counterForTask;
}

public enum TaskTypes
{
    Null,
    IfHasItem,
    IfHasPiastrs,
    IfFactionReputationMoreThan,
    IfFactionReputationLessThan,
    IfItemEquipped,
    IfStatisticsReached,
    IfSkillLevelReached,
    IfTimeIsMoreThan,
    IfTimeIsLessThan,
    IfDestroyedInPreviousFight,
    IfBoardedInPreviousFight,
    IfBoardedSpecialShipInPreviousFight,
    IfDestroyedSpecialShipInPreviousFight,
    IfHaveInjuredSailsmens,
    IfAspidum,
    IfGoat,
    IfHaveAmmountOfDifferntItems,
}
