namespace Orvalis.Engine.Graphics;

/// <summary>
/// What a lit surface is made of. The patterns are drawn by the shader, and a vertex's UV counts planks, stones, tiles,
/// panes or sail cloths. The order matches the constants in lit.glsl.
/// </summary>
public enum Finish
{
    Plain,
    Planks,
    Masonry,
    Tiles,

    /// <summary>Grainy earth and rock. As scenery it also decides where the shore is.</summary>
    Ground,
    Metal,

    /// <summary>Window panes that give their own light.</summary>
    Glow,

    /// <summary>Planks tinted by <see cref="Material.PaintColour"/>.</summary>
    Paint,

    /// <summary>Planks tinted by <see cref="Material.TrimColour"/>.</summary>
    Trim,

    /// <summary>Lets light through and trembles in the wind, as do the finishes after it.</summary>
    Leaf,
    Cloth,
    TornCloth,
}

public record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Pixel Colour, Finish Finish = Finish.Plain);

/// <summary>The extra data of a vertex of a sail or flag.</summary>
/// <param name="FurledPosition">Where the vertex lies when the sail is taken in.</param>
/// <param name="EmblemUv">Its place in the material's emblem; outside 0..1 there is none.</param>
/// <param name="Sway">How far, in the mesh's units, a fresh wind moves it along its normal.</param>
public record struct ClothVertex(Vector3 FurledPosition, Vector2 EmblemUv, float Sway);

/// <summary>Triangles, three indices each. Both sides are drawn; normals are on the side of Cross(b - a, c - a).</summary>
public sealed record Geometry(Vertex[] Vertices, int[] Indices)
{
    /// <summary>One entry for each vertex, if the mesh furls, flutters or carries an emblem.</summary>
    public ClothVertex[]? Cloth { get; init; }
}
