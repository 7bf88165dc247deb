namespace Orvalis.Game.Journals;

/// <summary>The modal event window.</summary>
public sealed class M_Event_ResultWin : Component
{
    public static M_Event_ResultWin singletone { get; private set; } = null!;

    /// <summary>Active exactly while the window is open.</summary>
    public required SceneObject MySelf;

    /// <summary>Stops the countdown to closing, and hides its hint.</summary>
    public void HideCloseWinText() => NotBuilt.Yet();

    protected override void SetUp() => singletone = this;
}
