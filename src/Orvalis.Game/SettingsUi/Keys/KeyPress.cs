using Orvalis.Engine.Input;

namespace Orvalis.Game.SettingsUi;

/// <summary>
/// Presses the button on its object when a key of the action goes down, while the button is in view and nothing covers
/// it. A button that is locked just then says why, as a click on it would.
/// </summary>
public sealed class KeyPress : Component
{
    public required KeyAction Action { get; init; }

    protected override void Step()
    {
        if (InputField.IsAnyEditing || Keyboard.Control || !Action.WasPressed())
            return;
        var button = Owner.Find<Button>();
        if (button != null && Pointer.Reaches(Owner))
            button.Press();
    }
}
