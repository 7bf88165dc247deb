/*
 * Keeps each achievement's progress as a counter in the profile, unlocked once it reaches its
 * entry in requirements. SetUp checks that each has a requirement and a button, and subscribes to
 * profile loading; until OnProfileLoaded has supplied the counters, reads give -1 and nothing
 * unlocks. UnlockAchieve writes the counter, then refreshes the badges, announces, reports and
 * saves. Static callers reach the counters through singletone, so they depend on SetUp having run.
 */
namespace Orvalis.Game.Services;

/// <summary>The achievements and their window.</summary>
public sealed partial class Q_Achieves : BaseWindow
{
    const string NoticeKey = "notf_achieve";
    const float NoticeSeconds = 4;
    const float NoticeScale = 2;
    const int NoticeSlots = 4;
    const int NoticeTextChild = 4;

    /// <summary>The progress at which each unlocks.</summary>
    public static readonly IReadOnlyDictionary<Achievement, int> requirements = new Dictionary<Achievement, int>
    {
        [Achievement.Manuevers] = 50,
        [Achievement.Legends] = AllLegends,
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

    public static Q_Achieves singletone { get; private set; } = null!;

    /// <summary>The counters of the current profile; none until one has been loaded.</summary>
    SaveDataAchievements? achievements;

    /// <summary>
    /// With no profile the value is -1, below every requirement, so it reads as locked. An
    /// achievement absent from requirements throws here, which the check in SetUp warns of.
    /// </summary>
    public static bool IsAchUnlocked(Achievement a) => GetAchValue(a) >= requirements[a];

    /// <summary>The progress made; -1 while there is no profile.</summary>
    public static int GetAchValue(Achievement a)
    {
        if (singletone == null || singletone.achievements is not { achievementValues: var counters })
            return -1;
        if ((uint)a < counters.Length)
            return counters[(int)a];
        Log.OutError($"GetAchValue: Wrong achievement index: {a}, length={counters.Length}");
        return -1;
    }

    /// <summary>Tells whether it was unlocked by this call. An achievement whose button is hidden never is.</summary>
    /// <param name="unlockInClient">Reports it to the game services too.</param>
    /// <param name="syncAch">The news comes from the game services, so there is neither notice nor report.</param>
    public static bool UnlockAchieve(Achievement ach, bool unlockInClient, bool syncAch)
    {
        Log.Out($"Achievements: PreUnlockAchieve: {ach}");
        // An achievement already unlocked ends here, so repeated calls give no second notice,
        // report or save.
        if (singletone == null || singletone.achievements is not { } record || IsAchUnlocked(ach))
            return false;
        var button = singletone.GetAchButton(ach);
        if (button == null || !button.Owner.Active)
            return false;

        Log.Out($"Achievements: UnlockAchieve: {ach}");
        // The counter jumps to its requirement: Boarding at 7 becomes 10. IsAchUnlocked holds from
        // here on, which the badge refresh below relies on.
        record.achievementValues[(int)ach] = requirements[ach];
        singletone.RefreshAchievementsImages();
        if (!syncAch)
            Announce(button.Badge.Sprite!);
        if (unlockInClient && !syncAch && GameServices.IsSignedIn)
            ReportComplete(button);
        // Unlocks that come from the service are saved as well, since they change the profile too.
        Q_Core.SaveEverything();
        return true;
    }

    protected override void SetUp()
    {
        foreach (var ach in Enum.GetValues<Achievement>())
        {
            // Gaps are only logged here; start-up carries on.
            if (!requirements.ContainsKey(ach))
                Log.OutError($"Achievements: Requirement not set for achieve: {ach}");
            if (GetAchButton(ach) == null)
                Log.OutError($"Achievements: No button found for achieve: {ach}");
        }
        singletone = this;
        SavesManager.Subscribe(OnProfileLoaded);
    }

    /// <summary>
    /// Matches the Subscribe in SetUp, so a destroyed window is no longer called.
    /// </summary>
    protected override void OnDestroy() => SavesManager.Unsubscribe(OnProfileLoaded);

    /// <summary>
    /// Takes the first of the four slots whose label doesn't hold NoticeKey, so a notice already
    /// showing that key isn't overwritten; when all four hold it, no notice appears.
    /// </summary>
    static void Announce(Sprite badge)
    {
        foreach (var (slot, panel) in Q_Notify.singletone.Notify.Take(NoticeSlots).Index())
        {
            if (panel.Owner.Child(NoticeTextChild).Get<Label>().Text == NoticeKey)
                continue;
            panel.Owner.LocalScale = panel.Owner.LocalScale with { X = NoticeScale, Y = NoticeScale };
            panel.Rect.AnchoredPosition = panel.Rect.AnchoredPosition with { X = 0 };
            Q_Notify.AddNotify(
                badge,
                NoticeSeconds,
                ReplaceSame: false,
                NoticeKey,
                ColorGreen: true,
                overrideSlot: slot,
                isAch: true
            );
            return;
        }
    }

    void OnProfileLoaded(object? _)
    {
        achievements = SavesManager.Profile.achievements;
        // Cleared so that this profile too is compared with the service, even if an earlier one
        // was.
        achievementsLoaded = false;
        StartRoutine(CheckServiceSoon());
        RefreshAchievementsImages();
    }
}
