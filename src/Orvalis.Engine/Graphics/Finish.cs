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
