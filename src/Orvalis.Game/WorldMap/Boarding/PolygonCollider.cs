namespace Orvalis.Game.WorldMap;

/// <summary>The outline of a deck.</summary>
public sealed class PolygonCollider : Component
{
    /// <summary>In the ship's own space; the last point joins the first.</summary>
    public required Vector3[] points;

    /// <summary>How far the wall round the deck reaches above and below the outline.</summary>
    public required float wallHeight;

    /// <summary>Where boarders cross, in the ship's x and z. Its position counts twice.</summary>
    public required Rect boardingArea;
}
