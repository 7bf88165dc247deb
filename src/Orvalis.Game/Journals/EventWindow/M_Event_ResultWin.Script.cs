namespace Orvalis.Game.Journals;

// Pages that the script opens besides the text of a step.
public sealed partial class M_Event_ResultWin
{
    /// <summary>Opens the window on the page of a visit to one of several towns, with no answer but closing.</summary>
    /// <param name="offsetX">How far the page stands aside from the centre.</param>
    public void SYS_RUN_WIN_as_townVisit(string titleKey, string textKey, float offsetX) => NotBuilt.Yet();

    /// <summary>Opens the window on the shown text step with two buttons, each running its action and closing it.</summary>
    public void SHOW_TEXT_WIN_CHOICE(
        string OverrideTextBtnAccept,
        string OverrideTextBtnDecline,
        float offsetX,
        bool AllowDecline,
        string OverrideTextAccept,
        string OverrideTextTitle,
        bool moveForward,
        Action? firstBtnAct,
        Action? secondBtnAct
    ) => NotBuilt.Yet();
}
