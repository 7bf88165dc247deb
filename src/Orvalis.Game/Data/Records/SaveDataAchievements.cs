namespace Orvalis.Game.Data;

public sealed class SaveDataAchievements : SaveDataBase
{
    /// <summary>The counter in which older saves kept the crew's loss of morale.</summary>
    public const int OlderMoraleLoss = 28;

    const int Counters = 30;
    const int LandingKinds = 9;
    const int UnusedLandingKind = 4;

    /// <summary>The progress of each <see cref="Achievement"/>.</summary>
    public int[] achievementValues = new int[Counters];

    /// <summary>Which kinds of treasure landing have been won.</summary>
    public bool[] landGameplayTasksTypesCompletedForAchieve = new bool[LandingKinds];

    /// <summary>Adds progress, and unlocks the achievement when that is enough.</summary>
    public void UpdateAchievement(Achievement ach, int amount)
    {
        if (Q_Achieves.IsAchUnlocked(ach))
            return;
        if (achievementValues[(int)ach] + amount >= Q_Achieves.requirements[ach])
        {
            Unlock(ach);
            return;
        }
        achievementValues[(int)ach] += amount;
        Q_Core.GLOBAL_SAVE(true, true, true, true);
    }

    public void Unlock(Achievement achievement)
    {
        if (!Q_Achieves.IsAchUnlocked(achievement))
            Q_Achieves.UnlockAchieve(achievement, unlockInClient: true, syncAch: false);
    }

    /// <summary>Notes a kind of landing as won.</summary>
    public void UpdateLandGameplayAchivement(int ind)
    {
        landGameplayTasksTypesCompletedForAchieve[ind] = true;
        if (landGameplayTasksTypesCompletedForAchieve.Index().All(kind => kind.Item || kind.Index == UnusedLandingKind))
            UpdateAchievement(Achievement.DlcLanging, 1);
    }

    public int[] MakeBackup() => [.. achievementValues];

    public void RestoreBackup(int[] backup) => achievementValues = CheckArray([.. backup], achievementValues.Length, 0);

    public override void CheckValues()
    {
        base.CheckValues();
        achievementValues = CheckArray(achievementValues, Counters, 0);
        // A short list from an edited file would fail at the next landing.
        landGameplayTasksTypesCompletedForAchieve = CheckArray(
            landGameplayTasksTypesCompletedForAchieve,
            LandingKinds,
            false
        );
    }
}
