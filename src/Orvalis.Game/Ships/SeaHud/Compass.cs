namespace Orvalis.Game.Ships;

public sealed class Compass : SingletonBehaviour<Compass>
{
    public void CheckNearestPoints() => NotBuilt.Yet();
}
