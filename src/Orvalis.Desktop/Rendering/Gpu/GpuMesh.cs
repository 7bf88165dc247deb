using System.Runtime.InteropServices;

namespace Orvalis.Desktop.Rendering.Gpu;

/// <summary>The graphics card's copy of a mesh. Indices there are 16 bits, so a large mesh comes in several pieces.</summary>
sealed class GpuMesh(Mesh source) : IDisposable
{
    readonly List<VertexArray> pieces = [];
    int? version;

    public bool IsCloth { get; private set; }
    public bool IsTorn { get; private set; }

    /// <summary>Uploads the mesh if it is new or has changed.</summary>
    public GpuMesh Current()
    {
        if (version == source.Version)
            return this;
        Dispose();
        var geometry = source.Geometry;
        IsCloth = geometry.Cloth is not null;
        IsTorn = Array.Exists(geometry.Vertices, vertex => vertex.Finish == Finish.TornCloth);
        for (int next = 0; next < geometry.Indices.Length; )
            next = UploadPiece(geometry, next);
        version = source.Version;
        return this;
    }

    public void Draw(int instances = 1)
    {
        foreach (var piece in pieces)
            piece.DrawIndexed(instances);
    }

    public void Dispose()
    {
        foreach (var piece in pieces)
            piece.Dispose();
        pieces.Clear();
    }

    /// <summary>Takes whole triangles until the piece is full, and returns the first index that is left.</summary>
    int UploadPiece(Geometry geometry, int next)
    {
        List<Vertex> vertices = [];
        List<ClothVertex> cloth = [];
        List<ushort> indices = [];

        // A vertex's place in this piece, counted from 1; 0 while it is not in it.
        var places = new ushort[geometry.Vertices.Length];
        for (; next < geometry.Indices.Length && (next % 3 != 0 || vertices.Count + 3 <= ushort.MaxValue); next++)
        {
            int index = geometry.Indices[next];
            if (places[index] == 0)
            {
                vertices.Add(geometry.Vertices[index]);
                if (geometry.Cloth is not null)
                    cloth.Add(geometry.Cloth[index]);
                places[index] = (ushort)vertices.Count;
            }
            indices.Add((ushort)(places[index] - 1));
        }
        pieces.Add(
            new(
                CollectionsMarshal.AsSpan(vertices),
                CollectionsMarshal.AsSpan(cloth),
                CollectionsMarshal.AsSpan(indices)
            )
        );
        return next;
    }
}
