using Orvalis.Engine.Input;

namespace Orvalis.Game.Landing;

/// <summary>Lets the number keys press the buttons of a window in order: 1 the first, 2 the second, and so on.</summary>
public sealed class ChoiceKeys : Component
{
    public Button[] Buttons = [];

    protected override void Step()
    {
        for (int i = 0; i < Buttons.Length && i < 9; i++)
            if (Keyboard.WasPressed(Key.Digit1 + i) && Buttons[i].Owner.ActiveInHierarchy && Buttons[i].IsOperable)
            {
                Buttons[i].Submit();
                return;
            }
    }
}
