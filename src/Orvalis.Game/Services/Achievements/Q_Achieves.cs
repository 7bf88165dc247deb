namespace Orvalis.Game.Services;

/// <summary>The achievements and their window.</summary>
public sealed class Q_Achieves : Component
{
    /// <summary>The progress at which each unlocks.</summary>
    public static readonly IReadOnlyDictionary<Achievement, int> requirements = new Dictionary<Achievement, int>
    {
        [Achievement.Manuevers] = 50,
        [Achievement.Legends] = 21,
        [Achievement.Oscars] = 1,
        [Achievement.Forts] = 10,
        [Achievement.Piastres] = 1,
        [Achievement.FractionRating] = 1,
        [Achievement.RamKills] = 25,
        [Achievement.Boarding] = 10,
        [Achievement.PoisonedAspid] = 1,
        [Achievement.TeamRecover] = 1,
        [Achievement.LeviathanDeaths] = 3,
        [Achievement.Multiplayer] = 25,
        [Achievement.Tutor] = 1,
        [Achievement.Tornados] = 1,
        [Achievement.MeetDev] = 10,
        [Achievement.DlcLanging] = 1,
        [Achievement.DlcChina] = 1,
        [Achievement.Doctor] = 1,
        [Achievement.CreatureProtector] = 1,
        [Achievement.Deceiver] = 1,
        [Achievement.Saint] = 1,
        [Achievement.Maestro] = 1,
        [Achievement.Tricky] = 1,
        [Achievement.Wukong] = 1,
    };

    public static bool IsAchUnlocked(Achievement a) =>
        SavesManager.Profile.achievements.achievementValues[(int)a] >= requirements[a];

    public static bool UnlockAchieve(Achievement ach, bool unlockInClient, bool syncAch) => NotBuilt.Yet<bool>();
}
