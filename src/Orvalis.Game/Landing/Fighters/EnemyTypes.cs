namespace Orvalis.Game.Landing;

/// <summary>The ranks of the foes met ashore.</summary>
public enum EnemiesRanks
{
    Skelet,
    FistRank,
    SecondRank,
    ThirdRank,
    FourthRank,
    FifhRank,
    SixthRank,
    Crab,
}

/// <summary>The fighters of one rank, of which a quest's step raises one at random.</summary>
public sealed class EnemiesRankPrefabs
{
    public EnemiesRanks Rank { get; set; }
    public List<Template> Prefabs { get; set; } = [];
}

/// <summary>One kind of foe of the arena: its looks, its strength and its price out of a wave's points.</summary>
public sealed class EnemySettings
{
    public List<Template> Models { get; set; } = [];
    public int Shots { get; set; }
    public int BlockChance { get; set; }
    public int HP { get; set; }
    public bool FastReload { get; set; }
    public int LvlOfAppearance { get; set; }
    public int CostPoints { get; set; }

    public bool CanGetThisUnit(int currentLvl, int currentAvailablePoints) =>
        currentLvl >= LvlOfAppearance && currentAvailablePoints >= CostPoints;

    public Template GetRandomModel() => Rng.Pick(Models);
}

/// <summary>A living foe of an island camp, kept while the camp's part of the island is not loaded.</summary>
public readonly record struct EnemySave(Vector3 position, string id, float health);
