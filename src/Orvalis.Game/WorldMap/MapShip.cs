namespace Orvalis.Game.WorldMap;

/// <summary>A ship's marker on the world map.</summary>
public sealed class MapShip : Component
{
    /// <summary>It is the local player's.</summary>
    public bool OwnerOnMap;

    /// <summary>Where it is heading.</summary>
    public Vector3 OSM_MustBeHere;
}
