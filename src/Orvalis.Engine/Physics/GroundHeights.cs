namespace Orvalis.Engine.Physics;

/// <summary>
/// The height of a ground as it is drawn, over an area of its object's x and z, for whatever must keep above it
/// without being a body that stands on it: a camera, say. It stops nothing and is no collider. Only grounds that are
/// switched on are asked.
/// </summary>
public sealed class GroundHeights : Component
{
    static readonly List<GroundHeights> active = [];

    /// <summary>The ground's height at a point of its object's x and z, in the object's own space.</summary>
    public Func<float, float, float> Height { get; set; } = (_, _) => 0;

    /// <summary>Where the ground lies, along the object's x and z; beyond it the ground does not answer.</summary>
    public Rect Area { get; set; }

    /// <summary>The height of the highest ground under or over a world point, if any ground lies there.</summary>
    public static bool Under(Vector3 point, out float height)
    {
        height = float.NegativeInfinity;
        foreach (var ground in active)
            if (ground.HeightAt(point) is { } found)
                height = MathF.Max(height, found);
        return height > float.NegativeInfinity;
    }

    float? HeightAt(Vector3 point)
    {
        var place = Placement.Of(Owner);
        var local = place.ToLocal(point);
        if (!Area.Contains(new Vector2(local.X, local.Z)))
            return null;
        return place.ToWorld(local with { Y = Height(local.X, local.Z) }).Y;
    }

    protected override void OnEnable() => active.Add(this);

    protected override void OnDisable() => active.Remove(this);
}
