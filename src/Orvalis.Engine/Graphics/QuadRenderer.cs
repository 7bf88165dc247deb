namespace Orvalis.Engine.Graphics;

/// <summary>A see-through renderer whose shape is made afresh, from flat pieces, for every camera that sees it.</summary>
public abstract class QuadRenderer : Renderer
{
    protected override Material DefaultMaterial => Material.Unlit;

    /// <summary>
    /// How much of the drawing shows, from 0 to 1, over and above its own colours: a group of pictures fades as one
    /// through it while each keeps the colour that other code gives it.
    /// </summary>
    public float Opacity { get; set; } = 1;

    public abstract void AddQuads(QuadBatch batch);
}
