using System.Runtime.InteropServices;
using Orvalis.Desktop.Rendering.Gpu;

namespace Orvalis.Desktop.Rendering.Passes;

/// <summary>Draws the sea, and first the pictures that it is made from: seabed, mirror image and foam.</summary>
sealed class OceanPass(GpuResources gpu, Lighting lighting, ShadowMap shadows, MeshPass meshes) : IDisposable
{
    const float MirrorScale = 0.5f;
    const float FoamScale = 0.33f;
    const float SmallestMirroredPixels = 12;

    readonly SeabedMap seabed = new(gpu, meshes);
    readonly QuadStream foamQuads = new();
    uint mirror;
    uint foam;

    public static void SetWaves(ShaderProgram program, Ocean? ocean)
    {
        ReadOnlySpan<Wave> calm = stackalloc Wave[Ocean.WaveCount];
        program.Set("waves", MemoryMarshal.Cast<Wave, Vector4>(ocean != null ? ocean.Waves : calm));
    }

    public void Prepare(Shot shot, Vector2 pictureSize)
    {
        seabed.Update(shot);
        if (Quality.Current.MirrorRange > 0)
            DrawMirror(shot, pictureSize * MirrorScale);
        DrawFoam(shot, pictureSize * FoamScale);
    }

    /// <param name="solidsDepth">The depth of what stands in the water, to thin it out against; 0 for none.</param>
    public void Draw(Shot shot, Ocean ocean, Vector2 pictureSize, uint solidsDepth)
    {
        bool edged = solidsDepth != 0;
        GpuState.Set(seabed.HasShore || edged ? Blending.Premultiplied : Blending.Opaque, DepthUse.TestAndWrite);
        var program = lighting.Use("ocean", shot.View);
        if (!SetGrid(program, shot.Camera, ocean))
            return;
        SetWaves(program, ocean);
        shadows.SetOn(program);
        seabed.SetOn(program);
        program.SetTexture("mirror", mirror);
        program.SetTexture("churned", foam);
        program.Set("targetSize", pictureSize);
        program.Set("roughness", ocean.Roughness);
        program.Set("edge", edged ? Math.Clamp(ocean.EnableEdge, 0, 1) : 0f);
        program.Set("depthPlanes", new Vector2(shot.Near, shot.Camera.Far));
        if (edged)
            program.SetTexture("solidsDepth", solidsDepth);
        var surface = Lighting.Linear(ocean.SurfaceColour);
        program.Set("deepWater", Lighting.Linear(lighting.Air.DeepWater) * surface);
        program.Set("crestWater", Lighting.Linear(lighting.Air.CrestWater) * surface);
        program.Set("shallowWater", Lighting.Linear(lighting.Air.ShallowWater) * surface);
        gpu.Get(Grid(ocean)).Draw();
    }

    // The ocean's preset and the screen's quality each set a limit to the grid's detail; the stricter one holds.
    static Mesh Grid(Ocean ocean) =>
        ocean.Preset is { } preset && preset.Cells < Quality.Current.OceanCells
            ? preset.Grid
            : Quality.Current.OceanGrid;

    public void Dispose()
    {
        seabed.Dispose();
        foamQuads.Dispose();
    }

    /// <summary>Spreads the grid over the part of the picture that lies below the horizon. False if none does.</summary>
    static bool SetGrid(ShaderProgram program, Camera camera, Ocean ocean)
    {
        // The grid's rows stay level, so it must be large enough to hold the picture of a camera that rolls.
        var owner = camera.Owner;
        var level = Vector3.Cross(Vector3.UnitY, owner.Forward);
        var right = level.Length() > 0.01f ? level.Normalised : owner.Right;
        var up = Vector3.Cross(owner.Forward, right);
        var (across, upright) = (owner.Right * camera.Lens.X, owner.Up * camera.Lens.Y);
        float halfWidth = MathF.Abs(Vector3.Dot(across, right)) + MathF.Abs(Vector3.Dot(upright, right));
        float halfHeight = MathF.Abs(Vector3.Dot(across, up)) + MathF.Abs(Vector3.Dot(upright, up));

        // Waves carry water into the picture from beyond its edges, the more so the lower the eye is.
        float lift = Math.Min(ocean.Roughness * Ocean.HighestCrest / Math.Max(owner.Position.Y, 0.02f), 0.75f);
        float margin = lift / (1 - lift) * (MathF.Abs(owner.Forward.Y) + halfHeight) + halfHeight * 0.02f;
        halfWidth *= 1.02f + lift;
        float bottom = -halfHeight - margin;
        float top = Math.Min(halfHeight + margin, -owner.Forward.Y / Math.Max(up.Y, 1e-4f));

        program.Set("gridCorner", owner.Forward - right * halfWidth + up * bottom);
        program.Set("gridAcross", right * halfWidth * 2);
        program.Set("gridUp", up * (top - bottom));
        return top > bottom;
    }

    void DrawMirror(Shot shot, Vector2 size)
    {
        var flip = new Vector3(1, -1, 1);
        var view = new View(Matrix4x4.CreateScale(flip) * shot.View.WorldToClip, shot.View.Eye * flip)
        {
            Range = Quality.Current.MirrorRange,
            SmallestAngle = shot.Camera.PixelSize * SmallestMirroredPixels,
            SeenAbove = shot.View.SeenAbove,
        };
        var target = gpu.Target("mirror", size, Buffers.Colour | Buffers.Depth);
        target.Use();
        GpuState.Clear(Colour.Clear);
        GpuState.Set(Blending.Opaque, DepthUse.TestAndWrite);
        meshes.Draw(shot.Solids, view, MeshJob.Mirrored);
        mirror = target.ColourTexture;
    }

    void DrawFoam(Shot shot, Vector2 size)
    {
        foamQuads.Batch.Begin(shot.Camera);
        foreach (var source in Foam.All)
            source.AddQuads(foamQuads.Batch);
        foamQuads.Upload();

        var target = gpu.Target("foam", size, Buffers.Colour);
        target.Use();
        GpuState.Clear(Colour.Clear);
        GpuState.Set(Blending.Greater, DepthUse.None);
        var program = lighting.Use("foam", shot.View);
        foreach (var run in foamQuads.Batch.Runs)
        {
            program.SetTexture("picture", run.Texture);
            foamQuads.Draw(run);
        }
        foam = target.ColourTexture;
    }
}
