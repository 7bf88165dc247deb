namespace Orvalis.Game.Core;

/// <summary>Hides the game scene's panels once they have been set up, and opens on the main menu.</summary>
public sealed class Q_InterfacePresetup : Component
{
    public static Q_InterfacePresetup singletone { get; private set; } = null!;

    public required Q_blackScreen Blackscreen;
    public required SceneObject MainMenu;

    /// <summary>The notice slots.</summary>
    public required SceneObject[] notyfy;

    /// <summary>The in-game interface, which comes on when play starts.</summary>
    public required SceneObject StarterUserUI;

    /// <summary>The save indicator.</summary>
    public required SceneObject Loader;

    protected override void SetUp()
    {
        singletone = this;
        MainMenuMessageMobile.SwitchAllButTicker(Owner, active: false);
        foreach (var slot in notyfy)
            slot.Active = true;
        Q_blackScreen.singletone = Blackscreen;
        Q_blackScreen.CallBlackScreen(null);
        MainMenu.Active = true;
    }
}
