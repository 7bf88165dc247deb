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
    const float WallFoot = -1;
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

    /// <summary>The wall round land that lies about the origin and within reach of it.</summary>
    public static CollisionMesh Around(Func<float, float, float> height, float reach)
    {
        List<Vector3> points = [];
        List<int> triangles = [];
        for (int corner = 0; corner < Corners; corner++)
        {
            var (sin, cos) = MathF.SinCos(corner * MathF.Tau / Corners);
            float distance = reach;
            while (distance > SoundingStep && height(cos * distance, sin * distance) < Shallows)
                distance -= SoundingStep;
            var shore = new Vector2(cos, sin) * distance;
            points.AddRange([shore.AtHeight(WallFoot), shore.AtHeight(WallTop)]);

            var (foot, nextFoot, summit) = (corner * 2, (corner + 1) % Corners * 2, Corners * 2);
            var (top, nextTop) = (foot + 1, nextFoot + 1);
            triangles.AddRange([foot, top, nextTop, foot, nextTop, nextFoot, top, summit, nextTop]);
        }
        points.Add(Vector3.UnitY * Math.Max(WallTop, height(0, 0)));
        return new([.. points], [.. triangles]);
    }
}
