namespace Orvalis.Game.Landing;

/// <summary>What one step of a scripted landing does. The numbers are those that the event asset stores.</summary>
public enum LandTaskTypes
{
    End = 0,
    SpounEnemy = 1,
    SpecialSpoun = 2,
    ShowMessage = 3,
    AgroEnemies = 4,
    VisitPoint = 5,
    BranchingToDifOptions = 6,
    DefeatEnemies = 7,
    AddItem = 8,
    ShowMultiChoiceWindow = 9,
    HealPlayer = 10,
    WaitTime = 13,
    KillEnemies = 14,
    ArenaWave = 15,
    EndWave = 16,
}

/// <summary>
/// One step of a scripted landing. What the lists hold depends on the type: a raised fighter reads its template,
/// strength and place, a walk its circle, a gift its item and count, a choice its texts, targets and live buttons.
/// </summary>
public sealed class LandTaskCondition
{
    public LandTaskTypes type;

    /// <summary>The text key of a message.</summary>
    public string valueName = "0";

    /// <summary>How many fighters a raising step makes.</summary>
    public int valueCount;

    public List<int> intParams = [];
    public List<float> floatParams = [];
    public List<string> stringParams = [];
    public List<bool> boolParams = [];

    /// <summary>The ways of a branching step, tried in order.</summary>
    public List<OptionsForTask> options = [];

    /// <summary>Carried with the step; the landing does not use it.</summary>
    public int counterForTask;

    /// <summary>The step that follows this one. No step follows by position alone.</summary>
    public int nextTask;

    /// <summary>The rank of foe that an arena's raising step makes.</summary>
    public EnemiesRanks enemyRank;
}
