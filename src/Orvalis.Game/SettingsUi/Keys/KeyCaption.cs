using Orvalis.Engine.Input;

namespace Orvalis.Game.SettingsUi;

/// <summary>Keeps the label on its object showing the key that an action is bound to.</summary>
public sealed class KeyCaption : Component
{
    Key? shown;

    public required KeyAction Action { get; init; }

    /// <summary>Shown before the key's name, as for a key held with another.</summary>
    public string Prefix { get; init; } = "";

    protected override void LateStep()
    {
        if (shown == Action.BoundKey)
            return;
        shown = Action.BoundKey;
        Owner.Get<Label>().Text = Prefix + Action.KeyName;
    }
}
