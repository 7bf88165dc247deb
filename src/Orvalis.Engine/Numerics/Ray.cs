namespace Orvalis.Engine.Numerics;

public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;

    /// <summary>Of length 1.</summary>
    public Vector3 Direction { get; } = direction.Normalised;

    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>False when the ray runs along the plane or away from it; the distance is then 0 or negative.</summary>
    public bool Hits(Plane plane, out float distance)
    {
        float approach = Vector3.Dot(Direction, plane.Normal);
        distance = approach == 0 ? 0 : -Plane.DotCoordinate(plane, Origin) / approach;
        return distance > 0;
    }
}
