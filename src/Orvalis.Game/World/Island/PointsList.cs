namespace Orvalis.Game.World;

/// <summary>Points laid out in the list's own space, each with a rotation taken as it stands and an asset to put there.</summary>
public class PointsList : Component
{
    public Vector3[] points = [];
    public Quaternion[] rotations = [];
    public string[] assetIDs = [];

    /// <summary>The point nearest to a place; the earlier of two as near, and 0 for an empty list.</summary>
    public int GetClosestPoint(Vector3 position)
    {
        float best = 999999;
        int index = 0;
        for (int i = 0; i < points.Length; i++)
        {
            float d = Vector3.DistanceSquared(GetPointPosition(i), position);
            if (d < best)
                (best, index) = (d, i);
        }
        return index;
    }

    public Vector3 GetPointPosition(int i) => Owner.PointToWorld(points[i]);

    public Quaternion GetPointRotation(int i) => rotations[i];

    public string GetPointAssetID(int i) => assetIDs[i];

    public int Count() => points.Length;
}

/// <summary>Landing places, each with the berth of the ship beside it.</summary>
public sealed class LandingPointsList : PointsList
{
    /// <summary>Where the ship lies, in the marker's own space.</summary>
    public Vector3[] additionalData = [];

    public Vector3 GetClosestPointAdditionalData(int i) => additionalData[i];
}

/// <summary>The marker of a landing place at sea.</summary>
public sealed class LandingPoint : Component
{
    /// <summary>Where the ship lies while the captain is ashore.</summary>
    public required SceneObject ShipPoint;
}
