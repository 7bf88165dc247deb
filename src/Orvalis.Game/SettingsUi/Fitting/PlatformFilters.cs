namespace Orvalis.Game.SettingsUi;

// The screens follow the touch layout, so what was drawn for another edition removes itself.

/// <summary>Removes its whole object.</summary>
public sealed class IOS_only : Adjustment
{
    protected override void Apply() => Owner.Destroy();
}

/// <summary>Removes its whole object.</summary>
public sealed class PC_Only : Adjustment
{
    protected override void Apply() => Owner.Destroy();
}
