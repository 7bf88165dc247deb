namespace Orvalis.Engine.Physics;

public sealed class BoxCollider : Collider
{
    public Vector3 Centre { get; set; }

    /// <summary>One side may be 0, for something flat to click on.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    private protected override Solid Scaled(Vector3 scale) => Solid.Box(Centre * scale, Size * scale);
}

public sealed class SphereCollider : Collider
{
    public Vector3 Centre { get; set; }
    public float Radius { get; set; } = 0.5f;

    private protected override Solid Scaled(Vector3 scale) => Solid.Sphere(Centre * scale, Radius * Largest(scale));
}

public sealed class CapsuleCollider : Collider
{
    public Vector3 Centre { get; set; }
    public float Radius { get; set; } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set; } = 2;

    /// <summary>The axis that it lies along.</summary>
    public Axis3 Axis { get; set; } = Axis3.Y;

    private protected override Solid Scaled(Vector3 scale)
    {
        int along = (int)Axis;
        float radius = Radius * Largest(scale.WithElement(along, 0));
        float halfSpine = Math.Max(0, Height * Math.Abs(scale[along]) / 2 - radius);
        return new Solid(Centre * scale, Quaternion.Identity, Vector3.Zero.WithElement(along, halfSpine), radius);
    }
}

/// <summary>A collider made of triangles. When two of them meet, the moving one counts as the box round it.</summary>
public abstract class SurfaceCollider : Collider
{
    private protected override Solid Scaled(Vector3 scale) =>
        Surface is { } surface
            ? Solid.Box((surface.Min + surface.Max) / 2 * scale, (surface.Max - surface.Min) * scale)
            : Solid.Box(Vector3.Zero, Vector3.Zero);
}

public sealed class MeshCollider : SurfaceCollider
{
    public required CollisionMesh Mesh { get; set; }

    internal override CollisionSurface Surface => Mesh;
}

public sealed class HeightfieldCollider : SurfaceCollider
{
    public required Heightfield Field { get; set; }

    internal override CollisionSurface Surface => Field;

    /// <summary>
    /// The height of the ground under a world point, counted from this object's own height.
    /// It can be asked while the object is inactive.
    /// </summary>
    public float SampleHeight(Vector3 point)
    {
        var place = Placement.Of(Owner);
        var local = place.ToLocal(point);
        return Field.HeightAt(local.X, local.Z) * place.Scale.Y;
    }
}
