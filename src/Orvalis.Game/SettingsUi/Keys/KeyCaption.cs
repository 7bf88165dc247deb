using Orvalis.Engine.Input;

namespace Orvalis.Game.SettingsUi;

/// <summary>Keeps the label on its object showing the key that an action is bound to.</summary>
public sealed class KeyCaption : Component
{
    Key? shown;
    GameLanguage? shownIn;
    bool wasShowing;

    /// <summary>The action whose key is shown; it may change while the caption is up.</summary>
    public KeyAction Action { get; set; }

    /// <summary>A key that no setting moves, shown in the place of the action's.</summary>
    public Key? Fixed { get; init; }

    Key ShownKey => Fixed ?? Action.BoundKey;

    /// <summary>A key held with the action's own, named before it.</summary>
    public Key? HeldWith { get; init; }

    /// <summary>
    /// Whether the key does this button's work just now; while it does something else, the button shows no key.
    /// </summary>
    public Func<bool> KeyActs { get; init; } = () => true;

    protected override void LateStep()
    {
        bool showing = KeyActs();
        if (shown == ShownKey && shownIn == Q_Localization.Language && showing == wasShowing)
            return;
        (shown, shownIn, wasShowing) = (ShownKey, Q_Localization.Language, showing);
        string held = HeldWith is { } modifier ? KeyBindings.NameOf(modifier) + "+" : "";
        Owner.Get<Label>().Text = showing ? held + KeyBindings.NameOf(ShownKey) : "";
    }
}
