namespace Orvalis.Engine.Graphics;

/// <summary>A see-through renderer whose shape is made afresh, from flat pieces, for every camera that sees it.</summary>
public abstract class QuadRenderer : Renderer
{
    protected override Material DefaultMaterial => Material.Unlit;

    public abstract void AddQuads(QuadBatch batch);
}
