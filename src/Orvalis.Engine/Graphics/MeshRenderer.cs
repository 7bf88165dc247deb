namespace Orvalis.Engine.Graphics;

/// <summary>Draws a mesh. Renderers that share both mesh and material are drawn together.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>A simpler solid that is drawn in its place while it is small on screen.</summary>
    public Mesh? FarMesh { get; set; }

    /// <summary>Marks land and what stands on it. Where scenery nears the surface, the sea turns shallow and breaks.</summary>
    public bool IsScenery { get; set; }

    public bool CastsShadows { get; set; } = true;

    /// <summary>Whether the sea mirrors it. Small or inland detail is cheaper without.</summary>
    public bool IsReflected { get; set; } = true;

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Owner.LocalToWorld);
    public override bool IsEmpty => Mesh is null;
    protected override Material DefaultMaterial => Material.Lit;
}
