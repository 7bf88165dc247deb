namespace Orvalis.Content.Places;

/// <summary>
/// What ships run into in place of an island's ground: an upright wall in the shallows, with a lid. A hull would ride
/// up a real beach, and a sea bed would make open water count as land for rays from above.
/// </summary>
public static class Shoreline
{
    const int Corners = 48;
    const float Shallows = -0.08f;
    const float SoundingStep = 0.05f;
    const float WallTop = 0.5f;

    /// <summary>
    /// What holds ships is a column as wide as the land that reaches far above and below them, so that a hull that
    /// finds itself inside it, wherever that may be, is pushed out sideways onto the water and never up on to the
    /// land or down under it.
    /// </summary>
    const float ColumnReach = 30;

    /// <summary>
    /// The colliders of a block of land that rises out of the sea: the column that ships run into, and a lid as high
    /// as the land that stops nothing, for looks down from above to find the land by. Both are boxes, so that what
    /// moves one moves the other.
    /// </summary>
    public static Component[] Block(Vector3 centre, Vector3 size) =>
        [
            new BoxCollider { Centre = centre with { Y = 0 }, Size = size with { Y = ColumnReach * 2 } },
            new BoxCollider
            {
                Centre = centre,
                Size = size,
                IsTrigger = true,
            },
        ];

    /// <summary>
    /// The colliders round land that lies about the origin and within reach of it: the wall that ships run into, a
    /// column as high and as deep as that of a block, and a lid over the land that stops nothing, for looks down from
    /// above to find the land by. A hull that finds itself within the wall is then seen to lie in the land and is put
    /// back on the water, rather than squeezed up onto a lid it could ride.
    /// </summary>
    public static Component[] Around(Func<float, float, float> height, float reach)
    {
        var shore = Shore(height, reach);
        return
        [
            new MeshCollider { Mesh = Wall(shore) },
            new MeshCollider { Mesh = Lid(shore, Math.Max(WallTop, height(0, 0))), IsTrigger = true },
        ];
    }

    /// <summary>Where the shallows end, sounded inwards along each of the corners' bearings.</summary>
    static Vector2[] Shore(Func<float, float, float> height, float reach)
    {
        var shore = new Vector2[Corners];
        for (int corner = 0; corner < Corners; corner++)
        {
            var (sin, cos) = MathF.SinCos(corner * MathF.Tau / Corners);
            float distance = reach;
            while (distance > SoundingStep && height(cos * distance, sin * distance) < Shallows)
                distance -= SoundingStep;
            shore[corner] = new Vector2(cos, sin) * distance;
        }
        return shore;
    }

    static CollisionMesh Wall(Vector2[] shore)
    {
        List<Vector3> points = [];
        List<int> triangles = [];
        for (int corner = 0; corner < Corners; corner++)
        {
            points.AddRange([shore[corner].AtHeight(-ColumnReach), shore[corner].AtHeight(ColumnReach)]);
            var (foot, nextFoot) = (corner * 2, (corner + 1) % Corners * 2);
            triangles.AddRange([foot, foot + 1, nextFoot + 1, foot, nextFoot + 1, nextFoot]);
        }
        return new([.. points], [.. triangles]);
    }

    static CollisionMesh Lid(Vector2[] shore, float summit)
    {
        List<Vector3> points = [.. shore.Select(point => point.AtHeight(WallTop)), Vector3.UnitY * summit];
        List<int> triangles = [];
        for (int corner = 0; corner < Corners; corner++)
            triangles.AddRange([corner, Corners, (corner + 1) % Corners]);
        return new([.. points], [.. triangles]);
    }
}
