/*
 * Corrects quest records after a load by editing ENABLE, the on switch, and EXE, the index of the
 * current step in SCR, directly on the entries of Events.NewEventsList. CheckQuestsActivation
 * drives this: it first turns quests on or off by ID, then reports a lesson that was cut short,
 * rewinds waiting quests and finally settles the ghost ships. The ghost-ship rule can also be
 * called on its own. Launching the first lesson and looking up a map's starting position are
 * separate and leave that list alone.
 */
namespace Orvalis.Game.Core;

public sealed partial class Q_Core
{
    public const string FirstLesson = "TutorialQuest0";

    /// <summary>The preferences in which a running lesson notes itself and its step.</summary>
    public const string RunningLessonKey = "_current_academy_quest",
        RunningLessonStepKey = "_current_academy_quest_step";

    const string Arena = "DLC_Town_Arena";
    const string ArenaBattle = "DLC_Town_Arena_battle";
    const string GhostShips = "GhostShips";
    const string TradingLesson = "t_quest_9";
    const string TradingLessonGoods = "t_unique_goods";
    const int StepsRepeatedAfterLoad = 2;

    /// <summary>
    /// Matched by whole ID. Range takes a start and a count, so the numbered entries run from
    /// DLC_Land_1 to DLC_Land_12. The arena is left out because it is kept on only under a
    /// condition.
    /// </summary>
    static readonly HashSet<string> AlwaysOnQuests =
    [
        "DLC_Land_INTO",
        .. Enumerable.Range(1, 12).Select(number => $"DLC_Land_{number}"),
        "LegPrinc",
        "OurTown",
        "DLC_Town_VisitTown",
        "Grim_Reaper",
    ];

    static readonly HashSet<string> Lessons =
    [
        "t_quest_1_rail",
        .. Enumerable.Range(1, 10).Select(number => $"t_quest_{number}"),
    ];

    /// <summary>Brings freshly loaded events in line with the rules that hold in every game.</summary>
    public static void CheckQuestsActivation()
    {
        var events = Events.NewEventsList;
        // False as well when no arena battle is in the list, since the pattern does not match
        // null; the arena is then left as loaded.
        bool arenaIsFree = events.Find(quest => quest.ID.Contains(ArenaBattle)) is { ENABLE: 0 };
        if (Events.Singletone == null)
        {
            Log.OutError("[Events] Events.Singletone.NewEventsList is not ready");
            return;
        }
        foreach (var quest in events)
        {
            if (AlwaysOnQuests.Contains(quest.ID) || (arenaIsFree && quest.ID == Arena))
                KeepOn(quest);
            else if (Lessons.Contains(quest.ID))
                SwitchLessonOff(quest);
        }
        ReportInterruptedLesson();
        Log.Out("---------------------------------------");
        // Comes before the ghost ships are settled, because their rule reads EXE, which this may
        // change.
        events.ForEach(StepBackIfWaiting);
        GhostShipsTestLaunch(onMap: false);
    }

    /// <summary>Starts the ghost-ship events once the player has won enough battles.</summary>
    public static void GhostShipsTestLaunch(bool onMap)
    {
        bool earned = SavesManager.Profile.analitics.GetBattleWinCount() > RemoteGameSettings.ghotsShipsStartAfterWins;
        foreach (var ghosts in Events.NewEventsList.Where(quest => quest.ID.Contains(GhostShips)))
        {
            // The win count must exceed the setting: with 10 set, the 11th win starts them, from
            // step 0. Below that, a load keeps on those already past step 0, while a call from the
            // map changes nothing.
            if (earned && ghosts.ENABLE != 1)
                (ghosts.EXE, ghosts.ENABLE) = (0, 1);
            else if (!earned && !onMap)
                ghosts.ENABLE = ghosts.EXE != 0 ? 1 : 0;
        }
    }

    /// <summary>Launches the first lesson.</summary>
    public static void RunTutorial()
    {
        // Works on a copy, so that the factory's asset is not the object switched on and launched.
        var lesson = RecourcesFactoriesManager.GetTutorialQuestsFactory().GetAsset(FirstLesson, preload: true)!.Copy();
        lesson.Active = true;
        lesson.Get<AbstractQuest>().Launch();
    }

    /// <summary>Where the marker stands, in map units x and z, on a map that has no saved position.</summary>
    public static Vector2 GetDefaultShipPosition(int mapNumber) =>
        mapNumber switch
        {
            -1 => new(0.13f, -0.26f),
            0 => new(-0.09529f, -0.3725f),
            1 => new(-2.07f, -0.36f),
            2 => new(0.6837712f, -1.041618f),
            3 => new(2.1f, -0.08f),
            _ => Vector2.Zero,
        };

    static void KeepOn(NewEvent quest)
    {
        if (Events.isDisabledEvents)
        {
            quest.ENABLE = 0;
            NoteActivation($"quest {quest.ID} disabled in tutorial.");
            return;
        }
        // Has to precede the check for a finished quest, which would otherwise turn away an arena
        // that had reached its end. An arena still on keeps its step.
        if (quest is { ID: Arena, ENABLE: 0 })
        {
            NoteActivation($"need enable quest {Arena}... exe: {quest.EXE}");
            quest.EXE = 0;
        }

        // A quest on its last step is over.
        if (quest.EXE < 0 || quest.EXE >= quest.SCR.Count - 1)
        {
            NoteActivation($"quest {quest.ID} is not enabled. exe: {quest.EXE}");
            return;
        }
        quest.ENABLE = 1;
        NoteActivation($"quest {quest.ID} enabled.");
    }

    static void SwitchLessonOff(NewEvent lesson)
    {
        if (lesson.ID == TradingLesson && TowarListLoad.singletone.Tovars.WithId(TradingLessonGoods) is { } goods)
        {
            var profile = SavesManager.Profile;
            // Takes away the full count held, so none of the lesson's goods stay in the profile.
            profile.DecTowarUNIVERSAL(goods._SysIndex, profile.GetTowarCountUNIVERSAL(goods._SysIndex));
        }
        (lesson.ENABLE, lesson.EXE) = (0, 0);
        NoteActivation($"quest {lesson.ID} disabled.");
    }

    static void ReportInterruptedLesson()
    {
        string lesson = Preferences.GetText(RunningLessonKey);
        if (lesson.Length == 0)
            return;
        if (!Analytics.isDisabledAnalytics)
            Analytics.singletone.EventQuestInterrupted(lesson, Preferences.GetText(RunningLessonStepKey));
        // Cleared even with analytics off, so that the same interruption is not reported at a
        // later load.
        Preferences.SetText(RunningLessonKey, "");
        Preferences.SetText(RunningLessonStepKey, "");
        Preferences.Save();
    }

    // What was going to end the wait is not saved, so the steps that set it up run again.
    static void StepBackIfWaiting(NewEvent quest)
    {
        // An index outside the script gives null and is left alone. A quest waiting at step 5
        // resumes from step 3, whether or not it is enabled.
        if (quest.SCR.ElementAtOrDefault(quest.EXE) is not { type: CommandTypes.WaitForNextScriptStep })
            return;
        Log.Out($"reactivation {quest.NAME}:{quest.EXE}:{quest.ENABLE}   -{StepsRepeatedAfterLoad}");
        quest.EXE -= StepsRepeatedAfterLoad;
    }

    static void NoteActivation(string line) => Log.OutDebug(Log.Lvl.CheckQuestsActivation, line);
}
