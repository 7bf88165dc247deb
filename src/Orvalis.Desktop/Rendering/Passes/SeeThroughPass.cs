/*
 * Draws a shot's see-through items in the order the shot has already sorted them. Collect turns
 * quads into runs in one shared batch and notes where each mesh falls among them; Draw then
 * replays runs and meshes alternately. Both go through Use, which sets the material and keeps one
 * shader program bound for as long as the masking stays the same.
 */
using Orvalis.Desktop.Rendering.Gpu;

namespace Orvalis.Desktop.Rendering.Passes;

/// <summary>Draws sprites, lines, particles and see-through meshes, from back to front.</summary>
sealed class SeeThroughPass(GpuResources gpu, Lighting lighting) : IDisposable
{
    readonly QuadStream quads = new();

    // Each mesh, with the number of runs of quads that lie behind it.
    readonly List<(MeshRenderer Renderer, Mesh Mesh, int RunsBehind)> meshes = [];
    (ShaderProgram Program, bool IsMasked)? current;

    public void Draw(Shot shot)
    {
        Collect(shot);
        GpuState.Set(Blending.Premultiplied, DepthUse.Test);
        // Forgetting the program makes the first item bind it afresh, with this shot's view and
        // waves instead of the previous camera's.
        current = null;
        int drawn = 0;
        foreach (var (renderer, mesh, runsBehind) in meshes)
        {
            // With RunsBehind of 2 and then 5, this draws runs 0 to 1, the first mesh, runs 2 to
            // 4, the second mesh; runs from 5 on follow the loop.
            DrawRuns(shot, quads.Batch.Runs[drawn..runsBehind]);
            drawn = runsBehind;
            var material = renderer.Material;
            Use(shot, material, material.Texture ?? Texture.White, renderer.Owner.LocalToWorld);
            gpu.Get(mesh).Draw();
        }
        DrawRuns(shot, quads.Batch.Runs[drawn..]);
    }

    public void Dispose() => quads.Dispose();

    void Collect(Shot shot)
    {
        var batch = quads.Batch;
        batch.Begin(shot.Camera);
        meshes.Clear();
        foreach (var item in shot.SeeThrough)
        {
            if (item.Renderer is QuadRenderer flat)
            {
                batch.Material = flat.Material;
                batch.Opacity = flat.Opacity;
                flat.AddQuads(batch);
                batch.Opacity = 1;
            }
            else if (item.Renderer is MeshRenderer { Mesh: { } mesh } renderer)
            {
                // Closing the run keeps later quads from joining one that must be drawn before
                // this mesh.
                batch.EndRun();
                meshes.Add((renderer, mesh, batch.Runs.Length));
            }
        }
        quads.Upload();
    }

    void DrawRuns(Shot shot, ReadOnlySpan<QuadRun> runs)
    {
        foreach (var run in runs)
        {
            // The identity pose leaves quads where the batch put them, so their corners must
            // already be in world space.
            Use(shot, run.Material, run.Texture, Matrix4x4.Identity);
            quads.Draw(run);
        }
    }

    void Use(Shot shot, Material material, Texture picture, in Matrix4x4 pose)
    {
        var program = ProgramFor(shot, isMasked: material.Mask is not null);
        GpuState.Set(DepthUse.Test);
        MeshPass.SetPose(program, pose);
        MeshPass.SetSurface(program, material, picture);
        program.SetTexture("mask", material.Mask ?? Texture.White);
        bool isSelfLit = material.Shading is Shading.Unlit or Shading.Additive or Shading.OnWater;
        // Daylight scales only the colour; the fourth factor of 1 leaves alpha alone.
        program.Set("tint", material.Colour.Rgba * new Vector4(isSelfLit ? Vector3.One : lighting.Daylight, 1));
        program.Set("coverage", material.Shading == Shading.Additive ? 0f : 1f);
        program.Set("draped", material.Shading == Shading.OnWater ? 1f : 0f);
    }

    ShaderProgram ProgramFor(Shot shot, bool isMasked)
    {
        if (current is { } inUse && inUse.IsMasked == isMasked)
            return inUse.Program;
        var program = lighting.Use("flat", shot.View, isMasked ? ShaderSwitches.Masked : ShaderSwitches.None);
        OceanPass.SetWaves(program, shot.Ocean);
        current = (program, isMasked);
        return program;
    }
}
