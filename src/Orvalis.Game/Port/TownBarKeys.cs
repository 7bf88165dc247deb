using Orvalis.Engine.Input;

namespace Orvalis.Game.Port;

/// <summary>
/// The keys of the town's bar: each presses its button while the button is in view and nothing covers it, and not while
/// a window of the shared sea holds the keys; a button that a lesson holds back says why, as a click on it would.
/// </summary>
public sealed class TownBarKeys : Component
{
    /// <summary>Each button of the bar with the action whose keys press it.</summary>
    public required (KeyAction Action, Button Button)[] Keys;

    static readonly KeyAction[] ArtefactKeys =
    [
        KeyAction.Artefact1,
        KeyAction.Artefact2,
        KeyAction.Artefact3,
        KeyAction.Artefact4,
    ];

    protected override void Step()
    {
        if (InputField.IsAnyEditing || Keyboard.Control || NewGlobalMap.KeysOwnedByWindow)
            return;
        foreach (var (action, button) in Keys)
            if (action.WasPressed() && Acts(action) && button.Owner.ActiveInHierarchy && Pointer.Reaches(button.Owner))
            {
                // The screen that the key opens is the keys' to work, as one that Escape opens.
                Selection.KeysAtWork();
                button.Press();
                return;
            }
    }

    /// <summary>
    /// Whether a town key is the bar's just now: a key that an artefact shown at the helm shares is the artefact's.
    /// </summary>
    public static bool Acts(KeyAction action)
    {
        var controls = NewControlling.singletone;
        if (controls == null)
            return true;
        for (int slot = 0; slot < ArtefactKeys.Length; slot++)
        {
            var artefact = ArtefactKeys[slot];
            bool shared =
                artefact.BoundKey == action.BoundKey
                || artefact.BoundKey == action.Second.BoundKey
                || artefact.Second.BoundKey == action.BoundKey
                || artefact.Second.BoundKey == action.Second.BoundKey;
            if (shared && controls.Artefact_ICON[slot].Owner.ActiveInHierarchy)
                return false;
        }
        return true;
    }
}
