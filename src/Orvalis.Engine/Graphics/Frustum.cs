namespace Orvalis.Engine.Graphics;

/// <summary>The part of the world that a projection shows.</summary>
public readonly struct Frustum
{
    readonly Planes planes;

    /// <param name="worldToClip">A projection whose depth runs from -1 to 1.</param>
    public Frustum(in Matrix4x4 worldToClip)
    {
        var columns = Matrix4x4.Transpose(worldToClip);
        for (int axis = 0; axis < 3; axis++)
        {
            planes[axis * 2] = columns.W + columns[axis];
            planes[axis * 2 + 1] = columns.W - columns[axis];
        }
    }

    /// <summary>False only when the box is certainly out of sight.</summary>
    public bool Touches(in Bounds box)
    {
        var centre = new Vector4(box.Centre, 1);
        var reach = new Vector4(box.HalfSize, 0);
        foreach (var plane in planes)
            if (Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), reach) < 0)
                return false;
        return true;
    }

    [System.Runtime.CompilerServices.InlineArray(6)]
    struct Planes
    {
        Vector4 first;
    }
}
