namespace Orvalis.Content.Figures;

/// <summary>The kinds of foe that fill the arena's waves.</summary>
public static class LandingFoes
{
    static Template[] Ranked => OnFoot.Foes;

    /// <summary>Skeletons from the first wave, sailors from the second, gunners, officers and at last crabs.</summary>
    public static List<EnemySettings> ArenaUnits() =>
        [
            Unit(OnFoot.Skeletons, hp: 60, block: 99, shots: 0, firstWave: 1, cost: 3),
            Unit([Ranked[0], Ranked[1]], hp: 80, block: 85, shots: 0, firstWave: 2, cost: 4),
            Unit([Ranked[2]], hp: 90, block: 70, shots: 1, firstWave: 4, cost: 6),
            Unit([Ranked[3], Ranked[4]], hp: 130, block: 50, shots: 2, firstWave: 7, cost: 9),
            Unit([OnFoot.Crab], hp: 200, block: 99, shots: 0, firstWave: 10, cost: 14),
        ];

    static EnemySettings Unit(Template[] models, int hp, int block, int shots, int firstWave, int cost) =>
        new()
        {
            Models = [.. models],
            HP = hp,
            BlockChance = block,
            Shots = shots,
            LvlOfAppearance = firstWave,
            CostPoints = cost,
        };
}
