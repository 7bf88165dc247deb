using Orvalis.Engine.Input;

namespace Orvalis.Game.SettingsUi;

/// <summary>Keeps the label on its object showing the key that an action is bound to.</summary>
public sealed class KeyCaption : Component
{
    Key? shown;
    bool wasShowing;

    public required KeyAction Action { get; init; }

    /// <summary>Shown before the key's name, as for a key held with another.</summary>
    public string Prefix { get; init; } = "";

    /// <summary>
    /// Whether the key does this button's work just now; while it does something else, the button shows no key.
    /// </summary>
    public Func<bool> KeyActs { get; init; } = () => true;

    protected override void LateStep()
    {
        bool showing = KeyActs();
        if (shown == Action.BoundKey && showing == wasShowing)
            return;
        (shown, wasShowing) = (Action.BoundKey, showing);
        Owner.Get<Label>().Text = showing ? Prefix + Action.KeyName : "";
    }
}
