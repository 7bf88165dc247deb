using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Modelling;

/// <summary>A value at each point of the unit square.</summary>
public delegate T Patch<out T>(float u, float v);

/// <summary>Collects two-sided, vertex-coloured surfaces into one mesh. It may be used on any thread.</summary>
public sealed partial class MeshBuilder
{
    static readonly Vector2 NoEmblem = new(-1);

    readonly List<Vertex> vertices = [];
    readonly List<int> indices = [];
    readonly Dictionary<int, ClothVertex> clothByVertex = [];

    /// <summary>Applied to everything that is added from now on.</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    /// <summary>Adds whatever <paramref name="build"/> does in a frame of its own, inside the present one.</summary>
    public void At(Matrix4x4 place, Action build)
    {
        var outer = Transform;
        Transform = place * outer;
        build();
        Transform = outer;
    }

    /// <summary>The one real primitive: a grid over the unit square, with normals taken from the function.</summary>
    /// <param name="tint">Multiplies the skin's colour.</param>
    /// <param name="uv">Replaces the even spread of the skin's repeats.</param>
    public void Surface(
        int columns,
        int rows,
        Patch<Vector3> shape,
        Skin skin,
        Patch<Colour>? tint = null,
        Patch<Vector2>? uv = null
    ) => AddSurface(columns, rows, shape, skin, tint, uv, keepsCollapsed: false);

    /// <summary>A surface that furls, sways or carries an emblem.</summary>
    public void Cloth(
        int columns,
        int rows,
        Patch<Vector3> shape,
        Skin skin,
        Patch<ClothVertex> cloth,
        Patch<Colour>? tint = null
    )
    {
        int vertex = vertices.Count;
        // A cell that is a line on the set sail may open when it is furled.
        AddSurface(columns, rows, shape, skin, tint, uv: null, keepsCollapsed: true);
        foreach (var (u, v) in GridPoints(columns, rows))
        {
            var point = cloth(u, v);
            clothByVertex[vertex++] = point with { FurledPosition = point.FurledPosition.Through(Transform) };
        }
    }

    /// <summary>A line for <see cref="Material.Rope"/>. Ropes need a builder of their own.</summary>
    public void Rope(Vector3 from, Vector3 to, float radius, Colour colour, float sag = 0)
    {
        var along = Direction(to - from);
        Vector3 Point(float t) => (Mix(from, to, t) - Up * sag * Arch(t)).Through(Transform);
        // Both sides of a rope lie on its line; the shader widens it on screen.
        AddGrid(
            1,
            sag > 0 ? 4 : 1,
            (u, v) => new(Point(v), along, new(u * 2 - 1, radius), colour),
            keepsCollapsed: true
        );
    }

    /// <summary>Adds a copy of finished geometry, which is much cheaper than shaping it again.</summary>
    public void Append(Geometry part)
    {
        int first = vertices.Count;
        foreach (var vertex in part.Vertices)
            vertices.Add(
                vertex with
                {
                    Position = vertex.Position.Through(Transform),
                    Normal = Direction(vertex.Normal),
                }
            );
        foreach (int index in part.Indices)
            indices.Add(first + index);
        foreach (var (i, point) in (part.Cloth ?? []).Index())
            clothByVertex[first + i] = point with { FurledPosition = point.FurledPosition.Through(Transform) };
    }

    public Geometry ToGeometry() =>
        new([.. vertices], [.. indices])
        {
            Cloth = clothByVertex.Count == 0 ? null : [.. Enumerable.Range(0, vertices.Count).Select(ClothOf)],
        };

    public Mesh ToMesh() => new(ToGeometry());

    /// <summary>A mesh that <paramref name="build"/> shapes when it is first needed.</summary>
    public static Mesh Make(Action<MeshBuilder> build) =>
        new(() =>
        {
            var builder = new MeshBuilder();
            build(builder);
            return builder.ToGeometry();
        });

    ClothVertex ClothOf(int vertex) =>
        clothByVertex.GetValueOrDefault(vertex, new(vertices[vertex].Position, NoEmblem, Sway: 0));

    Vector3 Direction(Vector3 local) => Unit(Vector3.TransformNormal(local, Transform));

    // Measured a little inside the edge, so that poles and points, where the surface has no width, still get one.
    static Vector3 NormalOf(Patch<Vector3> shape, Vector2 at, Vector2 reach)
    {
        at = Vector2.Clamp(at, reach, Vector2.One - reach);
        return Vector3.Cross(
            shape(at.X + reach.X, at.Y) - shape(at.X - reach.X, at.Y),
            shape(at.X, at.Y + reach.Y) - shape(at.X, at.Y - reach.Y)
        );
    }

    static IEnumerable<(float U, float V)> GridPoints(int columns, int rows)
    {
        for (float row = 0; row <= rows; row++)
        for (float column = 0; column <= columns; column++)
            yield return (column / columns, row / rows);
    }

    void AddSurface(
        int columns,
        int rows,
        Patch<Vector3> shape,
        Skin skin,
        Patch<Colour>? tint,
        Patch<Vector2>? uv,
        bool keepsCollapsed
    )
    {
        var reach = new Vector2(0.2f / columns, 0.2f / rows);
        AddGrid(
            columns,
            rows,
            (u, v) =>
                new(
                    shape(u, v).Through(Transform),
                    Direction(NormalOf(shape, new(u, v), reach)),
                    uv?.Invoke(u, v) ?? new Vector2(u, v) * skin.Repeats,
                    tint is null ? skin.Colour : skin.Colour * tint(u, v),
                    skin.Finish
                ),
            keepsCollapsed
        );
    }

    /// <param name="keepsCollapsed">
    /// Whether to keep triangles whose corners meet, as at the poles of a ball. They never cover a pixel, yet every
    /// picture would pay for them.
    /// </param>
    void AddGrid(int columns, int rows, Patch<Vertex> vertexAt, bool keepsCollapsed)
    {
        int first = vertices.Count;
        int stride = columns + 1;
        foreach (var (u, v) in GridPoints(columns, rows))
            vertices.Add(vertexAt(u, v));
        for (int row = 0; row < rows; row++)
        for (int column = 0; column < columns; column++)
        {
            int corner = first + row * stride + column;
            AddTriangle(corner, corner + 1, corner + stride, keepsCollapsed);
            AddTriangle(corner + 1, corner + stride + 1, corner + stride, keepsCollapsed);
        }
    }

    void AddTriangle(int a, int b, int c, bool keepsCollapsed)
    {
        var (p, q, r) = (vertices[a].Position, vertices[b].Position, vertices[c].Position);
        if (keepsCollapsed || (p != q && q != r && r != p))
            indices.AddRange(a, b, c);
    }
}
