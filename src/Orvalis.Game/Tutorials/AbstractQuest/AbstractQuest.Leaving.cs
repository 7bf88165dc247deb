namespace Orvalis.Game.Tutorials;

// A lesson is never a trap: the pause menu stays within reach while one runs, and offers to break it off.
public abstract partial class AbstractQuest
{
    /// <summary>The lesson now running, if any; the first battle has its own skip button and is not counted.</summary>
    public static AbstractQuest? Current =>
        Stage.All<AbstractQuest>().FirstOrDefault(lesson => lesson.currentEvent != null && !lesson.leaving);

    /// <summary>Whether the pause menu offers to leave a lesson now.</summary>
    public static bool CanLeave => Current != null && !Q_blackScreen.WasShown;

    bool leaving;

    /// <summary>
    /// Breaks the running lesson off, as a restart would: behind the black screen the lesson lets go of everything it
    /// holds and the game saved before it is read back, so nothing of the practice stays and the lesson is taken again
    /// from the board. Nothing is paid.
    /// </summary>
    public static void LeaveTheLesson()
    {
        if (Current is not { } lesson)
            return;
        lesson.leaving = true;
        Q_blackScreen.CallBlackScreen(lesson.BreakOff);
    }

    void BreakOff()
    {
        Log.Out($"The lesson {currentEvent?.ID} is left from the menu.");
        if (M_Event_ResultWin.singletone.MySelf.Active)
            M_Event_ResultWin.singletone.CloseLessonWindow();
        NEW_UI_aditional.singletne.highlightInterface.Set(false, null, need_resize_effect: false, scale_param: 1);
        NEW_UI_aditional.singletne.taskWindow.SetCurrentTask("", null);
        if (Q_Core.UserSlowMo < 1)
            Q_Core.SetSlowMo(1);
        LetGo();
        ReleaseAll();
        UnloadAcademySea();
        if (currentEvent != null)
            LetTheEventGo(currentEvent);
        EndQuest();
        Q_Core.STRICT_LOAD_INSTANT(LoadTutor: false, LoadReset: false, resetAllTutor: false, callFromCloudLoad: false);
    }

    /// <summary>What a lesson hands back of its own as it is left: its screens and the profile they show.</summary>
    protected virtual void LetGo() { }

    /// <summary>The event is taken off its waiting step unpaid, as a load does with a lesson broken off.</summary>
    static void LetTheEventGo(NewEvent lesson)
    {
        lesson.ENABLE = 0;
        lesson.EXE = lesson.debug_EXE = 0;
        lesson.NewQwestInJournal = false;
    }
}
