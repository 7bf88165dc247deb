namespace Orvalis.Game.Ships;

// Every distance here is squared, and measured on the sea plane.
public sealed partial class Ship
{
    /// <summary>Factions whose indices lie further apart than this are enemies, and nearer than this, allies.</summary>
    const int FactionGap = 50;

    /// <summary>A lesson widens the search for enemies.</summary>
    public static bool isSearchAreaIncreased;

    public bool canBeTargeted = true;

    public Ship? NearestEnemyShip;

    /// <summary>Its squared distance, as of the last search that found anything.</summary>
    public float NearestEnemyShip_dst;

    /// <summary>The squared distance within which an enemy starts a fight.</summary>
    public static float searchRadius => isSearchAreaIncreased ? 1800 : 400;

    public bool IsHostileTo(Ship other) => Math.Abs(FracIndex - other.FracIndex) > FactionGap;

    public bool IsAlliedWith(Ship other) => Math.Abs(FracIndex - other.FracIndex) < FactionGap;

    /// <summary>Leaves the nearest unbeaten enemy within the squared distance in <see cref="NearestEnemyShip"/>.</summary>
    public void FindNearesShip(bool AlsoSearchTowersAndForts, float minDst, bool IgnoreOctopused, bool SearchEscaped)
    {
        NearestEnemyShip = null;
        foreach (var ship in ShipsArray)
        {
            if (!IsOtherAtSea(ship) || ship.DEFEATED || !IsHostileTo(ship))
                continue;
            bool isUnwanted =
                (ship.ESC_SURREND && !SearchEscaped)
                || (ship.IsTower && !AlsoSearchTowersAndForts)
                || (IgnoreOctopused && ship.OctoOnMe != null);
            float distance = SquaredDistanceTo(ship);
            if (!isUnwanted && distance < minDst)
                (NearestEnemyShip, NearestEnemyShip_dst, minDst) = (ship, distance, distance);
        }
    }

    /// <summary>The first ship, of any side, that is at least the squared distance away. Towers do not count.</summary>
    public SceneObject? FindFarShip(float minDst)
    {
        foreach (var ship in ShipsArray)
            if (IsOtherAtSea(ship) && !ship.IsTower && SquaredDistanceTo(ship) >= minDst)
                return ship.Owner;
        return null;
    }

    /// <summary>The first ally within the squared distance that a person sails and that is still in the fight.</summary>
    public Ship? FindNearesAllay(float minDst)
    {
        foreach (var ship in ShipsArray)
        {
            if (ship == null || ship == this || !ship.Owner.Active || ship.is_AI || ship.DEFEATED || ship.ESC_SURREND)
                continue;
            if (IsAlliedWith(ship) && SquaredDistanceTo(ship) < minDst)
                return ship;
        }
        return null;
    }

    bool IsOtherAtSea(Ship ship) => ship != null && ship != this && ship.Owner.ActiveInHierarchy;

    float SquaredDistanceTo(Ship other) => Q_math.FindDistance2D_opt(Owner.Position.XZ, other.Owner.Position.XZ);
}
