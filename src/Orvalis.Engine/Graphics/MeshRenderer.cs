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

    /// <summary>
    /// When set, the mesh is drawn once at each of these world poses instead of at its object, as a forest of far
    /// trees is drawn with no object for each tree. Whoever fills the list may change it every frame.
    /// </summary>
    public List<Matrix4x4>? Poses { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var local = Mesh?.Bounds ?? default;
            if (Poses is not { Count: > 0 } poses)
                return local.Transformed(Owner.LocalToWorld);
            var all = local.Transformed(poses[0]);
            for (int i = 1; i < poses.Count; i++)
            {
                var one = local.Transformed(poses[i]);
                all = new Bounds(Vector3.Min(all.Min, one.Min), Vector3.Max(all.Max, one.Max));
            }
            return all;
        }
    }

    public override bool IsEmpty => Mesh is null || Poses is { Count: 0 };
    protected override Material DefaultMaterial => Material.Lit;
}
