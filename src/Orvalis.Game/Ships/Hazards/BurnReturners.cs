namespace Orvalis.Game.Ships;

/// <summary>A holy fire that burns the ships of the Returned, and no others.</summary>
public sealed class BurnReturners : Component
{
    const int Returned = 1;
    const float SquaredReach = 20;
    const float SecondsBetweenBurns = 0.3f;

    /// <summary>Seconds since it last burned.</summary>
    float fracDmg;

    protected override void PhysicsStep()
    {
        fracDmg += Clock.Delta;
        if (fracDmg <= SecondsBetweenBurns)
            return;
        fracDmg = 0;
        foreach (var ship in Ship.ShipsArray)
            if (ship != null && Burns(ship))
                ship.DamageShip(20, 12, 9, DamageTypes.Fire, RefreshView: false, FromUs: false);
    }

    bool Burns(Ship ship) =>
        ship.FracIndex - Returned is 0 or Ship.Hostile or Ship.HostileFort
        && Vector3.DistanceSquared(ship.Owner.Position, Owner.Position) < SquaredReach;
}
