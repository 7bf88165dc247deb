namespace Orvalis.Game.World;

/// <summary>One walkable island of the island map: its ground and its landing places.</summary>
public sealed class TerrianIniter : Component
{
    /// <summary>The island's ground, which the captain walks on in a free landing.</summary>
    public HeightfieldCollider? terrain;

    /// <summary>The landing place nearest to the ship, shown while the ship may put in there.</summary>
    public SceneObject? NearestLanding;
}
