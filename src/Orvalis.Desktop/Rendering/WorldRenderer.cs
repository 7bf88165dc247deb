using Orvalis.Desktop.Rendering.Gpu;
using Orvalis.Desktop.Rendering.Passes;

namespace Orvalis.Desktop.Rendering;

/// <summary>Draws what the world cameras see into the window. It needs an open window from first to last.</summary>
public sealed class WorldRenderer : IDisposable
{
    /// <summary>The clouds go once round the horizon in this many seconds.</summary>
    const double CloudCycle = 5000;

    readonly GpuResources gpu = new();
    readonly Shot shot = new();
    readonly List<Camera> cameras = [];
    readonly Lighting lighting;
    readonly ShadowMap shadows;
    readonly MeshPass meshes;
    readonly OceanPass ocean;
    readonly SeeThroughPass seeThrough;

    public WorldRenderer()
    {
        lighting = new(gpu);
        shadows = new(gpu);
        meshes = new(gpu, lighting, shadows);
        ocean = new(gpu, lighting, shadows, meshes);
        seeThrough = new(gpu, lighting);
    }

    /// <summary>How many the last frame took.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Call between the library's BeginDrawing and EndDrawing, before the interface is drawn.</summary>
    /// <exception cref="InvalidOperationException">A shader did not compile.</exception>
    public void Draw()
    {
        GpuState.Begin();
        try
        {
            var window = new Rect(Vector2.Zero, Screen.Size);
            GpuState.UseWindow(window);
            ListCameras();
            // Under a camera that fills the whole window with sky or colour, a clearing would never be seen.
            if (cameras.Count == 0 || !cameras[0].Hides(window))
                GpuState.Clear(Colour.Black);
            foreach (var camera in cameras)
                Draw(camera);
            gpu.EndFrame();
        }
        finally
        {
            DrawCalls = GpuState.DrawCalls;
            GpuState.End();
        }
    }

    public void Dispose()
    {
        ocean.Dispose();
        seeThrough.Dispose();
        gpu.Dispose();
    }

    void ListCameras()
    {
        cameras.Clear();
        foreach (var camera in Camera.All)
        {
            if (camera.IsInterface || camera.PixelArea.IsEmpty)
                continue;
            int place = cameras.Count;
            while (place > 0 && cameras[place - 1].Depth > camera.Depth)
                place--;
            cameras.Insert(place, camera);
        }
        // A picture that a later one covers whole would cost a frame's worth of drawing for nothing.
        for (int i = cameras.Count - 2; i >= 0; i--)
            if (cameras.Skip(i + 1).Any(later => later.Hides(cameras[i])))
                cameras.RemoveAt(i);
    }

    void Draw(Camera camera)
    {
        gpu.Prepare();
        shot.Gather(camera);
        lighting.Gather(shot.View, camera);
        if (shot.ShowsSolids || shot.Ocean != null)
            shadows.Draw(shot, lighting.Air.KeyDirection, meshes);
        if (camera.Backdrop == Backdrop.Sky)
            DrawOutdoors(camera);
        else
            DrawPlainly(camera);
    }

    void DrawOutdoors(Camera camera)
    {
        var size = Quality.Current.PictureSize(camera.PixelArea.Size);
        var picture = gpu.Target("picture", size, Buffers.Colour | Buffers.Depth);
        if (shot.Ocean != null)
            ocean.Prepare(shot, picture.Size);

        // Shallow water is clear, and shows this colour where no seabed has been modelled.
        picture.Use();
        GpuState.Clear(lighting.Air.ShallowWater);
        DrawWorld(picture, picture.Size, withSky: true);

        GpuState.UseWindow(camera.PixelArea);
        GpuState.Set(Blending.Opaque, DepthUse.None);
        var post = gpu.Use("post");
        post.SetTexture("frame", picture.ColourTexture);
        post.Set("targetSize", picture.Size);
        gpu.CoverTarget();
    }

    // Charts and overlays go straight to the window: full resolution and true colours at every quality.
    void DrawPlainly(Camera camera)
    {
        if (shot.Ocean != null)
            ocean.Prepare(shot, camera.PixelArea.Size);
        GpuState.UseWindow(camera.PixelArea);
        GpuState.Clear(camera.Backdrop == Backdrop.Colour ? (Pixel)camera.BackgroundColour : (Pixel?)null);
        DrawWorld(picture: null, camera.PixelArea.Size, withSky: false);
    }

    void DrawWorld(RenderTarget? picture, Vector2 size, bool withSky)
    {
        GpuState.Set(Blending.Opaque, DepthUse.TestAndWrite);
        float detailRange = Quality.Current.DetailRange(shot.Camera);
        meshes.Draw(shot.Solids, shot.View with { Range = detailRange }, MeshJob.Lit);
        meshes.Draw(shot.Solids, shot.View with { LeastRange = detailRange }, MeshJob.Coarse);
        if (shot.Ocean != null)
            ocean.Draw(shot, shot.Ocean, size, SolidsDepth(picture, shot.Ocean));
        if (withSky)
            DrawSky(shot.Camera);

        GpuState.Set(Blending.Premultiplied, DepthUse.Test);
        var ropeView = shot.View with { PixelSize = 2 * shot.Camera.Lens.Y / size.Y, Range = detailRange * 2 };
        meshes.Draw(shot.Ropes, ropeView, MeshJob.Ropes);
        seeThrough.Draw(shot);
    }

    /// <summary>The depth of what has been drawn so far, for the sea's edge; 0 while the edge is not drawn.</summary>
    uint SolidsDepth(RenderTarget? picture, Ocean sea)
    {
        if (picture == null || sea.EnableEdge <= 0 || !shot.Camera.RendersDepth || !Pipeline.ProvidesDepthTexture)
            return 0;
        var copy = gpu.Target("solids depth", picture.Size, Buffers.Depth);
        picture.CopyDepthTo(copy);
        return copy.DepthTexture;
    }

    void DrawSky(Camera camera)
    {
        GpuState.Set(Blending.Opaque, DepthUse.Test);
        var program = lighting.Use("sky", shot.View);
        var lens = camera.IsOrthographic ? new(camera.Aspect, 1) : camera.Lens;
        program.Set("lensRight", camera.Owner.Right * lens.X);
        program.Set("lensUp", camera.Owner.Up * lens.Y);
        program.Set("lensForward", camera.Owner.Forward);
        program.SetTexture("panorama", gpu.Clouds);
        program.Set("cloudLit", Lighting.Linear(lighting.Air.CloudLit));
        program.Set("cloudShade", Lighting.Linear(lighting.Air.CloudShade));
        program.Set("cloudDrift", (float)(Clock.ExactTime / CloudCycle % 1));
        program.Set("starlight", lighting.Air.Starlight);
        program.Set("moonShadow", Sky.MoonIsFull ? 0f : 1f);
        bool moonUp = Sky.MoonUp ?? lighting.Air.Starlight > 0.8f;
        program.Set("moonUp", moonUp ? 1f : 0f);
        program.Set("hazeStrength", Sky.HazeStrength);
        program.Set("sunStrength", Maths.Clamp01(Sky.SunColour?.A ?? 1));
        program.Set("moonSprite", new Vector4(Lighting.Linear(Sky.MoonColour), Sky.MoonColour.A));
        program.Set("skyTint", new Vector4(Lighting.Linear(Sky.SkyTint), Maths.Clamp01(Sky.SkyTint.A)));
        gpu.CoverTarget();
    }
}
