using Orvalis.Engine.Input;

namespace Orvalis.Game.Core;

/// <summary>The handler of an exit button.</summary>
public sealed class ExitScript : Component
{
    public void OnButtonExitClick() => Q_logos.ExitGame();
}

/// <summary>While it is active, Escape ends the game at once.</summary>
public sealed class QuitOnEscapeOrBack : Component
{
    protected override void Step()
    {
        if (Keyboard.WasPressed(Key.Escape))
            App.Quit();
    }
}
