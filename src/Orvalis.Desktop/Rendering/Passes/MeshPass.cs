/*
 * Draws the meshes of one view with one job's shader, joining neighbours into instanced calls.
 * Draw filters by job and view, writes each pose into a shared array, and flushes it through
 * DrawInstances when the mesh or material changes or the array is full. DrawInstances picks the
 * shader variant, sets the material and sends only the poses in use. The caller's order decides
 * the batches: equal meshes that are not adjacent are still drawn, but in separate calls.
 */
using Orvalis.Desktop.Rendering.Gpu;

namespace Orvalis.Desktop.Rendering.Passes;

/// <summary>A shader for meshes, and which of them it is for.</summary>
sealed record MeshJob(string Shader, Predicate<MeshRenderer> Wants, ShaderSwitches Switches = ShaderSwitches.None)
{
    public static MeshJob Lit { get; } = new("lit", _ => true);
    public static MeshJob Coarse { get; } = new("coarse", _ => true);
    public static MeshJob Ropes { get; } = new("rope", _ => true);
    public static MeshJob Mirrored { get; } = new("coarse", mesh => mesh.IsReflected, ShaderSwitches.Mirrored);
    public static MeshJob Shadows { get; } = new("depth", mesh => mesh.CastsShadows);
    public static MeshJob Seabed { get; } = new("seabed", mesh => mesh.IsScenery);
}

/// <summary>Draws the meshes that a view shows, in one call for each stretch that shares mesh and material.</summary>
sealed class MeshPass(GpuResources gpu, Lighting lighting, ShadowMap shadows)
{
    const int RowsPerPose = 3;

    /// <summary>
    /// Bound when a material has no emblem, because the texture slot would otherwise keep the
    /// emblem of an earlier mesh.
    /// </summary>
    static readonly Texture NoEmblem = new(1, 1);

    readonly Vector4[] poses = new Vector4[GpuResources.MostInstances * RowsPerPose];
    (ShaderProgram Program, ShaderSwitches Switches)? current;

    /// <summary>Sets the one pose of a mesh that is drawn alone.</summary>
    public static void SetPose(ShaderProgram program, in Matrix4x4 pose)
    {
        // Fills only elements 0 to 2 of the shader's poses, which is instance 0, so the draw that
        // follows should ask for a single instance.
        Span<Vector4> rows = stackalloc Vector4[RowsPerPose];
        WritePose(pose, rows);
        program.Set("poses", rows);
    }

    /// <summary>Sets the values that solid and see-through shaders share.</summary>
    public static void SetSurface(ShaderProgram program, Material material, Texture picture)
    {
        program.SetTexture("picture", picture);
        program.Set(
            "uvTransform",
            new Vector4(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y)
        );
        program.Set("greyness", material.Greyness);
    }

    public void Draw(ReadOnlySpan<PlacedMesh> meshes, in View view, MeshJob job)
    {
        // Other programs or views may have been set up since the last call, so the first batch
        // starts afresh. Within one call the shader and view stay the same, which is why Use
        // compares only the switches.
        current = null;
        PlacedMesh first = default;
        int instances = 0;
        foreach (ref readonly var placed in meshes)
        {
            if (!job.Wants(placed.Renderer) || !view.Shows(placed.Bounds))
                continue;
            if (placed.Renderer.IsScenery && placed.Bounds.Max.Y < view.SeenAbove)
                continue;
            bool joins = placed.Mesh == first.Mesh && placed.Material == first.Material;
            // With meshes A, A, B, the arrival of B sends both A's in one call, and B waits for
            // the flush after the loop. Flushing before the new pose is written keeps the index
            // inside the array.
            if (instances > 0 && (!joins || instances == GpuResources.MostInstances))
            {
                DrawInstances(first, instances, view, job);
                instances = 0;
            }
            first = placed;
            WritePose(placed.Pose, poses.AsSpan(instances++ * RowsPerPose));
        }
        if (instances > 0)
            DrawInstances(first, instances, view, job);
    }

    static void WritePose(in Matrix4x4 pose, Span<Vector4> rows)
    {
        // System.Numerics keeps the translation in the fourth row. Transposed, it fills the W of
        // the first three rows, and the fourth, (0, 0, 0, 1) for an affine pose, can be dropped.
        // An unrotated, unscaled mesh at (5, 2, 7) gives (1, 0, 0, 5) as its first row.
        var transposed = Matrix4x4.Transpose(pose);
        (rows[0], rows[1], rows[2]) = (transposed.X, transposed.Y, transposed.Z);
    }

    /// <summary>
    /// A cloth mesh with a texture and a Tear of 0.2 gets Cloth, Textured and Holes together; the
    /// job's own switches are added by DrawInstances.
    /// </summary>
    static ShaderSwitches SwitchesFor(GpuMesh mesh, Material material)
    {
        var switches = mesh.IsCloth ? ShaderSwitches.Cloth : ShaderSwitches.None;
        if (material.Texture is not null)
            switches |= ShaderSwitches.Textured;
        if (mesh.IsTorn || material.Tear > 0 || material.Cutoff > Material.WholeCutoff)
            switches |= ShaderSwitches.Holes;
        return switches;
    }

    static void SetMaterial(ShaderProgram program, Material material)
    {
        SetSurface(program, material, material.Texture ?? Texture.White);
        program.SetTexture("emblem", material.Emblem ?? NoEmblem);
        program.Set("tint", material.Colour.Rgb);
        program.Set("paintTint", material.PaintColour.Rgb);
        program.Set("trimTint", material.TrimColour.Rgb);
        program.Set("wear", new Vector2(material.Tear, Maths.InverseLerp(Material.WholeCutoff, 1, material.Cutoff)));
        // Runs from 0 at FurledOffset to 1 at an offset of 0. Belly is sent as its difference from
        // 1, so a belly of 1 arrives as 0.
        float set = Maths.InverseLerp(Material.FurledOffset, 0, material.SailOffset.Y);
        program.Set("canvas", new Vector3(set, material.Belly - 1, material.AllowsWind ? material.WindForce : 0));
    }

    void DrawInstances(in PlacedMesh placed, int instances, in View view, MeshJob job)
    {
        var mesh = gpu.Get(placed.Mesh);
        var program = Use(job.Shader, view, job.Switches | SwitchesFor(mesh, placed.Material));
        SetMaterial(program, placed.Material);
        program.Set("poses", poses.AsSpan(0, instances * RowsPerPose));
        mesh.Draw(instances);
    }

    ShaderProgram Use(string shader, in View view, ShaderSwitches switches)
    {
        if (current is { } inUse && inUse.Switches == switches)
            return inUse.Program;
        // Reached only when the variant changes, so the view, air, lamps and shadows are not sent
        // again for each batch.
        var program = lighting.Use(shader, view, switches);
        shadows.SetOn(program);
        current = (program, switches);
        return program;
    }
}
