namespace Orvalis.Engine.Physics;

/// <summary>
/// Ground as a grid of heights, reaching from its object's origin towards +x and +z.
/// Each cell is two triangles that meet on the diagonal from its lowest x and z to its highest.
/// </summary>
public sealed class Heightfield : CollisionSurface
{
    readonly float[,] heights;
    readonly Vector2 cellSize;

    /// <param name="heights">Indexed by x, then z; at least two each way.</param>
    public Heightfield(Vector2 size, float[,] heights)
    {
        this.heights = heights;
        ArgumentOutOfRangeException.ThrowIfLessThan(Math.Min(Columns, Rows), 1, nameof(heights));
        Size = size;
        cellSize = size / new Vector2(Columns, Rows);
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        foreach (float height in heights)
            (lowest, highest) = (Math.Min(lowest, height), Math.Max(highest, height));
        Min = new Vector3(0, lowest, 0);
        Max = new Vector3(size.X, highest, size.Y);
    }

    /// <summary>Along x and z.</summary>
    public Vector2 Size { get; }

    int Columns => heights.GetLength(0) - 1;
    int Rows => heights.GetLength(1) - 1;

    /// <summary>The height at a point; beyond the edge, that of the nearest point on it.</summary>
    public float HeightAt(float x, float z)
    {
        var (column, row) = CellOf(new Vector3(x, 0, z));
        float u = Math.Clamp(x / cellSize.X - column, 0, 1);
        float v = Math.Clamp(z / cellSize.Y - row, 0, 1);
        float near = heights[column, row];
        float far = heights[column + 1, row + 1];
        float corner = u > v ? heights[column + 1, row] : heights[column, row + 1];
        return near + (corner - near) * Math.Max(u, v) + (far - corner) * Math.Min(u, v);
    }

    internal override void Gather(Vector3 min, Vector3 max, List<Triangle> found)
    {
        var (first, last) = (CellOf(min), CellOf(max));
        for (int column = first.Column; column <= last.Column; column++)
        for (int row = first.Row; row <= last.Row; row++)
        {
            var (near, far) = (Point(column, row), Point(column + 1, row + 1));
            found.Add(new Triangle(near, Point(column, row + 1), far));
            found.Add(new Triangle(near, far, Point(column + 1, row)));
        }
    }

    internal override void GatherAlong(Vector3 from, Vector3 to, List<Triangle> found)
    {
        var cells = Vector2.Abs(new Vector2(to.X - from.X, to.Z - from.Z)) / cellSize;
        int pieces = (int)Math.Max(cells.X, cells.Y) + 1;
        for (int piece = 0; piece < pieces; piece++)
        {
            var start = Vector3.Lerp(from, to, piece / (float)pieces);
            var end = Vector3.Lerp(from, to, (piece + 1f) / pieces);
            Gather(Vector3.Min(start, end), Vector3.Max(start, end), found);
        }
    }

    (int Column, int Row) CellOf(Vector3 point) =>
        (Math.Clamp((int)(point.X / cellSize.X), 0, Columns - 1), Math.Clamp((int)(point.Z / cellSize.Y), 0, Rows - 1));

    Vector3 Point(int column, int row) => new(column * cellSize.X, heights[column, row], row * cellSize.Y);
}
