namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    /// <summary>A lesson widens the search for enemies.</summary>
    public static bool isSearchAreaIncreased;

    public bool canBeTargeted = true;
    public Ship? NearestEnemyShip;

    /// <summary>Its squared distance.</summary>
    public float NearestEnemyShip_dst;
}
