namespace Orvalis.Game.Ships;

/// <summary>Keeps a harmful zone up for as long as its owner is unbeaten.</summary>
public sealed class StandingZone : Component
{
    public required Telegraph Zone;

    protected override void Step() => Zone.SetVisible(Zone.myShip != null && !Zone.myShip.DEFEATED);
}
