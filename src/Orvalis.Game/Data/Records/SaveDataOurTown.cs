/*
 * Holds the town's level and a done flag for each quest; the number done is counted from the flags
 * at each call.
 */
namespace Orvalis.Game.Data;

/// <summary>How far the player's own town has come.</summary>
public sealed class SaveDataOurTown : SaveDataBase
{
    public const int Quests = 10;

    [Bounded(0, 3)]
    public int TownLevel;
    public bool[] QuestsDone = new bool[Quests];

    public int GetQuestsDone() => QuestsDone.Count(done => done);

    public override void CheckValues()
    {
        base.CheckValues();
        QuestsDone = CheckArray(QuestsDone, Quests, false);
    }
}
