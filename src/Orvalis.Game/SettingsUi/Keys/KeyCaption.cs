using Orvalis.Engine.Input;

namespace Orvalis.Game.SettingsUi;

/// <summary>Keeps the label on its object showing the key that an action is bound to.</summary>
public sealed class KeyCaption : Component
{
    Key? shown;

    public required KeyAction Action { get; init; }

    protected override void LateStep()
    {
        if (shown == Action.BoundKey)
            return;
        shown = Action.BoundKey;
        Owner.Get<Label>().Text = Action.KeyName;
    }
}
