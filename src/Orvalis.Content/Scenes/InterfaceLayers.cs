using Orvalis.Content.Screens;

namespace Orvalis.Content.Scenes;

/// <summary>
/// The game scene's canvas and its layers, from back to front. Each covers the screen. The first five are set up with
/// the scene but come on, and start, only when play does; the others are on from the beginning.
/// </summary>
public sealed class InterfaceLayers
{
    readonly SceneObject panels;

    public InterfaceLayers()
    {
        InPlay = Layout.Area("In play", WorldLabels, Hud, HudDialogs, Town, OverTown).With(new CanvasGroup());
        panels = Layout.Area("Panels", InPlay, Menu);
        Canvas.Owner.Holding(panels, Windows, Dialogs, Notices, Curtain);
    }

    public Canvas Canvas { get; } = ScaledCanvas.Build();

    /// <summary>Markers and texts that follow things in the world.</summary>
    public SceneObject WorldLabels { get; } = Layout.Area("World labels");

    public SceneObject Hud { get; } = Layout.Area("HUD");

    /// <summary>
    /// What play stops to ask the captain, such as what becomes of a beaten ship: over every part of the HUD, the land
    /// HUD's sight among them, and under a lesson's frames and notes.
    /// </summary>
    public SceneObject HudDialogs { get; } = Layout.Area("HUD dialogs");

    public SceneObject Town { get; } = Layout.Area("Town screens");

    /// <summary>The parts of the HUD that stay in front of the town screens.</summary>
    public SceneObject OverTown { get; } = Layout.Area("HUD foreground");

    /// <summary>Holds the five layers above. The window stack freezes it through its canvas group.</summary>
    public SceneObject InPlay { get; }

    public SceneObject Menu { get; } = Layout.Area("Main menu");

    /// <summary>The windows of the window stack.</summary>
    public SceneObject Windows { get; } = Layout.Area("Windows");

    /// <summary>The message box and the wait overlay.</summary>
    public SceneObject Dialogs { get; } = Layout.Area("Dialogs");

    public SceneObject Notices { get; } = Layout.Area("Notices");

    /// <summary>The black screen.</summary>
    public SceneObject Curtain { get; } = Layout.Area("Curtain");

    /// <summary>Has the scene open on the main menu, out of the black.</summary>
    public void OpenOn(Q_Menu mainMenu, Q_blackScreen blackScreen)
    {
        var saveIndicator = Theme.Medallion("quill", size: 34).Named("Saving").At(Alignment.BottomRight, -6, 6);
        Notices.Holding(saveIndicator.Untouchable().Hidden());
        Curtain.Holding(blackScreen);
        blackScreen.MyRender.Alpha = 1;
        panels.Add(
            new Q_InterfacePresetup
            {
                Order = StartOrder.HidingPanels,
                Blackscreen = blackScreen,
                MainMenu = mainMenu.Owner,
                notyfy = [.. Notices.FindInTree<Q_Notify>()!.Notify.Select(slot => slot.Owner)],
                StarterUserUI = InPlay,
                Loader = saveIndicator.Owner,
            }
        );
    }
}
