namespace Orvalis.Desktop.Rendering;

/// <summary>One way of looking at the world: a camera's, its mirror image's, or the sun's.</summary>
readonly struct View(Matrix4x4 worldToClip, Vector3 eye)
{
    public Matrix4x4 WorldToClip { get; } = worldToClip;
    public Vector3 Eye { get; } = eye;
    public Frustum Frustum { get; } = new(worldToClip);

    /// <summary>Things are left out that are smaller than this, plus <see cref="SmallestAngle"/> for each unit of distance.</summary>
    public float SmallestSize { get; init; }

    public float SmallestAngle { get; init; }

    /// <summary>Only things from this distance up to <see cref="Range"/> are shown.</summary>
    public float LeastRange { get; init; }

    public float Range { get; init; } = float.PositiveInfinity;

    /// <summary>Scenery wholly below this height lies under water too deep to see through, and is left out.</summary>
    public float SeenAbove { get; init; } = float.NegativeInfinity;

    /// <summary>The width of a pixel one unit ahead, for what is widened on screen.</summary>
    public float PixelSize { get; init; }

    /// <summary>Looks along a direction at a square of the given half width, with parallel rays.</summary>
    public static View Parallel(Vector3 centre, Quaternion rotation, float halfWidth, float halfDepth) =>
        new(
            Matrix4x4.CreateTranslation(-centre)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation))
                * Matrix4x4.CreateScale(1 / halfWidth, 1 / halfWidth, 1 / halfDepth),
            centre
        );

    public static float Distance(Vector3 point, in Bounds box) =>
        Vector3.Distance(point, Vector3.Clamp(point, box.Min, box.Max));

    public bool Shows(in Bounds box)
    {
        if (!Frustum.Touches(box))
            return false;
        float distance = Distance(Eye, box);
        return distance >= LeastRange
            && distance < Range
            && box.Size.Length() >= SmallestSize + SmallestAngle * distance;
    }
}
