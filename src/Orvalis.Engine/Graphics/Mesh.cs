namespace Orvalis.Engine.Graphics;

/// <summary>A shape that any number of renderers share.</summary>
public sealed class Mesh
{
    Lazy<Geometry> geometry;
    Bounds? bounds;

    public Mesh(Geometry geometry) => this.geometry = new(geometry);

    public Mesh(Vertex[] vertices, int[] indices)
        : this(new Geometry(vertices, indices)) { }

    /// <summary>A mesh that is generated when it is first drawn or measured.</summary>
    public Mesh(Func<Geometry> generate) => geometry = new(generate);

    /// <summary>A unit square about the origin that faces -z, with a picture the right way up.</summary>
    public static Mesh Quad { get; } = Grid(1, 1);

    public string Name { get; init; } = "";

    /// <summary>Rises with every change, so that a copy on the graphics card knows when it is stale.</summary>
    public int Version { get; private set; }

    public Geometry Geometry
    {
        get => geometry.Value;
        set
        {
            geometry = new(value);
            Changed();
        }
    }

    /// <summary>Whether the shape has been made: a mesh of known size is made only when something first needs it.</summary>
    public bool IsGenerated => geometry.IsValueCreated;

    public Vertex[] Vertices => Geometry.Vertices;
    public int[] Indices => Geometry.Indices;
    public Bounds Bounds => bounds ??= Measure(Vertices);

    /// <summary>Like <see cref="Quad"/>, cut into cells.</summary>
    public static Mesh Grid(int columns, int rows)
    {
        var vertices = new Vertex[(columns + 1) * (rows + 1)];
        List<int> indices = new(columns * rows * 6);
        for (int i = 0; i < vertices.Length; i++)
        {
            var (row, column) = Math.DivRem(i, columns + 1);
            var uv = new Vector2((float)column / columns, (float)row / rows);
            vertices[i] = new(new(uv.X - 0.5f, 0.5f - uv.Y, 0), -Vector3.UnitZ, uv, Colour.White);
            int below = i + columns + 1;
            if (column < columns && row < rows)
                indices.AddRange([i, i + 1, below, i + 1, below + 1, below]);
        }
        return new(vertices, [.. indices]);
    }

    /// <summary>Call after writing to <see cref="Vertices"/>.</summary>
    public void Changed()
    {
        bounds = null;
        Version++;
    }

    static Bounds Measure(Vertex[] vertices)
    {
        var extent = new Extent();
        foreach (ref readonly var vertex in vertices.AsSpan())
            extent.Include(vertex.Position);
        return extent.ToBounds();
    }
}
