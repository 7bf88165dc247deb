namespace Orvalis.Game.SettingsUi;

/// <summary>The hub of the HUD.</summary>
public sealed partial class NEW_UI_aditional : Component
{
    public static NEW_UI_aditional singletne { get; private set; } = null!;

    protected override void SetUp() => singletne = this;
}
