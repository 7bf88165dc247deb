namespace Orvalis.Game.Tutorials;

// What the lessons at sea share besides their water: the step they report, their windows and the speed-up button.
public abstract partial class AbstractQuest
{
    /// <summary>A step's name as the analytics and the preferences know it: its number in two digits, then its name.</summary>
    public static string LessonStepId(int number, string name) => $"{number:00}_{name}";

    /// <summary>
    /// Remembers the step that a lesson has just left, so that a game stopped in the middle of the lesson is reported
    /// as interrupted at its next start.
    /// </summary>
    /// <param name="lesson">The lesson's event id.</param>
    /// <param name="number">The lesson's number in two digits, which the preference puts before the step.</param>
    protected static void RecordStep(string lesson, string number, string stepId)
    {
        if (Analytics.singletone != null)
            Analytics.singletone.EventQuestStepComplete(lesson, stepId);
        Preferences.SetText(Q_Core.RunningLessonKey, lesson);
        Preferences.SetText(Q_Core.RunningLessonStepKey, $"{number}_{stepId}");
        Preferences.Save();
    }

    /// <summary>
    /// Records the step that a lesson has just left, once for each change; the idle step None is never recorded.
    /// </summary>
    protected static void ReportLeftState<TState>(ref TState lastState, TState state, string lesson, string number)
        where TState : struct, Enum
    {
        var same = EqualityComparer<TState>.Default;
        if (!same.Equals(lastState, default) && !same.Equals(lastState, state))
            RecordStep(lesson, number, LessonStepId(Convert.ToInt32(lastState), lastState.ToString()));
        lastState = state;
    }

    /// <summary>Opens a lesson window with the lesson's title; accepting it runs the action.</summary>
    protected void ShowLessonText(string text, Action accepted, string[]? rows = null, Sprite?[]? pictures = null) =>
        M_Event_ResultWin.ShowTutorialTextWindowMobile(
            text,
            extraTexts: rows ?? [],
            extraImages: pictures ?? [],
            tutorType: "",
            title: currentEvent?.NAME ?? "",
            callback: accepted,
            tovarTypes: [],
            tovarCount: []
        );

    // Whether this lesson has greyed the speed-up button, which it must give back however it ends.
    bool speedUpGreyed;

    /// <summary>Lets the speed-up button be pressed, with its icon white, or greys it.</summary>
    public void SetInteractibleButtonSpeedUP(bool status)
    {
        if (btnSpeedUP is not { } speedUp)
            return;
        if (speedUp.Owner.Find<ButtonSpeedUpDown>() is { } look)
            look.DisableIcon(status);
        SetInteractibleButton(speedUp.Owner, status);
        speedUpGreyed = !status;
    }

    void WhitenSpeedUp()
    {
        if (speedUpGreyed && btnSpeedUP is { } speedUp && speedUp.Owner.Find<ButtonSpeedUpDown>() is { } look)
            look.DisableIcon(true);
        speedUpGreyed = false;
    }

    /// <summary>Empties every notice slot's time, so that all notices leave the screen.</summary>
    public static void HideAllNotify() => Array.Fill(Q_Notify.HideNotify, 0);
}
