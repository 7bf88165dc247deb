namespace Orvalis.Game.EventScript;

/// <summary>The program of a sea fight in phases.</summary>
public sealed class WaterMultiPhase
{
    /// <summary>The index of the current phase.</summary>
    public int stepNumber;
    public List<WaterFightTasks> tasks = [];

    /// <summary>The counters that branching phases test.</summary>
    public Dictionary<WaterFightCondiotonType, int> statistics = [];

    /// <summary>The event that the end of the fight switches on; empty for none.</summary>
    public string nextQuest = "";

    /// <summary>Back to the first phase with nothing counted; a wait that was broken off starts from its full time.</summary>
    public void ClearTasks()
    {
        stepNumber = 0;
        statistics.Clear();
        nextQuest = "";
        foreach (var task in tasks)
            if (task.type == WaterFightTasksType.WaitTime && task.paramFloat.Count > 1)
                task.paramFloat.RemoveRange(1, task.paramFloat.Count - 1);
    }

    public void FillEmptyStatistics()
    {
        statistics.Clear();
        statistics[WaterFightCondiotonType.ShipsDestroid] = 0;
        statistics[WaterFightCondiotonType.ShotsMade] = 0;
        statistics[WaterFightCondiotonType.WaitForSec] = 0;
    }
}

/// <summary>One phase.</summary>
public sealed class WaterFightTasks
{
    public WaterFightTasksType type;

    /// <summary>The ship type to spawn, resolved from the first text parameter.</summary>
    public ShipParams? shipParams;
    public List<int> paramInt = [];
    public List<string> paramString = [];
    public List<float> paramFloat = [];
    public List<bool> paramBool = [];
    public List<WaterFightOption> options = [];
    public int nextStep;
}

public enum WaterFightTasksType
{
    End,
    SpounEnemy,
    ShowMessage,
    Branching,
    WaitTime,
    WaitForDestroingEnemies,
    ClearField,
}

/// <summary>One branch of a branching phase.</summary>
public sealed class WaterFightOption
{
    public List<WaterFightCondition> conditions = [];
    public int nextStep;
    public string? nextQuest;
}

public sealed class WaterFightCondition
{
    public WaterFightCondiotonType conditionType;
    public int value;
}

public enum WaterFightCondiotonType
{
    None,
    ShipsDestroid,
    ShotsMade,
    WaitForSec,
}
