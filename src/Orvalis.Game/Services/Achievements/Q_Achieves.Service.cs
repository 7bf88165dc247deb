/*
 * Compares the profile's counters with the record of the game services and brings the side that
 * lags up to date. A loaded profile or the periodic state check leads to
 * CheckAchievementsDownloaded, which asks once per profile load and passes the answer to
 * ProcessLoadedAchievements. OpenGPGsAchievements loads the record afresh and lists the completed
 * ones in a window.
 */
namespace Orvalis.Game.Services;

// Keeping the profile and the game services in step, both ways.
public sealed partial class Q_Achieves
{
    const double Complete = 100;
    const float SyncDelay = 1;

    public required GPGSButton gpgsButton;

    /// <summary>The service has been asked since the profile was loaded.</summary>
    bool achievementsLoaded;

    static IGameServices GameServices => Outside.Get<IGameServices>();

    /// <summary>Shows what the game services have on record, signing in first if need be.</summary>
    public void OpenGPGsAchievements()
    {
        Log.Out("Achievements: Open GPGsAchievements");
        if (GameServices.IsSignedIn)
            ShowServiceRecord();
        else
            gpgsButton.SignIn(then: ShowServiceRecord);
    }

    static void ReportComplete(AchievementDescriptor button) =>
        GameServices.ReportProgress(
            button.ServiceId,
            Complete,
            success => Log.Out($"Achievements: {(success ? "Successfully reported" : "Failed to report")} progress")
        );

    /// <summary>
    /// With no matching key FirstOrDefault gives a default pair, whose Value is false, so an
    /// achievement missing from the record counts as not complete.
    /// </summary>
    static bool IsComplete(AchievementDescriptor button, IReadOnlyDictionary<string, bool> record) =>
        record.FirstOrDefault(item => button.ServiceId.Contains(item.Key)).Value;

    void ShowServiceRecord() =>
        GameServices.LoadAchievements(record =>
            RecordsWindow.Instance.Show(
                "service_record",
                "service_record_empty",
                AchievesAsBtn
                    .Index()
                    .Where(ach => IsComplete(ach.Item, record))
                    .Select(ach => new RecordLine(
                        Q_Localization.GetTextLang(NameKey(ach.Index)),
                        "",
                        ach.Item.Badge.Sprite
                    ))
            )
        );

    IEnumerator<Wait> CheckServiceSoon()
    {
        yield return Wait.Seconds(SyncDelay);
        CheckAchievementsDownloaded();
    }

    void CheckAchievementsDownloaded()
    {
        if (achievementsLoaded || !GameServices.IsSignedIn)
            return;
        // Set before the request, so the check that runs every few seconds doesn't ask again while
        // the answer is awaited; OnProfileLoaded clears it.
        achievementsLoaded = true;
        Log.Out("Achievements: LoadAchievements");
        try
        {
            GameServices.LoadAchievements(ProcessLoadedAchievements);
        }
        catch (Exception problem)
        {
            Log.OutError(problem.ToString());
        }
    }

    void ProcessLoadedAchievements(IReadOnlyDictionary<string, bool> record)
    {
        Log.Out("Achievements: ProcessLoadedAchievements");
        foreach (var (id, completed) in record)
        {
            Log.Out($"Achievements: {id}");
            Log.Out($"Achievements: {completed}");
        }
        foreach (var (index, button) in AchievesAsBtn.Index())
        {
            var ach = (Achievement)index;
            bool onRecord = IsComplete(button, record);
            // Ahead in the profile: the service is told. Ahead on the service: the counter is
            // raised to its requirement, and syncAch keeps the news from being reported back.
            // Where both agree nothing happens.
            if (IsAchUnlocked(ach) && !onRecord)
                ReportComplete(button);
            else if (!IsAchUnlocked(ach) && onRecord)
                UnlockAchieve(ach, unlockInClient: true, syncAch: true);
        }
    }
}
