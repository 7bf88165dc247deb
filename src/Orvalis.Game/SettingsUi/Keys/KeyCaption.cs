using Orvalis.Engine.Input;

namespace Orvalis.Game.SettingsUi;

/// <summary>Keeps the label on its object showing the key that an action is bound to.</summary>
public sealed class KeyCaption : Component
{
    Key? shown;
    GameLanguage? shownIn;
    bool wasShowing;

    /// <summary>The action whose key is shown; it may change while the caption is up.</summary>
    public required KeyAction Action { get; set; }

    /// <summary>A key held with the action's own, named before it.</summary>
    public Key? HeldWith { get; init; }

    /// <summary>
    /// Whether the key does this button's work just now; while it does something else, the button shows no key.
    /// </summary>
    public Func<bool> KeyActs { get; init; } = () => true;

    protected override void LateStep()
    {
        bool showing = KeyActs();
        if (shown == Action.BoundKey && shownIn == Q_Localization.Language && showing == wasShowing)
            return;
        (shown, shownIn, wasShowing) = (Action.BoundKey, Q_Localization.Language, showing);
        string held = HeldWith is { } modifier ? KeyBindings.NameOf(modifier) + "+" : "";
        Owner.Get<Label>().Text = showing ? held + Action.KeyName : "";
    }
}
