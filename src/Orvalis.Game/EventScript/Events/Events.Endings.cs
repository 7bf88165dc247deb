namespace Orvalis.Game.EventScript;

// Switching events on, and what is left of them when they end.
public sealed partial class Events
{
    /// <summary>No enemy is in range and no page is on screen, so a fight may follow.</summary>
    static bool IsAtLeisure => NewControlling.EnemyInAGR == null && !NEW_UI_aditional.singletne.UI_evnt_revard.Active;

    /// <summary>Switches an event on at its first step and runs it. An unknown id does nothing.</summary>
    /// <param name="forDays">It is switched off again after these; 0 for never.</param>
    public void EnableQuest(string nextQuest, int forDays = 0)
    {
        if (FindEvent(nextQuest) is not { } eve)
            return;
        eve.ENABLE = 1;
        eve.GoTo(0);
        eve.DaysTo_Block = forDays;
        eve.HideMapObjects();
        NEW_DisablingEnablingEventsPoint(eve, CanExecuteFight: IsAtLeisure);
        if (eve.SaveIndex == None)
            ResetProgress(eve);
        MarkNoteRead(eve);
    }

    /// <summary>Hides the event's map objects and forgets what its steps have counted.</summary>
    public static void ResetEventParams(NewEvent eve)
    {
        eve.HideMapObjects();
        ResetProgress(eve);
    }

    /// <summary>Hides the map object of every running event's current step.</summary>
    public void HideCurrentExeVisual()
    {
        foreach (var eve in NewEventsList)
            if (eve.IsRunning)
                eve.CurrentStep?.ShowMapObject(false);
    }

    void End(NewEvent eve, CMD lastStep)
    {
        eve.ENABLE = 0;
        CountEnding(eve);
        eve.HideMapObjects();
        ResetProgress(eve, keepTallies: lastStep is { IF: true, WAIT: false });
        MarkNoteRead(eve);
        if (lastStep.WAIT)
            Q_Core.GLOBAL_SAVE(save_settings: true, save_base: true, save_map: true, save_quests: true);
    }

    static void CountEnding(NewEvent eve)
    {
        if (eve.IS_LEGEND)
        {
            SavesManager.Statictics.legendsDone++;
            return;
        }
        if (ShowText_Event?.ID == eve.ID)
            ShowText_Event = null;
        if (!eve.HAVE_QWEST)
            return;
        SavesManager.Statictics.questsDone++;
        Analytics.singletone.EventQuestEnded(eve);
        OurTownScript.Singleton.CheckQuest(eve.ID);
    }

    /// <summary>A town step's number is its price level, not progress, and stays.</summary>
    static void ResetProgress(NewEvent eve, bool keepTallies = false)
    {
        foreach (var step in eve.SCR)
        {
            bool keeps = step.type == CommandTypes.Town || keepTallies && IsTally(step.type);
            if (step.param_int_save != None && !keeps)
                step.param_int_save = 0;
            if (step.type == CommandTypes.IfVisitSomeTowns)
                for (int town = 0; town < step.param_bool.Count; town++)
                    step.param_bool[town] = false;
            foreach (var option in step.multiChoice)
                option.conditions.ForEach(static condition => condition.counterForTask = 0);
        }
    }

    static bool IsTally(CommandTypes type) =>
        type
            is CommandTypes.IfEnemyDestroyedInPreviousFight
                or CommandTypes.IfBoardedInPreviousFight
                or CommandTypes.IfDoneBoardings
                or CommandTypes.IfDoneEnemyDestructions
                or CommandTypes.IfDestroyedForts;

    void MarkNoteRead(NewEvent eve)
    {
        if (!eve.NewQwestInJournal)
            return;
        eve.NewQwestInJournal = false;
        CheckNewJournalMessage();
    }
}
