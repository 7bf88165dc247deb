/*
 * Polls conditions that can be read off the game at any moment, and unlocks their achievements
 * when they hold. Step gathers time during play and calls CheckStates, which refreshes the badges,
 * tries the entries of States and then gives the comparison with the game services another chance.
 */
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Services;

// Most achievements are counted where the feat happens. These are states, which are looked for every few seconds.
public sealed partial class Q_Achieves
{
    const float CheckSeconds = 5;
    const int AllLegends = 21;
    const int AllOscars = 3;
    const int AllOfficers = 15;
    const int TopPlaystyleRank = 100;
    const string MonkeyKingsStaff = "Abord_perk_12";
    const string MonkeyKingsCirclet = "Abord_perk_13";

    /// <summary>
    /// A state that holds unlocks outright, whatever the number in requirements: three Oscars held
    /// put the counter at 1, its requirement.
    /// </summary>
    static readonly (Achievement Achievement, Func<bool> Holds)[] States =
    [
        (Achievement.Legends, () => SavesManager.Statictics.legendsDone == AllLegends),
        (Achievement.Oscars, () => Profile.GetTowarCountUNIVERSAL(TowarListLoad.Oscar._SysIndex) == AllOscars),
        (Achievement.PoisonedAspid, () => Journal.snake >= TopPlaystyleRank),
        (Achievement.TeamRecover, () => OfficersAboard == AllOfficers),
        (Achievement.Wukong, () => IsEquipped(MonkeyKingsStaff) && IsEquipped(MonkeyKingsCirclet)),
        (Achievement.Tornados, () => Q_Network.AreBothTornadoesUp),
    ];

    float checkTimer;

    static SaveDataProfile Profile => SavesManager.Profile;

    static int OfficersAboard =>
        Profile.GetTowarCountTypeUNIVERSAL(SlotType.Officer_Abordage)
        + Profile.GetTowarCountTypeUNIVERSAL(SlotType.Officer_Canon)
        + Profile.GetTowarCountTypeUNIVERSAL(SlotType.Officer_Parus);

    protected override void Step()
    {
        // Outside play or behind the black screen the timer keeps its value rather than starting
        // over.
        if (!Q_Core.Main_Gameplay || Q_blackScreen.singletone.Owner.Active)
            return;
        checkTimer += Q_Core.TF;
        if (checkTimer <= CheckSeconds)
            return;
        checkTimer = 0;
        CheckStates();
    }

    static bool IsEquipped(string id)
    {
        for (int slot = 0; slot < Profile.allSlotsEqIndx.Length; slot++)
            if (Profile.ItemInSlot(slot)?._ID == id)
                return true;
        return false;
    }

    void CheckStates()
    {
        RefreshAchievementsImages();
        foreach (var (ach, holds) in States)
        {
            // The order spares the condition once the achievement is unlocked; while its button is
            // hidden UnlockAchieve gives false, and the state is tried again next time.
            bool unlocked = !IsAchUnlocked(ach) && holds() && UnlockAchieve(ach, unlockInClient: true, syncAch: false);
            if (unlocked && ach == Achievement.Wukong)
                Log.Out("Achievement.Equiper");
        }
        // Catches a sign-in that came later than the check made a second after the profile loaded.
        CheckAchievementsDownloaded();
    }
}
