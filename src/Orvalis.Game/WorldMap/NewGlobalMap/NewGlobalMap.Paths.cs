namespace Orvalis.Game.WorldMap;

public sealed partial class NewGlobalMap
{
    /// <summary>The route between two cells, in map units, planned round the land.</summary>
    public static List<Vector3> FindPath(float startX, float startY, int targetX, int targetY) =>
        NotBuilt.Yet<List<Vector3>>();
}
