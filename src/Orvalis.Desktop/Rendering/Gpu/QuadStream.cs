namespace Orvalis.Desktop.Rendering.Gpu;

/// <summary>Carries a <see cref="QuadBatch"/> to the graphics card, afresh for every picture.</summary>
sealed class QuadStream : IDisposable
{
    VertexArray? vertices;
    int capacity;

    public QuadBatch Batch { get; } = new();

    public void Upload()
    {
        if (Batch.Vertices.Length > capacity)
        {
            vertices?.Dispose();
            vertices = new(capacity = Batch.Vertices.Length * 2);
        }
        vertices?.Write(Batch.Vertices);
    }

    public void Draw(QuadRun run) => vertices?.DrawRange(run.First, run.Count);

    public void Dispose() => vertices?.Dispose();
}
