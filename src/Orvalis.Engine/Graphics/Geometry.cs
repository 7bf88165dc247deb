namespace Orvalis.Engine.Graphics;

/// <summary>Triangles, three indices each. Both sides are drawn; normals are on the side of Cross(b - a, c - a).</summary>
public sealed record Geometry(Vertex[] Vertices, int[] Indices)
{
    /// <summary>One entry for each vertex, if the mesh furls, flutters or carries an emblem.</summary>
    public ClothVertex[]? Cloth { get; init; }
}
