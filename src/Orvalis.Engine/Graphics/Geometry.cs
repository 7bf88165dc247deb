namespace Orvalis.Engine.Graphics;

/// <summary>Triangles, three indices each. Both sides are drawn; normals are on the side of Cross(b - a, c - a).</summary>
public sealed record Geometry(Vertex[] Vertices, int[] Indices)
{
    /// <summary>One entry for each vertex, if the mesh furls, flutters or carries an emblem.</summary>
    public ClothVertex[]? Cloth { get; init; }

    /// <summary>
    /// The same triangles, the last first. Where a shape is built up by laying each detail onto what stands already,
    /// the details then come before what they cover, and the pixels they hide are never shaded.
    /// </summary>
    public Geometry LastFirst()
    {
        var reversed = new int[Indices.Length];
        int last = Indices.Length - 3;
        for (int i = 0; i < Indices.Length; i += 3)
            Indices.AsSpan(last - i, 3).CopyTo(reversed.AsSpan(i));
        return this with { Indices = reversed };
    }
}
