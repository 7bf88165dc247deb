using System.Runtime.InteropServices;

namespace Orvalis.Engine.Ui;

/// <summary>Cuts polygons down to a convex region, so that masks and fills need nothing special of the renderer.</summary>
sealed class ClipStack
{
    /// <summary>Every cut adds at most one corner; this is room for several nested round masks.</summary>
    public const int MaxCorners = 256;

    readonly List<Plane> planes = [];
    readonly UiVertex[] kept = new UiVertex[MaxCorners];

    public int Count => planes.Count;

    /// <summary>Keeps what lies to the right of a line drawn in the local plane of an object.</summary>
    public void Push(Vector2 from, Vector2 to, in Matrix4x4 toWorld)
    {
        var start = Vector3.Transform(new Vector3(from, 0), toWorld);
        // Unit lengths throughout: on a canvas in the world the products would be too small to have a direction.
        var along = Vector3.TransformNormal(new Vector3(to - from, 0), toWorld).Normalised;
        var facing = Vector3.Cross(
            Vector3.TransformNormal(Vector3.UnitX, toWorld).Normalised,
            Vector3.TransformNormal(Vector3.UnitY, toWorld).Normalised
        );
        var inward = Vector3.Cross(along, facing).Normalised;
        planes.Add(new Plane(inward, -Vector3.Dot(inward, start)));
    }

    public void PopTo(int count) => CollectionsMarshal.SetCount(planes, count);

    /// <summary>Cuts the first <paramref name="count"/> corners in place and returns how many are left.</summary>
    public int Clip(Span<UiVertex> corners, int count)
    {
        foreach (var plane in planes)
        {
            if (!IsInside(corners[..count], plane))
                count = Cut(corners, count, plane);
            if (count < 3)
                return 0;
        }
        return count;
    }

    static bool IsInside(ReadOnlySpan<UiVertex> corners, Plane plane)
    {
        foreach (ref readonly var corner in corners)
            if (Plane.DotCoordinate(plane, corner.Position) < 0)
                return false;
        return true;
    }

    int Cut(Span<UiVertex> corners, int count, Plane plane)
    {
        var left = 0;
        for (var i = 0; i < count; i++)
        {
            ref var here = ref corners[i];
            ref var next = ref corners[(i + 1) % count];
            var depth = Plane.DotCoordinate(plane, here.Position);
            var nextDepth = Plane.DotCoordinate(plane, next.Position);
            if (depth >= 0)
                kept[left++] = here;
            if (depth * nextDepth < 0)
                kept[left++] = UiVertex.Lerp(here, next, depth / (depth - nextDepth));
        }
        kept.AsSpan(0, left).CopyTo(corners);
        return left;
    }
}
