namespace Orvalis.Game.Journals;

/// <summary>The modal event window.</summary>
public sealed class M_Event_ResultWin : Component
{
    public static M_Event_ResultWin singletone { get; private set; } = null!;

    /// <summary>Active exactly while the window is open.</summary>
    public required SceneObject MySelf;

    /// <summary>Stops the countdown to closing, and hides its hint.</summary>
    public void HideCloseWinText() => NotBuilt.Yet();

    /// <summary>Opens the window for a lesson or info text, with rows of pictured text and the rewards it lists.</summary>
    /// <param name="callback">Runs when the window is answered.</param>
    public static void ShowTutorialTextWindowMobile(
        string text,
        string[] extraTexts,
        Sprite?[] extraImages,
        string tutorType,
        string title,
        Action callback,
        int[] tovarTypes,
        int[] tovarCount
    ) => NotBuilt.Yet();

    protected override void SetUp() => singletone = this;
}
