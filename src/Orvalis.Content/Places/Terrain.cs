using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Places;

/// <summary>Land from a height function, coloured by height and slope. The sea is at height 0.</summary>
public sealed class Terrain(Func<float, float, float> height)
{
    public static readonly Colour Sand = Colour.Hex(0xdcbc8c);
    public static readonly Colour Grass = Colour.Hex(0x6c9a40);
    public static readonly Colour Jungle = Colour.Hex(0x28603c);
    public static readonly Colour Rock = Colour.Hex(0x8c7f72);

    static readonly Colour WetSand = Sand * new Colour(0.74f, 0.71f, 0.68f);

    /// <summary>About where the sand ends and the grass begins.</summary>
    public float BeachTop { get; init; } = 0.15f;

    /// <summary>The ground's colour at a point, for a place that paints its own; else by height and slope.</summary>
    public Func<Vector3, Colour>? Paint { get; init; }

    public Vector3 On(float x, float z) => new(x, height(x, z), z);

    /// <summary>Rise over run in the steepest direction.</summary>
    public float Slope(float x, float z)
    {
        const float Reach = 0.07f;
        float east = height(x + Reach, z) - height(x - Reach, z);
        float north = height(x, z + Reach) - height(x, z - Reach);
        return float.Hypot(east, north) / (Reach * 2);
    }

    /// <summary>Adds the ground of an area whose y stands for z, with as many cells along each side as asked.</summary>
    public void AddTo(MeshBuilder mesh, Rect area, int columns, int rows) =>
        AddCells(mesh, area, (columns, rows), (0, 0), (columns, rows));

    /// <summary>
    /// The ground of an area whose y stands for z, in square tiles of so many cells, so that a picture draws only the
    /// tiles that it shows and only the near ones finely. Neighbouring tiles meet on the very same vertices.
    /// </summary>
    public IEnumerable<Mesh> Tiles(Rect area, int columns, int rows, int tileCells)
    {
        for (int column = 0; column < columns; column += tileCells)
        for (int row = 0; row < rows; row += tileCells)
        {
            // The mesh is made when first drawn, long after the loop has moved on.
            var (first, cells) = (
                (column, row),
                (Math.Min(tileCells, columns - column), Math.Min(tileCells, rows - row))
            );
            yield return MeshBuilder.Make(mesh => AddCells(mesh, area, (columns, rows), first, cells));
        }
    }

    /// <summary>
    /// Adds one tile of the ground of an area whose y stands for z, laid out as a grid of the given size: the cells
    /// from the first column and row, so many across and along.
    /// </summary>
    public void AddCells(
        MeshBuilder mesh,
        Rect area,
        (int Columns, int Rows) grid,
        (int Column, int Row) first,
        (int Across, int Along) cells
    )
    {
        // Counted in cells of the whole grid, the edge that two tiles share comes out the same for both.
        Vector3 Point(float u, float v) =>
            On(
                area.X + (first.Column + u * cells.Across) / grid.Columns * area.Width,
                area.Y + (first.Row + v * cells.Along) / grid.Rows * area.Height
            );
        var paint = Paint ?? ColourAt;
        mesh.Surface(
            cells.Across,
            cells.Along,
            Point,
            new Skin(Colour.White, Finish.Ground),
            (u, v) => paint(Point(u, v))
        );
    }

    /// <summary>
    /// The ground's height as it is drawn over an area laid out as a grid of cells of that size: flat between the grid's
    /// points, each cell in two triangles that meet on the diagonal from its first corner along the columns to its first
    /// along the rows, as the surfaces of meshes are built.
    /// </summary>
    public GroundHeights Heights(Rect area, int columns, int rows) =>
        new()
        {
            Area = area,
            Height = (x, z) =>
            {
                float u = Math.Clamp((x - area.X) / area.Width * columns, 0, columns);
                float v = Math.Clamp((z - area.Y) / area.Height * rows, 0, rows);
                int column = Math.Min((int)u, columns - 1),
                    row = Math.Min((int)v, rows - 1);
                (u, v) = (u - column, v - row);
                float At(int across, int along) =>
                    height(
                        area.X + (float)(column + across) / columns * area.Width,
                        area.Y + (float)(row + along) / rows * area.Height
                    );
                return u + v <= 1
                    ? At(0, 0) + (At(1, 0) - At(0, 0)) * u + (At(0, 1) - At(0, 0)) * v
                    : At(1, 1) + (At(0, 1) - At(1, 1)) * (1 - u) + (At(1, 0) - At(1, 1)) * (1 - v);
            },
        };

    /// <summary>Random points on the ground of an area.</summary>
    public IEnumerable<Vector3> Scatter(Rect area, int count, Random random) =>
        Enumerable
            .Range(0, count)
            .Select(_ => On(area.X + random.Range(0, area.Width), area.Y + random.Range(0, area.Height)));

    Colour ColourAt(Vector3 point)
    {
        var (x, y, z) = (point.X, point.Y, point.Z);
        float patches = Noise.Fractal(x * 1.3f, z * 1.3f);
        var beach = Colour.Lerp(WetSand, Sand.Shaded(0.9f + 0.2f * patches), Maths.SmoothStep(0.02f, 0.06f, y));
        var growth = Colour.Lerp(Grass, Jungle, Maths.SmoothStep(0.35f, 0.7f, patches));
        var soil = Colour.Lerp(beach, growth, Maths.SmoothStep(0, 0.04f, y - BeachTop * (0.6f + patches)));
        var strata = Rock.Shaded(0.72f + 0.45f * Noise.Value(x, y * 10));
        return Colour.Lerp(soil, strata, Maths.SmoothStep(1.05f, 1.5f, Slope(x, z))).Shaded(Openness(point));
    }

    /// <summary>Baked shadow: under 1 in hollows, a little over on ridges.</summary>
    float Openness(Vector3 point)
    {
        const float Reach = 0.35f;
        float around =
            Sides.Sum(side => height(point.X + side * Reach, point.Z) + height(point.X, point.Z + side * Reach)) / 4;
        return Math.Clamp(1 - (around - point.Y) * 2.2f, 0.62f, 1.1f);
    }
}
