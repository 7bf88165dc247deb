/*
 * Owns an OpenGL vertex array and the buffers behind it, either as room that Write fills later or
 * as an indexed mesh filled at once. Attribute and index bindings are recorded in whichever vertex
 * array is enabled, so both constructors enable theirs first, and each Describe applies to the
 * buffer loaded just before it. The draw methods need only enable the array again, and they add to
 * the count shared in GpuState.
 */
using System.Runtime.InteropServices;
using Rlgl = Raylib_cs.Rlgl;

namespace Orvalis.Desktop.Rendering.Gpu;

/// <summary>Vertices on the graphics card, laid out as common.glsl and pose.glsl declare them.</summary>
sealed unsafe class VertexArray : IDisposable
{
    const int GlUnsignedByte = 0x1401;
    const int GlInt = 0x1404;
    const int GlFloat = 0x1406;

    readonly uint id = Rlgl.LoadVertexArray();
    readonly List<uint> buffers = [];
    readonly int indexCount;

    /// <summary>Room for so many vertices, to be filled by <see cref="Write"/>.</summary>
    public VertexArray(int capacity)
    {
        Rlgl.EnableVertexArray(id);
        buffers.Add(Rlgl.LoadVertexBuffer(null, capacity * sizeof(Vertex), true));
        DescribeVertices();
    }

    public VertexArray(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<ClothVertex> cloth, ReadOnlySpan<ushort> indices)
    {
        Rlgl.EnableVertexArray(id);
        AddBuffer(vertices);
        DescribeVertices();
        if (!cloth.IsEmpty)
        {
            AddBuffer(cloth);
            Describe(5, 3, GlFloat, sizeof(ClothVertex), offset: 0);
            Describe(6, 3, GlFloat, sizeof(ClothVertex), offset: 12);
        }
        // Indices are 16 bits wide, so one mesh can address at most 65,536 vertices.
        fixed (ushort* data = indices)
            buffers.Add(Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false));
        indexCount = indices.Length;
    }

    /// <summary>
    /// Overwrites from the start of buffers[0], so the vertices must stay the first buffer added,
    /// and the span must fit the capacity the array was made with.
    /// </summary>
    public void Write(ReadOnlySpan<Vertex> vertices)
    {
        fixed (Vertex* data = vertices)
            Rlgl.UpdateVertexBuffer(buffers[0], data, vertices.Length * sizeof(Vertex), 0);
    }

    public void DrawIndexed(int instances)
    {
        Rlgl.EnableVertexArray(id);
        Rlgl.DrawVertexArrayElementsInstanced(0, indexCount, null, instances);
        GpuState.DrawCalls++;
    }

    public void DrawRange(int first, int count)
    {
        Rlgl.EnableVertexArray(id);
        Rlgl.DrawVertexArray(first, count);
        GpuState.DrawCalls++;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(id);
        foreach (uint buffer in buffers)
            Rlgl.UnloadVertexBuffer(buffer);
    }

    static void DescribeVertices()
    {
        // The offsets are running sums of the fields before: 12 + 12 + 8 + 4 puts the last integer
        // at 36. They have to change together with the layout of Vertex.
        Describe(0, 3, GlFloat, sizeof(Vertex), offset: 0);
        Describe(1, 3, GlFloat, sizeof(Vertex), offset: 12);
        Describe(2, 2, GlFloat, sizeof(Vertex), offset: 24);
        Describe(3, 4, GlUnsignedByte, sizeof(Vertex), offset: 32);
        Describe(4, 1, GlInt, sizeof(Vertex), offset: 36);
    }

    static void Describe(uint location, int components, int type, int stride, int offset)
    {
        // Only bytes are normalised, so 255 reaches the shader as 1.0, while the integer at
        // location 4 is converted to a float without scaling.
        Rlgl.SetVertexAttribute(location, components, type, type == GlUnsignedByte, stride, offset);
        Rlgl.EnableVertexAttribute(location);
    }

    void AddBuffer<T>(ReadOnlySpan<T> items)
        where T : unmanaged
    {
        var bytes = MemoryMarshal.AsBytes(items);
        fixed (byte* data = bytes)
            buffers.Add(Rlgl.LoadVertexBuffer(data, bytes.Length, false));
    }
}
