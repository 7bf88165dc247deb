using Orvalis.Engine.Input;

namespace Orvalis.Game.SettingsUi;

/// <summary>
/// Presses the button on its object when a key of the action goes down, while the button is in view and nothing covers
/// it. A button that is locked just then says why, as a click on it would. A window that the key opens comes up for the
/// keys, its first control chosen. While the shared sea's window, the chat's line or its phrases stand open, the keys
/// are theirs.
/// </summary>
public sealed class KeyPress : Component
{
    public required KeyAction Action { get; init; }

    protected override void Step()
    {
        if (InputField.IsAnyEditing || Keyboard.Control || NewGlobalMap.KeysOwnedByWindow || !Action.WasPressed())
            return;
        var button = Owner.Find<Button>();
        if (button == null || !Pointer.Reaches(Owner))
            return;
        Selection.KeysAtWork();
        button.Press();
    }
}
