namespace Orvalis.Game.SettingsUi;

/// <summary>Tells whenever its panel is shown.</summary>
public sealed class PanelTracker : Component
{
    public Signal onEnableEvent { get; } = new();

    protected override void OnEnable() => onEnableEvent.Raise();
}
