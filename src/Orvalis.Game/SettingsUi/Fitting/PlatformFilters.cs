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

/// <summary>Meant for this edition, so it only removes itself.</summary>
public sealed class MOBILE_Only : Adjustment
{
    protected override void Apply() { }
}

/// <summary>Meant for this edition, so it only removes itself.</summary>
public sealed class Android_only : Adjustment
{
    protected override void Apply() { }
}

/// <summary>Marks what another edition scales; here it only removes itself.</summary>
public sealed class PC_scale : Adjustment
{
    protected override void Apply() { }
}

/// <summary>A mark for another edition, which does nothing here and stays.</summary>
public sealed class OnStartDeletForMac : Component;

/// <summary>Lets the pointer reach its object only while that is active, its parents included.</summary>
public sealed class IgnoreUiRaycastWhenInactive : Component, IHitFilter
{
    public bool AllowsHit(Vector2 screenPoint) => Owner.ActiveInHierarchy;
}
