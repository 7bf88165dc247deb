/*
 * Grows a box from inside-out corners, so that the first point included sets both.
 */
namespace Orvalis.Engine.Graphics;

/// <summary>Finds the box round a set of points.</summary>
struct Extent()
{
    Vector3 min = new(float.MaxValue);
    Vector3 max = new(float.MinValue);

    public void Include(Vector3 point, float radius = 0)
    {
        min = Vector3.Min(min, point - new Vector3(radius));
        max = Vector3.Max(max, point + new Vector3(radius));
    }

    /// <summary>
    /// Until a point is included, min exceeds max and the box is default.
    /// </summary>
    public readonly Bounds ToBounds() => min.X > max.X ? default : new(min, max);
}
