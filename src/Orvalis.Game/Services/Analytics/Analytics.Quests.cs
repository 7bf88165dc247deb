/*
 * Reports how quests, their steps and the tutorial proceed, and times two of the academy lessons.
 * A quest's start stores the current play time for those lessons; each completed step then goes
 * through EventQuestTimingUpdate to ReportTiming, which sends the time since the stored moment and
 * moves it on. The stored moments live in the profile, so the timing lasts as long as the profile
 * does.
 */
namespace Orvalis.Game.Services;

public sealed partial class Analytics
{
    const string LessonPrefix = "t_quest_";
    const string SailingLesson = "t_quest_1",
        RepairLesson = "t_quest_6";

    /// <summary>Counts a quest at its first journal note.</summary>
    public void EventQuestStarted(NewEvent quest)
    {
        // Looks only at the steps before the current one. If steps 1 and 3 are journal notes, the
        // call at step 1 counts the quest and the call at step 3 finds the earlier note and
        // returns.
        if (quest.SCR.Take(quest.EXE).Any(step => step.type == CommandTypes.MakeNoteInJournal))
            return;
        data.questsCount++;
        SendEvent("Quest_Started", new() { ["quest_id"] = quest.ID });
        if (quest.ID == SailingLesson)
            data.lastTimeOnAcademyQuest1 = data.absGameplayTime;
        else if (quest.ID == RepairLesson)
            data.lastTimeOnAcademyQuest6 = data.absGameplayTime;
    }

    public void EventQuestEnded(NewEvent ev)
    {
        data.questsDoneCount++;
        SendEvent("Quest_Completed", new() { ["quest_id"] = ev.ID });
    }

    public void EventQuestInterrupted(string ev_id, string ev_step_id) =>
        SendEvent("Quest_Interrupted", new() { ["quest_id"] = ev_id, ["step_id"] = ev_step_id });

    public void EventQuestStepComplete(string ev_id, string ev_step_id)
    {
        SendEvent("Quest_Step_Completed", new() { ["quest_id"] = ev_id, ["step_id"] = StepPrefix(ev_id) + ev_step_id });
        EventQuestTimingUpdate(ev_id, ev_step_id);
    }

    /// <summary>Reports the window that an event stands at, from its second window on.</summary>
    public void EventQuestStepComplete(NewEvent? ev, bool ignoge_enable_flag)
    {
        if (ev is null || (!ignoge_enable_flag && ev.ENABLE != 1) || ev.EXE <= 0 || ev.EXE >= ev.SCR.Count)
            return;
        // Windows are numbered from zero, so the first one gives 0 and is not reported.
        int number = GetQuestStepNum(ev, ev.EXE);
        if (number < 1)
            return;

        var parameters = new Dictionary<string, object> { ["quest_id"] = ev.ID };
        string stepId = "";
        // The second window of "t_quest_1" with the parameter "map" gives "01_01_map". When the
        // current step is no window, the event goes out without a step_id and the timing gets an
        // empty one.
        if (ev.SCR[ev.EXE] is { type: CommandTypes.ShowWindow } window)
            parameters["step_id"] = stepId = $"{StepPrefix(ev.ID)}{number:00}_{window.param_str[0]}";
        SendEvent("Quest_Step_Completed", parameters);
        EventQuestTimingUpdate(ev.ID, stepId);
    }

    public void EventTutorial(string step_name)
    {
        if (step_name.Length == 0)
            return;
        SendEvent("Tutorial", new() { ["step"] = step_name }, sendCommonStats: false);
        // Finishing and skipping both count as completion for the app service, which is reached
        // without the profile gate.
        if (step_name.Contains("tut_complete") || step_name.Contains("tut_skip"))
            SendAppEvent("tutorial_complete");
    }

    static int GetQuestStepNum(NewEvent ev, int curr_exe) =>
        ev.SCR.Take(curr_exe + 1).Count(step => step.type == CommandTypes.ShowWindow) - 1;

    /// <summary>
    /// Pads the lesson number to two digits: "t_quest_1" gives "01_" and "t_quest_12" gives "12_".
    /// </summary>
    static string StepPrefix(string questId) =>
        questId.StartsWith(LessonPrefix, StringComparison.Ordinal)
            ? $"{questId[LessonPrefix.Length..]}_".PadLeft(3, '0')
            : "";

    void EventQuestTimingUpdate(string ev_id, string ev_step_id)
    {
        if (ev_id == SailingLesson)
            ReportTiming("Academy_First_Quest", ev_step_id, ref data.lastTimeOnAcademyQuest1);
        else if (ev_id == RepairLesson)
            ReportTiming("Academy_Six_Quest", ev_step_id, ref data.lastTimeOnAcademyQuest6);
    }

    /// <summary>
    /// The reference moves the profile's own field, so each timer covers one step, in minutes. A
    /// start at 600 seconds and steps at 780 and 840 report 3 and then 1.
    /// </summary>
    void ReportTiming(string eventName, string stepId, ref float since)
    {
        SendEvent(eventName, new() { ["step_id"] = stepId, ["timer"] = (data.absGameplayTime - since) / 60 });
        since = data.absGameplayTime;
    }
}
