namespace Orvalis.Game.EventScript;

/// <summary>The program of a landing.</summary>
public sealed class TasksForLandQuests
{
    /// <summary>The steps of the landing; the landing step's own counter points at the one under way.</summary>
    public List<LandTaskCondition> conditions = [];

    /// <summary>The event that the end of the land quest switches on; empty for none.</summary>
    public string nextQuest = "";

    /// <summary>The landing's difficulty.</summary>
    public int lvlOfLandGameplay;
}
