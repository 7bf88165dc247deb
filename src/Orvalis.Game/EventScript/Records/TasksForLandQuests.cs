namespace Orvalis.Game.EventScript;

/// <summary>The program of a landing.</summary>
public sealed class TasksForLandQuests
{
    /// <summary>The event that the end of the land quest switches on; empty for none.</summary>
    public string nextQuest = "";

    /// <summary>The landing's difficulty.</summary>
    public int lvlOfLandGameplay;
}
